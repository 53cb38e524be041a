/*
 * Paints a merchant in three layers through Framed: the workshop, then the figure, both clipped to
 * an arched window, then the wooden frame over the window's edge. Blacksmith and Healer only
 * choose the wood colour and the two drawing methods; both figures build on Shoulders and Face and
 * add their own clothes and tools in between. The middle of the picture is x = 0 and y grows
 * upwards, with most positions given as fractions of c.Width and c.Height from c.Bottom. Shapes
 * may run past the window because the clip trims them, and paint order decides what lies in front.
 */
using SkiaSharp;

namespace Umbrafell.Art.Trade;

/// <summary>
/// The two merchants seen from the chest up, as the shop shows them: the same people who stand in the town (the
/// blacksmith's red shirt, leather apron, dark beard and hammer; the healer's white robe, green hood and sash, the red
/// cross and her red potion), in an arched wooden frame over their own workshop.
/// </summary>
internal static class TradePortraits
{
    private static readonly Material Skin = Material.From("#e0b18e", 0.8f);
    /// <summary>
    /// Also the last choice for the brows, when Face is given neither beard nor hair.
    /// </summary>
    private static readonly SKColor Eye = ArtColors.Hex("#241a16");

    public static void Blacksmith(ArtCanvas c) => Framed(c, ArtColors.Hex("#5a3620"), Forge, BlacksmithFigure);

    public static void Healer(ArtCanvas c) => Framed(c, ArtColors.Hex("#4e3a24"), Apothecary, HealerFigure);

    // The workshop and the figure inside the arched window, the frame over them.
    private static void Framed(ArtCanvas c, SKColor wood, Action<ArtCanvas> background, Action<ArtCanvas> figure)
    {
        // The same path is the clip for the scene and the hole in the frame, so the two edges
        // match.
        using var window = Window(c);
        c.Canvas.Save();
        c.Canvas.ClipPath(window, SKClipOperation.Intersect, true);
        background(c);
        figure(c);
        c.Canvas.Restore();
        // Has to follow Restore: the wood lies outside the window, and the clip would cut it away.
        Arch(c, window, wood);
    }

    private static void BlacksmithFigure(ArtCanvas c)
    {
        float w = c.Width;
        // Shoulders in the red shirt, the apron over them.
        var shirt = Material.From("#a8402e");
        // At 1.12 the half width is 0.44 * 1.12 = 0.49 of the canvas, beyond the window's 0.43, so
        // the frame cuts his shoulders; the healer's 0.42 just fits.
        Shoulders(c, shirt, broad: 1.12f);
        using (var apron = TradeIcons.Path(p =>
               {
                   p.MoveTo(-w * 0.2f, c.Bottom);
                   p.LineTo(-w * 0.17f, c.Bottom + c.Height * 0.3f);
                   // The control point at 0.34 bows the apron's top edge up to 0.32 of the height
                   // in the middle.
                   p.QuadTo(0, c.Bottom + c.Height * 0.34f, w * 0.17f, c.Bottom + c.Height * 0.3f);
                   p.LineTo(w * 0.2f, c.Bottom);
                   p.Close();
               }))
            c.Shaded(apron, Material.Leather, c.Height);
        using (var strap = ArtCanvas.Stroke(Material.Leather.Shadow, w * 0.035f))
        {
            // The straps rise from the apron's top and lean inwards, ending at 0.43, just under
            // the top of the shirt at 0.44.
            c.Canvas.DrawLine(-w * 0.15f, c.Bottom + c.Height * 0.3f, -w * 0.09f, c.Bottom + c.Height * 0.43f, strap);
            c.Canvas.DrawLine(w * 0.15f, c.Bottom + c.Height * 0.3f, w * 0.09f, c.Bottom + c.Height * 0.43f, strap);
        }
        // The hammer over his right shoulder: a straight haft and a square iron head across its top.
        var grip = new SKPoint(w * 0.3f, c.Bottom + c.Height * 0.2f);
        // The haft leans right by 0.08 of the width over 0.44 of the height, about 10 degrees on a
        // square canvas.
        var top = new SKPoint(grip.X + w * 0.08f, grip.Y + c.Height * 0.44f);
        using (var handle = ArtCanvas.Stroke(Material.Wood.Base, w * 0.05f))
            c.Canvas.DrawLine(grip.X, grip.Y, top.X, top.Y, handle);
        c.Canvas.Save();
        // Turns the head about the haft's end by the same lean, so it sits square across the haft.
        // A change to the slope of the haft needs a matching change here.
        c.Canvas.RotateDegrees(-10, top.X, top.Y);
        using (var head = TradeIcons.Path(p => p.AddRoundRect(ArtCanvas.RectCentered(top.X, top.Y, w * 0.26f, c.Height * 0.1f), w * 0.015f, w * 0.015f)))
        {
            c.Shaded(head, Material.Steel, c.Height * 0.3f);
            c.StrokePath(head, TradeIcons.Ink, c.Pixel * 1.5f);
        }
        using (var face = ArtCanvas.Fill(Material.Steel.Shadow))
            c.Canvas.DrawRect(ArtCanvas.RectCentered(top.X + w * 0.12f, top.Y, w * 0.025f, c.Height * 0.1f), face);
        // Ends the tilt only; the window clip set by Framed stays in force. The glint and the face
        // that follow are placed in upright coordinates.
        c.Canvas.Restore();
        c.Specular(top.X - w * 0.05f, top.Y + c.Height * 0.03f, w * 0.02f, Material.Steel);
        // A null hair skips both hair shapes, and the beard's colour also sets the brows. The head
        // goes on last, over the neck that Shoulders left.
        Face(c, 0.02f, c.Bottom + c.Height * 0.6f, hair: null, beard: ArtColors.Hex("#3a2a20"), bald: true);
    }

