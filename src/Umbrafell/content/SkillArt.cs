using Umbrafell.Art.Skills;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The skill icons: each class's sheet "Skills/" + class + "/Icons" of eight pictures "Skill0" to "Skill7", in the
/// catalogue's order, which the skill buttons of the HUD and the skills page show.
/// </summary>
public static class SkillArt
{
    /// <summary>Which picture each skill of each class shows.</summary>
    public static readonly IReadOnlyDictionary<string, IconGlyph[]> Glyphs = new Dictionary<string, IconGlyph[]>(StringComparer.Ordinal)
    {
        ["Warrior"] = new[] { IconGlyph.FireSword, IconGlyph.Charge, IconGlyph.ManaBall, IconGlyph.PowerUp, IconGlyph.Efreet, IconGlyph.Zeal, IconGlyph.ManaShield, IconGlyph.Jump },
        ["Archer"] = new[] { IconGlyph.FireArrow, IconGlyph.IceArrow, IconGlyph.MultiArrow, IconGlyph.PierceArrow, IconGlyph.Fairy, IconGlyph.BowPower, IconGlyph.RingArrow, IconGlyph.LifeLeech },
        ["Wizard"] = new[] { IconGlyph.FireBall, IconGlyph.IceBall, IconGlyph.MagicUp, IconGlyph.FireWave, IconGlyph.Clone, IconGlyph.Healing, IconGlyph.Lightning, IconGlyph.ManaLeech },
        ["Necro"] = new[] { IconGlyph.Skeleton, IconGlyph.DeathBall, IconGlyph.SummonMastery, IconGlyph.BoneBlade, IconGlyph.Lich, IconGlyph.IceRing, IconGlyph.ManaShield, IconGlyph.VampireLeech },
        ["Paladin"] = new[] { IconGlyph.HolySword, IconGlyph.HolyArrow, IconGlyph.HolyBall, IconGlyph.Blessing, IconGlyph.Golem, IconGlyph.HolyZeal, IconGlyph.ManaShield, IconGlyph.Earthquake },
    };

    public static void Register(Resources resources)
    {
        foreach (var (classe, glyphs) in Glyphs) SkillIcons.Register(resources, classe, glyphs);
    }
}
