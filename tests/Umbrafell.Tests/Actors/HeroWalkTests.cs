/*
 * Checks how the hero walks on a small drawn map: the ramp to full speed, the facing, the exact
 * arrival, and the slide or stop at a wall. Each test gives the hero a Destination, taken as an
 * offset from where it stands, and steps the headless host frame by frame. The hero keeps its
 * place while the board moves under it the opposite way, so progress is read from the board's
 * position. Destination returns to zero when a walk ends, and the loops wait for that. The last
 * test calls the projection helper alone, without a world.
 */
using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Actors;

public class HeroWalkTests : GlobalStateTest
{
    private static readonly string[] Open =
    {
        "..........",
        "..........",
        "..........",
        "..........",
        "....H.....",
        "..........",
        "..........",
        "..........",
        "..........",
        "..........",
    };

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void FromAStopTheHeroRampsUpOverTenFramesAndASlowedHeroCoversHalf(bool slowed, float factor)
    {
        var w = new HeroWorld().Map(Open);
        var hero = w.Hero;
        if (slowed) hero.Slow = 100;
        // Far enough that arrival can't shorten a step: 14 frames cover at most 0.275 on the ramp
        // plus 4 × 0.05, which is 0.475.
        hero.Destination = new Vector3(3, 0, 0);
        var steps = new List<float>();
        for (int k = 0; k < 14; k++)
        {
            var before = w.Board;
            w.Host.Step();
            // A hero going right pushes the board left, so old minus new gives a positive step.
            steps.Add(before.X - w.Board.X);
        }
        // The ramp is linear: 0.005 in the first frame and 0.05 in the tenth, or 0.0025 and 0.025
        // when slowed.
        for (int k = 0; k < 10; k++) Assert.Equal(0.005f * (k + 1) * factor, steps[k], 5);
        for (int k = 10; k < 14; k++) Assert.Equal(0.05f * factor, steps[k], 5);
    }

    /// <summary>
    /// A positive y picks the NW picture; zero or less picks SE. The two are mirrored the opposite
    /// way: going right needs scale -1 for NW but 1 for SE.
    /// </summary>
    [Theory]
    [InlineData(0.37f, 0.21f, "RunningNW", -1)]
    [InlineData(-0.37f, 0.21f, "RunningNW", 1)]
    [InlineData(0.37f, -0.21f, "RunningSE", 1)]
    [InlineData(-0.37f, -0.21f, "RunningSE", -1)]
    [InlineData(0.4f, 0f, "RunningSE", 1)]
    [InlineData(-0.4f, 0f, "RunningSE", -1)]
    public void TheWalkFacesItsWayAndEndsExactlyOnTheGoal(float x, float y, string running, float scale)
    {
        var w = new HeroWorld().Map(Open);
        var start = w.Board;
        w.Hero.Destination = new Vector3(x, y, 0);
        w.Host.Step();
        Assert.Equal(running, w.Hero.Played);
        Assert.Equal(scale, w.Hero.GameObject.LocalScale.X);
        w.WalkOut();
        // Never past the goal: the board has moved by exactly the walk, and the ramp starts again from zero.
        Assert.Equal(start.X - x, w.Board.X, 5);
        Assert.Equal(start.Y - y, w.Board.Y, 5);
        Assert.Equal(Vector3.Zero, w.Hero.Destination);
        Assert.Equal(0, w.Hero.Acceleration);
        // The stop picture is read one frame after arrival, and it keeps the facing of the walk.
        w.Host.Step();
        Assert.Equal(y > 0 ? "StopNW" : "StopSE", w.Hero.Played);
    }

    [Fact]
    public void WalkingDiagonallyIntoAWallSlidesAlongIt()
    {
        // Row 3 is a wall; the goal lies beyond it, three rows up and three columns on.
        var w = new HeroWorld().Map(
            "..........",
            "..........",
            "..........",
            "##########",
            "..H.......",
            "..........");
        var goal = w.CellWorld(1, 5);
        w.Hero.Destination = goal;
        var cells = new HashSet<(int, int)>();
        // The cap of 300 frames turns a hero that gets stuck into a failed assertion instead of an
        // endless loop.
        for (int k = 0; k < 300 && w.Hero.Destination != Vector3.Zero; k++)
        {
            w.Host.Step();
            cells.Add(w.HeroCell);
        }
        // Item1 is the row: with row 3 blocked, a hero that slides correctly stays in row 4 in
        // each frame.
        Assert.All(cells, c => Assert.Equal(4, c.Item1));
        // It slid along the wall up to the goal's column and stopped there, pressed against the wall.
        Assert.Equal((4, 5), w.HeroCell);
        Assert.Equal(Vector3.Zero, w.Hero.Destination);
    }

    [Fact]
    public void WalkingStraightAtABlockedGoalStopsAtTheWall()
    {
        var w = new HeroWorld().Map(
            "..........",
            "..#.......",
            "..........",
            "..........",
            "..H.......");
        // Straight along the i axis towards the blocked cell (1, 2).
        w.Hero.Destination = w.CellWorld(1, 2);
        int frames = 0;
        while (w.Hero.Destination != Vector3.Zero && frames++ < 300)
        {
            w.Host.Step();
            // Zero marks a blocked cell, and checking it in each frame also catches a hero that
            // enters the wall and comes back out.
            Assert.NotEqual(0, w.Stage.GetMapValue(w.HeroCell.I, w.HeroCell.J));
        }
        Assert.Equal((2, 2), w.HeroCell);
        Assert.Equal(0, w.Hero.Acceleration);
    }

    public static TheoryData<Vector3, float, float> Walks => new()
    {
        // a steps along the up axis (0.64, 0.48), b along the down axis (0.64, −0.48).
        { new Vector3(0.64f * 2 + 0.64f * 3, 0.48f * 2 - 0.48f * 3, 0), 2, 3 },
        { new Vector3(0.64f * -1 + 0.64f * 0.5f, 0.48f * -1 - 0.48f * 0.5f, 0), -1, 0.5f },
        { new Vector3(0.64f, 0.48f, 0), 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void ProjectionSplitsAWalkIntoItsTwoGridAxes(Vector3 walk, float up, float down)
    {
        var upAxis = new Vector3(0.64f, 0.48f, 0);
        var downAxis = new Vector3(0.64f, -0.48f, 0);
        // The second argument is the direction the rest of the walk takes. The axes aren't
        // perpendicular (0.64² - 0.48² = 0.1792), so a plain dot-product projection would fail: a
        // walk of one up step would show a 0.28 share along the down axis instead of 0.
        var alongDown = PlayerManager.Projection(walk, downAxis, upAxis);
        var alongUp = PlayerManager.Projection(walk, upAxis, downAxis);
        Assert.True(Vector3.Distance(downAxis * down, alongDown) < 1e-5f, $"{alongDown}");
        Assert.True(Vector3.Distance(upAxis * up, alongUp) < 1e-5f, $"{alongUp}");
        Assert.True(Vector3.Distance(walk, alongDown + alongUp) < 1e-5f);
    }
}
