using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// When an attack or a cast starts, and which animation it plays. What the blow, the arrow or the spell does is fired
// by the animation's events (Strike, Shoot, Cast); the ends of the animations start the cooldowns.
public partial class PlayerManager
{
    /// <summary>
    /// The mana the active attack mode costs when an attack starts: a zeal series and the spell modes pay then; the
    /// charge pays on impact and the blades per blow, so they cost nothing here.
    /// </summary>
    public float AttackModeCost()
    {
        if (AttackType != 1 && AttackType <= 4) return 0;
        var row = SkillCatalogue.ForAttackMode(GlobalVars.Classe, AttackType);
        return row == null ? 0 : row.Cost(SkillCatalogue.LevelOf(this, row.Index));
    }

    // Facing the target, then: a requested cast, a spell-mode cast, a fast series, or a plain attack.
    private void StartAttack(float cost)
    {
        if (Timer != 0 || Magic != 0) return;
        Screens.Hud?.HideTuto(0);
        bool se = Destination.Y < 0;
        if (se) SetScale(Destination.X > 0 ? 1 : -1);
        else SetScale(Destination.X > 0 ? -1 : 1);
        Direction = se ? 0 : 1;

        if (CurrentSpell != "")
        {
            BeginCast();
            return;
        }
        if (AttackType > 4 && cost <= Mana)
        {
            Mana -= cost;
            Actif = true;
            ActionNb = 0;
            if (GlobalVars.Effects) GlobalVars.Stage?.Fireball?.Play();
            SpellModeEffects(se);
            Play(GlobalVars.Classe == "Wizard" ? Faced("Cast", se) : Faced("Magic", se));
            return;
        }
        if (AttackType == 1)
        {
            if (Fast == 0 && cost <= Mana)
            {
                Mana -= cost;
                Fast = SkillFigures.SeriesStrikes(EffectiveSkill(5));
                Play(Faced("FastAttack", se));
                return;
            }
            if (Fast >= 1)
            {
                Play(Faced("FastAttack", se));
                return;
            }
        }
        if (FlecheType == 5 && (Effect1 == null || Effect1.IsDestroyed || Effect1.Name != LightName))
        {
            float s = GameObject.LocalScale.X;
            ReplaceEffects(NewEffect("Effect/Light", new Vector3((se ? 0.3f : -0.3f) * s, 0.3f, 0)), null);
            if (Effect1 != null) Effect1.Name = LightName;
        }
        Play(Faced("Attack", se));
    }

    private const string LightName = "Light";

    /// <summary>A cast the player asked for (a pending spell) starts: the hero is locked until its end.</summary>
    private void BeginCast()
    {
        ActionNb = 0;
        Actif = true;
        if (CurrentSpell == "Healing" && GlobalVars.Effects) GlobalVars.Stage?.Magic?.Play();
        bool se = Direction == 0;
        Play(CurrentSpell == "Jump" ? Faced("Jump", se) : Faced("Magic", se));
    }

    private void SpellModeEffects(bool se)
    {
        switch (AttackType)
        {
            case 6 or 7:
                ReplaceEffects(NewEffect("Effect/Fire-Top", Vector3.Zero), NewEffect("Effect/Fire-Bottom", Vector3.Zero));
                break;
            case 5:
                float s = GameObject.LocalScale.X;
                ReplaceEffects(NewEffect("Effect/IceMagic", new Vector3((se ? 0.15f : -0.15f) * s, 0.25f, 0)), null);
                break;
        }
    }

    private static string Faced(string motion, bool se) => motion switch
    {
        "Attack" => se ? "AttackSE" : "AttackNW",
        "FastAttack" => se ? "FastAttackSE" : "FastAttackNW",
        "Cast" => se ? "CastSE" : "CastNW",
        "Magic" => se ? "MagicSE" : "MagicNW",
        "Jump" => se ? "JumpSE" : "JumpNW",
        _ => se ? "StopSE" : "StopNW",
    };

    // The attack effects are one pair at a time: new ones replace the old.
    private void ReplaceEffects(GameObject? first, GameObject? second)
    {
        DestroyNow(Effect1);
        DestroyNow(Effect2);
        Effect1 = first;
        Effect2 = second;
    }

    private static readonly HashSet<string> MissingEffects = new(StringComparer.Ordinal);

    /// <summary>An effect template made a child of the hero at a local position; none, logged once, while the template does not exist.</summary>
    private GameObject? NewEffect(string template, Vector3 local)
    {
        if (!Host.Resources.HasTemplate(template))
        {
            lock (MissingEffects)
                if (MissingEffects.Add(template)) GlobalVars.Services.Log.Write($"Hero: no effect template \"{template}\".");
            return null;
        }
        var o = Scene.Instantiate(template, Vector3.Zero, GameObject);
        o.LocalPosition = local;
        return o;
    }

    // ---------------- ends of the animations ----------------

    /// <summary>The end of an attack animation: a series goes on while strikes are left, else the attack cooldown starts.</summary>
    public void AttackEnd()
    {
        Fast = Math.Max(0, Fast - 1);
        if (Fast == 0) Timer = 1;
        Actif = false;
        ActionNb = 0;
        string weapon = GlobalVars.Inventory?.GetArmeType() ?? "";
        if (weapon == "Sword") AttNum = GlobalVars.Services.Random.Range(0, 4);
        else if (weapon == "Staff") AttNum = GlobalVars.Services.Random.Range(0, 2);
        Stand();
    }

    /// <summary>The end of a cast animation: the spell cooldown starts.</summary>
    public void MagicEnd()
    {
        Magic = 1;
        Actif = false;
        ActionNb = 0;
        Stand();
    }
}
