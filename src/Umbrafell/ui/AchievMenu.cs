/*
 * Builds the achievements screen once and then fills it from flags kept elsewhere. Build lays out
 * eight cards and stores their medallions and labels in parallel arrays, where index i stands for
 * achievement i + 1. Start shows one medallion of each pair and calls UpdateTexts, which writes
 * the words and colours. Both read those arrays, so Build must have run first. The only way out in
 * this class is back to the main scene.
 */
using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Quests;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The achievements ("Achievements"): eight cards, each with its medallion, lit when earned ("Achievements/Achiev" + i)
/// and dark while locked ("Achievements/Lock" + i), its name and what earns it. The flags are those of the record
/// shared by all slots.
/// </summary>
public partial class AchievMenu : MenuScreen
{
    public static readonly Vector2 LayoutSize = new(6.9f, 3.9f), CardSize = new(1.62f, 1.55f);

    public GameObject? GooglePlayBtn;
    /// <summary>
    /// Two medallions exist for each card at the same place; Start leaves just one of each pair
    /// active.
    /// </summary>
    public readonly GameObject[] Lock = new GameObject[8], Achiev = new GameObject[8];
    public UiButton BackBtn = null!;
    private TextBox _title = null!;
    private readonly TextBox[] _names = new TextBox[8], _goals = new TextBox[8], _states = new TextBox[8];

    protected override void Build()
    {
        var res = Host.Resources;
        var icons = res.Load<SpriteSheet>(AchievementArt.IconSheet);
        var layout = Fitted(Canvas, "Layout", LayoutSize).GameObject;
        _title = Label(layout, "TitleTxt", UiPlace.At(UiRect.Top, new Vector2(0, -0.05f), new Vector2(4f, 0.34f)), UiStyle.Heading, UiStyle.Title, bold: true);
        BackBtn = TextButton(layout, "BackBtn", UiPlace.At(UiRect.TopLeft, Vector2.Zero, new Vector2(1.3f, 0.34f)), 0, BackBtnClick);
        // The grid measures 4 × 1.62 + 0.3 = 6.78 by 2 × 1.55 + 0.1 = 3.2, so it fits the 6.9 by
        // 3.9 layout. A larger card or gap has to stay within that.
        var grid = UiKit.Rect(layout, "Achievements", UiPlace.At(UiRect.Center, new Vector2(0, -0.2f), new Vector2(4 * CardSize.X + 0.3f, 2 * CardSize.Y + 0.1f))).GameObject;
        for (int i = 0; i < 8; i++)
        {
            // Cards fill row by row, four to a row, with y going down: i = 5 gives column 1, row 1
            // and the offset (1.72, -1.65).
            int col = i % 4, row = i / 4;
            var at = new Vector2(col * (CardSize.X + 0.1f), -row * (CardSize.Y + 0.1f));
            var card = UiKit.Panel(grid, "Card" + (i + 1), UiPlace.At(UiRect.TopLeft, at, CardSize), UiStyle.MenuLayer, 2, UiArt.LeatherPanel).GameObject;
            Lock[i] = Medal(grid, card, "Lock" + (i + 1), icons.Find(AchievementArt.LockedName(i + 1)));
            Achiev[i] = Medal(grid, card, "Achiev" + (i + 1), icons.Find(AchievementArt.IconName(i + 1)));
            _names[i] = Label(card, "Name", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.5f), new Vector2(CardSize.X - 0.15f, 0.22f)), UiStyle.Body, UiStyle.Title, bold: true);
            _goals[i] = Label(card, "Goal", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.21f), new Vector2(CardSize.X - 0.16f, 0.3f)), UiStyle.Small, UiStyle.Text, wrap: true);
            _states[i] = Label(card, "State", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.05f), new Vector2(CardSize.X - 0.2f, 0.15f)), UiStyle.Small * 0.9f, UiStyle.Text);
        }
    }

    // A medallion in the card's upper part; named under the grid's object so its path is "Achievements/Lock" + i.
    private static GameObject Medal(GameObject grid, GameObject card, string name, SpriteAsset? sprite)
    {
        var o = grid.Scene.CreateObject(name, grid);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.DrawSize = new Vector2(0.72f);
        r.SortingLayerName = UiStyle.MenuLayer;
        r.SortingOrder = 6;
        // The card's position is read once, as the medallion is the grid's child and not the
        // card's; a card moved later would leave its medallion behind. The offset is 1.55 / 2 -
        // 0.46 = 0.315 upwards.
        o.LocalPosition = card.LocalPosition + new Vector3(0, CardSize.Y / 2 - 0.46f, 0);
        return o;
    }

    protected override void Start()
    {
        GooglePlayBtn?.SetActive(false);
        for (int i = 0; i < 8; i++)
        {
            // The medallions are switched only here, while UpdateTexts asks for the same flag
            // again for the words and colours.
            bool earned = GlobalVars.IsAchieved(i + 1);
            Lock[i].SetActive(!earned);
            Achiev[i].SetActive(earned);
        }
        UpdateTexts();
    }

    public override void UpdateTexts()
    {
        _title.Text = GlobalVars.SetText(6);
        BackBtn.UpdateText();
        for (int i = 0; i < 8; i++)
        {
            bool earned = GlobalVars.IsAchieved(i + 1);
            _names[i].Text = AchievementTexts.Name(i + 1, GlobalVars.Language);
            _names[i].Label.Color = earned ? UiStyle.Title : UiStyle.Text;
            // Goal texts are looked up by offset, so their eight ids must stay consecutive and in
            // card order.
            _goals[i].Text = GlobalVars.SetText(TextIds.AchievementGoal + i);
            _states[i].Text = GlobalVars.SetText(earned ? TextIds.Unlocked : TextIds.Locked);
            _states[i].Label.Color = earned ? UiStyle.Good : new Color(0.7f, 0.66f, 0.6f);
        }
    }

    public void BackBtnClick() => FadeAndLoad(Scenes.Main);

    /// <summary>The game-services button of other platforms: nothing here.</summary>
    public void GoogleBtn() { }

    protected override void Back() => BackBtnClick();
}
