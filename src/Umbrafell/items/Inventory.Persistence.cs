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

    /// <summary>Restores the slot's bag and equipment; with no record everything stays as it is.</summary>
    public void Load()
    {
        FindInventoryMenu();
        if (GlobalVars.DeserializeObject(SaveKey) is not InvDatas data) return;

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
        if (cells.Count > BagSize)
            GlobalVars.Services.Log.Write($"Load Inventory: the bag record has {cells.Count} cells; all are kept.");
        foreach (var saved in cells)
        {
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
