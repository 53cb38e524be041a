using SkiaSharp;
using static Umbrafell.Art.Skills.FxPen;

namespace Umbrafell.Art.Skills;

// The auras: each a ring on the ground in its colour, with its own motion, turning while the aura lasts.
public static partial class SpellEffects
{
    private static SKColor H(string hex) => ArtColors.Hex(hex);

    private const float AuraRadius = 0.44f;

    // Magic up: a red ring of runes that turns, with a pulse of heat.
    private static void MagicUpAura(ArtCanvas c, float t)
    {
        float pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau);
        var red = H("#ff3b24");
        GroundGlow(c, 0, 0, AuraRadius, red, 0.25f + 0.15f * pulse);
        Ring(c, 0, 0, AuraRadius, red, 0.028f);
        Ring(c, 0, 0, AuraRadius * 0.74f, H("#ff8a3a"), 0.014f, 0.8f);
        Runes(c, 0, 0, AuraRadius * 0.87f, 8, t * MathF.Tau / 4, H("#ffb06a"), 0.9f);
    }

    // Mana leech: a blue ring whose motes drift in towards the hero.
    private static void ManaLeechAura(ArtCanvas c, float t)
    {
        var blue = H("#3a8cff");
        GroundGlow(c, 0, 0, AuraRadius, blue, 0.28f);
        Ring(c, 0, 0, AuraRadius, blue, 0.026f);
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.Tau / 8 + 0.3f, f = (t + k * 0.37f) % 1f, r = AuraRadius * (1 - 0.75f * f);
            Mote(c, MathF.Cos(a) * r, MathF.Sin(a) * r * GroundSquash, 0.018f, H("#9cd0ff"), Bell(f));
        }
    }

    // Power up: a golden ring with rays that beat outwards.
    private static void PowerAura(ArtCanvas c, float t)
    {
        var gold = H("#ffc928");
        GroundGlow(c, 0, 0, AuraRadius, gold, 0.22f);
        Ring(c, 0, 0, AuraRadius, gold, 0.03f);
        float beat = (t * 2) % 1f;
        using var halo = ArtCanvas.Stroke(new SKColor(20, 12, 0).Alpha(0.4f), 0.03f);
        using var ray = ArtCanvas.Stroke(gold.Lighten(0.3f).Alpha(0.9f * (1 - beat)), 0.018f);
        for (int k = 0; k < 12; k++)
        {
            float a = k * MathF.Tau / 12, r0 = AuraRadius * (1.05f + 0.05f * beat), r1 = AuraRadius * (1.18f + 0.12f * beat);
            var from = new SKPoint(MathF.Cos(a) * r0, MathF.Sin(a) * r0 * GroundSquash);
            var to = new SKPoint(MathF.Cos(a) * r1, MathF.Sin(a) * r1 * GroundSquash);
            c.Canvas.DrawLine(from, to, halo);
            c.Canvas.DrawLine(from, to, ray);
        }
    }

    // Life leech: a crimson ring with drops of life rising from it.
    private static void LifeLeechAura(ArtCanvas c, float t)
    {
        var crimson = H("#e0203c");
        GroundGlow(c, 0, 0, AuraRadius, crimson, 0.25f);
        Ring(c, 0, 0, AuraRadius, crimson, 0.026f);
        for (int k = 0; k < 9; k++)
        {
            float a = k * MathF.Tau / 9 + 0.5f, f = (t + k * 0.29f) % 1f;
            float x = MathF.Cos(a) * AuraRadius * 0.9f, y = MathF.Sin(a) * AuraRadius * 0.9f * GroundSquash + f * 0.55f;
            float r = 0.022f + 0.012f * (k % 3), alpha = Bell(f);
            using var fill = ArtCanvas.Fill(crimson.Lighten(0.15f).Alpha(0.75f * alpha));
            using var rim = ArtCanvas.Stroke(new SKColor(40, 0, 8).Alpha(0.6f * alpha), r * 0.3f);
            c.Canvas.DrawCircle(x, y, r, fill);
            c.Canvas.DrawCircle(x, y, r, rim);
            using var shine = ArtCanvas.Fill(SKColors.White.Alpha(0.7f * alpha));
            c.Canvas.DrawCircle(x - r * 0.35f, y + r * 0.35f, r * 0.3f, shine);
        }
    }

    // Blessing: a white-gold ring, pillars of soft light and rising sparks.
    private static void HolyAura(ArtCanvas c, float t)
    {
        var gold = H("#ffe27a");
        GroundGlow(c, 0, 0, AuraRadius, H("#fff2b0"), 0.3f);
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.Tau / 6 + t * MathF.Tau / 6, x = MathF.Cos(a) * AuraRadius * 0.92f, y = MathF.Sin(a) * AuraRadius * 0.92f * GroundSquash;
            if (MathF.Sin(a) > 0.2f) continue; // the pillars behind the hero would stand in its face
            var pillar = ArtCanvas.RectCentered(x, y + 0.25f, 0.06f, 0.5f);
            c.VerticalGradient(pillar, gold.WithAlpha(0), gold.Alpha(0.45f));
        }
        Ring(c, 0, 0, AuraRadius, gold, 0.026f);
        Ring(c, 0, 0, AuraRadius * 0.8f, SKColors.White, 0.01f, 0.6f);
        for (int k = 0; k < 6; k++)
        {
            float a = k * 1.9f, f = (t + k / 6f) % 1f;
            Spark(c, MathF.Cos(a) * 0.3f, MathF.Sin(a) * 0.1f + 0.1f + f * 0.7f, 0.03f, gold, Bell(f));
        }
    }

    // Mana shield: a glassy blue bubble around the hero with a band of light sweeping over it.
    private static void ManaShield(ArtCanvas c, float t)
    {
        float cy = 0.27f, rx = 0.4f, ry = 0.52f;
        var r = ArtCanvas.RectCentered(0, cy, 2 * rx, 2 * ry);
        var blue = H("#5ab4ff");
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(0, cy), ry,
                   new[] { blue.Alpha(0.05f), blue.Alpha(0.12f), blue.Alpha(0.32f) }, new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp))
        using (var fill = ArtCanvas.Fill(blue))
        {
            fill.Shader = shader;
            c.Canvas.Save();
            c.Canvas.Scale(rx / ry, 1, 0, cy);
            c.Canvas.DrawCircle(0, cy, ry, fill);
            c.Canvas.Restore();
        }
        using (var halo = ArtCanvas.Stroke(new SKColor(6, 16, 40).Alpha(0.35f), 0.03f)) c.Canvas.DrawOval(r, halo);
        using (var rim = ArtCanvas.Stroke(blue.Lighten(0.35f).Alpha(0.75f), 0.014f)) c.Canvas.DrawOval(r, rim);
        // A sweep of light turns round the bubble.
        float a = t * 360f;
        using var sweep = ArtCanvas.Stroke(SKColors.White.Alpha(0.55f), 0.022f);
        using var arc = new SKPath();
        arc.AddArc(ArtCanvas.RectCentered(0, cy, 2 * rx * 0.94f, 2 * ry * 0.94f), a, 50);
        c.Canvas.DrawPath(arc, sweep);
        c.Specular(-rx * 0.45f, cy + ry * 0.5f, 0.05f, Material.From(blue), 0.7f);
    }

    // The allies' ring: a dark ring with a cool blue rim, the mark of a friend.
    private static void AllyRing(ArtCanvas c, float t)
    {
        float pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau);
        float rx = 0.28f;
        using (var dark = ArtCanvas.Stroke(new SKColor(8, 8, 14).Alpha(0.75f), 0.05f))
            c.Canvas.DrawOval(ArtCanvas.RectCentered(0, 0, 2 * rx, 2 * rx * GroundSquash), dark);
        Ring(c, 0, 0, rx + 0.025f, H("#7cc4ff"), 0.016f, 0.75f + 0.25f * pulse);
    }
}
