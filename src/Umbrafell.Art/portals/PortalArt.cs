/*
 * Draws looping gateways and one-shot light bursts frame by frame into one sprite sheet and
 * registers the animation clips that play them. Register ties the two together by name: each name
 * in Portals and Bursts must also have frames added in Draw. PortalFrames and BurstFrames set both
 * the number of frames and the timing inside the painters, which are handed a frame index and
 * derive the picture from it alone. Nothing is carried from one frame to the next, so motion comes
 * from the frame's phase and from random numbers with fixed seeds.
 */
using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art.Portals;

/// <summary>
/// The gateways and bursts of light of the stages: the blue town portal, the red level-choice portal, the flash of the
/// town-portal spell and the three chest traps going off. All share the sheet <see cref="Sheet"/>; the portals loop
/// ("Swirl"), the bursts play once ("Play") and call "Destroy" on their last frame.
/// </summary>
public static class PortalArt
{
    public const string Sheet = "Effect/Portals";
    public const string SwirlState = "Swirl", PlayState = "Play";
    public const string Portal = "Portal", RedPortal = "RedPortal", TownPortal = "TownPortal";
    public const string TrapSpark = "TrapSpark", TrapFire = "TrapFire", TrapFrost = "TrapFrost";
    public const int PortalFrames = 12, BurstFrames = 10;

    /// <summary>
    /// Register walks these two lists to create the clips, so a new effect needs its name here as
    /// well as frames in Draw.
    /// </summary>
    public static readonly string[] Portals = { Portal, RedPortal };
    public static readonly string[] Bursts = { TownPortal, TrapSpark, TrapFire, TrapFrost };

    /// <summary>
    /// Gives the resource path of an effect's animations: "Portal" becomes
    /// "Animations/Effect/Portal".
    /// </summary>
    public static string AnimationsPath(string name) => "Animations/Effect/" + name;

    public static void Register(Resources resources)
    {
        ArtRegistry.Sheet(resources, Sheet, Draw);
        foreach (var p in Portals)
            ArtRegistry.Animations(resources, AnimationsPath(p), Sheet, new ClipSpec(SwirlState, p, 12f));
        // Frames count from 0, so the event sits on index 9, the last of the ten. It follows
        // BurstFrames if the count changes.
        foreach (var b in Bursts)
            ArtRegistry.Animations(resources, AnimationsPath(b), Sheet,
                new ClipSpec(PlayState, b, 15f, loop: false, new AnimationEvent(BurstFrames - 1, "Destroy")));
    }

    /// <summary>
    /// The pivots sit low in the frames of effects that stand on the ground, whose painters draw
    /// their floor ring around y = 0. For the portals, 0.16 of the height 1.6 is 0.256, enough room
    /// for the ring's lower half of 0.17.
    /// </summary>
    internal static void Draw(SheetBuilder b)
    {
        b.AddFrames(Portal, PortalFrames, 1.1f, 1.6f, new System.Numerics.Vector2(0.5f, 0.16f),
            (c, f) => Gate(c, f, ArtColors.Hex("#3aa0ff"), ArtColors.Hex("#c8f0ff"), ArtColors.Hex("#1a3a8a"), flames: false));
        b.AddFrames(RedPortal, PortalFrames, 1.1f, 1.6f, new System.Numerics.Vector2(0.5f, 0.16f),
            (c, f) => Gate(c, f, ArtColors.Hex("#ff3a3a"), ArtColors.Hex("#ffd0b0"), ArtColors.Hex("#5a0a2a"), flames: true));
        b.AddFrames(TownPortal, BurstFrames, 1.2f, 1.8f, new System.Numerics.Vector2(0.5f, 0.12f), (c, f) => Pillar(c, f));
        b.AddFrames(TrapSpark, BurstFrames, 1.0f, 1.0f, SheetBuilder.Center, (c, f) => Sparks(c, f));
        b.AddFrames(TrapFire, BurstFrames, 1.0f, 1.1f, new System.Numerics.Vector2(0.5f, 0.2f), (c, f) => Fire(c, f));
        b.AddFrames(TrapFrost, BurstFrames, 1.4f, 1.0f, new System.Numerics.Vector2(0.5f, 0.3f), (c, f) => Frost(c, f));
    }

