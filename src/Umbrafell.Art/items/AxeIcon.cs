using SkiaSharp;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Items;

/// <param name="Reach">How far the blade stands out from the haft.</param>
/// <param name="Height">Length of the cutting edge.</param>
/// <param name="Beard">The lower horn of the edge hangs down along the haft.</param>
/// <param name="Double">A second blade on the back.</param>
/// <param name="Crescent">The edge curves round like a moon.</param>
public sealed record AxeShape(float Reach, float Height, bool Beard, bool Double, bool Crescent, bool TopSpike, int Bands);

/// <summary>Axes, head at the top, haft from the lower left: a hatchet at aspect 1 up to the hero's crescent axe.</summary>
public static class AxeIcon
{
    /// <summary>By aspect 1 to 6 (axes have no pictures of their own for the dark and summoning sets).</summary>
    public static readonly AxeShape[] Shapes =
    {
        new(0.4f, 0.4f, false, false, false, false, 0),
        new(0.6f, 0.6f, true, false, false, false, 1),
        new(0.66f, 0.74f, false, false, true, false, 1),
        new(0.6f, 0.7f, false, true, true, false, 2),
        new(0.66f, 0.8f, false, true, true, true, 2),
        new(0.72f, 0.92f, false, true, true, true, 3),
    };

    private const float HeadY = 0.66f, HaftBottom = -1.12f, HaftTop = 1.0f;

    public static void Draw(IconPen pen, ItemLook look)
    {
        var s = Shapes[Math.Clamp(look.Aspect, 1, Shapes.Length) - 1];
        pen.Turn(-28f, 0.84f, -0.14f, 0.02f);
        WeaponParts.Haft(pen, look.Wood, HaftBottom, HaftTop, 0.15f, gnarled: false, s.Bands, look.Trim);
        Blade(pen, look, s, 1f);
        if (s.Double) Blade(pen, look, s with { Reach = s.Reach * 0.8f, Height = s.Height * 0.85f, Beard = false }, -1f);
        // The socket that holds the head on the haft.
        using (var socket = Rect(0, HeadY, 0.22f, s.Height * 0.55f, 0.04f))
            pen.Part(socket, look.Trim);
        if (s.TopSpike)
            using (var spike = Spike(P(0, HeadY + s.Height * 0.27f), P(0, 1), 0.16f, 0.28f))
                pen.Part(spike, look.Metal);
        if (look.Gem is { } gem && look.Ornament >= 2) pen.Gem(0, HeadY, 0.075f, gem);
        else pen.Stud(0, HeadY, 0.05f, look.Metal);
        using (var knob = Circle(0, HaftBottom, 0.09f))
            pen.Part(knob, look.Trim, round: true);
    }

    // One blade on the side <paramref name="side"/> (+1 right, −1 back): a wedge that flares to its edge.
    private static void Blade(IconPen pen, ItemLook look, AxeShape s, float side)
    {
        float x0 = 0.08f * side, x1 = (0.08f + s.Reach) * side, h = s.Height / 2;
        using var path = new SKPath();
        path.MoveTo(x0, HeadY + 0.1f);
        path.LineTo(x1 - 0.06f * side, HeadY + h);
        if (s.Crescent) path.QuadTo(x1 + 0.16f * side, HeadY, x1 - 0.06f * side, HeadY - h - (s.Beard ? 0.2f : 0));
        else path.LineTo(x1, HeadY - h - (s.Beard ? 0.2f : 0));
        if (s.Beard) path.QuadTo(x0 + 0.1f * side, HeadY - h, x0, HeadY - 0.12f);
        else path.LineTo(x0, HeadY - 0.1f);
        path.Close();
        pen.Part(path, look.Metal);
        // A bright, sharpened edge along the cut.
        using var edge = new SKPath();
        edge.MoveTo(x1 - 0.09f * side, HeadY + h - 0.05f);
        if (s.Crescent) edge.QuadTo(x1 + 0.1f * side, HeadY, x1 - 0.09f * side, HeadY - h + 0.05f - (s.Beard ? 0.2f : 0));
        else edge.LineTo(x1 - 0.04f * side, HeadY - h + 0.05f - (s.Beard ? 0.2f : 0));
        pen.Stroke(edge, 0.05f, look.Metal.Light.Alpha(0.9f));
        if (look.Ornament >= 3 || look.IsSet)
        {
            using var inlay = Arc(P(x0 + 0.12f * side, HeadY + h * 0.5f), P(x0 + s.Reach * 0.55f * side, HeadY), P(x0 + 0.12f * side, HeadY - h * 0.5f));
            pen.Stroke(inlay, 0.045f, look.IsSet ? look.Gem ?? look.Trim.Base : look.Trim.Base);
        }
    }
}
