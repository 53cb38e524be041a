/*
 * Checks the totals the bag computes from worn equipment: bonuses, defence, skills, weapon damage
 * and animation numbers. WearMarked fills the six slots with traceable values, and V recomputes
 * the value expected for a slot and stat, so the two formulas must stay the same. The remaining
 * tests cover an empty outfit, the range of random hits and the number reported for each slot.
 */
namespace Umbrafell.Tests.Items;

public class TotalsTests : InventoryTest
{
    public TotalsTests() : base("Wizard") { }

    // Each slot's item gets every one of its fields set to a value unique to that slot and field, so a total that
    // reads a wrong slot or a wrong field shows at once.
    private void WearMarked()
    {
        string[] types = { "Staff", "Helmet", "Orb", "Boots", "Necklace", "Armor" };
        foreach (var type in types)
        {
            var item = Wear(type, 2, 1, 3);
            // Adding 1 keeps the slot numbered 0 from producing marks like those of an unset
            // field.
            int slot = (int)ItemTypes.Find(type)!.Slot + 1;
            // Field returns a reference, so the assignment writes into the item itself. Slot
            // number 2 and stat number 7 would give 207.
            foreach (var stat in Enum.GetValues<ItemStat>()) item.Field(stat) = slot * 100 + (int)stat;
            // The skill array is written through the getter, which works only because an item
            // hands out its own array, unlike the bag's total below.
            for (int k = 0; k < 8; k++) item.GetBonusSkill()[k] = slot * 10 + k;
        }
    }

    private static int V(EquipSlot slot, ItemStat stat) => ((int)slot + 1) * 100 + (int)stat;

    [Fact]
    public void EachTotalReadsItsSlots()
    {
        WearMarked();
        var all = new[] { EquipSlot.Head, EquipSlot.Neck, EquipSlot.Chest, EquipSlot.Right, EquipSlot.Left, EquipSlot.Foots };
        // The same slots without Right, the weapon's slot.
        var worn = new[] { EquipSlot.Head, EquipSlot.Neck, EquipSlot.Chest, EquipSlot.Left, EquipSlot.Foots };
        int Sum(ItemStat stat, params EquipSlot[] slots) => slots.Sum(s => V(s, stat));

        Assert.Equal(Sum(ItemStat.BonusStr, all), Bag.GetBonusStr());
        Assert.Equal(Sum(ItemStat.BonusDex, all), Bag.GetBonusDex());
        Assert.Equal(Sum(ItemStat.BonusInt, all), Bag.GetBonusInt());
        Assert.Equal(Sum(ItemStat.BonusVit, all), Bag.GetBonusVit());
        Assert.Equal(Sum(ItemStat.BonusExp, all), Bag.GetBonusExp());
        // The orb's attack speed and magic are for show: only the necklace and the weapon count.
        Assert.Equal(Sum(ItemStat.BonusAtt, EquipSlot.Neck, EquipSlot.Right), Bag.GetBonusAtt());
        Assert.Equal(Sum(ItemStat.BonusSpeed, EquipSlot.Neck, EquipSlot.Right), Bag.GetBonusSpeed());
        Assert.Equal(Sum(ItemStat.VolLife, EquipSlot.Neck, EquipSlot.Right), Bag.GetVolLife());
        Assert.Equal(Sum(ItemStat.VolMana, EquipSlot.Neck, EquipSlot.Right), Bag.GetVolMana());
        // The weapon has no defence bonus, dodge or resistances; the helmet and necklace only have allies.
        Assert.Equal(Sum(ItemStat.BonusDef, worn), Bag.GetBonusDef());
        Assert.Equal(Sum(ItemStat.BonusEsq, worn), Bag.GetBonusEsq());
        Assert.Equal(Sum(ItemStat.DefFire, worn), Bag.GetBonusFire());
        Assert.Equal(Sum(ItemStat.DefIce, worn), Bag.GetBonusIce());
        Assert.Equal(Sum(ItemStat.DefPoison, worn), Bag.GetBonusPoison());
        Assert.Equal(Sum(ItemStat.DefLightning, worn), Bag.GetBonusLightning());
        Assert.Equal(Sum(ItemStat.BonusMinion, EquipSlot.Head, EquipSlot.Neck), Bag.GetBonusMinion());
        // From here on the totals come from the weapon alone, although the other items carry marks
        // in these fields too.
        Assert.Equal(V(EquipSlot.Right, ItemStat.Cadence), Bag.GetCadence());
        Assert.Equal(V(EquipSlot.Right, ItemStat.DegatMin), Bag.GetDegatMin());
        Assert.Equal(V(EquipSlot.Right, ItemStat.DegatMax), Bag.GetDegatMax());
        Assert.Equal(V(EquipSlot.Right, ItemStat.BonusMagic), Bag.GetBonusMagic());
        Assert.Equal(V(EquipSlot.Right, ItemStat.MagicType), Bag.GetMagicType());

        Hero.Strength = 14;
        int armour = Sum(ItemStat.Defense, EquipSlot.Head, EquipSlot.Chest, EquipSlot.Left, EquipSlot.Foots);
        // Strength adds one point for every full five, worked out on hero and item strength
        // together. The necklace's and weapon's Defense marks are left out of the armour sum.
        Assert.Equal(armour + Bag.GetBonusDef() + (14 + Bag.GetBonusStr()) / 5, Bag.GetTotalDef());

        var skills = Bag.GetBonusSkill();
        for (int k = 0; k < 8; k++) Assert.Equal(all.Sum(s => ((int)s + 1) * 10 + k), skills[k]);
        // The bag builds a new array for each call, so a caller changing the result doesn't alter
        // a later one. Index 8, just past the eight skills, gives 0 instead of throwing.
        Assert.NotSame(skills, Bag.GetBonusSkill());
        Assert.Equal(skills[5], Bag.GetBonusSkill(5));
        Assert.Equal(0, Bag.GetBonusSkill(8));
    }

