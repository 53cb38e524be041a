namespace Umbrafell;

public partial class StageManager
{
    private const int RoadLeft = 1, RoadRight = 2, RoadDown = 4, RoadUp = 8;

    /// <summary>
    /// Road variant by which neighbours are roads (bits: 1 = (i − 1, j), 2 = (i + 1, j), 4 = (i, j − 1), 8 = (i, j + 1));
    /// −1 for a road cell with no road around it, which gets no tile.
    /// </summary>
    internal static readonly int[] RoadVariants = BuildRoadVariants();

    private static int[] BuildRoadVariants()
    {
        var v = new int[16];
        v[0] = -1;
        v[RoadLeft | RoadRight] = 0;
        v[RoadDown | RoadUp] = 1;
        v[RoadRight | RoadUp] = 2;
        v[RoadLeft | RoadUp] = 3;
        v[RoadDown | RoadLeft] = 4;
        v[RoadDown | RoadRight] = 5;
        v[RoadLeft | RoadRight | RoadUp] = 6;
        v[RoadDown | RoadLeft | RoadUp] = 7;
        v[RoadDown | RoadRight | RoadLeft] = 8;
        v[RoadDown | RoadRight | RoadUp] = 9;
        v[RoadLeft | RoadRight | RoadDown | RoadUp] = 10;
        v[RoadRight] = 11;
        v[RoadUp] = 12;
        v[RoadLeft] = 13;
        v[RoadDown] = 14;
        return v;
    }

    // Each road cell takes the tile that joins it to the road cells beside it.
    private void RoadPass()
    {
        for (int i = 0; i < SizeI; i++)
        {
            for (int j = 0; j < SizeJ; j++)
            {
                if (Map[i, j] != 2) continue;
                int mask = (IsRoad(i - 1, j) ? RoadLeft : 0) | (IsRoad(i + 1, j) ? RoadRight : 0)
                         | (IsRoad(i, j - 1) ? RoadDown : 0) | (IsRoad(i, j + 1) ? RoadUp : 0);
                int variant = RoadVariants[mask];
                if (variant >= 0) AddRoad(i, j, variant);
            }
        }
    }

    private bool IsRoad(int i, int j) => GetMapValue(i, j) == 2;
}
