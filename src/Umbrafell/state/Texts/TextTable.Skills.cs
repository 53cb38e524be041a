/*
 * Fills the skill rows of the table while the static constructor runs, after AddCharacter and
 * before AddItems. Each class has a block of sixteen ids, eight pairs of name and description, and
 * the blocks start 20 apart: 85, 105, 125, 145 and 165. Rows.Add passes each cell through
 * Typography and the marker parser, so the strings here are source text, and the variables are
 * filled in later, when Get renders a cell. An id that is already taken or out of range is noted
 * in BuildErrors and its row is dropped, so the first writer of an id wins.
 */
namespace Umbrafell.Texts;

// Skill catalogue: for each class, every skill's name then its description; the skills page's own words.
internal static partial class TextTable
{
    /// <summary>
    /// Counting classes and skills from 0 in the order below, a name has id 85 + 20 * class + 2 *
    /// skill and its description the next id. Earthquake is class 4, skill 7: 85 + 80 + 14 = 179,
    /// described by 180. The four ids between two blocks, such as 101 to 104, are not written here.
    /// The id alone decides where a row lands, so reordering the calls changes nothing but
    /// renumbering does.
    /// </summary>
    private static void AddSkills(Rows r)
    {
        // Wizard
        r.Add(85, "Fire Ball",
                  "Boule de feu",
                  "Огненный шар");
        // Var1 is the damage, Var2 the cost. French puts a noun after the number and needs the
        // marker: 1 gives "1 point", 12 gives "12 points". Russian puts the number after a colon
        // and so needs no plural forms.
        r.Add(86, "Add fire damage: {Var1} fire.\nCost: {Var2}",
                  "Ajoute {Var1} {Var1|point|points} de dégâts\nde feu. Coût : {Var2}",
                  "Добавляет урон огнем: {Var1}.\nСтоимость: {Var2}");
        r.Add(87, "Ice Ball",
                  "Boule de glace",
                  "Ледяной шар");
        // Text 148 holds the same three cells for the other Ice Ball; keep the two alike.
        r.Add(88, "Add ice damage: {Var1} ice.\nCost: {Var2}",
                  "Ajoute {Var1} {Var1|point|points} de dégâts\nde glace. Coût : {Var2}",
                  "Добавляет урон льдом: {Var1}.\nСтоимость: {Var2}");
        r.Add(89, "Magic Up",
                  "Magie accrue",
                  "Усиление магии");
        // Skills worded "when activated" show no cost, so their rows use Var1 alone, here a
        // percentage.
        r.Add(90, "Increase the power of spells\nby {Var1}% when activated",
                  "Une fois activée, augmente la\npuissance des sorts de {Var1}%",
                  "Увеличивает силу заклинаний\nна {Var1}% при активации");
        r.Add(91, "Fire Wave",
                  "Vague de feu",
                  "Огненная волна");
        // Same cells as 86, and again in 106 and 152. Nothing links the copies, so a change of
        // wording has to be made in all four.
        r.Add(92, "Add fire damage: {Var1} fire.\nCost: {Var2}",
                  "Ajoute {Var1} {Var1|point|points} de dégâts\nde feu. Coût : {Var2}",
                  "Добавляет урон огнем: {Var1}.\nСтоимость: {Var2}");
        r.Add(93, "Raise a clone",
                  "Invoquer un clone",
                  "Призыв клона");
        // Summoning rows give Var1 as a plain damage figure, without the plus and percent signs of
        // the attack rows. The pattern returns in 114, 134, 146, 154 and 174, with only the
        // creature and its grammar changing.
        r.Add(94, "Summons a clone that\nfights with you.\nDamage {Var1}. Cost: {Var2}",
                  "Invoque un clone qui\ncombat à vos côtés.\nDégâts {Var1}. Coût : {Var2}",
                  "Призывает клона,\nсражающегося с вами.\nУрон {Var1}. Стоимость: {Var2}");
        r.Add(95, "Healing",
                  "Soin",
                  "Исцеление");
        // Line breaks fall where each language needs them, but the three cells of a row have the
        // same number of lines: two here, three in 94. Keep that when rewording, so a text's
        // height does not depend on the language.
        r.Add(96, "Restore {Var1}% of the hero's\nlife. Cost: {Var2}",
                  "Restaure {Var1}% de la vie\ndu héros. Coût : {Var2}",
                  "Восстанавливает {Var1}% здоровья\nгероя. Стоимость: {Var2}");
        r.Add(97, "Lightning",
                  "Foudre",
                  "Молния");
        // The 8 is part of the text, not a variable, so a different number of bolts means editing
        // three cells. The Russian noun would have to follow: 8 takes "молний", but 4 would take
        // "молнии".
        r.Add(98, "throw 8 lightnings.\nDamage +{Var1}%. Cost: {Var2}",
                  "Lance 8 éclairs.\nDégâts +{Var1}%. Coût : {Var2}",
                  "Выпускает 8 молний.\nУрон +{Var1}%. Стоимость: {Var2}");
        r.Add(99, "Mana Leech",
                  "Vol de mana",
                  "Похищение маны");
        r.Add(100, "Each strike converts {Var1}%\nof the damage into mana\nwhen activated",
                   "Une fois activée, chaque coup\nconvertit {Var1}% des dégâts\nen mana",
                   "Каждый удар превращает {Var1}%\nурона в ману\nпри активации");

        // Warrior
        r.Add(105, "Fire Sword",
                   "Épée de feu",
                   "Огненный меч");
        r.Add(106, "Add fire damage: {Var1} fire.\nCost: {Var2}",
                   "Ajoute {Var1} {Var1|point|points} de dégâts\nde feu. Coût : {Var2}",
                   "Добавляет урон огнем: {Var1}.\nСтоимость: {Var2}");
        // The French word is spelled like the English one, so the two equal cells are a finished
        // translation.
        r.Add(107, "Charge",
                   "Charge",
                   "Рывок");
        r.Add(108, "Charge an enemy.\nDamage +{Var1}%. Cost: {Var2}",
                   "Charge un ennemi.\nDégâts +{Var1}%. Coût : {Var2}",
                   "Рывок к врагу.\nУрон +{Var1}%. Стоимость: {Var2}");
        r.Add(109, "Mana Ball",
                   "Boule de mana",
                   "Шар маны");
        r.Add(110, "Throw mana ball.\nDamage +{Var1}%. Cost: {Var2}",
                   "Lance une boule de mana.\nDégâts +{Var1}%. Coût : {Var2}",
                   "Выпускает шар маны.\nУрон +{Var1}%. Стоимость: {Var2}");
        r.Add(111, "Power Up",
                   "Puissance accrue",
                   "Усиление");
        // Repeated in 136 and 172; the three rows should change together.
        r.Add(112, "Increase your damage by\n{Var1}% when activated",
                   "Une fois activée, augmente\nvos dégâts de {Var1}%",
                   "Увеличивает ваш урон на\n{Var1}% при активации");
        r.Add(113, "Raise Efreet",
                   "Invoquer un efreet",
                   "Призыв ифрита");
        r.Add(114, "Summons Efreet that\nfights with you.\nDamage {Var1}. Cost: {Var2}",
                   "Invoque un efreet qui\ncombat à vos côtés.\nDégâts {Var1}. Coût : {Var2}",
                   "Призывает ифрита,\nсражающегося с вами.\nУрон {Var1}. Стоимость: {Var2}");
        r.Add(115, "Zeal",
                   "Zèle",
                   "Рвение");
        // Three variables here: the count comes first, which moves the bonus to Var2 and the cost
        // to Var3. With 3, 20 and 15 the English reads "3 strikes. Damage +20%." and then "Sword
        // only. Cost: 15". The nouns follow the count: 3 gives "coups" and "удара", 5 gives
        // "coups" and "ударов". A caller that passes the cost second, as for most attacks, would
        // show it as the bonus.
        r.Add(116, "{Var1} strikes. Damage +{Var2}%.\nSword only. Cost: {Var3}",
                   "{Var1} {Var1|coup|coups}. Dégâts +{Var2}%.\nÉpée seulement. Coût : {Var3}",
                   "{Var1} {Var1|удар|удара|ударов}. Урон +{Var2}%.\nТолько с мечом. Стоимость: {Var3}");
        r.Add(117, "Mana Shield",
                   "Bouclier de mana",
                   "Щит маны");
        // Var1 is the share of a hit moved to mana, not an amount of mana. The same cells serve
        // 158 and 178.
        r.Add(118, "Transfer {Var1}% of the damage\ntaken to the mana when\nactivated",
                   "Une fois activée, redirige\n{Var1}% des dégâts subis\nvers le mana",
                   "Перенаправляет {Var1}%\nполучаемого урона на ману\nпри активации");
        r.Add(119, "Jump",
                   "Saut",
                   "Прыжок");
        r.Add(120, "Jump and hits all the\nmonsters around.\nDamage +{Var1}%. Cost: {Var2}",
                   "Saute et frappe tous les\nmonstres alentour.\nDégâts +{Var1}%. Coût : {Var2}",
                   "Прыжок и удар по всем\nмонстрам вокруг.\nУрон +{Var1}%. Стоимость: {Var2}");

        // Archer
        r.Add(125, "Fire Arrow",
                   "Flèche de feu",
                   "Огненная стрела");
        // The figure is written as an addition to the bow's own damage. The element follows the
        // number directly, with no counted noun between them, so no plural marker is needed,
        // unlike in 86.
        r.Add(126, "Damage: bow +{Var1} fire.\nCost: {Var2}",
                   "Dégâts : arc +{Var1} de feu.\nCoût : {Var2}",
                   "Урон: лук +{Var1} огня.\nСтоимость: {Var2}");
        r.Add(127, "Ice Arrow",
                   "Flèche de glace",
                   "Ледяная стрела");
        r.Add(128, "Damage: bow +{Var1} ice.\nCost: {Var2}",
                   "Dégâts : arc +{Var1} de glace.\nCoût : {Var2}",
                   "Урон: лук +{Var1} льда.\nСтоимость: {Var2}");
        r.Add(129, "Multi Arrow",
                   "Flèches multiples",
                   "Мультивыстрел");
        // Same variable order as 116: count, bonus, cost. The Russian marker needs its three
        // forms: 1 "стрела", 3 "стрелы", 7 "стрел".
        r.Add(130, "{Var1} arrows. Damage +{Var2}%.\nCost: {Var3}",
                   "{Var1} {Var1|flèche|flèches}. Dégâts +{Var2}%.\nCoût : {Var3}",
                   "{Var1} {Var1|стрела|стрелы|стрел}. Урон +{Var2}%.\nСтоимость: {Var3}");
        r.Add(131, "Pierce Arrow",
                   "Flèche perçante",
                   "Пронзающая стрела");
        r.Add(132, "Arrow that passes through\nenemies.\nDamage +{Var1}%. Cost: {Var2}",
                   "Flèche qui transperce\nles ennemis.\nDégâts +{Var1}%. Coût : {Var2}",
                   "Стрела, пронзающая\nврагов.\nУрон +{Var1}%. Стоимость: {Var2}");
        r.Add(133, "Raise Fairy",
                   "Invoquer une fée",
                   "Призыв феи");
        // The fairy is feminine in Russian, hence "сражающуюся" where the other summoning rows
        // have "сражающегося". Copying a row for a new creature means checking this ending, and
        // the French article too.
        r.Add(134, "Summons a fairy that\nfights with you.\nDamage {Var1}. Cost: {Var2}",
                   "Invoque une fée qui\ncombat à vos côtés.\nDégâts {Var1}. Coût : {Var2}",
                   "Призывает фею,\nсражающуюся с вами.\nУрон {Var1}. Стоимость: {Var2}");
        r.Add(135, "Power Up",
                   "Puissance accrue",
                   "Усиление");
        r.Add(136, "Increase your damage by\n{Var1}% when activated",
                   "Une fois activée, augmente\nvos dégâts de {Var1}%",
                   "Увеличивает ваш урон на\n{Var1}% при активации");
        r.Add(137, "Ring Arrow",
                   "Cercle de flèches",
                   "Кольцо стрел");
        // The 24 is fixed in the text, and Russian "стрелы" agrees with it; 25 would need "стрел".
        // Var1 is written without a plus sign, as a percentage of damage and not as a bonus like
        // the one in 130.
        r.Add(138, "Send 24 arrows around you.\n{Var1}% damage. Cost: {Var2}",
                   "Tire 24 flèches autour de vous.\n{Var1}% de dégâts. Coût : {Var2}",
                   "Выпускает 24 стрелы вокруг.\n{Var1}% урона. Стоимость: {Var2}");
        r.Add(139, "Life Leech",
                   "Vol de vie",
                   "Похищение жизни");
        // Russian uses "жизни" in the skill's name but "здоровье" in this description, as the
        // glossary sets out. Text 160 repeats these cells, while 100 is the mana counterpart.
        r.Add(140, "Each strike converts {Var1}%\nof the damage into life\nwhen activated",
                   "Une fois activée, chaque coup\nconvertit {Var1}% des dégâts\nen vie",
                   "Каждый удар превращает {Var1}%\nурона в здоровье\nпри активации");

        // Necro
        r.Add(145, "Raise Skeleton",
                   "Invoquer un squelette",
                   "Призыв скелета");
        r.Add(146, "Summons a skeleton that\nfights with you\nDamage {Var1}. Cost: {Var2}",
                   "Invoque un squelette qui\ncombat à vos côtés.\nDégâts {Var1}. Coût : {Var2}",
                   "Призывает скелета,\nсражающегося с вами.\nУрон {Var1}. Стоимость: {Var2}");
        r.Add(147, "Ice Ball",
                   "Boule de glace",
                   "Ледяной шар");
        r.Add(148, "Add ice damage: {Var1} ice.\nCost: {Var2}",
                   "Ajoute {Var1} {Var1|point|points} de dégâts\nde glace. Coût : {Var2}",
                   "Добавляет урон льдом: {Var1}.\nСтоимость: {Var2}");
        r.Add(149, "Summon Mastery",
                   "Maîtrise de l'invocation",
                   "Мастерство призыва");
        // Var1 is a limit on the number of skeletons, not damage or a percentage, and there is no
        // cost. It stands after a colon, so neither translation needs a plural marker.
        r.Add(150, "Increase the number of\nsummoned skeleton.\nMax: {Var1}",
                   "Augmente le nombre de\nsquelettes invoqués.\nMax : {Var1}",
                   "Увеличивает число\nпризванных скелетов.\nМакс.: {Var1}");
        r.Add(151, "Fire Sword",
                   "Épée de feu",
                   "Огненный меч");
        r.Add(152, "Add fire damage: {Var1} fire.\nCost: {Var2}",
                   "Ajoute {Var1} {Var1|point|points} de dégâts\nde feu. Coût : {Var2}",
                   "Добавляет урон огнем: {Var1}.\nСтоимость: {Var2}");
        r.Add(153, "Raise Lich",
                   "Invoquer une liche",
                   "Призыв лича");
        r.Add(154, "Summons a lich that\nfights with you.\nDamage {Var1}. Cost: {Var2}",
                   "Invoque une liche qui\ncombat à vos côtés.\nDégâts {Var1}. Coût : {Var2}",
                   "Призывает лича,\nсражающегося с вами.\nУрон {Var1}. Стоимость: {Var2}");
        r.Add(155, "Ice Ring",
                   "Anneau de glace",
                   "Ледяное кольцо");
        // The ring freezes whatever stands around the hero; the figure is the middle of its damage roll.
        r.Add(156, "Freezes the enemies around you.\nIce damage: {Var1}. Cost: {Var2}",
                   "Gèle les ennemis autour de vous.\nDégâts de glace : {Var1}. Coût : {Var2}",
                   "Замораживает врагов вокруг вас.\nУрон льдом: {Var1}. Стоимость: {Var2}");
        r.Add(157, "Mana Shield",
                   "Bouclier de mana",
                   "Щит маны");
        r.Add(158, "Transfer {Var1}% of the damage\ntaken to the mana when\nactivated",
                   "Une fois activée, redirige\n{Var1}% des dégâts subis\nvers le mana",
                   "Перенаправляет {Var1}%\nполучаемого урона на ману\nпри активации");
        r.Add(159, "Life Leech",
                   "Vol de vie",
                   "Похищение жизни");
        r.Add(160, "Each strike converts {Var1}%\nof the damage into life\nwhen activated",
                   "Une fois activée, chaque coup\nconvertit {Var1}% des dégâts\nen vie",
                   "Каждый удар превращает {Var1}%\nурона в здоровье\nпри активации");

        // Paladin
        r.Add(165, "Holy Sword",
                   "Épée sacrée",
                   "Святой меч");
        // French "sacrés" agrees with "dégâts", not with the number, so it stays outside the
        // marker: 1 gives "1 point de dégâts sacrés".
        r.Add(166, "Add sacred damage: {Var1} sacred.\nCost: {Var2}",
                   "Ajoute {Var1} {Var1|point|points} de dégâts\nsacrés. Coût : {Var2}",
                   "Добавляет святой урон: {Var1}.\nСтоимость: {Var2}");
        r.Add(167, "Holy Arrow",
                   "Flèche sacrée",
                   "Святая стрела");
        r.Add(168, "Damage: bow +{Var1} sacred.\nCost: {Var2}",
                   "Dégâts : arc +{Var1} sacrés.\nCoût : {Var2}",
                   "Урон: лук +{Var1} святости.\nСтоимость: {Var2}");
        r.Add(169, "Mana Ball",
                   "Boule de mana",
                   "Шар маны");
        r.Add(170, "Throw mana ball.\nDamage +{Var1}%. Cost: {Var2}",
                   "Lance une boule de mana.\nDégâts +{Var1}%. Coût : {Var2}",
                   "Выпускает шар маны.\nУрон +{Var1}%. Стоимость: {Var2}");
        // Only the name differs from Power Up: description 172 has the same cells as 112 and 136.
        r.Add(171, "Blessing",
                   "Bénédiction",
                   "Благословение");
        r.Add(172, "Increase your damage by\n{Var1}% when activated",
                   "Une fois activée, augmente\nvos dégâts de {Var1}%",
                   "Увеличивает ваш урон на\n{Var1}% при активации");
        r.Add(173, "Raise Golem",
                   "Invoquer un golem",
                   "Призыв голема");
        r.Add(174, "Summons a golem that\nfights with you.\nDamage {Var1}. Cost: {Var2}",
                   "Invoque un golem qui\ncombat à vos côtés.\nDégâts {Var1}. Coût : {Var2}",
                   "Призывает голема,\nсражающегося с вами.\nУрон {Var1}. Стоимость: {Var2}");
        r.Add(175, "Zeal",
                   "Zèle",
                   "Рвение");
        // Takes count, bonus and cost in the same order as 116, whose cells it repeats.
        r.Add(176, "{Var1} strikes. Damage +{Var2}%.\nSword only. Cost: {Var3}",
                   "{Var1} {Var1|coup|coups}. Dégâts +{Var2}%.\nÉpée seulement. Coût : {Var3}",
                   "{Var1} {Var1|удар|удара|ударов}. Урон +{Var2}%.\nТолько с мечом. Стоимость: {Var3}");
        r.Add(177, "Mana Shield",
                   "Bouclier de mana",
                   "Щит маны");
        r.Add(178, "Transfer {Var1}% of the damage\ntaken to the mana when\nactivated",
                   "Une fois activée, redirige\n{Var1}% des dégâts subis\nvers le mana",
                   "Перенаправляет {Var1}%\nполучаемого урона на ману\nпри активации");
        r.Add(179, "Earthquake",
                   "Séisme",
                   "Землетрясение");
        // The early break after "an" keeps the English at three lines, like the other two cells.
        r.Add(180, "Generate an\nearthquake.\nDamage +{Var1}%. Cost: {Var2}",
                   "Provoque un\ntremblement de terre.\nDégâts +{Var1}%. Coût : {Var2}",
                   "Вызывает\nземлетрясение.\nУрон +{Var1}%. Стоимость: {Var2}");

        // The skills page: a skill not learned yet, and one that cannot rise further.
        r.Add(TextIds.NotAvailable, "N/A",
                                    "Non apprise",
                                    "Не изучено");
        // Stored under a named id rather than a number, but Rows.Add treats it the same: if the
        // constant's value matched an id already written, this row would be dropped and reported.
        r.Add(TextIds.LevelMax, "LEVEL MAX",
                                "NIVEAU MAX",
                                "МАКС. УРОВЕНЬ");
    }
}
