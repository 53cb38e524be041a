using Microsoft.Xna.Framework.Audio;

namespace Umbrafell.Engine.MonoGame;

/// <summary>
/// Sound through MonoGame's SoundEffect (OpenAL). Each clip becomes one SoundEffect on first play, kept in
/// <see cref="AudioClip.HostData"/>; each play is a voice, released once it has finished. The engine's mixer sets
/// every voice's volume (buses, fades, ducking) once a frame; the device smooths each change.
/// </summary>
internal sealed class MonoGameAudio : IAudioBackend, IDisposable
{
    private readonly List<Voice> _voices = new();

    private MonoGameAudio() { }

    /// <summary>The device's audio, or silence (with one log line) when there is no usable audio device.</summary>
    public static IAudioBackend Open(ILog log)
    {
        try
        {
            // Touching the device here, not at the first sound, makes a missing device show at start-up.
            SoundEffect.MasterVolume = 1f;
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            using var instance = probe.CreateInstance();
            instance.Volume = 0f;
            return new MonoGameAudio();
        }
        catch (Exception e)
        {
            log.Write($"No audio device ({e.GetType().Name}: {e.Message}); the game runs silent.");
            return new SilentAudio();
        }
    }

    public float MasterVolume
    {
        get => SoundEffect.MasterVolume;
        set => SoundEffect.MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    public object? Play(AudioClip clip, float volume, bool loop)
    {
        ReleaseFinished();
        if (clip.Samples.Length == 0) return null;
        var effect = clip.HostData as SoundEffect;
        if (effect == null || effect.IsDisposed)
        {
            effect = new SoundEffect(ToBytes(clip.Samples), clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            clip.HostData = effect;
        }
        var instance = effect.CreateInstance();
        instance.IsLooped = loop;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        instance.Play();
        var voice = new Voice(instance);
        _voices.Add(voice);
        return voice;
    }

    public void Stop(object handle)
    {
        if (handle is not Voice v || v.Released) return;
        v.Instance.Stop();
        Release(v);
    }

    public bool IsPlaying(object handle) =>
        handle is Voice { Released: false } v && v.Instance.State == SoundState.Playing;

    public void SetVolume(object handle, float volume)
    {
        if (handle is Voice { Released: false } v) v.Instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void Update(float seconds) => ReleaseFinished();

    // Finished one-shot voices give their device source back.
    private void ReleaseFinished()
    {
        for (int k = _voices.Count - 1; k >= 0; k--)
        {
            var v = _voices[k];
            if (v.Instance.State == SoundState.Stopped) Release(v);
        }
    }

    private void Release(Voice v)
    {
        v.Released = true;
        v.Instance.Dispose();
        _voices.Remove(v);
    }

    private static byte[] ToBytes(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length); // little-endian 16-bit PCM on every platform we ship
        return bytes;
    }

    public void Dispose()
    {
        foreach (var v in _voices.ToArray()) { v.Instance.Stop(); Release(v); }
    }

    private sealed class Voice
    {
        public Voice(SoundEffectInstance instance) { Instance = instance; }
        public SoundEffectInstance Instance { get; }
        public bool Released { get; set; }
    }
}
