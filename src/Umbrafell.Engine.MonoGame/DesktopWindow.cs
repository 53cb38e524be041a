using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using System.Runtime.InteropServices;
using XnaGameTime = Microsoft.Xna.Framework.GameTime;

namespace Umbrafell.Engine.MonoGame;

/// <summary>
/// The MonoGame side of <see cref="MonoGameHost"/>: the window, the graphics device and the fixed-step loop.
/// Each MonoGame update is one engine frame; each draw shows the current scene.
///
/// Quitting: the host leaves at the end of a frame in which the game called <see cref="IAppEnvironment.Quit"/>, the frame
/// limit was reached, or the window's close button was pressed. The close button does not end the program at once: the
/// next frame runs with <see cref="Input.CloseRequested"/> set, so the game can save, and the host leaves after it.
/// A termination signal (logging out, Ctrl+C in a terminal) is treated like the close button; a second one ends the
/// program at once, in case the game no longer answers.
/// </summary>
internal sealed class DesktopWindow : Game
{
    private readonly MonoGameHost _host;
    private readonly GraphicsDeviceManager _graphics;
    private readonly InputFeed _feed;
    private SceneDrawer? _drawer;
    private readonly List<PosixSignalRegistration> _signals = new();
    private bool _exitApproved, _leaveAfterDraw, _resizePending, _firstShown, _collectArmed;
    private int _collectIn; // frames until the collection a let-go picture asked for
    private volatile bool _closeClicked;
    private int _signalsReceived;
    private const int WarmUpFrames = 30;
    private long _allocatedAtWarmUp;
    private int _updatesSinceLeaveDecided;
    private readonly FrameStats _frames = new();
    private Point _windowedSize;

    public DesktopWindow(MonoGameHost host, MonoGameHostOptions options)
    {
        _host = host;
        _feed = new InputFeed(host.Input);
        _windowedSize = new Point(options.Width, options.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = host.Time.VSync,
            GraphicsProfile = GraphicsProfile.HiDef,
            // Fullscreen is a borderless window over the whole desktop: no display mode switch, instant and safe to
            // toggle, and other windows and monitors keep their resolution.
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Math.Max(1, host.Time.TargetFrameRate));
        // After a long frame the loop catches up by one frame at most: never several steps of play nobody sees.
        MaxElapsedTime = TargetElapsedTime * 2;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => _resizePending = true;
        Window.KeyDown += (_, e) => _feed.OnKeyDown(e.Key);
        Window.KeyUp += (_, e) => _feed.OnKeyUp(e.Key);
        Activated += (_, _) => _feed.OnFocus(true);
        Deactivated += (_, _) => _feed.OnFocus(false);
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try { _signals.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { } // the close button still works
        }
    }

