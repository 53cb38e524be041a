using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The hero takes a hit: slowness, dodge, defence and resistances, the mana shield, freezing, poison, then life.
public partial class PlayerManager
{
    /// <summary>Frames a web's slowness lasts.</summary>
    public const int SlowFrames = 100;
    /// <summary>Where hit effects show on the hero: a little above its feet.</summary>
    public static readonly Vector3 HitEffectOffset = new(0, 0.2f, 0);

    /// <summary>
    /// Raw damage <paramref name="Degats"/> from <paramref name="Attacker"/> (none for projectiles and traps), of magic
    /// <paramref name="MagicType"/>. An idle hero hit by an enemy turns on it.
    /// </summary>
    public void Touched(float Degats, EnemyManager? Attacker, string MagicType)
    {
        if (GlobalVars.Pause > 0 || Dead) return;
        var random = GlobalVars.Services.Random;
        if (MagicType == "Slow") Slow = SlowFrames;
        if (HeroFormulas.Dodges(GetDodgeChance(), random.Range(0, 100)))
        {
            var missed = ShortEffect("Effect/Missed");
            // The word reads the right way round on a mirrored hero.
            if (missed != null && GameObject.LocalScale.X < 0) missed.LocalScale = new Vector3(-1, 1, 0);
            return;
        }
        int A = Attacker?.Level ?? GetStageLevel();
        // Armour far beyond the attacker's level would take away more than the whole hit: a hit never heals.
        float D = MathF.Max(0, DamageTaken(Degats, MagicType ?? "", A));

        if (AuraType == 3)
        {
            float p = SkillFigures.ShieldShare(EffectiveSkill(6)) / 100;
            if (Mana >= D * p)
            {
                Mana -= D * p;
                D *= 1 - p;
            }
        }
        if (MagicType == "Ice" && Ice == 0 && random.Range(0, Level - A + 4) == 0)
        {
            Freeze(D, A);
            return;
        }
        if (MagicType == "Poison" && Poison == 0) Poison = GetPoisonDuration(A);

        Life = MathF.Max(0, Life - D);
        GameSounds.Play(Life <= 0 ? Cue.HeroDeath : Cue.HeroHit);
        if (Life <= 0) Die();
        else if (Ice == 0)
        {
            if (MagicType == "Ice") ShortEffect("Effect/Ice");
            else if (MagicType == "Fire") ShortEffect("Effect/Explosion");
        }

        if (Cible == null && Attacker != null && !Attacker.GameObject.IsDestroyed)
        {
            Cible = Attacker;
            Destination = Attacker.GameObject.Position;
        }
    }

    // The one short effect on the hero at a time, shown where hits land; none while another is showing.
    private GameObject? ShortEffect(string template)
    {
        if (Effect3 != null && !Effect3.IsDestroyed) return null;
        var o = EnemyManager.Spawn(Scene, template, GameObject.Position, GameObject);
        if (o == null) return null;
        o.LocalPosition = HitEffectOffset;
        Effect3 = o;
        return o;
    }
}
