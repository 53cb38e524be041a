/*
 * Turns items into ItemsDatas records and back. The base class handles the common fields, then
 * equipment adds the stats listed in Kind.Fields and its skill array. Both directions walk that
 * same list, so a stat missing from it is not carried over by these loops.
 */
namespace Umbrafell;

// The save form: the common fields here, each kind adds its own.
public partial class Dropped
{
    public virtual ItemsDatas Save() => new()
    {
        Type = Type,
        Titre = Titre,
        Special = Special,
        Main = Main,
        Price = Price,
        Rare = Rare,
        Aspect = Aspect,
        Favorite = Favorite,
        BonusStr = BonusStr,
        BonusInt = BonusInt,
        BonusDex = BonusDex,
        BonusVit = BonusVit,
        BonusExp = BonusExp,
    };

    /// <summary>Restores from the save form; the texts come back in the language they were written in.</summary>
    public virtual void Load(ItemsDatas data)
    {
        Type = data.Type ?? "";
        Titre = data.Titre ?? "";
        Special = data.Special ?? "";
        Main = data.Main ?? "";
        Price = data.Price;
        Rare = data.Rare;
        Aspect = data.Aspect;
        Favorite = data.Favorite;
        BonusStr = data.BonusStr;
        BonusInt = data.BonusInt;
        BonusDex = data.BonusDex;
        BonusVit = data.BonusVit;
        BonusExp = data.BonusExp;
    }
}

public abstract partial class Equipment
{
    public override ItemsDatas Save()
    {
        var data = base.Save();
        foreach (var stat in Kind.Fields) ItemRecords.Field(data, stat) = Field(stat);
        // The record gets its own array, because re-scaling a unique item writes into the live
        // one.
        data.BonusSkill = (int[])SkillBonus.Clone();
        return data;
    }

    public override void Load(ItemsDatas data)
    {
        // Must run first: it restores Type, on which an off-hand item's Kind, and so the field
        // list below, depends.
        base.Load(data);
        foreach (var stat in Kind.Fields) Field(stat) = ItemRecords.Field(data, stat);
        var saved = data.BonusSkill;
        var skills = new int[8];
        if (saved == null || saved.Length != skills.Length)
            GlobalVars.Services.Log.Write($"Load {Type}: the skill bonus has {saved?.Length ?? 0} entries instead of 8; missing ones read 0.");
        // A saved array of 5 fills indexes 0 to 4 and leaves 5 to 7 at 0; entries past the eighth
        // are dropped.
        if (saved != null) Array.Copy(saved, skills, Math.Min(saved.Length, skills.Length));
        SkillBonus = skills;
    }
}
