using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Enemies;

/// <summary>
/// Puts a kind's frames on its sheet. Each frame is posed first, so its picture can be fitted to what it covers and
/// snapped to whole pixels around the feet: swapping frames never shifts the body by a fraction of a pixel.
/// </summary>
internal static class EnemyFrames
{
    public static void Draw(SheetBuilder b, EnemyLook look)
    {
        foreach (var (timing, facing) in EnemyClips.Runs(look.BreathesFire))
        {
            string name = EnemyClips.FramesName(timing.Move, facing);
            for (int k = 0; k < timing.Frames; k++)
                Add(b, SheetBuilder.FrameName(name, k), look.Pose(timing.Move, facing, k));
        }
    }

    /// <summary>Adds one posed figure as a picture whose frame fits it, pivoted at the feet.</summary>
    public static void Add(SheetBuilder b, string name, Figure figure)
    {
        var (w, h, pivot) = Fit(figure.Bounds, b.PixelsPerUnit);
        b.Add(name, w, h, pivot, figure.Render);
    }

    /// <summary>A frame around <paramref name="bounds"/> on whole pixels, and where the origin falls in it.</summary>
    public static (float Width, float Height, Vector2 Pivot) Fit(SKRect bounds, float ppu)
    {
        if (bounds.IsEmpty) bounds = new SKRect(-1 / ppu, -1 / ppu, 1 / ppu, 1 / ppu);
        // Skia's rectangle names Top the smaller y: with y up that is the picture's bottom edge.
        float left = MathF.Floor(bounds.Left * ppu - 1) / ppu, right = MathF.Ceiling(bounds.Right * ppu + 1) / ppu;
        float bottom = MathF.Floor(bounds.Top * ppu - 1) / ppu, top = MathF.Ceiling(bounds.Bottom * ppu + 1) / ppu;
        float w = right - left, h = top - bottom;
        return (w, h, new Vector2(-left / w, -bottom / h));
    }
}
