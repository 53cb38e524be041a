/*
 * Checks that item data survives being saved, loaded and copied, and that imperfect input still
 * gives a usable item. Items come from Make, are turned into an ItemsDatas record by Save, and are
 * read back by Load on a fresh component or passed to Copy. ItemAssert.SameRecord then compares
 * two records field by field, so a second Save serves as the view of the loaded item. The texts
 * inside a record are in the language that was set when they were written.
 */
using Umbrafell.Engine;

namespace Umbrafell.Tests.Items;

public class CopySaveLoadTests : ItemTest
{
    public static TheoryData<string, int> EveryTypeAtEveryRarity()
    {
        // Eleven types at rarities 0 to 5 give 66 rows, each run with five seeds.
        var data = new TheoryData<string, int>();
        foreach (var type in AllTypes)
            for (int rare = 0; rare <= 5; rare++) data.Add(type, rare);
        return data;
    }

    // Through the real file format: the record is written to disk and read back before loading.
    [Theory]
    [MemberData(nameof(EveryTypeAtEveryRarity))]
    public void EveryKindAtEveryRaritySurvivesSaveAndLoad(string type, int rare)
    {
        for (int seed = 0; seed < 5; seed++)
        {
            Seed(seed * 31 + rare);
            // Rarities 3 to 5 go with aspects 6 to 8, while lower ones take 1 to 5 from the seed.
            // Rarity 4 gives 7; rarity 1 with seed 2 gives 3.
            int aspect = rare >= 3 ? rare + 3 : 1 + seed;
            var item = Make(type, 3 + 7 * seed, rare, aspect);
            item.SetFavorite();
            var saved = item.Save();

            GlobalVars.SerializeObject(saved, "ItemRoundTrip");
            var read = Assert.IsType<ItemsDatas>(GlobalVars.DeserializeObject("ItemRoundTrip"));
            var loaded = ItemFactory.CreateForStoredType(Scene, read.Type);
            loaded.Load(read);

            Assert.IsType(item.GetType(), loaded);
            var expected = item.Save();
            // Load lowers an axe aspect above 6 by 6, so the unloaded item's record has to be
            // adjusted before comparing: 8 becomes 2, but 6 stays.
            if (type == "Axe" && expected.Aspect > 6) expected.Aspect -= 6;
            ItemAssert.SameRecord(expected, loaded.Save());
            Assert.Equal(item.Titre, loaded.Titre);
            Assert.Equal(item.Special, loaded.Special);
        }
    }

    [Fact]
    public void SaveHoldsOnlyTheKindsOwnFields()
    {
        var necklace = Make("Necklace", 20, 2, 1);
        var data = necklace.Save();
        Assert.Equal((0, 0, 0, 0, 0), (data.DegatMax, data.DegatMin, data.Cadence, data.Defense, data.BonusMagic));
        var weapon = Make("Bow", 20, 2, 1).Save();
        Assert.Equal((0, 0, 0, 0), (weapon.Defense, weapon.BonusDef, weapon.DefFire, weapon.BonusMinion));
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(6, 6)]
    [InlineData(3, 3)]
    public void AxeAspectIsCorrectedOnLoad(int saved, int loaded)
    {
        var record = Make("Axe", 2, 4, 7).Save();
        record.Aspect = saved;
        var axe = New<Arme>();
        axe.Load(record);
        Assert.Equal(loaded, axe.Aspect);
        var sword = New<Arme>();
        // The same record relabelled as a sword keeps its aspect, which ties the correction to the
        // axe type and not to the weapon class.
        record.Type = "Sword";
        sword.Load(record);
        Assert.Equal(saved, sword.Aspect);
    }

    [Fact]
    public void LoadedTextsStayInTheirLanguageUntilRewritten()
    {
        var record = Make("Helmet", 4, 1, 2).Save();
        GlobalVars.Language = "fr";
        var helmet = New<Helmet>();
        helmet.Load(record);
        Assert.Equal(record.Titre, helmet.Titre);
        // Load keeps the stored English title even though the language is now French; the title
        // changes when UpdateTexts runs.
        helmet.UpdateTexts();
        Assert.Equal("Casque magique", helmet.Titre);
    }

    [Fact]
    public void DamagedRecordsLoadWithoutLosingTheItem()
    {
        var record = Make("Armor", 4, 2, 2).Save();
        // A skill array that is too short is filled with zeros up to eight entries and logged, and
        // a null title becomes empty text. The defence must still come through.
        record.BonusSkill = new[] { 3 };
        record.Titre = null;
        var armor = New<Armor>();
        armor.Load(record);
        Assert.Equal(new[] { 3, 0, 0, 0, 0, 0, 0, 0 }, armor.BonusSkill);
        Assert.Equal("", armor.Titre);
        Assert.Equal(record.Defense, armor.Defense);
        Assert.Contains(Log.Lines, l => l.Contains("skill bonus"));
    }

    [Fact]
    public void CopyTakesTheDataButNotThePlace()
    {
        var source = (Shield)Make("Orb", 9, 5, 8);
        source.SetFavorite();
        source.Floor = false;
        // The values differ from those of a fresh component, so a copied Floor or NbLines would
        // show up in the checks below.
        source.NbLines = 99;
        var copy = New<Shield>();
        copy.Copy(source);
        ItemAssert.SameRecord(source.Save(), copy.Save());
        Assert.True(copy.Floor);
        Assert.Equal(0, copy.NbLines);
        Assert.Null(copy.Circle);

        // Its own skill array: re-scaling one does not touch the other.
        Hero.Level = 40;
        // Rescaling to hero level 40 raises the copy's entry to 22. With a shared array the source
        // would read 22 as well, not 18.
        copy.UpdateUniqueObject();
        Assert.Equal(18, source.BonusSkill[4]);
        Assert.Equal(22, copy.BonusSkill[4]);
    }

    [Fact]
    public void CopyFromAnotherKindTakesOnlyTheCommonFields()
    {
        var helmet = Make("Helmet", 3, 3, 6);
        var boots = New<Boots>();
        // Boots take over even the type name "Helmet", but their defence stays 0 and the mismatch
        // is logged.
        boots.Copy(helmet);
        Assert.Equal(("Helmet", helmet.Price, helmet.Aspect, 0), (boots.Type, boots.Price, boots.Aspect, boots.Defense));
        Assert.Contains(Log.Lines, l => l.StartsWith("Copy:"));
    }

    [Fact]
    public void PickupsGetTheirPotionTexts()
    {
        var potion = New<Dropped>();
        // The rarity passed in, 2, is reset to 0 and the price is fixed by the type, while the
        // aspect 3 is kept.
        potion.Init(5, 2, 3, "PotionMagic");
        Assert.Equal((0, 1000, "Skill Potion", "Gives 1 skill point\nto the hero", 3), (potion.Rare, potion.Price, potion.Titre, potion.Main, potion.Aspect));
        GlobalVars.Language = "fr";
        potion.UpdateTexts();
        Assert.Equal("Potion de compétence", potion.Titre);

        var gold = New<Dropped>();
        gold.Init(5, 2, 1, "Gold");
        Assert.Equal((0, 0, "", ""), (gold.Rare, gold.Price, gold.Titre, gold.Main));
    }
}
