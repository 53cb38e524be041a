/*
 * Brings each achievement to just short of its condition and then over it in a running QuestWorld,
 * and checks the flag, the banner and the shared record. Condition pairs the two actions for each
 * number and builds them from the small helpers that kill, level up or pick up. Flag and Earned
 * read the static flags, so a test can see both the one expected and any other that came along.
 * Other tests follow the banner through its fade, its replacement and its text widths, and carry a
 * flag over to another slot and a later start.
 */
using Umbrafell.Art.Quests;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Quests;

// The eight achievements: each earned once, the moment its condition is first met, for every slot and every later run.
public class AchievementTests : GlobalStateTest
{
    /// <summary>
    /// Anything outside 1 to 7 reads the eighth flag, so callers must keep to 1 to 8.
    /// </summary>
    private static bool Flag(int k) => k switch
    {
        1 => GlobalVars.Achiev1, 2 => GlobalVars.Achiev2, 3 => GlobalVars.Achiev3, 4 => GlobalVars.Achiev4,
        5 => GlobalVars.Achiev5, 6 => GlobalVars.Achiev6, 7 => GlobalVars.Achiev7, _ => GlobalVars.Achiev8,
    };

    /// <summary>
    /// A count next to the single flag catches an achievement that is given by mistake along with
    /// the right one.
    /// </summary>
    private static int Earned => Enumerable.Range(1, 8).Count(Flag);

    // Each condition at its own event, first just short of being met, then met: nothing before, the one flag after.
    private static (Action<QuestWorld> Almost, Action<QuestWorld> Met) Condition(int flag) => flag switch
    {
        1 => (w => KillBoss(w, -Quest.Swamp, 4), w => KillBoss(w, 9, 0)),
        2 => (w => KillBoss(w, 19, 0), w => KillBoss(w, 24, 0)),
        3 => (w => { GlobalVars.TotalKilled = 998; KillOne(w); }, KillOne),
        4 => (w => LevelUpTo(w, 9), w => LevelUpTo(w, 10)),
        5 => (w => LevelUpTo(w, 29), w => LevelUpTo(w, 30)),
        6 => (w => { GlobalVars.TotalObjects = 98; PickUp(w); }, PickUp),
        7 => (w => w.Hero.AddGold(999998 - w.Hero.Gold), w => w.Hero.AddGold(1)),
        _ => (w => w.Stage.CheckPurchaseAchievements(4), w => w.Stage.CheckPurchaseAchievements(3)),
    };

    // The boss of a stage dies; on a quest stage the quest is the one whose boss it is.
    private static void KillBoss(QuestWorld w, int stage, int questNum)
    {
        // A boss stage's fall opens its exit portal, whose picture is not drawn yet.
        var resources = w.Host.Resources;
        // One test may fell two bosses in the same world, so the template is registered only if it
        // is not there yet.
        if (!resources.HasTemplate(StageManager.PortalPath)) resources.RegisterTemplate(StageManager.PortalPath, _ => { });
        // The quest number and its boss go in before the stage is entered, so the stage is made
        // with them already set.
        w.Quest.QuestNum = questNum;
        w.Quest.QuestBoss = Quest.Sequence[questNum].Boss;
        w.Go(stage);
        // First throws when the stage has no boss, which would point to a wrong stage number.
        // Dying is called directly, without a fight.
        w.Stage.EnemyList.First(e => e.IsBoss()).Dying();
    }

    /// <summary>
    /// Skips the dead, so a second call in the same stage fells another enemy and adds to the count
    /// again.
    /// </summary>
    private static void KillOne(QuestWorld w) => w.Stage.EnemyList.First(e => !e.Dead).Dying();

    private static void LevelUpTo(QuestWorld w, int level)
    {
        var hero = w.Hero;
        // For level 10 the hero is put at 9 with the threshold one point above the experience
        // held, so a single AddExp crosses it. The closing check makes sure it was crossed once
        // and not twice.
        hero.Level = level - 1;
        hero.NextLevel = hero.Experience + 1;
        hero.AddExp(hero.Level, false);
        Assert.Equal(level, hero.Level);
    }

