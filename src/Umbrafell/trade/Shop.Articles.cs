using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// A fresh offer at every visit: plain articles of random kind, rarity, aspect and level, then the special ones.
public partial class Shop
{
    /// <summary>The kinds the blacksmith forges for each class, drawn uniformly.</summary>
    private static readonly Dictionary<string, string[]> BlacksmithKinds = new()
    {
        ["Warrior"] = new[] { "Armor", "Boots", "Helmet", "Sword", "Shield", "Axe" },
        ["Necro"] = new[] { "Armor", "Boots", "Helmet", "Sword", "Shield" },
        ["Archer"] = new[] { "Armor", "Boots", "Helmet", "Bow", "Quiver" },
        ["Wizard"] = new[] { "Armor", "Boots", "Helmet" },
        ["Paladin"] = new[] { "Armor", "Boots", "Helmet", "Sword", "Shield", "Bow", "Quiver" },
    };

    private static readonly string[] WizardHealerKinds = { "Necklace", "Staff", "Orb" };

    /// <summary>A special article: the hero's item of a kind for some classes, and its dark item from a quest number.</summary>
    private readonly record struct Special(string Kind, int DarkFrom, string[]? Classes);

    private static readonly Special[] BlacksmithSpecials =
    {
        new("Bow", 10, new[] { "Archer", "Paladin" }),
        new("Quiver", 7, new[] { "Archer", "Paladin" }),
        new("Sword", 10, new[] { "Warrior", "Necro", "Paladin" }),
        new("Shield", 7, new[] { "Warrior", "Necro", "Paladin" }),
        new("Helmet", 5, null),
        new("Armor", 3, null),
        new("Boots", 1, null),
    };

    private static readonly Special[] HealerSpecials =
    {
        new("Staff", 10, new[] { "Wizard" }),
        new("Orb", 7, new[] { "Wizard" }),
        new("Necklace", 9, null),
    };

    public static readonly string[] PotionTypes = { "PotionLife", "PotionMana", "PotionCarac", "PotionMagic", "PotionReset" };

    /// <summary>What the last offer's articles were made of, in order (a record for checking the draws).</summary>
    internal readonly List<(int Level, int Rare, int Aspect, string Type)> Rolls = new();

    /// <summary>The offer of the open merchant, made afresh.</summary>
    public void CreateArticles()
    {
        Rolls.Clear();
        int level = GlobalVars.Sprite?.Level ?? 1;
        int b = level / 4 + 1;
        var random = GlobalVars.Services.Random;
        if (Type == HealerType)
        {
            HealerLst = new List<Dropped?>();
            int count = random.Range(8, 16);
            for (int k = 0; k < count; k++)
            {
                string kind = GlobalVars.Classe == "Wizard" ? WizardHealerKinds[random.Range(0, 3)] : "Necklace";
                HealerLst.Add(Plain(kind, b));
            }
            foreach (var type in PotionTypes) HealerLst.Add(CreatePotion(type, b));
            AddSpecials(HealerLst, HealerSpecials, b);
        }
        else
        {
            BlacksmithLst = new List<Dropped?>();
            var kinds = BlacksmithKinds.TryGetValue(GlobalVars.Classe, out var k) ? k : BlacksmithKinds["Warrior"];
            int count = random.Range(14, 21);
            for (int n = 0; n < count; n++) BlacksmithLst.Add(Plain(kinds[random.Range(0, kinds.Length)], b));
            AddSpecials(BlacksmithLst, BlacksmithSpecials, b);
        }
    }

    // Rarity 2 one time in ten, else 1; aspects 1 and 2 most often, 5 the rarest; a level below B (1 while B is 2 or less).
    private Dropped Plain(string kind, int b)
    {
        var random = GlobalVars.Services.Random;
        int rare = random.Range(0, 10) == 0 ? 2 : 1;
        int r = random.Range(0, 20) + 1;
        int aspect = r <= 6 ? 1 : r <= 12 ? 2 : r <= 15 ? 3 : r <= 18 ? 4 : 5;
        int level = random.Range(1, b);
        return CreateObj(level, rare, aspect, kind);
    }

    private void AddSpecials(List<Dropped?> list, Special[] specials, int b)
    {
        var bag = GlobalVars.Inventory;
        int questNum = GlobalVars.Quest?.QuestNum ?? 0;
        foreach (var s in specials)
        {
            if (s.Classes != null && Array.IndexOf(s.Classes, GlobalVars.Classe) < 0) continue;
            if (bag == null || !bag.HasHerosObject(s.Kind)) list.Add(CreateObj(b, 3, 6, s.Kind));
            if (questNum >= s.DarkFrom && (bag == null || !bag.HasDarkObject(s.Kind))) list.Add(CreateObj(b, 4, 7, s.Kind));
        }
    }

    /// <summary>A new article of <paramref name="DroppedType"/>, hidden until the offer is laid out.</summary>
    public Dropped CreateObj(int Level, int Rare, int Aspect, string DroppedType)
    {
        Rolls.Add((Level, Rare, Aspect, DroppedType));
        var item = ItemFactory.CreateForStoredType(Scene, DroppedType, GameObject);
        item.Init(Level, Rare, Aspect, DroppedType);
        item.Floor = false;
        item.InitDropped(Inventory.MenuLayer, Inventory.MenuOrder);
        item.GameObject.LocalPosition = Away;
        item.GameObject.LocalScale = Vector3.One;
        return item;
    }

    // A potion from its template, on the screens' layer.
    private Dropped? CreatePotion(string type, int b)
    {
        var made = Scene.Instantiate(ItemArt.PickupFolder + type, Away, GameObject);
        var potion = made.GetComponent<Dropped>();
        if (potion == null)
        {
            GlobalVars.Services.Log.Write($"Shop: the template \"{ItemArt.PickupFolder + type}\" is no potion.");
            made.DestroyImmediate();
            return null;
        }
        potion.InitDropped(Inventory.MenuLayer, Inventory.MenuOrder);
        made.LocalPosition = Away;
        potion.Init(b, 0, 1, type);
        potion.Floor = false;
        made.LocalScale = Vector3.One;
        return potion;
    }
}
