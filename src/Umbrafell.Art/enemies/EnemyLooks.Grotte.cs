/*
 * Yields the ice caves' rows, which range over four rigs: four-legged, flying, spirit and
 * humanoid. Settings inside the rig's braces shape the body, while those after the look's closing
 * bracket, such as opacity or fire breath, affect how the whole look is posed or which states it
 * gets. Names must stay distinct across worlds, because sheet and animation paths use the kind
 * without its folder.
 */
namespace Umbrafell.Art.Enemies;

internal static partial class EnemyLooks
{
    // The ice caves' monsters: snow whites, ice blues and dark rock.
    private static IEnumerable<Row> Grotte()
    {
        const string F = "Grotte";
        yield return new(F, new("Wolf", 1f, P("#8a929c", "#dfe4ea", "#4a525c", "#f4f4f0", "#f0c040"), new QuadrupedRig
        {
            Length = 0.34f, LegHeight = 0.25f, Girth = 0.092f, HipGirth = 0.075f, LegRadius = 0.027f, NeckLength = 0.09f, NeckRise = 0.7f,
            HeadRadius = 0.07f, Snout = 0.09f, SnoutRadius = 0.03f, Ears = Ears.Pointed, EarSize = 1.1f, Tail = TailKind.Bushy, TailLength = 0.26f,
            Coat = Coat.Mane,
        }));
        // BreathesFire is set on the look and adds "FireSE" and "FireNW" at ten frames each,
        // taking the sheet from 54 frames to 74. The breath's blow event falls on frame 6 and
        // "AttackEnd" on frame 9. Scale stays at 1, so the great size comes from the rig's own
        // lengths.
        yield return new(F, new("Dragon", 1f, P("#b02a1e", "#e8a860", "#5a1410", "#f0e0c0", "#ffb030"), new QuadrupedRig
        {
            Length = 0.75f, LegHeight = 0.5f, Girth = 0.2f, HipGirth = 0.17f, LegRadius = 0.055f, NeckLength = 0.55f, NeckRise = 0.95f,
            HeadRadius = 0.11f, Snout = 0.2f, SnoutRadius = 0.06f, Ears = Ears.Pointed, EarSize = 0.7f, Tail = TailKind.Spade, TailLength = 1f,
            Coat = Coat.Horns | Coat.Spines | Coat.Wings, Wingspan = 0.9f,
        }) { BreathesFire = true }, Boss: true);
        yield return new(F, new("Bat", 1f, P("#4a3a44", "#8a6a70", "#2a1e26", "#f0e8e0", "#ff3030"), new FlyerRig
        {
            Insect = false, Hover = 0.45f, BodyRadius = 0.065f, Span = 0.42f,
        }));
        yield return new(F, new("Shadow", 1f, P("#1e1a24", "#3a3048", "#16121c", "#d8d8e8", "#7ad8ff"), new SpiritRig { Hooded = true, Tall = 0.86f })
        {
            // With no Aura set, Pose skips the glow and only the opacity changes.
            Alpha = 0.92f,
        });
        yield return new(F, new("Skelet", 0.97f, P("#d6e2ea", "#eef4f8", "#2a3444", "#d6e2ea", "#6ad8ff"), new HumanoidRig
        {
            Head = HeadKind.Skull, Torso = TorsoKind.Ribs, Weapon = Weapon.Axe, Metal = M("#8aa0b4"),
        }));
        yield return new(F, new("IceDaemon", 1.1f, P("#6aa8d8", "#bfe4f8", "#2a4a7a", "#eaf8ff", "#8af0ff"), new HumanoidRig
        {
            Head = HeadKind.Ice, Torso = TorsoKind.Bare, Extras = Extra.Crystals, Shoulders = 1.2f, Bulk = 1.15f,
        }));
        // Shoulders, Hips, Bulk and Arms set the proportions, while the 1.3 scale enlarges the
        // whole body and, through Body, the touch box too.
        yield return new(F, new("Ogre", 1.3f, P("#8a9a8a", "#aab4a4", "#4a4032", "#e8e0c8", "#ffdd44"), new HumanoidRig
        {
            Head = HeadKind.Ogre, HeadSize = 1.2f, Torso = TorsoKind.Bare, Belly = 1f, Weapon = Weapon.Club, Extras = Extra.Loincloth,
            Cloth = M("#6a5a4a"), Shoulders = 1.5f, Hips = 1.3f, Bulk = 1.6f, Hunch = 0.12f, Arms = 1.15f, Gait = Gait.Lumber,
        }));
    }
}
