using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Art.Items;

/// <summary>
/// Keeps the pick-up hint's bubble around its two labels: the texts arrive after the marker is made and change
/// with the language, so the frame follows their measured size (only when it changes). The bubble grows upwards
/// from <see cref="Bottom"/>, so it never covers the arrow and the item under it.
/// </summary>
public sealed class PickUpHintBubble : Component
{
    public const float Padding = 0.13f, Gap = 0.05f;

    public float Bottom = 0.6f;
    public TextLabel? Title;
    public TextLabel? Info;
    public NineSlice? Frame;

    private Vector2 _fitted = new(-1, -1);

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (Title == null || Info == null || Frame == null) return;
        var t = Title.MeasuredSize;
        var i = Info.MeasuredSize;
        var size = new Vector2(MathF.Max(t.X, i.X) + 2 * Padding, t.Y + i.Y + Gap + 2 * Padding);
        if (size == _fitted) return;
        _fitted = size;
        Frame.Size = size;
        Frame.GameObject.LocalPosition = new Vector3(0, Bottom + size.Y / 2, 0);
        Title.GameObject.LocalPosition = new Vector3(0, Bottom + size.Y - Padding - t.Y / 2, 0);
        Info.GameObject.LocalPosition = new Vector3(0, Bottom + Padding + i.Y / 2, 0);
    }
}
