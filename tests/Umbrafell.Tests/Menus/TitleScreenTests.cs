/*
 * Drives the title screen through real presses and checks GlobalVars, the visible objects and the
 * settings file together. Wherever storing matters, a new SettingsStore is opened on the same
 * path, so the value has to have reached the disk and not just the running screen's store. Tests
 * that imitate a second start call GlobalVars.Reset first, because the statics would otherwise
 * carry the first run's choices over.
 */
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Menus;

// The title screen's start (the stored choices read back) and its buttons, pressed where they are drawn.
public class TitleScreenTests : MenuTest
{
    [Fact]
    public void AFirstStartOnAFrenchDeviceStoresFrenchWhichWinsOverALaterDeviceLanguage()
    {
        var w = new MenuWorld(deviceLanguage: "fr");
        Assert.Equal("fr", GlobalVars.Language);
        Assert.Equal("fr", w.Settings.GetString("Language"));
        Assert.Equal("Nouvelle partie", w.Screen<MainMenu>().NewGameBtn.Label!.Text);

        // With the static language cleared, the second world can get French only from the settings
        // in the shared folder, as its device now says Russian.
        GlobalVars.Reset();
        new MenuWorld(folder: w.Folder, deviceLanguage: "ru");
        Assert.Equal("fr", GlobalVars.Language);
    }

    [Fact]
    public void NewGameWithSlotZeroEmptySkipsTheSlotScreen()
    {
        var w = new MenuWorld();
        // A slot left from earlier play; the 0 below shows that New Game chose the slot itself.
        GlobalVars.Slot = 2;
        w.Press(w.Screen<MainMenu>().NewGameBtn);
        w.Reach(Scenes.Perso);
        Assert.Equal(0, GlobalVars.Slot);
        Assert.False(GlobalVars.Load);
    }

    [Theory]
    // The older combined switch alone; then the newer keys win over it.
    [InlineData(0, -1, -1, false, false)]
    [InlineData(1, -1, -1, true, true)]
    [InlineData(0, 1, -1, true, false)]
    [InlineData(1, 0, 0, false, false)]
    public void TheStoredSwitchesAreReadBackTheOlderSoundKeyFirst(int sound, int effects, int music, bool effectsOn, bool musicOn)
    {
        string folder = MenuWorld.NewFolder();
        var store = new SettingsStore(MenuWorld.SettingsPath(folder));
        store.SetInt("Sound", sound);
        // A value of -1 leaves the key out, so that switch falls back to Sound. In the row 0, 1,
        // -1 the effects key wins and turns effects on, while music has no key of its own and
        // follows Sound, which is off.
        if (effects >= 0) store.SetInt("Effects", effects);
        if (music >= 0) store.SetInt("Music", music);
        store.Save();
        // Two scenes are tried because both screens are a MenuScreen and must read the switches
        // alike. The reset inside the loop keeps the first scene's values from answering for the
        // second.
        foreach (var scene in new[] { Scenes.Main, Scenes.MoreGames })
        {
            GlobalVars.Reset();
            var w = new MenuWorld(scene, folder);
            var screen = w.Screen<MenuScreen>();
            Assert.Equal(effectsOn, GlobalVars.Effects);
            Assert.Equal(musicOn, GlobalVars.Music);
            Assert.Equal(effectsOn, screen.SoundON.ActiveSelf);
            Assert.Equal(!effectsOn, screen.SoundOFF.ActiveSelf);
            Assert.Equal(musicOn, screen.MusicON.ActiveSelf);
            Assert.Equal(!musicOn, screen.MusicOFF.ActiveSelf);
        }
    }

    [Fact]
    public void TheSwitchesAndTheLanguagesAreStoredAtOnce()
    {
        var w = new MenuWorld();
        var title = w.Screen<MainMenu>();
        // The switches start on in a new folder, so one press each turns them off.
        w.Press(w.Button("Canvas/Layout/Switches/SoundBtn"));
        Assert.False(GlobalVars.Effects);
        Assert.True(title.SoundOFF.ActiveSelf);
        w.Press(w.Button("Canvas/Layout/Switches/MusicBtn"));
        Assert.False(GlobalVars.Music);
        // Switching music off takes the theme out of the mixer right away, not at the next scene.
        Assert.Null(w.Host.Mixer.Music);
        w.Press(title.LanguageButton("ru")!);
        Assert.Equal("Новая игра", title.NewGameBtn.Label!.Text);
        // Read through a second store with -1 as the default, so a 0 here is a stored 0 and not a
        // missing key.
        var stored = new SettingsStore(MenuWorld.SettingsPath(w.Folder));
        Assert.Equal((0, 0, "ru"), (stored.GetInt("Effects", -1), stored.GetInt("Music", -1), stored.GetString("Language")));
    }

