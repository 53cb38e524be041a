using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>
/// Builds the kit's pieces under a parent that has a <see cref="UiRect"/> (a root made by <see cref="Root"/>, a panel,
/// any rectangle). Every piece is a named child object, found again by path, with a <see cref="UiRect"/> placed by a
/// <see cref="UiPlace"/>. Layers and orders are given per piece; text sizes are line heights in the parent's units.
/// </summary>
public static class UiKit
{
    /// <summary>
    /// A screen's root: follows the camera's view and the UI scale setting (<see cref="UiSettings.Scale"/>), so its
    /// children anchored to an edge stay on the window's edge. Its rectangle is the view divided by the scale.
    /// </summary>
    public static GameObject Root(Scene scene, string name, GameObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<UiRect>();
        var root = o.AddComponent<UiRoot>();
        root.ScaleSource = UiSettings.ScaleSource;
        root.Scale = UiSettings.Scale;
        root.Refresh();
        return o;
    }

    /// <summary>An empty rectangle (a group to anchor pieces in).</summary>
    public static UiRect Rect(GameObject parent, string name, UiPlace place)
    {
        var rect = parent.Scene.CreateObject(name, parent).AddComponent<UiRect>();
        place.Apply(rect);
        return rect;
    }

    /// <summary>A framed panel (stone by default; <see cref="UiArt.LeatherPanel"/>, <see cref="UiArt.Bubble"/>, <see cref="UiArt.HoverPanel"/>).</summary>
    public static UiPanel Panel(GameObject parent, string name, UiPlace place, string layer = UiStyle.HudLayer, int order = 0, string picture = UiArt.Panel)
    {
        var panel = Rect(parent, name, place).GameObject.AddComponent<UiPanel>();
        panel.Sorting(layer, order).Picture(picture);
        return panel;
    }

    /// <summary>A label that fits its text into its rectangle (shrinks to 75 %, wraps when <paramref name="wrap"/>).</summary>
    public static TextBox Label(GameObject parent, string name, UiPlace place, float size, Color color, string layer = UiStyle.HudLayer,
        int order = 10, bool wrap = false, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var rect = Rect(parent, name, place);
        var box = rect.GameObject.AddComponent<TextBox>();
        box.FontSize = size;
        box.Wrap = wrap;
        box.Alignment = align;
        box.Bold = bold;
        box.Label.Color = color;
        box.Label.SortingLayerName = layer;
        box.Label.SortingOrder = order;
        return box;
    }

    /// <summary>A text button: the stretched face with its label ("ButtonLbl") from text id <paramref name="textId"/> (-1: set by hand).</summary>
    public static UiButton TextButton(GameObject parent, string name, UiPlace place, int textId, string layer = UiStyle.HudLayer,
        int order = 8, float fontSize = UiStyle.Body)
    {
        var res = parent.Scene.Host.Resources;
        var button = Rect(parent, name, place).GameObject.AddComponent<UiButton>();
        button.SetFaces(UiButtonKind.Text, UiSprites.Get(res, UiArt.ButtonFaces[0]), UiSprites.Get(res, UiArt.ButtonFaces[1]),
            UiSprites.Get(res, UiArt.ButtonFaces[2]), UiArt.ButtonBorderPixels, layer, order, place.Size.Y * 0.08f);
        button.AddLabel(fontSize, layer, order + 2, place.Size.Y * 0.07f);
        button.TextId = textId;
        button.UpdateText();
        return button;
    }

    /// <summary>A round button with a picture on its face (menu buttons, potions).</summary>
    public static UiButton RoundButton(GameObject parent, string name, UiPlace place, SpriteAsset? icon, string layer = UiStyle.HudLayer, int order = 8)
    {
        var res = parent.Scene.Host.Resources;
        var button = Rect(parent, name, place).GameObject.AddComponent<UiButton>();
        button.SetFaces(UiButtonKind.Round, UiSprites.Get(res, UiArt.RoundFaces[0]), UiSprites.Get(res, UiArt.RoundFaces[1]),
            UiSprites.Get(res, UiArt.RoundFaces[2]), 0, layer, order, place.Size.Y * 0.06f);
        if (icon != null) button.AddIcon(icon, 0.62f, layer, order + 1);
        return button;
    }

    /// <summary>
    /// A button drawn with a screen's own faces (normal, hover, pressed; a missing one falls back to normal), stretched to
    /// its rectangle, with an optional icon over them (a page tab, a "+", a bin).
    /// </summary>
    public static UiButton PictureButton(GameObject parent, string name, UiPlace place, SpriteAsset normal, SpriteAsset? hover, SpriteAsset? pressed,
        SpriteAsset? icon = null, string layer = UiStyle.HudLayer, int order = 8, float iconFill = 0.62f)
    {
        var button = Rect(parent, name, place).GameObject.AddComponent<UiButton>();
        button.SetFaces(UiButtonKind.Round, normal, hover, pressed, 0, layer, order, place.Size.Y * 0.05f);
        if (icon != null) button.AddIcon(icon, iconFill, layer, order + 1);
        return button;
    }

    /// <summary>A cell button: the slot frame (lit under the pointer) with an icon (a skill on the skill bar).</summary>
    public static UiButton CellButton(GameObject parent, string name, UiPlace place, SpriteAsset? icon, string layer = UiStyle.HudLayer, int order = 8) =>
        CellButtonOn(Rect(parent, name, place).GameObject, place.Size, icon, layer, order);

