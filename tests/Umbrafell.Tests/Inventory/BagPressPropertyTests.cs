/*
 * Drives the bag page with generated action sequences and compares it after each step with a
 * simple model, the set of items the hero should own. Do performs one action and updates that set
 * where an item is given or thrown away. Check then gathers what is really carried and tests
 * ownership, placement, totals and selection. Because Check follows every action, a failure names
 * the step that caused it.
 */
using System.Numerics;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Bag;

// Random sequences of what a player does on the bag page, all through the input component: no sequence loses an item,
// makes two of one, leaves one in two places or in the wrong slot, or lets the totals and the sheet drift from the
// equipment worn.
public class BagPressPropertyTests : GlobalStateTest
{
    /// <summary>
    /// A new action needs a weight in Ops.Sequences and a case in Do; without a case it falls into
    /// the default, which gives an item.
    /// </summary>
    public enum Act { Cell, Slot, Place, Bin, Star, RightCell, RightSlot, Page, Nothing, Reopen, Give }

    public readonly record struct Op(Act Act, int Arg)
    {
        /// <summary>
        /// Keeps a failing sequence readable, for example Cell(12).
        /// </summary>
        public override string ToString() => $"{Act}({Arg})";
    }

    public static class Ops
    {
        /// <summary>
        /// Pairs a number from 0 to 99 with a weighted action. The weights add up to 25, so Cell
        /// comes up in 6 of 25 draws. The pair holds the number first, hence the swapped items when
        /// the Op is built. Arrays are cut at 24 actions to bound the length of a run.
        /// </summary>
        public static Arbitrary<Op[]> Sequences() =>
            Gen.Choose(0, 99).Zip(Gen.Frequency(
                    (6, Gen.Constant(Act.Cell)), (3, Gen.Constant(Act.Slot)), (4, Gen.Constant(Act.Place)), (2, Gen.Constant(Act.Bin)), (1, Gen.Constant(Act.Star)),
                    (2, Gen.Constant(Act.RightCell)), (2, Gen.Constant(Act.RightSlot)), (1, Gen.Constant(Act.Page)),
                    (1, Gen.Constant(Act.Nothing)), (1, Gen.Constant(Act.Reopen)), (2, Gen.Constant(Act.Give))))
                .Select(t => new Op(t.Item2, t.Item1))
                .ArrayOf()
                .Select(a => a.Take(24).ToArray())
                .ToArbitrary();
    }

    private static readonly string[] Types = { "Sword", "Axe", "Bow", "Staff", "Shield", "Orb", "Quiver", "Helmet", "Armor", "Boots", "Necklace" };
    private static readonly string[] Classes = { "Warrior", "Archer", "Wizard", "Paladin", "Necro" };

    /// <summary>
    /// The fixed replay seed makes each run try the same sequences, so a failure can be repeated.
    /// </summary>
    [Property(Arbitrary = new[] { typeof(Ops) }, MaxTest = 30, Replay = "(1234567,8901)")]
    public void NoSequenceOfPressesLosesOrCopiesAnItemOrLetsTheTotalsDrift(Op[] ops, PositiveInt pick)
    {
        // The body runs many times within one test, so global state has to be renewed here, before
        // BagWorld is built on it.
        GlobalVars.Reset();
        GlobalVars.Services = EngineServices.ForTests();
        var w = new BagWorld(Classes[pick.Get % Classes.Length], seed: pick.Get);
        // Starts from what the class already carries, such as its weapon.
        var expected = new HashSet<Dropped>(Carried(w));
        // Gives 9 to 26 items. Stepping by 7 through 11 types repeats none within 11 items: with
        // pick = 20 the first three are Boots, Shield and Sword.
        for (int k = 0; k < 9 + pick.Get % 18; k++) expected.Add(w.Give(Types[(k * 7 + pick.Get) % Types.Length], level: 1 + k, rare: k % 6, aspect: 1 + k % 6));
        w.OpenBag();

        foreach (var op in ops)
        {
            Do(w, op, expected);
            Check(w, expected, op);
        }
    }

