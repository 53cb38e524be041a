/*
 * Checks the random loot rules by drawing many times from seeded generators and comparing the
 * observed shares with stated odds. Count turns draws into a histogram, and Odds.Matches judges it
 * against weights normalised by Odds.Of or Odds.Uniform. The first tests take one roll at a time:
 * rarity, aspect, kind, level and potions. NumberOfBonusesOverWarriorDrops then chains level, drop
 * and item creation, and the last ones pin how bonus slots are picked. Seed has to come before the
 * draws it governs, since later draws continue the same sequence.
 */
namespace Umbrafell.Tests.Items;

public class LootOddsTests : ItemTest
{
    private const int Draws = 60000;

    /// <summary>
    /// The cell is the drawn value minus offset, so aspects 1 to 5 with offset 1 land in cells 0 to
    /// 4. A value outside the cells throws, which also catches Array.IndexOf returning -1 for an
    /// unlisted type.
    /// </summary>
    private int[] Count(int cells, Func<int> draw, int offset = 0)
    {
        var counts = new int[cells];
        for (int k = 0; k < Draws; k++) counts[draw() - offset]++;
        return counts;
    }

    [Fact]
    public void EnemyItemRarity()
    {
        Seed(1);
        // The weights add up to 15, so the shares are 0.6, 0.333 and 0.067.
        Odds.Matches(Count(3, () => LootRolls.EnemyItem(1, 0, "", "Archer", Random).Rare), Odds.Of(9, 5, 1), "rare 0");
        // A zero weight tolerates no draw at all: asking for rarity 1 may raise the result to 2
        // but must not lower it to 0.
        Odds.Matches(Count(3, () => LootRolls.EnemyItem(1, 1, "", "Archer", Random).Rare), Odds.Of(0, 14, 1), "rare 1");
        Odds.Matches(Count(3, () => LootRolls.EnemyItem(1, 2, "", "Archer", Random).Rare), Odds.Of(0, 0, 1), "rare 2");
    }

    [Fact]
    public void EnemyItemAspect()
    {
        Seed(2);
        Odds.Matches(Count(5, () => LootRolls.EnemyItem(1, 0, "", "Wizard", Random).Aspect, 1), Odds.Of(7, 7, 2, 2, 1), "aspect");
        // From rarity 3 up the aspect follows from the rarity (3 gives 6, 5 gives 8), so a single
        // call for each is enough.
        for (int rare = 3; rare <= 5; rare++)
            Assert.Equal(rare + 3, LootRolls.EnemyItem(1, rare, "Boots", "Wizard", Random).Aspect);
    }

    [Theory]
    [InlineData("Warrior", new[] { "Armor", "Boots", "Helmet", "Necklace", "Sword", "Shield", "Axe" })]
    [InlineData("Paladin", new[] { "Armor", "Boots", "Helmet", "Necklace", "Sword", "Shield", "Bow", "Quiver" })]
    [InlineData("Archer", new[] { "Armor", "Boots", "Helmet", "Necklace", "Bow", "Quiver" })]
    [InlineData("Wizard", new[] { "Armor", "Boots", "Helmet", "Necklace", "Staff", "Orb" })]
    [InlineData("Necro", new[] { "Armor", "Boots", "Helmet", "Necklace", "Sword", "Shield" })]
    public void KindsByClass(string classe, string[] types)
    {
        Seed(3);
        Odds.Matches(Count(types.Length, () => Array.IndexOf(types, LootRolls.EnemyItem(1, 0, "", classe, Random).Type)),
            Odds.Uniform(types.Length), classe + " enemy");
        Odds.Matches(Count(types.Length, () => Array.IndexOf(types, LootRolls.ChestItem(1, false, classe, Random).Type)),
            Odds.Uniform(types.Length), classe + " chest");
    }

