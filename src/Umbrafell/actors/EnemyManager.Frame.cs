using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The enemy's step, every frame, in a fixed order; a step that returns ends the enemy's frame.
public partial class EnemyManager
{
    /// <summary>Frames a dead body lies before it fades, and the frames of the fade.</summary>
    public const int BodyFrames = 90, FadeFrames = 20;
    /// <summary>Frames an attack or hit reaction may last before the enemy is released (its end event was lost).</summary>
    public const int StateCheckRelease = 61;
    /// <summary>Without another living enemy this close, the enemy is easier to touch.</summary>
    public const float CrowdDistance = 0.9f;
    public static readonly Vector2 LoneTouchBox = new(0.8f, 0.8f);
    /// <summary>One chance in this many, each frame, that a caster casts.</summary>
    public const int CastChance = 48;
    private static readonly Color FrozenTint = new(0.7f, 0.7f, 1f);
    private bool _roused;

    protected override void Update() => FrameStep();

    /// <summary>One frame: the dead body, the cell check, the pause, the shock guard, sight, touch box, depth, ice, casting, busy states, cooldown, decision.</summary>
    public void FrameStep()
    {
        if (Dead)
        {
            DeadStep();
            return;
        }
        var stage = GlobalVars.Stage;
        if (stage != null && !StandsOnFloor(stage))
        {
            DieSilently();
            return;
        }
        if (GlobalVars.Pause > 0) return;
        if (Lightning > 0) Lightning = (Lightning + 1) % (LightningGuard + 1);
        if (!IsOnScreen() && !Riposte) return;
        UpdateTouchBox(stage);
        UpdateDepth();
        if (Ice > 0)
        {
            Ice--;
            Tint(Renderer, Ice > 0 ? FrozenTint : Color.White);
            return;
        }
        if (AuraType == 4 && GlobalVars.Services.Random.Range(0, CastChance) == 0) Cast();
        if (Attack || Hit)
        {
            StateCheck++;
            if (StateCheck < StateCheckRelease) return;
            Hit = false;
            Attack = false;
            StateCheck = 0;
        }
        if (Timer >= 1)
        {
            Timer = (Timer + 1) % Math.Max(1, Cadence);
            return;
        }
        Decide();
    }

    // The body lies for three seconds, fades, and leaves the stage; on a boss stage it stays for the boss to raise.
    private void DeadStep()
    {
        Keep("Dead");
        if (GlobalVars.IsBoss)
        {
            if (Aura != null)
            {
                if (!Aura.IsDestroyed) Aura.Destroy();
                Aura = null;
            }
            return;
        }
        if (Timer < BodyFrames) Timer++;
        else if (Timer < BodyFrames + FadeFrames)
        {
            SetAlpha(1 - 0.05f * (Timer - BodyFrames));
            Timer++;
        }
        else
        {
            GlobalVars.Stage?.RemoveEnemy(this);
            GameObject.Destroy();
        }
    }

    private bool StandsOnFloor(StageManager stage)
    {
        var p = GameObject.LocalPosition;
        var (i, j) = StageManager.CellAt(p.X, p.Y);
        return stage.GetMapValue(i, j) != 0;
    }

    // Pushed onto a blocked cell: it falls without a reward.
    private void DieSilently()
    {
        LieOnTheFloor(9, 8);
        Play("Dead");
        Dead = true;
        Life = 0;
        Timer = 0;
    }

    private bool IsOnScreen()
    {
        var camera = Scene.Camera;
        if (Renderer != null && Renderer.Sprite != null) return camera.IsOnScreen(Renderer.Bounds);
        var p = GameObject.Position;
        return camera.IsOnScreen(new Vector2(p.X, p.Y));
    }

    // A lone enemy gets a generous touch box; in a crowd each keeps its own so the right one is picked.
    private void UpdateTouchBox(StageManager? stage)
    {
        if (Collid == null || stage == null) return;
        var size = stage.GetEnemyMinDist(this) > CrowdDistance ? LoneTouchBox : CollidSize;
        if (Collid.Size != size) Collid.Size = size;
    }

    private void UpdateDepth()
    {
        if (Renderer == null) return;
        var camera = Scene.Camera;
        // Lower on the screen is drawn in front: an enemy below the hero covers it, one above it is behind.
        int order = DepthOrder.Of(GameObject.Position.Y - camera.Position.Y, camera.OrthographicSize);
        if (Renderer.SortingOrder != order) Renderer.SortingOrder = order;
    }

    // ---------------- the decision ----------------

    private void Decide()
    {
        var hero = GlobalVars.Sprite;
        Cible = GetCible();
        if (Cible == null || hero == null)
        {
            StandIdle();
            return;
        }
        var camera = Scene.Camera;
        float h = camera.OrthographicSize;
        var pos = GameObject.Position;
        float y = pos.Y - camera.Position.Y;
        var targetPos = Cible.GameObject.Position;
        float t = Vector3.Distance(pos, targetPos);
        if (((y > h - 0.1f || y < 0.1f - h || t > DistDetect) && !Riposte) || hero.Dead)
        {
            StandIdle();
            return;
        }
        if (Boss == BossRank && !_roused)
        {
            // A boss taking up the fight is heard.
            _roused = true;
            GameSounds.Play(Cue.BossAppears);
        }
        if (Kind == GoatmanBow && Flees(hero, pos, targetPos, t)) return;

        if (InitDest == Vector3.Zero)
        {
            if (t > DistAttack && !IsMageKind)
            {
                Move(targetPos);
                Face(Vector3.Zero, "WalkingSE", "WalkingNW", false);
            }
            else
            {
                Riposte = false;
                Face(Vector3.Zero, "AttackSE", "AttackNW", true);
                Attack = true;
            }
        }
        else
        {
            var goal = InitDest;
            Move(goal);
            Face(goal, "WalkingSE", "WalkingNW", false);
        }
        if (Boss == BossRank) BossPhase(t);
    }

    private void StandIdle() => Face(Vector3.Zero, "StopSE", "StopNW", false);

    /// <summary>How close a walk must come to its goal to have arrived.</summary>
    public const float Arrived = 0.001f;

    /// <summary>Distance under which the goatman archer backs away from its target.</summary>
    public const float FleeDistance = 0.6f;

    // The archer keeps its distance: too close, it runs two units straight away from the hero, and the hero loses it
    // as a target while it runs. True while it is still on its way (the step ends).
    private bool Flees(PlayerManager hero, Vector3 pos, Vector3 targetPos, float t)
    {
        bool atGoal = Vector3.Distance(pos, CurrentDest) < Arrived;
        if (atGoal || Vector3.Distance(CurrentDest, targetPos) < Arrived)
        {
            if (t >= FleeDistance) return false;
            float r = pos.Length();
            var away = r > 0 ? pos / r : Vector3.UnitX;
            Move(pos + 2 * away);
        }
        else Move(CurrentDest);
        if (Vector3.Distance(GameObject.Position, CurrentDest) < Arrived) return false;
        if (Cible == hero && hero.Cible == this) hero.SetCible(null);
        Face(CurrentDest, "WalkingSE", "WalkingNW", false);
        return true;
    }
}
