using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;
using static Umbrafell.Tests.Stage.StageTrips;

namespace Umbrafell.Tests.Stage;

// A slot played as a chain of stages: exits, entrances, portals and deaths lead where they should, and a stage comes
// back exactly as it was left.
public class StageLifecycleTests : GlobalStateTest
{
    [Fact]
    public void StageThreeLeftByItsExitComesBackAsItWasLeftAfterADeathOnTheBossStage()
    {
        var w = new StageWorld(5).Start();
        var stage = w.Stage;
        var hero = GlobalVars.Sprite!;
        GlobalVars.MaxStage = 3;
        stage.StartStage(3);
        foreach (var e in stage.EnemyList.Take(3)) e.Dead = true;
        var chest = stage.ChestList.First(c => c.Size == ChestManager.BigSize);
        // Its guards fall first: a touch on the chest would pick the guard standing on it.
        foreach (var e in stage.EnemyList)
            if (System.Numerics.Vector3.Distance(e.GameObject.LocalPosition, chest.GameObject.LocalPosition) < 1.5f) e.Dead = true;
        OpenByTouch(w, chest);

        // The exit asks; yes leads on to the boss stage, whose record is not kept when the hero dies there.
        var hud = GlobalVars.GameUI!;
        StepOnto(w, stage.EndPos.X, stage.EndPos.Y);
        Assert.Equal(StageManager.HeldPause, GlobalVars.Pause);
        Assert.True(hud.NextLevel.ActiveSelf);
        // The stage as it is left: the question holds the game, so the monsters stand where the record keeps them.
        var left = Picture(stage);
        Assert.Contains(left, l => l.Contains("dead=True"));
        Assert.Contains(left, l => l.Contains("open=True"));
        Press(w, hud.YesBtn);
        Arrive(w, 4);
        Assert.Equal(4, GlobalVars.MaxStage);
        Assert.True(GlobalVars.IsBoss);
        Assert.False(stage.TownPortalAllowed());

        hero.Freeze(hero.Life + 1, 4);
        Assert.True(w.Host.RunUntil(() => hud.DeadInfo.ActiveSelf, 80), "no death notice");
        Press(w, hud.CloseBtn);
        Arrive(w, 3);

        Assert.Equal(left, Picture(stage));
        HeroStandsOnOrBeside(stage, stage.EndPos.X, stage.EndPos.Y + 2);
        Assert.False(hero.Dead);
        Assert.False(File.Exists(GlobalVars.RecordPath(GlobalVars.StageKey(0, 4))));
        // An opened chest stays open: the touch passes it by, and reaching it again gives nothing.
        int floor = stage.DroppedList.Count;
        chest.Action();
        Assert.Equal(floor, stage.DroppedList.Count);
    }

    [Fact]
    public void AWholeGameSavedAndContinuedInANewProcessGivesTheSameStageRecord()
    {
        string folder = Path.Combine(Path.GetTempPath(), "umbrafell-tests", Guid.NewGuid().ToString("N"));
        var first = new StageWorld(14, folder: folder).Start();
        GlobalVars.MaxStage = 3;
        first.Stage.StartStage(3);
        // Every enemy killed, so none walks off between the frames; a chest opened; the map around the entrance seen.
        foreach (var e in first.Stage.EnemyList) e.Dead = true;
        first.Stage.ChestList[0].OpenChest();
        first.Host.Step();
        GlobalVars.SaveGame();
        string file = GlobalVars.RecordPath(GlobalVars.StageKey(0, 3));
        var saved = File.ReadAllBytes(file);

        GlobalVars.Reset();
        GlobalVars.Load = true;
        var world = new StageWorld(99, folder: folder).Start();
        Assert.Equal(3, GlobalVars.CurrentStage);
        GlobalVars.SaveGame();
        Assert.Equal(saved, File.ReadAllBytes(file));
        Assert.DoesNotContain(world.Log.Lines, l => l.Contains("eror", StringComparison.Ordinal) || l.Contains("damaged", StringComparison.Ordinal));
    }

    [Theory]
    // Back into a town: beside its exit; back into a dungeon: just beyond its exit.
    [InlineData(1, 0, -2, 0)]
    [InlineData(2, 1, 0, 2)]
    public void TheEntranceLeadsBackBesideTheExitOfTheStageBefore(int from, int to, int di, int dj)
    {
        var w = new StageWorld(4).Start();
        GlobalVars.MaxStage = from;
        w.Stage.StartStage(from);
        StepOnto(w, w.Stage.StartPos.X, w.Stage.StartPos.Y);
        Arrive(w, to);
        HeroStandsOnOrBeside(w.Stage, w.Stage.EndPos.X + di, w.Stage.EndPos.Y + dj);
        // The stage left was saved on the way.
        Assert.True(File.Exists(GlobalVars.RecordPath(GlobalVars.StageKey(0, from))));
        // Standing where it arrived asks nothing.
        w.Host.RunFrames(10);
        Assert.Equal(0, GlobalVars.Pause);
    }

