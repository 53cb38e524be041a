using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// The stage decorations, one picture each, drawn in the look of the level type being built: the town's camp, the
/// dungeon entrance and exit stairs, the land exits (cellar hatch, pyramid, mausoleum, ice cave, volcano), the
/// village church and the dark backdrop behind dungeons. Each is pivoted on the cell the stage places it on.
/// </summary>
public static class DecorationArt
{
    public const string Camp = "Camp", Start = "Start", End = "End", Underground = "Underground", Pyramide = "Pyramide",
        Mausoleum = "Mausoleum", Grotte = "Grotte", Volcano = "Volcano", Church = "Church", Fond = "Fond";

    public static readonly string[] Names = { Camp, Start, End, Underground, Pyramide, Mausoleum, Grotte, Volcano, Church, Fond };

    /// <summary>The backdrop is small and stretched over the view: a smooth gradient loses nothing.</summary>
    public const float FondWidth = 1.6f, FondHeight = 0.9f;

    public static ArtFrame Frame(string name) => name switch
    {
        Camp => ArtFrame.Around(0.8f, 0.8f, 0.55f, 0.75f),
        Start => ArtFrame.Around(0.75f, 0.75f, 0.55f, 1.5f),
        End or Underground => ArtFrame.Around(0.75f, 0.75f, 0.55f, 0.9f),
        Church => BuildingArt.ChurchFrame,
        Fond => new ArtFrame(FondWidth, FondHeight, new Vector2(0.5f, 0.5f)),
        _ => ExitArt.Frame(name),
    };

    public static void Draw(ArtCanvas c, WorldLook look, string name)
    {
        switch (name)
        {
            case Camp: DrawCamp(c, look); break;
            case Start: DrawStart(c, look); break;
            case End: Stairwell(c, look, hatch: false); break;
            case Underground: Stairwell(c, look, hatch: true); break;
            case Church: BuildingArt.Church(c, look); break;
            case Fond: DrawFond(c, look); break;
            default: ExitArt.Draw(c, look, name); break;
        }
    }

    // The town's camp: a ring of stones round a fire to the left of where the hero appears, a bedroll and a log.
    private static void DrawCamp(ArtCanvas c, WorldLook look)
    {
        var ground = look.World == World.Tundra ? ArtColors.Hex("#8a8f96") : look.Road.Shadow;
        using (var worn = Iso.Quad(-0.45f, 0.45f, -0.45f, 0.45f)) Paint.Spot(c, 0, 0, 0.62f, 0.42f, ground, 0.45f);
        var fire = Iso.P(-0.05f, -0.42f);
        // A wood fire burns warm in every world.
        var flame = ArtColors.Hex("#ffb347");
        c.Glow(fire.X, fire.Y + 0.05f, 0.55f, flame, 0.35f);
        for (int k = 0; k < 9; k++)
        {
            float a = k * MathF.Tau / 9;
            Paint.Pebble(c, fire.X + MathF.Cos(a) * 0.15f, fire.Y + MathF.Sin(a) * 0.1f, 0.035f, look.Stone);
        }
        using (var log = ArtCanvas.Stroke(look.Wood.Shadow, 0.035f))
        {
            c.Canvas.DrawLine(fire.X - 0.09f, fire.Y - 0.03f, fire.X + 0.08f, fire.Y + 0.05f, log);
            c.Canvas.DrawLine(fire.X - 0.08f, fire.Y + 0.05f, fire.X + 0.09f, fire.Y - 0.02f, log);
        }
        Paint.Flame(c, fire.X, fire.Y, 0.22f, flame);
        // A log to sit on, behind the fire.
        var seat = Iso.P(0.3f, -0.5f);
        using (var trunk = new SKPath())
        {
            trunk.AddRoundRect(ArtCanvas.RectCentered(seat.X, seat.Y + 0.05f, 0.4f, 0.1f), 0.05f, 0.05f);
            c.Shaded(trunk, look.Wood, 0.3f);
        }
        using (var end = ArtCanvas.Fill(look.Wood.Light.Lighten(0.2f))) c.Canvas.DrawOval(seat.X - 0.2f, seat.Y + 0.05f, 0.03f, 0.05f, end);
        // A bedroll to the right.
        var roll = Iso.P(-0.1f, 0.45f);
        using (var mat = ArtCanvas.Polygon(Iso.P(-0.3f, 0.3f), Iso.P(0.15f, 0.3f), Iso.P(0.15f, 0.55f), Iso.P(-0.3f, 0.55f)))
            c.Shaded(mat, Material.From("#8a3a2a"), 0.2f);
        using (var pillow = new SKPath())
        {
            pillow.AddOval(ArtCanvas.RectCentered(roll.X + 0.12f, roll.Y + 0.1f, 0.16f, 0.08f));
            c.Shaded(pillow, Material.From("#d8cdb0"), 0.1f, round: true);
        }
    }