    [Fact]
    public void NothingEquipped()
    {
        Hero.Strength = 14;
        // With nothing worn only strength counts: 14 / 5 = 2 in whole numbers.
        Assert.Equal(2, Bag.GetTotalDef());
        Assert.Equal((0, 0, ""), (Bag.GetMagicType(), Bag.GetCadence(), Bag.GetArmeType()));
        Assert.Equal(0f, Bag.Degats());
        Assert.Equal(new int[8], Bag.GetBonusSkill());
        Assert.Equal(0, Bag.GetAnimNum("Right"));
    }

    [Fact]
    public void WeaponHitsLieInTheRangeRaisedByTheAttackBonus()
    {
        var staff = (Arme)Wear("Staff", 4, 0, 1);
        var necklace = (Necklace)Wear("Necklace", 4, 1, 1);
        staff.BonusAtt = 2;
        necklace.BonusAtt = 3;
        float low = float.MaxValue, high = float.MinValue;
        for (int k = 0; k < 5000; k++)
        {
            float hit = Bag.Degats();
            low = Math.Min(low, hit);
            high = Math.Max(high, hit);
        }
        // The level 4 staff hits for 4 to 8, and both attack bonuses, 2 + 3, shift that to 9 to
        // 13. The narrow bands also demand that hits come close to both ends; spread evenly, about
        // 62 of the 5000 would fall in each.
        Assert.InRange(low, 4 + 5, 4 + 5 + 0.05f);
        Assert.InRange(high, 8 + 5 - 0.05f, 8 + 5);
        Assert.Equal("Staff", Bag.GetArmeType());
    }

    [Fact]
    public void AnimationNumbers()
    {
        Wear("Staff", 1, 0, 2);
        Wear("Orb", 1, 3, 6);
        Wear("Helmet", 1, 0, 4);
        // The numbers are the last argument given to Wear. The empty neck slot gives 0, as does
        // the unknown slot name below.
        Assert.Equal((2, 6, 4, 0), (Bag.GetAnimNum("Right"), Bag.GetAnimNum("Left"), Bag.GetAnimNum("Head"), Bag.GetAnimNum("Neck")));
        Assert.Equal(0, Bag.GetAnimNum("Tail"));

        GlobalVars.Classe = "Archer";
        Wear("Bow", 1, 0, 3);
        Wear("Quiver", 1, 2, 5);
        // A quiver in the left hand reports 0 in spite of its aspect 5, where the orb reported its
        // own.
        Assert.Equal(0, Bag.GetAnimNum("Left"));
    }
}
