using System.Runtime.InteropServices;

namespace Umbrafell.Engine;

/// <summary>A colour with float components 0..1, straight (not premultiplied) alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float a) => new(R, G, B, a);

    public static Color operator *(Color x, Color y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>"#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string hex)
    {
        string h = hex.TrimStart('#');
        byte P(int k) => byte.Parse(h.AsSpan(k, 2), System.Globalization.NumberStyles.HexNumber);
        return new Color(P(0) / 255f, P(2) / 255f, P(4) / 255f, h.Length >= 8 ? P(6) / 255f : 1f);
    }
}

/// <summary>A texture pixel: 8 bits per channel, straight alpha, laid out R, G, B, A in memory.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
