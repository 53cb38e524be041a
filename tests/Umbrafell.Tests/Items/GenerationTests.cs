/*
 * Checks the numbers and texts that Init gives a new item for its level, rarity and aspect. Make
 * creates the component for a type name and calls Init, and the tests then read its fields or its
 * Get values. Rarities 0 to 2 are tested as base values plus rolled bonuses, so those tests run
 * over many seeds and check ranges, counts and totals. Rarities 3 to 5 are tested against exact
 * figures for one aspect. Texts are written in the current language and class, so both are set
 * before Make or UpdateTexts.
 */
namespace Umbrafell.Tests.Items;

public class GenerationTests : ItemTest
{
    [Fact]
    public void BasicLevelOneSword()
    {
        var sword = (Arme)Make("Sword", 1, 0, 1);
        // The base price is (150 * rarity + 50) * level, which is 50 here with no bonus added.
        Assert.Equal(50, sword.Price);
        Assert.Equal((1, 2, 15), (sword.DegatMin, sword.DegatMax, sword.Cadence));
        Assert.Equal("", sword.Special);
        Assert.Equal("Basic sword", sword.Titre);
        Assert.Equal("Damage: 1 - 2", sword.Main);
        Assert.Equal(0, sword.NbLines);
    }

    [Theory]
    [InlineData("Axe", 1, 5, 6, 7, 25)]
    [InlineData("Axe", 1, 1, 4, 5, 25)]
    [InlineData("Axe", 3, 4, 15, 18, 25)]
    [InlineData("Sword", 2, 3, 4, 6, 15)]
    [InlineData("Bow", 4, 2, 4, 8, 15)]
    [InlineData("Staff", 3, 6, 9, 12, 20)]
    [InlineData("Staff", 5, 0, 15, 20, 20)]
    public void DamageRangeByTypeAndAspectGroup(string type, int level, int aspect, int min, int max, int cadence)
    {
        // Damage is a multiple of the level chosen by type and aspect, and these rarities do not
        // change it. An axe of aspect 4 deals 5 to 6 times its level, so level 3 gives 15 to 18.
        foreach (int rare in new[] { 0, 1, 2 })
        {
            var weapon = (Arme)Make(type, level, rare, aspect);
            Assert.Equal((min, max, cadence), (weapon.DegatMin, weapon.DegatMax, weapon.Cadence));
        }
    }

    // Every drawn slot gives a positive field with one description line, so the line count is the number of bonuses
    // (orbs and quivers excepted: their speed bonus has no line).
    [Theory]
    [InlineData("Sword", 1, 9, 2)]
    [InlineData("Sword", 1, 10, 3)]
    [InlineData("Sword", 1, 40, 6)]
    [InlineData("Sword", 1, 90, 6)]
    [InlineData("Axe", 2, 1, 4)]
    [InlineData("Armor", 2, 35, 7)]
    [InlineData("Boots", 1, 20, 4)]
    [InlineData("Helmet", 2, 25, 4)]
    [InlineData("Helmet", 1, 5, 1)]
    [InlineData("Helmet", 2, 50, 6)]
    [InlineData("Necklace", 1, 11, 2)]
    [InlineData("Necklace", 1, 12, 3)]
    [InlineData("Necklace", 2, 60, 8)]
    [InlineData("Shield", 2, 1, 4)]
    public void NumberOfBonuses(string type, int rare, int level, int expected)
    {
        // The count depends on type, rarity and level, not on the roll, so it has to hold for each
        // seed. The sword rows step from 2 to 3 bonuses at level 10 and stay at 6 from level 40 to
        // 90.
        for (int seed = 0; seed < 40; seed++)
        {
            Seed(seed);
            Assert.Equal(expected, Make(type, level, rare, 1).NbLines);
        }
    }

