using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>An equipment drop before it is made: its type, level, rarity and aspect.</summary>
public readonly record struct ItemDrop(string Type, int Level, int Rare, int Aspect);

/// <summary>The loot rolls, in the order the drops draw them, as plain methods over a random source.</summary>
public static class LootRolls
{
    /// <summary>A dropped item's level: 1 to the hero's level div 4 (1 below hero level 8).</summary>
    public static int DropLevel(int heroLevel, GameRandom random) => random.Range(1, heroLevel / 4 + 1);

    /// <summary>A random kind number for the class.</summary>
    public static int RandomKind(string? classe, GameRandom random) => random.Range(0, LootTables.KindCount(classe));

    /// <summary>
    /// Steps 4 to 7 of an enemy's item: the kind (random, or fixed by <paramref name="type"/>), the rarity (at least
    /// <paramref name="rare"/>), the aspect (a set's own for rarity 3 to 5) and the type for the class.
    /// </summary>
    public static ItemDrop EnemyItem(int level, int rare, string? type, string? classe, GameRandom random)
    {
        int kind = string.IsNullOrEmpty(type) ? RandomKind(classe, random) : LootTables.KindForType(type, classe);
        int rarity = Math.Max(LootTables.EnemyRarity[random.Range(0, 15)], rare);
        int aspect = LootTables.EnemyAspect[random.Range(0, 19)];
        if (rare is >= 3 and <= 5) aspect = rare + 3;
        return new ItemDrop(LootTables.TypeFor(kind, classe), level, rarity, aspect);
    }

    /// <summary>A chest's item: small chests give mostly basic items, the others magical or exceptional ones.</summary>
    public static ItemDrop ChestItem(int level, bool small, string? classe, GameRandom random)
    {
        int kind = RandomKind(classe, random);
        int c = random.Range(0, 10);
        int rarity = small ? LootTables.SmallChestRarity[c] : LootTables.ChestRarity[c];
        int aspect = LootTables.ChestAspect[random.Range(0, 20) + 1];
        return new ItemDrop(LootTables.TypeFor(kind, classe), level, rarity, aspect);
    }

    /// <summary>A chest potion's level follows the stage number, not the hero.</summary>
    public static int ChestPotionLevel(int stage, GameRandom random) => random.Range(1, stage / 4 + 1);
}
