using SkiaSharp;

namespace Umbrafell.Art;

/// <summary>The surface of an interface panel.</summary>
public enum PanelSurface { Stone, Leather }

/// <summary>How a button is drawn: at rest, under the pointer, held down, or unavailable.</summary>
public enum ButtonFace { Normal, Hover, Pressed, Disabled }

public sealed partial class ArtCanvas
{
    public static readonly SKColor TrimLight = ArtColors.Hex("#f0d68a");
    public static readonly SKColor Trim = ArtColors.Hex("#c9a24a");
    public static readonly SKColor TrimDark = ArtColors.Hex("#6e5120");

    /// <summary>
    /// A framed panel filling <paramref name="r"/>: dark stone or leather, a thin gold trim inset by <paramref name="border"/>,
    /// a slight inner shadow. Decoration stays within <paramref name="border"/> of the edge so the panel 9-slices cleanly.
    /// </summary>
    public void Panel(SKRect r, PanelSurface surface = PanelSurface.Stone, float border = 0.12f, bool grain = true)
    {
        float corner = border * 0.6f;
        var m = surface == PanelSurface.Stone ? Material.DarkStone
            : new Material(ArtColors.Hex("#241710"), ArtColors.Hex("#3b2618"), ArtColors.Hex("#573a25"), ArtColors.Hex("#8a6446"));
        var body = new SKRect(r.Left + Pixel, r.Top + Pixel, r.Right - Pixel, r.Bottom - Pixel);
        using var shape = new SKPath();
        shape.AddRoundRect(body, corner, corner);
        using (var p = Fill(m.Base))
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Bottom), new SKPoint(0, body.Top),
                   new[] { m.Light, m.Base, m.Shadow.Mix(m.Base, 0.5f) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp))
        {
            p.Shader = shader;
            Canvas.DrawPath(shape, p);
        }
        // A panel meant for 9-slicing leaves out the grain: its stretched middle would smear it into streaks.
        if (grain) Speckle(shape, m, 900f, border * 0.05f, 0.35f);

        // Inner shadow: a blurred dark stroke kept inside the shape.
        Canvas.Save();
        Canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var inner = Stroke(SKColors.Black.Alpha(0.55f), border * 0.5f))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, border * 0.18f))
        {
            inner.MaskFilter = blur;
            Canvas.DrawPath(shape, inner);
        }
        Canvas.Restore();

        // Gold trim with its own light (upper-left) and shade.
        float inset = border * 0.45f, trimW = MathF.Max(Pixel * 1.5f, border * 0.09f);
        var trimRect = new SKRect(body.Left + inset, body.Top + inset, body.Right - inset, body.Bottom - inset);
        using (var trim = Stroke(Trim, trimW))
        using (var shader = LitGradient(trimRect, new Material(TrimDark, Trim, TrimLight, SKColors.White)))
        {
            trim.Shader = shader;
            Canvas.DrawRoundRect(trimRect, corner * 0.5f, corner * 0.5f, trim);
        }
        using (var edge = Stroke(SKColors.Black.Alpha(0.8f), Pixel * 1.5f))
            Canvas.DrawPath(shape, edge);

        // Corner studs.
        foreach (var (x, y) in new[] { (trimRect.Left, trimRect.Top), (trimRect.Right, trimRect.Top), (trimRect.Left, trimRect.Bottom), (trimRect.Right, trimRect.Bottom) })
        {
            using var stud = new SKPath();
            stud.AddCircle(x, y, trimW * 1.8f);
            Shaded(stud, Material.Gold, round: true);
        }
    }

    /// <summary>
    /// A rounded button that looks pressable: a raised body on a drop shadow, lit on top, a gold rim. The pressed face
    /// sinks by the shadow's depth and darkens; hover brightens the rim; disabled is flat and grey.
    /// </summary>
    public void Button(SKRect r, ButtonFace face, Material body)
    {
        float depth = r.Height * 0.12f, radius = r.Height * 0.3f;
        if (face == ButtonFace.Disabled) body = Material.From(body.Base.Mix(new SKColor(110, 110, 110), 0.75f), 0.6f);
        if (face == ButtonFace.Hover) body = new Material(body.Shadow.Lighten(0.08f), body.Base.Lighten(0.12f), body.Light.Lighten(0.15f), body.Specular);
        if (face == ButtonFace.Pressed) body = new Material(body.Shadow.Darken(0.1f), body.Base.Darken(0.12f), body.Light.Darken(0.1f), body.Specular);
        float sink = face == ButtonFace.Pressed ? depth * 0.8f : 0f;

        // The plinth the body sits on: its visible depth is the pressable travel.
        var plinth = new SKRect(r.Left, r.Top, r.Right, r.Bottom - depth);
        var top = new SKRect(r.Left, r.Top + depth - sink, r.Right, r.Bottom - sink);
        using (var shadow = Fill(SKColors.Black.Alpha(0.4f)))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, depth * 0.4f))
        {
            shadow.MaskFilter = blur;
            Canvas.DrawRoundRect(new SKRect(plinth.Left + depth * 0.3f, plinth.Top, plinth.Right - depth * 0.3f, plinth.Bottom - depth * 0.5f), radius, radius, shadow);
        }
        using (var side = Fill(body.Shadow.Darken(0.25f)))
            Canvas.DrawRoundRect(new SKRect(plinth.Left, plinth.Top + depth * 0.3f, plinth.Right, plinth.Bottom), radius, radius, side);

        using var shape = new SKPath();
        shape.AddRoundRect(top, radius, radius);
        using (var p = Fill(body.Base))
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, top.Bottom), new SKPoint(0, top.Top),
                   face == ButtonFace.Pressed ? new[] { body.Shadow, body.Base, body.Light } : new[] { body.Light, body.Base, body.Shadow },
                   new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        {
            p.Shader = shader;
            Canvas.DrawPath(shape, p);
        }
        if (face != ButtonFace.Pressed && face != ButtonFace.Disabled)
        {
            // A glossy highlight across the upper half.
            var gloss = new SKRect(top.Left + radius * 0.5f, top.MidY + top.Height * 0.08f, top.Right - radius * 0.5f, top.Bottom - top.Height * 0.1f);
            using var g = Fill(SKColors.White.Alpha(face == ButtonFace.Hover ? 0.22f : 0.14f));
            Canvas.DrawRoundRect(gloss, radius * 0.6f, radius * 0.6f, g);
        }
        var rim = face == ButtonFace.Disabled ? new SKColor(120, 120, 120) : face == ButtonFace.Hover ? TrimLight : Trim;
        using (var rimPaint = Stroke(rim, MathF.Max(Pixel * 1.5f, r.Height * 0.035f)))
            Canvas.DrawPath(shape, rimPaint);
        if (face == ButtonFace.Hover)
        {
            using var halo = Stroke(TrimLight.Alpha(0.35f), r.Height * 0.08f);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r.Height * 0.03f);
            halo.MaskFilter = blur;
            Canvas.DrawPath(shape, halo);
        }
    }
}
