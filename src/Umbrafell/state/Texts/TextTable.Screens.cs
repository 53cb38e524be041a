/*
 * Supplies the words of the pause menu, the intro and end screens, the quit question and the
 * statistics, under literal ids. The numbers run from 380 to 397 with a gap, then from 410 to 422,
 * because AddQuests holds 400 to 409 in between. The statistics are patterns with a single {Var1}
 * at the end, and the buttons are fixed words.
 */
namespace Umbrafell.Texts;

// Pause menu, intro and end screens, quit question, statistics, more-games labels.
internal static partial class TextTable
{
    private static void AddScreens(Rows r)
    {
        r.Add(380, "Resume",
                   "Reprendre",
                   "Продолжить");
        r.Add(381, "Save",
                   "Sauvegarder",
                   "Сохранить");
        r.Add(382, "Main Menu",
                   "Menu principal",
                   "Главное меню");
        // The state is written into the label, so a toggle has to switch between two rows, 383 and
        // 384 for music, 385 and 386 for sound. French keeps the English OFF and ON, while Russian
        // translates them.
        r.Add(383, "Music OFF",
                   "Musique OFF",
                   "Музыка ВЫКЛ");
        r.Add(384, "Music ON",
                   "Musique ON",
                   "Музыка ВКЛ");
        r.Add(385, "Sound OFF",
                   "Son OFF",
                   "Звук ВЫКЛ");
        r.Add(386, "Sound ON",
                   "Son ON",
                   "Звук ВКЛ");
        r.Add(387, "Quit",
                   "Quitter",
                   "Выход");
        r.Add(388, "Pause",
                   "Pause",
                   "Пауза");
        r.Add(389, "Load file",
                   "Charger le fichier",
                   "Загрузить файл");
        r.Add(390, "Skip",
                   "Passer",
                   "Пропустить");
        r.Add(391, "Next >",
                   "Suivant >",
                   "Далее >");
        r.Add(395, "Congratulations !!",
                   "Félicitations !!",
                   "Поздравляем!!");
        // Russian uses the same word here as for Resume in row 380, so the two differ only in the
        // other languages.
        r.Add(396, "Continue",
                   "Continuer",
                   "Продолжить");
        r.Add(397, "Main Menu",
                   "Menu principal",
                   "Главное меню");

        r.Add(410, "Do you really want\nto quit?",
                   "Voulez-vous vraiment\nquitter ?",
                   "Вы действительно\nхотите выйти?");
        // The figure stands after a colon, so no plural form is needed: 1 gives "Enemies killed:
        // 1" and 250 gives "Enemies killed: 250".
        r.Add(411, "Enemies killed: {Var1}",
                   "Ennemis tués : {Var1}",
                   "Убито врагов: {Var1}");
        r.Add(412, "Boss killed: {Var1}",
                   "Boss tués : {Var1}",
                   "Убито боссов: {Var1}");
        r.Add(413, "Dead: {Var1}",
                   "Morts : {Var1}",
                   "Смертей: {Var1}");
        r.Add(414, "Items picked up: {Var1}",
                   "Objets ramassés : {Var1}",
                   "Подобрано предметов: {Var1}");
        r.Add(415, "Chests opened: {Var1}",
                   "Coffres ouverts : {Var1}",
                   "Открыто сундуков: {Var1}");
        r.Add(416, "Gold earned: {Var1}",
                   "Or gagné : {Var1}",
                   "Заработано золота: {Var1}");
        r.Add(417, "Level max: {Var1}",
                   "Niveau max : {Var1}",
                   "Макс. уровень: {Var1}");
        r.Add(418, "Experience max: {Var1}",
                   "Expérience max : {Var1}",
                   "Макс. опыт: {Var1}");
        r.Add(419, "Game Statistics",
                   "Statistiques de la partie",
                   "Статистика игры");
        // No space separates the word from {Var1}, so the value must bring its own: " 5" gives
        // "Total 5", but "5" gives "Total5". The next two rows are built the same way.
        r.Add(420, "Total{Var1}",
                   "Total{Var1}",
                   "Всего{Var1}");
        r.Add(421, "More Games{Var1}",
                   "Plus de jeux{Var1}",
                   "Больше игр{Var1}");
        // The game's name stays in Latin letters in each language. Russian puts it in quotation
        // marks, with {Var1} after the closing one.
        r.Add(422, "Try our new game:\nAshencrown{Var1}",
                   "Essayez notre nouveau jeu :\nAshencrown{Var1}",
                   "Попробуйте нашу новую игру:\n«Ashencrown»{Var1}");
    }
}
