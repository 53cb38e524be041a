namespace Umbrafell;

public static partial class GlobalVars
{
    // The game scene's main components; each registers itself when it is created.
    public static PlayerManager? Sprite;
    public static StageManager? Stage;
    public static Inventory? Inventory;
    public static Shop? Shop;
    public static Quest? Quest;
    public static BoxMenu? BoxMenu;
    public static PauseMenu? PauseMenu;
    public static GameUI? GameUI;
}
