using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Bot;

// The errands of the town and of the first quest: the soldier's quest taken, its stage cleared and its reward brought
// home; the blacksmith's and the healer's shop (selling what is worse, buying potions); the stash; and a trip to the
// town through the portal from a dungeon and back.
public sealed partial class BotPlayer
{
    /// <summary>The dungeon stage from which the bot goes to the town through the portal to trade, and back the same way.</summary>
    public const int ShopTripStage = 2;
    /// <summary>The dungeon stage from which it goes to the town for the quest, coming back by the level-choice portal.</summary>
    public const int QuestTripStage = 3;

    private enum Trip { None, Shop, Quest }

    private Trip _trip;
    private int _tripFrom;
    private bool _shopTripDone, _questTripStarted;
    private bool _sold, _bought, _stashed, _questTaken, _questCleared, _questRewarded;
    private readonly Dictionary<Sprite, int> _visits = new(ReferenceEqualityComparer.Instance);

    /// <summary>What the bot could not do (a shop with nothing to sell, a stash it never reached).</summary>
    public List<string> NotDone { get; } = new();

    private Quest? QuestGiver => GlobalVars.Quest;

    private bool Errands()
    {
        var quest = QuestGiver;
        int stage = GlobalVars.CurrentStage;
        if (stage < 0) return QuestStageErrand();
        if (quest != null && quest.QuestStage == stage && quest.QuestNum == 0)
        {
            if (quest.QuestState == 0) return Visit(Stage.Soldat, "the soldier");
            // The reward goes into the bag: room is made at the blacksmith first.
            if (quest.QuestState == 2 && Bag.IsFull() && SellableCount() >= 2)
            {
                _sold = false;
                return Visit(Stage.Blacksmith, "the blacksmith");
            }
            if (quest.QuestState == 2) return Visit(Stage.Soldat, "the soldier");
        }
        if (GlobalVars.IsLand && stage == 0)
        {
            if (!_sold && SellableCount() >= 2) return Visit(Stage.Blacksmith, "the blacksmith");
            if (!_bought && Hero.Gold >= 20) return Visit(Stage.Healer, "the healer");
            if (!_stashed && Bag.Package.Count(i => i != null) >= 1) return Visit(Stage.Box, "the stash");
            if (_trip == Trip.Shop && Stage.Portal != null) return IntoPortal();
            if (_trip == Trip.Quest && quest?.QuestNum == 0 && quest.QuestState == 1 && !_questAbandoned)
                return WalkTo((int)quest.QuestPos.X, (int)quest.QuestPos.Y, "the quest's entrance");
            if (_trip == Trip.Quest && (_questRewarded || _questAbandoned) && Stage.RedPortal != null) return IntoRedPortal();
        }
        if (Threat() != null) return false;
        if (stage == ShopTripStage && !_shopTripDone && _trip == Trip.None) return TownPortal(Trip.Shop);
        // Out of potions with something to pay for more: back to the town to trade, and back by the portal.
        if (_trip == Trip.None && stage > 0 && !GlobalVars.IsBoss && !GlobalVars.IsLand && Hero.PotionLife <= 2
            && (Hero.Gold >= 150 || SellableCount() >= 3)) return TownPortal(Trip.Shop);
        if (stage == QuestTripStage && !_questTripStarted && quest?.QuestNum == 0 && quest.QuestState == 1) return TownPortal(Trip.Quest);
        return false;
    }

    // Walks up to a fixture of the town and touches it, until its screen opens.
    private bool Visit(Sprite? fixture, string what)
    {
        if (fixture == null || fixture.GameObject.IsDestroyed) return false;
        if (_visits.GetValueOrDefault(fixture) > 12)
        {
            NotDone.Add("could not reach " + what);
            return false;
        }
        var (fi, fj) = BotEyes.CellOf(fixture.GameObject);
        var path = Eyes.PathTo((a, b) => Math.Abs(a - fi) <= 1 && Math.Abs(b - fj) <= 1 && !Trigger(a, b), Trigger);
        // Where a press picks this fixture and not one drawn in front of it.
        var at = Eyes.TouchPoint(StageManager.RenderedBounds(fixture), p => Picked(p) == fixture);
        if (path.Count > 3 || at == null)
        {
            if (path.Count <= 1) _visits[fixture] = _visits.GetValueOrDefault(fixture) + 1;
            return path.Count <= 1 || WalkToward((a, b) => Math.Abs(a - fi) <= 1 && Math.Abs(b - fj) <= 1, what);
        }
        Doing("touching " + what);
        _visits[fixture] = _visits.GetValueOrDefault(fixture) + 1;
        Hands.Click(at.Value);
        for (int k = 0; k < 120 && Screens.FirstOpen() == null && GlobalVars.Pause == 0; k++) Hands.Frame();
        return true;
    }

