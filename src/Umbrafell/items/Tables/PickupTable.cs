namespace Umbrafell;

/// <summary>A potion: its title and effect texts and its price.</summary>
public sealed record PickupRow(string Type, int TitreId, int MainId, int Price);

/// <summary>The potions; any other pickup ("Gold") has no texts and no price.</summary>
public static class PickupTable
{
    public static readonly PickupRow[] Potions =
    {
        new("PotionLife", 330, 331, 2),
        new("PotionMana", 332, 333, 2),
        new("PotionCarac", 334, 335, 200),
        new("PotionMagic", 336, 337, 1000),
        new("PotionReset", 338, 339, 500),
    };

    public static PickupRow? Find(string? type)
    {
        foreach (var p in Potions) if (p.Type == type) return p;
        return null;
    }

    public static bool IsPotion(string? type) => Find(type) != null;
}
