using System.Globalization;
using System.Text;

namespace Umbrafell;

/// <summary>
/// Base of the six kinds of equipment. Generation, re-scaling, texts, copying and saving are written once here and
/// read the kind's tables (<see cref="ItemKind"/>, <see cref="UniqueTable"/>, <see cref="DescriptionLines"/>);
/// a kind class only declares its fields and the few rules that are its own.
/// </summary>
public abstract partial class Equipment : Dropped
{
    /// <summary>The tables of this kind (for an off-hand item they depend on its type).</summary>
    public abstract ItemKind Kind { get; }

    /// <summary>The kind's skill bonus array, eight entries: points added to the class's skill of each index.</summary>
    protected abstract ref int[] SkillBonus { get; }

    public int[] GetBonusSkill() => SkillBonus;

    /// <summary>The skill bonus of one index, 0 outside 0 to 7.</summary>
    public int GetSkillBonus(int index)
    {
        var skills = SkillBonus;
        return (uint)index < (uint)skills.Length ? skills[index] : 0;
    }

    // ---------------- generation ----------------

    /// <summary>Some kinds are never basic: a basic request becomes magical.</summary>
    protected virtual bool NeverBasic(string type) => false;

    public override void Init(int level, int rare, int aspect, string type)
    {
        type ??= "";
        if (rare == 0 && NeverBasic(type)) rare = 1;
        Rare = rare;
        Type = type;
        Aspect = aspect;
        if (rare is < 0 or > 5) GlobalVars.Services.Log.Write($"Item {type}: rarity {rare} is outside 0 to 5; it gets no bonus.");

        var random = GlobalVars.Services.Random;
        var kind = Kind;
        int L = level;
        var flags = new bool[kind.Slots.Length];
        // The draw runs for every rarity (a hero's item draws its set and ignores it), so the random sequence is the same.
        GlobalVars.CreateBonusList(kind.Count.Count(L, Rare), kind.Ranges, flags);

        var unique = UniqueTable.Find(kind.Id, Rare);
        if (unique != null)
        {
            ApplyUnique(unique, L);
        }
        else
        {
            Price = (150 * Rare + 50) * L;
            for (int k = 0; k < flags.Length; k++) if (flags[k]) RollBonus(kind.Slots[k], L, random);
        }
        FinishStats(L, unique != null);
        UpdateTexts();
    }

    private void RollBonus(BonusSlot slot, int L, Engine.GameRandom random)
    {
        if (slot.Roll == BonusRoll.Skill)
        {
            int index = ItemFormulas.RollSkillIndex(random);
            SkillBonus[index] = L;
            Price += slot.PriceFactor * index;
            return;
        }
        int value = slot.Roll switch
        {
            BonusRoll.Exp => ItemFormulas.RollExp(L, random),
            BonusRoll.Speed => ItemFormulas.Speed(L),
            BonusRoll.Attribute => ItemFormulas.RollAttribute(L, random),
            BonusRoll.Attack => ItemFormulas.RollAttack(L, random),
            BonusRoll.Magic => ItemFormulas.RollMagic(L, random),
            BonusRoll.Leech => ItemFormulas.Leech(L),
            BonusRoll.Resist => ItemFormulas.RollResist(L, random),
            BonusRoll.DefenseBonus => ItemFormulas.RollDefenseBonus(L, random),
            BonusRoll.Dodge => ItemFormulas.RollDodge(L, random),
            _ => 0,
        };
        Field(slot.Stat) = value;
        if (slot.Roll == BonusRoll.Magic) Field(ItemStat.MagicType) = ItemFormulas.RollMagicType(random);
        Price += slot.PriceFactor * value;
    }

    private void ApplyUnique(UniqueRow row, int L)
    {
        Price = row.Price(L);
        foreach (var f in row.Fields)
        {
            if (f.IsSkill) SkillBonus[f.SkillIndex] = f.Value(L);
            else Field(f.Stat) = f.Value(L);
        }
    }

    /// <summary>After the bonuses: the damage of a weapon, the defence of an armour piece.</summary>
    protected virtual void FinishStats(int L, bool unique)
    {
        var defence = Kind.Defence;
        if (defence != null && !unique)
            Defense = defence.Roll(L, ItemTypes.AspectGroup(Aspect), Rare, Get(ItemStat.BonusDef), GlobalVars.Services.Random);
        if (ItemTypes.IsOrbOrQuiver(Type)) Defense = 0;
    }

    /// <summary>The defence field, for the kinds that have one.</summary>
    private ref int Defense => ref Field(ItemStat.Defense);

