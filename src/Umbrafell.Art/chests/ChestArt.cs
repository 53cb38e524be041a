using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art.Chests;

/// <summary>
/// The chests of every world: three big (guarded) designs and two small ones, each with its lid opening over
/// <see cref="OpenFrames"/> frames and a last frame that shows it open, gold shining inside. A world's chests share one
/// sheet <see cref="Sheet"/>(world); each design's set <see cref="AnimationsPath"/>(world, design) has the states
/// "Closed" (the first) and "Open" (played once, holding the open lid).
/// </summary>
public static class ChestArt
{
    public const int Designs = 5, BigDesigns = 3, OpenFrames = 8;
    public const string ClosedState = "Closed", OpenState = "Open";

    public static string Sheet(int world) => "Game/Chests/World" + Wrap(world);
    public static string AnimationsPath(int world, int design) => "Animations/Chests/World" + Wrap(world) + "/" + design;

    /// <summary>Picture names: frame k of design d's lid.</summary>
    public static string Frames(int design) => "Chest" + design;

    public static bool IsBig(int design) => design < BigDesigns;

    private static int Wrap(int world) => ((world % 5) + 5) % 5;

    public static void Register(Resources resources)
    {
        for (int w = 0; w < 5; w++)
        {
            int world = w;
            ArtRegistry.Sheet(resources, Sheet(world), b => Draw(b, world));
            for (int d = 0; d < Designs; d++)
                ArtRegistry.Animations(resources, AnimationsPath(world, d), Sheet(world),
                    new ClipSpec(ClosedState, Frames(d) + "Shut", 1f),
                    new ClipSpec(OpenState, Frames(d), 16f, loop: false));
        }
    }

    internal static void Draw(SheetBuilder b, int world)
    {
        var look = ChestLook.Of(world);
        for (int d = 0; d < Designs; d++)
        {
            int design = d;
            var shape = ChestShape.Of(design);
            b.Add(SheetBuilder.FrameName(Frames(d) + "Shut", 0), shape.PictureWidth, shape.PictureHeight, shape.Pivot,
                c => ChestPainter.Paint(c, look, shape, design, 0));
            b.AddFrames(Frames(d), OpenFrames, shape.PictureWidth, shape.PictureHeight, shape.Pivot,
                (c, f) => ChestPainter.Paint(c, look, shape, design, Motion.Ease(Motion.Progress(f, OpenFrames))));
        }
    }
}

/// <summary>A world's chest materials: the wood or stone of the body, the metal of its bands, the glow of its runes.</summary>
internal sealed record ChestLook(Material Body, Material Bands, SKColor Rune, SKColor Inside, bool Stone)
{
    public static ChestLook Of(int world) => world switch
    {
        1 => new(Material.From("#9a6a3a"), Material.Gold, ArtColors.Hex("#3fc7e0"), ArtColors.Hex("#2a1a0e"), false),
        2 => new(Material.From("#5d5a52"), Material.From("#8a7a4a"), ArtColors.Hex("#9be86a"), ArtColors.Hex("#1a1c16"), true),
        3 => new(Material.From("#5e6f86"), Material.From("#c9d9e6"), ArtColors.Hex("#8fe8ff"), ArtColors.Hex("#141a24"), false),
        4 => new(Material.From("#2e2427"), Material.From("#6a4a3a"), ArtColors.Hex("#ff6a1a"), ArtColors.Hex("#200606"), true),
        _ => new(Material.From("#7a5332"), Material.Steel, ArtColors.Hex("#e8d35a"), ArtColors.Hex("#1f140b"), false),
    };
}

/// <summary>A chest's proportions in cell units (depth front to back, length along its side, height), and its picture.</summary>
internal readonly record struct ChestShape(float Depth, float Length, float Height, float LidHeight)
{
    public static ChestShape Of(int design) => design switch
    {
        0 => new(0.34f, 0.62f, 0.19f, 0.10f),
        1 => new(0.36f, 0.66f, 0.17f, 0.12f),
        2 => new(0.34f, 0.58f, 0.21f, 0.08f),
        3 => new(0.26f, 0.44f, 0.13f, 0.07f),
        _ => new(0.28f, 0.40f, 0.15f, 0.07f),
    };

    public float PictureWidth => 0.64f * (Depth + Length) + 0.22f;
    public float PictureHeight => 0.48f * (Depth + Length) + Height + LidHeight + Depth + 0.2f;
    // The base's centre sits on the pivot, which is as far above the picture's bottom as the body's front corner reaches down.
    public System.Numerics.Vector2 Pivot => new(0.5f, (0.24f * (Depth + Length) + 0.08f) / PictureHeight);
}
