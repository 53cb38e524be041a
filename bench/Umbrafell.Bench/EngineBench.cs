/*
 * Builds a synthetic scene from generated assets and measures what a frame of it costs in time and
 * allocated bytes. Run registers the assets and the scene, loads it, times the first prepared
 * frame, warms up, then samples host.Step and RenderList.Build separately for Row to print.
 * Registration has to come before the load, because Build fetches its sheet and animations from
 * the host's Resources. The small components at the end supply the load: a moving parent,
 * wandering children, animation changes and text changes.
 */
using System.Diagnostics;
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// The engine alone on the headless host: 2,000 sprites on a board that moves every frame (as when the hero walks),
/// a quarter of them moving on their own and a third animated with events, plus 100 text labels.
/// Reports the cost of a frame's update (host.Step) and of its draw preparation (RenderList.Build),
/// the bytes they allocate in the steady state, and how long it takes to get the first frame ready.
/// </summary>
public sealed class EngineBench : IBenchCase
{
    private const int Sprites = 2000, Labels = 100, WarmUp = 300, Measured = 300;
    /// <summary>
    /// The frame budget at 30 frames a second, about 33.3 ms; Row prints each mean as a share of
    /// it, so a mean of 3.33 ms shows as about 10 %.
    /// </summary>
    private const double FrameMs = 1000.0 / 30;

    public string Name => "engine";
    public string About => $"{Sprites:N0} sprites (some moving, some animated) and {Labels} text labels on the headless host";

    public void Run()
    {
        // Taken just before the clock starts, so that adding the clock's first-frame time gives
        // the whole span since the process began.
        var sinceProcess = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var clock = Stopwatch.StartNew();
        var host = new HeadlessHost();
        RegisterAssets(host.Resources);
        host.RegisterScene("Bench", Build);
        host.LoadSceneNow("Bench");
        var list = new RenderList();
        host.Step();
        list.Build(host.CurrentScene);
        double firstFrameMs = clock.Elapsed.TotalMilliseconds;
        double firstSinceProcessMs = sinceProcess.TotalMilliseconds + firstFrameMs;

        // Runs the same pair of calls as the measured loop, so first-use compilation and early
        // buffer growth stay out of the samples.
        for (int k = 0; k < WarmUp; k++) { host.Step(); list.Build(host.CurrentScene); }

        // Both arrays are allocated before the loop, so storing the samples adds nothing to the
        // byte counts.
        var step = new double[Measured];
        var build = new double[Measured];
        long stepBytes = 0, buildBytes = 0;
        int gcBefore = GC.CollectionCount(0);
        for (int k = 0; k < Measured; k++)
        {
            // The counter covers the current thread only. b1 closes the step's bytes and opens the
            // build's, as t1 does for the times.
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            long t1 = Stopwatch.GetTimestamp();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            list.Build(host.CurrentScene);
            long t2 = Stopwatch.GetTimestamp();
            long b2 = GC.GetAllocatedBytesForCurrentThread();
            step[k] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            build[k] = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
            stepBytes += b1 - b0;
            buildBytes += b2 - b1;
        }
        int collections = GC.CollectionCount(0) - gcBefore;

        Console.WriteLine($"scene: {host.CurrentScene.LiveComponentCount:N0} live components, {list.Count:N0} renderers drawn per frame, {Measured} frames measured after {WarmUp} of warm-up");
        Console.WriteLine($"{"per frame",-22} {"mean ms",8} {"median",8} {"p95",8} {"max",8} {"of 33.3",8} {"bytes",8}");
        Row("update (host.Step)", step, stepBytes);
        Row("draw prep (Build)", build, buildBytes);
        // Added frame by frame, so the median and p95 of "both" belong to real frames, which
        // summing the two rows' percentiles would not give. This relies on Row leaving its input
        // in frame order.
        var both = step.Zip(build, (a, b) => a + b).ToArray();
        Row("both", both, stepBytes + buildBytes);
        Console.WriteLine($"gen-0 collections while measuring: {collections}");
        Console.WriteLine($"first prepared frame: {firstFrameMs:F1} ms from building the host, {firstSinceProcessMs:F0} ms from process start");
    }

    /// <summary>
    /// Sorts a copy and picks by index: with 300 samples the median is item 150 and p95 is item
    /// 285. The bytes arrive as a total for the run and are divided here into a mean per frame.
    /// </summary>
    private static void Row(string name, double[] ms, long bytes)
    {
        var sorted = ms.OrderBy(x => x).ToArray();
        double mean = ms.Average();
        Console.WriteLine($"{name,-22} {mean,8:F3} {sorted[sorted.Length / 2],8:F3} {sorted[(int)(sorted.Length * 0.95)],8:F3} {sorted[^1],8:F3} {mean / FrameMs,8:P1} {bytes / (double)ms.Length,8:F0}");
    }

    // ---------------- the scene ----------------

    private static void RegisterAssets(Resources resources)
    {
        // One atlas of 16 sprites, as the game packs a family of pictures.
        var atlas = new Texture(128, 128, "BenchAtlas");
        atlas.Fill(new Color32(200, 180, 140, 255));
        atlas.Apply();
        var sprites = new List<SpriteAsset>();
        // Sixteen 32-pixel cells fill the 128-pixel square, four to a row: k = 6 starts at x 64, y
        // 32.
        for (int k = 0; k < 16; k++)
            sprites.Add(SpriteAsset.Create(atlas, new RectInt(k % 4 * 32, k / 4 * 32, 32, 32), new Vector2(0.5f, 0.2f), 100, "s" + k));
        resources.RegisterSheet("Bench/Atlas", () => new SpriteSheet(atlas, sprites));
        // The event names must match the methods of Fighter. Walk takes sprites 0 to 7 and Attack
        // 8 to 13; the last two appear only as still pictures.
        resources.Register("Bench/Walker", () => new AnimationSet("Walker", new[]
        {
            new AnimationClip("Walk", sprites.Take(8).ToArray(), 12f, true, new AnimationEvent(3, "Step"), new AnimationEvent(7, "Step")),
            new AnimationClip("Attack", sprites.Skip(8).Take(6).ToArray(), 18f, false, new AnimationEvent(3, "Strike"), new AnimationEvent(5, "AttackEnd")),
        }));
    }

