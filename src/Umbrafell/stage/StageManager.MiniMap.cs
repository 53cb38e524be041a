using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

public partial class StageManager
{
    private static readonly Color Hidden = new(1, 1, 1, 0);

    /// <summary>Paints the nine pixels of cell (PosI, PosJ) in the colour of kind <paramref name="mmType"/>, hidden, and stores the kind.</summary>
    public void AddMiniMap(int PosI, int PosJ, int mmType)
    {
        if ((uint)PosI >= (uint)SizeI || (uint)PosJ >= (uint)SizeJ) return;
        PaintMiniMapCell(PosI, PosJ, KindColor(mmType).WithAlpha(0));
        MMAlpha[PosI, PosJ] = mmType;
    }

    public Texture? GetMiniMap() => MiniMap;
    public int[,] GetMMAlpha() => MMAlpha;

    /// <summary>The colour of a minimap kind.</summary>
    public static Color KindColor(int mmType) => mmType switch
    {
        2 => new Color(0.5f, 0.5f, 0.5f),
        3 => new Color(1f, 0.92f, 0.01f),
        4 => new Color(0f, 1f, 0f),
        5 => new Color(0f, 0f, 0f),
        _ => new Color(0.8f, 0.8f, 0.8f),
    };

    /// <summary>The colour a restored stage shows for a stored kind: revealed kinds opaque, the rest clear.</summary>
    public static Color RestoredColor(int mmAlpha) => mmAlpha switch
    {
        11 => new Color(0.7f, 0.7f, 0.7f),
        12 => new Color(0.5f, 0.5f, 0.5f),
        13 => new Color(1f, 0.92f, 0.01f),
        14 => new Color(0f, 1f, 0f),
        _ => Hidden,
    };

    /// <summary>Cell (i, j) owns the pixels (3j + dx, 3i + dy).</summary>
    public void PaintMiniMapCell(int i, int j, Color c)
    {
        if (MiniMap == null) return;
        var c32 = c.ToColor32();
        for (int dy = 0; dy < 3; dy++)
            for (int dx = 0; dx < 3; dx++)
                MiniMap.SetPixel(3 * j + dx, 3 * i + dy, c32);
    }

    /// <summary>The minimap as a sprite for the HUD's frame: bottom-left pivot, 100 pixels per unit.</summary>
    public SpriteAsset? MiniMapSprite { get; private set; }

    /// <summary>The scale that fits the minimap into the HUD's 80-pixel frame.</summary>
    public float MiniMapScale => MiniMap == null ? 0 : 80f / Math.Max(MiniMap.Width, MiniMap.Height);

    private void ApplyMiniMap()
    {
        if (MiniMap == null) return;
        MiniMap.Apply();
        MiniMapSprite = SpriteAsset.Whole(MiniMap, Vector2.Zero, 100);
        GlobalVars.GameUI?.SetMiniMap(MiniMap, MMAlpha);
    }
}
