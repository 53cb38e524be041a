namespace Umbrafell.Stage.Grids;

/// <summary>Template colours by cell: one template, or pieces laid out side by side. Outside reads black.</summary>
public interface ITemplateCells
{
    int Width { get; }
    int Height { get; }
    TemplateColor this[int i, int j] { get; }
}

/// <summary>Pieces laid out on a grid of 12 x 12-cell places, as a dungeon stage puts them.</summary>
public sealed class PieceLayout : ITemplateCells
{
    private readonly GridTemplate?[,] _pieces;

    public PieceLayout(GridTemplate?[,] pieces) => _pieces = pieces;

    public int Width => _pieces.GetLength(0) * GridLayouts.PieceCells;
    public int Height => _pieces.GetLength(1) * GridLayouts.PieceCells;

    public TemplateColor this[int i, int j]
    {
        get
        {
            if ((uint)i >= (uint)Width || (uint)j >= (uint)Height) return TemplateColor.Black;
            const int n = GridLayouts.PieceCells;
            GridTemplate? piece = _pieces[i / n, j / n];
            return piece == null ? TemplateColor.Black : piece[i % n, j % n];
        }
    }
}
