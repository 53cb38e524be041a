using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Trade;

// Random sequences of what a player does at the blacksmith's and at the stash, all through the input component, with
// saves and continued games between them: no sequence makes, loses or copies an item or a coin. What the player owns
// (bag, equipment, stash, the town's floor) only changes by what the offer gave up and what it took in, and the gold
// by ten times the price of what was bought and the price of what was sold.
public class TradePropertyTests : TradeTest
{
    public enum Act { Shop, Stash, Grid, Bag, Button1, Button2, Star, All, Sort, SortStash, Close, Continue }

    public readonly record struct Op(Act Act, int Arg)
    {
        public override string ToString() => $"{Act}({Arg})";
    }

    public static class Ops
    {
        public static Arbitrary<Op[]> Sequences() =>
            Gen.Choose(0, 99).Zip(Gen.Frequency(
                    (2, Gen.Constant(Act.Shop)), (2, Gen.Constant(Act.Stash)), (6, Gen.Constant(Act.Grid)), (6, Gen.Constant(Act.Bag)),
                    (4, Gen.Constant(Act.Button1)), (4, Gen.Constant(Act.Button2)), (2, Gen.Constant(Act.Star)), (1, Gen.Constant(Act.All)),
                    (1, Gen.Constant(Act.Sort)), (1, Gen.Constant(Act.SortStash)), (2, Gen.Constant(Act.Close)), (1, Gen.Constant(Act.Continue))))
                .Select(t => new Op(t.Item2, t.Item1))
                .ArrayOf()
                .Select(a => a.Take(30).ToArray())
                .ToArbitrary();
    }

    private static readonly string[] Types = { "Sword", "Axe", "Shield", "Helmet", "Armor", "Boots", "Necklace" };

    [Property(Arbitrary = new[] { typeof(Ops) }, MaxTest = 30, Replay = "(4242,1717)")]
    public void NoSequenceMakesLosesOrCopiesAnItemOrACoin(Op[] ops, PositiveInt pick)
    {
        GlobalVars.Reset();
        GlobalVars.Services = EngineServices.ForTests();
        var w = new TradeWorld(seed: pick.Get);
        w.Hero.Level = 1 + pick.Get % 12;
        w.Hero.Gold = pick.Get * 1373 % 90000;
        w.Shop.TutoOK = true;
        for (int k = 0; k < 4 + pick.Get % 14; k++) w.Give(Types[(k * 5 + pick.Get) % Types.Length], rare: k % 5, level: 1 + k % 4, aspect: 1 + k % 5);
        for (int k = 0; k < pick.Get % 9; k++) w.Stash(Types[(k * 3 + pick.Get) % Types.Length], k % 4, 1 + k % 4);

        var owned = Owned(w);
        int gold = w.Hero.Gold, spent = 0, earned = 0;
        foreach (var op in ops)
        {
            var offer = Offer(w);
            int before = w.Hero.Gold;
            w = Do(w, op);
            var now = Owned(w);
            var bought = Minus(now, owned);
            var sold = Minus(owned, now);
            Assert.True(bought.Count == 0 || sold.Count == 0, $"{op}: an item came and another went at once");
            // What came was on offer; what went is on offer now, or the offer ran out of room and it is gone.
            Assert.True(Minus(bought, offer).Count == 0, $"{op}: an item came from nowhere: {string.Join(", ", Minus(bought, offer))}");
            bool offerFull = Offer(w).Count == TradeScreen.GridCells;
            if (!offerFull) Assert.True(Minus(sold, Offer(w)).Count == 0, $"{op}: an item went nowhere: {string.Join(", ", Minus(sold, Offer(w)))}");
            int cost = 10 * bought.Sum(Price), paid = sold.Sum(Price);
            Assert.True(w.Hero.Gold == before - cost + paid, $"{op}: gold {before} → {w.Hero.Gold}, bought {cost}, sold {paid}");
            spent += cost;
            earned += paid;
            owned = now;
        }
        Assert.Equal(gold - spent + earned, w.Hero.Gold);

    }

