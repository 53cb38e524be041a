using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The placeholder title scene: a dusk backdrop over an isometric village floor that fades in, the title and a
/// greeting in the three languages on a framed panel, burning torches, a glowing rune and a button that clicks.
/// </summary>
internal static class MainScene
{
    public const string Greeting = "Welcome, hero · Bienvenue, héros · Добро пожаловать, герой";
    public const string ButtonText = "Enter · Entrer · Войти";
    private static readonly Color TitleColor = new(0.94f, 0.84f, 0.54f);
    private static readonly Color TextColor = new(0.91f, 0.89f, 0.83f);

    public static void Build(Scene scene)
    {
        var resources = scene.Host.Resources;
        scene.Camera.OrthographicSize = 2f;
        scene.Camera.Background = new Color(0.05f, 0.04f, 0.08f);
        var art = resources.Load<SpriteSheet>(PlaceholderArt.Sheet);
        var ui = resources.Load<SpriteSheet>(UiArt.Sheet);

        var sky = Sprite(scene, "Sky", art.Find(PlaceholderArt.Sky), Vector2.Zero, "Floors", -100);
        sky.GameObject.AddComponent<CoverView>();
        BuildFloor(scene, art);
        GameMusic.PlayMenu(scene);
        foreach (float x in new[] { -3.0f, 3.0f }) BuildTorch(scene, art, resources, new Vector2(x, -1.15f));
        var rune = Sprite(scene, "Rune", art.Find(SheetBuilder.FrameName(PlaceholderArt.Rune, 0)), new Vector2(0, -1.45f), "Floors", 10);
        rune.GameObject.AddComponent<Animator>().Set = resources.Load<AnimationSet>(PlaceholderArt.RuneAnimations);

        BuildPanel(scene, ui);
        BuildButton(scene, ui, resources);
        scene.CreateObject("Screen").AddComponent<Fading>();
    }

    // The floor: a field of grass diamonds in front of the hills, a road running down to the rune.
    private static void BuildFloor(Scene scene, SpriteSheet art)
    {
        var floor = scene.CreateObject("Floor");
        var origin = new Vector2(0, -1.45f);
        for (int i = -7; i <= 7; i++)
            for (int j = -7; j <= 7; j++)
            {
                var p = origin + new Vector2(0.64f * (i + j), 0.48f * (i - j));
                if (p.Y > -0.3f || p.Y < -2.6f || MathF.Abs(p.X) > 4.6f) continue;
                // Two roads cross at the rune.
                bool road = i == 0 || j == 0;
                string name = road ? "Road" : PlaceholderArt.Tiles[(int)(ArtRandom.StableHash($"{i},{j}") % 3)];
                var tile = Sprite(scene, name, art.Find(name), p, "Floors", 0, floor);
                // Dusk: the far floor falls into the evening's blue shade.
                float far = Math.Clamp((p.Y + 2.4f) / 2.1f, 0f, 1f);
                tile.Color = new Color(0.92f - 0.4f * far, 0.9f - 0.38f * far, 0.95f - 0.25f * far);
            }
    }

    private static void BuildTorch(Scene scene, SpriteSheet art, Resources resources, Vector2 at)
    {
        var pillar = Sprite(scene, "Pillar", art.Find(PlaceholderArt.Pillar), at, "Sprites", 0);
        var flame = Sprite(scene, "Flame", art.Find(SheetBuilder.FrameName(PlaceholderArt.Flame, 0)), new Vector2(0, 1.1f), "Sprites", 1, pillar.GameObject);
        var animator = flame.GameObject.AddComponent<Animator>();
        animator.Set = resources.Load<AnimationSet>(PlaceholderArt.TorchAnimations);
        // The two torches must not flicker in step.
        if (at.X > 0) animator.Advance(0.29f);
    }

    private static void BuildPanel(Scene scene, SpriteSheet ui)
    {
        var panel = scene.CreateObject("Panel");
        panel.LocalPosition = new Vector3(0, 0.9f, 0);
        var title = Label(scene, "Title", "Umbrafell", 0.5f, TitleColor, new Vector2(0, 0.32f), panel, bold: true);
        var greeting = Label(scene, "Greeting", Greeting, 0.16f, TextColor, new Vector2(0, -0.32f), panel);
        float width = MathF.Max(title.MeasuredSize.X, greeting.MeasuredSize.X) + 0.7f;
        var frame = panel.AddComponent<NineSlice>();
        frame.SortingLayerName = "GUI";
        frame.Border = UiArt.PanelBorderPixels;
        frame.Sprite = ui.Find(UiArt.Panel);
        frame.Size = new Vector2(MathF.Min(width, 5.8f), 1.75f);
    }

    private static void BuildButton(Scene scene, SpriteSheet ui, Resources resources)
    {
        var renderer = Sprite(scene, "Button", ui.Find(UiArt.ButtonFaces[0]), new Vector2(0, -0.5f), "GUI", 5);
        var o = renderer.GameObject;
        var label = Label(scene, "Label", ButtonText, 0.17f, TextColor, new Vector2(0, 0.03f), o, bold: true);
        var button = o.AddComponent<Button>();
        UiArt.Dress(button, ui);
        button.HitSize = UiArt.ButtonSize;
        button.StateChanged += state =>
            label.GameObject.LocalPosition = new Vector3(0, 0.03f - (state == ButtonFeedback.Pressed ? UiArt.ButtonPressDepth : 0), 0);
        var click = o.AddComponent<AudioSource>();
        click.Clip = resources.Load<AudioClip>(SoundLibrary.UiClick);
        button.Clicked += () => { if (GlobalVars.Effects) click.Play(); };
    }

    private static SpriteRenderer Sprite(Scene scene, string name, SpriteAsset? sprite, Vector2 at, string layer, int order, GameObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        o.LocalPosition = new Vector3(at, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite ?? throw new KeyNotFoundException($"Placeholder picture \"{name}\" is missing.");
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    private static TextLabel Label(Scene scene, string name, string text, float size, Color color, Vector2 at, GameObject parent, bool bold = false)
    {
        var o = scene.CreateObject(name, parent);
        o.LocalPosition = new Vector3(at, 0);
        var t = o.AddComponent<TextLabel>();
        t.Text = text;
        t.FontSize = size;
        t.Bold = bold;
        t.Color = color;
        t.SortingLayerName = "GUI";
        t.SortingOrder = 10;
        return t;
    }
}

/// <summary>Stretches a backdrop sprite (keeping its shape) so it always covers the camera's view, whatever the window.</summary>
internal sealed class CoverView : Component
{
    private SpriteRenderer? _renderer;
    private float _aspect = -1;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        var cam = Scene.Camera;
        if (_renderer?.Sprite == null || cam.Aspect == _aspect) return;
        _aspect = cam.Aspect;
        var size = _renderer.Sprite.Size;
        float scale = MathF.Max(1f, MathF.Max(cam.HalfWidth * 2 / size.X, cam.OrthographicSize * 2 / size.Y));
        _renderer.DrawSize = size * scale;
        GameObject.LocalPosition = new Vector3(cam.Position, GameObject.LocalPosition.Z);
    }
}
