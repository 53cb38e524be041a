/// <summary>What all slots share: the achievement flags and the all-time totals.</summary>
[Serializable]
public sealed class GlobalDatas
{
    public bool Achiev1;
    public bool Achiev2;
    public bool Achiev3;
    public bool Achiev4;
    public bool Achiev5;
    public bool Achiev6;
    public bool Achiev7;
    public bool Achiev8;
    public int TotalKilled;
    public int TotalBoss;
    public int TotalDead;
    public int TotalObjects;
    public int TotalChests;
    public int TotalGold;
    public int ExpMax;
    public int SpriteLvlMax;
}
