/*
 * Starts whole games on the headless host and checks the state that the first frame, a resumed
 * save slot, the sprite sheets and the developer keys leave behind. Each test registers its drawn
 * grids on a StageWorld before the stage that needs them is generated, then reads the results from
 * GlobalVars and the StageManager. The hero stays at the world origin while the board is moved, so
 * a test proves where he stands by adding the board's position to the Iso offset of a cell and
 * expecting a length near zero.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Stage;

public class StageStartupTests : GlobalStateTest
{
    private static StageWorld NewGame()
    {
        // The fixture has to be registered before Start, because Start builds the scene and
        // generates stage 0 in its first frame.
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
        // Fixture templates log their name when instantiated, so this also shows that the grid was
        // used exactly once.
        Assert.Equal(new[] { "BigGrille0" }, world.Instantiated);
        Assert.Equal((12, 12), (stage.SizeI, stage.SizeJ));
        // The board is placed so that the start cell lies under the hero at the origin.
        var start = stage.GetBoardHolder().Position + StageManager.Iso(stage.StartPos.X, stage.StartPos.Y);
        Assert.True(start.Length() < 1e-4f, start.ToString());
        Assert.Empty(stage.Grids);
        Assert.Equal("Board", stage.GetBoardHolder().Name);
        // Every scene sound is found; the music plays when music is on.
        Assert.All(new[] { stage.Music, stage.Bow, stage.Electricity, stage.Fireball, stage.Magic, stage.LevelUp, stage.Earthquake }
            .Concat(stage.Punch).Concat(stage.Sword).Concat(stage.Chest), a => Assert.NotNull(a?.Clip));
        Assert.Equal(new[] { stage.Music!.Clip!.Name }, world.Host.SilentAudio.Played);
        // The new game is saved at once.
        Assert.True(File.Exists(Path.Combine(GlobalVars.Services.App.DataFolder, "0_Game.dat")));
    }

    [Theory]
    [InlineData(3, 3, false)]
    // Saved on a boss stage: the game goes on just beyond the exit of the stage before it.
    [InlineData(9, 8, true)]
    public void ContinuingASlotRestoresTheHeroAndBagAndEntersItsHighestStage(int maxStage, int entered, bool beyondExit)
    {
        // A game played in slot 1 up to stage maxStage: the hero grown, rich and hurt, with an axe in the bag.
        string folder = Path.Combine(Path.GetTempPath(), "umbrafell-tests", Guid.NewGuid().ToString("N"));
        // Class and slot are chosen before the scene is built, as they would be when coming from
        // the menus.
        GlobalVars.Classe = "Warrior";
        GlobalVars.Slot = 1;
        var first = new StageWorld(folder: folder);
        first.AllPieces(StageWorld.Filled(12, 'g'));
        first.Start();
        var hero = GlobalVars.Sprite!;
        hero.Level = 7;
        hero.Gold = 1234;
        hero.Life = 123.5f;
        GlobalVars.Inventory!.AddObjectInInventory(5, 2, 3, "Axe");
        // Titles are kept in locals because the Reset below clears the state they are read from.
        string weapon = GlobalVars.Inventory.Right!.Titre;
        string axe = GlobalVars.Inventory.Package[0]!.Titre;
        // The highest stage is written directly instead of being played up to; the save then
        // carries it to the second world.
        GlobalVars.MaxStage = maxStage;
        GlobalVars.SaveGame();

        // The process ends; the player continues slot 1 from the menus.
        GlobalVars.Reset();
        GlobalVars.Slot = 1;
        GlobalVars.Load = true;
        // Only the folder links the two worlds. Fixtures belong to a host's resources, so the new
        // host needs its own set.
        var world = new StageWorld(folder: folder);
        world.AllPieces(StageWorld.Filled(12, 'g'));
        var stage = world.Start().Stage;
        hero = GlobalVars.Sprite!;
        Assert.Equal(maxStage, GlobalVars.MaxStage);
        Assert.Equal(entered, GlobalVars.CurrentStage);
        Assert.False(GlobalVars.IsBoss);
        // For maxStage 9 the game resumes on stage 8, two cells along j past EndPos; for maxStage
        // 3 it resumes on the start cell of stage 3.
        var cell = beyondExit ? stage.EndPos + new Vector2(0, 2) : stage.StartPos;
        var at = stage.GetBoardHolder().Position + StageManager.Iso(cell.X, cell.Y);
        Assert.True(at.Length() < 1e-4f, at.ToString());
        Assert.Equal((7, 1234, 123.5f), (hero.Level, hero.Gold, hero.Life));
        Assert.Equal(weapon, GlobalVars.Inventory!.Right?.Titre);
        Assert.Equal(axe, GlobalVars.Inventory.Package[0]?.Titre);
        Assert.Equal("Axe", GlobalVars.Inventory.Package[0]!.Type);
        Assert.DoesNotContain(world.Log.Lines, l => l.Contains("eror", StringComparison.Ordinal));
    }

    [Fact]
    public void SpriteRowsFillFromSheetsSkippingThePictureAndStopAtAShortfall()
    {
        // The callback runs after the game is configured and before the scene is built, so this
        // three-sprite sheet is in place when the stage reads its columns.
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
        // With s0 to s2 in slots 0 to 2, the fourth slot stays null: a short sheet neither wraps
        // around nor throws.
        Assert.Null(stage.imgColumns[0, 3]);
        Assert.Equal(24, Enumerable.Range(0, 24).Count(v => stage.imgFloors[0, v] != null));
    }

    [Fact]
    public void TheDeveloperKeysStepThroughEveryKindOfStage()
    {
        var world = NewGame();
        // The stage 0 grid is already there from NewGame; the other kinds need their fixtures
        // before the first key press reaches them.
        world.AllPieces(StageWorld.Filled(12, 'g'));
        world.Grid("GrilleBoss", StageWorld.Filled(12, 'g'));
        for (int t = 1; t < 5; t++) world.Grid("BigGrille" + t, StageWorld.Filled(12, 'g'));
        world.Stage.GameObject.AddComponent<StageDevKeys>();
        // One frame passes with the new component in the scene before any key is pressed.
        world.Host.Step();
        var seen = new List<int>();
        for (int k = 0; k < StageDevKeys.Kinds.Length; k++)
        {
            world.Host.PressKey(Umbrafell.Engine.Key.F8);
            seen.Add(GlobalVars.CurrentStage);
            var at = world.Stage.GetBoardHolder().Position + StageManager.Iso(world.Stage.StartPos.X, world.Stage.StartPos.Y);
            Assert.True(at.Length() < 1e-4f);
        }
        // The walk starts on the first kind, so the first press lands on the second and the last
        // press wraps to stage 0. Kinds of 0, a, b would give a, b, 0.
        Assert.Equal(StageDevKeys.Kinds.Skip(1).Append(0), seen);
        // Each kind of stage and each world's level type comes up once.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 10, 11, 12, 13, 14, 20, 21, 22, 23, 24 }, StageDevKeys.Kinds.Select(GlobalVars.GetLevelType).Distinct().Order());
        // From stage 0 the other key steps backwards and wraps to the last kind.
        world.Host.PressKey(Umbrafell.Engine.Key.F7);
        Assert.Equal(StageDevKeys.Kinds[^1], GlobalVars.CurrentStage);
    }
}
