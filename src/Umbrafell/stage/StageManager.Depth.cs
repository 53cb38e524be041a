using Umbrafell.Engine;

namespace Umbrafell;

// Drawing order by depth: what stands lower on the screen is nearer the camera and is drawn over what stands higher.
// The screen is cut into 24 bands; the hero always stands on the line between the two middle ones and takes the orders
// 13 to 17, so things above the middle draw behind it (orders 1 to 12) and things below in front (18 to 29).
public partial class StageManager
{
    public const int Bands = 24, AboveScreen = 1, BelowScreen = 30;

    /// <summary>
    /// The sorting order of a thing standing at world height <paramref name="y"/> with a view half-height <paramref name="s"/>;
    /// −1 when it lies exactly on the edge between two bands, where it keeps the order it has.
    /// </summary>
    public static int BandOrder(float y, float s)
    {
        if (y >= s) return AboveScreen;
        if (y <= -s) return BelowScreen;
        float h = 2 * s / Bands;
        int k = Math.Clamp((int)MathF.Floor((s - y) / h), 0, Bands - 1);
        if (!(s - k * h > y && y > s - (k + 1) * h)) return -1;
        return k < Bands / 2 ? k + 1 : k + 6;
    }

    private void UpdateDepth()
    {
        float s = Scene.Camera.OrthographicSize;
        for (int k = 0; k < ColumnList.Count; k++)
        {
            var o = ColumnList[k];
            if (o == null || o.IsDestroyed) continue;
            var r = o.GetComponent<SpriteRenderer>();
            if (r == null) continue;
            int order = BandOrder(o.Position.Y, s);
            if (order > 0) r.SortingOrder = order;
            if (o.Name.Contains("Church", StringComparison.Ordinal)) ChurchBeforeItsDoor(r);
        }
    }

    // The open church of a quest stands over the village church: it is drawn just in front of it.
    private void ChurchBeforeItsDoor(SpriteRenderer church)
    {
        if (QuestEntry == null || QuestEntry.IsDestroyed || !QuestEntry.Name.Contains("Church", StringComparison.Ordinal)) return;
        int d = Math.Max(church.SortingOrder, 2);
        church.SortingOrder = d - 1;
        if (QuestEntry.GetComponent<SpriteRenderer>() is { } door) door.SortingOrder = d;
    }
}
