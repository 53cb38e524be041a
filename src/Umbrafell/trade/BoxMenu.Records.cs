namespace Umbrafell;

// The stash's record: one InvDatas under the slot's "_Box" key, its cells in stash order, null for an empty cell.
public partial class BoxMenu
{
    public static string SaveKey => GlobalVars.SlotKey(GlobalVars.Slot, GlobalVars.BoxSubject);

    public InvDatas CreateBoxDatas()
    {
        var data = new InvDatas();
        foreach (var item in BoxLst) data.Package!.Add(item?.Save());
        return data;
    }

    /// <summary>Writes the stash under the slot's key (the whole-game save calls it).</summary>
    public void Save() => GlobalVars.SerializeObject(CreateBoxDatas(), SaveKey);

    /// <summary>Reads the slot's stash; with no record the stash stays as it is (empty at the scene's start).</summary>
    public void Load()
    {
        if (GlobalVars.DeserializeObject(SaveKey) is not InvDatas data) return;
        // The record replaces whatever the stash held.
        DestroyAll(BoxLst);
        BoxLst = new List<Dropped?>();
        var cells = data.Package ?? new List<ItemsDatas?>();
        if (cells.Count > Capacity) cells = Packed(cells);
        foreach (var saved in cells)
        {
            if (saved == null)
            {
                BoxLst.Add(null);
                continue;
            }
            var item = ItemFactory.CreateForStoredType(Scene, saved.Type, GameObject);
            item.Load(saved);
            item.Floor = false;
            item.InitDropped(Inventory.MenuLayer, Inventory.MenuOrder);
            item.GameObject.LocalPosition = GridCell(BoxLst.Count);
            BoxLst.Add(item);
        }
    }

    // A damaged record with more cells than the stash has: its items packed from the first cell; any beyond the 35th
    // are named in the log and not read.
    private static List<ItemsDatas?> Packed(List<ItemsDatas?> cells)
    {
        var items = cells.Where(c => c != null).ToList();
        if (items.Count > Capacity)
        {
            var names = items.Skip(Capacity).Select(i => $"{i!.Titre} ({i.Type})");
            GlobalVars.Services.Log.Write($"Load BoxMenu: the stash record holds {items.Count} items; only the first {Capacity} are read. Left out: {string.Join(", ", names)}.");
        }
        else GlobalVars.Services.Log.Write($"Load BoxMenu: the stash record has {cells.Count} cells; its {items.Count} items are packed into the first cells.");
        return items.Take(Capacity).ToList();
    }
}
