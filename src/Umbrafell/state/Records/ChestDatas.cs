/// <summary>One chest of a stage.</summary>
[Serializable]
public sealed class ChestDatas
{
    public string? Path;
    public string? Size;
    public float PosX;
    public float PosY;
    public int Dir;
    public bool IsOpen;
}
