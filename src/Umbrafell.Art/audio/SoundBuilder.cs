using Umbrafell.Engine;

namespace Umbrafell.Art.Audio;

/// <summary>
/// Builds a sound effect: tones mixed into a buffer, effects over the whole, mastered into an <see cref="AudioClip"/>.
/// Lengthens itself to hold every tone's release and every effect's tail.
/// </summary>
public sealed class SoundBuilder : ISynthSound
{
    private float[] _buffer;

    public SoundBuilder(float seconds = 0.5f, int sampleRate = Synth.SampleRate)
    {
        SampleRate = sampleRate;
        _buffer = new float[Math.Max(1, (int)(seconds * sampleRate))];
    }

    public int SampleRate { get; }
    public float[] Samples => _buffer;
    public float Seconds => _buffer.Length / (float)SampleRate;

    public SoundBuilder Add(Tone tone)
    {
        int start = (int)(tone.At * SampleRate);
        var voice = Synth.Render(tone, SampleRate);
        EnsureLength(start + voice.Length);
        for (int k = 0; k < voice.Length; k++) _buffer[start + k] += voice[k];
        return this;
    }

    public SoundBuilder Add(params Tone[] tones)
    {
        foreach (var t in tones) Add(t);
        return this;
    }

    public SoundBuilder LowPass(float cutoff) { Dsp.LowPass(_buffer, cutoff, SampleRate); return this; }
    public SoundBuilder HighPass(float cutoff) { Dsp.HighPass(_buffer, cutoff, SampleRate); return this; }

    public SoundBuilder Echo(float delay, float feedback = 0.35f, float mix = 0.35f)
    {
        EnsureLength(_buffer.Length + (int)(delay * SampleRate * 4));
        Dsp.Echo(_buffer, delay, feedback, mix, SampleRate);
        return this;
    }

    public SoundBuilder Reverb(float size = 0.5f, float mix = 0.3f)
    {
        EnsureLength(_buffer.Length + (int)((0.3f + size) * SampleRate));
        Dsp.Reverb(_buffer, size, mix, SampleRate);
        return this;
    }

    /// <summary>Sets the loudest sample to <paramref name="peak"/>.</summary>
    public SoundBuilder Normalize(float peak = 0.85f) { Dsp.Normalize(_buffer, peak); return this; }

    public bool Loops => false;

    /// <summary>The mix as it stands, its last few milliseconds faded to silence.</summary>
    public float[] Render()
    {
        var x = (float[])_buffer.Clone();
        // Effects may leave a tail that is cut at the buffer's end: a short fade makes the cut silent.
        int fade = Math.Min(x.Length, SampleRate / 200);
        for (int k = 0; k < fade; k++) x[^(k + 1)] *= k / (float)fade;
        return x;
    }

    /// <summary>The finished clip, at the loudness of its <paramref name="kind"/>.</summary>
    public AudioClip ToClip(string name, SoundKind kind = SoundKind.Effect) => Mastering.ToClip(name, this, kind);

    private void EnsureLength(int samples)
    {
        if (samples > _buffer.Length) Array.Resize(ref _buffer, samples);
    }
}
