/*
 * Checks how text grids become cells, pictures and a catalogue. Template feeds rows to
 * GridSourceReader under the default legend and hands back the one result; the layout and picture
 * tests here build on it, and so do the wall rule tests. The colour test calls
 * TemplateColors.Classify directly, and the fault test gives GridCatalog.Load a small legend of
 * its own, so that unknown colours and letters can be provoked.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Stage.Grids;

namespace Umbrafell.Tests.Grids;

public class GridSourceTests
{
    /// <summary>
    /// Puts the rows under a [T] heading. A reading error, or any number of templates but one,
    /// fails the calling test here, before a mistyped fixture can look like a wrong result.
    /// </summary>
    internal static GridTemplate Template(params string[] rows)
    {
        var templates = new List<GridTemplate>();
        var errors = new List<string>();
        GridSourceReader.Read("fixture", "[T]\n" + string.Join("\n", rows), GridCatalog.Default.Legend, templates, errors);
        Assert.Empty(errors);
        return Assert.Single(templates);
    }

    [Fact]
    public void The_first_text_row_is_the_top_of_the_picture_and_columns_run_left_to_right()
    {
        GridTemplate t = Template(
            "e.o",
            "#=B");
        // Rows count from the bottom: "e.o" lands at j = 1 and "#=B" at j = 0.
        Assert.Equal((3, 2), (t.Width, t.Height));
        Assert.Equal(TemplateColor.Yellow, t[0, 1]);
        Assert.Equal(TemplateColor.Green, t[1, 1]);
        Assert.Equal(TemplateColor.Blue, t[2, 1]);
        Assert.Equal(TemplateColor.Black, t[0, 0]);
        Assert.Equal(TemplateColor.White, t[1, 0]);
        Assert.Equal(TemplateColor.Cyan, t[2, 0]);
        // Column 3 and row -1 lie outside the picture and read as void instead of throwing.
        Assert.Equal(TemplateColor.Black, t[3, 0]);
        Assert.Equal(TemplateColor.Black, t[0, -1]);
    }

    [Fact]
    public void The_game_picture_has_one_pixel_a_cell_and_the_review_picture_twenty_both_with_void_left_transparent()
    {
        GridTemplate t = Template(
            "x.",
            "#K");
        SpriteAsset sprite = t.ToSprite();
        Texture texture = sprite.Texture;
        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.Equal(Vector2.Zero, sprite.Pivot);
        // Two cells of one pixel each at 5 pixels a unit give 2 / 5 = 0.4 units.
        Assert.Equal(5f, sprite.PixelsPerUnit);
        Assert.Equal(new Vector2(0.4f, 0.4f), sprite.Size); // a cell stays 0.2 units square
        Texture review = t.ToTexture();
        Assert.Equal((40, 40), (review.Width, review.Height));
        for (int i = 0; i < 2; i++)
            for (int j = 0; j < 2; j++)
            {
                Assert.Equal(t[i, j], TemplateColors.Classify(texture.GetPixel(i, j)));
                // The larger picture is sampled at a cell's middle and in a corner; for cell (1,
                // 0) these are pixels (30, 10) and (39, 0).
                Assert.Equal(t[i, j], TemplateColors.Classify(review.GetPixel(20 * i + 10, 20 * j + 10)));
                Assert.Equal(t[i, j], TemplateColors.Classify(review.GetPixel(20 * i + 19, 20 * j)));
            }
        Assert.Equal(0, texture.GetPixel(0, 0).A);
        Assert.Equal(TemplateColor.Green, TemplateColors.Classify(texture.GetPixel(1, 0)));
    }

    /// <summary>
    /// Alpha 0 is void whatever the other channels hold. Green at 0.996 comes to about 254 of 255
    /// and is already Other.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f, TemplateColor.Green)]
    [InlineData(0f, 0.996f, 0f, 1f, TemplateColor.Other)]
    [InlineData(1f, 1f, 0f, 0.99f, TemplateColor.Other)]
    [InlineData(0.3f, 0.2f, 0.1f, 0f, TemplateColor.Black)]
    [InlineData(0f, 0f, 0f, 1f, TemplateColor.Black)]
    [InlineData(0f, 1f, 1f, 1f, TemplateColor.Cyan)]
    public void Only_exact_template_colours_count(float r, float g, float b, float a, TemplateColor expected) =>
        Assert.Equal(expected, TemplateColors.Classify(new Color(r, g, b, a)));

    [Fact]
    public void A_faulty_template_is_reported_and_left_out_while_the_others_load()
    {
        const string legend = "# black void\n. green floor\n? purple nonsense\n";
        GridCatalog catalog = GridCatalog.Load(legend, new[]
        {
            ("a.grid", "rogue row\n[Good]\n#.\n.#\n[Ragged]\n#..\n.#\n[Unknown]\n#e\n.#\n"),
            ("b.grid", "[Good]\n..\n..\n[Empty]\n"),
        });
        Assert.Equal(new[] { "Good" }, catalog.Names);
        // The name comes up again in b.grid, but the template read first keeps it.
        Assert.Equal("a.grid", catalog.Get("Good")!.Source);
        string[] expected =
        {
            "unknown colour \"purple\"", "a.grid:1: a row before any", "\"Ragged\" row 2 has 2 cells",
            "\"Unknown\" row 1 uses 'e'", "\"Empty\" has no rows", "\"Good\" is also in a.grid",
        };
        foreach (string fragment in expected) Assert.Contains(catalog.Errors, e => e.Contains(fragment));
        // Equal counts mean that no fault is reported twice and no other error slips in.
        Assert.Equal(expected.Length, catalog.Errors.Count);
    }
}