    [Fact]
    public void NecklacesOrbsAndQuiversAreNeverBasic()
    {
        var necklace = Make("Necklace", 10, 0, 1);
        Assert.Equal(1, necklace.Rare);
        Assert.Equal("Magical necklace", necklace.Titre);
        // A rarity 1 item costs 200 per level before bonuses, so a price above 2000 shows that the
        // raised rarity also brought a paid bonus.
        Assert.True(necklace.Price > 200 * 10);
        Assert.Equal("", necklace.Main);

        foreach (var type in new[] { "Orb", "Quiver" })
        {
            var offHand = (Shield)Make(type, 7, 0, 3);
            Assert.Equal(1, offHand.Rare);
            Assert.Equal(0, offHand.Defense);
            Assert.Equal("", offHand.Main);
        }
        // The same request for a true shield stays at rarity 0 and has defence, although it shares
        // the Shield class with orbs and quivers.
        var shield = (Shield)Make("Shield", 7, 0, 3);
        Assert.Equal(0, shield.Rare);
        Assert.Equal($"Defense: {shield.Defense}", shield.Main);
    }

    [Fact]
    public void LevelOneAndHighLevelRolls()
    {
        for (int seed = 0; seed < 300; seed++)
        {
            Seed(seed);
            var weapon = (Arme)Make("Sword", 1, 2, 1);
            // Zero means that the bonus was not drawn on this seed, so a value is checked just
            // when it is present.
            if (weapon.BonusExp != 0) Assert.Equal(5, weapon.BonusExp);
            if (weapon.BonusAtt != 0) Assert.InRange(weapon.BonusAtt, 1, 2);
            if (weapon.VolLife != 0) Assert.Equal(10, weapon.VolLife);
            if (weapon.VolMana != 0) Assert.Equal(10, weapon.VolMana);
            // Levels 8 to 37 give the same 45 for both values, so neither grows with the level in
            // this span.
            var strong = (Arme)Make("Sword", 8 + seed % 30, 2, 1);
            if (strong.VolLife != 0) Assert.Equal(45, strong.VolLife);
            if (strong.VolMana != 0) Assert.Equal(45, strong.VolMana);
        }
    }

    [Fact]
    public void BonusRanges()
    {
        for (int seed = 0; seed < 400; seed++)
        {
            Seed(seed);
            // Levels run from 1 to 40, so the range formulas are tried at both ends and around
            // their rounding steps.
            int L = 1 + seed % 40;
            foreach (var type in AllTypes)
            {
                var item = Make(type, L, 2, 1 + seed % 5);
                Assert.InRange(item.Get(ItemStat.BonusSpeed), 0, 5);
                Assert.InRange(item.Get(ItemStat.BonusExp), 0, 25);
                foreach (var stat in new[] { ItemStat.BonusStr, ItemStat.BonusInt, ItemStat.BonusDex, ItemStat.BonusVit })
                {
                    int v = item.Get(stat);
                    // L / 2 is integer division: level 5 gives 3 to 6, the same as level 4.
                    if (v != 0) Assert.InRange(v, L / 2 + 1, L / 2 + 4);
                }
                foreach (var stat in new[] { ItemStat.DefFire, ItemStat.DefIce, ItemStat.DefLightning, ItemStat.DefPoison })
                {
                    int v = item.Get(stat);
                    // The width is fixed at eight values, so level 5 gives 7 to 14.
                    if (v != 0) Assert.InRange(v, L + 2, L + 9);
                }
                int att = item.Get(ItemStat.BonusAtt);
                // The width of the roll grows with the level up to 8, reached at level 7. Level 5
                // allows 1 to 10, level 10 allows 1 to 17.
                if (att != 0) Assert.InRange(att, 1, L + Math.Min(L + 1, 8) - 1);
            }
        }
    }

