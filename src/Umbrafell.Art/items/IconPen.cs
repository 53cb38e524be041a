using SkiaSharp;

namespace Umbrafell.Art.Items;

/// <summary>
/// Draws one item icon in a square space from −1 to 1 (y up) that fills the picture's frame. Parts are collected
/// first and painted at <see cref="Finish"/>: a set item's aura goes under everything, then each part gets a heavy
/// dark outline and its lit fill, so the silhouette reads at 48 pixels and later parts stand out from earlier ones.
/// Geometry goes through <see cref="Frame"/> (a turn for diagonal weapons); shapes are turned, never the canvas,
/// so the light stays in the upper left.
/// </summary>
public sealed class IconPen : IDisposable
{
    /// <summary>Outline width in icon units: about 3.5 % of the icon, 1.5 pixels when the icon is 48 pixels tall.</summary>
    public const float OutlineWidth = 0.07f;

    private readonly ArtCanvas _art;
    private readonly float _half;
    private readonly List<Action<SKCanvas>> _steps = new();
    private readonly List<SKPath> _silhouette = new();
    private readonly List<SKPath> _owned = new();
    private int _clipDepth;

    public IconPen(ArtCanvas art, float halfSize)
    {
        _art = art;
        _half = halfSize;
    }

    /// <summary>The picture's own random numbers.</summary>
    public ArtRandom Random => _art.Random;

    /// <summary>One output pixel in icon units.</summary>
    public float Pixel => _art.Pixel / _half;

    /// <summary>Applied to every shape and point given from now on.</summary>
    public SKMatrix Frame { get; set; } = SKMatrix.Identity;

