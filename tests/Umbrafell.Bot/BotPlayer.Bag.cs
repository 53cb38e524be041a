using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Bot;

// The bag screen by its keys and presses: attribute points on the "+" of the sheet, skill points on the "+" of the
// skills page, and a better item moved from a bag cell onto its slot.
public sealed partial class BotPlayer
{
    private Inventory Bag => Eyes.Bag!;

    private static readonly Dictionary<string, string> MainAttribute = new()
    {
        ["Warrior"] = "Str", ["Paladin"] = "Str", ["Archer"] = "Dex", ["Wizard"] = "Int", ["Necro"] = "Int",
    };

    private bool SpendPoints()
    {
        if (Hero.CaracPoints > 0)
        {
            Doing("spending attribute points");
            OpenBag(Key.I);
            for (int k = 0; k < 40 && Hero.CaracPoints > 0 && Bag.IsOpen(); k++)
            {
                // As many points in vitality as in the class's own attribute.
                bool vitality = Hero.CaracPoints % 2 == 0;
                var plus = vitality ? Bag.PlusVit : MainAttribute[GlobalVars.Classe] switch
                {
                    "Str" => Bag.PlusStr,
                    "Dex" => Bag.PlusDex,
                    _ => Bag.PlusInt,
                };
                if (plus == null) break;
                int points = Hero.CaracPoints;
                Press(plus);
                if (Hero.CaracPoints < points) Journal.Count("attribute points spent");
            }
            CloseBag();
            return true;
        }
        if (Hero.MagicPoints > 0 && _skillTries < 3)
        {
            Doing("spending skill points");
            int before = Hero.MagicPoints;
            OpenBag(Key.C);
            for (int tab = Math.Min(4, Hero.Level / 4 + 1); tab >= 1 && Hero.MagicPoints > 0 && Bag.IsOpen(); tab--)
            {
                if (Bag.SkillTab != tab) Press(Bag.SkillTabs[tab - 1].Position - new Vector3(0, 0.07f, 0));
                // The skill with fewer points of the two first; each "+" that shows takes one.
                for (int k = 0; k < 10 && Hero.MagicPoints > 0; k++)
                {
                    int upper = 2 * tab - 2;
                    bool lowerFirst = Hero.Skills[upper + 1] < Hero.Skills[upper] && tab > 1;
                    var first = lowerFirst ? Bag.PlusBtn2 : Bag.PlusBtn1;
                    var second = lowerFirst ? Bag.PlusBtn1 : Bag.PlusBtn2;
                    int points = Hero.MagicPoints;
                    if (Shown(first)) Press(first!);
                    if (Hero.MagicPoints == points && Shown(second)) Press(second!);
                    if (Hero.MagicPoints == points) break;
                }
            }
            if (Hero.MagicPoints < before) Journal.Count("skill points spent", before - Hero.MagicPoints);
            _skillTries = Hero.MagicPoints < before ? 0 : _skillTries + 1;
            CloseBag();
            return true;
        }
        return false;
    }

    private int _skillTries;

    // A "+" that the page shows stands where it can be pressed; a hidden one is parked far away.
    private static bool Shown(GameObject? o) => o != null && o.ActiveInHierarchy && o.LocalPosition.Length() < 5;

    private void Press(Vector3 world)
    {
        Hands.Click(Eyes.ToScreen(world));
        Hands.Rest();
    }

    private void OpenBag(Key key)
    {
        if (!Bag.IsOpen())
        {
            Hands.Key(key);
            Hands.Rest();
        }
        if (!Bag.IsOpen())
            throw new BotFailure($"the key {key} did not open the bag (input rest {Eyes.Scene.FindComponent<InputManager>()?.Delay}, pause {GlobalVars.Pause}, open {Screens.FirstOpen()})");
    }

    private void CloseBag()
    {
        for (int k = 0; k < 3 && Bag.IsOpen(); k++)
        {
            if (Bag.CloseBtn != null) Press(Bag.CloseBtn);
            else { Hands.Key(Key.Escape); Hands.Rest(); }
        }
        if (Bag.IsOpen()) throw new BotFailure("the bag would not close");
    }

    /// <summary>How good an item is, to the bot: its damage or defence, its bonuses, its rarity.</summary>
    private static float Worth(Dropped? d) => d switch
    {
        null => -1,
        Arme a => (a.DegatMin + a.DegatMax) / 2f * (1 + a.BonusAtt / 100f) + Bonuses(a) + 3 * a.Rare,
        ArmourPiece p => p.Defense + p.BonusDef + p.BonusEsq + Bonuses(p) + 3 * p.Rare,
        _ => Bonuses(d) + 3 * d.Rare,
    };

    private static float Bonuses(Dropped d) => d.BonusStr + d.BonusDex + d.BonusInt + d.BonusVit;

    /// <summary>The bag's best item for a slot it beats, equipped by pressing its cell and then the slot.</summary>
    private bool EquipBetter()
    {
        if (Hero.CaracPoints > 0 || Bag.IsFull() || _equipTries > 3) return false;
        int best = -1;
        EquipSlot bestSlot = default;
        float gain = 0;
        for (int n = 0; n < Bag.Package.Count; n++)
        {
            var item = Bag.Package[n];
            if (item == null || Bag.GetEquipSlot(item) is not EquipSlot slot) continue;
            float g = Worth(item) - Worth(Bag.GetSlot(slot));
            // Another weapon is taken only if the skills learned can be used with it.
            if (slot == EquipSlot.Right && RefusedBy(item.Type)) continue;
            if (g > gain) { gain = g; best = n; bestSlot = slot; }
        }
        if (best < 0) return false;
        var chosen = Bag.Package[best]!;
        Doing($"equipping {chosen.Type} ({chosen.Titre})");
        OpenBag(Key.I);
        Press(CellWorld(best));
        Press(SlotWorld(bestSlot));
        bool worn = ReferenceEquals(Bag.GetSlot(bestSlot), chosen);
        _equipTries = worn ? 0 : _equipTries + 1;
        if (worn) Journal.Count("items equipped");
        CloseBag();
        return true;
    }

    private int _equipTries;

    private bool RefusedBy(string weaponType)
    {
        for (int k = 0; k < SkillCatalogue.Count; k++)
            if (Hero.Skills[k] > 0 && SkillCatalogue.Get(GlobalVars.Classe, k)?.RefusedWith == weaponType) return true;
        return false;
    }

    private Vector3 CellWorld(int n)
    {
        var at = Bag.GetCellPosition(n);
        return new Vector3(Bag.InventoryMenu!.TransformPoint(new Vector2(at.X, at.Y)), 0);
    }

    private Vector3 SlotWorld(EquipSlot slot)
    {
        var at = Bag.GetSlotPosition(slot);
        return new Vector3(Bag.GameObject.TransformPoint(new Vector2(at.X, at.Y)), 0);
    }
}
