/*
 * Paints the flight and impact pictures of the shots onto an ArtCanvas, driven by one table row
 * per shot. ProjectileArt walks that table to register the clips and, when the sheet is drawn,
 * calls a row's DrawFly with the frame number k and its DrawImpact with the progress t and k. The
 * methods work mostly through ShotPen, with the pivot at the origin, flight along +x and +y
 * pointing up. No state passes from one frame to the next: random numbers come from a generator
 * seeded inside the call, so a frame looks the same whenever it is drawn.
 */
using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Projectiles;

/// <summary>One projectile's pictures: its flying frames (head at the pivot, trail behind) and its impact.</summary>
internal sealed record ProjectileLook(string Name, Vector2 FlySize, float Trail, Vector2 ImpactSize, int ImpactFrames,
    Action<ArtCanvas, int> DrawFly, Action<ArtCanvas, float, int> DrawImpact)
{
    /// <summary>
    /// Playback rate handed to the impact clip. The IceRing row lowers it to 15, so its ten frames
    /// run slower than the other impacts.
    /// </summary>
    public float ImpactRate { get; init; } = 18f;
    /// <summary>Where the head sits across the flying picture: the trail takes the part behind it.</summary>
    public float FlyPivotX => Trail / FlySize.X;
}

/// <summary>Every projectile, one row each: sizes, trail length and the drawings of its flight and impact.</summary>
internal static partial class ProjectileLooks
{
    /// <summary>
    /// Several flights turn or pulse by a fixed step per frame, chosen so that six steps bring the
    /// shape back to where it began; another count would make those loops jump. The contact sheet
    /// also reads flying frames 0, 2 and 4, so fewer than five would fail there.
    /// </summary>
    public const int FlyFrames = 6;

    private static SKColor H(string hex) => ArtColors.Hex(hex);

    /// <summary>
    /// The name builds both the set's path and the frame names, so it must be unique. Trail must
    /// stay below the flying width, as their ratio is the pivot: FireBall gives 0.4 / 0.56, about
    /// 0.71, which leaves 0.16 ahead of the head. IceRing's 0.8 / 1.6 puts the pivot in the middle,
    /// since a ring has no trail.
    /// </summary>
    public static readonly ProjectileLook[] Table =
    {
        new("Arrow", new(0.5f, 0.12f), 0.24f, new(0.3f, 0.3f), 5, Arrow, ArrowImpact),
        new("Lightning", new(0.44f, 0.44f), 0.22f, new(0.6f, 0.6f), 6, Bolt, (c, t, k) => Spark(c, t, k, 0.28f)),
        new("FireBall", new(0.56f, 0.28f), 0.4f, new(0.7f, 0.7f), 7, (c, k) => Flame(c, k, 0.085f, H("#ff4a10"), H("#ff9a20"), H("#fff0a0")),
            (c, t, k) => Fire(c, t, 0.3f, 11)),
        new("FireWave", new(0.5f, 0.62f), 0.3f, new(0.7f, 0.8f), 7, Wave, (c, t, k) => Fire(c, t, 0.34f, 12)),
        new("IceBall", new(0.5f, 0.26f), 0.36f, new(0.6f, 0.6f), 6, Frost, (c, t, k) => Shards(c, t, 0.26f, H("#e8f8ff"), H("#58a8e8"), 21)),
        new("IceRing", new(1.6f, 0.9f), 0.8f, new(1.7f, 0.95f), 10, (c, k) => Ring(c, 0.68f, k), (c, t, k) => Ring(c, t, k)) { ImpactRate = 15f },
        new("LavaBall", new(0.54f, 0.28f), 0.38f, new(0.6f, 0.6f), 7, Lava, (c, t, k) => Splash(c, t, 0.26f, H("#ff7a1a"), H("#3a1a10"), 31)),
        new("Poison", new(0.46f, 0.24f), 0.32f, new(0.5f, 0.5f), 6, Glob, (c, t, k) => Splash(c, t, 0.22f, H("#a0e040"), H("#3a7a10"), 37)),
        new("Web", new(0.4f, 0.32f), 0.2f, new(0.5f, 0.5f), 6, Web, WebImpact),
        new("ManaBall", new(0.5f, 0.26f), 0.36f, new(0.6f, 0.6f), 6, (c, k) => Magic(c, k, H("#5a6aff"), H("#c8d4ff"), rings: true),
            (c, t, k) => ShotPen.Burst(c, t, 0.26f, H("#5a6aff"), H("#c8d4ff"), H("#ffffff"), 41)),
        new("HolyBall", new(0.5f, 0.26f), 0.36f, new(0.6f, 0.6f), 6, (c, k) => Magic(c, k, H("#ffcc30"), H("#fff8d8"), rings: false),
            (c, t, k) => Holy(c, t, 0.26f)),
        new("Death", new(0.5f, 0.26f), 0.36f, new(0.6f, 0.6f), 6, Doom, (c, t, k) => Gloom(c, t, 0.26f, 43)),
    };

