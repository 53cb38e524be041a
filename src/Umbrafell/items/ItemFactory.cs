using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>Makes the scene object and component of an item of a given kind.</summary>
public static class ItemFactory
{
    public static Equipment AddKind(GameObject o, ItemKindId kind) => kind switch
    {
        ItemKindId.Arme => o.AddComponent<Arme>(),
        ItemKindId.Armor => o.AddComponent<Armor>(),
        ItemKindId.Boots => o.AddComponent<Boots>(),
        ItemKindId.Helmet => o.AddComponent<Helmet>(),
        ItemKindId.Necklace => o.AddComponent<Necklace>(),
        _ => o.AddComponent<Shield>(),
    };

    /// <summary>A new object named <paramref name="name"/> holding an empty item of <paramref name="kind"/>.</summary>
    public static Equipment Create(Scene scene, string name, ItemKindId kind, GameObject? parent = null) =>
        AddKind(scene.CreateObject(name, parent), kind);

    /// <summary>An empty item of the class that holds <paramref name="type"/> in the bag and the stash (unknown types are weapons).</summary>
    public static Equipment CreateForStoredType(Scene scene, string? type, GameObject? parent = null) =>
        Create(scene, type ?? "", ItemTypes.KindForStoredType(type), parent);
}
