using System.Collections;
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.Actors;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Ui;

/// <summary>
/// The game scene with its HUD on the headless host, over a small drawn map; presses go to a control's place on
/// screen through the real input component. A stand-in pause menu and bag record what the HUD asks of them.
/// </summary>
internal sealed class HudWorld
{
    public sealed class Pause : PauseMenu, IPauseScreen
    {
        public int Opens;
        public override bool IsOpen() => Opened;
        public override bool ManageClick() => true;
        public override void Close() => Opened = false;
        public override void Open() { Opens++; Opened = true; }
        public override IEnumerator MainMenu() { yield break; }
    }

    public sealed class Bag : Inventory, IBagScreen
    {
        public int Inventories, Skills, Quests;
        public new bool IsOpen() => false;
        public new bool ManageClick() => true;
        public new void Close() { }
        public new void OpenInventory() => Inventories++;
        public new void OpenSkills() => Skills++;
        public new void OpenQuests() => Quests++;
    }

    public HudWorld(string classe = "Warrior", int width = 1280, int height = 720)
    {
        World = new HeroWorld(classe).Map(".......", ".S...E.", "...H...", ".......");
        Camera.ScreenWidth = width;
        Camera.ScreenHeight = height;
        PauseMenu = Host.CurrentScene.CreateObject("PauseMenu").AddComponent(new Pause());
        GlobalVars.PauseMenu = PauseMenu;
        Host.Step();
    }

    public HeroWorld World { get; }
    public HeadlessHost Host => World.Host;
    public Camera Camera => World.Camera;
    public PlayerManager Hero => World.Hero;
    public StageManager Stage => World.Stage;
    public GameUI Hud => GlobalVars.GameUI!;
    public Pause PauseMenu { get; }
    public UiSounds Sounds => Hud.GetComponent<UiSounds>()!;

    /// <summary>Puts a bag that records which page was asked for in place of the scene's.</summary>
    public Bag FakeBag()
    {
        var bag = Host.CurrentScene.CreateObject("FakeBag").AddComponent(new Bag());
        Host.Step();
        return bag;
    }

    public UiRect Rect(string path) => Find(path).GetComponent<UiRect>() ?? throw new InvalidOperationException(path + " has no rectangle");

    public GameObject Find(string path) => Hud.GameObject.Find(path) ?? throw new InvalidOperationException("HUD/" + path);

    /// <summary>Where a control is drawn, on screen.</summary>
    public Vector2 ScreenOf(GameObject control)
    {
        var r = control.GetComponent<UiRect>() ?? throw new InvalidOperationException(control + " has no rectangle");
        var c = Camera.WorldToScreenPoint(new Vector3(r.WorldBounds.Center, 0));
        return new Vector2(c.X, c.Y);
    }

    /// <summary>Presses and releases the pointer on a control, then lets the input's rest run out.</summary>
    public void Press(GameObject control) => PressAt(ScreenOf(control));

    public void Press(string path) => Press(Find(path));

    public void PressAt(Vector2 screen)
    {
        Host.Click(screen);
        for (int k = 0; k < 9; k++) Host.Step();
    }
}
