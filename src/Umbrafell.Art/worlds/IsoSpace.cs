using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// Cell space of the isometric board: u runs along i (up-right on screen), v along j (down-right), one cell from
/// −0.5 to 0.5 on each axis, h is height above the ground in world units. A cell's diamond is the square
/// u, v ∈ [−0.5, 0.5]; its edges are v = −0.5 (top-left, towards j − 1), u = 0.5 (top-right, i + 1),
/// v = 0.5 (bottom-right, j + 1) and u = −0.5 (bottom-left, i − 1). Drawing flat things in this space makes roads,
/// paving and wall courses line up across neighbouring cells by construction.
/// </summary>
public static class Iso
{
    public const float HalfW = ArtScale.CellWidth / 2, HalfH = ArtScale.CellHeight / 2;

    /// <summary>The screen point (world units, relative to the cell centre) of a point in cell space.</summary>
    public static SKPoint P(float u, float v, float h = 0) => new(HalfW * (u + v), HalfH * (u - v) + h);

    /// <summary>Ground plane: (u, v) in cell units, origin at the screen point (ox, oy).</summary>
    public static SKMatrix GroundMatrix(float ox = 0, float oy = 0) => new(HalfW, HalfW, ox, HalfH, -HalfH, oy, 0, 0, 1);

    /// <summary>A vertical face running along u at v = <paramref name="v"/>: local (s, h) with s = u.</summary>
    public static SKMatrix FaceAlongU(float v, float ox = 0, float oy = 0) => new(HalfW, 0, ox + HalfW * v, HalfH, 1, oy - HalfH * v, 0, 0, 1);

    /// <summary>A vertical face running along v at u = <paramref name="u"/>: local (s, h) with s = v.</summary>
    public static SKMatrix FaceAlongV(float u, float ox = 0, float oy = 0) => new(HalfW, 0, ox + HalfW * u, -HalfH, 1, oy + HalfH * u, 0, 0, 1);

    /// <summary>Draws inside a transformed space until disposed.</summary>
    public static Scope In(ArtCanvas c, SKMatrix m) => new(c.Canvas, m);

    public static Scope Ground(ArtCanvas c, float ox = 0, float oy = 0) => In(c, GroundMatrix(ox, oy));

    public readonly struct Scope : IDisposable
    {
        private readonly SKCanvas _canvas;
        private readonly int _save;

        public Scope(SKCanvas canvas, SKMatrix m)
        {
            _canvas = canvas;
            _save = canvas.Save();
            canvas.Concat(in m);
        }

        public void Dispose() => _canvas.RestoreToCount(_save);
    }

    /// <summary>The screen-space diamond of the cell-space rectangle [u0, u1] × [v0, v1] lifted to height h.</summary>
    public static SKPath Quad(float u0, float u1, float v0, float v1, float h = 0) =>
        ArtCanvas.Polygon(P(u0, v0, h), P(u1, v0, h), P(u1, v1, h), P(u0, v1, h));

    /// <summary>A vertical face between ground points a and b (cell space) from height h0 to h1, in screen space.</summary>
    public static SKPath Face((float U, float V) a, (float U, float V) b, float h0, float h1) =>
        ArtCanvas.Polygon(P(a.U, a.V, h0), P(b.U, b.V, h0), P(b.U, b.V, h1), P(a.U, a.V, h1));
}
