using SkiaSharp;

namespace Umbrafell.Art;

// The interface kit's shapes beside the panel and the button: round buttons, slots, bars and bubbles.
public sealed partial class ArtCanvas
{
    /// <summary>A round button centred at (cx, cy): a raised disc on a plinth with a gold rim; faces as for <see cref="Button"/>.</summary>
    public void RoundButton(float cx, float cy, float radius, ButtonFace face, Material body)
    {
        float depth = radius * 0.14f;
        if (face == ButtonFace.Disabled) body = Material.From(body.Base.Mix(new SKColor(110, 110, 110), 0.75f), 0.6f);
        if (face == ButtonFace.Hover) body = new Material(body.Shadow.Lighten(0.08f), body.Base.Lighten(0.14f), body.Light.Lighten(0.18f), body.Specular);
        if (face == ButtonFace.Pressed) body = new Material(body.Shadow.Darken(0.1f), body.Base.Darken(0.14f), body.Light.Darken(0.1f), body.Specular);
        float sink = face == ButtonFace.Pressed ? depth * 0.8f : 0f;
        float r = radius - depth * 0.5f;
        using (var shadow = Fill(SKColors.Black.Alpha(0.45f)))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, depth * 0.5f))
        {
            shadow.MaskFilter = blur;
            Canvas.DrawCircle(cx, cy - depth, r, shadow);
        }
        using (var side = Fill(body.Shadow.Darken(0.3f)))
            Canvas.DrawCircle(cx, cy - depth * 0.6f, r, side);
        var top = new SKPoint(cx, cy + depth * 0.4f - sink);
        using (var p = Fill(body.Base))
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(top.X - r * 0.35f, top.Y + r * 0.35f), r * 1.6f,
                   face == ButtonFace.Pressed ? new[] { body.Base, body.Shadow } : new[] { body.Light, body.Base, body.Shadow },
                   face == ButtonFace.Pressed ? new[] { 0f, 1f } : new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp))
        {
            p.Shader = shader;
            Canvas.DrawCircle(top, r, p);
        }
        var rim = face == ButtonFace.Disabled ? new SKColor(120, 120, 120) : face == ButtonFace.Hover ? TrimLight : Trim;
        using (var rimPaint = Stroke(rim, MathF.Max(Pixel * 1.5f, r * 0.09f)))
            Canvas.DrawCircle(top, r - r * 0.045f, rimPaint);
        using (var edge = Stroke(SKColors.Black.Alpha(0.7f), Pixel * 1.2f))
            Canvas.DrawCircle(top, r, edge);
        if (face == ButtonFace.Hover)
        {
            using var halo = Stroke(TrimLight.Alpha(0.4f), r * 0.14f);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.05f);
            halo.MaskFilter = blur;
            Canvas.DrawCircle(top, r, halo);
        }
    }

    /// <summary>A sunken square cell for an item or a skill: dark inset, a thin bronze frame; lit when hovered.</summary>
    public void Slot(SKRect r, bool lit)
    {
        float corner = r.Width * 0.12f;
        var body = new SKRect(r.Left + Pixel, r.Top + Pixel, r.Right - Pixel, r.Bottom - Pixel);
        using (var p = Fill(new SKColor(18, 16, 20)))
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                   new[] { new SKColor(14, 12, 16), new SKColor(38, 34, 34) }, null, SKShaderTileMode.Clamp))
        {
            p.Shader = shader;
            Canvas.DrawRoundRect(body, corner, corner, p);
        }
        Canvas.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(body, corner, corner);
            Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
            using var inner = Stroke(SKColors.Black.Alpha(0.7f), r.Width * 0.1f);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r.Width * 0.04f);
            inner.MaskFilter = blur;
            Canvas.DrawRoundRect(body, corner, corner, inner);
        }
        Canvas.Restore();
        using (var frame = Stroke(lit ? TrimLight : TrimDark.Mix(Trim, 0.5f), MathF.Max(Pixel * 1.5f, r.Width * 0.035f)))
            Canvas.DrawRoundRect(body, corner, corner, frame);
        if (lit)
        {
            using var halo = Stroke(TrimLight.Alpha(0.35f), r.Width * 0.06f);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r.Width * 0.03f);
            halo.MaskFilter = blur;
            Canvas.DrawRoundRect(body, corner, corner, halo);
        }
    }

    /// <summary>The trough a bar fills: a dark groove in a gold-edged frame, 9-sliceable along its length.</summary>
    public void BarFrame(SKRect r)
    {
        float radius = r.Height * 0.3f;
        using (var p = Fill(new SKColor(10, 8, 10, 235)))
            Canvas.DrawRoundRect(r, radius, radius, p);
        using (var rim = Stroke(TrimDark, MathF.Max(Pixel * 2f, r.Height * 0.12f)))
        using (var shader = LitGradient(r, new Material(TrimDark, Trim, TrimLight, SKColors.White)))
        {
            rim.Shader = shader;
            var inset = new SKRect(r.Left + r.Height * 0.07f, r.Top + r.Height * 0.07f, r.Right - r.Height * 0.07f, r.Bottom - r.Height * 0.07f);
            Canvas.DrawRoundRect(inset, radius * 0.8f, radius * 0.8f, rim);
        }
        using (var edge = Stroke(SKColors.Black.Alpha(0.85f), Pixel * 1.2f))
            Canvas.DrawRoundRect(r, radius, radius, edge);
    }

    /// <summary>A bar's liquid: the colour lit along its top and darker below, with a bright meniscus at the top edge.</summary>
    public void BarFill(SKRect r, SKColor color)
    {
        using (var p = Fill(color))
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Bottom), new SKPoint(0, r.Top),
                   new[] { color.Lighten(0.35f), color, color.Darken(0.45f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp))
        {
            p.Shader = shader;
            Canvas.DrawRect(r, p);
        }
        using var line = Fill(color.Lighten(0.6f).Alpha(0.8f));
        Canvas.DrawRect(new SKRect(r.Left, r.Bottom - r.Height * 0.12f, r.Right, r.Bottom), line);
    }

    /// <summary>The glass over a bar or an orb: a soft white sheen on the upper half, clear below.</summary>
    public void Glass(SKRect r)
    {
        float radius = r.Height * 0.3f;
        var upper = new SKRect(r.Left + r.Height * 0.15f, r.MidY, r.Right - r.Height * 0.15f, r.Bottom - r.Height * 0.12f);
        using var p = Fill(SKColors.White);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, upper.Bottom), new SKPoint(0, upper.Top),
            new[] { SKColors.White.Alpha(0.42f), SKColors.White.Alpha(0.05f) }, null, SKShaderTileMode.Clamp);
        p.Shader = shader;
        Canvas.DrawRoundRect(upper, radius, radius, p);
    }

    /// <summary>A hint bubble: a deep blue body, lighter than the panels so it stands out over them, with the gold trim.</summary>
    public void Bubble(SKRect r, float border)
    {
        float corner = border * 0.9f;
        var body = new SKRect(r.Left + Pixel, r.Top + Pixel, r.Right - Pixel, r.Bottom - Pixel);
        using (var p = Fill(new SKColor(30, 42, 70)))
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Bottom), new SKPoint(0, body.Top),
                   new[] { new SKColor(52, 70, 112), new SKColor(30, 42, 72), new SKColor(20, 26, 46) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp))
        {
            p.Shader = shader;
            Canvas.DrawRoundRect(body, corner, corner, p);
        }
        float inset = border * 0.4f;
        var trimRect = new SKRect(body.Left + inset, body.Top + inset, body.Right - inset, body.Bottom - inset);
        using (var trim = Stroke(TrimLight.Alpha(0.85f), MathF.Max(Pixel * 1.5f, border * 0.08f)))
            Canvas.DrawRoundRect(trimRect, corner * 0.6f, corner * 0.6f, trim);
        using (var edge = Stroke(SKColors.Black.Alpha(0.8f), Pixel * 1.5f))
            Canvas.DrawRoundRect(body, corner, corner, edge);
    }

    /// <summary>A gold rim round a disc of radius <paramref name="r"/> (its width a share of r), lit from the upper left, with a dark edge.</summary>
    public void GoldRing(float cx, float cy, float r, float width)
    {
        using (var rim = Stroke(Trim, r * width))
        using (var shader = LitGradient(RectCentered(cx, cy, 2 * r, 2 * r), Material.Gold))
        {
            rim.Shader = shader;
            Canvas.DrawCircle(cx, cy, r - r * width / 2, rim);
        }
        using var edge = Stroke(SKColors.Black.Alpha(0.8f), Pixel * 1.5f);
        Canvas.DrawCircle(cx, cy, r, edge);
    }
}
