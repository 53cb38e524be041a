using Umbrafell.Engine;

namespace Umbrafell.Art.Audio;

/// <summary>The game's sound effects, each a short recipe. <paramref name="variant"/> gives a slightly different take.</summary>
public static class SoundPresets
{
    /// <summary>A blade's swish and ring.</summary>
    public static AudioClip Sword(string name, int variant = 0)
    {
        float v = 1f + 0.07f * variant;
        return new SoundBuilder(0.35f)
            .Add(new Tone(Wave.Noise, 9000 * v) { To = 2500, Duration = 0.09f, Gain = 0.45f, Envelope = new Adsr(0.02f, 0.05f, 0.3f, 0.04f), HighPass = 900, Seed = (uint)(3 + variant) })
            .Add(new Tone(Wave.Square, 1320 * v) { At = 0.07f, Duration = 0.01f, Gain = 0.12f, Envelope = new Adsr(0.001f, 0.02f, 1f, 0.22f), LowPass = 5000, Detune = 14 })
            .Add(new Tone(Wave.Sine, 2970 * v) { At = 0.07f, Duration = 0.01f, Gain = 0.1f, Envelope = new Adsr(0.001f, 0.01f, 1f, 0.3f) })
            .Reverb(0.2f, 0.15f).ToClip(name);
    }

    /// <summary>A dull body blow.</summary>
    public static AudioClip Punch(string name, int variant = 0)
    {
        float v = 1f - 0.06f * variant;
        return new SoundBuilder(0.2f)
            .Add(new Tone(Wave.Sine, 160 * v) { To = 55, Duration = 0.07f, Gain = 0.8f, Envelope = new Adsr(0.001f, 0.08f, 0f, 0.04f) })
            .Add(new Tone(Wave.Noise, 20000) { Duration = 0.02f, Gain = 0.45f, Envelope = Adsr.Hit, LowPass = 1600 * v, Seed = (uint)(11 + variant) })
            .ToClip(name);
    }

    /// <summary>The string's twang and the arrow's whoosh.</summary>
    public static AudioClip Bow(string name) => new SoundBuilder(0.35f)
        .Add(new Tone(Wave.Triangle, 220) { To = 180, Duration = 0.02f, Gain = 0.45f, Envelope = new Adsr(0.001f, 0.05f, 0.4f, 0.15f), Vibrato = 0.3f, VibratoRate = 28 })
        .Add(new Tone(Wave.Noise, 6000) { To = 1500, At = 0.02f, Duration = 0.16f, Gain = 0.3f, Envelope = new Adsr(0.03f, 0.05f, 0.5f, 0.08f), HighPass = 1200, LowPass = 6000, Seed = 5 })
        .ToClip(name);

    /// <summary>A roaring rush of flame.</summary>
    public static AudioClip Fireball(string name) => new SoundBuilder(0.7f)
        .Add(new Tone(Wave.Noise, 2500) { To = 600, Duration = 0.4f, Gain = 0.55f, Envelope = new Adsr(0.04f, 0.2f, 0.6f, 0.25f), LowPass = 2200, Seed = 7 })
        .Add(new Tone(Wave.Saw, 90) { To = 55, Duration = 0.35f, Gain = 0.3f, Envelope = new Adsr(0.05f, 0.2f, 0.5f, 0.2f), LowPass = 400 })
        .Reverb(0.4f, 0.2f).ToClip(name);

    /// <summary>Crackling electric arcs.</summary>
    public static AudioClip Electricity(string name) => new SoundBuilder(0.6f)
        .Add(new Tone(Wave.Square, 60) { Duration = 0.4f, Gain = 0.25f, Duty = 0.1f, Envelope = new Adsr(0.005f, 0.1f, 0.6f, 0.1f), Vibrato = 7, VibratoRate = 37, LowPass = 4000 })
        .Add(new Tone(Wave.Noise, 3000) { Duration = 0.4f, Gain = 0.3f, Envelope = new Adsr(0.002f, 0.05f, 0.5f, 0.12f), HighPass = 2000, Seed = 13 })
        .Echo(0.045f, 0.3f, 0.3f).ToClip(name);

