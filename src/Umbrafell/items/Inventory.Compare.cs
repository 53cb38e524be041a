namespace Umbrafell;

// What equipping a bag item would change: the sheet's figures worked out with the item in its slot (and an off-hand
// the new weapon would push out taken off), against the figures now. Each figure that moves gives a line with its
// sign, so better and worse read without the colours.
public partial class Inventory
{
    /// <summary>A figure the comparison looks at: its name's text id (−1: a skill's name), whether it is a percentage.</summary>
    private readonly record struct Figure(int TextId, bool Percent);

    private static readonly Figure[] Figures =
    {
        new(67, false), new(68, false), new(69, true), new(70, false),
        new(61, false), new(62, false), new(63, false), new(64, false), new(76, false),
        new(TextIds.FireResistance, true), new(TextIds.IceResistance, true), new(TextIds.PoisonResistance, true), new(TextIds.LightningResistance, true),
        new(TextIds.LifeLeech, true), new(TextIds.ManaLeech, true), new(TextIds.Minions, false),
    };

    private const int SkillFigures = 8;

    /// <summary>The lines of what equipping <paramref name="item"/> into <paramref name="slot"/> would change, in the sheet's order; none without a hero.</summary>
    public List<StatChange> CompareWithEquipped(Dropped item, EquipSlot slot)
    {
        var changes = new List<StatChange>();
        if (item is not Equipment equipment || GlobalVars.Sprite is not { } hero) return changes;
        var before = new float[Figures.Length + SkillFigures];
        var after = new float[before.Length];
        Measure(hero, before);
        var old = GetSlot(slot);
        var oldLeft = Left;
        SetSlot(slot, equipment);
        if (slot == EquipSlot.Right && Left != null && EquipRules.OffHandFalls(Left.Type, equipment.Type)) Left = null;
        Measure(hero, after);
        SetSlot(slot, old);
        Left = oldLeft;

        for (int k = 0; k < before.Length; k++)
        {
            double delta = Math.Round(after[k] - before[k], 1);
            if (delta == 0) continue;
            string name = k < Figures.Length ? GlobalVars.SetText(Figures[k].TextId) : GetSkillName(k - Figures.Length);
            string sign = delta > 0 ? "+" : "\u2212";
            string percent = k < Figures.Length && Figures[k].Percent ? "%" : "";
            changes.Add(new StatChange(name + " : " + sign + NumberFormat.Write(Math.Abs(delta)) + percent, Math.Sign(delta)));
        }
        return changes;
    }

    // The figures in the order of the table, then the eight skills' bonuses.
    private void Measure(PlayerManager h, float[] into)
    {
        int dex = h.Dexterity + GetBonusDex();
        int g = AttackDelay(dex);
        into[0] = (h.GetDegatsMin() + h.GetDegatsMax()) / 2;
        into[1] = GetTotalDef();
        into[2] = HeroFormulas.DodgeChance(GetBonusEsq(), dex, 0);
        into[3] = 26 - g;
        into[4] = GetBonusStr();
        into[5] = GetBonusDex();
        into[6] = GetBonusInt();
        into[7] = GetBonusVit();
        into[8] = GetBonusExp();
        into[9] = GetBonusFire();
        into[10] = GetBonusIce();
        into[11] = GetBonusPoison();
        into[12] = GetBonusLightning();
        into[13] = GetVolLife();
        into[14] = GetVolMana();
        into[15] = GetBonusMinion();
        for (int i = 0; i < SkillFigures; i++) into[Figures.Length + i] = GetBonusSkill(i);
    }
}
