using System.Numerics;

namespace Umbrafell;

// The ally's step, every frame, in a fixed order: a return ends the frame for it.
public partial class MinionManager
{
    /// <summary>Frames a dead ally lies before it fades, and the frames of the fade.</summary>
    public const int LieFrames = 90, FadeFrames = 20;
    /// <summary>Frames between two wander points, and how near a wander point counts as reached.</summary>
    public const int WanderFrames = 60;
    public const float WanderReach = 0.2f;

    protected override void Update() => FrameStep();

    public void FrameStep()
    {
        if (Dead)
        {
            DeadStep();
            return;
        }
        if (GlobalVars.Pause > 0) return;
        if (Renderer != null) Renderer.SortingOrder = Order();
        if (Attack || Hit) return;
        if (Timer >= 1)
        {
            Timer = (Timer + 1) % Math.Max(1, Cadence);
            return;
        }
        Decide();
    }

    /// <summary>Within this of the hero an ally stands on it and is drawn behind it, so the hero always shows.</summary>
    public const float OnTheHero = 0.3f;

    // The depth band of its height on the screen, as for enemies; standing on the hero, just behind the hero's layers.
    private int Order()
    {
        var camera = Scene.Camera;
        var here = GameObject.Position;
        if (here.Length() < OnTheHero) return HeroTemplates.OrderOf(Art.Heroes.HeroLayer.Foots) - 1;
        return DepthOrder.Of(here.Y - camera.Position.Y, camera.OrthographicSize);
    }

    // Lying, fading, then gone from the hero's lists and the stage; this runs even while the game is paused.
    private void DeadStep()
    {
        Play(DeadState);
        if (Timer < LieFrames)
        {
            Timer++;
            return;
        }
        if (Timer < LieFrames + FadeFrames)
        {
            SetAlpha(1 - 0.05f * (Timer - LieFrames));
            Timer++;
            return;
        }
        if (GlobalVars.Sprite is { } hero)
        {
            int skelet = hero.SkeletList.IndexOf(this);
            if (skelet >= 0) hero.SkeletDeath(skelet);
            int minion = hero.MinionList.IndexOf(this);
            if (minion >= 0) hero.MinionDeath(minion);
        }
        GameObject.Destroy();
    }

    private void Decide()
    {
        var here = GameObject.Position;
        var camera = Scene.Camera;
        if (here.Length() > camera.OrthographicSize * camera.Aspect + 1)
        {
            // Left behind: it catches up at once.
            GameObject.Position = Vector3.Zero;
            return;
        }
        if (Cible != null && (Cible.Dead || Cible.GameObject.IsDestroyed)) Cible = null;

        if (Cible != null)
        {
            Idle = 0;
            var target = Cible.GameObject.Position;
            bool below = here.Y <= target.Y;
            if (Vector3.Distance(here, target) <= DistAttack)
            {
                Face(target, below);
                Play(below ? AttackNW : AttackSE);
                Attack = true;
                return;
            }
            Move();
            WalkTowards(Cible?.GameObject.Position ?? IdleDest);
            return;
        }

        if (Idle == 0)
        {
            var random = GlobalVars.Services.Random;
            float r = random.Range(0.3f, 1.5f), a = random.Range(0f, MathF.Tau);
            IdleDest = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0);
        }
        Idle = (Idle + 1) % WanderFrames;
        if (Vector3.Distance(here, IdleDest) <= WanderReach)
        {
            Cible = GetCible();
            Play(here.Y > 0 ? StopSE : StopNW);
            return;
        }
        Move();
        WalkTowards(Cible?.GameObject.Position ?? IdleDest);
    }

    // Walking drawings: NW when the goal is above it, SE below; each mirrored to face the goal.
    private void WalkTowards(Vector3 goal)
    {
        bool up = GameObject.Position.Y <= goal.Y;
        Face(goal, up);
        Play(up ? WalkingNW : WalkingSE);
    }

    // A NW drawing faces up-left and a SE one down-right: mirrored when the goal lies the other way.
    private void Face(Vector3 goal, bool nw)
    {
        bool right = goal.X > GameObject.Position.X;
        float x = nw ? (right ? -1 : 1) : (right ? 1 : -1);
        if (GameObject.LocalScale.X != x) GameObject.LocalScale = new Vector3(x, 1, 0);
    }
}