    // ---------------- flight ----------------

    // The arrow's middle is on the pivot: the shaft is the body, only the streak trails behind.
    private static void Arrow(ArtCanvas c, int k)
    {
        // Moves everything below by 0.09, which puts the tip at 0.13 and the end of the fletching
        // at -0.13, even about the pivot.
        c.Canvas.Translate(0.09f, 0);
        // Air rushing past the fletching, never the same two frames running.
        ShotPen.Streak(c, -0.2f, 0.07f + 0.015f * k, 0.012f + 0.002f * (k % 3), SKColors.White, 0.45f - 0.04f * k);
        // The wider dark line goes down first and shows as an outline about 0.005 on either side
        // of the wood.
        using var shaft = ArtCanvas.Stroke(H("#2a1a10"), 0.024f);
        c.Canvas.DrawLine(-0.19f, 0, -0.02f, 0, shaft);
        using var wood = ArtCanvas.Stroke(H("#c8a070"), 0.013f);
        c.Canvas.DrawLine(-0.19f, 0, -0.02f, 0, wood);
        // The third point, at -0.02, lies ahead of the two barbs at -0.035 and so cuts the notch
        // where the shaft ends.
        ShotPen.Crystal(c, new SKPoint[] { new(0.04f, 0), new(-0.035f, 0.03f), new(-0.02f, 0), new(-0.035f, -0.03f) }, H("#f0f4f8"), H("#7a8894"), H("#2a3038"));
        foreach (float s in new[] { 1f, -1f })
            ShotPen.Crystal(c, new SKPoint[] { new(-0.13f, 0), new(-0.2f, s * 0.035f), new(-0.22f, s * 0.03f), new(-0.19f, 0) }, H("#f8f0e8"), H("#c05040"), H("#3a1a14"));
    }

    /// <summary>
    /// The seed does not depend on the frame, so the same five splinters are drawn farther out each
    /// time and seem to fly. Adding or reordering random draws changes all that follow.
    /// </summary>
    private static void ArrowImpact(ArtCanvas c, float t, int k)
    {
        float fade = 1 - t;
        c.Glow(0, 0, 0.08f + 0.06f * t, SKColors.White, fade);
        var rnd = new ArtRandom(7);
        using var splinter = ArtCanvas.Stroke(H("#c8a070").Alpha(fade), 0.012f);
        for (int n = 0; n < 5; n++)
        {
            // Angles from a quarter to three quarters of a turn have no forward part, so splinters
            // spring back against the flight. The distance starts at 0.03 and ends between 0.09
            // and 0.13.
            float a = rnd.Range(MathF.PI * 0.5f, MathF.PI * 1.5f), d = 0.03f + 0.1f * t * rnd.Range(0.6f, 1f);
            // The t * t term pulls the splinters down slowly at first, then faster, like a fall.
            float x = MathF.Cos(a) * d, y = MathF.Sin(a) * d - 0.05f * t * t;
            c.Canvas.DrawLine(x, y, x + 0.025f * MathF.Cos(a + 1), y + 0.025f * MathF.Sin(a + 1), splinter);
        }
        ShotPen.Twinkle(c, 0, 0, 0.07f * (1 - 0.6f * t), SKColors.White.Alpha(fade));
    }

