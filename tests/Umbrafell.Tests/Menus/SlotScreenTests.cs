/*
 * Seeds save records into a fresh folder, opens the slot screen over them, and compares both what
 * the cards show and which files remain afterwards. Most tests come in through the title with
 * LoadSlot, since the button pressed there decides whether a slot is continued or begun anew.
 * Records are found by key, made of slot and subject, and MenuWorld.RecordFile turns a key into
 * its path. Seeding has to come before the world is built, so that the screen reads the files as a
 * player would find them.
 */
using Umbrafell.Art.Heroes;
using Umbrafell.Art.Menus;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Menus;

// The slot screen reads each slot from its files and shows it; picking, deleting and damaged files.
public class SlotScreenTests : MenuTest
{
    private static string Key(int slot, string subject) => GlobalVars.SlotKey(slot, subject);

    /// <summary>
    /// Opens the slot screen by way of the title. With load false, slot 0 must already hold a hero
    /// or an unreadable file: when it is empty, New Game goes straight to the class choice and
    /// Reach would not find the slot screen.
    /// </summary>
    private static MenuWorld LoadSlot(string folder, bool load)
    {
        var w = new MenuWorld(folder: folder);
        var title = w.Screen<MainMenu>();
        w.Press(load ? title.LoadGameBtn : title.NewGameBtn);
        w.Reach(Scenes.LoadSlot);
        return w;
    }

