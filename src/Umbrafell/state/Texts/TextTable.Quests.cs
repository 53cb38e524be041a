/*
 * Supplies the text of quests from offer to reward: the soldier's story, the panel's buttons, the
 * short reminder on the HUD and the quest log. The pieces are kept in separate number ranges
 * between 235 and 269, with the stories at 400 to 409. Some HUD lines are completed by another
 * row, because their {Var1} takes a place phrase from 260 to 264. Enemies and places are named
 * again in several ranges, so renaming one means following it through stories, HUD lines and
 * places.
 */
namespace Umbrafell.Texts;

// Quest panel, HUD quest lines, places, quest log headers and the quest stories.
internal static partial class TextTable
{
    /// <summary>
    /// Fills r and returns nothing. The ids are plain numbers, so a new row needs one that no other
    /// Add method uses: 410, right after the last story, already belongs to AddScreens.
    /// </summary>
    private static void AddQuests(Rows r)
    {
        r.Add(235, "Quest",
                   "Quête",
                   "Задание");
        r.Add(236, "Reward",
                   "Récompense",
                   "Награда");
        r.Add(237, "Accept",
                   "Accepter",
                   "Принять");
        // French and Russian use the same words as the Refuse row of AddMenuScreens, although the
        // English differs. The two ids are separate, so each can be reworded alone.
        r.Add(238, "Decline",
                   "Refuser",
                   "Отказаться");
        // Stands in for a story when there is nothing to offer, so it needs no reward after it.
        r.Add(239, "I have no quest for you now...\nTry again later.",
                   "Je n'ai pas de quête pour vous...\nRevenez plus tard.",
                   "Пока у меня нет для вас заданий...\nЗагляните позже.");
        r.Add(240, "Congratulations!!!!\nYou really deserve your reward!\nThank you.",
                   "Félicitations !!!!\nVous méritez bien votre récompense !\nMerci.",
                   "Поздравляю!!!!\nВы по праву заслужили награду!\nСпасибо.");
        // The count comes after a colon, which avoids plural forms: 1 gives "Remaining enemies: 1"
        // and 7 gives "Remaining enemies: 7". The heading "Quest" is the first line of the text
        // itself, so the HUD rows need no separate title.
        r.Add(241, "Quest\nRemaining enemies: {Var1}",
                   "Quête\nEnnemis restants : {Var1}",
                   "Задание\nОсталось врагов: {Var1}");
        // For a quest with a single target there is no count to show, so this row and the three
        // after it have no placeholder. The target should keep the name its story gives it, here
        // the skeleton lord of story 401.
        r.Add(242, "Quest\nKill the skeleton lord",
                   "Quête\nTuez le seigneur squelette",
                   "Задание\nУбейте повелителя скелетов");
        r.Add(243, "Quest\nKill the queen of insects",
                   "Quête\nTuez la reine des insectes",
                   "Задание\nУбейте королеву насекомых");
        r.Add(244, "Quest\nKill the necromancer",
                   "Quête\nTuez le nécromancien",
                   "Задание\nУбейте некроманта");
        r.Add(245, "Quest\nKill the dragon",
                   "Quête\nTuez le dragon",
                   "Задание\nУбейте дракона");

        // HUD lines; {Var1} is one of the places below.
        r.Add(250, "A new quest is\navailable!",
                   "Une nouvelle quête\nest disponible !",
                   "Доступно новое\nзадание!");
        // Takes no place, like row 250; the placeholder begins with row 252.
        r.Add(251, "Quest\nGo get your reward",
                   "Quête\nRéclamez votre récompense",
                   "Задание\nЗаберите свою награду");
        r.Add(252, "Quest\nFind the swamp's entry \n{Var1}",
                   "Quête\nTrouvez l'entrée du marais\n{Var1}",
                   "Задание\nНайдите вход в болото\n{Var1}");
        r.Add(253, "Quest\nGo explore the church\n{Var1}",
                   "Quête\nExplorez l'église\n{Var1}",
                   "Задание\nИсследуйте церковь\n{Var1}");
        // The place fills the third line: with row 261 this reads "Quest", "Find the insect nest",
        // "in the desert". Stories 402, 404 and 406 each send the hero to such a nest, in the
        // desert, the peasants' fields and the tundra, and the placeholder lets one row serve
        // different places.
        r.Add(254, "Quest\nFind the insect nest\n{Var1}",
                   "Quête\nTrouvez le nid d'insectes\n{Var1}",
                   "Задание\nНайдите гнездо насекомых\n{Var1}");
        r.Add(255, "Quest\nFind the Spider's Lair\n{Var1}",
                   "Quête\nTrouvez l'antre des araignées\n{Var1}",
                   "Задание\nНайдите логово пауков\n{Var1}");
        r.Add(256, "Quest\nFind the ruins\n{Var1}",
                   "Quête\nTrouvez les ruines\n{Var1}",
                   "Задание\nНайдите руины\n{Var1}");
        r.Add(257, "Quest\nFind the dragon's lair\n{Var1}",
                   "Quête\nTrouvez l'antre du dragon\n{Var1}",
                   "Задание\nНайдите логово дракона\n{Var1}");
        r.Add(258, "Quest\nFind the dungeon\n{Var1}",
                   "Quête\nTrouvez le donjon\n{Var1}",
                   "Задание\nНайдите подземелье\n{Var1}");

        // Places.
        r.Add(260, "in the village",
                   "au village",
                   "в деревне");
        // Places are whole phrases with their preposition, in lower case, because they are
        // inserted as the end of a sentence. A bare name such as "desert" would break the seven
        // lines that use them, 252 to 258.
        r.Add(261, "in the desert",
                   "dans le désert",
                   "в пустыне");
        // Shows why the preposition is stored here and not in the HUD line: Russian says "на лугу"
        // but "в пустыне", and French has "au village" but "dans la prairie".
        r.Add(262, "in the meadow",
                   "dans la prairie",
                   "на лугу");
        r.Add(263, "in the tundra",
                   "dans la toundra",
                   "в тундре");
        r.Add(264, "in the volcanic lands",
                   "dans les terres volcaniques",
                   "в вулканических землях");

        // Quest log.
        r.Add(267, "Main quest",
                   "Quête principale",
                   "Основное задание");
        // Body of the main quest, with no placeholder: the goal is fixed, and row 267 is its
        // heading.
        r.Add(268, "find the demon lord\nand kill him!",
                   "Trouvez le seigneur des démons\net tuez-le !",
                   "Найдите повелителя демонов\nи убейте его!");
        r.Add(269, "Secondary quest",
                   "Quête secondaire",
                   "Побочное задание");

        // Stories told by the soldier.
        r.Add(400, "The swamp's creatures regularly attack\nthe village! Go ahead and kill all the\nvermin you will see and you will\nreceive this reward:",
                   "Les créatures du marais attaquent sans\ncesse le village ! Allez tuer toute la\nvermine que vous croiserez et vous\nrecevrez cette récompense :",
                   "Твари из болота постоянно нападают\nна деревню! Перебейте всю нечисть,\nкоторая вам попадется, и вы\nполучите эту награду:");
        // Ends with a colon, as do stories 400, 402, 404 and 405, because the reward is meant to
        // be shown right after it. The enemy and the church come back in HUD rows 242 and 253.
        r.Add(401, "A skeleton lord has settled in the church\nof the village! Go and kill him\nto receive this reward:",
                   "Un seigneur squelette s'est installé dans\nl'église du village ! Allez le tuer\npour recevoir cette récompense :",
                   "В деревенской церкви поселился\nповелитель скелетов! Убейте его,\nчтобы получить эту награду:");
        r.Add(402, "An insect nest has been discovered in\nthe desert! Go ahead and kill all\nthe insects you will see and you\nwill receive this reward:",
                   "Un nid d'insectes a été découvert dans\nle désert ! Allez tuer tous les\ninsectes que vous croiserez et vous\nrecevrez cette récompense :",
                   "В пустыне обнаружено гнездо\nнасекомых! Перебейте всех тварей,\nкоторые вам попадутся, и вы\nполучите эту награду:");
        // Ends as a complete sentence and announces no reward, as do 406 to 409. Adding "this
        // reward:" to one of them would leave the colon pointing at whatever is displayed next.
        r.Add(403, "The desert is plagued by a massive\ninvasion of spiders. Find their lair and\neradicate this plague!",
                   "Le désert subit une invasion massive\nd'araignées. Trouvez leur antre et\néradiquez ce fléau !",
                   "Пустыню наводнили полчища\nпауков. Найдите их логово и\nизбавьте нас от этой напасти!");
        r.Add(404, "The peasants complain of insect attacks\nin their fields. Find the nest\nand kill the queen of insects\nto receive this reward:",
                   "Les paysans se plaignent que des insectes\nattaquent leurs champs. Trouvez le nid\net tuez la reine des insectes\npour recevoir cette récompense :",
                   "Крестьяне жалуются, что насекомые\nнападают на их поля. Найдите гнездо\nи убейте королеву насекомых,\nчтобы получить эту награду:");
        // Five lines in each language, the longest a story gets here, shared with 409. The breaks
        // are placed by hand so that the line count is equal across the languages, and a
        // retranslation should keep to that.
        r.Add(405, "Our scouts have detected strange\nactivities in the ruins in the meadow.\nCould you go to these ruins and kill\nall the monsters? If you do it, we will be\nhappy to give you this:",
                   "Nos éclaireurs ont repéré d'étranges\nactivités dans les ruines de la prairie.\nPourriez-vous vous y rendre et tuer\ntous les monstres ? Si vous y parvenez,\nnous vous offrirons volontiers ceci :",
                   "Наши разведчики заметили странную\nактивность в руинах на лугу.\nНе могли бы вы отправиться туда\nи перебить всех монстров? Если справитесь,\nмы с радостью отдадим вам это:");
        r.Add(406, "The tundra is plagued by a massive\ninvasion of insects. Find their nest and\neradicate this plague!",
                   "La toundra subit une invasion massive\nd'insectes. Trouvez leur nid et\néradiquez ce fléau !",
                   "Тундру наводнили полчища\nнасекомых. Найдите их гнездо и\nизбавьте нас от этой напасти!");
        // The necromancer is the target named again in HUD row 244, and the tundra is place row
        // 263.
        r.Add(407, "The tundra guard tower was attacked\nby a powerful necromancer. We have\nno more news from the guards.\nGo see what happened.",
                   "La tour de garde de la toundra a été\nattaquée par un puissant nécromancien.\nNous n'avons plus de nouvelles des gardes.\nAllez voir ce qui s'est passé.",
                   "На сторожевую башню в тундре\nнапал могущественный некромант.\nОт стражи больше нет вестей.\nВыясните, что там произошло.");
        // The dragon returns in two HUD rows: 257 for finding its lair and 245 for killing it.
        r.Add(408, "A dragon takes up residence in the\nvolcanic lands and terrorizes the\ninhabitants of the area.\nGo find him to stop his attacks.",
                   "Un dragon s'est installé dans les\nterres volcaniques et terrorise les\nhabitants de la région.\nTrouvez-le et mettez fin à ses attaques.",
                   "В вулканических землях поселился\nдракон, который терроризирует\nместных жителей.\nНайдите его и положите конец набегам.");
        r.Add(409, "A strange gathering of powerful\ncreatures is occurring in the volcanic lands.\nBe careful that these creatures do not\nallied with the demon lord.\nkill them all!",
                   "Un étrange rassemblement de puissantes\ncréatures a lieu dans les terres volcaniques.\nVeillez à ce que ces créatures ne s'allient\npas au seigneur des démons.\nTuez-les toutes !",
                   "В вулканических землях собираются\nмогущественные существа. Не допустите,\nчтобы эти создания вступили в союз\nс повелителем демонов.\nУбейте их всех!");
    }
}
