using System.Numerics;

namespace Umbrafell;

// Taking hits: the electrified counter-shock, immunities, misses, freezing, the lightning guard, damage, hit effects
// and the flinch.
public partial class EnemyManager
{
    /// <summary>Frames of immunity a lightning hit gives against the next one (the shock counter runs 1..9).</summary>
    public const int LightningGuard = 9;

    /// <summary>
    /// The enemy is hit for <paramref name="degats"/> plain damage plus the four elements; <paramref name="type"/> names
    /// the hit's magic. False when the hit missed entirely (paused, dead, or nothing got through).
    /// </summary>
    public bool Touched(float degats, string type, float fire, float ice, float lightning, float holy)
    {
        if (GlobalVars.Pause > 0 || Dead) return false;
        var offset = FeetEffects.Contains(Kind) ? Vector3.Zero : BodyOffset;
        var hero = GlobalVars.Sprite;
        int heroLevel = hero?.Level ?? 1;
        var random = GlobalVars.Services.Random;

        if (AuraType == 3 && random.Range(0, Math.Min(6, Math.Max(0, heroLevel - Level + 3))) == 0) CounterShock();

        type ??= "";
        ApplyImmunities(ref type, ref degats, ref fire, ref ice, ref lightning);
        if (degats == 0 && fire == 0 && ice == 0 && lightning == 0 && holy == 0)
        {
            var missed = Effect("Effect/Missed", offset, pooled: true);
            // The word reads the right way round on a mirrored enemy.
            if (missed != null && Mirrored) missed.LocalScale = new Vector3(-1, 1, 0);
            return false;
        }

        if (type == "Ice" && Ice == 0 && random.Range(0, Level - heroLevel + 4) == 0)
        {
            Freeze(degats + fire + ice + lightning, heroLevel);
            return true;
        }
        if (type == "Lightning")
        {
            if (Lightning > 0) return true;
            Lightning = 1;
        }
        Life = MathF.Max(0, Life - degats - fire - ice - lightning - holy);
        GameSounds.Play(Life <= 0 ? Cue.EnemyDeath : Cue.EnemyHit);
        if (Life <= 0)
        {
            Dying();
            return true;
        }
        if (Ice > 0) return true;
        Riposte = true;
        string? effect = type switch
        {
            "Ice" => "Effect/Ice",
            "Fire" => "Effect/Explosion",
            "Choc" => "Effect/Choc",
            "Holy" => "Effect/HolyEffect",
            "Death" => "Effect/DeathEffect",
            _ => null,
        };
        if (effect != null) Effect(effect, offset, pooled: true);
        if (!IsMageKind && !Attack && !Hit && (type is "Choc" or "Fort" || random.Range(0, 4) == 0))
        {
            Hit = true;
            Attack = false;
            Play(GameObject.Position.Y > 0 ? "HitSE" : "HitNW");
        }
        return true;
    }

    /// <summary>A freezing hit: its damage, then a freeze that lasts longer the more the striker outranks the enemy.</summary>
    public void Freeze(float Degats, int level)
    {
        if (GlobalVars.Pause > 0 || Dead || ResistsFreezing) return;
        Life = MathF.Max(0, Life - Degats);
        if (Life <= 0) Dying();
        else if (Ice == 0) Ice = Math.Max(level - Level, 1) * 6 + 48;
    }

    // An electrified enemy answers a blow with a bolt at the hero.
    private void CounterShock()
    {
        var bolt = Launch("Projectiles/Sprite/Lightning", GameObject.Position);
        bolt?.GetComponent<global::Umbrafell.Lightning>()?.InitEnemy(Vector3.Zero);
        PlaySound(GlobalVars.Stage?.Electricity);
    }
}
