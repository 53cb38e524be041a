using System.Numerics;
using Umbrafell.Engine;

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
            var c = ReadPixel(r.Sprite, posI - (int)MathF.Floor(100 * p.X), posJ - (int)MathF.Floor(100 * p.Y));
            if (!TemplateColors.Is(c, TemplateColors.Black)) return c;
        }
        return TemplateColors.Black;
    }

    private static Color ReadPixel(SpriteAsset sprite, int x, int y)
    {
        var px = sprite.GetPixel(x, y);
        return px.A == 0 ? TemplateColors.Black : px.ToColor();
    }

    /// <summary>
    /// Reads the pieces of the stage being generated. Their origins are taken once, so the passes over the map do
    /// one pixel read per piece instead of a transform per lookup.
    /// </summary>
    internal sealed class TemplateReader
    {
        private readonly SpriteAsset[] _sprites;
        private readonly int[] _originX, _originY;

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

        /// <summary>Same answer as <see cref="GetColor"/>.</summary>
        public Color ColorAt(int posI, int posJ)
        {
            for (int k = 0; k < _sprites.Length; k++)
            {
                var c = ReadPixel(_sprites[k], posI - _originX[k], posJ - _originY[k]);
                if (!TemplateColors.Is(c, TemplateColors.Black)) return c;
            }
            return TemplateColors.Black;
        }

        /// <summary>The colour at the centre of cell (i, j).</summary>
        public Color CellColor(int i, int j) => ColorAt(20 * i + 10, 20 * j + 10);
    }
}
