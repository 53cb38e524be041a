using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Heroes;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

public class HeroArtTests
{
    public static readonly TheoryData<string> Classes = new() { "Warrior", "Archer", "Wizard", "Paladin", "Necro" };

    // What each class may hold in its weapon hand (the bag's equip rules).
    private static readonly Dictionary<string, string[]> WeaponsOf = new()
    {
        ["Warrior"] = new[] { "Sword", "Axe" }, ["Archer"] = new[] { "Bow" }, ["Wizard"] = new[] { "Staff" },
        ["Paladin"] = new[] { "Sword", "Bow" }, ["Necro"] = new[] { "Sword" },
    };

    private static readonly string[] Layers = { "Chest", "Foots", "Head", "Right", "Left" };

    private static Resources Registered()
    {
        var r = new Resources();
        Content.RegisterAll(r);
        return r;
    }

    // The template carries the hero's component and box and the five layers, each a sprite on "Sprites" with an
    // animator already showing its default set standing SE; the layers stack feet, body, head, off hand, weapon hand.
    [Theory]
    [MemberData(nameof(Classes))]
    public void EveryTemplateHasItsFiveLayersWithAnimators(string hero)
    {
        var host = new HeadlessHost();
        GameApp.Configure(host);
        host.LoadSceneNow("Main");
        var o = host.CurrentScene.Instantiate("Sprites/" + hero, Vector3.Zero);
        Assert.NotNull(o.GetComponent<PlayerManager>());
        var box = o.GetComponent<BoxCollider>()!;
        Assert.True(box.Size.X > 0.2f && box.Size.Y > 0.6f && box.Offset.Y > 0.3f);

        int lastOrder = int.MinValue;
        foreach (var layer in new[] { "Foots", "Chest", "Head", "Left", "Right" })
        {
            var child = o.Find(layer);
            Assert.True(child != null, $"{hero} has no {layer} layer");
            var sprite = child.GetComponent<SpriteRenderer>()!;
            var animator = child.GetComponent<Animator>()!;
            Assert.Equal("Sprites", sprite.SortingLayerName);
            Assert.True(sprite.SortingOrder > lastOrder, $"{layer} is not in front of the layer before it");
            lastOrder = sprite.SortingOrder;
            Assert.NotNull(animator.Set);
            Assert.StartsWith("StopSE", animator.CurrentState);
            Assert.NotNull(sprite.Sprite);
        }
        var shadow = host.CurrentScene.Instantiate("Game/Shadow", Vector3.Zero, o).GetComponent<SpriteRenderer>()!;
        Assert.NotNull(shadow.Sprite);
        Assert.InRange(shadow.Sprite!.Size.X, 0.4f, 0.9f);
    }

    // Every path the hero's drawing code can ask for, from the items a class can wear: each exists, holds every state the
    // hero plays on that layer, and only the body layer carries events, at the frames where the motion lands.
    [Theory]
    [MemberData(nameof(Classes))]
    public void EveryRequestableSetHoldsEveryPlayedStateWithItsEvents(string hero)
    {
        var resources = Registered();
        var cls = HeroClasses.Get(hero);
        foreach (var (layer, weapon, n) in Requestable(hero))
        {
            string path = $"Animation/{hero}/{layer}{weapon}{n}";
            Assert.True(resources.Has(path), $"no set at {path}");
            var set = HeroArt.Sets(cls).Single(s => s.AnimationPath == path);
            var clips = HeroArt.Clips(set).ToList();
            Assert.Equal(clips.Count, clips.Select(c => c.State).Distinct().Count());
            var byName = clips.ToDictionary(c => c.State);
            foreach (var (state, motion) in PlayedStates(hero, layer == "Right" ? weapon : null))
            {
                Assert.True(byName.TryGetValue(state + n, out var clip), $"{path} lacks {state + n}");
                var timing = HeroClips.Timing[motion];
                // The frames shown must run as long as the state's own motion, so every layer stays in step.
                Assert.Equal(timing.Frames, HeroClips.Timing[set.Drawn(motion)].Frames);
                var events = clip.Events.Select(e => (e.Frame, e.Function)).ToArray();
                if (layer != "Chest") { Assert.Empty(events); continue; }
                var expected = motion switch
                {
                    HeroMove.Stop or HeroMove.Running or HeroMove.Dead => Array.Empty<(int, string)>(),
                    HeroMove.Shoot => new[] { (4, "Shoot"), (6, "AttackEnd") },
                    HeroMove.Cast or HeroMove.Magic or HeroMove.Jump => new[] { (5, "Cast"), (7, "MagicEnd") },
                    _ => new[] { (4, "Strike"), (6, "AttackEnd") },
                };
                Assert.Equal(expected, events);
                Assert.Equal(motion is HeroMove.Stop or HeroMove.Running, clip.Loop);
            }
        }
    }

    // Built for real, the default sets of a class play every state on the same number of frames on every layer.
    [Fact]
    public void LayersOfAClassRunInStep()
    {
        var resources = Registered();
        var cls = HeroClasses.Paladin;
        var sets = Enum.GetValues<HeroLayer>().Select(l => HeroArt.DefaultSet(cls, l)).ToList();
        var built = sets.Select(s => resources.Load<AnimationSet>(s.AnimationPath)).ToList();
        foreach (var (state, _) in PlayedStates(cls.Name, null))
        {
            var clips = built.Select((b, k) => b.Get(state + sets[k].Appearance)).ToList();
            Assert.All(clips, Assert.NotNull);
            Assert.Single(clips.Select(c => (c!.Frames.Count, c.FrameRate, c.Loop)).Distinct());
            Assert.All(clips, c => Assert.All(c!.Frames, Assert.NotNull));
        }
    }