    [Fact]
    public void TheTownPortalTakesTheHeroFromStageThirteenToTheTownAndBackToWhereItStood()
    {
        var w = new StageWorld(6).Start();
        var stage = w.Stage;
        var hero = GlobalVars.Sprite!;
        GlobalVars.MaxStage = 13;
        stage.StartStage(13);
        // Opened from the entrance: coming back there must not send the hero back a stage.
        stage.SetPlayerPos(stage.StartPos);
        var board = stage.GetBoardHolder().Position;
        var left = Picture(stage);
        Assert.True(stage.TownPortalAllowed());

        Press(w, GlobalVars.GameUI!.TownBtn);
        Arrive(w, 10);
        Assert.True(GlobalVars.IsLand);
        Assert.NotNull(stage.Portal);
        Assert.Equal(StageManager.Iso(stage.StartPos.X - 0.5f, stage.StartPos.Y + 3.5f), stage.Portal!.LocalPosition);
        HeroStandsOn(stage, stage.StartPos.X, stage.StartPos.Y);

        // Into the portal.
        stage.SetPlayerPos(new Vector2(stage.StartPos.X - 0.5f, stage.StartPos.Y + 3.5f));
        w.Host.Step();
        Arrive(w, 13);
        Assert.Equal(board, stage.GetBoardHolder().Position);
        Assert.Equal(left, Picture(stage));
        Assert.Null(stage.Portal);
        w.Host.RunFrames(30);
        Assert.Equal((13, 0), (GlobalVars.CurrentStage, GlobalVars.Pause));
    }

    [Fact]
    public void TheQuestEntranceLeadsIntoTheQuestStageAndItsEntranceBackBesideIt()
    {
        var w = new StageWorld(16).Start();
        var stage = w.Stage;
        var quest = GlobalVars.Quest!;
        // A new game offers the first quest in the village; the player accepts it.
        Assert.Equal(0, quest.QuestState);
        quest.AddQuest();
        var at = quest.GetQuestPos();
        Assert.NotEqual(Vector2.Zero, at);
        StepOnto(w, at.X, at.Y);
        Arrive(w, -quest.QuestType);
        Assert.True(GlobalVars.IsQuest);
        Assert.Equal(0, stage.GetEndStagePos().Length());

        // Back through the quest stage's own entrance: beside the entrance it came in by.
        StepOnto(w, stage.StartPos.X, stage.StartPos.Y);
        Arrive(w, quest.QuestStage);
        HeroStandsOn(stage, at.X - 1, at.Y);
        Assert.True(File.Exists(GlobalVars.RecordPath(GlobalVars.StageKey(0, -quest.QuestType))));
    }

    [Fact]
    public void ABossStageSavedAfterItsBossDiedComesBackWithItsWayOut()
    {
        var w = new StageWorld(8).Start();
        var stage = w.Stage;
        GlobalVars.MaxStage = 9;
        stage.StartStage(9);
        Assert.Null(stage.EndStage);
        foreach (var e in stage.EnemyList) e.Dead = true;
        GlobalVars.SaveGame();
        stage.StartStage(8);
        stage.StartStage(9);
        Assert.Equal(StageManager.BossExit, stage.EndPos);
        Assert.True((stage.EndStage!.LocalPosition - new Vector3(9.6f, -0.48f, 0)).Length() < 1e-5f);
        Assert.Contains("AddEndStage: create portal", w.Log.Lines);
        // Its way out is an exit like any other.
        StepOnto(w, 7, 8);
        Assert.Equal(StageManager.HeldPause, GlobalVars.Pause);
    }

    [Theory]
    // A town behind the hero gets fresh monsters on every visit; the town of the world being played keeps its own.
    [InlineData(5, 12, true)]
    [InlineData(10, 10, false)]
    public void ATownsMonstersComeBackOnlyOnceTheHeroHasGoneFurther(int town, int maxStage, bool fresh)
    {
        var w = new StageWorld(9).Start();
        var stage = w.Stage;
        GlobalVars.MaxStage = maxStage;
        stage.StartStage(town);
        foreach (var e in stage.EnemyList) e.Dead = true;
        GlobalVars.SaveGame();
        stage.StartStage(town + 1);
        stage.StartStage(town);
        Assert.NotEmpty(stage.EnemyList);
        Assert.All(stage.EnemyList, e => Assert.Equal(!fresh, e.Dead));
        if (!fresh) return;
        var guards = stage.EnemyList.Where(e => e.Boss == EnemyManager.Elite).Select(StageWorld.CellOf).ToList();
        Assert.Equal(new[] { (2, 33), (40, 5) }, guards.Order());
    }

