using System.Globalization;
using System.Numerics;

namespace Umbrafell;

/// <summary>
/// For looking at the trade screens in the window (UMBRAFELL_DEV=1). UMBRAFELL_DEV_TRADE lists steps separated by ',',
/// run on the first frame: "lang:fr" (en, fr, ru), "gold:N", "level:N", "quest:N" (the quest number), "bag:N" and
/// "stash:N" (that many generated items, every third a favourite), "hint:off", "open:Blacksmith", "open:Healer" or
/// "open:Box", "select:bag:N" or "select:grid:N" (as if that cell were pressed), "select:worn" (the first article of a slot
/// the hero wears something in), and "video" (the sponsor's reel as
/// soon as it is loaded).
/// </summary>
public static class TradeDev
{
    public const string Variable = "UMBRAFELL_DEV_TRADE";

    private static string[] _steps = Array.Empty<string>();
    private static bool _video;

    /// <summary>Runs the steps once, on the first frame of the game scene.</summary>
    public static void Run()
    {
        if (!StageDevKeys.IsOn) return;
        var what = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(what)) return;
        _steps = what.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var step in _steps) Step(step);
    }

    /// <summary>Each frame: the reel asked for plays once its video is ready.</summary>
    public static void Frame(Shop shop)
    {
        if (!_video || !shop.VideoReady) return;
        _video = false;
        shop.WatchVideo();
    }

    private static void Step(string step)
    {
        var hero = GlobalVars.Sprite;
        var parts = step.Split(':');
        int number = parts.Length > 1 && int.TryParse(parts[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        switch (parts[0])
        {
            case "lang" when parts.Length == 2:
                GlobalVars.Language = parts[1];
                GlobalVars.Inventory?.UpdateTexts();
                GlobalVars.Shop?.UpdateTexts();
                GlobalVars.BoxMenu?.UpdateTexts();
                break;
            case "gold" when hero != null: hero.Gold = number; break;
            case "level" when hero != null: hero.Level = Math.Max(1, number); break;
            case "quest" when GlobalVars.Quest != null: GlobalVars.Quest.QuestNum = number; break;
            case "bag": Fill(number, toStash: false); break;
            case "stash": Fill(number, toStash: true); break;
            case "hint" when GlobalVars.Shop != null: GlobalVars.Shop.TutoOK = true; break;
            case "open" when parts.Length == 2:
                if (parts[1] == "Box") GlobalVars.BoxMenu?.Open();
                else GlobalVars.Shop?.Open(parts[1]);
                break;
            case "select" when parts.Length == 3:
                Select(parts[1] == "grid", number);
                break;
            case "select" when parts.Length == 2 && parts[1] == "worn":
                SelectWorn();
                break;
            case "video": _video = true; break;
            default: GlobalVars.Services.Log.Write($"{Variable}: \"{step}\" is not a step this knows."); break;
        }
    }

    private static readonly string[] Kinds = { "Sword", "Armor", "Helmet", "Boots", "Shield", "Necklace", "Axe", "Bow" };

    private static void Fill(int count, bool toStash)
    {
        var bag = GlobalVars.Inventory;
        var box = GlobalVars.BoxMenu;
        var random = GlobalVars.Services.Random;
        int level = GlobalVars.Sprite?.Level ?? 1;
        for (int k = 0; k < count; k++)
        {
            string type = Kinds[random.Range(0, Kinds.Length)];
            int rare = random.Range(0, 6) switch { 0 => 0, 1 or 2 => 1, 3 => 2, 4 => 3, _ => 4 };
            int aspect = rare >= 3 ? 6 + (rare - 3) : random.Range(1, 6);
            if (toStash && box != null)
            {
                var item = ItemFactory.CreateForStoredType(box.Scene, type, box.GameObject);
                item.Init(level, rare, aspect, type);
                item.Floor = false;
                item.Favorite = k % 3 == 2;
                item.InitDropped(Inventory.MenuLayer, Inventory.MenuOrder);
                item.GameObject.LocalPosition = box.GridCell(box.BoxLst.Count);
                box.BoxLst.Add(item);
            }
            else if (bag != null && !bag.IsFull())
            {
                bag.AddObjectInInventory(level, rare, aspect, type);
                if (k % 3 == 2) bag.SetFavorite(bag.Package.Count - 1);
            }
        }
    }

    // The first article whose slot holds a worn item, so both panels show.
    private static void SelectWorn()
    {
        if (GlobalVars.Shop is not { Opened: true } shop) return;
        var list = shop.Type == Shop.HealerType ? shop.HealerLst : shop.BlacksmithLst;
        int n = list.FindIndex(a => a != null && TradeScreen.WornFor(a) != null);
        if (n >= 0) shop.DevPress(grid: true, n);
    }

    // As if the cell were pressed at its centre.
    private static void Select(bool grid, int n)
    {
        if (GlobalVars.Shop is { Opened: true } shop) shop.DevPress(grid, n);
        else if (GlobalVars.BoxMenu is { Opened: true } box) box.DevPress(grid, n);
    }
}

public abstract partial class TradeScreen
{
    /// <summary>A press at the centre of a cell, for the developer's screenshots.</summary>
    internal void DevPress(bool grid, int n)
    {
        var cell = grid ? GridCell(n) : BagCell(n);
        DevPressAt(GameObject.TransformPoint(new Vector2(cell.X, cell.Y)));
    }

    private protected abstract void DevPressAt(Vector2 world);
}
