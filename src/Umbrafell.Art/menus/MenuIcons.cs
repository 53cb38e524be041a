/*
 * Fills a sprite sheet with the menu icons and the two game covers. Draw is the entry point: it
 * gives the builder a name, a size and a painting callback for each picture, and the private
 * methods do the painting. Pairs such as on and off or left and right share one painter and differ
 * by an argument; the flags share Flag, which takes the field as a callback. Flag measures itself
 * from the canvas, whereas the other icons use fixed coordinates around a centre at 0, y up, and
 * do not follow a change of S.
 */
using SkiaSharp;

namespace Umbrafell.Art.Menus;

/// <summary>
/// The menus' small pictures, drawn to sit on the kit's round buttons: the three flags of the language choice, the
/// music and sound switches in their two states, the settings cog, the bin, the carousel's arrows and a link mark.
/// </summary>
internal static class MenuIcons
{
    private const float S = MenuArt.IconSize;
    private static SKColor H(string hex) => ArtColors.Hex(hex);
    private static readonly SKColor Ink = H("#1a120c");
    private static readonly Material Gold = Material.Gold;
    private static readonly SKColor Off = H("#d8423a");

    public static void Draw(SheetBuilder b)
    {
        b.Add(MenuArt.FlagEn, S, S * 0.72f, c => Flag(c, EnglishField));
        b.Add(MenuArt.FlagFr, S, S * 0.72f, c => Flag(c, (c2, r) => Stripes(c2, r, vertical: true, H("#2a4fa8"), SKColors.White, H("#d8333b"))));
        b.Add(MenuArt.FlagRu, S, S * 0.72f, c => Flag(c, (c2, r) => Stripes(c2, r, vertical: false, SKColors.White, H("#2650b0"), H("#d8333b"))));
        b.Add(MenuArt.MusicOn, S, S, c => Note(c, on: true));
        b.Add(MenuArt.MusicOff, S, S, c => Note(c, on: false));
        b.Add(MenuArt.SoundOn, S, S, c => Speaker(c, on: true));
        b.Add(MenuArt.SoundOff, S, S, c => Speaker(c, on: false));
        b.Add(MenuArt.Gear, S, S, Cog);
        b.Add(MenuArt.Trash, S, S, Bin);
        b.Add(MenuArt.ArrowLeft, S, S, c => Chevron(c, -1));
        b.Add(MenuArt.ArrowRight, S, S, c => Chevron(c, 1));
        b.Add(MenuArt.Link, S, S, LinkMark);
        b.Add(MenuArt.CoverAshencrown, MenuArt.CoverWidth, MenuArt.CoverHeight, MenuCovers.Ashencrown);
        b.Add(MenuArt.CoverGlimmerway, MenuArt.CoverWidth, MenuArt.CoverHeight, MenuCovers.Glimmerway);
    }

