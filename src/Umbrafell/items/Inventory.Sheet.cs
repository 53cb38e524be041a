/*
 * Fills the hero's sheet from the hero's own numbers and the bonuses of what is worn. FindSheet
 * collects the text boxes once, while the screen is set up, and the frame update then calls
 * UpdateSheet as long as the screen is open. Each row turns its figures into a key, and Changed
 * compares it with the one kept in _shown before any text is built. Opening the screen runs
 * ForceSheet, which spoils the kept keys so that each row is written afresh. Colours and the place
 * of the points panel do not go through the keys and are settled every frame.
 */
using System.Globalization;
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The character sheet, rewritten every frame while the screen is open. A label's text is rebuilt only when the numbers
// it shows have changed, so a steady frame makes no garbage.
public partial class Inventory
{
    /// <summary>A value the equipment raises, and any other value.</summary>
    public static readonly Color RaisedValue = new(0, 1, 0), PlainValue = new(1, 0.9f, 0.6f);

    /// <summary>
    /// Each name is an index into _shown, and Count must stay last because it gives that array its
    /// length.
    /// </summary>
    private enum Row { Level, Str, Dex, Int, Vit, Exp, Health, Mana, Damage, Defense, Dodge, Speed, Fire, Ice, Poison, Lightning, Gold, StrUp, DexUp, IntUp, VitUp, Points, Count }

    /// <summary>
    /// The key each row was last written with. The array starts at zero, so a row whose first value
    /// is 0 is written only because ForceSheet has run before.
    /// </summary>
    private readonly long[] _shown = new long[(int)Row.Count];
    private TextBox[] _rows = Array.Empty<TextBox>();

    /// <summary>
    /// Must run before FindScreen tracks the plus buttons, which are looked up here.
    /// </summary>
    private void FindSheet()
    {
        // Need throws when a text box is missing, so an incomplete sheet fails at set-up and not
        // in the middle of a frame.
        TextBox T(string name) => Need<TextBox>("Character/Texts/" + name);
        LevelTxt = T("LevelTxt");
        StrengthTxt = T("StrengthTxt");
        DexterityTxt = T("DexterityTxt");
        IntelligenceTxt = T("IntelligenceTxt");
        VitalityTxt = T("VitalityTxt");
        ExpTxt = T("ExpTxt");
        HealthTxt = T("HealthTxt");
        ManaTxt = T("ManaTxt");
        DamageTxt = T("DamageTxt");
        DefenseTxt = T("DefenseTxt");
        DodgeTxt = T("DodgeTxt");
        SpeedTxt = T("SpeedTxt");
        FireTxt = T("FireTxt");
        IceTxt = T("IceTxt");
        PoisonTxt = T("PoisonTxt");
        LightningTxt = T("LightningTxt");
        GoldTxt = T("GoldTxt");
        LevelUp = Part("Character/LevelUp");
        StrUpTxt = Need<TextBox>("Character/LevelUp/StrengthTxt");
        DexUpTxt = Need<TextBox>("Character/LevelUp/DexterityTxt");
        IntUpTxt = Need<TextBox>("Character/LevelUp/IntelligenceTxt");
        VitUpTxt = Need<TextBox>("Character/LevelUp/VitalityTxt");
        PlusStr = Part("Character/LevelUp/PlusStr");
        PlusDex = Part("Character/LevelUp/PlusDex");
        PlusInt = Part("Character/LevelUp/PlusInt");
        PlusVit = Part("Character/LevelUp/PlusVit");
        LeftCaracTxt = Need<TextBox>("Character/LevelUp/LeftPoints/Text");
        // Kept in the order of Row, so a row added to one belongs at the same place in the other.
        _rows = new[]
        {
            LevelTxt, StrengthTxt, DexterityTxt, IntelligenceTxt, VitalityTxt, ExpTxt, HealthTxt, ManaTxt, DamageTxt, DefenseTxt, DodgeTxt,
            SpeedTxt, FireTxt, IceTxt, PoisonTxt, LightningTxt, GoldTxt, StrUpTxt, DexUpTxt, IntUpTxt, VitUpTxt, LeftCaracTxt,
        };
        var labels = new List<TextBox>();
        foreach (var row in InventoryLayout.SheetRows) labels.Add(Need<TextBox>("Character/Labels/" + row.Label));
        _labels = labels.ToArray();
    }

    /// <summary>Makes every sheet label be written again on the next frame (the language changed).</summary>
    private void ForceSheet() => Array.Fill(_shown, long.MinValue);

    /// <summary>
    /// Stores the new key as it answers, so a caller that gets true must write the text at once: a
    /// second call with the same key returns false.
    /// </summary>
    private bool Changed(Row row, long key)
    {
        if (_shown[(int)row] == key) return false;
        _shown[(int)row] = key;
        return true;
    }

    /// <summary>
    /// Packs two numbers into one key, a in the upper 32 bits and b in the lower: 5 and 10 give
    /// 21474836490. The mask keeps a negative b from spreading its sign bits over a.
    /// </summary>
    private static long Pair(long a, long b) => (a << 32) ^ (b & 0xFFFFFFFFL);

