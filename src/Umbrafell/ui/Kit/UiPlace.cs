using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>Where a rectangle goes in its parent: anchor, pivot, offset and size (see <see cref="UiRect"/>).</summary>
public readonly record struct UiPlace(Vector2 Anchor, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    /// <summary>Anchored and pivoted at the same point (a corner at a corner, the centre at the centre).</summary>
    public static UiPlace At(Vector2 anchor, Vector2 offset, Vector2 size) => new(anchor, anchor, offset, size);

    /// <summary>Centred in the parent.</summary>
    public static UiPlace Centered(Vector2 size, Vector2 offset = default) => new(UiRect.Center, UiRect.Center, offset, size);

    public void Apply(UiRect rect) => rect.Place(Anchor, Pivot, Offset, Size);
}
