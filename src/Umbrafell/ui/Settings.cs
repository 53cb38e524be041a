using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The desktop's settings beside the switches of the menus: the two volumes, the UI scale, fullscreen and the window's
/// size, and the keys (<see cref="KeyBindings"/>). Each lives in the settings store under its own key; values out of
/// range or unreadable fall back to their defaults, so a damaged settings file never stops the game.
/// The music and sound switches stay what they were: off means silent, on means the slider's volume.
/// </summary>
public static class GameSettings
{
    public const string MusicVolumeKey = "MusicVolume", EffectsVolumeKey = "EffectsVolume", UiScaleKey = "UiScale";
    public const string FullscreenKey = "Fullscreen", WindowWidthKey = "WindowWidth", WindowHeightKey = "WindowHeight";

    public const int DefaultVolume = 100, DefaultUiScale = 100, MinUiScale = 80, MaxUiScale = 150, UiScaleStep = 10;
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    /// <summary>The window sizes offered, smallest first; those larger than the display are left out.</summary>
    public static readonly (int Width, int Height)[] WindowSizes =
        { (1024, 600), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440) };

    private static Host? _host;

    /// <summary>Music volume in percent, 0 to 100.</summary>
    public static int MusicVolume { get; private set; } = DefaultVolume;
    public static int EffectsVolume { get; private set; } = DefaultVolume;
    /// <summary>UI scale in percent, 80 to 150.</summary>
    public static int UiScale { get; private set; } = DefaultUiScale;

    private static ISettingsStore Store => GlobalVars.Services.Settings;

    /// <summary>
    /// At start-up: reads every setting and applies it to <paramref name="host"/> (its mixer, the UI scale, the keys and,
    /// unless the command line fixed the window, its size and fullscreen), then remembers the player's own changes of the
    /// window (F11, Alt+Enter, dragging an edge).
    /// </summary>
    public static void Apply(Host host)
    {
        if (_host != null) Forget(_host);
        _host = host;
        host.Disposing += Forget;
        var s = Store;
        MusicVolume = Read(s, MusicVolumeKey, 0, 100, DefaultVolume);
        EffectsVolume = Read(s, EffectsVolumeKey, 0, 100, DefaultVolume);
        // Without a stored scale the interface keeps the one it has (1, unless a developer run chose another).
        UiScale = Read(s, UiScaleKey, MinUiScale, MaxUiScale, (int)MathF.Round(UiSettings.Scale * 100));
        ApplyVolumes();
        if (s.HasKey(UiScaleKey)) UiSettings.Scale = UiScale / 100f;
        KeyBindings.Load(s, GlobalVars.Services.Log);
        var window = host.Window;
        if (!window.SizePinned)
        {
            if (s.HasKey(WindowWidthKey) || s.HasKey(WindowHeightKey))
            {
                var (w, h) = window.DisplaySize;
                window.SetWindowedSize(Read(s, WindowWidthKey, 640, Math.Max(640, w), DefaultWidth), Read(s, WindowHeightKey, 400, Math.Max(400, h), DefaultHeight));
            }
            if (Read(s, FullscreenKey, 0, 1, 0) == 1) window.SetFullscreen(true);
        }
        window.Changed += RememberWindow;
    }

    public static void SetMusicVolume(int percent)
    {
        MusicVolume = Math.Clamp(percent, 0, 100);
        Store.SetInt(MusicVolumeKey, MusicVolume);
        ApplyVolumes();
    }

    public static void SetEffectsVolume(int percent)
    {
        EffectsVolume = Math.Clamp(percent, 0, 100);
        Store.SetInt(EffectsVolumeKey, EffectsVolume);
        ApplyVolumes();
    }

    /// <summary>The UI scale, rounded to its step; every screen follows it on the next frame.</summary>
    public static void SetUiScale(int percent)
    {
        UiScale = Math.Clamp((int)MathF.Round(percent / (float)UiScaleStep) * UiScaleStep, MinUiScale, MaxUiScale);
        Store.SetInt(UiScaleKey, UiScale);
        UiSettings.Scale = UiScale / 100f;
    }

    public static void SetFullscreen(bool on)
    {
        Store.SetInt(FullscreenKey, on ? 1 : 0);
        _host?.Window.SetFullscreen(on);
    }

    public static void SetWindowSize(int width, int height)
    {
        Store.SetInt(WindowWidthKey, width);
        Store.SetInt(WindowHeightKey, height);
        _host?.Window.SetWindowedSize(width, height);
    }

    /// <summary>The sizes that fit on the display (at least the smallest one).</summary>
    public static IReadOnlyList<(int Width, int Height)> SizesFor((int Width, int Height) display)
    {
        var fit = WindowSizes.Where(s => s.Width <= display.Width && s.Height <= display.Height).ToList();
        if (fit.Count == 0) fit.Add(WindowSizes[0]);
        return fit;
    }

    public static void SetKey(GameAction action, Key key)
    {
        KeyBindings.Bind(action, key);
        KeyBindings.Save(Store);
    }

    /// <summary>Everything on the settings panel back to its default: volumes, UI scale, window, keys.</summary>
    public static void ResetToDefaults()
    {
        SetMusicVolume(DefaultVolume);
        SetEffectsVolume(DefaultVolume);
        SetUiScale(DefaultUiScale);
        SetFullscreen(false);
        SetWindowSize(DefaultWidth, DefaultHeight);
        KeyBindings.Reset();
        KeyBindings.Save(Store);
        Store.Save();
    }

    /// <summary>Writes the settings store (after a change on the panel).</summary>
    public static void Flush() => Store.Save();

    private static void ApplyVolumes()
    {
        if (_host == null) return;
        _host.Mixer.SetVolume(AudioBus.Music, MusicVolume / 100f);
        _host.Mixer.SetVolume(AudioBus.Effects, EffectsVolume / 100f);
    }

    // A host that ends is let go, so a process that runs host after host holds none of the finished ones.
    private static void Forget(Host host)
    {
        if (_host != host) return;
        host.Window.Changed -= RememberWindow;
        host.Disposing -= Forget;
        _host = null;
    }

    // The player's own change of the window is remembered like one made on the panel.
    private static void RememberWindow()
    {
        if (_host == null) return;
        var window = _host.Window;
        var s = Store;
        s.SetInt(FullscreenKey, window.Fullscreen ? 1 : 0);
        s.SetInt(WindowWidthKey, window.WindowedSize.Width);
        s.SetInt(WindowHeightKey, window.WindowedSize.Height);
    }

    private static int Read(ISettingsStore s, string key, int min, int max, int fallback)
    {
        if (!s.HasKey(key)) return fallback;
        int v = s.GetInt(key, int.MinValue);
        if (v >= min && v <= max) return v;
        GlobalVars.Services.Log.Write($"Settings: \"{key}\" = {(v == int.MinValue ? "(not a number)" : v)} is outside {min}–{max}; {fallback} is used.");
        return fallback;
    }
}
