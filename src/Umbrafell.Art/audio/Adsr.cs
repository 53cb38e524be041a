namespace Umbrafell.Art.Audio;

/// <summary>
/// Attack, decay, sustain level and release, in seconds (sustain 0..1). The gate is open for a tone's duration; the
/// release follows it. Every segment is a smooth ramp, so a tone starts and ends at silence without a click.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Sharp hit that dies away: drums, clicks, impacts.</summary>
    public static readonly Adsr Hit = new(0.002f, 0.08f, 0f, 0.05f);
    /// <summary>Plucked string.</summary>
    public static readonly Adsr Pluck = new(0.004f, 0.25f, 0.15f, 0.2f);
    /// <summary>Held note with a soft start.</summary>
    public static readonly Adsr Soft = new(0.05f, 0.1f, 0.8f, 0.25f);
    /// <summary>Slow swell for pads.</summary>
    public static readonly Adsr Pad = new(0.4f, 0.3f, 0.75f, 0.8f);

    /// <summary>The envelope's level at <paramref name="t"/> seconds for a gate of <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0) return 0;
        float held = LevelOpen(MathF.Min(t, gate));
        if (t <= gate) return held;
        if (Release <= 0) return 0;
        float r = (t - gate) / Release;
        return r >= 1 ? 0 : held * (1 - r) * (1 - r);
    }

    private float LevelOpen(float t)
    {
        if (t < Attack) return Smooth(t / Attack);
        t -= Attack;
        if (t < Decay) return 1 - (1 - Sustain) * Smooth(t / Decay);
        return Sustain;
    }

    private static float Smooth(float x) => x * x * (3 - 2 * x);

    /// <summary>Seconds from the start until the tone is silent.</summary>
    public float Length(float gate) => gate + Release;
}
