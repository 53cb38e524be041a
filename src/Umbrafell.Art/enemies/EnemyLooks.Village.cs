/*
 * Yields one row per village kind, each joining a palette and a body rig to the folder and flags
 * that the lookups report. The class's lazy table runs this iterator when a lookup first needs it
 * and keys the rows by kind, so a name used twice would make that build throw. Dog and rat share
 * the four-legged rig, goat-folk, bull and mages the humanoid one, and the wasp takes the flyer.
 */
namespace Umbrafell.Art.Enemies;

internal static partial class EnemyLooks
{
    // The village's monsters: farmland browns and greens, goat-folk and their bull-headed lord.
    private static IEnumerable<Row> Village()
    {
        const string F = "Village";
        yield return new(F, new("Dog", 1.1f, P("#8a6a44", "#d0b08a", "#4a3422", "#f0e8d8", "#3a2a1a"), new QuadrupedRig
        {
            Length = 0.27f, LegHeight = 0.19f, Girth = 0.085f, HipGirth = 0.075f, LegRadius = 0.026f, NeckLength = 0.07f, NeckRise = 0.85f,
            HeadRadius = 0.068f, Snout = 0.07f, SnoutRadius = 0.032f, Ears = Ears.Floppy, Tail = TailKind.Bushy, TailLength = 0.15f,
        }));
        // HipGirth above Girth and a tail longer than the body turn the dog's proportions round.
        yield return new(F, new("Rat", 1f, P("#6e6660", "#d8a8a0", "#3a3430", "#f0d8d0", "#d02020"), new QuadrupedRig
        {
            Length = 0.17f, LegHeight = 0.09f, Girth = 0.055f, HipGirth = 0.072f, LegRadius = 0.013f, NeckLength = 0.04f, NeckRise = 0.3f,
            HeadRadius = 0.045f, Snout = 0.06f, SnoutRadius = 0.018f, Ears = Ears.Round, Tail = TailKind.Thin, TailLength = 0.3f, Coat = Coat.Whiskers,
        }));
        // These numbers give a Body of 0.28 * 1.4 = 0.392 by 0.42 + 2 * 0.065 = 0.55.
        yield return new(F, new("Wasp", 1.45f, P("#f0c020", "#f8e070", "#1e1a14", "#d8d0c0", "#3a1a10"), new FlyerRig
        {
            Insect = true, Hover = 0.42f, BodyRadius = 0.065f, Span = 0.28f,
        }));
        yield return new(F, new("Goatman", 1f, P("#7a5a3c", "#c8a67a", "#3e2a1c", "#d8ccb0", "#f0c020"), new HumanoidRig
        {
            Head = HeadKind.Goat, Torso = TorsoKind.Fur, Weapon = Weapon.Club, Extras = Extra.Hooves | Extra.Beard | Extra.Loincloth,
            Cloth = M("#5a3a22"), Shoulders = 1.15f, Bulk = 1.15f, HeadSize = 1.15f,
        }));
        // Weapon.Bow just draws the bow; Shoots must be set as well, or the lookup reports no
        // shot.
        yield return new(F, new("GoatmanBow", 0.95f, P("#9a7a52", "#d8bc8e", "#4a3424", "#e0d6bc", "#f0c020"), new HumanoidRig
        {
            Head = HeadKind.Goat, Torso = TorsoKind.Fur, Weapon = Weapon.Bow, Extras = Extra.Hooves | Extra.Quiver | Extra.Loincloth,
            Cloth = M("#4f6a3a"), Bulk = 1.05f, HeadSize = 1.1f,
        }), Shoots: true);
        yield return new(F, new("Minotaur", 1.12f, P("#5a3a2a", "#8a6a50", "#2a1a14", "#eee4cc", "#ff3a2a"), new HumanoidRig
        {
            Head = HeadKind.Bull, HeadSize = 1.3f, Torso = TorsoKind.Bare, Weapon = Weapon.GreatAxe, Extras = Extra.Hooves | Extra.Loincloth,
            Cloth = M("#8a2a22"), Shoulders = 1.45f, Hips = 1.15f, Bulk = 1.45f, Hunch = 0.1f,
        }));
        // Held in a local because the illusion below is derived from this same look.
        var mage = new EnemyLook("Mage", 1.7f, P("#d8b8a0", "#e8d0bc", "#2a1a2e", "#d8d4cc", "#ff7a1a"), new HumanoidRig
        {
            Head = HeadKind.Hood, Torso = TorsoKind.Robe, Weapon = Weapon.Staff, Caster = true, Extras = Extra.Beard,
            Cloth = M("#4a2466"), Shoulders = 1.05f,
        });
        yield return new(F, mage, Boss: true, Shoots: true);
        // The flags belong to the row, not the look, so Shoots is repeated here, while Boss stays
        // false for the copy.
        yield return new(F, Illusion(mage, "MageCopy"), Shoots: true);
    }
}
