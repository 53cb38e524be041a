using System.Numerics;

namespace Umbrafell.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>Measures text; the desktop host measures with its real font, the headless host with fixed metrics.</summary>
public interface ITextMeasurer
{
    /// <summary>Size in world units of <paramref name="text"/> drawn with a line height of <paramref name="size"/> world units.</summary>
    Vector2 Measure(string text, float size, bool bold);
}

/// <summary>Average proportional metrics, so layouts computed without a font are close to the real ones.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float size, bool bold)
    {
        float widest = 0, line = 0;
        int lines = 1;
        foreach (char ch in text)
        {
            if (ch == '\n') { widest = MathF.Max(widest, line); line = 0; lines++; continue; }
            if (ch == '\r') continue;
            line += Advance(ch) * size * (bold ? 1.06f : 1f);
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest, lines * size * LineSpacing);
    }

    public const float LineSpacing = 1.17f;

    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'j' or '!' or '.' or ',' or ':' or ';' or '\'' or '|' => 0.28f,
        'm' or 'w' or 'M' or 'W' or 'Ш' or 'Щ' or 'Ж' or 'ш' or 'щ' or 'ж' or 'Ю' or 'ю' => 0.85f,
        >= 'A' and <= 'Z' => 0.68f,
        >= '0' and <= '9' => 0.64f,
        >= 'А' and <= 'Я' => 0.68f,
        _ => 0.56f,
    };
}

/// <summary>A line (or lines) of text drawn at its object's position, anchored by <see cref="Alignment"/> and its vertical centre.</summary>
public sealed class TextLabel : Renderer
{
    private string _text = "";
    private Vector2 _measured;
    private bool _measureDirty = true;
    private float _size = 0.2f;
    private bool _bold;

    public string Text
    {
        get => _text;
        set { if (!ReferenceEquals(value, _text) && value != _text) { _text = value ?? ""; _measureDirty = true; } }
    }

    /// <summary>Line height in world units.</summary>
    public float FontSize
    {
        get => _size;
        set { if (value != _size) { _size = value; _measureDirty = true; } }
    }

    public bool Bold
    {
        get => _bold;
        set { if (value != _bold) { _bold = value; _measureDirty = true; } }
    }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Draws a dark 1-pixel shadow under the text so it reads on any background.</summary>
    public bool Shadow { get; set; } = true;

    public override bool HasContent => _text.Length > 0 && Color.A > 0f;

    /// <summary>The drawn size in local units (before the object's scale).</summary>
    public Vector2 MeasuredSize
    {
        get
        {
            if (_measureDirty) { _measured = Host.TextMeasurer.Measure(_text, _size, _bold); _measureDirty = false; }
            return _measured;
        }
    }

    internal void InvalidateMeasure() => _measureDirty = true;

    public void LocalRect(out Vector2 min, out Vector2 max)
    {
        var s = MeasuredSize;
        float left = Alignment switch { TextAlign.Left => 0, TextAlign.Right => -s.X, _ => -s.X / 2 };
        min = new Vector2(left, -s.Y / 2);
        max = new Vector2(left + s.X, s.Y / 2);
    }

    public override Bounds Bounds
    {
        get
        {
            LocalRect(out var min, out var max);
            return Bounds.Transform(min, max, GameObject.WorldMatrix);
        }
    }
}
