/*
 * Checks where an accepted quest's entrance stands, where the quest arrow points, what clears a
 * quest stage and what handing the quest over removes. Accepted puts the world's quest under way,
 * then QuestWorld.Go builds the stage under test; the quest comes first because the stages are
 * expected to show its entrance as soon as they are built. Lands are numbered from zero up, while
 * a quest's own stage is its type negated. Kill only marks enemies dead, so a frame must be
 * stepped before the quest's state is read.
 */
using System.Numerics;
using Umbrafell.Stage.Grids;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Quests;

// The quest on the stages: its entrance on the land that holds it, and the check that its own stage is cleared.
public class QuestStageTests : GlobalStateTest
{
    /// <summary>
    /// Skips the soldier's panel by writing the quest's number and state 1, under way, straight
    /// into the world's quest. CreateQuest runs last because it works from these values.
    /// </summary>
    private static Quest Accepted(QuestWorld w, int num)
    {
        var q = w.Quest;
        // Only ever raised, so a world that has already gone further keeps its progress.
        GlobalVars.MaxStage = Math.Max(GlobalVars.MaxStage, 22);
        (q.QuestNum, q.QuestState, q.QuestPos) = (num, 1, Vector2.Zero);
        q.CreateQuest();
        return q;
    }

    [Theory]
    [InlineData(5, "Tower", true)]
    [InlineData(9, "Ruins", true)]
    [InlineData(2, "Nest", false)]
    [InlineData(3, "SpiderLair", false)]
    public void AnAcceptedQuestsEntranceStandsOnItsLandAndTheTallOnesCloseTheirBlock(int num, string entrance, bool blocks)
    {
        var w = new QuestWorld(seed: 7);
        var q = Accepted(w, num);
        var stage = w.Go(q.QuestStage);
        var entry = stage.QuestEntry!;
        Assert.Equal(entrance, entry.Name);
        Assert.Equal(StageManager.Iso(q.QuestPos.X, q.QuestPos.Y), entry.LocalPosition);
        int x = (int)q.QuestPos.X, y = (int)q.QuestPos.Y;
        Assert.NotEqual(0, stage.GetMapValue(x, y));
        // The equality works both ways: a blocking entrance must have zero in each of these cells,
        // an open one in none of them.
        foreach (var (di, dj) in WalkMap.QuestEntranceCells)
            Assert.Equal(blocks, stage.GetMapValue(x + di, y + dj) == 0);
        Assert.Equal(new Vector2(x, y), q.GetQuestPos());

        // Not on the land before it, nor once the quest is no longer under way.
        Assert.Null(w.Go(q.QuestStage - 5).QuestEntry);
        // The same quest gave its cell a moment ago; the answer depends on the stage the hero is
        // on, and is zero away from the quest's land.
        Assert.Equal(Vector2.Zero, q.GetQuestPos());
        q.QuestState = 0;
        Assert.Null(w.Go(q.QuestStage).QuestEntry);
    }

    [Fact]
    public void TheChurchQuestOpensTheVillageChurchWithoutClosingAnything()
    {
        var w = new QuestWorld();
        var q = Accepted(w, 1);
        Assert.Equal(new Vector2(11, 18), q.QuestPos);
        var stage = w.Go(0);
        var entry = stage.QuestEntry!;
        Assert.Equal("ChurchOpen", entry.Name);
        // The entrance is drawn on the church's cell, two cells along i from the quest position
        // (11, 18), unlike the land entrances, which stand on the position itself.
        Assert.Equal(StageManager.Iso(13, 18), entry.LocalPosition);
        Assert.Equal(StageManager.ChurchCell, new Vector2(13, 18));
        // The cells the ruins would close in front of the church stay open (the church's own are its building's).
        foreach (var (i, j) in new[] { (11, 17), (11, 19), (12, 19) }) Assert.NotEqual(0, stage.GetMapValue(i, j));
    }

