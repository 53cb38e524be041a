/*
 * Runs each side menu in a headless MenuWorld, presses its controls or keys, and waits with Reach
 * for the scene that should follow. Checks go to object activity, shown texts, the stored settings
 * and the static GlobalVars. As those statics outlive a world, a test sets what a screen needs
 * before building the world, and resets them before it opens a second one.
 */
using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Menus;

// The intro, the end, the achievements and the more-games screens, and the menus' music across them.
public class SideScreenTests : MenuTest
{
    [Fact]
    public void TheIntroShowsOnlyTheChosenClassesPictures()
    {
        // The class must be in place before the world is built, because the pictures are checked
        // with no step in between.
        GlobalVars.Classe = "Necro";
        var w = new MenuWorld(Scenes.Intro);
        foreach (var classe in Intro.ClassNames)
        {
            Assert.Equal(classe == "Necro", w.Scene.Find("Intro/" + classe)!.ActiveSelf);
            Assert.Equal(classe == "Necro", w.Scene.Find("Intro/" + classe + "H")!.ActiveSelf);
        }
        Assert.Equal("Next >", w.Scene.Find("Canvas/Layout/NextBtn/NextTxt")!.GetComponent<TextBox>()!.Text);
        // The pictures fill the window's height.
        Assert.True(w.Scene.Find("Intro")!.LocalScale.Y * Umbrafell.Art.Menus.MenuArt.BackdropHeight >= 2 * w.Camera.OrthographicSize - 1e-3f);
        w.Press(w.Screen<Intro>().NextBtn);
        w.Reach(Scenes.Game);
    }

    [Fact]
    public void TheEndContinuesTheSavedGameOrReturnsToTheTitle()
    {
        var w = new MenuWorld(Scenes.End);
        var end = w.Screen<EndMenu>();
        Assert.Equal("Congratulations !!", w.Scene.Find("Canvas/Layout/Congrats/Title")!.GetComponent<TextBox>()!.Text);
        // None of these values is a default the game would show anyway: Dead starts at 4, so the 0
        // checked below proves that continuing cleared it.
        GlobalVars.MaxStage = 25;
        GlobalVars.Dead = 4;
        GlobalVars.Pause = 10;
        w.Press(end.ContinueBtn);
        w.Reach(Scenes.Game);
        Assert.True(GlobalVars.Load);
        Assert.Equal(0, GlobalVars.Dead);

        GlobalVars.Reset();
        var again = new MenuWorld(Scenes.End);
        again.Press(again.Screen<EndMenu>().MainMenuBtnControl);
        again.Reach(Scenes.Main);
    }

    [Fact]
    public void TheAchievementsShowLockedOrEarnedFromTheSharedRecord()
    {
        string folder = MenuWorld.NewFolder();
        // The record is stored under StatsKey, which has no slot in it. With flags 2 and 8 set,
        // those two pictures show, and the other six numbers show their locks.
        MenuWorld.Seed(folder, (new GlobalDatas { Achiev2 = true, Achiev8 = true }, GlobalVars.StatsKey));
        var w = new MenuWorld(Scenes.Achievements, folder);
        for (int i = 1; i <= 8; i++)
        {
            bool earned = i is 2 or 8;
            Assert.Equal(earned, w.Scene.Find("Canvas/Layout/Achievements/Achiev" + i)!.ActiveSelf);
            Assert.Equal(!earned, w.Scene.Find("Canvas/Layout/Achievements/Lock" + i)!.ActiveSelf);
        }
        w.Key(Key.Escape);
        w.Reach(Scenes.Main);
    }

    [Fact]
    public void AFirstStartOnAFrenchDeviceEnteringMoreGamesStoresFrenchAndItsLinksOpenTheStores()
    {
        var w = new MenuWorld(Scenes.MoreGames, deviceLanguage: "fr");
        var more = w.Screen<MoreGames>();
        // The title was never opened here, so the language must have been stored by this screen's
        // own start.
        Assert.Equal("fr", w.Settings.GetString("Language"));
        Assert.Equal("< Retour", w.Scene.Find("Canvas/Layout/BackBtn/BackTxt")!.GetComponent<TextBox>()!.Text);
        w.Press(more.AshencrownBanner);
        w.Press(more.GlimmerwayBanner);
        Assert.Equal(new[] { BuildSettings.AshencrownUrl, BuildSettings.GlimmerwayUrl }, w.App.OpenedUrls);
        w.Press(more.LanguageButton("en")!);
        Assert.Equal("< Back", more.BackBtn.Label!.Text);
        w.Press(more.BackBtn);
        w.Reach(Scenes.Main);
    }

    [Fact]
    public void TheMenuThemePlaysOnFromSceneToSceneAndTheGameEndsIt()
    {
        var w = new MenuWorld();
        // The theme is made on a worker: a load waits for it.
        w.Host.Resources.Load<AudioClip>(SoundLibrary.MenuMusic);
        w.Host.RunFrames(3);
        var theme = w.Host.Mixer.Music;
        Assert.NotNull(theme);
        // Single fails when no voice plays the theme and also when two do. The voice object is
        // kept so that a restart, which would bring another one, shows up later.
        var voice = w.Host.Mixer.Voices.Single(v => v.Clip == theme && v.IsPlaying);
        w.Press(w.Screen<MainMenu>().AchievementsBtn);
        w.Reach(Scenes.Achievements);
        w.Key(Key.Escape);
        w.Reach(Scenes.Main);
        // The same voice, never restarted.
        Assert.Same(voice, w.Host.Mixer.Voices.Single(v => v.Clip == theme && v.IsPlaying));
        Assert.True(MenuMusic.AudioBegin);
        // The game is loaded straight through the host, so the music has to stop with the scene
        // change itself and not with a button.
        w.Host.LoadScene(Scenes.Game);
        w.Host.RunFrames(3);
        Assert.False(MenuMusic.AudioBegin);
        Assert.NotEqual(theme, w.Host.Mixer.Music);
    }
}
