/*
 * Supplies the labels of the title, slot and achievements menus under the literal ids 0 to 11,
 * each with its English, French and Russian text and no placeholders.
 */
namespace Umbrafell.Texts;

// Title, slot, achievements and more-games menus.
internal static partial class TextTable
{
    private static void AddMenus(Rows r)
    {
        // The arrow is part of the text; row 10 is the same word without it.
        r.Add(0, "< Back",
                 "< Retour",
                 "< Назад");
        r.Add(1, "Menu",
                 "Menu",
                 "Меню");
        r.Add(2, "New Game",
                 "Nouvelle partie",
                 "Новая игра");
        r.Add(3, "Load Game",
                 "Charger",
                 "Загрузить игру");
        r.Add(4, "Achievements",
                 "Succès",
                 "Достижения");
        r.Add(5, "Quit",
                 "Quitter",
                 "Выход");
        // Same words as row 4 under a separate id, so a rewording has to be made in both to keep
        // them alike.
        r.Add(6, "Achievements",
                 "Succès",
                 "Достижения");
        r.Add(7, "Select Slot",
                 "Choisir un emplacement",
                 "Выберите слот");
        r.Add(8, "Empty",
                 "Vide",
                 "Пусто");
        r.Add(9, "Select",
                 "Choisir",
                 "Выбрать");
        r.Add(10, "Back",
                  "Retour",
                  "Назад");
        r.Add(11, "Select Hero Class",
                  "Choisir une classe",
                  "Выберите класс героя");
    }
}
