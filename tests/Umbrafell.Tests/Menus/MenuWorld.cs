using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Menus;

/// <summary>
/// The whole game on the headless host, started in a menu scene as the executable starts it: the player's choices and
/// saves in a folder of the test's own (kept across "restarts" of the process when given again), presses at a control's
/// place on screen, frames run until the next scene has loaded.
/// </summary>
internal sealed class MenuWorld
{
    public MenuWorld(string scene = Scenes.Main, string? folder = null, string deviceLanguage = "en", int width = 1280, int height = 720,
        Func<HeadlessHost, ITextMeasurer>? measurer = null)
    {
        Folder = folder ?? NewFolder();
        Log = new MemoryLog();
        Settings = new SettingsStore(SettingsPath(Folder), Log);
        App = new HeadlessAppEnvironment(Path.Combine(Folder, "data"), deviceLanguage);
        GlobalVars.Services = new EngineServices(Log, Settings, App, new GameRandom(7));
        Host = new HeadlessHost(GlobalVars.Services, width, height);
        if (measurer != null) Host.UseTextMeasurer(measurer(Host));
        GameApp.Configure(Host);
        Host.LoadSceneNow(scene);
        Host.Step();
    }

    public static string SettingsPath(string folder) => Path.Combine(folder, "config", "settings.txt");

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "umbrafell-tests", Guid.NewGuid().ToString("N"));

    /// <summary>Writes records into a folder's data before the game starts there (a slot played in an earlier run).</summary>
    public static void Seed(string folder, params (object Record, string Key)[] records)
    {
        var before = GlobalVars.Services;
        GlobalVars.Services = new EngineServices(new MemoryLog(), new SettingsStore(), new HeadlessAppEnvironment(Path.Combine(folder, "data")), new GameRandom(1));
        foreach (var (record, key) in records) GlobalVars.SerializeObject(record, key);
        GlobalVars.Services = before;
    }

    /// <summary>A hero record of a class and level, as a slot holds it.</summary>
    public static PlayerDatas Hero(string classe, int level = 1) => new() { Class = classe, Level = level, Spells = new List<int> { 1, 0, 0, 0, 0, 0, 0, 0 } };

    /// <summary>The path of a record file in a folder's data.</summary>
    public static string RecordFile(string folder, string key) => Path.Combine(folder, "data", key + ".dat");

    public string Folder { get; }
    public MemoryLog Log { get; }
    public SettingsStore Settings { get; }
    public HeadlessAppEnvironment App { get; }
    public HeadlessHost Host { get; }
    public Scene Scene => Host.CurrentScene;
    public Camera Camera => Scene.Camera;

    public T Screen<T>() where T : class => Scene.FindComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in {Scene.Name}.");

    /// <summary>The button at a scene path.</summary>
    public UiButton Button(string path) =>
        Scene.Find(path)?.GetComponent<UiButton>() ?? throw new InvalidOperationException($"No button at {path} in {Scene.Name}.");

    public Vector2 ScreenOf(UiRect rect)
    {
        var c = Camera.WorldToScreenPoint(new Vector3(rect.WorldBounds.Center, 0));
        return new Vector2(c.X, c.Y);
    }

    /// <summary>Presses and releases the pointer on a control (the menus act on release), then lets a few frames run.</summary>
    public void Press(UiButton button) => PressAt(ScreenOf(button.Rect));

    public void PressAt(Vector2 screen)
    {
        Host.Click(screen);
        Host.RunFrames(10);
    }

    /// <summary>Runs frames until scene <paramref name="name"/> is the current one (the fade takes 24).</summary>
    public void Reach(string name)
    {
        Assert.True(Host.RunUntil(() => Scene.Name == name, 120), $"still in {Scene.Name}, not {name}");
        Host.RunFrames(3);
    }

    /// <summary>A key pressed for one frame, then the frames the game's input rests after it.</summary>
    public void Key(Key key)
    {
        Host.PressKey(key);
        Host.RunFrames(10);
    }

    /// <summary>A drag of the pointer from one screen point to another over a few frames, released at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        for (int k = 0; k <= frames; k++)
        {
            Host.Pointer(true, Vector2.Lerp(from, to, k / (float)frames));
            Host.Step();
        }
        Host.Pointer(false, to);
        Host.Step();
        Host.RunFrames(3);
    }
}

/// <summary>Menu tests share the process-wide state: the interface's scale, the keys and the menus' music flag start fresh.</summary>
public abstract class MenuTest : GlobalStateTest
{
    protected MenuTest() => Fresh();

    public override void Dispose()
    {
        Fresh();
        base.Dispose();
    }

    private static void Fresh()
    {
        UiSettings.Scale = 1f;
        KeyBindings.Reset();
        MenuMusic.AudioBegin = false;
    }
}
