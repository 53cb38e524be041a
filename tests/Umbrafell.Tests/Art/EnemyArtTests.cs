using Umbrafell.Art;
using Umbrafell.Art.Enemies;
using Umbrafell.Art.Heroes;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

/// <summary>
/// The monsters' drawings as the game registers them: every kind's set holds what the fight plays, with its events where
/// the motion lands, and the kinds can be told apart at a glance.
/// </summary>
public class EnemyArtTests
{
    private static readonly Lazy<Resources> Registered = new(() =>
    {
        var r = new Resources();
        Content.RegisterAll(r);
        return r;
    });

    public static TheoryData<string> Kinds => new(EnemyKinds.All.Select(k => k.Kind));

    private static AnimationSet SetOf(string kind) => Registered.Value.Load<AnimationSet>(EnemyArt.AnimationsPath(kind));

    private static SpriteAsset Idle(string kind) => SetOf(kind).Get("StopSE")!.Frames[0]!;

    // The drawings and the game's table agree: every kind has its own look, and what its attack shows is what it fires.
    [Fact]
    public void EveryKindOfTheGameIsDrawnAndItsAttackShowsWhatItFires()
    {
        var drawn = EnemyArt.DrawnKinds.ToDictionary(k => k.Kind);
        foreach (var row in EnemyKinds.All)
        {
            Assert.True(EnemyArt.IsDrawn(row.Kind), $"{row.Kind} has no drawing");
            Assert.Equal(row.Folder, drawn[row.Kind].Folder);
            Assert.True(row.Shoots == (drawn[row.Kind].Attack == EnemyAttack.Shot), $"{row.Kind}: its drawn attack does not match what it fires");
        }
        Assert.Equal(EnemyKinds.All.Length, drawn.Count);
    }

    // Every state the fight plays, at its length, looping or holding as it should, with Strike or Shoot on the blow and
    // AttackEnd, HitEnd on the last frames, and nothing more.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EverySetHoldsEveryStateWithItsEvents(string kind)
    {
        var row = EnemyKinds.Find(kind)!;
        var set = SetOf(kind);
        string blow = row.Shoots ? "Shoot" : "Strike";
        var expected = new Dictionary<string, (int Frames, bool Loop, (int, string)[] Events)>
        {
            ["Dead"] = (8, false, Array.Empty<(int, string)>()),
        };
        foreach (var f in new[] { "SE", "NW" })
        {
            expected["Stop" + f] = (4, true, Array.Empty<(int, string)>());
            expected["Walking" + f] = (8, true, Array.Empty<(int, string)>());
            expected["Attack" + f] = (7, false, new[] { (4, blow), (6, "AttackEnd") });
            expected["Hit" + f] = (4, false, new[] { (3, "HitEnd") });
            if (kind == "Dragon") expected["Fire" + f] = (10, false, new[] { (6, blow), (9, "AttackEnd") });
        }
        Assert.Equal(expected.Keys.Order(), set.States.Order());
        foreach (var (state, (frames, loop, events)) in expected)
        {
            var clip = set.Get(state)!;
            Assert.Equal(frames, clip.Frames.Count);
            Assert.All(clip.Frames, Assert.NotNull);
            Assert.Equal(loop, clip.Loop);
            Assert.Equal(events, clip.Events.Select(e => (e.Frame, e.Function)).ToArray());
        }
        // The walk is a real cycle and the two facings are two drawings, not one.
        foreach (var f in new[] { "SE", "NW" })
            Assert.Equal(8, set.Get("Walking" + f)!.Frames.Select(EnemyArtPixels.Signature).Distinct().Count());
        Assert.NotEqual(EnemyArtPixels.Signature(set.Get("StopSE")!.Frames[0]!), EnemyArtPixels.Signature(set.Get("StopNW")!.Frames[0]!));
    }

