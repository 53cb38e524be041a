namespace Umbrafell.Art.Audio;

/// <summary>
/// One voice of a sound: a waveform at a frequency (optionally sweeping to <see cref="To"/>), shaped by an envelope,
/// filtered, placed at <see cref="At"/> seconds. Written as an object initialiser so a preset reads as a recipe.
/// </summary>
public sealed record Tone(Wave Wave, float Frequency)
{
    /// <summary>Frequency at the end of the gate; NaN keeps it steady. The sweep is exponential (even in pitch).</summary>
    public float To { get; init; } = float.NaN;
    /// <summary>Seconds the gate stays open (the release comes after).</summary>
    public float Duration { get; init; } = 0.15f;
    public float At { get; init; }
    public float Gain { get; init; } = 0.5f;
    public Adsr Envelope { get; init; } = Adsr.Hit;
    /// <summary>One-pole low-pass cut-off in Hz (0: none).</summary>
    public float LowPass { get; init; }
    /// <summary>One-pole high-pass cut-off in Hz (0: none).</summary>
    public float HighPass { get; init; }
    /// <summary>Vibrato depth in semitones and its rate in Hz.</summary>
    public float Vibrato { get; init; }
    public float VibratoRate { get; init; } = 5.5f;
    /// <summary>Square wave's high share.</summary>
    public float Duty { get; init; } = 0.5f;
    /// <summary>A second oscillator this many cents off, mixed in for width (0: none).</summary>
    public float Detune { get; init; }
    /// <summary>Seed of the noise wave.</summary>
    public uint Seed { get; init; } = 1;

    public float Length => Envelope.Length(Duration);
}
