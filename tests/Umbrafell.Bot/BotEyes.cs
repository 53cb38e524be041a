using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell.Bot;

/// <summary>
/// What the bot sees: the map's walkable cells, where things stand and where they are drawn on screen, the panels that
/// are up and the controls that can be pressed. It only reads; acting is the hands' business.
/// </summary>
public sealed class BotEyes
{
    private readonly HeadlessHost _host;
    private readonly List<UiButton> _buttons = new();

    public BotEyes(HeadlessHost host) { _host = host; }

    public Scene Scene => _host.CurrentScene;
    public Camera Camera => Scene.Camera;
    public StageManager? Stage => GlobalVars.Stage;
    public PlayerManager? Hero => GlobalVars.Sprite;
    public Inventory? Bag => GlobalVars.Inventory;
    public bool InGame => Scene.Name == Scenes.Game && Stage != null && Hero != null && Stage.boardHolder != null;

    // ---------------- geometry ----------------

    public Vector2 ToScreen(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public Vector2 ToScreen(Vector2 world) => ToScreen(new Vector3(world, 0));

    /// <summary>Where a cell lies in the world now (its offset from the hero).</summary>
    public Vector3 CellWorld(int i, int j) => Stage!.GetBoardHolder().Position + StageManager.Iso(i, j);

    public (int I, int J) HeroCell => Stage!.GetHeroCell();

    public static (int I, int J) CellOf(Vector2 local) => StageManager.CellAt(local.X, local.Y);

    /// <summary>The cell an object of the board stands on.</summary>
    public static (int I, int J) CellOf(GameObject o) => StageManager.CellAt(o.LocalPosition.X, o.LocalPosition.Y);

    public bool Walkable(int i, int j) => Stage!.GetMapValue(i, j) != 0;

    /// <summary>Whether a screen point lies well inside the window, clear of its edges.</summary>
    public bool OnScreen(Vector2 s, float margin = 40) =>
        s.X > margin && s.Y > margin && s.X < Camera.ScreenWidth - margin && s.Y < Camera.ScreenHeight - margin;

    /// <summary>Whether a press at this screen point would land on a control of the HUD rather than on the stage.</summary>
    public bool OverHud(Vector2 screen)
    {
        var hud = GlobalVars.GameUI;
        if (hud == null) return false;
        var world = Camera.ScreenToWorldPoint(screen);
        _buttons.Clear();
        hud.GameObject.GetComponentsInChildren(_buttons, includeInactive: false);
        foreach (var b in _buttons)
        {
            var r = b.Rect.WorldBounds;
            // A margin round each control: the press must be plainly on the stage.
            if (world.X > r.Min.X - 0.15f && world.X < r.Max.X + 0.15f && world.Y > r.Min.Y - 0.15f && world.Y < r.Max.Y + 0.15f) return true;
        }
        return false;
    }

    /// <summary>Where a control is drawn on screen: the middle of its rectangle, or of its object without one.</summary>
    public Vector2 ScreenOf(GameObject control)
    {
        var r = control.GetComponent<UiRect>();
        return r != null ? ToScreen(r.WorldBounds.Center) : ToScreen(control.Position);
    }

    public Vector2 ScreenOf(UiButton button) => ToScreen(button.Rect.WorldBounds.Center);

    /// <summary>Where the middle of a thing drawn on the stage is on screen.</summary>
    public Vector2 ScreenOfDrawn(Component c)
    {
        if (c is EnemyManager e && (e.Collid ?? e.GetComponent<BoxCollider>()) is { } box) return ToScreen(box.Bounds.Center);
        if (c is Dropped d) return ToScreen(d.GetBounds().Center);
        var r = StageManager.RenderedBounds(c);
        return r.Max == r.Min ? ToScreen(c.GameObject.Position) : ToScreen(r.Center);
    }

    /// <summary>
    /// A point of a thing drawn on the stage where a press would touch it: inside its box, on screen, clear of the HUD,
    /// and accepted by <paramref name="picks"/> (nothing else in front of it there); none when there is no such point.
    /// </summary>
    public Vector2? TouchPoint(Bounds box, Func<Vector2, bool> picks)
    {
        foreach (var (fx, fy) in TouchGrid)
        {
            var world = new Vector2(box.Min.X + (box.Max.X - box.Min.X) * fx, box.Min.Y + (box.Max.Y - box.Min.Y) * fy);
            var s = ToScreen(world);
            if (OnScreen(s, 30) && !OverHud(s) && picks(world)) return s;
        }
        return null;
    }

    private static readonly (float, float)[] TouchGrid =
        { (0.5f, 0.5f), (0.5f, 0.3f), (0.5f, 0.7f), (0.3f, 0.5f), (0.7f, 0.5f), (0.3f, 0.3f), (0.7f, 0.3f), (0.3f, 0.7f), (0.7f, 0.7f), (0.5f, 0.15f), (0.5f, 0.85f) };

    // ---------------- the way ----------------

    private static readonly (int, int)[] Steps = { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, -1), (1, -1), (-1, 1) };

