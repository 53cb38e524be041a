/*
 * Holds the table of skill rows for every class and the lookups that read it. Small factory
 * methods build the rows, so classes with the same sort of skill share one shape and one set of
 * formulas from SkillFigures. A row keeps its formulas as functions of a SkillLevel, and they run
 * only when a caller supplies a level. Of turns a class name into its rows, Get picks one by
 * index, and ForMode searches them by action and mode.
 */
using static Umbrafell.SkillFigures;

namespace Umbrafell;

/// <summary>
/// Every class's eight skills, in the order of the skill bar and the skills page: what each button does and the numbers
/// each description shows. The hero's skills act from these same rows and figures.
/// </summary>
public static partial class SkillCatalogue
{
    /// <summary>
    /// NameId checks an index against this while Get checks the array's own length, so each class
    /// must keep exactly this many rows.
    /// </summary>
    public const int Count = 8;

    // A figure of a kind, from one of the shared functions.
    private static SkillFigure Fig(FigureKind kind, Func<SkillLevel, float> value) => new(kind, value);
    /// <summary>
    /// Only the number shown in the description; what Cost returns comes from the row's own cost
    /// function. Give both the same formula, or the text and the charge will differ.
    /// </summary>
    private static SkillFigure CostOf(Func<SkillLevel, float> cost) => new(FigureKind.Cost, cost);

    /// <summary>
    /// Free and Summoning must stay above Rows: static fields are initialised in textual order, and
    /// rows built earlier would capture null.
    /// </summary>
    private static readonly Func<SkillLevel, float> Free = _ => 0;
    private static readonly Func<SkillLevel, float> Summoning = l => GreatCost(l.S);

    /// <summary>
    /// Figures fill the text's variables in the order given, and the description passes on only the
    /// first three.
    /// </summary>
    private static SkillRow Toggle(int index, SkillAction action, int mode, Func<SkillLevel, float> cost, params SkillFigure[] figures) =>
        new(index, action, mode, "", cost, figures);

    /// <summary>
    /// Auras cost nothing and carry no cost figure, so their text gets no cost variable from here.
    /// </summary>
    private static SkillRow AuraRow(int index, int aura, params SkillFigure[] figures) =>
        new(index, SkillAction.Aura, aura, "", Free, figures);

    private static SkillRow SpellRow(int index, string spell, Func<SkillLevel, float> cost, params SkillFigure[] figures) =>
        new(index, SkillAction.Spell, 0, spell, cost, figures);

    /// <summary>
    /// The kind is looked up each time the damage figure is worked out, not when the table is
    /// built, so a wrong name does not show up at start-up.
    /// </summary>
    private static SkillRow SummonRow(int index, string kind) =>
        new(index, SkillAction.Summon, 0, kind, Summoning, new[]
        {
            Fig(FigureKind.AllyDamage, l => MinionKinds.Find(kind)!.Value.AverageDamage(l.S)), CostOf(Summoning),
        });

    private static SkillRow ShieldRow(int index) => AuraRow(index, 3, Fig(FigureKind.ShieldShare, l => ShieldShare(l.S)));

    /// <summary>
    /// The figures come in the order strikes, bonus, cost, which the text's variables must follow.
    /// RefusedWith is set on a copy through "with", since Toggle has no parameter for it.
    /// </summary>
    private static SkillRow SeriesRow(int index, string refusedWith) =>
        Toggle(index, SkillAction.AttackMode, 1, _ => SeriesCost,
            Fig(FigureKind.Strikes, l => SeriesStrikes(l.S)), Fig(FigureKind.DamageBonus, l => SeriesBonus(l.S)), CostOf(_ => SeriesCost))
        with { RefusedWith = refusedWith };

    private static SkillRow QuakeRow(int index, string spell) =>
        SpellRow(index, spell, _ => QuakeCost, Fig(FigureKind.DamageBonus, l => QuakeBonus(l.S)), CostOf(_ => QuakeCost));

    private static SkillRow BallRow(int index, string spell) =>
        SpellRow(index, spell, l => LightBallCost(l.S), Fig(FigureKind.DamageBonus, l => BallBonus(l.S)), CostOf(l => LightBallCost(l.S)));

