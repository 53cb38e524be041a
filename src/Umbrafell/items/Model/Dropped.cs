using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Everything the hero can pick up, carry, equip, store or trade. Potions and gold are plain pickups of this class;
/// equipment is one of the six kinds derived from <see cref="Equipment"/>. An item's look is data here (type, aspect,
/// rarity); <see cref="InitDropped"/> turns it into renderers.
/// </summary>
public partial class Dropped : Sprite
{
    /// <summary>The rarity ring drawn under the item.</summary>
    public GameObject? Circle;
    /// <summary>The animated overlay of an orb.</summary>
    public GameObject? Effect;
    public string Titre = "";
    /// <summary>One bonus per line, each line ending with "\n".</summary>
    public string Special = "";
    /// <summary>Damage range, defence or potion effect; "" when the item has none.</summary>
    public string Main = "";
    /// <summary>What the merchant pays; he sells at ten times this.</summary>
    public int Price;
    public int Rare;
    /// <summary>Lines the last generation wrote into <see cref="Special"/>.</summary>
    public int NbLines;
    public int Aspect;
    public bool Favorite;
    public bool Floor = true;
    public int BonusStr;
    public int BonusInt;
    public int BonusDex;
    public int BonusVit;
    public int BonusExp;

    /// <summary>Rolls a new item. On a pickup: the potion's texts and price; other pickups keep "" and 0.</summary>
    public virtual void Init(int level, int rare, int aspect, string type)
    {
        Rare = 0;
        Type = type ?? "";
        Aspect = aspect;
        var potion = PickupTable.Find(Type);
        if (potion == null) return;
        Price = potion.Price;
        WritePotionTexts(potion);
    }

    /// <summary>Takes over the data of another item.</summary>
    public virtual void Copy(Dropped Object)
    {
        Type = Object.Type;
        Titre = Object.Titre;
        Special = Object.Special;
        Main = Object.Main;
        Price = Object.Price;
        Rare = Object.Rare;
    }

    /// <summary>Rewrites the texts in the current language.</summary>
    public virtual void UpdateTexts()
    {
        var potion = PickupTable.Find(Type);
        if (potion != null) WritePotionTexts(potion);
    }

    private void WritePotionTexts(PickupRow potion)
    {
        Titre = GlobalVars.SetText(potion.TitreId);
        Main = GlobalVars.SetText(potion.MainId);
    }

    /// <summary>The item's integer field of that name; a field the item does not have reads as a scratch 0.</summary>
    protected internal virtual ref int Field(ItemStat stat)
    {
        switch (stat)
        {
            case ItemStat.BonusStr: return ref BonusStr;
            case ItemStat.BonusInt: return ref BonusInt;
            case ItemStat.BonusDex: return ref BonusDex;
            case ItemStat.BonusVit: return ref BonusVit;
            case ItemStat.BonusExp: return ref BonusExp;
            default:
                _scratch = 0;
                return ref _scratch;
        }
    }

    [ThreadStatic] private static int _scratch;

    /// <summary>The value of a field, 0 when this item has no such field.</summary>
    public int Get(ItemStat stat) => Field(stat);

    public string GetTypeStr() => Type;
    public string GetTitre() => Titre;
    public string GetSpecial() => Special;
    public string GetMain() => Main;
    public int GetPrice() => Price;
    public int GetRare() => Rare;
    public int GetAspect() => Aspect;
    public bool GetFavorite() => Favorite;
    public void SetFavorite() => Favorite = !Favorite;
    public int GetBonusStr() => BonusStr;
    public int GetBonusInt() => BonusInt;
    public int GetBonusDex() => BonusDex;
    public int GetBonusVit() => BonusVit;
    public int GetBonusExp() => BonusExp;

    public bool IsFloor() => Floor;
    public void SetFloor(bool isFloor) => Floor = isFloor;

    /// <summary>Rarity 3, 4 and 5: the hero's, dark and summoning sets, whose bonuses follow the hero's level.</summary>
    public bool IsUnique => Rare is >= 3 and <= 5;
}
