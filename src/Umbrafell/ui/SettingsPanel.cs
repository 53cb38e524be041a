using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The desktop settings: music and sound volumes, fullscreen, the window's size, the interface's size and the keys of
/// the game's actions, with "reset to defaults". It opens over the title screen (a layer of its menu) and over the
/// pause menu (which hands it its presses and keys). Every change is applied at once and stored in the settings store.
/// </summary>
public sealed partial class SettingsPanel : Component, IMenuLayer
{
    public static readonly Vector2 PanelSize = new(6.6f, 3.7f);
    public const int Order = 40;

    private readonly UiControls _controls = new();
    private MenuScreen? _menu;
    private long _serial = -1;
    private UiSlider? _dragging;
    private GameAction? _capturing;
    // What the window rows show, so a change made by the window itself (F11, a drag of its edge) is shown too.
    private bool _shownFullscreen;
    private (int, int) _shownSize;

    public GameObject Body { get; private set; } = null!;
    public bool IsOpen => Body.ActiveSelf;

    /// <summary>The action waiting for its new key, if any.</summary>
    public GameAction? Capturing => _capturing;

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>; in a menu scene it opens as a layer of <paramref name="menu"/>.</summary>
    public static SettingsPanel Create(GameObject parent, MenuScreen? menu)
    {
        var body = UiKit.Rect(parent, "SettingsPanel", UiPlace.Centered(PanelSize));
        body.ShrinkToFit = true;
        var panel = body.GameObject.AddComponent<SettingsPanel>();
        panel._menu = menu;
        panel.Body = body.GameObject;
        panel.BuildControls();
        body.GameObject.SetActive(false);
        return panel;
    }

    public void Open()
    {
        if (IsOpen) return;
        Body.SetActive(true);
        _serial = Host.Input.PressSerial;
        _capturing = null;
        _hintId = -1;
        Refresh();
        UpdateTexts();
        _menu?.Push(this);
    }

    public void Close()
    {
        if (!IsOpen) return;
        _capturing = null;
        _dragging = null;
        Body.SetActive(false);
        GameSettings.Flush();
        _menu?.Pop(this);
    }

    void IMenuLayer.Back() => Back();

    /// <summary>The back key: a key capture is cancelled, otherwise the panel closes.</summary>
    public void Back()
    {
        if (_capturing != null) StopCapture();
        else Close();
    }

    /// <summary>
    /// Hover faces, and a drag under way follows the pointer; in a menu scene also the start of each press. The pause
    /// menu hands presses in through <see cref="Press"/> instead.
    /// </summary>
    public void Frame(Input input, Camera camera, bool owner)
    {
        _controls.Track(input, camera, owner);
        if (!IsOpen) return;
        var window = Host.Window;
        if (window.Fullscreen != _shownFullscreen || window.WindowedSize != _shownSize) Refresh();
        var world = camera.ScreenToWorldPoint(input.PointerPosition);
        if (_dragging != null)
        {
            if (input.PointerHeld && owner) _dragging.DragTo(world);
            else EndDrag();
        }
        if (_menu == null || !owner) { if (!owner) _serial = input.PressSerial; return; }
        if (input.PressSerial == _serial || !input.PointerHeld) return;
        _serial = input.PressSerial;
        if (input.PointerInWindow) Press(world);
    }

    /// <summary>Keys while the panel is on top: the capture of a new key, the back key, the arrows on a hovered slider.</summary>
    public bool Keys(Input input)
    {
        if (!IsOpen) return false;
        if (_capturing is GameAction action)
        {
            var pressed = input.KeysPressed;
            if (pressed.Count == 0) return false;
            var key = pressed[0];
            if (key == Key.Escape) StopCapture();
            else if (!KeyBindings.IsBindable(key)) Hint(TextIds.KeyRefused);
            else
            {
                var moved = KeyBindings.Get(action) == key ? null : KeyBindings.Bind(action, key);
                KeyBindings.Save(GlobalVars.Services.Settings);
                GameSettings.Flush();
                StopCapture();
                if (moved is GameAction lost) Hint(TextIds.KeyMoved, ActionName(lost));
            }
            return true;
        }
        if (input.GetKeyDown(Key.Escape)) { Close(); return true; }
        int step = input.GetKeyDown(Key.Right) ? 1 : input.GetKeyDown(Key.Left) ? -1 : 0;
        if (step != 0)
            foreach (var slider in _sliders)
                if (slider.Rect.Contains(Scene.Camera.ScreenToWorldPoint(input.PointerPosition)) && slider.StepBy(step))
                {
                    SliderMoved(slider);
                    GameSettings.Flush();
                    return true;
                }
        return input.KeysPressed.Count > 0;
    }

    private void EndDrag()
    {
        if (_dragging == null) return;
        _dragging.Dragging = false;
        _dragging = null;
        GameSettings.Flush();
    }

    private void StopCapture()
    {
        _capturing = null;
        _hintId = -1;
        RefreshKeys();
        WriteHint();
    }
}
