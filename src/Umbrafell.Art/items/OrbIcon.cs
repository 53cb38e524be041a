using SkiaSharp;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Items;

/// <param name="Arms">Swirling arms turning inside the glass.</param>
/// <param name="Sparks">Motes circling the orb.</param>
/// <param name="Halo">Strength of the light spilling round the orb.</param>
/// <param name="DarkCore">A black heart in the middle (the dark set).</param>
/// <param name="Jagged">Arms crackle like lightning instead of swirling smoothly.</param>
public sealed record OrbGlowShape(SKColor Color, int Arms, int Sparks, float Halo, bool DarkCore, bool RuneRing, bool Jagged = false);

/// <summary>
/// The orb: one picture for every aspect, a glass ball in a claw stand, and an animated overlay per aspect drawn
/// just behind it, whose light shows through the glass. The overlays go from a pale mist to the sets' blazing cores.
/// </summary>
public static class OrbIcon
{
    public const int Frames = 8;
    public const float FrameRate = 8f;

    private static SKColor H(string hex) => ArtColors.Hex(hex);

    /// <summary>By aspect 1 to 8.</summary>
    public static readonly OrbGlowShape[] Glows =
    {
        new(H("#d6ecff"), 1, 0, 0.3f, false, false),
        new(H("#5fe6d2"), 2, 0, 0.4f, false, false),
        new(H("#4aa0ff"), 2, 2, 0.5f, false, false),
        new(H("#bfe4ff"), 3, 3, 0.55f, false, false, Jagged: true),
        new(H("#ffd45a"), 3, 4, 0.65f, false, false),
        new(ItemLook.EmeraldGlow, 3, 5, 0.85f, false, false),
        new(H("#9a2cff"), 4, 5, 0.9f, true, false),
        new(ItemLook.CrimsonGlow, 3, 5, 0.9f, false, true),
    };

    private const float Cy = 0.16f, R = 0.62f;

    public static void Draw(IconPen pen, ItemLook look)
    {
        // The claw stand.
        using (var foot = Ellipse(0, -0.82f, 0.42f, 0.12f)) pen.Part(foot, ItemLook.Bronze, round: true);
        using (var stem = Poly(P(-0.14f, -0.78f), P(0.14f, -0.78f), P(0.2f, -0.5f), P(-0.2f, -0.5f))) pen.Part(stem, ItemLook.Bronze);
        // The glass: clear in the middle so the overlay's light shows, shaded at the rim, lit at the upper left.
        var glass = new Material(new SKColor(20, 30, 60, 150), new SKColor(200, 220, 255, 28), new SKColor(255, 255, 255, 150), SKColors.White);
        using (var ball = Circle(0, Cy, R)) pen.Part(ball, glass, round: true);
        foreach (float side in new[] { -1f, 1f })
            using (var claw = Arc(P(side * 0.12f, -0.52f), P(side * (R + 0.12f), Cy - 0.42f), P(side * (R - 0.02f), Cy + 0.16f)))
            {
                pen.Stroke(claw, 0.15f, ArtColors.OutlineOf(ItemLook.Bronze.Base));
                pen.Stroke(claw, 0.075f, ItemLook.Bronze.Light);
            }
        using (var shine = Arc(P(-R * 0.72f, Cy + R * 0.1f), P(-R * 0.62f, Cy + R * 0.62f), P(-R * 0.1f, Cy + R * 0.74f)))
            pen.Stroke(shine, 0.07f, SKColors.White.Alpha(0.75f));
        pen.Glint(-R * 0.45f, Cy + R * 0.48f, 0.1f, 0.9f);
    }

    /// <summary>One frame of the overlay of <paramref name="aspect"/>: the light behind the glass, turning once per loop.</summary>
    public static void DrawGlow(IconPen pen, int aspect, int frame)
    {
        var g = Glows[Math.Clamp(aspect, 1, 8) - 1];
        float phase = Motion.Cycle(frame, Frames), turn = phase * MathF.Tau;
        float pulse = 0.85f + 0.15f * MathF.Sin(turn);
        pen.Halo(0, Cy, R * (1.25f + 0.35f * g.Halo), g.Color, g.Halo * pulse);
        pen.Halo(0, Cy, R * 0.95f, g.Color, 0.55f + 0.3f * g.Halo);
        if (g.DarkCore) pen.Halo(0, Cy, R * 0.75f, new SKColor(16, 0, 30), 1f);
        else pen.Halo(0, Cy, R * 0.45f, g.Color.Lighten(0.7f), 0.9f * pulse);
        for (int k = 0; k < g.Arms; k++)
        {
            float a0 = turn + k * MathF.Tau / g.Arms;
            using var arm = new SKPath();
            for (int step = 0; step <= 10; step++)
            {
                float t = step / 10f, a = a0 + t * 2.4f + (g.Jagged && step % 2 == 1 ? 0.35f : 0), r = R * (0.15f + 0.72f * t);
                var q = P(r * MathF.Cos(a), Cy + r * MathF.Sin(a));
                if (step == 0) arm.MoveTo(q);
                else arm.LineTo(q);
            }
            pen.Glowing(arm, 0.05f, g.DarkCore ? g.Color : g.Color.Lighten(0.35f));
        }
        for (int k = 0; k < g.Sparks; k++)
        {
            float a = -turn * 1.5f + k * MathF.Tau / g.Sparks, r = R * (0.95f + 0.12f * MathF.Sin(turn * 2 + k));
            using var mote = Circle(r * MathF.Cos(a), Cy + r * MathF.Sin(a), 0.03f);
            pen.Glowing(mote, 0.03f, g.Color.Lighten(0.5f));
        }
        if (g.RuneRing)
            for (int k = 0; k < 6; k++)
            {
                float a = turn / 2 + k * MathF.Tau / 6;
                using var mark = Rune((R + 0.2f) * MathF.Cos(a), Cy + (R + 0.2f) * MathF.Sin(a), 0.14f, k);
                pen.Glowing(mark, 0.03f, ItemLook.RuneFire);
            }
    }
}
