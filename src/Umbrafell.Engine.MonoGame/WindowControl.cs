namespace Umbrafell.Engine.MonoGame;

/// <summary>
/// The desktop window's side of <see cref="IWindowControl"/>: the game's requests wait here until the window applies
/// them between frames, and the window reports back what it really became (a window system may refuse a size).
/// </summary>
internal sealed class WindowControl : IWindowControl
{
    public WindowControl(int width, int height, bool pinned)
    {
        WindowedSize = (width, height);
        DisplaySize = (width, height);
        SizePinned = pinned;
    }

    public bool Fullscreen { get; private set; }
    public (int Width, int Height) WindowedSize { get; private set; }
    public (int Width, int Height) DisplaySize { get; internal set; }
    public bool SizePinned { get; }
    public event Action? Changed;

    internal bool? WantFullscreen { get; set; }
    internal (int Width, int Height)? WantSize { get; set; }

    public void SetFullscreen(bool on) => WantFullscreen = on;

    public void SetWindowedSize(int width, int height)
    {
        if (width > 0 && height > 0) WantSize = (width, height);
    }

    /// <summary>What the window is now; raises <see cref="Changed"/> when that differs from before.</summary>
    internal void Report(bool fullscreen, (int Width, int Height) windowed)
    {
        if (fullscreen == Fullscreen && windowed == WindowedSize) return;
        Fullscreen = fullscreen;
        WindowedSize = windowed;
        Changed?.Invoke();
    }
}
