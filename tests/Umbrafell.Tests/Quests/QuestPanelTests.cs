/*
 * Drives the soldier's panel through real input: ReachSoldier brings the hero to him and opens it,
 * and Press then clicks a button at its place on the screen. A press only makes sense on an open
 * panel, so each test reaches the soldier again before the next one. What a button does depends on
 * QuestState and Finished: an offer can be accepted or declined, an accepted quest can only be
 * closed, and a cleared one pays its reward on closing. The tests read the outcome from the quest,
 * the stage, the bag and the hero.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Quests;

// The soldier's panel as the player uses it: walking up to him, pressing its buttons where they are drawn.
public class QuestPanelTests : GlobalStateTest
{
    [Fact]
    public void ReachingTheSoldierOpensHisOfferAndAcceptPutsTheSwampOnTheVillage()
    {
        var w = new QuestWorld();
        var q = w.Quest;
        Assert.False(q.IsOpen());
        Assert.True(w.ReachSoldier());
        // An open panel holds Pause at 10 and sits at the origin; closing sets 9 and moves it back
        // to HiddenPosition.
        Assert.Equal(10, GlobalVars.Pause);
        Assert.Equal(Vector3.Zero, q.GameObject.Position);
        Assert.True(q.AcceptBtn!.ActiveInHierarchy && q.DeclineBtn!.ActiveInHierarchy);
        Assert.False(q.QuitBtn!.ActiveInHierarchy);

        w.Press(q.AcceptBtn);
        Assert.False(q.IsOpen());
        Assert.Equal(9, w.PauseAtPress);
        Assert.Equal(Quest.HiddenPosition, q.GameObject.Position);
        Assert.Equal(1, q.QuestState);
        // Accepting puts the entrance on the stage already standing; no stage is rebuilt in
        // between.
        var entry = w.Stage.QuestEntry!;
        Assert.Equal("Swamp", entry.Name);
        Assert.Equal(StageManager.Iso(q.QuestPos.X, q.QuestPos.Y), entry.LocalPosition);
        // The swamp is walked into: nothing round it is closed.
        Assert.NotEqual(0, w.Stage.GetMapValue((int)q.QuestPos.X + 1, (int)q.QuestPos.Y));
        Assert.Equal(GlobalVars.SetText(252, GlobalVars.SetText(260)), q.GetQuestInfo());

        // Back at the soldier, the accepted quest shows only the way out.
        Assert.True(w.ReachSoldier());
        Assert.False(q.AcceptBtn.ActiveInHierarchy);
        w.Press(q.QuitBtn);
        // Quitting before the quest is cleared leaves it at 1 and pays nothing.
        Assert.Equal((false, 1), (q.IsOpen(), q.QuestState));
    }

    [Theory]
    [InlineData("Decline")]
    [InlineData("Close")]
    public void DecliningOrClosingKeepsTheOffer(string button)
    {
        var w = new QuestWorld();
        var q = w.Quest;
        Assert.True(w.ReachSoldier());
        w.Press(q.GameObject.Find(button));
        Assert.Equal((false, 0, 9), (q.IsOpen(), q.QuestState, w.PauseAtPress));
        Assert.Null(w.Stage.QuestEntry);
    }

    [Fact]
    public void APressBesideTheButtonsIsNotTakenAndTheBackKeyCloses()
    {
        var w = new QuestWorld();
        var q = w.Quest;
        Assert.True(w.ReachSoldier());
        // Half a unit above the button's centre is already outside it, so the click must leave the
        // panel open.
        w.Host.Click(w.Screen(q.AcceptBtn!.Position + new Vector3(0, 0.5f, 0)));
        Assert.True(q.IsOpen());
        w.Host.PressKey(Key.Escape);
        // Escape acts like Decline: the panel closes and the offer stays.
        Assert.Equal((false, 9, 0), (q.IsOpen(), GlobalVars.Pause, q.QuestState));
    }

    [Fact]
    public void OnANarrowWindowThePanelShrinksAndItsButtonsStayWhereTheyAreDrawn()
    {
        var w = new QuestWorld();
        // At 1280 by 1024 the view is only 1.25 times as wide as high, so the panel has to scale
        // below 1. The size is set before the panel opens.
        w.Camera.ScreenWidth = 1280;
        w.Camera.ScreenHeight = 1024;
        var q = w.Quest;
        Assert.True(w.ReachSoldier());
        Assert.True(q.Scale < 1);
        var frame = q.GameObject.Find("Frame")!.GetComponent<NineSlice>()!;
        // Size is the frame before scaling, so it is multiplied by Scale to compare it with the
        // view's full width.
        Assert.True(frame.Size.X * q.Scale <= 2 * w.Camera.HalfWidth);
        w.Press(q.AcceptBtn);
        Assert.Equal(1, q.QuestState);
    }

    [Fact]
    public void AClearedItemQuestWithAFullBagKeepsItsRewardUntilThereIsRoom()
    {
        var w = new QuestWorld();
        var q = w.Quest;
        (q.QuestState, q.Finished) = (2, true);
        // The state was set by hand, so the labels are brought up to date before the panel opens.
        q.UpdateTexts();
        var bag = w.Bag;
        while (!bag.IsFull()) bag.AddObjectInInventory(1, 0, 1, "Helmet");
        var reward = q.Reward;

        Assert.True(w.ReachSoldier());
        Assert.True(q.QuitBtn!.ActiveInHierarchy);
        Assert.Equal(GlobalVars.SetText(240), Quest.TextOf(q.QuestTxt));
        w.Press(q.QuitBtn);
        Assert.Equal((2, true, 0), (q.QuestState, q.Finished, q.QuestNum));
        // The very same object must survive the refused payment; an equal reward created anew
        // would fail here.
        Assert.Same(reward, q.Reward);

        // Frees the one slot in which the boots must turn up below.
        bag.Remove(3);
        Assert.True(w.ReachSoldier());
        w.Press(q.QuitBtn);
        Assert.Equal((false, 1), (q.IsOpen(), q.QuestNum));
        var boots = bag.Package[3]!;
        Assert.Equal(("Boots", 4, 7), (boots.Type, boots.Rare, boots.Aspect));
        // The church quest waits until the hero has gone two stages deep.
        Assert.Equal((-1, 1), (q.QuestState, q.QuestNum));
        GlobalVars.MaxStage = 2;
        // Building the land stage again is what turns the waiting quest into an offer.
        w.Go(0);
        Assert.Equal((0, Quest.Ruins, 0), (q.QuestState, q.QuestType, q.QuestStage));
    }

    [Theory]
    [InlineData(Quest.PotionCarac, 5, 0)]
    [InlineData(Quest.PotionMagic, 0, 1)]
    public void APotionRewardGivesItsPointsExactly(string potion, int carac, int magic)
    {
        var w = new QuestWorld();
        var q = w.Quest;
        // Each potion occurs twice in the chain and FindIndex takes the first: quest 3 for
        // PotionCarac, quest 1 for PotionMagic.
        int num = Array.FindIndex(Quest.Sequence, r => r.Reward == potion);
        (q.QuestNum, q.QuestState, q.Finished) = (num, 2, true);
        GlobalVars.MaxStage = 22;
        q.CreateQuest();
        var hero = w.Hero;
        // Points are compared as differences, so what the hero starts with does not matter, and
        // the 0 in each row proves that the other kind is untouched.
        int caracBefore = hero.CaracPoints, magicBefore = hero.MagicPoints;

        Assert.True(w.ReachSoldier());
        w.Press(q.QuitBtn);
        Assert.Equal((carac, magic), (hero.CaracPoints - caracBefore, hero.MagicPoints - magicBefore));
        Assert.Equal((num + 1, false), (q.QuestNum, q.Finished));
    }
}
