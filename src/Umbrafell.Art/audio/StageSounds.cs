using Umbrafell.Engine;

namespace Umbrafell.Art.Audio;

/// <summary>The stage's own effects: a portal opening and its hum, stepping through one, and the swish of a change of stage.</summary>
public static class StageSounds
{
    public const string PortalOpen = "Sounds/PortalOpen", PortalEnter = "Sounds/PortalEnter", StageChange = "Sounds/StageChange";

    private static readonly (string Path, Func<string, AudioClip> Make)[] Table =
    {
        (PortalOpen, Open),
        (PortalEnter, Enter),
        (StageChange, Change),
    };

    public static IEnumerable<string> Paths => Table.Select(t => t.Path);

    public static void Register(Resources resources)
    {
        foreach (var (path, make) in Table)
        {
            string name = path[(path.LastIndexOf('/') + 1)..];
            ArtRegistry.Sound(resources, path, () => make(name));
        }
    }

    /// <summary>A rising shimmer that settles into a soft two-tone hum.</summary>
    public static AudioClip Open(string name) => new SoundBuilder(1.4f)
        .Add(new Tone(Wave.Saw, 110) { To = 440, Duration = 0.6f, Gain = 0.12f, Envelope = new Adsr(0.1f, 0.2f, 0.6f, 0.3f), LowPass = 1800, Vibrato = 0.4f, VibratoRate = 7 })
        .Add(new Tone(Wave.Sine, 660) { At = 0.3f, Duration = 0.7f, Gain = 0.12f, Envelope = Adsr.Soft, Vibrato = 0.2f, VibratoRate = 5 })
        .Add(new Tone(Wave.Sine, 990) { At = 0.45f, Duration = 0.6f, Gain = 0.08f, Envelope = Adsr.Soft })
        .Add(new Tone(Wave.Noise, 6000) { Duration = 0.8f, Gain = 0.08f, Envelope = new Adsr(0.3f, 0.2f, 0.5f, 0.3f), LowPass = 5000, HighPass = 1500, Seed = 41 })
        .Reverb(0.7f, 0.35f).ToClip(name);

    /// <summary>A whoosh that falls away: the hero steps through.</summary>
    public static AudioClip Enter(string name) => new SoundBuilder(1.1f)
        .Add(new Tone(Wave.Noise, 8000) { Duration = 0.55f, Gain = 0.3f, Envelope = new Adsr(0.08f, 0.2f, 0.5f, 0.25f), LowPass = 3500, HighPass = 300, Seed = 43 })
        .Add(new Tone(Wave.Sine, 880) { To = 220, Duration = 0.5f, Gain = 0.14f, Envelope = new Adsr(0.02f, 0.2f, 0.5f, 0.25f) })
        .Add(new Tone(Wave.Triangle, 1320) { To = 330, At = 0.05f, Duration = 0.45f, Gain = 0.07f, Envelope = Adsr.Soft })
        .Reverb(0.6f, 0.3f).ToClip(name);

    /// <summary>A soft low swell as the screen darkens between two stages.</summary>
    public static AudioClip Change(string name) => new SoundBuilder(1.2f)
        .Add(new Tone(Wave.Noise, 2000) { Duration = 0.8f, Gain = 0.18f, Envelope = new Adsr(0.5f, 0.1f, 0.6f, 0.3f), LowPass = 900, Seed = 47 })
        .Add(new Tone(Wave.Sine, 98) { To = 65, Duration = 0.8f, Gain = 0.2f, Envelope = new Adsr(0.4f, 0.2f, 0.6f, 0.3f) })
        .Reverb(0.5f, 0.3f).ToClip(name);
}
