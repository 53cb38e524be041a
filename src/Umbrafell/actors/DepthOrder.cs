namespace Umbrafell;

/// <summary>
/// Drawing order on the "Sprites" layer by height on the screen: the screen is cut into 24 bands from the top, band n
/// giving order n above the middle and n + 5 below it, so whatever stands lower is drawn over what stands higher and
/// the hero at the middle keeps orders 13 to 17 for itself. The stage's walls, columns and buildings and the actors
/// all sort by this one rule.
/// </summary>
public static class DepthOrder
{
    public const int Bands = 24, Top = 1, Bottom = 30;

    /// <summary>
    /// The order at world height <paramref name="y"/> with the camera's half-height <paramref name="h"/>; −1 when it lies
    /// exactly on the edge between two bands, where a thing keeps the order it has.
    /// </summary>
    public static int Band(float y, float h)
    {
        if (y >= h) return Top;
        if (y <= -h) return Bottom;
        float band = 2 * h / Bands;
        int k = Math.Clamp((int)MathF.Floor((h - y) / band), 0, Bands - 1);
        if (!(h - k * band > y && y > h - (k + 1) * band)) return -1;
        return OrderOfBand(k);
    }

    /// <summary>As <see cref="Band"/>, but a thing on an edge between two bands takes the lower one.</summary>
    public static int Of(float y, float h)
    {
        if (y >= h) return Top;
        if (y <= -h) return Bottom;
        return OrderOfBand(Math.Clamp((int)MathF.Floor((h - y) / (2 * h / Bands)), 0, Bands - 1));
    }

    private static int OrderOfBand(int k) => k < Bands / 2 ? k + 1 : k + 6;
}