    // The kinds the issue names must not be one shape recoloured: their idle silhouettes, brought to one size, overlap
    // little; and any two kinds differ clearly in shape, in colour, or in both.
    [Fact]
    public void KindsAreToldApartBySilhouetteAndColour()
    {
        var kinds = EnemyKinds.All.Select(k => k.Kind).ToList();
        var masks = kinds.ToDictionary(k => k, k => EnemyArtPixels.Mask(Idle(k)));
        var colours = kinds.ToDictionary(k => k, k => EnemyArtPixels.MeanColour(Idle(k)));
        string[] named = { "Rat", "Wasp", "Minotaur", "Mummy", "Ghost", "LavaTroll", "Dragon" };
        foreach (var a in named)
            foreach (var b in named.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                float overlap = EnemyArtPixels.Overlap(masks[a], masks[b]);
                Assert.True(overlap < 0.8f, $"{a} and {b} share {overlap:P0} of their silhouette");
            }
        for (int i = 0; i < kinds.Count; i++)
            for (int j = i + 1; j < kinds.Count; j++)
            {
                string a = kinds[i], b = kinds[j];
                float shape = 1 - EnemyArtPixels.Overlap(masks[a], masks[b]), colour = EnemyArtPixels.Distance(colours[a], colours[b]);
                Assert.True(shape + 2 * colour >= 0.2f, $"{a} and {b} look alike (shape apart {shape:F2}, colour apart {colour:F2})");
            }
    }

    // Bosses are grander than any normal kind; the normal ones stand about the hero's size.
    [Fact]
    public void BossesAreBiggerThanEveryNormalKind()
    {
        var bosses = EnemyKinds.All.Where(k => EnemyManager.Bosses.ContainsKey(k.Kind)).Select(k => k.Kind).ToList();
        var normal = EnemyKinds.All.Select(k => k.Kind).Where(k => !bosses.Contains(k) && k != "MageCopy").ToList();
        Assert.Equal(6, bosses.Count);
        float Area(string k) { var (w, h) = EnemyArtPixels.Size(Idle(k)); return w * h; }
        float biggest = normal.Max(Area);
        foreach (var boss in bosses) Assert.True(Area(boss) > biggest * 1.25f, $"{boss} ({Area(boss):F2}) is not clearly bigger than the biggest normal kind ({biggest:F2})");
        foreach (var k in normal)
        {
            var (w, h) = EnemyArtPixels.Size(Idle(k));
            Assert.InRange(MathF.Max(w, h), 0.35f, 1.45f);
        }
    }

    // A melee attack reaches farthest forward on the frame whose event lands the blow.
    [Fact]
    public void TheBlowLandsWhereTheAttackReachesFarthest()
    {
        var blowFrame = EnemyClips.Of(EnemyMove.Attack).BlowFrame;
        foreach (var row in EnemyKinds.All.Where(k => !k.Shoots))
        {
            var look = EnemyLooks.Find(row.Kind)!;
            var reach = Enumerable.Range(0, 7).Select(k => look.Pose(EnemyMove.Attack, Facing.SE, k).Bounds.Right).ToArray();
            float tolerance = 0.03f * look.Body.Y;
            Assert.True(reach[blowFrame] >= reach.Max() - tolerance, $"{row.Kind} reaches farther on frame {Array.IndexOf(reach, reach.Max())} than on the blow");
            Assert.True(reach[blowFrame] > reach[0], $"{row.Kind} does not reach out on the blow");
        }
    }

    // The same build draws the same pixels: every seed comes from names and numbers, nothing from time or hashing.
    [Fact]
    public void DrawingIsDeterministic()
    {
        var look = EnemyLooks.Find("Ghost")!;
        var a = ArtRegistry.Draw("Test/Ghost", b => EnemyFrames.Draw(b, look), strict: true);
        var b = ArtRegistry.Draw("Test/Ghost", b => EnemyFrames.Draw(b, look), strict: true);
        Assert.Equal((a.Texture.Width, a.Texture.Height), (b.Texture.Width, b.Texture.Height));
        Assert.True(a.Texture.Pixels.SequenceEqual(b.Texture.Pixels));
        Assert.Equal(a.Sprites.Select(s => (s.Name, s.Rect, s.Pivot)), b.Sprites.Select(s => (s.Name, s.Rect, s.Pivot)));
    }

    // A kind the art does not know still gets a full set to fight with, and a line in the log says so.
    [Fact]
    public void AnUnknownKindIsDrawnAsAPlainBrute()
    {
        var r = new Resources();
        EnemyArt.Register(r, new[] { new EnemyArtKind("Gargoyle", "Divers", EnemyAttack.Melee, false) });
        var set = r.Load<AnimationSet>(EnemyArt.AnimationsPath("Gargoyle"));
        Assert.True(set.Has("AttackSE") && set.Has("Dead"));
        Assert.False(EnemyArt.IsDrawn("Gargoyle"));
    }
}
