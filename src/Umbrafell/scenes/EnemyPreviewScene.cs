using Umbrafell.Art.Enemies;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The scene "EnemyPreview": every enemy kind's drawing in each of its states, made from the enemy's own template with
/// its behaviour taken off, so it shows what a stage shows without fighting.
/// Its choices: the kind, then its state.
/// </summary>
public sealed class EnemyPreview : AnimationPreview
{
    public const string SceneName = "EnemyPreview";

    /// <summary>The states every enemy set has, by what they show, facing SE and NW; the fire breath only on the kinds that breathe fire.</summary>
    public static readonly (string Caption, string SE, string NW)[] States =
    {
        ("Idle", "StopSE", "StopNW"), ("Walk", "WalkingSE", "WalkingNW"), ("Attack", "AttackSE", "AttackNW"), ("Hit", "HitSE", "HitNW"),
        ("Death", "Dead", "Dead"), ("Fire breath", "FireSE", "FireNW"),
    };

    private readonly PreviewChoice _kind, _state;

    public EnemyPreview()
    {
        _kind = new PreviewChoice("Enemy", () => EnemyKinds.All.Length, k => EnemyKinds.All[k].Kind);
        _state = new PreviewChoice("State", () => EnemyArt.BreathesFire(Kind.Kind) ? States.Length : States.Length - 1, k => States[k].Caption);
    }

    public EnemyKind Kind => EnemyKinds.All[_kind.Index];
    protected override PreviewChoice Shown => _kind;
    protected override PreviewChoice State => _state;

    protected override string Heading =>
        Kind.Kind + " · " + Kind.Folder + (EnemyManager.Bosses.ContainsKey(Kind.Kind) ? " · boss" : "");

    protected override GameObject Build(GameObject stage, List<Animator> animators)
    {
        var o = Scene.Instantiate(Kind.Path, stage.Position, stage);
        // The body and its animation set stay; what would hunt, strike and die goes before its first frame.
        if (o.GetComponent<EnemyManager>() is { } behaviour) Scene.DestroyComponent(behaviour);
        o.AddComponent<PreviewEvents>();
        if (Host.Resources.HasTemplate(EnemyManager.ShadowTemplate))
            Scene.Instantiate(EnemyManager.ShadowTemplate, stage.Position, o).LocalPosition = System.Numerics.Vector3.Zero;
        if (o.GetComponent<Animator>() is { } a) animators.Add(a);
        return o;
    }

    protected override (string State, float Speed) Requested(string facing)
    {
        var s = States[_state.Index];
        return (facing == "SE" ? s.SE : s.NW, 1f);
    }
}
