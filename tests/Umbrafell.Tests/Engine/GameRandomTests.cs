/*
 * Checks the ranges and the repeatability of the seeded random generator. Integer ranges leave out
 * their upper bound, while real ranges include both ends. Fixed seeds make each run draw the same
 * numbers, so the coverage checks cannot fail by chance.
 */
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public class GameRandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-3)]
    public void ARangeOfOneValueGivesThatValue(int a)
    {
        // An empty integer range is allowed and returns its bound instead of throwing.
        var r = new GameRandom(5);
        Assert.Equal(a, r.Range(a, a));
        Assert.Equal(a + 0.5f, r.Range(a + 0.5f, a + 0.5f));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(8, 16)]
    [InlineData(0, 1)]
    public void IntegersStayInTheHalfOpenRangeAndCoverIt(int a, int b)
    {
        var r = new GameRandom(11);
        var seen = new HashSet<int>();
        for (int k = 0; k < 2000; k++)
        {
            int v = r.Range(a, b);
            Assert.InRange(v, a, b - 1);
            seen.Add(v);
        }
        // The values seen are distinct and in range, so a count of b - a means each one came up: 8
        // to 16 needs all eight.
        Assert.Equal(b - a, seen.Count);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-1.7f, 2.9f)]
    [InlineData(0.001f, 1000f)]
    [InlineData(-5f, -4.99f)]
    [InlineData(0.45f, 1.65f)]
    [InlineData(-12.42f, -0.84f)]
    [InlineData(21.13f, 63.41f)]
    public void RealsMapTheirLowestAndHighestDrawsExactlyOntoBothEnds(float min, float max)
    {
        // The ends are compared without tolerance. In float arithmetic, min + (max - min) can
        // round to something other than max, so the mapping must hit the bound itself.
        Assert.Equal(min, GameRandom.MapStep(0, min, max));
        Assert.Equal(max, GameRandom.MapStep(GameRandom.RealSteps, min, max));
        float previous = min;
        for (int step = 0; step <= GameRandom.RealSteps; step += GameRandom.RealSteps / 64)
        {
            float v = GameRandom.MapStep(step, min, max);
            Assert.InRange(v, min, max);
            // Rounding may make neighbouring steps equal, but a higher step must not give a lower
            // value.
            Assert.True(v >= previous);
            previous = v;
        }
        var r = new GameRandom(3);
        for (int k = 0; k < 1000; k++) Assert.InRange(r.Range(min, max), min, max);
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        // Alternates integer and real draws, so the test also covers both kinds advancing one
        // common sequence.
        static List<float> Draw(GameRandom r) =>
            Enumerable.Range(0, 50).Select(k => k % 2 == 0 ? r.Range(0, 1000) : r.Range(-1f, 1f)).ToList();

        var a = new GameRandom(1234);
        var first = Draw(a);
        Assert.Equal(first, Draw(new GameRandom(1234)));
        Assert.NotEqual(first, Draw(new GameRandom(1235)));
        // Reseeding after 50 draws must discard the advanced state completely.
        a.Reseed(1234);
        Assert.Equal(first, Draw(a));
    }
}
