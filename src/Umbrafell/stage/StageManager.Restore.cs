using System.Globalization;
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// Entering a stage: its record brings it back as it was left; without a readable record it is generated anew.
public partial class StageManager
{
    /// <summary>Restores the stage <see cref="GlobalVars.CurrentStage"/> from its record, or generates it.</summary>
    public void Load()
    {
        int n = GlobalVars.CurrentStage;
        NewLists();
        boardHolder.Position = Vector3.Zero;
        GameObject.Position = Vector3.Zero;
        GlobalVars.SetStageFlags(n);
        GameMusic.PlayFor(n);
        GlobalVars.Services.Log.Write("Load Stage: " + n.ToString(CultureInfo.InvariantCulture));

        if (GlobalVars.DeserializeObject(GlobalVars.StageKey(GlobalVars.Slot, n)) is not StageDatas d)
        {
            InitStage();
            return;
        }
        try
        {
            Restore(d);
        }
        catch (Exception e)
        {
            GlobalVars.Services.Log.Write("Load Stage eror:\n" + e.Message);
            ClearBoard();
            InitStage();
            return;
        }
        GlobalVars.Services.Log.Write("Stage: " + n.ToString(CultureInfo.InvariantCulture) + " Loaded");
    }

    private void NewLists()
    {
        EnemyList = new List<EnemyManager>();
        ChestList = new List<ChestManager>();
        DroppedList = new List<Dropped>();
        ColumnList = new List<GameObject>();
        Elements = new List<GameObject>();
        Projectiles = new List<GameObject>();
        _depthWalls.Clear();
    }

    private void Restore(StageDatas d)
    {
        StartPos = new Vector2(d.StartPosX, d.StartPosY);
        EndPos = new Vector2(d.EndPosX, d.EndPosY);
        Type = d.Type;
        GrilleNb = d.GrilleNb;
        SizeI = d.SizeI;
        SizeJ = d.SizeJ;
        var map = d.Map ?? throw new InvalidDataException("the stage record has no map");
        if (map.GetLength(0) != SizeI || map.GetLength(1) != SizeJ)
            throw new InvalidDataException($"a map of {map.GetLength(0)} by {map.GetLength(1)} for a stage of {SizeI} by {SizeJ}");
        Map = map;
        MMAlpha = new int[SizeI, SizeJ];
        MiniMap = new Texture(Math.Max(1, SizeJ * 3), Math.Max(1, SizeI * 3), "MiniMap");
        Chest1 = Chest2 = Vector2.Zero;
        EnsureSpriteRow(Type);

        // A record with its minimap repaints every cell from it below; the pieces then need not paint theirs first.
        bool minimap = d.MMAlpha is { } kinds && kinds.GetLength(0) == SizeI && kinds.GetLength(1) == SizeJ;
        foreach (var e in d.Elements ?? new List<ElementDatas?>())
            if (e != null) RestoreElement(e, paint: !minimap);
        RestoreEnemies(d.Enemies);
        foreach (var c in d.Chests ?? new List<ChestDatas?>())
            if (c != null) RestoreChest(c);

        _guiTutos = d.GUITutos;
        GlobalVars.GameUI?.SetTutoState(d.GUITutos);
        _invTutos = d.INVTutos;
        GlobalVars.Inventory?.SetTutoState(d.INVTutos);

        InitDecors();
        PrepareCoverMasks();
        if (d.MMAlpha is { } alpha && alpha.GetLength(0) == SizeI && alpha.GetLength(1) == SizeJ)
        {
            MMAlpha = alpha;
            for (int i = 0; i < SizeI; i++)
                for (int j = 0; j < SizeJ; j++)
                    PaintMiniMapCell(i, j, RestoredColor(alpha[i, j]));
        }
        ApplyMiniMap();
    }

    private void RestoreElement(ElementDatas e, bool paint)
    {
        string path = e.Path ?? "";
        var (i, j) = CellAt(e.PosX, e.PosY);
        if (paint && (path == ColumnStem || path == RoadStem)) AddMiniMap(i, j, 2);
        else if (paint && path == FloorStem) AddMiniMap(i, j, 1);
        // The church comes back with the decorations.
        if (path == ChurchName) return;
        var o = PlaceElement(path, e.EltNb, RestoredSprite(path, e.EltNb), new Vector3(e.PosX, e.PosY, 0),
            LayerName(e.Layer), e.Order);
        if (path == BuildingStem)
        {
            o.AddComponent<BuildingManager>().Init(i, j);
            ColumnList.Add(o);
        }
        else if (path == ColumnStem) ColumnList.Add(o);
        else
        {
            Elements.Add(o);
            if (path.StartsWith(WallStemPrefix, StringComparison.Ordinal)) TrackDepth(o, path[WallStemPrefix.Length..]);
        }
    }

    // The game's own name of a stored layer, so every piece on one layer shares one name, as when it was placed; an
    // unknown layer is written to the log and the piece lies on the floor.
    private static string LayerName(string? stored)
    {
        foreach (var name in SortingLayers.Names)
            if (name == stored) return name;
        GlobalVars.Services.Log.Write("Load Stage: unknown layer \"" + stored + "\"; the piece lies on the floor.");
        return "Floors";
    }

    /// <summary>The picture of a restored piece, from the table its stem names; an unknown stem gets none.</summary>
    private SpriteAsset? RestoredSprite(string path, int variant)
    {
        var table = path == FloorStem ? imgFloors
            : path == ColumnStem ? imgColumns
            : path == RoadStem ? imgRoads
            : path.Contains("Decors/Textures/Mur", StringComparison.Ordinal) ? imgWalls
            : path.Contains("Decors/Textures/Coin", StringComparison.Ordinal) ? imgCorners
            : path.Contains(BuildingStem, StringComparison.Ordinal) ? imgBuildings
            : null;
        if (table == null)
        {
            GlobalVars.Services.Log.Write("Load Stage: \"" + path + "\" has no picture table.");
            return null;
        }
        return SpriteAt(table, variant);
    }

    // A town's monsters come back on every visit once the hero has gone further; elsewhere they are as they were left.
    private void RestoreEnemies(List<EnemyDatas?>? saved)
    {
        if (GlobalVars.IsLand && GlobalVars.CurrentStage < GlobalVars.MaxStage)
        {
            InitEnnemies();
            return;
        }
        bool allDead = true;
        foreach (var d in saved ?? new List<EnemyDatas?>())
        {
            if (d == null) continue;
            var enemy = OnBoard<EnemyManager>(d.Path, "an enemy");
            EnemyList.Add(enemy);
            enemy.Load(d);
            allDead &= enemy.Dead;
        }
        if (allDead && GlobalVars.IsBoss) AddEndStage();
    }

    private void RestoreChest(ChestDatas c)
    {
        var chest = OnBoard<ChestManager>(c.Path, "a chest");
        ChestList.Add(chest);
        chest.Load(c);
    }

    // A fresh instance of a stored template on the board; a template that is missing or of the wrong kind ends the restore.
    private T OnBoard<T>(string? path, string what) where T : Component
    {
        var o = Scene.Instantiate(path ?? "", Vector3.Zero, boardHolder);
        if (o.GetComponent<T>() is { } found) return found;
        o.DestroyImmediate();
        throw new InvalidDataException("\"" + path + "\" is not " + what);
    }
}
