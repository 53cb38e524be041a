using Umbrafell.Engine;

namespace Umbrafell.Bot;

/// <summary>
/// The whole game on the headless host, as the executable sets it up, with seeded random numbers and its saves in a
/// folder of its own. The game's state is process-wide, so one session runs at a time in a process.
/// </summary>
public sealed class GameSession : IDisposable
{
    public GameSession(int seed, string? folder = null, bool rethrow = true)
    {
        Seed = seed;
        _ownsFolder = folder == null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "umbrafell-bot", Guid.NewGuid().ToString("N"));
        Log = new BotLog();
        var services = new EngineServices(Log, new SettingsStore(), new HeadlessAppEnvironment(Folder), new GameRandom(seed));
        GlobalVars.Reset();
        Host = new HeadlessHost(services) { RethrowComponentErrors = rethrow };
        GameApp.Configure(Host);
    }

    private readonly bool _ownsFolder;

    /// <summary>The data folder; a folder the session made itself goes with it.</summary>
    public string Folder { get; }
    public int Seed { get; }
    public HeadlessHost Host { get; }
    public BotLog Log { get; }

    /// <summary>Starts on the title screen, as the executable does.</summary>
    public void StartTitle()
    {
        Host.LoadSceneNow(Scenes.Main);
        Host.Step();
    }

    /// <summary>Enters the game scene as the menus do for a new game of <paramref name="classe"/> in slot 0 (or a continue), and runs its first frame.</summary>
    public void EnterGame(string classe, bool load = false, int slot = 0)
    {
        GlobalVars.Classe = classe;
        GlobalVars.Load = load;
        GlobalVars.Slot = slot;
        GlobalVars.ResetGameCounters();
        Host.LoadSceneNow("Game");
        Host.Step();
    }

    /// <summary>Ends the host (its drawings and sounds go with it) and the game's state, then the session's own folder.</summary>
    public void Dispose()
    {
        Host.Dispose();
        GlobalVars.Reset();
        if (!_ownsFolder) return;
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
