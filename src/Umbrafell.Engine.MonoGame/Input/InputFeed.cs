using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Umbrafell.Engine.MonoGame;

/// <summary>
/// Feeds the window's keyboard, pointer and focus into the engine's <see cref="Input"/>. Key events arrive between
/// frames, so they go straight in; the pointer is read once at the start of each frame. F11 and Alt+Enter belong to the
/// host (fullscreen) and are not passed on.
/// </summary>
internal sealed class InputFeed
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly Input _input;

    public InputFeed(Input input) { _input = input; }

    /// <summary>Set when F11 or Alt+Enter was pressed; the window clears it once it has switched.</summary>
    public bool FullscreenToggleRequested { get; set; }

    public void OnKeyDown(Keys xna)
    {
        var key = KeyMap.ToEngine(xna);
        if (key == Key.None || _input.GetKey(key)) return; // unknown, or the keyboard's auto-repeat
        bool alt = _input.GetKey(Key.LeftAlt) || _input.GetKey(Key.RightAlt);
        if (key == Key.F11 || (key == Key.Enter && alt))
        {
            FullscreenToggleRequested = true;
            return;
        }
        _input.KeyPressed(key);
    }

    public void OnKeyUp(Keys xna)
    {
        var key = KeyMap.ToEngine(xna);
        if (key != Key.None) _input.KeyReleased(key);
    }

    public void OnFocus(bool focused)
    {
        // Keys held while the window lost focus never report their release to us.
        if (!focused) foreach (var k in AllKeys) if (_input.GetKey(k)) _input.KeyReleased(k);
        _input.SetFocus(focused);
    }

    /// <summary>Reads the primary pointer: the first touch when there is one, else the left mouse button (the right one is the secondary).
    /// <paramref name="scale"/> turns window coordinates into back-buffer pixels (they differ on high-density screens).</summary>
    public void BeginFrame(Rectangle client, System.Numerics.Vector2 scale)
    {
        var touches = TouchPanel.GetState();
        if (touches.Count > 0)
        {
            var t = touches[0];
            bool down = t.State is TouchLocationState.Pressed or TouchLocationState.Moved;
            _input.BeginFrame(down, new System.Numerics.Vector2(t.Position.X, t.Position.Y) * scale, true);
            return;
        }
        var mouse = Mouse.GetState();
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < client.Width && mouse.Y < client.Height;
        _input.BeginFrame(mouse.LeftButton == ButtonState.Pressed, new System.Numerics.Vector2(mouse.X, mouse.Y) * scale, inside,
            mouse.RightButton == ButtonState.Pressed);
    }
}
