using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Quests;

// The soldier's whole chain, played from the first quest to the last as a player would.
public class QuestRunTests : GlobalStateTest
{
    [Fact]
    public void AllTenQuestsArePlayedInOrderEachRewardOnceAndThenNoMore()
    {
        var w = new QuestWorld("Warrior", seed: 21);
        var q = w.Quest;
        var hero = w.Hero;
        var given = new List<string>();
        int carac = hero.CaracPoints, magic = hero.MagicPoints;

        for (int num = 0; num < 10; num++)
        {
            var row = Quest.Sequence[num];
            // The hero has come as far as the quest asks, and stands in the town that holds its entrance.
            var land = w.Go(Math.Max(q.QuestLvl[num], row.StageOffset));
            if (GlobalVars.CurrentStage != row.StageOffset) land = w.Go(row.StageOffset);
            Assert.Equal((num, 0, row.Kind, row.StageOffset), (q.QuestNum, q.QuestState, q.QuestType, q.QuestStage));
            RoundTrip(w);

            Assert.True(w.ReachSoldier(), $"quest {num}: the soldier's panel");
            w.Press(q.AcceptBtn);
            Assert.Equal(1, q.QuestState);
            Assert.NotNull(land.QuestEntry);
            RoundTrip(w);

            w.WalkOntoEntrance();
            Assert.Equal(((int)q.QuestPos.X, (int)q.QuestPos.Y), land.GetHeroCell());
            var stage = w.EnterQuestStage();
            Assert.True(GlobalVars.IsQuest);
            Assert.Equal(num == 9 ? 3 : row.Boss.Length > 0 ? 1 : 0, w.Bosses);
            Assert.Contains(stage.EnemyList, e => !e.IsBoss());

            w.Kill(_ => true);
            w.Host.Step();
            Assert.Equal((2, true), (q.QuestState, q.Finished));
            RoundTrip(w);

            // Back through the quest stage's entrance to the land of the quest, beside its entrance still standing.
            land = w.LeaveQuestStage();
            Assert.Equal(q.QuestStage, GlobalVars.CurrentStage);
            Assert.NotNull(land.QuestEntry);
            Assert.Equal(((int)q.QuestPos.X - 1, (int)q.QuestPos.Y), land.GetHeroCell());
            // The long walk back through the town is spared: the hero is put at the camp, by the soldier.
            land.SetPlayerPos(land.StartPos);
            Assert.True(w.ReachSoldier());
            var reward = q.Reward!.Type;
            w.Press(q.QuitBtn);
            given.Add(reward);
            Assert.Equal(num + 1, q.QuestNum);
            RoundTrip(w);
        }

        Assert.Equal(new[] { "Boots", Quest.PotionMagic, "Armor", Quest.PotionCarac, "Helmet", Quest.PotionMagic, "Shield", Quest.PotionCarac, "Necklace", "Sword" }, given);
        var items = w.Bag.Package.Where(i => i != null).Select(i => i!.Type).ToList();
        Assert.Equal(new[] { "Boots", "Armor", "Helmet", "Shield", "Necklace", "Sword" }, items);
        Assert.All(w.Bag.Package.Where(i => i != null), i => Assert.Equal((4, 7), (i!.Rare, i.Aspect)));
        Assert.Equal((10, 2), (hero.CaracPoints - carac, hero.MagicPoints - magic));

        // After the tenth, no land of any cycle brings another quest.
        foreach (int n in new[] { 0, 20, 25, 45 })
        {
            w.Go(n);
            Assert.Equal((-1, 10, 0), (q.QuestState, q.QuestNum, q.QuestType));
            Assert.Null(w.Stage.QuestEntry);
        }
        Assert.True(w.ReachSoldier());
        Assert.False(q.AcceptBtn!.ActiveInHierarchy);
        Assert.Equal(GlobalVars.SetText(239), Quest.TextOf(q.QuestTxt));
        Assert.Null(q.Reward);
        RoundTrip(w);
    }

    [Fact]
    public void AnAcceptedQuestComesBackWithTheSlotAndItsEntranceStandsAgain()
    {
        string folder = Path.Combine(Path.GetTempPath(), "umbrafell-tests", Guid.NewGuid().ToString("N"));
        GlobalVars.Slot = 1;
        var first = new HeadlessHost(EngineServices.ForTests(8, folder: folder));
        GameApp.Configure(first);
        first.LoadSceneNow("Game");
        first.Step();
        var q = GlobalVars.Quest!;
        (q.QuestState, q.QuestNum, q.QuestPos) = (1, 5, Vector2.Zero);
        GlobalVars.MaxStage = 12;
        q.CreateQuest();
        GlobalVars.SaveGame();
        var pos = q.QuestPos;

        // The slot is continued in a new run: the quest is read back before the stage is restored.
        GlobalVars.Reset();
        (GlobalVars.Slot, GlobalVars.Load) = (1, true);
        var again = new HeadlessHost(EngineServices.ForTests(9, folder: folder));
        GameApp.Configure(again);
        again.LoadSceneNow("Game");
        again.Step();
        q = GlobalVars.Quest!;
        Assert.Equal((1, 5, Quest.Tower, 10, pos), (q.QuestState, q.QuestNum, q.QuestType, q.QuestStage, q.QuestPos));
        Assert.Equal(Quest.PotionMagic, q.Reward!.Type);
        Assert.DoesNotContain(((MemoryLog)again.Services.Log).Lines, l => l.StartsWith("Load Quest", StringComparison.Ordinal));
        // The game continues on stage 12, beyond the tower's land; going back there puts the tower up again.
        var stage = GlobalVars.Stage!;
        stage.StartStage(10);
        Assert.Equal("Tower", stage.QuestEntry!.Name);
        Assert.Equal(0, stage.GetMapValue((int)pos.X + 1, (int)pos.Y));
    }

    // The record on disk holds what the quest holds; read into a fresh quest it prepares the same quest again.
    private static void RoundTrip(QuestWorld w)
    {
        var q = w.Quest;
        GlobalVars.SaveGame();
        var d = (QuestDatas)GlobalVars.DeserializeObject(Quest.SaveKey)!;
        Assert.Equal((q.Finished, q.QuestState, q.QuestNum, q.QuestBoss, (int)q.QuestPos.X, (int)q.QuestPos.Y),
            (d.Finished, d.QuestState, d.QuestNum, d.QuestBoss, d.QuestPosX, d.QuestPosY));
        var copy = QuestArt.CreatePanel(w.Host.CurrentScene, Quest.HiddenPosition).AddComponent<Quest>();
        copy.Load();
        Assert.Equal((q.QuestState, q.QuestNum, q.QuestType, q.QuestStage, q.QuestBoss, q.QuestPos, q.Reward?.Type),
            (copy.QuestState, copy.QuestNum, copy.QuestType, copy.QuestStage, copy.QuestBoss, copy.QuestPos, copy.Reward?.Type));
        // Between quests there is no reward, so no experience to show.
        if (q.QuestState >= 0) Assert.Equal(q.Exp, copy.Exp);
        copy.GameObject.DestroyImmediate();
        GlobalVars.Quest = q;
    }
}
