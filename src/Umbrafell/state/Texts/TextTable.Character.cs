/*
 * Supplies the wording of the hero's pages to the text table: ids 59 to 84 for labels and lines,
 * 295 to 298 for the attribute tips. AddCharacter hands r one row per id, in the column order
 * English, French, Russian that TextCell.Parse numbers 0, 1 and 2. Two swapped strings would still
 * compile and show the wrong language. Screens ask for texts by id, so rewording a row is local,
 * while renumbering one also touches whoever asks for it.
 */
namespace Umbrafell.Texts;

// Bag, equipment, status and skill pages, and the tips on the four attributes.
internal static partial class TextTable
{
    private static void AddCharacter(Rows r)
    {
        r.Add(59, "Equipped",
                  "Équipé",
                  "Надето");
        r.Add(60, "Character",
                  "Personnage",
                  "Персонаж");
        // Ids 61 to 64 run strength, dexterity, intelligence, vitality, and the tips further down
        // keep that order 234 higher: dexterity is 62 and its tip 296.
        r.Add(61, "Strength",
                  "Force",
                  "Сила");
        r.Add(62, "Dexterity",
                  "Dextérité",
                  "Ловкость");
        r.Add(63, "Intelligence",
                  "Intelligence",
                  "Интеллект");
        r.Add(64, "Vitality",
                  "Vitalité",
                  "Живучесть");
        r.Add(65, "Health",
                  "Vie",
                  "Здоровье");
        r.Add(66, "Mana",
                  "Mana",
                  "Мана");
        r.Add(67, "Damage",
                  "Dégâts",
                  "Урон");
        r.Add(68, "Defense",
                  "Défense",
                  "Защита");
        r.Add(69, "Dodge",
                  "Esquive",
                  "Уклонение");
        r.Add(70, "Speed",
                  "Vitesse",
                  "Скорость");
        r.Add(71, "Resistance",
                  "Résistance",
                  "Сопротивление");
        // Fire, ice, poison, lightning is also the order of TextIds.FireResistance to
        // LightningResistance, 432 to 435.
        r.Add(72, "Fire",
                  "Feu",
                  "Огонь");
        r.Add(73, "Ice",
                  "Glace",
                  "Лед");
        r.Add(74, "Poison",
                  "Poison",
                  "Яд");
        r.Add(75, "Lightning",
                  "Foudre",
                  "Молния");
        r.Add(76, "Exp",
                  "Exp",
                  "Опыт");
        r.Add(77, "Gold",
                  "Or",
                  "Золото");
        r.Add(78, "Inventory",
                  "Inventaire",
                  "Инвентарь");
        r.Add(79, "Skills",
                  "Compétences",
                  "Умения");
        // The marker must be spelled {Var1} exactly, because TextCell.Parse leaves other braces as
        // plain text: {var1} would be shown as typed, without an error.
        r.Add(80, "Requires Level {Var1}",
                  "Niveau {Var1} requis",
                  "Требуется уровень {Var1}");
        r.Add(81, "Level {Var1}\nNext",
                  "Niveau {Var1}\nSuivant",
                  "Уровень {Var1}\nСледующий");
        r.Add(82, "Level {Var1}",
                  "Niveau {Var1}",
                  "Уровень {Var1}");
        r.Add(83, "Remaining points: {Var1}",
                  "Points restants : {Var1}",
                  "Осталось очков: {Var1}");
        r.Add(84, "Close",
                  "Fermer",
                  "Закрыть");

        // Tips beside the attributes on the level-up panel.
        r.Add(295, "Increase attack power and defence",
                   "Augmente l'attaque et la défense",
                   "Повышает силу атаки и защиту");
        // Each column carries its own \n, since TextCell.Render copies literals unchanged and adds
        // no line breaks.
        r.Add(296, "Increase dodge value and attack\nspeed",
                   "Augmente l'esquive et la vitesse\nd'attaque",
                   "Повышает уклонение и скорость\nатаки");
        r.Add(297, "Increase magic power and spell\nspeed",
                   "Augmente la puissance magique et\nla vitesse des sorts",
                   "Повышает силу магии и скорость\nзаклинаний");
        r.Add(298, "Increase life max",
                   "Augmente la vie maximale",
                   "Повышает максимум здоровья");
    }
}