    private static void HealerFigure(ArtCanvas c)
    {
        float w = c.Width;
        var robe = Material.From("#e8e2d2");
        var green = ArtColors.Hex("#3f8a4a");
        // Must come first, as sash, cross and hood all lie over the robe.
        Shoulders(c, robe, broad: 0.95f);
        // The sash across the breast and the red cross of her order.
        using (var sash = ArtCanvas.Stroke(green, w * 0.07f))
            c.Canvas.DrawLine(-w * 0.3f, c.Bottom + c.Height * 0.3f, w * 0.28f, c.Bottom - c.Height * 0.02f, sash);
        using (var cross = ArtCanvas.Stroke(ArtColors.Hex("#c0392b"), w * 0.045f))
        {
            // The strokes cross at (-0.16w, 0.14) and each is 0.12 long, one in widths and the
            // other in heights, so the arms are equal only on a square canvas.
            c.Canvas.DrawLine(-w * 0.16f, c.Bottom + c.Height * 0.08f, -w * 0.16f, c.Bottom + c.Height * 0.2f, cross);
            c.Canvas.DrawLine(-w * 0.22f, c.Bottom + c.Height * 0.14f, -w * 0.1f, c.Bottom + c.Height * 0.14f, cross);
        }
        // Her hood behind the head, green, falling to the shoulders.
        float fy = c.Bottom + c.Height * 0.6f;
        // Painted before Face, and at 0.56w wider than the back hair's 0.39w, so green shows on
        // both sides of the head.
        using (var hood = TradeIcons.Path(p => p.AddOval(ArtCanvas.RectCentered(0.0f, fy + c.Height * 0.02f, w * 0.56f, c.Height * 0.6f))))
            c.Shaded(hood, Material.From(green), c.Height);
        Face(c, 0, fy, hair: ArtColors.Hex("#8a5a30"), beard: null, bald: false);
        using (var brim = ArtCanvas.Stroke(green.Darken(0.2f), w * 0.05f))
        using (var arc = TradeIcons.Path(p => p.AddArc(ArtCanvas.RectCentered(0, fy + c.Height * 0.02f, w * 0.52f, c.Height * 0.56f), 200, 140)))
            c.Canvas.DrawPath(arc, brim);
        // The red potion held up beside her face, glowing.
        var flask = new SKPoint(w * 0.3f, c.Bottom + c.Height * 0.34f);
        // The hand sits lower than the flask and is painted before it, so the glass covers the
        // upper part of the hand.
        using (var hand = TradeIcons.Path(p => p.AddOval(ArtCanvas.RectCentered(flask.X, flask.Y - c.Height * 0.08f, w * 0.12f, c.Height * 0.08f))))
            c.Shaded(hand, Skin, c.Height * 0.2f, round: true);
        // Comes before the glass, so the light spreads behind the flask and does not wash over it.
        c.Glow(flask.X, flask.Y, w * 0.2f, ArtColors.Hex("#ff5a6a"), 0.55f);
        using (var glass = TradeIcons.Path(p =>
               {
                   p.AddCircle(flask.X, flask.Y, w * 0.075f);
                   // The neck starts 0.05w above the flask's centre, inside the round body of
                   // radius 0.075w, so the two shapes overlap.
                   p.AddRect(ArtCanvas.Rect(flask.X - w * 0.025f, flask.Y + w * 0.05f, w * 0.05f, w * 0.08f));
               }))
        using (var one = glass.Simplify() ?? new SKPath(glass))
            c.Shaded(one, Material.From("#d8283a"), c.Height * 0.3f, round: true);
        c.Specular(flask.X - w * 0.03f, flask.Y + w * 0.03f, w * 0.02f, Material.Steel);
    }

