/*
 * Checks the built-in grid templates against the constants the stage code relies on. Names made
 * from stems, variants and fixed lists are looked up in the shared catalog, then sizes, edge
 * openings, colours and marked cells are compared with those constants. Cells are addressed as
 * column then row, with row 0 at the bottom. Pieces can be joined in different layouts because
 * their openings share the same cells, so an edited template that breaks that rule is caught here
 * by name.
 */
using Umbrafell.Stage.Grids;

namespace Umbrafell.Tests.Grids;

public class GridCatalogTests
{
    private static readonly GridCatalog Catalog = GridCatalog.Default;

    /// <summary>The edges a piece opens on, from its name: "Tourne BD" opens at the bottom and on the right.</summary>
    private static string Openings(string name)
    {
        // A Null piece is closed on all sides, and the crossings and "Boss X" are open on all
        // four, so their names carry no edge letters to read.
        if (name.StartsWith("Null", StringComparison.Ordinal)) return "";
        if (name.StartsWith("Croisement", StringComparison.Ordinal) || name == "Boss X") return "HBDG";
        // Takes the second word and strips the variant number: "Tourne BD3" gives "BD3", then
        // "BD".
        return name.Split(' ')[1].TrimEnd('0', '1', '2', '3', '4', '5', '6');
    }

    /// <summary>
    /// Combines every stem with every variant number, then adds the boss pieces, which have no
    /// variants.
    /// </summary>
    public static IEnumerable<object[]> PieceNames() =>
        GridLayouts.PieceStems.SelectMany(s => Enumerable.Range(1, GridLayouts.Variants).Select(v => GridLayouts.PieceName(s, v)))
            .Concat(GridLayouts.BossPieces).Select(n => new object[] { n });

    [Fact]
    public void Every_template_the_stages_ask_for_is_built_in_without_a_fault()
    {
        Assert.Empty(Catalog.Errors);
        // Sorting both sides makes order irrelevant, while a missing template, an extra one or a
        // repeated name still fails.
        Assert.Equal(GridLayouts.AllTemplateNames().Order(), Catalog.Names.Order());
        Assert.All(Catalog.Sources.Values, s => Assert.Matches(@"^Grilles/[a-z0-9-]+\.grid$", s));
        Assert.All(Catalog.Legend.Entries, e => Assert.NotEqual(TemplateColor.Other, e.Colour));
        foreach (string name in GridLayouts.AllTemplateNames())
        {
            // The expected size depends on the name: the boss stage has its own, land stages use
            // the land size, and what remains is a square piece.
            GridTemplate t = Catalog.Get(name)!;
            (int w, int h) = name switch
            {
                GridLayouts.BossStage => (15, 20),
                _ when name.StartsWith("BigGrille", StringComparison.Ordinal) => (GridLayouts.LandWidth, GridLayouts.LandHeight),
                _ => (GridLayouts.PieceCells, GridLayouts.PieceCells),
            };
            Assert.True((t.Width, t.Height) == (w, h), $"{name} is {t.Width} x {t.Height}");
        }
    }

    // The world art holds building pictures for land stages only: no other template may place a building.
    [Fact]
    public void Only_land_templates_place_buildings()
    {
        foreach (string name in Catalog.Names)
        {
            GridTemplate t = Catalog.Get(name)!;
            // Compares with the exact land names, so a template that merely resembles one gets no
            // exemption.
            bool land = Enumerable.Range(0, GridLayouts.LandTypes).Any(k => GridLayouts.LandName(k) == name);
            bool cyan = Enumerable.Range(0, t.Width).Any(i => Enumerable.Range(0, t.Height).Any(j => t[i, j] == TemplateColor.Cyan));
            if (!land) Assert.False(cyan, name);
        }
    }

    [Theory]
    [MemberData(nameof(PieceNames))]
    public void Pieces_open_only_on_their_named_edges_on_cells_four_to_seven(string name)
    {
        GridTemplate piece = Catalog.Get(name)!;
        string open = Openings(name);
        const int last = GridLayouts.PieceCells - 1;
        for (int k = 0; k <= last; k++)
        {
            bool band = k is >= 4 and <= 7;
            // One k walks the four edges together, as the column for H (top) and B (bottom) and as
            // the row for D (right) and G (left). Corners are visited once per edge they belong
            // to.
            foreach ((char side, int i, int j) in new[] { ('H', k, last), ('B', k, 0), ('D', last, k), ('G', 0, k) })
            {
                // An edge named in the piece must be open along the whole band of cells 4 to 7.
                // Outside the band it must be black even on an open edge, otherwise floor would
                // meet a neighbour's wall.
                bool mustOpen = band && open.Contains(side);
                Assert.True(mustOpen ? piece[i, j].MapCode() == 1 : piece[i, j] == TemplateColor.Black,
                    $"{name}: edge {side} cell {k} is {piece[i, j].Name()}");
            }
        }
    }

