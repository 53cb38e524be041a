using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The menus' theme, one loop for every menu scene: the first menu scene starts it, the next ones find it playing and
/// leave it be (the host's music loop outlives its scene), and the game scene takes over, so the next menu starts it
/// again. It sits on each menu scene's "Music" object with that object's source.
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
        Source.Clip ??= Host.Resources.TryLoad<AudioClip>(SoundLibrary.MenuMusic);
        if (AudioBegin) return;
        AudioBegin = true;
        if (GlobalVars.Music) Source.Play();
    }

    /// <summary>Told of every scene the host loads: the game scene ends the menus' theme.</summary>
    public static void SceneLoaded(Scene scene)
    {
        if (scene.Name != GameScene.Name) return;
        AudioBegin = false;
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
        source.Clip = scene.Host.Resources.TryLoad<AudioClip>(SoundLibrary.MenuMusic);
        return o.AddComponent<MenuMusic>();
    }
}
