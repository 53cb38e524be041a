using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Developer keys for looking at every kind of stage, present only when the environment variable UMBRAFELL_DEV is 1:
/// F8 / F7 build the next / previous kind (each world's land, dungeon and boss stage, then the quest stages),
/// the arrow keys move the board a cell at a time, F6 zooms out to see the whole map and back.
/// UMBRAFELL_DEV_STAGE=n starts a new game on stage n instead of 0.
/// </summary>
public sealed class StageDevKeys : Component
{
    public const string EnvironmentVariable = "UMBRAFELL_DEV", StageVariable = "UMBRAFELL_DEV_STAGE";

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
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.GetKeyDown(Key.F8)) Step(1);
        if (input.GetKeyDown(Key.F7)) Step(-1);
        if (input.GetKeyDown(Key.F6))
            Scene.Camera.OrthographicSize = Scene.Camera.OrthographicSize > _normalSize ? _normalSize : _normalSize * 6;
        var move = Vector3.Zero;
        if (input.GetKeyDown(Key.Left)) move.X += 1.28f;
        if (input.GetKeyDown(Key.Right)) move.X -= 1.28f;
        if (input.GetKeyDown(Key.Up)) move.Y -= 0.96f;
        if (input.GetKeyDown(Key.Down)) move.Y += 0.96f;
        if (move != Vector3.Zero && GlobalVars.Stage is { } s) s.GetBoardHolder().Position += move;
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
