using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Stage.Grids;

namespace Umbrafell;

public partial class StageManager
{
    private static readonly (int Type, string[] Row)[] EnemyRows =
    {
        (0, new[] { "Village/Dog", "Village/Rat", "Village/Wasp", "Village/Goatman" }),
        (1, new[] { "Pyramide/Beetle", "Pyramide/Chacal", "Pyramide/Snake", "Pyramide/Scorpion" }),
        (2, new[] { "Dungeon/Viper", "Dungeon/Zombie", "Dungeon/SkeletWarrior", "Dungeon/Spider" }),
        (3, new[] { "Grotte/Skelet", "Grotte/IceDaemon", "Grotte/Ogre", "Grotte/Wolf" }),
        (4, new[] { "Enfer/BlackWolf", "Enfer/LavaTroll", "Enfer/FireScorpion", "Enfer/FireSkelet" }),
        (10, new[] { "Village/Dog", "Village/Minotaur", "Village/GoatmanBow", "Village/Goatman" }),
        (11, new[] { "Pyramide/Chacal", "Pyramide/Mummy", "Pyramide/Beetle", "Pyramide/Spitter" }),
        (12, new[] { "Dungeon/Ghost", "Dungeon/Zombie", "Dungeon/SkeletWarrior", "Dungeon/BowSkel" }),
        (13, new[] { "Grotte/Bat", "Grotte/IceDaemon", "Grotte/Ogre", "Grotte/Shadow" }),
        (14, new[] { "Enfer/FireSpider", "Enfer/LavaTroll", "Enfer/Daemon", "Enfer/FireSkelet" }),
        (20, new[] { "Dungeon/Ghost", "Dungeon/SkeletWarrior", "Grotte/Skelet", "Dungeon/BowSkel" }),
        (21, new[] { "Pyramide/Spitter", "Dungeon/Spider", "Dungeon/Viper", "Pyramide/Scorpion" }),
        (22, new[] { "Divers/GreenSpider", "Dungeon/Spider", "Divers/Croco", "Pyramide/Scorpion" }),
        (23, new[] { "Dungeon/Ghost", "Dungeon/SkeletWarrior", "Grotte/Skelet", "Dungeon/BowSkel" }),
        (24, new[] { "Divers/BlackSpider", "Dungeon/Spider", "Divers/GreenSpider", "Dungeon/Spider" }),
    };

    /// <summary>The boss of each world's boss stage; quest stages take the quest's boss.</summary>
    internal static readonly Dictionary<int, string> BossTable = new()
    {
        [10] = "Enemies/Village/Mage",
        [11] = "Enemies/Pyramide/BeetleQueen",
        [12] = "Enemies/Dungeon/SkeletKing",
        [13] = "Enemies/Grotte/Dragon",
        [14] = "Enemies/Enfer/Diable",
    };

    /// <summary>The only ordinary enemies of boss stages, by level type; the other boss stages have none.</summary>
    internal static readonly Dictionary<int, string> BossStageEnemies = new()
    {
        [12] = "Enemies/Dungeon/BowSkel",
        [14] = "Enemies/Enfer/Daemon",
    };

    public const string RatPath = "Enemies/Village/Rat";

    /// <summary>The enemy table: 30 rows by level type, four templates in each used row.</summary>
    public static string[][] NewEnemyTable()
    {
        var table = new string[LevelTypes][];
        for (int t = 0; t < LevelTypes; t++) table[t] = Array.Empty<string>();
        foreach (var (type, row) in EnemyRows) table[type] = (string[])row.Clone();
        return table;
    }

    /// <summary>Every enemy template the stages can place: the table, the boss stages' own and the bosses.</summary>
    public static IEnumerable<string> AllEnemyPaths() =>
        EnemyRows.SelectMany(r => r.Row).Select(p => "Enemies/" + p)
            .Concat(BossStageEnemies.Values).Concat(BossTable.Values).Distinct();

    /// <summary>Whether (i, j) lies in the 3 × 3 cells around the entrance, which start free of enemies.</summary>
    internal bool InStartArea(int PosI, int PosJ) => Math.Abs(PosI - StartPos.X) < 2 && Math.Abs(PosJ - StartPos.Y) < 2;

