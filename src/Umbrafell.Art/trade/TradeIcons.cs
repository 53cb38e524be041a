/*
 * Builds each icon from a few layered vector shapes painted onto the caller's ArtCanvas, with the
 * origin in the middle of the picture and y growing upwards. Methods that take only a canvas scale
 * themselves from c.Height, then place shared parts such as the coin, purse, chest, arrows and
 * star by fractions of it. Depth comes from paint order alone, so a later call covers an earlier
 * one. Path makes an outline and Solid shades it, both by way of HudIcons; whoever asks for a path
 * disposes it.
 */
using SkiaSharp;

namespace Umbrafell.Art.Trade;

/// <summary>The trade screens' small pictures: coins, the action glyphs on the buttons, markers. Centred, lit from the upper left, inked.</summary>
internal static class TradeIcons
{
    /// <summary>
    /// Internal because TradePortraits outlines the hammer head and the wooden frame with it.
    /// </summary>
    internal static readonly SKColor Ink = new(20, 14, 12, 235);
    private static readonly Material Coin = Material.Gold;
    private static readonly Material Leather = Material.From("#8a5a32");
    private static readonly Material Oak = Material.From("#7a4e2a");
    /// <summary>
    /// The colours run shadow, base, light, specular; the chest's bands take just the base.
    /// </summary>
    private static readonly Material Iron = new(ArtColors.Hex("#1e1e22"), ArtColors.Hex("#4a4a52"), ArtColors.Hex("#8a8a94"), SKColors.White);

    internal static SKPath Path(Action<SKPath> build) => HudIcons.Path(build);

    internal static void Solid(ArtCanvas c, SKPath path, Material m, float size, bool round = false) => HudIcons.Solid(c, path, m, size, round);

    /// <summary>A gold coin seen face on at (x, y): rim, a raised star, a glint.</summary>
    public static void CoinAt(ArtCanvas c, float x, float y, float r, float squash = 1f)
    {
        // Squash narrows the widths and leaves the heights alone, so 0.5 gives a coin half as
        // wide, as if turned about its upright axis.
        using var disc = Path(p => p.AddOval(ArtCanvas.RectCentered(x, y, 2 * r * squash, 2 * r)));
        Solid(c, disc, Coin, 2 * r, round: true);
        // The stroke covers 0.72r to 0.84r, which leaves a plain band outside it and keeps it
        // clear of the star's points at 0.42r.
        using (var rim = ArtCanvas.Stroke(Coin.Shadow.Alpha(0.8f), r * 0.12f))
            c.Canvas.DrawOval(ArtCanvas.RectCentered(x, y, 2 * r * 0.78f * squash, 2 * r * 0.78f), rim);
        // On a coin turned this far the star would be at most 0.42 * 0.45 = 0.19r to each side, so
        // it is left out.
        if (squash > 0.45f)
        {
            // The inner radius is passed without squash because Star narrows it itself.
            using var star = Star(x, y, r * 0.42f * squash, r * 0.42f, r * 0.18f, 5);
            c.FillPath(star, Coin.Light);
        }
        // With y upwards, minus x and plus y is the upper left. The sideways offset shrinks with
        // squash so the glint stays on the disc.
        c.Specular(x - r * 0.35f * squash, y + r * 0.35f, r * 0.22f, Coin);
    }

    public static void CoinIcon(ArtCanvas c) => CoinAt(c, 0, 0, c.Height * 0.42f);

    /// <summary>Three coins stacked, a fourth tumbling on top: everything at once.</summary>
    public static void CoinPile(ArtCanvas c)
    {
        float s = c.Height;
        // There are two stacks, three coins on the left and two smaller ones on the right. Each
        // step rises 0.11s while a left face is 0.6r = 0.156s tall, so faces overlap and the stack
        // must be painted from the bottom up.
        for (int k = 0; k < 3; k++) Stacked(c, -s * 0.1f, -s * 0.26f + k * s * 0.11f, s * 0.26f);
        for (int k = 0; k < 2; k++) Stacked(c, s * 0.2f, -s * 0.26f + k * s * 0.11f, s * 0.22f);
        CoinAt(c, s * 0.02f, s * 0.2f, s * 0.17f);
    }

