using Umbrafell.Engine;

namespace Umbrafell.Tests;

public class ScenesTests
{
    // Every named scene builds and runs a second of frames on the headless host without a component failing.
    [Fact]
    public void EveryNamedSceneBuildsAndRuns()
    {
        var host = new HeadlessHost();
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
