/*
 * Turns a note or a drum hit into the tones that the synth renders and mixes. Two tables hold one
 * recipe per enum value as a function, and Note and Hit look the recipe up and run it, so each
 * call builds a fresh array. MusicLoop.Part asks for notes and MusicLoop.Drums for hits, and both
 * store the tones with their beat until Render.
 */
namespace Umbrafell.Art.Audio;

/// <summary>
/// A new value also needs a recipe in Voices; without one, Note throws KeyNotFoundException at the
/// first note played on it.
/// </summary>
public enum Instrument { Pluck, Pad, Bell, Bass, Flute, Drone, Organ }

/// <summary>
/// A new value needs a recipe in Drums and a letter in MusicLoop.Drums, where an unknown letter
/// counts as a rest.
/// </summary>
public enum Drum { Kick, Snare, Hat, OpenHat, Tom }

/// <summary>The voices of the music: each instrument and drum is a small recipe of tones.</summary>
public static class Instruments
{
    /// <summary>
    /// Arguments are frequency in Hz, gate in seconds and gain; layers share the gain by fixed
    /// factors, so Organ at 220 Hz stacks 220, 440 and 660 Hz at 0.6, 0.3 and 0.06 of it. Bell
    /// ignores the gate, so holding its note with "-" changes nothing, and its second partial at
    /// 2.76 times the pitch is not a whole multiple, which gives the metallic colour.
    /// </summary>
    private static readonly Dictionary<Instrument, Func<float, float, float, Tone[]>> Voices = new()
    {
        [Instrument.Pluck] = (f, gate, g) => new[]
        {
            new Tone(Wave.Triangle, f) { Duration = gate, Gain = g, Envelope = Adsr.Pluck, LowPass = 3200 },
            new Tone(Wave.Saw, f) { Duration = gate * 0.5f, Gain = g * 0.25f, Envelope = new Adsr(0.003f, 0.12f, 0f, 0.1f), LowPass = 1800 },
        },
        [Instrument.Pad] = (f, gate, g) => new[]
        {
            new Tone(Wave.Saw, f) { Duration = gate, Gain = g * 0.6f, Envelope = Adsr.Pad, LowPass = 1100, Detune = 9 },
            new Tone(Wave.Sine, f * 0.5f) { Duration = gate, Gain = g * 0.35f, Envelope = Adsr.Pad },
        },
        [Instrument.Bell] = (f, gate, g) => new[]
        {
            new Tone(Wave.Sine, f) { Duration = 0.02f, Gain = g, Envelope = new Adsr(0.002f, 0.02f, 1f, 1.2f) },
            new Tone(Wave.Sine, f * 2.76f) { Duration = 0.02f, Gain = g * 0.3f, Envelope = new Adsr(0.002f, 0.02f, 1f, 0.5f) },
        },
        [Instrument.Bass] = (f, gate, g) => new[]
        {
            new Tone(Wave.Square, f) { Duration = gate * 0.9f, Gain = g, Duty = 0.35f, Envelope = new Adsr(0.005f, 0.1f, 0.6f, 0.08f), LowPass = 520 },
            new Tone(Wave.Sine, f) { Duration = gate * 0.9f, Gain = g * 0.6f, Envelope = new Adsr(0.005f, 0.1f, 0.7f, 0.08f) },
        },
        [Instrument.Flute] = (f, gate, g) => new[]
        {
            new Tone(Wave.Sine, f) { Duration = gate, Gain = g, Envelope = new Adsr(0.06f, 0.1f, 0.85f, 0.15f), Vibrato = 0.12f, VibratoRate = 5 },
            new Tone(Wave.Noise, 20000) { Duration = gate, Gain = g * 0.05f, Envelope = new Adsr(0.06f, 0.1f, 0.6f, 0.1f), LowPass = 2500, HighPass = 900 },
        },
        [Instrument.Drone] = (f, gate, g) => new[]
        {
            new Tone(Wave.Saw, f) { Duration = gate, Gain = g, Envelope = new Adsr(0.6f, 0.4f, 0.9f, 1.0f), LowPass = 380, Detune = 6 },
        },
        [Instrument.Organ] = (f, gate, g) => new[]
        {
            new Tone(Wave.Sine, f) { Duration = gate, Gain = g * 0.6f, Envelope = Adsr.Soft },
            new Tone(Wave.Sine, f * 2) { Duration = gate, Gain = g * 0.3f, Envelope = Adsr.Soft },
            new Tone(Wave.Square, f * 3) { Duration = gate, Gain = g * 0.06f, Envelope = Adsr.Soft, LowPass = 2000 },
        },
    };

    /// <summary>
    /// Pitches are fixed, so a hit takes just gain and seed. The seed goes to the noise layers,
    /// which lets repeated hits differ in grain; Tom has no noise and ignores it.
    /// </summary>
    private static readonly Dictionary<Drum, Func<float, uint, Tone[]>> Drums = new()
    {
        [Drum.Kick] = (g, seed) => new[]
        {
            new Tone(Wave.Sine, 150) { To = 45, Duration = 0.12f, Gain = g, Envelope = new Adsr(0.001f, 0.15f, 0f, 0.06f) },
            new Tone(Wave.Noise, 20000) { Duration = 0.008f, Gain = g * 0.2f, Envelope = Adsr.Hit, LowPass = 3000, Seed = seed },
        },
        [Drum.Snare] = (g, seed) => new[]
        {
            new Tone(Wave.Noise, 20000) { Duration = 0.02f, Gain = g * 0.7f, Envelope = new Adsr(0.001f, 0.12f, 0f, 0.08f), HighPass = 1200, Seed = seed },
            new Tone(Wave.Triangle, 190) { To = 150, Duration = 0.05f, Gain = g * 0.5f, Envelope = Adsr.Hit },
        },
        [Drum.Hat] = (g, seed) => new[]
        {
            new Tone(Wave.Noise, 20000) { Duration = 0.005f, Gain = g * 0.35f, Envelope = new Adsr(0.001f, 0.03f, 0f, 0.02f), HighPass = 7000, Seed = seed },
        },
        [Drum.OpenHat] = (g, seed) => new[]
        {
            new Tone(Wave.Noise, 20000) { Duration = 0.05f, Gain = g * 0.3f, Envelope = new Adsr(0.001f, 0.15f, 0.2f, 0.15f), HighPass = 6000, Seed = seed },
        },
        [Drum.Tom] = (g, seed) => new[]
        {
            new Tone(Wave.Sine, 120) { To = 80, Duration = 0.15f, Gain = g, Envelope = new Adsr(0.002f, 0.2f, 0f, 0.1f) },
        },
    };

    /// <summary>
    /// Part passes a gate already cut to 92% of the step: one beat at 120 BPM arrives as 0.46 s,
    /// and Bass shortens it again to 0.414 s.
    /// </summary>
    public static Tone[] Note(Instrument instrument, float frequency, float gateSeconds, float gain) =>
        Voices[instrument](frequency, gateSeconds, gain);

    /// <summary>
    /// The same seed gives the same noise; MusicLoop derives it from the step number, so a loop
    /// renders alike each time.
    /// </summary>
    public static Tone[] Hit(Drum drum, float gain, uint seed) => Drums[drum](gain, seed);
}
