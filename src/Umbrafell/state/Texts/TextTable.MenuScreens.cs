/*
 * Supplies the texts of the menu panels that are keyed by named TextIds constants instead of
 * literal numbers. Single labels have a constant of their own, while the achievement goals and the
 * hero introductions are runs, reached by adding a position to a base id. Within a run the order
 * of the rows is therefore part of the contract with whoever computes the id. Line breaks are
 * written into the texts by hand and are placed separately for each language.
 */
namespace Umbrafell.Texts;

// The menus' later texts: privacy notice, slot cards and their questions, the settings panel, the achievement cards and
// the heroes' introductions.
internal static partial class TextTable
{
    /// <summary>
    /// Adds to r and returns nothing. It is private, so it has to be called from within TextTable,
    /// and its rows exist only once that call has been made.
    /// </summary>
    private static void AddMenuScreens(Rows r)
    {
        r.Add(TextIds.Settings, "Settings",
                                "Paramètres",
                                "Настройки");
        r.Add(TextIds.Privacy, "Privacy",
                               "Confidentialité",
                               "Конфиденциальность");
        // French takes four lines where English and Russian take three, so the space for this
        // notice has to be judged by the French text.
        r.Add(TextIds.PrivacyNotice, "The shop's reward videos can be chosen\nwith data about your device.\nDo you allow personalised videos?",
                                     "Les vidéos de la boutique peuvent être\nchoisies d'après les données de votre\nappareil. Acceptez-vous les vidéos\npersonnalisées ?",
                                     "Видео с наградой в магазине можно\nподбирать по данным вашего устройства.\nРазрешить персонализированные видео?");
        // Reads the same as row 237 in AddQuests but has its own id, so rewording the quest button
        // leaves this one unchanged, and the reverse.
        r.Add(TextIds.Accept, "Accept",
                              "Accepter",
                              "Принять");
        r.Add(TextIds.Refuse, "Refuse",
                              "Refuser",
                              "Отказаться");
        r.Add(TextIds.PrivacyPolicy, "Privacy policy",
                                     "Politique de confidentialité",
                                     "Политика конфиденциальности");
        // The second line states what is lost along with the hero, the game and the stash, so it
        // has to stay in step with what deletion removes.
        r.Add(TextIds.DeleteQuestion, "Delete this hero?\nIts game and its stash will be lost.",
                                      "Supprimer ce héros ?\nSa partie et son coffre seront perdus.",
                                      "Удалить этого героя?\nЕго игра и сундук будут потеряны.");
        r.Add(TextIds.EraseAll, "Erase all",
                                "Tout effacer",
                                "Стереть все");
        // The number of slots is spelled out in words in each language. A different slot count
        // would mean editing these texts, since no placeholder carries it.
        r.Add(TextIds.EraseAllQuestion, "Erase all three slots?\nEvery hero, game and stash will be lost.",
                                        "Effacer les trois emplacements ?\nHéros, parties et coffres seront perdus.",
                                        "Стереть все три слота?\nВсе герои, игры и сундуки будут потеряны.");
        r.Add(TextIds.Delete, "Delete",
                              "Supprimer",
                              "Удалить");
        r.Add(TextIds.Cancel, "Cancel",
                              "Annuler",
                              "Отмена");
        r.Add(TextIds.Unreadable, "Unreadable save",
                                  "Sauvegarde illisible",
                                  "Сохранение не читается");
        // Its pronouns depend on the noun of the Unreadable row: French "Supprimez-la" agrees with
        // the feminine "sauvegarde", and Russian "его" with "сохранение". Changing that noun means
        // revising this hint too.
        r.Add(TextIds.UnreadableHint, "Its files are damaged.\nDelete it to use the slot again.",
                                      "Ses fichiers sont endommagés.\nSupprimez-la pour réutiliser l'emplacement.",
                                      "Его файлы повреждены.\nУдалите его, чтобы снова занять слот.");
        // The number follows the noun, so one form serves for each value: 12 gives "Level 12",
        // "Niveau 12" and "Уровень 12", with no plural to choose.
        r.Add(TextIds.LevelLabel, "Level {Var1}",
                                  "Niveau {Var1}",
                                  "Уровень {Var1}");
        r.Add(TextIds.StageLabel, "Stage {Var1}",
                                  "Étape {Var1}",
                                  "Этап {Var1}");
        // Names a setting without its value, whereas the music and sound rows of AddScreens, 383
        // to 386, have the on or off state built into the text.
        r.Add(TextIds.MusicVolume, "Music volume",
                                   "Volume de la musique",
                                   "Громкость музыки");
        r.Add(TextIds.EffectsVolume, "Sound volume",
                                     "Volume des sons",
                                     "Громкость звуков");
        r.Add(TextIds.Fullscreen, "Fullscreen",
                                  "Plein écran",
                                  "Полный экран");
        r.Add(TextIds.WindowSize, "Window size",
                                  "Taille de la fenêtre",
                                  "Размер окна");
        r.Add(TextIds.UiScale, "Interface size",
                               "Taille de l'interface",
                               "Размер интерфейса");
        r.Add(TextIds.Keys, "Keys",
                            "Touches",
                            "Клавиши");
        r.Add(TextIds.ResetDefaults, "Reset to defaults",
                                     "Valeurs par défaut",
                                     "Сбросить настройки");
        // Var1 is the name of the cancelling key, written as on the keyboard.
        r.Add(TextIds.PressAKey, "Press a key ({Var1} cancels)",
                                 "Appuyez sur une touche ({Var1} annule)",
                                 "Нажмите клавишу ({Var1} — отмена)");
        // The Action rows name what a key does, not the key itself. This one covers two uses,
        // pausing and going back, because a single action stands for both.
        r.Add(TextIds.ActionBack, "Pause / back",
                                  "Pause / retour",
                                  "Пауза / назад");
        r.Add(TextIds.ActionBag, "Inventory",
                                 "Inventaire",
                                 "Инвентарь");
        r.Add(TextIds.ActionSkills, "Skills",
                                    "Compétences",
                                    "Умения");
        r.Add(TextIds.ActionLife, "Life potion",
                                  "Potion de vie",
                                  "Зелье здоровья");
        r.Add(TextIds.ActionMana, "Mana potion",
                                  "Potion de mana",
                                  "Зелье маны");
        // One pattern covers the numbered skills: 3 gives "Skill 3". The other actions have fixed
        // names and a row each.
        r.Add(TextIds.ActionSkill, "Skill {Var1}",
                                   "Compétence {Var1}",
                                   "Умение {Var1}");
        // The Russian is abbreviated with a full stop, as is its counterpart for Off, so the two
        // should be changed together.
        r.Add(TextIds.On, "On",
                          "Activé",
                          "Вкл.");
        r.Add(TextIds.Off, "Off",
                           "Désactivé",
                           "Выкл.");
        r.Add(TextIds.KeyRefused, "This key cannot be used",
                                  "Cette touche ne peut pas servir",
                                  "Эту клавишу нельзя назначить");
        // {Var1} is the name of whatever lost its key, for example "Inventory has no key now".
        // Russian sets the name in quotation marks and uses no verb, so a name of any gender or
        // number fits without being inflected.
        r.Add(TextIds.KeyMoved, "{Var1} has no key now",
                                "{Var1} n'a plus de touche",
                                "«{Var1}» теперь без клавиши");
        // The Russian pair means "not obtained" and "obtained" rather than locked and unlocked. It
        // suits achievements, but would read wrongly on a locked door or skill.
        r.Add(TextIds.Locked, "Locked",
                              "Verrouillé",
                              "Не получено");
        r.Add(TextIds.Unlocked, "Unlocked",
                                "Débloqué",
                                "Получено");

        // How each achievement is earned, by flag 1 … 8.
        r.Add(TextIds.AchievementGoal + 0, "Defeat the beetle queen",
                                           "Vaincre la reine des scarabées",
                                           "Победите королеву жуков");
        // Flags count from 1 but offsets from 0, so flag n is found at AchievementGoal + n - 1:
        // flag 2 is this row, and flag 8 is AchievementGoal + 7.
        r.Add(TextIds.AchievementGoal + 1, "Defeat the demon lord",
                                           "Vaincre le seigneur des démons",
                                           "Победите повелителя демонов");
        r.Add(TextIds.AchievementGoal + 2, "Kill 1,000 enemies",
                                           "Tuer 1\u202F000 ennemis",
                                           "Убейте 1\u00A0000 врагов");
        r.Add(TextIds.AchievementGoal + 3, "Reach level 10",
                                           "Atteindre le niveau 10",
                                           "Достигните 10-го уровня");
        // Russian attaches the ordinal ending "-го" to the figure. It suits 10 and 30 alike, but
        // the number could not simply be replaced by a placeholder without considering that
        // ending.
        r.Add(TextIds.AchievementGoal + 4, "Reach level 30",
                                           "Atteindre le niveau 30",
                                           "Достигните 30-го уровня");
        r.Add(TextIds.AchievementGoal + 5, "Pick up 100 items",
                                           "Ramasser 100 objets",
                                           "Подберите 100 предметов");
        // Uses the same separators as the 1,000 goal, and the amount is again fixed text to be
        // kept equal to the real threshold.
        r.Add(TextIds.AchievementGoal + 6, "Own 999,999 gold",
                                           "Posséder 999\u202F999 pièces d'or",
                                           "Накопите 999\u00A0999 золотых");
        r.Add(TextIds.AchievementGoal + 7, "Buy a hero's item",
                                           "Acheter un objet du héros",
                                           "Купите предмет героя");

        // Each class's introduction, in the order Warrior, Archer, Wizard, Paladin, Necro.
        r.Add(TextIds.IntroLine + 0, "Forged in the village's last war, the warrior\nmeets every blow with a stronger one.",
                                     "Forgé par la dernière guerre du village,\nle guerrier répond à chaque coup par un plus fort.",
                                     "Закаленный последней войной деревни,\nвоин отвечает на каждый удар еще более сильным.");
        // The class's position, counted from 0, is added to IntroLine: Archer is second, so it
        // reads IntroLine + 1. Reordering the classes without reordering these rows would give
        // heroes each other's stories.
        r.Add(TextIds.IntroLine + 1, "Raised in the forests beyond the hills, the archer\nstrikes long before the enemy comes near.",
                                     "Élevé dans les forêts au-delà des collines,\nl'archer frappe bien avant que l'ennemi approche.",
                                     "Выросший в лесах за холмами, лучник\nбьет задолго до того, как враг подойдет.");
        // Each introduction has one hand-placed break and so fills two lines in each language; a
        // longer text would need more height than its neighbours.
        r.Add(TextIds.IntroLine + 2, "The wizard has read every book of the tower\nand now turns fire, ice and lightning on the dark.",
                                     "Le magicien a lu tous les livres de la tour\net retourne le feu, la glace et la foudre contre l'ombre.",
                                     "Маг прочел все книги башни\nи обращает огонь, лед и молнию против тьмы.");
        r.Add(TextIds.IntroLine + 3, "Sworn to the light, the paladin heals the weak\nand shields them with holy auras.",
                                     "Voué à la lumière, le paladin soigne les faibles\net les protège de ses auras sacrées.",
                                     "Поклявшийся свету паладин исцеляет слабых\nи защищает их святыми аурами.");
        // Last of the five, so IntroLine + 1 to IntroLine + 4 must stay reserved. A sixth class
        // would need IntroLine + 5 to be free as well.
        r.Add(TextIds.IntroLine + 4, "The necromancer calls the dead back to their feet\nand sends them to fight at his side.",
                                     "Le nécromancien relève les morts\net les envoie combattre à ses côtés.",
                                     "Некромант поднимает мертвых\nи посылает их сражаться на своей стороне.");
    }
}
