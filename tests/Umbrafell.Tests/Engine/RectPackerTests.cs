/*
 * Checks how rectangles are packed into a page and how pictures are spread over several pages. The
 * packer tests place rectangles, verify that they stay on the page and apart, then free some and
 * expect the space back. The page plan test follows one sequence of placements in which each
 * result depends on what was placed before, so the order of its calls matters.
 */
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public class RectPackerTests
{
    /// <summary>
    /// Rectangles that only touch do not overlap: one at X 0 with width 256 and one at X 256 pass.
    /// </summary>
    private static bool Overlap(RectInt a, RectInt b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static void AssertApart(RectPacker p, List<RectInt> placed)
    {
        for (int a = 0; a < placed.Count; a++)
        {
            var r = placed[a];
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= p.Width && r.Y + r.Height <= p.Height, $"{r} leaves the page");
            // Starting at a + 1 checks each pair once and keeps a rectangle from being compared
            // with itself.
            for (int b = a + 1; b < placed.Count; b++) Assert.False(Overlap(r, placed[b]), $"{r} overlaps {placed[b]}");
        }
    }

    [Fact]
    public void SheetSizedPicturesFillAPageDenselyWithoutOverlapping()
    {
        // Sizes like the game's sheets and pictures (seeded), offered until the page is full.
        var p = new RectPacker(4096, 4096);
        var placed = new List<RectInt>();
        var random = new GameRandom(3);
        for (int k = 0; k < 600; k++)
        {
            int w = random.Range(20, 1400), h = random.Range(20, 900);
            // A refusal is not a failure: a smaller picture offered later may still fit into what
            // is left.
            if (p.TryPlace(w, h, out var r)) placed.Add(r);
        }
        AssertApart(p, placed);
        Assert.True(p.UsedArea > 0.8 * 4096 * 4096, $"only {p.UsedArea / (4096.0 * 4096):P0} of the page is used");
    }

    [Fact]
    public void FreedSpaceIsPlacedAgainAndAnEmptiedPageIsWholeAgain()
    {
        var p = new RectPacker(1024, 1024);
        var placed = new List<RectInt>();
        for (int k = 0; k < 16; k++)
        {
            Assert.True(p.TryPlace(256, 256, out var r));
            placed.Add(r);
        }
        // Sixteen squares of 256 cover 1024 by 1024 exactly, so the page has no room for another.
        Assert.False(p.TryPlace(256, 256, out _));

        // Two neighbours freed: a picture spanning both fits where they were.
        var row = placed.Where(r => r.Y == placed[0].Y).OrderBy(r => r.X).Take(2).ToList();
        // The row list is a copy, which allows removing from the placed list during the loop. Both
        // must go from it, or the wide rectangle would be reported as overlapping them.
        foreach (var r in row) { p.Free(r); placed.Remove(r); }
        Assert.True(p.TryPlace(512, 256, out var wide));
        placed.Add(wide);
        AssertApart(p, placed);

        foreach (var r in placed) p.Free(r);
        Assert.Equal(0, p.UsedArea);
        // A single free rectangle shows that the pieces were merged again; the area alone would
        // also be zero with the page still split up.
        Assert.Equal(new[] { new RectInt(0, 0, 1024, 1024) }, p.FreeRects);
        Assert.False(p.TryPlace(1025, 10, out _));
    }
}

public class PagePlanTests
{
    [Fact]
    public void PicturesShareTheFirstPageThenBigOnesStandAloneAndSmallOnesOpenASmallerPageGivenBackWhenEmpty()
    {
        var plan = new PagePlan();
        Assert.Equal(0, plan.Place(4000, 4000, out var big, out bool opened));
        Assert.True(opened);
        // The returned rectangle is the picture's own area, set in from the page edge by the
        // border.
        Assert.Equal(new RectInt(PagePlan.Border, PagePlan.Border, 4000, 4000), big);
        Assert.Equal(0, plan.Place(60, 60, out _, out opened)); // still room along the edge
        Assert.False(opened);

        // A result of -1 means that no page takes the picture, and it leaves the page count as it
        // was.
        Assert.Equal(-1, plan.Place(900, 900, out _, out _)); // too tall for a later page: a texture of its own
        Assert.Equal(-1, plan.Place(5000, 10, out _, out _)); // wider than any page
        int later = plan.Place(300, 200, out var small, out opened);
        Assert.True(later > 0 && opened);
        Assert.Equal((PagePlan.PageWidth, PagePlan.LaterPageHeight), plan.PageSize(later));
        Assert.Equal(2, plan.PageCount);

        // True means that this emptied the page and the plan gave it up. The first page returns
        // false even when empty.
        Assert.True(plan.Free(later, small));
        Assert.Equal(1, plan.PageCount);
        Assert.False(plan.Free(0, big)); // the first page stays
    }
}