    [Theory]
    [InlineData("AcceptBtn", 1)]
    [InlineData("RefuseBtn", 0)]
    public void ThePrivacyNoticeStoresTheAnswerAndLinksToThePolicy(string answer, int stored)
    {
        var w = new MenuWorld();
        var title = w.Screen<MainMenu>();
        w.Press(title.PrivacyBtn);
        Assert.True(title.PrivacySettings.ActiveSelf);
        // The screen below takes no press while the notice is up.
        w.Press(title.NewGameBtn);
        // Leaving would be set if the press had got through to New Game, since that starts the
        // change of scene.
        Assert.False(title.Leaving);
        w.Press(w.Button("Canvas/PrivacySettings/PolicyBtn"));
        Assert.Equal(new[] { BuildSettings.PrivacyPolicyUrl }, w.App.OpenedUrls);
        w.Press(w.Button("Canvas/PrivacySettings/Buttons/" + answer));
        Assert.False(title.PrivacySettings.ActiveSelf);
        Assert.Equal(stored == 1, GlobalVars.Privacy);
        // The default of -1 keeps a refusal, stored as 0, apart from no answer at all.
        Assert.Equal(stored, new SettingsStore(MenuWorld.SettingsPath(w.Folder)).GetInt("Privacy", -1));
    }

    [Fact]
    public void QuittingAsksFirstAndTheBackKeyAsksToo()
    {
        var w = new MenuWorld();
        var title = w.Screen<MainMenu>();
        // Escape has to bring up the same panel as QuitBtn, and answering no must close it without
        // a quit request.
        w.Key(Key.Escape);
        var no = w.Button("Canvas/QuitPanel/NoBtn");
        Assert.True(no.GameObject.ActiveInHierarchy);
        w.Press(no);
        Assert.False(no.GameObject.ActiveInHierarchy);
        Assert.False(w.App.QuitRequested);
        w.Press(title.QuitBtn);
        w.Press(w.Button("Canvas/QuitPanel/YesBtn"));
        Assert.True(w.App.QuitRequested);
    }

    [Theory]
    [InlineData("LoadGameBtn", Scenes.LoadSlot)]
    [InlineData("AchievementsBtn", Scenes.Achievements)]
    [InlineData("MoreGamesBtn", Scenes.MoreGames)]
    public void EachEntryFadesThenLoadsItsScene(string button, string scene)
    {
        var w = new MenuWorld();
        var title = w.Screen<MainMenu>();
        // An attribute can carry only constants, so the button is given by its field name and
        // looked up here. Renaming the field in MainMenu breaks this at run time, not when
        // compiling.
        var b = (UiButton)typeof(MainMenu).GetField(button)!.GetValue(title)!;
        w.Host.Click(w.ScreenOf(b.Rect));
        // The fade takes its 0.8 seconds first; a second press meanwhile changes nothing.
        w.Host.Click(w.ScreenOf(title.NewGameBtn.Rect));
        w.Host.RunFrames(16);
        Assert.Equal(Scenes.Main, w.Scene.Name);
        // Had the press on New Game counted, the class or slot screen would come instead of the
        // first button's scene.
        w.Reach(scene);
        Assert.Equal(button == "LoadGameBtn", GlobalVars.Load);
    }

    [Fact]
    public void TheBannerOpensTheOtherGamesStorePageAndEraseAllEmptiesTheSettings()
    {
        var w = new MenuWorld();
        var title = w.Screen<MainMenu>();
        w.Press(title.AshencrownBanner);
        Assert.Equal(new[] { BuildSettings.AshencrownUrl }, w.App.OpenedUrls);
        // These two are called directly as methods, without a press. The last URL is checked
        // alone, since the banner's is still in the list.
        title.GooglePlay();
        Assert.Equal(BuildSettings.StorePageUrl, w.App.OpenedUrls[^1]);
        title.EraseAll();
        Assert.False(new SettingsStore(MenuWorld.SettingsPath(w.Folder)).HasKey("Language"));
    }
}
