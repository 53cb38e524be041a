namespace Umbrafell.Art.Audio;

// The stash chest: heavier and lower than a dungeon chest, with no reward's sparkle, since it only keeps what is yours.
public static partial class SoundPresets
{
    /// <summary>The stash opens: an iron hasp lifted, the heavy oak lid groaning up on its hinges, a dull knock as it rests.</summary>
    public static SoundBuilder StashOpen() => new SoundBuilder(0.8f)
        .Add(Burst(0, 0.025f, 0.4f, 1800, 7000, 141))
        .AddAll(Bell(0.01f, 720, 0.12f, 0.1f, 1f, 2.3f))
        .Add(new Tone(Wave.Saw, 96) { At = 0.06f, To = 150, Duration = 0.32f, Gain = 0.16f, Envelope = new Adsr(0.05f, 0.1f, 0.75f, 0.08f), Vibrato = 3f, VibratoRate = 17, LowPass = 1100 })
        .Add(Thud(0.44f, 150, 80, 0.06f, 0.5f))
        .Add(Burst(0.44f, 0.05f, 0.2f, 200, 1600, 143))
        .Reverb(0.35f, 0.2f);

    /// <summary>Something laid into the stash, or taken out: cloth on wood and a soft knock.</summary>
    public static SoundBuilder StashMove() => new SoundBuilder(0.3f)
        .Add(new Tone(Wave.Noise, 20000) { Duration = 0.07f, Gain = 0.3f, Envelope = new Adsr(0.02f, 0.04f, 0.4f, 0.05f), HighPass = 600, LowPass = 2600, Seed = 145 })
        .Add(Thud(0.07f, 240, 130, 0.035f, 0.5f));
}