    /// <summary>Deaths on the quest stage after which the bot leaves it and goes on without the reward.</summary>
    public const int QuestDeaths = 6;

    private int _deathsOnArrival;
    private bool _questAbandoned;

    // Too many deaths on the quest stage: the bot walks out and goes on without the reward.
    private bool GiveUpQuestStage()
    {
        var quest = QuestGiver;
        if (GlobalVars.CurrentStage >= 0 || quest == null || quest.QuestState != 1 || _questAbandoned) return false;
        if (GlobalVars.Dead - _deathsOnArrival < QuestDeaths) return false;
        _questAbandoned = true;
        var champions = Stage.EnemyList.Where(e => Alive(e) && e.Boss != EnemyManager.Normal).Select(e => $"{e.Path.Split('/')[^1]} level {e.Level}");
        NotDone.Add($"the first quest: {QuestDeaths} deaths on its stage, {Stage.EnemyList.Count(Alive)} monsters left ({string.Join(", ", champions)})");
        Journal.Add(Frames, "quest stage given up, out by the town portal");
        // Out by the town button, which from a quest stage leads to the stage of its entrance: no walk past what killed the hero.
        if (GlobalVars.GameUI?.GameObject.Find("Menu/Buttons/TownBtn") is { } button) Press(button);
        return true;
    }

    // What a press at this world point would pick, in the stage's own order: a living monster, a fixture, a closed
    // chest, an item on the floor.
    private Sprite? Picked(Vector2 world)
    {
        foreach (var e in Stage.EnemyList)
            if (Alive(e) && (e.Collid ?? e.GetComponent<BoxCollider>()) is { } box && box.Bounds.Contains(world)) return e;
        foreach (Sprite? f in new Sprite?[] { Stage.Healer, Stage.Blacksmith, Stage.Soldat, Stage.Box })
            if (f != null && !f.GameObject.IsDestroyed && StageManager.RectContains(StageManager.RenderedBounds(f), world)) return f;
        foreach (var c in Stage.ChestList)
            if (!c.Open && !c.GameObject.IsDestroyed && StageManager.RectContains(StageManager.RenderedBounds(c), world)) return c;
        foreach (var d in Stage.DroppedList)
            if (d.Floor && !d.GameObject.IsDestroyed && StageManager.RectContains(d.GetBounds(), world)) return d;
        return null;
    }

    private bool QuestStageErrand()
    {
        var quest = QuestGiver;
        if (quest != null && quest.QuestState == 1 && !_questAbandoned)
        {
            if (HuntEnemies("the quest's monsters")) return true;
            if (Stage.EnemyList.Any(Alive))
            {
                // The way to them is blocked for now: a step aside and another try; no way at all: the quest is given up.
                if (_lastBlocked == Frames) return StepOff(Eyes.HeroCell.I, Eyes.HeroCell.J);
                _questAbandoned = true;
                NotDone.Add($"the first quest: {Stage.EnemyList.Count(Alive)} monsters of its stage out of reach");
                return true;
            }
        }
        else if (!_questCleared && quest?.QuestState == 2)
        {
            _questCleared = true;
            Journal.Add(Frames, "quest stage cleared", "quest cleared");
        }
        // Cleared (or nothing left that can be reached): back through the entrance.
        var start = Stage.StartPos;
        return WalkTo((int)start.X, (int)start.Y, "the quest stage's entrance");
    }

    // ---------------- the screens of the town ----------------

    private bool AnswerTownScreens()
    {
        if (QuestGiver is { } quest && quest.IsOpen()) { AnswerQuest(quest); return true; }
        if (GlobalVars.Shop is { } shop && shop.IsOpen()) { Trade(shop); return true; }
        if (GlobalVars.BoxMenu is { } box && box.IsOpen()) { Store(box); return true; }
        return false;
    }

