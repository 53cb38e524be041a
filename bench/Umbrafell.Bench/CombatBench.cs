using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// Sixty awake enemies and forty live projectiles on the headless host, the game's own templates. First the steady
/// state: the hero stands in a walled pocket the monsters press against (each decides, walks, slides, faces and sorts
/// every frame) while hostile balls hang in the air around it (each checks the screen, the hero and the allies, and
/// flies); nothing is made or destroyed, so nothing should be allocated. Then the melee: the walls are gone, the
/// monsters reach the hero, archers and spitters shoot, blows and effects fly (the hero cannot die).
/// </summary>
public sealed class CombatBench : IBenchCase
{
    public string Name => "combat";
    public string About => "60 awake enemies and 40 live projectiles: time and bytes per frame, steady state then a melee";

    private const int WarmUp = 60, Frames = 400, Size = 40, Enemies = 60, Balls = 40;
    private const double FrameMs = 1000.0 / 30;

    // Melee kinds for the pocket (they keep walking at its walls); every kind for the melee.
    private static readonly string[] Walkers =
        EnemyKinds.All.Where(k => !k.Shoots && !EnemyManager.Bosses.ContainsKey(k.Kind) && k.Kind != "BlackSpider").Select(k => k.Kind).ToArray();
    private static readonly string[] Everyone = EnemyKinds.All.Where(k => !EnemyManager.Bosses.ContainsKey(k.Kind)).Select(k => k.Kind).ToArray();

    public void Run()
    {
        var host = new HeadlessHost(EngineServices.ForTests(11));
        GameApp.Configure(host);
        host.LoadSceneNow("Game");
        host.Step();
        var stage = GlobalVars.Stage!;
        var hero = GlobalVars.Sprite!;

        Arena(stage, pocket: true);
        GlobalVars.IsLand = false;
        for (int k = 0; k < Enemies; k++)
        {
            // Around the pocket, three and four cells out: in grid units (u, v) on a diamond, then on the board.
            float a = k * MathF.Tau / Enemies, cells = 3.2f + 0.8f * (k % 2);
            float u = MathF.Cos(a), v = MathF.Sin(a), s = cells / (MathF.Abs(u) + MathF.Abs(v));
            Spawn(host, stage, Walkers[k % Walkers.Length], new Vector3(1.28f * s * u, 0.96f * s * v, 0));
        }
        HangBalls(host, stage);
        Console.WriteLine($"{stage.EnemyList.Count} enemies, {stage.Projectiles.Count(p => !p.IsDestroyed)} projectiles, {stage.GetBoardHolder().ChildCount} objects on the board");
        Measure(host, "steady: pocket, hovering balls", () => Immortal(hero), () => Census(stage));

        // The melee: open floor, every kind, the hero in the middle of it.
        Arena(stage, pocket: false);
        for (int k = 0; k < Enemies; k++)
        {
            float a = k * MathF.Tau / Enemies, r = 0.8f + 0.5f * (k % 4);
            Spawn(host, stage, Everyone[k % Everyone.Length], new Vector3(r * MathF.Cos(a), 0.6f * r * MathF.Sin(a), 0));
        }
        HangBalls(host, stage);
        Measure(host, "melee: blows, shots, effects", () => Immortal(hero), () => Census(stage));
    }

    // Hostile balls aimed where they are: they hang around the hero, clear of its box, checking and flying every frame.
    private static void HangBalls(Host host, StageManager stage)
    {
        for (int k = 0; k < Balls; k++)
        {
            float a = (k + 0.5f) * MathF.Tau / Balls, grow = 1 + 0.2f * (k % 3);
            var at = new Vector3(1.3f * grow * MathF.Cos(a), 0.4f + 1.0f * grow * MathF.Sin(a), 0);
            var ball = host.CurrentScene.Instantiate("Projectiles/Enemies/Poison", at, stage.GetBoardHolder()).GetComponent<MagicBall>()!;
            ball.InitEnemy(at, null);
        }
    }

    // A hero that neither dies nor moves, so every frame is the same fight.
    internal static void Immortal(PlayerManager hero)
    {
        GlobalVars.Pause = 0;
        hero.Life = hero.MaxLife;
        hero.Dead = false;
        hero.SetCible(null);
    }

    private static string Census(StageManager stage)
    {
        int awake = stage.EnemyList.Count(e => !e.Dead && (e.Riposte || e.Attack || e.Hit || e.Timer > 0 || e.Anim?.CurrentState?.StartsWith("Walking") == true));
        int flying = stage.Projectiles.Count(p => p != null && !p.IsDestroyed);
        return $"{awake} enemies awake, {stage.EnemyList.Count(e => e.Dead)} dead, {flying} projectiles live";
    }

    // An open square of floor; in the pocket the hero's cell is ringed by two cells of wall.
    internal static void Arena(StageManager stage, bool pocket)
    {
        stage.ClearForDeveloper();
        stage.EnemyList.Clear();
        stage.SizeI = stage.SizeJ = Size;
        stage.Map = new int[Size, Size];
        int c = Size / 2;
        for (int i = 0; i < Size; i++)
            for (int j = 0; j < Size; j++)
            {
                int d = Math.Max(Math.Abs(i - c), Math.Abs(j - c));
                bool edge = i == 0 || j == 0 || i == Size - 1 || j == Size - 1;
                stage.Map[i, j] = edge || (pocket && d is 1 or 2) ? 0 : 1;
            }
        stage.SetPlayerPos(new Vector2(c, c));
    }

    internal static void Spawn(Host host, StageManager stage, string kind, Vector3 world)
    {
        string path = EnemyKinds.Find(kind)!.Path;
        var o = host.CurrentScene.Instantiate(path, world, stage.GetBoardHolder());
        var e = o.GetComponent<EnemyManager>()!;
        e.Init(false);
        e.SetPath(path);
        e.Riposte = true;
        stage.EnemyList.Add(e);
    }

    private static void Measure(HeadlessHost host, string what, Action beforeFrame, Func<string> census)
    {
        var m = FrameSampler.Run(host, WarmUp, Frames, beforeFrame);
        Console.WriteLine($"{what,-32} {census()}");
        Console.WriteLine($"{"",-32} {Frames} frames: median {m.Median:F3} ms, mean {m.Mean:F3} ms ({100 * m.Mean / FrameMs:F1} % of a frame), 95th {m.Percentile(95):F3} ms, max {m.Max:F3} ms; "
            + $"{m.Allocated} bytes in all, {m.AllocatingFrames} frames allocating, worst {m.Worst} bytes");
    }
}
