using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Desktop;

/// <summary>
/// The live part of the host check: a square follows the pointer (orange while held), a line shows the window size, the
/// last key and the focus, and the window's close request and focus changes are written to the log. A chime plays at
/// the start and on each press. Escape quits.
/// </summary>
public sealed class HostCheckProbe : Component
{
    private static readonly Color HeldColor = Color.FromHex("#ff8020");

    private SpriteRenderer? _cursor;
    private TextLabel? _status;
    private string _lastKey = "none";
    private int _width, _height;
    private bool _focused = true, _dirty = true;

    public SpriteAsset? CursorSprite { get; set; }

    private AudioSource? _chime;

    protected override void Awake()
    {
        var cursor = Scene.CreateObject("Cursor", GameObject);
        _cursor = cursor.AddComponent<SpriteRenderer>();
        _cursor.Sprite = CursorSprite;
        _cursor.DrawSize = new Vector2(0.12f, 0.12f);
        _cursor.SortingLayerName = "Menus";
        var status = Scene.CreateObject("Status", GameObject);
        status.Position = new Vector3(-3.45f, 1.85f, 0f);
        _status = status.AddComponent<TextLabel>();
        _status.FontSize = 0.14f;
        _status.Alignment = TextAlign.Left;
        _status.Color = Color.FromHex("#a8b4c8");
        _status.SortingLayerName = "GUI";
        _chime = GameObject.AddComponent<AudioSource>();
        _chime.Clip = Chime();
        _chime.Volume = 0.3f;
    }

    // A chime at the start and on every press, so the sound path is exercised too.
    protected override void Start() => _chime?.Play();

    private static AudioClip Chime()
    {
        const int rate = 22050;
        var samples = new short[rate / 5];
        for (int k = 0; k < samples.Length; k++)
        {
            float t = k / (float)rate, envelope = MathF.Exp(-t * 18f) * MathF.Min(1f, t * 400f);
            samples[k] = (short)(MathF.Sin(2f * MathF.PI * 880f * t) * envelope * 12000f);
        }
        return new AudioClip("HostCheckChime", samples, rate);
    }

    protected override void Update()
    {
        var input = Host.Input;
        var cam = Scene.Camera;
        if (input.CloseRequested) Host.Services.Log.Write("Host check: the window asked to close.");
        if (input.GetKeyDown(Key.Escape)) Host.Services.App.Quit();
        if (input.FocusLost || input.FocusGained)
        {
            _focused = input.HasFocus;
            Host.Services.Log.Write(_focused ? "Host check: focus gained." : "Host check: focus lost.");
            _dirty = true;
        }
        if (input.KeysPressed.Count > 0)
        {
            _lastKey = input.KeysPressed[^1].ToString();
            Host.Services.Log.Write($"Host check: key {_lastKey}.");
            _dirty = true;
        }
        if (input.PointerDown)
        {
            Host.Services.Log.Write($"Host check: pointer down at {input.PointerPosition}.");
            _chime?.Play();
        }
        if (cam.ScreenWidth != _width || cam.ScreenHeight != _height)
        {
            _width = cam.ScreenWidth;
            _height = cam.ScreenHeight;
            Host.Services.Log.Write($"Host check: screen {_width}x{_height}.");
            _dirty = true;
        }
        if (_cursor != null)
        {
            var p = cam.ScreenToWorldPoint(input.PointerPosition);
            _cursor.GameObject.Position = new Vector3(p, 0f);
            _cursor.Color = input.PointerHeld ? HeldColor : Color.White;
            _cursor.Enabled = input.PointerInWindow;
        }
        if (_dirty && _status != null)
        {
            // Keep the line in the top-left corner whatever the window's shape.
            _status.GameObject.Position = new Vector3(cam.Position.X - cam.HalfWidth + 0.08f, cam.Position.Y + cam.OrthographicSize - 0.12f, 0f);
            _status.Text = $"{_width}x{_height}  key {_lastKey}  {(_focused ? "focused" : "not focused")}";
            _dirty = false;
        }
    }
}
