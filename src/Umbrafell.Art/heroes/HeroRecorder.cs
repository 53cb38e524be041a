using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

/// <summary>
/// Adds a drawing to a sheet in a frame fitted to what it draws: the drawing is recorded once to learn its bounds,
/// then replayed into the atlas. Frames are snapped to whole pixels around the pivot, so swapping frames never shifts
/// the picture by a fraction of a pixel.
/// </summary>
internal static class HeroRecorder
{
    private const float Reach = 2f;

    public static void Add(SheetBuilder b, string name, Action<ArtCanvas> draw)
    {
        float ppu = b.PixelsPerUnit;
        var picture = Record(b.Path + "/" + name, ppu, draw);
        var r = picture.CullRect;
        if (r.IsEmpty || r.Width <= 0 || r.Height <= 0) r = new SKRect(-1 / ppu, -1 / ppu, 1 / ppu, 1 / ppu);
        // Skia's rectangle names Top the smaller y: with y up that is our bottom edge.
        float left = MathF.Floor(r.Left * ppu - 1) / ppu, right = MathF.Ceiling(r.Right * ppu + 1) / ppu;
        float bottom = MathF.Floor(r.Top * ppu - 1) / ppu, top = MathF.Ceiling(r.Bottom * ppu + 1) / ppu;
        float w = right - left, h = top - bottom;
        b.Add(name, w, h, new Vector2(-left / w, -bottom / h), c =>
        {
            c.Canvas.DrawPicture(picture);
            picture.Dispose();
        });
    }

    private static SKPicture Record(string name, float ppu, Action<ArtCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), true);
        var art = new ArtCanvas(canvas, name, 2 * Reach, 2 * Reach, 0.5f, 0.5f, ppu, ArtRandom.StableHash(name));
        draw(art);
        return recorder.EndRecording();
    }
}
