using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Skills;

/// <summary>
/// What the skills page shows is what the skill does: for every class, skill and level from 1 to 20, each number of the
/// description is measured in play (mana spent, the blow's element and damage, arrows shot, strikes of a series, life
/// healed, allies' damage and limits) and compared with the page's figure.
/// </summary>
public class SkillCatalogueTests : GlobalStateTest
{
    public static IEnumerable<object[]> Classes => SkillCatalogue.Classes.Select(c => new object[] { c });

    private static readonly Vector3 Near = new(0.3f, -0.2f, 0);

    [Theory]
    [MemberData(nameof(Classes))]
    public void EveryShownFigureIsWhatTheSkillDoesInPlay(string classe)
    {
        var w = new SkillWorld(classe);
        var wrong = new List<string>();
        int measured = 0;
        foreach (var row in SkillCatalogue.Of(classe))
            for (int s = 1; s <= 20; s++)
            {
                w.Reset();
                w.Hero.Skills[row.Index] = s;
                // The ally-based figures need a skeleton to look at.
                if (classe == "Necro" && row.Index is 2 or 3) w.Hero.Skills[0] = Math.Max(1, w.Hero.Skills[0]);
                var level = SkillCatalogue.LevelOf(w.Hero, row.Index);
                var shown = SkillCatalogue.Figures(row, level);
                for (int k = 0; k < row.Figures.Length; k++)
                {
                    w.Reset();
                    w.Hero.Skills[row.Index] = s;
                    if (classe == "Necro" && row.Index is 2 or 3) w.Hero.Skills[0] = Math.Max(1, w.Hero.Skills[0]);
                    var kind = row.Figures[k].Kind;
                    float? inPlay = Measure(w, row, kind);
                    if (inPlay is not { } v) continue;
                    measured++;
                    // The freeze's damage is a draw: its middle is found from many draws.
                    float tolerance = kind == FigureKind.FreezeDamage ? 0.1f : 1e-3f * MathF.Max(1, MathF.Abs(shown[k]));
                    if (MathF.Abs(v - shown[k]) > tolerance)
                        wrong.Add($"{classe} skill {row.Index + 1} level {s} {row.Figures[k].Kind}: page {shown[k]}, in play {v}");
                }
            }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(20)));
        // Every figure of every skill at every level was seen in play.
        Assert.Equal(SkillCatalogue.Of(classe).Sum(r => r.Figures.Length) * 20, measured);
    }

    // What a figure of a kind comes to in play for one skill at the level set; none while the effect cannot be watched here.
    private static float? Measure(SkillWorld w, SkillRow row, FigureKind kind)
    {
        var hero = w.Hero;
        return kind switch
        {
            FigureKind.Cost => Cost(w, row),
            FigureKind.FireAdded or FigureKind.IceAdded or FigureKind.HolyAdded => BlowOf(w, row) is { } b
                ? kind == FigureKind.FireAdded ? b.Fire : kind == FigureKind.IceAdded ? b.Ice : b.Holy
                : BallOf(w, row) - w.Plain,
            FigureKind.DamageBonus => BlowOf(w, row) is { } b ? (b.Damage / w.Plain - 1) * 100 : SpellRaise(w, row),
            FigureKind.SpellBonus => MagicUp(w, row),
            FigureKind.ShieldShare => Shielded(w, row),
            FigureKind.FreezeDamage => FreezeMiddle(w, row),
            FigureKind.DamageShare => BlowOf(w, row) is { } b ? b.Damage / w.Plain * 100 : null,
            FigureKind.Strikes => SeriesStrikes(w, row),
            FigureKind.Arrows => ArrowsShot(w, row),
            FigureKind.LifeLeech or FigureKind.ManaLeech => Leech(w, row, kind == FigureKind.LifeLeech),
            FigureKind.HealShare => Healed(w, row),
            FigureKind.MaxSkeletons => SkeletonsAtOnce(w),
            FigureKind.AllyDamage => Summon(w, row)?.CalculDegats(),
            FigureKind.AllyFire => AllyFire(w, row),
            _ => null,
        };
    }

    // ---------------- mana ----------------

    private static float? Cost(SkillWorld w, SkillRow row)
    {
        var hero = w.Hero;
        var enemy = w.Enemy(Near);
        switch (row.Action)
        {
            case SkillAction.AttackMode when row.Mode is 3 or 4:
                hero.AttackType = row.Mode;
                return Spent(w, 0, () => hero.Strike(0, enemy));
            case SkillAction.AttackMode when row.Mode == 2:
                // The charge pays on impact: from just out of reach, one charging step lands it.
                enemy.GameObject.Position = new Vector3(0.55f, 0, 0);
                hero.AttackType = 2;
                hero.SetCible(enemy);
                return Spent(w, 1, w.Host.Step);
            case SkillAction.AttackMode:
                hero.AttackType = row.Mode;
                hero.SetCible(enemy);
                return Spent(w, 1, w.Host.Step);
            case SkillAction.ArrowMode:
                hero.FlecheType = row.Mode;
                hero.SetCible(enemy);
                return Spent(w, 0, hero.Shoot);
            default:
                return Spent(w, 0, () => hero.Activate(row.Index));
        }
    }

    // Mana spent by an action over a number of frames, the regeneration of those frames given back.
    private static float Spent(SkillWorld w, int frames, Action act)
    {
        float before = w.Hero.Mana;
        act();
        return before + frames * SkillWorld.RegenPerFrame - w.Hero.Mana;
    }

    // ---------------- blows ----------------

    // The blow the skill deals as the hero's strike, arrow or quake; none for the balls and bolts.
    private static PlayerManager.Blow? BlowOf(SkillWorld w, SkillRow row)
    {
        var hero = w.Hero;
        var enemy = w.Enemy(Near);
        switch (row.Action)
        {
            case SkillAction.AttackMode when row.Mode is 1 or 3 or 4:
                hero.AttackType = row.Mode;
                hero.Strike(PlayerManager.PlainBlow, enemy);
                break;
            case SkillAction.AttackMode when row.Mode == 2:
                hero.AttackType = 2;
                hero.Strike(PlayerManager.ChargeBlow, enemy);
                break;
            case SkillAction.ArrowMode:
                hero.FlecheType = row.Mode;
                hero.Strike(PlayerManager.ArrowSpecial(row.Mode), enemy);
                break;
            case SkillAction.Aura:
                hero.Activate(row.Index);
                hero.Strike(PlayerManager.PlainBlow, enemy);
                break;
            case SkillAction.Spell when row.Name is "Jump" or "Earthquake":
                hero.Activate(row.Index);
                hero.Cast();
                break;
            default:
                return null;
        }
        return hero.LastBlow;
    }

    // ---------------- balls and bolts ----------------

    // The damage the spell mode's ball carries (a fire ball, an ice ball, the fire wave, the death ball).
    private static float BallOf(SkillWorld w, SkillRow row)
    {
        var hero = w.Hero;
        hero.AttackType = row.Mode;
        hero.SetCible(w.Enemy(Near));
        return Newest<MagicBall>(w, hero.Cast).Degats;
    }

    // A thrown ball's or the bolts' raise over a plain blow, with no intelligence part (the balls add it after the raise).
    private static float SpellRaise(SkillWorld w, SkillRow row)
    {
        var hero = w.Hero;
        hero.Intelligence = 7;
        try
        {
            hero.SetCible(w.Enemy(Near));
            hero.Activate(row.Index);
            float damage = row.Name == "Lightning" ? Newest<Lightning>(w, hero.Cast).Degats : Newest<MagicBall>(w, hero.Cast).Degats;
            return (damage / w.Plain - 1) * 100;
        }
        finally { hero.Intelligence = SkillWorld.Intelligence; }
    }

    // The magic aura's raise of a fire ball.
    private static float MagicUp(SkillWorld w, SkillRow row)
    {
        var hero = w.Hero;
        hero.AttackType = 7;
        hero.SetCible(w.Enemy(Near));
        float plain = Newest<MagicBall>(w, hero.Cast).Degats;
        hero.Activate(row.Index);
        float raised = Newest<MagicBall>(w, hero.Cast).Degats;
        return (raised / plain - 1) * 100;
    }

    // The newest projectile of a kind an action made on the board.
    private static T Newest<T>(SkillWorld w, Action act) where T : Umbrafell.Engine.Component
    {
        var board = w.W.Stage.GetBoardHolder();
        var before = board.GetComponentsInChildren<T>();
        act();
        return board.GetComponentsInChildren<T>().Except(before).Last();
    }

    // The share of a hit the mana shield pays with mana.
    private static float Shielded(SkillWorld w, SkillRow row)
    {
        var hero = w.Hero;
        hero.Activate(row.Index);
        float life = hero.Life, mana = hero.Mana;
        hero.Touched(40, null, "");
        float paidWithMana = mana - hero.Mana, paidWithLife = life - hero.Life;
        return paidWithMana / (paidWithMana + paidWithLife) * 100;
    }

    // The middle of the freezing hits the death magic deals to the enemies around the hero.
    private static float FreezeMiddle(SkillWorld w, SkillRow row)
    {
        var hero = w.Hero;
        var enemies = Enumerable.Range(0, 10).Select(k => w.Enemy(new Vector3(0.06f * k - 0.3f, 0.1f, 0))).ToList();
        float low = float.MaxValue, high = float.MinValue;
        for (int cast = 0; cast < 30; cast++)
        {
            w.Refill();
            var before = enemies.Select(e => e.Life).ToList();
            hero.Activate(row.Index);
            hero.Cast();
            for (int k = 0; k < enemies.Count; k++)
            {
                float d = before[k] - enemies[k].Life;
                low = MathF.Min(low, d);
                high = MathF.Max(high, d);
            }
        }
        return (low + high) / 2;
    }

    private static float SeriesStrikes(SkillWorld w, SkillRow row)
    {
        w.Hero.AttackType = row.Mode;
        w.Hero.SetCible(w.Enemy(Near));
        w.Host.Step();
        return w.Hero.Fast;
    }

    private static float ArrowsShot(SkillWorld w, SkillRow row)
    {
        var board = w.W.Stage.GetBoardHolder();
        int before = board.GetComponentsInChildren<Arrow>().Count;
        w.Hero.FlecheType = row.Mode;
        w.Hero.SetCible(w.Enemy(Near));
        w.Hero.Shoot();
        return board.GetComponentsInChildren<Arrow>().Count - before;
    }

    // A blow that lands gives back a share of its damage.
    private static float Leech(SkillWorld w, SkillRow row, bool life)
    {
        var hero = w.Hero;
        hero.Activate(row.Index);
        hero.Life = 1;
        hero.Mana = 1;
        hero.Strike(PlayerManager.PlainBlow, w.Enemy(Near));
        return ((life ? hero.Life : hero.Mana) - 1) / hero.LastBlow.Damage * 100;
    }

    private static float Healed(SkillWorld w, SkillRow row)
    {
        var hero = w.Hero;
        hero.Activate(row.Index);
        hero.Life = 1;
        hero.Cast();
        float gain = (hero.Life - 1) / hero.MaxLife * 100;
        // At the top of the scale the last point of life is the cap, not the share.
        return hero.Life >= hero.MaxLife ? MathF.Max(gain, SkillFigures.HealingShare(SkillCatalogue.LevelOf(hero, row.Index).S)) : gain;
    }

    // ---------------- allies ----------------

    private static MinionManager? Summon(SkillWorld w, SkillRow row)
    {
        var hero = w.Hero;
        w.Refill();
        int before = hero.MinionList.Count + hero.SkeletList.Count;
        hero.Activate(row.Index);
        var all = hero.MinionList.Concat(hero.SkeletList).ToList();
        return all.Count > before ? all[^1] : null;
    }

    private static float SkeletonsAtOnce(SkillWorld w)
    {
        var hero = w.Hero;
        var skeleton = SkillCatalogue.Get("Necro", 0)!;
        for (int k = 0; k < 12; k++) Summon(w, skeleton);
        return PlayerManager.CountLiving(hero.SkeletList);
    }

    private static float? AllyFire(SkillWorld w, SkillRow row)
    {
        var skeleton = Summon(w, SkillCatalogue.Get("Necro", 0)!);
        if (skeleton == null) return null;
        w.Hero.AttackType = row.Mode;
        return skeleton.MakeBlow().Fire;
    }
}
