using System.Diagnostics;

namespace Umbrafell.Bot;

/// <summary>One game of the bot from the title to its target stage, and what came of it.</summary>
public sealed class BotRun
{
    public required string Classe { get; init; }
    public required int Seed { get; init; }
    public BotJournal Journal { get; private set; } = new();
    public long Frames { get; private set; }
    public TimeSpan Elapsed { get; private set; }
    public string? Failure { get; private set; }
    public Exception? Exception { get; private set; }
    public IReadOnlyList<string> ErrorLines { get; private set; } = [];
    public IReadOnlyList<string> Lost { get; private set; } = [];
    public IReadOnlyList<string> NotDone { get; private set; } = [];
    public int ItemsSeen { get; private set; }
    public int FinalStage { get; private set; }
    /// <summary>The hero's level when the run ended (0 without a hero).</summary>
    public int FinalLevel { get; private set; }
    public IReadOnlyList<string> RecentLog { get; private set; } = [];
    /// <summary>The game's state when the run ended: the pause, the open screen, the panels.</summary>
    public string EndState { get; private set; } = "";

    public bool Succeeded => Failure == null && Exception == null && ErrorLines.Count == 0 && Lost.Count == 0;

    /// <summary>Plays a new game of <paramref name="classe"/> with seed <paramref name="seed"/> to stage <paramref name="target"/>.</summary>
    public static BotRun Play(string classe, int seed, int target = 5, long frameLimit = 60_000, Action<BotPlayer>? onStage = null,
        string? folder = null)
    {
        using var session = new GameSession(seed, folder);
        return Play(session, classe, target, frameLimit, onStage);
    }

    /// <summary>One more game in a running session: from the title (or the game scene, by way of the pause menu).</summary>
    public static BotRun Play(GameSession session, string classe, int target, long frameLimit, Action<BotPlayer>? onStage = null)
    {
        var run = new BotRun { Classe = classe, Seed = session.Seed };
        var clock = Stopwatch.StartNew();
        var bot = new BotPlayer(session, new BotOptions(classe, target, frameLimit) { OnStage = onStage });
        try
        {
            if (session.Host.CurrentScene.Name == Scenes.Game) bot.ReturnToTitle();
            bot.Play();
        }
        catch (BotFailure f) { run.Failure = f.Message; }
        catch (Exception e) { run.Exception = e; }
        run.Elapsed = clock.Elapsed;
        run.Journal = bot.Journal;
        run.Frames = bot.Frames;
        run.ErrorLines = session.Log.Errors;
        run.Lost = bot.Lost;
        run.NotDone = bot.NotDone;
        run.ItemsSeen = bot.Ledger.Seen;
        run.FinalStage = GlobalVars.CurrentStage;
        run.FinalLevel = GlobalVars.Sprite?.Level ?? 0;
        run.RecentLog = session.Log.Recent.TakeLast(40).ToList();
        run.EndState = $"pause {GlobalVars.Pause}, open screen {Screens.FirstOpen()?.GetType().Name ?? "none"}, hero changing stage {GlobalVars.Sprite?.IsChangingStage}, "
            + $"panels next/dead/choose {GlobalVars.GameUI?.NextLevel.ActiveSelf}/{GlobalVars.GameUI?.DeadInfo.ActiveSelf}/{GlobalVars.GameUI?.ChooseLevel.ActiveSelf}";
        return run;
    }

    /// <summary>Everything worth printing about the run.</summary>
    public string Report() =>
        $"{Classe}, seed {Seed}: {(Succeeded ? "arrived" : "FAILED")} on stage {FinalStage} after {Frames} frames in {Elapsed.TotalSeconds:F1} s, "
        + $"{ItemsSeen} items held\n"
        + (Failure != null ? $"failure: {Failure}\n" : "")
        + (Exception != null ? $"exception: {Exception}\n" : "")
        + (ErrorLines.Count > 0 ? "error lines:\n  " + string.Join("\n  ", ErrorLines.Take(20)) + "\n" : "")
        + (Lost.Count > 0 ? "lost items:\n  " + string.Join("\n  ", Lost) + "\n" : "")
        + (NotDone.Count > 0 ? "not done: " + string.Join("; ", NotDone.Distinct()) + "\n" : "")
        + Journal
        + (Succeeded ? "" : "at the end: " + EndState + "\nlast log lines:\n  " + string.Join("\n  ", RecentLog) + "\n");
}
