/*
 * Writes the tutorial texts, ids 310 to 324 without a gap, into the shared table while the static
 * constructor runs, after AddEnemies and before AddHud. None of the cells holds a variable, so
 * each renders the same whatever values the caller passes to Get. Lines are broken by hand in each
 * language, and the three cells of a row have the same number of lines.
 */
namespace Umbrafell.Texts;

// Tutorial bubbles. The leading spaces of the shop bubbles leave room for the icon.
internal static partial class TextTable
{
    private static void AddTutorials(Rows r)
    {
        r.Add(310, "Info",
                   "Info",
                   "Подсказка");
        r.Add(311, "When you kill an enemy,\nyou gain experience.\nOnce this bar is full,\nyou will level up.",
                   "Quand vous tuez un ennemi,\nvous gagnez de l'expérience.\nUne fois cette barre pleine,\nvous gagnez un niveau.",
                   "Убивая врагов,\nвы получаете опыт.\nКогда эта полоса заполнится,\nвы получите новый уровень.");
        // "Object" here and "item" in 314 are one game term, so both become "objet" and "предмет".
        r.Add(312, "You just picked up an\nobject. Click here to\nopen your inventory",
                   "Vous venez de ramasser\nun objet. Cliquez ici pour\nouvrir votre inventaire",
                   "Вы подобрали\nпредмет. Нажмите здесь,\nчтобы открыть инвентарь");
        // The ordinary space before the French "!" becomes a narrow no-break space in Typography,
        // so the mark cannot wrap onto a line of its own.
        r.Add(313, "You just leveled up!\nClick here to open\nyour status page",
                   "Vous avez gagné un niveau !\nCliquez ici pour ouvrir\nvotre fiche de personnage",
                   "Вы получили новый уровень!\nНажмите здесь, чтобы\nоткрыть страницу персонажа");
        r.Add(314, "Click here to equip\nyour character with\nthis item.",
                   "Cliquez ici pour\néquiper votre personnage\nde cet objet.",
                   "Нажмите здесь, чтобы\nэкипировать персонажа\nэтим предметом.");
        r.Add(315, "Click on the screen to move\nyour character and/or click on\nan enemy to attack him.",
                   "Cliquez sur l'écran pour déplacer\nvotre personnage, ou sur un\nennemi pour l'attaquer.",
                   "Нажмите на экран, чтобы\nпереместить персонажа, или\nна врага, чтобы атаковать его.");
        r.Add(316, "This is the list of your\nskills. You can activate\nit by clicking here",
                   "Voici la liste de vos\ncompétences. Vous pouvez les\nactiver en cliquant ici",
                   "Это список ваших\nумений. Вы можете их\nактивировать, нажав здесь");
        // "Capacity points" and "magic point" are translated by the glossary's words for attribute
        // and skill, not literally. The sentence stops at its preposition in all three languages,
        // so a new wording must keep that word last.
        r.Add(317, "Select where you want\nto place your remaining\ncapacity points and the\nmagic point by clicking on",
                   "Choisissez où placer vos\npoints de caractéristique\nrestants et le point de\ncompétence en cliquant sur",
                   "Выберите, куда вложить\nоставшиеся очки\nхарактеристик и очко\nумений, нажав на");
        r.Add(318, "You are almost dead;\nclick here to heal yourself.",
                   "Vous êtes presque mort !\nCliquez ici pour vous soigner.",
                   "Вы при смерти!\nНажмите здесь, чтобы исцелиться.");
        r.Add(319, "The enemy dropped\nan object. Click on it\nto pick it up",
                   "L'ennemi a laissé tomber\nun objet. Cliquez dessus\npour le ramasser",
                   "Враг оставил\nпредмет. Нажмите на него,\nчтобы подобрать");
        r.Add(320, "Select the item in\nyour inventory by\nclicking on it",
                   "Sélectionnez l'objet\ndans votre inventaire\nen cliquant dessus",
                   "Выберите предмет\nв инвентаре,\nнажав на него");
        // The longest bubble, at four lines; the French colon gets its no-break space from
        // Typography.
        r.Add(321, "You can't get any more items\nbecause your inventory is full.\nClick here to go back to town\nand buy/sell items.",
                   "Vous ne pouvez plus prendre d'objets :\nvotre inventaire est plein.\nCliquez ici pour rentrer en ville\net acheter ou vendre.",
                   "Вы больше не можете брать предметы:\nинвентарь заполнен.\nНажмите здесь, чтобы вернуться\nв город и купить/продать вещи.");
        // Ten leading spaces in each cell, on the first line only. Typography keeps them, since it
        // changes only spaces next to French punctuation.
        r.Add(322, "          Select an item of the shop\nand click to buy it",
                   "          Sélectionnez un objet de la\nboutique et cliquez pour l'acheter.",
                   "          Выберите предмет в магазине\nи нажмите, чтобы купить его.");
        // Uses the same ten-space indent as 322, so adjust both rows together.
        r.Add(323, "          Select an item of your\ninventory and click to sell it.",
                   "          Sélectionnez un objet de votre\ninventaire et cliquez pour le vendre.",
                   "          Выберите предмет из инвентаря\nи нажмите, чтобы продать его.");
        // No indent here, unlike the two rows above. Russian "все" stands for "всё", everything,
        // because the table writes е for ё.
        r.Add(324, "Click to sell everything.",
                   "Cliquez pour tout vendre.",
                   "Нажмите, чтобы продать все.");
    }
}
