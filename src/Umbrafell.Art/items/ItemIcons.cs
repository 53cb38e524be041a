namespace Umbrafell.Art.Items;

/// <summary>
/// Draws the item sheet "Equipments/Equipments" and the orb overlays. Every type has one drawing with a table of
/// shapes by aspect; the aspect's materials come from <see cref="ItemLook"/>.
/// </summary>
public static class ItemIcons
{
    /// <summary>
    /// Half the icon space in world units: items are drawn within about ±0.92 icon units, 80 % of a 0.486-unit bag cell.
    /// </summary>
    public const float HalfSize = 0.21f;

    /// <summary>An icon's frame in world units: a little wider than the icon space, so a set's aura fades out instead of being cut.</summary>
    public const float Size = 0.5f;

    /// <summary>Icons are looked at closely in the bag and the shops: drawn at twice the usual density so they stay crisp in a large window.</summary>
    public const float PixelsPerUnit = ArtScale.PixelsPerUnit * 2;

    public const string OrbGlowSheet = "Equipments/OrbGlows";
    public const string OrbGlowFrames = "Orb";
    public const string OrbAnimations = "Animations/Items/Orb";

    private static readonly Dictionary<string, Action<IconPen, ItemLook>> Drawings = new(StringComparer.Ordinal)
    {
        ["Armor"] = ArmorIcon.Draw,
        ["Boots"] = BootsIcon.Draw,
        ["Helmet"] = HelmetIcon.Draw,
        ["Necklace"] = NecklaceIcon.Draw,
        ["Sword"] = SwordIcon.Draw,
        ["Bow"] = BowIcon.Draw,
        ["Staff"] = StaffIcon.Draw,
        ["Shield"] = ShieldIcon.Draw,
        ["Axe"] = AxeIcon.Draw,
        [ItemSheetLayout.OrbType] = OrbIcon.Draw,
        ["Quiver"] = QuiverIcon.Draw,
    };

    /// <summary>Every picture of the item sheet, in the layout's order.</summary>
    public static void DrawSheet(SheetBuilder b)
    {
        foreach (var slot in ItemSheetLayout.Slots)
        {
            var s = slot;
            b.Add(s.Name, Size, Size, c => Draw(c, s.Type, s.Aspect));
        }
    }

    public static void Draw(ArtCanvas c, string type, int aspect)
    {
        var look = ItemLook.Of(aspect);
        using var pen = new IconPen(c, HalfSize);
        Drawings[type](pen, look);
        pen.Finish(look.Glow);
    }

    /// <summary>The orb overlays: <see cref="OrbIcon.Frames"/> frames per aspect, named "Orb{aspect}_{frame}".</summary>
    public static void DrawOrbGlows(SheetBuilder b)
    {
        for (int aspect = 1; aspect <= 8; aspect++)
        {
            int a = aspect;
            b.AddFrames(OrbGlowFrames + a, OrbIcon.Frames, Size, Size, SheetBuilder.Center, (c, f) =>
            {
                using var pen = new IconPen(c, HalfSize);
                OrbIcon.DrawGlow(pen, a, f);
                pen.Finish(null);
            });
        }
    }
}
