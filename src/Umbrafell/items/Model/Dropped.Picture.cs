using Umbrafell.Art.Items;
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The item's picture: its icon, the rarity ring under it and an orb's glow, all on one sorting layer.
public partial class Dropped
{
    public const string SheetPath = ItemSheetLayout.Path;
    public const string CirclesPath = RarityRings.Path;
    public const string OrbEffectPath = "Equipments/Orb";

    /// <summary>Smallest touch area on the floor, in world units, so small icons stay easy to touch.</summary>
    public const float MinTouchSize = 0.5f;

    /// <summary>
    /// Builds the picture on <paramref name="layer"/> at <paramref name="order"/>: floors use ("Floors", 10), screens ("Menus", 15).
    /// A potion's template already has its picture; only its layer is set.
    /// </summary>
    public void InitDropped(string layer, int order)
    {
        if (PickupTable.IsPotion(Type))
        {
            var own = GetComponent<SpriteRenderer>();
            if (own == null) GlobalVars.Services.Log.Write($"InitDropped: the {Type} template has no picture.");
            else SetRenderer(own, layer, order);
            return;
        }

        var resources = Host.Resources;
        var renderer = GetComponent<SpriteRenderer>() ?? GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteAt(resources, SheetPath, ItemTypes.SheetIndex(Type, Aspect));
        SetRenderer(renderer, layer, order);
        GameObject.Name = Type;

        DestroyNow(Circle);
        Circle = Scene.CreateObject("Circle", GameObject);
        Circle.LocalPosition = Vector3.Zero;
        Circle.LocalScale = new Vector3(0.85f, 0.85f, 0f);
        var ring = Circle.AddComponent<SpriteRenderer>();
        ring.Sprite = SpriteAt(resources, CirclesPath, Rare + 1);
        SetRenderer(ring, layer, order - 2);

        DestroyNow(Effect);
        Effect = null;
        if (Type == "Orb")
        {
            string path = OrbEffectPath + Aspect.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var template = resources.TryGetTemplate(path);
            if (template == null)
            {
                GlobalVars.Services.Log.Write($"InitDropped: no orb overlay at \"{path}\".");
                return;
            }
            Effect = Scene.Instantiate(template, GameObject.Position, GameObject);
            Effect.LocalPosition = Vector3.Zero;
            var glow = Effect.GetComponent<SpriteRenderer>();
            if (glow != null) SetRenderer(glow, layer, order - 1);
        }
    }

    /// <summary>Moves the picture to another layer: the ring two orders below, an orb's glow one below.</summary>
    public void SetLayer(string layer, int order)
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null) SetRenderer(renderer, layer, order);
        var ring = Circle != null && !Circle.IsDestroyed ? Circle.GetComponent<SpriteRenderer>() : null;
        if (ring != null) SetRenderer(ring, layer, order - 2);
        if (Type == "Orb" && Effect != null && !Effect.IsDestroyed && Effect.GetComponent<SpriteRenderer>() is { } glow)
            SetRenderer(glow, layer, order - 1);
    }

    /// <summary>The touch area on the floor: the drawn picture's rectangle, at least <see cref="MinTouchSize"/> each way.</summary>
    public Bounds GetBounds()
    {
        var renderer = GetComponent<SpriteRenderer>();
        Bounds b;
        if (renderer != null) b = renderer.Bounds;
        else
        {
            var p = GameObject.Position;
            b = new Bounds(new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
        }
        var size = Vector2.Max(b.Size, new Vector2(MinTouchSize));
        return Bounds.FromCenter(b.Center, size);
    }

    protected override void OnDestroy() => DestroyNow(Circle);

    private static void SetRenderer(Renderer r, string layer, int order)
    {
        r.SortingLayerName = layer;
        r.SortingOrder = order;
    }

    private static void DestroyNow(GameObject? o)
    {
        if (o != null && !o.IsDestroyed) o.DestroyImmediate();
    }

    private static SpriteAsset? SpriteAt(Resources resources, string path, int index)
    {
        var all = resources.LoadAll(path);
        if ((uint)index < (uint)all.Count && all[index] is SpriteAsset sprite) return sprite;
        GlobalVars.Services.Log.Write($"No item picture {index} in \"{path}\" ({all.Count} entries).");
        return null;
    }
}
