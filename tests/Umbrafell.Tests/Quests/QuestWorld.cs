using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.Stage;

namespace Umbrafell.Tests.Quests;

/// <summary>
/// A new game on the headless host with the game's own stages, seen as a player does: the soldier is reached by
/// pressing on him, the panel's buttons are pressed where they are drawn, the hero walks onto the quest entrance.
/// </summary>
internal sealed class QuestWorld
{
    public QuestWorld(string classe = "Warrior", int seed = 5)
    {
        GlobalVars.Classe = classe;
        World = new StageWorld(seed).Start();
    }

    public StageWorld World { get; }
    public HeadlessHost Host => World.Host;
    public StageManager Stage => World.Stage;
    public Quest Quest => GlobalVars.Quest!;
    public PlayerManager Hero => GlobalVars.Sprite!;
    public Inventory Bag => GlobalVars.Inventory!;
    public Camera Camera => Host.CurrentScene.Camera;
    public MemoryLog Log => World.Log;
    public InputManager Input => Host.CurrentScene.FindComponent<InputManager>()!;

    public Vector2 Screen(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Lets the frames run until the game takes input again: no pause, no input rest.</summary>
    public void Settle()
    {
        Host.RunUntil(() => GlobalVars.Pause == 0 && Input.Delay == 0 && !Hero.IsChangingStage, 120);
    }

    /// <summary>Builds campaign stage <paramref name="stage"/> (reached, as far as the quest chain knows) and puts the hero on its entrance.</summary>
    public StageManager Go(int stage)
    {
        GlobalVars.MaxStage = Math.Max(GlobalVars.MaxStage, stage);
        var built = World.Build(stage);
        // As after any arrival, the cell the hero appears on does not send it straight back.
        Hero.InPortal = true;
        return built;
    }

    /// <summary>Presses on the soldier and lets the hero walk to him; true once his panel is open.</summary>
    public bool ReachSoldier()
    {
        Settle();
        var soldier = Stage.Soldat!;
        var r = soldier.GetComponent<SpriteRenderer>()!.Bounds;
        Host.Click(Screen(new Vector3(r.Center.X, r.Min.Y + r.Size.Y * 0.4f, 0)));
        return Host.RunUntil(() => Quest.IsOpen(), 300);
    }

    /// <summary>A press on a button of the panel, where it is drawn: one frame down, one frame up.</summary>
    public void Press(GameObject? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.ActiveInHierarchy, $"{button.Name} is not shown");
        // A press during the input's rest after the last one would be lost, as a player's would.
        Host.RunUntil(() => Input.Delay == 0, 20);
        var at = Screen(button.Position);
        Host.Pointer(true, at);
        Host.Step();
        PauseAtPress = GlobalVars.Pause;
        Host.Pointer(false, at);
        Host.Step();
    }

    /// <summary>The pause as the frame of the last press left it.</summary>
    public int PauseAtPress { get; private set; }

    /// <summary>The hero stands beside the quest entrance and walks onto its cell.</summary>
    public void WalkOntoEntrance()
    {
        Settle();
        var pos = Quest.QuestPos;
        Stage.SetPlayerPos(new Vector2(pos.X - 1, pos.Y));
        Hero.InPortal = false;
        Host.Click(Screen(Stage.GetBoardHolder().Position + StageManager.Iso(pos.X, pos.Y)));
        // Stepping on it stops the hero for the change of stage, which pauses the game.
        Host.RunUntil(() => GlobalVars.Pause == 10, 200);
    }

    /// <summary>The change of stage the quest entrance started: the fade, then the quest stage, generated and entered.</summary>
    public StageManager EnterQuestStage()
    {
        Assert.True(Host.RunUntil(() => GlobalVars.IsQuest && GlobalVars.Pause == 0 && !Hero.IsChangingStage, 120), "the quest stage was not entered");
        Assert.Equal(-Quest.QuestType, GlobalVars.CurrentStage);
        return Stage;
    }

    /// <summary>Back out through the quest stage's entrance: to the land of the quest, beside its entrance.</summary>
    public StageManager LeaveQuestStage()
    {
        Settle();
        var s = Stage.StartPos;
        Stage.SetPlayerPos(FreeNeighbour((int)s.X, (int)s.Y));
        Hero.InPortal = false;
        Host.Click(Screen(Stage.GetBoardHolder().Position + StageManager.Iso(s.X, s.Y)));
        Assert.True(Host.RunUntil(() => !GlobalVars.IsQuest && GlobalVars.Pause == 0 && !Hero.IsChangingStage, 300), "the quest stage was not left");
        return Stage;
    }

    // A walkable cell beside (i, j).
    private Vector2 FreeNeighbour(int i, int j)
    {
        foreach (var (di, dj) in new[] { (1, 0), (0, 1), (0, -1), (-1, 0) })
            if (Stage.GetMapValue(i + di, j + dj) != 0) return new Vector2(i + di, j + dj);
        return new Vector2(i, j);
    }

    /// <summary>Every enemy of the stage, or only its bosses, dies.</summary>
    public void Kill(Func<EnemyManager, bool> which)
    {
        foreach (var e in Stage.EnemyList.Where(which)) e.Dead = true;
    }

    public int Bosses => Stage.EnemyList.Count(e => e.IsBoss());
}
