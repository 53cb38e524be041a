using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Stage.Grids;

namespace Umbrafell;

public partial class StageManager
{
    public static readonly Vector2 LandStart = Cell(GridLayouts.LandStart), LandEnd = Cell(GridLayouts.LandExit);
    public static readonly Vector2 LandChest1 = Cell(GridLayouts.LandChests[0]), LandChest2 = Cell(GridLayouts.LandChests[1]);
    public static readonly Vector2 BossStart = Cell(GridLayouts.BossStart);

    /// <summary>A piece is 2.4 world units (12 cells) square.</summary>
    public const float PieceSize = 2.4f;
    public const string GridsPath = GridLayouts.ResourceFolder;

    /// <summary>Candidate cell <paramref name="c"/> (0–3) of layout <paramref name="grilleNb"/>: entrance, exit or boss piece, chests.</summary>
    public static Vector2 SpecialPosition(int grilleNb, int c) => Cell(GridLayouts.Candidates[grilleNb][c]);

    internal static Vector2 Cell((int I, int J) c) => new(c.I, c.J);

    /// <summary>Generates the stage <see cref="GlobalVars.CurrentStage"/> from its grid templates.</summary>
    public void InitStage()
    {
        NewLists();
        boardHolder.Position = Vector3.Zero;
        GameObject.Position = Vector3.Zero;

        SetLevelType(GlobalVars.CurrentStage);
        EnsureSpriteRow(Type);

        for (int k = 0; k < _order.Length; k++) _order[k] = k;
        Shuffle(_order);
        GrilleNb = Rand(0, 4);
        ChooseSpecialPositions();

        InitMatrix(GrilleNb, SpecialPosition(GrilleNb, _order[1]));
        var reader = ReadGrids();
        Map = new int[SizeI, SizeJ];
        MMAlpha = new int[SizeI, SizeJ];
        MiniMap = new Texture(Math.Max(1, SizeJ * 3), Math.Max(1, SizeI * 3), "MiniMap");

        FirstPass(reader);
        RoadPass();
        WallPass(reader);
        DestroyGrids();

        PlaceGuardsAndBosses();
        InitDecors();
        MoveBlockedChests();
        PrepareCoverMasks();
        ApplyMiniMap();
    }

    /// <summary>Level type and the land, boss and quest flags of stage <paramref name="n"/>.</summary>
    private void SetLevelType(int n)
    {
        Type = GlobalVars.GetLevelType(n);
        GlobalVars.SetStageFlags(n);
    }

    private void ChooseSpecialPositions()
    {
        Vector2 P(int c) => SpecialPosition(GrilleNb, _order[c]);
        if (GlobalVars.IsBoss)
        {
            StartPos = BossStart;
            EndPos = Chest1 = Chest2 = Vector2.Zero;
        }
        else if (GlobalVars.IsQuest)
        {
            StartPos = P(0);
            EndPos = Vector2.Zero;
            Chest1 = P(2);
            Chest2 = P(3);
        }
        else if (GlobalVars.IsLand)
        {
            StartPos = LandStart;
            EndPos = LandEnd;
            Chest1 = LandChest1;
            Chest2 = LandChest2;
        }
        else
        {
            StartPos = P(0);
            EndPos = P(1);
            Chest1 = P(2);
            Chest2 = P(3);
        }
    }

    /// <summary>
    /// Lays out the template pieces under the stage object: the single boss or land template, or the 3 × 3 pieces of
    /// layout <paramref name="grilleNb"/>, where a quest with a boss gets the boss piece over <paramref name="bossPos"/>.
    /// </summary>
    public void InitMatrix(int grilleNb, Vector2 bossPos)
    {
        Grids = new List<GameObject>();
        if (GlobalVars.IsBoss || GlobalVars.IsLand)
        {
            string single = GlobalVars.IsBoss ? GridLayouts.BossStage : GridLayouts.LandName(Type);
            Grids.Add(Scene.Instantiate(GridsPath + single, Vector3.Zero, GameObject));
            return;
        }
        bool questBoss = GlobalVars.IsQuest && !string.IsNullOrEmpty(GlobalVars.Quest?.QuestBoss);
        for (int a = 0; a < 3; a++)
        {
            for (int r = 0; r < 3; r++)
            {
                string entry = GridLayouts.Layouts[grilleNb][3 * a + r];
                bool bossPiece = questBoss && 12 * a <= bossPos.X && bossPos.X < 12 * a + 12 && 12 * r <= bossPos.Y && bossPos.Y < 12 * r + 12;
                string name = bossPiece ? GridLayouts.BossPieceName(entry) : GridLayouts.PieceName(entry, Rand(1, GridLayouts.Variants + 1));
                Grids.Add(Scene.Instantiate(GridsPath + name, new Vector3(PieceSize * a, PieceSize * r, 0), GameObject));
            }
        }
    }

    /// <summary>Reads the pieces just laid out: the map size from their extent, then their cells.</summary>
    private TemplateReader ReadGrids()
    {
        var reader = new TemplateReader(Grids);
        var size = GetSize(reader.Renderers);
        SizeI = CellCount(size.X);
        SizeJ = CellCount(size.Y);
        reader.Read(SizeI, SizeJ);
        return reader;
    }

    // The map size is a whole number of 0.2-unit cells; the small margin keeps a float quotient such as 35.9999 at 36.
    private static int CellCount(float extent) => (int)Math.Floor(extent / 0.2 + 1e-4);

    private void DestroyGrids()
    {
        foreach (var g in Grids) g.DestroyImmediate();
        Grids = new List<GameObject>();
    }

    private static int Rand(int min, int max) => GlobalVars.Services.Random.Range(min, max);
}