    /// <summary>
    /// Seeding with the frame number gives each frame its own five arcs, so the lightning jumps
    /// instead of moving smoothly; the same six patterns return with each loop.
    /// </summary>
    private static void Bolt(ArtCanvas c, int k)
    {
        var blue = H("#6ac8ff");
        c.Glow(0, 0, 0.2f, blue, 0.85f);
        var rnd = new ArtRandom((ulong)(101 + k));
        using var arc = ArtCanvas.Stroke(H("#e8f8ff"), 0.012f);
        using var halo = ArtCanvas.Stroke(blue.Alpha(0.6f), 0.03f);
        for (int n = 0; n < 5; n++)
        {
            using var path = new SKPath();
            float a = rnd.Range(0f, MathF.Tau), r = 0f;
            path.MoveTo(0, 0);
            for (int s = 0; s < 4; s++)
            {
                // The radius only grows while the angle wanders, so an arc runs outward without
                // doubling back to the middle. Four steps reach 0.2 at most, inside the picture's
                // half width of 0.22.
                r += rnd.Range(0.035f, 0.05f);
                a += rnd.Range(-0.7f, 0.7f);
                path.LineTo(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
            c.Canvas.DrawPath(path, halo);
            c.Canvas.DrawPath(path, arc);
        }
        // Drawn last to cover the point where all the arcs start.
        ShotPen.Orb(c, 0, 0, 0.045f, SKColors.White, H("#c8ecff"), blue);
    }

    /// <summary>
    /// Tongues and orb scale with r, but the sparks keep a fixed box along x, which must fit the
    /// row's trail if either is changed.
    /// </summary>
    private static void Flame(ArtCanvas c, int k, float r, SKColor outer, SKColor mid, SKColor inner)
    {
        c.Glow(0, 0, r * 2.4f, outer, 0.6f);
        var rnd = new ArtRandom((ulong)(11 + k));
        ShotPen.Sparks(c, rnd, 7, -0.36f, -0.08f, r * 0.9f, 0.012f, mid);
        for (int n = 0; n < 5; n++)
        {
            // The frame moves the sine on and n shifts its phase, so the tongues flicker out of
            // step. With r at 0.085 the middle one is between 0.22 and 0.32 long, within
            // FireBall's trail of 0.4; the outermost are 24% shorter.
            float flick = MathF.Sin(k * 1.9f + n * 2.3f);
            float angle = (n - 2) * 0.28f + 0.08f * flick;
            ShotPen.Tongue(c, 0, 0, r * (3.2f + 0.6f * flick) * (1 - 0.12f * MathF.Abs(n - 2)), r * 0.75f, angle, outer, 0.75f);
        }
        for (int n = 0; n < 3; n++)
            ShotPen.Tongue(c, 0, 0, r * (2.2f + 0.4f * MathF.Sin(k * 2.1f + n)), r * 0.6f, (n - 1) * 0.25f, mid, 0.9f);
        ShotPen.Orb(c, 0, 0, r * 0.85f, SKColors.White, inner, mid);
    }

    private static void Wave(ArtCanvas c, int k)
    {
        var outer = H("#ff4a10");
        c.Glow(-0.05f, 0, 0.28f, outer, 0.55f);
        // A wall of fire curved towards its flight, each tongue flickering on its own.
        for (int n = 0; n <= 8; n++)
        {
            // Nine roots run from -0.26 to 0.26, and y / 0.26 maps them onto a half cosine: the
            // middle stands at x = 0.01 and the ends at -0.04, bowing the wall forward.
            float y = -0.26f + 0.52f * n / 8f, x = 0.05f * MathF.Cos(y / 0.26f * MathF.PI / 2) - 0.04f;
            float flick = MathF.Sin(k * 1.7f + n * 1.3f);
            ShotPen.Tongue(c, x, y, 0.2f + 0.05f * flick, 0.045f, 0.15f * flick, outer, 0.8f);
            ShotPen.Tongue(c, x + 0.01f, y, 0.12f + 0.03f * flick, 0.03f, 0.1f * flick, H("#ffb030"), 0.9f);
        }
        for (int n = 0; n <= 4; n++)
        {
            float y = -0.18f + 0.36f * n / 4f;
            // Uses the same 0.26 half height as the tongues' curve, so the hot cores bend with the
            // wall and sit a little ahead of it.
            ShotPen.Orb(c, 0.02f + 0.03f * MathF.Cos(y / 0.26f * MathF.PI / 2), y, 0.03f, SKColors.White, H("#fff0a0"), H("#ffb030"));
        }
    }

    private static void Frost(ArtCanvas c, int k)
    {
        var ice = H("#7ac8ff");
        c.Glow(0, 0, 0.16f, ice, 0.7f);
        ShotPen.Streak(c, 0, 0.34f, 0.05f, H("#d8f0ff"), 0.55f);
        var rnd = new ArtRandom((ulong)(13 + k));
        ShotPen.Sparks(c, rnd, 9, -0.32f, -0.05f, 0.07f, 0.01f, SKColors.White);
        // A faceted crystal that turns as it flies.
        float spin = k * MathF.PI / 9;
        // Corners alternate between two radii, so the outline repeats every third of a turn. Six
        // frames of 20 degrees make exactly 120, and the loop closes.
        var pts = new SKPoint[6];
        for (int n = 0; n < 6; n++)
        {
            float a = spin + n * MathF.Tau / 6, r = n % 2 == 0 ? 0.075f : 0.055f;
            // The stretch along x comes after the spin, so the crystal stays long in the direction
            // of flight while it turns.
            pts[n] = new SKPoint(MathF.Cos(a) * r * 1.2f, MathF.Sin(a) * r);
        }
        ShotPen.Crystal(c, pts, H("#f4fcff"), H("#4a98d8"), H("#1a4a7a"));
        ShotPen.Twinkle(c, -0.02f, 0.02f, 0.03f, SKColors.White);
    }

    private static void Lava(ArtCanvas c, int k)
    {
        var glow = H("#ff6a1a");
        c.Glow(0, 0, 0.17f, glow, 0.7f);
        ShotPen.Streak(c, 0, 0.36f, 0.06f, H("#3a2a24"), 0.6f);
        var rnd = new ArtRandom((ulong)(17 + k));
        ShotPen.Sparks(c, rnd, 8, -0.34f, -0.06f, 0.08f, 0.012f, H("#ffb040"));
        float spin = k * 0.5f;
        var pts = new SKPoint[8];
        // A second generator with a fixed seed keeps the rock's outline the same in all frames;
        // taking the corners from rnd, which is seeded per frame, would make it change shape as it
        // flies.
        var shape = new ArtRandom(5);
        for (int n = 0; n < 8; n++)
        {
            float a = spin + n * MathF.Tau / 8, r = 0.07f * shape.Range(0.8f, 1.1f);
            pts[n] = new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        ShotPen.Crystal(c, pts, H("#6a4a3a"), H("#1a100c"), H("#0a0604"));
        using var crack = ArtCanvas.Stroke(H("#ffc050"), 0.01f);
        for (int n = 0; n < 3; n++)
        {
            // Adding the same spin as the corners makes the cracks turn with the rock. A step of
            // 2.1 is about a third of a turn.
            float a = spin + n * 2.1f;
            c.Canvas.DrawLine(MathF.Cos(a) * 0.01f, MathF.Sin(a) * 0.01f, MathF.Cos(a + 0.4f) * 0.06f, MathF.Sin(a + 0.4f) * 0.06f, crack);
        }
    }

    private static void Glob(ArtCanvas c, int k)
    {
        var green = H("#7ad030");
        c.Glow(0, 0, 0.13f, green, 0.55f);
        // Drops shed behind, smaller the farther back.
        for (int n = 1; n <= 4; n++)
        {
            // The drops slide back for three frames and then start over, twice per loop. Radii
            // fall from about 0.025 for the first to 0.008 for the fourth, whose farthest centre
            // is -0.28.
            float x = -0.06f * n - 0.02f * (k % 3), r = 0.03f * (1 - n * 0.18f);
            ShotPen.Orb(c, x, 0.012f * MathF.Sin(k + n * 1.7f), r, H("#e8ffb0"), green, H("#2a6a10"));
        }
        // One full sine wave spans the six frames. Height is scaled by the inverse of width, so
        // the glob keeps its area: at k = 1 it is about 1.07 wide and 0.94 high.
        float wobble = 1 + 0.08f * MathF.Sin(k * MathF.PI / 3);
        c.Canvas.Save();
        c.Canvas.Scale(wobble, 1 / wobble);
        ShotPen.Orb(c, 0, 0, 0.065f, H("#f0ffc0"), green, H("#2a6a10"));
        c.Canvas.Restore();
        using var bubble = ArtCanvas.Stroke(H("#e8ffb0").Alpha(0.8f), 0.006f);
        c.Canvas.DrawCircle(0.02f, -0.015f, 0.012f, bubble);
    }

    /// <summary>
    /// The web turns 90 degrees in six frames, the smallest turn after which its alternating spokes
    /// match again. The streak is drawn before the rotation so that it stays behind.
    /// </summary>
    private static void Web(ArtCanvas c, int k)
    {
        var thread = H("#f4f4f0");
        ShotPen.Streak(c, -0.08f, 0.12f, 0.04f, thread, 0.3f);
        c.Canvas.Save();
        c.Canvas.RotateDegrees(k * 15);
        WebDisc(c, 0.1f, thread, 1f);
        c.Canvas.Restore();
    }

    private static void WebDisc(ArtCanvas c, float r, SKColor thread, float alpha)
    {
        // Never thinner than c.Pixel, so that the threads of a small web do not fade out.
        using var line = ArtCanvas.Stroke(thread.Alpha(0.9f * alpha), MathF.Max(c.Pixel, r * 0.07f));
        using var dark = ArtCanvas.Stroke(H("#3a3a40").Alpha(0.5f * alpha), MathF.Max(c.Pixel, r * 0.12f));
        using var spokes = new SKPath();
        for (int n = 0; n < 8; n++)
        {
            float a = n * MathF.PI / 4;
            spokes.MoveTo(0, 0);
            spokes.LineTo(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        for (int ring = 1; ring <= 3; ring++)
        {
            // Dividing by 3.3 rather than 3 leaves the outer ring at 0.91 of the radius, with the
            // spoke ends sticking out.
            float rr = r * ring / 3.3f;
            // The ninth point falls on the first and closes the ring. Odd spokes are pulled in to
            // 0.85, which makes the threads sag.
            for (int n = 0; n <= 8; n++)
            {
                float a = n * MathF.PI / 4, sag = n % 2 == 0 ? 1f : 0.85f;
                var p = new SKPoint(MathF.Cos(a) * rr * sag, MathF.Sin(a) * rr * sag);
                if (n == 0) spokes.MoveTo(p); else spokes.LineTo(p);
            }
        }
        c.Canvas.DrawPath(spokes, dark);
        c.Canvas.DrawPath(spokes, line);
    }

    private static void WebImpact(ArtCanvas c, float t, int k)
    {
        c.Canvas.Save();
        // Grows from 1 to 1.8 across and from 0.8 to 1.3 in height; the disc of 0.12 ends about
        // 0.22 by 0.16, inside the half size of 0.25.
        c.Canvas.Scale(1 + 0.8f * t, 0.8f + 0.5f * t);
        WebDisc(c, 0.12f, H("#f4f4f0"), 1 - t * 0.9f);
        c.Canvas.Restore();
    }

    private static void Magic(ArtCanvas c, int k, SKColor glow, SKColor core, bool rings)
    {
        c.Glow(0, 0, 0.16f, glow, 0.8f);
        ShotPen.Streak(c, 0, 0.34f, 0.045f, glow, 0.5f);
        var rnd = new ArtRandom((ulong)(19 + k));
        for (int n = 0; n < 5; n++)
            ShotPen.Twinkle(c, rnd.Range(-0.3f, -0.06f), rnd.Range(-0.06f, 0.06f), rnd.Range(0.012f, 0.025f), core.Alpha(0.9f));
        if (rings)
        {
            using var ring = ArtCanvas.Stroke(core.Alpha(0.8f), 0.008f);
            for (int n = 0; n < 2; n++)
            {
                c.Canvas.Save();
                // Two ovals at right angles turn 30 degrees a frame, so the pair matches itself
                // again every third frame and the loop has no seam.
                c.Canvas.RotateDegrees(k * 30 + n * 90);
                c.Canvas.DrawOval(0, 0, 0.085f, 0.03f, ring);
                c.Canvas.Restore();
            }
        }
        else
        {
            // A cross of light turning slowly.
            c.Canvas.Save();
            c.Canvas.RotateDegrees(k * 7.5f);
            ShotPen.Twinkle(c, 0, 0, 0.13f, core.Alpha(0.85f));
            c.Canvas.Restore();
        }
        ShotPen.Orb(c, 0, 0, 0.05f, SKColors.White, core, glow);
    }

    private static void Doom(ArtCanvas c, int k)
    {
        var violet = H("#7a2ad0");
        c.Glow(0, 0, 0.16f, violet, 0.75f);
        for (int n = 0; n < 4; n++)
        {
            float flick = MathF.Sin(k * 1.3f + n * 2f);
            // Subtracting 1.5 spreads the four tongues evenly about the flight line, at -0.45,
            // -0.15, 0.15 and 0.45 radians before the flicker.
            ShotPen.Tongue(c, 0, 0, 0.24f + 0.04f * flick, 0.045f, (n - 1.5f) * 0.3f + 0.1f * flick, n % 2 == 0 ? H("#3a0a5a") : H("#4aa06a"), 0.7f);
        }
        ShotPen.Orb(c, 0, 0, 0.065f, H("#c8a0ff"), violet, H("#1a0428"));
        // A skull's face in the orb.
        using var hole = ArtCanvas.Fill(H("#0a0210"));
        c.Canvas.DrawOval(-0.02f, 0.012f, 0.014f, 0.017f, hole);
        c.Canvas.DrawOval(0.02f, 0.012f, 0.014f, 0.017f, hole);
        c.Canvas.DrawOval(0, -0.025f, 0.016f, 0.008f, hole);
    }

    // ---------------- impacts ----------------

    private static void Spark(ArtCanvas c, float t, int k, float radius)
    {
        ShotPen.Burst(c, t, radius, H("#6ac8ff"), H("#e8f8ff"), H("#ffffff"), 47, 8);
        // The burst keeps one seed, so its specks travel, while the arcs are seeded per frame and
        // crackle.
        var rnd = new ArtRandom((ulong)(53 + k));
        using var arc = ArtCanvas.Stroke(H("#e8f8ff").Alpha(1 - t), 0.012f);
        for (int n = 0; n < 4; n++)
        {
            using var path = new SKPath();
            float a = rnd.Range(0f, MathF.Tau), r = 0;
            path.MoveTo(0, 0);
            for (int s = 0; s < 4; s++)
            {
                // Four steps carry an arc from 0.6 of the radius at the start to 1.4 at the end,
                // by which time its alpha has run out.
                r += radius * (0.15f + 0.2f * t);
                a += rnd.Range(-0.6f, 0.6f);
                path.LineTo(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
            c.Canvas.DrawPath(path, arc);
        }
    }

    private static void Fire(ArtCanvas c, float t, float radius, ulong seed)
    {
        ShotPen.Burst(c, t, radius, H("#ff6a10"), H("#ffd060"), H("#ffb030"), seed, 12);
        float fade = 1 - t;
        // Takes the next seed after the burst's, so the fireballs do not follow the specks'
        // directions. It is the same in all frames, which keeps each ball on its own path.
        var rnd = new ArtRandom(seed + 1);
        for (int n = 0; n < 6; n++)
        {
            float a = rnd.Range(0f, MathF.Tau), d = radius * 0.5f * Motion.Ease(t);
            ShotPen.Orb(c, MathF.Cos(a) * d, MathF.Sin(a) * d + radius * 0.3f * t, radius * 0.22f * (1 - 0.3f * t),
                H("#fff0b0").Alpha(fade), H("#ff8a20").Alpha(fade), H("#5a2a1a").Alpha(fade * 0.8f));
        }
    }

    private static void Shards(ArtCanvas c, float t, float radius, SKColor light, SKColor dark, ulong seed)
    {
        ShotPen.Burst(c, t, radius, dark, light, SKColors.White, seed, 6);
        var rnd = new ArtRandom(seed + 2);
        float fade = 1 - t;
        for (int n = 0; n < 7; n++)
        {
            float a = rnd.Range(0f, MathF.Tau);
            // A shard's near end travels from 0.1 to 0.9 of the radius while its length shrinks
            // from 0.45 to 0.27 of it.
            ShotPen.Shard(c, a, radius * (0.1f + 0.8f * Motion.Ease(t)), radius * 0.45f * (1 - 0.4f * t), radius * 0.1f,
                light.Alpha(fade), dark.Alpha(fade));
        }
    }

    private static void Splash(ArtCanvas c, float t, float radius, SKColor bright, SKColor dark, ulong seed)
    {
        float fade = 1 - t;
        c.Glow(0, 0, radius * (0.6f + 0.5f * t), bright, fade * 0.8f);
        var rnd = new ArtRandom(seed);
        for (int n = 0; n < 9; n++)
        {
            float a = rnd.Range(0f, MathF.Tau), speed = rnd.Range(0.5f, 1f);
            // The outward way eases while the fall grows with t squared, so drops fly out first
            // and then sink, by 0.6 of the radius at the end.
            float d = radius * speed * Motion.Ease(t), drop = radius * 0.6f * t * t;
            ShotPen.Orb(c, MathF.Cos(a) * d, MathF.Sin(a) * d - drop, radius * 0.13f * (1 - 0.5f * t), bright.Lighten(0.5f).Alpha(fade), bright.Alpha(fade), dark.Alpha(fade));
        }
        // What is left of the shot in the middle, shrinking towards nothing as the drops leave it.
        ShotPen.Orb(c, 0, -radius * 0.1f * t, radius * 0.35f * (1 - t), bright.Lighten(0.5f).Alpha(fade), bright.Alpha(fade), dark.Alpha(fade));
    }

    private static void Holy(ArtCanvas c, float t, float radius)
    {
        ShotPen.Burst(c, t, radius, H("#ffcc30"), H("#fff8d8"), H("#ffffff"), 59, 8);
        float fade = 1 - t;
        ShotPen.Twinkle(c, 0, 0, radius * (0.5f + 0.7f * t), H("#fff8d8").Alpha(fade));
    }

    private static void Gloom(ArtCanvas c, float t, float radius, ulong seed)
    {
        ShotPen.Burst(c, t, radius, H("#5a1a8a"), H("#b070ff"), H("#60d090"), seed, 10);
        float fade = 1 - t;
        // An angle of a quarter turn points a tongue straight up; the outer two lean 0.2 radians
        // away from the middle, and all three rise with t.
        for (int n = 0; n < 3; n++)
            ShotPen.Tongue(c, (n - 1) * radius * 0.3f, radius * 0.6f * t, radius * 0.6f, radius * 0.12f, MathF.PI / 2 + (n - 1) * 0.2f, H("#3a0a5a"), fade * 0.8f);
    }

    // The frost ring: shards rise round a ring on the floor as it runs out to its full reach, then melt away.
    private static void Ring(ArtCanvas c, float t, int k)
    {
        // The ring is full at t = 0.625 and fades only from 0.7. The flying frames pass a constant
        // 0.68, between the two, and so show a full, unfaded ring.
        float grow = Motion.Ease(MathF.Min(1, t * 1.6f)), fade = t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f;
        // Must match the tilt in ShotPen.FloorRing, or the shards would stand off the ring drawn
        // there.
        float rx = 0.72f * (0.25f + 0.75f * grow), ry = rx * ArtScale.CellHeight / ArtScale.CellWidth * 0.62f;
        var ice = H("#8ad4ff");
        c.Glow(0, 0, rx, ice, 0.25f * fade);
        ShotPen.FloorRing(c, rx, 0.03f, ice, 0.9f * fade);
        var rnd = new ArtRandom(61);
        for (int n = 0; n < 14; n++)
        {
            float a = n * MathF.Tau / 14 + rnd.Range(-0.1f, 0.1f);
            float x = MathF.Cos(a) * rx, y = MathF.Sin(a) * ry;
            // The sine moves with the frame and lets each shard's height swing between 0.7 and 1
            // times its own size. This is the only thing that changes during flight, where t
            // stands still.
            float h = 0.09f * rnd.Range(0.7f, 1.2f) * grow * (0.85f + 0.15f * MathF.Sin(k + n));
            ShotPen.Crystal(c, new SKPoint[] { new(x - 0.025f, y), new(x, y + h), new(x + 0.025f, y), new(x, y - 0.01f) },
                H("#f4fcff").Alpha(fade), H("#4a98d8").Alpha(fade), H("#1a4a7a").Alpha(fade));
        }
    }
}
