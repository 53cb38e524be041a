using SkiaSharp;

namespace Umbrafell.Art;

public sealed partial class ArtCanvas
{
    /// <summary>A linear gradient lit from the upper left of <paramref name="r"/>: light, base, shadow.</summary>
    public static SKShader LitGradient(SKRect r, Material m)
    {
        // y is up: the upper left corner is (Left, Bottom) in Skia's naming, which holds our larger y.
        var from = new SKPoint(r.Left, r.Bottom);
        var to = new SKPoint(r.Right, r.Top);
        return SKShader.CreateLinearGradient(from, to, new[] { m.Light, m.Base, m.Shadow }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
    }

    /// <summary>A round body lit from the upper left: a radial gradient with its bright spot up and left of centre.</summary>
    public static SKShader RoundGradient(SKRect r, Material m)
    {
        var hot = new SKPoint(r.MidX - r.Width * 0.22f, r.MidY + r.Height * 0.22f);
        float radius = MathF.Max(r.Width, r.Height) * 0.85f;
        return SKShader.CreateRadialGradient(hot, radius, new[] { m.Light, m.Base, m.Shadow }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
    }

    /// <summary>Fills a shape with a material lit from the upper left and outlines it (about 1/60 of <paramref name="outlineFor"/>).</summary>
    public void Shaded(SKPath path, Material m, float outlineFor = 0f, bool round = false)
    {
        var b = path.Bounds;
        using (var shader = round ? RoundGradient(b, m) : LitGradient(b, m))
        using (var p = Fill(m.Base))
        {
            p.Shader = shader;
            Canvas.DrawPath(path, p);
        }
        if (outlineFor > 0) Outline(path, outlineFor, m.Outline);
    }

    /// <summary>The dark, soft outline: about 1/60 of the outlined thing's height, never thinner than a pixel.</summary>
    public void Outline(SKPath path, float heightOfThing, SKColor? color = null)
    {
        using var p = Stroke(color ?? new SKColor(18, 14, 20, 230), OutlineWidth(heightOfThing));
        Canvas.DrawPath(path, p);
    }

    public float OutlineWidth(float heightOfThing) => MathF.Max(Pixel * 1.2f, heightOfThing * ArtScale.OutlineRatio);

    /// <summary>A specular glint: a small soft white ellipse (metal, gems, eyes).</summary>
    public void Specular(float x, float y, float radius, Material m, float strength = 0.9f)
    {
        using var p = Fill(m.Specular.Alpha(strength));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.35f);
        p.MaskFilter = blur;
        Canvas.DrawOval(x, y, radius, radius * 0.7f, p);
    }

    /// <summary>The soft elliptical ground shadow under actors and items (35 % black, blurred edge).</summary>
    public void GroundShadow(float cx, float cy, float radiusX, float radiusY, float opacity = ArtScale.ShadowOpacity)
    {
        using var p = Fill(SKColors.Black.Alpha(opacity));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(radiusY * 0.35f, Pixel));
        p.MaskFilter = blur;
        Canvas.DrawOval(cx, cy, radiusX * 0.85f, radiusY * 0.85f, p);
    }

    /// <summary>A blurred black copy of <paramref name="shape"/> cast down and to the side by (<paramref name="dx"/>,
    /// <paramref name="dy"/>), under lettering and badges that stand off their ground.</summary>
    public void DropShadow(SKPath shape, float opacity, float blurRadius, float dx, float dy)
    {
        using var shadow = Fill(SKColors.Black.Alpha(opacity));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blurRadius);
        shadow.MaskFilter = blur;
        Canvas.Save();
        Canvas.Translate(dx, dy);
        Canvas.DrawPath(shape, shadow);
        Canvas.Restore();
    }

    /// <summary>A soft additive-looking glow: a radial fade from <paramref name="color"/> to clear.</summary>
    public void Glow(float cx, float cy, float radius, SKColor color, float strength = 1f)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), MathF.Max(radius, Pixel),
            new[] { color.Alpha(strength * color.Alpha / 255f), color.Alpha(strength * 0.35f * color.Alpha / 255f), color.WithAlpha(0) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var p = Fill(color);
        p.Shader = shader;
        Canvas.DrawCircle(cx, cy, radius, p);
    }

    /// <summary>A dark vignette: clear in the middle, the given colour at the edges (backdrops behind dungeons).</summary>
    public void Vignette(SKRect r, SKColor edge, float inner = 0.35f)
    {
        float radius = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) / 2;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), radius,
            new[] { edge.WithAlpha(0), edge.WithAlpha(0), edge }, new[] { 0f, inner, 1f }, SKShaderTileMode.Clamp);
        using var p = Fill(edge);
        p.Shader = shader;
        Canvas.DrawRect(r, p);
    }

    /// <summary>Fills a rectangle with a vertical gradient, <paramref name="top"/> at the upper edge.</summary>
    public void VerticalGradient(SKRect r, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Bottom), new SKPoint(0, r.Top),
            new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        using var p = Fill(top);
        p.Shader = shader;
        Canvas.DrawRect(r, p);
    }

    /// <summary>
    /// A limb or shaft: a capsule from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> thick,
    /// shaded across its width and outlined (arms, legs, staffs, sword blades).
    /// </summary>
    public void Capsule(SKPoint from, SKPoint to, float width, Material m, float outlineFor = 0f)
    {
        float dx = to.X - from.X, dy = to.Y - from.Y, length = MathF.Sqrt(dx * dx + dy * dy);
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(-width / 2, -width / 2, length + width / 2, width / 2), width / 2, width / 2);
        // Turn the shape, not the canvas, so the light still comes from the upper left.
        path.Transform(SKMatrix.CreateRotation(MathF.Atan2(dy, dx)).PostConcat(SKMatrix.CreateTranslation(from.X, from.Y)));
        Shaded(path, m, outlineFor);
    }
}
