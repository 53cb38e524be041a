namespace Umbrafell;

/// <summary>What a skill button does when pressed.</summary>
public enum SkillAction
{
    /// <summary>Nothing: the skill works on its own.</summary>
    Passive,
    /// <summary>Switches the attack mode <see cref="SkillRow.Mode"/> on or off.</summary>
    AttackMode,
    /// <summary>Switches the arrow mode <see cref="SkillRow.Mode"/> on or off.</summary>
    ArrowMode,
    /// <summary>Switches the aura <see cref="SkillRow.Mode"/> on or off.</summary>
    Aura,
    /// <summary>Asks for the spell <see cref="SkillRow.Name"/>, cast by the next cast animation.</summary>
    Spell,
    /// <summary>Summons the ally kind <see cref="SkillRow.Name"/>.</summary>
    Summon,
}

/// <summary>What a number of a skill's description stands for (tests measure each kind in play).</summary>
public enum FigureKind
{
    /// <summary>Mana the skill costs, at its activation, per blow, per shot or per cast as the skill pays.</summary>
    Cost,
    /// <summary>Fire, ice or holy damage added to the hit.</summary>
    FireAdded, IceAdded, HolyAdded,
    /// <summary>Percent added to the damage of the hit.</summary>
    DamageBonus,
    /// <summary>Percent of a normal hit that each hit deals.</summary>
    DamageShare,
    /// <summary>Percent added to every spell's damage.</summary>
    SpellBonus,
    /// <summary>Strikes of a series, arrows of a shot.</summary>
    Strikes, Arrows,
    /// <summary>Percent of the damage dealt turned into life or mana.</summary>
    LifeLeech, ManaLeech,
    /// <summary>Percent of the damage taken paid with mana.</summary>
    ShieldShare,
    /// <summary>Percent of the maximum life restored.</summary>
    HealShare,
    /// <summary>Skeletons that may stand at once.</summary>
    MaxSkeletons,
    /// <summary>Damage of one blow or ball of the ally.</summary>
    AllyDamage,
    /// <summary>Fire the allies' blows gain.</summary>
    AllyFire,
    /// <summary>Damage of the freezing hit (its middle).</summary>
    FreezeDamage,
}

/// <summary>The levels a figure is worked out from: the skill's effective level and the intelligence part.</summary>
public readonly record struct SkillLevel(int S, int F);

/// <summary>One number of a description: its meaning and its value at a level.</summary>
public readonly record struct SkillFigure(FigureKind Kind, Func<SkillLevel, float> Value);

/// <summary>
/// One skill of one class: what its button does (and with which weapon it does nothing), what it costs, the numbers its
/// description shows, and the highest effective level it reaches when it has one.
/// </summary>
public sealed record SkillRow(int Index, SkillAction Action, int Mode, string Name, Func<SkillLevel, float> Cost,
    SkillFigure[] Figures)
{
    /// <summary>The skill does nothing while this weapon type is in hand ("" for none).</summary>
    public string RefusedWith { get; init; } = "";

    /// <summary>The highest effective level (the necromancer's summon mastery stops at 5); 0 for none.</summary>
    public int MaxLevel { get; init; }

    /// <summary>The hero level from which the skill can be learned: 0, 4, 8, 12 by pairs of skills.</summary>
    public int RequiredLevel => 4 * (Index / 2);

    /// <summary>True when the figure list shows "now" numbers for level <paramref name="s"/> (the next one past a cap does not exist).</summary>
    public bool Reaches(int s) => MaxLevel == 0 || s <= MaxLevel;
}
