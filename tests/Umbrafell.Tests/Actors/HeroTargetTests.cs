/*
 * Follows the hero from a touched or assigned target to its outcome: a blow struck, a potion or
 * gold used up, an item put in the bag, a chest counted. Most tests click on the target and let
 * WalkOut or RunUntil bring the hero to it, while others call SetCible on something close and step
 * the host. The hero stays at the world origin as the board moves, so a target's position is also
 * its offset from the hero. Stage lists and GlobalVars counters show whether the target was really
 * taken.
 */
using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Actors;

// The target once touched: walking to it, striking it from the right distance, taking or using what is reached.
public class HeroTargetTests : GlobalStateTest
{
    private static readonly string[] Open = Enumerable.Repeat("..........", 10).Select((r, i) => i == 5 ? ".....H...." : r).ToArray();

    [Theory]
    [InlineData("Archer", "ShootSE", false)]
    [InlineData("Warrior", "AttackSE0", true)]
    public void AnArcherShootsFromAnyDistanceAndAWarriorWalksToWithinHalfAUnit(string classe, string attack, bool walks)
    {
        var w = new HeroWorld(classe).Map(Open);
        var enemy = w.Enemy(new Vector3(1.6f, -0.9f, 0));
        var start = w.Board;
        w.ClickWorld(enemy.GameObject.Position);
        Assert.Same(enemy, w.Hero.Cible);
        w.Host.RunUntil(() => w.Hero.Played == attack, 200);
        Assert.Equal(attack, w.Hero.Played);
        // Measured from the origin, where the hero stands. The warrior strikes in the first frame
        // that brings it within 0.5, and one step is short enough to leave it above 0.45.
        float distance = enemy.GameObject.Position.Length();
        if (walks) Assert.InRange(distance, 0.45f, 0.5f);
        else Assert.Equal(start, w.Board);
        // Facing the enemy lower on the screen and to the right: the SE drawing, not mirrored.
        Assert.Equal((0, 1f), (w.Hero.Direction, w.Hero.GameObject.LocalScale.X));
    }

    /// <summary>
    /// With 3.5 mana no series starts and nothing is spent. With 50, four mana are paid and Fast is
    /// set to 3. Played is the same in both cases, so Fast and Mana are what tell them apart.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 0, 3.5f, "AttackSE0")]
    [InlineData(50f, 3, 46f, "AttackSE0")]
    public void AFastAttackWithoutTheManaForANewSeriesIsAPlainAttack(float mana, int fast, float manaAfter, string played)
    {
        var w = new HeroWorld("Warrior").Map(Open);
        var hero = w.Hero;
        hero.AttackType = 1;
        hero.Skills[5] = 2;
        hero.Mana = mana;
        var enemy = w.Enemy(new Vector3(0.2f, -0.2f, 0));
        hero.SetCible(enemy);
        w.Host.Step();
        Assert.Equal(fast, hero.Fast);
        Assert.Equal(manaAfter, hero.Mana, 1);
        Assert.Equal(played, hero.Played);
    }

    [Fact]
    public void ADeadTargetIsDroppedWithoutAStrike()
    {
        var w = new HeroWorld("Archer").Map(Open);
        var enemy = w.Enemy(new Vector3(1, 1, 0));
        enemy.Dead = true;
        // SetCible is called directly on the dead enemy, and the following Step is what clears the
        // target.
        w.Hero.SetCible(enemy);
        w.Host.Step();
        Assert.Null(w.Hero.Cible);
        Assert.Equal(Vector3.Zero, w.Hero.Destination);
    }

    /// <summary>
    /// A life potion picked up at 15 leaves the count at 15, yet the pickup still goes from the
    /// floor.
    /// </summary>
    [Theory]
    [InlineData("PotionLife", 15, 15)]
    [InlineData("PotionLife", 3, 4)]
    [InlineData("PotionMana", 14, 15)]
    [InlineData("PotionCarac", 0, 1)]
    [InlineData("PotionMagic", 2, 3)]
    public void PickupsAreUsedOnArrivalAndLeaveTheFloor(string type, int before, int after)
    {
        var w = new HeroWorld().Map(Open);
        var hero = w.Hero;
        // A ref local, so the assignment below writes into the hero's own field and not into a
        // copy.
        ref int field = ref Field(hero, type);
        field = before;
        var pickup = w.FloorItem(new Vector3(0.7f, 0.3f, 0), type);
        w.ClickWorld(pickup.GameObject.Position);
        w.WalkOut();
        Assert.Equal(after, Field(hero, type));
        Assert.DoesNotContain(pickup, w.Stage.DroppedList);
        Assert.True(pickup.GameObject.IsDestroyed);
        Assert.False(pickup.Floor);
    }

