namespace Umbrafell;

/// <summary>What a slot holds, as the menus show it.</summary>
public enum SlotState { Empty, Hero, Unreadable }

/// <summary>
/// One slot read from its files: its hero record, bag and game record. A slot whose hero file is there but cannot be
/// read (damaged, or of no class the game knows) is <see cref="SlotState.Unreadable"/>: the menus show it as such and
/// never write over it unless the player deletes it or picks it for a new game.
/// </summary>
public sealed class SlotSummary
{
    public static readonly string[] ClassNames = { "Warrior", "Archer", "Wizard", "Paladin", "Necro" };

    private SlotSummary(int slot, SlotState state, PlayerDatas? hero, InvDatas? bag, GameDatas? game)
    {
        Slot = slot;
        State = state;
        Hero = hero;
        Bag = bag;
        Game = game;
    }

    public int Slot { get; }
    public SlotState State { get; }
    public PlayerDatas? Hero { get; }
    public InvDatas? Bag { get; }
    public GameDatas? Game { get; }

    /// <summary>A hero lives here (a slot to continue).</summary>
    public bool HasHero => State == SlotState.Hero;

    /// <summary>Something is stored here, readable or not: a new game here replaces it.</summary>
    public bool IsUsed => State != SlotState.Empty;

    public string Classe => Hero?.Class ?? "";

    public static SlotSummary Read(int slot)
    {
        string key = GlobalVars.SlotKey(slot, GlobalVars.PlayerSubject);
        if (GlobalVars.DeserializeObject(key) is not PlayerDatas hero)
            return new SlotSummary(slot, GlobalVars.HasRecord(key) ? SlotState.Unreadable : SlotState.Empty, null, null, null);
        if (Array.IndexOf(ClassNames, hero.Class) < 0)
        {
            GlobalVars.Services.Log.Write($"Slot {slot}: its hero is of no known class (\"{hero.Class}\"); the slot reads as unreadable.");
            return new SlotSummary(slot, SlotState.Unreadable, null, null, null);
        }
        var bag = GlobalVars.DeserializeObject(GlobalVars.SlotKey(slot, GlobalVars.InventorySubject)) as InvDatas;
        var game = GlobalVars.DeserializeObject(GlobalVars.SlotKey(slot, GlobalVars.GameSubject)) as GameDatas;
        return new SlotSummary(slot, SlotState.Hero, hero, bag, game);
    }

    public static SlotSummary[] ReadAll() => new[] { Read(0), Read(1), Read(2) };

}
