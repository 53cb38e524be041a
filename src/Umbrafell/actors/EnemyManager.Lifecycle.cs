using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The enemy object's set-up before its first frame and the few things every other file plays or tints with.
public partial class EnemyManager
{
    public const string ShadowTemplate = "Game/Shadow";
    /// <summary>Where a hit lands on a standing enemy and where its shots leave from: a little above its feet.</summary>
    public static readonly Vector3 BodyOffset = new(0, 0.2f, 0);

    private static readonly HashSet<(string?, string)> MissingStates = new();
    private int _shadowOrder;

    protected override void Start()
    {
        Renderer = GetComponent<SpriteRenderer>();
        Anim = GetComponent<Animator>();
        Collid = GetComponent<BoxCollider>();
        if (Collid != null) CollidSize = Collid.Size;
        if (Shadow == null && Host.Resources.HasTemplate(ShadowTemplate))
        {
            Shadow = Scene.Instantiate(ShadowTemplate, GameObject.Position, GameObject);
            Shadow.LocalPosition = Vector3.Zero;
        }
        _shadowOrder = Shadow?.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        SetAlpha(1);
        if (Renderer != null) Renderer.SortingOrder = Dead ? 0 : 1;
        Play(Dead ? "Dead" : "StopSE");
        Hit = false;
        Attack = false;
        Timer = 0;
    }

    /// <summary>Plays a state from its start. A state the animation set does not have is skipped (written to the log once).</summary>
    public void Play(string State)
    {
        var set = Anim?.Set;
        if (set == null) return;
        if (!set.Has(State))
        {
            lock (MissingStates)
                if (MissingStates.Add((set.Name, State))) GlobalVars.Services.Log.Write($"Enemy \"{Kind}\": no animation state \"{State}\" in \"{set.Name}\".");
            return;
        }
        Anim!.Play(State);
    }

    // A state asked for every frame (walking, standing, lying dead) goes on instead of restarting.
    private void Keep(string State)
    {
        if (Anim == null || Anim.IsPlaying(State)) return;
        Play(State);
    }

    /// <summary>Faces a point: SE drawings face down-right and NW ones up-left; the mirror gives the other two diagonals.</summary>
    private void Face(Vector3 towards, string se, string nw, bool restart)
    {
        var p = GameObject.Position;
        bool above = p.Y > towards.Y;
        float x = above ? (p.X > towards.X ? -Scale : Scale) : (p.X < towards.X ? -Scale : Scale);
        var s = GameObject.LocalScale;
        if (s.X != x) GameObject.LocalScale = new Vector3(x, Scale, 0);
        string state = above ? se : nw;
        if (restart) Play(state);
        else Keep(state);
    }

    /// <summary>True when the drawing is mirrored (facing the other diagonal).</summary>
    private bool Mirrored => GameObject.LocalScale.X < 0;

    // Body, shadow and aura share one opacity while the body fades.
    private void SetAlpha(float alpha)
    {
        Tint(Renderer, new Color(1, 1, 1, alpha));
        Tint(Shadow?.GetComponent<SpriteRenderer>(), new Color(1, 1, 1, alpha));
        if (Aura != null && !Aura.IsDestroyed) Tint(Aura.GetComponent<SpriteRenderer>(), new Color(1, 1, 1, alpha));
    }

    private static void Tint(SpriteRenderer? r, Color c)
    {
        if (r != null && r.Color != c) r.Color = c;
    }

    // A dead body lies on the floor under everything that stands.
    private void LieOnTheFloor(int body, int shadow)
    {
        if (Renderer != null)
        {
            Renderer.SortingLayerName = "Floors";
            Renderer.SortingOrder = body;
        }
        if (Shadow?.GetComponent<SpriteRenderer>() is { } s)
        {
            s.SortingLayerName = "Floors";
            s.SortingOrder = shadow;
        }
    }
}