    /// <summary>
    /// The asked type stands for a slot, and the class decides what fills it: a Sword asked for an
    /// Archer becomes a Bow. Axe is the exception, giving Armor even to a Warrior, who can draw
    /// axes when no type is asked.
    /// </summary>
    [Theory]
    [InlineData("Sword", "Archer", "Bow")]
    [InlineData("Staff", "Warrior", "Sword")]
    [InlineData("Bow", "Paladin", "Bow")]
    [InlineData("Bow", "Wizard", "Staff")]
    [InlineData("Quiver", "Paladin", "Quiver")]
    [InlineData("Quiver", "Wizard", "Orb")]
    [InlineData("Orb", "Necro", "Shield")]
    [InlineData("Axe", "Warrior", "Armor")]
    [InlineData("Boots", "Paladin", "Boots")]
    public void ARequestedTypeFixesOnlyTheSlot(string asked, string classe, string type)
    {
        for (int k = 0; k < 20; k++) Assert.Equal(type, LootRolls.EnemyItem(1, 0, asked, classe, Random).Type);
    }

    /// <summary>
    /// The rows fit a highest level of heroLevel / 4 in whole numbers, but at least 1: 7 still
    /// gives 1, 8 gives 2 and 40 gives 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(40, 10)]
    public void DropLevel(int heroLevel, int highest)
    {
        Seed(4);
        Odds.Matches(Count(highest, () => LootRolls.DropLevel(heroLevel, Random), 1), Odds.Uniform(highest), "level");
    }

    [Fact]
    public void ChestRarityAndAspect()
    {
        Seed(5);
        Odds.Matches(Count(3, () => LootRolls.ChestItem(1, true, "Necro", Random).Rare), Odds.Of(6, 3, 1), "small chest");
        // With the flag false, rarity 0 must not occur, and the shares become 0.6 and 0.4.
        Odds.Matches(Count(3, () => LootRolls.ChestItem(1, false, "Necro", Random).Rare), Odds.Of(0, 6, 4), "chest");
        Odds.Matches(Count(5, () => LootRolls.ChestItem(1, false, "Necro", Random).Aspect, 1), Odds.Of(6, 6, 3, 3, 2), "chest aspect");
    }

    [Fact]
    public void EnemyPickupAndChestPotion()
    {
        Seed(6);
        string[] pickups = { "Gold", "PotionLife", "PotionMana" };
        Odds.Matches(Count(3, () => Array.IndexOf(pickups, LootTables.EnemyPickup(Random.Range(0, 9)))), Odds.Of(7, 1, 1), "pickup");
        Assert.Equal("PotionMagic", LootTables.ChestPotion(0));
        Assert.Equal("PotionCarac", LootTables.ChestPotion(2));
        Assert.Equal(1, LootRolls.ChestPotionLevel(0, Random));
        Odds.Matches(Count(3, () => LootRolls.ChestPotionLevel(12, Random), 1), Odds.Uniform(3), "potion level");
    }

    // Bonus counts written out from the rules: min(L div d, 4) + base by rarity, for the kinds a warrior draws.
    private static int ExpectedBonuses(string type, int L, int rare)
    {
        // A necklace of rarity 0 counts as rarity 1, so at level 1 it has 1 / 12 + 2 = 2 bonuses
        // instead of none.
        if (type == "Necklace" && rare == 0) rare = 1;
        (int d, int magical, int exceptional) = type switch
        {
            "Helmet" => (10, 1, 2),
            "Necklace" => (12, 2, 4),
            _ => (10, 2, 4),
        };
        return rare switch
        {
            1 => Math.Min(L / d, 4) + magical,
            2 => Math.Min(L / d, 4) + exceptional,
            _ => 0,
        };
    }

    // The whole drop, from the rolls to the generated item: the share of items with each number of bonuses.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void NumberOfBonusesOverWarriorDrops(int rare)
    {
        Seed(7 + rare);
        string[] types = { "Armor", "Boots", "Helmet", "Necklace", "Sword", "Shield", "Axe" };
        double[] rarity = rare == 0 ? Odds.Of(9, 5, 1) : Odds.Of(0, 14, 1);
        // Cells 0 to 8 cover the formula's maximum of 4 + 4. Levels up to 12 reach only 12 / 10 +
        // 4 = 5, so cells 6 to 8 expect nothing and one item there fails the test.
        var expected = new double[9];
        // Kind, level and rarity are taken as independent, so each combination adds rarity[r] /
        // 84. Cell 0 gets only rarity 0 items other than necklaces: for rare 0 that is 6 * 12 *
        // 0.6 / 84, about 0.514.
        foreach (var type in types)
            for (int L = 1; L <= 12; L++)
                for (int r = 0; r < 3; r++)
                    expected[ExpectedBonuses(type, L, r)] += rarity[r] / (types.Length * 12.0);

        var counts = new int[9];
        const int items = 20000;
        for (int k = 0; k < items; k++)
        {
            // Hero level 48 spreads drops evenly over levels 1 to 12, the range summed in
            // expected; changing one means changing the other.
            int level = LootRolls.DropLevel(48, Random);
            var drop = LootRolls.EnemyItem(level, rare, "", "Warrior", Random);
            var item = Make(drop.Type, drop.Level, drop.Rare, drop.Aspect);
            counts[item.NbLines]++;
            // Each item is removed at once, so thousands of them don't pile up in the scene.
            item.GameObject.DestroyImmediate();
        }
        Odds.Matches(counts, expected, $"bonuses (rare {rare})");
    }

