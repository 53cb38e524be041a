/*
 * Supplies the hero selection texts, ids 12 to 56, to the text table. AddHeroSelection hands r
 * five blocks of nine rows, each a class name followed by its eight skill lines, so the name of
 * block b (from 0) is 12 + 9 × b and its skill line s (from 1) is that id + s. The blocks run
 * Warrior, Wizard, Necro, Archer, Paladin, which differs from the class order given at
 * TextIds.IntroLine, so a class index from there does not serve as b. Each row gives English,
 * French and Russian in that order, without markers.
 */
namespace Umbrafell.Texts;

// Hero selection: each class's name, then one line for each of its eight skills.
internal static partial class TextTable
{
    private static void AddHeroSelection(Rows r)
    {
        // Warrior
        r.Add(12, "Warrior",
                  "Guerrier",
                  "Воин");
        // A block has room for exactly eight lines: the Warrior's end at 20 and 21 is already the
        // Wizard's name, so a ninth line has no free id.
        r.Add(13, "Add fire damage to your attacks",
                  "Ajoute des dégâts de feu à vos attaques",
                  "Добавляет урон огнем к вашим атакам");
        r.Add(14, "Charge an enemy",
                  "Charge un ennemi",
                  "Бросается на врага");
        r.Add(15, "Throw a mana ball",
                  "Lance une boule de mana",
                  "Выпускает шар маны");
        r.Add(16, "Increase the damage of your attacks",
                  "Augmente les dégâts de vos attaques",
                  "Увеличивает урон ваших атак");
        // The fifth line of each block is a summon: 17, 26, 35, 44 and 53, each the id of its
        // class name + 5.
        r.Add(17, "Summons Efreet that fights with you",
                  "Invoque un efreet qui combat à vos côtés",
                  "Призывает ифрита, сражающегося с вами");
        r.Add(18, "Rapid blows with bonuses to damage",
                  "Coups rapides avec bonus de dégâts",
                  "Быстрые удары с бонусом к урону");
        // Same wording as ids 37 and 55, held in separate rows so that each block keeps its eight
        // lines; rewording this one does not reach the other two.
        r.Add(19, "Transfer the damage taken to the mana",
                  "Redirige les dégâts subis vers le mana",
                  "Перенаправляет получаемый урон на ману");
        r.Add(20, "Jump causing damage upon landing",
                  "Saut infligeant des dégâts à l'impact",
                  "Прыжок, наносящий урон при приземлении");

        // Wizard
        r.Add(21, "Wizard",
                  "Magicien",
                  "Маг");
        // In the IntroLine order the Wizard is class 2, but here 12 + 9 × 2 = 30 is the Necro's
        // name; the Wizard is block 1, with its name at 21 and its lines at 22 to 29.
        r.Add(22, "Throw a fire ball",
                  "Lance une boule de feu",
                  "Выпускает огненный шар");
        r.Add(23, "Throw an ice Ball",
                  "Lance une boule de glace",
                  "Выпускает ледяной шар");
        r.Add(24, "Increase the power of your spells",
                  "Augmente la puissance de vos sorts",
                  "Увеличивает силу ваших заклинаний");
        r.Add(25, "Throw a fire wave",
                  "Lance une vague de feu",
                  "Выпускает огненную волну");
        r.Add(26, "Summons a clone that fights with you",
                  "Invoque un clone qui combat à vos côtés",
                  "Призывает клона, сражающегося с вами");
        r.Add(27, "Restore a part of the hero's life",
                  "Rend une partie de la vie du héros",
                  "Восстанавливает часть здоровья героя");
        r.Add(28, "Throw lightning around you",
                  "Lance des éclairs autour de vous",
                  "Выпускает молнии вокруг вас");
        r.Add(29, "Each strike converts the damage into mana",
                  "Chaque coup convertit les dégâts en mana",
                  "Каждый удар превращает урон в ману");

        // Necro
        r.Add(30, "Necro",
                  "Nécro",
                  "Некромант");
        r.Add(31, "Summons a skeleton that fights with you",
                  "Invoque un squelette qui combat à vos côtés",
                  "Призывает скелета, сражающегося с вами");
        r.Add(32, "Throw an ice ball",
                  "Lance une boule de glace",
                  "Выпускает ледяной шар");
        r.Add(33, "Increase the number of summoned skeleton",
                  "Augmente le nombre de squelettes invoqués",
                  "Увеличивает число призванных скелетов");
        r.Add(34, "Add fire damage to your minions attack",
                  "Ajoute du feu aux attaques de vos serviteurs",
                  "Добавляет урон огнем к атакам слуг");
        r.Add(35, "Summons a lich that fights with you",
                  "Invoque une liche qui combat à vos côtés",
                  "Призывает лича, сражающегося с вами");
        r.Add(36, "Throw an ice ring",
                  "Lance un anneau de glace",
                  "Выпускает ледяное кольцо");
        r.Add(37, "Transfer the damage taken to the mana",
                  "Redirige les dégâts subis vers le mana",
                  "Перенаправляет получаемый урон на ману");
        r.Add(38, "Each strike converts the damage into life",
                  "Chaque coup convertit les dégâts en vie",
                  "Каждый удар превращает урон в здоровье");

        // Archer
        r.Add(39, "Archer",
                  "Archer",
                  "Лучник");
        // Block 3: the name is 12 + 9 × 3 = 39 and the skill lines are 40 to 47.
        r.Add(40, "Throw a fire arrow",
                  "Tire une flèche de feu",
                  "Выпускает огненную стрелу");
        r.Add(41, "Throw an ice arrow",
                  "Tire une flèche de glace",
                  "Выпускает ледяную стрелу");
        r.Add(42, "Throw multiple arrows in one shot",
                  "Tire plusieurs flèches d'un coup",
                  "Выпускает несколько стрел за выстрел");
        r.Add(43, "Throw an arrow that passes through enemies",
                  "Tire une flèche qui transperce les ennemis",
                  "Выпускает стрелу, пронзающую врагов");
        r.Add(44, "Summons a fairy that fights with you",
                  "Invoque une fée qui combat à vos côtés",
                  "Призывает фею, сражающуюся с вами");
        r.Add(45, "Increase the damage of your attacks",
                  "Augmente les dégâts de vos attaques",
                  "Увеличивает урон ваших атак");
        // The 24 is part of the text in all three columns, not a marker, so it does not follow a
        // change to the skill's arrow count and does not pass through NumberFormat.Localize.
        r.Add(46, "Throw a ring of 24 arrows around you",
                  "Tire un cercle de 24 flèches autour de vous",
                  "Выпускает кольцо из 24 стрел вокруг вас");
        r.Add(47, "Each strike converts the damage into life",
                  "Chaque coup convertit les dégâts en vie",
                  "Каждый удар превращает урон в здоровье");

        // Paladin
        r.Add(48, "Paladin",
                  "Paladin",
                  "Паладин");
        r.Add(49, "Add sacred damage to your attacks",
                  "Ajoute des dégâts sacrés à vos attaques",
                  "Добавляет святой урон к вашим атакам");
        r.Add(50, "Throw a holy arrow",
                  "Tire une flèche sacrée",
                  "Выпускает святую стрелу");
        r.Add(51, "Throw a mana ball",
                  "Lance une boule de mana",
                  "Выпускает шар маны");
        r.Add(52, "Increase the damage of your attacks",
                  "Augmente les dégâts de vos attaques",
                  "Увеличивает урон ваших атак");
        r.Add(53, "Summons a golem that fights with you",
                  "Invoque un golem qui combat à vos côtés",
                  "Призывает голема, сражающегося с вами");
        r.Add(54, "Rapid blows with bonuses to damage",
                  "Coups rapides avec bonus de dégâts",
                  "Быстрые удары с бонусом к урону");
        r.Add(55, "Transfer the damage taken to the mana",
                  "Redirige les dégâts subis vers le mana",
                  "Перенаправляет получаемый урон на ману");
        r.Add(56, "Invoke an earthquake",
                  "Provoque un tremblement de terre",
                  "Вызывает землетрясение");
    }
}
