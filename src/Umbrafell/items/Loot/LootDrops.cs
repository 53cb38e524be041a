using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>What a killed enemy and an opened chest leave on the floor.</summary>
public static class LootDrops
{
    public const string FloorLayer = "Floors";
    public const int FloorOrder = 10;
    public const string HintPath = "Game/TutoPickUp";

    /// <summary>
    /// A killed enemy's loot at world position <paramref name="position"/>: <paramref name="rare"/> is the lowest rarity of an item,
    /// <paramref name="type"/> "" for any kind or a type that fixes the slot. The first drop of a game is always an item and shows the hint.
    /// </summary>
    public static void Enemy(ILootFloor floor, Vector3 position, int rare, string? type)
    {
        var random = GlobalVars.Services.Random;
        int c = random.Range(0, 6);
        int level = LootRolls.DropLevel(HeroLink.Level, random);
        if (!floor.PickUpHintDone && floor.PickUpHint == null)
        {
            ShowHint(floor, position);
            rare = 0;
        }
        else if (rare == 0 && c == 0)
        {
            DropPickup(floor, LootTables.EnemyPickup(random.Range(0, 9)), level, position);
            return;
        }
        else if (rare <= 0 && c != 1) return;

        DropItem(floor, LootRolls.EnemyItem(level, rare, type, GlobalVars.Classe, random), position);
    }

    /// <summary>One random item from a chest; a small chest gives poorer items.</summary>
    public static void Chest(ILootFloor floor, bool small, float posX, float posY)
    {
        var random = GlobalVars.Services.Random;
        int level = LootRolls.DropLevel(HeroLink.Level, random);
        DropItem(floor, LootRolls.ChestItem(level, small, GlobalVars.Classe, random), new Vector3(posX, posY, 0));
    }

    /// <summary>An attribute potion (<paramref name="type"/> ≠ 0) or a skill potion from a chest; its level follows the stage.</summary>
    public static void ChestPotion(ILootFloor floor, int type, float posX, float posY)
    {
        int level = LootRolls.ChestPotionLevel(GlobalVars.CurrentStage, GlobalVars.Services.Random);
        DropPickup(floor, LootTables.ChestPotion(type), level, new Vector3(posX, posY, 0));
    }

    private static void ShowHint(ILootFloor floor, Vector3 position)
    {
        var scene = floor.Board.Scene;
        var template = scene.Host.Resources.TryGetTemplate(HintPath);
        if (template == null)
        {
            GlobalVars.Services.Log.Write($"No pick-up hint at \"{HintPath}\".");
            return;
        }
        var hint = scene.Instantiate(template, position, floor.Board);
        floor.PickUpHint = hint;
        SetLabel(hint, "TitreTxt", 310);
        SetLabel(hint, "InfoTxt", 319);
    }

    private static void SetLabel(GameObject hint, string name, int textId)
    {
        var label = hint.Find(name)?.GetComponent<TextLabel>();
        if (label == null) return;
        label.SortingLayerName = "GUI";
        label.SortingOrder = 16;
        label.Text = GlobalVars.SetText(textId);
    }

    private static void DropPickup(ILootFloor floor, string type, int level, Vector3 position)
    {
        string path = "Game/" + type;
        var scene = floor.Board.Scene;
        var template = scene.Host.Resources.TryGetTemplate(path);
        var made = template == null ? null : scene.Instantiate(template, position, floor.Board);
        var pickup = made?.GetComponent<Dropped>();
        if (pickup == null)
        {
            GlobalVars.Services.Log.Write($"Loot: could not create \"{path}\".");
            // A template that is no pickup must not leave a stray object on the board.
            made?.DestroyImmediate();
            return;
        }
        pickup.Init(level, 0, 1, type);
        floor.DroppedItems.Add(pickup);
    }

    private static void DropItem(ILootFloor floor, ItemDrop drop, Vector3 position)
    {
        GameObject? made = null;
        try
        {
            var item = ItemFactory.CreateForStoredType(floor.Board.Scene, drop.Type, floor.Board);
            made = item.GameObject;
            item.Init(drop.Level, drop.Rare, drop.Aspect, drop.Type);
            item.InitDropped(FloorLayer, FloorOrder);
            made.Position = position;
            floor.DroppedItems.Add(item);
        }
        catch (Exception e)
        {
            // One broken drop must not stop the kill or the chest; the type tells what to look at.
            GlobalVars.Services.Log.Write($"Loot: could not create a {drop.Type}: {e.Message}");
            if (made != null && !made.IsDestroyed) made.DestroyImmediate();
        }
    }
}
