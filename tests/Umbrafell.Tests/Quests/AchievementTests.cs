using Umbrafell.Art.Quests;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Quests;

// The eight achievements: each earned once, the moment its condition is first met, for every slot and every later run.
public class AchievementTests : GlobalStateTest
{
    private static bool Flag(int k) => k switch
    {
        1 => GlobalVars.Achiev1, 2 => GlobalVars.Achiev2, 3 => GlobalVars.Achiev3, 4 => GlobalVars.Achiev4,
        5 => GlobalVars.Achiev5, 6 => GlobalVars.Achiev6, 7 => GlobalVars.Achiev7, _ => GlobalVars.Achiev8,
    };

    private static int Earned => Enumerable.Range(1, 8).Count(Flag);

    // Each condition just short of being met, then met: nothing before, the one flag after.
    public static TheoryData<int, Action<StageManager>, Action<StageManager>> Conditions => new()
    {
        { 1, s => s.CheckKillAchievements("Enemies/Pyramide/BeetleQueen", bossStage: false), s => s.CheckKillAchievements("Enemies/Pyramide/BeetleQueen", bossStage: true) },
        { 2, s => s.CheckKillAchievements("Enemies/Grotte/Dragon", bossStage: true), s => s.CheckKillAchievements("Enemies/Enfer/Diable", bossStage: true) },
        { 3, s => { GlobalVars.TotalKilled = 999; s.CheckKillAchievements("Enemies/Village/Dog", false); }, s => { GlobalVars.TotalKilled = 1000; s.CheckKillAchievements("Enemies/Village/Dog", false); } },
        { 4, s => s.CheckLevelAchievements(9), s => s.CheckLevelAchievements(10) },
        { 5, s => s.CheckLevelAchievements(29), s => s.CheckLevelAchievements(30) },
        { 6, s => { GlobalVars.TotalObjects = 99; s.CheckPickUpAchievements(); }, s => { GlobalVars.TotalObjects = 100; s.CheckPickUpAchievements(); } },
        { 7, s => s.CheckGoldAchievements(999998), s => s.CheckGoldAchievements(999999) },
        { 8, s => s.CheckPurchaseAchievements(4), s => s.CheckPurchaseAchievements(3) },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void EachAchievementComesExactlyWhenItsConditionIsFirstMet(int flag, Action<StageManager> almost, Action<StageManager> met)
    {
        var w = new QuestWorld();
        var stage = w.Stage;
        // The experienced hero levels past 10 on the way to 30: that one is earned already.
        if (flag == 5) GlobalVars.Achiev4 = true;
        int before = Earned;
        almost(stage);
        Assert.Equal(before, Earned);
        Assert.Null(stage.Achiev);
        met(stage);
        Assert.True(Flag(flag));
        Assert.Equal(before + 1, Earned);
        var banner = stage.Achiev!;
        Assert.Equal(AchievementTexts.Name(flag, "en"), banner.Find("Name")!.GetComponent<TextLabel>()!.Text);

        // Met again: no second banner, nothing changes.
        w.Host.RunFrames(30);
        met(stage);
        Assert.Same(banner, stage.Achiev);
        Assert.Equal(31, stage.AchievTimer);
    }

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
        Assert.Equal(new System.Numerics.Vector3(cam.OrthographicSize * cam.Aspect - 1, cam.OrthographicSize - 0.4f, 0), banner.Position);
        // The banner stays within the view's top-right corner.
        var view = cam.ViewBounds;
        Assert.True(r.Bounds.Max.X <= view.Max.X && r.Bounds.Max.Y <= view.Max.Y);

        var alpha = new List<float>();
        for (int t = 2; t <= 100; t++)
        {
            w.Host.Step();
            alpha.Add(r.Color.A);
        }
        Assert.Equal(0.5f, alpha[10 - 2], 3);
        Assert.Equal(1f, alpha[20 - 2], 3);
        Assert.Equal(1f, alpha[80 - 2], 3);
        Assert.Equal(0.5f, alpha[90 - 2], 3);
        Assert.Equal(0.05f, alpha[99 - 2], 3);
        w.Host.Step();
        Assert.True(banner.IsDestroyed);
        Assert.Equal((0, null), (stage.AchievTimer, stage.Achiev));

        stage.UnlockAchievement("Collector");
        var first = stage.Achiev!;
        w.Host.Step();
        stage.UnlockAchievement("Veteran");
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, stage.Achiev);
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
                Assert.True(label.FontSize >= 0.6f * (line == "Name" ? AchievementArt.NameSize : AchievementArt.TitleSize), $"{id} {line} in {language} shrinks too far");
            }
        }
        Assert.Equal(8, Earned);
    }

    [Fact]
    public void AnAchievementIsKeptForEverySlotAndEveryLaterRun()
    {
        string folder = Path.Combine(Path.GetTempPath(), "umbrafell-tests", Guid.NewGuid().ToString("N"));
        GlobalVars.Slot = 1;
        var first = Game(folder, seed: 3);
        GlobalVars.Stage!.UnlockAchievement("Millionaire");
        GlobalVars.Stage.UnlockAchievement("Nobody");
        Assert.Equal(1, Earned);

        // A new process: fresh state, a new host on the same data folder, which reads the shared record at start-up.
        GlobalVars.Reset();
        Assert.False(GlobalVars.Achiev7);
        var again = new HeadlessHost(EngineServices.ForTests(4, folder: folder));
        GameApp.Configure(again);
        Assert.Equal((true, 1), (GlobalVars.Achiev7, Earned));
        GlobalVars.Slot = 2;
        again.LoadSceneNow("Game");
        again.Step();
        Assert.True(GlobalVars.Achiev7);
        // Earned before: no banner in the other slot's game.
        GlobalVars.Stage!.CheckGoldAchievements(1_000_000);
        Assert.Null(GlobalVars.Stage.Achiev);
    }

    private static HeadlessHost Game(string folder, int seed)
    {
        var host = new HeadlessHost(EngineServices.ForTests(seed, folder: folder));
        GameApp.Configure(host);
        host.LoadSceneNow("Game");
        host.Step();
        return host;
    }
}