    /// <summary>Turns what follows by <paramref name="degrees"/> (counter-clockwise) about the centre, scaled by <paramref name="scale"/>.</summary>
    public void Turn(float degrees, float scale = 1f, float dx = 0f, float dy = 0f) =>
        Frame = SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateRotationDegrees(degrees)).PostConcat(SKMatrix.CreateTranslation(dx, dy));

    public void Straight() => Frame = SKMatrix.Identity;

    private float Scale => MathF.Sqrt(MathF.Abs(Frame.ScaleX * Frame.ScaleY - Frame.SkewX * Frame.SkewY));

    public SKPoint Map(float x, float y) => Frame.MapPoint(x, y);

    private SKPath Own(SKPath source)
    {
        var p = new SKPath(source);
        p.Transform(Frame);
        _owned.Add(p);
        return p;
    }

    /// <summary>A solid part: heavy outline, then a fill lit from the upper left (a radial one for round bodies).</summary>
    public void Part(SKPath shape, Material m, bool round = false, float outline = OutlineWidth)
    {
        var p = Own(shape);
        if (_clipDepth == 0) _silhouette.Add(p);
        float w = outline * Scale;
        _steps.Add(c =>
        {
            if (w > 0)
            {
                using var line = ArtCanvas.Stroke(ArtColors.OutlineOf(m.Base), w * 2);
                c.DrawPath(p, line);
            }
            using var fill = ArtCanvas.Fill(m.Base);
            using var shader = round ? ArtCanvas.RoundGradient(p.Bounds, m) : ArtCanvas.LitGradient(p.Bounds, m);
            fill.Shader = shader;
            c.DrawPath(p, fill);
        });
    }

    /// <summary>A flat fill (shading bands, painted fields), no outline.</summary>
    public void Flat(SKPath shape, SKColor color)
    {
        var p = Own(shape);
        _steps.Add(c =>
        {
            using var fill = ArtCanvas.Fill(color);
            c.DrawPath(p, fill);
        });
    }

    /// <summary>A stroked line or curve.</summary>
    public void Stroke(SKPath shape, float width, SKColor color, bool round = true)
    {
        var p = Own(shape);
        float w = width * Scale;
        _steps.Add(c =>
        {
            using var line = ArtCanvas.Stroke(color, w);
            if (!round) line.StrokeCap = SKStrokeCap.Butt;
            c.DrawPath(p, line);
        });
    }

    public void Line(float x0, float y0, float x1, float y1, float width, SKColor color, bool round = true)
    {
        using var p = new SKPath();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        Stroke(p, width, color, round);
    }

    /// <summary>A rivet or stud: a small shaded dome with a thin outline.</summary>
    public void Stud(float x, float y, float r, Material m)
    {
        using var p = new SKPath();
        p.AddCircle(x, y, r);
        Part(p, m, round: true, outline: OutlineWidth * 0.45f);
    }

    /// <summary>A cut stone: deep colour, lit facet and a white glint.</summary>
    public void Gem(float x, float y, float r, SKColor color)
    {
        var gem = new Material(color.Shaded(0.55f), color, color.Lit(0.45f), SKColors.White);
        using (var p = new SKPath())
        {
            p.AddCircle(x, y, r);
            Part(p, gem, round: true, outline: OutlineWidth * 0.6f);
        }
        Glint(x - r * 0.35f, y + r * 0.35f, r * 0.4f);
    }

    /// <summary>A soft white highlight (metal and gems).</summary>
    public void Glint(float x, float y, float r, float strength = 0.85f)
    {
        var at = Map(x, y);
        float radius = r * Scale;
        _steps.Add(c =>
        {
            using var p = ArtCanvas.Fill(SKColors.White.Alpha(strength));
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.35f);
            p.MaskFilter = blur;
            c.DrawOval(at.X, at.Y, radius, radius * 0.75f, p);
        });
    }

    /// <summary>Glowing marks (runes, charged gems): a soft halo under a bright core line.</summary>
    public void Glowing(SKPath shape, float width, SKColor color)
    {
        var p = Own(shape);
        float w = width * Scale;
        _steps.Add(c =>
        {
            using (var halo = ArtCanvas.Stroke(color.Alpha(0.75f), w * 3f))
            using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 1.2f))
            {
                halo.MaskFilter = blur;
                c.DrawPath(p, halo);
            }
            using (var core = ArtCanvas.Stroke(color, w))
                c.DrawPath(p, core);
            using (var hot = ArtCanvas.Stroke(color.Lighten(0.7f), w * 0.4f))
                c.DrawPath(p, hot);
        });
    }

    /// <summary>A radial glow around a point (a gem's light, a flame).</summary>
    public void Halo(float x, float y, float r, SKColor color, float strength = 0.8f)
    {
        var at = Map(x, y);
        float radius = r * Scale;
        _steps.Add(c =>
        {
            using var shader = SKShader.CreateRadialGradient(at, radius,
                new[] { color.Alpha(strength), color.Alpha(strength * 0.35f), color.WithAlpha(0) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            using var p = ArtCanvas.Fill(color);
            p.Shader = shader;
            c.DrawCircle(at, radius, p);
        });
    }

    /// <summary>Details drawn by <paramref name="inside"/> are clipped to <paramref name="clip"/> (mail rings on a hauberk, wood grain).</summary>
    public void Within(SKPath clip, Action inside)
    {
        var p = Own(clip);
        _steps.Add(c =>
        {
            c.Save();
            c.ClipPath(p, SKClipOperation.Intersect, true);
        });
        _clipDepth++;
        try { inside(); }
        finally
        {
            _clipDepth--;
            _steps.Add(c => c.Restore());
        }
    }

    /// <summary>Paints everything: the aura first (when the look has one), then the parts in the order given.</summary>
    public void Finish(SKColor? aura)
    {
        var canvas = _art.Canvas;
        canvas.Save();
        canvas.Scale(_half, _half);
        if (aura is { } glow) DrawAura(canvas, glow);
        foreach (var step in _steps) step(canvas);
        canvas.Restore();
    }

    // A set's soft glow: the silhouette spread and blurred in the aura colour, strongest close to the item.
    private void DrawAura(SKCanvas canvas, SKColor glow)
    {
        using var wide = ArtCanvas.Stroke(glow.Alpha(0.55f), 0.18f);
        using var near = ArtCanvas.Stroke(glow.Alpha(0.8f), 0.09f);
        using var fill = ArtCanvas.Fill(glow.Alpha(0.55f));
        using var blurWide = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.07f);
        using var blurNear = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.035f);
        wide.MaskFilter = blurWide;
        fill.MaskFilter = blurWide;
        near.MaskFilter = blurNear;
        foreach (var p in _silhouette)
        {
            canvas.DrawPath(p, wide);
            canvas.DrawPath(p, fill);
        }
        foreach (var p in _silhouette) canvas.DrawPath(p, near);
    }

    public void Dispose()
    {
        foreach (var p in _owned) p.Dispose();
        _owned.Clear();
        _silhouette.Clear();
        _steps.Clear();
    }
}
