using System.Diagnostics;
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Umbrafell.Engine.MonoGame;

/// <summary>
/// Draws a scene: its visible renderers sorted back to front, sprites and text through one quad batch,
/// world (y up) to screen pixels (y down) through the scene's camera.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly GpuTextures _textures;
    private readonly FontSet _fonts;
    private readonly RenderList _list = new();
    private Matrix3x2 _view;
    private float _ppu;

    public SceneDrawer(GraphicsDevice device, FontSet fonts)
    {
        _device = device;
        _fonts = fonts;
        _batch = new QuadBatch(device);
        _textures = new GpuTextures(device);
    }

    public int LastDrawCalls => _batch.DrawCalls;
    public int LastDrawn => _list.Count;
    public GpuTextures Textures => _textures;

    public void Draw(Scene scene, int width, int height)
    {
        // A back buffer that changed size (resize, fullscreen) does not always bring the viewport along.
        var vp = _device.Viewport;
        if (vp.X != 0 || vp.Y != 0 || vp.Width != width || vp.Height != height) _device.Viewport = new Viewport(0, 0, width, height);
        var cam = scene.Camera;
        var bg = cam.Background;
        _device.Clear(new XnaColor(bg.R, bg.G, bg.B, 1f));
        _ppu = cam.PixelsPerUnit;
        // World -> pixels: centre the camera, scale by pixels per unit, flip y.
        _view = Matrix3x2.CreateTranslation(-cam.Position.X, -cam.Position.Y)
              * Matrix3x2.CreateScale(_ppu, -_ppu)
              * Matrix3x2.CreateTranslation(width * 0.5f, height * 0.5f);

        _list.Build(scene);
        _batch.Begin(width, height);
        var items = _list.Items;
        if (cam.CoverUntilReady)
        {
            if (!UploadWithinBudget(items) && ++_coveredFrames < MaxCoveredFrames) return;
            cam.CoverUntilReady = false;
            _coveredFrames = 0;
        }
        for (int k = 0; k < items.Length; k++)
        {
            switch (items[k])
            {
                case SpriteRenderer s: DrawSprite(s); break;
                case TextLabel t: DrawText(t); break;
            }
        }
        _batch.Flush();
    }

    /// <summary>Called as a frame begins: the frame's uploads under a covered view stop <see cref="UploadBudgetMs"/> after it.</summary>
    public void FrameStarted(long timestamp) => _frameStarted = timestamp;

    // A covered frame sends what it has time for, so the frame of play stays within its 33 ms, and at most a few frames
    // stay covered whatever the machine's speed.
    private const double UploadBudgetMs = 14;
    private const int MaxCoveredFrames = 4;
    private long _frameStarted;
    private int _coveredFrames;

    // Sends the view's pictures not yet on the GPU until the frame's budget is spent; true when every one is there.
    private bool UploadWithinBudget(ReadOnlySpan<Renderer> items)
    {
        long started = _frameStarted != 0 ? _frameStarted : Stopwatch.GetTimestamp();
        foreach (var item in items)
        {
            if (item is not SpriteRenderer { Sprite.Texture: var tex } || !_textures.NeedsUpload(tex)) continue;
            if (Stopwatch.GetElapsedTime(started).TotalMilliseconds > UploadBudgetMs) return false;
            _textures.Get(tex);
        }
        return true;
    }


    private void DrawSprite(SpriteRenderer r)
    {
        var sprite = r.Sprite!;
        var tex = sprite.Texture;
        var gpu = _textures.Get(tex);
        if (gpu == null) return;
        r.LocalRect(out var min, out var max);
        var m = r.GameObject.WorldMatrix * _view;

        // The sprite's rectangle in the GPU texture (its region of a page), whose rows run top to bottom.
        var rect = sprite.Rect;
        var region = gpu.Region;
        float pw = gpu.Texture.Width, ph = gpu.Texture.Height;
        float u0 = (region.X + rect.X) / pw, u1 = (region.X + rect.X + rect.Width) / pw;
        float vTop = (region.Y + tex.Height - rect.Y - rect.Height) / ph, vBottom = (region.Y + tex.Height - rect.Y) / ph;
        if (r.FlipX) (u0, u1) = (u1, u0);
        if (r.FlipY) (vTop, vBottom) = (vBottom, vTop);

        var color = Premultiplied(r.Color);
        var tl = Vertex(new Vector2(min.X, max.Y), m, color, u0, vTop);
        var tr = Vertex(new Vector2(max.X, max.Y), m, color, u1, vTop);
        var bl = Vertex(new Vector2(min.X, min.Y), m, color, u0, vBottom);
        var br = Vertex(new Vector2(max.X, min.Y), m, color, u1, vBottom);
        _batch.DrawQuad(gpu.Texture, ref tl, ref tr, ref bl, ref br);
    }

    private static VertexPositionColorTexture Vertex(Vector2 local, in Matrix3x2 m, XnaColor color, float u, float v)
    {
        var p = Vector2.Transform(local, m);
        return new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0f), color, new XnaVector2(u, v));
    }

    private void DrawText(TextLabel label)
    {
        var w = label.GameObject.WorldMatrix;
        // The label's own scale and rotation, as the world matrix carries them (text is never mirrored).
        float scaleY = MathF.Sqrt(w.M21 * w.M21 + w.M22 * w.M22);
        float scaleX = MathF.Sqrt(w.M11 * w.M11 + w.M12 * w.M12);
        float pixelHeight = label.FontSize * _ppu * scaleY;
        if (pixelHeight < 1f) return;
        float rotation = -MathF.Atan2(w.M12, w.M11);
        var font = _fonts.Get(label.Bold, pixelHeight, out float fit);
        var scale = new XnaVector2(fit * (scaleY > 0 ? scaleX / scaleY : 1f), fit);

        string text = label.Text;
        int lines = 1;
        foreach (char c in text) if (c == '\n') lines++;
        float blockHeight = lines * font.LineHeight;
        var anchor = Vector2.Transform(new Vector2(w.M31, w.M32), _view);
        var color = Premultiplied(label.Color);
        var shadow = new XnaColor(0f, 0f, 0f, 0.75f * label.Color.A);

        int start = 0, line = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int len = (end < 0 ? text.Length : end) - start;
            if (len > 0)
            {
                float width = _fonts.LineWidth(font, text, start, len);
                float left = label.Alignment switch { TextAlign.Left => 0f, TextAlign.Right => -width, _ => -width * 0.5f };
                // Origin in unscaled font pixels: the line's left edge and the block's vertical centre.
                var origin = new XnaVector2(-left, blockHeight * 0.5f - line * font.LineHeight);
                var segment = new FontStashSharp.StringSegment(text, start, len);
                var pos = new XnaVector2(anchor.X, anchor.Y);
                if (rotation == 0f)
                {
                    // Whole-pixel placement keeps upright text crisp.
                    float x0 = anchor.X - origin.X * scale.X, y0 = anchor.Y - origin.Y * scale.Y;
                    pos = new XnaVector2(anchor.X + MathF.Round(x0) - x0, anchor.Y + MathF.Round(y0) - y0);
                }
                if (label.Shadow) font.DrawText(_batch, segment, new XnaVector2(pos.X + 1f, pos.Y + 1f), shadow, rotation, origin, scale);
                font.DrawText(_batch, segment, pos, color, rotation, origin, scale);
            }
            if (end < 0) break;
            start = end + 1;
            line++;
        }
    }

    private static XnaColor Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
    }
}