    // The picture inside the frame: a rectangle with an arched top.
    private static SKPath Window(ArtCanvas c) => ArchPath(c, c.Width * 0.07f);

    // A rectangle inset by <inset> whose top is a half circle.
    private static SKPath ArchPath(ArtCanvas c, float inset)
    {
        // c.Top is the larger y, so the inset is taken off the top and added to the bottom.
        float left = c.Left + inset, right = c.Right - inset, top = c.Top - inset, bottom = c.Bottom + inset;
        // The radius is half the inset width, so the shape needs at least that much height: 86
        // wide gives an arch 43 tall above the straight sides.
        float radius = (right - left) / 2;
        var p = new SKPath();
        p.MoveTo(left, bottom);
        p.LineTo(left, top - radius);
        // Starts at the left end and sweeps -180 degrees by way of 90, which is the highest point
        // when y grows upwards. A positive sweep would bend the arch down into the picture. The
        // false joins the arc to the side already drawn.
        p.ArcTo(new SKRect(left, top - 2 * radius, right, top), 180, -180, false);
        p.LineTo(right, bottom);
        p.Close();
        // The caller owns the path and disposes it.
        return p;
    }

    // The wooden arch round the window, with the shop's gold trim.
    private static void Arch(ArtCanvas c, SKPath window, SKColor wood)
    {
        // One pixel of inset keeps the frame's outline off the very edge of the canvas.
        using var outer = ArchPath(c, c.Pixel);
        // Cuts the window out of the outer arch and leaves a band of wood. Op can return null,
        // hence the fallback, a copy for the same reason as with the flask.
        using var ring = outer.Op(window, SKPathOp.Difference) ?? new SKPath(outer);
        c.Shaded(ring, Material.From(wood), c.Height);
        // Centred on the window's edge, the trim covers the line where the clipped scene meets the
        // wood. The pixel minimum rules while the canvas is under 100 pixels wide; above that 0.02
        // of the width is larger.
        c.StrokePath(window, ArtCanvas.Trim, MathF.Max(c.Pixel * 2, c.Width * 0.02f));
        c.StrokePath(outer, TradeIcons.Ink, MathF.Max(c.Pixel * 1.5f, c.Width * 0.012f));
        // Centred halfway into the 0.07-wide band and 0.08 tall, so it spans the wood at the crown
        // and laps a little over both edges.
        using var keystone = TradeIcons.Path(p => p.AddRoundRect(ArtCanvas.RectCentered(0, c.Top - c.Width * 0.035f, c.Width * 0.12f, c.Width * 0.08f), c.Pixel * 3, c.Pixel * 3));
        c.Shaded(keystone, Material.Gold, c.Height * 0.2f);
    }

