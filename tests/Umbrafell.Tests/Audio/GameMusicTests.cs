using Umbrafell.Art.Audio;
using Umbrafell.Engine;
using Umbrafell.Tests.Stage;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Audio;

public class GameMusicTests : GlobalStateTest
{
    private static int Count(HeadlessHost host, string clip) => host.SilentAudio.Played.Count(n => n == clip);

    // Each stage change asks for its mood's loop: a new world crossfades to its music, a mood without a loop of its
    // own keeps its world's music playing undisturbed, a mood with one plays it, and with music off nothing starts.
    [Fact]
    public void TheMusicFollowsTheWorldAtEveryStageChange()
    {
        var world = new StageWorld(seed: 2, resources => resources.Register("Sounds/Music/Boss1", () => new AudioClip("Boss1", new short[44100])));
        world.Start();
        var host = world.Host;
        Assert.Equal("World0", host.Mixer.Music?.Name);

        world.Stage.StartStage(1); // a dungeon of the village: its own loop
        host.RunFrames(60);
        Assert.Equal("Dungeon0", host.Mixer.Music?.Name);
        Assert.Equal(1, Count(host, "World0"));

        world.Stage.StartStage(5); // the desert's land
        host.RunFrames(20);
        var fading = host.SilentAudio.Playing.Single(v => v.Clip.Name == "Dungeon0");
        Assert.InRange(fading.Volume, 0.05f, 0.95f); // crossfading
        host.RunFrames(40);
        Assert.Equal("World1", host.Mixer.Music?.Name);
        // Of the loops, only the new world's is left (the stage's arrival sound may still be ringing).
        Assert.Equal(new[] { "World1" }, host.SilentAudio.Playing.Where(v => v.Loop).Select(v => v.Clip.Name));

        world.Stage.StartStage(9); // the desert's boss
        host.RunFrames(60);
        Assert.Equal("Boss1", host.Mixer.Music?.Name);

        // A quest stage without a loop of its own plays the dungeons' loop of the world of the furthest stage reached.
        GlobalVars.MaxStage = 9;
        Assert.Equal("Dungeon1", GameMusic.ClipFor(-1, host.Resources)?.Name);

        GlobalVars.Music = false;
        world.Stage.StartStage(10);
        host.RunFrames(60);
        Assert.Equal(0, Count(host, "World2"));
        Assert.DoesNotContain(host.SilentAudio.Playing, v => v.Loop && v.Volume > 0);
    }

    // The menus' theme starts on the title screen and plays on, uninterrupted, through the other menu scenes.
    [Fact]
    public void TheMenuThemePlaysOnAcrossMenuScenes()
    {
        var host = new HeadlessHost(EngineServices.ForTests(1));
        GameApp.Configure(host);
        host.LoadSceneNow("Main");
        // The theme is made on a worker and starts once made: a load waits for it.
        host.Resources.Load<AudioClip>(SoundLibrary.MenuMusic);
        host.RunFrames(10);
        Assert.Equal("Menu", host.Mixer.Music?.Name);
        foreach (var scene in new[] { "LoadSlot", "Perso", "Main" })
        {
            host.LoadSceneNow(scene);
            host.RunFrames(10);
        }
        Assert.Equal("Menu", host.Mixer.Music?.Name);
        Assert.Equal(1, Count(host, "Menu"));
    }

    // The title does not wait for its theme: the first frames run before it is made, and it starts by itself once it is.
    [Fact]
    public void TheTitleStartsItsThemeOnceItIsMade()
    {
        var host = new HeadlessHost(EngineServices.ForTests(1));
        GameApp.Configure(host);
        host.LoadSceneNow("Main");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (host.Mixer.Music == null && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.RunFrames(1);
            Thread.Sleep(2);
        }
        Assert.Equal("Menu", host.Mixer.Music?.Name);
        Assert.Equal(1, Count(host, "Menu"));
    }
}
