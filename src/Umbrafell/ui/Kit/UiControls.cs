using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>
/// A screen's buttons as the pointer sees them. Each frame the screen calls <see cref="Track"/> from its Update, saying
/// whether it owns the pointer now (the top-most open screen does; the HUD only when no screen is open): the button
/// under the pointer shows its hover face, and its pressed face while a press that began on it is held. Buttons added
/// later are on top. No button polls the input itself, so a button under a modal screen never reacts.
/// </summary>
public sealed class UiControls
{
    private readonly List<UiButton> _buttons = new();
    private UiButton? _downOn;
    private long _downSerial = -1;

    public IReadOnlyList<UiButton> Buttons => _buttons;

    public UiButton Add(UiButton button)
    {
        _buttons.Add(button);
        return button;
    }

    /// <summary>The top-most live button containing the world point, or none.</summary>
    public UiButton? At(Vector2 world)
    {
        for (int k = _buttons.Count - 1; k >= 0; k--)
        {
            var b = _buttons[k];
            if (b.IsLive && b.Contains(world)) return b;
        }
        return null;
    }

    /// <summary>Hover and press feedback for this frame.</summary>
    public void Track(Input input, Camera camera, bool owner)
    {
        UiButton? over = null;
        if (owner && input.PointerInWindow) over = At(camera.ScreenToWorldPoint(input.PointerPosition));
        if (input.PressSerial != _downSerial && input.PointerHeld)
        {
            _downSerial = input.PressSerial;
            _downOn = over;
        }
        bool held = input.PointerHeld;
        for (int k = 0; k < _buttons.Count; k++)
        {
            var b = _buttons[k];
            bool on = b == over;
            b.SetFeedback(on && !held, on && held && _downOn == b);
        }
    }
}

/// <summary>
/// Answers each press once: the input component offers a held press every frame it is not resting, and a screen must
/// act on the press's first frame only, then keep giving the same answer until the pointer is released (so holding
/// a button never repeats it, and a press that began on open ground never turns into a button press on the way).
/// </summary>
public sealed class UiPressLatch
{
    private long _serial = long.MinValue;
    private bool _answer;

    /// <summary>True when this press was already answered; <paramref name="taken"/> is that answer.</summary>
    public bool Answered(Input input, out bool taken)
    {
        taken = _answer;
        return input.PressSerial == _serial;
    }

    /// <summary>Records the answer to this press and returns it.</summary>
    public bool Answer(Input input, bool taken)
    {
        _serial = input.PressSerial;
        _answer = taken;
        return taken;
    }
}
