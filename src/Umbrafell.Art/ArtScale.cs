namespace Umbrafell.Art;

/// <summary>The numbers every drawing shares, so pictures drawn by different hands fit together.</summary>
public static class ArtScale
{
    /// <summary>Pixels drawn per world unit. Sprites carry it as their pixels per unit, so world sizes never depend on it.</summary>
    public const float PixelsPerUnit = 128f;

    /// <summary>A cell's floor diamond, in world units (4:3).</summary>
    public const float CellWidth = 1.28f;
    public const float CellHeight = 0.96f;

    /// <summary>Outline width as a share of the outlined thing's height.</summary>
    public const float OutlineRatio = 1f / 60f;

    /// <summary>Opacity of the soft elliptical ground shadow under actors and items.</summary>
    public const float ShadowOpacity = 0.35f;

    /// <summary>Empty pixels kept between pictures in an atlas so filtering never bleeds a neighbour in.</summary>
    public const int AtlasPadding = 2;

    /// <summary>Largest atlas side; GPUs of the desktop profile all take it.</summary>
    public const int MaxAtlasSize = 4096;
}
