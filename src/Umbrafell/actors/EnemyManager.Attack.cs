using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The attack animations' events (the blow, the shot, the ends), the casters' spells and the damage roll.
public partial class EnemyManager
{
    /// <summary>Enemy shots fly at the hero's body, a little above its feet, whatever the enemy is fighting.</summary>
    public static readonly Vector3 HeroAim = new(0, 0.2f, 0);
    /// <summary>An ice ring this close to the hero freezes it.</summary>
    public const float IceRingReach = 0.7f;
    /// <summary>Life a vampire takes back with each blow, as a share of its maximum.</summary>
    public const float VampireLeech = 0.05f;
    /// <summary>The black spider's blow becomes a web shot at a target this far or farther.</summary>
    public const float WebDistance = 0.5f;

    private static readonly HashSet<string> MissingTemplates = new(StringComparer.Ordinal);

    /// <summary>The aim point on this enemy for shots and spells: its body, or its feet for the crawlers.</summary>
    public Vector3 GetCiblePos() => ShootsAtFeet ? Vector3.Zero : BodyOffset;

    /// <summary>The collision box, for touches and projectile hits.</summary>
    public Bounds GetBounds() => Collid?.Bounds ?? GetComponent<BoxCollider>()?.Bounds ?? default;

    /// <summary>One damage roll: a factor between DmgMin and DmgMax, raised by the enemy's strength.</summary>
    public float CalculDegats()
    {
        float r = GlobalVars.Services.Random.Range(DmgMin, DmgMax);
        return (r + 1) * (EnemyStrengh / 100 + 1) - 1;
    }

    /// <summary>The blow of a melee attack lands (an animation event). A target that stepped out of reach is missed.</summary>
    public void Strike()
    {
        if (GlobalVars.Pause > 0 || Cible == null || Cible.GameObject == null || Cible.GameObject.IsDestroyed) return;
        var hero = GlobalVars.Sprite;
        float t = Vector3.Distance(GameObject.Position, Cible.GameObject.Position);
        if (t > DistAttack || hero == null || hero.Dead) return;
        if (Kind == BlackSpider && t >= WebDistance)
        {
            Shoot();
            return;
        }
        float extra = MagicType == "Fire" ? 2 * Level : MagicType == "Ice" ? 1.5f * Level : 0;
        float damage = extra + CalculDegats();
        if (AuraType == 6) Life = MathF.Min(Life + VampireLeech * MaxLife, MaxLife);
        if (Cible is PlayerManager target) target.Touched(damage, this, MagicType);
        else if (Cible is MinionManager ally) ally.Touched(damage, this, MagicType);
    }

    /// <summary>A shot leaves (an animation event): the kind's arrow or ball, aimed at the hero.</summary>
    public void Shoot()
    {
        if (GlobalVars.Pause > 0 || !Shots.TryGetValue(Kind, out var shot)) return;
        var o = Launch(shot.Template, GameObject.Position + GetCiblePos());
        if (o == null) return;
        if (shot.IsArrow) o.GetComponent<Arrow>()?.InitEnemy(HeroAim, this);
        else o.GetComponent<MagicBall>()?.InitEnemy(HeroAim, this);
        PlaySound(shot.IsArrow ? GlobalVars.Stage?.Bow : GlobalVars.Stage?.Fireball);
    }

    /// <summary>A caster's spell, by its ability: a fire ball, an ice ball, or an ice ring that freezes a hero close by.</summary>
    public void Cast()
    {
        switch (Special)
        {
            case "Fire Ball":
            case "Ice Ball":
                PlaySound(GlobalVars.Stage?.Fireball);
                var ball = Launch(Special == "Fire Ball" ? "Projectiles/Sprite/FireBall" : "Projectiles/Sprite/IceBall", GameObject.Position);
                ball?.GetComponent<MagicBall>()?.InitEnemy(Vector3.Zero, null);
                break;
            case "Ice ring":
                Launch("Projectiles/Sprite/IceRing", GameObject.Position);
                var hero = GlobalVars.Sprite;
                if (hero != null && !hero.Dead && GameObject.Position.Length() < IceRingReach)
                {
                    int s = hero.GetStageLevel();
                    hero.Freeze(GlobalVars.Services.Random.Range(10f * s, 10f * s + 10), GlobalVars.CurrentStage);
                }
                PlaySound(GlobalVars.Stage?.Fireball);
                break;
        }
    }

    /// <summary>The end of an attack animation: the cooldown starts, with a sword or a punch sound.</summary>
    public void AttackEnd()
    {
        HitEnd();
        var stage = GlobalVars.Stage;
        if (stage != null) StageManager.PlayOneOf(Swordsmen.Contains(Kind) ? stage.Sword : stage.Punch);
    }

    /// <summary>The end of a hit reaction: back to standing, and the cooldown starts.</summary>
    public void HitEnd()
    {
        Hit = false;
        Attack = false;
        Timer = 1;
        StateCheck = 0;
        Play(GameObject.Position.Y > 0 ? "StopSE" : "StopNW");
    }

    private static void PlaySound(AudioSource? source)
    {
        if (GlobalVars.Effects) source?.Play();
    }

    /// <summary>A projectile or ring made at a world position on the board; none (logged once) without its template or a stage.</summary>
    internal GameObject? Launch(string template, Vector3 world) => Spawn(Scene, template, world, GlobalVars.Stage?.GetBoardHolder(), pooled: true);

    /// <summary>
    /// Makes <paramref name="template"/> at a world position under <paramref name="parent"/>; a missing template is
    /// written to the log once, unless it may be missing (<paramref name="quiet"/>). A <paramref name="pooled"/> one (a
    /// projectile, a hit effect: it ends by itself and nobody keeps it) comes from the stage's pool.
    /// </summary>
    internal static GameObject? Spawn(Scene scene, string template, Vector3 world, GameObject? parent, bool quiet = false, bool pooled = false)
    {
        if (parent == null || parent.IsDestroyed) return null;
        if (!scene.Host.Resources.HasTemplate(template))
        {
            if (!quiet)
                lock (MissingTemplates)
                    if (MissingTemplates.Add(template)) GlobalVars.Services.Log.Write($"No template \"{template}\".");
            return null;
        }
        return pooled && GlobalVars.Stage is { } stage && stage.Scene == scene
            ? stage.Pool.Take(template, world, parent)
            : scene.Instantiate(template, world, parent);
    }

    /// <summary>A short effect made a child of this enemy at a local offset.</summary>
    private GameObject? Effect(string template, Vector3 local, bool quiet = false, bool pooled = false)
    {
        var o = Spawn(Scene, template, GameObject.Position, GameObject, quiet, pooled);
        if (o != null) o.LocalPosition = local;
        return o;
    }
}
