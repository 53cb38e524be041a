using System.Numerics;
using Umbrafell.Art.Skills;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// Ten allies and a screen full of spell effects on the headless host, the game's own templates. First the steady state:
/// the allies of all six kinds wander around the hero and sort by depth, the hero wears an aura, and every looping
/// effect (the aura rings, the mana shield, the allies' rings) turns four times over around it; nothing is made or
/// destroyed, so nothing should be allocated. Then the fight: twenty monsters close in, the allies strike and throw,
/// and the hero casts its spells in turn, each with its effects and projectiles (the hero cannot die).
/// </summary>
public sealed class SkillsBench : IBenchCase
{
    public string Name => "skills";
    public string About => "10 allies and a screen of spell effects: time and bytes per frame, steady state then a fight";

    // The fight's warm-up runs the whole round of spells once, so each effect and ball is drawn before measuring.
    private const int WarmUp = 200, FightWarmUp = 160, Frames = 400, Allies = 10, Foes = 20;

    public void Run()
    {
        ColdArt();
        GlobalVars.Classe = "Wizard";
        var host = new HeadlessHost(EngineServices.ForTests(13));
        GameApp.Configure(host);
        host.LoadSceneNow("Game");
        host.Step();
        var stage = GlobalVars.Stage!;
        var hero = GlobalVars.Sprite!;
        hero.Level = 20;
        hero.Intelligence = 200;
        for (int k = 0; k < 8; k++) hero.Skills[k] = 6;
        CombatBench.Arena(stage, pocket: false);
        GlobalVars.IsLand = false;

        var kinds = MinionKinds.All;
        for (int k = 0; k < Allies; k++)
        {
            var kind = kinds[k % kinds.Length];
            float a = k * MathF.Tau / Allies;
            var o = host.CurrentScene.Instantiate(kind.Template, new Vector3(0.9f * MathF.Cos(a), 0.6f * MathF.Sin(a), 0), stage.GetBoardHolder());
            var m = o.GetComponent<MinionManager>()!;
            m.Life = m.MaxLife = 1e9f;
            (kind.Type == MinionKinds.Skelet ? hero.SkeletList : hero.MinionList).Add(m);
        }
        hero.Activate(6);
        int looping = 0;
        foreach (var e in SpellEffects.All.Where(e => e.Loop))
            for (int k = 0; k < 4; k++)
            {
                float a = (looping++ + 0.5f) * MathF.Tau / 28;
                host.CurrentScene.Instantiate(EffectTemplates.PathOf(e.Name), new Vector3(2.4f * MathF.Cos(a), 1.5f * MathF.Sin(a), 0), stage.GetBoardHolder());
            }
        Console.WriteLine($"{Allies} allies, {looping} looping effects and the hero's aura; {stage.GetBoardHolder().ChildCount} objects on the board");
        Measure(host, "steady: wandering, effects", WarmUp, () => Keep(hero), () => $"{Living(hero)} allies living");

        for (int k = 0; k < Foes; k++)
        {
            float a = k * MathF.Tau / Foes, r = 1.4f + 0.3f * (k % 3);
            CombatBench.Spawn(host, stage, k % 2 == 0 ? "Goatman" : "Zombie", new Vector3(r * MathF.Cos(a), 0.7f * r * MathF.Sin(a), 0));
        }
        foreach (var e in stage.EnemyList) e.MaxLife = e.Life = 1e9f;
        int frame = 0;
        Measure(host, "fight: blows, balls, spells", FightWarmUp, () =>
        {
            Keep(hero);
            // A spell every second, in turn: healing, lightning, the spell modes' balls at the nearest monster.
            if (++frame % 30 == 0) hero.Activate(new[] { 5, 6, 0, 1, 3 }[frame / 30 % 5]);
            if (hero.Cible == null && frame % 30 == 15) hero.SetCible(hero.GetSpellCible());
        }, () => $"{Living(hero)} allies living, {stage.Projectiles.Count(p => p != null && !p.IsDestroyed)} projectiles live");
    }

    // How long the skills' pictures take to draw the first time they are shown (each sheet drawn anew, not from the cache).
    private static void ColdArt()
    {
        var resources = new Resources();
        EffectTemplates.Register(resources);
        MinionTemplates.Register(resources);
        SkillArt.Register(resources);
        Art.ArtRegistry.ClearCache();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        foreach (var e in SpellEffects.All) resources.TryLoadSheet(SpellEffects.SheetPath(e.Name));
        Console.WriteLine($"every spell and aura effect ({SpellEffects.All.Count} sheets): {sw.Elapsed.TotalMilliseconds:F0} ms");
        foreach (var kind in MinionKinds.All)
        {
            sw.Restart();
            var sheet = resources.TryLoadSheet(Art.Allies.AllyArt.SheetPath(kind.Type))!;
            Console.WriteLine($"ally {kind.Type,-7}: {sw.Elapsed.TotalMilliseconds,5:F0} ms, {sheet.Sprites.Count} frames, {sheet.Texture.Width} x {sheet.Texture.Height}");
        }
        sw.Restart();
        foreach (var classe in SkillArt.Glyphs.Keys) resources.TryLoadSheet(SkillIcons.SheetPath(classe));
        Console.WriteLine($"the 40 skill icons: {sw.Elapsed.TotalMilliseconds:F0} ms");
    }

    private static int Living(PlayerManager hero) => PlayerManager.CountLiving(hero.MinionList) + PlayerManager.CountLiving(hero.SkeletList);

    // The hero keeps its life and mana and stays where it is; the game is never held.
    private static void Keep(PlayerManager hero)
    {
        CombatBench.Immortal(hero);
        hero.Mana = hero.MaxMana;
    }

    private static void Measure(HeadlessHost host, string what, int warmUp, Action beforeFrame, Func<string> census)
    {
        var m = FrameSampler.Run(host, warmUp, Frames, beforeFrame);
        Console.WriteLine($"{what,-30} {census()}");
        Console.WriteLine($"{"",-30} {Frames} frames: median {m.Median:F3} ms, mean {m.Mean:F3} ms ({100 * m.Mean / FrameSampler.FrameMs:F1} % of a frame), 95th {m.Percentile(95):F3} ms, max {m.Max:F3} ms; "
            + $"{m.Allocated} bytes in all, {m.AllocatingFrames} frames allocating, worst {m.Worst} bytes");
    }
}