    // A flag waves a little: its field is drawn flat, then bent along a gentle curve and framed in gold.
    private static void Flag(ArtCanvas c, Action<ArtCanvas, SKRect> field)
    {
        // The flag fills only part of the canvas, leaving 7% at each side and 11% above and below
        // for the wave, the frame strokes and the shadow.
        var r = ArtCanvas.RectCentered(0, 0, c.Width * 0.86f, c.Height * 0.78f);
        using var shape = Wave(r);
        c.DropShadow(shape, 0.4f, c.Pixel * 3, c.Pixel * 2, -c.Pixel * 3);
        c.Canvas.Save();
        // The field is painted as a flat rectangle and its stripes stay straight; this clip alone
        // gives it the wavy edge. The sheen below is cut by the same clip.
        c.Canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        field(c, r);
        // Light across the folds.
        using (var sheen = ArtCanvas.Fill(SKColors.White))
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                   new[] { SKColors.White.Alpha(0.22f), SKColors.Black.Alpha(0.18f), SKColors.White.Alpha(0.18f), SKColors.Black.Alpha(0.22f) },
                   null, SKShaderTileMode.Clamp))
        {
            // The shader supplies the colours here, not the paint's white. With no stop positions
            // given, its four tones spread evenly at 0, 1/3, 2/3 and 1, alternating light and dark
            // like folds.
            sheen.Shader = shader;
            c.Canvas.DrawRect(r, sheen);
        }
        // The clip must end before the frame is stroked, or the outer half of both strokes would
        // be cut away.
        c.Canvas.Restore();
        c.StrokePath(shape, ArtCanvas.TrimDark, c.Pixel * 3.2f);
        c.StrokePath(shape, ArtCanvas.Trim, c.Pixel * 1.4f);
    }

    /// <summary>
    /// Builds the flag's outline; the caller owns the path and disposes it. Upper and lower edges
    /// bend the same way, so the flag keeps its height along its width. On this y-up canvas an
    /// SKRect's Bottom, the larger y, is the upper edge on screen, unlike the canvas's own Bottom.
    /// </summary>
    private static SKPath Wave(SKRect r)
    {
        // This is the offset of the control points, not of the edge: the curve itself strays only
        // about 0.29 of it, roughly 1.7% of the flag's height.
        float a = r.Height * 0.06f;
        var p = new SKPath();
        p.MoveTo(r.Left, r.Bottom);
        p.CubicTo(r.Left + r.Width * 0.33f, r.Bottom + a, r.Left + r.Width * 0.66f, r.Bottom - a, r.Right, r.Bottom);
        p.LineTo(r.Right, r.Top);
        p.CubicTo(r.Left + r.Width * 0.66f, r.Top - a, r.Left + r.Width * 0.33f, r.Top + a, r.Left, r.Top);
        p.Close();
        return p;
    }

    /// <summary>
    /// Paints three equal bands, a to d, from left to right or from top to bottom. The horizontal
    /// case counts down from r.Bottom because that is the upper edge with y up.
    /// </summary>
    private static void Stripes(ArtCanvas c, SKRect r, bool vertical, SKColor a, SKColor b, SKColor d)
    {
        var colors = new[] { a, b, d };
        for (int k = 0; k < 3; k++)
        {
            // The extra pixel makes neighbouring bands overlap, so no antialiased seam shows
            // between them. Vertical bands run on into the next one, which then paints over the
            // excess; horizontal ones reach up into the band already drawn.
            var band = vertical
                ? new SKRect(r.Left + r.Width * k / 3f, r.Top, r.Left + r.Width * (k + 1) / 3f + c.Pixel, r.Bottom)
                : new SKRect(r.Left, r.Bottom - r.Height * (k + 1) / 3f, r.Right, r.Bottom - r.Height * k / 3f + c.Pixel);
            using var p = ArtCanvas.Fill(colors[k]);
            c.Canvas.DrawRect(band, p);
        }
    }

    // Blue field, white saltire with a thin red one, then the white and red cross.
    private static void EnglishField(ArtCanvas c, SKRect r)
    {
        using (var blue = ArtCanvas.Fill(H("#23357a"))) c.Canvas.DrawRect(r, blue);
        // Line and bar widths are fractions of the flag's height, so the proportions hold at any
        // size. Each layer covers the one before it, and the order must stay.
        float w = r.Height;
        using (var white = ArtCanvas.Stroke(SKColors.White, w * 0.2f))
        {
            white.StrokeCap = SKStrokeCap.Butt;
            c.Canvas.DrawLine(r.Left, r.Bottom, r.Right, r.Top, white);
            c.Canvas.DrawLine(r.Left, r.Top, r.Right, r.Bottom, white);
        }
        using (var red = ArtCanvas.Stroke(H("#c8202e"), w * 0.07f))
        {
            red.StrokeCap = SKStrokeCap.Butt;
            c.Canvas.DrawLine(r.Left, r.Bottom, r.Right, r.Top, red);
            c.Canvas.DrawLine(r.Left, r.Top, r.Right, r.Bottom, red);
        }
        using (var white = ArtCanvas.Fill(SKColors.White))
        {
            c.Canvas.DrawRect(ArtCanvas.RectCentered(r.MidX, r.MidY, r.Width, w * 0.32f), white);
            c.Canvas.DrawRect(ArtCanvas.RectCentered(r.MidX, r.MidY, w * 0.32f, w), white);
        }
        using (var red = ArtCanvas.Fill(H("#c8202e")))
        {
            // The red bars are 0.18 wide on white ones of 0.32, which leaves a white border of
            // 0.07 of the height on each side.
            c.Canvas.DrawRect(ArtCanvas.RectCentered(r.MidX, r.MidY, r.Width, w * 0.18f), red);
            c.Canvas.DrawRect(ArtCanvas.RectCentered(r.MidX, r.MidY, w * 0.18f, w), red);
        }
    }

    // A gold eighth note; off, it is greyed and struck through.
    private static void Note(ArtCanvas c, bool on)
    {
        var m = on ? Gold : Material.From("#9a948a");
        using var head = new SKPath();
        head.AddOval(ArtCanvas.RectCentered(-0.07f, -0.1f, 0.13f, 0.095f));
        using var head2 = new SKPath();
        head2.AddOval(ArtCanvas.RectCentered(0.1f, -0.06f, 0.13f, 0.095f));
        using var stems = new SKPath();
        // The stems end at y = 0.15 and 0.19, exactly the upper corners of the beam, and the
        // beam's ends match their outer sides at x = -0.017 and 0.174. Move one and the other must
        // follow.
        stems.AddRect(ArtCanvas.Rect(-0.017f, -0.1f, 0.024f, 0.25f));
        stems.AddRect(ArtCanvas.Rect(0.15f, -0.06f, 0.024f, 0.25f));
        using var beam = ArtCanvas.Polygon(new(-0.017f, 0.15f), new(0.174f, 0.19f), new(0.174f, 0.13f), new(-0.017f, 0.09f));
        if (on) c.Glow(0.04f, 0, 0.2f, H("#ffe29a"), 0.35f);
        // The heads come last so that they cover the feet of the stems.
        foreach (var p in new[] { stems, beam, head, head2 }) c.Shaded(p, m, outlineFor: 0.35f);
        if (!on) Strike(c);
    }

    // A speaker with sound waves; off, a red cross instead of the waves.
    private static void Speaker(ArtCanvas c, bool on)
    {
        var m = on ? Gold : Material.From("#9a948a");
        using var body = ArtCanvas.Polygon(new(-0.16f, -0.05f), new(-0.09f, -0.05f), new(0.0f, -0.13f), new(0.0f, 0.13f), new(-0.09f, 0.05f), new(-0.16f, 0.05f));
        c.Shaded(body, m, outlineFor: 0.35f);
        if (on)
        {
            c.Glow(0.05f, 0, 0.2f, H("#ffe29a"), 0.3f);
            for (int k = 0; k < 2; k++)
            {
                float r = 0.07f + k * 0.06f;
                using var wave = new SKPath();
                // The arc starts at -45 degrees and sweeps 90, so it is centred on the x axis and
                // opens to the right whichever way y points. The two radii are 0.07 and 0.13.
                wave.AddArc(ArtCanvas.RectCentered(0.02f, 0, r * 2, r * 2), -45, 90);
                c.StrokePath(wave, Ink, c.Pixel * 9);
                c.StrokePath(wave, Gold.Light, c.Pixel * 5);
            }
        }
        else
        {
            // Both dark lines are drawn before the red ones; otherwise the second dark line would
            // cut across the first red one where they meet.
            using var x = ArtCanvas.Stroke(Ink, c.Pixel * 10);
            c.Canvas.DrawLine(0.06f, -0.07f, 0.18f, 0.07f, x);
            c.Canvas.DrawLine(0.06f, 0.07f, 0.18f, -0.07f, x);
            using var red = ArtCanvas.Stroke(Off, c.Pixel * 5.5f);
            c.Canvas.DrawLine(0.06f, -0.07f, 0.18f, 0.07f, red);
            c.Canvas.DrawLine(0.06f, 0.07f, 0.18f, -0.07f, red);
        }
    }

    /// <summary>
    /// Draws the bar over whatever is already on the canvas, so it has to be called after the icon.
    /// The 11-pixel dark line under the 6-pixel red one leaves a rim of 2.5 pixels on each side.
    /// </summary>
    private static void Strike(ArtCanvas c)
    {
        using var ink = ArtCanvas.Stroke(Ink, c.Pixel * 11);
        c.Canvas.DrawLine(-0.17f, -0.17f, 0.19f, 0.19f, ink);
        using var red = ArtCanvas.Stroke(Off, c.Pixel * 6);
        c.Canvas.DrawLine(-0.17f, -0.17f, 0.19f, 0.19f, red);
    }

    private static void Cog(ArtCanvas c)
    {
        using var cog = new SKPath();
        const int teeth = 8;
        for (int k = 0; k < teeth * 4; k++)
        {
            float a = k * MathF.Tau / (teeth * 4);
            // Four corners make one tooth: two on the outer radius, then two on the inner. The 32
            // corners are 11.25 degrees apart, so the first tooth is wide from 0 to 11.25 degrees
            // and its gap lies from 22.5 to 33.75.
            float r = (k % 4) is 0 or 1 ? 0.18f : 0.135f;
            float x = r * MathF.Cos(a), y = r * MathF.Sin(a);
            if (k == 0) cog.MoveTo(x, y); else cog.LineTo(x, y);
        }
        cog.Close();
        cog.AddCircle(0, 0, 0.06f, SKPathDirection.CounterClockwise);
        // Even-odd filling turns the inner circle into a hole, whatever its direction.
        cog.FillType = SKPathFillType.EvenOdd;
        c.Shaded(cog, Material.Steel, outlineFor: 0.4f);
        c.GoldRing(0, 0, 0.085f, 0.018f);
    }

    private static void Bin(ArtCanvas c)
    {
        var m = Material.From("#b8402f");
        using var can = ArtCanvas.Polygon(new(-0.12f, 0.1f), new(0.12f, 0.1f), new(0.095f, -0.18f), new(-0.095f, -0.18f));
        c.Shaded(can, m, outlineFor: 0.4f);
        using var lid = new SKPath();
        lid.AddRoundRect(ArtCanvas.Rect(-0.15f, 0.11f, 0.3f, 0.05f), 0.015f, 0.015f);
        // The handle starts at 0.155, just below the lid's top at 0.16; the overlap joins them,
        // and one shared path gets them shaded as a single piece.
        lid.AddRoundRect(ArtCanvas.Rect(-0.045f, 0.155f, 0.09f, 0.035f), 0.012f, 0.012f);
        c.Shaded(lid, m, outlineFor: 0.4f);
        using var ribs = ArtCanvas.Stroke(m.Shadow.Darken(0.35f), c.Pixel * 4);
        // Scaling x by 0.85 at the lower end leans the outer ribs inwards with the can's taper:
        // 0.05 becomes 0.0425.
        foreach (float x in new[] { -0.05f, 0f, 0.05f }) c.Canvas.DrawLine(x, 0.06f, x * 0.85f, -0.14f, ribs);
    }

    /// <summary>
    /// Direction is 1 for right and -1 for left; it multiplies the x coordinates and so mirrors the
    /// shape. The tip lies at x = 0.13 or -0.13. Another value would stretch or flatten the arrow.
    /// </summary>
    private static void Chevron(ArtCanvas c, int direction)
    {
        float d = direction;
        using var p = ArtCanvas.Polygon(new(-0.07f * d, 0.19f), new(0.13f * d, 0f), new(-0.07f * d, -0.19f), new(-0.14f * d, -0.12f), new(0.0f, 0f), new(-0.14f * d, 0.12f));
        c.Glow(0.02f * d, 0, 0.22f, H("#ffe29a"), 0.3f);
        c.Shaded(p, Gold, outlineFor: 0.4f);
    }

    // An arrow leaving a box: this opens a page outside the game.
    private static void LinkMark(ArtCanvas c)
    {
        using var box = ArtCanvas.Stroke(Ink, c.Pixel * 12);
        using var boxPath = new SKPath();
        // The outline is left open at the upper right corner, where the arrow passes through.
        boxPath.MoveTo(0.02f, 0.12f);
        boxPath.LineTo(-0.13f, 0.12f);
        boxPath.LineTo(-0.13f, -0.13f);
        boxPath.LineTo(0.12f, -0.13f);
        boxPath.LineTo(0.12f, -0.02f);
        c.Canvas.DrawPath(boxPath, box);
        using var gold = ArtCanvas.Stroke(Gold.Light, c.Pixel * 6);
        c.Canvas.DrawPath(boxPath, gold);
        // The shaft's dark stroke follows the box's gold one so that the arrow stands out in front
        // of the box. The shaft ends at 0.14, inside the head, which hides its end.
        c.Canvas.DrawLine(-0.03f, -0.03f, 0.14f, 0.14f, box);
        c.Canvas.DrawLine(-0.03f, -0.03f, 0.14f, 0.14f, gold);
        using var head = ArtCanvas.Polygon(new(0.17f, 0.17f), new(0.04f, 0.15f), new(0.15f, 0.04f));
        c.Shaded(head, Gold, outlineFor: 0.4f);
    }
}
