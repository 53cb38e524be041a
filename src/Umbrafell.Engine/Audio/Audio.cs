namespace Umbrafell.Engine;

/// <summary>Sound data: 16-bit PCM, interleaved when stereo.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
    {
        Name = name; Samples = samples; SampleRate = sampleRate; Channels = channels;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public float Length => Samples.Length / (float)(SampleRate * Channels);
    /// <summary>Opaque host data (the device's buffer), owned by the host.</summary>
    public object? HostData { get; set; }
}

/// <summary>Where sound goes. A host without an audio device uses <see cref="SilentAudio"/>.</summary>
public interface IAudioBackend
{
    /// <summary>Global volume 0..1 applied to every source.</summary>
    float MasterVolume { get; set; }
    /// <summary>Starts playing; returns a handle, or null when nothing could be played.</summary>
    object? Play(AudioClip clip, float volume, bool loop);
    void Stop(object handle);
    bool IsPlaying(object handle);
    void SetVolume(object handle, float volume);
}

public sealed class SilentAudio : IAudioBackend
{
    public float MasterVolume { get; set; } = 1f;
    /// <summary>Every clip that was asked to play, for tests.</summary>
    public List<string> Played { get; } = new();
    public object? Play(AudioClip clip, float volume, bool loop) { Played.Add(clip.Name); return null; }
    public void Stop(object handle) { }
    public bool IsPlaying(object handle) => false;
    public void SetVolume(object handle, float volume) { }
}

/// <summary>A sound emitter on an object.</summary>
public sealed class AudioSource : Component
{
    private object? _handle;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); if (_handle != null) Host.Audio.SetVolume(_handle, _volume); }
    }

    public bool IsPlaying => _handle != null && Host.Audio.IsPlaying(_handle);

    public void Play()
    {
        if (Clip == null) return;
        Stop();
        try { _handle = Host.Audio.Play(Clip, _volume, Loop); }
        catch (Exception e)
        {
            // A sound that cannot play is silence, never a crash.
            Host.Services.Log.Write($"Sound \"{Clip.Name}\" could not play: {e.Message}");
            _handle = null;
        }
    }

    public void Stop()
    {
        if (_handle == null) return;
        try { Host.Audio.Stop(_handle); } catch (Exception e) { Host.Services.Log.Write($"Sound stop failed: {e.Message}"); }
        _handle = null;
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDestroy() => Stop();
}
