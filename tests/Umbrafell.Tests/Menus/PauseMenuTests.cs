/*
 * Drives the pause menu in a running game scene by clicks at the controls' screen positions and by
 * keys, then reads the outcome from GlobalVars, the labels, the settings file and the slot's
 * record file. Most tests begin with Paused, which returns the world and its opened menu. Timing
 * matters throughout: MenuWorld's Press and Key run ten frames after the input, while Host.Click
 * is used where the state right after the click has to be seen.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Menus;

// The pause menu of the game scene, pressed where it is drawn, through the game's input component.
public class PauseMenuTests : MenuTest
{
    /// <summary>
    /// Lets the scene run five frames, presses Escape and asserts that the menu opened, so a later
    /// failure is not mistaken for a menu that never appeared. A folder passed in carries saves and
    /// settings over from another world.
    /// </summary>
    private static (MenuWorld W, PauseMenu Pause) Paused(string? folder = null)
    {
        var w = new MenuWorld(Scenes.Game, folder);
        w.Host.RunFrames(5);
        w.Key(Key.Escape);
        var pause = GlobalVars.PauseMenu!;
        Assert.True(pause.IsOpen());
        return (w, pause);
    }

    private static string Label(PauseMenu pause, string button) => pause.Control(button)!.Label!.Text;

    [Fact]
    public void TheMusicSwitchNamesWhatItsPressDoesStopsTheMusicAndIsStored()
    {
        var (w, pause) = Paused();
        Assert.True(GlobalVars.Music);
        Assert.Equal("Music OFF", Label(pause, "MusicBtn"));
        w.Press(pause.Control("MusicBtn")!);
        Assert.False(GlobalVars.Music);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, w.Settings.GetInt("Music", -1));
        Assert.Equal("Music ON", Label(pause, "MusicBtn"));
        Assert.False(GlobalVars.Stage!.Music!.IsPlaying);
        w.Press(pause.Control("SoundBtn")!);
        Assert.False(GlobalVars.Effects);
        Assert.Equal("Sound ON", Label(pause, "SoundBtn"));
        // Both were written to the settings file at once.
        Assert.Contains("Effects=i:0", File.ReadAllText(MenuWorld.SettingsPath(w.Folder)));
    }

    [Fact]
    public void TheRussianButtonRewritesTheClosedScreensAndTheChoiceSurvivesARestart()
    {
        var (w, pause) = Paused();
        // Establishes that the bag is closed, so the titles checked below belong to a screen that
        // is not shown.
        Assert.False(Screens.IsOpen(Screens.Bag));
        w.Press(pause.Control("ru")!);
        Assert.Equal("ru", GlobalVars.Language);
        Assert.Equal("Продолжить", Label(pause, "ResumeBtn"));
        Assert.Equal(GlobalVars.SetText(419), pause.GameObject.Find("PauseUI/Pause/Statistics/GameStatistics/Titre")!.GetComponent<TextBox>()!.Text);
        // The bag was not open, and its page titles are already Russian.
        var bagTexts = GlobalVars.Inventory!.GameObject.GetComponentsInChildren<TextBox>().Select(t => t.Text).ToList();
        Assert.Contains(GlobalVars.SetText(78), bagTexts);
        Assert.Contains(pause.Killed.Text, new[] { GlobalVars.SetText(411, "0") });

        // The reset clears the state in memory and the new world's device language is English, so
        // Russian can only come from the settings file in the folder.
        GlobalVars.Reset();
        var again = new MenuWorld(Scenes.Main, w.Folder);
        Assert.Equal("ru", GlobalVars.Language);
        Assert.Equal("Новая игра", again.Screen<MainMenu>().NewGameBtn.Label!.Text);
    }

    [Fact]
    public void TheRussianButtonRewritesTheBubblesShownOverTheGame()
    {
        var w = new MenuWorld(Scenes.Game);
        w.Host.RunFrames(5);
        var hud = GlobalVars.GameUI!;
        hud.ShowTuto(0);
        hud.ShowTuto(4);
        var stage = GlobalVars.Stage!;
        // Cleared before the drop so that the drop brings up its own bubble, which the end of the
        // test reads from TutoPickUp.
        stage.TutoOK = false;
        LootDrops.Enemy(stage, new Vector3(1, 1, 0), 0, null);
        w.Key(Key.Escape);
        w.Press(GlobalVars.PauseMenu!.Control("ru")!);
        w.Press(GlobalVars.PauseMenu.Control("ResumeBtn")!);

        // The literal below proves that SetText already answers in Russian. Without it, the later
        // comparisons would also hold if nothing had been translated.
        string title = GlobalVars.SetText(310);
        Assert.Equal("Подсказка", title);
        foreach (int i in new[] { 0, 4 })
        {
            Assert.True(hud.Tutorials[i].ActiveSelf);
            var panel = hud.Tutorials[i].GetComponent<UiTextPanel>()!;
            Assert.Equal(title, panel.Title.Text);
            // The body may wrap anew; its words are the Russian ones.
            Assert.Equal(GlobalVars.SetText(GameUI.TutoTexts[i]).Split(), panel.Body.Text.Split());
        }
        Assert.Equal(title, stage.TutoPickUp!.Find("TitreTxt")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal(GlobalVars.SetText(319), stage.TutoPickUp.Find("InfoTxt")!.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void SaveWritesTheSlotThenClosesAndMainMenuSavesDropsTheStageAndLoadsTheTitleAfterTheFade()
    {
        var (w, pause) = Paused();
        string hero = MenuWorld.RecordFile(w.Folder, GlobalVars.SlotKey(0, GlobalVars.PlayerSubject));
        // The record is removed first, so its existence after the click proves that this click
        // wrote it.
        File.Delete(hero);
        // A bare click is used because Press would run ten more frames, and the pause count, at
        // most 9 here, could be over before it is read.
        w.Host.Click(w.ScreenOf(pause.Control("SaveBtn")!.Rect));
        Assert.True(File.Exists(hero));
        Assert.False(pause.IsOpen());
        // Lowered by one on closing, then counted down by the stage's step.
        Assert.InRange(GlobalVars.Pause, 1, 9);
        // Twenty frames are more than the highest count allowed above, so it must have reached
        // zero.
        w.Host.RunFrames(20);
        Assert.Equal(0, GlobalVars.Pause);

        w.Key(Key.Escape);
        File.Delete(hero);
        // Kept from before leaving, so that its enemy list can still be examined once the title
        // scene is loaded.
        var stage = GlobalVars.Stage!;
        w.Host.Click(w.ScreenOf(pause.Control("MainMenuBtn")!.Rect));
        Assert.Equal(0, GlobalVars.Pause);
        // Ten frames fall inside the 24-frame fade: the game scene is still current and the record
        // is not yet written. Saving therefore happens later, by the time the title has loaded.
        w.Host.RunFrames(10);
        Assert.Equal(Scenes.Game, w.Scene.Name);
        Assert.False(File.Exists(hero));
        w.Reach(Scenes.Main);
        Assert.True(File.Exists(hero));
        Assert.Empty(stage.EnemyList);
    }

    [Theory]
    [InlineData(1.6f, true)]
    [InlineData(-1.6f, true)]
    [InlineData(1.7f, false)]
    [InlineData(0f, true)]
    public void APressBesideResumeResumesOnlyWithinItsWidth(float dx, bool resumes)
    {
        // The offset dx is in world units from the button's centre. A press at 1.6 on either side
        // resumes and one at 1.7 misses, which puts the half-width between the two.
        var (w, pause) = Paused();
        var centre = pause.Control("ResumeBtn")!.Rect.WorldBounds.Center;
        var s = w.Camera.WorldToScreenPoint(new Vector3(centre + new Vector2(dx, 0), 0));
        w.PressAt(new Vector2(s.X, s.Y));
        Assert.Equal(!resumes, pause.IsOpen());
    }

    [Fact]
    public void TheColumnsShowThisGamesCountersAndAllGamesTotalsAndFollowThem()
    {
        var (w, pause) = Paused();
        // The counters change while the menu is already open, and a single frame must bring them
        // into the columns.
        GlobalVars.Killed = 12;
        GlobalVars.TotalGold = 5000;
        GlobalVars.SpriteLvlMax = 17;
        w.Host.Step();
        Assert.Equal("Enemies killed: 12", pause.Killed.Text);
        Assert.Equal(GlobalVars.SetText(416, "5000"), pause.TotalGold.Text);
        Assert.Equal("Level max: 17", pause.SpriteLvlMax.Text);
    }

    [Fact]
    public void FocusLossPausesTheGameAndTheHudsButtonOpensTheMenu()
    {
        var w = new MenuWorld(Scenes.Game);
        w.Host.RunFrames(5);
        w.Host.Input.SetFocus(false);
        w.Host.RunFrames(2);
        Assert.True(GlobalVars.PauseMenu!.IsOpen());
        w.Host.Input.SetFocus(true);
        w.Press(GlobalVars.PauseMenu.Control("ResumeBtn")!);
        Assert.False(GlobalVars.PauseMenu.IsOpen());
        // Closing leaves a pause count that runs down over the next frames, so some time passes
        // before the HUD's button is pressed.
        w.Host.RunFrames(12);
        w.PressAt(w.ScreenOf(GlobalVars.GameUI!.GameObject.Find("Menu/MiniMap/PauseBtn")!.GetComponent<UiRect>()!));
        Assert.True(GlobalVars.PauseMenu.IsOpen());
    }

    [Fact]
    public void BackInTheSettingsPanelClosesThePanelNotTheGame()
    {
        var (w, pause) = Paused();
        w.Press(pause.Control("SettingsBtn")!);
        Assert.True(pause.Settings.IsOpen);
        w.Key(Key.Escape);
        Assert.False(pause.Settings.IsOpen);
        Assert.True(pause.IsOpen());
        Assert.Equal(Scenes.Game, w.Scene.Name);
        // Thirty frames outlast the fade, so a change to the title scene started by that Escape
        // would have shown by now.
        w.Host.RunFrames(30);
        Assert.Equal(Scenes.Game, w.Scene.Name);
    }
}
