/// <summary>The hero of a slot.</summary>
[Serializable]
public sealed class PlayerDatas
{
    public string? Class = "";
    public bool Dead;
    public float Life;
    public float Mana;
    public int AuraType;
    public int AttackType;
    public int FlecheType;
    public int Level;
    public int Strength;
    public int Intelligence;
    public int Dexterity;
    public int Vitality;
    public int Experience;
    public int NextLevel;
    public int StartLevel;
    public int CaracPoints;
    public int MagicPoints;
    public int PotionMana = 2;
    public int PotionLife = 2;
    public int Gold;
    /// <summary>Points per skill index, one entry for each of the class's eight skills.</summary>
    public List<int>? Spells = new List<int>(new int[8]);
}
