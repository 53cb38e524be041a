using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art;

/// <summary>Colour conversions and the few colour moves shading needs.</summary>
public static class ArtColors
{
    public static SKColor Hex(string hex) => Color.FromHex(hex).ToSk();

    public static SKColor ToSk(this Color c)
    {
        var b = c.ToColor32();
        return new SKColor(b.R, b.G, b.B, b.A);
    }

    public static Color ToColor(this SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    /// <summary>Linear blend from <paramref name="a"/> (t = 0) to <paramref name="b"/> (t = 1), alpha included.</summary>
    public static SKColor Mix(this SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        static byte L(byte x, byte y, float t) => (byte)Math.Clamp((int)MathF.Round(x + (y - x) * t), 0, 255);
        return new SKColor(L(a.Red, b.Red, t), L(a.Green, b.Green, t), L(a.Blue, b.Blue, t), L(a.Alpha, b.Alpha, t));
    }

    public static SKColor Lighten(this SKColor c, float t) => c.Mix(new SKColor(255, 255, 255, c.Alpha), t);
    public static SKColor Darken(this SKColor c, float t) => c.Mix(new SKColor(0, 0, 0, c.Alpha), t);
    public static SKColor Alpha(this SKColor c, float a) => c.WithAlpha((byte)Math.Clamp((int)MathF.Round(a * 255f), 0, 255));

    // Lit faces lean warm, shadowed faces lean cool: the light is sunlight, the shade is sky.
    private static readonly SKColor WarmLight = new(255, 244, 214);
    private static readonly SKColor CoolShade = new(26, 30, 58);

    /// <summary>The colour on a face turned to the light.</summary>
    public static SKColor Lit(this SKColor c, float t = 0.32f) => c.Mix(WarmLight.WithAlpha(c.Alpha), t);

    /// <summary>The colour on a face turned away from the light.</summary>
    public static SKColor Shaded(this SKColor c, float t = 0.42f) => c.Mix(CoolShade.WithAlpha(c.Alpha), t);

    /// <summary>The dark, slightly coloured line around actors and items.</summary>
    public static SKColor OutlineOf(SKColor c) => c.Mix(new SKColor(16, 12, 18, 255), 0.82f).WithAlpha(230);
}
