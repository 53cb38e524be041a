using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The minimap uncovers itself around the hero: each cell is painted once, and the picture goes to the screen again only
// in a frame that uncovered something.
public partial class GameUI
{
    private Texture? _miniMap;
    private int[,]? _mmAlpha;
    private SpriteRenderer? _cadre;

    /// <summary>How many times the minimap picture was handed to the screen again (for tests and the benchmark).</summary>
    public int MiniMapUploads { get; private set; }

    /// <summary>The stage hands over its minimap picture and cell kinds whenever a stage is built or loaded.</summary>
    public void SetMiniMap(Texture? texture, int[,]? alpha)
    {
        _miniMap = texture;
        _mmAlpha = alpha;
        _cadre ??= MMCadre.GetComponent<SpriteRenderer>();
        if (_cadre == null) return;
        if (texture == null)
        {
            _cadre.Sprite = null;
            return;
        }
        // A new sprite over the whole picture, pivoted on its lower-left corner at 100 pixels per unit, fitted to the frame.
        _cadre.Sprite = SpriteAsset.Whole(texture, Vector2.Zero, 100);
        float m = 80f / Math.Max(texture.Width, texture.Height);
        MMCadre.LocalScale = new Vector3(m, m, 0);
        // The map's middle at the frame's middle, whatever its turn.
        var middle = new Vector2(texture.Width, texture.Height) / 200f * m;
        float a = MMCadre.Rotation * (MathF.PI / 180f);
        var turned = new Vector2(middle.X * MathF.Cos(a) - middle.Y * MathF.Sin(a), middle.X * MathF.Sin(a) + middle.Y * MathF.Cos(a));
        MMCadre.LocalPosition = new Vector3(-turned, 0);
    }

    private void UpdateMiniMap(StageManager stage)
    {
        if (_miniMap == null || _mmAlpha == null || stage.boardHolder == null) return;
        var board = stage.boardHolder.Position;
        var (r, k) = HudRules.HeroCell(new Vector2(board.X, board.Y));
        if (MMSprite != null) MMSprite.LocalPosition = new Vector3(k * 0.03f, r * 0.03f, 0);
        int n = _mmAlpha.GetLength(0), m = _mmAlpha.GetLength(1);
        int reach = (int)HudRules.RevealRadius;
        bool revealed = false;
        // Only cells within the radius can be uncovered: the square around the hero holds them all.
        for (int i = Math.Max(0, r - reach); i <= Math.Min(n - 1, r + reach); i++)
            for (int j = Math.Max(0, k - reach); j <= Math.Min(m - 1, k + reach); j++)
            {
                int v = _mmAlpha[i, j];
                if (v < 1 || v > 9) continue;
                float di = r - i, dj = k - j;
                if (MathF.Sqrt(di * di + dj * dj) >= HudRules.RevealRadius) continue;
                Paint(i, j, HudRules.MiniMapColor(v));
                _mmAlpha[i, j] = v + 10;
                revealed = true;
            }
        if (!revealed) return;
        _miniMap.Apply();
        MiniMapUploads++;
    }

    private void Paint(int i, int j, Color color)
    {
        var c = color.ToColor32();
        for (int dy = 0; dy < 3; dy++)
            for (int dx = 0; dx < 3; dx++)
                _miniMap!.SetPixel(3 * j + dx, 3 * i + dy, c);
    }
}
