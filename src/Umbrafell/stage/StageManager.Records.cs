using System.Globalization;
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Stage.Grids;

namespace Umbrafell;

// The stage's record: what was placed, its enemies and chests, its map and minimap, and the hint states.
public partial class StageManager
{
    /// <summary>Copies summoned by a boss are not kept with the stage.</summary>
    public const string MageCopyName = "MageCopy";

    // The hint states of the HUD and the bag as the last record held them, written back until those screens keep their own.
    private bool[]? _guiTutos, _invTutos;

    /// <summary>Writes the current stage under its stage key.</summary>
    public void Save() => GlobalVars.SerializeObject(CreateStageDatas(), GlobalVars.StageKey(GlobalVars.Slot, GlobalVars.CurrentStage));

    public StageDatas CreateStageDatas()
    {
        int n = GlobalVars.CurrentStage;
        GlobalVars.Services.Log.Write("Save Stage: " + n.ToString(CultureInfo.InvariantCulture) + " - type: " + Type.ToString(CultureInfo.InvariantCulture));
        var d = new StageDatas { Stage = n };
        foreach (var o in Elements) AddElement(d.Elements!, o);
        foreach (var o in ColumnList) AddElement(d.Elements!, o);
        foreach (var e in EnemyList)
            if (e != null && !e.GameObject.IsDestroyed && e.GameObject.Name != MageCopyName) d.Enemies!.Add(e.Save());
        foreach (var c in ChestList)
            if (c != null && !c.GameObject.IsDestroyed) d.Chests!.Add(c.Save());
        d.MMAlpha = MMAlpha;
        d.StartPosX = StartPos.X;
        d.StartPosY = StartPos.Y;
        d.EndPosX = EndPos.X;
        d.EndPosY = EndPos.Y;
        d.Type = Type;
        d.GrilleNb = GrilleNb;
        d.SizeI = SizeI;
        d.SizeJ = SizeJ;
        d.GUITutos = (bool[]?)GlobalVars.GameUI?.TutoState.Clone() ?? _guiTutos;
        d.INVTutos = (bool[]?)GlobalVars.Inventory?.TutoState.Clone() ?? _invTutos;
        d.Map = MapForRecord();
        return d;
    }

    // Each placed piece as its name splits at ";": the stem and the variant, where it stands and how it is drawn.
    private void AddElement(List<ElementDatas?> into, GameObject o)
    {
        if (o == null || o.IsDestroyed) return;
        string name = o.Name;
        int cut = name.IndexOf(';');
        string path = cut >= 0 ? name[..cut] : name;
        int variant = cut >= 0 && int.TryParse(name.AsSpan(cut + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
        var at = o.LocalPosition;
        var r = o.GetComponent<SpriteRenderer>();
        var (layer, order) = PlacedDrawing(path, r);
        into.Add(new ElementDatas { Path = path, EltNb = variant, PosX = at.X, PosY = at.Y, Layer = layer, Order = order });
    }

    /// <summary>
    /// The layer and order a piece was placed with. What the depth step sorts from frame to frame (walls, corners,
    /// columns, buildings) is recorded as placed, so a stage saved twice gives the same record wherever the hero stood.
    /// </summary>
    private (string Layer, int Order) PlacedDrawing(string path, SpriteRenderer? r)
    {
        if (path.StartsWith(WallStemPrefix, StringComparison.Ordinal) && WallKinds.TryGetValue(path[WallStemPrefix.Length..], out var kind))
            return GlobalVars.IsLand ? ("Floors", kind.Corner ? 2 : 1) : (kind.Layer, kind.Order);
        if (path == ColumnStem || path == BuildingStem) return (DepthLayer, 0);
        return r == null ? ("Floors", 0) : (r.SortingLayerName, r.SortingOrder);
    }

    // The tower (or the ruins) of a running quest blocks eight cells, which the record keeps open: the entrance is placed
    // again, and blocks them again, whenever the stage is entered with the quest still open.
    private int[,] MapForRecord()
    {
        var quest = GlobalVars.Quest;
        if (quest == null || !QuestEntranceBlocks(quest.QuestType, Type) || QuestEntry == null || QuestEntry.IsDestroyed) return Map;
        var map = (int[,])Map.Clone();
        int x = (int)quest.QuestPos.X, y = (int)quest.QuestPos.Y;
        foreach (var (di, dj) in WalkMap.QuestEntranceCells)
        {
            int i = x + di, j = y + dj;
            if ((uint)i < (uint)map.GetLength(0) && (uint)j < (uint)map.GetLength(1)) map[i, j] = 1;
        }
        return map;
    }
}
