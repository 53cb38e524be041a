using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>
/// A cell for an item or a skill: the sunken frame, the rarity ring of the item panel's colours behind the icon, and
/// the icon fitted inside. It is a <see cref="UiButton"/> too (hover lights the frame), so a screen's controls track it.
/// </summary>
public sealed class UiSlot : Component
{
    private SpriteRenderer? _ring;
    private SpriteRenderer? _icon;
    private IReadOnlyList<object>? _rings;
    private int _rarity = -1;

    public UiButton Button { get; private set; } = null!;
    public int Rarity => _rarity;
    public SpriteAsset? IconSprite => _icon?.Sprite;

    internal void Build(UiButton button, string layer, int order)
    {
        Button = button;
        _rings = Host.Resources.LoadAll(ItemRingsPath);
        _ring = Scene.CreateObject("Ring", GameObject).AddComponent<SpriteRenderer>();
        _ring.SortingLayerName = layer;
        _ring.SortingOrder = order + 1;
        _icon = Scene.CreateObject("Icon", GameObject).AddComponent<SpriteRenderer>();
        _icon.SortingLayerName = layer;
        _icon.SortingOrder = order + 2;
        button.Rect.LaidOut += Follow;
        Follow();
    }

    /// <summary>The rings' sheet (the same rings items wear on the floor): element rarity + 1.</summary>
    public const string ItemRingsPath = "Equipments/Circles";

    /// <summary>Shows <paramref name="icon"/> on the ring of <paramref name="rarity"/> (0–5; below 0 no ring); null empties the cell.</summary>
    public void Set(SpriteAsset? icon, int rarity)
    {
        _icon!.Sprite = icon;
        _rarity = icon == null ? -1 : rarity;
        _ring!.Sprite = _rarity >= 0 && _rings != null && _rarity + 1 < _rings.Count ? _rings[_rarity + 1] as SpriteAsset : null;
        Follow();
    }

    private void Follow()
    {
        if (_icon == null) return;
        var size = Button.Rect.LaidOutSize;
        float side = MathF.Min(size.X, size.Y);
        if (_icon.Sprite != null) _icon.DrawSize = Fit(_icon.Sprite.Size, side * 0.8f);
        if (_ring!.Sprite != null) _ring.DrawSize = Fit(_ring.Sprite.Size, side * 0.95f);
    }

    private static Vector2 Fit(Vector2 size, float side) => size * (side / MathF.Max(size.X, size.Y));
}
