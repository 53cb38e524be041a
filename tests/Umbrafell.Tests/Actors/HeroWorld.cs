using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.Stage;

namespace Umbrafell.Tests.Actors;

/// <summary>
/// A new game on the headless host whose stage is replaced by a small drawn map, so walking, touching and the cell rules
/// can be watched cell by cell. Map characters: '#' blocked, '.' floor, 'S' the entrance, 'E' the exit, 'H' where the
/// hero stands. Text row r is cell row i = r, column c is j = c.
/// </summary>
internal sealed class HeroWorld
{
    public HeroWorld(string classe = "Warrior", int seed = 3, bool layeredHero = false, Action<Resources>? register = null)
    {
        GlobalVars.Classe = classe;
        World = new StageWorld(seed, resources =>
        {
            if (layeredHero) TestHero.Register(resources);
            register?.Invoke(resources);
        });
        World.Grid("BigGrille0", StageWorld.Filled(12, 'g'));
        World.Start();
    }

    public StageWorld World { get; }
    public HeadlessHost Host => World.Host;
    public StageManager Stage => World.Stage;
    public PlayerManager Hero => GlobalVars.Sprite!;
    public Inventory Bag => GlobalVars.Inventory!;
    public InputManager Input => Host.CurrentScene.FindComponent<InputManager>()!;
    public Camera Camera => Host.CurrentScene.Camera;
    public MemoryLog Log => World.Log;

    /// <summary>Replaces the stage by the drawn map: nothing on the board, the hero on 'H'.</summary>
    public HeroWorld Map(params string[] rows)
    {
        var s = Stage;
        s.ClearForDeveloper();
        s.EnemyList.Clear();
        s.ChestList.Clear();
        s.DroppedList.Clear();
        s.TutoPickUp = null;
        int n = rows.Length, m = rows.Max(r => r.Length);
        s.SizeI = n;
        s.SizeJ = m;
        s.Map = new int[n, m];
        s.StartPos = s.EndPos = Vector2.Zero;
        var hero = Vector2.Zero;
        for (int i = 0; i < n; i++)
            for (int j = 0; j < rows[i].Length; j++)
            {
                char c = rows[i][j];
                s.Map[i, j] = c == '#' ? 0 : 1;
                if (c == 'S') s.StartPos = new Vector2(i, j);
                if (c == 'E') s.EndPos = new Vector2(i, j);
                if (c == 'H' || (c == 'S' && hero == Vector2.Zero)) hero = new Vector2(i, j);
            }
        s.SetPlayerPos(hero);
        Hero.SetCible(null);
        Hero.Acceleration = 0;
        return this;
    }

    public Vector3 Board => Stage.GetBoardHolder().Position;

    /// <summary>World position of cell (i, j): its offset from the hero.</summary>
    public Vector3 CellWorld(float i, float j) => Board + StageManager.Iso(i, j);

    public (int I, int J) HeroCell => Stage.GetHeroCell();

    public Vector2 Screen(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>One frame with the button pressed at a world point, then one frame released.</summary>
    public void ClickWorld(Vector3 world) => Host.Click(Screen(world));

    /// <summary>An object with a component of type T on the board at a world position (its picture a 0.4-unit square).</summary>
    public T Place<T>(string name, Vector3 world, string type, bool picture = true, bool box = false) where T : Sprite, new()
    {
        var o = Host.CurrentScene.CreateObject(name, Stage.GetBoardHolder());
        o.Position = world;
        if (picture) o.AddComponent<SpriteRenderer>().Sprite = TestHero.Square;
        if (box) o.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.4f);
        var c = o.AddComponent<T>();
        c.Type = type;
        return c;
    }

    /// <summary>An enemy placed by hand (not set up for a level): it takes many blows before it falls.</summary>
    public EnemyManager Enemy(Vector3 world, string name = "Dog")
    {
        var e = Place<EnemyManager>(name, world, EnemyManager.EnemyType, box: true);
        e.MaxLife = e.Life = 1e6f;
        Stage.EnemyList.Add(e);
        return e;
    }

    public Dropped FloorItem(Vector3 world, string type)
    {
        var d = Place<Dropped>(type, world, type);
        d.Floor = true;
        Stage.DroppedList.Add(d);
        return d;
    }

    /// <summary>Runs frames until the hero has no walk left and no target, at most <paramref name="max"/>.</summary>
    public int WalkOut(int max = 600)
    {
        int frames = 0;
        while (frames < max && (Hero.Destination != Vector3.Zero || Hero.Cible != null))
        {
            Host.Step();
            frames++;
        }
        return frames;
    }
}