    // A coin lying flat: an ellipse with its edge showing.
    private static void Stacked(ArtCanvas c, float x, float y, float r)
    {
        // The edge runs from 0.33r below y to 0.09r above it; the face painted next hides its top
        // and leaves the lower sides showing.
        using var edge = Path(p => p.AddRoundRect(ArtCanvas.RectCentered(x, y - r * 0.12f, 2 * r, r * 0.42f), r * 0.2f, r * 0.2f));
        // Each tone moves one step darker, so the edge stands apart from the face.
        Solid(c, edge, new Material(Coin.Shadow.Darken(0.2f), Coin.Shadow, Coin.Base, Coin.Specular), 2 * r);
        using var face = Path(p => p.AddOval(ArtCanvas.RectCentered(x, y, 2 * r, r * 0.6f)));
        Solid(c, face, Coin, 2 * r);
    }

    /// <summary>Buy: a coin dropping into an open palm-shaped purse, with a plus.</summary>
    public static void Buy(ArtCanvas c)
    {
        float s = c.Height;
        Purse(c, -s * 0.08f, -s * 0.08f, s * 0.72f);
        // The coin's lowest point, 0.11s, lies just under the top of the purse's tie at about
        // 0.13s, so it has to be painted after the purse.
        CoinAt(c, -s * 0.08f, s * 0.26f, s * 0.15f);
        Plus(c, s * 0.3f, s * 0.2f, s * 0.3f, Material.From("#3aa84a"));
    }

    /// <summary>Sell: a coin leaving the purse, with a minus turned into gold for the player.</summary>
    public static void Sell(ArtCanvas c)
    {
        float s = c.Height;
        Purse(c, -s * 0.1f, -s * 0.1f, s * 0.7f);
        CoinAt(c, s * 0.24f, s * 0.18f, s * 0.17f);
        // The sign here is an upward arrow, not a minus. Its tip ends near -0.04s, below the
        // coin's lower edge at 0.01s.
        ArrowUp(c, s * 0.24f, -s * 0.18f, s * 0.26f, Material.Gold);
    }

    /// <summary>
    /// Here (x, y) is a point inside the sack, not its mouth: the sack reaches down to y - 0.95r
    /// and the tie up to y + 0.69r.
    /// </summary>
    private static void Purse(ArtCanvas c, float x, float y, float size)
    {
        float r = size * 0.42f;
        using var sack = Path(p =>
        {
            p.MoveTo(x - r * 0.35f, y + r * 0.45f);
            // The two curves mirror each other, and their control points share the height of the
            // bottom point, so they meet there without a corner.
            p.CubicTo(x - r * 1.1f, y + r * 0.2f, x - r * 1.05f, y - r * 0.95f, x, y - r * 0.95f);
            p.CubicTo(x + r * 1.05f, y - r * 0.95f, x + r * 1.1f, y + r * 0.2f, x + r * 0.35f, y + r * 0.45f);
            p.Close();
        });
        Solid(c, sack, Leather, size, round: true);
        // Wider than the neck and starting at 0.41r, the tie hides the sack's flat cut at 0.45r.
        using var tie = Path(p => p.AddRoundRect(ArtCanvas.RectCentered(x, y + r * 0.55f, r * 0.95f, r * 0.28f), r * 0.1f, r * 0.1f));
        Solid(c, tie, Material.From("#5e3a1e"), size);
    }

    /// <summary>To the bag: an arrow pointing right, into a satchel.</summary>
    public static void ToBag(ArtCanvas c)
    {
        float s = c.Height;
        Purse(c, s * 0.18f, -s * 0.02f, s * 0.62f);
        ArrowRight(c, -s * 0.26f, s * 0.02f, s * 0.34f, Material.From("#e8d9a0"));
    }

    /// <summary>To the stash: an arrow pointing left, into a chest.</summary>
    public static void ToStash(ArtCanvas c)
    {
        float s = c.Height;
        Chest(c, -s * 0.18f, -s * 0.06f, s * 0.56f);
        // The negative length turns the arrow round: its tail is at 0.43s and its tip at 0.073s,
        // over the chest's right edge at 0.11s, so the chest comes first.
        ArrowRight(c, s * 0.26f, s * 0.02f, -s * 0.34f, Material.From("#e8d9a0"));
    }

