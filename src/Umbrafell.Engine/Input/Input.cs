using System.Numerics;

namespace Umbrafell.Engine;

/// <summary>Keys the game reacts to. Digits are the number row.</summary>
public enum Key
{
    None, Escape, Enter, Space, Tab, Backspace, F11,
    Left, Right, Up, Down,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F12,
    LeftAlt, RightAlt, LeftShift, RightShift, LeftControl, RightControl,
}

/// <summary>
/// This frame's input. The primary pointer (left mouse button or first touch) stands for the touch.
/// Hosts feed raw state once per frame; game code only reads.
/// </summary>
public sealed class Input
{
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _held = new bool[Enum.GetValues<Key>().Length];
    private readonly List<Key> _pressedList = new();
    private bool _pointerHeld, _pointerWasHeld, _secondaryHeld;

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }
    /// <summary>The pointer is down (pressed this frame or earlier).</summary>
    public bool PointerHeld => _pointerHeld;
    /// <summary>The pointer was released this frame.</summary>
    public bool PointerUp { get; private set; }
    /// <summary>Pointer position in screen pixels, (0, 0) at the top-left; also when the button is up (hover).</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>False when the pointer has left the window.</summary>
    public bool PointerInWindow { get; private set; } = true;
    /// <summary>Counts the presses so far: it moves on in the frame the pointer goes down, so a screen can tell a new press
    /// from one it has already answered while the button stays held.</summary>
    public long PressSerial { get; private set; }

    /// <summary>The secondary button (the mouse's right button) went down this frame; touch screens never press it.</summary>
    public bool SecondaryDown { get; private set; }
    /// <summary>The secondary button is down.</summary>
    public bool SecondaryHeld => _secondaryHeld;

    public bool FocusGained { get; private set; }
    public bool FocusLost { get; private set; }
    public bool HasFocus { get; private set; } = true;
    /// <summary>The window's close button (or the system) asked the application to quit this frame.</summary>
    public bool CloseRequested { get; private set; }

    public bool GetKeyDown(Key k) => _pressed[(int)k];
    public bool GetKey(Key k) => _held[(int)k];
    public IReadOnlyList<Key> KeysPressed => _pressedList;

    // ---------------- fed by the host ----------------

    /// <summary>Starts a frame: clears the one-frame flags and applies what happened since the last frame.</summary>
    public void BeginFrame(bool pointerHeld, Vector2 pointerPosition, bool pointerInWindow = true, bool secondaryHeld = false)
    {
        SecondaryDown = secondaryHeld && !_secondaryHeld;
        _secondaryHeld = secondaryHeld;
        _pointerWasHeld = _pointerHeld;
        _pointerHeld = pointerHeld;
        PointerDown = _pointerHeld && !_pointerWasHeld;
        PointerUp = !_pointerHeld && _pointerWasHeld;
        if (PointerDown) PressSerial++;
        PointerPosition = pointerPosition;
        PointerInWindow = pointerInWindow;
    }

    /// <summary>Records a key going down during this frame.</summary>
    public void KeyPressed(Key k)
    {
        if (k == Key.None || _pressed[(int)k]) return;
        _pressed[(int)k] = true;
        _held[(int)k] = true;
        _pressedList.Add(k);
    }

    public void KeyReleased(Key k) => _held[(int)k] = false;

    public void SetFocus(bool focused)
    {
        if (focused == HasFocus) return;
        HasFocus = focused;
        if (focused) FocusGained = true; else FocusLost = true;
    }

    public void RequestClose() => CloseRequested = true;

    /// <summary>Ends a frame: one-frame flags are cleared for the next one.</summary>
    public void EndFrame()
    {
        foreach (var k in _pressedList) _pressed[(int)k] = false;
        _pressedList.Clear();
        FocusGained = FocusLost = CloseRequested = false;
        PointerDown = PointerUp = SecondaryDown = false;
    }
}
