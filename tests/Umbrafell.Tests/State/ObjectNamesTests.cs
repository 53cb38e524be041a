/*
 * Pins the words GlobalVars gives for minions, item types and item titles in English, French and
 * Russian. The language is a global that each lookup reads when called, so the tests set it just
 * before asking. The first two theories try four codes per row, the last being one that must fall
 * back to English.
 */
namespace Umbrafell.Tests.State;

public class ObjectNamesTests : GlobalStateTest
{
    /// <summary>
    /// Class names match by exact case, so "archer" gives an empty word, as do an empty and a null
    /// class.
    /// </summary>
    [Theory]
    [InlineData("Wizard", "clone", "clone", "клон")]
    [InlineData("Warrior", "efreet", "efreet", "ифрит")]
    [InlineData("Archer", "fairy", "fée", "фея")]
    [InlineData("Necro", "lich", "liche", "лич")]
    [InlineData("Paladin", "golem", "golem", "голем")]
    [InlineData("archer", "", "", "")]
    [InlineData("", "", "", "")]
    [InlineData(null, "", "", "")]
    public void Minion_word_follows_class_and_language(string? classe, string en, string fr, string ru)
    {
        GlobalVars.Classe = classe!;
        // The upper-case "FR" is not recognised as French and must give the English word.
        Assert.Equal(new[] { en, fr, ru, en }, new[] { "en", "fr", "ru", "FR" }.Select(code =>
        {
            GlobalVars.Language = code;
            return GlobalVars.GetMinionType();
        }));
    }

    /// <summary>
    /// Types without a word of their own, a lower-case "sword" and null give an empty string, not
    /// an error.
    /// </summary>
    [Theory]
    [InlineData("Sword", "sword", "épée", "меч")]
    [InlineData("Bow", "bow", "arc", "лук")]
    [InlineData("Staff", "staff", "bâton", "жезл")]
    [InlineData("Axe", "axe", "hache", "топор")]
    [InlineData("Armor", "armor", "armure", "броня")]
    [InlineData("Boots", "boots", "bottes", "ботинки")]
    [InlineData("Helmet", "helmet", "casque", "шлем")]
    [InlineData("Necklace", "necklace", "pendentif", "ожерелье")]
    [InlineData("Shield", "shield", "bouclier", "щит")]
    [InlineData("Orb", "orb", "orbe", "шар")]
    [InlineData("Quiver", "quiver", "carquois", "колчан")]
    [InlineData("PotionLife", "", "", "")]
    [InlineData("Gold", "", "", "")]
    [InlineData("sword", "", "", "")]
    [InlineData(null, "", "", "")]
    public void Item_type_names_by_language(string? type, string en, string fr, string ru)
    {
        Assert.Equal(new[] { en, fr, ru, en }, new[] { "en", "fr", "ru", "de" }.Select(code =>
        {
            GlobalVars.Language = code;
            return GlobalVars.SetObjectType(type);
        }));
    }

    /// <summary>
    /// The adjective follows the noun: Russian has темный for the helmet but темное for the
    /// necklace, and French puts a plural "basiques" after "bottes". Gold has no type name, so its
    /// title keeps the pattern's trailing space.
    /// </summary>
    [Theory]
    [InlineData("en", 343, "Boots", "basic boots")]
    [InlineData("fr", 343, "Boots", "bottes basiques")]
    [InlineData("fr", 342, "Sword", "épée magique")]
    [InlineData("ru", 344, "Helmet", "темный шлем")]
    [InlineData("ru", 344, "Necklace", "темное ожерелье")]
    [InlineData("en", 344, "Gold", "dark ")]
    public void Item_titles_combine_the_rarity_pattern_with_the_type_name(string code, int id, string type, string expected)
    {
        // Must come first, because both the pattern and the type name depend on the current
        // language.
        GlobalVars.Language = code;
        Assert.Equal(expected, GlobalVars.SetText(id, GlobalVars.SetObjectType(type), GlobalVars.GetObjectAgreement(type)));
    }
}