    // An item lies beside the hero, who is sent to pick it up.
    private static void PickUp(QuestWorld w)
    {
        w.Settle();
        var board = w.Stage.GetBoardHolder();
        var item = ItemFactory.CreateForStoredType(w.Host.CurrentScene, "Helmet", board);
        item.Init(1, 0, 1, "Helmet");
        item.InitDropped(LootDrops.FloorLayer, LootDrops.FloorOrder);
        // Down to the left of the camp, where no townsman stands.
        item.GameObject.Position = new System.Numerics.Vector3(-0.7f, -0.35f, 0);
        w.Stage.DroppedList.Add(item);
        w.Host.Click(w.Screen(item.GameObject.Position));
        // The hero has to walk there first. The item leaves the floor when it is taken, and 120
        // frames are the limit for that.
        Assert.True(w.Host.RunUntil(() => !item.Floor, 120), "the item was not picked up");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void EachAchievementComesExactlyWhenItsConditionIsFirstMet(int flag)
    {
        // Both actions run in the same world, and the second adds the last bit. For number 3,
        // TotalKilled goes from 998 to 999 with nothing earned, and the next kill makes it 1000;
        // for number 7, gold stands at 999,998 and one more earns it.
        var (almost, met) = Condition(flag);
        var w = new QuestWorld();
        // The experienced hero levels past 10 on the way to 30: that one is earned already.
        if (flag == 5) GlobalVars.Achiev4 = true;
        // Counted and not taken as 0, because number 5 starts with one achievement already earned.
        int before = Earned;
        almost(w);
        Assert.Equal(before, Earned);
        Assert.Null(w.Stage.Achiev);
        met(w);
        Assert.True(Flag(flag));
        Assert.Equal(before + 1, Earned);
        var banner = w.Stage.Achiev!;
        Assert.Equal(AchievementTexts.Name(flag, "en"), banner.Find("Name")!.GetComponent<TextLabel>()!.Text);
        // Written for every slot at once.
        Assert.True(((GlobalDatas)GlobalVars.DeserializeObject(GlobalVars.StatsKey)!) is var d && Earned == new[] { d.Achiev1, d.Achiev2, d.Achiev3, d.Achiev4, d.Achiev5, d.Achiev6, d.Achiev7, d.Achiev8 }.Count(b => b));

        // Met again: no second banner, nothing changes.
        int timer = w.Stage.AchievTimer;
        w.Stage.UnlockAchievement(IdOf(flag));
        // The same banner object and an unchanged timer show that the second call was ignored, not
        // that it put up an equal banner.
        Assert.Same(banner, w.Stage.Achiev);
        Assert.Equal(timer, w.Stage.AchievTimer);
        Assert.Equal(before + 1, Earned);
    }

    [Fact]
    public void OnlyOneToEightNameAnAchievement()
    {
        for (int k = 1; k <= 8; k++)
        {
            Assert.True(GlobalVars.SetAchieved(k));
            Assert.True(Flag(k) && GlobalVars.IsAchieved(k));
            // Set in order, so after number k exactly k flags are on, which shows that each number
            // has a flag of its own.
            Assert.Equal(k, Earned);
        }
        // Clears the eight flags just set, so that the refused numbers are tried with nothing
        // earned and the final count can be 0.
        GlobalVars.Reset();
        foreach (int k in new[] { 0, 9, -1, int.MaxValue })
        {
            Assert.False(GlobalVars.SetAchieved(k));
            Assert.False(GlobalVars.IsAchieved(k));
        }
        Assert.Equal(0, Earned);
    }

    /// <summary>
    /// The names stand in the order of the flag numbers, one place lower: flag 3 takes index 2,
    /// "Butcher". A change of order here would test the wrong achievement.
    /// </summary>
    private static string IdOf(int flag) => new[] { "Insecticide", "Daemon Lord", "Butcher", "Experienced", "Veteran", "Collector", "Millionaire", "Hero's Item" }[flag - 1];

    [Fact]
    public void TheBannerFadesInStaysAndFadesOutAndANewOneReplacesIt()
    {
        var w = new QuestWorld();
        var stage = w.Stage;
        stage.UnlockAchievement("Butcher");
        var banner = stage.Achiev!;
        var r = banner.GetComponent<SpriteRenderer>()!;
        Assert.Equal(("GUI", 30, 0f), (r.SortingLayerName, r.SortingOrder, r.Color.A));
        Assert.NotNull(r.Sprite);
        var cam = w.Camera;
        // OrthographicSize is half the view's height, and times the aspect it is half the width.
        // The banner therefore sits 1 unit in from the right edge and 0.4 below the top.
        Assert.Equal(new System.Numerics.Vector3(cam.OrthographicSize * cam.Aspect - 1, cam.OrthographicSize - 0.4f, 0), banner.Position);
        // The banner stays within the view's top-right corner.
        var view = cam.ViewBounds;
        Assert.True(r.Bounds.Max.X <= view.Max.X && r.Bounds.Max.Y <= view.Max.Y);

        var alpha = new List<float>();
        // Unlocking already counts as tick 1, so the first step is tick 2 and the value of tick t
        // lies at index t - 2.
        for (int t = 2; t <= 100; t++)
        {
            w.Host.Step();
            alpha.Add(r.Color.A);
        }
        // The fade in is t / 20, so 0.5 at tick 10 and full at 20. From tick 80 it is (100 - t) /
        // 20, which gives 0.5 at 90 and 0.05 at 99.
        Assert.Equal(0.5f, alpha[10 - 2], 3);
        Assert.Equal(1f, alpha[20 - 2], 3);
        Assert.Equal(1f, alpha[80 - 2], 3);
        Assert.Equal(0.5f, alpha[90 - 2], 3);
        Assert.Equal(0.05f, alpha[99 - 2], 3);
        // The banner still exists at tick 100, fully faded; it takes this further step to remove
        // it and to clear the timer and the reference.
        w.Host.Step();
        Assert.True(banner.IsDestroyed);
        Assert.Equal((0, null), (stage.AchievTimer, stage.Achiev));

        stage.UnlockAchievement("Collector");
        var first = stage.Achiev!;
        w.Host.Step();
        stage.UnlockAchievement("Veteran");
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, stage.Achiev);
        // The newcomer starts its own count at 1 and does not take over the time left on the
        // banner it replaced.
        Assert.Equal(1, stage.AchievTimer);
        Assert.Equal(AchievementTexts.Name(5, "en"), stage.Achiev!.Find("Name")!.GetComponent<TextLabel>()!.Text);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void EveryBannersNameFitsItsPlaque(string language)
    {
        var w = new QuestWorld();
        GlobalVars.Language = language;
        foreach (var id in new[] { "Insecticide", "Daemon Lord", "Butcher", "Experienced", "Veteran", "Collector", "Millionaire", "Hero's Item" })
        {
            w.Stage.UnlockAchievement(id);
            foreach (var line in new[] { "Title", "Name" })
            {
                var label = w.Stage.Achiev!.Find(line)!.GetComponent<TextLabel>()!;
                Assert.True(label.MeasuredSize.X <= AchievementArt.TextWidth + 1e-3f, $"{id} {line} in {language}");
                // A long name may shrink to fit the plaque, but not below 60 percent of its design
                // size, or it would fit and be too small to read.
                Assert.True(label.FontSize >= 0.6f * (line == "Name" ? AchievementArt.NameSize : AchievementArt.TitleSize), $"{id} {line} in {language} shrinks too far");
            }
        }
        // Eight names give eight flags, so no two of them lead to the same achievement.
        Assert.Equal(8, Earned);
    }

    [Fact]
    public void AnAchievementIsKeptForEverySlotAndEveryLaterRun()
    {
        string folder = Path.Combine(Path.GetTempPath(), "umbrafell-tests", Guid.NewGuid().ToString("N"));
        GlobalVars.Slot = 1;
        var first = Game(folder, seed: 3);
        GlobalVars.Stage!.UnlockAchievement("Millionaire");
        // A name that belongs to no achievement is passed over without an error, and the count
        // stays at 1.
        GlobalVars.Stage.UnlockAchievement("Nobody");
        Assert.Equal(1, Earned);

        // A new process: fresh state, a new host on the same data folder, which reads the shared record at start-up.
        GlobalVars.Reset();
        Assert.False(GlobalVars.Achiev7);
        var again = new HeadlessHost(EngineServices.ForTests(4, folder: folder));
        GameApp.Configure(again);
        // Checked before a scene is loaded, so the flag must come from Configure reading the
        // shared record and not from a saved slot.
        Assert.Equal((true, 1), (GlobalVars.Achiev7, Earned));
        GlobalVars.Slot = 2;
        again.LoadSceneNow("Game");
        again.Step();
        Assert.True(GlobalVars.Achiev7);
        // Earned before: no banner in the other slot's game.
        GlobalVars.Sprite!.AddGold(1_000_000);
        // A million is past the 999,999 that earns number 7, so a banner would appear here if the
        // flag had not been carried over.
        Assert.Null(GlobalVars.Stage.Achiev);
    }

    /// <summary>
    /// Starts a game on the given data folder and runs one step, after which GlobalVars.Stage can
    /// be used. The slot has to be set before the call.
    /// </summary>
    private static HeadlessHost Game(string folder, int seed)
    {
        var host = new HeadlessHost(EngineServices.ForTests(seed, folder: folder));
        GameApp.Configure(host);
        host.LoadSceneNow("Game");
        host.Step();
        return host;
    }
}
