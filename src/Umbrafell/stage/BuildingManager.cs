using Umbrafell.Stage.Grids;

namespace Umbrafell;

/// <summary>On each building and on the church: the cells it covers, which are blocked.</summary>
public sealed class BuildingManager : Umbrafell.Engine.Component
{
    public List<(int I, int J)> Position = new();

    /// <summary>Covers (posI, posJ) and the three cells behind it: blocked, and black on the minimap.</summary>
    public void Init(int posI, int posJ)
    {
        var stage = GlobalVars.Stage;
        foreach (var (di, dj) in WalkMap.BuildingCells)
        {
            int i = posI + di, j = posJ + dj;
            stage?.SetMapValue(i, j, 0);
            stage?.AddMiniMap(i, j, 5);
            Position.Add((i, j));
        }
    }
}
