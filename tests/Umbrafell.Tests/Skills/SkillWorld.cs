using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.Actors;

namespace Umbrafell.Tests.Skills;

/// <summary>
/// A hero of one class on an open drawn map with the game's real templates (the layered test hero draws it), empty
/// hands so a blow's damage is the strength part alone, and plenty of mana and life; enemies are placed by hand and
/// made hard to kill so a probe's blow never ends them.
/// </summary>
internal sealed class SkillWorld
{
    public static readonly string[] Open = Enumerable.Repeat("..............", 14).Select((r, i) => i == 7 ? ".......H......" : r).ToArray();

    /// <summary>Mana regained in a frame with the intelligence this world gives the hero.</summary>
    public const float RegenPerFrame = Intelligence * 0.001f;
    public const int Intelligence = 40;

    public SkillWorld(string classe, int seed = 5)
    {
        W = new HeroWorld(classe, seed, layeredHero: true, register: RegisterProjectileProbes).Map(Open);
        GlobalVars.Effects = false;
        var hero = Hero;
        W.Bag.Right = null;
        hero.Intelligence = Intelligence;
        hero.Vitality = 80;
        hero.Dexterity = 0;
        hero.Level = 12;
        hero.UpdateMaxima();
        hero.Life = hero.MaxLife;
        Refill();
    }

    public HeroWorld W { get; }
    public HeadlessHost Host => W.Host;
    public PlayerManager Hero => W.Hero;

    /// <summary>The damage of a plain blow with empty hands: the strength part only.</summary>
    public float Plain => Hero.CalculDegats();

    public void Refill() => Hero.Mana = Hero.MaxMana - 100;

    /// <summary>Back to a standing hero with no mode, aura, spell, cooldown or ally, skills at 0.</summary>
    public void Reset()
    {
        var h = Hero;
        for (int k = 0; k < 8; k++) h.Skills[k] = 0;
        if (h.AuraType != 0) { h.Aura?.DestroyImmediate(); h.Aura = null; }
        h.AuraType = h.AttackType = h.FlecheType = 0;
        h.CurrentSpell = "";
        h.Actif = false;
        h.ActionNb = h.Timer = h.Magic = h.Fast = 0;
        h.SetCible(null);
        foreach (var m in h.MinionList.Concat(h.SkeletList).ToList()) m.GameObject.DestroyImmediate();
        h.MinionList.Clear();
        h.SkeletList.Clear();
        foreach (var e in W.Stage.EnemyList) e.GameObject.DestroyImmediate();
        W.Stage.EnemyList.Clear();
        h.Play("StopSE");
        h.Life = h.MaxLife;
        Refill();
    }

    /// <summary>
    /// An enemy at a world point that takes many blows before it falls and stays where it is put (frozen stiff), so a
    /// probe's distances hold.
    /// </summary>
    public EnemyManager Enemy(Vector3 at)
    {
        var e = W.Enemy(at);
        e.MaxLife = e.Life = 1e7f;
        e.Level = Hero.Level;
        e.Ice = 1_000_000;
        return e;
    }

    /// <summary>
    /// Skill key <paramref name="skill"/> (0 to 7) pressed through the input, after any input rest is over; the hero's
    /// mana just before the key's frame, so a cost is that minus the mana after, plus one frame's regeneration.
    /// </summary>
    public float Press(int skill)
    {
        Host.RunUntil(() => W.Input.Delay == 0, 12);
        float mana = Hero.Mana;
        Host.PressKey(Key.D1 + skill);
        return mana;
    }

    /// <summary>Registers stand-ins for the projectiles that only remember how they were started.</summary>
    public static void RegisterProjectileProbes(Resources resources)
    {
        foreach (var name in new[] { "Arrow", "FireArrow", "IceArrow", "HolyArrow" })
            resources.RegisterTemplate("Projectiles/Sprite/" + name, o => o.AddComponent<Arrow>());
    }
}
