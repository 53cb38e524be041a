using System.Globalization;
using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// One slot's card: the card itself is the button that picks the slot ("SlotBkg"), its bin deletes it ("DeleteBtn").
/// With a hero it shows the class portrait and name ("Title"), the hero wearing its equipment ("Figure"), its level and
/// stage and its eight skills ("Skill0" … "Skill7", faded where no point is spent); otherwise "Empty" or the damaged
/// slot's notice.
/// </summary>
public sealed class SlotCard
{
    public static readonly int[] ClassTexts = { 12, 39, 21, 48, 30 };
    private const string L = UiStyle.MenuLayer;
    private const int Order = 14;
    private const float FigureHeight = 1.4f;

    public SlotCard(GameObject card, UiButton background, UiButton delete)
    {
        Card = card;
        Background = background;
        DeleteBtn = delete;
        var o = background.GameObject;
        var size = SlotMenu.CardSize;
        // The card is a button whose lit rim shows around a leather page holding the summary.
        UiKit.Panel(o, "Page", UiPlace.Centered(size - new Vector2(0.16f)), L, Order - 4, UiArt.LeatherPanel);
        Title = UiKit.Label(o, "Title", UiPlace.At(UiRect.Top, new Vector2(0.12f, -0.16f), new Vector2(size.X - 0.75f, 0.26f)), UiStyle.Large, UiStyle.Title, L, Order, bold: true);
        Portrait = Picture(o, "Portrait", new Vector2(-size.X / 2 + 0.34f, size.Y / 2 - 0.34f), new Vector2(0.46f));
        Figure = Picture(o, "Figure", new Vector2(0, -0.45f), Vector2.One);
        Level = UiKit.Label(o, "LevelTxt", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.66f), new Vector2(size.X - 0.3f, 0.2f)), UiStyle.Body, UiStyle.Text, L, Order, bold: true);
        Stage = UiKit.Label(o, "StageTxt", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.47f), new Vector2(size.X - 0.3f, 0.18f)), UiStyle.Small, UiStyle.Text, L, Order);
        for (int k = 0; k < Skills.Length; k++)
            Skills[k] = Picture(o, "Skill" + k, new Vector2((k - 3.5f) * 0.225f, -size.Y / 2 + 0.3f), new Vector2(0.2f));
        Empty = o.Scene.CreateObject("Empty", card);
        Empty.AddComponent<UiRect>().Size = size;
        EmptyTxt = UiKit.Label(Empty, "EmptyTxt", UiPlace.Centered(new Vector2(size.X - 0.3f, 0.3f), new Vector2(0, 0.15f)), UiStyle.Large, UiStyle.Text, L, Order);
        Hint = UiKit.Label(Empty, "HintTxt", UiPlace.Centered(new Vector2(size.X - 0.25f, 0.8f), new Vector2(0, -0.45f)), UiStyle.Small, UiStyle.Text, L, Order, wrap: true);
    }

    public GameObject Card { get; }
    public UiButton Background { get; }
    public UiButton DeleteBtn { get; }
    public TextBox Title { get; }
    public SpriteRenderer Portrait { get; }
    public SpriteRenderer Figure { get; }
    public TextBox Level { get; }
    public TextBox Stage { get; }
    public SpriteRenderer[] Skills { get; } = new SpriteRenderer[8];
    public GameObject Empty { get; }
    public TextBox EmptyTxt { get; }
    public TextBox Hint { get; }

    private static SpriteRenderer Picture(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var r = parent.Scene.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        r.GameObject.LocalPosition = new Vector3(at, 0);
        r.DrawSize = size;
        r.SortingLayerName = L;
        r.SortingOrder = Order - 2;
        return r;
    }

    /// <summary>Shows what the slot holds (pictures and visibility; the texts come with <see cref="UpdateTexts"/>).</summary>
    public void Show(SlotSummary slot, Resources res)
    {
        bool hero = slot.HasHero;
        DeleteBtn.GameObject.SetActive(slot.IsUsed);
        Empty.SetActive(!hero);
        foreach (var part in new Component[] { Title, Portrait, Figure, Level, Stage }) part.GameObject.SetActive(hero);
        foreach (var s in Skills) s.GameObject.SetActive(false);
        if (!hero) return;
        string classe = slot.Classe;
        Portrait.Sprite = res.Load<SpriteSheet>(HudArt.Sheet).Find(HudArt.Portrait(classe));
        var look = MenuPictures.LookOf(classe, slot.Bag);
        Figure.Sprite = MenuPictures.Doll(res, look);
        if (Figure.Sprite != null) Figure.DrawSize = Figure.Sprite.Size * (FigureHeight / MathF.Max(0.01f, Figure.Sprite.Size.Y));
        var icons = res.TryLoadSheet(HudTemplates.SkillIconSheet(classe));
        var spells = slot.Hero!.Spells;
        for (int k = 0; k < Skills.Length && spells != null && k < spells.Count; k++)
        {
            var s = Skills[k];
            s.Sprite = icons?.Find(Art.Skills.SkillIcons.SpriteName(k));
            s.Color = new Color(1, 1, 1, spells[k] > 0 ? 1f : 0.2f);
            s.GameObject.SetActive(s.Sprite != null);
        }
    }

    public void UpdateTexts(SlotSummary slot)
    {
        switch (slot.State)
        {
            case SlotState.Hero:
                int index = Array.IndexOf(SlotSummary.ClassNames, slot.Classe);
                Title.Text = GlobalVars.SetText(ClassTexts[Math.Max(0, index)]);
                Level.Text = GlobalVars.SetText(TextIds.LevelLabel, Number(slot.Hero!.Level));
                // Stages count from 1 for the player; a game record that cannot be read shows no stage.
                Stage.Text = slot.Game != null ? GlobalVars.SetText(TextIds.StageLabel, Number(Math.Max(0, slot.Game.MaxStage) + 1)) : "";
                break;
            case SlotState.Unreadable:
                // The notice says it in the middle of the card; the title line stays hidden.
                Title.Text = "";
                EmptyTxt.Text = GlobalVars.SetText(TextIds.Unreadable);
                Hint.Text = GlobalVars.SetText(TextIds.UnreadableHint);
                break;
            default:
                Title.Text = GlobalVars.SetText(8);
                EmptyTxt.Text = GlobalVars.SetText(8);
                Hint.Text = "";
                break;
        }
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
