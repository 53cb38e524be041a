/*
 * Checks which object the stage picks when several lie under one touch. Each test places its
 * objects through Touch, which builds a new world, holds the pointer on Spot and asks GetCible
 * directly, without stepping a frame. The choice therefore depends only on the stage's lists, its
 * fixtures and the flags of the objects.
 */
using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Actors;

// What a touch picks when several things lie under it.
public class TouchTargetTests : GlobalStateTest
{
    /// <summary>
    /// Row 5 is swapped for one with the hero in column 5, clear of the touched spot.
    /// </summary>
    private static readonly string[] Open = Enumerable.Repeat("..........", 10).Select((r, i) => i == 5 ? ".....H...." : r).ToArray();
    private static readonly Vector3 Spot = new(1.2f, 0.6f, 0);

    private static (HeroWorld W, Sprite? Picked) Touch(Action<HeroWorld> place)
    {
        var w = new HeroWorld().Map(Open);
        place(w);
        w.Host.Pointer(true, w.Screen(Spot));
        return (w, w.Stage.GetCible());
    }

    [Fact]
    public void OfTwoOverlappingEnemiesTheFirstLivingOneInTheListIsPicked()
    {
        EnemyManager? first = null, second = null;
        var (_, picked) = Touch(w =>
        {
            // The first enemy lies 0.05 off the touch and the second exactly under it; both boxes
            // reach 0.2 to each side, so list order decides and not distance.
            first = w.Enemy(Spot + new Vector3(0.05f, 0, 0));
            second = w.Enemy(Spot);
        });
        Assert.Same(first, picked);

        var (_, behind) = Touch(w =>
        {
            var dead = w.Enemy(Spot);
            // It comes first in the list and lies right under the touch, but being dead it is
            // passed over.
            dead.Dead = true;
            second = w.Enemy(Spot + new Vector3(-0.05f, 0, 0));
        });
        Assert.Same(second, behind);
    }

    [Fact]
    public void TownFixturesWinOverChestsAndItemsUnderTheSameTouch()
    {
        SellerManager? healer = null;
        var (_, picked) = Touch(w =>
        {
            w.FloorItem(Spot, "Sword");
            w.Stage.ChestList.Add(w.Place<ChestManager>("Chest", Spot, "Chest"));
            // Placed last on purpose: the healer must win by its kind, not by the order of
            // placing.
            healer = w.Place<SellerManager>("Healer", Spot, SellerManager.HealerType);
            w.Stage.Healer = healer;
        });
        Assert.Same(healer, picked);
    }

    [Fact]
    public void AnOpenChestIsNeverPickedAndTheItemUnderItIs()
    {
        Dropped? item = null;
        var (_, picked) = Touch(w =>
        {
            var chest = w.Place<ChestManager>("Chest", Spot, "Chest");
            chest.Open = true;
            w.Stage.ChestList.Add(chest);
            item = w.FloorItem(Spot, "Sword");
        });
        Assert.Same(item, picked);
    }

    [Fact]
    public void AnItemNoLongerOnTheFloorAndOpenGroundPickNothing()
    {
        // Only the flag is cleared. The item stays in DroppedList, so the pick has to test Floor
        // and not just the list.
        var (_, picked) = Touch(w => w.FloorItem(Spot, "Sword").Floor = false);
        Assert.Null(picked);
    }
}
