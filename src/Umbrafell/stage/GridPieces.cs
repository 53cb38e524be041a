using Umbrafell.Engine;
using Umbrafell.Stage.Grids;

namespace Umbrafell;

/// <summary>
/// Every grid template of the catalogue as an object template "Decors/Grilles/" + name: one sprite renderer showing
/// the template picture (100 pixels per unit, pivot at the bottom-left), which the stage generator lays out and reads.
/// </summary>
public static class GridPieces
{
    public static void Register(Resources resources, GridCatalog? catalogue = null)
    {
        var grids = catalogue ?? GridCatalog.Default;
        foreach (var name in grids.Names)
        {
            string piece = name;
            resources.RegisterTemplate(GridLayouts.ResourceFolder + piece, o => o.AddComponent<SpriteRenderer>().Sprite = grids.GetSprite(piece));
        }
    }
}
