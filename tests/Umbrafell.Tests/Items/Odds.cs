namespace Umbrafell.Tests.Items;

/// <summary>
/// Checks observed frequencies against stated odds. Each cell's share must lie within <see cref="Sigmas"/> binomial
/// standard errors, sqrt(p(1 − p) / n), of its probability. At 5 sigma a correct table fails about once in 1.7 million
/// cells, while with n = 60 000 draws a share that is off by one point in a hundred (most table slips: a wrong bound,
/// a swapped row) lies 7 to 40 sigma away and fails for sure. The runs are seeded, so the outcome never changes between runs.
/// </summary>
internal static class Odds
{
    public const double Sigmas = 5;

    public static void Matches(IReadOnlyList<int> counts, IReadOnlyList<double> probabilities, string what)
    {
        Assert.Equal(probabilities.Count, counts.Count);
        long n = counts.Sum(c => (long)c);
        Assert.Equal(1.0, probabilities.Sum(), 9);
        for (int k = 0; k < counts.Count; k++)
        {
            double p = probabilities[k], observed = counts[k] / (double)n;
            if (p == 0)
            {
                Assert.True(counts[k] == 0, $"{what}[{k}]: {counts[k]} draws where none may fall");
                continue;
            }
            double se = Math.Sqrt(p * (1 - p) / n);
            Assert.True(Math.Abs(observed - p) <= Sigmas * se,
                $"{what}[{k}]: observed {observed:F5}, expected {p:F5} ± {Sigmas * se:F5} over {n} draws");
        }
    }

    public static double[] Of(params double[] weights)
    {
        double sum = weights.Sum();
        return weights.Select(w => w / sum).ToArray();
    }

    public static double[] Uniform(int count) => Enumerable.Repeat(1.0 / count, count).ToArray();
}
