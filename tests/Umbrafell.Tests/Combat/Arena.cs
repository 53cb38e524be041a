using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.Actors;

namespace Umbrafell.Tests.Combat;

/// <summary>
/// A fight on the headless host: a new game whose stage is an open drawn map (walls where the map has '#'), the real
/// hero, and enemies made from their real templates where a test puts them.
/// </summary>
internal sealed class Arena
{
    public static readonly string[] Open = Enumerable.Range(0, 14).Select(i => i == 7 ? "#......H......#" : i is 0 or 13 ? "###############" : "#.............#").ToArray();

    public Arena(string classe = "Warrior", int seed = 5, string[]? map = null)
    {
        World = new HeroWorld(classe, seed).Map(map ?? Open);
        GlobalVars.Pause = 0;
        // The first drop of a game is the pick-up lesson; the loot tests want the real odds.
        Stage.TutoOK = true;
    }

    public HeroWorld World { get; }
    public HeadlessHost Host => World.Host;
    public StageManager Stage => World.Stage;
    public PlayerManager Hero => World.Hero;
    public MemoryLog Log => World.Log;
    public GameObject Board => Stage.GetBoardHolder();

    /// <summary>An enemy of <paramref name="kind"/> from its template at a world point, set up as the stage sets up its enemies.</summary>
    public EnemyManager Spawn(string kind, Vector3 world, bool elite = false)
    {
        string path = EnemyKinds.Find(kind)!.Path;
        var o = Host.CurrentScene.Instantiate(path, world, Board);
        var e = o.GetComponent<EnemyManager>()!;
        e.Init(elite);
        e.SetPath(path);
        Stage.EnemyList.Add(e);
        return e;
    }

    public void Step(int frames = 1) => Host.RunFrames(frames);

    /// <summary>Runs frames until <paramref name="done"/>, at most <paramref name="max"/>; the frames run.</summary>
    public int RunUntil(Func<bool> done, int max)
    {
        int n = 0;
        while (n < max && !done())
        {
            Host.Step();
            n++;
        }
        return n;
    }

    /// <summary>Components of type T anywhere on the board.</summary>
    public List<T> OnBoard<T>() where T : class => Board.GetComponentsInChildren<T>();

    /// <summary>Effects of a template's name made as children of an object.</summary>
    public static int Effects(GameObject o, string name) => o.Children.Count(c => !c.IsDestroyed && c.Name == name);

    /// <summary>A hero who neither dodges nor resists: plain numbers for the damage tests.</summary>
    public PlayerManager PlainHero()
    {
        var hero = Hero;
        hero.Dexterity = 0;
        hero.Strength = 0;
        return hero;
    }
}
