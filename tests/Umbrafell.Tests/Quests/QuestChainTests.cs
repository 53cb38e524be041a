/*
 * Checks the quest data and the panel's texts by setting the chain's fields directly, without
 * walking or clicking. Most tests set QuestNum, QuestState or GlobalVars.MaxStage on a fresh
 * QuestWorld, then either call CreateQuest to rebuild the quest from them or ask for a text
 * straight away. QuestState reads -1 while a quest waits for the hero to get further, 0 when
 * offered, 1 when accepted and 2 when cleared. GlobalVars is shared static state, so it has to be
 * set before the call that reads it.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Stage.Grids;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Quests;

// Which quest the soldier offers, where its entrance stands and what it gives, as the chain moves on.
public class QuestChainTests : GlobalStateTest
{
    /// <summary>
    /// The entrance's cell is drawn at random from these four, so tests check membership and not
    /// one fixed cell.
    /// </summary>
    private static readonly Vector2[] RandomCells = GridLayouts.QuestPositions.Take(4).Select(c => new Vector2(c.I, c.J)).ToArray();

    [Fact]
    public void ANewGameOffersTheSwampAtOnceOnTheVillage()
    {
        var w = new QuestWorld();
        var q = w.Quest;
        Assert.Equal((0, 0, Quest.Swamp, 0, ""), (q.QuestState, q.QuestNum, q.QuestType, q.QuestStage, q.QuestBoss));
        Assert.Contains(q.QuestPos, RandomCells);
        Assert.Equal("Boots", q.Reward!.Type);
        Assert.Equal((4, 7, 100), (q.Reward.Rare, q.Reward.Aspect, q.Exp));
        // Offered, not accepted: no entrance yet, the soldier's marker shows the offer.
        Assert.Null(w.Stage.QuestEntry);
        // Expected texts go through SetText as well, so the checks hold on text numbers and not on
        // wording.
        Assert.Equal(GlobalVars.SetText(250), q.GetQuestInfo());
        Assert.Equal(GlobalVars.SetText(400), Text(q.QuestTxt));
    }

    [Fact]
    public void TheThirdQuestWaitsForTheDesertAndItsNestStandsThere()
    {
        var w = new QuestWorld();
        var q = w.Quest;
        q.QuestState = -1;
        q.QuestNum = 2;
        q.QuestPos = Vector2.Zero;
        // One stage short of the desert, which is stage 5, so CreateQuest must leave the quest
        // waiting.
        GlobalVars.MaxStage = 4;
        q.CreateQuest();
        Assert.Equal(-1, q.QuestState);
        Assert.Equal(GlobalVars.SetText(239), Text(q.QuestTxt));
        Assert.Equal("", q.GetQuestInfo());

        // Building the desert's land stage prepares the quest that was waiting for it.
        w.Go(5);
        Assert.Equal((0, Quest.Nest, 5), (q.QuestState, q.QuestType, q.QuestStage));
        Assert.Equal("Armor", q.Reward!.Type);
        Assert.Equal(300, q.GetExpReward());
    }

    /// <summary>
    /// Columns are the quest's number, its stage within a cycle of 25, its kind and its boss.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Quest.Swamp, "")]
    [InlineData(1, 0, Quest.Ruins, "Enemies/Dungeon/SkeletKing")]
    [InlineData(3, 5, Quest.SpiderLair, "Enemies/Divers/SpiderQueen")]
    [InlineData(4, 10, Quest.Swamp, "Enemies/Pyramide/BeetleQueen")]
    [InlineData(5, 10, Quest.Tower, "")]
    [InlineData(7, 15, Quest.Tower, "Enemies/Dungeon/SkeletKing")]
    [InlineData(8, 20, Quest.SpiderLair, "Enemies/Grotte/Dragon")]
    [InlineData(9, 20, Quest.Ruins, "")]
    public void EachQuestHasItsKindStageAndBossInTheSecondCycleToo(int num, int offset, int kind, string boss)
    {
        var w = new QuestWorld();
        var q = w.Quest;
        foreach (int cycle in new[] { 0, 1 })
        {
            // The quest's stage counts from the cycle the hero is in: quest 3 stands on stage 5 in
            // the first cycle and on 30 in the second. MaxStage, 22 and then 47, is far enough
            // that no row is left waiting.
            GlobalVars.CurrentStage = 25 * cycle;
            GlobalVars.MaxStage = 25 * cycle + 22;
            q.QuestNum = num;
            q.CreateQuest();
            Assert.Equal((kind, 25 * cycle + offset, boss), (q.QuestType, q.QuestStage, q.QuestBoss));
        }
        // The church quest always opens the village church; the others keep the cell drawn once.
        if (num == 1) Assert.Equal(new Vector2(11, 18), q.QuestPos);
        else Assert.Contains(q.QuestPos, RandomCells);
    }

    /// <summary>
    /// Two of the rewards are placeholders that RewardType resolves. The class decides, whatever is
    /// held (a Warrior with an Axe still gets a Sword), except for the Paladin, whose Bow brings a
    /// Quiver or a Bow. Another reward, such as the Necklace, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(Quest.OffHandReward, "Warrior", "Sword", "Shield")]
    [InlineData(Quest.OffHandReward, "Necro", "Sword", "Shield")]
    [InlineData(Quest.OffHandReward, "Archer", "Bow", "Quiver")]
    [InlineData(Quest.OffHandReward, "Wizard", "Staff", "Orb")]
    [InlineData(Quest.OffHandReward, "Paladin", "Sword", "Shield")]
    [InlineData(Quest.OffHandReward, "Paladin", "Bow", "Quiver")]
    [InlineData(Quest.OffHandReward, "Paladin", "", "Shield")]
    [InlineData(Quest.WeaponReward, "Warrior", "Axe", "Sword")]
    [InlineData(Quest.WeaponReward, "Archer", "Bow", "Bow")]
    [InlineData(Quest.WeaponReward, "Wizard", "Staff", "Staff")]
    [InlineData(Quest.WeaponReward, "Paladin", "Bow", "Bow")]
    [InlineData(Quest.WeaponReward, "Paladin", "", "Sword")]
    [InlineData("Necklace", "Archer", "Bow", "Necklace")]
    public void ClassRewardsFollowTheClassAndAPaladinsWeapon(string reward, string classe, string weapon, string expected) =>
        Assert.Equal(expected, Quest.RewardType(reward, classe, weapon));

    /// <summary>
    /// Quests 1, 4, 7 and 8 have a line each, while 0 and 9 share text 241.
    /// </summary>
    [Theory]
    [InlineData(1, 242)]
    [InlineData(4, 243)]
    [InlineData(7, 244)]
    [InlineData(8, 245)]
    [InlineData(0, 241)]
    [InlineData(9, 241)]
    public void TheHudLineOnAQuestStageNamesTheBossOrCountsTheEnemies(int num, int text)
    {
        var w = new QuestWorld();
        // CreateQuest is not called here: setting the number has to be enough to choose the line.
        w.Quest.QuestNum = num;
        Assert.Equal(GlobalVars.SetText(text, "7"), w.Quest.GetQuestText(7));
    }

    [Theory]
    [InlineData(0, 252, 260)]
    [InlineData(1, 253, 260)]
    [InlineData(5, 256, 262)]
    [InlineData(8, 257, 264)]
    [InlineData(9, 258, 264)]
    public void AnAcceptedQuestSaysWhereToGo(int num, int text, int place)
    {
        var w = new QuestWorld();
        var q = w.Quest;
        (q.QuestNum, q.QuestState) = (num, 1);
        // The place is a text of its own put into the sentence. Its number fits 260 plus the
        // quest's stage offset divided by 5: quest 5 at offset 10 gives 262.
        Assert.Equal(GlobalVars.SetText(text, GlobalVars.SetText(place)), q.GetQuestInfo());
        q.QuestState = 2;
        // Once cleared, the same text 251 is expected for every row, with no place in it.
        Assert.Equal(GlobalVars.SetText(251), q.GetQuestInfo());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void ThePanelSpeaksTheLanguageAndItsLinesFitTheirRoom(string language)
    {
        var w = new QuestWorld("Paladin");
        // Set after the world is built, so CreateQuest below has to write the labels again in this
        // language.
        GlobalVars.Language = language;
        var q = w.Quest;
        for (int num = 0; num < 10; num++)
        {
            (q.QuestNum, q.QuestState) = (num, 0);
            // Far enough for all ten quests to be offered; a waiting one would show text 239 and
            // not its own.
            GlobalVars.MaxStage = 22;
            q.CreateQuest();
            Assert.Equal(GlobalVars.SetText(237), Text(q.AcceptBtn!.Find("ButtonLbl")));
            Assert.Equal(GlobalVars.SetText(400 + num), Text(q.QuestTxt));
            Assert.Equal(GlobalVars.SetText(209, q.Exp.ToString()), Text(q.ExperienceTxt));
            Assert.Equal(q.Reward!.Titre, Text(q.TitreTxt));
            // Every text fits its box without being cut, and the reward's lines stack downwards without overlapping.
            foreach (var o in new[] { q.QuestTxt, q.TitreTxt, q.MainTxt, q.SpecialTxt, q.ExperienceTxt })
                Assert.NotEqual(TextFitKind.Truncated, o!.GetComponent<TextBox>()!.Fitted.Kind);
            // Empty labels are left out, since they take no room in the stack. World y grows
            // upwards, so each line's top must lie at or below the bottom of the line before it;
            // touching is allowed.
            var lines = new[] { q.TitreTxt, q.MainTxt, q.SpecialTxt, q.ExperienceTxt }.Select(o => Quest.LabelOf(o)!).Where(l => l.Text.Length > 0).ToList();
            for (int k = 1; k < lines.Count; k++) Assert.True(lines[k].Bounds.Max.Y <= lines[k - 1].Bounds.Min.Y, $"quest {num} line {k}");
        }
    }

    private static string Text(GameObject? o) => Quest.TextOf(o);
}
