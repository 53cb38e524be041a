using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The cast animations' event: the spell asked for happens, or the spell mode's ball leaves.
public partial class PlayerManager
{
    /// <summary>Where the hero's balls and bolts leave from: above the feet.</summary>
    public static readonly Vector3 BallStart = new(0, 0.2f, 0);

    /// <summary>Enemies nearer than this take the jump's and the quake's blow; the death magic reaches a little farther.</summary>
    public const float QuakeReach = 0.7f, DeathMagicReach = 0.85f;

    private const int Bolts = 8;
    private const float BoltStart = 0.2f;

    partial void CastSpell()
    {
        if (Magic > 0) return;
        switch (CurrentSpell)
        {
            case "ManaBall":
            case "HolyBall":
                string ball = "Projectiles/Sprite/" + CurrentSpell;
                CurrentSpell = "";
                var target = GetSpellCible();
                ThrowBall(ball, target == null ? Vector3.UnitX : AimAt(target));
                break;
            case "Jump":
            case "Earthquake":
                CurrentSpell = "";
                foreach (var e in EnemiesWithin(QuakeReach)) Strike(QuakeBlow, e);
                break;
            case "Healing":
                CurrentSpell = "";
                Life = MathF.Min(Life + MaxLife * SkillFigures.HealingShare(EffectiveSkill(5)) / 100, MaxLife);
                break;
            case "Lightning":
                CurrentSpell = "";
                CastLightning();
                break;
            case "DeathMagic":
                CurrentSpell = "";
                CastDeathMagic();
                break;
            default:
                CastSpellMode();
                break;
        }
    }

    // The spell modes throw their ball at the target; without a living enemy targeted the cast ends at once.
    private void CastSpellMode()
    {
        string? ball = AttackType switch
        {
            5 => "Projectiles/Sprite/IceBall",
            6 => "Projectiles/Sprite/FireWave",
            7 => "Projectiles/Sprite/FireBall",
            8 => "Projectiles/Sprite/DeathBall",
            _ => null,
        };
        if (ball == null) return;
        if (Cible is not EnemyManager { Type: EnemyManager.EnemyType, Dead: false } target || target.GameObject.IsDestroyed)
        {
            MagicEnd();
            return;
        }
        ThrowBall(ball, AimAt(target), sound: false);
    }

    private void ThrowBall(string template, Vector3 aim, bool sound = true)
    {
        if (NewProjectile(template, BallStart)?.GetComponent<MagicBall>() is { } ball) ball.Init(aim, null);
        if (sound && GlobalVars.Effects) GlobalVars.Stage?.Fireball?.Play();
    }

    // Eight bolts leave in the eight directions around the hero.
    private void CastLightning()
    {
        for (int i = 0; i < Bolts; i++)
        {
            float a = i * MathF.PI / 4;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            if (NewProjectile("Projectiles/Sprite/Lightning", dir * BoltStart)?.GetComponent<Lightning>() is { } bolt) bolt.Init(dir);
        }
        if (GlobalVars.Effects) GlobalVars.Stage?.Electricity?.Play();
    }

    // A freezing burst around the hero, each enemy taking its own roll of the damage.
    private void CastDeathMagic()
    {
        NewProjectile("Projectiles/Sprite/DeathMagic", Vector3.Zero);
        int f = SkillFigures.IntelligencePart(Intelligence), s = EffectiveSkill(5);
        var random = GlobalVars.Services.Random;
        foreach (var e in EnemiesWithin(DeathMagicReach))
            e.Freeze(random.Range(SkillFigures.FreezeLow(f, s), SkillFigures.FreezeHigh(f, s)), Level);
        if (GlobalVars.Effects) GlobalVars.Stage?.Fireball?.Play();
    }

    private readonly List<EnemyManager> _nearby = new();

    // The living enemies nearer than a reach, gathered first: a blow may change the stage's list (a boss's phase).
    private List<EnemyManager> EnemiesWithin(float reach)
    {
        _nearby.Clear();
        var enemies = GlobalVars.Stage?.EnemyList;
        if (enemies == null) return _nearby;
        foreach (var e in enemies)
            if (e != null && !e.Dead && !e.GameObject.IsDestroyed && e.GameObject.Position.Length() < reach) _nearby.Add(e);
        return _nearby;
    }
}
