using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>
/// Buttons bound to actions, for a screen that reads the pointer itself (the menu scenes, which have no game input
/// component). A click is a press that began on a button and is released over it, as desktop players expect; a button
/// carrying a <see cref="PressHandler"/> acts as the pointer goes down instead. Only the owner (the top-most layer of
/// its screen) reacts; a press that began while another layer owned the pointer never turns into a click here.
/// </summary>
public sealed class UiClicks
{
    private readonly UiControls _controls = new();
    private readonly Dictionary<UiButton, Action> _actions = new();
    private UiButton? _downOn;
    private long _serial = -1;

    public IReadOnlyList<UiButton> Buttons => _controls.Buttons;

    /// <summary>Set by the screen: played on every click (the kit's press sound).</summary>
    public UiSounds? Sounds { get; set; }

    /// <summary>The button the current press began on, while it is held.</summary>
    public UiButton? Pressing => _downOn;

    public UiButton Add(UiButton button, Action action)
    {
        _controls.Add(button);
        _actions[button] = action;
        return button;
    }

    /// <summary>Forgets the press under way, so its release clicks nothing (it became a drag).</summary>
    public void CancelPress() => _downOn = null;

    /// <summary>A layer that just opened: the press held now began elsewhere and clicks nothing here.</summary>
    public void Adopt(Input input)
    {
        _serial = input.PressSerial;
        _downOn = null;
    }

    /// <summary>Hover and press faces, then the click or press action of this frame; true when an action ran.</summary>
    public bool Update(Input input, Camera camera, bool owner)
    {
        _controls.Track(input, camera, owner);
        if (!owner)
        {
            _downOn = null;
            _serial = input.PressSerial;
            return false;
        }
        var p = camera.ScreenToWorldPoint(input.PointerPosition);
        if (input.PressSerial != _serial && input.PointerHeld)
        {
            _serial = input.PressSerial;
            _downOn = input.PointerInWindow ? _controls.At(p) : null;
            if (_downOn != null && _downOn.GetComponent<PressHandler>() is { } handler)
            {
                var b = _downOn;
                _downOn = null;
                Fire(b);
                handler.OnPress.Invoke();
                return true;
            }
        }
        if (_downOn == null || input.PointerHeld) return false;
        var down = _downOn;
        _downOn = null;
        if (!input.PointerInWindow || _controls.At(p) != down) return false;
        Fire(down);
        return true;
    }

    private void Fire(UiButton button)
    {
        Sounds?.Play(button);
        if (_actions.TryGetValue(button, out var action)) action();
    }

    /// <summary>The top-most live button at a world point.</summary>
    public UiButton? At(Vector2 world) => _controls.At(world);
}
