using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Stage;

// An aura is decoration: an enemy whose aura drawing is not registered still takes the stage, only without it.
public class EnemyAuraTests : GlobalStateTest
{
    [Theory]
    [InlineData("Mage", false)]
    [InlineData("Goatman", true)]
    public void ABossOrEliteWithoutItsAuraDrawingStillStands(string kind, bool elite)
    {
        var host = new HeadlessHost(GlobalVars.Services);
        host.RegisterScene("T", _ => { });
        host.LoadSceneNow("T");
        var enemy = host.CurrentScene.CreateObject(kind).AddComponent<EnemyManager>();

        enemy.Init(elite);

        Assert.NotEqual(EnemyManager.Normal, enemy.Boss);
        Assert.Null(enemy.Aura);
        Assert.NotEqual("", enemy.AuraName);
    }
}
