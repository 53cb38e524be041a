namespace Umbrafell.Art.Audio;

/// <summary>Sample-buffer effects: filters, echo, reverb, the soft limiter. Buffers are mono floats, nominally −1..1.</summary>
public static class Dsp
{
    private static float Coefficient(float cutoff, int rate) => 1f - MathF.Exp(-2f * MathF.PI * cutoff / rate);

    /// <summary>One-pole low-pass, in place.</summary>
    public static void LowPass(Span<float> x, float cutoff, int rate)
    {
        float a = Coefficient(cutoff, rate), y = 0;
        for (int k = 0; k < x.Length; k++) { y += a * (x[k] - y); x[k] = y; }
    }

    /// <summary>One-pole high-pass, in place.</summary>
    public static void HighPass(Span<float> x, float cutoff, int rate)
    {
        float a = Coefficient(cutoff, rate), low = 0;
        for (int k = 0; k < x.Length; k++) { low += a * (x[k] - low); x[k] -= low; }
    }

    /// <summary>
    /// Feedback echo, in place. With <paramref name="circular"/> the buffer is treated as a loop: the echoes that run
    /// past the end come back in at the start, so a music loop stays seamless.
    /// </summary>
    public static void Echo(float[] x, float delaySeconds, float feedback, float mix, int rate, bool circular = false)
    {
        int d = Math.Max(1, (int)(delaySeconds * rate));
        int n = x.Length;
        var wet = new float[n];
        int passes = circular ? 1 + (int)Math.Ceiling(Math.Log(0.001) / Math.Log(Math.Max(1e-3, feedback)) * d / n) : 1;
        for (int pass = 0; pass < passes; pass++)
            for (int k = 0; k < n; k++)
            {
                int from = k - d;
                float back = from >= 0 ? wet[from] : circular ? wet[(from % n + n) % n] : 0f;
                wet[k] = x[k] + feedback * back;
            }
        for (int k = 0; k < n; k++) x[k] += mix * (wet[k] - x[k]);
    }

    private static readonly float[] CombMs = { 29.7f, 37.1f, 41.1f, 43.7f };
    private static readonly float[] AllPassMs = { 5.0f, 1.7f };

    /// <summary>
    /// A small Schroeder reverb (four combs, two all-passes), in place. <paramref name="size"/> 0..1 sets the decay.
    /// With <paramref name="circular"/> the tail wraps into the start (for loops).
    /// </summary>
    public static void Reverb(float[] x, float size, float mix, int rate, bool circular = false)
    {
        int n = x.Length;
        float feedback = 0.70f + 0.26f * Math.Clamp(size, 0f, 1f);
        var wet = new float[n];
        // A loop runs twice through the effect and keeps the second turn, whose state already holds the tail.
        int turns = circular ? 2 : 1;
        var combs = CombMs.Select(ms => new float[Math.Max(1, (int)(ms * rate / 1000f * (0.8f + 0.4f * size)))]).ToArray();
        var combPos = new int[combs.Length];
        var combLow = new float[combs.Length];
        var alls = AllPassMs.Select(ms => new float[Math.Max(1, (int)(ms * rate / 1000f))]).ToArray();
        var allPos = new int[alls.Length];
        for (int turn = 0; turn < turns; turn++)
            for (int k = 0; k < n; k++)
            {
                float input = x[k] * 0.25f, sum = 0;
                for (int c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    float o = line[combPos[c]];
                    combLow[c] += 0.4f * (o - combLow[c]); // damping: highs die first, as in a room
                    line[combPos[c]] = input + combLow[c] * feedback;
                    combPos[c] = (combPos[c] + 1) % line.Length;
                    sum += o;
                }
                for (int a = 0; a < alls.Length; a++)
                {
                    var line = alls[a];
                    float o = line[allPos[a]];
                    line[allPos[a]] = sum + o * 0.5f;
                    sum = o - sum * 0.5f;
                    allPos[a] = (allPos[a] + 1) % line.Length;
                }
                if (turn == turns - 1) wet[k] = sum;
            }
        for (int k = 0; k < n; k++) x[k] = x[k] * (1 - mix * 0.5f) + wet[k] * mix;
    }

    /// <summary>
    /// Soft limiter: unchanged below <paramref name="knee"/>, then bent smoothly so no sample reaches full scale.
    /// Memoryless, so a loop's two ends meet exactly as rendered.
    /// </summary>
    public static float SoftLimit(float v, float knee = 0.8f)
    {
        float a = MathF.Abs(v);
        if (a <= knee) return v;
        float room = 1f - knee;
        float bent = knee + room * MathF.Tanh((a - knee) / room) * 0.995f;
        return MathF.CopySign(bent, v);
    }

    private const float PcmKnee = 0.9f;

    /// <summary>Scales the buffer so its peak is <paramref name="peak"/> (silence stays silent).</summary>
    public static void Normalize(Span<float> x, float peak)
    {
        float max = 0;
        foreach (var v in x) max = MathF.Max(max, MathF.Abs(v));
        if (max < 1e-6f) return;
        float g = peak / max;
        for (int k = 0; k < x.Length; k++) x[k] *= g;
    }

    /// <summary>
    /// 16-bit PCM. The soft limiter's knee sits above the mastering ceiling: a mastered sound passes untouched, and only
    /// a buffer that skipped mastering is bent instead of wrapping.
    /// </summary>
    public static short[] ToPcm(ReadOnlySpan<float> x)
    {
        var pcm = new short[x.Length];
        for (int k = 0; k < x.Length; k++) pcm[k] = (short)MathF.Round(SoftLimit(x[k], PcmKnee) * 32767f);
        return pcm;
    }
}
