namespace Umbrafell;

/// <summary>
/// Drawing order on the "Sprites" layer by height on the screen: the screen is cut into 24 bands from the top, band n
/// giving order n above the middle and n + 5 below it, so whatever stands lower is drawn over what stands higher and
/// the hero at the middle keeps orders 13 to 17 for itself.
/// </summary>
public static class DepthOrder
{
    public const int Bands = 24, Top = 1, Bottom = 30;

    /// <summary>The order at world height <paramref name="y"/> with the camera's half-height <paramref name="h"/>.</summary>
    public static int Of(float y, float h)
    {
        if (y >= h) return Top;
        if (y <= -h) return Bottom;
        int n = Math.Clamp((int)MathF.Floor((h - y) / (2 * h / Bands)) + 1, 1, Bands);
        return n <= Bands / 2 ? n : n + 5;
    }
}
