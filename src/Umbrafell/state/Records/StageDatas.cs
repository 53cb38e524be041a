/// <summary>One visited stage: what was placed on it, its map and the hint states.</summary>
[Serializable]
public sealed class StageDatas
{
    public int Stage;
    /// <summary>Tiles, roads, walls, corners, then columns and buildings.</summary>
    public List<ElementDatas?>? Elements = new List<ElementDatas?>();
    public List<EnemyDatas?>? Enemies = new List<EnemyDatas?>();
    public List<ChestDatas?>? Chests = new List<ChestDatas?>();
    public float StartPosX;
    public float StartPosY;
    public float EndPosX;
    public float EndPosY;
    public float PreviousPosX;
    public float PreviousPosY;
    public int PreviousStage;
    public int Type;
    public int GrilleNb;
    public int SizeI;
    public int SizeJ;
    /// <summary>The map matrix, SizeI by SizeJ.</summary>
    public int[,]? Map;
    public bool[]? GUITutos;
    public bool[]? INVTutos;
    /// <summary>Minimap kinds and revealed state per cell.</summary>
    public int[,]? MMAlpha;
}
