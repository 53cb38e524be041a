/*
 * Keeps the hero's numbers and the rules for changing them. Attributes and equipment bonuses go
 * through HeroFormulas; the maxima are stored and refreshed by UpdateMaxima, while damage, defence
 * and intervals are worked out at each call. EffectiveSkill is the common source of skill levels
 * for the buttons, blows and summons. The methods that spend points or gold do not check the
 * balance, so the caller must do that first.
 */
namespace Umbrafell;

// New game, points, gold, potions and the hero's derived values.
public partial class PlayerManager
{
    /// <summary>A new game: every class starts alike.</summary>
    public void Init()
    {
        Level = 1;
        Strength = Intelligence = Dexterity = Vitality = 7;
        Experience = 0;
        MaxLife = 270;
        MaxMana = 70;
        // Eight entries, the length Load also pads to. Skill 0 starts with one point because
        // ActivateSkill refuses a skill whose level is zero.
        Skills = new List<int> { 1, 0, 0, 0, 0, 0, 0, 0 };
        Life = 270;
        Mana = 70;
        PotionMana = 2;
        PotionLife = 2;
        NextLevel = 100;
        StartLevel = 0;
    }

    /// <summary>Effective skill levels: points spent plus the equipment's bonus.</summary>
    public List<int> GetSkills()
    {
        var result = new List<int>(Skills.Count);
        for (int k = 0; k < Skills.Count; k++) result.Add(EffectiveSkill(k));
        return result;
    }

    /// <summary>Effective level of skill <paramref name="n"/> without making a list (the frame step reads these).</summary>
    public int EffectiveSkill(int n)
    {
        // The cast turns a negative n into a huge number, so one comparison rejects both ends; a
        // skill out of range counts as not learned.
        if ((uint)n >= (uint)Skills.Count) return 0;
        int s = Skills[n] + BonusSkill(n);
        // A missing row or a MaxLevel of 0 means no cap. With 18 points, a bonus of 5 and a cap of
        // 20 the result is 20; without a cap it is 23.
        int cap = SkillCatalogue.Get(GlobalVars.Classe, n)?.MaxLevel ?? 0;
        return cap > 0 ? Math.Min(s, cap) : s;
    }

    /// <summary>
    /// Hands out the live list of spent points, so a change by the caller changes the hero.
    /// ResetSkills and Load put a new list in its place, which leaves a kept reference stale.
    /// </summary>
    public List<int> GetOriginSkills() => Skills;

    /// <summary>Maximum life and mana from the attributes and the equipment; run at the start of every frame.</summary>
    public void UpdateMaxima()
    {
        MaxLife = HeroFormulas.MaxLife(Vitality, BonusVit);
        MaxMana = HeroFormulas.MaxMana(Intelligence, BonusInt);
    }

    /// <summary>Mana regenerates a little every frame; life does not.</summary>
    public void RegenerateMana() => Mana = MathF.Min(MaxMana, Mana + HeroFormulas.ManaRegen(Intelligence, BonusInt));

    // ---------------- attribute and skill points ----------------

    public void AddStrength() { Strength++; CaracPoints--; }
    public void AddDexterity() { Dexterity++; CaracPoints--; }

    public void AddIntelligence()
    {
        Intelligence++;
        CaracPoints--;
        // The old maximum is read before it is replaced so that mana keeps its share: 35 of 70
        // becomes 38.5 of 77. The test below avoids dividing by zero.
        float old = MaxMana;
        MaxMana = HeroFormulas.MaxMana(Intelligence, BonusInt);
        if (old > 0) Mana *= MaxMana / old;
    }

    public void AddVitality()
    {
        Vitality++;
        CaracPoints--;
        // Life is rescaled here because UpdateMaxima only replaces the maximum; once it has run,
        // the old ratio is lost.
        float old = MaxLife;
        MaxLife = HeroFormulas.MaxLife(Vitality, BonusVit);
        if (old > 0) Life *= MaxLife / old;
    }

    /// <summary>
    /// Spell must be a valid index into Skills, or the indexer throws. The class's cap is not
    /// applied to the stored points, only when EffectiveSkill reads them.
    /// </summary>
    public void AddSkillPoint(int Spell) { Skills[Spell]++; MagicPoints--; }
    public void AddCaracPoints() => CaracPoints++;
    public void AddMagicPoints(int Point) => MagicPoints += Point;

    public void ResetSkills()
    {
        // The modes go off with the levels, since MakeBlow and VolleyOf act on a mode without
        // checking that its skill is learned. The spent points are not returned to MagicPoints
        // here.
        AuraType = AttackType = FlecheType = 0;
        Skills = new List<int> { 1, 0, 0, 0, 0, 0, 0, 0 };
    }

    /// <summary>
    /// Each of these three clears only its own mode, so it can be called whatever mode is on.
    /// </summary>
    public void DeactivateZeal() { if (AttackType == 1) AttackType = 0; }
    public void DeactivateHolySword() { if (AttackType == 4) AttackType = 0; }
    public void DeactivateHolyArrow() { if (FlecheType == 6) FlecheType = 0; }

