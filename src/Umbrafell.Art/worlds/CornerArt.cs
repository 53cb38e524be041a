using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// Corners, 10 per level type, where walls turn. By variant: 0 "CoinBD" and 2 "CoinHD" at the right corner of a void
/// cell whose three right-hand neighbours are floor (the cell above-right is closed); 1 "CoinBG" and 3 "CoinHG" at the
/// left corner of a void cell with floor on its left (the cell above-left is closed); 4 "CoinD" and 5 "CoinG" at the
/// right and left corners of a floor cell that juts into the void; and, on land only, 6 "CoinB", 7 "CoinH",
/// 8 "CoinGBD" and 9 "CoinGHD" on a floor cell whose bottom corner, top corner, top neighbour or bottom neighbour
/// borders the void. Underground the plain corners close the end of a back wall with a block as thick as the wall,
/// the H corners are the closed cell's low parapet (on "Roof", so it is cut where it passes behind a back wall) and
/// the B corners need nothing, the wall ending there facing away; on land they finish the shore.
/// </summary>
public static class CornerArt
{
    public const int Count = 10;

    // Each corner's pivot relative to the centre of the cell its rule looks at.
    internal static SKPoint Pivot(int variant) => variant switch
    {
        0 or 2 or 4 => Iso.P(0.5f, 0.5f),
        1 or 3 or 5 => Iso.P(-0.5f, -0.5f),
        _ => new SKPoint(0, 0),
    };

