namespace Umbrafell;

/// <summary>The hero's rule math, as plain functions so tests and screens can call them without a scene.</summary>
public static class HeroFormulas
{
    public static float MaxLife(int vitality, int bonusVit) => (vitality + bonusVit) * 10 + 200;

    public static float MaxMana(int intelligence, int bonusInt) => (intelligence + bonusInt) * 10;

    /// <summary>Mana regained per frame.</summary>
    public static float ManaRegen(int intelligence, int bonusInt) => (intelligence + bonusInt) * 0.001f;

    /// <summary>The strength part of every hit.</summary>
    public static float StrengthDamage(int strength, int bonusStr) => (strength + bonusStr) / 15f;

    /// <summary>Frames between two attacks.</summary>
    public static int AttackInterval(int cadence, int dexterity, int bonusDex, int bonusSpeed, bool slowed)
    {
        int frames = Math.Max(1, cadence - (int)MathF.Floor((dexterity + bonusDex) / 5f) - bonusSpeed);
        return slowed ? frames * 2 : frames;
    }

    /// <summary>Frames before the next spell.</summary>
    public static int SpellCooldown(int intelligence, int bonusInt) =>
        Math.Max(1, 15 - (int)MathF.Floor((intelligence + bonusInt) / 5f));

    /// <summary>Chance in percent to dodge a hit, capped at 75.</summary>
    public static int DodgeChance(int bonusEsq, int dexterity, int bonusDex) => Math.Min(bonusEsq + (dexterity + bonusDex) / 5, 75);

    /// <summary>A hit is dodged when the chance beats a roll in [0, 99].</summary>
    public static bool Dodges(int chance, int roll0To99) => chance > roll0To99;

    /// <summary>The level enemies are measured against: quest stages follow the hero, the campaign its stage number.</summary>
    public static int StageLevel(int levelType, int heroLevel, int currentStage) => levelType >= 20 ? heroLevel + 2 : currentStage;

    /// <summary>Share of a hit that the hero's defence removes, for an attacker of level <paramref name="attacker"/>.</summary>
    public static float DefenceReduction(int heroLevel, int attacker, int totalDefence)
    {
        if (heroLevel - attacker > 9) return 0.9f;
        if (attacker - heroLevel > 10) return 0f;
        return 0.2f + 0.5f * totalDefence / (120f * (attacker / 4) + 120f);
    }

    /// <summary>Resistance factor for a magic type; resistances above 0 lower it, below 0 never raise it above 1.</summary>
    public static float ElementFactor(string magicType, int fire, int ice, int poison, int lightning) => magicType switch
    {
        "Fire" => MathF.Min(1 - fire / 100f, 1),
        "Ice" => MathF.Min(1 - ice / 100f, 1),
        "Poison" => MathF.Min(1 - poison / 100f, 1),
        "Lightning" => MathF.Min(1 - lightning / 100f, 1),
        _ => 1f,
    };

    public static float DamageTaken(float raw, float defenceReduction, float elementFactor) => (1 - defenceReduction) * raw * elementFactor;

    public static int FreezeDuration(int attacker, int heroLevel, int bonusIce) =>
        (int)MathF.Floor((Math.Max(attacker - heroLevel, 0) + 24) * (1 - bonusIce / 100f));

    public static int PoisonDuration(int attacker, int heroLevel, int bonusPoison) =>
        (int)MathF.Floor(((attacker - heroLevel) * 24 + 120) * (1 - bonusPoison / 100f));

    /// <summary>Experience for killing an enemy of level <paramref name="enemyLevel"/>, before the item bonus.</summary>
    public static int BaseExperience(int heroLevel, int enemyLevel) =>
        heroLevel < enemyLevel ? (enemyLevel - heroLevel) * 4 + 10 : (int)MathF.Floor(8f / (heroLevel - enemyLevel + 1));

    /// <summary>
    /// The award with the equipment's bonus percentage: exact whole-number arithmetic, truncated toward zero, so 53 % of
    /// 100 is 53 (a 32-bit float makes some of these one point short).
    /// </summary>
    public static int ExperienceAward(int heroLevel, int enemyLevel, bool doubled, int bonusExp)
    {
        int b = BaseExperience(heroLevel, enemyLevel);
        if (doubled) b *= 2;
        return WithBonus(b, bonusExp);
    }

    /// <summary>An award raised by a bonus in percent, the bonus part truncated toward zero, in whole numbers.</summary>
    public static int WithBonus(int award, int bonusPercent) => (int)(award + (long)bonusPercent * award / 100);

    /// <summary>Total experience needed to reach <paramref name="level"/>.</summary>
    public static int ExperienceForLevel(int level) => 50 * level * (level - 1);

    /// <summary>Attribute growth of a level-up: every class's share plus its own.</summary>
    public static (int Str, int Int, int Dex, int Vit) LevelGrowth(string classe)
    {
        var (s, i, d) = ClassGrowth.TryGetValue(classe, out var g) ? g : (0, 0, 0);
        return (1 + s, 1 + i, 1 + d, 2);
    }

    private static readonly Dictionary<string, (int Str, int Int, int Dex)> ClassGrowth = new()
    {
        ["Warrior"] = (5, 0, 0),
        ["Archer"] = (0, 0, 5),
        ["Wizard"] = (0, 5, 0),
        ["Paladin"] = (3, 0, 2),
        ["Necro"] = (2, 3, 0),
    };
}
