using System.Numerics;
using Umbrafell.Art.Menus;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The introduction of the new hero's class ("Intro"): the class's hall of light with the hero standing on its dais,
/// its name and a few lines about it, and "Next >" into the game. Every class's two pictures are in the scene (the hall
/// C and the hero C + "H"); only the chosen class's stay shown.
/// </summary>
public partial class Intro : MenuScreen
{
    public static readonly string[] ClassNames = { "Archer", "Necro", "Paladin", "Warrior", "Wizard" };
    public static readonly Vector2 LayoutSize = new(6.9f, 3.9f);

    public UiButton NextBtn = null!;
    private GameObject _intro = null!;
    private TextBox _name = null!, _line = null!;

    protected override void Build()
    {
        var res = Host.Resources;
        // "Intro" holds the pictures; it is scaled to fill the window's height.
        _intro = Scene.CreateObject("Intro");
        foreach (var classe in ClassNames)
        {
            var hall = MenuScenes.Backdrop(Scene, classe, res.Load<SpriteSheet>(MenuArt.IntroSheet(classe)).Find(MenuArt.Backdrop), -100, _intro);
            hall.GameObject.GetComponent<CoverView>()!.Enabled = false;
            var hero = Scene.CreateObject(classe + "H", _intro).AddComponent<SpriteRenderer>();
            hero.Sprite = MenuPictures.Figure(res, classe);
            if (hero.Sprite != null) hero.DrawSize = hero.Sprite.Size * (2.3f / hero.Sprite.Size.Y);
            hero.SortingLayerName = "Floors";
            hero.SortingOrder = -50;
            hero.GameObject.LocalPosition = new Vector3(-1.75f, -1.45f, 0);
        }
        var layout = Fitted(Canvas, "Layout", LayoutSize).GameObject;
        var panel = Frame(layout, "Story", UiPlace.At(UiRect.Right, new Vector2(-0.1f, 0.3f), new Vector2(3.6f, 1.75f)), picture: Art.UiArt.LeatherPanel).GameObject;
        _name = Label(panel, "ClassTxt", UiPlace.At(UiRect.Top, new Vector2(0, -0.16f), new Vector2(3.2f, 0.38f)), UiStyle.Heading * 1.3f, UiStyle.Title, bold: true);
        _line = Label(panel, "StoryTxt", UiPlace.At(UiRect.Top, new Vector2(0, -0.66f), new Vector2(3.3f, 0.9f)), UiStyle.Large, UiStyle.Text, wrap: true);
        NextBtn = TextButton(layout, "NextBtn", UiPlace.At(UiRect.BottomRight, new Vector2(-0.3f, 0.25f), new Vector2(2f, 0.42f)), 391, NextBtnClick, fontSize: UiStyle.Large);
        NextBtn.Label!.GameObject.Name = "NextTxt";
    }

    protected override void Start()
    {
        var cam = Scene.Camera;
        // The pictures fill the window's height (Hc / Hi), centred on the view.
        float k = 2 * cam.OrthographicSize / MenuArt.BackdropHeight;
        _intro.LocalScale = new Vector3(MathF.Max(k, 2 * cam.HalfWidth / MenuArt.BackdropWidth), MathF.Max(k, 2 * cam.HalfWidth / MenuArt.BackdropWidth), 0);
        foreach (var classe in ClassNames)
        {
            bool chosen = classe == GlobalVars.Classe;
            _intro.Find(classe)!.SetActive(chosen);
            _intro.Find(classe + "H")!.SetActive(chosen);
        }
        UpdateTexts();
    }

    public override void UpdateTexts()
    {
        NextBtn.UpdateText();
        int index = Array.IndexOf(SlotSummary.ClassNames, GlobalVars.Classe);
        _name.Text = index >= 0 ? GlobalVars.SetText(SlotCard.ClassTexts[index]) : "";
        _line.Text = index >= 0 ? GlobalVars.SetText(TextIds.IntroLine + index) : "";
    }

    public void NextBtnClick() => FadeAndLoad(Scenes.Game);

    protected override void Back() => FadeAndLoad(Scenes.Main);
}
