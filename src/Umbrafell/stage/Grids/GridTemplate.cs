using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Stage.Grids;

/// <summary>
/// One grid template: a block of cells, cell (i, j) with i along the picture's x (left to right) and j along
/// its y (bottom to top). A cell is 0.2 world units square (20 x 20 pixels at 100 pixels per unit, as a review picture
/// shows it); the game's picture holds one pixel per cell (5 pixels per unit), pivot at the bottom-left corner, since
/// the map reader only looks at cell centres: twenty times fewer pixels each way, the same world size.
/// </summary>
public sealed class GridTemplate : ITemplateCells
{
    public const int CellPixels = 20;
    public const float PixelsPerUnit = 100f;

    private readonly char[,] _symbols;
    private readonly TemplateColor[,] _colours;

    internal GridTemplate(string name, string source, char[,] symbols, TemplateColor[,] colours)
    {
        Name = name;
        Source = source;
        _symbols = symbols;
        _colours = colours;
    }

    public string Name { get; }

    /// <summary>The source file the template was read from.</summary>
    public string Source { get; }

    /// <summary>Cells along i.</summary>
    public int Width => _colours.GetLength(0);

    /// <summary>Cells along j.</summary>
    public int Height => _colours.GetLength(1);

    public bool Contains(int i, int j) => (uint)i < (uint)Width && (uint)j < (uint)Height;

    /// <summary>The colour of cell (i, j); black outside the template.</summary>
    public TemplateColor this[int i, int j] => Contains(i, j) ? _colours[i, j] : TemplateColor.Black;

    /// <summary>The source character of cell (i, j); '\0' outside the template.</summary>
    public char SymbolAt(int i, int j) => Contains(i, j) ? _symbols[i, j] : '\0';

    /// <summary>The cells written with <paramref name="symbol"/>, in order of i and then j.</summary>
    public List<(int I, int J)> CellsOf(char symbol)
    {
        var cells = new List<(int, int)>();
        for (int i = 0; i < Width; i++)
            for (int j = 0; j < Height; j++)
                if (_symbols[i, j] == symbol) cells.Add((i, j));
        return cells;
    }

    /// <summary>
    /// The template picture, <paramref name="cellPixels"/> pixels per cell each way; void cells stay transparent,
    /// which the map reader takes as black.
    /// </summary>
    public Texture ToTexture(int cellPixels = CellPixels)
    {
        var texture = new Texture(Width * cellPixels, Height * cellPixels, Name);
        Span<Color32> pixels = texture.Pixels;
        int stride = texture.Width;
        for (int j = 0; j < Height; j++)
        {
            for (int i = 0; i < Width; i++)
            {
                TemplateColor c = _colours[i, j];
                if (c == TemplateColor.Black) continue;
                Color32 p = c.ToColor32();
                for (int y = 0; y < cellPixels; y++)
                    pixels.Slice((j * cellPixels + y) * stride + i * cellPixels, cellPixels).Fill(p);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The game's picture (one pixel per cell) as a sprite placed by its bottom-left corner.</summary>
    public SpriteAsset ToSprite() => SpriteAsset.Whole(ToTexture(1), Vector2.Zero, PixelsPerUnit / CellPixels);
}