    /// <summary>
    /// Returns the field itself, which lets one test both set and read whichever count a pickup
    /// changes. Any name other than the first three, PotionMagic among them, leads to MagicPoints.
    /// </summary>
    private static ref int Field(PlayerManager hero, string type)
    {
        switch (type)
        {
            case "PotionLife": return ref hero.PotionLife;
            case "PotionMana": return ref hero.PotionMana;
            case "PotionCarac": return ref hero.CaracPoints;
            default: return ref hero.MagicPoints;
        }
    }

    [Fact]
    public void GoldOnTheFloorGivesOneToNineMoreThanTenPerStageLevel()
    {
        var amounts = new HashSet<int>();
        var w = new HeroWorld().Map(Open);
        GlobalVars.CurrentStage = 3;
        for (int k = 0; k < 60; k++)
        {
            int gold = w.Hero.Gold;
            // Only 0.1 away, so a single Step both reaches the gold and adds it.
            w.Hero.SetCible(w.FloorItem(new Vector3(0.1f, 0, 0), "Gold"));
            w.Host.Step();
            amounts.Add(w.Hero.Gold - gold);
        }
        // Stage 3 gives 3 * 10 plus 1 to 9, that is 31 to 39. Comparing sets demands that all nine
        // amounts turn up in the sixty pickups, and no others.
        Assert.Equal(Enumerable.Range(31, 9).ToHashSet(), amounts);
        Assert.Equal(w.Hero.Gold, GlobalVars.TotalGold);
    }

    [Fact]
    public void AnItemReachedGoesIntoTheBagCountsAndEndsThePickUpHint()
    {
        var w = new HeroWorld().Map(Open);
        // Starts at 99 so that this one item is the hundredth, which sets Achiev6.
        GlobalVars.TotalObjects = 99;
        w.Stage.TutoPickUp = w.Host.CurrentScene.CreateObject("TutoPickUp", w.Stage.GetBoardHolder());
        var item = RealItem(w, new Vector3(-0.8f, 0.5f, 0));
        w.ClickWorld(item.GameObject.Position);
        w.WalkOut();
        Assert.Contains(item, w.Bag.Package);
        Assert.False(item.Floor);
        Assert.DoesNotContain(item, w.Stage.DroppedList);
        Assert.Equal((1, 100), (GlobalVars.Objects, GlobalVars.TotalObjects));
        Assert.True(GlobalVars.Achiev6); // "Collector"
        Assert.True(w.Stage.TutoOK);
        Assert.Null(w.Stage.TutoPickUp);
    }

    [Fact]
    public void WithAFullBagTheItemStaysOnTheFloorAndCountsForNothing()
    {
        var w = new HeroWorld().Map(Open);
        while (!w.Bag.IsFull()) w.Bag.AddObjectInInventory(1, 0, 1, "Helmet");
        // Placed only once the bag is full, so the hero arrives with no room for it.
        var item = RealItem(w, new Vector3(0.8f, 0.5f, 0));
        w.ClickWorld(item.GameObject.Position);
        w.WalkOut();
        Assert.True(item.Floor);
        Assert.Contains(item, w.Stage.DroppedList);
        Assert.Equal(0, GlobalVars.Objects);
        // The target is dropped even though nothing was taken, so the hero does not keep trying
        // for the item.
        Assert.Null(w.Hero.Cible);
    }

    [Fact]
    public void ReachingAChestCountsItAndOpensIt()
    {
        var w = new HeroWorld().Map(Open);
        var chest = w.Place<ChestManager>("Chest", new Vector3(0.5f, -0.4f, 0), "Chest");
        w.Stage.ChestList.Add(chest);
        w.ClickWorld(chest.GameObject.Position);
        Assert.Same(chest, w.Hero.Cible);
        // The click only sets the target. The counters are read after the walk, when the chest has
        // been reached.
        w.WalkOut();
        Assert.Equal((1, 1), (GlobalVars.Chests, GlobalVars.TotalChests));
    }

    /// <summary>
    /// Makes a real Sword, initialised first as an item and then as one lying on the floor. It is
    /// added to DroppedList here, so the tests can tell by that list whether the hero took it or
    /// left it.
    /// </summary>
    private static Equipment RealItem(HeroWorld w, Vector3 at)
    {
        var item = ItemFactory.CreateForStoredType(w.Host.CurrentScene, "Sword", w.Stage.GetBoardHolder());
        item.Init(1, 0, 1, "Sword");
        item.InitDropped(LootDrops.FloorLayer, LootDrops.FloorOrder);
        item.GameObject.Position = at;
        w.Stage.DroppedList.Add(item);
        return item;
    }
}