    // The way in: worn steps climbing away to the top left, lit by the daylight falling down the stairwell.
    private static void DrawStart(ArtCanvas c, WorldLook look)
    {
        var m = look.Stone;
        using (var landing = Iso.Quad(-0.42f, 0.42f, -0.42f, 0.42f)) c.FillPath(landing, m.Shadow.Alpha(0.45f));
        const int steps = 4;
        // From the top step at the back down to the lowest in front, each a solid block standing on the floor.
        for (int k = steps - 1; k >= 0; k--)
        {
            float v0 = 0.3f - k * 0.2f, h = (k + 1) * 0.1f;
            Masonry.Block(c, look, -0.32f, 0.32f, v0 - 0.2f, v0, 0, h, m.Tinted(SKColors.White, 0.05f * k));
        }
        // The light from above, soft and cool.
        var top = Iso.P(0, -0.4f, 0.4f);
        using var beam = ArtCanvas.Polygon(new(top.X - 0.3f, top.Y + 1.0f), new(top.X + 0.3f, top.Y + 1.0f), new(0.45f, -0.1f), new(-0.45f, -0.1f));
        Paint.FillVertical(c, beam, -0.1f, ArtColors.Hex("#fff6d8").Alpha(0.3f), top.Y + 1.0f, ArtColors.Hex("#fff6d8").WithAlpha(0));
        c.Glow(0, 0.15f, 0.65f, ArtColors.Hex("#fff1c8"), 0.35f);
    }

    // The way on: a stairwell going down into the dark, or on the village's land a cellar hatch thrown open.
    private static void Stairwell(ArtCanvas c, WorldLook look, bool hatch)
    {
        var m = hatch ? look.Wood : look.Stone;
        var rim = hatch ? look.Stone : look.Stone.Tinted(SKColors.White, 0.06f);
        const float a = 0.36f;
        // The stone rim round the opening.
        using (var frame = Iso.Quad(-a - 0.08f, a + 0.08f, -a - 0.08f, a + 0.08f)) c.Shaded(frame, rim, 0.4f);
        using (var hole = Iso.Quad(-a, a, -a, a)) c.FillPath(hole, ArtColors.Hex("#0a0808"));
        // Steps going down towards the bottom right, fading into darkness.
        for (int k = 0; k < 5; k++)
        {
            float v0 = -a + k * 0.15f, depth = 0.06f + k * 0.07f;
            using var step = ArtCanvas.Polygon(Iso.P(-a + 0.03f, v0, -depth), Iso.P(a - 0.03f, v0, -depth), Iso.P(a - 0.03f, v0 + 0.14f, -depth), Iso.P(-a + 0.03f, v0 + 0.14f, -depth));
            using var clip = Iso.Quad(-a, a, -a, a);
            c.Canvas.Save();
            c.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
            c.FillPath(step, look.Stone.Base.Darken(0.25f + 0.14f * k));
            using var edge = ArtCanvas.Stroke(look.Stone.Light.Darken(0.2f + 0.15f * k).Alpha(0.8f), c.Pixel * 1.3f);
            c.Canvas.DrawLine(Iso.P(-a + 0.03f, v0, -depth), Iso.P(a - 0.03f, v0, -depth), edge);
            c.Canvas.Restore();
        }
        // The exit glows faintly in the world's light so it is seen from afar.
        c.Glow(0, -0.05f, 0.5f, look.Glow, 0.3f);
        if (!hatch) return;
        // The hatch's lid stands open against the far side, with a lantern on a post.
        using var lid = ArtCanvas.Polygon(Iso.P(a + 0.05f, -a, 0), Iso.P(a + 0.05f, a, 0), Iso.P(a + 0.15f, a, 0.62f), Iso.P(a + 0.15f, -a, 0.62f));
        c.Shaded(lid, m, 0.8f);
        using var plank = ArtCanvas.Stroke(m.Shadow.Alpha(0.8f), 0.012f);
        for (int k = 1; k < 4; k++)
        {
            float v = -a + k * 2 * a / 4;
            c.Canvas.DrawLine(Iso.P(a + 0.05f, v, 0), Iso.P(a + 0.15f, v, 0.62f), plank);
        }
        using var band = ArtCanvas.Stroke(ArtColors.Hex("#2a2624"), 0.025f);
        c.Canvas.DrawLine(Iso.P(a + 0.08f, -a, 0.18f), Iso.P(a + 0.08f, a, 0.18f), band);
        c.Canvas.DrawLine(Iso.P(a + 0.12f, -a, 0.46f), Iso.P(a + 0.12f, a, 0.46f), band);
        var post = Iso.P(-a - 0.1f, -a - 0.1f);
        using var pole = ArtCanvas.Stroke(look.Wood.Shadow, 0.04f);
        c.Canvas.DrawLine(post.X, post.Y, post.X, post.Y + 0.7f, pole);
        c.Canvas.DrawLine(post.X, post.Y + 0.68f, post.X + 0.14f, post.Y + 0.68f, pole);
        Paint.Flame(c, post.X + 0.14f, post.Y + 0.5f, 0.08f, look.Glow);
    }

    // The dark behind dungeons: the world's shadow colour, darkening to near black at the edges of the view.
    private static void DrawFond(ArtCanvas c, WorldLook look)
    {
        var r = c.Frame;
        var centre = look.Shadow.Lighten(0.06f);
        var edge = look.Shadow.Darken(0.75f);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), FondWidth * 0.62f,
            new[] { centre, look.Shadow.Darken(0.3f), edge }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        using var p = ArtCanvas.Fill(centre);
        p.Shader = shader;
        // A circle squeezed to the picture's shape: the dark comes in evenly from every edge.
        c.Canvas.Save();
        c.Canvas.Scale(1f, FondHeight / FondWidth);
        c.Canvas.DrawRect(new SKRect(r.Left, -FondWidth, r.Right, FondWidth), p);
        c.Canvas.Restore();
    }
}
