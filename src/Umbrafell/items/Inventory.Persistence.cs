namespace Umbrafell;

// The bag and the equipment in the slot's "_Inventory" record.
public partial class Inventory
{
    /// <summary>Slots in the order they are restored.</summary>
    private static readonly EquipSlot[] LoadOrder =
        { EquipSlot.Head, EquipSlot.Chest, EquipSlot.Foots, EquipSlot.Left, EquipSlot.Neck, EquipSlot.Right };

    public static string SaveKey => GlobalVars.SlotKey(GlobalVars.Slot, GlobalVars.InventorySubject);

    public void Save() => GlobalVars.SerializeObject(CreateInvDatas(), SaveKey);

    public InvDatas CreateInvDatas()
    {
        var data = new InvDatas
        {
            Head = Head?.Save(),
            Chest = Chest?.Save(),
            Foots = Foots?.Save(),
            Left = Left?.Save(),
            Right = Right?.Save(),
            Neck = Neck?.Save(),
        };
        foreach (var item in Package) data.Package!.Add(item?.Save());
        return data;
    }

    /// <summary>Restores the slot's bag and equipment; with no record they stay as they are, and an empty hand gets the starting weapon.</summary>
    public void Load()
    {
        FindInventoryMenu();
        if (GlobalVars.DeserializeObject(SaveKey) is InvDatas data) Restore(data);
        // The hero always holds a weapon: a slot that comes back without one gets the starting weapon.
        if (Right == null)
        {
            GlobalVars.Services.Log.Write("Load Inventory: no weapon in the record; the starting weapon is given.");
            CreateStartingWeapon();
        }
    }

    private void Restore(InvDatas data)
    {
        foreach (var slot in LoadOrder)
        {
            var saved = SavedSlot(data, slot);
            if (saved == null) continue;
            GetSlot(slot)?.GameObject.DestroyImmediate();
            var item = ItemFactory.Create(Scene, saved.Type ?? "", SlotKind(slot));
            SetSlot(slot, item);
            PlaceInSlot(item, slot);
            item.Load(saved);
            item.InitDropped(MenuLayer, MenuOrder);
        }

        // The record replaces whatever the bag held.
        foreach (var old in Package) old?.GameObject.DestroyImmediate();
        Package.Clear();
        var cells = data.Package ?? new List<ItemsDatas?>();
        if (cells.Count > BagSize) LogLeftOut(cells);
        for (int k = 0; k < cells.Count && k < BagSize; k++)
        {
            var saved = cells[k];
            if (saved == null)
            {
                Package.Add(null);
                continue;
            }
            var item = ItemFactory.CreateForStoredType(Scene, saved.Type);
            item.Load(saved);
            item.Floor = false;
            item.InitDropped(MenuLayer, MenuOrder);
            PutInCell(item, Package.Count);
        }
        HeroLink.UpdateAnimators();
    }

    // A damaged record with more cells than the bag has: the cells beyond it are named in the log and not read.
    private static void LogLeftOut(List<ItemsDatas?> cells)
    {
        var names = new List<string>();
        for (int k = BagSize; k < cells.Count; k++)
            if (cells[k] is { } item) names.Add($"{item.Titre} ({item.Type})");
        GlobalVars.Services.Log.Write($"Load Inventory: the bag record has {cells.Count} cells; only the first {BagSize} are read. Left out: "
            + (names.Count == 0 ? "nothing but empty cells" : string.Join(", ", names)) + ".");
    }

    private static ItemsDatas? SavedSlot(InvDatas data, EquipSlot slot) => slot switch
    {
        EquipSlot.Head => data.Head,
        EquipSlot.Chest => data.Chest,
        EquipSlot.Foots => data.Foots,
        EquipSlot.Left => data.Left,
        EquipSlot.Neck => data.Neck,
        _ => data.Right,
    };
}
