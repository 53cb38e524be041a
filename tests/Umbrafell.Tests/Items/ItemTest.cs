using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Items;

/// <summary>A headless game host with the game's resources and a seeded random source; items are made in its scene.</summary>
public abstract class ItemTest : GlobalStateTest
{
    protected readonly HeadlessHost Host;

    protected ItemTest()
    {
        Host = new HeadlessHost(EngineServices.ForTests(seed: 20260));
        GameApp.Configure(Host);
        Hero = Host.CurrentScene.CreateObject("Hero").AddComponent<PlayerManager>();
        Hero.Level = 1;
        GlobalVars.Sprite = Hero;
        StashLink.Fallback.Clear();
        Floor = new TestFloor(Host.CurrentScene);
        FloorLink.Override = Floor;
    }

    /// <summary>The hero whose level and strength the items read.</summary>
    protected readonly PlayerManager Hero;

    /// <summary>The floor that items fall on and are picked up from.</summary>
    internal readonly TestFloor Floor;

    public override void Dispose()
    {
        FloorLink.Override = null;
        StashLink.Fallback.Clear();
        base.Dispose();
    }

    protected Scene Scene => Host.CurrentScene;
    protected GameRandom Random => GlobalVars.Services.Random;
    protected MemoryLog Log => (MemoryLog)GlobalVars.Services.Log;

    protected void Seed(int seed) => Random.Reseed(seed);

    protected T New<T>() where T : Dropped, new() => Scene.CreateObject(typeof(T).Name).AddComponent<T>();

    /// <summary>A new item of the kind that holds <paramref name="type"/>, generated.</summary>
    protected Equipment Make(string type, int level, int rare, int aspect)
    {
        var item = ItemFactory.CreateForStoredType(Scene, type);
        item.Init(level, rare, aspect, type);
        return item;
    }

    /// <summary>One type of each kind (and the three off-hand types).</summary>
    public static readonly string[] AllTypes = { "Sword", "Bow", "Staff", "Axe", "Armor", "Boots", "Helmet", "Necklace", "Shield", "Orb", "Quiver" };
}
