namespace Umbrafell.Engine;

/// <summary>
/// A sound emitter on an object. On the effects bus each <see cref="Play"/> starts a new copy and lets the earlier
/// ones ring (up to <see cref="Voices"/> at once); a loop sounds once. On the music bus the source drives the host's
/// one music loop: playing crossfades to its clip, which plays on across scene changes until another takes over.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<VoiceRef> _voices = new(AudioMixer.VoicesPerClip);
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public AudioBus Bus { get; set; } = AudioBus.Effects;
    /// <summary>Copies of the clip that may sound at once.</summary>
    public int Voices { get; set; } = AudioMixer.VoicesPerClip;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            foreach (var v in _voices) Host.Mixer.SetVolume(v, _volume);
        }
    }

    public bool IsPlaying
    {
        get
        {
            if (Bus == AudioBus.Music) return Clip != null && Host.Mixer.Music == Clip;
            foreach (var v in _voices)
                if (v.IsPlaying) return true;
            return false;
        }
    }

    public void Play()
    {
        if (Clip == null) return;
        var mixer = Host.Mixer;
        if (Bus == AudioBus.Music)
        {
            mixer.PlayMusic(Clip, _volume);
            return;
        }
        _voices.RemoveAll(v => !v.IsPlaying);
        if (Loop) StopVoices();
        var voice = mixer.Play(Clip, Bus, _volume, Loop, Voices);
        if (voice.Started) _voices.Add(voice);
    }

    /// <summary>Fades out what this source plays (on the music bus: the music).</summary>
    public void Stop()
    {
        if (Bus == AudioBus.Music) Host.Mixer.StopMusic();
        else StopVoices();
    }

    private void StopVoices()
    {
        foreach (var v in _voices) Host.Mixer.Stop(v);
        _voices.Clear();
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    // A one-shot rings out after its object is gone; a loop ends with it. The music is the host's and plays on.
    protected internal override void OnDestroy()
    {
        foreach (var v in _voices)
            if (v.Loop) Host.Mixer.Stop(v);
        _voices.Clear();
    }
}
