using static Umbrafell.SkillFigures;

namespace Umbrafell;

// A blow of the hero: the melee strike, an arrow that lands, the jump's and the quake's blows, the charge's impact.
public partial class PlayerManager
{
    /// <summary>What a blow carries to the enemy: its physical damage, magic type and the elements added.</summary>
    public readonly record struct Blow(float Damage, string Type, float Fire, float Ice, float Holy);

    /// <summary>The last blow the hero dealt (what the enemy was asked to take), for the skill figures' checks.</summary>
    public Blow LastBlow { get; private set; }

    /// <summary>How many blows the hero has dealt.</summary>
    public int Blows { get; private set; }

    // Specials of a blow: what started it.
    public const int PlainBlow = 0, FireArrow = 1, IceArrow = 2, MultiArrow = 3, PierceArrow = 4, RingArrow = 5,
        QuakeBlow = 6, ChargeBlow = 7, HolyArrow = 8;

    partial void StrikeBlow(int special, EnemyManager? cible)
    {
        if (GlobalVars.Pause > 0 || Dead) return;
        var enemy = cible ?? Cible as EnemyManager;
        if (enemy == null || enemy.Type != EnemyManager.EnemyType || enemy.GameObject.IsDestroyed) return;
        PlayBlowSound();
        var blow = MakeBlow(special);
        LastBlow = blow;
        Blows++;
        if (!enemy.Touched(blow.Damage, blow.Type, blow.Fire, blow.Ice, 0, blow.Holy)) return;
        Leech(blow.Damage);
    }

    /// <summary>
    /// Works out one blow: the weapon's element, the aura's and the mode's bonuses (the blades pay their mana here), the
    /// special's share and element, then the damage roll scaled by them.
    /// </summary>
    public Blow MakeBlow(int special)
    {
        string classe = GlobalVars.Classe;
        int f = IntelligencePart(Intelligence);
        string type = "";
        float fire = 0, ice = 0, holy = 0;

        int magic = Inv?.GetBonusMagic() ?? 0;
        if (magic > 0)
        {
            if ((Inv?.GetMagicType() ?? 0) == 0) { fire = magic; type = "Fire"; }
            else { ice = magic; type = "Ice"; }
        }

        float p = AuraType switch
        {
            4 when classe == "Warrior" => AuraBonus(EffectiveSkill(3)),
            4 when classe == "Archer" => AuraBonus(EffectiveSkill(5)),
            6 when classe == "Paladin" => AuraBonus(EffectiveSkill(3)),
            _ => 0,
        };

        if (AttackType == 3 && classe == "Warrior" && PayBlade())
        {
            type = "Fire";
            fire += ElementBonus(f, EffectiveSkill(0));
        }
        else if (AttackType == 1) p += SeriesBonus(EffectiveSkill(5));
        else if (AttackType == 4 && classe == "Paladin" && PayBlade())
        {
            type = "Holy";
            holy = ElementBonus(f, EffectiveSkill(0));
        }

        float q = 100;
        switch (special)
        {
            case FireArrow: type = "Fire"; fire += ElementBonus(f, EffectiveSkill(0)); break;
            case IceArrow: type = "Ice"; ice += FrostBonus(f, EffectiveSkill(1)); break;
            case MultiArrow: p += BallBonus(EffectiveSkill(2)); break;
            case PierceArrow: p += PierceBonus(EffectiveSkill(3)); break;
            case RingArrow: q = RingShare(EffectiveSkill(6)); break;
            case QuakeBlow: type = "Fort"; p += QuakeBonus(EffectiveSkill(7)); break;
            case ChargeBlow: type = "Choc"; p += ChargeBonus(EffectiveSkill(1)); break;
            case HolyArrow: type = "Holy"; holy += FrostBonus(f, EffectiveSkill(1)); break;
        }
        return new Blow(CalculDegats() * (q + p) / 100, type, fire, ice, holy);
    }

    // The fire and holy swords pay each blow; without the mana the blow goes out plain.
    private bool PayBlade()
    {
        float cost = BladeCost(EffectiveSkill(0));
        if (Mana < cost) return false;
        Mana -= cost;
        return true;
    }

    /// <summary>A hit gives back life and mana from its physical damage: the equipment's leech, plus a leech aura's.</summary>
    public void Leech(float damage)
    {
        float life = Inv?.GetVolLife() ?? 0, mana = Inv?.GetVolMana() ?? 0;
        if (AuraType == 5) life += LeechBonus(EffectiveSkill(7));
        if (AuraType == 2) mana += LeechBonus(EffectiveSkill(7));
        Life = MathF.Min(Life + damage * life / 100, MaxLife);
        Mana = MathF.Min(Mana + damage * mana / 100, MaxMana);
    }

    // Blades ring for the fighters, fists thud for the wizard; the archer's arrows make their own sound.
    private void PlayBlowSound()
    {
        if (GlobalVars.Stage is not { } stage) return;
        var set = GlobalVars.Classe switch
        {
            "Warrior" or "Necro" or "Paladin" => stage.Sword,
            "Wizard" => stage.Punch,
            _ => null,
        };
        if (set != null) StageManager.PlayOneOf(set);
    }
}
