using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The ally's blows and balls, and what it takes: no dodge and no defence.
public partial class MinionManager
{
    /// <summary>One blow or ball: a uniform real between the kind's two ends at the skill level.</summary>
    public float CalculDegats()
    {
        int k = SkillLevel;
        return GlobalVars.Services.Random.Range(DmgMin * 0.5f * k, DmgMax * 0.75f * k);
    }

    /// <summary>The attack animation's blow: the efreet and the lich throw a ball, the others strike.</summary>
    public void Strike()
    {
        if (GlobalVars.Pause > 0 || Dead || Cible == null) return;
        var target = Cible;
        if (MinionKinds.Find(Type)?.Ball is { } ball) Throw(ball, target);
        else Blow(target);
        if (target.Dead) Cible = null;
    }

    private void Throw(string template, EnemyManager target)
    {
        var board = GlobalVars.Stage?.boardHolder;
        if (board == null || !Host.Resources.HasTemplate(template)) return;
        var o = GlobalVars.Stage!.Pool.Take(template, GameObject.Position + CiblePos, board);
        o.GetComponent<MagicBall>()?.Init(PlayerManager.AimAt(target), this);
    }

    /// <summary>What one blow carries: its damage, and fire while the hero's fire sword is on.</summary>
    public (float Damage, string Type, float Fire) MakeBlow()
    {
        var hero = GlobalVars.Sprite;
        float damage = CalculDegats();
        return hero != null && hero.AttackType == 3
            ? (damage, "Fire", SkillFigures.AllyFire(hero.EffectiveSkill(3)))
            : (damage, "", 0);
    }

    // A blow; the hero leeches from its physical damage as from its own.
    private void Blow(EnemyManager target)
    {
        var (damage, type, fire) = MakeBlow();
        if (target.Touched(damage, type, fire, 0, 0, 0)) GlobalVars.Sprite?.Leech(damage);
    }

    /// <summary>The end of the attack animation: the cooldown starts and it stands facing its target.</summary>
    public void AttackEnd()
    {
        Timer = 1;
        Hit = Attack = false;
        if (GlobalVars.Stage is { } stage) StageManager.PlayOneOf(stage.Sword);
        float y = GameObject.Position.Y;
        bool above = Cible != null ? y > Cible.GameObject.Position.Y : y > 0;
        Play(above ? StopSE : StopNW);
    }

    /// <summary>A hit from an enemy or an enemy's ball; false while paused or dead.</summary>
    public bool Touched(float degats, EnemyManager? Attacker, string MagicType)
    {
        if (GlobalVars.Pause > 0 || Dead) return false;
        int a = Attacker?.Level ?? GlobalVars.Sprite?.GetStageLevel() ?? GlobalVars.CurrentStage;
        int k = SkillLevel;
        if (MagicType == "Ice" && FreezeDraw(4 + Math.Min(0, a - k)))
        {
            Freeze(degats, a);
            return true;
        }
        Life = MathF.Max(0, Life - degats);
        if (Life <= 0)
        {
            Dying();
            return true;
        }
        if (Ice != 0) return true;
        switch (MagicType)
        {
            case "Ice": Effect("Effect/Ice"); break;
            case "Fire": Effect("Effect/Explosion"); break;
            case "Choc": Effect("Effect/Choc"); break;
            case "Poison" when Poison == 0: Poison = Math.Min(0, a - k) * 24 + 120; break;
        }
        return true;
    }

    // A draw from [0, bound) that comes out 0; a bound of 1 or less (an ally far above its attacker) always does.
    private static bool FreezeDraw(int bound) => bound <= 1 || GlobalVars.Services.Random.Range(0, bound) == 0;

    /// <summary>A freezing hit: its damage, and the first one sets how long the ally counts as frozen.</summary>
    public void Freeze(float Degats, int Level)
    {
        if (GlobalVars.Pause > 0 || Dead) return;
        Life = MathF.Max(0, Life - Degats);
        if (Life <= 0) Dying();
        else if (Ice == 0) Ice = Math.Max(Level - SkillLevel, 1) * 6 + 48;
    }

    /// <summary>The hero sends the ally away: it falls as if killed.</summary>
    public void Dismiss()
    {
        Life = 0;
        Dying();
    }

    private void Dying()
    {
        if (Dead) return;
        if (Renderer != null)
        {
            Renderer.SortingLayerName = "Floors";
            Renderer.SortingOrder = 9;
        }
        if (_shadowRenderer != null)
        {
            _shadowRenderer.SortingLayerName = "Floors";
            _shadowRenderer.SortingOrder = 8;
        }
        Play(DeadState);
        Dead = true;
        Timer = 0;
        Hit = Attack = false;
    }

    private void Effect(string template)
    {
        if (!Host.Resources.HasTemplate(template)) return;
        var o = Scene.Instantiate(template, GameObject.Position, GameObject);
        o.LocalPosition = CiblePos;
    }
}
