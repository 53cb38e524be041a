using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Stage.Grids;

namespace Umbrafell;

public partial class StageManager
{
    /// <summary>Width and height in world units of the union of the renderers' bounds.</summary>
    public static Vector3 GetSize(IReadOnlyList<SpriteRenderer> Renders)
    {
        float minX = 1000, minY = 1000, maxX = -1000, maxY = -1000;
        foreach (var r in Renders)
        {
            var b = r.Bounds;
            minX = Math.Min(minX, b.Min.X);
            minY = Math.Min(minY, b.Min.Y);
            maxX = Math.Max(maxX, b.Max.X);
            maxY = Math.Max(maxY, b.Max.Y);
        }
        return new Vector3(maxX - minX, maxY - minY, 0);
    }

    /// <summary>
    /// The template colour at template pixel (posI, posJ): the first piece whose picture holds a colour other than
    /// opaque black there. Transparent pixels and points outside every picture read as opaque black.
    /// </summary>
    public static Color GetColor(IReadOnlyList<SpriteRenderer> Renders, int posI, int posJ)
    {
        foreach (var r in Renders)
        {
            if (r.Sprite == null) continue;
            var p = r.GameObject.Position;
            var c = r.Sprite.GetPixel(Local(posI - (int)MathF.Floor(100 * p.X), r.Sprite), Local(posJ - (int)MathF.Floor(100 * p.Y), r.Sprite));
            if (TemplateColors.Classify(c) != TemplateColor.Black) return c.ToColor();
        }
        return Color.Black;
    }

    // Template positions count pixels at 100 per unit; a picture drawn at another scale (one pixel per cell) is read
    // at the pixel covering the same point.
    private static int Local(int pixels100, SpriteAsset sprite) =>
        sprite.PixelsPerUnit == 100f ? pixels100 : (int)MathF.Floor(pixels100 * sprite.PixelsPerUnit / 100f);

    /// <summary>
    /// The template colours of the stage being generated, read once per cell at its centre pixel (and one cell
    /// beyond the map all round, which the wall pass looks at), so the passes over the map share one reading.
    /// </summary>
    internal sealed class TemplateReader : ITemplateCells
    {
        private readonly SpriteAsset[] _sprites;
        private readonly int[] _originX, _originY;
        private TemplateColor[,] _cells = new TemplateColor[0, 0];

        public TemplateReader(List<GameObject> pieces)
        {
            var renderers = new List<SpriteRenderer>();
            foreach (var g in pieces) g.GetComponentsInChildren(renderers);
            Renderers = renderers;
            var withSprite = renderers.Where(r => r.Sprite != null).ToArray();
            _sprites = withSprite.Select(r => r.Sprite!).ToArray();
            _originX = withSprite.Select(r => (int)MathF.Floor(100 * r.GameObject.Position.X)).ToArray();
            _originY = withSprite.Select(r => (int)MathF.Floor(100 * r.GameObject.Position.Y)).ToArray();
        }

        public IReadOnlyList<SpriteRenderer> Renderers { get; }
        public int Width { get; private set; }
        public int Height { get; private set; }

        /// <summary>Reads the cells of a map of <paramref name="sizeI"/> × <paramref name="sizeJ"/>.</summary>
        public void Read(int sizeI, int sizeJ)
        {
            Width = sizeI;
            Height = sizeJ;
            _cells = new TemplateColor[sizeI + 2, sizeJ + 2];
            for (int i = -1; i <= sizeI; i++)
                for (int j = -1; j <= sizeJ; j++)
                    _cells[i + 1, j + 1] = Classify(i, j);
        }

        /// <summary>The colour of cell (i, j), as <see cref="GetColor"/> reads it at the cell's centre.</summary>
        public TemplateColor this[int i, int j] =>
            (uint)(i + 1) < (uint)_cells.GetLength(0) && (uint)(j + 1) < (uint)_cells.GetLength(1) ? _cells[i + 1, j + 1] : Classify(i, j);

        private TemplateColor Classify(int i, int j)
        {
            int px = 20 * i + 10, py = 20 * j + 10;
            for (int k = 0; k < _sprites.Length; k++)
            {
                var s = _sprites[k];
                var c = TemplateColors.Classify(s.GetPixel(Local(px - _originX[k], s), Local(py - _originY[k], s)));
                if (c != TemplateColor.Black) return c;
            }
            return TemplateColor.Black;
        }
    }
}
