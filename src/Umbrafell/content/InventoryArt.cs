using Umbrafell.Art;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>Registers the inventory screen's sheet "UI/Inventory" and finds its pictures. Nothing is drawn until first loaded.</summary>
public static class InventoryArt
{
    public static void Register(Resources resources) =>
        ArtRegistry.Sheet(resources, InventoryPictures.Sheet, InventoryPictures.Draw, InventoryPictures.PixelsPerUnit);

    /// <summary>A picture of the inventory sheet.</summary>
    public static SpriteAsset Get(Resources resources, string name) =>
        resources.Load<SpriteSheet>(InventoryPictures.Sheet).Find(name)
        ?? throw new KeyNotFoundException($"The inventory sheet has no picture \"{name}\".");

    /// <summary>Normal, hover and pressed faces of a button of the sheet.</summary>
    public static SpriteAsset[] Faces(Resources resources, string[] names) =>
        new[] { Get(resources, names[0]), Get(resources, names[1]), Get(resources, names[2]) };

    /// <summary>A picture of the HUD's sheet (the page icons, the close cross).</summary>
    public static SpriteAsset Hud(Resources resources, string name) =>
        resources.Load<SpriteSheet>(HudArt.Sheet).Find(name) ?? throw new KeyNotFoundException($"The HUD sheet has no picture \"{name}\".");

    /// <summary>A picture of the kit's sheet.</summary>
    public static SpriteAsset Kit(Resources resources, string name) => UiSprites.Get(resources, name);
}
