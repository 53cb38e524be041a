/*
 * Checks that stages put together from nine pieces can be walked, whichever piece variants are
 * drawn. Each case composes a layout, builds its walk map and collects problems by searching from
 * the first candidate cell. One test samples ordinary variants and also checks the map's border;
 * the other swaps in a boss piece at each candidate in turn. Seeds depend on the layout number, so
 * a failure can be repeated.
 */
using Umbrafell.Engine;
using Umbrafell.Stage.Grids;

namespace Umbrafell.Tests.Grids;

public class DungeonLayoutTests
{
    private static readonly GridCatalog Catalog = GridCatalog.Default;

    public static TheoryData<int> LayoutNumbers => new() { 0, 1, 2, 3 };

    /// <summary>
    /// Places run column by column: k / 3 is the column and k % 3 the row, so k = 5 lands at [1,
    /// 2]. The default of -1 matches no place, and a boss piece ignores the variant given for its
    /// place.
    /// </summary>
    private static PieceLayout Compose(int grilleNb, int[] variants, int bossPiece = -1)
    {
        var pieces = new GridTemplate?[GridLayouts.Columns, GridLayouts.Columns];
        for (int k = 0; k < 9; k++)
        {
            string entry = GridLayouts.Layouts[grilleNb][k];
            string name = k == bossPiece ? GridLayouts.BossPieceName(entry) : GridLayouts.PieceName(entry, variants[k]);
            pieces[k / 3, k % 3] = Catalog.Get(name) ?? throw new InvalidOperationException("missing template " + name);
        }
        return new PieceLayout(pieces);
    }

    /// <summary>A seeded sample of variant choices plus, for every place, each of its six variants.</summary>
    private static IEnumerable<int[]> VariantChoices(int seed)
    {
        var random = new GameRandom(seed);
        int[] Draw() => Enumerable.Range(0, 9).Select(_ => random.Range(1, GridLayouts.Variants + 1)).ToArray();
        // Trying every combination would take 6^9 = 10,077,696 layouts. This yields 150 random
        // ones, then 9 x 6 with one place fixed, then 6 uniform ones: 210 in all.
        for (int n = 0; n < 150; n++) yield return Draw();
        for (int k = 0; k < 9; k++)
        {
            for (int v = 1; v <= GridLayouts.Variants; v++)
            {
                // Draws the other eight places afresh for each fixed variant, so a pair of
                // neighbours is not tested against one background alone.
                int[] choice = Draw();
                choice[k] = v;
                yield return choice;
            }
        }
        for (int v = 1; v <= GridLayouts.Variants; v++) yield return Enumerable.Repeat(v, 9).ToArray();
    }

    [Theory]
    [MemberData(nameof(LayoutNumbers))]
    public void Every_layout_connects_its_four_candidate_cells_whatever_the_variants(int grilleNb)
    {
        (int, int)[] candidates = GridLayouts.Candidates[grilleNb];
        foreach (int[] variants in VariantChoices(seed: 100 + grilleNb))
        {
            PieceLayout cells = Compose(grilleNb, variants);
            int[,] map = WalkMap.Build(cells, land: false);
            // All targets are searched from candidate 0, so reaching the rest from there shows
            // that the four belong to one connected area.
            var problems = GridChecks.Problems(cells, map, candidates[0], candidates.Select((c, n) => ($"candidate {n}", c)));
            Assert.True(problems.Count == 0, GridChecks.Describe($"layout {grilleNb}, variants {string.Join("", variants)}", problems));
            AssertBorderClosed(cells);
        }
    }

    [Theory]
    [MemberData(nameof(LayoutNumbers))]
    public void A_boss_piece_keeps_its_chest_and_boss_reachable_at_every_candidate(int grilleNb)
    {
        (int I, int J)[] candidates = GridLayouts.Candidates[grilleNb];
        var random = new GameRandom(7 + grilleNb);
        foreach ((int I, int J) chest in candidates)
        {
            // Turns the chest's cell into the place index Compose expects, 3 * column + row: a
            // chest in the third column and lowest row gives 6.
            int bossPiece = 3 * (chest.I / GridLayouts.PieceCells) + chest.J / GridLayouts.PieceCells;
            for (int n = 0; n < 40; n++)
            {
                int[] variants = Enumerable.Range(0, 9).Select(_ => random.Range(1, GridLayouts.Variants + 1)).ToArray();
                PieceLayout cells = Compose(grilleNb, variants, bossPiece);
                int[,] map = WalkMap.Build(cells, land: false);
                // The boss is looked for five cells above the chest; rows count upwards from the
                // bottom.
                var targets = candidates.Select((c, k) => ($"candidate {k}", c)).Append(("boss", (chest.I, chest.J + 5)));
                var problems = GridChecks.Problems(cells, map, candidates[0], targets);
                Assert.True(problems.Count == 0, GridChecks.Describe($"layout {grilleNb}, boss piece {bossPiece}", problems));
            }
        }
    }

    /// <summary>Only the bottom openings of the lowest pieces may touch the map's border: their piece cannot know its row.</summary>
    private static void AssertBorderClosed(ITemplateCells cells)
    {
        for (int i = 0; i < cells.Width; i++)
        {
            for (int j = 0; j < cells.Height; j++)
            {
                bool border = i == 0 || j == 0 || i == cells.Width - 1 || j == cells.Height - 1;
                // The remainder gives the column inside a piece, so the exemption covers columns 4
                // to 7 of each bottom piece and no other border cell.
                bool bottomOpening = j == 0 && i % GridLayouts.PieceCells is >= 4 and <= 7;
                if (border && !bottomOpening) Assert.True(GridChecks.IsVoid(cells, i, j), $"floor on the border at ({i}, {j})");
            }
        }
    }
}
