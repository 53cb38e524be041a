using Umbrafell.Engine;

namespace Umbrafell.Art.Audio;

/// <summary>What a finished clip measures: for the tools that print the mix and the checks that hold it.</summary>
public static class SoundMeasures
{
    public static float[] ToFloats(AudioClip clip) => clip.Samples.Select(v => v / 32768f).ToArray();

    /// <summary>
    /// How alike two sounds are: the largest normalised cross-correlation over shifts of up to
    /// <paramref name="maxLagSeconds"/> either way (1 the same sound, 0 nothing in common).
    /// </summary>
    public static float Similarity(float[] a, float[] b, int rate, float maxLagSeconds = 0.01f)
    {
        double ea = 0, eb = 0;
        foreach (var v in a) ea += v * v;
        foreach (var v in b) eb += v * v;
        if (ea <= 0 || eb <= 0) return 0;
        int maxLag = (int)(maxLagSeconds * rate);
        double best = 0;
        for (int lag = -maxLag; lag <= maxLag; lag++)
        {
            double sum = 0;
            int from = Math.Max(0, -lag), to = Math.Min(a.Length, b.Length - lag);
            for (int k = from; k < to; k++) sum += a[k] * b[k + lag];
            best = Math.Max(best, Math.Abs(sum));
        }
        return (float)(best / Math.Sqrt(ea * eb));
    }

    /// <summary>
    /// The step from a loop's last sample back to its first, as a share of the largest step between neighbours inside
    /// the loop: at most 1 when the seam is heard like any other moment.
    /// </summary>
    public static float SeamJump(float[] x)
    {
        float maxStep = 0;
        for (int k = 1; k < x.Length; k++) maxStep = MathF.Max(maxStep, MathF.Abs(x[k] - x[k - 1]));
        return maxStep <= 0 ? 0 : MathF.Abs(x[0] - x[^1]) / maxStep;
    }

    /// <summary>The variants of each sound that has several, by stem.</summary>
    public static IEnumerable<(string Stem, SoundRow[] Rows)> VariantGroups(IEnumerable<SoundRow> rows) =>
        rows.Where(r => r.Stem != null).GroupBy(r => r.Stem!).Select(g => (g.Key, g.ToArray()));

    /// <summary>The most alike pair among <paramref name="variants"/> and how alike they are.</summary>
    public static (int A, int B, float Similarity) MostAlike(IReadOnlyList<float[]> variants, int rate)
    {
        (int, int, float) worst = (0, 0, 0f);
        for (int i = 0; i < variants.Count; i++)
            for (int j = i + 1; j < variants.Count; j++)
            {
                float s = Similarity(variants[i], variants[j], rate);
                if (s > worst.Item3) worst = (i, j, s);
            }
        return worst;
    }
}
