using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>The colours a grid template is drawn with, one per kind of cell.</summary>
public static class TemplateColors
{
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Yellow = new(1, 1, 0, 1);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Cyan = new(0, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);

    /// <summary>An exact match: a colour one shade off is another colour.</summary>
    public static bool Is(Color c, Color named)
    {
        float dr = c.R - named.R, dg = c.G - named.G, db = c.B - named.B, da = c.A - named.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    /// <summary>How the wall rules see a colour: every walkable kind but red counts as green.</summary>
    public static WallColor ForWalls(Color c)
    {
        if (Is(c, Black)) return WallColor.Black;
        if (Is(c, Red)) return WallColor.Red;
        if (Is(c, Green) || Is(c, Yellow) || Is(c, Blue) || Is(c, White) || Is(c, Cyan)) return WallColor.Green;
        return WallColor.Other;
    }
}

public enum WallColor : byte { Other, Black, Green, Red }
