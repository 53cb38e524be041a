using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// Laying the panel out: its texts stack down from the middle of its top edge, the frame takes their size, and the
// panel goes beside its anchor, pushed back inside the view.
public sealed partial class ObjectInfo
{
    private sealed record Content(string Titre, string Main, string Type, string Speciale, int Price, int Rare, bool TrashBtn, bool Favorite,
        IReadOnlyList<StatChange>? Changes);

    private Content? _content;
    private Vector3 _anchor;

    public const float TitleSize = UiStyle.Body, LineSize = UiStyle.Small, HeaderSize = 0.09f;
    /// <summary>The widest a text may run before it wraps, in the panel's units.</summary>
    public const float MaxTextWidth = 2.6f;
    private const float Top = 0.08f, Bottom = 0.1f, Gap = 0.1f, LineGap = 0.02f, CoinGap = 0.04f;
    public static readonly Color MainColor = new(0.97f, 0.95f, 0.9f), SpecialColor = new(0.93f, 0.86f, 0.68f), PriceColor = new(1f, 0.84f, 0.35f);

    private void Layout()
    {
        var c = _content!;
        var measurer = Host.TextMeasurer;
        float scale = MathF.Abs(GameObject.LossyScale.Y);
        if (scale <= 0) scale = 1;
        Width = 0;
        float y = -Top;

        // The "Equipped" header of the comparison panel heads it.
        if (_hasHeader) y = Row(_header, _header.Text, HeaderSize, y, 0.04f, measurer, scale, bold: true);
        if ((uint)c.Rare < (uint)RarityColors.Length) _title.Label.Color = RarityColors[c.Rare];
        // The rarity in words, in its colour a little dimmed, under the title; a potion has no rarity to name.
        string rarity = PickupTable.IsPotion(c.Type) ? "" : RarityName(c.Rare);
        y = Row(_title, c.Titre, TitleSize, y, rarity.Length > 0 ? 0.03f : Gap, measurer, scale, bold: true);
        _rarity.GameObject.SetActive(rarity.Length > 0);
        if (rarity.Length > 0)
        {
            _rarity.Label.Color = RarityColors[c.Rare] * new Color(0.85f, 0.85f, 0.85f, 1);
            y = Row(_rarity, rarity, HeaderSize, y, Gap, measurer, scale);
        }
        y = Optional(_main, c.Main, y, measurer, scale);
        y = Optional(_special, c.Speciale.TrimEnd('\n'), y, measurer, scale);
        y = Changes(c.Changes, y, measurer, scale);

        // The price, a coin before it.
        string price = NumberFormat.Write(c.Price);
        var p = Measure(price, LineSize, measurer, scale, false);
        float row = p.X + InventoryPictures.CoinSize + CoinGap;
        PlaceBox(_price, price, new Vector2(-row / 2 + InventoryPictures.CoinSize + CoinGap + p.X / 2, y - p.Y / 2), p);
        _coin.LocalPosition = new Vector3(-row / 2 + InventoryPictures.CoinSize / 2, y - p.Y / 2, 0);
        Width = MathF.Max(Width, row) + 0.2f;
        // The star and the bin share the price's row: keep them clear of it.
        if (c.TrashBtn) Width = MathF.Max(Width, row + 0.7f);
        Height = -(y - p.Y) + Bottom;

        if (c.TrashBtn)
        {
            Trash.SetActive(true);
            Trash.LocalPosition = new Vector3(Width * 0.5f - 0.14f, 0.14f - Height, 0);
            SetFavorite(c.Favorite);
        }
        else
        {
            Trash.SetActive(false);
            Star.SetActive(false);
            StarE.SetActive(false);
        }

        var frame = _fond.Rect;
        frame.Size = new Vector2(Width, Height);
        Fond.LocalPosition = new Vector3(0, -Height / 2, 0);
        Place();
    }

    // A label of the stack at its natural size (wrapped at the widest a panel runs), centred; returns the next row's top.
    private float Row(TextBox box, string text, float size, float y, float gap, ITextMeasurer measurer, float scale, bool bold = false)
    {
        if (Measure(text, size, measurer, scale, bold).X > MaxTextWidth) text = TextFit.Wrap(measurer, text, MaxTextWidth, size, scale, bold: bold);
        var m = Measure(text, size, measurer, scale, bold);
        PlaceBox(box, text, new Vector2(0, y - m.Y / 2), m);
        Width = MathF.Max(Width, m.X);
        return y - m.Y - gap;
    }

    private float Optional(TextBox box, string text, float y, ITextMeasurer measurer, float scale)
    {
        box.GameObject.SetActive(text.Length > 0);
        return text.Length > 0 ? Row(box, text, LineSize, y, Gap, measurer, scale) : y;
    }

    // What equipping would change: a heading, then one line per figure in green (better) or red (worse).
    private float Changes(IReadOnlyList<StatChange>? changes, float y, ITextMeasurer measurer, float scale)
    {
        int n = changes?.Count ?? 0;
        _changesTitle.GameObject.SetActive(n > 0);
        while (_changes.Count < n) _changes.Add(NewChangeLine(_changes.Count));
        for (int k = 0; k < _changes.Count; k++) _changes[k].GameObject.SetActive(k < n);
        if (n == 0) return y;
        y = Row(_changesTitle, GlobalVars.SetText(TextIds.IfEquipped), HeaderSize, y, LineGap + 0.01f, measurer, scale, bold: true);
        for (int k = 0; k < n; k++)
        {
            var change = changes![k];
            _changes[k].Label.Color = change.Sign > 0 ? UiStyle.Good : UiStyle.Bad;
            y = Row(_changes[k], change.Text, LineSize, y, k == n - 1 ? Gap : LineGap, measurer, scale, bold: true);
        }
        return y;
    }

