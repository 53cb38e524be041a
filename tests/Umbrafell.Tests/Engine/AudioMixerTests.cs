using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public class AudioMixerTests
{
    private readonly HeadlessHost _host = new();
    private SilentAudio Device => _host.SilentAudio;
    private AudioMixer Mixer => _host.Mixer;

    private static AudioClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 44100)]);

    private AudioSource Source(AudioClip clip, AudioBus bus = AudioBus.Effects, bool loop = false)
    {
        var source = _host.CurrentScene.CreateObject(clip.Name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Bus = bus;
        source.Loop = loop;
        return source;
    }

    private SilentVoice[] VoicesOf(AudioClip clip) => Device.Voices.Where(v => v.Clip == clip).ToArray();

    // Hitting again while a long sound plays adds a copy: the first one goes on at full level. Past three copies the
    // oldest fades out within a few frames; the others are not touched.
    [Fact]
    public void ARetriggerNeverCutsTheVoiceAlreadyPlaying()
    {
        var level = Clip("LevelUp", 2f);
        var source = Source(level);
        source.Play();
        _host.RunFrames(10);
        source.Play();
        _host.RunFrames(2);
        var first = VoicesOf(level)[0];
        Assert.True(first.Playing);
        Assert.Equal(1f, first.Volume);
        Assert.Equal(2, Device.Playing.Count);

        source.Play();
        source.Play();
        _host.RunFrames(3);
        var voices = VoicesOf(level);
        Assert.False(voices[0].Playing);                          // the oldest made room, faded rather than cut
        Assert.All(voices.Skip(1), v => Assert.True(v.Playing && v.Volume == 1f));
        Assert.True(source.IsPlaying);

        // A loop sounds once: playing it again replaces it.
        var hum = Source(Clip("Hum", 1f), loop: true);
        hum.Play();
        hum.Play();
        _host.RunFrames(3);
        Assert.Single(Device.Playing, v => v.Clip.Name == "Hum");
    }

    // A voice that has played to its end is let go; the source then reports silence.
    [Fact]
    public void FinishedVoicesAreLetGo()
    {
        var source = Source(Clip("Click", 0.1f));
        source.Play();
        _host.RunFrames(5);
        Assert.False(source.IsPlaying);
        Assert.Empty(Mixer.Voices);
    }

    // The sliders scale each bus; a switch turned off fades its bus out and starts nothing new on it.
    [Fact]
    public void BusesHaveVolumesAndSwitches()
    {
        bool effects = true;
        Mixer.IsBusOn = bus => bus == AudioBus.Music || effects;
        var hit = Source(Clip("Hit", 5f));
        var music = Source(Clip("Theme", 8f), AudioBus.Music);
        hit.Play();
        music.Play();
        Mixer.SetVolume(AudioBus.Music, 0.5f);
        _host.RunFrames(60);
        Assert.Equal(0.5f, VoicesOf(music.Clip!)[0].Volume, 3);
        Assert.Equal(1f, VoicesOf(hit.Clip!)[0].Volume, 3);

        effects = false;
        _host.RunFrames(4);
        Assert.Equal(0f, VoicesOf(hit.Clip!)[0].Volume, 3);
        int started = Device.Voices.Count;
        hit.Play();
        Assert.Equal(started, Device.Voices.Count);
        Assert.Equal(0.5f, VoicesOf(music.Clip!)[0].Volume, 3);
    }

    // A new loop crossfades with the old one; asking again for the loop that plays changes nothing; the music plays
    // on through a scene change until another scene asks for its own.
    [Fact]
    public void MusicCrossfadesAndOutlivesTheScene()
    {
        var village = Clip("Village", 10f);
        var desert = Clip("Desert", 10f);
        Mixer.PlayMusic(village);
        _host.RunFrames(60);
        var v = VoicesOf(village).Single();
        Assert.Equal(1f, v.Volume, 3);

        Mixer.PlayMusic(desert);
        _host.RunFrames(22); // halfway through the crossfade
        var d = VoicesOf(desert).Single();
        Assert.InRange(v.Volume, 0.4f, 0.6f);
        Assert.InRange(d.Volume, 0.4f, 0.6f);
        _host.RunFrames(30);
        Assert.False(v.Playing);
        Assert.Equal(1f, d.Volume, 3);

        Mixer.PlayMusic(desert);
        _host.RegisterScene("Other", _ => { });
        _host.LoadSceneNow("Other");
        _host.RunFrames(5);
        Assert.Single(VoicesOf(desert));
        Assert.True(d.Playing);
        Assert.Same(desert, Mixer.Music);
    }

    // The mixer reuses a finished voice for the next sound: whoever played the finished one can no longer stop or
    // hear the new one through it.
    [Fact]
    public void AReusedVoiceBelongsOnlyToItsNewSound()
    {
        var click = Source(Clip("Click", 0.1f));
        var hum = Source(Clip("Hum", 5f));
        click.Play();
        _host.RunFrames(6);
        for (int k = 0; k < 3 * AudioMixer.MaxVoices; k++) hum.Play(); // every pooled voice used again, most stolen
        _host.RunFrames(1);
        Assert.True(hum.IsPlaying);
        Assert.False(click.IsPlaying);
        click.Stop();
        click.Volume = 0f;
        _host.RunFrames(3);
        Assert.True(hum.IsPlaying);
        Assert.Equal(AudioMixer.VoicesPerClip, Device.Playing.Count(v => v.Clip.Name == "Hum" && v.Volume == 1f));
    }

    // A big moment dips the music and lets it come back.
    [Fact]
    public void DuckingDipsTheMusicForAMoment()
    {
        var theme = Clip("Theme", 20f);
        Mixer.PlayMusic(theme, crossfade: 0);
        _host.RunFrames(2);
        Mixer.Duck(0.4f, 1f);
        _host.RunFrames(10);
        var voice = VoicesOf(theme).Single();
        Assert.Equal(0.4f, voice.Volume, 3);
        _host.RunFrames(60);
        Assert.Equal(1f, voice.Volume, 3);
    }
}
