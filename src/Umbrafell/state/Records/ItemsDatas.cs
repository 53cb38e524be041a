/// <summary>One item with its bonuses.</summary>
[Serializable]
public sealed class ItemsDatas
{
    /// <summary>
    /// The four strings start empty rather than null, yet are declared nullable, so a record filled
    /// from elsewhere may still hold null in them.
    /// </summary>
    public string? Type = "";
    public string? Titre = "";
    public string? Special = "";
    public string? Main = "";
    public int Price;
    /// <summary>
    /// TextIds.RarityFirst + rarity words the rarities 0 to 5: rarity 5 gives id 430, while 6 would
    /// reach 431, the IfEquipped heading.
    /// </summary>
    public int Rare;
    public int Aspect;
    public bool Favorite;
    public int BonusStr;
    public int BonusInt;
    public int BonusDex;
    public int BonusVit;
    public int BonusExp;
    public int DegatMax;
    public int DegatMin;
    public int Cadence;
    public int BonusMagic;
    public int MagicType;
    public int BonusSpeed;
    public int BonusAtt;
    public int VolMana;
    public int VolLife;
    /// <summary>Bonus points per skill index, eight entries.</summary>
    public int[]? BonusSkill = new int[8];
    public int BonusMinion;
    public int Defense;
    public int BonusDef;
    public int DefFire;
    public int DefIce;
    public int DefLightning;
    public int DefPoison;
    public int BonusEsq;
}