    private static TradeWorld Do(TradeWorld w, Op op)
    {
        var screen = Screens.FirstOpen() as TradeScreen;
        // A press meant for a screen while none is open walks to the blacksmith or the stash first.
        if (screen == null && op.Act is not (Act.Shop or Act.Stash or Act.Continue))
        {
            if (op.Arg % 2 == 0) w.OpenShop();
            else w.OpenBox();
            screen = Screens.FirstOpen() as TradeScreen;
        }
        var info = screen == w.Shop ? w.Shop.ArticleInfo : w.Box.DroppedInfo;
        switch (op.Act)
        {
            case Act.Shop when screen == null: w.OpenShop(); break;
            case Act.Stash when screen == null: w.OpenBox(); break;
            case Act.Grid when screen != null: w.PressCell(screen, grid: true, op.Arg % TradeScreen.GridCells); break;
            case Act.Bag when screen != null: w.PressCell(screen, grid: false, op.Arg % TradeScreen.BagCells); break;
            case Act.Button1 when info.Button1.ActiveInHierarchy: w.Press(info.Button1); break;
            case Act.Button2 when info.Button2.ActiveInHierarchy: w.Press(info.Button2); break;
            case Act.Star when info.StarE.ActiveInHierarchy || info.Star.ActiveInHierarchy: w.PressPicture(info.StarE.ActiveInHierarchy ? info.StarE : info.Star); break;
            case Act.All when screen == w.Shop: w.Press(w.Shop.SellAll); break;
            case Act.All when screen == w.Box: w.Press(w.Box.MoveAll); break;
            case Act.Sort when screen != null: w.Press(screen.SortBag); break;
            case Act.SortStash when screen == w.Box: w.Press(w.Box.SortBox); break;
            case Act.Close when screen != null: w.Press(screen.CloseBtn); break;
            case Act.Continue:
                if (screen != null) screen.Close();
                w.Host.RunFrames(12);
                GlobalVars.SaveGame();
                var folder = w.Folder;
                GlobalVars.Reset();
                GlobalVars.Load = true;
                return new TradeWorld(folder: folder);
            default: w.Host.Step(); break;
        }
        return w;
    }

    // What the hero owns, one entry per item by everything that makes it what it is but the favourite's star.
    private static List<string> Owned(TradeWorld w)
    {
        var items = new List<Dropped?>(w.Bag.Package);
        items.AddRange(w.Box.BoxLst);
        foreach (var slot in Inventory.AllSlots) items.Add(w.Bag.GetSlot(slot));
        items.AddRange(w.World.Stage.DroppedList.Where(d => d.Floor));
        return items.Where(i => i != null && !i.GameObject.IsDestroyed).Select(i => Signature(i!)).ToList();
    }

    private static List<string> Offer(TradeWorld w) =>
        w.Shop.IsOpen() ? w.Shop.GridItems().Where(i => i != null).Select(i => Signature(i!)).ToList() : new List<string>();

    private static string Signature(Dropped item)
    {
        var d = item.Save();
        d.Favorite = false;
        var fields = typeof(ItemsDatas).GetFields().Select(f => f.GetValue(d) is int[] a ? string.Join(".", a) : f.GetValue(d)?.ToString());
        return string.Join("|", fields);
    }

    private static int Price(string signature) => int.Parse(signature.Split('|')[4], System.Globalization.CultureInfo.InvariantCulture);

    // The multiset difference a − b.
    private static List<string> Minus(List<string> a, List<string> b)
    {
        var left = b.GroupBy(x => x).ToDictionary(g => g.Key, g => g.Count());
        var result = new List<string>();
        foreach (var x in a)
        {
            if (left.TryGetValue(x, out int n) && n > 0) left[x] = n - 1;
            else result.Add(x);
        }
        return result;
    }
}
