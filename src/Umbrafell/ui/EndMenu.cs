using System.Numerics;
using Umbrafell.Art.Menus;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The end of a cycle ("End"): dawn over the freed land, a laurel over "Congratulations !!", and Continue (the next,
/// harder cycle of the same game) or Main Menu.
/// </summary>
public partial class EndMenu : MenuScreen
{
    public static readonly Vector2 LayoutSize = new(6.9f, 3.9f);

    public UiButton ContinueBtn = null!, MainMenuBtnControl = null!;
    private TextBox _title = null!;

    protected override void Build()
    {
        var layout = Fitted(Canvas, "Layout", LayoutSize).GameObject;
        var congrats = UiKit.Rect(layout, "Congrats", UiPlace.At(UiRect.Top, new Vector2(0, -0.25f), new Vector2(5f, 1.6f))).GameObject;
        var laurel = Scene.CreateObject("Laurel", congrats).AddComponent<SpriteRenderer>();
        laurel.Sprite = Host.Resources.Load<SpriteSheet>(MenuArt.EndSheet).Find(MenuArt.Laurel);
        laurel.DrawSize = new Vector2(1.35f, 1.35f);
        laurel.SortingLayerName = UiStyle.MenuLayer;
        laurel.SortingOrder = 4;
        laurel.GameObject.LocalPosition = new Vector3(0, 0.22f, 0);
        _title = Label(congrats, "Title", UiPlace.At(UiRect.Center, new Vector2(0, -0.7f), new Vector2(4.8f, 0.5f)), 0.36f, UiStyle.Title, bold: true);
        ContinueBtn = TextButton(layout, "ContinueBtn", UiPlace.At(UiRect.Center, new Vector2(0, -0.75f), new Vector2(2.6f, 0.42f)), 396, ContinueBtnClick, fontSize: UiStyle.Large);
        MainMenuBtnControl = TextButton(layout, "MainBtn", UiPlace.At(UiRect.Center, new Vector2(0, -1.3f), new Vector2(2.6f, 0.42f)), 397, MainMenuBtn, fontSize: UiStyle.Large);
        // The hero who finished the cycle stands on the hill in the morning light.
        var hero = Scene.CreateObject("Hero", layout).AddComponent<SpriteRenderer>();
        hero.Sprite = MenuPictures.Figure(Host.Resources, Array.IndexOf(SlotSummary.ClassNames, GlobalVars.Classe) >= 0 ? GlobalVars.Classe : "Warrior");
        if (hero.Sprite != null) hero.DrawSize = hero.Sprite.Size * (2.2f / hero.Sprite.Size.Y);
        hero.SortingLayerName = UiStyle.MenuLayer;
        hero.SortingOrder = 3;
        hero.GameObject.LocalPosition = new Vector3(-2.4f, -1.85f, 0);
        ContinueBtn.Label!.GameObject.Name = "ContinueTxt";
        MainMenuBtnControl.Label!.GameObject.Name = "MainTxt";
    }

    public override void UpdateTexts()
    {
        _title.Text = GlobalVars.SetText(395);
        ContinueBtn.UpdateText();
        MainMenuBtnControl.UpdateText();
    }

    /// <summary>
    /// The next cycle: the game scene continues the saved slot, whose game record the end of the cycle wrote with the
    /// next stage, so the game goes on from the next cycle's first stage.
    /// </summary>
    public void ContinueBtnClick() => FadeAndLoad(Scenes.Game, () =>
    {
        GlobalVars.Load = true;
        GlobalVars.MaxStage = 0;
        GlobalVars.Pause = 0;
        GlobalVars.CurrentStage = 0;
        GlobalVars.ResetGameCounters();
    });

    public void MainMenuBtn() => FadeAndLoad(Scenes.Main);

    protected override void Back() => MainMenuBtn();
}
