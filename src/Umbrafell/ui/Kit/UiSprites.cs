using System.Runtime.CompilerServices;
using Umbrafell.Art;
using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>The kit's pictures from the shared sheet, and their 9-slice parts cut once per picture.</summary>
public static class UiSprites
{
    private static readonly ConditionalWeakTable<SpriteAsset, SpriteAsset[]> Cuts = new();

    public static SpriteSheet Sheet(Resources resources) => resources.Load<SpriteSheet>(UiArt.Sheet);

    public static SpriteAsset Get(Resources resources, string name) =>
        Sheet(resources).Find(name) ?? throw new KeyNotFoundException($"The interface sheet has no picture \"{name}\".");

    /// <summary>The nine parts of a picture for a <see cref="NineSlice"/>, cut on first use.</summary>
    public static SpriteAsset[] Slices(SpriteAsset sprite, int border) =>
        Cuts.GetValue(sprite, s => NineSlice.Slice(s, border));
}