    // An upright oval of turning light over a ring of runes on the ground.
    private static void Gate(ArtCanvas c, int frame, SKColor core, SKColor bright, SKColor deep, bool flames)
    {
        // One full turn per cycle. Whatever uses this phase has to look the same after the turn,
        // or the loop would jump.
        float phase = Motion.Cycle(frame, PortalFrames) * MathF.Tau;
        float cy = 0.62f, rx = 0.3f, ry = 0.5f;
        // The ground ring and its runes.
        c.Glow(0, 0, 0.55f, core, 0.45f);
        using (var ring = ArtCanvas.Stroke(bright.Alpha(0.85f), 0.025f))
            c.Canvas.DrawOval(0, 0, 0.44f, 0.17f, ring);
        using (var ring = ArtCanvas.Stroke(core.Alpha(0.7f), 0.015f))
            c.Canvas.DrawOval(0, 0, 0.36f, 0.13f, ring);
        using (var rune = ArtCanvas.Fill(bright.Alpha(0.9f)))
            for (int k = 0; k < 8; k++)
            {
                // The runes move a quarter turn per cycle, which is exactly two of the eight
                // spacings, so each ends where another began and the loop closes. They run midway
                // between the two rings.
                float a = phase * 0.25f + k * MathF.Tau / 8;
                c.Canvas.DrawCircle(0.4f * MathF.Cos(a), 0.153f * MathF.Sin(a), 0.018f, rune);
            }
        // The gate: a deep oval filled with swirling arms of light.
        c.Glow(0, cy, 0.62f, core, 0.7f);
        using (var body = new SKPath())
        {
            body.AddOval(ArtCanvas.RectCentered(0, cy, 2 * rx, 2 * ry));
            using var fill = ArtCanvas.Fill(deep);
            // The gradient is round with radius 0.5 while the oval is only 0.3 wide to each side.
            // The darkest tone is therefore reached at top and bottom, and the sides stop at 0.6
            // of the way.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(0, cy), ry,
                new[] { bright, core, deep.Alpha(0.95f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.Canvas.DrawPath(body, fill);
            c.Canvas.Save();
            // Keeps the thick arms inside the oval. The clip is lifted before the rim is drawn,
            // since half the rim's width lies outside.
            c.Canvas.ClipPath(body, antialias: true);
            using var arm = ArtCanvas.Stroke(bright.Alpha(0.75f), 0.028f);
            arm.StrokeCap = SKStrokeCap.Round;
            for (int k = 0; k < 3; k++)
            {
                using var spiral = new SKPath();
                for (int s = 0; s <= 24; s++)
                {
                    float u = s / 24f;
                    // The three arms start a third of a turn apart. Along an arm u runs from 0 at
                    // the centre to 1 on the oval's edge while the angle gains 4.2 radians, about
                    // 240 degrees, which winds it into a spiral.
                    float a = phase + k * MathF.Tau / 3 + u * 4.2f;
                    var p = new SKPoint(rx * u * MathF.Cos(a), cy + ry * u * MathF.Sin(a));
                    if (s == 0) spiral.MoveTo(p); else spiral.LineTo(p);
                }
                c.Canvas.DrawPath(spiral, arm);
            }
            c.Canvas.Restore();
            using var rim = ArtCanvas.Stroke(bright, 0.03f);
            c.Canvas.DrawPath(body, rim);
        }
        if (flames) Tongues(c, frame, cy, rx, ry, core, bright);
        // Motes drifting up around it.
        var rnd = new ArtRandom(ArtRandom.StableHash(flames ? "red motes" : "blue motes"));
        using var mote = ArtCanvas.Fill(bright);
        for (int k = 0; k < 14; k++)
        {
            // The generator is seeded alike for every frame, so each mote gets the same place,
            // speed and start each time and only its progress changes. Adding or reordering draws
            // here rearranges the motes.
            float x = rnd.Range(-0.45f, 0.45f), speed = rnd.Range(0.6f, 1.2f), start = rnd.Range(0f, 1f);
            // Progress wraps at 1: start 0.7 and speed 1 give 1.2 at half the cycle, hence 0.2.
            // The mote rises from y = 0.05 towards 1.25 and its alpha falls to 0 on the way, so
            // the jump back down is not seen.
            float t = (start + Motion.Cycle(frame, PortalFrames) * speed) % 1f;
            mote.Color = bright.Alpha(0.9f * (1 - t));
            c.Canvas.DrawCircle(x, 0.05f + t * 1.2f, 0.012f + 0.01f * (1 - t), mote);
        }
    }

    /// <summary>
    /// Sets ten flames around the gate's oval. Their feet lie on its edge and stay put; only the
    /// tips move with the frame.
    /// </summary>
    private static void Tongues(ArtCanvas c, int frame, float cy, float rx, float ry, SKColor core, SKColor bright)
    {
        using var fire = ArtCanvas.Fill(core.Alpha(0.8f));
        for (int k = 0; k < 10; k++)
        {
            float a = k * MathF.Tau / 10 + 0.2f;
            // Ranges from 0.03 to 0.13. The sine runs twice per cycle, a whole number, so the loop
            // closes, and the k term keeps neighbours out of step.
            float flicker = 0.08f + 0.05f * MathF.Sin(Motion.Cycle(frame, PortalFrames) * MathF.Tau * 2 + k * 1.7f);
            var basePoint = new SKPoint(rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
            // The tip is pushed outwards in proportion to its distance from the middle and always
            // upwards, by 0.07 to 0.17, so flames on the lower edge rise too.
            var tip = new SKPoint(basePoint.X * (1 + flicker * 2.2f), basePoint.Y + flicker + 0.04f);
            using var t = new SKPath();
            t.MoveTo(basePoint.X - 0.04f, basePoint.Y);
            t.QuadTo(tip.X - 0.02f, (basePoint.Y + tip.Y) / 2, tip.X, tip.Y);
            t.QuadTo(tip.X + 0.02f, (basePoint.Y + tip.Y) / 2, basePoint.X + 0.04f, basePoint.Y);
            t.Close();
            c.Canvas.DrawPath(t, fire);
        }
    }

    // The town-portal spell: a column of blue light rising around the hero and fading.
    private static void Pillar(ArtCanvas c, int frame)
    {
        float t = Motion.Progress(frame, BurstFrames);
        // Brightness climbs until t = 0.4 and then falls to 0 at t = 1; both branches give 1 where
        // they meet. For example, t = 0.2 and t = 0.7 both give 0.5.
        float fade = t < 0.4f ? t / 0.4f : 1 - (t - 0.4f) / 0.6f;
        var blue = ArtColors.Hex("#6cc8ff");
        c.Glow(0, 0.5f, 0.7f, blue, 0.8f * fade);
        using (var beam = ArtCanvas.Fill(blue))
        {
            // The gradient runs across the beam and is transparent at both sides, which hides the
            // rectangle's vertical edges.
            beam.Shader = SKShader.CreateLinearGradient(new SKPoint(-0.3f, 0), new SKPoint(0.3f, 0),
                new[] { blue.Alpha(0), ArtColors.Hex("#e8f8ff").Alpha(0.85f * fade), blue.Alpha(0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            // The column grows from 0.4 to 1.7 high by t = 0.5 and then keeps its height while it
            // fades.
            c.Canvas.DrawRect(ArtCanvas.Rect(-0.3f, 0, 0.6f, 0.4f + 1.3f * MathF.Min(1, t * 2)), beam);
        }
        using var ring = ArtCanvas.Stroke(ArtColors.Hex("#e8f8ff").Alpha(fade), 0.03f);
        c.Canvas.DrawOval(0, 0, 0.2f + 0.35f * t, 0.08f + 0.13f * t, ring);
    }

    // The lightning trap: a crackle of blue-white forks bursting from the chest.
    private static void Sparks(ArtCanvas c, int frame)
    {
        float t = Motion.Progress(frame, BurstFrames);
        var white = ArtColors.Hex("#eaf6ff");
        c.Glow(0, 0, 0.35f + 0.15f * t, ArtColors.Hex("#7fc8ff"), 0.9f * (1 - t));
        // The seed depends on the frame, so the forks jump to new shapes each time, yet drawing a
        // frame again gives the same picture.
        var rnd = new ArtRandom((ulong)(frame * 7919 + 13));
        using var fork = ArtCanvas.Stroke(white.Alpha(1 - t * 0.8f), 0.018f);
        fork.StrokeCap = SKStrokeCap.Round;
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4 + rnd.Range(-0.2f, 0.2f);
            float reach = 0.15f + 0.3f * t;
            using var p = new SKPath();
            p.MoveTo(0, 0);
            for (int s = 1; s <= 4; s++)
            {
                // Each fork has four joints at equal steps along its reach, each shifted by up to
                // 0.04 both ways to make it jagged. The reach grows from 0.15 to 0.45 with t.
                float r = reach * s / 4;
                p.LineTo(r * MathF.Cos(a) + rnd.Range(-0.04f, 0.04f), r * MathF.Sin(a) * 0.8f + rnd.Range(-0.04f, 0.04f));
            }
            c.Canvas.DrawPath(p, fork);
        }
    }

    // The fire trap: a gout of flame with a ring of smoke.
    private static void Fire(ArtCanvas c, int frame)
    {
        float t = Motion.Progress(frame, BurstFrames);
        float fade = 1 - t;
        c.Glow(0, 0.2f, 0.45f, ArtColors.Hex("#ff8a1a"), 0.9f * fade);
        // The seed is the same for every frame here, so the nine flames keep their places and
        // relative heights while t makes them grow.
        var rnd = new ArtRandom(ArtRandom.StableHash("trap fire"));
        for (int k = 0; k < 9; k++)
        {
            float x = rnd.Range(-0.22f, 0.22f), h = rnd.Range(0.35f, 0.7f) * (0.4f + t);
            using var flame = new SKPath();
            flame.MoveTo(x - 0.07f, 0);
            // Only the tip sways, by at most 0.02, as the sine changes with the frame.
            flame.QuadTo(x - 0.05f, h * 0.6f, x + 0.02f * MathF.Sin(frame + k), h);
            flame.QuadTo(x + 0.06f, h * 0.5f, x + 0.07f, 0);
            flame.Close();
            using var p = ArtCanvas.Fill(ArtColors.Hex("#ff6a1a"));
            // Made anew for each flame because it is stretched to that flame's height; its last
            // colour is fully transparent, so the tip dissolves.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { ArtColors.Hex("#fff0a0").Alpha(fade), ArtColors.Hex("#ff7a1a").Alpha(fade), ArtColors.Hex("#a01a0a").Alpha(0) },
                new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.Canvas.DrawPath(flame, p);
        }
        using var smoke = ArtCanvas.Stroke(ArtColors.Hex("#3a302c").Alpha(0.5f * fade), 0.05f);
        c.Canvas.DrawOval(0, 0.02f, 0.15f + 0.3f * t, 0.06f + 0.1f * t, smoke);
    }

    // The frost trap: a ring of ice shards shooting up from the floor.
    private static void Frost(ArtCanvas c, int frame)
    {
        float t = Motion.Progress(frame, BurstFrames);
        // The ice is full-grown at t = 0.4, holds until 0.6 and then fades: t = 0.8 gives a fade
        // of 0.5.
        float grow = MathF.Min(1, t * 2.5f), fade = t < 0.6f ? 1 : 1 - (t - 0.6f) / 0.4f;
        var ice = new Material(ArtColors.Hex("#5a9ac8").Alpha(fade), ArtColors.Hex("#a8dcff").Alpha(fade),
            ArtColors.Hex("#eef9ff").Alpha(fade), SKColors.White);
        c.Glow(0, 0, 0.6f, ArtColors.Hex("#9fe0ff"), 0.6f * fade);
        using (var frostRing = ArtCanvas.Stroke(ArtColors.Hex("#dff6ff").Alpha(0.8f * fade), 0.02f))
            c.Canvas.DrawOval(0, 0, 0.55f * grow, 0.22f * grow, frostRing);
        for (int k = 0; k < 12; k++)
        {
            // Going round from angle 0 draws the far half of the ring first, where y is positive,
            // so the near shards land in front of it.
            float a = k * MathF.Tau / 12;
            float x = 0.5f * MathF.Cos(a) * grow, y = 0.2f * MathF.Sin(a) * grow;
            // Heights repeat as 0.16, 0.26 and 0.36 around the ring, scaled by the growth, so
            // neighbouring shards differ.
            float h = (0.16f + 0.1f * (k % 3)) * grow;
            using var shard = new SKPath();
            shard.MoveTo(x - 0.035f, y);
            shard.LineTo(x + 0.01f, y + h);
            shard.LineTo(x + 0.035f, y);
            shard.Close();
            c.Shaded(shard, ice, 0.3f);
        }
    }
}
