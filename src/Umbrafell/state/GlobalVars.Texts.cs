using Umbrafell.Texts;

namespace Umbrafell;

/// <summary>The text lookup and the localized names that item titles and bonus lines are built from.</summary>
public static partial class GlobalVars
{
    /// <summary>
    /// Text <paramref name="Id"/> (0 … <see cref="TextIds.Last"/>) in the current language, with the given variables in their places.
    /// Numbers come as plain decimal text ("12", "-40", "5.5") and are written the language's way ("5,5", "5 000");
    /// an id outside the table gives ""; a null variable inserts nothing; any code but "fr" and "ru" reads English.
    /// </summary>
    public static string SetText(int Id, string? Var1 = "", string? Var2 = "", string? Var3 = "") =>
        TextTable.Get(Id, LanguageIndex, Var1, Var2, Var3);

    /// <summary>The lower-case word for the ally the current class summons; "" for an unknown class.</summary>
    public static string GetMinionType() => Classe switch
    {
        "Wizard" => Localized("clone", "clone", "клон"),
        "Warrior" => Localized("efreet", "efreet", "ифрит"),
        "Archer" => Localized("fairy", "fée", "фея"),
        "Necro" => Localized("lich", "liche", "лич"),
        "Paladin" => Localized("golem", "golem", "голем"),
        _ => "",
    };

    /// <summary>The lower-case name of an item type as item titles show it; "" for a type that has none (potions, gold, unknown).</summary>
    public static string SetObjectType(string? Type) => ItemTypes.Find(Type)?.Name.In(LanguageIndex).Word ?? "";

    /// <summary>
    /// The variable that makes a title's adjective agree with the type's name (Var2 of ids 340 … 345): in French the plural
    /// ending ("s" for boots), in Russian the noun's gender or plural ("m", "f", "n", "p"); "" in English and for other types.
    /// </summary>
    public static string GetObjectAgreement(string? Type)
    {
        int language = LanguageIndex;
        return ItemTypes.Find(Type)?.Name.In(language).AgreementIn(language) ?? "";
    }

    private static string Localized(string english, string french, string russian) => LanguageIndex switch
    {
        1 => french,
        2 => russian,
        _ => english,
    };
}
