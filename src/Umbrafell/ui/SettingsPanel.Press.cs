using System.Numerics;
using Umbrafell.Ui;

namespace Umbrafell;

// What a press on the panel does; the first control hit decides, and a press anywhere on it is the panel's.
public sealed partial class SettingsPanel
{
    /// <summary>Handles the start of a press at a world point; always true while open (the panel owns every press).</summary>
    public bool Press(Vector2 p)
    {
        if (!IsOpen) return false;
        var sounds = UiKit.Sounds(GameObject);
        foreach (var slider in _sliders)
        {
            if (!slider.Contains(p)) continue;
            _capturing = null;
            _dragging = slider;
            slider.Dragging = true;
            slider.DragTo(p);
            sounds.Play(false);
            return true;
        }
        var hit = _controls.At(p);
        if (hit == null) return true;
        sounds.Play(hit);
        if (hit == BackBtn) Back();
        else if (hit == ResetBtn) ResetToDefaults();
        else if (hit == FullscreenBtn) GameSettings.SetFullscreen(!Host.Window.Fullscreen);
        else if (hit == SizeDown || hit == SizeUp) StepSize(hit == SizeUp ? 1 : -1);
        else if (hit == ScaleDown || hit == ScaleUp) GameSettings.SetUiScale(GameSettings.UiScale + (hit == ScaleUp ? 1 : -1) * GameSettings.UiScaleStep);
        else
        {
            int k = Array.IndexOf(_keyButtons, hit);
            if (k >= 0) StartCapture(KeyBindings.Actions[k]);
            return true;
        }
        GameSettings.Flush();
        Refresh();
        return true;
    }

    private void SliderMoved(UiSlider slider)
    {
        int percent = (int)MathF.Round(slider.Value * 100);
        if (slider == MusicSlider) GameSettings.SetMusicVolume(percent);
        else GameSettings.SetEffectsVolume(percent);
        _musicValue.Text = Percent(GameSettings.MusicVolume);
        _effectsValue.Text = Percent(GameSettings.EffectsVolume);
    }

    // The next size of the list that fits the display, from the one nearest the window's.
    private void StepSize(int direction)
    {
        var sizes = GameSettings.SizesFor(Host.Window.DisplaySize);
        var (w, h) = Host.Window.WindowedSize;
        int at = 0;
        for (int k = 0; k < sizes.Count; k++)
            if (sizes[k].Width * sizes[k].Height <= w * h) at = k;
        bool exact = sizes[at].Width == w && sizes[at].Height == h;
        int next = direction > 0 ? at + 1 : exact ? at - 1 : at;
        next = Math.Clamp(next, 0, sizes.Count - 1);
        GameSettings.SetWindowSize(sizes[next].Width, sizes[next].Height);
    }

    private void StartCapture(GameAction action)
    {
        _capturing = action;
        _hintId = -1;
        RefreshKeys();
        WriteHint();
    }

    private void ResetToDefaults()
    {
        _capturing = null;
        _hintId = -1;
        GameSettings.ResetToDefaults();
    }
}