    // The forge behind him: soot above, the fire's glow low on one side, embers, tongs on the wall.
    private static void Forge(ArtCanvas c)
    {
        // Fills the whole canvas frame; the clip in Framed shapes it to the arch.
        c.VerticalGradient(c.Frame, ArtColors.Hex("#1a1210"), ArtColors.Hex("#4a2414"));
        c.Glow(c.Left + c.Width * 0.15f, c.Bottom + c.Height * 0.1f, c.Width * 0.7f, ArtColors.Hex("#ff7a2a"), 0.7f);
        using (var tong = ArtCanvas.Stroke(ArtColors.Hex("#2a2222"), c.Width * 0.025f))
        {
            c.Canvas.DrawLine(c.Right - c.Width * 0.22f, c.Top - c.Height * 0.3f, c.Right - c.Width * 0.3f, c.Top - c.Height * 0.62f, tong);
            c.Canvas.DrawLine(c.Right - c.Width * 0.18f, c.Top - c.Height * 0.3f, c.Right - c.Width * 0.26f, c.Top - c.Height * 0.62f, tong);
        }
        // One paint serves all the embers and is recoloured for each.
        using var ember = ArtCanvas.Fill(ArtColors.Hex("#ffb347"));
        for (int k = 0; k < 14; k++)
        {
            // An ember takes four numbers from c.Random in the order x, y, opacity, radius, so
            // adding or moving a draw changes the ones after it. The x range keeps embers in the
            // left half, on the fire's side.
            float x = c.Left + c.Width * c.Random.Range(0.05f, 0.5f), y = c.Bottom + c.Height * c.Random.Range(0.05f, 0.6f);
            // Embers 0, 3, 6, 9 and 12 get the paler colour, five of the fourteen.
            ember.Color = ArtColors.Hex(k % 3 == 0 ? "#ffe08a" : "#ff9a3a").Alpha(c.Random.Range(0.4f, 0.9f));
            c.Canvas.DrawCircle(x, y, c.Width * c.Random.Range(0.006f, 0.014f), ember);
        }
    }

    // Her workshop: green-lit shelves with bottles of every colour.
    private static void Apothecary(ArtCanvas c)
    {
        c.VerticalGradient(c.Frame, ArtColors.Hex("#27402e"), ArtColors.Hex("#142018"));
        c.Glow(0, c.Top - c.Height * 0.25f, c.Width * 0.6f, ArtColors.Hex("#bfe8a0"), 0.35f);
        using var shelf = ArtCanvas.Fill(ArtColors.Hex("#4a3320"));
        string[] colours = { "#d8283a", "#2f6ae8", "#e8c82f", "#3fb84a", "#a040d0" };
        // Shelf heights as shares of the canvas height; they also choose the first colour of each
        // row.
        foreach (float fy in new[] { 0.38f, 0.64f })
        {
            float y = c.Bottom + c.Height * fy;
            c.Canvas.DrawRect(ArtCanvas.Rect(c.Left, y - c.Height * 0.02f, c.Width, c.Height * 0.025f), shelf);
            for (int k = 0; k < 6; k++)
            {
                // Six bottles stand at 0.1 to 0.9 of the width; those in the middle end up behind
                // the figure.
                float x = c.Left + c.Width * (0.1f + 0.16f * k);
                // The cast gives 3 for the lower shelf and 6 for the upper, so the rows start at
                // colours 3 and 1 and do not line up. With five colours, the sixth bottle repeats
                // the first.
                var glass = Material.From(colours[(k + (int)(fy * 10)) % colours.Length]);
                float r = c.Width * (0.03f + 0.01f * (k % 2));
                using var bottle = TradeIcons.Path(p =>
                {
                    // The centre is one radius above y, so the bottle rests on the shelf; the neck
                    // starts at 1.6r, below the body's top at 2r, so that they overlap.
                    p.AddCircle(x, y + r, r);
                    p.AddRect(ArtCanvas.Rect(x - r * 0.3f, y + r * 1.6f, r * 0.6f, r * 0.9f));
                });
                using var one = bottle.Simplify() ?? new SKPath(bottle);
                // Tinting with the wall's own dark green sets the bottles back behind the healer.
                c.Shaded(one, glass.Tinted(ArtColors.Hex("#142018"), 0.25f), c.Height * 0.15f, round: true);
            }
        }
    }

