namespace Umbrafell.Art.Audio;

/// <summary>What a sound is for; each kind has its own loudness in the mix.</summary>
public enum SoundKind { Effect, Ui, Footstep, Music }

/// <summary>One kind's place in the mix: its loudness target and how that loudness is judged.</summary>
public sealed record SoundKindRow(SoundKind Kind, float TargetLufs, bool Integrated);

/// <summary>
/// The mix, one row per kind. Effects are judged by their loudest 400 ms, music by its gated average over the loop;
/// the music sits well under the fight, the interface and the steps under both.
/// </summary>
public static class SoundKinds
{
    public static readonly SoundKindRow[] Rows =
    {
        new(SoundKind.Effect, -16f, Integrated: false),
        new(SoundKind.Ui, -21f, Integrated: false),
        new(SoundKind.Footstep, -27f, Integrated: false),
        new(SoundKind.Music, -22f, Integrated: true),
    };

    /// <summary>Loudest sample any clip may have: −1 dB of full scale, and a little room for rounding.</summary>
    public const float Ceiling = 0.885f;

    public static SoundKindRow Of(SoundKind kind) => Array.Find(Rows, r => r.Kind == kind) ?? Rows[0];

    /// <summary>The loudness of <paramref name="x"/> the way this kind is judged.</summary>
    public static float Measure(SoundKind kind, ReadOnlySpan<float> x, int rate, bool loop) =>
        Of(kind).Integrated ? Loudness.Integrated(x, rate, loop) : Loudness.MomentaryMax(x, rate, loop);
}
