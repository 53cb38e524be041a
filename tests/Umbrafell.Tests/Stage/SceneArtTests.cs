using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Stage;

/// <summary>
/// Game after game in one process: each game holds its own class's pictures and no menu backdrop, the menus hold none
/// of the game's, and a hero of a class played before is drawn from pictures loaded now, never from ones let go.
/// </summary>
public class SceneArtTests : GlobalStateTest
{
    [Fact]
    public void EachSceneHoldsOnlyItsOwnPartsPicturesGameAfterGame()
    {
        var host = new HeadlessHost(EngineServices.ForTests(4));
        GameApp.Configure(host);
        var res = host.Resources;
        bool Held(string prefix) => res.LoadedPaths().Any(p => p.StartsWith(prefix, StringComparison.Ordinal));

        foreach (var classe in new[] { "Warrior", "Archer", "Warrior" })
        {
            host.LoadSceneNow(Scenes.Main);
            host.Step();
            Assert.True(Held("Menus/Title"));
            foreach (var game in new[] { "Heroes/", "Animation/", "Decors/", "EnemySheets/" }) Assert.False(Held(game), game);

            GlobalVars.Classe = classe;
            GlobalVars.Load = false;
            GlobalVars.ResetGameCounters();
            host.LoadSceneNow(Scenes.Game);
            host.RunFrames(3);
            Assert.True(Held("Heroes/" + classe + "/"));
            Assert.True(Held("Decors/"));
            Assert.False(Held("Menus/Title"));
            string other = classe == "Warrior" ? "Archer" : "Warrior";
            Assert.False(Held("Heroes/" + other + "/"));
            Assert.False(Held("Animation/" + other + "/"));

            // Whatever the scene draws comes from a picture the resources hold now.
            var held = res.LoadedPaths().Select(p => res.TryLoadSheet(p)?.Texture).Where(t => t != null).ToHashSet();
            var hero = GlobalVars.Sprite!.GameObject;
            var drawn = hero.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Sprite != null).ToList();
            Assert.NotEmpty(drawn);
            Assert.All(drawn, r => Assert.Contains(r.Sprite!.Texture, held));
        }
    }
}
