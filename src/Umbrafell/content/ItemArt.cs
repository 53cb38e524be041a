using System.Globalization;
using Umbrafell.Art;
using Umbrafell.Art.Items;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Registers the item pictures: the icon sheet "Equipments/Equipments", the rarity rings "Equipments/Circles",
/// the animated orb overlays "Equipments/Orb1" to "Equipments/Orb8", and the pickup pictures.
/// Nothing is drawn until first loaded.
/// </summary>
public static class ItemArt
{
    public const string OrbTemplate = "Equipments/Orb";

    public static void Register(Resources resources)
    {
        ArtRegistry.Sheet(resources, ItemSheetLayout.Path, ItemIcons.DrawSheet, ItemIcons.PixelsPerUnit);
        ArtRegistry.Sheet(resources, RarityRings.Path, RarityRings.Draw, ItemIcons.PixelsPerUnit);
        ArtRegistry.Sheet(resources, ItemIcons.OrbGlowSheet, ItemIcons.DrawOrbGlows, ItemIcons.PixelsPerUnit);
        ArtRegistry.Sheet(resources, PickupArt.Sheet, PickupArt.Draw, ItemIcons.PixelsPerUnit);
        ArtRegistry.Animations(resources, PickupArt.ArrowAnimations, PickupArt.Sheet, new ClipSpec("Bob", PickupArt.Arrow, PickupArt.ArrowFrameRate));
        for (int aspect = 1; aspect <= 8; aspect++)
        {
            string frames = ItemIcons.OrbGlowFrames + aspect.ToString(CultureInfo.InvariantCulture);
            string animations = ItemIcons.OrbAnimations + aspect.ToString(CultureInfo.InvariantCulture);
            ArtRegistry.Animations(resources, animations, ItemIcons.OrbGlowSheet, new ClipSpec("Glow", frames, OrbIcon.FrameRate));
            resources.RegisterTemplate(OrbTemplate + aspect.ToString(CultureInfo.InvariantCulture), o =>
            {
                var sheet = resources.Load<SpriteSheet>(ItemIcons.OrbGlowSheet);
                var renderer = o.AddComponent<SpriteRenderer>();
                renderer.Sprite = sheet.Find(SheetBuilder.FrameName(frames, 0));
                o.AddComponent<Animator>().Set = resources.Load<AnimationSet>(animations);
            });
        }
    }
}
