/*
 * Opens chests near the hero and checks what drops, what the traps do and what a saved chest
 * restores, then clicks the town's fixtures to open their menus. The chest tests build a Town,
 * place chests by hand and compare the stage's DroppedList or the bursts on the board before and
 * after the call. Bursts, and in the small chest test drops, pile up over the repetitions, so it
 * is the difference that counts. Chance is tested by many tries against a range, with a fixed
 * world seed.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Stage;

// What a chest gives when it is opened, what its traps do, and how it keeps its state; the town's fixtures when reached.
public class ChestTests : GlobalStateTest
{
    private static StageWorld Town()
    {
        var w = new StageWorld(21);
        // The grid is put in place before Start, which brings up the stage.
        w.Grid("BigGrille0", StageWorld.Filled(12, 'g'));
        w.Start();
        w.Stage.TutoOK = true;
        return w;
    }

    private static ChestManager Chest(StageWorld w, int design, Vector3 world)
    {
        var o = w.Host.CurrentScene.Instantiate(ChestTemplates.Prefix + design, world, w.Stage.GetBoardHolder());
        var chest = o.GetComponent<ChestManager>()!;
        // Designs 0 to 2 are big chests and higher ones small. The chest is made outside the
        // stage's own setup, so it is initialised and listed here by hand.
        chest.Init(design < 3 ? StageManager.BigChest : StageManager.SmallChest, 1);
        w.Stage.ChestList.Add(chest);
        return chest;
    }

    private static int Count(StageWorld w, string name)
    {
        var board = w.Stage.GetBoardHolder();
        // Looks only at the board's direct children and leaves out those already destroyed but
        // still attached.
        return Enumerable.Range(0, board.ChildCount).Count(k => board.GetChild(k).Name == name && !board.GetChild(k).IsDestroyed);
    }

    [Fact]
    public void ASmallChestThatSpringsATrapGivesNothingAndOneThatDoesNotGivesOneItem()
    {
        var w = Town();
        int traps = 0;
        for (int k = 0; k < 200; k++)
        {
            var chest = Chest(w, 3 + k % 2, new Vector3(1.5f, 0.5f, 0));
            int bursts = Count(w, "TrapSpark") + Count(w, "TrapFire") + Count(w, "TrapFrost");
            int floor = w.Stage.DroppedList.Count;
            chest.Action();
            Assert.True(chest.IsOpen());
            // A trap shows as one more burst than before. No frame runs in this loop, so older
            // bursts do not get the time to play out between the two counts.
            bool trapped = Count(w, "TrapSpark") + Count(w, "TrapFire") + Count(w, "TrapFrost") > bursts;
            traps += trapped ? 1 : 0;
            Assert.Equal(trapped ? floor : floor + 1, w.Stage.DroppedList.Count);
        }
        // One time in ten.
        Assert.InRange(traps, 8, 35);
    }

    [Fact]
    public void ABigChestNeverTrapsAndGivesAPotionOrThreeOfOneKind()
    {
        var w = Town();
        int single = 0, potions = 0, items = 0;
        const int n = 400;
        for (int k = 0; k < n; k++)
        {
            var chest = Chest(w, k % 3, new Vector3(1.5f, 0.5f, 0));
            int before = w.Stage.DroppedList.Count;
            chest.Action();
            var given = w.Stage.DroppedList.Skip(before).ToList();
            Assert.Equal(0, Count(w, "TrapSpark") + Count(w, "TrapFire") + Count(w, "TrapFrost"));
            if (given.Count == 1)
            {
                Assert.Equal("PotionMagic", given[0].Type);
                single++;
            }
            else if (given.All(d => d.Type == "PotionCarac"))
            {
                Assert.Equal(3, given.Count);
                potions++;
            }
            else
            {
                Assert.Equal(3, given.Count);
                items++;
            }
            // Clears the floor for the next chest, both the objects and the list that tracks them.
            foreach (var d in given) d.GameObject.DestroyImmediate();
            w.Stage.DroppedList.Clear();
        }
        // One in eight, one in eight, six in eight: within five standard errors.
        double se = Math.Sqrt(0.125 * 0.875 / n) * n * 5;
        Assert.InRange(single, n / 8 - se, n / 8 + se);
        Assert.InRange(potions, n / 8 - se, n / 8 + se);
        Assert.InRange(items, 0.75 * n - 2 * se, 0.75 * n + 2 * se);
    }

    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.8f, false)]
    public void TheIceRingHurtsTheHeroOnlyWithinReach(float distance, bool hurts)
    {
        var w = Town();
        var hero = GlobalVars.Sprite!;
        int frosts = 0;
        for (int k = 0; k < 80 && frosts < 5; k++)
        {
            var chest = Chest(w, 3, new Vector3(distance, 0, 0));
            // Refilled on each try, since a trap of another kind may have hurt the hero before.
            hero.Life = hero.MaxLife;
            int before = Count(w, "TrapFrost");
            chest.Trap();
            // Trap picks its kind itself, so tries without a new frost burst are passed over.
            if (Count(w, "TrapFrost") == before) continue;
            frosts++;
            Assert.Equal(hurts, hero.Life < hero.MaxLife);
            if (hurts) Assert.InRange(hero.MaxLife - hero.Life, 0f, 10f * GlobalVars.CurrentStage + 10f);
        }
        // Without this the test could pass with no ice ring seen in the 80 tries.
        Assert.Equal(5, frosts);
    }

    [Fact]
    public void AChestSavedOpenComesBackOpenAndShowsItsOpenLid()
    {
        var w = Town();
        var chest = Chest(w, 1, new Vector3(1, 1, 0));
        chest.OpenChest();
        var record = chest.Save();
        Assert.Equal((ChestManager.BigSize, true, 1), (record.Size, record.IsOpen, record.Dir));
        // The copy starts closed and elsewhere, so its open state, lid and position can only come
        // from the record.
        var copy = Chest(w, 1, Vector3.Zero);
        copy.Load(record);
        Assert.True(copy.IsOpen());
        var anim = copy.GetComponent<Animator>()!;
        Assert.Equal(ChestManager.OpenState, anim.CurrentState);
        // A finished animation means the lid is shown open at once, not swinging open again.
        Assert.True(anim.IsFinished);
        Assert.Equal(chest.GameObject.LocalPosition, copy.GameObject.LocalPosition);
    }

    [Fact]
    public void TheSellersAndTheStashAnswerTheHeroWhoReachesThem()
    {
        var w = new StageWorld(21).Start();
        var stage = w.Stage;
        var shop = GlobalVars.Shop!;
        var box = GlobalVars.BoxMenu!;
        foreach (var (fixture, opened) in new (Sprite, Func<bool>)[]
                 {
                     (stage.Blacksmith!, () => shop.IsOpen() && shop.Type == "Blacksmith"),
                     (stage.Healer!, () => shop.IsOpen() && shop.Type == "Healer"),
                     (stage.Box!, box.IsOpen),
                 })
        {
            // Each walk begins at the start point, and two frames run before the fixture's bounds
            // are read.
            stage.SetPlayerPos(stage.StartPos);
            w.Host.RunFrames(2);
            var b = fixture.GetComponent<SpriteRenderer>()!.Bounds;
            // The area the fixture reports must be the one drawn, as the click below goes to its
            // centre.
            Assert.Equal(b, fixture switch { SellerManager s => s.GetBounds(), BoxManager x => x.GetBounds(), _ => default });
            w.Host.Click(StageTrips.Screen(w, new Vector3((b.Min + b.Max) / 2, 0)));
            Assert.True(w.Host.RunUntil(opened, 200), fixture.Type + " was never reached");
            if (shop.IsOpen()) shop.Close();
            if (box.IsOpen()) box.Close();
            // Lifts any pause left by the menu, so the hero can walk to the next fixture.
            GlobalVars.Pause = 0;
        }
    }
}
