using System.Numerics;

namespace Umbrafell.Engine;

/// <summary>
/// A label that fits its text into its object's <see cref="UiRect"/> (see <see cref="TextFit"/>): shrunk rather than
/// overflowing, wrapped where <see cref="Wrap"/> allows it. The text is drawn by a <see cref="TextLabel"/> on a child
/// object ("Text"), placed at the box's left edge, centre or right edge by <see cref="Alignment"/>. It fits again only
/// when the text, the box, the nominal size or the drawn scale changed, so a steady frame costs nothing.
/// </summary>
public sealed class TextBox : Component
{
    private UiRect? _rect;
    private TextLabel? _label;
    private string _text = "";
    private float _size = 0.2f;
    private bool _wrap, _bold;
    private TextAlign _alignment = TextAlign.Center;
    private bool _fitted;
    private string _fitText = "";
    private Vector2 _fitBox;
    private float _fitScale, _fitSize;
    private bool _fitWrap, _fitBold;
    private TextAlign _fitAlignment;

    public string Text { get => _text; set { value ??= ""; if (value == _text) return; _text = value; Refit(); } }
    /// <summary>The nominal line height in local units; the fit may shrink it to 75 %.</summary>
    public float FontSize { get => _size; set { if (value == _size) return; _size = value; Refit(); } }
    public bool Wrap { get => _wrap; set { if (value == _wrap) return; _wrap = value; Refit(); } }
    public bool Bold { get => _bold; set { if (value == _bold) return; _bold = value; Refit(); } }
    public TextAlign Alignment { get => _alignment; set { if (value == _alignment) return; _alignment = value; Refit(); } }

    /// <summary>The drawing label (colour, sorting layer and order are set on it).</summary>
    public TextLabel Label => _label ?? throw new InvalidOperationException("The text box is not awake yet.");
    public UiRect Rect => _rect ?? throw new InvalidOperationException("The text box is not awake yet.");

    /// <summary>How the current text was fitted.</summary>
    public FittedText Fitted { get; private set; }

    protected internal override void Awake()
    {
        _rect = GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();
        _label = Scene.CreateObject("Text", GameObject).AddComponent<TextLabel>();
        _label.SortingLayerName = "GUI";
        _rect.LaidOut += Refit;
        Refit();
    }

    /// <summary>Fits the text again even though nothing it depends on changed (the measurer itself was replaced).</summary>
    public void Invalidate()
    {
        _fitted = false;
        Refit();
    }

    /// <summary>Fits the text again if anything it depends on changed.</summary>
    public void Refit()
    {
        if (_label == null || _rect == null) return;
        var box = _rect.LaidOutSize;
        float scale = MathF.Abs(_label.GameObject.LossyScale.Y);
        if (_fitted && _fitText == _text && _fitBox == box && _fitScale == scale && _fitSize == _size && _fitWrap == _wrap
            && _fitBold == _bold && _fitAlignment == _alignment) return;
        _fitted = true;
        _fitText = _text;
        _fitBox = box;
        _fitScale = scale;
        _fitSize = _size;
        _fitWrap = _wrap;
        _fitBold = _bold;
        _fitAlignment = _alignment;
        Fitted = TextFit.Fit(Host.TextMeasurer, _text, box, _size, _wrap, scale, _bold);
        _label.Text = Fitted.Text;
        _label.FontSize = Fitted.FontSize;
        _label.Bold = _bold;
        _label.Alignment = _alignment;
        float x = _alignment switch { TextAlign.Left => -box.X / 2, TextAlign.Right => box.X / 2, _ => 0 };
        _label.GameObject.LocalPosition = new Vector3(x, 0, 0);
    }

    protected internal override void OnDestroy()
    {
        if (_rect != null) _rect.LaidOut -= Refit;
    }
}
