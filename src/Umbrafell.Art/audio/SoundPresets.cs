namespace Umbrafell.Art.Audio;

/// <summary>
/// The game's sound effects, each a short recipe of tones; the library masters them. Variants of one sound are built
/// differently (another body, another ring, other timing), not just pitched, so a run of hits never sounds copied.
/// The recipes live in one file per family; the small building blocks are here.
/// </summary>
public static partial class SoundPresets
{
    /// <summary>A struck partial: an instant attack and a ring of <paramref name="ring"/> seconds.</summary>
    private static Tone Ping(float at, float frequency, float gain, float ring) =>
        new(Wave.Sine, frequency) { At = at, Duration = 0.004f, Gain = gain, Envelope = new Adsr(0.001f, 0.003f, 1f, ring) };

    /// <summary>A burst of noise through a band, <paramref name="length"/> seconds long with a soft start.</summary>
    private static Tone Burst(float at, float length, float gain, float highPass, float lowPass, uint seed, float attack = 0.002f) =>
        new(Wave.Noise, 20000) { At = at, Duration = length * 0.4f, Gain = gain, Envelope = new Adsr(attack, length * 0.4f, 0.3f, length * 0.6f), HighPass = highPass, LowPass = lowPass, Seed = seed };

    /// <summary>A falling sine: the body of a blow, a step, a fall.</summary>
    private static Tone Thud(float at, float from, float to, float length, float gain) =>
        new(Wave.Sine, from) { At = at, To = to, Duration = length, Gain = gain, Envelope = new Adsr(0.001f, length, 0f, length * 0.5f) };

    /// <summary>A bell-like strike: a few inharmonic partials, the higher ones dying first.</summary>
    private static IEnumerable<Tone> Bell(float at, float frequency, float gain, float ring, params float[] ratios)
    {
        for (int k = 0; k < ratios.Length; k++)
            yield return Ping(at, frequency * ratios[k], gain / (1 + k), ring / (1 + 0.6f * k));
    }

    private static SoundBuilder AddAll(this SoundBuilder b, IEnumerable<Tone> tones)
    {
        foreach (var t in tones) b.Add(t);
        return b;
    }
}
