namespace Umbrafell.Engine;

/// <summary>The two groups of sound with a volume and a switch each.</summary>
public enum AudioBus { Effects, Music }

/// <summary>
/// One copy of a clip sounding through the <see cref="AudioMixer"/>. The mixer keeps a fixed set of these and reuses
/// one once it is released, so a caller holds a <see cref="VoiceRef"/> (which knows which use it refers to), not this.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice() { }

    public AudioClip Clip { get; private set; } = Silence;
    public AudioBus Bus { get; private set; }
    public bool Loop { get; private set; }
    /// <summary>The caller's level 0..1, before fades and buses.</summary>
    public float Volume { get; internal set; } = 1f;
    /// <summary>The fade's level 0..1.</summary>
    public float Fade { get; internal set; } = 1f;
    /// <summary>Fading out to its end (stopped, or taken over by a newer voice).</summary>
    public bool IsStopping { get; internal set; }
    /// <summary>Finished: the device has let it go.</summary>
    public bool IsReleased { get; internal set; } = true;
    /// <summary>Sounding and not on its way out.</summary>
    public bool IsPlaying => !IsReleased && !IsStopping;

    /// <summary>Counts the uses of this voice: a <see cref="VoiceRef"/> of an older use sees it as released.</summary>
    internal int Use { get; private set; }
    internal long Order { get; private set; }
    internal object? Handle { get; set; }
    internal float FadeRate { get; set; }
    internal float Applied { get; set; } = -1f;

    private static readonly AudioClip Silence = new("", Array.Empty<short>());

    internal void Begin(AudioClip clip, AudioBus bus, bool loop, long order, float volume)
    {
        Use++;
        Clip = clip; Bus = bus; Loop = loop; Order = order;
        Volume = volume; Fade = 1f; FadeRate = 0; Applied = -1f;
        IsStopping = IsReleased = false;
        Handle = null;
    }

    // Back in the pool: no clip or device buffer kept alive by an idle voice.
    internal void Park()
    {
        Clip = Silence;
        Handle = null;
    }
}

/// <summary>
/// What <see cref="AudioMixer.Play"/> hands back: one use of a pooled <see cref="AudioVoice"/>. Once that use is over
/// it reads as released, even after the mixer has given the voice to another sound. The default is no voice at all.
/// </summary>
public readonly struct VoiceRef
{
    private readonly AudioVoice? _voice;
    private readonly int _use;

    internal VoiceRef(AudioVoice voice) { _voice = voice; _use = voice.Use; }

    /// <summary>The mixer's voice while this use lasts; null once it is over (or for no voice).</summary>
    internal AudioVoice? Current => _voice != null && _voice.Use == _use && !_voice.IsReleased ? _voice : null;

    /// <summary>A voice was started (it may have finished since).</summary>
    public bool Started => _voice != null;
    public bool IsPlaying => Current is { IsPlaying: true };
    public bool IsReleased => Current == null;
    public bool Loop => Current is { Loop: true };
    public AudioClip? Clip => Current?.Clip;
}

/// <summary>
/// Everything that sounds goes through here, in two buses: the effects and the music, each with a volume (the settings'
/// sliders) and a switch (the game's on/off settings, asked once a frame). A clip may sound several times at once, so a
/// re-trigger never cuts the copy already playing; past <see cref="VoicesPerClip"/> copies the oldest fades out quickly.
/// One music loop plays at a time and survives scene changes; a new one crossfades with it. Big moments duck the music.
/// Volumes reach the device once a frame, in <see cref="Update"/>.
/// </summary>
public sealed class AudioMixer
{
    public const int VoicesPerClip = 3;
    /// <summary>Voices at once over all clips; past it the oldest effect makes room.</summary>
    public const int MaxVoices = 32;
    /// <summary>Fade of a voice taken over by a newer copy.</summary>
    public const float StealSeconds = 0.06f;
    public const float StopSeconds = 0.04f;
    public const float CrossfadeSeconds = 1.5f;
    public const float MusicStopSeconds = 0.3f;
    // Room for every live voice and as many again fading out; more are made only if a burst outruns that.
    private const int PoolSize = 2 * MaxVoices;
    private const float SwitchSeconds = 0.08f, DuckAttack = 0.1f, DuckRelease = 0.8f;

    private readonly Func<IAudioBackend> _backend;
    private readonly ILog _log;
    private readonly List<AudioVoice> _voices = new(PoolSize);
    // Idle voices ready for the next Play: a copy of a clip costs nothing once the mixer is warm.
    private readonly Stack<AudioVoice> _free = new(PoolSize);
    private readonly float[] _volume = { 1f, 1f };
    private readonly float[] _switch = { 1f, 1f };
    private float _duck = 1f, _duckDepth = 1f, _duckHold;
    private long _order;
    private AudioVoice? _music;
    private readonly Dictionary<string, (float Depth, float Seconds)> _duckers = new(StringComparer.Ordinal);

