using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The inventory screen's scene objects, built of the kit under the "Inventory" object with the paths its component
/// looks up: the veil over the game, the stone frame, the character sheet on the left with its attribute-point panel,
/// the figure with the six slots in the middle, and the three pages on the right (bag, skills, quests), each with the
/// tabs of the two others; the two item panels, the three hint bubbles and the close button. Positions are the
/// screen's own units (the view is 4 high at UI scale 1), fixed where the screen's rules name them; the screen scales
/// the whole to fit narrow or scaled views.
/// </summary>
public static partial class InventoryLayout
{
    public const string RootName = "InventoryUI", ScreenName = "Inventory";
    public const string L = UiStyle.MenuLayer;

    /// <summary>The sheet's size: the screen scales itself down where the view is smaller.</summary>
    public static readonly Vector2 SheetSize = new(6.7f, 4f);
    /// <summary>Where a page stands when shown, and where pages, markers and panels wait out of sight.</summary>
    public static readonly Vector3 PageAt = new(0.75f, 0, 0), Hidden = new(10, 10, 0), HiddenPanel = new(10, 0, 0);
    /// <summary>Page tabs on the right edge of each page: the bag's, the skills', the quests'.</summary>
    public static readonly Vector3[] PageTabAt = { new(2.33f, 1.2f, 0), new(2.33f, 0.7f, 0), new(2.33f, 0.2f, 0) };
    public static readonly Vector2 PageTabSize = new(0.3f, 0.4f);
    public static readonly Vector3 CloseAt = new(3.14f, 1.78f, 0);
    public const float CloseSize = 0.24f, CellFrame = 0.48f, SlotBox = 0.52f, PlusSize = 0.24f;
    /// <summary>The plaques that carry the section titles sit on the frame's top edge.</summary>
    public const float PlaqueY = 1.86f;

    // Text sizes (line heights) of the screen.
    public const float RowText = 0.1f, DescText = 0.095f;

    // The character sheet: a leather panel on the left; each row a label and its value.
    public static readonly Vector2 SheetCentre = new(-2.32f, -0.1f), SheetPanel = new(1.7f, 3.44f);
    public const float LabelLeft = -3.08f, ValueRight = -1.56f;

    /// <summary>Each row of the sheet: label object, value object ("" for a heading), text id, height, and where label and value meet.</summary>
    public static readonly (string Label, string Value, int TextId, float Y, float Split)[] SheetRows =
    {
        ("StrengthLbl", "StrengthTxt", 61, 1.2f, -2.3f),
        ("DexterityLbl", "DexterityTxt", 62, 1.035f, -2.3f),
        ("IntelligenceLbl", "IntelligenceTxt", 63, 0.87f, -2.3f),
        ("VitalityLbl", "VitalityTxt", 64, 0.705f, -2.3f),
        ("HealthLbl", "HealthTxt", 65, 0.48f, -2.5f),
        ("ManaLbl", "ManaTxt", 66, 0.315f, -2.5f),
        ("DamageLbl", "DamageTxt", 67, 0.15f, -2.5f),
        ("DefenseLbl", "DefenseTxt", 68, -0.015f, -2.3f),
        ("DodgeLbl", "DodgeTxt", 69, -0.18f, -2.3f),
        ("SpeedLbl", "SpeedTxt", 70, -0.345f, -2.3f),
        ("ResistanceLbl", "", 71, -0.57f, 0f),
        ("FireLbl", "FireTxt", 72, -0.735f, -2.3f),
        ("IceLbl", "IceTxt", 73, -0.9f, -2.3f),
        ("PoisonLbl", "PoisonTxt", 74, -1.065f, -2.3f),
        ("LightningLbl", "LightningTxt", 75, -1.23f, -2.3f),
        ("ExpLbl", "ExpTxt", 76, -1.455f, -2.62f),
        ("GoldLbl", "GoldTxt", 77, -1.62f, -2.5f),
    };

    // The attribute-point panel lies over the figure while points wait to be spent.
    public static readonly Vector2 LevelUpCentre = new(-0.53f, -0.1f), LevelUpPanel = new(1.84f, 3.44f);
    public static readonly (string Text, string Desc, string Plus, int DescId, float Y)[] LevelUpRows =
    {
        ("StrengthTxt", "DescStr", "PlusStr", 295, 1.0f),
        ("DexterityTxt", "DescDex", "PlusDex", 296, 0.25f),
        ("IntelligenceTxt", "DescInt", "PlusInt", 297, -0.5f),
        ("VitalityTxt", "DescVit", "PlusVit", 298, -1.25f),
    };
    public const float LevelUpPlusX = 0.2f;

