using System.Numerics;
using Umbrafell.Art.Heroes;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The five hero templates "Sprites/" + class and the ground shadow "Game/Shadow". A hero is a root carrying its
/// component and collision box, with one child per drawn layer (sprite and animator) stacked in a fixed order that
/// reads right in both facings: the hand behind the body is cut where the body hides it when its frames are drawn.
/// </summary>
public static class HeroTemplates
{
    public const string Prefix = "Sprites/";
    public const string ShadowTemplate = "Game/Shadow";
    public const string Layer = "Sprites";

    /// <summary>
    /// The layers' sorting orders on the "Sprites" layer, back to front: 13 to 17, between the stage's depth bands
    /// above the screen's middle (up to 12) and below it (from 18), since the hero always stands at the middle.
    /// </summary>
    public static int OrderOf(HeroLayer layer) => layer switch
    {
        HeroLayer.Foots => 13, HeroLayer.Chest => 14, HeroLayer.Head => 15, HeroLayer.Left => 16, _ => 17,
    };

    /// <summary>The hero's collision box (feet on the origin), used to hit-test projectiles.</summary>
    public static readonly Vector2 BoxSize = new(0.36f, 0.78f);
    public static readonly Vector2 BoxOffset = new(0, 0.41f);

    public static void Register(Resources resources)
    {
        HeroArt.Register(resources);
        foreach (var hero in HeroClasses.All)
            resources.RegisterTemplate(Prefix + hero.Name, root => BuildHero(root, hero));
        resources.RegisterTemplate(ShadowTemplate, BuildShadow);
    }

    private static void BuildHero(GameObject root, HeroClass hero)
    {
        root.AddComponent<PlayerManager>();
        var box = root.AddComponent<BoxCollider>();
        box.Size = BoxSize;
        box.Offset = BoxOffset;
        AddLayers(root, hero);
    }

    /// <summary>Adds the five layer children, each showing the class's default set standing SE.</summary>
    public static void AddLayers(GameObject root, HeroClass hero)
    {
        foreach (var layer in Enum.GetValues<HeroLayer>())
        {
            var o = root.Scene.CreateObject(layer.ToString(), root);
            var sprite = o.AddComponent<SpriteRenderer>();
            sprite.SortingLayerName = Layer;
            sprite.SortingOrder = OrderOf(layer);
            o.AddComponent<Animator>().SetAnimationSet(HeroArt.DefaultSet(hero, layer).AnimationPath);
        }
    }

    private static void BuildShadow(GameObject root)
    {
        var r = root.AddComponent<SpriteRenderer>();
        r.Sprite = root.Scene.Host.Resources.TryLoadSprite(ShadowArt.Sheet);
        // On the floor, over the tiles and roads and under every standing thing.
        r.SortingLayerName = "Floors";
        r.SortingOrder = 50;
    }
}
