/*
 * Supplies the quest lairs' rows: three spiders varied from the shared Spider rig, and a reptile
 * with a rig written out in full. Each row joins a folder to a look, with a boss or shooting flag
 * where one is needed, and is built as the caller enumerates.
 */
namespace Umbrafell.Art.Enemies;

internal static partial class EnemyLooks
{
    // The quest lairs' monsters: swamp greens, nest blacks and the violet of the spiders' queen.
    private static IEnumerable<Row> Divers()
    {
        const string F = "Divers";
        // The with expression copies the rig, so the shared Spider stays as it was; fields not
        // named here still follow it.
        yield return new(F, new("GreenSpider", 1f, P("#4a7a2a", "#c8e050", "#22381a", "#e0e8b0", "#e02020"), Spider with { Mark = Mark.Bands, Spits = true, Hairy = false, AbdomenLength = 0.13f, AbdomenRadius = 0.07f, AbdomenLift = 0.03f, LegRadius = 0.012f, LegSpan = 0.2f, KneeHeight = 0.09f }), Shoots: true);
        yield return new(F, new("BlackSpider", 1.05f, P("#1e1a1e", "#d02020", "#0a080a", "#d8d0d0", "#ff4040"), Spider with { Mark = Mark.Hourglass, Hairy = false, AbdomenLength = 0.1f, AbdomenRadius = 0.11f, AbdomenLift = 0.075f, LegRadius = 0.011f, LegSpan = 0.27f, KneeHeight = 0.16f }));
        // AbdomenLength comes from the shared Spider. At scale 3.2 the 0.24 leg span becomes about
        // 0.77 units, so small edits show threefold.
        yield return new(F, new("SpiderQueen", 3.2f, P("#3a1a4a", "#e8d8f0", "#1a0a22", "#e0d0e8", "#ff50ff"), Spider with { Mark = Mark.Skull, Crown = true, AbdomenRadius = 0.1f, AbdomenLift = 0.06f, LegSpan = 0.24f, KneeHeight = 0.13f }), Boss: true);
        yield return new(F, new("Croco", 1f, P("#4a6a3a", "#b8c08a", "#2a3a22", "#f0ecd8", "#e8d040"), new QuadrupedRig
        {
            Length = 0.4f, LegHeight = 0.12f, Girth = 0.08f, HipGirth = 0.075f, LegRadius = 0.022f, NeckLength = 0.05f, NeckRise = 0.1f,
            HeadRadius = 0.06f, Snout = 0.22f, SnoutRadius = 0.035f, Ears = Ears.None, Tail = TailKind.Reptile, TailLength = 0.5f, Sprawl = 1f,
            Coat = Coat.Scutes,
        }));
    }
}
