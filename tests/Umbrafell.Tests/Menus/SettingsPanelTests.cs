/*
 * Operates the settings panel through the pointer and keys, from the title screen and from the
 * pause menu, and checks the effect on GameSettings, KeyBindings, UiSettings, the mixer and the
 * window. A restart is imitated by clearing the static state and building a second MenuWorld on
 * the same folder, so what survives has come from the settings file. Other tests write that file
 * beforehand, with chosen keys or damaged content, to see what the game makes of it at start.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Menus;

// The desktop settings panel: every control pressed where it is drawn, and the choices across a restart.
public class SettingsPanelTests : MenuTest
{
    /// <summary>
    /// Opens the panel by its button on the title screen, the default scene of MenuWorld, and
    /// asserts that it is open before a test relies on it.
    /// </summary>
    private static (MenuWorld W, SettingsPanel Panel) Open(string? folder = null)
    {
        var w = new MenuWorld(folder: folder);
        w.Press(w.Screen<MainMenu>().SettingsBtn);
        var panel = w.Screen<MainMenu>().Settings;
        Assert.True(panel.IsOpen);
        return (w, panel);
    }

    /// <summary>
    /// Gives the screen point at a share of the slider's width, at mid-height: 0 is the left edge
    /// and 1 the right.
    /// </summary>
    private static Vector2 Along(MenuWorld w, UiSlider slider, float share)
    {
        var b = slider.Rect.WorldBounds;
        var p = w.Camera.WorldToScreenPoint(new Vector3(Vector2.Lerp(new Vector2(b.Min.X, b.Center.Y), new Vector2(b.Max.X, b.Center.Y), share), 0));
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void EveryChoiceSurvivesARestartOfTheProcess()
    {
        var (w, panel) = Open();
        w.Drag(Along(w, panel.MusicSlider, 0.9f), Along(w, panel.MusicSlider, 0.3f));
        int music = GameSettings.MusicVolume;
        // The drag ends at 0.3 of the rectangle, and the range only asks for a volume near 30. The
        // exact value is kept, to be compared after the restart.
        Assert.InRange(music, 20, 45);
        Assert.Equal(music / 100f, w.Host.Mixer.GetVolume(AudioBus.Music), 3);
        w.Press(panel.FullscreenBtn);
        Assert.True(w.Host.Window.Fullscreen);
        // Pressed while the window is fullscreen: the windowed size still moves from 1280x720 to
        // the next step and is kept for later.
        w.Press(panel.SizeUp);
        Assert.Equal((1366, 768), w.Host.Window.WindowedSize);
        // Each press adds 0.1, so two take the scale from 1 to 1.2.
        w.Press(panel.ScaleUp);
        w.Press(panel.ScaleUp);
        Assert.Equal(1.2f, UiSettings.Scale, 3);
        w.Press(panel.KeyButton(GameAction.Bag));
        Assert.Equal(GameAction.Bag, panel.Capturing);
        w.Key(Key.B);
        Assert.Equal(Key.B, KeyBindings.Get(GameAction.Bag));

        // A new process on the same folders.
        GlobalVars.Reset();
        // Bindings and scale are static and are cleared by hand; left alone, they would pass the
        // checks below from memory without having been stored.
        KeyBindings.Reset();
        UiSettings.Scale = 1f;
        var again = new MenuWorld(folder: w.Folder);
        Assert.Equal(music, GameSettings.MusicVolume);
        Assert.Equal(music / 100f, again.Host.Mixer.GetVolume(AudioBus.Music), 3);
        Assert.Equal(1.2f, UiSettings.Scale, 3);
        Assert.Equal(Key.B, KeyBindings.Get(GameAction.Bag));
        Assert.True(again.Host.Window.Fullscreen);
        Assert.Equal((1366, 768), again.Host.Window.WindowedSize);
    }

    [Fact]
    public void TheSwitchesStaySilenceWhileTheSlidersSetTheirLoudness()
    {
        var (w, panel) = Open();
        w.PressAt(Along(w, panel.EffectsSlider, 0.5f));
        Assert.InRange(GameSettings.EffectsVolume, 40, 60);
        // Turning the switch off must silence the bus and leave its volume alone, so that the
        // slider's setting is still there when it is turned on again.
        GlobalVars.Effects = false;
        w.Host.RunFrames(5);
        Assert.False(w.Host.Mixer.IsOn(AudioBus.Effects));
        Assert.Equal(GameSettings.EffectsVolume / 100f, w.Host.Mixer.GetVolume(AudioBus.Effects), 3);
    }

    [Fact]
    public void AKeyIsCapturedEscapeCancelsReservedKeysAreRefusedAndATakenKeyMoves()
    {
        var (w, panel) = Open();
        w.Press(panel.KeyButton(GameAction.Skill1));
        // During a capture Escape ends only the capture: the panel stays open and the old key
        // stays bound.
        w.Key(Key.Escape);
        Assert.Null(panel.Capturing);
        Assert.True(panel.IsOpen);
        Assert.Equal(Key.D1, KeyBindings.Get(GameAction.Skill1));

        w.Press(panel.KeyButton(GameAction.Skill1));
        w.Key(Key.F11);
        // A refused key does not end the capture, so the next key pressed is still taken for
        // Skill1.
        Assert.Equal(GameAction.Skill1, panel.Capturing);
        Assert.Equal(GlobalVars.SetText(TextIds.KeyRefused), w.Scene.Find("Canvas/SettingsPanel/Keys/Hint")!.GetComponent<TextBox>()!.Text);
        // H belongs to the life potion: it moves, and the potion shows it has none.
        w.Key(Key.H);
        Assert.Equal(Key.H, KeyBindings.Get(GameAction.Skill1));
        Assert.Equal(Key.None, KeyBindings.Get(GameAction.LifePotion));
        Assert.Equal("—", panel.KeyButton(GameAction.LifePotion).Label!.Text);
        Assert.Equal(GlobalVars.SetText(TextIds.KeyMoved, SettingsPanel.ActionName(GameAction.LifePotion)),
            w.Scene.Find("Canvas/SettingsPanel/Keys/Hint")!.GetComponent<TextBox>()!.Text);

        // One press restores both sides of the move: H returns to the potion and D1 to the skill.
        w.Press(panel.ResetBtn);
        Assert.Equal(Key.H, KeyBindings.Get(GameAction.LifePotion));
        Assert.Equal(Key.D1, KeyBindings.Get(GameAction.Skill1));
        Assert.Equal(1f, UiSettings.Scale);
        // Back closes the panel, and the title is the screen again.
        w.Key(Key.Escape);
        Assert.False(panel.IsOpen);
        // The Escape that closed the panel must not also reach the title screen and make it leave.
        Assert.False(w.Screen<MainMenu>().Leaving);
    }

    [Fact]
    public void TheGameReadsTheRebuiltKeysAndEscapeStillPauses()
    {
        string folder = MenuWorld.NewFolder();
        var stored = new SettingsStore(MenuWorld.SettingsPath(folder));
        // Both keys are stored before the world is built, as the bindings are read when the game
        // starts.
        stored.SetString("KeyBag", "B");
        stored.SetString("KeyBack", "Backspace");
        stored.Save();
        var w = new MenuWorld(Scenes.Game, folder);
        w.Host.RunFrames(5);
        w.Key(Key.I);
        Assert.False(Screens.IsOpen(Screens.Bag));
        w.Key(Key.B);
        Assert.True(Screens.IsOpen(Screens.Bag));
        w.Key(Key.Backspace);
        Assert.False(Screens.IsOpen(Screens.Bag));
        // Back now sits on Backspace, yet Escape still opens the pause menu.
        w.Key(Key.Escape);
        Assert.True(GlobalVars.PauseMenu!.IsOpen());
    }

    /// <summary>
    /// The first case mixes entries that parse but cannot be used, such as a volume of 250, a scale
    /// of -4 and Escape for the bag, with a line of garbage. The second has no valid entry at all.
    /// Both must end in the same usable settings.
    /// </summary>
    [Theory]
    [InlineData("MusicVolume=i:250\nUiScale=i:-4\nKeyBag=s:Escape\nKeySkills=s:C\nKeySkill1=s:C\nFullscreen=s:yes\n\u0000\u00ff=garbage\nWindowWidth=i:99999\n")]
    [InlineData("\u0001\u0002\u0003 not a settings file at all \u00ff\u00fe")]
    public void ADamagedSettingsFileNeverStopsTheGameFromStarting(string content)
    {
        string folder = MenuWorld.NewFolder();
        // NewFolder only names a path, so the directory has to be created before the file can be
        // written.
        Directory.CreateDirectory(Path.GetDirectoryName(MenuWorld.SettingsPath(folder))!);
        File.WriteAllText(MenuWorld.SettingsPath(folder), content);
        var w = new MenuWorld(folder: folder);
        Assert.Equal(Scenes.Main, w.Scene.Name);
        Assert.Equal(GameSettings.DefaultVolume, GameSettings.MusicVolume);
        Assert.Equal(1f, UiSettings.Scale);
        Assert.Equal(Key.I, KeyBindings.Get(GameAction.Bag));
        Assert.Equal(Key.C, KeyBindings.Get(GameAction.Skills));
        // A key stored twice stays with the first; the second action keeps its own.
        Assert.Equal(Key.D1, KeyBindings.Get(GameAction.Skill1));
        Assert.False(w.Host.Window.Fullscreen);
        // Moving on to the next scene shows that the menu also responds, beyond having loaded.
        w.Press(w.Screen<MainMenu>().NewGameBtn);
        w.Reach(Scenes.Perso);
    }

    [Fact]
    public void InThePauseMenuTheSliderFollowsADragThroughTheGamesInput()
    {
        var w = new MenuWorld(Scenes.Game);
        w.Host.RunFrames(5);
        w.Key(Key.Escape);
        var pause = GlobalVars.PauseMenu!;
        w.Press(pause.Control("SettingsBtn")!);
        var panel = pause.Settings;
        Assert.True(panel.IsOpen);
        // The drag goes on while the game's input rests after the press that began it.
        w.Drag(Along(w, panel.EffectsSlider, 0.95f), Along(w, panel.EffectsSlider, 0.1f), frames: 12);
        // The slider was grabbed near its right end and let go at 0.1, so a low volume means it
        // followed the drag instead of staying where it was pressed.
        Assert.InRange(GameSettings.EffectsVolume, 0, 20);
        // The game's input rests after a press before it takes the next one.
        w.Host.RunFrames(10);
        w.Press(panel.ScaleDown);
        Assert.Equal(0.9f, UiSettings.Scale, 3);
        w.Press(panel.BackBtn);
        Assert.False(panel.IsOpen);
        Assert.True(pause.IsOpen());
    }

    [Fact]
    public void APressHandlerActsAsThePointerGoesDownOverItsControl()
    {
        var w = new MenuWorld();
        // A bare control is added to the title's canvas, so the handler is tested without any
        // button behaviour around it.
        var rect = UiKit.Rect(w.Scene.Find(MenuScreen.CanvasName)!, "Tap", UiPlace.Centered(new Vector2(0.5f), new Vector2(2.5f, -1.2f)));
        var handler = rect.GameObject.AddComponent<PressHandler>();
        int presses = 0;
        handler.OnPress.AddListener(() => presses++);
        var at = w.ScreenOf(rect);
        w.Host.Pointer(true, at);
        w.Host.Step();
        Assert.Equal(1, presses);
        // The pointer is still held: the count must not grow with each frame it stays down.
        w.Host.RunFrames(3);
        Assert.Equal(1, presses);
        w.Host.Pointer(false, at);
        w.Host.Step();
        // With CanPress refusing, a complete click leaves the count at 1.
        handler.CanPress = () => false;
        w.Host.Click(at);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void TheWindowsOwnChangesAreRememberedAsTheyHappen()
    {
        var w = new MenuWorld();
        // The change is made on the window itself, not through the panel, and the setting must be
        // stored all the same.
        w.Host.Window.SetFullscreen(true);
        Assert.Equal(1, w.Settings.GetInt(GameSettings.FullscreenKey));
        w.Host.Window.SetWindowedSize(1600, 900);
        Assert.Equal((1600, 900), (w.Settings.GetInt(GameSettings.WindowWidthKey), w.Settings.GetInt(GameSettings.WindowHeightKey)));
    }
}