    /// <summary>A small iron-bound chest, front on, for the stash's glyphs.</summary>
    public static void Chest(ArtCanvas c, float x, float y, float size)
    {
        // w is half the chest's width, while h is only a unit of height: the body spans y - h to y
        // + 0.3h, where the lid begins.
        float w = size * 0.5f, h = size * 0.34f;
        using var body = Path(p => p.AddRoundRect(ArtCanvas.Rect(x - w, y - h, 2 * w, h * 1.3f), size * 0.04f, size * 0.04f));
        Solid(c, body, Oak, size);
        using var lid = Path(p =>
        {
            p.MoveTo(x - w * 1.04f, y + h * 0.3f);
            // Control points at 1.2h lift the curve only to 0.3h + 0.75 * 0.9h = 0.975h.
            p.CubicTo(x - w, y + h * 1.2f, x + w, y + h * 1.2f, x + w * 1.04f, y + h * 0.3f);
            p.Close();
        });
        Solid(c, lid, new Material(Oak.Shadow, Oak.Base.Lighten(0.08f), Oak.Light, Oak.Specular), size);
        using (var band = ArtCanvas.Stroke(Iron.Base, size * 0.05f))
        {
            // At 0.55w from the middle the lid is about 0.88h high, so bands ending much above
            // 0.85h would stick out of it.
            c.Canvas.DrawLine(x - w * 0.55f, y - h, x - w * 0.55f, y + h * 0.85f, band);
            c.Canvas.DrawLine(x + w * 0.55f, y - h, x + w * 0.55f, y + h * 0.85f, band);
        }
        // The plate spans y to y + 0.5h, across the seam at 0.3h, and so goes on after both body
        // and lid.
        using var lockPlate = Path(p => p.AddRoundRect(ArtCanvas.RectCentered(x, y + h * 0.25f, size * 0.14f, size * 0.17f), size * 0.03f, size * 0.03f));
        Solid(c, lockPlate, Material.Gold, size);
    }

    /// <summary>Sort: three bars of falling length beside a downward arrow.</summary>
    public static void Sort(ArtCanvas c)
    {
        float s = c.Height;
        float[] lengths = { 0.5f, 0.36f, 0.22f };
        for (int k = 0; k < lengths.Length; k++)
        {
            // Gives 0.24s, 0.02s and -0.2s; bars 0.12s thick leave gaps of 0.1s.
            float y = s * (0.24f - 0.22f * k);
            using var bar = Path(p => p.AddRoundRect(ArtCanvas.Rect(-s * 0.34f, y - s * 0.06f, s * lengths[k], s * 0.12f), s * 0.04f, s * 0.04f));
            Solid(c, bar, k == 0 ? Material.Gold : Material.From("#e8d9a0"), s);
        }
        ArrowUp(c, s * 0.3f, s * 0.02f, -s * 0.5f, Material.From("#e8d9a0"));
    }

    /// <summary>Too expensive: a coin struck through in red.</summary>
    public static void Expensive(ArtCanvas c)
    {
        float s = c.Height;
        CoinAt(c, 0, 0, s * 0.36f);
        using var ring = ArtCanvas.Stroke(ArtColors.Hex("#d8262e"), s * 0.11f);
        c.Canvas.DrawCircle(0, 0, s * 0.4f, ring);
        // The slash ends 0.396s from the centre, within the ring's stroke, so the two join.
        c.Canvas.DrawLine(-s * 0.28f, -s * 0.28f, s * 0.28f, s * 0.28f, ring);
    }

    /// <summary>The video offer's emblem: a play triangle on a gold disc.</summary>
    public static void Play(ArtCanvas c)
    {
        float s = c.Height;
        using var disc = Path(p => p.AddCircle(0, 0, s * 0.44f));
        c.Glow(0, 0, s * 0.5f, ArtCanvas.TrimLight.Alpha(0.45f));
        // The disc is red, not gold; at 0.44s it leaves a thin border of the glow, painted before
        // it, in view.
        Solid(c, disc, Material.From("#b8342a"), s, round: true);
        using var tri = Path(p =>
        {
            // The corners average to x = -0.013s, so the triangle looks centred though it reaches
            // further right than left.
            p.MoveTo(-s * 0.14f, s * 0.22f);
            p.LineTo(s * 0.24f, 0);
            p.LineTo(-s * 0.14f, -s * 0.22f);
            p.Close();
        });
        c.FillPath(tri, SKColors.White);
    }