    /// <summary>An enemy of the stage's table on cell (i, j); <paramref name="General"/> makes it an elite. Rats come in threes.</summary>
    public void AddEnemy(int PosI, int PosJ, bool General)
    {
        if (InStartArea(PosI, PosJ)) return;
        string path;
        if (GlobalVars.IsBoss)
        {
            if (!BossStageEnemies.TryGetValue(Type, out var only)) return;
            path = only;
        }
        else
        {
            var row = (uint)Type < (uint)Enemies.Length ? Enemies[Type] : Array.Empty<string>();
            if (row.Length == 0)
            {
                GlobalVars.Services.Log.Write("AddEnemy: no enemies for level type " + Type);
                return;
            }
            path = "Enemies/" + row[Rand(0, row.Length)];
        }
        var at = Iso(PosI, PosJ);
        PlaceEnemy(path, at, General);
        if (path == RatPath)
        {
            PlaceEnemy(path, at + new Vector3(0.32f, 0, 0), General);
            PlaceEnemy(path, at + new Vector3(0, 0.32f, 0), General);
        }
    }

    /// <summary>A boss on cell (i, j): <paramref name="Path"/>, or the stage's own boss when it is empty.</summary>
    public void AddBoss(int PosI, int PosJ, string Path)
    {
        if (InStartArea(PosI, PosJ)) return;
        string path = !string.IsNullOrEmpty(Path) ? Path
            : GlobalVars.IsQuest ? GlobalVars.Quest?.QuestBoss ?? ""
            : BossTable.GetValueOrDefault(Type, "");
        if (path.Length == 0)
        {
            GlobalVars.Services.Log.Write("AddBoss: no boss for level type " + Type);
            return;
        }
        PlaceEnemy(path, Iso(PosI, PosJ), true);
    }

    /// <summary>A normal enemy summoned at a world position, walking in towards <paramref name="InitDest"/>.</summary>
    public EnemyManager? CreateEnemy(Vector3 StartPos, Vector3 InitDest, string Path)
    {
        if (!KnownEnemy(Path, "CreateEnemy")) return null;
        var o = Scene.Instantiate(Path, StartPos);
        var enemy = Enlist(o, Path, false, "CreateEnemy");
        if (enemy == null) return null;
        o.SetParent(boardHolder, keepWorldPosition: true);
        enemy.SetInitDest(InitDest);
        return enemy;
    }

    private void PlaceEnemy(string path, Vector3 boardPos, bool elite)
    {
        if (!KnownEnemy(path, "AddEnemy")) return;
        var o = Scene.Instantiate(path, Vector3.Zero, boardHolder);
        o.LocalPosition = boardPos;
        Enlist(o, path, elite, "AddEnemy");
    }

    // A kind with no template (a quest boss named by an older save, say) is logged and left out; the stage goes on.
    private bool KnownEnemy(string path, string caller)
    {
        if (Host.Resources.HasTemplate(path)) return true;
        GlobalVars.Services.Log.Write(caller + ": no enemy template \"" + path + "\"");
        return false;
    }

    // A made object becomes one of the stage's enemies; one without an enemy component is logged and taken away.
    private EnemyManager? Enlist(GameObject o, string path, bool elite, string caller)
    {
        var enemy = o.GetComponent<EnemyManager>();
        if (enemy == null)
        {
            GlobalVars.Services.Log.Write(caller + ": " + path + " is not an enemy");
            o.DestroyImmediate();
            return null;
        }
        enemy.Init(elite);
        enemy.SetPath(path);
        EnemyList.Add(enemy);
        return enemy;
    }

    /// <summary>
    /// New enemies for a land stage whose saved ones are not kept: one on every yellow cell of its template, and the
    /// two chest guards.
    /// </summary>
    public void InitEnnemies()
    {
        InitMatrix(0, Vector2.Zero);
        var cells = ReadGrids();
        for (int i = 0; i < SizeI; i++)
        {
            for (int j = 0; j < SizeJ; j++)
            {
                if (IsCell(LandChest1, i, j) || IsCell(LandChest2, i, j) || IsCell(EndPos, i, j)) continue;
                if (cells[i, j] == TemplateColor.Yellow) AddEnemy(i, j, false);
            }
        }
        DestroyGrids();
        AddEnemy((int)LandChest1.X, (int)LandChest1.Y, true);
        AddEnemy((int)LandChest2.X, (int)LandChest2.Y, true);
    }
}
