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
    // Records neither live nor in the history, ready for the next play.
    private readonly Stack<SilentVoice> _free = new();

    public float MasterVolume { get; set; } = 1f;
    /// <summary>The clips asked to play, in order.</summary>
    public List<string> Played { get; } = new();
    /// <summary>The voices started, in order, playing or not.</summary>
    public List<SilentVoice> Voices { get; } = new();

    public object? Play(AudioClip clip, float volume, bool loop)
    {
        var voice = _free.Count > 0 ? _free.Pop() : new SilentVoice(clip, loop);
        voice.Begin(clip, loop, volume);
        Keep(Played, clip.Name);
        if (Voices.Count >= History) Forget(History / 2);
        Voices.Add(voice);
        _live.Add(voice);
        return voice;
    }

    private static void Keep<T>(List<T> history, T item)
    {
        if (history.Count >= History) history.RemoveRange(0, History / 2);
        history.Add(item);
    }

    // The oldest records leave the history; those that no longer play are reused.
    private void Forget(int count)
    {
        for (int k = 0; k < count; k++)
        {
            var v = Voices[k];
            v.InHistory = false;
            if (!v.Live) _free.Push(v);
        }
        Voices.RemoveRange(0, count);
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
            if (v.Playing) continue;
            _live.RemoveAt(k);
            v.Live = false;
            if (!v.InHistory) _free.Push(v);
        }
    }

    /// <summary>The voices still playing.</summary>
    public IReadOnlyList<SilentVoice> Playing => _live.Where(v => v.Playing).ToList();
}

public sealed class SilentVoice
{
    public SilentVoice(AudioClip clip, bool loop) { Clip = clip; Loop = loop; }
    public AudioClip Clip { get; private set; }
    public bool Loop { get; private set; }
    public float Volume { get; set; }
    /// <summary>Seconds played so far.</summary>
    public float Age { get; set; }
    public bool Stopped { get; set; }
    public bool Playing => !Stopped && (Loop || Age < Clip.Length);

    internal bool Live { get; set; }
    internal bool InHistory { get; set; }

    internal void Begin(AudioClip clip, bool loop, float volume)
    {
        Clip = clip; Loop = loop; Volume = volume;
        Age = 0; Stopped = false;
        Live = InHistory = true;
    }
}
