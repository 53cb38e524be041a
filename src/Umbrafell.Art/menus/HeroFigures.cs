using System.Globalization;
using Umbrafell.Art.Heroes;

namespace Umbrafell.Art.Menus;

/// <summary>What a hero wears, as the menus draw it: the aspect on each body layer and the weapon in hand.</summary>
public sealed record HeroLook(HeroClass Class, int Head, int Chest, int Foots, int Left, WeaponKind Weapon, int WeaponAspect)
{
    /// <summary>A name that tells two looks apart (a resource path part).</summary>
    public string Key => string.Create(CultureInfo.InvariantCulture,
        $"{Class.Name}/{Head}.{Chest}.{Foots}.{Left}.{Weapon}{WeaponAspect}");
}

/// <summary>
/// A hero standing, facing the viewer, drawn with the very layers of its animations (so the menus show the figure the
/// stage will), in their stage order, with its ground shadow. The frame is fitted to the drawing, the pivot at its feet.
/// </summary>
public static class HeroFigures
{
    private static readonly HeroLayer[] Order = { HeroLayer.Foots, HeroLayer.Chest, HeroLayer.Head, HeroLayer.Left, HeroLayer.Right };

    /// <summary>A new hero of the class: nothing worn, the class's starting weapon.</summary>
    public static HeroLook Default(HeroClass hero)
    {
        var weapon = HeroArt.DefaultSet(hero, HeroLayer.Right);
        return new HeroLook(hero, 0, 0, 0, 0, weapon.Weapon, weapon.Aspect);
    }

    public static void AddFigure(SheetBuilder b, string name, HeroLook look)
    {
        var frame = new HeroFrame(look.Class, HeroMove.Stop, Facing.SE, 0);
        HeroRecorder.Add(b, name, c =>
        {
            c.GroundShadow(0, 0, ShadowArt.Width / 2, ShadowArt.Height / 2);
            foreach (var layer in Order) HeroArt.DrawLayer(c, frame, SetOf(look, layer));
        });
    }

    private static HeroSet SetOf(HeroLook look, HeroLayer layer)
    {
        int aspect = layer switch
        {
            HeroLayer.Head => look.Head,
            HeroLayer.Chest => look.Chest,
            HeroLayer.Foots => look.Foots,
            HeroLayer.Left => look.Left,
            _ => look.WeaponAspect,
        };
        aspect = Math.Clamp(aspect, 0, HeroAspects.Count - 1);
        var weapon = layer == HeroLayer.Right ? look.Weapon : WeaponKind.None;
        return new HeroSet(look.Class, layer, weapon, aspect + 1, aspect);
    }
}
