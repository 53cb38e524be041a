using Umbrafell.Art.Heroes;
using Umbrafell.Art.Menus;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The menus' pictures, and what the game tells them: which aspect a slot's hero wears on each layer, read from the
/// slot's bag record by the same rules the hero's own drawing follows (a quiver shows no off hand; an item without a
/// known weapon type leaves the hand empty).
/// </summary>
public static class MenuPictures
{
    public static void Register(Resources resources) => MenuArt.Register(resources);

    /// <summary>The look of a class wearing the equipment of <paramref name="bag"/> (none: a new hero).</summary>
    public static HeroLook LookOf(string classe, InvDatas? bag)
    {
        var hero = HeroClasses.All.FirstOrDefault(h => h.Name == classe) ?? HeroClasses.Necro;
        if (bag == null) return HeroFigures.Default(hero);
        var weapon = Enum.TryParse<WeaponKind>(bag.Right?.Type, out var kind) && kind != WeaponKind.None && bag.Right?.Type != "None"
            ? kind : WeaponKind.None;
        int left = bag.Left == null || bag.Left.Type == "Quiver" ? 0 : bag.Left.Aspect;
        return new HeroLook(hero, Aspect(bag.Head), Aspect(bag.Chest), Aspect(bag.Foots), left,
            weapon, weapon == WeaponKind.None ? 0 : Aspect(bag.Right));
    }

    private static int Aspect(ItemsDatas? item) => item == null ? 0 : Math.Clamp(item.Aspect, 0, HeroAspects.Count - 1);

    /// <summary>The figure of a slot card, drawn on first use.</summary>
    public static SpriteAsset? Doll(Resources resources, HeroLook look) =>
        resources.Load<SpriteSheet>(MenuArt.DollSheet(resources, look)).Find(MenuArt.Doll);

    /// <summary>A class's large figure (the carousel and the intro).</summary>
    public static SpriteAsset? Figure(Resources resources, string classe) =>
        resources.Load<SpriteSheet>(MenuArt.FigureSheet).Find(MenuArt.Figure(classe));

    public static SpriteAsset Icon(Resources resources, string name) =>
        resources.Load<SpriteSheet>(MenuArt.IconSheet).Find(name) ?? throw new KeyNotFoundException($"The menu icons have no picture \"{name}\".");
}
