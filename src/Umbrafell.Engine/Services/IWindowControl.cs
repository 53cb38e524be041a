namespace Umbrafell.Engine;

/// <summary>
/// The window as the game may change it: fullscreen and the size it has when not fullscreen. Requests take effect
/// between frames; <see cref="Changed"/> reports every change, the player's own (F11, Alt+Enter, dragging an edge)
/// included, so the game can remember them.
/// </summary>
public interface IWindowControl
{
    bool Fullscreen { get; }
    void SetFullscreen(bool on);

    /// <summary>The window's size in pixels when it is not fullscreen.</summary>
    (int Width, int Height) WindowedSize { get; }
    void SetWindowedSize(int width, int height);

    /// <summary>The size of the display the window is on: no window grows beyond it.</summary>
    (int Width, int Height) DisplaySize { get; }

    /// <summary>The size was given on the command line: a size remembered from an earlier run does not replace it.</summary>
    bool SizePinned { get; }

    event Action? Changed;
}

/// <summary>A window that only remembers what it was asked (the headless host, tests and tools).</summary>
public sealed class HeadlessWindow : IWindowControl
{
    public HeadlessWindow(int width = 1280, int height = 720, int displayWidth = 1920, int displayHeight = 1080)
    {
        WindowedSize = (width, height);
        DisplaySize = (displayWidth, displayHeight);
    }

    public bool Fullscreen { get; private set; }
    public (int Width, int Height) WindowedSize { get; private set; }
    public (int Width, int Height) DisplaySize { get; }
    public bool SizePinned { get; set; }
    public event Action? Changed;

    public void SetFullscreen(bool on)
    {
        if (on == Fullscreen) return;
        Fullscreen = on;
        Changed?.Invoke();
    }

    public void SetWindowedSize(int width, int height)
    {
        if ((width, height) == WindowedSize || width <= 0 || height <= 0) return;
        WindowedSize = (width, height);
        Changed?.Invoke();
    }
}