    private TextBox NewChangeLine(int k)
    {
        var line = UiKit.Label(GameObject.Find("Changes")!, "Line" + k, UiPlace.Centered(Vector2.One), LineSize, UiStyle.Good,
            _title.Label.SortingLayerName, _title.Label.SortingOrder, bold: true);
        line.GameObject.SetActive(false);
        return line;
    }

    private static Vector2 Measure(string text, float size, ITextMeasurer measurer, float scale, bool bold) =>
        TextFit.Measure(measurer, text, size, scale, bold);

    // The box is the text's own size (a hair more, so measuring never rounds it into a shrink).
    private static void PlaceBox(TextBox box, string text, Vector2 centre, Vector2 size)
    {
        box.Rect.Size = size + new Vector2(0.01f, 0.005f);
        box.GameObject.LocalPosition = new Vector3(centre, 0);
        box.Text = text;
    }

    /// <summary>The rarity's name in the current language; "" outside 0 to 5.</summary>
    public static string RarityName(int rare) => (uint)rare < 6u ? GlobalVars.SetText(TextIds.RarityFirst + rare) : "";

    // Beside the anchor, then inside the view.
    private void Place()
    {
        var cam = Scene.Camera;
        Stage = cam.ViewBounds;
        var lossy = GameObject.LossyScale;
        float w = Width * MathF.Abs(lossy.X), h = Height * MathF.Abs(lossy.Y), u = MathF.Abs(lossy.Y);
        float x, y;
        if (GameObject.Name == EquippedName)
        {
            x = _anchor.X - w / 2 - 0.26f * u;
            y = _anchor.Y;
        }
        else
        {
            x = _anchor.X + w / 2 + 0.1f * u;
            y = _anchor.Y - 0.1f * u;
        }
        if (x - w / 2 < Stage.Min.X) x = Stage.Min.X + w / 2;
        if (y - h < Stage.Min.Y) y = Stage.Min.Y + h;
        if (x + w / 2 > Stage.Max.X) x = Stage.Max.X - w / 2;
        if (y > Stage.Max.Y) y = Stage.Max.Y;
        GameObject.Position = new Vector3(x, y, 0);
    }

    /// <summary>
    /// Builds a panel under <paramref name="parent"/>: the frame, the labels, the coin, the bin and the two stars, and with
    /// <paramref name="header"/> the "Equipped" heading. Texts draw at <paramref name="order"/> + 2, the frame at the order.
    /// </summary>
    public static ObjectInfo Create(GameObject parent, string name, string layer = UiStyle.MenuLayer, int order = 20, bool header = false)
    {
        var scene = parent.Scene;
        var res = scene.Host.Resources;
        var o = scene.CreateObject(name, parent);
        var fond = UiKit.Panel(o, "Fond", UiPlace.Centered(new Vector2(1.2f, 0.6f)), layer, order, UiArt.HoverPanel);
        fond.GameObject.LocalPosition = new Vector3(0, -0.3f, 0);
        int text = order + 2;
        if (header)
        {
            var h = UiKit.Label(scene.CreateObject("Equipped", o), "EquippedTxt", UiPlace.Centered(Vector2.One), HeaderSize, UiStyle.Title, layer, text, bold: true);
            h.Text = GlobalVars.SetText(59);
        }
        UiKit.Label(o, "TitreTxt", UiPlace.Centered(Vector2.One), TitleSize, Color.White, layer, text, bold: true);
        UiKit.Label(o, "RareTxt", UiPlace.Centered(Vector2.One), HeaderSize, UiStyle.Text, layer, text);
        UiKit.Label(o, "MainTxt", UiPlace.Centered(Vector2.One), LineSize, MainColor, layer, text);
        UiKit.Label(o, "SpecialTxt", UiPlace.Centered(Vector2.One), LineSize, SpecialColor, layer, text);
        UiKit.Label(scene.CreateObject("Changes", o), "Title", UiPlace.Centered(Vector2.One), HeaderSize, UiStyle.Title, layer, text, bold: true);
        UiKit.Label(o, "PriceTxt", UiPlace.Centered(Vector2.One), LineSize, PriceColor, layer, text, bold: true);
        InventoryLayout.Picture(o, "Coin", InventoryArt.Get(res, InventoryPictures.Coin), Vector2.Zero, text + 1).SortingLayerName = layer;
        var trash = InventoryArt.Faces(res, InventoryPictures.TrashFaces);
        UiKit.PictureButton(o, "Trash", UiPlace.Centered(new Vector2(InventoryPictures.TrashSize)), trash[0], trash[1], trash[2], null, layer, text + 1);
        InventoryLayout.Picture(o, "Star", InventoryArt.Get(res, InventoryPictures.Star), Vector2.Zero, text + 1).SortingLayerName = layer;
        InventoryLayout.Picture(o, "StarE", InventoryArt.Get(res, InventoryPictures.StarEmpty), Vector2.Zero, text + 1).SortingLayerName = layer;
        return o.AddComponent<ObjectInfo>();
    }
}
