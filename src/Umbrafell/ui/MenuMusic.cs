using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The menus' theme, one loop for every menu scene: the first menu scene starts it, the next ones find it playing and
/// leave it be (the host's music loop outlives its scene), and the game scene takes over, so the next menu starts it
/// again. It sits on each menu scene's "Music" object with that object's source. The theme takes a few hundred
/// milliseconds to make, so the first menu does not wait for it: it is made on a worker and starts when it is ready.
/// </summary>
public sealed class MenuMusic : Component
{
    /// <summary>True while the menus' theme has been started and the game scene has not been entered since.</summary>
    public static bool AudioBegin;

    public AudioSource Source { get; private set; } = null!;

    protected override void Awake()
    {
        Source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        Source.Bus = AudioBus.Music;
        Source.Loop = true;
        bool starts = !AudioBegin;
        AudioBegin = true;
        if (Source.Clip == null && !Host.Resources.IsLoaded(SoundLibrary.MenuMusic))
        {
            _theme = Host.Resources.Prefetch(new[] { SoundLibrary.MenuMusic });
            _startsWhenReady = starts;
            return;
        }
        Source.Clip ??= Host.Resources.TryLoad<AudioClip>(SoundLibrary.MenuMusic);
        if (starts && GlobalVars.Music) Source.Play();
    }

    private Task? _theme;
    private bool _startsWhenReady;

    protected override void Update()
    {
        if (_theme is not { IsCompleted: true }) return;
        _theme = null;
        Source.Clip ??= Host.Resources.TryLoad<AudioClip>(SoundLibrary.MenuMusic);
        // Music switched on while the theme was being made plays it too.
        if ((_startsWhenReady || Host.Mixer.Music == null) && GlobalVars.Music) Source.Play();
    }

    /// <summary>Told of every scene the host loads: the game scene ends the menus' theme.</summary>
    public static void SceneLoaded(Scene scene)
    {
        if (scene.Name != GameScene.Name) return;
        AudioBegin = false;
        // A game started straight from the command line never made the theme: nothing to stop, nothing to make.
        if (!scene.Host.Resources.IsLoaded(SoundLibrary.MenuMusic)) return;
        var theme = scene.Host.Resources.TryLoad<AudioClip>(SoundLibrary.MenuMusic);
        if (theme != null && scene.Host.Mixer.Music == theme) scene.Host.Mixer.StopMusic();
    }

    /// <summary>A menu scene's "Music" object with its source and this component.</summary>
    public static MenuMusic Create(Scene scene)
    {
        var o = scene.CreateObject("Music");
        var source = o.AddComponent<AudioSource>();
        source.Bus = AudioBus.Music;
        source.Loop = true;
        return o.AddComponent<MenuMusic>();
    }
}
