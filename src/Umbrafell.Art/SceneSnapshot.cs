/*
 * Renders a scene to a PNG the size of its camera's screen. WritePng walks the engine's RenderList
 * in order, so later items cover earlier ones, and passes sprites and text labels to their own
 * methods; other renderers are skipped. Sprites are drawn in local units through a world-then-view
 * matrix, while text is placed directly in screen pixels.
 */
using System.Numerics;
using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art;

/// <summary>
/// Draws a scene's visible renderers into a PNG with Skia on the CPU, in the engine's draw order, so art and layouts
/// can be looked at from a test or tool without a window. Close to the desktop host's picture, not identical.
/// </summary>
public static class SceneSnapshot
{
    public static void WritePng(Scene scene, string file)
    {
        var cam = scene.Camera;
        int w = cam.ScreenWidth, h = cam.ScreenHeight;
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(cam.Background.ToSk());
            var list = new RenderList();
            list.Build(scene);
            // Holds one converted image per texture for this call, so sprites sharing a sheet
            // convert it once; the images are disposed after the last draw.
            var images = new Dictionary<Texture, SKImage>();
            foreach (var r in list.Items)
            {
                if (r is SpriteRenderer s) DrawSprite(canvas, cam, s, images);
                else if (r is TextLabel t) DrawText(canvas, cam, t);
            }
            foreach (var i in images.Values) i.Dispose();
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    // World to screen: x right, y down, camera-centred.
    private static SKMatrix View(Camera cam)
    {
        // With 100 pixels per unit, an 800 × 600 screen and the camera at (1, 2), world (1, 2)
        // lands at (400, 300) and (2, 3) at (500, 200).
        float ppu = cam.PixelsPerUnit;
        return new SKMatrix(ppu, 0, cam.ScreenWidth / 2f - cam.Position.X * ppu, 0, -ppu, cam.ScreenHeight / 2f + cam.Position.Y * ppu, 0, 0, 1);
    }

    /// <summary>
    /// Matrix3x2 multiplies row vectors and SKMatrix column vectors, so the off-diagonal terms swap
    /// places.
    /// </summary>
    private static SKMatrix World(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private static void DrawSprite(SKCanvas canvas, Camera cam, SpriteRenderer s, Dictionary<Texture, SKImage> images)
    {
        var sprite = s.Sprite!;
        if (!images.TryGetValue(sprite.Texture, out var image))
        {
            using var bmp = TextureConvert.ToBitmap(sprite.Texture);
            images[sprite.Texture] = image = SKImage.FromBitmap(bmp);
        }
        s.LocalRect(out var min, out var max);
        canvas.Save();
        canvas.SetMatrix(View(cam).PreConcat(World(s.GameObject.WorldMatrix)));
        // Texture rows count from the bottom; the image's from the top.
        var r = sprite.Rect;
        // In a texture 256 high, a rect at y 0 with height 64 becomes image rows 192 to 256.
        var src = new SKRect(r.X, sprite.Texture.Height - r.Y - r.Height, r.X + r.Width, sprite.Texture.Height - r.Y);
        // Together these steps map y to min.Y + max.Y - y, which turns the image upright in the
        // y-up space without moving its rectangle. FlipX does the same to x, so the sprite mirrors
        // about its rectangle's centre and not its pivot.
        canvas.Translate(0, min.Y + max.Y);
        canvas.Scale(s.FlipX ? -1 : 1, -1);
        if (s.FlipX) canvas.Translate(-(min.X + max.X), 0);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(Math.Clamp(s.Color.A, 0, 1) * 255)) };
        var tint = s.Color;
        if (tint.R != 1 || tint.G != 1 || tint.B != 1)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(new SKColor((byte)(Math.Clamp(tint.R, 0, 1) * 255), (byte)(Math.Clamp(tint.G, 0, 1) * 255), (byte)(Math.Clamp(tint.B, 0, 1) * 255)), SKBlendMode.Modulate);
        canvas.DrawImage(image, src, new SKRect(min.X, min.Y, max.X, max.Y), new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
    }

    private static void DrawText(SKCanvas canvas, Camera cam, TextLabel t)
    {
        var at = cam.WorldToScreenPoint(t.GameObject.Position);
        // Only position and vertical scale are used, so a label's rotation has no effect here.
        float size = t.FontSize * cam.PixelsPerUnit * t.GameObject.LossyScale.Y;
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", t.Bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        using var font = new SKFont(typeface, size * 0.8f);
        var align = t.Alignment switch { TextAlign.Left => SKTextAlign.Left, TextAlign.Right => SKTextAlign.Right, _ => SKTextAlign.Center };
        float baseline = at.Y + size * 0.3f;
        if (t.Shadow)
        {
            using var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha((byte)(200 * t.Color.A)) };
            canvas.DrawText(t.Text, at.X + 1, baseline + 1, align, font, shadow);
        }
        using var paint = new SKPaint { IsAntialias = true, Color = t.Color.ToSk() };
        canvas.DrawText(t.Text, at.X, baseline, align, font, paint);
    }
}
