using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Projectiles;

/// <summary>One hit effect: its frames, size, and the drawing of its progress (0 to 1).</summary>
internal sealed record EffectLook(string Name, Vector2 Size, int Frames, Action<ArtCanvas, float, int> Draw);

/// <summary>
/// The effects a hit shows on what it struck: the miss (a glyph, not a word, so it reads in every language and
/// mirrored), frost, a fire burst, the stun's stars, holy light and the dark of death.
/// </summary>
internal static class EffectLooks
{
    private static SKColor H(string hex) => ArtColors.Hex(hex);

    public static readonly EffectLook[] Table =
    {
        new("Missed", new(0.36f, 0.5f), 8, Missed),
        new("Ice", new(0.5f, 0.5f), 8, (c, t, k) => Frost(c, t)),
        new("Explosion", new(0.6f, 0.6f), 8, (c, t, k) => Blast(c, t)),
        new("Choc", new(0.5f, 0.5f), 8, Stun),
        new("HolyEffect", new(0.5f, 0.7f), 8, (c, t, k) => Holy(c, t)),
        new("DeathEffect", new(0.5f, 0.7f), 8, (c, t, k) => Death(c, t)),
    };

    // A crossed-out ring that pops up and drifts away: the blow did nothing.
    private static void Missed(ArtCanvas c, float t, int k)
    {
        float pop = t < 0.25f ? Motion.Ease(t / 0.25f) * 1.15f : 1.15f - 0.15f * Motion.Ease((t - 0.25f) / 0.2f);
        float fade = t < 0.6f ? 1 : 1 - (t - 0.6f) / 0.4f;
        float y = -0.08f + 0.2f * Motion.Ease(t), r = 0.075f * pop;
        using var shade = ArtCanvas.Stroke(H("#1a1418").Alpha(0.85f * fade), r * 0.55f);
        using var line = ArtCanvas.Stroke(H("#f4f0e8").Alpha(fade), r * 0.3f);
        float d = r * 0.7f;
        foreach (var p in new[] { shade, line })
        {
            c.Canvas.DrawCircle(0, y, r, p);
            c.Canvas.DrawLine(-d, y - d, d, y + d, p);
        }
        // A whiff of air past it.
        using var whiff = ArtCanvas.Stroke(SKColors.White.Alpha(0.5f * fade * (1 - t)), 0.012f);
        c.Canvas.DrawArc(ArtCanvas.RectCentered(0, y - 0.02f, 0.3f, 0.12f), 200, 120, false, whiff);
    }

    private static void Frost(ArtCanvas c, float t)
    {
        float fade = 1 - Motion.Ease(t);
        c.Glow(0, 0, 0.2f, H("#7ac8ff"), fade);
        var rnd = new ArtRandom(71);
        for (int n = 0; n < 8; n++)
        {
            float a = n * MathF.Tau / 8 + rnd.Range(-0.2f, 0.2f);
            ShotPen.Shard(c, a, 0.02f + 0.12f * Motion.Ease(t), 0.09f * (1 - 0.3f * t), 0.018f, H("#f4fcff").Alpha(fade), H("#4a98d8").Alpha(fade));
        }
        for (int n = 0; n < 5; n++)
            ShotPen.Twinkle(c, rnd.Range(-0.16f, 0.16f), rnd.Range(-0.1f, 0.16f) + 0.06f * t, 0.025f, SKColors.White.Alpha(fade));
    }

    private static void Blast(ArtCanvas c, float t)
    {
        float fade = 1 - t;
        ShotPen.Burst(c, t, 0.26f, H("#ff6a10"), H("#ffd060"), H("#ffb030"), 73, 12);
        var rnd = new ArtRandom(79);
        // Flames that rise and darken into smoke.
        for (int n = 0; n < 6; n++)
        {
            float a = rnd.Range(0f, MathF.Tau), d = 0.1f * Motion.Ease(t);
            var hot = H("#ffd060").Mix(H("#4a3a34"), t);
            ShotPen.Orb(c, MathF.Cos(a) * d, MathF.Sin(a) * d * 0.7f + 0.12f * t, 0.06f * (0.6f + 0.6f * t), hot.Lighten(0.4f).Alpha(fade), hot.Alpha(fade), H("#2a1a14").Alpha(fade * 0.8f));
        }
    }

    // A stun: a white-gold star that bursts, and little stars wheeling round the head.
    private static void Stun(ArtCanvas c, float t, int k)
    {
        float fade = 1 - Motion.Ease(t);
        c.Glow(0, 0, 0.16f, H("#ffe060"), fade);
        using (var star = Heroes.Ink.Star(new SKPoint(0, 0), 0.12f * (0.5f + 0.8f * MathF.Min(1, t * 3)), 0.4f))
        {
            using var fill = ArtCanvas.Fill(H("#fff4b0").Alpha(fade));
            c.Canvas.DrawPath(star, fill);
            c.StrokePath(star, H("#a07010").Alpha(fade), 0.008f);
        }
        for (int n = 0; n < 3; n++)
        {
            float a = t * MathF.Tau * 1.2f + n * MathF.Tau / 3;
            using var small = Heroes.Ink.Star(new SKPoint(MathF.Cos(a) * 0.16f, 0.12f + MathF.Sin(a) * 0.05f), 0.03f, 0.45f);
            using var fill = ArtCanvas.Fill(H("#ffe060").Alpha(MathF.Min(1, fade * 1.6f)));
            c.Canvas.DrawPath(small, fill);
        }
    }

    // A column of light falls on the struck one, with a cross of light at its heart.
    private static void Holy(ArtCanvas c, float t)
    {
        float fade = t < 0.3f ? t / 0.3f : 1 - (t - 0.3f) / 0.7f;
        var gold = H("#ffd040");
        c.VerticalGradient(ArtCanvas.RectCentered(0, 0.1f, 0.14f * (1 + t), 0.55f), gold.Alpha(0), gold.Alpha(0.55f * fade));
        c.Glow(0, 0, 0.2f, gold, fade);
        ShotPen.Twinkle(c, 0, 0, 0.16f * (0.6f + 0.5f * t), H("#fffbe8").Alpha(fade));
        var rnd = new ArtRandom(83);
        for (int n = 0; n < 5; n++)
            ShotPen.Twinkle(c, rnd.Range(-0.15f, 0.15f), rnd.Range(-0.15f, 0.05f) + 0.3f * t, 0.02f, H("#fff8d8").Alpha(fade));
    }

    // A dark burst and a little skull of smoke rising out of it.
    private static void Death(ArtCanvas c, float t)
    {
        float fade = 1 - t;
        ShotPen.Burst(c, t, 0.22f, H("#5a1a8a"), H("#b070ff"), H("#60d090"), 89, 8);
        float y = 0.05f + 0.25f * Motion.Ease(t), s = 0.07f * (0.6f + 0.4f * MathF.Min(1, t * 3));
        using var skull = ArtCanvas.Fill(H("#d8c8f0").Alpha(fade * 0.85f));
        c.Canvas.DrawOval(0, y, s, s * 0.9f, skull);
        c.Canvas.DrawOval(0, y - s * 0.85f, s * 0.55f, s * 0.4f, skull);
        using var hole = ArtCanvas.Fill(H("#1a0a24").Alpha(fade));
        c.Canvas.DrawOval(-s * 0.38f, y - s * 0.05f, s * 0.24f, s * 0.28f, hole);
        c.Canvas.DrawOval(s * 0.38f, y - s * 0.05f, s * 0.24f, s * 0.28f, hole);
    }
}
