using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>
/// A framed box of a title and a body that sizes itself to them: the body wraps at <see cref="MaxWidth"/> and the box
/// grows to hold it, never shrinking the text. Tutorial bubbles and hover panels are made of it.
/// </summary>
public sealed class UiTextPanel : Component
{
    private const float Pad = 0.09f, Gap = 0.03f;

    public UiPanel Panel { get; private set; } = null!;
    public TextBox Title { get; private set; } = null!;
    public TextBox Body { get; private set; } = null!;

    /// <summary>The widest the box may grow, in its own units.</summary>
    public float MaxWidth { get; set; } = 2.2f;
    /// <summary>The narrowest the box gets, so a short text still reads as a panel.</summary>
    public float MinWidth { get; set; } = 0.9f;

    internal void Build(UiPanel panel, TextBox title, TextBox body)
    {
        Panel = panel;
        Title = title;
        Body = body;
    }

    /// <summary>Sets the two texts and sizes the box to them (allocates; call when the texts change, not every frame).</summary>
    public void SetTexts(string title, string body)
    {
        var measurer = Host.TextMeasurer;
        float scale = MathF.Abs(GameObject.LossyScale.Y);
        var t = TextFit.Measure(measurer, title, Title.FontSize, scale, bold: true);
        var natural = TextFit.Measure(measurer, body, Body.FontSize, scale);
        float inner = Math.Clamp(MathF.Max(t.X, natural.X) + 0.01f, MinWidth - 2 * Pad, MaxWidth - 2 * Pad);
        string lines = natural.X <= inner ? body : TextFit.Wrap(measurer, body, inner, Body.FontSize, scale);
        var b = TextFit.Measure(measurer, lines, Body.FontSize, scale);
        float width = inner + 2 * Pad, titleH = title.Length > 0 ? t.Y : 0f;
        float height = 2 * Pad + titleH + (title.Length > 0 ? Gap : 0) + b.Y;
        var rect = Panel.Rect;
        rect.Size = new Vector2(width, height);
        Title.Rect.Place(UiRect.Top, UiRect.Top, new Vector2(0, -Pad), new Vector2(inner, titleH + 0.005f));
        Body.Rect.Place(UiRect.Bottom, UiRect.Bottom, new Vector2(0, Pad), new Vector2(inner + 0.005f, b.Y + 0.005f));
        Title.Text = title;
        Body.Text = lines;
    }
}

/// <summary>Placing a panel beside what it describes, inside the view.</summary>
public static class UiPlacement
{
    /// <summary>
    /// Puts a rectangle (anchored at its parent's centre) to the right of <paramref name="target"/> (world bounds), or to its
    /// left when there is no room, at the target's height, then keeps it inside the parent's rectangle less
    /// <paramref name="margin"/>.
    /// </summary>
    public static void Beside(UiRect rect, Bounds target, float margin = 0.05f)
    {
        var parent = rect.GameObject.Parent;
        var area = parent?.GetComponent<UiRect>();
        if (parent == null || area == null) return;
        var min = parent.InverseTransformPoint(target.Min);
        var max = parent.InverseTransformPoint(target.Max);
        var half = rect.LaidOutSize * 0.5f;
        var view = area.InnerSize * 0.5f;
        float x = MathF.Max(min.X, max.X) + margin + half.X;
        if (x + half.X > view.X - margin) x = MathF.Min(min.X, max.X) - margin - half.X;
        x = Clamp(x, view.X - margin - half.X);
        float y = Clamp((min.Y + max.Y) * 0.5f, view.Y - margin - half.Y);
        rect.Place(UiRect.Center, UiRect.Center, new Vector2(x, y), rect.Size);
    }

    // Within ±limit; a panel larger than the area is centred.
    private static float Clamp(float v, float limit) => limit <= 0 ? 0 : Math.Clamp(v, -limit, limit);
}
