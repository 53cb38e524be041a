namespace Umbrafell;

// Buying at ten times the price, selling at the price, and selling everything that is not a favourite.
public partial class Shop
{
    /// <summary>The most potions of a kind the hero carries.</summary>
    public const int MaxPotions = PlayerManager.MaxPotions;

    /// <summary>Buys article <paramref name="Num"/> of the open merchant, if the hero can pay for it and carry it.</summary>
    public void Buy(int Num)
    {
        var list = GridItems;
        var hero = GlobalVars.Sprite;
        if (hero == null || (uint)Num >= (uint)list.Count || list[Num] is not { } article) return;
        int cost = 10 * article.Price;
        if (hero.Gold < cost)
        {
            Refused();
            return;
        }
        switch (article.Type)
        {
            case "PotionLife":
                if (hero.PotionLife >= MaxPotions) { Refused(); return; }
                Pay(hero, cost);
                hero.AddPotionLife();
                break;
            case "PotionMana":
                if (hero.PotionMana >= MaxPotions) { Refused(); return; }
                Pay(hero, cost);
                hero.AddPotionMana();
                break;
            case "PotionCarac":
                Pay(hero, cost);
                hero.AddCaracPoints();
                break;
            case "PotionMagic":
                Pay(hero, cost);
                hero.AddMagicPoints(1);
                break;
            case "PotionReset":
                Pay(hero, cost);
                article.GameObject.DestroyImmediate();
                list[Num] = null;
                int points = 0;
                foreach (int level in hero.Skills) points += level;
                hero.ResetSkills();
                // The first skill stays learnt, so one point less comes back.
                hero.AddMagicPoints(Math.Max(0, points - 1));
                Unselect();
                AfterChange();
                return;
            default:
                BuyEquipment(hero, article, Num, cost);
                return;
        }
        // Another potion may be bought at once: the panel stays, its button as the gold now allows.
        ArticleInfo.Refresh();
    }

    private void BuyEquipment(PlayerManager hero, Dropped article, int num, int cost)
    {
        var bag = GlobalVars.Inventory;
        int cell = FirstFree(Package);
        if (bag == null || cell >= BagCells)
        {
            Refused();
            return;
        }
        bag.Add(article);
        Pay(hero, cost);
        GlobalVars.Stage?.CheckPurchaseAchievements(article.Rare);
        if (cell == Package.Count) Package.Add(article);
        else Package[cell] = article;
        GridItems[num] = null;
        article.GameObject.LocalPosition = BagCell(cell);
        Unselect();
        AfterChange();
    }

    private static void Pay(PlayerManager hero, int cost)
    {
        hero.RemoveGold(cost);
        GameSounds.Play(Cue.Buy);
    }

    private static void Refused() => GameSounds.Play(Cue.Refused);

    /// <summary>Sells bag item <paramref name="Num"/> at its price; it goes on offer, or is gone when the offer has no free cell.</summary>
    public void Sell(int Num)
    {
        if (!SellSilently(Num)) return;
        GameSounds.Play(Cue.Sell);
        AfterChange();
    }

    private bool SellSilently(int num)
    {
        var bag = GlobalVars.Inventory;
        if (bag == null || (uint)num >= (uint)Package.Count || Package[num] is not { } copy) return false;
        var list = GridItems;
        int free = FirstFree(list);
        int price = copy.Price;
        bag.Remove(num);
        Package[num] = null;
        if (free >= GridCells) copy.GameObject.DestroyImmediate();
        else
        {
            // On the merchant's table it is an article like the others: no favourite's star.
            copy.Favorite = false;
            if (free == list.Count) list.Add(copy);
            else list[free] = copy;
            copy.GameObject.LocalPosition = GridCell(free);
        }
        GlobalVars.Sprite?.AddGold(price);
        Unselect();
        return true;
    }

    /// <summary>Sells every bag item that is not a favourite, in bag order.</summary>
    public void SellEverything()
    {
        bool sold = false;
        for (int n = 0; n < Package.Count; n++)
            if (Package[n] is { Favorite: false }) sold |= SellSilently(n);
        if (sold) GameSounds.Play(Cue.Sell);
        else Refused();
        AfterChange();
    }

    // The marks and tags follow what moved.
    private void AfterChange()
    {
        RefreshMarks();
        RefreshTags();
    }
}
