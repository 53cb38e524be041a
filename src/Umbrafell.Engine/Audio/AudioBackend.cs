namespace Umbrafell.Engine;

/// <summary>
/// Where sound goes: the device's voices. The <see cref="AudioMixer"/> decides what plays and how loud; a host
/// without an audio device uses <see cref="SilentAudio"/>.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Global volume 0..1 applied to every voice.</summary>
    float MasterVolume { get; set; }
    /// <summary>Starts playing; returns a handle, or null when nothing could be played.</summary>
    object? Play(AudioClip clip, float volume, bool loop);
    void Stop(object handle);
    bool IsPlaying(object handle);
    void SetVolume(object handle, float volume);
    /// <summary>Once a frame, after the mixer has set the volumes.</summary>
    void Update(float seconds) { }
}

/// <summary>
/// No device: every voice is kept as a record that "plays" for its clip's length of frame time, so what would be heard
/// can be checked headless. The history keeps the latest <see cref="History"/> plays, so a long silent run stays small.
/// </summary>
public sealed class SilentAudio : IAudioBackend
{
    public const int History = 512;
    private readonly List<SilentVoice> _live = new();

    public float MasterVolume { get; set; } = 1f;
    /// <summary>The clips asked to play, in order.</summary>
    public List<string> Played { get; } = new();
    /// <summary>The voices started, in order, playing or not.</summary>
    public List<SilentVoice> Voices { get; } = new();

    public object? Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new SilentVoice(clip, loop) { Volume = volume };
        Keep(Played, clip.Name);
        Keep(Voices, voice);
        _live.Add(voice);
        return voice;
    }

    private static void Keep<T>(List<T> history, T item)
    {
        if (history.Count >= History) history.RemoveRange(0, History / 2);
        history.Add(item);
    }

    public void Stop(object handle)
    {
        if (handle is SilentVoice v) v.Stopped = true;
    }

    public bool IsPlaying(object handle) => handle is SilentVoice { Playing: true };

    public void SetVolume(object handle, float volume)
    {
        if (handle is SilentVoice v) v.Volume = volume;
    }

    public void Update(float seconds)
    {
        for (int k = _live.Count - 1; k >= 0; k--)
        {
            var v = _live[k];
            if (v.Playing) v.Age += seconds;
            if (!v.Playing) _live.RemoveAt(k);
        }
    }

    /// <summary>The voices still playing.</summary>
    public IReadOnlyList<SilentVoice> Playing => _live.Where(v => v.Playing).ToList();
}

public sealed class SilentVoice
{
    public SilentVoice(AudioClip clip, bool loop) { Clip = clip; Loop = loop; }
    public AudioClip Clip { get; }
    public bool Loop { get; }
    public float Volume { get; set; }
    /// <summary>Seconds played so far.</summary>
    public float Age { get; set; }
    public bool Stopped { get; set; }
    public bool Playing => !Stopped && (Loop || Age < Clip.Length);
}
