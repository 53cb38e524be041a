/*
 * Supplies the HUD panel texts, ids 359 to 369, to the text table through AddHud, which hands r
 * one English, French and Russian row per id.
 */
namespace Umbrafell.Texts;

// HUD panels: death, next stage and the choice of destination.
internal static partial class TextTable
{
    private static void AddHud(Rows r)
    {
        // French and Russian use Var1 twice: the first marker inserts the amount, the second picks
        // the noun's form for it. ParseMarker accepts only as many forms as the language has, so
        // Russian lists one, few and many although the last two are equal; with two forms the
        // marker would be refused and stay visible as text.
        r.Add(359, "You have died!\nYou have lost {Var1} gold",
                   "Vous êtes mort !\nVous avez perdu {Var1} {Var1|pièce d'or|pièces d'or}",
                   "Вы погибли!\nВы потеряли {Var1} {Var1|золотой|золотых|золотых}");
        r.Add(360, "Do you want to go to\nthe next stage?",
                   "Voulez-vous passer\nà l'étape suivante ?",
                   "Хотите перейти\nна следующий этап?");
        r.Add(361, "Yes",
                   "Oui",
                   "Да");
        r.Add(362, "No",
                   "Non",
                   "Нет");
        r.Add(363, "Where do you want to go?",
                   "Où voulez-vous aller ?",
                   "Куда вы хотите отправиться?");
        r.Add(364, "Back to the dungeon",
                   "Retour au donjon",
                   "Назад в подземелье");
        r.Add(365, "Village",
                   "Village",
                   "Деревня");
        r.Add(366, "Desert",
                   "Désert",
                   "Пустыня");
        r.Add(367, "Meadow",
                   "Prairie",
                   "Луг");
        r.Add(368, "Tundra",
                   "Toundra",
                   "Тундра");
        r.Add(369, "Volcanic lands",
                   "Terres volcaniques",
                   "Вулканические земли");
    }
}
