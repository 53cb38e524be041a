using Umbrafell.Art.Skills;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The skill icon templates "Skills/" + class + "/Skills_" + k, one per skill in the catalogue's order: each a picture
/// on the "GUI" layer (the screens that show it may move it to theirs).
/// </summary>
public static class SkillArt
{
    public const string Prefix = "Skills/";
    public const string Layer = "GUI";
    public const int Order = 8;

    /// <summary>Which picture each skill of each class shows.</summary>
    public static readonly IReadOnlyDictionary<string, IconGlyph[]> Glyphs = new Dictionary<string, IconGlyph[]>(StringComparer.Ordinal)
    {
        ["Warrior"] = new[] { IconGlyph.FireSword, IconGlyph.Charge, IconGlyph.ManaBall, IconGlyph.PowerUp, IconGlyph.Efreet, IconGlyph.Zeal, IconGlyph.ManaShield, IconGlyph.Jump },
        ["Archer"] = new[] { IconGlyph.FireArrow, IconGlyph.IceArrow, IconGlyph.MultiArrow, IconGlyph.PierceArrow, IconGlyph.Fairy, IconGlyph.BowPower, IconGlyph.RingArrow, IconGlyph.LifeLeech },
        ["Wizard"] = new[] { IconGlyph.FireBall, IconGlyph.IceBall, IconGlyph.MagicUp, IconGlyph.FireWave, IconGlyph.Clone, IconGlyph.Healing, IconGlyph.Lightning, IconGlyph.ManaLeech },
        ["Necro"] = new[] { IconGlyph.Skeleton, IconGlyph.DeathBall, IconGlyph.SummonMastery, IconGlyph.BoneBlade, IconGlyph.Lich, IconGlyph.IceRing, IconGlyph.ManaShield, IconGlyph.VampireLeech },
        ["Paladin"] = new[] { IconGlyph.HolySword, IconGlyph.HolyArrow, IconGlyph.HolyBall, IconGlyph.Blessing, IconGlyph.Golem, IconGlyph.HolyZeal, IconGlyph.ManaShield, IconGlyph.Earthquake },
    };

    public static string TemplatePath(string classe, int index) => Prefix + classe + "/Skills_" + index;

    public static void Register(Resources resources)
    {
        foreach (var (classe, glyphs) in Glyphs)
        {
            SkillIcons.Register(resources, classe, glyphs);
            for (int k = 0; k < glyphs.Length; k++)
            {
                string sprite = SkillIcons.SheetPath(classe) + "/" + SkillIcons.SpriteName(k);
                resources.RegisterTemplate(TemplatePath(classe, k), o =>
                {
                    var r = o.AddComponent<SpriteRenderer>();
                    r.Sprite = o.Scene.Host.Resources.TryLoadSprite(sprite);
                    r.SortingLayerName = Layer;
                    r.SortingOrder = Order;
                });
            }
        }
    }
}
