namespace Umbrafell.Engine.MonoGame;

/// <summary>Window settings for <see cref="MonoGameHost"/>.</summary>
public sealed class MonoGameHostOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Umbrafell";
}

/// <summary>
/// The desktop host: a resizable MonoGame window running the engine at a fixed 30 frames per second, sprites and text
/// drawn in one batched pass, FontStashSharp text from a system font, sound through OpenAL (silence without a device).
/// See <see cref="DesktopWindow"/> for how the program quits.
/// </summary>
public sealed class MonoGameHost : Host
{
    private readonly DesktopWindow _window;

    public MonoGameHost(EngineServices services, FontFiles fonts, MonoGameHostOptions? options = null) : base(services)
    {
        bool pinned = options != null;
        options ??= new MonoGameHostOptions();
        NativeHeap.Tune();
        Fonts = new FontSet(fonts);
        TextMeasurer = new FontTextMeasurer(Fonts, () => CurrentScene.Camera);
        Audio = MonoGameAudio.Open(services.Log);
        SetScreenSize(options.Width, options.Height);
        Window = WindowControl = new WindowControl(options.Width, options.Height, pinned);
        _window = new DesktopWindow(this, options);
        SceneLoaded += _ =>
        {
            _window.Drawer?.Textures.ReleaseUnused();
            _window.WatchAllocationBurst();
        };
        Resources.TextureReleased += t =>
        {
            _window.Drawer?.Textures.Free(t);
            _window.CollectAfterNextDraw();
        };
    }

    internal FontSet Fonts { get; }
    internal WindowControl WindowControl { get; }

    /// <summary>When set, the host leaves after this many frames (for tests and bug reports).</summary>
    public int? FrameLimit { get; set; }

    /// <summary>When set, the last frame drawn is written to this PNG file before the host leaves.</summary>
    public string? ScreenshotPath { get; set; }

    public int FramesRun => _window.FramesRun;

    /// <summary>Runs until the game quits, the window is closed or the frame limit is reached; returns the exit code.</summary>
    public int Run()
    {
        _window.Run();
        Services.Settings.Save();
        return _window.ExitCode;
    }

    internal void SetScreenSize(int width, int height)
    {
        var cam = CurrentScene.Camera;
        if (cam.ScreenWidth == width && cam.ScreenHeight == height) return;
        cam.ScreenWidth = width;
        cam.ScreenHeight = height;
        // Pixels per unit changed: text measured at the old size is measured again at the new one.
        var renderers = CurrentScene.Renderers;
        for (int k = 0; k < renderers.Count; k++) if (renderers[k] is TextLabel t) t.InvalidateMeasure();
    }

    protected override void Close()
    {
        (Audio as IDisposable)?.Dispose(); // before the window, which shuts the audio device down
        _window.Dispose();
        Fonts.Dispose();
    }
}
