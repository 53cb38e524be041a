/*
 * Opens the inventory screen with a real TrueType font in place and looks for labels cut short by
 * their boxes. World sets the language, builds the scene and swaps in the font measurer; the tests
 * then invalidate the labels of the page they open, drive it through its pages with wide values,
 * and collect misfits in a Failures list. That list is asserted empty at the end, so one run
 * reports every misfit found. Language and the quest live in global state, which makes the order
 * of setup matter.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Engine.MonoGame;
using Umbrafell.Tests.State;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Bag;

// Every label of the three pages and of the item panels fits its box in English, French and Russian at 1280×720,
// measured with the font the window draws with, each value at its widest; bubbles and panels stay in the view.
public class InventoryTextFitTests : GlobalStateTest
{
    /// <summary>
    /// Built on first use and then shared by the test cases. It holds null when no font files are
    /// located, which World turns into a readable assertion.
    /// </summary>
    private static readonly Lazy<FontSet?> Fonts = new(() =>
        FontFiles.Locate(null, new MemoryLog()) is { } files ? new FontSet(files) : null);

    /// <summary>
    /// Eleven types, used modulo the length so that 24 items cover each at least twice.
    /// </summary>
    private static readonly string[] Types = { "Sword", "Axe", "Bow", "Staff", "Shield", "Orb", "Quiver", "Helmet", "Armor", "Boots", "Necklace" };

    private sealed class Failures
    {
        public readonly List<string> Lines = new();

        public void Check(TextBox b, string what)
        {
            // Hidden labels are skipped, so a page has to be showing before it is checked. Any fit
            // other than Truncated passes.
            if (b.GameObject.ActiveInHierarchy && b.Fitted.Kind == TextFitKind.Truncated)
                Lines.Add($"{b.GameObject.PathFromRoot} [{what}]: \"{b.Text}\" → \"{b.Fitted.Text}\" in {b.Rect.LaidOutSize}");
        }

        public void CheckAll(GameObject root, string what)
        {
            foreach (var b in root.GetComponentsInChildren<TextBox>()) Check(b, what);
        }

        public void Inside(Bounds b, Bounds view, string what)
        {
            // The 0.001 margin keeps float rounding from counting a panel that touches the edge as
            // outside.
            if (b.Min.X < view.Min.X - 1e-3f || b.Min.Y < view.Min.Y - 1e-3f || b.Max.X > view.Max.X + 1e-3f || b.Max.Y > view.Max.Y + 1e-3f)
                Lines.Add($"{what} at {b} leaves the view {view}");
        }
    }

    private static BagWorld World(string language, string classe)
    {
        var fonts = Fonts.Value;
        Assert.True(fonts != null, "No TrueType font with Latin and Cyrillic letters is installed (scripts/setup.sh installs DejaVu Sans).");
        // Has to be set before the scene is built, because the texts are looked up in the current
        // language.
        GlobalVars.Language = language;
        var w = new BagWorld(classe);
        // The scene has already stepped once with the host's earlier measurer, which is why the
        // tests invalidate labels after calling this. The camera is read through a lambda at
        // measuring time.
        w.Host.UseTextMeasurer(new FontTextMeasurer(fonts!, () => w.Camera));
        return w;
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void TheSheetTheBagPageTheQuestsPageAndTheItemPanelsFitWithTheRealFont(string language)
    {
        var w = World(language, "Wizard");
        var f = new Failures();
        var bag = w.Bag;
        // Varies type, level, rarity and aspect together: k = 13 gives a Bow (13 % 11 = 2) of
        // level 53, rarity 1 and aspect 2.
        for (int k = 0; k < 24; k++) w.Give(Types[k % Types.Length], level: 40 + k, rare: k % 6, aspect: 1 + k % 6);
        w.Hero.CaracPoints = 99;
        w.OpenBag();
        // Drops fits worked out with the earlier measurer, so the check below judges the real
        // font.
        foreach (var b in bag.GameObject.GetComponentsInChildren<TextBox>()) b.Invalidate();
        f.CheckAll(bag.GameObject, "as shown");

        // The sheet's values at their widest.
        var h = w.Hero;
        (h.Level, h.Strength, h.Dexterity, h.Intelligence, h.Vitality) = (150, 999, 999, 999, 999);
        (h.Experience, h.NextLevel, h.Gold) = (1_117_499, 1_125_000, 99_999_999);
        (h.MaxLife, h.Life, h.MaxMana, h.Mana) = (99_999, 99_999, 9_999, 9_999);
        // One frame lets the sheet copy the hero's new figures into its labels.
        w.Host.Step();
        f.CheckAll(bag.GameObject.Find("Character")!, "widest values");
        foreach (var (label, text) in new[] { (bag.DamageTxt, "1234.5-5678.9"), (bag.SpeedTxt, "Max\\Max"), (bag.DefenseTxt, "99999"), (bag.DodgeTxt, "75%") })
        {
            // Written straight into the label and checked before another frame can overwrite it.
            label.Text = text;
            f.Check(label, text);
        }

        // Every item's panel, selected (with its comparison) and as worn; and both in the view.
        var view = w.Camera.ViewBounds;
        for (int n = 0; n < 24; n++)
        {
            if (bag.Package[n] == null) continue;
            h.CaracPoints = 0;
            w.PressCell(n);
            f.CheckAll(w.Info.GameObject, "item " + n);
            f.CheckAll(w.Equipped.GameObject, "worn for " + n);
            f.Inside(w.Info.Fond.GetComponent<UiRect>()!.WorldBounds, view, "the panel of cell " + n);
            // Not every item has a worn counterpart to compare with, so this panel's place counts
            // only when it is shown.
            if (w.Equipped.IsShown) f.Inside(w.Equipped.Fond.GetComponent<UiRect>()!.WorldBounds, view, "the worn panel for cell " + n);
        }

        // The hint bubbles hold their whole text and stay in the view.
        for (int i = 0; i < 3; i++)
        {
            bag.Tutorials[i].SetActive(true);
            var panel = bag.Tutorials[i].GetComponent<UiTextPanel>()!;
            f.Check(panel.Body, "bubble " + i);
            f.Check(panel.Title, "bubble " + i);
            f.Inside(panel.Panel.Rect.WorldBounds, view, "bubble " + i);
        }

        // The quests page with every story and every kind of reward.
        w.Press("Inventory/QuestsBtn");
        var quest = GlobalVars.Quest!;
        for (int q = 0; q < 10; q++)
        {
            quest.QuestNum = q;
            // Quests 2, 5 and 8 get state 2 and the others state 1, so both wordings are measured.
            quest.QuestState = q % 3 == 2 ? 2 : 1;
            quest.Exp = 99_999;
            quest.Reward = bag.Package[q % 11];
            // No frame runs in this loop, so both updates are called by hand to carry the quest
            // fields into the labels.
            bag.UpdateQuestReward();
            bag.UpdateTexts();
            f.CheckAll(bag.QuestsMenu!, $"quest {q}");
        }
        quest.QuestState = 0;
        bag.UpdateQuestReward();
        bag.UpdateTexts();
        f.CheckAll(bag.QuestsMenu!, "no quest running");
        Assert.True(f.Lines.Count == 0, string.Join("\n", f.Lines));

        // The check would see a value too wide for its box, measured with the real font.
        bag.GoldTxt.Text = "99 999 999 999 999 999 999";
        // Guards against a check that passes without measuring anything: an overlong amount must
        // yield exactly one line. A fresh list keeps this deliberate misfit apart from the real
        // result.
        var probe = new Failures();
        probe.Check(bag.GoldTxt, "probe");
        Assert.Single(probe.Lines);
        Assert.IsType<FontTextMeasurer>(w.Host.TextMeasurer);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void EverySkillOfEveryClassFitsItsPanelAtEveryLevel(string language)
    {
        var f = new Failures();
        foreach (var classe in SkillCatalogue.Classes)
        {
            // Several worlds are built within one test, so global state is cleared between
            // classes. World sets the language afterwards, since a reset before it would otherwise
            // decide the language.
            GlobalVars.Reset();
            GlobalVars.Services = EngineServices.ForTests();
            var w = World(language, classe);
            var bag = w.Bag;
            // Below the level 4 that the second tab asks for, so the requirement text is measured
            // as well.
            w.Hero.Level = 3;
            w.Hero.MagicPoints = 99;
            w.Hero.Intelligence = 400;
            w.Key(Key.C);
            foreach (var b in bag.SkillsMenu!.GetComponentsInChildren<TextBox>()) b.Invalidate();
            foreach (int s in new[] { 0, 1, 4, 5, 20 })
            {
                // Levels are written before the tab is pressed, so the page shown by the press is
                // drawn from them.
                for (int k = 0; k < 8; k++) w.Hero.Skills[k] = s;
                for (int t = 1; t <= 4; t++)
                {
                    w.Press($"Skills/Tabs/Tab{t}/Face");
                    f.CheckAll(bag.SkillsMenu!, $"{classe} tab {t} at {s}");
                }
            }
            bag.LeftMagicTxt.Text = GlobalVars.SetText(83, "99");
            f.Check(bag.LeftMagicTxt, "99 points");
        }
        Assert.True(f.Lines.Count == 0, string.Join("\n", f.Lines));
    }
}
