/*
 * Supplies the item panel's labels as rows added to the Rows it is handed. Each row pairs an id
 * with one text per language, in the fixed order English, French, Russian. No text here has a
 * placeholder, so each is complete as written.
 */
namespace Umbrafell.Texts;

// The item panel's own words: the rarity of an item, and what equipping it would change.
internal static partial class TextTable
{
    /// <summary>
    /// The three texts are plain strings told apart by position alone: two swapped languages still
    /// compile and appear as wrong words on screen.
    /// </summary>
    private static void AddInventory(Rows r)
    {
        r.Add(TextIds.RarityFirst, "Basic item",
                                   "Objet basique",
                                   "Простой предмет");
        // A rarity's id is RarityFirst plus its rank, counted from 0, so rank 2 gives "Exceptional
        // item". A row inserted in the middle would shift the name of every later rank.
        r.Add(TextIds.RarityFirst + 1, "Magical item",
                                       "Objet magique",
                                       "Магический предмет");
        r.Add(TextIds.RarityFirst + 2, "Exceptional item",
                                       "Objet d'exception",
                                       "Превосходный предмет");
        r.Add(TextIds.RarityFirst + 3, "Hero's set",
                                       "Ensemble du héros",
                                       "Комплект героя");
        r.Add(TextIds.RarityFirst + 4, "Dark set",
                                       "Ensemble sombre",
                                       "Темный комплект");
        // Rank 5 is the last here, so the five ids after RarityFirst must stay free of other
        // texts.
        r.Add(TextIds.RarityFirst + 5, "Summoning set",
                                       "Ensemble d'invocation",
                                       "Комплект призыва");
        r.Add(TextIds.IfEquipped, "If equipped:",
                                  "Si équipé :",
                                  "Если надеть:");
        // Bare name with no number, unlike rows 205 to 208 in AddItems, which carry the value
        // inside the sentence.
        r.Add(TextIds.FireResistance, "Fire resistance",
                                      "Résistance au feu",
                                      "Сопротивление огню");
        r.Add(TextIds.IceResistance, "Ice resistance",
                                     "Résistance à la glace",
                                     "Сопротивление льду");
        r.Add(TextIds.PoisonResistance, "Poison resistance",
                                        "Résistance au poison",
                                        "Сопротивление яду");
        r.Add(TextIds.LightningResistance, "Lightning resistance",
                                           "Résistance à la foudre",
                                           "Сопротивление молнии");
        r.Add(TextIds.LifeLeech, "Life leech",
                                 "Vol de vie",
                                 "Похищение жизни");
        r.Add(TextIds.ManaLeech, "Mana leech",
                                 "Vol de mana",
                                 "Похищение маны");
        r.Add(TextIds.Minions, "Summoned minions",
                               "Serviteurs invoqués",
                               "Призванные слуги");
    }
}