    /// <summary>The six slots as the screen draws them (positions are the bag's <c>…Pos</c> fields).</summary>
    public static readonly string[] SlotNames = { "Head", "Neck", "Chest", "Right", "Left", "Foots" };

    /// <summary>Builds the screen under a UI root in the scene and returns the "Inventory" object (out of view).</summary>
    public static GameObject Build(Scene scene)
    {
        var root = UiKit.Root(scene, RootName);
        var o = scene.CreateObject(ScreenName, root);
        o.LocalPosition = Inventory.ClosedPosition;
        var res = scene.Host.Resources;

        var veil = Picture(o, "Veil", InventoryArt.Get(res, InventoryPictures.Veil), Vector2.Zero, 0);
        veil.DrawSize = SheetSize * 3;
        var frame = UiKit.Panel(o, "Frame", UiPlace.Centered(SheetSize), L, 1);
        frame.GameObject.LocalPosition = Vector3.Zero;

        BuildCharacter(o, res);
        BuildDoll(o, res);
        BuildBag(o, res);
        BuildSkills(o, res);
        BuildQuests(o, res);
        ObjectInfo.Create(o, "ObjectInfo", L, 20);
        ObjectInfo.Create(o, "InvEquipInfo", L, 20, header: true);
        BuildTutorials(o, res);
        UiKit.RoundButton(o, "Close", UiPlace.Centered(new Vector2(CloseSize)), InventoryArt.Hud(res, HudArt.IconClose), L, 8)
            .GameObject.LocalPosition = CloseAt;
        return o;
    }

    private static void BuildCharacter(GameObject screen, Resources res)
    {
        var ch = Group(screen, "Character", Vector2.Zero);
        Panel(ch, "Back", SheetCentre, SheetPanel, 2, UiArt.LeatherPanel);
        var labels = Group(ch, "Labels", Vector2.Zero);
        var texts = Group(ch, "Texts", Vector2.Zero);
        Plaque(labels, res, new Vector2(SheetCentre.X, PlaqueY), 1.5f);
        Text(labels, "TitleLbl", new Vector2(SheetCentre.X, PlaqueY), new Vector2(1.36f, 0.2f), UiStyle.Large, UiStyle.Title, 15, bold: true);
        Text(texts, "LevelTxt", new Vector2(SheetCentre.X, 1.45f), new Vector2(1.5f, 0.2f), UiStyle.Body, UiStyle.Title, 15, bold: true);
        foreach (var (label, value, _, y, split) in SheetRows)
        {
            if (value.Length == 0)
            {
                Text(labels, label, new Vector2(SheetCentre.X, y), new Vector2(1.5f, 0.16f), RowText, UiStyle.Title, 15, bold: true);
                continue;
            }
            Text(labels, label, new Vector2((LabelLeft + split) / 2, y), new Vector2(split - LabelLeft, 0.16f), RowText, UiStyle.Text, 15, TextAlign.Left);
            Text(texts, value, new Vector2((split + ValueRight) / 2, y), new Vector2(ValueRight - split, 0.16f), RowText, Inventory.PlainValue, 15, TextAlign.Right, bold: true);
        }

        var up = Group(ch, "LevelUp", Vector2.Zero);
        up.LocalPosition = Hidden;
        Panel(up, "Back", LevelUpCentre, LevelUpPanel, 24, UiArt.Panel);
        float left = LevelUpCentre.X - LevelUpPanel.X / 2 + 0.1f, width = LevelUpPanel.X - 0.2f;
        var points = Group(up, "LeftPoints", new Vector2(LevelUpCentre.X, 1.43f));
        Plaque(points, res, Vector2.Zero, 1.7f, 25);
        Text(points, "Text", Vector2.Zero, new Vector2(1.56f, 0.18f), UiStyle.Body, UiStyle.Title, 27, bold: true);
        foreach (var (text, desc, plus, _, y) in LevelUpRows)
        {
            Text(up, text, new Vector2(left + (width - PlusSize - 0.06f) / 2, y), new Vector2(width - PlusSize - 0.06f, 0.18f), UiStyle.Body, UiStyle.Title, 26, TextAlign.Left, bold: true);
            PlusButton(up, res, plus, new Vector2(LevelUpPlusX, y), PlusSize, 25);
            Text(up, desc, new Vector2(LevelUpCentre.X, y - 0.3f), new Vector2(width, 0.3f), DescText, UiStyle.Text, 26, TextAlign.Left, wrap: true);
            Divider(up, res, new Vector2(LevelUpCentre.X, y - 0.52f), width, 25);
        }
    }

