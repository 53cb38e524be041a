namespace Umbrafell;

// What the equipment adds to the hero: each total sums one field over a fixed set of slots.
public partial class Inventory
{
    private static readonly EquipSlot[] Everything = AllSlots;
    private static readonly EquipSlot[] Hand = { EquipSlot.Neck, EquipSlot.Right };
    private static readonly EquipSlot[] Worn = { EquipSlot.Head, EquipSlot.Neck, EquipSlot.Chest, EquipSlot.Left, EquipSlot.Foots };
    private static readonly EquipSlot[] Summoning = { EquipSlot.Head, EquipSlot.Neck };
    private static readonly EquipSlot[] Weapon = { EquipSlot.Right };
    private static readonly EquipSlot[] Armour = { EquipSlot.Head, EquipSlot.Chest, EquipSlot.Left, EquipSlot.Foots };
    private static readonly EquipSlot[] SkillSlots =
        { EquipSlot.Neck, EquipSlot.Right, EquipSlot.Head, EquipSlot.Chest, EquipSlot.Foots, EquipSlot.Left };

    /// <summary>Which slots each total reads.</summary>
    public static EquipSlot[] TotalSlots(ItemStat stat) => stat switch
    {
        ItemStat.BonusStr or ItemStat.BonusDex or ItemStat.BonusInt or ItemStat.BonusVit or ItemStat.BonusExp => Everything,
        ItemStat.BonusAtt or ItemStat.BonusSpeed or ItemStat.VolLife or ItemStat.VolMana => Hand,
        ItemStat.BonusDef or ItemStat.BonusEsq or ItemStat.DefFire or ItemStat.DefIce or ItemStat.DefPoison or ItemStat.DefLightning => Worn,
        ItemStat.BonusMinion => Summoning,
        ItemStat.Defense => Armour,
        _ => Weapon,
    };

    /// <summary>The field summed over the slots its total reads; an empty slot adds 0.</summary>
    public int GetTotal(ItemStat stat)
    {
        int sum = 0;
        foreach (var slot in TotalSlots(stat))
            if (GetSlot(slot) is { } item) sum += item.Get(stat);
        return sum;
    }

    public int GetBonusStr() => GetTotal(ItemStat.BonusStr);
    public int GetBonusDex() => GetTotal(ItemStat.BonusDex);
    public int GetBonusInt() => GetTotal(ItemStat.BonusInt);
    public int GetBonusVit() => GetTotal(ItemStat.BonusVit);
    public int GetBonusExp() => GetTotal(ItemStat.BonusExp);
    public int GetBonusAtt() => GetTotal(ItemStat.BonusAtt);
    public int GetBonusSpeed() => GetTotal(ItemStat.BonusSpeed);
    public int GetVolLife() => GetTotal(ItemStat.VolLife);
    public int GetVolMana() => GetTotal(ItemStat.VolMana);
    public int GetBonusDef() => GetTotal(ItemStat.BonusDef);
    public int GetBonusEsq() => GetTotal(ItemStat.BonusEsq);
    public int GetBonusFire() => GetTotal(ItemStat.DefFire);
    public int GetBonusIce() => GetTotal(ItemStat.DefIce);
    public int GetBonusPoison() => GetTotal(ItemStat.DefPoison);
    public int GetBonusLightning() => GetTotal(ItemStat.DefLightning);
    public int GetBonusMinion() => GetTotal(ItemStat.BonusMinion);
    public int GetCadence() => GetTotal(ItemStat.Cadence);
    public int GetDegatMin() => GetTotal(ItemStat.DegatMin);
    public int GetDegatMax() => GetTotal(ItemStat.DegatMax);
    public int GetBonusMagic() => GetTotal(ItemStat.BonusMagic);
    public int GetMagicType() => GetTotal(ItemStat.MagicType);

    /// <summary>Armour pieces' defence, the defence bonus, and a fifth of the strength with its bonus.</summary>
    public int GetTotalDef() => GetTotal(ItemStat.Defense) + GetBonusDef() + (HeroLink.Strength + GetBonusStr()) / 5;

    /// <summary>A new array: the skill bonus of each index summed over the equipment.</summary>
    public int[] GetBonusSkill()
    {
        var sum = new int[8];
        for (int i = 0; i < sum.Length; i++) sum[i] = GetBonusSkill(i);
        return sum;
    }

    /// <summary>The equipment's skill bonus of one index, without making an array.</summary>
    public int GetBonusSkill(int index)
    {
        int sum = 0;
        foreach (var slot in SkillSlots)
            if (GetSlot(slot) is { } item) sum += item.GetSkillBonus(index);
        return sum;
    }

    /// <summary>One random hit of the weapon in hand; 0 with no weapon.</summary>
    public float Degats() => Right?.Degats() ?? 0f;

    public string GetArmeType() => Right?.Type ?? "";

    /// <summary>The aspect of the item in the named slot, which picks the hero's drawing; 0 when empty, unknown, or a quiver.</summary>
    public int GetAnimNum(string Part)
    {
        if (ParseSlot(Part) is not EquipSlot slot || GetSlot(slot) is not { } item) return 0;
        if (slot == EquipSlot.Left && item.Type == "Quiver") return 0;
        return item.Aspect;
    }
}