    /// <summary>Sets a unique item's price and fields again for the hero's current level, one level above the best drop.</summary>
    public void UpdateUniqueObject()
    {
        var row = UniqueTable.Find(Kind.Id, Rare);
        if (row == null) return;
        int L = HeroLink.Level / 4 + 1;
        ApplyUnique(row, L);
        OnRescaled(L);
        if (ItemTypes.IsOrbOrQuiver(Type)) Defense = 0;
        UpdateTexts();
    }

    protected virtual void OnRescaled(int L) { }

    // ---------------- texts ----------------

    public override void UpdateTexts()
    {
        string title = GlobalVars.SetText(DescriptionLines.TitleId(Rare), GlobalVars.SetObjectType(Type), GlobalVars.GetObjectAgreement(Type), "");
        Titre = UpperFirst(title);

        var sb = new StringBuilder();
        NbLines = 0;
        bool unique = IsUnique;
        var lines = unique ? DescriptionLines.Unique[Kind.Id][Rare - 3] : DescriptionLines.Random[Kind.Id];
        foreach (var line in lines) WriteLine(sb, line, always: unique);
        Special = sb.ToString();

        var main = MainLine();
        if (main != null) Main = main;
    }

    /// <summary>The main line (damage or defence), or null for the kinds that show none.</summary>
    protected abstract string? MainLine();

    private void WriteLine(StringBuilder sb, DescLine line, bool always)
    {
        switch (line.Kind)
        {
            case LineKind.Plain:
                Append(sb, GlobalVars.SetText(line.TextId), line.TextId);
                break;
            case LineKind.Minion:
                Append(sb, GlobalVars.SetText(line.TextId, GlobalVars.GetMinionType()), line.TextId);
                break;
            case LineKind.Skill:
                AppendSkill(sb, line.SkillIndex);
                break;
            case LineKind.AllSkills:
                for (int k = 0; k < SkillBonus.Length; k++) if (SkillBonus[k] > 0) AppendSkill(sb, k);
                break;
            case LineKind.Magic:
            {
                int value = Get(ItemStat.BonusMagic);
                if (!always && value <= 0) break;
                int id = Get(ItemStat.MagicType) == 0 ? DescriptionLines.FireDamageId : DescriptionLines.IceDamageId;
                Append(sb, GlobalVars.SetText(id, Number(value)), id);
                break;
            }
            default:
            {
                int value = Get(line.Stat);
                if (!always && value <= 0) break;
                Append(sb, GlobalVars.SetText(line.TextId, Number(value)), line.TextId);
                break;
            }
        }
    }

    private void AppendSkill(StringBuilder sb, int index) =>
        Append(sb, GlobalVars.SetText(DescriptionLines.SkillLineId, Number(GetSkillBonus(index)), SkillNames.Get(index)), DescriptionLines.SkillLineId);

    private void Append(StringBuilder sb, string text, int id)
    {
        sb.Append(text).Append(id == DescriptionLines.ExperienceLineId ? "%\n" : "\n");
        NbLines++;
    }

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"magical sword" → "Magical sword"; also for accented and Cyrillic first letters.</summary>
    public static string UpperFirst(string text)
    {
        if (text.Length == 0) return text;
        char first = char.ToUpperInvariant(text[0]);
        return first == text[0] ? text : first + text[1..];
    }

    // ---------------- copying ----------------

    public override void Copy(Dropped Object)
    {
        base.Copy(Object);
        Aspect = Object.Aspect;
        Favorite = Object.Favorite;
        BonusStr = Object.BonusStr;
        BonusInt = Object.BonusInt;
        BonusDex = Object.BonusDex;
        BonusVit = Object.BonusVit;
        BonusExp = Object.BonusExp;
        var source = SameKindOn(Object);
        if (source == null)
        {
            GlobalVars.Services.Log.Write($"Copy: \"{Object.Type}\" is not a {GetType().Name}; only its common fields were taken.");
            return;
        }
        foreach (var stat in Kind.Fields) Field(stat) = source.Field(stat);
        // Own array: re-scaling one copy must not change the other.
        SkillBonus = (int[])source.SkillBonus.Clone();
    }

    private Equipment? SameKindOn(Dropped other)
    {
        if (other.GetType() == GetType()) return (Equipment)other;
        if (other.GameObject == null) return null;
        foreach (var c in other.GameObject.Components)
            if (c.GetType() == GetType()) return (Equipment)c;
        return null;
    }
}
