using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Combat;

// The real hero against each kind and each boss, through the real input path: a press held on the enemy, the fight
// left to run until one side falls.
public class ArenaTests : GlobalStateTest
{
    public static TheoryData<string> Kinds() => new(EnemyKinds.All.Select(k => k.Kind));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheHeroFightsEachKindToADeath(string kind)
    {
        bool boss = EnemyManager.Bosses.ContainsKey(kind);
        var arena = new Arena("Warrior", seed: 17);
        var hero = arena.Hero;
        // A seasoned hero: strong enough to finish a boss within a minute of play.
        hero.Strength = boss ? 160 : 40;
        hero.Vitality = 60;
        arena.Step();
        hero.Life = hero.MaxLife;
        var enemy = arena.Spawn(kind, new Vector3(1.2f, -0.6f, 0));
        arena.Step();
        float heroLife = hero.Life, enemyLife = enemy.Life;
        int exp = hero.Experience, killed = GlobalVars.Killed, level = hero.Level;
        var hits = new Hits(kind, enemy, hero);

        var press = arena.World.Screen(enemy.GetBounds().Center.AsVector3());
        int frames = 0;
        while (!enemy.Dead && !hero.Dead && frames < 3000)
        {
            // An enemy that got away (the archer running, the mage vanishing) is pressed on again where it is now.
            bool lost = hero.Cible != enemy && arena.Host.Input.PointerHeld;
            if (lost) press = arena.World.Screen(enemy.GetBounds().Center.AsVector3());
            arena.Host.Pointer(!lost, press);
            float before = hero.Life;
            arena.Step();
            frames++;
            hits.Check(before - hero.Life);
        }
        arena.Host.Pointer(false, press);
        Assert.True(enemy.Dead || hero.Dead, $"no one fell in {frames} frames: hero {hero.Life}/{hero.MaxLife}, {kind} {enemy.Life}/{enemy.MaxLife}");
        Assert.True(hero.Life < heroLife, "the hero was never hurt");
        Assert.True(enemy.Life < enemyLife, "the enemy was never hurt");
        Assert.DoesNotContain(arena.Log.Lines, l => l.Contains("failed:"));
        if (hero.Dead) return;

        Assert.Equal(killed + 1, GlobalVars.Killed);
        if (hero.Level == level) Assert.Equal(exp + HeroFormulas.ExperienceAward(level, enemy.Level, false, 0), hero.Experience);
        else Assert.True(hero.Experience > exp);
        // The body lies, fades and goes.
        Assert.True(arena.RunUntil(() => enemy.GameObject.IsDestroyed, EnemyManager.BodyFrames + EnemyManager.FadeFrames + 5) > EnemyManager.BodyFrames);
        Assert.DoesNotContain(enemy, arena.Stage.EnemyList);
    }

    [Fact]
    public void AFreshHeroFallsToAnEliteAndIsToldWhatItCost()
    {
        var arena = new Arena("Warrior", seed: 17);
        var hero = arena.Hero;
        hero.Gold = 50;
        arena.Step();
        var elite = arena.Spawn("Minotaur", new Vector3(1.0f, -0.5f, 0), elite: true);
        var press = arena.World.Screen(elite.GetBounds().Center.AsVector3());
        int deaths = GlobalVars.TotalDead;
        arena.RunUntil(() =>
        {
            arena.Host.Pointer(true, press);
            return hero.Dead;
        }, 3000);
        Assert.True(hero.Dead, $"the hero stands with {hero.Life} life, the elite with {elite.Life}");
        Assert.Equal((0f, deaths + 1), (hero.Life, GlobalVars.TotalDead));
        Assert.False(elite.Dead);
        arena.Host.Pointer(false, press);
        // Two seconds on the ground, then the notice: a tenth of the gold is gone and the game waits.
        Assert.True(arena.RunUntil(() => GlobalVars.Pause > 0, PlayerManager.DeathNoticeFrames + 2) <= PlayerManager.DeathNoticeFrames);
        Assert.Equal(45, hero.Gold);
    }

    // Every drop of the hero's life must be one of the enemy's blows or shots through the hero's defence.
    private sealed class Hits
    {
        private readonly float _low, _high;
        private readonly string _kind;

        public Hits(string kind, EnemyManager e, PlayerManager hero)
        {
            _kind = kind;
            int def = GlobalVars.Inventory?.GetTotalDef() ?? 0;
            float s = e.EnemyStrengh / 100 + 1;
            float extra = e.MagicType == "Fire" ? 2 * e.Level : e.MagicType == "Ice" ? 1.5f * e.Level : 0;
            float blow = 1 - HeroFormulas.DefenceReduction(hero.Level, e.Level, def);
            float stage = 1 - HeroFormulas.DefenceReduction(hero.Level, hero.GetStageLevel(), def);
            int sl = hero.GetStageLevel();
            // A blow (or an archer's arrow) with or without its magic, a ball of the enemy's roll, the casters' and
            // illusions' fire balls and the counter-shock's bolts, which measure the hero against the stage.
            _low = MathF.Min(blow * ((e.DmgMin + 1) * s - 1), stage * (10 * sl + 1));
            _high = MathF.Max(blow * (extra + (e.DmgMax + 1) * s - 1), stage * (10 * sl + 5));
        }

        public void Check(float drop)
        {
            if (drop <= 0) return;
            Assert.True(drop >= _low - 1e-3f && drop <= 2 * _high + 1e-3f, $"{_kind}: the hero lost {drop}, outside {_low}..{_high}");
        }
    }
}

internal static class BoundsPoint
{
    public static Vector3 AsVector3(this Vector2 p) => new(p, 0);
}
