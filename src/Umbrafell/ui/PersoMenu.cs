using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Menus;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The hero selection ("Perso"): the five classes on a carousel, the chosen one in front in full colour on a glowing
/// rune, the others behind in shade; beside it the class's name and its eight skills, each with its picture. The
/// arrows, the arrow keys, a swipe and a press on a class turn it; "Select" starts the new game in the chosen slot.
/// </summary>
public partial class PersoMenu : MenuScreen
{
    public static readonly Vector2 LayoutSize = new(6.9f, 3.9f);
    public static readonly string[] ClassNames = SlotSummary.ClassNames;
    /// <summary>Each class's text id: its name, then its eight skill lines.</summary>
    public static readonly int[] ClassTexts = SlotCard.ClassTexts;
    public const float FigureHeight = 2.1f;

    /// <summary>Places 0 … 4 of the carousel: the front, then around to the left and back, then the right.</summary>
    public readonly Vector3[] Positions =
    {
        new(0, -1.2f, 0), new(-1.05f, -0.92f, 0), new(-1.65f, -0.7f, 0), new(1.65f, -0.7f, 0), new(1.05f, -0.92f, 0),
    };
    private static readonly float[] PlaceScale = { 1f, 0.9f, 0.8f, 0.8f, 0.9f };
    private static readonly int[] PlaceOrder = { 12, 8, 6, 6, 8 };
    private static readonly Color Shade = new(0.3f, 0.3f, 0.3f);

    public GameObject Description = null!, Persos = null!;
    public GameObject Warrior = null!, Archer = null!, Wizard = null!, Paladin = null!, Necro = null!;
    public GameObject? GooglePlayBtn;
    /// <summary>0 Warrior, 1 Archer, 2 Wizard, 3 Paladin, 4 Necro.</summary>
    public int Selected;

    public UiButton BackBtn = null!, SelectBtn = null!, LeftBtn = null!, RightBtn = null!;
    private readonly GameObject[] _portraits = new GameObject[5];
    private readonly SpriteRenderer[] _figures = new SpriteRenderer[5];
    private TextBox _title = null!, _className = null!;
    private readonly SpriteRenderer[] _skills = new SpriteRenderer[8];
    private readonly TextBox[] _capas = new TextBox[8];
    private GameObject _rune = null!;

    protected override void Build()
    {
        var res = Host.Resources;
        var layout = Fitted(Canvas, "Layout", LayoutSize).GameObject;
        _title = Label(layout, "TitleTxt", UiPlace.At(UiRect.Top, new Vector2(0.55f, -0.05f), new Vector2(4.2f, 0.34f)), UiStyle.Heading, UiStyle.Title, bold: true);
        BackBtn = TextButton(layout, "BackBtn", UiPlace.At(UiRect.TopLeft, Vector2.Zero, new Vector2(1.3f, 0.34f)), 0, BackBtnClick);

        Persos = UiKit.Rect(layout, "Persos", UiPlace.At(UiRect.Center, new Vector2(-1.25f, -0.05f), new Vector2(4.3f, 3.2f))).GameObject;
        _rune = Scene.CreateObject("Rune", Persos);
        var rune = _rune.AddComponent<SpriteRenderer>();
        rune.Sprite = res.Load<SpriteSheet>(PlaceholderArt.Sheet).Find(SheetBuilder.FrameName(PlaceholderArt.Rune, 0));
        rune.SortingLayerName = UiStyle.MenuLayer;
        rune.SortingOrder = 4;
        _rune.AddComponent<Animator>().Set = res.Load<AnimationSet>(PlaceholderArt.RuneAnimations);
        _rune.LocalPosition = Positions[0];
        for (int i = 0; i < 5; i++)
        {
            var o = Scene.CreateObject(ClassNames[i], Persos);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = MenuPictures.Figure(res, ClassNames[i]);
            if (r.Sprite != null) r.DrawSize = r.Sprite.Size * (FigureHeight / r.Sprite.Size.Y);
            r.SortingLayerName = UiStyle.MenuLayer;
            _portraits[i] = o;
            _figures[i] = r;
        }
        Warrior = _portraits[0];
        Archer = _portraits[1];
        Wizard = _portraits[2];
        Paladin = _portraits[3];
        Necro = _portraits[4];

        LeftBtn = Arrow(layout, "ButtonL", new Vector2(-2.75f, -1.68f), MenuArt.ArrowLeft, ButtonL);
        RightBtn = Arrow(layout, "ButtonR", new Vector2(0.25f, -1.68f), MenuArt.ArrowRight, ButtonR);
        SelectBtn = TextButton(layout, "SelectBtn", UiPlace.At(UiRect.Bottom, new Vector2(-1.25f, 0.02f), new Vector2(2f, 0.38f)), 9, SelectPerso, fontSize: UiStyle.Large);
        BuildDescription(layout);
    }

    private UiButton Arrow(GameObject parent, string name, Vector2 at, string icon, Action turn)
    {
        var button = IconButton(parent, name, UiPlace.At(UiRect.Center, at, new Vector2(0.5f)), MenuPictures.Icon(Host.Resources, icon), static () => { });
        // The arrows turn the carousel as the pointer goes down, so quick taps turn it at once.
        button.GameObject.AddComponent<PressHandler>().OnPress.AddListener(turn);
        return button;
    }

    private void BuildDescription(GameObject layout)
    {
        Description = UiKit.Panel(layout, "Description", UiPlace.At(UiRect.Right, new Vector2(0, -0.12f), new Vector2(2.75f, 3.3f)), UiStyle.MenuLayer, 2, UiArt.LeatherPanel).GameObject;
        _className = Label(Description, "Title", UiPlace.At(UiRect.Top, new Vector2(0, -0.12f), new Vector2(2.4f, 0.32f)), UiStyle.Heading, UiStyle.Title, bold: true);
        for (int k = 0; k < 8; k++)
        {
            float y = -0.55f - k * 0.34f;
            var icon = Scene.CreateObject("Skill" + (k + 1), Description).AddComponent<SpriteRenderer>();
            icon.GameObject.LocalPosition = new Vector3(-2.75f / 2 + 0.3f, 3.3f / 2 + y, 0);
            icon.DrawSize = new Vector2(0.28f);
            icon.SortingLayerName = UiStyle.MenuLayer;
            icon.SortingOrder = 10;
            _skills[k] = icon;
            _capas[k] = Label(Description, "Capa" + (k + 1), UiPlace.At(UiRect.TopLeft, new Vector2(0.52f, y + 0.15f), new Vector2(2.1f, 0.31f)),
                UiStyle.Small, UiStyle.Text, wrap: true, align: TextAlign.Left);
        }
    }

    protected override void Start()
    {
        GooglePlayBtn?.SetActive(false);
        SelectWarrior();
        UpdateTexts();
    }

    public override void UpdateTexts()
    {
        _title.Text = GlobalVars.SetText(11);
        BackBtn.UpdateText();
        SelectBtn.UpdateText();
        int t = ClassTexts[Selected];
        _className.Text = GlobalVars.SetText(t);
        for (int k = 0; k < 8; k++) _capas[k].Text = GlobalVars.SetText(t + k + 1);
    }

    public void BackBtnClick() => FadeAndLoad(Scenes.Main);

    protected override void Back() => BackBtnClick();
}
