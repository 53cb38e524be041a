/*
 * Supplies the trait texts of special enemies, ids 270 to 287, to the text table. AddEnemies hands
 * r each id with its English, French and Russian string, in that order. No row holds a marker, so
 * TextCell.Render returns the stored literal as it is, whatever variables it is given.
 */
namespace Umbrafell.Texts;

// Traits of special enemies, shown on the HUD.
internal static partial class TextTable
{
    private static void AddEnemies(Rows r)
    {
        r.Add(270, "Throws poisoned balls",
                   "Lance des boules empoisonnées",
                   "Бросает ядовитые шары");
        r.Add(271, "Resurects Skeletons",
                   "Ressuscite les squelettes",
                   "Воскрешает скелетов");
        r.Add(272, "All magic immunity",
                   "Immunité à toute magie",
                   "Иммунитет ко всей магии");
        r.Add(273, "Life leech",
                   "Vol de vie",
                   "Похищение жизни");
        // The immunities are not consecutive: all magic is 272, fire 274, ice 285 and lightning
        // 286, so no base id plus an element index reaches them.
        r.Add(274, "Fire immunity",
                   "Immunité au feu",
                   "Иммунитет к огню");
        r.Add(275, "Extra damage",
                   "Dégâts accrus",
                   "Повышенный урон");
        r.Add(276, "Very fast",
                   "Très rapide",
                   "Высокая скорость");
        r.Add(277, "Extra Health",
                   "Vie accrue",
                   "Повышенное здоровье");
        r.Add(278, "Electrified",
                   "Sous tension",
                   "Под напряжением");
        r.Add(279, "Throws Fireballs",
                   "Lance des boules de feu",
                   "Бросает огненные шары");
        r.Add(280, "Throws Iceballs",
                   "Lance des boules de glace",
                   "Бросает ледяные шары");
        r.Add(281, "Ice ring",
                   "Anneau de glace",
                   "Ледяное кольцо");
        // Ids 282 to 284 go fire, ice, poison, with no lightning row; 285 is an immunity again, so
        // an index of 3 counted from here would show ice immunity.
        r.Add(282, "Gives fire damage",
                   "Inflige des dégâts de feu",
                   "Наносит урон огнем");
        r.Add(283, "Gives ice damage",
                   "Inflige des dégâts de glace",
                   "Наносит урон льдом");
        r.Add(284, "Gives poison damage",
                   "Inflige des dégâts de poison",
                   "Наносит урон ядом");
        r.Add(285, "Ice immunity",
                   "Immunité à la glace",
                   "Иммунитет ко льду");
        r.Add(286, "Lightning immunity",
                   "Immunité à la foudre",
                   "Иммунитет к молнии");
        r.Add(287, "Physical attacks resistance",
                   "Résistance aux attaques physiques",
                   "Сопротивление физическим атакам");
    }
}
