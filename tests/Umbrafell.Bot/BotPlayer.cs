using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Bot;

/// <summary>What a bot's game is asked to do.</summary>
public sealed record BotOptions(string Classe, int TargetStage = 5, long FrameLimit = 60_000, int StuckFrames = 3000)
{
    /// <summary>Called at each change of stage, after the new stage is live (the soak saves and weighs the heap there).</summary>
    public Action<BotPlayer>? OnStage { get; init; }
}

/// <summary>A fault the bot met: the game stopped making progress, lost an item, or ran out of frames.</summary>
public sealed class BotFailure(string message) : Exception(message);

/// <summary>
/// A player on the headless host. It starts a new game from the title, walks each stage to its exit over a path of its
/// own, fights with strikes and skills, drinks potions, picks loot up, equips what is better, spends its points, opens
/// chests, takes and completes the first quest, trades and stores in the town, travels through the town portal, beats
/// the boss and goes on - acting only through presses at screen points and keys.
/// </summary>
public sealed partial class BotPlayer
{
    private readonly GameSession _session;
    private readonly BotOptions _options;
    private long _lastProgress;
    private string _progressKey = "";
    private readonly HashSet<(int, int)> _visited = new();
    private int _stageSeen = int.MinValue;

    public BotPlayer(GameSession session, BotOptions options)
    {
        _session = session;
        _options = options;
        Eyes = new BotEyes(session.Host);
        Hands = new BotHands(session.Host, AfterFrame);
    }

    public BotEyes Eyes { get; }
    public BotHands Hands { get; }
    public BotJournal Journal { get; } = new();
    public ItemLedger Ledger { get; } = new();
    public List<string> Lost { get; } = new();
    public long Frames => Hands.Frames;
    public HeadlessHost Host => _session.Host;
    private PlayerManager Hero => Eyes.Hero!;
    private StageManager Stage => Eyes.Stage!;

    /// <summary>From the title to the target stage; throws <see cref="BotFailure"/> when stuck or out of frames.</summary>
    public void Play()
    {
        StartFromTitle();
        while (GlobalVars.CurrentStage != _options.TargetStage || Hero.IsChangingStage)
        {
            Decide();
            CheckItems();
        }
        Hands.Wait(5);
        CheckItems();
        Journal.Add(Frames, "arrived");
    }

    // ---------------- the watch over every frame ----------------

    private void AfterFrame()
    {
        if (Frames > _options.FrameLimit) throw new BotFailure($"out of frames ({_options.FrameLimit}) on stage {GlobalVars.CurrentStage}");
        if (!Eyes.InGame) { _lastProgress = Frames; return; }
        int stage = GlobalVars.CurrentStage;
        if (stage != _stageSeen && !Hero.IsChangingStage && GlobalVars.Pause == 0)
        {
            _stageSeen = stage;
            _visited.Clear();
            OnNewStage();
            Journal.Add(Frames, $"stage {stage}, {Stage.EnemyList.Count(e => !e.Dead)} monsters (potions {Hero.PotionLife}/{Hero.PotionMana})");
            _options.OnStage?.Invoke(this);
        }
        // Progress: a cell not stood on before on this stage, a kill, a level, gold, an item, a quest step, a screen.
        bool fresh = _visited.Add(Eyes.HeroCell);
        // Damage dealt counts too: a long fight with a boss is not a stuck game.
        int wounds = 0;
        foreach (var e in Stage.EnemyList) if (!e.Dead) wounds += (int)((e.MaxLife - e.Life) / 10);
        string key = $"{stage}|{wounds}|{GlobalVars.Killed}|{Hero.Level}|{Hero.Gold}|{GlobalVars.Objects}|{GlobalVars.Chests}|{GlobalVars.Quest?.QuestState}|{GlobalVars.Dead}|{Hero.PotionLife}|{Hero.CaracPoints}|{Hero.MagicPoints}";
        if (fresh || key != _progressKey)
        {
            _progressKey = key;
            _lastProgress = Frames;
        }
        else if (Frames - _lastProgress > _options.StuckFrames)
            throw new BotFailure($"no progress for {_options.StuckFrames} frames on stage {stage} at cell {Eyes.HeroCell} (doing: {_doing}; {StuckPicture()})");
    }

    private string _doing = "";

    /// <summary>Deaths on one ordinary stage after which the bot stops fighting there and makes for the exit.</summary>
    public const int RunAfterDeaths = 4;


    // Where the hero stands and what it is after, for a report of a stuck game.
    private string StuckPicture()
    {
        var b = Stage.GetBoardHolder().Position;
        var (i, j) = Eyes.HeroCell;
        var around = new System.Text.StringBuilder();
        for (int di = -2; di <= 2; di++)
        {
            for (int dj = -2; dj <= 2; dj++) around.Append(Stage.GetMapValue(i + di, j + dj));
            around.Append('/');
        }
        var near = Stage.EnemyList.Where(e => e.GameObject.Position.Length() < 5).Select(e =>
            $"{e.GameObject.Name} at {e.GameObject.Position.X:F1},{e.GameObject.Position.Y:F1} life {e.Life:F0}/{e.MaxLife:F0} dead {e.Dead} active {e.GameObject.ActiveInHierarchy}");
        return $"board {b.X:F2},{b.Y:F2}, destination {Hero.Destination}, target {Hero.Cible?.GameObject.Name}, map round the hero {around}; "
            + $"modes {Hero.AttackType}/{Hero.FlecheType} mana {Hero.Mana:F0} life {Hero.Life:F0}; near: {string.Join("; ", near)}; last legs: {string.Join(" | ", _legs)}";
    }

    private void Doing(string what) => _doing = what;

    private void CheckItems()
    {
        foreach (var l in Ledger.Check()) Lost.Add($"stage {GlobalVars.CurrentStage}, frame {Frames}: {l}");
    }

    // ---------------- one decision ----------------

    private void Decide()
    {
        if (Eyes.Scene.Name != Scenes.Game) throw new BotFailure($"left the game for the scene {Eyes.Scene.Name}");
        if (!Eyes.InGame || Hero.IsChangingStage)
        {
            Hands.Frame();
            return;
        }
        if (AnswerPanels()) return;
        if (GlobalVars.Pause > 0)
        {
            Hands.Frame();
            return;
        }
        if (Hero.Dead)
        {
            Hands.Frame();
            return;
        }
        if (GiveUpQuestStage()) return;
        if (TakeCare()) return;
        if (SpendPoints()) return;
        if (EquipBetter()) return;
        // Killed again and again on an ordinary stage: no more fights or detours, straight for the exit.
        bool running = !GlobalVars.IsBoss && !GlobalVars.IsQuest && GlobalVars.Dead - _deathsOnArrival >= RunAfterDeaths;
        if (!running && Fight()) return;
        if (running && Threat(1.0f) is { Boss: EnemyManager.Normal } blocker && FightOne(blocker)) return;
        if (!running && PickUpLoot()) return;
        if (!running && OpenChest()) return;
        if (Errands()) return;
        GoOn();
    }

    /// <summary>A frame's press on the stage at a world point, then the frames the input rests.</summary>
    private void PressWorld(Vector3 world) => Hands.Click(Eyes.ToScreen(world));

    private void Press(GameObject control)
    {
        Hands.Click(Eyes.ScreenOf(control));
        Hands.Rest();
    }

    private void Press(Umbrafell.Ui.UiButton button)
    {
        Hands.Click(Eyes.ScreenOf(button));
        Hands.Rest();
    }
}
