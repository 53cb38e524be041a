/*
 * Yields the desert's rows, one per kind, each pairing the folder with a look made of a name, a
 * scale, colours and a rig. The rows are plain data: nothing is drawn until a look's Pose hands
 * the rig a beat to build. As an iterator, the method makes new looks on each enumeration. The
 * kind's name is the lookup key, so a name that differs from the registered one ends up drawn as
 * the fallback brute.
 */
namespace Umbrafell.Art.Enemies;

internal static partial class EnemyLooks
{
    // The desert's monsters: sand, sandstone and scarab teal; the tomb's wrapped dead and jackal guards in gold.
    private static IEnumerable<Row> Desert()
    {
        const string F = "Pyramide";
        // Rig lengths are given at scale 1 and the look's scale multiplies them: the 0.13 abdomen
        // comes out at about 0.17 units.
        yield return new(F, new("Beetle", 1.3f, P("#2f8fa8", "#7ac8d0", "#1a3a44", "#c8a84a", "#ffd040"), new CrawlerRig
        {
            Shell = Shell.Beetle, LegPairs = 3, Clearance = 0.035f, ThoraxRadius = 0.045f, HeadRadius = 0.032f, AbdomenLength = 0.13f,
            AbdomenRadius = 0.11f, AbdomenLift = 0.03f, LegSpan = 0.16f, LegRadius = 0.014f, KneeHeight = 0.025f, Horn = true, Eyes = 2,
        }));
        // Uses the shared Scorpion rig unchanged, so an edit to that rig shows here and in
        // FireScorpion.
        yield return new(F, new("Scorpion", 1f, P("#a8742a", "#e0b060", "#4a2e10", "#e8d0a0", "#1a1010"), Scorpion));
        // Nearly Beetle's rig numbers; the scale makes the size, taking the same 0.13 abdomen to
        // about 0.43 units.
        yield return new(F, new("BeetleQueen", 3.3f, P("#2a7a6a", "#e0c060", "#143a34", "#e0c060", "#ff4040"), new CrawlerRig
        {
            Shell = Shell.Beetle, LegPairs = 3, Clearance = 0.035f, ThoraxRadius = 0.045f, HeadRadius = 0.034f, AbdomenLength = 0.13f,
            AbdomenRadius = 0.11f, AbdomenLift = 0.03f, LegSpan = 0.17f, LegRadius = 0.015f, KneeHeight = 0.025f, Horn = true, Crown = true,
            EggSac = true, Eyes = 2,
        }), Boss: true, Shoots: false);
        yield return new(F, new("Snake", 1f, P("#b8883a", "#f0dca0", "#4a2a10", "#f8f0e0", "#f0d020"), new SerpentRig
        {
            Length = 0.9f, Radius = 0.068f, HeadRadius = 0.088f, Rise = 0.3f, Bands = true,
        }));
        // Spits and Shoots go together: a kind listed as a shot calls "Shoot" on attack frame 4,
        // where a melee kind calls "Strike".
        yield return new(F, new("Spitter", 1f, P("#c08a3a", "#e8d09a", "#6a4a1a", "#f0e0c0", "#8ad040"), new QuadrupedRig
        {
            Length = 0.16f, LegHeight = 0.12f, Girth = 0.1f, HipGirth = 0.11f, LegRadius = 0.022f, NeckLength = 0.03f, NeckRise = 0.3f,
            HeadRadius = 0.075f, Snout = 0.05f, SnoutRadius = 0.04f, Ears = Ears.None, Tail = TailKind.Reptile, TailLength = 0.12f, Sprawl = 0.8f,
            Coat = Coat.Warts | Coat.Throat | Coat.Scutes, Spits = true,
        }), Shoots: true);
        yield return new(F, new("Chacal", 1f, P("#2e2a2a", "#5a4e44", "#151212", "#e0c060", "#ffb02a"), new HumanoidRig
        {
            Head = HeadKind.Jackal, Torso = TorsoKind.Fur, Weapon = Weapon.Spear, Metal = Material.Gold, Extras = Extra.Collar | Extra.Kilt,
            Cloth = M("#e8e0c8"), Shoulders = 1.05f,
        }));
        yield return new(F, new("Mummy", 1f, P("#cdbf9a", "#e0d4b4", "#6a5a44", "#bfae8a", "#5affd0"), new HumanoidRig
        {
            Head = HeadKind.Mummy, Torso = TorsoKind.Wrapped, Gait = Gait.Shamble, Hunch = 0.05f,
        }));
    }
}