    /// <summary>A shimmering spell (healing, buffs).</summary>
    public static AudioClip Magic(string name) => new SoundBuilder(0.9f)
        .Add(new Tone(Wave.Sine, 660) { To = 1320, Duration = 0.35f, Gain = 0.3f, Envelope = Adsr.Soft, Vibrato = 0.25f, VibratoRate = 9 })
        .Add(new Tone(Wave.Sine, 990) { To = 1980, At = 0.05f, Duration = 0.3f, Gain = 0.2f, Envelope = Adsr.Soft, Vibrato = 0.25f, VibratoRate = 11 })
        .Add(new Tone(Wave.Noise, 20000) { Duration = 0.3f, Gain = 0.05f, Envelope = Adsr.Soft, HighPass = 6000, Seed = 17 })
        .Reverb(0.7f, 0.4f).ToClip(name);

    /// <summary>A rising major arpeggio with a bright chord on top.</summary>
    public static AudioClip LevelUp(string name)
    {
        var b = new SoundBuilder(1.2f);
        int[] notes = { 72, 76, 79, 84 };
        for (int k = 0; k < notes.Length; k++)
            b.Add(new Tone(Wave.Square, Synth.Frequency(notes[k])) { At = k * 0.09f, Duration = 0.08f, Gain = 0.16f, Duty = 0.25f, Envelope = Adsr.Pluck, LowPass = 4500 });
        foreach (int n in new[] { 72, 76, 79, 84 })
            b.Add(new Tone(Wave.Triangle, Synth.Frequency(n)) { At = 0.36f, Duration = 0.35f, Gain = 0.14f, Envelope = Adsr.Soft, Vibrato = 0.1f });
        return b.Reverb(0.6f, 0.3f).ToClip(name);
    }

    /// <summary>A long low rumble with cracks.</summary>
    public static AudioClip Earthquake(string name) => new SoundBuilder(1.6f)
        .Add(new Tone(Wave.Noise, 120) { Duration = 1.1f, Gain = 0.8f, Envelope = new Adsr(0.15f, 0.3f, 0.8f, 0.4f), LowPass = 180, Seed = 19 })
        .Add(new Tone(Wave.Sine, 42) { To = 30, Duration = 1.1f, Gain = 0.5f, Envelope = new Adsr(0.1f, 0.3f, 0.7f, 0.4f), Vibrato = 1.5f, VibratoRate = 6 })
        .Add(new Tone(Wave.Noise, 20000) { At = 0.25f, Duration = 0.02f, Gain = 0.4f, Envelope = Adsr.Hit, LowPass = 2500, Seed = 23 })
        .Add(new Tone(Wave.Noise, 20000) { At = 0.7f, Duration = 0.02f, Gain = 0.3f, Envelope = Adsr.Hit, LowPass = 2000, Seed = 29 })
        .ToClip(name);

    /// <summary>A creaking lid, a latch and a little sparkle of reward.</summary>
    public static AudioClip ChestOpen(string name, int variant = 0)
    {
        float v = 1f + 0.1f * variant;
        return new SoundBuilder(0.9f)
            .Add(new Tone(Wave.Saw, 140 * v) { To = 220 * v, Duration = 0.25f, Gain = 0.18f, Envelope = new Adsr(0.03f, 0.1f, 0.7f, 0.08f), Vibrato = 2.5f, VibratoRate = 23, LowPass = 1500 })
            .Add(new Tone(Wave.Noise, 20000) { At = 0.27f, Duration = 0.015f, Gain = 0.45f, Envelope = Adsr.Hit, LowPass = 3000, Seed = (uint)(31 + variant) })
            .Add(new Tone(Wave.Sine, 1568 * v) { At = 0.32f, Duration = 0.02f, Gain = 0.15f, Envelope = new Adsr(0.002f, 0.02f, 1f, 0.4f) })
            .Add(new Tone(Wave.Sine, 2093 * v) { At = 0.4f, Duration = 0.02f, Gain = 0.12f, Envelope = new Adsr(0.002f, 0.02f, 1f, 0.4f) })
            .Reverb(0.4f, 0.25f).ToClip(name);
    }

    /// <summary>The interface's short wooden click.</summary>
    public static AudioClip UiClick(string name) => new SoundBuilder(0.12f)
        .Add(new Tone(Wave.Sine, 1800) { To = 900, Duration = 0.012f, Gain = 0.5f, Envelope = new Adsr(0.001f, 0.015f, 0f, 0.02f) })
        .Add(new Tone(Wave.Noise, 20000) { Duration = 0.004f, Gain = 0.25f, Envelope = new Adsr(0.0005f, 0.006f, 0f, 0.008f), HighPass = 3000, Seed = 37 })
        .ToClip(name);
}
