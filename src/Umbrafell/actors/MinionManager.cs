using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// A summoned ally: it follows the hero, wanders around it, and fights the enemies near the hero with blows or balls.
/// Its kind is its <see cref="Sprite.Type"/> ("Skelet", "Efreet", "Clone", "Fairy", "Lich", "Golem"); the first block
/// of fields holds the kind's base values, set by its template.
/// </summary>
public partial class MinionManager : Sprite
{
    public float DistDetect = 3;
    public float DistAttack = 0.5f;
    /// <summary>Movement: MinionSpeed / 100 world units per frame.</summary>
    public float MinionSpeed = 5;
    /// <summary>Life per skill level.</summary>
    public float MinionLife = 100;
    /// <summary>Damage factors per skill level.</summary>
    public float DmgMin = 2, DmgMax = 3;
    /// <summary>Frames between two attacks.</summary>
    public int Cadence = 25;
    public float MaxLife = 100;
    public SpriteRenderer? Renderer;
    public GameObject? Shadow, Aura;
    public Animator? Anim;
    public EnemyManager? Cible;
    public bool Hit, Attack, Dead;
    public float Life;
    /// <summary>Attack cooldown, 0 = ready; while dead, the frames since death.</summary>
    public int Timer;
    /// <summary>Wander clock: a new wander point is drawn when it is 0; it counts 0..59.</summary>
    public int Idle;
    /// <summary>The wander point, a world point around the hero.</summary>
    public Vector3 IdleDest;
    public int Ice, Poison, Lightning;

    private SpriteRenderer? _shadowRenderer, _ringRenderer;

    public const string ShadowTemplate = "Game/Shadow", RingTemplate = "Effect/BlackCircle";
    /// <summary>Where its body is hit and its balls leave from, above its feet.</summary>
    public static readonly Vector3 CiblePos = new(0, 0.2f, 0);

    // Set up as soon as it is summoned, so it has its life before its first frame.
    protected override void Awake()
    {
        Renderer = GetComponent<SpriteRenderer>();
        Anim = GetComponent<Animator>();
        Shadow = Child(ShadowTemplate);
        Aura = Child(RingTemplate);
        _shadowRenderer = Shadow?.GetComponent<SpriteRenderer>();
        _ringRenderer = Aura?.GetComponent<SpriteRenderer>();
        SetAlpha(1);
        GameObject.Name = GameObject.Name.Replace("(Clone)", "");
        if (Renderer != null) Renderer.SortingOrder = 1;
        Play(StopSE);
        Dead = Hit = Attack = false;
        Timer = 0;
        int k = SkillLevel;
        MaxLife = Type == MinionKinds.Skelet ? MinionLife * k : MinionLife * 2 * k;
        if (Type == MinionKinds.Skelet && Renderer != null) Renderer.Color = new Color(0.8f, 0.8f, 0.8f, 1);
        Life = MaxLife;
        if (GlobalVars.Effects) GetComponent<AudioSource>()?.Play();
    }

    protected override void OnDestroy()
    {
        if (Shadow != null && !Shadow.IsDestroyed) Shadow.DestroyImmediate();
        if (Aura != null && !Aura.IsDestroyed) Aura.DestroyImmediate();
        Cible = null;
    }

    // A picture at its feet (the shadow, the ring), made a child; none when the template is missing.
    private GameObject? Child(string template)
    {
        if (!Host.Resources.HasTemplate(template)) return null;
        var o = Scene.Instantiate(template, GameObject.Position, GameObject);
        o.LocalPosition = Vector3.Zero;
        return o;
    }

    /// <summary>The hero's effective level of the skill that summons this kind: the first skill for skeletons, the fifth for the others.</summary>
    public int SkillLevel => GlobalVars.Sprite?.EffectiveSkill(Type == MinionKinds.Skelet ? 0 : 4) ?? 1;

    public Bounds GetBounds() => GetComponent<BoxCollider>() is { } box ? box.Bounds : Bounds.FromCenter(new Vector2(GameObject.Position.X, GameObject.Position.Y), Vector2.Zero);
    public Vector3 GetCiblePos() => CiblePos;
    public bool IsDead() => Dead;
    public float GetLife() => Life;
    public float GetMaxLife() => MaxLife;
    public void SetCible(EnemyManager? TheCible) => Cible = TheCible;

    /// <summary>Plays a state of the ally's animation unless it is the one already playing.</summary>
    public void Play(string State) => Anim?.CrossPlay(State);

    /// <summary>Forgets its fight and wandering (a stage starts around the hero).</summary>
    public void Regroup()
    {
        Cible = null;
        Idle = 0;
        IdleDest = Vector3.Zero;
    }

    // Body, shadow and ring fade together.
    private void SetAlpha(float a)
    {
        var white = new Color(1, 1, 1, a);
        if (Renderer != null)
        {
            var c = Renderer.Color;
            Renderer.Color = new Color(c.R, c.G, c.B, a);
        }
        if (_shadowRenderer != null) _shadowRenderer.Color = white;
        if (_ringRenderer != null) _ringRenderer.Color = white;
    }

    internal const string StopSE = "StopSE", StopNW = "StopNW", WalkingSE = "WalkingSE", WalkingNW = "WalkingNW",
        AttackSE = "AttackSE", AttackNW = "AttackNW", DeadState = "Dead";
}
