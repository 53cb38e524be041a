using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Stage;

public class StageStartupTests : GlobalStateTest
{
    private static StageWorld NewGame()
    {
        var world = new StageWorld();
        world.Grid("BigGrille0", StageWorld.Filled(12, 'g'));
        return world.Start();
    }

    [Fact]
    public void NewGameRegistersTheStageAndHeroAndGeneratesStageZeroUnderTheOrigin()
    {
        var world = NewGame();
        var stage = world.Stage;
        Assert.Same(stage, GlobalVars.Stage);
        Assert.NotNull(GlobalVars.Sprite);
        Assert.Equal(1, GlobalVars.Sprite!.Level);
        Assert.Equal(30, world.Host.Time.TargetFrameRate);
        Assert.Equal(0, GlobalVars.CurrentStage);
        Assert.True(GlobalVars.IsLand);
        Assert.Equal(0, stage.Type);
        Assert.Equal(new[] { "BigGrille0" }, world.Instantiated);
        Assert.Equal((12, 12), (stage.SizeI, stage.SizeJ));
        // The board is placed so that the start cell lies under the hero at the origin.
        var start = stage.GetBoardHolder().Position + StageManager.Iso(stage.StartPos.X, stage.StartPos.Y);
        Assert.True(start.Length() < 1e-4f, start.ToString());
        Assert.Empty(stage.Grids);
        Assert.Equal("Board", stage.GetBoardHolder().Name);
        // The new game is saved at once.
        Assert.True(File.Exists(Path.Combine(GlobalVars.Services.App.DataFolder, "0_Game.dat")));
    }

    [Theory]
    [InlineData(3, 3, false)]
    // Saved on a boss stage: the game goes on just beyond the exit of the stage before it.
    [InlineData(9, 8, true)]
    public void ContinuingASlotEntersItsHighestStage(int maxStage, int entered, bool beyondExit)
    {
        var world = new StageWorld();
        world.AllPieces(StageWorld.Filled(12, 'g'));
        GlobalVars.Slot = 1;
        GlobalVars.MaxStage = maxStage;
        GlobalVars.SaveGameDatas();
        GlobalVars.MaxStage = 0;
        GlobalVars.Load = true;
        var stage = world.Start().Stage;
        Assert.Equal(maxStage, GlobalVars.MaxStage);
        Assert.Equal(entered, GlobalVars.CurrentStage);
        Assert.False(GlobalVars.IsBoss);
        var cell = beyondExit ? stage.EndPos + new Vector2(0, 2) : stage.StartPos;
        var at = stage.GetBoardHolder().Position + StageManager.Iso(cell.X, cell.Y);
        Assert.True(at.Length() < 1e-4f, at.ToString());
    }

    [Fact]
    public void SpriteRowsFillFromSheetsSkippingThePictureAndStopAtAShortfall()
    {
        var world = new StageWorld(before: r =>
        {
            var t = new Texture(4, 1, "Short");
            var sprites = Enumerable.Range(0, 3).Select(k => new SpriteAsset(t, new RectInt(k, 0, 1, 1), Vector2.Zero, 100, "s" + k)).ToArray();
            r.RegisterSheet("Decors/Textures/Level0/Columns", () => new SpriteSheet(t, sprites));
        });
        world.Grid("BigGrille0", StageWorld.Filled(6, 'g'));
        var stage = world.Start().Stage;
        Assert.Equal("s0", stage.imgColumns[0, 0]!.Name);
        Assert.Equal("s2", stage.imgColumns[0, 2]!.Name);
        Assert.Null(stage.imgColumns[0, 3]);
        Assert.Equal(24, Enumerable.Range(0, 24).Count(v => stage.imgFloors[0, v] != null));
    }
}
