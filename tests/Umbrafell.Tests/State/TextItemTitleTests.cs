using Umbrafell.Tests.Items;

namespace Umbrafell.Tests.State;

/// <summary>Item titles agree with their noun in French and Russian, for every type at every rarity.</summary>
public class TextItemTitleTests : ItemTest
{
    // Rarity 0 to 5: basic, magical, exceptional, hero's, dark, summoning.
    private const int Rarities = 6;

    // The French noun and whether it is plural; the Russian noun and its basic, magical, exceptional and dark adjectives.
    [Theory]
    [InlineData("Sword",    "épée",      false, "меч",      "простой магический превосходный темный")]
    [InlineData("Bow",      "arc",       false, "лук",      "простой магический превосходный темный")]
    [InlineData("Staff",    "bâton",     false, "жезл",     "простой магический превосходный темный")]
    [InlineData("Axe",      "hache",     false, "топор",    "простой магический превосходный темный")]
    [InlineData("Armor",    "armure",    false, "броня",    "простая магическая превосходная темная")]
    [InlineData("Boots",    "bottes",    true,  "ботинки",  "простые магические превосходные темные")]
    [InlineData("Helmet",   "casque",    false, "шлем",     "простой магический превосходный темный")]
    [InlineData("Necklace", "pendentif", false, "ожерелье", "простое магическое превосходное темное")]
    [InlineData("Shield",   "bouclier",  false, "щит",      "простой магический превосходный темный")]
    [InlineData("Orb",      "orbe",      false, "шар",      "простой магический превосходный темный")]
    [InlineData("Quiver",   "carquois",  false, "колчан",   "простой магический превосходный темный")]
    public void Every_rarity_gives_a_title_that_agrees_with_the_type(string type, string fr, bool frPlural, string ru, string ruAdjectives)
    {
        string s = frPlural ? "s" : "";
        string[] french = { $"{fr} basique{s}", $"{fr} magique{s}", $"{fr} d'exception", $"{fr} du héros", $"{fr} sombre{s}", $"{fr} d'invocation" };
        string[] a = ruAdjectives.Split(' ');
        string[] russian = { $"{a[0]} {ru}", $"{a[1]} {ru}", $"{a[2]} {ru}", $"{ru} героя", $"{a[3]} {ru}", $"{ru} призыва" };

        Assert.Equal(french.Select(Equipment.UpperFirst), Titles(type, "fr"));
        Assert.Equal(russian.Select(Equipment.UpperFirst), Titles(type, "ru"));
    }

    private IEnumerable<string> Titles(string type, string language)
    {
        GlobalVars.Language = language;
        var item = Make(type, 1, 1, 1);
        for (int rare = 0; rare < Rarities; rare++)
        {
            // Set after generation: a kind that is never basic still shows a basic title when one is loaded.
            item.Rare = rare;
            item.UpdateTexts();
            yield return item.Titre;
        }
    }
}
