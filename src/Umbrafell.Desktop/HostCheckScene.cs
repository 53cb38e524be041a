using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Desktop;

/// <summary>
/// "HostCheck": a test picture of what the desktop renderer must get right, for the smoke test and for bug reports
/// ("--scene HostCheck --frames 1 --screenshot check.png" shows whether a machine draws correctly).
/// With the default camera (half-height 2, centred on the origin) it shows, left to right, a marker sprite drawn plain,
/// flipped in x, rotated a quarter turn, mirrored by a negative scale, flipped in y and at half opacity over white;
/// below them, sorting: a layer beating an order, an order beating creation, creation breaking ties; and text in
/// English, French and Russian, left, centred and right aligned, regular and bold.
/// The marker is red on its left half, blue on its right half, with a white square in its top-right corner.
/// </summary>
public static class HostCheckScene
{
    public const string Name = "HostCheck";

    /// <summary>Centres of the six markers, in world units (y of all of them is <see cref="MarkerY"/>).</summary>
    public static readonly float[] MarkerX = { -2.75f, -1.65f, -0.55f, 0.55f, 1.65f, 2.75f };
    public const float MarkerY = 0.55f;

    /// <summary>Centre of the sorting row; each pair overlaps there.</summary>
    public static readonly float[] SortX = { -2f, 0f, 2f };
    public const float SortY = -0.65f;

    public static void Register(Host host) => host.RegisterScene(Name, Build);

    private static void Build(Scene scene)
    {
        scene.Camera.Background = Color.FromHex("#1e2633");
        var marker = MarkerSprite();
        var solid = SolidSprite();

        Marker(scene, marker, MarkerX[0], r => { });
        Marker(scene, marker, MarkerX[1], r => r.FlipX = true);
        Marker(scene, marker, MarkerX[2], r => r.GameObject.Rotation = 90f);
        Marker(scene, marker, MarkerX[3], r => r.GameObject.LocalScale = new Vector3(-1f, 1f, 1f));
        Marker(scene, marker, MarkerX[4], r => r.FlipY = true);
        Square(scene, solid, "Backing", new Vector2(MarkerX[5], MarkerY), new Vector2(1f, 0.6f), Color.White, "Floors", 0);
        Marker(scene, marker, MarkerX[5], r => r.Color = new Color(1, 1, 1, 0.5f));

        // A layer in front wins over a higher order on a layer behind.
        Square(scene, solid, "LayerFront", new Vector2(SortX[0] - 0.2f, SortY), new Vector2(0.6f, 0.6f), Color.FromHex("#30c050"), "GUI", 0);
        Square(scene, solid, "LayerBack", new Vector2(SortX[0] + 0.2f, SortY), new Vector2(0.6f, 0.6f), Color.FromHex("#e0d040"), "Sprites", 100);
        // On one layer, a higher order wins over later creation.
        Square(scene, solid, "OrderHigh", new Vector2(SortX[1] - 0.2f, SortY), new Vector2(0.6f, 0.6f), Color.FromHex("#d040d0"), "Sprites", 5);
        Square(scene, solid, "OrderLow", new Vector2(SortX[1] + 0.2f, SortY), new Vector2(0.6f, 0.6f), Color.FromHex("#40d0d0"), "Sprites", 1);
        // Same layer and order: the later one is drawn over the earlier.
        Square(scene, solid, "TieFirst", new Vector2(SortX[2] - 0.2f, SortY), new Vector2(0.6f, 0.6f), Color.FromHex("#f08030"), "Sprites", 3);
        Square(scene, solid, "TieSecond", new Vector2(SortX[2] + 0.2f, SortY), new Vector2(0.6f, 0.6f), Color.FromHex("#8050f0"), "Sprites", 3);

        scene.CreateObject("Probe").AddComponent(new HostCheckProbe { CursorSprite = solid });
        Text(scene, "Title", "Umbrafell — host check", new Vector2(0f, 1.55f), 0.3f, TextAlign.Center, bold: true);
        Text(scene, "Latin", "Sword, shield, potion", new Vector2(-3.4f, -1.3f), 0.2f, TextAlign.Left, bold: false);
        Text(scene, "French", "Épée, bouclier, élixir à boire", new Vector2(0f, -1.3f), 0.2f, TextAlign.Center, bold: false);
        Text(scene, "Russian", "Меч, щит, зелье", new Vector2(3.4f, -1.3f), 0.2f, TextAlign.Right, bold: false);
        Text(scene, "Mixed", "Épée — Меч — Щит — Sword", new Vector2(0f, -1.7f), 0.24f, TextAlign.Center, bold: true);
    }

    private static void Marker(Scene scene, SpriteAsset sprite, float x, Action<SpriteRenderer> setup)
    {
        var o = scene.CreateObject("Marker");
        o.Position = new Vector3(x, MarkerY, 0f);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = "Sprites";
        setup(r);
    }

    private static void Square(Scene scene, SpriteAsset sprite, string name, Vector2 at, Vector2 size, Color color, string layer, int order)
    {
        var o = scene.CreateObject(name);
        o.Position = new Vector3(at, 0f);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.DrawSize = size;
        r.Color = color;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
    }

    private static void Text(Scene scene, string name, string text, Vector2 at, float size, TextAlign align, bool bold)
    {
        var o = scene.CreateObject(name);
        o.Position = new Vector3(at, 0f);
        var t = o.AddComponent<TextLabel>();
        t.Text = text;
        t.FontSize = size;
        t.Alignment = align;
        t.Bold = bold;
        t.Color = Color.FromHex("#f2ead8");
        t.SortingLayerName = "GUI";
    }

    // 100 x 60 pixels at 100 per unit: 1 x 0.6 units, pivot in the middle.
    private static SpriteAsset MarkerSprite()
    {
        var t = new Texture(100, 60, "HostCheckMarker");
        var red = new Color32(208, 48, 48, 255);
        var blue = new Color32(48, 96, 208, 255);
        var white = new Color32(255, 255, 255, 255);
        for (int y = 0; y < 60; y++)
            for (int x = 0; x < 100; x++)
                t.SetPixel(x, y, x >= 78 && y >= 38 ? white : x < 50 ? red : blue);
        t.Apply();
        return SpriteAsset.Whole(t, new Vector2(0.5f, 0.5f), 100f);
    }

    private static SpriteAsset SolidSprite()
    {
        var t = new Texture(8, 8, "HostCheckSolid");
        t.Fill(new Color32(255, 255, 255, 255));
        t.Apply();
        return SpriteAsset.Whole(t, new Vector2(0.5f, 0.5f), 8f);
    }
}
