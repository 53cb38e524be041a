/*
 * Cross-checks the static item tables against each other, without a scene or random draws. Bonus
 * slots, unique rows and description lines must name stats that their kind has, and each equipment
 * type needs an equip rule that agrees on slot and kind.
 */
namespace Umbrafell.Tests.Items;

// A table row naming a field its kind does not have would be written nowhere; these catch such slips.
public class TableTests
{
    /// <summary>
    /// These stats are accepted for every kind, even where kind.Has says no.
    /// </summary>
    private static readonly ItemStat[] Common = { ItemStat.BonusStr, ItemStat.BonusInt, ItemStat.BonusDex, ItemStat.BonusVit, ItemStat.BonusExp };

    private static bool Has(ItemKind kind, ItemStat stat) => kind.Has(stat) || Common.Contains(stat);

    [Fact]
    public void BonusSlotsFillFieldsOfTheirKind()
    {
        foreach (var kind in ItemKinds.All.Append(ItemKinds.OrbOrQuiver))
        {
            // The last running total must be 100, or the highest rolls would find no slot.
            Assert.Equal(100, kind.Ranges[^1]);
            foreach (var slot in kind.Slots.Where(s => s.Roll != BonusRoll.Skill))
                Assert.True(Has(kind, slot.Stat), $"{kind.Id}: {slot.Stat}");
        }
    }

    [Fact]
    public void UniqueRowsAndLinesUseFieldsOfTheirKind()
    {
        foreach (var kind in ItemKinds.All)
            for (int rare = 3; rare <= 5; rare++)
            {
                foreach (var f in UniqueTable.Find(kind.Id, rare)!.Fields.Where(f => !f.IsSkill))
                    Assert.True(Has(kind, f.Stat), $"{kind.Id} {rare}: {f.Stat}");
                // The lines are indexed by rarity minus 3, so rarities 3 to 5 read entries 0 to 2.
                // Other line kinds are skipped, as only Stat and Magic lines are checked for a
                // field.
                foreach (var line in DescriptionLines.Unique[kind.Id][rare - 3].Where(l => l.Kind is LineKind.Stat or LineKind.Magic))
                    Assert.True(Has(kind, line.Stat), $"{kind.Id} {rare} line {line.TextId}: {line.Stat}");
            }
        foreach (var (id, lines) in DescriptionLines.Random)
            foreach (var line in lines.Where(l => l.Kind is LineKind.Stat or LineKind.Magic))
                Assert.True(Has(ItemKinds.Get(id), line.Stat), $"{id} line {line.TextId}: {line.Stat}");
    }

    [Fact]
    public void EveryEquipmentTypeHasAnEquipRuleIntoItsOwnSlot()
    {
        foreach (var row in ItemTypes.Rows)
        {
            var rule = EquipRules.Find(row.Type);
            Assert.NotNull(rule);
            Assert.Equal(row.Slot, rule!.Slot);
            Assert.Equal(row.Kind, Inventory.SlotKind(row.Slot));
        }
    }
}
