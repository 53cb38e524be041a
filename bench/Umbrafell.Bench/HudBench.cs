using System.Diagnostics;
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// The HUD's own frame with everything it can show at once: the hero walking a generated dungeon (the minimap
/// uncovering as it goes, the bars and counters moving), an enemy under the pointer (the enemy panel), both arrows,
/// living allies, learned skills tinted by the mana left, the markers. Times the HUD's frame alone and counts the
/// bytes it and the whole frame allocate.
/// </summary>
public sealed class HudBench : IBenchCase
{
    public string Name => "hud";
    public string About => "time and allocations of the HUD's frame with a full HUD on a walking hero";

    private const int WarmUp = 90, Frames = 600;
    private const double FrameMs = 1000.0 / 30;

    public void Run()
    {
        GlobalVars.Classe = "Necro";
        var host = new HeadlessHost(EngineServices.ForTests(11));
        GameApp.Configure(host);
        host.LoadSceneNow("Game");
        host.Step();
        var stage = GlobalVars.Stage!;
        stage.ClearForDeveloper();
        GlobalVars.CurrentStage = 2;
        stage.InitStage();
        var hero = GlobalVars.Sprite!;
        var hud = GlobalVars.GameUI!;
        hero.InPortal = true;
        for (int k = 0; k < 8; k += 2) hero.Skills[k] = 3;
        hero.CaracPoints = 2;
        // Allies for the counters (kept still: only their count matters here).
        for (int k = 0; k < 3; k++)
        {
            var ally = host.CurrentScene.CreateObject("Ally" + k);
            ally.SetActive(false);
            hero.MinionList.Add(ally.AddComponent<MinionManager>());
            hero.SkeletList.Add(ally.AddComponent<MinionManager>());
        }
        // A quest arrow target: the exit stands in for the quest's entrance.
        var questTarget = stage.EndStage;
        Console.WriteLine($"dungeon stage 2: {stage.SizeI} x {stage.SizeJ} cells, {stage.EnemyList.Count} enemies, minimap {stage.MiniMap?.Width} x {stage.MiniMap?.Height} px");

        var path = HeroBench.LongestWalk(stage);
        int next = 0, way = 1, frame = 0;
        var camera = host.CurrentScene.Camera;
        void BeforeFrame()
        {
            GlobalVars.Pause = 0;
            frame++;
            hero.Life = hero.MaxLife * (0.5f + 0.3f * MathF.Sin(frame * 0.05f));
            hero.Mana = hero.MaxMana * (0.5f + 0.5f * MathF.Sin(frame * 0.03f));
            hero.Dead = false;
            if (hero.Destination == Vector3.Zero)
            {
                if (next + way < 0 || next + way >= path.Count) way = -way;
                next += way;
                var (i, j) = path[next];
                hero.Destination = stage.GetBoardHolder().Position + StageManager.Iso(i, j);
            }
            // The pointer rests on the nearest living enemy, as a player's hover would.
            var aim = Nearest(stage);
            var s = camera.WorldToScreenPoint(aim);
            host.Pointer(false, new Vector2(s.X, s.Y));
        }

        for (int k = 0; k < WarmUp; k++) { BeforeFrame(); host.Step(); }
        // The engine stops calling the HUD; the benchmark calls its frame right after each engine frame instead.
        hud.Enabled = false;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new List<double>(Frames);
        long hudBytes = 0, frameBytes = 0, worst = 0;
        int reveals = hud.MiniMapUploads, panelShown = 0, arrows = 0, allocating = 0, allocatingOnChange = 0;
        var sw = new Stopwatch();
        for (int k = 0; k < Frames; k++)
        {
            BeforeFrame();
            string shownBefore = hud.EnemyTxt.Text, questBefore = hud.QuestTxt.Text;
            long start = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long mid = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            hud.Frame();
            sw.Stop();
            long end = GC.GetAllocatedBytesForCurrentThread();
            times.Add(sw.Elapsed.TotalMilliseconds);
            hudBytes += end - mid;
            frameBytes += end - start;
            worst = Math.Max(worst, end - mid);
            if (end > mid)
            {
                allocating++;
                // A text the HUD shows changed its value: the one case where it makes a new text.
                if (!ReferenceEquals(shownBefore, hud.EnemyTxt.Text) || !ReferenceEquals(questBefore, hud.QuestTxt.Text)) allocatingOnChange++;
            }
            if (hud.EnemyInfo.LocalPosition != GameUI.OffScreen) panelShown++;
            if (hud.MainDir.ActiveSelf) arrows++;
        }
        reveals = hud.MiniMapUploads - reveals;
        times.Sort();
        double median = times[times.Count / 2];
        Console.WriteLine($"HUD frame, {Frames} frames: enemy panel shown in {panelShown}, exit arrow in {arrows}, minimap uncovered in {reveals} frames");
        Console.WriteLine($"HUD's own allocations: {hudBytes} bytes in all, in {allocating} frames ({allocatingOnChange} of them showing a new enemy or quest text), worst frame {worst} bytes; whole frames: {frameBytes} bytes");
        Console.WriteLine($"HUD's time: median {median:F4} ms ({100 * median / FrameMs:F2} % of a frame), 95th percentile {times[times.Count * 95 / 100]:F4} ms, max {times[^1]:F4} ms");
        GC.KeepAlive(questTarget);
    }

    private static Vector3 Nearest(StageManager stage)
    {
        Vector3 best = new(0.8f, 0.4f, 0);
        float d = float.MaxValue;
        foreach (var e in stage.EnemyList)
        {
            if (e == null || e.Dead || e.GameObject.IsDestroyed) continue;
            var p = e.GameObject.Position;
            float dd = p.X * p.X + p.Y * p.Y;
            if (dd < d) { d = dd; best = new Vector3(e.GetBounds().Center, 0); }
        }
        return best;
    }
}
