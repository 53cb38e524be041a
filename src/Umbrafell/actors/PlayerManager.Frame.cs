using System.Numerics;

namespace Umbrafell;

// The hero's step, every frame, in a fixed order; a step that returns ends the frame for the hero.
public partial class PlayerManager
{
    /// <summary>Frames an action (a cast or a spell-mode attack) may lock the hero before it is given up.</summary>
    public const int ActionFrames = 40;

    protected override void Update() => FrameStep();

    /// <summary>One frame of the hero: maxima, pause, death, slowness, mana, actions, cooldowns, portals, target, cast, walk.</summary>
    public void FrameStep()
    {
        if (!Host.Input.PointerHeld) _pressOnEnemy = false;
        UpdateMaxima();
        if (GlobalVars.Pause >= 1) return;
        if (Dead)
        {
            DeathStep();
            return;
        }
        Slow = Math.Max(0, Slow - 1);
        RegenerateMana();
        if (Actif)
        {
            ActionNb++;
            if (ActionNb >= ActionFrames)
            {
                Actif = false;
                ActionNb = 0;
                CurrentSpell = "";
            }
            return;
        }
        AttackCooldown();
        SpellCooldownStep();
        if (CheckPortals()) return;
        FastSeries();
        ForgetVanishedTarget();
        if (Cible != null)
        {
            HandleTarget();
            return;
        }
        if (CurrentSpell != "")
        {
            if (Magic == 0) BeginCast();
            return;
        }
        Move();
    }

    // Timer counts up from 1 after an attack series until the attack interval has passed, then the hero may attack again.
    private void AttackCooldown()
    {
        if (Timer < 1) return;
        if (Timer > GetAttackInterval())
        {
            Timer = 0;
            // The arrow light is made anew for the next shot.
            if (Effect1 != null && !Effect1.IsDestroyed) Effect1.Name = "";
        }
        else Timer++;
    }

    private void SpellCooldownStep()
    {
        if (Magic < 1) return;
        Magic = Magic > GetSpellCooldown() ? 0 : Magic + 1;
    }

    // A fast series goes on against the nearest enemy within reach of a short step.
    private void FastSeries()
    {
        if (Fast <= 0 || Cible is { Type: EnemyManager.EnemyType }) return;
        Cible = GetSpellCible();
        if (Cible != null && Cible.GameObject.Position.Length() < 1.5f) Destination = Cible.GameObject.Position;
        else
        {
            Cible = null;
            Fast = 0;
        }
    }

    // A target whose object is gone (a stage torn down under it, an item taken) is dropped with the walk towards it.
    private void ForgetVanishedTarget()
    {
        if (Cible != null && (Cible.GameObject == null || Cible.GameObject.IsDestroyed)) SetCible(null);
    }

    /// <summary>The current target when it is an enemy, else the nearest living enemy of the stage; none without one.</summary>
    public EnemyManager? GetSpellCible()
    {
        if (Cible is EnemyManager { Type: EnemyManager.EnemyType } current && !current.GameObject.IsDestroyed) return current;
        return NearestEnemy(float.MaxValue);
    }

    /// <summary>
    /// The living enemy of the stage nearest to the hero among those nearer than <paramref name="within"/>; on a tie the
    /// first in the stage's list. None without one.
    /// </summary>
    public static EnemyManager? NearestEnemy(float within)
    {
        var stage = GlobalVars.Stage;
        if (stage == null) return null;
        EnemyManager? nearest = null;
        float best = within;
        foreach (var e in stage.EnemyList)
        {
            if (e == null || e.Dead || e.GameObject.IsDestroyed) continue;
            float d = e.GameObject.Position.Length();
            if (d < best)
            {
                best = d;
                nearest = e;
            }
        }
        return nearest;
    }

    /// <summary>A new target (none clears it); the walk towards the old one is dropped.</summary>
    public void SetCible(Sprite? TheCible)
    {
        Cible = TheCible;
        Destination = Vector3.Zero;
    }

    public Sprite? GetCible() => Cible;
}
