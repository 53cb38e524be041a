using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Stage;

/// <summary>
/// A game scene on the headless host with seeded random numbers, whose grid templates a test can replace by small
/// drawn fixtures. Characters of a fixture: '.' void, 'g' green, 'b' blue, 'y' yellow, 'r' red, 'w' white, 'c' cyan,
/// 'o' a green one shade off. The first text row is the picture's top (the largest j), columns run along i.
/// </summary>
internal sealed class StageWorld
{
    /// <summary>A new host; with <paramref name="folder"/> its saves live there, so a second world can continue the first's game.</summary>
    public StageWorld(int seed = 1, Action<Resources>? before = null, string? folder = null)
    {
        Host = new HeadlessHost(EngineServices.ForTests(seed, folder: folder));
        GameApp.Configure(Host);
        before?.Invoke(Host.Resources);
    }

    public HeadlessHost Host { get; }
    public StageManager Stage => GlobalVars.Stage!;
    public MemoryLog Log => (MemoryLog)Host.Services.Log;

    /// <summary>Names of the grid templates instantiated, in order.</summary>
    public List<string> Instantiated { get; } = new();

    /// <summary>Builds the game scene and runs its first frame (a new game on stage 0).</summary>
    public StageWorld Start()
    {
        Host.RegisterScene("Game", GameScene.Build);
        Host.LoadSceneNow("Game");
        Host.Step();
        return this;
    }

    /// <summary>Generates stage <paramref name="stage"/> in place of the current one.</summary>
    public StageManager Build(int stage)
    {
        Stage.ClearForDeveloper();
        GlobalVars.CurrentStage = stage;
        Instantiated.Clear();
        Stage.InitStage();
        return Stage;
    }

    /// <summary>Registers a fixture picture under "Decors/Grilles/" + name.</summary>
    public void Grid(string name, params string[] rows) => RegisterGrid(Host.Resources, name, rows, Instantiated);

    /// <summary>Registers the same fixture for every variant of every dungeon piece and boss piece.</summary>
    public void AllPieces(params string[] rows)
    {
        foreach (var stem in new[] { "Ligne HB", "Tourne BD", "Tourne BG", "Tourne HD", "Carrefour DBG", "Carrefour BGH", "Carrefour DHG", "Croisement", "Null" })
            for (int v = 1; v <= 6; v++) Grid(stem + "000" + v, rows);
        foreach (var boss in new[] { "Boss HB", "Boss BD", "Boss BG", "Boss HD", "Boss DBG", "Boss BGH", "Boss DHG", "Boss X" })
            Grid(boss, rows);
    }

    public static void RegisterGrid(Resources resources, string name, string[] rows, List<string>? log = null)
    {
        var texture = Picture(name, rows);
        var sprite = SpriteAsset.Whole(texture, Vector2.Zero, 100);
        resources.RegisterTemplate(StageManager.GridsPath + name, o =>
        {
            log?.Add(name);
            o.AddComponent<SpriteRenderer>().Sprite = sprite;
        });
    }

    public static Texture Picture(string name, string[] rows)
    {
        int h = rows.Length, w = rows.Max(r => r.Length);
        var t = new Texture(w * 20, h * 20, name);
        for (int r = 0; r < h; r++)
        {
            int j = h - 1 - r;
            for (int i = 0; i < rows[r].Length; i++)
            {
                var c = rows[r][i] switch
                {
                    'g' => new Color32(0, 255, 0, 255),
                    'b' => new Color32(0, 0, 255, 255),
                    'y' => new Color32(255, 255, 0, 255),
                    'r' => new Color32(255, 0, 0, 255),
                    'w' => new Color32(255, 255, 255, 255),
                    'c' => new Color32(0, 255, 255, 255),
                    'o' => new Color32(0, 254, 0, 255),
                    _ => default,
                };
                for (int y = 0; y < 20; y++)
                    for (int x = 0; x < 20; x++)
                        t.SetPixel(20 * i + x, 20 * j + y, c);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A square fixture of <paramref name="size"/> cells, all one character.</summary>
    public static string[] Filled(int size, char c) => Enumerable.Repeat(new string(c, size), size).ToArray();

    /// <summary>Placed objects on the board whose name starts with <paramref name="prefix"/>, with their cells.</summary>
    public List<(string Name, int I, int J, Vector3 Local)> Placed(string prefix)
    {
        var list = new List<(string, int, int, Vector3)>();
        var board = Stage.GetBoardHolder();
        for (int k = 0; k < board.ChildCount; k++)
        {
            var o = board.GetChild(k);
            if (!o.Name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var (i, j) = StageManager.CellAt(o.LocalPosition.X, o.LocalPosition.Y);
            list.Add((o.Name, i, j, o.LocalPosition));
        }
        return list;
    }

    /// <summary>The cell an enemy or chest stands on, from its position on the board.</summary>
    public static (int I, int J) CellOf(Component c) => StageManager.CellAt(c.GameObject.LocalPosition.X, c.GameObject.LocalPosition.Y);
}
