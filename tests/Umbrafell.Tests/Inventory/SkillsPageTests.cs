/*
 * Drives the skills page by key and by presses at the places where its controls are drawn, then
 * compares its labels and positions with the skill catalogue and the layout constants. A tab shows
 * a pair of skills in an upper and a lower panel, so tab 2 holds indices 2 and 3 and tab 3 holds 4
 * and 5. Icons and "+" buttons are taken away by moving them to a hidden position, which is why
 * the tests look at positions. Hero values are mostly set before the page opens or a tab is
 * pressed, so that the page picks them up.
 */
using Umbrafell.Engine;
using Umbrafell.Tests.State;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Bag;

// The skills page pressed where it is drawn: its panels read the catalogue, the tabs show the tiers, the "+" spends
// points within the level rule.
public class SkillsPageTests : GlobalStateTest
{
    /// <summary>
    /// Prepares the hero before the page opens. The callback runs after the level is set, so it can
    /// override it.
    /// </summary>
    private static BagWorld Skills(string classe, int level = 1, Action<PlayerManager>? hero = null)
    {
        var w = new BagWorld(classe);
        w.Hero.Level = level;
        hero?.Invoke(w.Hero);
        w.Key(Key.C);
        return w;
    }

    /// <summary>
    /// Builds the expected text from the catalogue at the hero's current level in the skill. It
    /// reads the class from global state, so it holds for the world built last.
    /// </summary>
    private static string Now(BagWorld w, int index) =>
        SkillCatalogue.Describe(GlobalVars.Classe, index, SkillCatalogue.LevelOf(w.Hero, index));

    private static string Next(BagWorld w, int index) =>
        SkillCatalogue.DescribeNext(GlobalVars.Classe, index, SkillCatalogue.LevelOf(w.Hero, index));

    [Fact]
    public void EachPanelTellsTheSkillAtItsLevelAndTheNextFromTheCatalogueAndNotLearnedSkillsSaySo()
    {
        var w = new BagWorld("Wizard");
        w.Hero.Intelligence = 16;
        // Only the first skill is learned; the second stays at 0 and so shows "N/A" with a
        // description of its first level.
        w.Hero.Skills[0] = 1;
        w.Key(Key.C);
        var bag = w.Bag;
        Assert.Equal(w.Bag.GetSkillName(0), bag.Titre1.Text);
        Assert.Equal(Now(w, 0), bag.Desc1.Text);
        Assert.Equal(Next(w, 0), bag.Next1.Text);
        Assert.Equal("Level 1", bag.Level1.Text);
        Assert.Equal("", bag.Req1.Text);
        Assert.Equal("N/A", bag.Desc2.Text);
        Assert.Equal(Next(w, 1), bag.Next2.Text);
        Assert.Equal(InventoryLayout.UpperIconAt, bag.Capacities[0].LocalPosition);
        Assert.Equal(InventoryLayout.LowerIconAt, bag.Capacities[1].LocalPosition);
        // The third skill belongs to the next tab, so its icon is parked out of sight.
        Assert.Equal(InventoryLayout.Hidden, bag.Capacities[2].LocalPosition);

        // In French the page's own words follow the language.
        w.Key(Key.Escape);
        GlobalVars.Language = "fr";
        w.Key(Key.C);
        Assert.Equal("Non apprise", bag.Desc2.Text);
        Assert.Equal("Niveau 1", bag.Level1.Text);
    }

    [Fact]
    public void AnItemsSkillBonusRaisesTheLevelTheFiguresAreWorkedOutFrom()
    {
        var w = new BagWorld("Wizard");
        w.Hero.Skills[0] = 1;
        var staff = w.Give("Staff", level: 3, rare: 1);
        // The learned level 1 plus the staff's 2 gives the effective level 3 expected below.
        staff.GetBonusSkill()[0] = 2;
        w.OpenBag();
        w.PressCell(0);
        // The cell press selects the staff and the slot press puts it on, so the order matters.
        w.PressSlot(EquipSlot.Right);
        w.Press("Inventory/SkillsBtn");
        Assert.Equal(3, w.Hero.EffectiveSkill(0));
        Assert.Equal("Level 3", w.Bag.Level1.Text);
        Assert.Equal(Now(w, 0), w.Bag.Desc1.Text);
    }

