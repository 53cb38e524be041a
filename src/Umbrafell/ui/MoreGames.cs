using System.Numerics;
using Umbrafell.Art.Menus;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// More games ("MoreGames"): the banners of the maker's two other games, each opening its store page in the system's
/// browser, with the music and sound switches and the language choice.
/// </summary>
public partial class MoreGames : MenuScreen
{
    public static readonly Vector2 LayoutSize = new(6.9f, 3.9f), BannerSize = new(2.9f, 2.2f);
    public const string Ashencrown = "Ashencrown", Glimmerway = "Glimmerway";

    public GameObject? GooglePlayBtn;
    public UiButton BackBtn = null!, AshencrownBanner = null!, GlimmerwayBanner = null!;
    private TextBox _title = null!, _ashencrownText = null!;

    protected override void Build()
    {
        var res = Host.Resources;
        var layout = Fitted(Canvas, "Layout", LayoutSize).GameObject;
        _title = Label(layout, "TitleTxt", UiPlace.At(UiRect.Top, new Vector2(0, -0.05f), new Vector2(4f, 0.34f)), UiStyle.Heading, UiStyle.Title, bold: true);
        BackBtn = TextButton(layout, "BackBtn", UiPlace.At(UiRect.TopLeft, Vector2.Zero, new Vector2(1.3f, 0.34f)), 0, BackBtnClick);
        BackBtn.Label!.GameObject.Name = "BackTxt";
        AshencrownBanner = Banner(layout, "AshencrownBtn", -1.6f, MenuArt.CoverAshencrown, Ashencrown, AshencrownBtn, out _ashencrownText);
        GlimmerwayBanner = Banner(layout, "GlimmerwayBtn", 1.6f, MenuArt.CoverGlimmerway, Glimmerway, GlimmerwayBtn, out _);
        BuildSwitches(layout, UiRect.BottomLeft, new Vector2(0.05f, 0.05f));
        BuildLanguages(layout, UiRect.BottomRight, new Vector2(-0.05f, 0.05f));
    }

    // A game's banner: its cover, its name and, for the newest, the invitation.
    private UiButton Banner(GameObject layout, string name, float x, string cover, string title, Action open, out TextBox text)
    {
        var banner = TextButton(layout, name, UiPlace.At(UiRect.Center, new Vector2(x, 0), BannerSize), -1, open);
        var picture = Scene.CreateObject("Cover", banner.GameObject).AddComponent<SpriteRenderer>();
        picture.Sprite = Host.Resources.Load<SpriteSheet>(MenuArt.IconSheet).Find(cover);
        picture.DrawSize = new Vector2(2.5f, 1.3f);
        picture.SortingLayerName = UiStyle.MenuLayer;
        picture.SortingOrder = 9;
        picture.GameObject.LocalPosition = new Vector3(0, 0.3f, 0);
        // The invitation reads into the game's name below it.
        text = Label(banner.GameObject, "Invitation", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.5f), new Vector2(2.5f, 0.22f)), UiStyle.Small, UiStyle.Text);
        var label = Label(banner.GameObject, "Name", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.16f), new Vector2(2.5f, 0.32f)), UiStyle.Large, UiStyle.Title, bold: true);
        label.Text = title;
        return banner;
    }

    protected override void Start()
    {
        Music = Scene.Find("Music")?.GetComponent<AudioSource>();
        ReadSwitches();
        GlobalVars.InitLanguage();
        ShowSwitches();
        UpdateTexts();
        GooglePlayBtn?.SetActive(false);
    }

    public override void UpdateTexts()
    {
        _title.Text = GlobalVars.SetText(421, "");
        BackBtn.UpdateText();
        // The invitation's first line only: the banner already carries the game's name.
        string invitation = GlobalVars.SetText(422, "");
        int cut = invitation.IndexOf('\n');
        _ashencrownText.Text = cut > 0 ? invitation[..cut] : invitation;
        ShowLanguage();
    }

    public override void SelectLanguage(string Language)
    {
        GlobalVars.SetLanguage(Language);
        UpdateTexts();
    }

    public void AshencrownBtn() => GlobalVars.Services.App.OpenUrl(BuildSettings.AshencrownUrl);

    public void GlimmerwayBtn() => GlobalVars.Services.App.OpenUrl(BuildSettings.GlimmerwayUrl);

    /// <summary>The game-services button of other platforms: nothing here.</summary>
    public void GooglePlay() { }

    public void BackBtnClick() => FadeAndLoad(Scenes.Main);

    protected override void Back() => BackBtnClick();
}
