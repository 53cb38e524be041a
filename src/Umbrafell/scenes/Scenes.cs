using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>The code that builds each named scene's object tree.</summary>
public static partial class Scenes
{
    public static void RegisterAll(Host host)
    {
        foreach (var name in GameApp.SceneNames) host.RegisterScene(name, BuildPlaceholder);
        host.RegisterScene("Main", MainScene.Build);
        host.RegisterScene("Game", GameScene.Build);
        host.RegisterScene(EnemyPreview.SceneName, AnimationPreview.BuildScene<EnemyPreview>);
        host.RegisterScene(HeroPreview.SceneName, AnimationPreview.BuildScene<HeroPreview>);
    }

    /// <summary>Screens not built yet show an empty, faded-in backdrop instead of failing.</summary>
    private static void BuildPlaceholder(Scene scene)
    {
        scene.CreateObject("Screen").AddComponent<Fading>();
    }
}