    // ---------------- gold, potions, life and mana ----------------

    public void AddGold(int Val)
    {
        Gold += Val;
        GlobalVars.OnGoldGained(Val);
        // Tested on the new total at each gain, so gains past the mark ask for the unlock again.
        if (Gold >= 999999) GlobalVars.Stage?.UnlockAchievement("Millionaire");
    }

    public void RemoveGold(int Val) => Gold -= Val;

    /// <summary>
    /// A potion beyond MaxPotions is lost without notice.
    /// </summary>
    public void AddPotionLife() => PotionLife = Math.Min(PotionLife + 1, MaxPotions);
    public void AddPotionMana() => PotionMana = Math.Min(PotionMana + 1, MaxPotions);

    public void DrinkLife()
    {
        // With full life the potion is kept, not wasted.
        if (PotionLife <= 0 || Life >= MaxLife) return;
        PotionLife--;
        // With a maximum of 270 a potion gives 67.5, so 100 becomes 167.5 and 250 stops at 270.
        Life = MathF.Min(Life + 0.25f * MaxLife, MaxLife);
        GameSounds.Play(Cue.PotionDrink);
    }

    public void DrinkMana()
    {
        if (PotionMana <= 0 || Mana >= MaxMana) return;
        PotionMana--;
        Mana = MathF.Min(Mana + 0.5f * MaxMana, MaxMana);
        GameSounds.Play(Cue.PotionDrink);
    }

    /// <summary>
    /// Only the upper end is limited; a negative value lowers life with no floor.
    /// </summary>
    public void AddLife(float val) => Life = MathF.Min(Life + val, MaxLife);
    public void AddMana(float val) => Mana = MathF.Min(Mana + val, MaxMana);

    // ---------------- damage ----------------

    /// <summary>The damage of one hit: a weapon roll plus the strength part.</summary>
    public float CalculDegats() => (Inv?.Degats() ?? 0f) + HeroFormulas.StrengthDamage(Strength, BonusStr);

    /// <summary>
    /// Both ends add the same bonuses, so the width of the range stays DegatMax minus DegatMin.
    /// </summary>
    public float GetDegatsMin() => DegatMin + BonusAtt + HeroFormulas.StrengthDamage(Strength, BonusStr);
    public float GetDegatsMax() => DegatMax + BonusAtt + HeroFormulas.StrengthDamage(Strength, BonusStr);

    /// <summary>
    /// Slow enters only as yes or no; its size does not change the interval.
    /// </summary>
    public int GetAttackInterval() => HeroFormulas.AttackInterval(Cadence, Dexterity, BonusDex, BonusSpeed, Slow > 0);
    public int GetSpellCooldown() => HeroFormulas.SpellCooldown(Intelligence, BonusInt);
    public int GetDodgeChance() => HeroFormulas.DodgeChance(BonusEsq, Dexterity, BonusDex);

    public int GetStageLevel() => HeroFormulas.StageLevel(GlobalVars.Stage?.Type ?? 0, Level, GlobalVars.CurrentStage);

    /// <summary>What a hit of raw value <paramref name="raw"/> costs the hero, before the mana shield.</summary>
    public float DamageTaken(float raw, string magicType, int attackerLevel) =>
        HeroFormulas.DamageTaken(raw,
            HeroFormulas.DefenceReduction(Level, attackerLevel, TotalDef),
            HeroFormulas.ElementFactor(magicType, BonusFire, BonusIce, BonusPoison, BonusLightning));

    public int GetFreezeDuration(int attackerLevel) => HeroFormulas.FreezeDuration(attackerLevel, Level, BonusIce);
    public int GetPoisonDuration(int attackerLevel) => HeroFormulas.PoisonDuration(attackerLevel, Level, BonusPoison);

    // ---------------- accessors ----------------

    public int GetCaracPoints() => CaracPoints;
    public int GetMagicPoints() => MagicPoints;
    public float GetLife() => Life;
    public float GetMana() => Mana;
    public int GetStrength() => Strength;
    public int GetIntelligence() => Intelligence;
    public int GetDexterity() => Dexterity;
    public int GetVitality() => Vitality;
    public int GetAuraType() => AuraType;
    public int GetAttackType() => AttackType;
    public int GetFlecheType() => FlecheType;
    public int GetExperience() => Experience;
    public int GetNextLevel() => NextLevel;
    public int GetStartLevel() => StartLevel;
    public int GetLevel() => Level;
    public int GetPotionMana() => PotionMana;
    public int GetPotionLife() => PotionLife;
    public int GetGold() => Gold;
    /// <summary>
    /// The live list, which can still hold dead allies until MinionDeath removes them; CountLiving
    /// skips those.
    /// </summary>
    public List<MinionManager> GetMinionList() => MinionList;
    public List<MinionManager> GetSkeletList() => SkeletList;
    public System.Numerics.Vector3 GetDestination() => Destination;
    public Engine.Bounds GetBounds() => Bounds;
    public bool IsDead() => Dead;
}