    // Called on a thread of its own: only raise the flag the next frame reads.
    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _signalsReceived) > 1) return; // the default: end now
        context.Cancel = true;
        _closeClicked = true;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) foreach (var s in _signals) s.Dispose();
        base.Dispose(disposing);
    }

    public int FramesRun { get; private set; }
    public int ExitCode { get; private set; }
    public SceneDrawer? Drawer => _drawer;

    protected override void LoadContent()
    {
        _drawer = new SceneDrawer(GraphicsDevice, _host.Fonts);
        SyncScreenSize();
    }

    protected override void UnloadContent()
    {
        _drawer?.Dispose();
        _drawer = null;
    }

    protected override void Update(XnaGameTime gameTime)
    {
        if (_leaveAfterDraw)
        {
            // Catch-up updates before the last draw do not advance the game; if no draw comes at all, leave anyway.
            if (++_updatesSinceLeaveDecided > 30) { LogFrameStats(); Leave(); }
            return;
        }
        _drawer?.FrameStarted(System.Diagnostics.Stopwatch.GetTimestamp());
        ApplyWindowChanges();
        SyncScreenSize();

        var client = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        var scale = client.Width > 0 && client.Height > 0
            ? new System.Numerics.Vector2(pp.BackBufferWidth / (float)client.Width, pp.BackBufferHeight / (float)client.Height)
            : System.Numerics.Vector2.One;
        _feed.BeginFrame(client, scale);
        bool closing = _closeClicked;
        if (closing) { _host.Input.RequestClose(); _closeClicked = false; }

        _host.Step();
        FramesRun++;
        if (FramesRun == WarmUpFrames) _allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
        _frames.Tick(FramesRun > WarmUpFrames);

        if (closing || _host.Services.App.QuitRequested || (_host.FrameLimit is int limit && FramesRun >= limit))
            _leaveAfterDraw = true;
    }

    protected override void Draw(XnaGameTime gameTime)
    {
        if (_drawer == null) return;
        var pp = GraphicsDevice.PresentationParameters;
        _drawer.Draw(_host.CurrentScene, pp.BackBufferWidth, pp.BackBufferHeight);
        if (FramesRun > WarmUpFrames) _frames.Drawn(_drawer.LastDrawCalls);
        if (_collectArmed) { _collectArmed = false; _collectIn = CollectDelayFrames; }
        if (_leaveAfterDraw)
        {
            LogFrameStats();
            if (_host.ScreenshotPath is { } path) TakeScreenshot(path);
            Leave();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!_firstShown)
        {
            _firstShown = true;
            // For start-up checks: how long the player waited for the first picture.
            var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            _host.Services.Log.Write($"First frame of {_host.CurrentScene.Name} shown {since.TotalMilliseconds:0} ms after the process started.");
        }
        if (_collectIn > 0 && --_collectIn == 0) Collect();
        else if (_burst.Frame(GC.GetTotalAllocatedBytes()) && _collectIn == 0 && !_collectArmed) Collect();
    }

    /// <summary>
    /// Art let go leaves its pictures' memory to the collector: once the next stage's pictures are uploaded (and their
    /// CPU copies dropped), one full compacting collection gives it all back, while the screen is still dark - a few
    /// frames later, so it does not add to the frames that built the stage and uploaded its pictures, and just after a
    /// frame is shown, in the time the loop would otherwise wait for the next one, so that wait absorbs most of it.
    /// </summary>
    internal void CollectAfterNextDraw() => _collectArmed = true;

    /// <summary>A scene was loaded: the scratch of putting it together is collected once that is over.</summary>
    internal void WatchAllocationBurst() => _burst.Watch();

    private const int CollectDelayFrames = 4;
    // The scratch of a scene put together is collected once the building (workers too) is over.
    private readonly AllocationBurst _burst = new();

    private void Collect()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        // Aggressive: the emptied heap regions go back to the system as well, not only to the collector's free list.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        _burst.Collected();
    }

    private void TakeScreenshot(string path)
    {
        try
        {
            Screenshot.Save(GraphicsDevice, path);
            _host.Services.Log.Write($"Screenshot written to {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _host.Services.Log.Write($"Screenshot {path} could not be written: {e.Message}");
            Console.Error.WriteLine($"Umbrafell: the screenshot {path} could not be written: {e.Message}");
            ExitCode = 1;
        }
    }

    // For bug reports and performance checks: garbage made per frame in the steady state, and the last frame's batching.
    private void LogFrameStats()
    {
        if (FramesRun <= WarmUpFrames || _drawer == null) return;
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtWarmUp) / (FramesRun - WarmUpFrames);
        _host.Services.Log.Write($"Ran {FramesRun} frames; {perFrame} bytes allocated per frame after the first {WarmUpFrames}; "
            + $"last frame: {_drawer.LastDrawn} renderers in {_drawer.LastDrawCalls} draw calls; {_frames.Summary()}; "
            + $"{_drawer.Textures.Count} textures ({_drawer.Textures.Bytes >> 20} MiB) on the GPU, {_drawer.Textures.PageCount} pages, the first {_drawer.Textures.FirstPageUse:P0} full.");
    }

    private void Leave()
    {
        _exitApproved = true;
        Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The window's close button: hold the exit back for one more frame, in which the game sees the close request.
        if (!_exitApproved)
        {
            args.Cancel = true;
            _closeClicked = true;
        }
        base.OnExiting(sender, args);
    }

    // Resizing and fullscreen change the back buffer, between frames. The back buffer always follows the window's real
    // size: a fullscreen switch the window system refuses (no window manager) leaves the window as it was.
    private void ApplyWindowChanges()
    {
        TakeGameRequests();
        if (_feed.FullscreenToggleRequested)
        {
            _feed.FullscreenToggleRequested = false;
            ToggleFullscreen();
            _resizePending = true;
            return;
        }
        if (!_resizePending) return;
        _resizePending = false;
        var client = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        if (client.Width <= 0 || client.Height <= 0) return; // minimised
        if (client.Width == pp.BackBufferWidth && client.Height == pp.BackBufferHeight) return;
        _graphics.PreferredBackBufferWidth = client.Width;
        _graphics.PreferredBackBufferHeight = client.Height;
        _graphics.ApplyChanges();
        ReportWindow();
    }

    // The game's own requests (its settings): a windowed size, kept within the display, and fullscreen on or off.
    private void TakeGameRequests()
    {
        var control = _host.WindowControl;
        var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
        control.DisplaySize = (mode.Width, mode.Height);
        if (control.WantSize is { } size)
        {
            control.WantSize = null;
            var fit = new Point(Math.Clamp(size.Width, 320, Math.Max(320, mode.Width)), Math.Clamp(size.Height, 240, Math.Max(240, mode.Height)));
            _windowedSize = fit;
            if (!_graphics.IsFullScreen)
            {
                _graphics.PreferredBackBufferWidth = fit.X;
                _graphics.PreferredBackBufferHeight = fit.Y;
                _graphics.ApplyChanges();
            }
            ReportWindow();
        }
        if (control.WantFullscreen is { } on)
        {
            control.WantFullscreen = null;
            if (on != _graphics.IsFullScreen) _feed.FullscreenToggleRequested = true;
        }
    }

    private void ReportWindow()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var windowed = _graphics.IsFullScreen ? _windowedSize : new Point(pp.BackBufferWidth, pp.BackBufferHeight);
        _host.WindowControl.Report(_graphics.IsFullScreen, (windowed.X, windowed.Y));
    }

    private void ToggleFullscreen()
    {
        var pp = GraphicsDevice.PresentationParameters;
        if (!_graphics.IsFullScreen)
        {
            _windowedSize = new Point(pp.BackBufferWidth, pp.BackBufferHeight);
            var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }
        else
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }
        _graphics.ApplyChanges();
        _host.Services.Log.Write(_graphics.IsFullScreen ? "Fullscreen on." : "Fullscreen off.");
        ReportWindow();
    }

    // The camera's screen is the back buffer, so the view's aspect follows the window.
    private void SyncScreenSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth > 0 && pp.BackBufferHeight > 0) _host.SetScreenSize(pp.BackBufferWidth, pp.BackBufferHeight);
    }
}