    private void AnswerQuest(Quest quest)
    {
        Doing("at the soldier");
        if (quest.QuestState == 0 && quest.AcceptBtn is { ActiveInHierarchy: true } accept)
        {
            PressQuestButton(accept);
            if (quest.QuestState == 1 && !_questTaken)
            {
                _questTaken = true;
                Journal.Add(Frames, "quest " + quest.QuestNum + " taken", "quest taken");
            }
            return;
        }
        int num = quest.QuestNum;
        bool rewarded = quest.QuestState == 2;
        var button = quest.QuitBtn is { ActiveInHierarchy: true } q ? q : quest.CloseBtn;
        if (button != null) PressQuestButton(button);
        if (quest.IsOpen()) { Hands.Key(Key.Escape); Hands.Rest(); }
        if (rewarded && quest.QuestNum != num && !_questRewarded)
        {
            _questRewarded = true;
            Journal.Add(Frames, $"quest {num} rewarded", "quest rewarded");
        }
    }

    // The quest panel answers a press round its buttons' own positions.
    private void PressQuestButton(GameObject button)
    {
        Hands.Click(Eyes.ToScreen(button.Position));
        Hands.Rest();
    }

    private List<Dropped?> Offer(Shop shop) => shop.Type == Shop.HealerType ? shop.HealerLst : shop.BlacksmithLst;

    private Vector3 TradeCell(TradeScreen screen, bool grid, int n)
    {
        var cell = grid ? screen.GridCell(n) : screen.BagCell(n);
        return new Vector3(screen.GameObject.TransformPoint(new Vector2(cell.X, cell.Y)), 0);
    }

    // Bag items the bot lets go: anything no better than what is worn, the best of them kept for the stash.
    private int SellableCount() => Bag.Package.Count(i => i != null && !i.Favorite);

    private void Trade(Shop shop)
    {
        Doing("trading at the " + shop.Type);
        if (shop.TutoShop is { ActiveInHierarchy: true } hint) Press(hint);
        if (shop.Type == Shop.BlacksmithType && !_sold)
        {
            // Everything but the last item, which goes to the stash: two taps on a bag cell sell it.
            int kept = -1;
            for (int n = shop.Package.Count - 1; n >= 0 && kept < 0; n--) if (shop.Package[n] != null) kept = n;
            int sold = 0, gold = Hero.Gold;
            for (int n = 0; n < shop.Package.Count; n++)
            {
                var item = shop.Package[n];
                if (item == null || n == kept || item.Favorite || Bag.GetEquipSlot(item) is EquipSlot s && Worth(item) > Worth(Bag.GetSlot(s))) continue;
                Ledger.Release(item, sold: true);
                Press(TradeCell(shop, false, n));
                Press(TradeCell(shop, false, n));
                if (shop.Package[n] == null) sold++;
            }
            _sold = true;
            Journal.Add(Frames, $"sold {sold} items for {Hero.Gold - gold} gold", sold > 0 ? "sold" : null);
            BuyGear(shop);
        }
        if (shop.Type == Shop.HealerType && !_bought)
        {
            int life = Hero.PotionLife, mana = Hero.PotionMana, gold = Hero.Gold;
            Buy(shop, "PotionLife", 14);
            if (UsesMana()) Buy(shop, "PotionMana", 8);
            _bought = true;
            Journal.Add(Frames, $"bought {Hero.PotionLife - life} life and {Hero.PotionMana - mana} mana potions for {gold - Hero.Gold} gold",
                Hero.PotionLife > life || Hero.PotionMana > mana ? "bought potions" : null);
        }
        CloseScreen(shop);
    }