    // The poses agree with the events: the swing is fastest going into the strike frame (the return to guard on the last
    // frame, where the attack ends, does not count), the blow lands in front, and the
    // bowstring is fully drawn the frame before the arrow leaves and loose on it.
    [Fact]
    public void EventFramesAreWhereTheMotionLands()
    {
        var build = new BodyBuild();
        foreach (var m in new[] { HeroMove.Attack0, HeroMove.Attack1, HeroMove.Attack2, HeroMove.Attack3 })
        {
            var tips = Enumerable.Range(0, HeroClips.AttackFrames).Select(k =>
            {
                var p = HeroPose.From(HeroMotion.Key(m, k, HeroClips.AttackFrames), build);
                return p.HandR + p.Weapon * 0.4f;
            }).ToArray();
            var steps = Enumerable.Range(1, tips.Length - 2).Select(k => Vector3.Distance(tips[k], tips[k - 1])).ToArray();
            int fastest = Array.IndexOf(steps, steps.Max()) + 1;
            Assert.True(fastest == HeroClips.BlowFrame || fastest == HeroClips.BlowFrame - 1,
                $"{m}: the swing is fastest into frame {fastest}, the strike fires on {HeroClips.BlowFrame}");
            var blow = tips[HeroClips.BlowFrame];
            Assert.True(blow.X > tips[1].X + 0.1f, $"{m}: the blow does not land in front");
        }
        var before = HeroMotion.Key(HeroMove.Shoot, HeroClips.BlowFrame - 1, HeroClips.AttackFrames);
        var release = HeroMotion.Key(HeroMove.Shoot, HeroClips.BlowFrame, HeroClips.AttackFrames);
        Assert.Equal(1f, before.BowDraw);
        Assert.Equal(0f, release.BowDraw);
        var peak = HeroMotion.Key(HeroMove.Magic, HeroClips.SpellFrame, HeroClips.SpellFrames);
        Assert.Equal(1f, peak.Glow);
    }

    // The same build draws the same pixels: every seed comes from names, nothing from time or hashing.
    [Fact]
    public void HeroDrawingIsDeterministic()
    {
        var set = new HeroSet(HeroClasses.Necro, HeroLayer.Head, WeaponKind.None, 8, 7);
        var resources = Registered();
        var a = Redraw(resources, set);
        var b = Redraw(resources, set);
        Assert.Equal((a.Texture.Width, a.Texture.Height), (b.Texture.Width, b.Texture.Height));
        Assert.True(a.Texture.Pixels.SequenceEqual(b.Texture.Pixels));
        Assert.Equal(a.Sprites.Select(s => (s.Name, s.Rect, s.Pivot)), b.Sprites.Select(s => (s.Name, s.Rect, s.Pivot)));
    }

    private static SpriteSheet Redraw(Resources resources, HeroSet set)
    {
        ArtRegistry.ClearCache();
        var fresh = new Resources();
        HeroArt.Register(fresh);
        return fresh.Load<SpriteSheet>(set.SheetPath);
    }

    /// <summary>Layer, weapon type and appearance number of every set an item the class can wear asks for.</summary>
    private static IEnumerable<(string Layer, string Weapon, int N)> Requestable(string hero)
    {
        foreach (var layer in new[] { "Chest", "Foots", "Head", "Left" })
            for (int aspect = 0; aspect <= 8; aspect++) yield return (layer, "", aspect + 1);
        yield return ("Right", "", 1);
        foreach (var weapon in WeaponsOf[hero])
            for (int aspect = 1; aspect <= 8; aspect++) yield return ("Right", weapon, weapon == "Axe" ? aspect : aspect + 1);
    }

    /// <summary>
    /// The state names the hero plays, before the appearance number: stop, run, the strike with the weapon's suffix (the
    /// body layers hear every weapon of the class), the shot for a bow, the casts and the death.
    /// </summary>
    private static IEnumerable<(string State, HeroMove Motion)> PlayedStates(string hero, string? weapon)
    {
        var weapons = weapon == null ? WeaponsOf[hero].Append("") : new[] { weapon };
        foreach (var f in new[] { "SE", "NW" })
        {
            yield return ("Stop" + f, HeroMove.Stop);
            yield return ("Running" + f, HeroMove.Running);
            foreach (var w in weapons)
            {
                var strikes = w switch
                {
                    "Sword" => new[] { "0", "1", "2", "3" }, "Staff" => new[] { "0", "1" }, "Axe" => new[] { "0" },
                    "Bow" => Array.Empty<string>(), _ => new[] { "" },
                };
                foreach (var v in strikes) yield return ("Attack" + f + v, v == "" ? HeroMove.Attack0 : HeroMove.Attack0 + int.Parse(v));
                if (w == "Bow") yield return ("Shoot" + f, HeroMove.Shoot);
            }
            yield return ("Cast" + f, HeroMove.Cast);
            yield return ("Magic" + f, HeroMove.Magic);
            yield return ("Jump" + f, HeroMove.Jump);
        }
        yield return ("Dead", HeroMove.Dead);
    }

}