    /// <summary>A favourite's mark on a bag cell: a small gold star.</summary>
    public static void Favourite(ArtCanvas c)
    {
        float s = c.Height;
        using var star = Star(0, 0, s * 0.46f, s * 0.46f, s * 0.2f, 5);
        c.Glow(0, 0, s * 0.5f, ArtCanvas.TrimLight.Alpha(0.4f));
        Solid(c, star, Material.Gold, s);
    }

    public static void Plus(ArtCanvas c, float x, float y, float size, Material m)
    {
        using var disc = Path(p => p.AddCircle(x, y, size * 0.5f));
        Solid(c, disc, m, size, round: true);
        using var cross = ArtCanvas.Stroke(SKColors.White, size * 0.18f);
        c.Canvas.DrawLine(x - size * 0.26f, y, x + size * 0.26f, y, cross);
        c.Canvas.DrawLine(x, y - size * 0.26f, x, y + size * 0.26f, cross);
    }

    // An arrow whose tip is at x + length (a negative length points left).
    private static void ArrowRight(ArtCanvas c, float x, float y, float length, Material m)
    {
        // The tip lies 0.55 of the length ahead of x and the tail 0.5 behind, so x is near the
        // middle. Sign and size are split so that Solid gets a positive size.
        float d = MathF.Sign(length), l = MathF.Abs(length), w = l * 0.32f;
        using var arrow = Path(p =>
        {
            p.MoveTo(x - d * l * 0.5f, y + w * 0.45f);
            p.LineTo(x + d * l * 0.1f, y + w * 0.45f);
            p.LineTo(x + d * l * 0.1f, y + w);
            p.LineTo(x + d * l * 0.55f, y);
            p.LineTo(x + d * l * 0.1f, y - w);
            p.LineTo(x + d * l * 0.1f, y - w * 0.45f);
            p.LineTo(x - d * l * 0.5f, y - w * 0.45f);
            p.Close();
        });
        Solid(c, arrow, m, l);
    }

    /// <summary>
    /// ArrowRight's outline with the axes swapped; a negative length points down, as in Sort: y = 0
    /// and length = -10 put the tail at 5 and the tip at -5.5.
    /// </summary>
    private static void ArrowUp(ArtCanvas c, float x, float y, float length, Material m)
    {
        float d = MathF.Sign(length), l = MathF.Abs(length), w = l * 0.32f;
        using var arrow = Path(p =>
        {
            p.MoveTo(x + w * 0.45f, y - d * l * 0.5f);
            p.LineTo(x + w * 0.45f, y + d * l * 0.1f);
            p.LineTo(x + w, y + d * l * 0.1f);
            p.LineTo(x, y + d * l * 0.55f);
            p.LineTo(x - w, y + d * l * 0.1f);
            p.LineTo(x - w * 0.45f, y + d * l * 0.1f);
            p.LineTo(x - w * 0.45f, y - d * l * 0.5f);
            p.Close();
        });
        Solid(c, arrow, m, l);
    }

    /// <summary>
    /// Outer and inner corners alternate, points * 2 in all. Separate outer radii let CoinAt squash
    /// the star, and the caller disposes the path.
    /// </summary>
    internal static SKPath Star(float cx, float cy, float outerX, float outerY, float inner, int points) => Path(p =>
    {
        for (int k = 0; k < points * 2; k++)
        {
            // Starts at the top, since y grows upwards, and turns 180 / points degrees a step: 36
            // for five points.
            float a = MathF.PI / 2 + k * MathF.PI / points;
            // Inner is a vertical radius, scaled sideways by outerX / outerY: radii 2 and 4 with
            // inner 2 give 1 sideways. The floor keeps a zero outerY from dividing by zero.
            float sx = k % 2 == 0 ? outerX : inner * outerX / MathF.Max(outerY, 1e-4f);
            float sy = k % 2 == 0 ? outerY : inner;
            var pt = new SKPoint(cx + sx * MathF.Cos(a), cy + sy * MathF.Sin(a));
            if (k == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
    });
}