    public AudioMixer(Func<IAudioBackend> backend, ILog log)
    {
        _backend = backend;
        _log = log;
        for (int k = 0; k < PoolSize; k++) _free.Push(new AudioVoice());
    }

    private IAudioBackend Backend => _backend();

    /// <summary>The device's global volume, over both buses.</summary>
    public float MasterVolume
    {
        get => Backend.MasterVolume;
        set => Backend.MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Asked once a frame for each bus: whether it is switched on. A bus switched off fades out and starts nothing.</summary>
    public Func<AudioBus, bool>? IsBusOn { get; set; }

    public bool IsOn(AudioBus bus) => IsBusOn?.Invoke(bus) ?? true;

    /// <summary>A bus's slider, 0..1.</summary>
    public float GetVolume(AudioBus bus) => _volume[(int)bus];

    public void SetVolume(AudioBus bus, float volume) => _volume[(int)bus] = Math.Clamp(volume, 0f, 1f);

    /// <summary>The voices sounding or fading out, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>The music loop playing or fading in; null when there is none.</summary>
    public AudioClip? Music => _music is { IsPlaying: true } m ? m.Clip : null;

    /// <summary>The music's level now (ducking included), 0..1.</summary>
    public float MusicLevel => _volume[(int)AudioBus.Music] * _switch[(int)AudioBus.Music] * _duck;

    /// <summary>
    /// Starts a copy of <paramref name="clip"/>. Copies already sounding go on; when <paramref name="voicesPerClip"/>
    /// copies sound, the oldest fades out over <see cref="StealSeconds"/>. No voice (not <see cref="VoiceRef.Started"/>)
    /// when the bus is off or the device refused.
    /// </summary>
    public VoiceRef Play(AudioClip clip, AudioBus bus = AudioBus.Effects, float volume = 1f, bool loop = false,
        int voicesPerClip = VoicesPerClip, float fadeIn = 0f) =>
        Start(clip, bus, volume, loop, voicesPerClip, fadeIn) is { } voice ? new VoiceRef(voice) : default;

    private AudioVoice? Start(AudioClip clip, AudioBus bus = AudioBus.Effects, float volume = 1f, bool loop = false,
        int voicesPerClip = VoicesPerClip, float fadeIn = 0f)
    {
        if (clip.Samples.Length == 0 || !IsOn(bus)) return null;
        Sweep();
        MakeRoom(clip, Math.Max(1, voicesPerClip));
        var voice = _free.Count > 0 ? _free.Pop() : new AudioVoice();
        voice.Begin(clip, bus, loop, ++_order, Math.Clamp(volume, 0f, 1f));
        if (fadeIn > 0) { voice.Fade = 0f; voice.FadeRate = 1f / fadeIn; }
        voice.Applied = Gain(voice);
        try { voice.Handle = Backend.Play(clip, voice.Applied, loop); }
        catch (Exception e) { _log.Write($"Sound \"{clip.Name}\" could not play: {e.Message}"); }
        if (voice.Handle == null)
        {
            voice.IsReleased = true;
            Recycle(voice);
            return null;
        }
        _voices.Add(voice);
        if (_duckers.TryGetValue(clip.Name, out var duck)) Duck(duck.Depth, duck.Seconds);
        return voice;
    }

    /// <summary>Fades the voice out over <paramref name="seconds"/> (0: at once) and lets it go.</summary>
    public void Stop(VoiceRef voice, float seconds = StopSeconds)
    {
        if (voice.Current is { } v) Stop(v, seconds);
    }

    public void SetVolume(VoiceRef voice, float volume)
    {
        if (voice.Current is { } v) v.Volume = Math.Clamp(volume, 0f, 1f);
    }

    private void Stop(AudioVoice voice, float seconds)
    {
        if (!voice.IsPlaying) return;
        voice.IsStopping = true;
        if (seconds <= 0 || voice.Fade <= 0) Release(voice, stop: true);
        else voice.FadeRate = -1f / seconds;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> as the music loop. The same loop already playing goes on undisturbed; another one
    /// fades out while this one fades in over <paramref name="crossfade"/> seconds.
    /// </summary>
    public void PlayMusic(AudioClip clip, float volume = 1f, float crossfade = CrossfadeSeconds)
    {
        if (_music is { IsPlaying: true } current && current.Clip == clip)
        {
            current.Volume = Math.Clamp(volume, 0f, 1f);
            return;
        }
        if (_music != null) Stop(_music, crossfade);
        _music = Start(clip, AudioBus.Music, volume, loop: true, voicesPerClip: 2, fadeIn: crossfade);
    }

    public void StopMusic(float seconds = MusicStopSeconds)
    {
        if (_music != null) Stop(_music, seconds);
        _music = null;
    }

    /// <summary>Dips the music to <paramref name="depth"/> (0..1) for <paramref name="seconds"/>, then lets it come back.</summary>
    public void Duck(float depth, float seconds)
    {
        depth = Math.Clamp(depth, 0f, 1f);
        _duckDepth = _duckHold > 0 ? MathF.Min(_duckDepth, depth) : depth;
        _duckHold = MathF.Max(_duckHold, seconds);
    }

    /// <summary>Every copy of the clip named <paramref name="clipName"/> ducks the music as it starts, however it is played.</summary>
    public void DuckUnder(string clipName, float depth, float seconds) => _duckers[clipName] = (depth, seconds);

    /// <summary>Once a frame: switches, ducking and fades move on, finished voices are let go, volumes reach the device.</summary>
    public void Update(float seconds)
    {
        for (int b = 0; b < _switch.Length; b++)
            _switch[b] = Toward(_switch[b], IsOn((AudioBus)b) ? 1f : 0f, seconds / SwitchSeconds);
        if (_duckHold > 0)
        {
            _duckHold -= seconds;
            _duck = MathF.Max(_duckDepth, _duck - seconds / DuckAttack);
        }
        else _duck = MathF.Min(1f, _duck + seconds / DuckRelease);

        for (int k = _voices.Count - 1; k >= 0; k--)
        {
            if (k >= _voices.Count) continue;
            var v = _voices[k];
            if (v.FadeRate != 0)
            {
                v.Fade = Math.Clamp(v.Fade + v.FadeRate * seconds, 0f, 1f);
                if (v.Fade is 0f or 1f) v.FadeRate = 0;
            }
            if (v.IsStopping && v.Fade <= 0) { Release(v, stop: true); continue; }
            if (!DevicePlaying(v)) { Release(v, stop: false); continue; }
            float gain = Gain(v);
            if (MathF.Abs(gain - v.Applied) < 1e-4f) continue;
            v.Applied = gain;
            try { Backend.SetVolume(v.Handle!, gain); }
            catch (Exception e) { Failed(v, e); }
        }
        try { Backend.Update(seconds); }
        catch (Exception e) { _log.Write($"Sound update failed: {e.Message}"); }
    }

    private float Gain(AudioVoice v)
    {
        int b = (int)v.Bus;
        float bus = _volume[b] * _switch[b] * (v.Bus == AudioBus.Music ? _duck : 1f);
        return v.Volume * v.Fade * bus;
    }

    // A new copy needs room: the clip's own oldest copy past its limit, and the oldest effect past the device's.
    private void MakeRoom(AudioClip clip, int voicesPerClip)
    {
        int same = 0, live = 0;
        AudioVoice? oldestSame = null, oldestEffect = null;
        foreach (var v in _voices)
        {
            if (!v.IsPlaying) continue;
            live++;
            if (v.Clip == clip)
            {
                same++;
                oldestSame ??= v;
            }
            if (v.Bus == AudioBus.Effects) oldestEffect ??= v;
        }
        if (same >= voicesPerClip && oldestSame != null) Stop(oldestSame, StealSeconds);
        else if (live >= MaxVoices && oldestEffect != null) Stop(oldestEffect, StealSeconds);
    }

    // Lets go of the voices the device has finished.
    private void Sweep()
    {
        for (int k = _voices.Count - 1; k >= 0; k--)
            if (!DevicePlaying(_voices[k])) Release(_voices[k], stop: false);
    }

    private bool DevicePlaying(AudioVoice v)
    {
        try { return Backend.IsPlaying(v.Handle!); }
        catch (Exception e)
        {
            Failed(v, e);
            return false;
        }
    }

    private void Release(AudioVoice v, bool stop)
    {
        if (v.IsReleased) return;
        if (stop)
        {
            try { Backend.Stop(v.Handle!); }
            catch (Exception e) { Failed(v, e); }
        }
        v.IsStopping = true;
        v.IsReleased = true;
        _voices.Remove(v);
        if (_music == v) _music = null;
        Recycle(v);
    }

    private void Recycle(AudioVoice v)
    {
        v.Park();
        _free.Push(v);
    }

    private void Failed(AudioVoice v, Exception e) => _log.Write($"Sound \"{v.Clip.Name}\" failed: {e.Message}");

    private static float Toward(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
