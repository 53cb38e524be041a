namespace Umbrafell;

/// <summary>A weapon: sword, bow, staff or axe.</summary>
public sealed class Arme : Equipment
{
    public int DegatMax;
    public int DegatMin;
    /// <summary>Frames between two strikes before dexterity and speed bonuses.</summary>
    public int Cadence;
    /// <summary>Extra magic damage of the element <see cref="MagicType"/> (0 fire, 1 ice).</summary>
    public int BonusMagic;
    public int MagicType;
    public int BonusSpeed;
    /// <summary>Added to both ends of the damage range.</summary>
    public int BonusAtt;
    public int VolMana;
    public int VolLife;
    public int[] BonusSkill = new int[8];

    public override ItemKind Kind => ItemKinds.Arme;
    protected override ref int[] SkillBonus => ref BonusSkill;

    protected internal override ref int Field(ItemStat stat)
    {
        switch (stat)
        {
            case ItemStat.DegatMax: return ref DegatMax;
            case ItemStat.DegatMin: return ref DegatMin;
            case ItemStat.Cadence: return ref Cadence;
            case ItemStat.BonusMagic: return ref BonusMagic;
            case ItemStat.MagicType: return ref MagicType;
            case ItemStat.BonusSpeed: return ref BonusSpeed;
            case ItemStat.BonusAtt: return ref BonusAtt;
            case ItemStat.VolMana: return ref VolMana;
            case ItemStat.VolLife: return ref VolLife;
            default: return ref base.Field(stat);
        }
    }

    /// <summary>Damage range and rate by type and aspect group, for every rarity.</summary>
    protected override void FinishStats(int L, bool unique)
    {
        var weapon = ItemKinds.FindWeapon(Type);
        if (weapon == null)
        {
            GlobalVars.Services.Log.Write($"Arme: \"{Type}\" is not a weapon type; it deals no damage.");
            return;
        }
        int min = weapon.Base + ItemTypes.AspectGroup(Aspect);
        DegatMin = min * L;
        DegatMax = (min + 1) * L;
        Cadence = weapon.Cadence;
    }

    protected override void OnRescaled(int L)
    {
        DegatMin = 3 * L;
        DegatMax = 4 * L;
    }

    /// <summary>Older saves hold axes with set aspects 7 and 8; only six axe pictures exist.</summary>
    public override void Load(ItemsDatas data)
    {
        base.Load(data);
        if (Type == "Axe" && Aspect > ItemTypes.AxeAspects) Aspect -= ItemTypes.AxeAspects;
    }

    protected override string? MainLine() => GlobalVars.SetText(226, Number(DegatMin), Number(DegatMax));

    /// <summary>One hit: a uniform real between the ends of the damage range, each raised by the equipment's attack bonus.</summary>
    public float Degats()
    {
        int a = GlobalVars.Inventory?.GetBonusAtt() ?? BonusAtt;
        return GlobalVars.Services.Random.Range((float)(DegatMin + a), DegatMax + a);
    }
}
