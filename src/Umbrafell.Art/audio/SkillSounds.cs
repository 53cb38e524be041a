using Umbrafell.Engine;

namespace Umbrafell.Art.Audio;

/// <summary>The skills' own sounds: an ally arriving, an aura coming on, the jump's landing.</summary>
public static class SkillSounds
{
    public const string Summon = "Sounds/Summon", AuraOn = "Sounds/AuraOn", Jump = "Sounds/Jump";

    public static void Register(Resources resources)
    {
        ArtRegistry.Sound(resources, Summon, () => MakeSummon("Summon"));
        ArtRegistry.Sound(resources, AuraOn, () => MakeAuraOn("AuraOn"));
        ArtRegistry.Sound(resources, Jump, () => MakeJump("Jump"));
    }

    /// <summary>A low swell that opens into a bright shimmer: something steps out of nowhere.</summary>
    public static AudioClip MakeSummon(string name) => new SoundBuilder(1.1f)
        .Add(new Tone(Wave.Saw, 110) { To = 220, Duration = 0.35f, Gain = 0.22f, Envelope = new Adsr(0.12f, 0.1f, 0.6f, 0.2f), LowPass = 900, Detune = 9 })
        .Add(new Tone(Wave.Noise, 20000) { Duration = 0.4f, Gain = 0.12f, Envelope = new Adsr(0.2f, 0.1f, 0.4f, 0.2f), HighPass = 3000, LowPass = 9000, Seed = 41 })
        .Add(new Tone(Wave.Triangle, Synth.Frequency(76)) { At = 0.3f, Duration = 0.3f, Gain = 0.16f, Envelope = Adsr.Soft, Vibrato = 0.2f, VibratoRate = 7 })
        .Add(new Tone(Wave.Triangle, Synth.Frequency(83)) { At = 0.36f, Duration = 0.28f, Gain = 0.12f, Envelope = Adsr.Soft, Vibrato = 0.2f, VibratoRate = 8 })
        .Reverb(0.6f, 0.35f).ToClip(name);

    /// <summary>A soft rising chord that hangs: a power settling on the hero.</summary>
    public static AudioClip MakeAuraOn(string name) => new SoundBuilder(1.0f)
        .Add(new Tone(Wave.Sine, Synth.Frequency(60)) { To = Synth.Frequency(67), Duration = 0.35f, Gain = 0.22f, Envelope = Adsr.Soft })
        .Add(new Tone(Wave.Sine, Synth.Frequency(67)) { At = 0.05f, To = Synth.Frequency(72), Duration = 0.35f, Gain = 0.16f, Envelope = Adsr.Soft, Vibrato = 0.15f, VibratoRate = 6 })
        .Add(new Tone(Wave.Noise, 20000) { Duration = 0.3f, Gain = 0.05f, Envelope = Adsr.Soft, HighPass = 5000, Seed = 43 })
        .Reverb(0.5f, 0.3f).ToClip(name);

    /// <summary>A heavy landing: a thud with a crack of stone.</summary>
    public static AudioClip MakeJump(string name) => new SoundBuilder(0.7f)
        .Add(new Tone(Wave.Sine, 120) { To = 40, Duration = 0.18f, Gain = 0.8f, Envelope = new Adsr(0.002f, 0.15f, 0f, 0.08f) })
        .Add(new Tone(Wave.Noise, 20000) { Duration = 0.05f, Gain = 0.45f, Envelope = Adsr.Hit, LowPass = 2200, Seed = 47 })
        .Add(new Tone(Wave.Noise, 400) { At = 0.04f, Duration = 0.3f, Gain = 0.35f, Envelope = new Adsr(0.01f, 0.2f, 0.3f, 0.15f), LowPass = 500, Seed = 53 })
        .ToClip(name);
}
