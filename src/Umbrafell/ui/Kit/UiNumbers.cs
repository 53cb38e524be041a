using System.Globalization;

namespace Umbrafell.Ui;

/// <summary>Decimal texts of small numbers made once, so a counter redrawn every frame allocates nothing.</summary>
public static class UiNumbers
{
    private const int Cached = 10000;
    private static readonly string?[] Texts = new string?[Cached];

    public static string Get(int n)
    {
        if ((uint)n >= Cached) return n.ToString(CultureInfo.InvariantCulture);
        return Texts[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}