    // The cells a corner draws over, relative to its reference cell.
    private static (float, float)[] Reach(int variant) => variant switch
    {
        0 or 2 => new[] { (0f, 0f), (1f, 0f) },
        1 or 3 => new[] { (0f, 0f), (0f, -1f) },
        4 => new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f) },
        5 => new[] { (0f, 0f), (-1f, 0f), (-1f, -1f), (0f, -1f) },
        6 => new[] { (0f, 0f), (-1f, 0f), (-1f, 1f), (0f, 1f) },
        7 => new[] { (0f, 0f), (1f, 0f), (1f, -1f), (0f, -1f) },
        8 => new[] { (0f, 0f), (1f, -1f) },
        _ => new[] { (0f, 0f), (-1f, 1f) },
    };

    public static ArtFrame Frame(WorldLook look, int variant)
    {
        if (!look.Land)
        {
            var pts = new List<SKPoint>();
            var (u, v) = UvOf(variant);
            float reach = variant is 4 or 5 ? Masonry.Thickness + 0.05f : 0.2f;
            float top = variant is 4 or 5 ? Masonry.BackHeight + 0.1f : Masonry.FrontHeight + 0.15f;
            foreach (float du in new[] { -reach, reach })
                foreach (float dv in new[] { -reach, reach })
                    foreach (float h in new[] { -Masonry.Drop, top })
                        pts.Add(Iso.P(u + du, v + dv, h));
            if (variant is 2 or 3)
            {
                // The parapet reaches along the closed cell's edge.
                var (cu, cv) = variant == 2 ? (1f, 0f) : (0f, -1f);
                foreach (var p in Frames.Cells(new[] { (cu, cv) }, -Masonry.Drop, top)) pts.Add(p);
            }
            return Frames.Around(Pivot(variant), pts, 0.06f);
        }
        return Frames.Around(Pivot(variant), Frames.Cells(Reach(variant), 0f, Shore.CliffDepth + 0.18f), 0.05f);
    }

    private static (float U, float V) UvOf(int variant) => variant switch
    {
        0 or 2 or 4 => (0.5f, 0.5f),
        1 or 3 or 5 => (-0.5f, -0.5f),
        _ => (0f, 0f),
    };

    public static void Draw(ArtCanvas c, WorldLook look, int variant)
    {
        using var _ = Sides.FromPivot(c, Pivot(variant));
        if (look.Land) Land(c, look, variant);
        else Dungeon(c, look, variant);
    }

    private static void Dungeon(ArtCanvas c, WorldLook look, int variant)
    {
        const float T = Masonry.Thickness, H = Masonry.BackHeight;
        switch (variant)
        {
            case 0:
            case 1:
                // Where a back wall ends at a void cell's corner its end faces away from the viewer: nothing to add.
                break;
            case 2:
                // The closed cell above-right gets the parapet its bottom-left edge lacks. It runs behind the back wall
                // of the cell below-right, which the parapet's layer would otherwise paint over.
                using (BehindWall(c, -0.5f, 0.5f + T, 0.5f - T, 0.5f))
                using (Iso.In(c, SKMatrix.CreateTranslation(Iso.P(1, 0).X, Iso.P(1, 0).Y)))
                    Masonry.FrontWall(c, look, Side.A, 0);
                break;
            case 3:
                using (BehindWall(c, -0.5f, -0.5f + T, -0.5f - T, 0.5f))
                using (Iso.In(c, SKMatrix.CreateTranslation(Iso.P(0, -1).X, Iso.P(0, -1).Y)))
                    Masonry.FrontWall(c, look, Side.G, 0);
                break;
            // A floor cell's corner jutting into the void: the wall's end is closed by a block as thick as the wall.
            case 4: Masonry.Block(c, look, 0.5f, 0.5f + T, 0.5f, 0.5f + T, 0, H, look.Stone); break;
            case 5: Masonry.Block(c, look, -0.5f - T, -0.5f, -0.5f - T, -0.5f, 0, H, look.Stone); break;
            default: Masonry.Post(c, look, Vertex.Bottom); break;
        }
    }

    // Clips out the screen area of a back wall standing over u0..u1 × v0..v1 (cell space), so what is drawn now
    // seems to pass behind it.
    internal static Iso.Scope BehindWall(ArtCanvas c, float u0, float u1, float v0, float v1)
    {
        var corners = new List<SKPoint>();
        foreach (float u in new[] { u0, u1 })
            foreach (float v in new[] { v0, v1 })
                foreach (float h in new[] { 0f, Masonry.BackHeight + 0.02f })
                    corners.Add(Iso.P(u, v, h));
        using var wall = Solids.Silhouette(corners);
        var scope = Iso.In(c, SKMatrix.Identity);
        c.Canvas.ClipPath(wall, SKClipOperation.Difference, true);
        return scope;
    }

    private static void Land(ArtCanvas c, WorldLook look, int variant)
    {
        switch (variant)
        {
            case 0:
            case 1:
                // The closed cell's front edge over the void cell: its cliff and lip.
                var (u, v, side) = variant == 0 ? (1f, 0f, Side.A) : (0f, -1f, Side.G);
                using (Iso.In(c, SKMatrix.CreateTranslation(Iso.P(u, v).X, Iso.P(u, v).Y))) WallArt.LandEdge(c, look, side, variant, bank: false);
                break;
            case 2:
            case 3:
                var (bu, bv, bside) = variant == 2 ? (1f, 0f, Side.A) : (0f, -1f, Side.G);
                using (Iso.In(c, SKMatrix.CreateTranslation(Iso.P(bu, bv).X, Iso.P(bu, bv).Y))) Shore.Bank(c, look, bside, variant);
                break;
            case 4:
                Jut(c, look, Side.E, Side.G, Vertex.Right);
                break;
            case 5:
                Jut(c, look, Side.C, Side.A, Vertex.Left);
                break;
            case 6:
                Jut(c, look, Side.A, Side.G, Vertex.Bottom);
                break;
            case 7:
                Jut(c, look, Side.C, Side.E, Vertex.Top);
                break;
            case 8:
                Shore.BeyondCorner(c, look, Vertex.Top);
                break;
            default:
                Shore.BeyondCorner(c, look, Vertex.Bottom);
                Shore.Bank(c, look, Side.A, 1);
                break;
        }
    }

    // A floor cell's corner sticking out into the void: the liquid round it, then each edge's cliff or lip.
    private static void Jut(ArtCanvas c, WorldLook look, Side a, Side b, Vertex corner)
    {
        Shore.BeyondCorner(c, look, corner);
        Shore.Beyond(c, look, a, 0);
        Shore.Beyond(c, look, b, 1);
        foreach (var s in new[] { a, b })
            if (!s.IsBack())
            {
                Shore.Cliff(c, look, s);
                Shore.Bank(c, look, s, 2);
            }
        Shore.Lip(c, look, a);
        Shore.Lip(c, look, b);
    }
}