    [Fact]
    public void ACardShowsTheHerosClassLevelStageFigureAndSpentSkills()
    {
        string folder = MenuWorld.NewFolder();
        var bag = new InvDatas { Head = new ItemsDatas { Type = "Helmet", Aspect = 5 }, Right = new ItemsDatas { Type = "Axe", Aspect = 3 } };
        MenuWorld.Seed(folder, (MenuWorld.Hero("Wizard", 12), Key(1, GlobalVars.PlayerSubject)), (bag, Key(1, GlobalVars.InventorySubject)),
            (new GameDatas { Classe = "Wizard", MaxStage = 6 }, Key(1, GlobalVars.GameSubject)));
        var w = LoadSlot(folder, load: true);
        var card = w.Screen<SlotMenu>().Cards[1];
        Assert.Equal("Wizard", card.Title.Text);
        Assert.Equal("Level 12", card.Level.Text);
        // The card shows the stage after the highest one recorded: MaxStage 6 reads as stage 7.
        Assert.Equal("Stage 7", card.Stage.Text);
        Assert.True(card.DeleteBtn.GameObject.ActiveSelf);
        Assert.False(card.Empty.ActiveSelf);
        // The helmet gives the 5, the three pieces missing from the bag give 0, and the right hand
        // gives the axe with its aspect 3.
        Assert.Equal(MenuPictures.LookOf("Wizard", bag), new HeroLook(HeroClasses.Wizard, 5, 0, 0, 0, WeaponKind.Axe, 3));
        Assert.NotNull(card.Figure.Sprite);
        Assert.Equal(1f, card.Skills[0].Color.A);
        // Opacity tells the skills apart: 1 for one with points spent, 0.2 for one without.
        Assert.Equal(0.2f, card.Skills[1].Color.A, 3);
        var empty = w.Screen<SlotMenu>().Cards[0];
        Assert.True(empty.Empty.ActiveSelf);
        Assert.Equal("Empty", empty.EmptyTxt.Text);
        Assert.False(empty.DeleteBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void LoadingAnEmptySlotDoesNothingAndAHeroSlotContinuesWithItsClass()
    {
        string folder = MenuWorld.NewFolder();
        MenuWorld.Seed(folder, (MenuWorld.Hero("Necro", 2), Key(2, GlobalVars.PlayerSubject)));
        var w = LoadSlot(folder, load: true);
        var slots = w.Screen<SlotMenu>();
        w.Press(slots.Cards[0].Background);
        // A scene change is not immediate, so the frames run on to let a wrongly started one show
        // itself.
        w.Host.RunFrames(40);
        Assert.Equal(Scenes.LoadSlot, w.Scene.Name);
        // A count left over from an earlier game; the 0 expected below shows that continuing a
        // slot clears it.
        GlobalVars.Killed = 5;
        w.Press(slots.Cards[2].Background);
        w.Reach(Scenes.Game);
        Assert.Equal((2, "Necro", true, 0), (GlobalVars.Slot, GlobalVars.Classe, GlobalVars.Load, GlobalVars.Killed));
    }

    [Fact]
    public void DeletingAsksThenRemovesTheSlotWithItsStashAndANewGameThereKeepsTheStash()
    {
        string folder = MenuWorld.NewFolder();
        var stash = new InvDatas { Package = new List<ItemsDatas?> { new() { Type = "Sword", Aspect = 2 } } };
        // Both slots hold a hero and a stash, but only slot 1 has a stage file. Slot 0 is for
        // deleting and slot 1 for starting over, which treat the stash differently.
        MenuWorld.Seed(folder,
            (MenuWorld.Hero("Archer"), Key(0, GlobalVars.PlayerSubject)), (stash, Key(0, GlobalVars.BoxSubject)),
            (MenuWorld.Hero("Warrior"), Key(1, GlobalVars.PlayerSubject)), (stash, Key(1, GlobalVars.BoxSubject)),
            (new StageDatas { Stage = 3 }, GlobalVars.StageKey(1, 3)));
        var w = LoadSlot(folder, load: false);
        var slots = w.Screen<SlotMenu>();
        w.Press(slots.Cards[0].DeleteBtn);
        // Asked first: cancelling keeps everything.
        w.Press(w.Button("Canvas/ConfirmPanel/NoBtn"));
        Assert.True(File.Exists(MenuWorld.RecordFile(folder, Key(0, GlobalVars.PlayerSubject))));
        w.Press(slots.Cards[0].DeleteBtn);
        w.Press(w.Button("Canvas/ConfirmPanel/YesBtn"));
        Assert.False(File.Exists(MenuWorld.RecordFile(folder, Key(0, GlobalVars.PlayerSubject))));
        Assert.False(File.Exists(MenuWorld.RecordFile(folder, Key(0, GlobalVars.BoxSubject))));
        // The screen's own state has to follow the files at once, without the scene being loaded
        // again.
        Assert.Equal(SlotState.Empty, slots.Slots[0].State);
        Assert.True(slots.Cards[0].Empty.ActiveSelf);

        // A new game in slot 1: its hero and stages go when the class is chosen, its stash stays.
        w.Press(slots.Cards[1].Background);
        w.Reach(Scenes.Perso);
        // Picking the slot removes nothing yet. The old hero's file is still there on the class
        // screen and goes only once SelectBtn is pressed.
        Assert.True(File.Exists(MenuWorld.RecordFile(folder, Key(1, GlobalVars.PlayerSubject))));
        w.Press(w.Screen<PersoMenu>().SelectBtn);
        w.Reach(Scenes.Intro);
        Assert.False(File.Exists(MenuWorld.RecordFile(folder, Key(1, GlobalVars.PlayerSubject))));
        Assert.False(File.Exists(MenuWorld.RecordFile(folder, GlobalVars.StageKey(1, 3))));
        Assert.True(File.Exists(MenuWorld.RecordFile(folder, Key(1, GlobalVars.BoxSubject))));
    }

    [Fact]
    public void EraseAllAsksThenEmptiesTheThreeSlots()
    {
        string folder = MenuWorld.NewFolder();
        // Slot 1 is left without a hero, so erasing also has to cope with a slot that is already
        // empty.
        MenuWorld.Seed(folder, (MenuWorld.Hero("Archer"), Key(0, GlobalVars.PlayerSubject)), (MenuWorld.Hero("Paladin"), Key(2, GlobalVars.PlayerSubject)));
        var w = LoadSlot(folder, load: true);
        var slots = w.Screen<SlotMenu>();
        w.Press(slots.EraseAllBtn);
        w.Press(w.Button("Canvas/ConfirmPanel/YesBtn"));
        Assert.All(slots.Slots, s => Assert.Equal(SlotState.Empty, s.State));
        // The pattern matches the hero file of any slot, so one left behind under another number
        // would be found too.
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, "data"), "*_Player.dat"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("no class")]
    public void ADamagedHeroFileShowsAsUnreadableAndIsNeverWrittenOverUnasked(string damage)
    {
        string folder = MenuWorld.NewFolder();
        // A good hero in slot 1 shows that one damaged file does not spoil the reading of its
        // neighbour.
        MenuWorld.Seed(folder, (MenuWorld.Hero("Archer"), Key(1, GlobalVars.PlayerSubject)));
        string file = MenuWorld.RecordFile(folder, Key(0, GlobalVars.PlayerSubject));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Three kinds of damage: a well-formed record whose class is none of the game's, a file of
        // zero bytes, and eleven bytes that are no record. All must end as Unreadable and not as
        // Empty, because an empty slot 0 would be taken by New Game without asking.
        if (damage == "no class") MenuWorld.Seed(folder, (new PlayerDatas { Class = "Druid", Level = 3 }, Key(0, GlobalVars.PlayerSubject)));
        else File.WriteAllBytes(file, damage == "empty" ? Array.Empty<byte>() : new byte[] { 0, 1, 0, 0, 0, 255, 255, 255, 255, 42, 7 });
        // The content is kept and compared at the very end, after both the New Game and the Load
        // Game path have been tried on the slot.
        var before = File.ReadAllBytes(file);

        // New Game does not take slot 0 silently: its slot screen shows it as unreadable.
        var w = LoadSlot(folder, load: false);
        var slots = w.Screen<SlotMenu>();
        Assert.Equal(SlotState.Unreadable, slots.Slots[0].State);
        Assert.Equal("Unreadable save", slots.Cards[0].EmptyTxt.Text);
        Assert.True(slots.Cards[0].DeleteBtn.GameObject.ActiveSelf);
        Assert.Equal(SlotState.Hero, slots.Slots[1].State);
        w.Press(slots.BackBtn);
        w.Reach(Scenes.Main);
        // Continuing it does nothing either.
        w.Press(w.Screen<MainMenu>().LoadGameBtn);
        w.Reach(Scenes.LoadSlot);
        w.Press(w.Screen<SlotMenu>().Cards[0].Background);
        w.Host.RunFrames(40);
        Assert.Equal(Scenes.LoadSlot, w.Scene.Name);
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Fact]
    public void ABundleAppliedToASlotIsContinued()
    {
        var w = new MenuWorld(Scenes.LoadSlot);
        // LoadSave takes no slot, so the target is set here first. It decides the key of the stage
        // file checked below: slot 1, stage 2.
        GlobalVars.Slot = 1;
        var bundle = new SaveDatas
        {
            PlayerDatas = MenuWorld.Hero("Paladin", 9), InvDatas = new InvDatas(), GameDatas = new GameDatas { Classe = "Paladin", MaxStage = 2 },
            GlobalDatas = new GlobalDatas { TotalKilled = 77 }, BoxDatas = new InvDatas(), QuestDatas = new QuestDatas(),
            StageDatas = new List<StageDatas?> { new() { Stage = 2 } },
        };
        w.Screen<SlotMenu>().LoadSave(bundle);
        // Checked before Reach: the totals are applied and the stage file is written within the
        // LoadSave call, ahead of the change to the game scene.
        Assert.Equal(77, GlobalVars.TotalKilled);
        Assert.True(File.Exists(MenuWorld.RecordFile(w.Folder, GlobalVars.StageKey(1, 2))));
        w.Reach(Scenes.Game);
        Assert.Equal(("Paladin", true), (GlobalVars.Classe, GlobalVars.Load));
    }
}
