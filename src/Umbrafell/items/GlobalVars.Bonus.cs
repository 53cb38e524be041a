namespace Umbrafell;

public static partial class GlobalVars
{
    /// <summary>
    /// The bonus draw: sets <paramref name="nbBonus"/> distinct flags of <paramref name="bonus"/>, slot i being drawn with
    /// probability ranges[i] − ranges[i−1] percent (<paramref name="ranges"/> is cumulative, the last entry 100).
    /// One number is drawn even when no bonus is asked for.
    /// </summary>
    public static void CreateBonusList(int nbBonus, int[] ranges, bool[] bonus)
    {
        int slots = Math.Min(ranges.Length, bonus.Length);
        // Never ask for more distinct slots than can be drawn, or the draw would never end.
        int drawable = 0, previous = 0;
        for (int k = 0; k < slots; k++)
        {
            if (ranges[k] > previous && !bonus[k]) drawable++;
            previous = Math.Max(previous, ranges[k]);
        }
        if (nbBonus > drawable)
        {
            Services.Log.Write($"CreateBonusList: {nbBonus} bonuses asked from {drawable} slots; drawing {drawable}.");
            nbBonus = drawable;
        }

        var random = Services.Random;
        while (true)
        {
            int r = random.Range(0, 100);
            if (nbBonus <= 0) return;
            int i = 0;
            while (i < slots && r >= ranges[i]) i++;
            if (i == slots) return;
            if (!bonus[i])
            {
                bonus[i] = true;
                nbBonus--;
            }
        }
    }
}