    private static void Build(Scene scene)
    {
        var sheet = scene.Host.Resources.TryLoadSheet("Bench/Atlas")!;
        var walker = scene.Host.Resources.Load<AnimationSet>("Bench/Walker");
        var board = scene.CreateObject("Board");
        // Moving the parent alone changes the world position of everything under it, while the
        // children's local positions stay as they were.
        board.AddComponent<BoardDrift>();
        string[] layers = { "Floors", "Walls", "Sprites", "Roof" };
        for (int k = 0; k < Sprites; k++)
        {
            var o = scene.CreateObject("Thing;" + k, board);
            // A 50 × 40 iso grid that about fills the view, so nearly all are drawn.
            int i = k % 50, j = k / 50;
            // With i from 0 to 49 and j from 0 to 39, x runs from -3.1 to about 3.06 and y from
            // -1.85 to 2.55, before the board's drift.
            o.LocalPosition = new Vector3(0.07f * (i + j) - 3.1f, 0.05f * (i - j) + 0.1f, 0);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = sheet.Sprites[k % 16];
            r.SortingLayerName = layers[k % 4];
            // Things lower on the board get a higher order: y 0.1 gives -10, y -1.4 about 140. It
            // is set once here and does not follow later movement.
            r.SortingOrder = -(int)(o.LocalPosition.Y * 100);
            // This gives 500 wanderers. The layer is picked by the same k % 4, so they are all on
            // "Floors"; changing one pattern shifts how movement is spread over the layers.
            if (k % 4 == 0) o.AddComponent<Wander>().Phase = k;
            if (k % 3 == 0)
            {
                // The Animator goes on before the Fighter, whose Awake looks it up on the same
                // object. With k % 3 there are 667 of them, and those where k is a multiple of 12
                // also wander.
                o.AddComponent<Animator>().Set = walker;
                o.AddComponent<Fighter>();
            }
        }
        var hud = scene.CreateObject("HUD");
        for (int k = 0; k < Labels; k++)
        {
            var o = scene.CreateObject("Label" + k, hud);
            // Ten columns by ten rows. The HUD is not a child of the board, so the labels do not
            // slide with it.
            o.LocalPosition = new Vector3(-3.4f + k % 10 * 0.7f, -1.9f + k / 10 * 0.38f, 0);
            var t = o.AddComponent<TextLabel>();
            // A third of the labels mix Cyrillic and accented letters, so text handling is not
            // measured on plain ASCII alone.
            t.Text = k % 3 == 0 ? "Привет, héros " + k : "Gold: " + k * 17;
            t.FontSize = 0.12f;
            t.SortingLayerName = "GUI";
            t.SortingOrder = k % 5;
            if (k % 10 == 0) o.AddComponent<Blinker>();
        }
    }

    /// <summary>The board slides as the hero walks: every child's world position changes each frame.</summary>
    private sealed class BoardDrift : Component
    {
        protected override void Update()
        {
            float t = (float)Host.Time.Time;
            GameObject.LocalPosition = new Vector3(MathF.Sin(t * 0.7f) * 0.5f, MathF.Cos(t * 0.5f) * 0.3f, 0);
        }
    }

    private sealed class Wander : Component
    {
        public int Phase;
        private Vector3 _home;
        protected override void Start() => _home = GameObject.LocalPosition;
        protected override void Update()
        {
            float t = (float)Host.Time.Time + Phase * 0.01f;
            // The offset is always taken from the starting place, so a thing circles it at a
            // radius of 0.05 and cannot creep away. The position is local, so the circle rides on
            // the board's drift.
            GameObject.LocalPosition = _home + new Vector3(MathF.Cos(t) * 0.05f, MathF.Sin(t) * 0.05f, 0);
        }
    }

    /// <summary>Walks, attacks now and then, and takes the animation events the way the game's actors do.</summary>
    private sealed class Fighter : Component
    {
        private Animator _animator = null!;
        private int _steps, _timer;
        protected override void Awake() => _animator = GameObject.GetComponent<Animator>()!;
        protected override void Update()
        {
            // Fighters are all created in the same build and count their own updates from zero, so
            // they attack on the same frame, and the cost of that shows up as a peak.
            if (++_timer % 90 == 0) _animator.Play("Attack");
        }
        /// <summary>
        /// These three are reached by name through the clips' events. AttackEnd is what puts a
        /// fighter back on Walk after its swing, so renaming it would break the cycle.
        /// </summary>
        private void Step() => _steps++;
        private void Strike() => _steps += 2;
        private void AttackEnd() => _animator.Play("Walk");
    }

    /// <summary>Swaps a label's text between two fixed strings, so it is measured again, without making strings.</summary>
    private sealed class Blinker : Component
    {
        private const string A = "Level up!", B = "Niveau supérieur !";
        private TextLabel _label = null!;
        private int _n;
        protected override void Awake() => _label = GameObject.GetComponent<TextLabel>()!;
        protected override void Update()
        {
            // A label starts with neither string, so its first swap, at the 15th update, shows A;
            // after that the two alternate.
            if (++_n % 15 == 0) _label.Text = _label.Text == A ? B : A;
        }
    }
}