    [Fact]
    public void TheArrowPointsOnToTheExitBackToTheEntranceOrAtTheQuest()
    {
        var w = new QuestWorld();
        var q = Accepted(w, 3);
        var stage = w.Go(2);
        // Quest 3 has its land at stage 5, so stage 2 lies before it and points onward, and stage
        // 6 lies past it and points back to the stair.
        Assert.Equal(stage.EndStage!.Position, stage.GetQuestDir());
        stage = w.Go(6);
        Assert.Equal(stage.Stair!.Position, stage.GetQuestDir());
        stage = w.Go(5);
        Assert.Equal(stage.QuestEntry!.Position, stage.GetQuestDir());
        q.QuestState = 2;
        Assert.Equal(Vector3.Zero, stage.GetQuestDir());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheChurchIsClearedByTheSkeletonLordAloneTheNestOnlyByEveryone(int num, bool bossOnly)
    {
        var w = new QuestWorld(seed: 9);
        var q = Accepted(w, num);
        var stage = w.Go(-q.QuestType);
        Assert.Equal(19 + q.QuestType, stage.Type);
        Assert.Equal(bossOnly, w.Bosses > 0);

        // Spares the bosses and the last enemy of the list, so neither kind of quest may count as
        // cleared yet.
        w.Kill(e => !e.IsBoss() && e != stage.EnemyList[^1]);
        w.Host.Step();
        Assert.Equal(1, q.QuestState);

        // Kills nobody in the nest, which has no boss, so its quest must stay at 1 while the
        // church's moves to 2.
        w.Kill(e => e.IsBoss());
        w.Host.Step();
        Assert.Equal(bossOnly ? 2 : 1, q.QuestState);

        w.Kill(_ => true);
        w.Host.Step();
        w.Host.Step();
        Assert.Equal((2, true), (q.QuestState, q.Finished));
        // The church quest is already done when the remaining enemies die, and that must not
        // finish it a second time.
        Assert.Single(w.Log.Lines, l => l == "Quest Finished");
        Assert.Equal(GlobalVars.SetText(240), Quest.TextOf(q.QuestTxt));
    }

    [Fact]
    public void ClearingAnotherQuestsStageDoesNothing()
    {
        var w = new QuestWorld();
        var q = Accepted(w, 0);
        // Quest 0 belongs to the swamp, so an emptied nest must leave it at state 1.
        var stage = w.Go(-Quest.Nest);
        w.Kill(_ => true);
        w.Host.Step();
        Assert.Equal(1, q.QuestState);
    }

    [Fact]
    public void HandingOverForgetsTheQuestStageAndRemovesTheEntranceAndPortal()
    {
        var w = new QuestWorld();
        var q = Accepted(w, 0);
        var stage = w.Go(0);
        Assert.NotNull(stage.QuestEntry);
        // A record is stored by hand under the swamp stage's key, since that stage was never
        // entered here; without it the null check below would pass with nothing deleted.
        string key = GlobalVars.StageKey(GlobalVars.Slot, -Quest.Swamp);
        GlobalVars.SerializeObject(new StageDatas { Stage = -Quest.Swamp }, key);
        stage.Portal = w.Host.CurrentScene.CreateObject("Portal", stage.GetBoardHolder());
        (q.QuestState, q.Finished) = (2, true);

        Assert.True(w.ReachSoldier());
        w.Press(q.QuitBtn);
        Assert.Null(GlobalVars.DeserializeObject(key));
        Assert.Null(stage.QuestEntry);
        Assert.Null(stage.Portal);
        Assert.Contains("DeleteQuest: delete portal", w.Log.Lines);
        // The next quest, the church's, is offered at once: the hero has gone far enough.
        Assert.Equal((0, 1, Quest.Ruins, new Vector2(11, 18)), (q.QuestState, q.QuestNum, q.QuestType, q.QuestPos));
    }
}