    private void UpdateSheet()
    {
        var h = GlobalVars.Sprite;
        if (h == null) return;
        int str = GetBonusStr(), dex = GetBonusDex(), intel = GetBonusInt(), vit = GetBonusVit();
        // The key holds the number alone, so a change of language does not show until ForceSheet
        // runs.
        if (Changed(Row.Level, h.Level)) LevelTxt.Text = GlobalVars.SetText(82, Ui.UiNumbers.Get(h.Level));
        Number(Row.Str, StrengthTxt, h.Strength + str);
        Number(Row.Dex, DexterityTxt, h.Dexterity + dex);
        Number(Row.Int, IntelligenceTxt, h.Intelligence + intel);
        Number(Row.Vit, VitalityTxt, h.Vitality + vit);
        Ratio(Row.Exp, ExpTxt, h.Experience, h.NextLevel);
        // Rounded before the comparison, so life creeping from 57.3 to 57.4 stays 57 and rebuilds
        // nothing.
        Ratio(Row.Health, HealthTxt, (long)MathF.Round(h.Life), (long)MathF.Round(h.MaxLife));
        Ratio(Row.Mana, ManaTxt, (long)MathF.Round(h.Mana), (long)MathF.Round(h.MaxMana));
        float min = h.GetDegatsMin(), max = h.GetDegatsMax();
        // Keyed in tenths: 4.5 and 7.25 become 45 and 73.
        if (Changed(Row.Damage, Pair(Tenths(min), Tenths(max)))) DamageTxt.Text = Damage(min) + "-" + Damage(max);
        Number(Row.Defense, DefenseTxt, GetTotalDef());
        int dodge = HeroFormulas.DodgeChance(GetBonusEsq(), h.Dexterity, dex);
        Percent(Row.Dodge, DodgeTxt, dodge);
        int g = AttackDelay(h.Dexterity + dex), m = HeroFormulas.SpellCooldown(h.Intelligence, intel);
        bool wizard = GlobalVars.Classe == "Wizard";
        // Other classes do not show the spell speed, so a fixed −1 takes its place in the key and
        // a change in m rebuilds nothing for them.
        if (Changed(Row.Speed, Pair(g, wizard ? m : -1)))
            SpeedTxt.Text = wizard ? SpeedText(g, 26) + "\\" + SpeedText(m, 16) : SpeedText(g, 26);
        Percent(Row.Fire, FireTxt, GetBonusFire());
        Percent(Row.Ice, IceTxt, GetBonusIce());
        Percent(Row.Poison, PoisonTxt, GetBonusPoison());
        Percent(Row.Lightning, LightningTxt, GetBonusLightning());
        Number(Row.Gold, GoldTxt, h.Gold);

        // Set outside the keys because the colour can change while the total does not: 10 with a
        // bonus of 2 and 12 with none both read 12.
        Raised(StrengthTxt, str >= 1);
        Raised(DexterityTxt, dex >= 1);
        Raised(IntelligenceTxt, intel >= 1);
        Raised(VitalityTxt, vit >= 1);
        Raised(DamageTxt, GetBonusAtt() > 0 || str >= 1);
        Raised(DefenseTxt, GetBonusDef() > 0 || str > 0);
        Raised(DodgeTxt, GetBonusEsq() > 0 || dex > 0);
        Raised(SpeedTxt, dex > 0 || GetBonusSpeed() > 0 || (wizard && intel > 0));

        // The attribute-point panel is in view only while points wait to be spent.
        bool points = h.CaracPoints >= 1;
        var at = points ? Vector3.Zero : InventoryLayout.Hidden;
        if (LevelUp!.LocalPosition != at) LevelUp.LocalPosition = at;
        if (Changed(Row.Points, h.CaracPoints)) LeftCaracTxt.Text = GlobalVars.SetText(83, Ui.UiNumbers.Get(h.CaracPoints));
        // These four show the hero's own attribute without the equipment's bonus, unlike the
        // totals above.
        Base(Row.StrUp, StrUpTxt, 61, h.Strength);
        Base(Row.DexUp, DexUpTxt, 62, h.Dexterity);
        Base(Row.IntUp, IntUpTxt, 63, h.Intelligence);
        Base(Row.VitUp, VitUpTxt, 64, h.Vitality);
    }

    private void Number(Row row, TextBox box, long value)
    {
        if (Changed(row, value)) box.Text = NumberFormat.Write(value);
    }

    private void Percent(Row row, TextBox box, long value)
    {
        if (Changed(row, value)) box.Text = NumberFormat.Write(value) + "%";
    }

    /// <summary>
    /// Both numbers are in the key, so a higher maximum rewrites the row even when the current
    /// value stands still.
    /// </summary>
    private void Ratio(Row row, TextBox box, long value, long of)
    {
        if (Changed(row, Pair(value, of))) box.Text = NumberFormat.Write(value) + "/" + NumberFormat.Write(of);
    }

    private void Base(Row row, TextBox box, int label, int value)
    {
        if (Changed(row, value)) box.Text = GlobalVars.SetText(label) + " : " + NumberFormat.Write(value);
    }

    private static void Raised(TextBox box, bool raised) => box.Label.Color = raised ? RaisedValue : PlainValue;

    // Damage shows one decimal below 10 and none from 10 on.
    private static long Tenths(float v) => (long)MathF.Round(v * 10f, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Formatted with the invariant culture first, so the machine's regional settings do not affect
    /// what Localize receives.
    /// </summary>
    internal static string Damage(float v) =>
        NumberFormat.Localize(v < 10 ? v.ToString("0.0", CultureInfo.InvariantCulture) : v.ToString("0", CultureInfo.InvariantCulture), GlobalVars.LanguageIndex)!;

    /// <summary>Frames between two blows with what is worn now, by the same rule the hero fights with.</summary>
    internal int AttackDelay(int dexterity) => HeroFormulas.AttackInterval(GetCadence(), dexterity, 0, GetBonusSpeed(), slowed: false);

    // A speed is shown as "Max" when nothing can be faster, otherwise counted up from the slowest.
    private static string SpeedText(int delay, int top) => delay == 1 ? "Max" : NumberFormat.Write(top - delay);
}
