using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// The four edges of a cell, named after the neighbour across them: A (i − 1, bottom-left), E (i + 1, top-right),
/// C (j − 1, top-left) and G (j + 1, bottom-right). Walls stand on them, and the wall rules name walls by them.
/// </summary>
public enum Side { A, E, C, G }

/// <summary>The four corners of a cell in cell space.</summary>
public enum Vertex { Left, Top, Right, Bottom }

public static class Sides
{
    /// <summary>Back edges face away from the viewer; what stands on them never hides the cell in front.</summary>
    public static bool IsBack(this Side s) => s is Side.C or Side.E;

    /// <summary>Whether the edge runs along u (v constant) or along v (u constant).</summary>
    public static bool AlongU(this Side s) => s is Side.C or Side.G;

    /// <summary>The edge's constant coordinate: u for A and E, v for C and G.</summary>
    public static float Offset(this Side s) => s is Side.A or Side.C ? -0.5f : 0.5f;

    /// <summary>The outward normal in cell space.</summary>
    public static (float U, float V) Normal(this Side s) => s switch
    {
        Side.A => (-1, 0),
        Side.E => (1, 0),
        Side.C => (0, -1),
        _ => (0, 1),
    };

    /// <summary>The cell-space point at position <paramref name="t"/> along the edge and <paramref name="out"/> beyond it.</summary>
    public static (float U, float V) At(this Side s, float t, float @out = 0)
    {
        var (nu, nv) = s.Normal();
        return s.AlongU() ? (t + nu * @out, s.Offset() + nv * @out) : (s.Offset() + nu * @out, t + nv * @out);
    }

    /// <summary>The screen point of <see cref="At"/> lifted to height h.</summary>
    public static SKPoint Screen(this Side s, float t, float @out = 0, float h = 0)
    {
        var (u, v) = s.At(t, @out);
        return Iso.P(u, v, h);
    }

    /// <summary>The vertical face plane on this edge pushed <paramref name="out"/> beyond it: local (t, h).</summary>
    public static SKMatrix FacePlane(this Side s, float @out = 0)
    {
        float k = s.Offset() + (s is Side.A or Side.C ? -@out : @out);
        return s.AlongU() ? Iso.FaceAlongU(k) : Iso.FaceAlongV(k);
    }

    /// <summary>
    /// Whether a face on this edge, seen from the front, turns to the light: faces looking down-left (A and E walls)
    /// take the base tone, those looking down-right (C and G) fall into shade.
    /// </summary>
    public static bool FaceLit(this Side s) => s is Side.A or Side.E;

    /// <summary>The screen offset from a cell's centre to the middle of the edge: where the stage places a wall.</summary>
    public static SKPoint Middle(this Side s) => s.Screen(0);

    public static (float U, float V) Of(this Vertex v) => v switch
    {
        Vertex.Left => (-0.5f, -0.5f),
        Vertex.Top => (0.5f, -0.5f),
        Vertex.Right => (0.5f, 0.5f),
        _ => (-0.5f, 0.5f),
    };

    /// <summary>Moves the canvas origin from the pivot to the centre of the cell whose edge or corner the picture stands on.</summary>
    public static Iso.Scope FromPivot(ArtCanvas c, SKPoint pivotFromCentre) =>
        Iso.In(c, SKMatrix.CreateTranslation(-pivotFromCentre.X, -pivotFromCentre.Y));
}
