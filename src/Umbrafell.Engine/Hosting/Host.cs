namespace Umbrafell.Engine;

/// <summary>
/// Runs scenes frame by frame over a clock, input, audio and text measurement that a concrete host provides
/// (the desktop window, or the headless host for tests and tools).
/// A process may run one host after another (tests, tools, the bot): <see cref="Dispose"/> ends one so that nothing of
/// it outlives it.
/// </summary>
public abstract class Host : IDisposable
{
    private readonly Dictionary<string, Action<Scene>> _sceneBuilders = new(StringComparer.Ordinal);
    private string? _pendingScene;

    protected Host(EngineServices services)
    {
        Services = services;
        CurrentScene = new Scene(this, "");
        Mixer = new AudioMixer(() => Audio, services.Log);
    }

    public EngineServices Services { get; }
    public GameTime Time { get; } = new();
    public Input Input { get; } = new();
    public Resources Resources { get; } = new();
    public IAudioBackend Audio { get; protected set; } = new SilentAudio();
    /// <summary>Buses, voices and the music loop, over <see cref="Audio"/>; lives as long as the host.</summary>
    public AudioMixer Mixer { get; }
    public ITextMeasurer TextMeasurer { get; protected set; } = new ApproximateTextMeasurer();
    /// <summary>Fullscreen and the window's size, as the game may change them.</summary>
    public IWindowControl Window { get; protected set; } = new HeadlessWindow();
    public Scene CurrentScene { get; private set; }

    /// <summary>Tests set this to see a component's failure as an exception instead of a log line.</summary>
    public bool RethrowComponentErrors { get; set; }

    /// <summary>Raised after a scene has been built, before its first frame.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Raised once when the host ends: whoever keeps the host beyond its scenes (a static of the game) lets it go here.
    /// </summary>
    public event Action<Host>? Disposing;

    public bool IsDisposed { get; private set; }

    public void RegisterScene(string name, Action<Scene> build) => _sceneBuilders[name] = build;
    public bool HasScene(string name) => _sceneBuilders.ContainsKey(name);

    /// <summary>Asks for a scene; it replaces the current one between frames.</summary>
    public void LoadScene(string name)
    {
        if (!_sceneBuilders.ContainsKey(name)) throw new KeyNotFoundException($"No scene named \"{name}\".");
        _pendingScene = name;
    }

    /// <summary>Builds a scene at once (start-up).</summary>
    public void LoadSceneNow(string name)
    {
        _pendingScene = name;
        ApplyPendingScene();
    }

    /// <summary>Runs one frame: the clock moves on, the current scene ticks, then a requested scene is loaded.</summary>
    public void Step()
    {
        Time.Advance();
        CurrentScene.Tick();
        Mixer.Update(Time.DeltaTime);
        Input.EndFrame();
        ApplyPendingScene();
    }

    /// <summary>
    /// Ends the host: every asset it loaded is let go (a drawing shared across hosts leaves the process-wide cache with
    /// it, else a host that ended would keep its pictures and sounds for the rest of the process), those who keep the
    /// host hear <see cref="Disposing"/>, then the concrete host closes its devices (<see cref="Close"/>).
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Resources.Release(static _ => true);
        Disposing?.Invoke(this);
        Disposing = null;
        SceneLoaded = null;
        Close();
        GC.SuppressFinalize(this);
    }

    /// <summary>Closes what the concrete host opened (window, audio device, fonts), once, at the end of <see cref="Dispose"/>.</summary>
    protected virtual void Close() { }

    private void ApplyPendingScene()
    {
        if (_pendingScene == null) return;
        string name = _pendingScene;
        _pendingScene = null;
        var old = CurrentScene;
        var camera = old.Camera;
        old.Unload();
        var scene = new Scene(this, name);
        scene.Camera.ScreenWidth = camera.ScreenWidth;
        scene.Camera.ScreenHeight = camera.ScreenHeight;
        CurrentScene = scene;
        _sceneBuilders[name](scene);
        SceneLoaded?.Invoke(scene);
    }
}

/// <summary>No window, no GPU, no sound: a deterministic 30-frames-per-second clock for tests, tools and benchmarks.</summary>
public sealed class HeadlessHost : Host
{
    public HeadlessHost(EngineServices? services = null, int width = 1280, int height = 720) : base(services ?? EngineServices.ForTests())
    {
        CurrentScene.Camera.ScreenWidth = width;
        CurrentScene.Camera.ScreenHeight = height;
        RethrowComponentErrors = true;
    }

    public SilentAudio SilentAudio => (SilentAudio)Audio;

    /// <summary>Measures text with another measurer (a test that checks layouts against a real font).</summary>
    public void UseTextMeasurer(ITextMeasurer measurer) => TextMeasurer = measurer;

    public void RunFrames(int frames)
    {
        for (int k = 0; k < frames; k++) Step();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 3000)
    {
        for (int k = 0; k < maxFrames; k++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Presses the pointer at a screen point for one frame, then releases it on the next.</summary>
    public void Click(System.Numerics.Vector2 screen)
    {
        Input.BeginFrame(true, screen);
        Step();
        Input.BeginFrame(false, screen);
        Step();
    }

    /// <summary>Presses the secondary (right) button at a screen point for one frame, then releases it on the next.</summary>
    public void RightClick(System.Numerics.Vector2 screen)
    {
        Input.BeginFrame(false, screen, true, secondaryHeld: true);
        Step();
        Input.BeginFrame(false, screen);
        Step();
    }

    /// <summary>Sets the pointer state for the next frame.</summary>
    public void Pointer(bool held, System.Numerics.Vector2 screen) => Input.BeginFrame(held, screen);

    public void PressKey(Key key)
    {
        Input.KeyPressed(key);
        Step();
        Input.KeyReleased(key);
    }
}
