using Umbrafell.Texts;

namespace Umbrafell;

/// <summary>The text lookup and the localized names that item titles and bonus lines are built from.</summary>
public static partial class GlobalVars
{
    /// <summary>
    /// Text <paramref name="Id"/> (0 … 422) in the current language, with the given variables (numbers already written as decimal text)
    /// in their places. An id outside the table gives ""; a null variable inserts nothing; any code but "fr" and "ru" reads English.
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
    public static string SetObjectType(string? Type) => Type switch
    {
        "Sword" => Localized("sword", "épée", "меч"),
        "Bow" => Localized("bow", "arc", "лук"),
        "Staff" => Localized("staff", "baton", "жезл"),
        "Axe" => Localized("axe", "hache", "топор"),
        "Armor" => Localized("armor", "armure", "броня"),
        "Boots" => Localized("boots", "bottes", "ботинки"),
        "Helmet" => Localized("helmet", "casque", "шлем"),
        "Necklace" => Localized("necklace", "pendentif", "ожерелье"),
        "Shield" => Localized("shield", "bouclier", "щит"),
        "Orb" => Localized("orb", "orbe", "шар"),
        "Quiver" => Localized("quiver", "carquois", "колчан"),
        _ => "",
    };

    private static string Localized(string english, string french, string russian) => LanguageIndex switch
    {
        1 => french,
        2 => russian,
        _ => english,
    };
}
