namespace Umbrafell.Art;

/// <summary>
/// The seeded random numbers of a drawing. Seeds come from a stable hash of the asset's name, so the same build
/// always draws the same pictures (string.GetHashCode changes from run to run and must not be used here).
/// </summary>
public sealed class ArtRandom
{
    private ulong _state;

    public ArtRandom(ulong seed) { _state = seed ^ 0x9E3779B97F4A7C15UL; }

    public ArtRandom(string name) : this(StableHash(name)) { }

    /// <summary>FNV-1a over the UTF-16 code units: the same on every machine and every run.</summary>
    public static ulong StableHash(string s)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in s) { h ^= c; h *= 1099511628211UL; }
        return h;
    }

    /// <summary>Next raw value (SplitMix64).</summary>
    public ulong NextULong()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) * (1f / (1UL << 24));

    /// <summary>Uniform in [a, b).</summary>
    public float Range(float a, float b) => a + (b - a) * Next();

    /// <summary>Uniform integer in [a, b).</summary>
    public int Range(int a, int b) => b <= a ? a : a + (int)(NextULong() % (ulong)(b - a));

    public bool Chance(float p) => Next() < p;

    /// <summary>Smooth value noise in [0, 1] at a point, repeatable for a given seed.</summary>
    public static float Noise(float x, float y, ulong seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float sx = fx * fx * (3 - 2 * fx), sy = fy * fy * (3 - 2 * fy);
        float a = Lattice(ix, iy, seed), b = Lattice(ix + 1, iy, seed);
        float c = Lattice(ix, iy + 1, seed), d = Lattice(ix + 1, iy + 1, seed);
        return a + (b - a) * sx + (c - a) * sy + (a - b - c + d) * sx * sy;
    }

    private static float Lattice(int x, int y, ulong seed)
    {
        ulong h = seed ^ ((ulong)(uint)x * 0x9E3779B97F4A7C15UL) ^ ((ulong)(uint)y * 0xC2B2AE3D27D4EB4FUL);
        h = (h ^ (h >> 31)) * 0xBF58476D1CE4E5B9UL;
        h ^= h >> 29;
        return (h >> 40) * (1f / (1UL << 24));
    }
}