    /// <summary>
    /// The shortest way over walkable cells from the hero's cell to the nearest of the cells <paramref name="goal"/> accepts,
    /// stepping to the eight neighbours (a diagonal only past two open sides); empty when none can be reached.
    /// </summary>
    public List<(int I, int J)> PathTo(Func<int, int, bool> goal, Func<int, int, bool>? avoid = null, int limit = 20000)
    {
        var stage = Stage!;
        var from = HeroCell;
        var previous = new Dictionary<(int, int), (int, int)> { [from] = from };
        var queue = new Queue<(int I, int J)>();
        queue.Enqueue(from);
        (int, int)? found = null;
        while (queue.TryDequeue(out var c) && previous.Count < limit)
        {
            if (goal(c.I, c.J)) { found = c; break; }
            foreach (var (di, dj) in Steps)
            {
                var n = (c.I + di, c.J + dj);
                if (previous.ContainsKey(n) || stage.GetMapValue(n.Item1, n.Item2) == 0) continue;
                if (avoid != null && avoid(n.Item1, n.Item2) && !goal(n.Item1, n.Item2)) continue;
                // A diagonal step cuts the corner of both side cells: they must be open, and not cells to keep off.
                if (di != 0 && dj != 0 && (stage.GetMapValue(c.I + di, c.J) == 0 || stage.GetMapValue(c.I, c.J + dj) == 0
                    || (avoid != null && (avoid(c.I + di, c.J) || avoid(c.I, c.J + dj))))) continue;
                previous[n] = c;
                queue.Enqueue(n);
            }
        }
        if (found == null) return new();
        var path = new List<(int, int)> { found.Value };
        while (path[^1] != from) path.Add(previous[path[^1]]);
        path.Reverse();
        return path;
    }


    /// <summary>Whether the straight walk between two cells crosses walkable cells only.</summary>
    public bool StraightWay((int I, int J) a, (int I, int J) b, Func<int, int, bool>? avoid = null)
    {
        int n = Math.Max(Math.Abs(b.I - a.I), Math.Abs(b.J - a.J)) * 3;
        for (int k = 1; k <= n; k++)
        {
            float t = k / (float)n;
            float i = a.I + (b.I - a.I) * t, j = a.J + (b.J - a.J) * t;
            // The hero is about a third of a cell wide: the cells round the line must be open too.
            foreach (var (oi, oj) in new[] { (0f, 0f), (0.3f, 0f), (-0.3f, 0f), (0f, 0.3f), (0f, -0.3f) })
            {
                int ci = (int)MathF.Round(i + oi), cj = (int)MathF.Round(j + oj);
                // The far end may be a thing on a blocked cell (a chest against a wall): only the way there counts.
                if ((ci, cj) == b) continue;
                if (!Walkable(ci, cj)) return false;
                if (avoid != null && (ci, cj) != a && avoid(ci, cj)) return false;
            }
        }
        return true;
    }
}
