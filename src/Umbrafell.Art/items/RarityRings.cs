using SkiaSharp;

namespace Umbrafell.Art.Items;

/// <summary>
/// "Equipments/Circles": the ring under an item, one per rarity in the panels' rarity colours. Element
/// <c>Rare + 1</c> of the loaded list is the ring of rarity <c>Rare</c> (element 0 is the sheet picture).
/// </summary>
public static class RarityRings
{
    public const string Path = "Equipments/Circles";

    /// <summary>Basic, magical, exceptional, hero's, dark, summoning.</summary>
    public static readonly SKColor[] Colors =
    {
        ArtColors.Hex("#ffffff"), ArtColors.Hex("#3399ff"), ArtColors.Hex("#ffff00"),
        ArtColors.Hex("#00cc00"), ArtColors.Hex("#cc33ff"), ArtColors.Hex("#ff0000"),
    };

    /// <summary>The item shows its ring at 0.85 of this size: the ring then sits just inside a bag cell, round the icon.</summary>
    public const float Size = 0.6f;

    /// <summary>Radius of the ring's line, in world units before the item's 0.85 scale.</summary>
    public const float Radius = 0.24f;

    public static string Name(int rare) => "Ring" + rare;

    public static void Draw(SheetBuilder b)
    {
        for (int rare = 0; rare < Colors.Length; rare++)
        {
            var color = Colors[rare];
            b.Add(Name(rare), Size, Size, c => DrawRing(c, color));
        }
    }

    private static void DrawRing(ArtCanvas c, SKColor color)
    {
        float line = 0.022f;
        // A soft pool of the colour behind the icon, so the rarity shows between its parts too.
        using (var pool = SKShader.CreateRadialGradient(new SKPoint(0, 0), Radius,
                   new[] { color.Alpha(0.34f), color.Alpha(0.22f), color.Alpha(0.1f) }, new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp))
        using (var p = ArtCanvas.Fill(color))
        {
            p.Shader = pool;
            c.Canvas.DrawCircle(0, 0, Radius, p);
        }
        using (var glow = ArtCanvas.Stroke(color.Alpha(0.6f), line * 3f))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, line * 1.2f))
        {
            glow.MaskFilter = blur;
            c.Canvas.DrawCircle(0, 0, Radius, glow);
        }
        // A dark line outside the ring keeps a white or yellow ring visible on snow and sand.
        using (var dark = ArtCanvas.Stroke(new SKColor(12, 10, 16, 170), line * 2.2f))
            c.Canvas.DrawCircle(0, 0, Radius + line * 0.4f, dark);
        using (var ring = ArtCanvas.Stroke(color, line))
            c.Canvas.DrawCircle(0, 0, Radius, ring);
        using (var hot = ArtCanvas.Stroke(color.Lighten(0.55f), line * 0.35f))
            c.Canvas.DrawCircle(0, 0, Radius, hot);
    }
}
