/*
 * Checks what LootDrops puts on the floor after a kill or an opened chest: how often, of which
 * kind, at which level and in which place. Kill calls LootDrops.Enemy repeatedly and returns the
 * new entries of Floor.DroppedItems, the list through which the tests see results. The outcome
 * also depends on shared state: the hero's level, GlobalVars.Classe and the floor's pick-up hint.
 * Chance is tested by seeds, large samples or both. Failures are expected in the log and must
 * leave the floor as it was.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Items;

public class LootDropTests : ItemTest
{
    /// <summary>
    /// Both coordinates differ from zero and are exact in binary, so an item left at the origin
    /// fails and equality needs no tolerance.
    /// </summary>
    private static readonly Vector3 Place = new(1.5f, -0.75f, 0);

    private List<Dropped> Kill(int times, int rare = 0, string type = "")
    {
        // DroppedItems keeps growing during a test, so earlier drops are skipped. The result can
        // be shorter than times, since a kill may drop nothing.
        int before = Floor.DroppedItems.Count;
        for (int k = 0; k < times; k++) LootDrops.Enemy(Floor, Place, rare, type);
        return Floor.DroppedItems.Skip(before).ToList();
    }

    [Fact]
    public void FirstKillOfAGameDropsAnItemAndShowsTheHint()
    {
        Floor.PickUpHintDone = false;
        for (int seed = 0; seed < 30; seed++)
        {
            Seed(seed);
            // Removing the old hint makes the next kill count as the first again, so the certain
            // drop is tried on thirty seeds.
            Floor.PickUpHint?.DestroyImmediate();
            Floor.PickUpHint = null;
            var drop = Assert.Single(Kill(1, rare: -1));
            Assert.IsAssignableFrom<Equipment>(drop);
        }
        var hint = Floor.PickUpHint!;
        Assert.Same(Floor.Board, hint.Parent);
        Assert.Equal(Place, hint.Position);
        var info = hint.Find("InfoTxt")!.GetComponent<TextLabel>()!;
        Assert.Equal(("GUI", 16, "The enemy dropped\nan object. Click on it\nto pick it up"), (info.SortingLayerName, info.SortingOrder, info.Text));
        Assert.Equal("Info", hint.Find("TitreTxt")!.GetComponent<TextLabel>()!.Text);

        // While the hint is up, later kills follow the usual odds.
        var later = Kill(600);
        // With the hint showing, about one kill in three drops something, so 600 kills give about
        // 200. The wide range allows for chance.
        Assert.InRange(later.Count, 100, 300);
        Assert.Same(hint, Floor.PickUpHint);
    }

    [Fact]
    public void OrdinaryEnemyDropOdds()
    {
        Seed(11);
        const int kills = 60000;
        var drops = Kill(kills);
        // Equipment is itself a kind of Dropped, so gold and potions are counted as whatever is
        // not Equipment.
        int pickups = drops.Count(d => d is not Equipment), items = drops.Count - pickups;
        // The weights 1, 1 and 4 mean about 10000 pickups, 10000 items and 40000 empty kills out
        // of 60000.
        Odds.Matches(new[] { pickups, items, kills - drops.Count }, Odds.Of(1, 1, 4), "drop kind");
        string[] kinds = { "Gold", "PotionLife", "PotionMana" };
        Odds.Matches(kinds.Select(k => drops.Count(d => d.Type == k)).ToArray(), Odds.Of(7, 1, 1), "pickup");
        Assert.All(drops.Where(d => d is not Equipment), d => Assert.Same(Floor.Board, d.GameObject.Parent));
        Assert.Equal("Life Potion", drops.First(d => d.Type == "PotionLife").Titre);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void StrongerEnemiesAlwaysDropAnItem(int rare)
    {
        var drops = Kill(500, rare);
        Assert.Equal(500, drops.Count);
        // The rank given is a lower limit: a drop may be rarer than asked but not more common.
        Assert.All(drops, d => Assert.True(d is Equipment && d.Rare >= rare));
    }

    [Fact]
    public void SummoningBossGivesSetBoots()
    {
        for (int k = 0; k < 50; k++)
        {
            // With rarity 5 and a named type nothing is left to chance in kind or aspect, so fifty
            // kills must give the same boots of aspect 8.
            var boots = Assert.IsType<Boots>(Assert.Single(Kill(1, 5, "Boots")));
            Assert.Equal((5, 8, "Boots"), (boots.Rare, boots.Aspect, boots.Type));
        }
    }

    [Fact]
    public void PaladinsDropQuiversAndNeverAxes()
    {
        GlobalVars.Classe = "Paladin";
        // At rank 1 each kill gives an item, so 3000 kills are a large enough sample for a missing
        // axe to mean something.
        var types = Kill(3000, 1).Select(d => d.Type).ToHashSet();
        Assert.Contains("Quiver", types);
        Assert.Contains("Bow", types);
        Assert.DoesNotContain("Axe", types);
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(40, 10)]
    public void ItemLevelsFollowTheHero(int heroLevel, int highest)
    {
        Hero.Level = heroLevel;
        GlobalVars.Classe = "Warrior";
        var levels = new HashSet<int>();
        foreach (var item in Kill(2000, 1))
        {
            // A sword of aspect 1 or 2 deals L to 2L: its lowest damage is its level.
            if (item is Arme { Type: "Sword", Aspect: <= 2 } sword) levels.Add(sword.DegatMin);
        }
        // Each level from 1 to the highest must occur and none above it. The rows fit a quarter of
        // the hero's level rounded down: 7 gives 1, 8 gives 2, 40 gives 10.
        Assert.Equal(Enumerable.Range(1, highest).ToHashSet(), levels);
    }

    [Fact]
    public void DroppedItemsLieOnTheFloorAtTheEnemysPlace()
    {
        var item = Assert.IsAssignableFrom<Equipment>(Kill(1, 1).Single());
        Assert.True(item.Floor);
        Assert.Same(Floor.Board, item.GameObject.Parent);
        Assert.Equal(Place, item.GameObject.Position);
        Assert.Equal(item.Type, item.GameObject.Name);
        var r = item.GetComponent<SpriteRenderer>()!;
        Assert.Equal(("Floors", 10), (r.SortingLayerName, r.SortingOrder));
    }

    [Fact]
    public void ChestsDropItemsAndPotions()
    {
        // The board is moved so that world and board coordinates differ. The item must end at (2,
        // 1) in the world; taken as an offset from the board, the same numbers would give (-1, 3).
        Floor.Board.Position = new Vector3(-3, 2, 0);
        LootDrops.Chest(Floor, small: false, 2f, 1f);
        var item = Assert.IsAssignableFrom<Equipment>(Assert.Single(Floor.DroppedItems));
        Assert.InRange(item.Rare, 1, 2);
        Assert.Equal(new Vector3(2, 1, 0), item.GameObject.Position);

        GlobalVars.CurrentStage = 0;
        LootDrops.ChestPotion(Floor, 0, 1f, 1f);
        LootDrops.ChestPotion(Floor, 1, 1f, 1f);
        // Entry 0 is the item from the chest above, so the two potions are entries 1 and 2. The
        // second argument picks the type: 0 for PotionMagic, 1 for PotionCarac.
        Assert.Equal(("PotionMagic", "PotionCarac"), (Floor.DroppedItems[1].Type, Floor.DroppedItems[2].Type));
        Assert.Equal((1000, 200), (Floor.DroppedItems[1].Price, Floor.DroppedItems[2].Price));
        Assert.Equal(new Vector3(1, 1, 0), Floor.DroppedItems[2].GameObject.Position);
    }

    [Fact]
    public void AMissingTemplateIsLoggedAndNothingIsAdded()
    {
        // This host is not passed to GameApp.Configure, so it has no potion template, but it
        // shares the services and therefore the log that is read below.
        var bare = new HeadlessHost(GlobalVars.Services);
        var floor = new TestFloor(bare.CurrentScene);
        LootDrops.ChestPotion(floor, 0, 0, 0);
        Assert.Empty(floor.DroppedItems);
        Assert.Contains(Log.Lines, l => l.Contains("\"Game/PotionMagic\""));
    }

    [Fact]
    public void ATemplateThatIsNoPickupLeavesNothingOnTheBoard()
    {
        // Replaces the template with one that adds no pickup component, so an object can be
        // created but cannot be used as a drop.
        Scene.Host.Resources.RegisterTemplate("Game/PotionMagic", _ => { });
        int children = Floor.Board.ChildCount;
        LootDrops.ChestPotion(Floor, 0, 0, 0);
        Assert.Empty(Floor.DroppedItems);
        // The count was taken before the call, so an unusable object left under the board would
        // raise it even though DroppedItems is empty.
        Assert.Equal(children, Floor.Board.ChildCount);
        Assert.Contains(Log.Lines, l => l.Contains("\"Game/PotionMagic\""));
    }
}
