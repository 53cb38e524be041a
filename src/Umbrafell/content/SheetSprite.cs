using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>The sprite renderer most templates carry: one picture of a registered sheet, on a sorting layer.</summary>
internal static class SheetSprite
{
    /// <summary>Adds the renderer; a sheet or picture that is not there leaves it empty rather than failing the build.</summary>
    public static SpriteRenderer Show(GameObject o, string sheet, string name, string layer, int order)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = o.Scene.Host.Resources.TryLoadSheet(sheet)?.Find(name);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }
}
