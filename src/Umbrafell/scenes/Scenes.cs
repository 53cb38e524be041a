/*
 * Ties each scene name to the builder that fills its object tree, through one call to RegisterAll
 * on the host. Names without a builder of their own fall back to a bare fading screen. Music and
 * art hook into the host's scene-loaded event rather than into the builders.
 */
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>The code that builds each named scene's object tree.</summary>
public static partial class Scenes
{
    public const string Main = "Main", LoadSlot = "LoadSlot", Perso = "Perso", Intro = "Intro", Game = "Game", End = "End",
        Achievements = "Achievements", MoreGames = "MoreGames";

    public static void RegisterAll(Host host)
    {
        // Must come first: the real builders below reuse these names and rely on the later
        // registration winning.
        foreach (var name in GameApp.SceneNames) host.RegisterScene(name, BuildPlaceholder);
        host.RegisterScene(Main, MainScene.Build);
        host.RegisterScene(LoadSlot, MenuScenes.BuildSlots);
        host.RegisterScene(Perso, MenuScenes.BuildPerso);
        host.RegisterScene(Intro, MenuScenes.BuildIntro);
        host.RegisterScene(Game, GameScene.Build);
        host.RegisterScene(End, MenuScenes.BuildEnd);
        host.RegisterScene(Achievements, MenuScenes.BuildAchievements);
        host.RegisterScene(MoreGames, MenuScenes.BuildMoreGames);
        // Handlers add up, so a second call on the same host would run both twice per load.
        host.SceneLoaded += MenuMusic.SceneLoaded;
        host.SceneLoaded += SceneArt.SceneLoaded;
        host.RegisterScene(EnemyPreview.SceneName, AnimationPreview.BuildScene<EnemyPreview>);
        host.RegisterScene(HeroPreview.SceneName, AnimationPreview.BuildScene<HeroPreview>);
    }

    /// <summary>Screens not built yet show an empty, faded-in backdrop instead of failing.</summary>
    private static void BuildPlaceholder(Scene scene)
    {
        // Fading starts at alpha 1 and loses 0.8 a second, so the view clears in 1.25 seconds.
        scene.CreateObject(MenuScreen.ScreenName).AddComponent<Fading>();
    }
}