    [Fact]
    public void BonusDrawPicksSlotsByTheirWeights()
    {
        Seed(8);
        foreach (var slots in new[] { BonusSlots.Weapon, BonusSlots.Armour, BonusSlots.Necklace })
        {
            var ranges = BonusSlots.Cumulative(slots);
            var counts = Count(slots.Length, () =>
            {
                var flags = new bool[slots.Length];
                GlobalVars.CreateBonusList(1, ranges, flags);
                return Array.IndexOf(flags, true);
            });
            // Weights are percentages. Matches also requires the shares to sum to 1, so a slot
            // table that doesn't total 100 fails here.
            Odds.Matches(counts, slots.Select(s => s.Weight / 100.0).ToArray(), "slot");
        }
    }

    [Fact]
    public void CumulativeWeightsAsStored()
    {
        // Each entry is the running total of the weights, so a slot's weight is the step from the
        // entry before: 15, 15, 10, 10, 20 and so on up to 100.
        Assert.Equal(new[] { 15, 30, 40, 50, 70, 80, 87, 94, 96, 98, 100 }, BonusSlots.Cumulative(BonusSlots.Weapon));
        Assert.Equal(new[] { 15, 30, 45, 60, 71, 82, 92, 94, 96, 98, 100 }, BonusSlots.Cumulative(BonusSlots.Armour));
        Assert.Equal(new[] { 15, 30, 45, 60, 71, 82, 92, 94, 96, 98, 100 }, BonusSlots.Cumulative(BonusSlots.OrbOrQuiver));
        Assert.Equal(new[] { 15, 30, 45, 60, 64, 68, 72, 76, 78, 82, 86, 90, 94, 96, 99, 100 }, BonusSlots.Cumulative(BonusSlots.Necklace));
    }

    [Fact]
    public void BonusDrawSetsDistinctSlotsAndAlwaysDrawsOnce()
    {
        var ranges = BonusSlots.Cumulative(BonusSlots.Necklace);
        for (int n = 0; n <= 8; n++)
        {
            var flags = new bool[16];
            GlobalVars.CreateBonusList(n, ranges, flags);
            Assert.Equal(n, flags.Count(f => f));
        }

        // Asking for zero slots must still use up one number. The same seed is replayed with a
        // single plain draw in place of the call, and the number that follows has to be equal in
        // both runs.
        Seed(9);
        GlobalVars.CreateBonusList(0, ranges, new bool[16]);
        int next = Random.Range(0, 1000);
        Seed(9);
        Random.Range(0, 100);
        Assert.Equal(Random.Range(0, 1000), next);

        // Asking for more slots than exist ends, with every slot set and a line in the log.
        var all = new bool[3];
        // The second bound equals the first, which leaves index 1 no range of its own, so it stays
        // unset while the call for five slots still ends.
        GlobalVars.CreateBonusList(5, new[] { 50, 50, 100 }, all);
        Assert.Equal(new[] { true, false, true }, all);
        Assert.Contains(Log.Lines, l => l.StartsWith("CreateBonusList"));
    }

    /// <summary>
    /// The rows sit on the edges of each band: 0-3, 4-7, 8-10, 11-13, 14-17 and 18-21 give indices
    /// 0 to 5, while 22 and 23 have one each.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(13, 3)]
    [InlineData(14, 4)]
    [InlineData(17, 4)]
    [InlineData(18, 5)]
    [InlineData(21, 5)]
    [InlineData(22, 6)]
    [InlineData(23, 7)]
    public void SkillIndexOfASkillBonus(int s, int index) => Assert.Equal(index, ItemFormulas.SkillIndexFor(s));
}
