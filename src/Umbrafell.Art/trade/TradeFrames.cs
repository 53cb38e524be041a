using SkiaSharp;

namespace Umbrafell.Art.Trade;

/// <summary>
/// The two screens' frames, 9-sliced (decoration only within the border): the shop's walnut counter with gold coin
/// studs, the stash's oak lid with iron corner brackets and rivets; the boards the cells sit on (the merchant's green
/// cloth, the bag's leather, the chest's dark wood); the selection frame and the price tag.
/// </summary>
internal static class TradeFrames
{
    private static readonly Material Walnut = new(ArtColors.Hex("#2a170c"), ArtColors.Hex("#4e2e18"), ArtColors.Hex("#7a4c2a"), ArtColors.Hex("#b07a4a"));
    private static readonly Material Oak = new(ArtColors.Hex("#3a2412"), ArtColors.Hex("#6a4424"), ArtColors.Hex("#8e6036"), ArtColors.Hex("#c09060"));
    private static readonly Material Iron = new(ArtColors.Hex("#16161a"), ArtColors.Hex("#3c3c44"), ArtColors.Hex("#6c6c78"), SKColors.White);

    /// <summary>The shop: a polished walnut frame, a gold trim, a coin stud at each corner, dark leather inside.</summary>
    public static void Shop(ArtCanvas c, float border)
    {
        Body(c, border, Walnut, new Material(ArtColors.Hex("#1c120c"), ArtColors.Hex("#2c1d13"), ArtColors.Hex("#3e2a1c"), ArtColors.Hex("#6a4a34")));
        var trim = Trim(c, border, ArtCanvas.Trim);
        foreach (var (x, y) in Corners(trim)) TradeIcons.CoinAt(c, x, y, border * 0.3f);
    }

    /// <summary>The stash: an oak lid's frame, iron brackets over its corners with rivets, dark wood inside.</summary>
    public static void Stash(ArtCanvas c, float border)
    {
        Body(c, border, Oak, new Material(ArtColors.Hex("#1a120b"), ArtColors.Hex("#2a1d12"), ArtColors.Hex("#3b2a1a"), ArtColors.Hex("#5a4230")));
        var trim = Trim(c, border, Iron.Light);
        float arm = border * 0.95f, w = border * 0.32f;
        foreach (var (x, y) in Corners(trim))
        {
            float dx = x < 0 ? 1 : -1, dy = y < 0 ? 1 : -1;
            using var bracket = TradeIcons.Path(p =>
            {
                p.MoveTo(x - dx * w * 0.5f, y - dy * w * 0.5f);
                p.LineTo(x + dx * arm, y - dy * w * 0.5f);
                p.LineTo(x + dx * arm, y + dy * w * 0.5f);
                p.LineTo(x + dx * w * 0.5f, y + dy * w * 0.5f);
                p.LineTo(x + dx * w * 0.5f, y + dy * arm);
                p.LineTo(x - dx * w * 0.5f, y + dy * arm);
                p.Close();
            });
            c.Shaded(bracket, Iron, border * 2);
            c.StrokePath(bracket, TradeIcons.Ink, c.Pixel * 1.5f);
            using var rivet = ArtCanvas.Fill(Iron.Light);
            c.Canvas.DrawCircle(x, y, w * 0.22f, rivet);
            c.Canvas.DrawCircle(x + dx * arm * 0.7f, y, w * 0.16f, rivet);
            c.Canvas.DrawCircle(x, y + dy * arm * 0.7f, w * 0.16f, rivet);
        }
    }

    /// <summary>A sunken board the cells sit on, in <paramref name="cloth"/>, with a thin dark lip.</summary>
    public static void Board(ArtCanvas c, float border, SKColor cloth)
    {
        float corner = border * 0.5f;
        var r = new SKRect(c.Left + c.Pixel, c.Bottom + c.Pixel, c.Right - c.Pixel, c.Top - c.Pixel);
        using var shape = TradeIcons.Path(p => p.AddRoundRect(r, corner, corner));
        using (var p = ArtCanvas.Fill(cloth))
            c.Canvas.DrawPath(shape, p);
        InnerShadow(c, shape, border * 0.6f, border * 0.2f);
        c.StrokePath(shape, ArtCanvas.TrimDark.Alpha(0.9f), MathF.Max(c.Pixel * 1.5f, border * 0.06f));
    }