    /// <summary>Makes <paramref name="o"/> a cell button of <paramref name="size"/> (inside a template, for instance).</summary>
    public static UiButton CellButtonOn(GameObject o, Vector2 size, SpriteAsset? icon, string layer = UiStyle.HudLayer, int order = 8)
    {
        var res = o.Scene.Host.Resources;
        var rect = o.GetComponent<UiRect>() ?? o.AddComponent<UiRect>();
        rect.Size = size;
        var button = o.AddComponent<UiButton>();
        button.SetFaces(UiButtonKind.Cell, UiSprites.Get(res, UiArt.Slot), UiSprites.Get(res, UiArt.SlotLit), UiSprites.Get(res, UiArt.SlotLit),
            0, layer, order, size.Y * 0.04f);
        button.AddIcon(icon, 0.84f, layer, order + 1);
        return button;
    }

    /// <summary>
    /// A bar named <paramref name="name"/>; its fill object is <paramref name="fillName"/>, made under
    /// <paramref name="fillParent"/> (default: the bar itself) so a scene path can name the fill directly.
    /// </summary>
    public static UiBar Bar(GameObject parent, string name, UiPlace place, SpriteAsset? fill = null, string? fillName = null,
        GameObject? fillParent = null, string layer = UiStyle.HudLayer, int order = 4)
    {
        var o = Rect(parent, name, place).GameObject;
        var fillObject = parent.Scene.CreateObject(fillName ?? "Fill", fillParent ?? o);
        var bar = o.AddComponent<UiBar>();
        bar.Build(fillObject, fill, layer, order);
        return bar;
    }

    /// <summary>A horizontal slider of value 0 to 1 (a bar with a knob); its screen presses and drags it.</summary>
    public static UiSlider Slider(GameObject parent, string name, UiPlace place, string layer = UiStyle.HudLayer, int order = 6)
    {
        var slider = Rect(parent, name, place).GameObject.AddComponent<UiSlider>();
        slider.Build(layer, order);
        return slider;
    }

    /// <summary>An item cell with its rarity ring; its button is tracked like any other.</summary>
    public static UiSlot Slot(GameObject parent, string name, UiPlace place, string layer = UiStyle.HudLayer, int order = 8)
    {
        var button = CellButton(parent, name, place, null, layer, order);
        var slot = button.GameObject.AddComponent<UiSlot>();
        slot.Build(button, layer, order);
        return slot;
    }

    /// <summary>A grid of item cells, row by row from the top-left, named <paramref name="name"/> + index.</summary>
    public static UiSlot[] SlotGrid(GameObject parent, string name, Vector2 topLeft, int columns, int rows, float cell, float gap,
        string layer = UiStyle.HudLayer, int order = 8)
    {
        var slots = new UiSlot[columns * rows];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                var offset = topLeft + new Vector2(c * (cell + gap), -r * (cell + gap));
                slots[r * columns + c] = Slot(parent, name + (r * columns + c), UiPlace.At(UiRect.TopLeft, offset, new Vector2(cell)), layer, order);
            }
        return slots;
    }

    /// <summary>A framed title-and-body box that sizes itself to its texts (a bubble, a hover panel).</summary>
    public static UiTextPanel TextPanel(GameObject parent, string name, UiPlace place, string picture = UiArt.HoverPanel,
        string layer = UiStyle.HudLayer, int order = 20, float titleSize = UiStyle.Body, float bodySize = UiStyle.Small)
    {
        var panel = Panel(parent, name, place, layer, order, picture);
        var title = Label(panel.GameObject, "TitreTxt", UiPlace.At(UiRect.Top, Vector2.Zero, new Vector2(1, titleSize)), titleSize, UiStyle.Title, layer, order + 2, bold: true);
        var body = Label(panel.GameObject, "InfoTxt", UiPlace.At(UiRect.Bottom, Vector2.Zero, new Vector2(1, bodySize)), bodySize, UiStyle.Text, layer, order + 2, wrap: true);
        var text = panel.GameObject.AddComponent<UiTextPanel>();
        text.Build(panel, title, body);
        return text;
    }

    /// <summary>A paged list of <paramref name="rows"/> text rows with previous/next buttons and the page number below.</summary>
    public static UiPagedList PagedList(GameObject parent, string name, UiPlace place, int rows, string layer = UiStyle.HudLayer, int order = 8)
    {
        var area = Rect(parent, name, place);
        float rowHeight = (place.Size.Y - 0.32f) / Math.Max(1, rows);
        var buttons = new UiButton[rows];
        for (int k = 0; k < rows; k++)
            buttons[k] = TextButton(area.GameObject, "Row" + k, UiPlace.At(UiRect.Top, new Vector2(0, -k * rowHeight), new Vector2(place.Size.X, rowHeight * 0.9f)),
                -1, layer, order, MathF.Min(UiStyle.Body, rowHeight * 0.5f));
        var res = parent.Scene.Host.Resources;
        var prev = RoundButton(area.GameObject, "Previous", UiPlace.At(UiRect.BottomLeft, Vector2.Zero, new Vector2(0.28f)), null, layer, order);
        var next = RoundButton(area.GameObject, "Next", UiPlace.At(UiRect.BottomRight, Vector2.Zero, new Vector2(0.28f)), null, layer, order);
        AddArrowLabel(prev, "‹", layer, order);
        AddArrowLabel(next, "›", layer, order);
        var page = Label(area.GameObject, "Page", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.04f), new Vector2(place.Size.X - 0.7f, 0.2f)), UiStyle.Small, UiStyle.Text, layer, order + 2);
        var list = area.GameObject.AddComponent<UiPagedList>();
        list.Build(buttons, prev, next, page);
        return list;
    }

    private static void AddArrowLabel(UiButton button, string arrow, string layer, int order) =>
        button.AddLabel(UiStyle.Large, layer, order + 2).Text = arrow;

    /// <summary>The two press sounds, on <paramref name="owner"/>.</summary>
    public static UiSounds Sounds(GameObject owner) => owner.GetComponent<UiSounds>() ?? owner.AddComponent<UiSounds>();
}
