/// <summary>One placed tile, road, wall, corner, column or building.</summary>
[Serializable]
public sealed class ElementDatas
{
    /// <summary>The object's name before ";".</summary>
    public string? Path;
    /// <summary>The variant after ";".</summary>
    public int EltNb;
    public float PosX;
    public float PosY;
    public string? Layer;
    public int Order;
}