    [Fact]
    public void BelowTheTiersLevelItsSkillsArePaleAskForTheLevelAndHaveNoPlus()
    {
        var w = Skills("Warrior", level: 3);
        w.Hero.MagicPoints = 1;
        // The point was given after the page opened, so a frame has to pass before the "+"
        // appears.
        w.Host.Step();
        Assert.Equal(InventoryLayout.UpperPlusAt, w.Bag.PlusBtn1!.LocalPosition);
        // Aims 0.07 below the tab's origin. The var pattern always matches and serves to name the
        // position, so the default is not reached.
        w.PressWorld(w.Find("Skills/Tabs/Tab2").Position is var p ? new System.Numerics.Vector2(p.X, p.Y - 0.07f) : default);
        Assert.Equal(2, w.Bag.SkillTab);
        Assert.Equal(w.Bag.SkillTabs[1].LocalPosition, w.Bag.SkillTabUps[1].LocalPosition);
        Assert.Equal("Requires Level 4", w.Bag.Req1.Text);
        Assert.Equal("Requires Level 4", w.Bag.Req2.Text);
        Assert.Equal(UiStyle.Dim, w.Bag.Capacities[2].GetComponent<UiButton>()!.Tint);
        Assert.Equal(InventoryLayout.Hidden, w.Bag.PlusBtn1!.LocalPosition);
        // The hero still has a point here, so it is the tier's level that hides both the "+" and
        // the count.
        Assert.Equal(InventoryLayout.Hidden, w.Bag.LeftMagic!.LocalPosition);

        w.Hero.Level = 4;
        // Pressing the tab again redraws the page for the new level, which now exactly meets the
        // requirement of 4.
        w.Press("Skills/Tabs/Tab2/Face");
        Assert.Equal("", w.Bag.Req1.Text);
        Assert.Equal(Color.White, w.Bag.Capacities[2].GetComponent<UiButton>()!.Tint);
        Assert.Equal(InventoryLayout.UpperPlusAt, w.Bag.PlusBtn1!.LocalPosition);
        Assert.Equal(InventoryLayout.LeftMagicAt, w.Bag.LeftMagic!.LocalPosition);
        Assert.Equal("Remaining points: 1", w.Bag.LeftMagicTxt.Text);

        // The lower "+" spends the point on the tier's second skill; with none left the buttons go.
        w.Press(w.Bag.PlusBtn2!);
        // The lower panel of tab 2 is index 3, so this shows that the button spends on the skill
        // beside it.
        Assert.Equal(1, w.Hero.Skills[3]);
        Assert.Equal(0, w.Hero.MagicPoints);
        Assert.Equal("Level 1", w.Bag.Level2.Text);
        Assert.Equal(InventoryLayout.Hidden, w.Bag.PlusBtn2!.LocalPosition);
        // Where the hidden "+" was, a press does nothing.
        var at = InventoryLayout.LowerPlusAt;
        // The button itself has moved away, so the press is aimed from the layout constant, turned
        // into world units by the page.
        w.PressWorld(w.Bag.SkillsMenu!.TransformPoint(new System.Numerics.Vector2(at.X, at.Y)));
        Assert.Equal(1, w.Hero.Skills[3]);
    }

    [Fact]
    public void TheNecrosSummonMasteryStopsAtFiveWithLevelMaxAndNoPlus()
    {
        var w = Skills("Necro", 20, h =>
        {
            // Three points and a level one short of the cap: after one press two points remain, so
            // the upper "+" must vanish because of the cap while the lower one stays.
            h.MagicPoints = 3;
            h.Skills[2] = 4;
        });
        w.Press("Skills/Tabs/Tab2/Face");
        Assert.Equal(Next(w, 2), w.Bag.Next1.Text);
        w.Press(w.Bag.PlusBtn1!);
        Assert.Equal(5, w.Hero.Skills[2]);
        Assert.Equal("LEVEL MAX", w.Bag.Next1.Text);
        w.Host.Step();
        Assert.Equal(InventoryLayout.Hidden, w.Bag.PlusBtn1!.LocalPosition);
        Assert.Equal(InventoryLayout.LowerPlusAt, w.Bag.PlusBtn2!.LocalPosition);
    }

    [Theory]
    [InlineData("en", "Freezes the enemies around you.\nIce damage: 5.5. Cost: 5", "Freezes the enemies around you.\nIce damage: 6.5. Cost: 4.5")]
    [InlineData("fr", "Gèle les ennemis autour de vous.\nDégâts de glace : 5,5. Coût : 5", "Gèle les ennemis autour de vous.\nDégâts de glace : 6,5. Coût : 4,5")]
    [InlineData("ru", "Замораживает врагов вокруг вас.\nУрон льдом: 5,5. Стоимость: 5", "Замораживает врагов вокруг вас.\nУрон льдом: 6,5. Стоимость: 4,5")]
    public void TheNecrosIceRingSaysItFreezesTheEnemiesAroundForItsDamageAndItsCost(string language, string now, string next)
    {
        GlobalVars.Language = language;
        var w = Skills("Necro", 10, h =>
        {
            h.Intelligence = 16;
            // Index 5 is the lower skill of the third tab. At level 2 the ring deals 5.5 for a
            // cost of 5, and at level 3 it deals 6.5 for 4.5.
            h.Skills[5] = 2;
        });
        w.Press("Skills/Tabs/Tab3/Face");
        Assert.Equal(w.Bag.GetSkillName(5), w.Bag.Titre2.Text);
        // Ordinary spaces replace the no-break and narrow no-break ones, so the expected strings
        // can be typed plainly.
        Assert.Equal(now, w.Bag.Desc2.Text.Replace("\u00a0", " ").Replace("\u202f", " "));
        Assert.Equal(next, w.Bag.Next2.Text.Replace("\u00a0", " ").Replace("\u202f", " "));
    }

    [Fact]
    public void OutsideOneToEightAPanelIsLeftAlone()
    {
        var w = Skills("Archer");
        string before = w.Bag.Titre1.Text;
        // Panels are numbered from 1 to 8, so 0 and 9 lie just outside on either side; both calls
        // leave the title as it was.
        w.Bag.setDescCapa(0);
        w.Bag.setDescCapa(9);
        Assert.Equal(before, w.Bag.Titre1.Text);
        Assert.Equal(0f, w.Bag.GetSkillCost(9));
    }
}
