using Umbrafell.Engine;

namespace Umbrafell.Stage.Grids;

/// <summary>The colours a grid template paints its cells with; anything else reads as <see cref="Other"/>.</summary>
public enum TemplateColor : byte
{
    /// <summary>Opaque black; transparent pixels and points outside every piece read as black too.</summary>
    Black,
    Green,
    Blue,
    Yellow,
    Red,
    White,
    Cyan,
    Other,
}

public static class TemplateColors
{
    private const float MatchEpsilon = 1e-10f;

    private static readonly Color32[] Pixels =
    {
        new(0, 0, 0, 255),
        new(0, 255, 0, 255),
        new(0, 0, 255, 255),
        new(255, 255, 0, 255),
        new(255, 0, 0, 255),
        new(255, 255, 255, 255),
        new(0, 255, 255, 255),
    };

    private static readonly string[] Names = { "black", "green", "blue", "yellow", "red", "white", "cyan" };

    /// <summary>The pixel a template is painted with for this colour.</summary>
    public static Color32 ToColor32(this TemplateColor c) =>
        c == TemplateColor.Other ? new Color32(128, 128, 128, 255) : Pixels[(int)c];

    /// <summary>Names a pixel: only an exact match of a named colour counts; a fully transparent pixel is black.</summary>
    public static TemplateColor Classify(Color c)
    {
        if (c.A == 0f) return TemplateColor.Black;
        for (int k = 0; k < Pixels.Length; k++)
        {
            Color p = Pixels[k].ToColor();
            float dr = c.R - p.R, dg = c.G - p.G, db = c.B - p.B, da = c.A - p.A;
            if (dr * dr + dg * dg + db * db + da * da < MatchEpsilon) return (TemplateColor)k;
        }
        return TemplateColor.Other;
    }

    public static TemplateColor Classify(Color32 c) => Classify(c.ToColor());

    /// <summary>The map code the first pass gives a cell of this colour: 1 floor, 2 road, 0 blocked.</summary>
    public static int MapCode(this TemplateColor c) => c switch
    {
        TemplateColor.Green or TemplateColor.Blue or TemplateColor.Yellow => 1,
        TemplateColor.White => 2,
        _ => 0,
    };

    /// <summary>How the wall pass sees a colour: every walkable or built colour counts as green.</summary>
    public static TemplateColor ForWalls(this TemplateColor c) => c switch
    {
        TemplateColor.Yellow or TemplateColor.Blue or TemplateColor.White or TemplateColor.Cyan => TemplateColor.Green,
        _ => c,
    };

    /// <summary>Green or red: ground the wall pass raises walls around.</summary>
    public static bool IsFloorForWalls(this TemplateColor c) => c is TemplateColor.Green or TemplateColor.Red;

    public static string Name(this TemplateColor c) => c == TemplateColor.Other ? "other" : Names[(int)c];

    public static bool TryParse(string name, out TemplateColor colour)
    {
        int k = Array.IndexOf(Names, name.Trim().ToLowerInvariant());
        colour = k < 0 ? TemplateColor.Other : (TemplateColor)k;
        return k >= 0;
    }
}