    // The gold each bonus adds, written out independently of the generation tables.
    private static int BonusPrice(Equipment item)
    {
        // True for shields, orbs and quivers, whose experience bonus is worth 3 gold a point, not
        // 30. A sword with 5 experience and 3 strength gains 150 + 180 = 330.
        bool offHand = item is Shield;
        int price = 5 * (item.Get(ItemStat.DefFire) + item.Get(ItemStat.DefIce) + item.Get(ItemStat.DefLightning) + item.Get(ItemStat.DefPoison))
                    + (offHand ? 3 : 30) * item.BonusExp
                    + 60 * (item.BonusStr + item.BonusInt + item.BonusDex + item.BonusVit)
                    + 80 * item.Get(ItemStat.BonusAtt)
                    + 10 * (item.Get(ItemStat.VolMana) + item.Get(ItemStat.VolLife))
                    + 30 * item.Get(ItemStat.BonusEsq)
                    + 5 * item.Get(ItemStat.BonusDef);
        if (item is not Shield) price += 30 * item.Get(ItemStat.BonusSpeed);
        else if (ItemTypes.IsOrbOrQuiver(item.Type)) price += 30 * item.Get(ItemStat.BonusSpeed);
        if (item is Arme) price += 80 * item.Get(ItemStat.BonusMagic);
        var skills = item.GetBonusSkill();
        // The gold follows the skill's index and not the points given: index 0 is free and index 7
        // adds 140.
        for (int k = 0; k < 8; k++) if (skills[k] != 0) price += 20 * k;
        return price;
    }

    [Fact]
    public void PriceIsTheBaseAndTheGoldOfEachBonus()
    {
        // Two unusual prices, the free skill 0 and the cheaper off-hand experience, must turn up
        // in the rolls; otherwise the price check could pass without having covered them.
        bool sawSkillZero = false, sawShieldExp = false;
        for (int seed = 0; seed < 300; seed++)
        {
            Seed(seed);
            int L = 1 + seed % 25;
            foreach (var type in AllTypes)
            {
                int rare = 1 + seed % 2;
                var item = Make(type, L, rare, 1 + seed % 5);
                // At level 4 and rarity 2 the base part is 350 * 4 = 1400, and the gold of the
                // bonuses comes on top.
                Assert.Equal((150 * rare + 50) * L + BonusPrice(item), item.Price);
                sawSkillZero |= item.GetBonusSkill()[0] != 0;
                sawShieldExp |= item is Shield && item.BonusExp != 0;
            }
        }
        Assert.True(sawSkillZero && sawShieldExp);
    }