    // The figure the equipment hangs on, and a frame in each slot showing what belongs there while it is empty.
    private static void BuildDoll(GameObject screen, Resources res)
    {
        var doll = Picture(screen, "Doll", InventoryArt.Get(res, InventoryPictures.Doll), new Vector2(-0.53f, -0.02f), 2);
        doll.DrawSize = new Vector2(1.5f, 3.2f);
        var slots = Group(screen, "Slots", Vector2.Zero);
        foreach (var name in SlotNames)
        {
            var at = Inventory.DefaultSlotPosition(Inventory.ParseSlot(name)!.Value);
            var cell = UiKit.CellButton(slots, name, UiPlace.Centered(new Vector2(CellFrame)), InventoryArt.Get(res, InventoryPictures.Empty(name)), L, 4);
            cell.GameObject.LocalPosition = at;
        }
        Picture(screen, "PlaceHere", InventoryArt.Get(res, InventoryPictures.PlaceHere), new Vector2(Hidden.X, Hidden.Y), 17);
    }

    // ---------------- small builders ----------------

    /// <summary>A plain group object at a local position: the screen moves groups by position, the kit lays out inside them.</summary>
    internal static GameObject Group(GameObject parent, string name, Vector2 at)
    {
        var g = parent.Scene.CreateObject(name, parent);
        g.LocalPosition = new Vector3(at, 0);
        return g;
    }

    internal static SpriteRenderer Picture(GameObject parent, string name, SpriteAsset sprite, Vector2 at, int order)
    {
        var o = Group(parent, name, at);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = L;
        r.SortingOrder = order;
        return r;
    }

    internal static UiPanel Panel(GameObject parent, string name, Vector2 centre, Vector2 size, int order, string picture)
    {
        var p = UiKit.Panel(parent, name, UiPlace.Centered(size), L, order, picture);
        p.GameObject.LocalPosition = new Vector3(centre, 0);
        return p;
    }

    /// <summary>A fitted label whose box is centred at <paramref name="centre"/>.</summary>
    internal static TextBox Text(GameObject parent, string name, Vector2 centre, Vector2 box, float size, Color color, int order,
        TextAlign align = TextAlign.Center, bool wrap = false, bool bold = false)
    {
        var t = UiKit.Label(parent, name, UiPlace.Centered(box), size, color, L, order, wrap, align, bold);
        t.GameObject.LocalPosition = new Vector3(centre, 0);
        return t;
    }

    internal static void Plaque(GameObject parent, Resources res, Vector2 centre, float width, int order = 3)
    {
        var o = Group(parent, "Plaque", centre);
        var n = o.AddComponent<NineSlice>();
        n.Border = InventoryPictures.PlaqueBorderPixels;
        n.SortingLayerName = L;
        n.SortingOrder = order;
        n.SetSlices(UiSprites.Slices(InventoryArt.Get(res, InventoryPictures.Plaque), InventoryPictures.PlaqueBorderPixels));
        n.Size = new Vector2(width, InventoryPictures.PlaqueSize.Height);
    }

    internal static void Divider(GameObject parent, Resources res, Vector2 centre, float width, int order)
    {
        var r = Picture(parent, "Divider", InventoryArt.Get(res, InventoryPictures.Divider), centre, order);
        r.DrawSize = new Vector2(width, 0.05f);
    }

    internal static UiButton PlusButton(GameObject parent, Resources res, string name, Vector2 at, float size, int order)
    {
        var f = InventoryArt.Faces(res, InventoryPictures.PlusFaces);
        var b = UiKit.PictureButton(parent, name, UiPlace.Centered(new Vector2(size)), f[0], f[1], f[2], null, L, order);
        b.GameObject.LocalPosition = new Vector3(at, 0);
        return b;
    }
}
