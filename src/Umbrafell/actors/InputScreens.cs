using System.Collections;

namespace Umbrafell;

/// <summary>
/// A modal screen that takes the touch while it is open. The input handler asks the pause menu, the shop, the quest
/// screen, the bag and the stash in that order; each screen joins that order by implementing this on its component.
/// </summary>
public interface IInputScreen
{
    bool IsOpen();
    /// <summary>Handles the touch of this frame; true when it was used.</summary>
    bool ManageClick();
    void Close();
}

/// <summary>The pause menu: opened by the back key and when the window loses focus.</summary>
public interface IPauseScreen : IInputScreen
{
    void Open();
    /// <summary>The timed return to the title screen.</summary>
    IEnumerator MainMenu();
}

/// <summary>The bag, opened on its bag page by "I" and on its skills page by "C"; the HUD opens its quests page too.</summary>
public interface IBagScreen : IInputScreen
{
    void OpenInventory();
    void OpenSkills();
    void OpenQuests();
}

/// <summary>What the input handler and the hero ask of the HUD.</summary>
public interface IHud
{
    /// <summary>The HUD's buttons get the touch before the stage does; true when one took it.</summary>
    bool ManageClick();
    void ClosePannels();
    void ShowTuto(int n);
    void HideTuto(int n);
    /// <summary>The question asked on the exit cell: go on to the next stage?</summary>
    void NextLvlPannel();
    /// <summary>The world choice offered in the level-choice portal.</summary>
    void ChooseLvlPannel();
    /// <summary>The notice after a death, with the gold it cost.</summary>
    void DeadInfoPannel(int LostGold);
}

/// <summary>The game's screens as the input handler and the hero reach them; a screen not plugged in reads as absent.</summary>
public static class Screens
{
    public static IPauseScreen? Pause => GlobalVars.PauseMenu as IPauseScreen;
    public static IInputScreen? Shop => GlobalVars.Shop as IInputScreen;
    public static IInputScreen? Quest => GlobalVars.Quest as IInputScreen;
    public static IBagScreen? Bag => GlobalVars.Inventory as IBagScreen;
    public static IInputScreen? Stash => GlobalVars.BoxMenu as IInputScreen;
    public static IHud? Hud => GlobalVars.GameUI as IHud;

    public static bool IsOpen(IInputScreen? screen) => screen != null && screen.IsOpen();

    /// <summary>The first open screen in the order that takes the touch, or none.</summary>
    public static IInputScreen? FirstOpen()
    {
        if (IsOpen(Pause)) return Pause;
        if (IsOpen(Shop)) return Shop;
        if (IsOpen(Quest)) return Quest;
        if (IsOpen(Bag)) return Bag;
        if (IsOpen(Stash)) return Stash;
        return null;
    }

    /// <summary>
    /// Writes to the log each screen of the scene that does not take part in the input yet, so a screen that forgot to
    /// plug in shows up at once instead of silently ignoring the player.
    /// </summary>
    public static void ReportUnplugged(Umbrafell.Engine.ILog log)
    {
        Report(log, GlobalVars.PauseMenu, Pause, nameof(IPauseScreen));
        Report(log, GlobalVars.Shop, Shop, nameof(IInputScreen));
        Report(log, GlobalVars.Quest, Quest, nameof(IInputScreen));
        Report(log, GlobalVars.Inventory, Bag, nameof(IBagScreen));
        Report(log, GlobalVars.BoxMenu, Stash, nameof(IInputScreen));
        Report(log, GlobalVars.GameUI, Hud, nameof(IHud));
    }

    private static void Report(Umbrafell.Engine.ILog log, object? component, object? plugged, string contract)
    {
        if (component != null && plugged == null) log.Write($"{component.GetType().Name} is in the scene but takes no input: it does not implement {contract}.");
    }
}
