/// <summary>One enemy of a stage.</summary>
[Serializable]
public sealed class EnemyDatas
{
    public string? Path;
    public float PosX;
    public float PosY;
    public int Level;
    public int AuraType;
    public string? AuraName;
    public bool Dead;
    public int Boss;
    public string? Special;
    public string? SpecialDesc;
    public float DmgMin;
    public float DmgMax;
    public int Cadence;
    public float EnemySpeed;
    public float MaxLife;
    public float EnemyStrengh;
    public int DroppedRare;
    /// <summary>
    /// Starts as an empty string, whereas Path, AuraName, Special and SpecialDesc start as null;
    /// the type still allows null, so a reader has to accept both.
    /// </summary>
    public string? DroppedType = "";
}
