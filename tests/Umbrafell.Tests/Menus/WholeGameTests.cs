/*
 * Plays one long session through the title, slot, class, intro and game scenes, saves from the
 * pause menu, returns to the title and continues the saved slot. The hero's level, the stage and
 * the bag are noted before saving and compared after loading. Each part builds on the state the
 * one before it left, so the steps cannot be reordered.
 */
using Umbrafell.Engine;

namespace Umbrafell.Tests.Menus;

// From the title to a game and back, by presses only, as a player starting the executable would.
public class WholeGameTests : MenuTest
{
    [Fact]
    public void ANewPaladinInSlotTwoIsSavedFromThePauseMenuAndContinuedFromTheTitle()
    {
        string folder = MenuWorld.NewFolder();
        // Slot 0 already holds a hero from an earlier game, so a new game asks for its slot.
        MenuWorld.Seed(folder, (MenuWorld.Hero("Warrior", 4), GlobalVars.SlotKey(0, GlobalVars.PlayerSubject)));
        var w = new MenuWorld(folder: folder);

        w.Press(w.Screen<MainMenu>().NewGameBtn);
        w.Reach(Scenes.LoadSlot);
        var slots = w.Screen<SlotMenu>();
        Assert.True(slots.Cards[0].Figure.GameObject.ActiveInHierarchy);
        w.Press(slots.Cards[2].Background);
        w.Reach(Scenes.Perso);
        Assert.Equal(2, GlobalVars.Slot);

        var perso = w.Screen<PersoMenu>();
        // Three steps to the left end at the Paladin, which depends on the order of the classes
        // and on the one chosen at the start.
        for (int k = 0; k < 3; k++) w.Press(perso.LeftBtn);
        Assert.Equal("Paladin", GlobalVars.Classe);
        w.Press(perso.SelectBtn);
        w.Reach(Scenes.Intro);
        Assert.True(w.Scene.Find("Intro/PaladinH")!.ActiveInHierarchy);
        Assert.False(w.Scene.Find("Intro/NecroH")!.ActiveInHierarchy);
        w.Press(w.Screen<Intro>().NextBtn);
        w.Reach(Scenes.Game);

        // A few frames of play: the hero gains levels and an item.
        w.Host.RunFrames(40);
        var hero = GlobalVars.Sprite!;
        Assert.Equal("Paladin", GlobalVars.Classe);
        // The limit of 30 rounds turns a hero who gains nothing into a failed check below instead
        // of an endless loop.
        for (int k = 0; k < 30 && hero.Level < 3; k++) hero.AddExp(5, false);
        GlobalVars.Inventory!.AddObjectInInventory(3, 2, 4, "Helmet");
        // Taken before saving, as the loaded game puts a new hero and inventory into GlobalVars.
        int level = hero.Level, stage = GlobalVars.CurrentStage;
        var bag = BagOf(GlobalVars.Inventory);
        Assert.True(level >= 2);

        var hud = GlobalVars.GameUI!;
        w.PressAt(w.ScreenOf(hud.GameObject.Find("Menu/MiniMap/PauseBtn")!.GetComponent<UiRect>()!));
        var pause = GlobalVars.PauseMenu!;
        Assert.True(pause.IsOpen());
        Assert.Equal(10, GlobalVars.Pause);
        w.Press(pause.Control("SaveBtn")!);
        // Saving also closes the menu, which is why Escape has to open it again before MainMenuBtn
        // can be pressed.
        Assert.False(pause.IsOpen());
        Assert.True(File.Exists(MenuWorld.RecordFile(folder, GlobalVars.SlotKey(2, GlobalVars.PlayerSubject))));

        w.Key(Key.Escape);
        Assert.True(pause.IsOpen());
        w.Press(pause.Control("MainMenuBtn")!);
        w.Reach(Scenes.Main);

        w.Press(w.Screen<MainMenu>().LoadGameBtn);
        w.Reach(Scenes.LoadSlot);
        var again = w.Screen<SlotMenu>();
        // The card's class is read from the files just written, before the slot is picked.
        Assert.Equal("Paladin", again.Slots[2].Classe);
        w.Press(again.Cards[2].Background);
        w.Reach(Scenes.Game);
        w.Host.RunFrames(5);

        Assert.Equal("Paladin", GlobalVars.Classe);
        Assert.Equal(level, GlobalVars.Sprite!.Level);
        Assert.Equal(stage, GlobalVars.CurrentStage);
        Assert.Equal(bag, BagOf(GlobalVars.Inventory!));
        // The other slot was never touched.
        Assert.True(File.Exists(MenuWorld.RecordFile(folder, GlobalVars.SlotKey(0, GlobalVars.PlayerSubject))));
        Assert.DoesNotContain(w.Log.Lines, l => l.Contains("eror", StringComparison.Ordinal));
    }

    /// <summary>
    /// Writes the bag as one text with a dash for each empty place, so the position of an item
    /// counts too: an empty place and then a helmet of aspect 2 and Rare 1 give "-,Helmet:2:1".
    /// Other item fields are not compared.
    /// </summary>
    private static string BagOf(Inventory bag) =>
        string.Join(",", bag.GetPackage().Select(d => d == null ? "-" : $"{d.Type}:{d.Aspect}:{d.Rare}"));
}
