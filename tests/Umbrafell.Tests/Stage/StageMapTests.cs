/*
 * Checks StageManager's cell arithmetic and map access: conversion between world points and cells,
 * bounded reads and writes, moving the board, shuffling and the minimap picture. Tests that need a
 * map call Stage, which turns letter rows into a started world's opening stage. The hero stays at
 * the world origin while SetPlayerPos moves the board, so a read by world point depends on the
 * last such call.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Stage;

public class StageMapTests : GlobalStateTest
{
    private static StageManager Stage(params string[] rows)
    {
        var world = new StageWorld();
        // Registered before Start, because starting the world already builds its opening stage
        // from this grid.
        world.Grid("BigGrille0", rows);
        return world.Start().Stage;
    }

    /// <summary>
    /// A cell centre lies at x = (i + j) * 0.64, y = (i - j) * 0.48. Going back, (1.92, 0) gives i
    /// = j = 1.5, which rounds to 2, while (0.64, 0) gives 0.5 and rounds to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(0.64f, 0.48f, 1, 0)]
    [InlineData(0.64f, -0.48f, 0, 1)]
    // Exactly halfway between cells: to the even index.
    [InlineData(0.64f, 0f, 0, 0)]
    [InlineData(1.92f, 0f, 2, 2)]
    [InlineData(0.32f, 0.24f, 0, 0)]
    [InlineData(0.96f, 0.72f, 2, 0)]
    [InlineData(-0.64f, 0f, 0, 0)]
    public void WorldPointsMapToTheNearestCellWithHalvesToEven(float x, float y, int i, int j) =>
        Assert.Equal((i, j), StageManager.CellAt(x, y));

    [Fact]
    public void EveryCellCentreMapsBackToItsCell()
    {
        for (int i = 0; i < 50; i++)
            for (int j = 0; j < 50; j++)
            {
                var p = StageManager.Iso(i, j);
                Assert.Equal((i, j), StageManager.CellAt(p.X, p.Y));
            }
    }

    [Fact]
    public void MapReadsOutsideAreBlockedAndWritesOutsideAreIgnored()
    {
        var stage = Stage(StageWorld.Filled(6, 'g'));
        // An inside read of 1 comes first, so the zeros that follow are due to the bounds and not
        // to an empty map.
        Assert.Equal(1, stage.GetMapValue(2, 2));
        Assert.Equal(0, stage.GetMapValue(-1, 0));
        Assert.Equal(0, stage.GetMapValue(stage.SizeI, 0));
        Assert.Equal(0, stage.GetMapValue(0, stage.SizeJ));
        // SetMapValue changes the array in place, so the comparison needs a copy.
        var before = (int[,])stage.Map.Clone();
        stage.SetMapValue(-1, 0, 2);
        stage.SetMapValue(stage.SizeI, 0, 2);
        stage.SetMapValue(0, -1, 2);
        Assert.Equal(before, stage.Map);
        stage.SetMapValue(2, 1, 2);
        Assert.Equal(2, stage.GetMapValue(2, 1));
    }

    [Fact]
    public void SetPlayerPosPutsTheCellUnderTheHeroAndWorldReadsFollowTheBoard()
    {
        var stage = Stage(StageWorld.Filled(6, 'g'));
        // Code 2 sets this cell apart from the green ones around it, which read 1.
        stage.SetMapValue(4, 1, 2);
        stage.SetPlayerPos(new Vector2(4, 1));
        Assert.Equal(2, stage.GetMapValue(Vector3.Zero));
        // One cell towards +i from the hero's cell.
        Assert.Equal(1, stage.GetMapValue(new Vector3(0.64f, 0.48f, 0)));
        stage.SetPlayerPos(new Vector2(2.5f, 0.5f));
        // Fractions of a cell are kept: (2.5, 0.5) has sum 3 and difference 2, and the board moves
        // by the opposite.
        Assert.Equal(new Vector3(-0.64f * 3, -0.48f * 2, 0), stage.GetBoardHolder().Position);
    }

    [Fact]
    public void ShuffleGivesEveryOrderAboutEquallyOften()
    {
        GlobalVars.Services = EngineServices.ForTests(7);
        var counts = new Dictionary<string, int>();
        var list = new[] { 0, 1, 2, 3 };
        for (int k = 0; k < 4800; k++)
        {
            // The list is shuffled in place, each round starting from the order the last one left.
            StageManager.Shuffle(list);
            string key = string.Join("", list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(24, counts.Count);
        // 4800 rounds over 4! = 24 orders average 200 each; the seed is fixed, so the counts
        // repeat from run to run.
        Assert.All(counts.Values, n => Assert.InRange(n, 120, 280));
    }

    [Fact]
    public void MiniMapHasThreePixelsPerCellWithJAcrossAndIUp()
    {
        // 3 cells along i, 2 along j.
        var stage = Stage("yyy", "ggg");
        Assert.Equal((3, 2), (stage.SizeI, stage.SizeJ));
        var mm = stage.GetMiniMap()!;
        Assert.Equal((6, 9), (mm.Width, mm.Height));
        // Cell (2, 1) fills the nine pixels from x = 1 * 3 and y = 2 * 3. They get the colour of
        // kind 3 with alpha 0, written but not yet shown.
        stage.AddMiniMap(2, 1, 3);
        Assert.Equal(3, stage.GetMMAlpha()[2, 1]);
        for (int dx = 0; dx < 3; dx++)
            for (int dy = 0; dy < 3; dy++)
                Assert.Equal(new Color(1f, 0.92f, 0.01f, 0).ToColor32(), mm.GetPixel(3 + dx, 6 + dy));
        // The HUD's first frame has already uncovered the cells around the hero: the floor's colour, shown.
        Assert.Equal((new Color(0.7f, 0.7f, 0.7f).ToColor32(), 11), (mm.GetPixel(0, 0), stage.GetMMAlpha()[0, 0]));
        // Cells just outside either end of i must be ignored without an exception.
        stage.AddMiniMap(3, 0, 4);
        stage.AddMiniMap(-1, 0, 4);
        Assert.Equal(new Vector2(0, 0), stage.MiniMapSprite!.Pivot);
        Assert.Equal(100, stage.MiniMapSprite.PixelsPerUnit);
        Assert.Equal(80f / 9, stage.MiniMapScale, 5);
    }
}
