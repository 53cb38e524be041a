using SkiaSharp;
using Umbrafell.Engine;
using Umbrafell.Stage.Grids;

namespace Umbrafell.Tests.Grids;

/// <summary>
/// Draws every template, a few laid-out dungeons and each land map to PNG files under the test output
/// folder ("test-output/grids"), so that a designer can look at them. Cells the walls, buildings and
/// decorations block are drawn darker; void is dark grey.
/// </summary>
public class GridRenderTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "test-output", "grids");

    private static void Save(string file, ITemplateCells cells, int[,]? map, int cellPixels)
    {
        int w = cells.Width * cellPixels, h = cells.Height * cellPixels;
        var pixels = new SKColor[w * h];
        for (int i = 0; i < cells.Width; i++)
        {
            for (int j = 0; j < cells.Height; j++)
            {
                TemplateColor c = cells[i, j];
                Color32 p = c == TemplateColor.Black ? new Color32(28, 28, 36, 255) : c.ToColor32();
                if (map != null && c != TemplateColor.Black && map[i, j] == 0) p = new Color32((byte)(p.R / 3), (byte)(p.G / 3), (byte)(p.B / 3), 255);
                for (int y = 0; y < cellPixels; y++)
                    for (int x = 0; x < cellPixels; x++)
                    {
                        bool edge = x == 0 || y == cellPixels - 1;
                        var colour = new SKColor((byte)(edge ? p.R * 7 / 8 : p.R), (byte)(edge ? p.G * 7 / 8 : p.G), (byte)(edge ? p.B * 7 / 8 : p.B));
                        // Texture rows grow upwards, PNG rows downwards.
                        pixels[(h - 1 - (j * cellPixels + y)) * w + i * cellPixels + x] = colour;
                    }
            }
        }
        using var bitmap = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul) { Pixels = pixels };
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(Folder, file), data.ToArray());
    }

    [Fact]
    public void Render_templates_layouts_and_lands_for_review()
    {
        Directory.CreateDirectory(Folder);
        GridCatalog catalog = GridCatalog.Default;
        foreach (string name in catalog.Names)
        {
            GridTemplate t = catalog.Get(name)!;
            // The picture itself, as the game builds it, shrunk to 10 pixels a cell.
            Texture texture = t.ToTexture();
            Assert.Equal(t.Width * GridTemplate.CellPixels, texture.Width);
            Save(name + ".png", t, null, t.Width > 20 ? 10 : 20);
        }
        var random = new GameRandom(2024);
        for (int g = 0; g < GridLayouts.Layouts.Length; g++)
        {
            for (int n = 0; n < 2; n++)
            {
                var pieces = new GridTemplate?[3, 3];
                for (int k = 0; k < 9; k++)
                    pieces[k / 3, k % 3] = catalog.Get(GridLayouts.PieceName(GridLayouts.Layouts[g][k], random.Range(1, 7)));
                var layout = new PieceLayout(pieces);
                Save($"layout{g}-{n}.png", layout, WalkMap.Build(layout, land: false), 16);
            }
        }
        for (int t = 0; t < GridLayouts.LandTypes; t++)
        {
            GridTemplate land = catalog.Get(GridLayouts.LandName(t))!;
            Save($"walk-{land.Name}.png", land, LandMapTests.FullyBlockedMap(land, t), 14);
        }
        Assert.True(File.Exists(Path.Combine(Folder, "walk-BigGrille0.png")));
    }
}
