namespace Umbrafell.Art.Audio;

/// <summary>
/// How loud a mono buffer sounds, in LUFS: the signal is K-weighted (a high shelf for the head's presence boost and a
/// low cut the ear barely hears), squared and averaged over 400 ms blocks. Short effects are judged by their loudest
/// block, music by the gated average over the whole loop. A loop is measured as a circle, like it plays.
/// </summary>
public static class Loudness
{
    public const float BlockSeconds = 0.4f;
    /// <summary>What a silent buffer reads.</summary>
    public const float Silence = -120f;

    /// <summary>The loudest 400 ms of the sound (blocks every 10 ms; a sound shorter than a block is heard in one).</summary>
    public static float MomentaryMax(ReadOnlySpan<float> x, int rate, bool circular = false)
    {
        var sums = SquareSums(x, rate, circular);
        int n = x.Length, w = Block(rate), hop = Math.Max(1, rate / 100);
        double best = 0;
        if (circular)
            for (int s = 0; s < n; s += hop) best = Math.Max(best, WrappedEnergy(sums, s, w));
        else
            for (int s = -w + hop; s < n; s += hop)
                best = Math.Max(best, sums[Math.Min(n, s + w)] - sums[Math.Max(0, s)]);
        return Lufs(best / w);
    }

    /// <summary>
    /// The gated average of 400 ms blocks every 100 ms: blocks under −70 LUFS, then blocks 10 LU under the average of
    /// the rest, are left out, so pauses do not pull a piece down.
    /// </summary>
    public static float Integrated(ReadOnlySpan<float> x, int rate, bool circular = false)
    {
        var sums = SquareSums(x, rate, circular);
        int n = x.Length, w = Block(rate), hop = Math.Max(1, rate / 10);
        var blocks = new List<double>();
        if (circular)
            for (int s = 0; s < n; s += hop) blocks.Add(WrappedEnergy(sums, s, w) / w);
        else if (n <= w) blocks.Add(sums[n] / Math.Max(1, n));
        else
            for (int s = 0; s + w <= n; s += hop) blocks.Add((sums[s + w] - sums[s]) / w);
        double absolute = Power(-70);
        var heard = blocks.Where(b => b > absolute).ToList();
        if (heard.Count == 0) return Silence;
        double relative = Power(Lufs(heard.Average()) - 10);
        var kept = heard.Where(b => b > relative).ToList();
        return Lufs(kept.Count > 0 ? kept.Average() : heard.Average());
    }

    /// <summary>The loudest sample in dB of full scale.</summary>
    public static float PeakDb(ReadOnlySpan<float> x) => Db(Peak(x));

    public static float Peak(ReadOnlySpan<float> x)
    {
        float max = 0;
        foreach (var v in x) max = MathF.Max(max, MathF.Abs(v));
        return max;
    }

    /// <summary>The average sample: the offset a speaker would hold instead of moving.</summary>
    public static float Mean(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (var v in x) sum += v;
        return x.Length == 0 ? 0 : (float)(sum / x.Length);
    }

    public static float Db(float amplitude) => amplitude <= 1e-6f ? Silence : 20f * MathF.Log10(amplitude);

    public static float Gain(float db) => MathF.Pow(10f, db / 20f);

    private static int Block(int rate) => (int)(BlockSeconds * rate);

    private static float Lufs(double meanSquare) => meanSquare <= 1e-12 ? Silence : (float)(-0.691 + 10 * Math.Log10(meanSquare));

    private static double Power(double lufs) => Math.Pow(10, (lufs + 0.691) / 10);

    // Prefix sums of the K-weighted squares: sums[k] holds samples 0 … k−1.
    private static double[] SquareSums(ReadOnlySpan<float> x, int rate, bool circular)
    {
        var y = KWeighted(x, rate, circular);
        var sums = new double[y.Length + 1];
        for (int k = 0; k < y.Length; k++) sums[k + 1] = sums[k] + (double)y[k] * y[k];
        return sums;
    }

    private static double WrappedEnergy(double[] sums, int start, int length)
    {
        int n = sums.Length - 1;
        double whole = sums[n] * (length / n);
        int rest = length % n, end = start + rest;
        return whole + (end <= n ? sums[end] - sums[start] : sums[n] - sums[start] + sums[end - n]);
    }

    private static float[] KWeighted(ReadOnlySpan<float> x, int rate, bool circular)
    {
        var shelf = Biquad.HighShelf(1500, 4, 1 / MathF.Sqrt(2), rate);
        var cut = Biquad.HighPass(38, 0.5f, rate);
        var y = new float[x.Length];
        // A loop runs through the filters twice and keeps the second turn, whose state already holds the end.
        for (int turn = circular ? 0 : 1; turn < 2; turn++)
            for (int k = 0; k < x.Length; k++) y[k] = cut.Next(shelf.Next(x[k]));
        return y;
    }

    private sealed class Biquad
    {
        private readonly double _b0, _b1, _b2, _a1, _a2;
        private double _x1, _x2, _y1, _y2;

        private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
        {
            _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
        }

        public static Biquad HighShelf(float frequency, float gainDb, float q, int rate)
        {
            double a = Math.Pow(10, gainDb / 40), w = 2 * Math.PI * frequency / rate, cos = Math.Cos(w);
            double alpha = Math.Sin(w) / (2 * q), root = 2 * Math.Sqrt(a) * alpha;
            return new Biquad(
                a * (a + 1 + (a - 1) * cos + root), -2 * a * (a - 1 + (a + 1) * cos), a * (a + 1 + (a - 1) * cos - root),
                a + 1 - (a - 1) * cos + root, 2 * (a - 1 - (a + 1) * cos), a + 1 - (a - 1) * cos - root);
        }

        public static Biquad HighPass(float frequency, float q, int rate)
        {
            double w = 2 * Math.PI * frequency / rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
            return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        }

        public float Next(float x)
        {
            double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
            _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
            return (float)y;
        }
    }
}
