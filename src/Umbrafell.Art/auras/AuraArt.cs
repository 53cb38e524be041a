/*
 * Builds animated floor rings from one table, in which each row pairs a name and colour with a
 * painter for its extra detail. Register hands Draw to the registry as the sheet's painter and
 * adds a looping clip for each row. The row's name ties the clip to the frames Draw adds, so both
 * must use the same one. Each frame lays down a glow, then the ring, then the row's detail, all
 * driven by one phase so that the last frame leads back into the first.
 */
using System.Numerics;
using SkiaSharp;
using Umbrafell.Art.Projectiles;
using Umbrafell.Engine;

namespace Umbrafell.Art.Auras;

/// <summary>
/// The glowing rings on the floor under elites and bosses that only monsters wear (the rings the hero's auras share
/// with them are the hero's own drawings), one per aura name, each a looping state "Glow" in the set
/// at <see cref="AnimationsPath"/>. A ring is drawn <see cref="Width"/> across at its feet; whoever shows it scales it
/// to the body standing in it. All rings share one sheet.
/// </summary>
public static class AuraArt
{
    public const string Sheet = "Auras/Rings", Glow = "Glow";
    public const int Frames = 8;
    /// <summary>The ring's width as drawn, in world units.</summary>
    public const float Width = 0.8f;

    public static string AnimationsPath(string name) => "Animations/Aura/" + name;

    private static SKColor H(string hex) => ArtColors.Hex(hex);

    private sealed record Look(string Name, SKColor Colour, Action<ArtCanvas, float, SKColor> Extra);

    /// <summary>
    /// A new row here is enough to add a ring: Names, Register and Draw all walk this table.
    /// </summary>
    private static readonly Look[] Looks =
    {
        new("Lightning", H("#8ad4ff"), Arcs),
        new("Fire", H("#ff7a1a"), Flames),
        new("GreenCircle", H("#5aff6a"), Drips),
        new("RedStar", H("#ff2a4a"), Star),
    };

    public static IEnumerable<string> Names => Looks.Select(l => l.Name);

    public static void Register(Resources resources)
    {
        ArtRegistry.Sheet(resources, Sheet, Draw);
        foreach (var look in Looks)
            ArtRegistry.Animations(resources, AnimationsPath(look.Name), Sheet, new ClipSpec(Glow, look.Name, 10f, true));
    }

    private static void Draw(SheetBuilder b)
    {
        foreach (var look in Looks)
            b.AddFrames(look.Name, Frames, Width + 0.2f, 0.75f, new Vector2(0.5f, 0.3f), (c, k) =>
            {
                float phase = Motion.Cycle(k, Frames);
                // The two waves together swing about 0.126 either side of 0.85, so breathe stays
                // near 0.72 to 0.98 and the ring's opacity below 1.
                float breathe = 0.85f + 0.12f * MathF.Sin(phase * MathF.Tau) + 0.04f * MathF.Cos(phase * MathF.Tau);
                c.Glow(0, 0, Width * 0.5f, look.Colour, 0.25f * breathe);
                ShotPen.FloorRing(c, Width * 0.46f, 0.022f, look.Colour, 0.85f * breathe);
                look.Extra(c, phase, look.Colour);
            });
    }

    private static float Rx => Width * 0.46f;
    private static float Ry => Rx * ArtScale.CellHeight / ArtScale.CellWidth * 0.62f;
    /// <summary>
    /// Gives the point at angle a on the flattened ring; a scale below 1 falls inside it, above 1
    /// outside.
    /// </summary>
    private static SKPoint On(float a, float scale = 1f) => new(MathF.Cos(a) * Rx * scale, MathF.Sin(a) * Ry * scale);

    private static void Arcs(ArtCanvas c, float phase, SKColor colour)
    {
        // Seeding from the phase gives a frame the same bolts whenever it is redrawn, while other
        // phases throw them elsewhere.
        var rnd = new ArtRandom((ulong)(phase * 1000) + 3);
        using var halo = ArtCanvas.Stroke(colour.Alpha(0.5f), 0.02f);
        using var core = ArtCanvas.Stroke(SKColors.White, 0.007f);
        for (int k = 0; k < 3; k++)
        {
            float a = rnd.Range(0f, MathF.Tau);
            using var path = new SKPath();
            path.MoveTo(On(a));
            for (int s = 1; s <= 4; s++)
            {
                var q = On(a + s * 0.18f, rnd.Range(0.85f, 1.15f));
                path.LineTo(q.X, q.Y + rnd.Range(0f, 0.06f));
            }
            c.Canvas.DrawPath(path, halo);
            c.Canvas.DrawPath(path, core);
        }
    }

    private static void Flames(ArtCanvas c, float phase, SKColor colour)
    {
        for (int k = 0; k < 10; k++)
        {
            float a = k * MathF.Tau / 10;
            var at = On(a);
            // Two whole flickers fit in one loop, so the flames meet at the seam; a fractional
            // count would make them jump.
            float flick = MathF.Sin(phase * MathF.Tau * 2 + k * 1.7f);
            ShotPen.Tongue(c, at.X, at.Y, 0.1f + 0.04f * flick, 0.022f, -MathF.PI / 2 + 0.15f * flick, colour, 0.75f);
            ShotPen.Tongue(c, at.X, at.Y, 0.06f + 0.02f * flick, 0.013f, -MathF.PI / 2, colour.Lighten(0.5f), 0.85f);
        }
    }

    private static void Drips(ArtCanvas c, float phase, SKColor colour)
    {
        using var p = ArtCanvas.Fill(colour.Lighten(0.2f));
        for (int k = 0; k < 6; k++)
        {
            // Drops are staggered by a sixth of the loop and rise as they fade. At phase 0.5, drop
            // 4 has t = 0.167 and opacity 0.67; opacity nears 0 before t wraps, hiding the jump
            // back.
            float t = (phase + k / 6f) % 1f;
            var at = On(k * 1.9f, 0.9f);
            p.Color = colour.Alpha(0.8f * (1 - t));
            c.Canvas.DrawOval(at.X, at.Y + 0.12f * t, 0.016f, 0.022f, p);
        }
        c.Glow(0, 0.04f, Rx * 0.8f, colour, 0.12f);
    }

    // A star drawn inside the ring, turning slowly.
    private static void Star(ArtCanvas c, float phase, SKColor colour)
    {
        using var path = new SKPath();
        for (int k = 0; k <= 5; k++)
        {
            // Steps of 144 degrees join every second point of five, and the sixth point closes the
            // star. One loop turns it 72 degrees, which lands it on its own outline.
            var q = On(phase * MathF.Tau / 5 + k * 4 * MathF.PI / 5, 0.95f);
            if (k == 0) path.MoveTo(q); else path.LineTo(q);
        }
        using var halo = ArtCanvas.Stroke(colour.Alpha(0.4f), 0.04f);
        using var core = ArtCanvas.Stroke(colour.Lighten(0.35f), 0.014f);
        c.Canvas.DrawPath(path, halo);
        c.Canvas.DrawPath(path, core);
    }
}
