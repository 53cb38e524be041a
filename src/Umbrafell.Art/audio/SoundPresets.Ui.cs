namespace Umbrafell.Art.Audio;

// The interface's own sounds.
public static partial class SoundPresets
{
    /// <summary>The interface's short wooden click.</summary>
    public static SoundBuilder UiClick() => new SoundBuilder(0.12f)
        .Add(new Tone(Wave.Sine, 1800) { To = 900, Duration = 0.012f, Gain = 0.5f, Envelope = new Adsr(0.001f, 0.015f, 0f, 0.02f) })
        .Add(new Tone(Wave.Noise, 20000) { Duration = 0.004f, Gain = 0.25f, Envelope = new Adsr(0.0005f, 0.006f, 0f, 0.008f), HighPass = 3000, Seed = 37 })
        .Add(new Tone(Wave.Sine, 620) { At = 0.003f, To = 430, Duration = 0.02f, Gain = 0.3f, Envelope = new Adsr(0.001f, 0.025f, 0f, 0.02f) })
        .Reverb(0.08f, 0.2f);

    /// <summary>Not possible (no mana, too expensive, bag full): a low, dull double buzz, the second one lower.</summary>
    public static SoundBuilder Refused() => new SoundBuilder(0.3f)
        .Add(new Tone(Wave.Square, 185) { Duration = 0.06f, Gain = 0.3f, Envelope = new Adsr(0.003f, 0.02f, 0.8f, 0.02f), LowPass = 900 })
        .Add(new Tone(Wave.Square, 147) { At = 0.1f, Duration = 0.08f, Gain = 0.3f, Envelope = new Adsr(0.003f, 0.02f, 0.8f, 0.03f), LowPass = 800 });
}
