using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// Walls, 20 per level type, each pivoted on the middle of the cell edge it stands on: 0–3 on the bottom-right edge
/// ("MurBD"), 4–7 bottom-left ("MurBG"), 8–13 top-right ("MurHD"), 14–19 top-left ("MurHG"). Underground the back
/// walls rise tall and the front ones stay low parapets; on land an edge is a lip, a low cliff on the front edges,
/// and the world's water or gulf beyond.
/// </summary>
public static class WallArt
{
    public const int Count = 20;

    /// <summary>The edge a variant stands on and its number among the variants of that edge.</summary>
    public static (Side Side, int Detail) Of(int variant) => variant switch
    {
        < 4 => (Side.G, variant),
        < 8 => (Side.A, variant - 4),
        < 14 => (Side.E, variant - 8),
        _ => (Side.C, variant - 14),
    };

    public static ArtFrame Frame(WorldLook look, int variant)
    {
        var (side, _) = Of(variant);
        var pts = new List<SKPoint>();
        if (look.Land)
        {
            // The lip inside the cell and the whole void cell beyond, from the foot of the cliff to the grass tips.
            foreach (float t in new[] { -0.5f, 0.5f })
                foreach (float o in new[] { -0.25f, 1f })
                    foreach (float h in new[] { 0f, Shore.CliffDepth + 0.18f })
                        pts.Add(side.Screen(t, o, h));
                    }
        else if (side.IsBack())
        {
            float T = Masonry.Thickness;
            foreach (float t in new[] { -0.5f - T, 0.5f + T })
                foreach (float o in new[] { -0.45f, T })
                    foreach (float h in new[] { 0f, Masonry.BackHeight + 0.05f })
                        pts.Add(side.Screen(t, o, h));
        }
        else
        {
            float T = Masonry.Thickness;
            foreach (float t in new[] { -0.5f - T, 0.5f + T })
                foreach (float o in new[] { -0.06f, T })
                    foreach (float h in new[] { -Masonry.Drop, Masonry.FrontHeight + 0.12f })
                        pts.Add(side.Screen(t, o, h));
        }
        return Frames.Around(side.Middle(), pts, 0.05f);
    }

    public static void Draw(ArtCanvas c, WorldLook look, int variant)
    {
        var (side, detail) = Of(variant);
        using var _ = Sides.FromPivot(c, side.Middle());
        if (look.Land) LandEdge(c, look, side, detail);
        else if (side.IsBack()) Masonry.BackWall(c, look, side, detail);
        else Masonry.FrontWall(c, look, side, detail);
    }

    /// <summary>One land edge of the cell at the origin: what lies beyond, the cliff and bank of a front edge, the lip.</summary>
    public static void LandEdge(ArtCanvas c, WorldLook look, Side side, int detail, bool bank = true)
    {
        Shore.Beyond(c, look, side, detail);
        if (!side.IsBack())
        {
            Shore.Cliff(c, look, side);
            if (bank) Shore.Bank(c, look, side, detail);
        }
        Shore.Lip(c, look, side);
    }
}

/// <summary>Frames fitted around the points a drawing reaches.</summary>
public static class Frames
{
    /// <summary>
    /// The smallest frame holding every point (given relative to the cell centre) with a margin, pivoted on
    /// <paramref name="pivot"/> (also relative to the cell centre).
    /// </summary>
    public static ArtFrame Around(SKPoint pivot, IEnumerable<SKPoint> points, float margin)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        minX = MathF.Min(minX, pivot.X); maxX = MathF.Max(maxX, pivot.X);
        minY = MathF.Min(minY, pivot.Y); maxY = MathF.Max(maxY, pivot.Y);
        return ArtFrame.Around(pivot.X - minX + margin, maxX - pivot.X + margin, pivot.Y - minY + margin, maxY - pivot.Y + margin);
    }

    /// <summary>The corners of the cells at the given cell-space offsets, at the given heights.</summary>
    public static IEnumerable<SKPoint> Cells(IEnumerable<(float U, float V)> cells, params float[] heights)
    {
        foreach (var (u, v) in cells)
            foreach (float h in heights)
            {
                yield return Iso.P(u - 0.5f, v - 0.5f, h);
                yield return Iso.P(u + 0.5f, v - 0.5f, h);
                yield return Iso.P(u + 0.5f, v + 0.5f, h);
                yield return Iso.P(u - 0.5f, v + 0.5f, h);
            }
    }
}
