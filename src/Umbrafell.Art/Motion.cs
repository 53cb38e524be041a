namespace Umbrafell.Art;

/// <summary>
/// Curves for procedural poses drawn frame by frame: where in its cycle a frame is, and how a limb moves through it.
/// A looping cycle's phase never reaches 1, so its last frame leads smoothly back into the first.
/// </summary>
public static class Motion
{
    /// <summary>Phase of a looping frame, 0 ≤ p &lt; 1.</summary>
    public static float Cycle(int frame, int count) => count <= 0 ? 0 : (frame % count) / (float)count;

    /// <summary>Progress of a one-shot frame, 0 at the first frame and 1 at the last.</summary>
    public static float Progress(int frame, int count) => count <= 1 ? 1 : Math.Clamp(frame / (float)(count - 1), 0f, 1f);

    /// <summary>A smooth back-and-forth over a cycle: −1..1, a sine of the phase plus an offset in cycles.</summary>
    public static float Swing(int frame, int count, float offset = 0f) => MathF.Sin((Cycle(frame, count) + offset) * MathF.Tau);

    /// <summary>Smoothstep ease in and out of 0..1.</summary>
    public static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Linear blend.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// A blow: wind up to −<paramref name="windUp"/> until <paramref name="hitAt"/> (about 0.6 of the way, where the
    /// animation event goes), snap through to 1 there, then settle back to 0.
    /// </summary>
    public static float Strike(float t, float hitAt = 0.6f, float windUp = 0.35f)
    {
        t = Math.Clamp(t, 0f, 1f);
        float snap = hitAt * 0.8f;
        if (t < snap) return -windUp * Ease(t / snap);
        if (t < hitAt) return Lerp(-windUp, 1f, Ease((t - snap) / (hitAt - snap)));
        return 1f - Ease((t - hitAt) / (1f - hitAt));
    }

    /// <summary>The frame an event belongs on for an action <paramref name="count"/> frames long landing at <paramref name="at"/> of the way.</summary>
    public static int EventFrame(int count, float at = 0.6f) => Math.Clamp((int)MathF.Round(at * (count - 1)), 0, count - 1);

    /// <summary>Squash and stretch keeping the area: (x scale, y scale) for a stretch of s (0: none, + taller, − flatter).</summary>
    public static (float X, float Y) Squash(float s) => (1f / MathF.Sqrt(1 + s), MathF.Sqrt(1 + s));
}