    [Theory]
    [InlineData("damaged record")]
    [InlineData("missing enemy template")]
    [InlineData("missing chest template")]
    [InlineData("map of another size")]
    public void AStageThatCannotBeRestoredIsGeneratedAnewWithOneLineAndNoOtherFileLost(string failure)
    {
        var w = new StageWorld(10).Start();
        var stage = w.Stage;
        GlobalVars.MaxStage = 3;
        stage.StartStage(3);
        GlobalVars.SaveGame();
        string key = GlobalVars.StageKey(0, 3), file = GlobalVars.RecordPath(key);
        File.Delete(file + ".bak");
        var record = (StageDatas)GlobalVars.DeserializeObject(key)!;
        switch (failure)
        {
            case "damaged record":
                var bytes = File.ReadAllBytes(file);
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "missing enemy template":
                record.Enemies![^1]!.Path = "Enemies/Village/Nobody";
                break;
            case "missing chest template":
                record.Chests![0]!.Path = "Game/Chest9";
                break;
            default:
                record.Map = new int[3, 3];
                break;
        }
        if (failure != "damaged record")
        {
            GlobalVars.SerializeObject(record, key);
            File.Delete(file + ".bak");
        }
        var others = Directory.GetFiles(GlobalVars.Services.App.DataFolder).Where(f => f != file)
            .ToDictionary(f => f, File.ReadAllBytes);
        w.Log.Clear();

        stage.StartStage(4);
        stage.StartStage(3);

        Assert.Single(w.Log.Lines, l => l.Contains("eror", StringComparison.Ordinal) || l.Contains("damaged", StringComparison.Ordinal));
        Assert.NotEmpty(stage.Elements);
        Assert.Equal(stage.SizeI, stage.Map.GetLength(0));
        // Nothing of the failed restore is left on the board: one start decoration, each enemy and chest listed.
        var board = stage.GetBoardHolder();
        Assert.Single(Enumerable.Range(0, board.ChildCount).Select(board.GetChild), o => o.Name == "Start");
        Assert.Equal(stage.EnemyList.Count, Enumerable.Range(0, board.ChildCount).Count(k => board.GetChild(k).GetComponent<EnemyManager>() != null));
        foreach (var (path, bytes) in others) Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void ThePickUpHintComesBackOnTheFirstDropOfTheNextStageUntilAnItemIsPickedUp()
    {
        var w = new StageWorld(12).Start();
        var stage = w.Stage;
        stage.DropObject(Vector3.Zero, 0, "");
        Assert.NotNull(stage.TutoPickUp);
        stage.StartStage(1);
        Assert.Null(stage.TutoPickUp);
        stage.DropObject(Vector3.Zero, 0, "");
        Assert.NotNull(stage.TutoPickUp);
        Assert.Single(stage.DroppedList);
    }

    [Fact]
    public void AfterAPanelClosesTheActorsStayHeldForNineFrames()
    {
        var w = new StageWorld(2).Start();
        var hero = GlobalVars.Sprite!;
        GlobalVars.Pause = StageManager.HeldPause;
        w.Host.RunFrames(5);
        Assert.Equal(StageManager.HeldPause, GlobalVars.Pause);
        // The panel's own button closes it.
        GlobalVars.Pause--;
        hero.Destination = new Vector3(0.5f, 0, 0);
        int held = 0;
        while (hero.Destination == new Vector3(0.5f, 0, 0) && held < 20)
        {
            w.Host.Step();
            held++;
        }
        Assert.Equal(10, held);
        Assert.Equal(0, GlobalVars.Pause);
    }

    private sealed class PauseMenuStandIn : PauseMenu, IPauseScreen
    {
        public override bool IsOpen() => Opened;
        public override void Open() => Opened = true;
        public override void Close() => Opened = false;
        public override bool ManageClick() => false;
        public override System.Collections.IEnumerator MainMenu() { yield break; }
    }

    [Fact]
    public void ClosingTheWindowSavesTheGameAndOpensThePauseMenu()
    {
        var w = new StageWorld(2).Start();
        var menu = w.Host.CurrentScene.CreateObject("PauseMenu").AddComponent(new PauseMenuStandIn());
        GlobalVars.PauseMenu = menu;
        GlobalVars.MaxStage = 6;
        w.Host.Input.RequestClose();
        w.Host.Step();
        Assert.True(menu.Opened);
        Assert.Equal(6, ((GameDatas)GlobalVars.DeserializeObject("0_Game")!).MaxStage);
    }
}
