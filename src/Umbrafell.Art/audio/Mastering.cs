using Umbrafell.Engine;

namespace Umbrafell.Art.Audio;

/// <summary>Something the synth renders into one mono buffer: an effect, or a loop whose end leads into its start.</summary>
public interface ISynthSound
{
    int SampleRate { get; }
    bool Loops { get; }
    float[] Render();
}

/// <summary>
/// The last step of every sound: the offset taken out, the level brought to its kind's loudness, peaks held under the
/// ceiling by a smooth look-ahead limiter (only when the loudness asks for more than the peaks allow), then 16-bit PCM.
/// </summary>
public static class Mastering
{
    /// <summary>Look-ahead of the peak limiter: its gain starts to dip this long before a peak and recovers as long after.</summary>
    private const float LimiterSeconds = 0.004f;

    public static AudioClip ToClip(string name, ISynthSound sound, SoundKind kind) =>
        new(name, Dsp.ToPcm(Master(sound.Render(), sound.SampleRate, kind, sound.Loops)), sound.SampleRate);

    /// <summary>Masters <paramref name="x"/> in place and returns it.</summary>
    public static float[] Master(float[] x, int rate, SoundKind kind, bool loop)
    {
        if (Loudness.Peak(x) < 1e-6f) return x;
        RemoveDc(x, rate, loop);
        float target = SoundKinds.Of(kind).TargetLufs;
        // Limiting lowers the loudness a little, so gain and limiter take turns until both hold.
        for (int pass = 0; pass < 8; pass++)
        {
            float gain = Loudness.Gain(target - SoundKinds.Measure(kind, x, rate, loop));
            Scale(x, gain);
            if (Loudness.Peak(x) <= SoundKinds.Ceiling && MathF.Abs(gain - 1) < 0.01f) break;
            Limit(x, rate, SoundKinds.Ceiling, loop);
        }
        // The limiter bends one side of a lopsided wave more than the other: the offset goes once more.
        RemoveDc(x, rate, loop);
        float peak = Loudness.Peak(x);
        if (peak > SoundKinds.Ceiling) Scale(x, SoundKinds.Ceiling / peak);
        return x;
    }

    /// <summary>
    /// Takes the average out. A loop loses a constant; an effect loses the offset in proportion to its own smoothed
    /// level, so its silent ends stay silent and no step appears where the sound starts.
    /// </summary>
    public static void RemoveDc(Span<float> x, int rate, bool loop)
    {
        float mean = Loudness.Mean(x);
        if (loop)
        {
            for (int k = 0; k < x.Length; k++) x[k] -= mean;
            return;
        }
        var level = Envelope(x, rate);
        double total = 0;
        foreach (var v in level) total += v;
        if (total <= 0) return;
        float scale = (float)(mean * x.Length / total);
        for (int k = 0; k < x.Length; k++) x[k] -= scale * level[k];
    }

    // The magnitude smoothed both ways by a 20 ms one-pole, a slow positive shape of where the sound is, brought to
    // zero over the first and last 10 ms so the buffer's ends do not move.
    private static float[] Envelope(ReadOnlySpan<float> x, int rate)
    {
        int n = x.Length, ramp = Math.Max(1, rate / 100);
        var e = new float[n];
        float a = 1f - MathF.Exp(-1f / (0.02f * rate)), y = 0;
        for (int k = 0; k < n; k++) { y += a * (MathF.Abs(x[k]) - y); e[k] = y; }
        y = 0;
        for (int k = n - 1; k >= 0; k--) { y += a * (e[k] - y); e[k] = y * MathF.Min(1f, MathF.Min(k, n - 1 - k) / (float)ramp); }
        return e;
    }

    /// <summary>
    /// Brick-wall limiter: each sample's needed gain, the smallest over a short window around it, then averaged over
    /// the same window, so the gain bends smoothly and is never above what any peak needs.
    /// </summary>
    public static void Limit(Span<float> x, int rate, float ceiling, bool loop)
    {
        int n = x.Length, half = Math.Max(1, (int)(LimiterSeconds * rate));
        var need = new float[n];
        bool any = false;
        for (int k = 0; k < n; k++)
        {
            float a = MathF.Abs(x[k]);
            need[k] = a > ceiling ? ceiling / a : 1f;
            any |= need[k] < 1f;
        }
        if (!any) return;
        var gain = Average(Spread(need, half, loop), half, loop);
        for (int k = 0; k < n; k++) x[k] *= gain[k];
    }

    // The smallest need over k − half … k + half: each dip spreads over its window (dips are few).
    private static float[] Spread(float[] need, int half, bool loop)
    {
        int n = need.Length;
        var low = new float[n];
        Array.Fill(low, 1f);
        for (int k = 0; k < n; k++)
        {
            if (need[k] >= 1f) continue;
            for (int j = k - half; j <= k + half; j++)
            {
                int i = loop ? ((j % n) + n) % n : j;
                if (i >= 0 && i < n) low[i] = MathF.Min(low[i], need[k]);
            }
        }
        return low;
    }

    // The mean over k − half … k + half; outside an effect the gain is 1, around a loop it wraps.
    private static float[] Average(float[] v, int half, bool loop)
    {
        int n = v.Length;
        var result = new float[n];
        float At(int k) => loop ? v[((k % n) + n) % n] : k < 0 || k >= n ? 1f : v[k];
        double sum = 0;
        for (int j = -half; j <= half; j++) sum += At(j);
        for (int k = 0; k < n; k++)
        {
            result[k] = (float)(sum / (2 * half + 1));
            sum += At(k + half + 1) - At(k - half);
        }
        return result;
    }

    private static void Scale(Span<float> x, float gain)
    {
        for (int k = 0; k < x.Length; k++) x[k] *= gain;
    }
}