    private static SkillRow BladeRow(int index, int mode, FigureKind element) =>
        Toggle(index, SkillAction.AttackMode, mode, l => BladeCost(l.S), Fig(element, l => ElementBonus(l.F, l.S)), CostOf(l => BladeCost(l.S)));

    /// <summary>
    /// The value function is a parameter because the elements differ: fire arrows use ElementBonus,
    /// ice and holy ones FrostBonus.
    /// </summary>
    private static SkillRow ArrowRow(int index, int mode, FigureKind element, Func<SkillLevel, float> value) =>
        Toggle(index, SkillAction.ArrowMode, mode, l => ElementArrowCost(l.S), Fig(element, value), CostOf(l => ElementArrowCost(l.S)));

    private static SkillRow LeechRow(int index, int aura, FigureKind kind) => AuraRow(index, aura, Fig(kind, l => LeechBonus(l.S)));

    /// <summary>
    /// A row's place in its array must equal its index: Get finds it by place, but its text id
    /// comes from row.Index. Warrior row 4 has its name at 105 + 2 × 4 = 113 and its description at
    /// 114. Keys are case-sensitive and must match the names in SkillNames.TextBase. Mode numbers
    /// belong to a class: attack mode 3 adds fire to the warrior's blade but gives the
    /// necromancer's allies fire.
    /// </summary>
    private static readonly Dictionary<string, SkillRow[]> Rows = new(StringComparer.Ordinal)
    {
        ["Wizard"] = new[]
        {
            Toggle(0, SkillAction.AttackMode, 7, l => LightBallCost(l.S), Fig(FigureKind.FireAdded, l => ElementBonus(l.F, l.S)), CostOf(l => LightBallCost(l.S))),
            Toggle(1, SkillAction.AttackMode, 5, l => IceBallCost(l.S), Fig(FigureKind.IceAdded, l => FrostBonus(l.F, l.S)), CostOf(l => IceBallCost(l.S))),
            AuraRow(2, 1, Fig(FigureKind.SpellBonus, l => AuraBonus(l.S))),
            Toggle(3, SkillAction.AttackMode, 6, l => GreatCost(l.S), Fig(FigureKind.FireAdded, l => ElementBonus(l.F, l.S)), CostOf(l => GreatCost(l.S))),
            SummonRow(4, MinionKinds.Clone),
            SpellRow(5, "Healing", l => HealingCost(l.S), Fig(FigureKind.HealShare, l => HealingShare(l.S)), CostOf(l => HealingCost(l.S))),
            SpellRow(6, "Lightning", l => GreatCost(l.S), Fig(FigureKind.DamageBonus, l => SeriesBonus(l.S)), CostOf(l => GreatCost(l.S))),
            LeechRow(7, 2, FigureKind.ManaLeech),
        },
        ["Warrior"] = new[]
        {
            BladeRow(0, 3, FigureKind.FireAdded),
            Toggle(1, SkillAction.AttackMode, 2, _ => ChargeCost, Fig(FigureKind.DamageBonus, l => ChargeBonus(l.S)), CostOf(_ => ChargeCost)),
            BallRow(2, "ManaBall"),
            AuraRow(3, 4, Fig(FigureKind.DamageBonus, l => AuraBonus(l.S))),
            SummonRow(4, MinionKinds.Efreet),
            SeriesRow(5, "Axe"),
            ShieldRow(6),
            QuakeRow(7, "Jump"),
        },
        ["Archer"] = new[]
        {
            ArrowRow(0, 1, FigureKind.FireAdded, l => ElementBonus(l.F, l.S)),
            ArrowRow(1, 2, FigureKind.IceAdded, l => FrostBonus(l.F, l.S)),
            Toggle(2, SkillAction.ArrowMode, 3, _ => MultiCost,
                Fig(FigureKind.Arrows, _ => MultiArrows), Fig(FigureKind.DamageBonus, l => BallBonus(l.S)), CostOf(_ => MultiCost)),
            Toggle(3, SkillAction.ArrowMode, 4, l => PierceCost(l.S), Fig(FigureKind.DamageBonus, l => PierceBonus(l.S)), CostOf(l => PierceCost(l.S))),
            SummonRow(4, MinionKinds.Fairy),
            AuraRow(5, 4, Fig(FigureKind.DamageBonus, l => AuraBonus(l.S))),
            Toggle(6, SkillAction.ArrowMode, 5, l => RingCost(l.S), Fig(FigureKind.DamageShare, l => RingShare(l.S)), CostOf(l => RingCost(l.S))),
            LeechRow(7, 5, FigureKind.LifeLeech),
        },
        ["Necro"] = new[]
        {
            SummonRow(0, MinionKinds.Skelet),
            Toggle(1, SkillAction.AttackMode, 8, l => IceBallCost(l.S), Fig(FigureKind.IceAdded, l => FrostBonus(l.F, l.S)), CostOf(l => IceBallCost(l.S))),
            new SkillRow(2, SkillAction.Passive, 0, "", Free, new[] { Fig(FigureKind.MaxSkeletons, l => SkeletonLimit(l.S)) }) { MaxLevel = 5 },
            Toggle(3, SkillAction.AttackMode, 3, Free, Fig(FigureKind.AllyFire, l => AllyFire(l.S)), CostOf(Free)),
            SummonRow(4, MinionKinds.Lich),
            SpellRow(5, "DeathMagic", l => LightBallCost(l.S), Fig(FigureKind.FreezeDamage, l => FreezeMiddle(l.F, l.S)), CostOf(l => LightBallCost(l.S))),
            ShieldRow(6),
            LeechRow(7, 5, FigureKind.LifeLeech),
        },
        ["Paladin"] = new[]
        {
            BladeRow(0, 4, FigureKind.HolyAdded) with { RefusedWith = "Bow" },
            ArrowRow(1, 6, FigureKind.HolyAdded, l => FrostBonus(l.F, l.S)) with { RefusedWith = "Sword" },
            BallRow(2, "HolyBall"),
            AuraRow(3, 6, Fig(FigureKind.DamageBonus, l => AuraBonus(l.S))),
            SummonRow(4, MinionKinds.Golem),
            SeriesRow(5, "Bow"),
            ShieldRow(6),
            QuakeRow(7, "Earthquake"),
        },
    };

