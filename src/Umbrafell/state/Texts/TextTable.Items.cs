/*
 * Supplies the wording of items: what a bonus gives, what a potion does, and how a title is built
 * from a rarity and an item type. Rows are keyed by literal numbers, 205 to 228 and 330 to 345.
 * Many are patterns whose {Var1} and {Var2} are filled in later, and a longer form inside the
 * braces picks a word to suit the value. The languages may use the same placeholder differently,
 * so a change in the values passed has to be checked in all three columns.
 */
namespace Umbrafell.Texts;

// Item bonus lines, potions, and the title patterns by rarity.
internal static partial class TextTable
{
    private static void AddItems(Rows r)
    {
        // Bonus lines.
        r.Add(205, "Fire damage reduced by {Var1}%",
                   "Dégâts de feu réduits de {Var1}%",
                   "Урон от огня снижен на {Var1}%");
        r.Add(206, "Ice damage reduced by {Var1}%",
                   "Dégâts de glace réduits de {Var1}%",
                   "Урон от льда снижен на {Var1}%");
        r.Add(207, "Lightning damage reduced by {Var1}%",
                   "Dégâts de foudre réduits de {Var1}%",
                   "Урон от молнии снижен на {Var1}%");
        r.Add(208, "Poison damage reduced by {Var1}%",
                   "Dégâts de poison réduits de {Var1}%",
                   "Урон от яда снижен на {Var1}%");
        r.Add(209, "Experience: +{Var1}",
                   "Expérience : +{Var1}",
                   "Опыт: +{Var1}");
        r.Add(210, "Defense: +{Var1}",
                   "Défense : +{Var1}",
                   "Защита: +{Var1}");
        // The percent sign belongs to the text, so the value comes as a bare number: 5 gives
        // "Dodge: +5%".
        r.Add(211, "Dodge: +{Var1}%",
                   "Esquive : +{Var1}%",
                   "Уклонение: +{Var1}%");
        r.Add(212, "Strength: +{Var1}",
                   "Force : +{Var1}",
                   "Сила: +{Var1}");
        r.Add(213, "Intelligence: +{Var1}",
                   "Intelligence : +{Var1}",
                   "Интеллект: +{Var1}");
        r.Add(214, "Dexterity: +{Var1}",
                   "Dextérité : +{Var1}",
                   "Ловкость: +{Var1}");
        r.Add(215, "Vitality: +{Var1}",
                   "Vitalité : +{Var1}",
                   "Живучесть: +{Var1}");
        r.Add(216, "Attack speed: +{Var1}",
                   "Vitesse d'attaque : +{Var1}",
                   "Скорость атаки: +{Var1}");
        r.Add(217, "Attack: +{Var1}",
                   "Attaque : +{Var1}",
                   "Атака: +{Var1}");
        // English settles for "point(s)", while French and Russian list word forms after {Var1}.
        // French has two, as in 1 point and 2 points; Russian has three, as in 1 очко, 2 очка and
        // 5 очков, so their number and order must be kept.
        r.Add(218, "Add {Var1} point(s) to\ncapacity {Var2}",
                   "Ajoute {Var1} {Var1|point|points} à la\ncompétence {Var2}",
                   "Добавляет {Var1} {Var1|очко|очка|очков}\nк умению «{Var2}»");
        r.Add(219, "Each strike converts {Var1}%\nof the damage into mana",
                   "Chaque coup convertit {Var1}%\ndes dégâts en mana",
                   "Каждый удар превращает {Var1}%\nурона в ману");
        r.Add(220, "Each strike converts {Var1}%\nof the damage into life",
                   "Chaque coup convertit {Var1}%\ndes dégâts en vie",
                   "Каждый удар превращает {Var1}%\nурона в здоровье");
        r.Add(221, "+{Var1} fire damage",
                   "+{Var1} aux dégâts de feu",
                   "+{Var1} к урону огнем");
        r.Add(222, "+{Var1} ice damage",
                   "+{Var1} aux dégâts de glace",
                   "+{Var1} к урону льдом");
        r.Add(223, "Evolves with the hero's level",
                   "Évolue avec le niveau du héros",
                   "Растет вместе с уровнем героя");
        r.Add(224, "Magical damage reduced by {Var1}%",
                   "Dégâts magiques réduits de {Var1}%",
                   "Магический урон снижен на {Var1}%");
        r.Add(225, "+{Var1} to all attributes",
                   "+{Var1} à toutes les caractéristiques",
                   "+{Var1} ко всем характеристикам");
        r.Add(226, "Damage: {Var1} - {Var2}",
                   "Dégâts : {Var1}–{Var2}",
                   "Урон: {Var1}–{Var2}");
        // Shows a plain value, 12 giving "Defense: 12"; row 210 is the form for a gain, "Defense:
        // +12".
        r.Add(227, "Defense: {Var1}",
                   "Défense : {Var1}",
                   "Защита: {Var1}");
        // French and Russian put {Var1} in brackets, so the inserted name need not be inflected to
        // fit the sentence.
        r.Add(228, "Increase the number of\nsummoned {Var1}",
                   "Augmente le nombre\nd'invocations ({Var1})",
                   "Увеличивает число\nпризванных существ ({Var1})");

        // Potions.
        r.Add(330, "Life Potion",
                   "Potion de vie",
                   "Зелье здоровья");
        // Potions come in pairs: an even id for the name, the next odd id for the effect. The 25%
        // is fixed text, so a change in the potion's strength must be repeated here in each
        // language.
        r.Add(331, "Restore 25% of\nyour maximum Life",
                   "Rend 25% de\nvotre vie maximale",
                   "Восстанавливает 25%\nмаксимума здоровья");
        r.Add(332, "Mana Potion",
                   "Potion de mana",
                   "Зелье маны");
        r.Add(333, "Restore 50% of\nyour maximum Mana",
                   "Rend 50% de\nvotre mana maximal",
                   "Восстанавливает 50%\nмаксимума маны");
        r.Add(334, "Attributes Potion",
                   "Potion de caractéristique",
                   "Зелье характеристик");
        r.Add(335, "Gives 1 attribute\npoint to the hero",
                   "Donne 1 point de\ncaractéristique au héros",
                   "Дает герою 1 очко\nхарактеристик");
        r.Add(336, "Skill Potion",
                   "Potion de compétence",
                   "Зелье умений");
        r.Add(337, "Gives 1 skill point\nto the hero",
                   "Donne 1 point de\ncompétence au héros",
                   "Дает герою 1 очко\nумений");
        r.Add(338, "Reset Potion",
                   "Potion d'oubli",
                   "Зелье забвения");
        r.Add(339, "Resets the skill\npoints of the hero",
                   "Réinitialise les points\nde compétence du héros",
                   "Сбрасывает очки\nумений героя");

        // Titles by rarity: {Var1} is the item type's name, {Var2} what the adjective agrees with (GlobalVars.GetObjectAgreement):
        // in French the plural ending ("s" for boots), in Russian the noun's gender or plural.
        r.Add(340, "hero's {Var1}",
                   "{Var1} du héros",
                   "{Var1} героя");
        // The Russian adjective must match its noun, so {Var2} chooses among m, f, n and p: f
        // gives "превосходная". French leaves {Var2} out because "d'exception" does not vary.
        r.Add(341, "exceptional {Var1}",
                   "{Var1} d'exception",
                   "{Var2=m:превосходный|f:превосходная|n:превосходное|p:превосходные} {Var1}");
        // French pastes {Var2} in as an ending, so "bottes" with "s" gives "bottes magiques",
        // while Russian uses it as a selector. The value to pass therefore depends on the
        // language.
        r.Add(342, "magical {Var1}",
                   "{Var1} magique{Var2}",
                   "{Var2=m:магический|f:магическая|n:магическое|p:магические} {Var1}");
        // Titles do not follow the rank order of AddInventory: basic is RarityFirst + 0 there but
        // row 343 here, and the hero's rarity is rank 3 there but row 340 here. Adding a rank to
        // 340 would give the wrong title.
        r.Add(343, "basic {Var1}",
                   "{Var1} basique{Var2}",
                   "{Var2=m:простой|f:простая|n:простое|p:простые} {Var1}");
        r.Add(344, "dark {Var1}",
                   "{Var1} sombre{Var2}",
                   "{Var2=m:темный|f:темная|n:темное|p:темные} {Var1}");
        r.Add(345, "summoning {Var1}",
                   "{Var1} d'invocation",
                   "{Var1} призыва");
    }
}