    [Fact]
    public void Every_candidate_cell_lies_on_floor_at_cell_seven_one_of_its_piece_in_all_variants()
    {
        for (int g = 0; g < GridLayouts.Layouts.Length; g++)
        {
            foreach ((int i, int j) in GridLayouts.Candidates[g])
            {
                // Removing the piece's offset must leave (7, 1), which is why one fixed cell can
                // be checked in each variant below.
                Assert.Equal(GridLayouts.SpecialCell, (i % GridLayouts.PieceCells, j % GridLayouts.PieceCells));
                // The same place order as the layouts use, 3 * column + row: column 1 and row 2
                // give entry 5.
                string entry = GridLayouts.Layouts[g][3 * (i / GridLayouts.PieceCells) + j / GridLayouts.PieceCells];
                for (int v = 1; v <= GridLayouts.Variants; v++)
                {
                    GridTemplate piece = Catalog.Get(GridLayouts.PieceName(entry, v))!;
                    Assert.Equal(TemplateColor.Green, piece[7, 1]);
                    Assert.Equal('*', piece.SymbolAt(7, 1));
                }
                // The boss version of the same place carries the chest mark on that cell instead
                // of the star.
                Assert.Equal('K', Catalog.Get(GridLayouts.BossPieceName(entry))!.SymbolAt(7, 1));
            }
        }
    }

    [Fact]
    public void The_marks_in_the_sources_sit_where_the_game_puts_its_special_cells()
    {
        // A piece without a star passes, because there is nothing to compare; the rule is that a
        // star may not sit elsewhere.
        foreach (string name in GridLayouts.PieceStems.SelectMany(s => Enumerable.Range(1, 6).Select(v => GridLayouts.PieceName(s, v))))
            Assert.All(Catalog.Get(name)!.CellsOf('*'), c => Assert.Equal(GridLayouts.SpecialCell, c));
        foreach (string name in GridLayouts.BossPieces)
        {
            GridTemplate boss = Catalog.Get(name)!;
            // Comparing with a one-element array also requires that the mark appears exactly once.
            Assert.Equal(new[] { GridLayouts.SpecialCell }, boss.CellsOf('K'));
            Assert.Equal(new[] { GridLayouts.BossCell }, boss.CellsOf('M'));
        }
        GridTemplate bossStage = Catalog.Get(GridLayouts.BossStage)!;
        Assert.Equal(new[] { GridLayouts.BossStart }, bossStage.CellsOf('S'));
        Assert.Equal(new[] { GridLayouts.BossStageBoss }, bossStage.CellsOf('M'));
        Assert.Equal(new[] { GridLayouts.BossStageChest }, bossStage.CellsOf('K'));
        for (int t = 0; t < GridLayouts.LandTypes; t++)
        {
            GridTemplate land = Catalog.Get(GridLayouts.LandName(t))!;
            Assert.Equal(new[] { GridLayouts.LandStart }, land.CellsOf('S'));
            Assert.Equal(new[] { GridLayouts.LandExit }, land.CellsOf('E'));
            // The constants are sorted but the result of CellsOf is not, so CellsOf has to return
            // cells by ascending column, then row.
            Assert.Equal(GridLayouts.LandChests.Order(), land.CellsOf('K'));
            Assert.Equal(GridLayouts.QuestPositions.Order(), land.CellsOf('Q'));
            // The church cell is checked on the first land type alone.
            if (t == 0) Assert.Equal(TemplateColor.Green, land[GridLayouts.ChurchCell.I, GridLayouts.ChurchCell.J]);
        }
    }

    [Fact]
    public void The_six_variants_of_a_piece_differ_in_shape()
    {
        // Null is left out, so its variants may look alike.
        foreach (string stem in GridLayouts.PieceStems.Where(s => s != "Null"))
        {
            GridTemplate[] v = Enumerable.Range(1, GridLayouts.Variants).Select(n => Catalog.Get(GridLayouts.PieceName(stem, n))!).ToArray();
            // Starting b after a compares each pair once: six variants make 15 pairs.
            for (int a = 0; a < v.Length; a++)
                for (int b = a + 1; b < v.Length; b++)
                {
                    // Counts cells that are black in one variant and not in the other. A change
                    // between two floor colours does not count, so recolouring a copy cannot reach
                    // the 12 cells required.
                    int differ = 0;
                    for (int i = 0; i < GridLayouts.PieceCells; i++)
                        for (int j = 0; j < GridLayouts.PieceCells; j++)
                            if ((v[a][i, j] == TemplateColor.Black) != (v[b][i, j] == TemplateColor.Black)) differ++;
                    Assert.True(differ >= 12, $"{v[a].Name} and {v[b].Name} differ in only {differ} cells");
                }
        }
    }
}
