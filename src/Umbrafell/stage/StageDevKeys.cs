using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Developer keys for looking at every kind of stage, present only when the environment variable UMBRAFELL_DEV is 1:
/// F8 / F7 build the next / previous kind (each world's land, dungeon and boss stage, then the quest stages),
/// the arrow keys move the board a cell at a time, F6 zooms out to see the whole map and back.
/// F5 opens a town portal (as the HUD's town button does), F4 sends the hero to the nearest closed chest, F3 makes the
/// nearest chest spring its trap, F2 writes the hero's cell and the nearest building's to the log.
/// UMBRAFELL_DEV_STAGE=n starts a new game on stage n instead of 0; UMBRAFELL_DEV_CELL=i,j puts the hero on that cell.
/// </summary>
public sealed class StageDevKeys : Component
{
    public const string EnvironmentVariable = "UMBRAFELL_DEV", StageVariable = "UMBRAFELL_DEV_STAGE", CellVariable = "UMBRAFELL_DEV_CELL";

    public static bool IsOn => Environment.GetEnvironmentVariable(EnvironmentVariable) == "1";

    /// <summary>One stage of each kind: per world its land, a dungeon and its boss stage; then the five quest stages.</summary>
    public static readonly int[] Kinds = BuildKinds();

    private int _index;
    private float _normalSize;

    private static int[] BuildKinds()
    {
        var kinds = new List<int>();
        for (int w = 0; w < 5; w++) kinds.AddRange(new[] { 5 * w, 5 * w + 1, 5 * w + 4 });
        for (int q = 1; q <= 5; q++) kinds.Add(-q);
        return kinds.ToArray();
    }

    protected override void Start()
    {
        _normalSize = Scene.Camera.OrthographicSize;
        if (int.TryParse(Environment.GetEnvironmentVariable(StageVariable), out int stage) && stage != GlobalVars.CurrentStage)
        {
            int k = Array.IndexOf(Kinds, stage);
            if (k >= 0) _index = k;
            Build(stage);
        }
        var cell = (Environment.GetEnvironmentVariable(CellVariable) ?? "").Split(',');
        if (cell.Length == 2 && float.TryParse(cell[0], System.Globalization.CultureInfo.InvariantCulture, out float i)
            && float.TryParse(cell[1], System.Globalization.CultureInfo.InvariantCulture, out float j))
            GlobalVars.Stage?.SetPlayerPos(new Vector2(i, j));
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.GetKeyDown(Key.F8)) Step(1);
        if (input.GetKeyDown(Key.F7)) Step(-1);
        if (input.GetKeyDown(Key.F6))
            Scene.Camera.OrthographicSize = Scene.Camera.OrthographicSize > _normalSize ? _normalSize : _normalSize * 6;
        if (input.GetKeyDown(Key.F5) && GlobalVars.Stage is { } st && st.TownPortalAllowed()) GlobalVars.Sprite?.EnterTown();
        if (input.GetKeyDown(Key.F4) && Nearest(c => !c.Open) is { } closed) GlobalVars.Sprite?.SetCible(closed);
        if (input.GetKeyDown(Key.F3) && Nearest(_ => true) is { } chest) chest.Trap();
        if (input.GetKeyDown(Key.F2)) LogWhere();
        var move = Vector3.Zero;
        if (input.GetKeyDown(Key.Left)) move.X += 1.28f;
        if (input.GetKeyDown(Key.Right)) move.X -= 1.28f;
        if (input.GetKeyDown(Key.Up)) move.Y -= 0.96f;
        if (input.GetKeyDown(Key.Down)) move.Y += 0.96f;
        if (move != Vector3.Zero && GlobalVars.Stage is { } s) s.GetBoardHolder().Position += move;
    }

    private static ChestManager? Nearest(Func<ChestManager, bool> which)
    {
        ChestManager? best = null;
        foreach (var c in GlobalVars.Stage?.ChestList ?? new List<ChestManager>())
            if (which(c) && (best == null || c.GameObject.Position.Length() < best.GameObject.Position.Length())) best = c;
        return best;
    }

    private static void LogWhere()
    {
        var s = GlobalVars.Stage;
        if (s == null) return;
        string b = NearestOf(s, StageManager.BuildingStem), column = NearestOf(s, StageManager.ColumnStem);
        var chest = Nearest(_ => true);
        var c = chest == null ? "none" : StageManager.CellAt(chest.GameObject.LocalPosition.X, chest.GameObject.LocalPosition.Y).ToString();
        GlobalVars.Services.Log.Write($"Developer: hero on {s.GetHeroCell()}, nearest building on {b}, column on {column}, chest on {c}");
    }

    private static string NearestOf(StageManager s, string stem)
    {
        GameObject? best = null;
        foreach (var o in s.ColumnList)
            if (o.Name.StartsWith(stem, StringComparison.Ordinal) && (best == null || o.Position.Length() < best.Position.Length())) best = o;
        return best == null ? "none" : StageManager.CellAt(best.LocalPosition.X, best.LocalPosition.Y).ToString();
    }

    private void Step(int by)
    {
        _index = (_index + by + Kinds.Length) % Kinds.Length;
        Build(Kinds[_index]);
    }

    private static void Build(int stage)
    {
        var s = GlobalVars.Stage;
        if (s == null) return;
        s.ClearForDeveloper();
        GlobalVars.CurrentStage = stage;
        GlobalVars.MaxStage = Math.Max(GlobalVars.MaxStage, stage);
        s.InitStage();
        GlobalVars.Services.Log.Write($"Developer: stage {stage}, level type {s.Type}, layout {s.GrilleNb}, {s.SizeI} x {s.SizeJ} cells");
    }
}
