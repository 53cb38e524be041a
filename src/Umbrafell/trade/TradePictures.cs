using Umbrafell.Art.Trade;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The pictures of the trade sheet on a screen, put on when the screen first opens: the game scene starts without
/// drawing them (the sheet is drawn on a worker meanwhile, so the first opening does not wait for it either).
/// </summary>
public sealed class TradePictures : Component
{
    private List<Action<SpriteSheet>>? _pending = new();

    /// <summary>The pictures of the screen this object belongs to.</summary>
    public static TradePictures Of(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<TradePictures>() is { } pictures) return pictures;
        throw new InvalidOperationException($"{o} belongs to no trade screen.");
    }

    /// <summary>Starts drawing the sheet on a worker thread.</summary>
    public static void Prefetch(Resources resources) => resources.Prefetch(new[] { TradeArt.Sheet });

    public bool IsDressed => _pending == null;

    /// <summary>Runs <paramref name="dress"/> with the sheet when the screen first opens (at once if it has opened).</summary>
    public void Add(Action<SpriteSheet> dress)
    {
        if (_pending != null) _pending.Add(dress);
        else dress(Sheet());
    }

    /// <summary>A renderer's picture.</summary>
    public void Picture(SpriteRenderer renderer, string name) => Add(sheet => renderer.Sprite = Find(sheet, name));

    /// <summary>A 9-sliced panel's picture.</summary>
    public void Panel(UiPanel panel, string name, int border) => Add(sheet => panel.Picture(Find(sheet, name), border));

    /// <summary>A button's icon, fitted to the button once it is there.</summary>
    public void Icon(UiButton button, string name) => Add(sheet =>
    {
        if (button.Icon != null) button.Icon.Sprite = Find(sheet, name);
        button.Rect.Layout();
    });

    /// <summary>Puts every picture on; later calls do nothing.</summary>
    public void Dress()
    {
        if (_pending == null) return;
        var sheet = Sheet();
        var pending = _pending;
        _pending = null;
        foreach (var dress in pending) dress(sheet);
    }

    private SpriteSheet Sheet() => Host.Resources.Load<SpriteSheet>(TradeArt.Sheet);

    private static SpriteAsset Find(SpriteSheet sheet, string name) =>
        sheet.Find(name) ?? throw new KeyNotFoundException($"The trade sheet has no picture \"{name}\".");
}