    /// <summary>The selection: gold corner brackets with a soft glow, around a cell.</summary>
    public static void Selected(ArtCanvas c)
    {
        float h = c.Width / 2 - c.Pixel * 3, arm = c.Width * 0.22f, w = c.Width * 0.05f;
        using (var glow = ArtCanvas.Stroke(ArtCanvas.TrimLight.Alpha(0.45f), w * 2.2f))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w))
        {
            glow.MaskFilter = blur;
            c.Canvas.DrawRoundRect(ArtCanvas.RectCentered(0, 0, 2 * h, 2 * h), w, w, glow);
        }
        using var line = ArtCanvas.Stroke(ArtCanvas.TrimLight, w);
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            c.Canvas.DrawLine(sx * h, sy * h, sx * (h - arm), sy * h, line);
            c.Canvas.DrawLine(sx * h, sy * h, sx * h, sy * (h - arm), line);
        }
    }

    /// <summary>A parchment price tag: clipped corners on the left, a string hole, a thin ink edge.</summary>
    public static void PriceTag(ArtCanvas c)
    {
        float l = c.Left + c.Pixel, r = c.Right - c.Pixel, b = c.Bottom + c.Pixel, t = c.Top - c.Pixel, cut = (t - b) * 0.45f;
        using var tag = ArtCanvas.Polygon(new(l + cut, t), new(r, t), new(r, b), new(l + cut, b), new(l, (t + b) / 2));
        c.Shaded(tag, Material.From("#e8d8ae"), c.Height);
        c.StrokePath(tag, TradeIcons.Ink, c.Pixel * 1.5f);
        using var hole = ArtCanvas.Fill(ArtColors.Hex("#5a4228"));
        c.Canvas.DrawCircle(l + cut * 0.9f, (t + b) / 2, (t - b) * 0.12f, hole);
    }

    private static void Body(ArtCanvas c, float border, Material frame, Material inside)
    {
        float corner = border * 0.55f;
        var outer = new SKRect(c.Left + c.Pixel, c.Bottom + c.Pixel, c.Right - c.Pixel, c.Top - c.Pixel);
        using var shape = TradeIcons.Path(p => p.AddRoundRect(outer, corner, corner));
        using (var p = ArtCanvas.Fill(frame.Base))
        using (var shader = ArtCanvas.LitGradient(outer, frame))
        {
            p.Shader = shader;
            c.Canvas.DrawPath(shape, p);
        }
        float inset = border * 0.78f;
        var inner = new SKRect(outer.Left + inset, outer.Top + inset, outer.Right - inset, outer.Bottom - inset);
        using var well = TradeIcons.Path(p => p.AddRoundRect(inner, corner * 0.4f, corner * 0.4f));
        using (var p = ArtCanvas.Fill(inside.Base))
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                   new[] { inside.Shadow, inside.Base, inside.Light.Mix(inside.Base, 0.6f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        {
            p.Shader = shader;
            c.Canvas.DrawPath(well, p);
        }
        InnerShadow(c, well, border * 0.35f, border * 0.12f);
        c.StrokePath(shape, SKColors.Black.Alpha(0.85f), c.Pixel * 1.5f);
    }

    // A soft dark edge inside a shape, so it reads as sunken.
    private static void InnerShadow(ArtCanvas c, SKPath shape, float width, float softness)
    {
        c.Canvas.Save();
        c.Canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var shade = ArtCanvas.Stroke(SKColors.Black.Alpha(0.6f), width))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness))
        {
            shade.MaskFilter = blur;
            c.Canvas.DrawPath(shape, shade);
        }
        c.Canvas.Restore();
    }

    private static SKRect Trim(ArtCanvas c, float border, SKColor colour)
    {
        float inset = border * 0.42f;
        var r = new SKRect(c.Left + inset, c.Bottom + inset, c.Right - inset, c.Top - inset);
        using (var trim = ArtCanvas.Stroke(colour, MathF.Max(c.Pixel * 1.5f, border * 0.07f)))
            c.Canvas.DrawRoundRect(r, border * 0.15f, border * 0.15f, trim);
        return r;
    }

    private static (float X, float Y)[] Corners(SKRect r) => new[] { (r.Left, r.Top), (r.Right, r.Top), (r.Left, r.Bottom), (r.Right, r.Bottom) };
}
