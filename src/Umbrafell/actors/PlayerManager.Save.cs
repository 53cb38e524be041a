/*
 * Writes the hero to the current slot and reads it back under the same key. Save serializes the
 * record made by CreatePlayerDatas; Load copies it into the fields and ends by showing the aura. A
 * new field must be added to both to survive, and the maxima and allies are not recorded.
 */
using System.Numerics;

namespace Umbrafell;

// The hero's record in the slot.
public partial class PlayerManager
{
    public void Save() => GlobalVars.SerializeObject(CreatePlayerDatas(), GlobalVars.SlotKey(GlobalVars.Slot, GlobalVars.PlayerSubject));

    /// <summary>
    /// Spells refers to the hero's own list, not a copy, so later skill changes show in a record
    /// that is kept.
    /// </summary>
    public PlayerDatas CreatePlayerDatas() => new()
    {
        Class = GlobalVars.Classe,
        Dead = Dead,
        Life = Life,
        Mana = Mana,
        AuraType = AuraType,
        AttackType = AttackType,
        FlecheType = FlecheType,
        Level = Level,
        Strength = Strength,
        Intelligence = Intelligence,
        Dexterity = Dexterity,
        Vitality = Vitality,
        Experience = Experience,
        NextLevel = NextLevel,
        StartLevel = StartLevel,
        CaracPoints = CaracPoints,
        MagicPoints = MagicPoints,
        PotionMana = PotionMana,
        PotionLife = PotionLife,
        Gold = Gold,
        Spells = Skills,
    };

    /// <summary>Restores the hero from the slot; with no record the hero stays as it is.</summary>
    public void Load()
    {
        if (GlobalVars.DeserializeObject(GlobalVars.SlotKey(GlobalVars.Slot, GlobalVars.PlayerSubject)) is not PlayerDatas d) return;
        // An empty class keeps the current one.
        if (!string.IsNullOrEmpty(d.Class)) GlobalVars.Classe = d.Class;
        Dead = d.Dead;
        // NaN would spread through every later sum, so it is replaced by the maximum as it stands
        // before the attributes below are restored.
        Life = float.IsNaN(d.Life) ? MaxLife : d.Life;
        Mana = float.IsNaN(d.Mana) ? MaxMana : d.Mana;
        AuraType = d.AuraType;
        AttackType = d.AttackType;
        FlecheType = d.FlecheType;
        Level = d.Level;
        Strength = d.Strength;
        Intelligence = d.Intelligence;
        Dexterity = d.Dexterity;
        Vitality = d.Vitality;
        Experience = d.Experience;
        NextLevel = d.NextLevel;
        StartLevel = d.StartLevel;
        CaracPoints = d.CaracPoints;
        MagicPoints = d.MagicPoints;
        PotionMana = d.PotionMana;
        PotionLife = d.PotionLife;
        Gold = d.Gold;
        // A damaged list keeps the eight entries every skill screen expects.
        var spells = d.Spells ?? new List<int>();
        while (spells.Count < 8) spells.Add(0);
        // The hero takes over the record's list itself; entries beyond eight are kept.
        Skills = spells;
        CreateAura();
    }

    /// <summary>
    /// Ordered by AuraType minus one: type 3 shows the shield, raised by 0.15. Reordering the rows
    /// would change what saved auras show.
    /// </summary>
    private static readonly (string Template, float Y)[] AuraEffects =
    {
        ("Effect/RedCircle", 0f),
        ("Effect/BlueCircle", -0.07f),
        ("Effect/Shield", 0.15f),
        ("Effect/YellowCircle", 0f),
        ("Effect/RedBubbles", -0.02f),
        ("Effect/HolyAura", 0f),
    };

    /// <summary>Shows the effect of the active aura under the hero.</summary>
    public void CreateAura()
    {
        // Type 0 means no aura. An effect already held in Aura is not removed here; SwitchAura
        // destroys it before calling.
        if (AuraType < 1 || AuraType > AuraEffects.Length) return;
        var (template, y) = AuraEffects[AuraType - 1];
        if (!Host.Resources.HasTemplate(template))
        {
            // Only the picture is missing: AuraType stays set, so the aura's bonuses still count.
            GlobalVars.Services.Log.Write($"Aura effect \"{template}\" is not available yet.");
            return;
        }
        Aura = Scene.Instantiate(template, new Vector3(0, y, 0), GameObject);
    }
}