    /// <summary>The five classes that have skills.</summary>
    public static IEnumerable<string> Classes => Rows.Keys;

    /// <summary>The skills of a class; empty for a name that is not a class.</summary>
    public static IReadOnlyList<SkillRow> Of(string? classe) =>
        classe != null && Rows.TryGetValue(classe, out var rows) ? rows : Array.Empty<SkillRow>();

    /// <summary>Skill <paramref name="index"/> (0 to 7) of a class, or none.</summary>
    public static SkillRow? Get(string? classe, int index)
    {
        var rows = Of(classe);
        // The cast to uint rejects negative indexes in the same test, as -1 becomes 4294967295. An
        // unknown class has zero rows, so any index gives null.
        return (uint)index < (uint)rows.Count ? rows[index] : null;
    }

    /// <summary>The row of a class that switches attack mode <paramref name="mode"/> on; none when the class has no such skill.</summary>
    public static SkillRow? ForAttackMode(string? classe, int mode) => ForMode(classe, SkillAction.AttackMode, mode);

    /// <summary>The row of a class that switches arrow mode <paramref name="mode"/> on; none when the class has no such skill.</summary>
    public static SkillRow? ForArrowMode(string? classe, int mode) => ForMode(classe, SkillAction.ArrowMode, mode);

    /// <summary>
    /// Action must match as well as mode, because the numbers overlap: for the paladin, 6 is both
    /// an arrow mode and an aura. The first match wins, so a mode must not repeat within one class
    /// and action.
    /// </summary>
    private static SkillRow? ForMode(string? classe, SkillAction action, int mode)
    {
        foreach (var row in Of(classe))
            if (row.Action == action && row.Mode == mode) return row;
        // Mode 0 also ends here, since no attack or arrow row uses it.
        return null;
    }
}
