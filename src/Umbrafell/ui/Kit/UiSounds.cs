using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>The press sounds of a screen: a click for a press that does something, a dull knock for a faded or red-tinted control.</summary>
public sealed class UiSounds : Component
{
    public const string PressPath = "Sounds/UiPress", DimPath = "Sounds/UiDim";

    private AudioSource? _press, _dim;

    /// <summary>How many presses were sounded (tests read it; the silent host plays nothing).</summary>
    public int Pressed { get; private set; }
    public int DimPressed { get; private set; }

    protected override void Awake()
    {
        _press = Source(PressPath);
        _dim = Source(DimPath);
    }

    private AudioSource Source(string path)
    {
        var s = Scene.CreateObject(path[(path.LastIndexOf('/') + 1)..], GameObject).AddComponent<AudioSource>();
        s.Clip = Host.Resources.TryLoad<AudioClip>(path);
        return s;
    }

    /// <summary>Sounds a press on <paramref name="button"/>: dull when the button is faded or red-tinted.</summary>
    public void Play(UiButton? button) => Play(button != null && button.IsUnavailable);

    public void Play(bool dim)
    {
        if (dim) DimPressed++; else Pressed++;
        if (!GlobalVars.Effects) return;
        (dim ? _dim : _press)?.Play();
    }
}
