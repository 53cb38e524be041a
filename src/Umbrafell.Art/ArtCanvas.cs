using SkiaSharp;

namespace Umbrafell.Art;

/// <summary>
/// Where one picture is drawn. Coordinates are world units with y up and the origin at the sprite's pivot, the
/// same space the picture will have in the scene; the picture's frame runs from (Left, Bottom) to (Right, Top).
/// Helpers for shading, outlines, shadows, isometric shapes, panels and buttons live in the partial files beside this one.
/// </summary>
public sealed partial class ArtCanvas
{
    internal ArtCanvas(SKCanvas canvas, string name, float width, float height, float pivotX, float pivotY, float pixelsPerUnit, ulong seed)
    {
        Canvas = canvas;
        Name = name;
        Left = -pivotX * width;
        Bottom = -pivotY * height;
        Right = Left + width;
        Top = Bottom + height;
        PixelsPerUnit = pixelsPerUnit;
        Seed = seed;
        Random = new ArtRandom(seed);
    }

    /// <summary>The Skia canvas, already transformed to world units (y up, origin at the pivot) and clipped to the picture.</summary>
    public SKCanvas Canvas { get; }
    public string Name { get; }
    public float Left { get; }
    public float Right { get; }
    public float Bottom { get; }
    public float Top { get; }
    public float Width => Right - Left;
    public float Height => Top - Bottom;
    public float PixelsPerUnit { get; }
    /// <summary>One pixel in world units: the width of a hairline.</summary>
    public float Pixel => 1f / PixelsPerUnit;
    public ulong Seed { get; }
    /// <summary>This picture's own random numbers (seeded from its sheet and name).</summary>
    public ArtRandom Random { get; }

    /// <summary>The picture's frame (Skia rectangle: Top is the smaller y, i.e. our Bottom).</summary>
    public SKRect Frame => new(Left, Bottom, Right, Top);

    /// <summary>A rectangle from its lower-left corner and size, y up.</summary>
    public static SKRect Rect(float x, float y, float width, float height) => new(x, y, x + width, y + height);

    /// <summary>A rectangle from its centre and size.</summary>
    public static SKRect RectCentered(float cx, float cy, float width, float height) =>
        new(cx - width / 2, cy - height / 2, cx + width / 2, cy + height / 2);

    /// <summary>A fresh anti-aliased fill paint.</summary>
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>A fresh anti-aliased stroke paint with round joins.</summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Fills a path with one flat colour.</summary>
    public void FillPath(SKPath path, SKColor color)
    {
        using var p = Fill(color);
        Canvas.DrawPath(path, p);
    }

    /// <summary>Strokes a path with one flat colour (round joins and caps).</summary>
    public void StrokePath(SKPath path, SKColor color, float width)
    {
        using var p = Stroke(color, width);
        Canvas.DrawPath(path, p);
    }

    /// <summary>Text drawn upright at (x, y) (the baseline), despite the y-up canvas.</summary>
    public void Text(string text, float x, float y, float size, SKColor color, bool bold = false, SKTextAlign align = SKTextAlign.Center)
    {
        using var typeface = SKTypeface.FromFamilyName(null, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        using var font = new SKFont(typeface, size);
        using var paint = Fill(color);
        Canvas.Save();
        Canvas.Translate(x, y);
        Canvas.Scale(1, -1);
        Canvas.DrawText(text, 0, 0, align, font, paint);
        Canvas.Restore();
    }
}