    private static void Do(BagWorld w, Op op, HashSet<Dropped> expected)
    {
        // Arg is reduced to a valid index by remainder wherever it is used, so any number is a
        // legal action.
        var slot = Inventory.AllSlots[op.Arg % Inventory.AllSlots.Length];
        switch (op.Act)
        {
            case Act.Cell: w.PressCell(op.Arg % Inventory.BagSize); break;
            case Act.Slot: w.PressSlot(slot); break;
            // Where the marker shows the selected item would go (or, with none shown, where it waits out of sight).
            case Act.Place: w.PressWorld(w.At(w.Bag.PlaceHere!)); break;
            case Act.Bin:
                // Has to happen before the press, which empties the cell and clears the selection.
                // With no selection or a hidden bin nothing is removed from the model, so a press
                // that still destroyed an item would show up.
                if (w.Bag.SelectedObj >= 0 && w.Info.Trash.ActiveSelf) expected.Remove(w.Bag.Package[w.Bag.SelectedObj]!);
                w.Press(w.Info.Trash);
                break;
            case Act.Star: w.Press(w.Info.StarE.ActiveSelf ? w.Info.StarE : w.Info.Star); break;
            case Act.RightCell: w.RightClickWorld(w.Cell(op.Arg % Inventory.BagSize)); break;
            case Act.RightSlot: w.RightClickWorld(w.Slot(slot)); break;
            case Act.Page:
                // Presses the first page button that is both active and on screen; the pages not
                // shown are moved away, so being active isn't enough. The inner break stops after
                // one button, as the press changes which page is shown.
                foreach (var name in new[] { "Inventory/SkillsBtn", "Skills/QuestsBtn", "Quests/InventoryBtn" })
                    if (w.Find(name).ActiveInHierarchy && w.At(name) is var at && w.Camera.IsOnScreen(at)) { w.PressWorld(at); break; }
                break;
            case Act.Nothing: w.PressWorld(new Vector2(-0.5f, -1.9f)); break;
            case Act.Reopen:
                if (w.Bag.IsOpen()) w.Press("Close");
                w.OpenBag();
                break;
            default:
                // A full bag turns the action into nothing, and the model stays as it is.
                if (w.Bag.IsFull()) break;
                expected.Add(w.Give(Types[op.Arg % Types.Length], level: 1 + op.Arg % 20, rare: op.Arg % 6, aspect: 1 + op.Arg % 6));
                break;
        }
    }

    // Everything the hero owns: the bag, the slots, and an off-hand a weapon pushed onto a full bag's floor.
    private static List<Dropped> Carried(BagWorld w)
    {
        // A list and not a set, so that an item found in two places appears twice and Check can
        // notice.
        var all = new List<Dropped>();
        all.AddRange(w.Bag.Package.Where(d => d != null)!);
        foreach (var s in Inventory.AllSlots) if (w.Bag.GetSlot(s) is { } e) all.Add(e);
        all.AddRange(w.W.Stage.DroppedList.Where(d => d != null && d.Floor && !d.GameObject.IsDestroyed && d is Equipment));
        return all;
    }

    /// <summary>
    /// The stats whose totals are recomputed after every action; a stat missing here isn't checked.
    /// </summary>
    private static readonly ItemStat[] Stats =
    {
        ItemStat.BonusStr, ItemStat.BonusDex, ItemStat.BonusInt, ItemStat.BonusVit, ItemStat.BonusExp, ItemStat.BonusAtt, ItemStat.BonusSpeed,
        ItemStat.VolLife, ItemStat.VolMana, ItemStat.BonusDef, ItemStat.BonusEsq, ItemStat.DefFire, ItemStat.DefIce, ItemStat.DefPoison,
        ItemStat.DefLightning, ItemStat.BonusMinion, ItemStat.Cadence, ItemStat.DegatMin, ItemStat.DegatMax, ItemStat.Defense,
    };

    private static void Check(BagWorld w, HashSet<Dropped> expected, Op op)
    {
        var bag = w.Bag;
        var carried = Carried(w);
        string at = $"after {op} (class {GlobalVars.Classe})";
        // Must be tested apart from the next line, because SetEquals ignores duplicates.
        Assert.True(carried.Count == carried.Distinct().Count(), "an item is in two places " + at);
        Assert.True(expected.SetEquals(carried), $"items lost or made {at}: expected {expected.Count}, carried {carried.Count}");
        Assert.All(carried, d => Assert.False(d.GameObject.IsDestroyed, at));
        Assert.True(bag.Package.Count <= Inventory.BagSize, at);
        // Holds for every class and sequence: the weapon slot can be swapped but never emptied.
        Assert.NotNull(bag.Right);
        foreach (var s in Inventory.AllSlots)
        {
            if (bag.GetSlot(s) is not { } item) continue;
            Assert.Equal(Inventory.SlotKind(s), item.Kind.Id);
            // Worn items hang on the bag object itself, those in cells on the inventory page, so
            // equipping has to change the parent as well as the position.
            Assert.Same(bag.GameObject, item.GameObject.Parent);
            Assert.Equal(bag.GetSlotPosition(s), item.GameObject.LocalPosition);
        }
        for (int n = 0; n < bag.Package.Count; n++)
        {
            if (bag.Package[n] is not { } item) continue;
            Assert.Same(bag.InventoryMenu, item.GameObject.Parent);
            Assert.True(Vector3.Distance(bag.GetCellPosition(n), item.GameObject.LocalPosition) < 1e-4f, $"cell {n} {at}");
        }
        // Each total is what the worn items add up to, and the sheet shows it.
        foreach (var stat in Stats)
        {
            int sum = 0;
            // TotalSlots decides which slots count towards a stat; an empty slot adds 0.
            foreach (var s in Inventory.TotalSlots(stat)) sum += bag.GetSlot(s)?.Get(stat) ?? 0;
            Assert.Equal(sum, bag.GetTotal(stat));
        }
        // The text is compared only while the screen is open.
        if (bag.IsOpen()) Assert.Equal((w.Hero.Strength + bag.GetBonusStr()).ToString(), bag.StrengthTxt.Text);
        // A selection is a full cell, or none.
        Assert.True(bag.SelectedObj < 0 || bag.Package[bag.SelectedObj] != null, "a selection of an empty cell " + at);
    }
}