    // Chest and shoulders rising from the bottom of the window.
    private static void Shoulders(ArtCanvas c, Material shirt, float broad)
    {
        // w is half the width across the shoulders, and broad scales it without touching the
        // height.
        float w = c.Width * 0.44f * broad, y = c.Bottom + c.Height * 0.42f;
        using var body = TradeIcons.Path(p =>
        {
            // Starts a pixel below the canvas so that no gap shows along the bottom.
            p.MoveTo(-w, c.Bottom - c.Pixel);
            p.CubicTo(-w, y - c.Height * 0.04f, -w * 0.8f, y, -w * 0.35f, y + c.Height * 0.02f);
            p.LineTo(w * 0.35f, y + c.Height * 0.02f);
            p.CubicTo(w * 0.8f, y, w, y - c.Height * 0.04f, w, c.Bottom - c.Pixel);
            p.Close();
        });
        c.Shaded(body, shirt, c.Height);
        using var neck = ArtCanvas.Fill(Skin.Shadow);
        // The neck spans 0.40 to 0.50 of the height while the chin comes down to about 0.42, so
        // Face must be painted later to cover the join.
        c.Canvas.DrawRect(ArtCanvas.Rect(-c.Width * 0.06f, y - c.Height * 0.02f, c.Width * 0.12f, c.Height * 0.1f), neck);
    }

