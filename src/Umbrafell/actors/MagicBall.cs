using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Every ball: the hero's spell balls and fire wave, allies' balls, and the enemies' fire, ice, lava, poison and web
/// balls. Its <see cref="Type"/>, set on the template, decides its magic.
/// </summary>
public partial class MagicBall : Component, ProjectileFlight.IShot, ObjectPool.IReusable
{
    /// <summary>The flight step, world units per frame.</summary>
    public Vector3 Pas;
    public int Speed = 10;
    /// <summary>"FireBall", "IceBall", "ManaBall", "HolyBall", "FireWave", "Death", "LavaBall", "Poison" or "Web".</summary>
    public string Type = "";
    public float Degats;
    public bool Friend = true;
    /// <summary>The enemies already hit (a fire wave burns each once).</summary>
    public List<EnemyManager> Enemies = new();
    /// <summary>Started inside a wall: it crosses walls until it reaches open floor.</summary>
    public bool Wall;

    private bool _ended;
    private long _reusedAt = -1;

    /// <summary>A ball of the hero (no ally) or of an ally, aimed at a world point.</summary>
    public void Init(Vector3 Dest, MinionManager? Minion)
    {
        Begin(Dest);
        Degats = Minion != null ? Minion.CalculDegats() : HeroDamage();
        Friend = true;
    }

    /// <summary>An enemy's ball (the attacker may be none: a caster's spell or a trap).</summary>
    public void InitEnemy(Vector3 Dest, EnemyManager? Attacker)
    {
        Begin(Dest);
        Degats = Type switch
        {
            "FireBall" or "IceBall" => StageRoll(),
            "LavaBall" or "Poison" => Attacker?.CalculDegats() ?? 0,
            _ => 0,
        };
        Friend = false;
    }

    private void Begin(Vector3 dest)
    {
        Wall = !ProjectileFlight.Walkable(GameObject.LocalPosition);
        Pas = ProjectileFlight.Launch(GameObject, dest, Speed, turn: true);
    }

    // Spell balls of enemies and traps hurt by how deep the stage is.
    private static float StageRoll()
    {
        int s = GlobalVars.Sprite?.GetStageLevel() ?? GlobalVars.CurrentStage;
        return GlobalVars.Services.Random.Range(10f * s + 3, 10f * s + 5);
    }

    // The hero's blow, raised by the skill that made the ball and by the magic aura.
    private float HeroDamage()
    {
        var hero = GlobalVars.Sprite;
        if (hero == null) return 0;
        float c = hero.CalculDegats();
        int f = SkillFigures.IntelligencePart(hero.Intelligence);
        int s0 = hero.EffectiveSkill(0), s1 = hero.EffectiveSkill(1), s2 = hero.EffectiveSkill(2), s3 = hero.EffectiveSkill(3);
        float damage = Type switch
        {
            "FireBall" => c + SkillFigures.ElementBonus(f, s0),
            "IceBall" or "Death" => c + SkillFigures.FrostBonus(f, s1),
            "ManaBall" or "HolyBall" => c * (1 + SkillFigures.BallBonus(s2) / 100) + f,
            "FireWave" => c + SkillFigures.ElementBonus(f, s3),
            _ => c,
        };
        if (hero.AuraType == 1) damage *= 1 + SkillFigures.AuraBonus(s2) / 100;
        return damage;
    }

    protected override void Update()
    {
        if (Host.Time.FrameCount != _reusedAt) ProjectileFlight.Step(this, this, Pas, ref Wall);
    }

    bool ProjectileFlight.IShot.IsFriend => Friend;
    bool ProjectileFlight.IShot.HasEnded => _ended;
    bool ProjectileFlight.IShot.Hits() => Friend ? HitsEnemies() : HitsTheHeroSide();
    void ProjectileFlight.IShot.End() => End();

    // The first enemy touched takes the ball's magic; a fire wave burns on through every enemy, each once.
    private bool HitsEnemies()
    {
        var box = ProjectileFlight.Box(this);
        while (ProjectileFlight.EnemyUnder(box, Enemies) is { } enemy)
        {
            float d = Degats;
            switch (Type)
            {
                case "FireBall" or "FireWave": enemy.Touched(0, "Fire", d, 0, 0, 0); break;
                case "IceBall": enemy.Touched(0, "Ice", 0, d, 0, 0); break;
                case "ManaBall": enemy.Touched(d, "Choc", 0, 0, 0, 0); break;
                case "HolyBall": enemy.Touched(0, "Holy", 0, 0, 0, d); break;
                case "Death": enemy.Touched(0, "Death", 0, 0, 0, d); break;
            }
            if (Type == "FireWave")
            {
                Enemies.Add(enemy);
                continue;
            }
            End();
            return true;
        }
        return false;
    }

    /// <summary>The magic a hostile ball hits the hero or an ally with.</summary>
    public string HostileMagic => Type switch
    {
        "FireBall" or "LavaBall" => "Fire",
        "IceBall" => "Ice",
        "Poison" => "Poison",
        "Web" => "Slow",
        _ => "",
    };

    // A hostile ball bursts on the hero, else on a skeleton, else on another ally.
    private bool HitsTheHeroSide()
    {
        var hero = ProjectileFlight.LivingHero();
        if (hero == null) return false;
        var box = ProjectileFlight.Box(this);
        if (hero.GetBounds().Intersects(box)) hero.Touched(Degats, null, HostileMagic);
        else if (ProjectileFlight.AllyUnder(box, hero) is { } ally) ally.Touched(Degats, null, HostileMagic);
        else return false;
        End();
        return true;
    }

    private void End()
    {
        _ended = true;
        ProjectileFlight.Impact(this);
    }

    protected override void OnDestroy() => Enemies.Clear();

    // Taken again from the pool: a new ball of the same magic, flying from the next frame.
    void ObjectPool.IReusable.Reuse()
    {
        Pas = Vector3.Zero;
        Degats = 0;
        Friend = true;
        Enemies.Clear();
        Wall = _ended = false;
        _reusedAt = Host.Time.FrameCount;
    }
}
