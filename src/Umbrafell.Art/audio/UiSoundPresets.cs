namespace Umbrafell.Art.Audio;

/// <summary>The interface's press sounds: a bright two-part click for a press that acts, a low muffled knock for a refused one.</summary>
public static class UiSoundPresets
{
    public static SoundBuilder Press() => new SoundBuilder(0.14f)
        .Add(new Tone(Wave.Sine, 2200) { To = 1200, Duration = 0.01f, Gain = 0.45f, Envelope = new Adsr(0.001f, 0.012f, 0f, 0.02f) })
        .Add(new Tone(Wave.Triangle, 660) { At = 0.012f, Duration = 0.03f, Gain = 0.3f, Envelope = new Adsr(0.002f, 0.03f, 0f, 0.04f) })
        .Add(new Tone(Wave.Noise, 20000) { Duration = 0.004f, Gain = 0.2f, Envelope = new Adsr(0.0005f, 0.006f, 0f, 0.008f), HighPass = 3500, Seed = 41 });

    public static SoundBuilder Dim() => new SoundBuilder(0.16f)
        .Add(new Tone(Wave.Sine, 220) { To = 150, Duration = 0.05f, Gain = 0.5f, Envelope = new Adsr(0.002f, 0.05f, 0f, 0.05f) })
        .Add(new Tone(Wave.Noise, 20000) { Duration = 0.02f, Gain = 0.18f, Envelope = new Adsr(0.001f, 0.02f, 0f, 0.03f), LowPass = 900, Seed = 43 });
}
