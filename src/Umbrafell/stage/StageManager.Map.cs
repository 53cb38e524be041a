using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

public partial class StageManager
{
    /// <summary>Board position of cell (i, j); cells may be fractional.</summary>
    public static Vector3 Iso(float i, float j) => new(0.64f * (i + j), 0.48f * (i - j), 0);

    /// <summary>The cell under a point given relative to the board; a value exactly halfway goes to the even cell.</summary>
    public static (int I, int J) CellAt(float x, float y)
    {
        float u = x / 1.28f, v = y / 0.96f;
        return ((int)MathF.Round(u + v, MidpointRounding.ToEven), (int)MathF.Round(u - v, MidpointRounding.ToEven));
    }

    /// <summary>The map code of cell (i, j); 0 outside the map.</summary>
    public int GetMapValue(int i, int j) => (uint)i < (uint)SizeI && (uint)j < (uint)SizeJ ? Map[i, j] : 0;

    /// <summary>The map code of the cell under a world position.</summary>
    public int GetMapValue(Vector3 Pos)
    {
        var b = boardHolder.Position;
        var (i, j) = CellAt(Pos.X - b.X, Pos.Y - b.Y);
        return GetMapValue(i, j);
    }

    /// <summary>Writes a map code; ignored outside the map.</summary>
    public void SetMapValue(int i, int j, int val)
    {
        if ((uint)i < (uint)SizeI && (uint)j < (uint)SizeJ) Map[i, j] = val;
    }

    public GameObject GetBoardHolder() => boardHolder;

    /// <summary>Moves the board so that cell <paramref name="Pos"/> (in cells, may be fractional) lies under the hero.</summary>
    public void SetPlayerPos(Vector2 Pos)
    {
        var cell = Iso(Pos.X, Pos.Y);
        boardHolder.Position = new Vector3(-cell.X, -cell.Y, 0);
    }

    public Vector3 GetStartPos() => new(StartPos, 0);
    public Vector3 GetEndPos() => new(EndPos, 0);
    public int GetLvlType() => Type;

    /// <summary>In-place Fisher–Yates shuffle with the game's random numbers.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var rng = GlobalVars.Services.Random;
        int n = list.Count;
        while (n > 1)
        {
            int k = rng.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