    // The best article for each slot that beats what is worn, while the gold lasts (some kept for potions).
    private void BuyGear(Shop shop)
    {
        var offer = Offer(shop);
        var bought = new HashSet<EquipSlot>();
        for (int round = 0; round < 6 && !Bag.IsFull(); round++)
        {
            int best = -1;
            float gain = 0;
            for (int n = 0; n < offer.Count; n++)
            {
                var a = offer[n];
                if (a == null || a is not Equipment || 10 * a.Price > Hero.Gold - 300 || Bag.GetEquipSlot(a) is not EquipSlot slot) continue;
                if (bought.Contains(slot) || (slot == EquipSlot.Right && RefusedBy(a.Type))) continue;
                float g = Worth(a) - Worth(Bag.GetSlot(slot));
                if (g > gain) { gain = g; best = n; }
            }
            if (best < 0) return;
            var article = offer[best]!;
            bought.Add(Bag.GetEquipSlot(article)!.Value);
            Press(TradeCell(shop, true, best));
            int gold = Hero.Gold;
            if (shop.ArticleInfo.Button1.ActiveInHierarchy) Press(shop.ArticleInfo.Button1);
            if (Hero.Gold == gold) return;
            Journal.Add(Frames, $"bought {article.Type} of rarity {article.Rare} for {gold - Hero.Gold} gold", "bought gear");
        }
    }

    private void Buy(Shop shop, string type, int upTo)
    {
        int n = Offer(shop).FindIndex(a => a?.Type == type);
        if (n < 0) return;
        Press(TradeCell(shop, true, n));
        for (int k = 0; k < 15 && Count(type) < upTo && shop.ArticleInfo.Button1.ActiveInHierarchy; k++)
        {
            int before = Count(type);
            Press(shop.ArticleInfo.Button1);
            if (Count(type) == before) break;
        }
    }

    private int Count(string potion) => potion == "PotionLife" ? Hero.PotionLife : Hero.PotionMana;

    private void Store(BoxMenu box)
    {
        Doing("at the stash");
        if (!_stashed)
        {
            int n = box.Package.FindIndex(i => i != null);
            if (n >= 0)
            {
                var item = box.Package[n]!;
                Press(TradeCell(box, false, n));
                Press(TradeCell(box, false, n));
                if (box.BoxLst.Contains(item) || box.BoxLst.Any(i => i != null && ItemLedger.Signature(i) == ItemLedger.Signature(item)))
                    Journal.Add(Frames, $"stored {item.Type} in the stash", "stored");
                else NotDone.Add("the stash did not take the item");
            }
            _stashed = true;
        }
        CloseScreen(box);
    }

    private void CloseScreen(TradeScreen screen)
    {
        for (int k = 0; k < 3 && screen.IsOpen(); k++)
            if (screen.CloseBtn != null) Press(screen.CloseBtn);
        if (screen.IsOpen()) throw new BotFailure($"the {screen.GetType().Name} would not close");
    }

    // ---------------- the trip to the town ----------------

    private bool TownPortal(Trip trip)
    {
        var hud = GlobalVars.GameUI;
        var button = hud?.GameObject.Find("Menu/Buttons/TownBtn");
        if (button == null) return false;
        Doing("opening the town portal");
        _trip = trip;
        _tripFrom = GlobalVars.CurrentStage;
        if (trip == Trip.Shop) _shopTripDone = true;
        else _questTripStarted = true;
        int from = GlobalVars.CurrentStage;
        Press(button);
        if (!Hero.IsChangingStage && GlobalVars.CurrentStage == from)
        {
            NotDone.Add("the town button did not open a portal");
            _trip = Trip.None;
        }
        else Journal.Add(Frames, "town portal opened", "town portal");
        return true;
    }

    // The level-choice portal of the town, whose panel then leads back to the deepest stage reached.
    private bool IntoRedPortal() => IntoPortal(Stage.RedPortal!, "the level-choice portal");

    private bool IntoPortal() => IntoPortal(Stage.Portal!, "the town portal");

    // A portal is taken by walking next to it and touching its foot: the hero walks into its frame.
    private bool IntoPortal(GameObject portal, string what)
    {
        var (pi, pj) = BotEyes.CellOf(portal);
        var (hi, hj) = Eyes.HeroCell;
        Doing("into " + what);
        if (Math.Abs(hi - pi) <= 1 && Math.Abs(hj - pj) <= 1)
        {
            PressWorld(portal.Position);
            RunLeg();
            return true;
        }
        if (WalkToward((a, b) => Math.Abs(a - pi) <= 1 && Math.Abs(b - pj) <= 1, what, ontoTrigger: true)) return true;
        NotDone.Add("no way to " + what);
        _trip = Trip.None;
        return false;
    }
}