    [Theory]
    [InlineData("Armor", 0, 1, 1, 20, 4)]
    [InlineData("Armor", 2, 3, 2, 38, 5)]
    [InlineData("Armor", 1, 5, 3, 44, 6)]
    [InlineData("Boots", 0, 2, 4, 10, 2)]
    [InlineData("Helmet", 1, 4, 2, 17, 3)]
    [InlineData("Shield", 2, 8, 5, 28, 4)]
    public void DefenceOfArmourPieces(string type, int rare, int aspect, int L, int k, int m)
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 200; seed++)
        {
            Seed(seed);
            var piece = (ArmourPiece)Make(type, L, rare, aspect);
            // Defense already includes BonusDef, so both it and the fixed part k * L are taken off
            // to leave the roll. Armour of aspect 5 at level 3 has 132 fixed and rolls 0 to 17.
            int rolled = piece.Defense - piece.BonusDef - k * L;
            Assert.InRange(rolled, 0, m * L - 1);
            seen.Add(rolled);
        }
        // Each possible roll must occur at least once. The widest row has 20 values, which 200
        // seeds can cover.
        Assert.Equal(m * L, seen.Count);
    }

    [Fact]
    public void SummoningWeaponDealsIceFromTheStart()
    {
        // Init alone must set the ice type and its text line; no later update is called here. The
        // damage of 9 to 12 is 3 to 4 times the level.
        var weapon = (Arme)Make("Sword", 3, 5, 8);
        Assert.Equal(1, weapon.MagicType);
        Assert.Contains("+4 ice damage\n", weapon.Special);
        Assert.Equal((9, 12), (weapon.DegatMin, weapon.DegatMax));
    }

    [Fact]
    public void DarkBootsHaveNoDefenceBonus()
    {
        var boots = (Boots)Make("Boots", 3, 4, 7);
        Assert.Equal(0, boots.BonusDef);
        Assert.Equal(84, boots.Defense);
        // A zero bonus must not leave a line in the description, while the main text still shows
        // the full defence.
        Assert.DoesNotContain("Defense: +", boots.Special);
        Assert.Equal("Defense: 84", boots.Main);
    }

    [Fact]
    public void UniqueRowsAtLevelTwo()
    {
        var armor = (Armor)Make("Armor", 2, 3, 6);
        // These prices do not follow the base formula of rolled items, which would start from 500
        // * 2 = 1000 here. A changed row has to be matched in its tuple.
        Assert.Equal((6000, 5, 5, 5, 5, 6, 11, 123), (armor.Price, armor.BonusStr, armor.BonusInt, armor.BonusDex, armor.BonusVit, armor.BonusEsq, armor.BonusDef, armor.Defense));

        var helmet = (Helmet)Make("Helmet", 2, 5, 8);
        Assert.Equal((4500, 1, 15, 11, 67), (helmet.Price, helmet.BonusMinion, helmet.BonusExp, helmet.BonusDef, helmet.Defense));

        var necklace = (Necklace)Make("Necklace", 2, 4, 7);
        Assert.Equal((6000, 2, 2, 15, 4, 0), (necklace.Price, necklace.BonusSkill[6], necklace.BonusSkill[7], necklace.VolMana, necklace.BonusAtt, necklace.VolLife));

        var orb = (Shield)Make("Orb", 2, 3, 6);
        Assert.Equal((6000, 2, 3, 0, 0), (orb.Price, orb.BonusSpeed, orb.BonusMagic, orb.MagicType, orb.Defense));
        var shield = (Shield)Make("Shield", 2, 4, 7);
        Assert.Equal((3000, 56, 11, 6, 1), (shield.Price, shield.Defense, shield.DefFire, shield.BonusEsq, shield.MagicType));
    }

    [Fact]
    public void UniqueDescriptionsListTheirLinesInOrder()
    {
        // The class is set before Make because the description is already complete when Make
        // returns.
        GlobalVars.Classe = "Paladin";
        var helmet = Make("Helmet", 1, 5, 8);
        Assert.Equal("Evolves with the hero's level\nIncrease the number of\nsummoned golem\nExperience: +10%\nDefense: +10\n", helmet.Special);

        var armor = Make("Armor", 1, 4, 7);
        string skill2 = GlobalVars.SetText(165 + 4), skill3 = GlobalVars.SetText(165 + 6);
        Assert.Equal($"Evolves with the hero's level\nAdd 1 point(s) to\ncapacity {skill2}\nAdd 1 point(s) to\ncapacity {skill3}\nDefense: +10\nDodge: +5%\n", armor.Special);
        // NbLines is not the number of text lines: the text above has seven, while the count is 5.
        Assert.Equal(5, armor.NbLines);
    }

    [Fact]
    public void LanguageChangeRewritesTextsAndKeepsNumbers()
    {
        var boots = (Boots)Make("Boots", 6, 1, 2);
        // Taken before the first language change and compared after the last, so a new roll inside
        // UpdateTexts would be noticed.
        var before = (boots.Price, boots.Defense, boots.BonusExp, boots.DefFire, boots.BonusEsq);
        string english = boots.Special;

        GlobalVars.Language = "fr";
        boots.UpdateTexts();
        Assert.Equal("Bottes magiques", boots.Titre);
        // The French text has a no-break space before the colon; an ordinary space would not
        // match.
        Assert.Equal($"Défense\u00A0: {boots.Defense}", boots.Main);
        Assert.NotEqual(english, boots.Special);

        GlobalVars.Language = "ru";
        boots.UpdateTexts();
        Assert.Equal("Магические ботинки", boots.Titre);
        Assert.Equal($"Защита: {boots.Defense}", boots.Main);
        Assert.Equal(before, (boots.Price, boots.Defense, boots.BonusExp, boots.DefFire, boots.BonusEsq));

        GlobalVars.Language = "fr";
        Assert.Equal("Épée du héros", Make("Sword", 1, 3, 6).Titre);
    }

    [Fact]
    public void AnUnknownRarityIsLoggedAndGetsNoBonus()
    {
        var sword = (Arme)Make("Sword", 2, 7, 1);
        Assert.Equal(0, sword.NbLines);
        // The price formula has no upper limit on rarity: (150 * 7 + 50) * 2 = 2200, even though
        // no bonus is given.
        Assert.Equal((150 * 7 + 50) * 2, sword.Price);
        Assert.Contains(Log.Lines, l => l.Contains("rarity 7"));
    }
}
