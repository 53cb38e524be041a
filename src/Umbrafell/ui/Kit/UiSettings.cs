using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>The interface's own settings, read by every screen each frame. The settings panel drives them.</summary>
public static class UiSettings
{
    private static float _scale = 1f;

    /// <summary>The UI scale, 0.8 to 1.5; every screen's root follows it on the next frame.</summary>
    public static float Scale
    {
        get => _scale;
        set => _scale = Math.Clamp(float.IsFinite(value) ? value : 1f, UiRoot.MinScale, UiRoot.MaxScale);
    }

    internal static readonly Func<float> ScaleSource = () => _scale;
}
