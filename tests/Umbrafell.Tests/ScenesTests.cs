using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests;

// The game scene writes the shared game state, so this runs with the other global-state tests.
public class ScenesTests : GlobalStateTest
{
    // Every named scene builds and runs a second of frames on the headless host without a component failing.
    [Fact]
    public void EveryNamedSceneBuildsAndRuns()
    {
        var host = new HeadlessHost(GlobalVars.Services);
        GameApp.Configure(host);
        foreach (var name in GameApp.SceneNames)
        {
            Assert.True(host.HasScene(name), name);
            host.LoadSceneNow(name);
            host.RunFrames(30);
            Assert.Equal(name, host.CurrentScene.Name);
        }
    }
}
