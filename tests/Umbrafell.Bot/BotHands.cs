using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Bot;

/// <summary>
/// The bot's hands: the pointer and the keys of the host's input, one frame at a time, exactly as the desktop host feeds
/// them from the mouse and the keyboard. Nothing else reaches the game.
/// </summary>
public sealed class BotHands
{
    private readonly HeadlessHost _host;
    private readonly Action _afterFrame;
    private Vector2 _pointer = new(-1, -1);

    public BotHands(HeadlessHost host, Action afterFrame)
    {
        _host = host;
        _afterFrame = afterFrame;
    }

    /// <summary>Frames run since the bot started.</summary>
    public long Frames { get; private set; }

    /// <summary>One frame with the pointer up (where it last was).</summary>
    public void Frame() => Frame(false, _pointer);

    public void Wait(int n)
    {
        for (int k = 0; k < n; k++) Frame();
    }

    private void Frame(bool held, Vector2 at)
    {
        _pointer = at;
        _host.Input.BeginFrame(held, at);
        _host.Step();
        Frames++;
        _afterFrame();
    }

    // After a press or a key it used, the game's input rests nine frames: a press meanwhile would be lost.
    private void Ready()
    {
        var scene = _host.CurrentScene;
        if (!ReferenceEquals(scene, _inputScene))
        {
            _inputScene = scene;
            _input = scene.FindComponent<InputManager>();
        }
        for (int k = 0; k < 12 && _input is { Delay: > 0 }; k++) Frame(false, _pointer);
    }

    private Scene? _inputScene;
    private InputManager? _input;

    /// <summary>A press at a screen point: one frame down, one frame up (the menus act on the release).</summary>
    public void Click(Vector2 screen)
    {
        Ready();
        Frame(true, screen);
        Frame(false, screen);
    }

    /// <summary>The pointer held down at a point for <paramref name="frames"/> frames, then released.</summary>
    public void Hold(Vector2 screen, int frames)
    {
        Ready();
        for (int k = 0; k < frames; k++) Frame(true, screen);
        Frame(false, screen);
    }

    /// <summary>A key pressed for one frame.</summary>
    public void Key(Key key)
    {
        Ready();
        _host.Input.KeyPressed(key);
        Frame(false, _pointer);
        _host.Input.KeyReleased(key);
    }

    /// <summary>Lets the game's input rest after a handled press or key (it ignores input for nine frames).</summary>
    public void Rest()
    {
        for (int k = 0; k < 10; k++) Frame();
    }
}