    // The head, large: skin, ears, brows, eyes with a catch-light, nose, mouth; hair, a beard or a bald shine.
    private static void Face(ArtCanvas c, float x, float y, SKColor? hair, SKColor? beard, bool bald)
    {
        // Separate radii let the head stretch with the canvas; the features below are placed in
        // these units.
        float rx = c.Width * 0.17f, ry = c.Height * 0.17f;
        if (hair is { } hc)
        {
            // The hair behind the head comes before ears and skin, so that only its rim shows.
            using var back = TradeIcons.Path(p => p.AddRoundRect(ArtCanvas.RectCentered(x, y - ry * 0.25f, rx * 2.3f, ry * 2.2f), rx * 0.9f, rx * 0.9f));
            c.Shaded(back, Material.From(hc), c.Height, round: true);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            // Ears are centred almost on the head's edge, and the head painted next hides their
            // inner halves.
            using var ear = TradeIcons.Path(p => p.AddOval(ArtCanvas.RectCentered(x + side * rx * 0.98f, y, rx * 0.3f, ry * 0.45f)));
            c.Shaded(ear, Skin, c.Height, round: true);
        }
        using (var head = TradeIcons.Path(p => p.AddOval(ArtCanvas.RectCentered(x, y, rx * 2, ry * 2.1f))))
            c.Shaded(head, Skin, c.Height, round: true);
        if (bald) c.Specular(x - rx * 0.35f, y + ry * 0.7f, rx * 0.28f, Skin, 0.5f);
        if (hair is { } fringe)
        {
            using var top = TradeIcons.Path(p =>
            {
                p.MoveTo(x - rx * 1.02f, y + ry * 0.1f);
                p.CubicTo(x - rx * 1.05f, y + ry * 1.25f, x + rx * 1.05f, y + ry * 1.25f, x + rx * 1.02f, y + ry * 0.1f);
                // The fringe's lower edge is two curves that meet left of the middle, at -0.1rx,
                // which gives an uneven parting.
                p.QuadTo(x + rx * 0.4f, y + ry * 0.6f, x - rx * 0.1f, y + ry * 0.55f);
                p.QuadTo(x - rx * 0.6f, y + ry * 0.45f, x - rx * 1.02f, y + ry * 0.1f);
                p.Close();
            });
            c.Shaded(top, Material.From(fringe), c.Height, round: true);
        }
        // The beard wins over the hair, so the blacksmith's brows match his beard and the healer's
        // match her hair.
        var brow = (beard ?? hair ?? Eye).Darken(0.2f);
        using (var brows = ArtCanvas.Stroke(brow, ry * 0.1f))
        {
            c.Canvas.DrawLine(x - rx * 0.62f, y + ry * 0.3f, x - rx * 0.18f, y + ry * 0.36f, brows);
            c.Canvas.DrawLine(x + rx * 0.18f, y + ry * 0.36f, x + rx * 0.62f, y + ry * 0.3f, brows);
        }
        using (var eye = ArtCanvas.Fill(Eye))
        using (var shine = ArtCanvas.Fill(SKColors.White.Alpha(0.9f)))
            foreach (float side in new[] { -1f, 1f })
            {
                c.Canvas.DrawOval(ArtCanvas.RectCentered(x + side * rx * 0.4f, y + ry * 0.08f, rx * 0.2f, ry * 0.22f), eye);
                // The shift of 0.04rx to the left is not multiplied by side, so both catch-lights
                // sit at the upper left, as one light would put them.
                c.Canvas.DrawCircle(x + side * rx * 0.4f - rx * 0.04f, y + ry * 0.13f, rx * 0.045f, shine);
            }
        using (var nose = TradeIcons.Path(p =>
               {
                   p.MoveTo(x, y + ry * 0.05f);
                   // An open curve, stroked and never filled: it bulges to the right and ends left
                   // of the middle, suggesting a nose by one side only.
                   p.QuadTo(x + rx * 0.16f, y - ry * 0.3f, x - rx * 0.05f, y - ry * 0.32f);
               }))
            c.StrokePath(nose, Skin.Shadow.Darken(0.25f), ry * 0.07f);
        if (beard is { } bc)
        {
            using var b = TradeIcons.Path(p =>
            {
                p.MoveTo(x - rx * 0.95f, y - ry * 0.05f);
                p.CubicTo(x - rx * 0.95f, y - ry * 1.35f, x + rx * 0.95f, y - ry * 1.35f, x + rx * 0.95f, y - ry * 0.05f);
                // The beard's upper edge passes the middle at 0.38ry below the centre, above the
                // mouth line at 0.55ry, so the mouth lies on the beard and is drawn after it.
                p.QuadTo(x + rx * 0.5f, y - ry * 0.45f, x, y - ry * 0.38f);
                p.QuadTo(x - rx * 0.5f, y - ry * 0.45f, x - rx * 0.95f, y - ry * 0.05f);
                p.Close();
            });
            c.Shaded(b, Material.From(bc), c.Height);
            using var mouth = ArtCanvas.Stroke(bc.Darken(0.5f), ry * 0.08f);
            c.Canvas.DrawLine(x - rx * 0.22f, y - ry * 0.55f, x + rx * 0.22f, y - ry * 0.55f, mouth);
        }
        else
        {
            using var smile = TradeIcons.Path(p =>
            {
                p.MoveTo(x - rx * 0.26f, y - ry * 0.5f);
                // The control point is lower than the ends, so the middle dips to 0.58ry below the
                // centre against 0.5ry at the corners, a slight smile.
                p.QuadTo(x, y - ry * 0.66f, x + rx * 0.26f, y - ry * 0.5f);
            });
            c.StrokePath(smile, ArtColors.Hex("#8a3a34"), ry * 0.08f);
            // Quarter opacity lets the shaded skin show through the blush, which only a face
            // without a beard gets.
            using var cheek = ArtCanvas.Fill(ArtColors.Hex("#e07a70").Alpha(0.25f));
            c.Canvas.DrawCircle(x - rx * 0.6f, y - ry * 0.25f, rx * 0.18f, cheek);
            c.Canvas.DrawCircle(x + rx * 0.6f, y - ry * 0.25f, rx * 0.18f, cheek);
        }
    }
}
