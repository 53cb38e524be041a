namespace Umbrafell.Engine;

/// <summary>
/// The one source of randomness for game code, so any run can be replayed from its seed.
/// Range(int a, int b) gives a ≤ r &lt; b (Range(a, a) = a); Range(float a, float b) includes both ends.
/// </summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed) { Seed = seed; _random = new Random(seed); }
    public GameRandom() : this(Environment.TickCount) { }

    public int Seed { get; private set; }

    public void Reseed(int seed) { Seed = seed; _random = new Random(seed); }

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        return MapStep(_random.Next(0, RealSteps + 1), min, max);
    }

    /// <summary>A real draw is one of RealSteps + 1 evenly spaced steps, so both ends can come out, with float precision.</summary>
    internal const int RealSteps = 1 << 24;

    internal static float MapStep(int step, float min, float max)
    {
        // The top step is max itself: min + (max - min) × 1 can round just below it.
        if (step >= RealSteps) return max;
        float r = min + (max - min) * (step / (float)RealSteps);
        return r > max ? max : r < min ? min : r;
    }

    /// <summary>A real in [0, 1], both ends included.</summary>
    public float Value => Range(0f, 1f);
}
