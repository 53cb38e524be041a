using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.Actors;
using Umbrafell.Tests.State;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Ui;

// A screen made of the kit, plugged into the input component as every screen is: layout at the window sizes and UI
// scales, the modal rule, and presses through the real input path.
public class KitScreenTests : GlobalStateTest
{
    /// <summary>The README's screen: a centred panel with a close button, and an action button in the view's top-right corner.</summary>
    private sealed class KitShop : Shop, IInputScreen
    {
        private readonly UiControls _controls = new();
        private readonly UiPressLatch _press = new();
        public UiModal Modal = null!;
        public UiButton CloseButton = null!, Corner = null!;
        public int Actions;

        protected override void Awake()
        {
            var root = UiKit.Root(Scene, "KitUI", GameObject);
            var body = UiKit.Panel(root, "Body", UiPlace.Centered(new Vector2(3f, 2f)), UiStyle.MenuLayer, 0).GameObject;
            CloseButton = _controls.Add(UiKit.TextButton(body, "CloseBtn", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.15f), new Vector2(1.2f, 0.34f)), 84, UiStyle.MenuLayer));
            Corner = _controls.Add(UiKit.RoundButton(root, "Corner", UiPlace.At(UiRect.TopRight, new Vector2(-0.1f, -0.1f), new Vector2(0.5f)), null, UiStyle.MenuLayer));
            Corner.GameObject.SetParent(body, keepWorldPosition: true);
            Modal = new UiModal(body);
        }

        protected override void Start() { }

        public void Open() => Modal.Open();
        public new bool IsOpen() => Modal.IsOpen;
        public override void Close() => Modal.Close();

        protected override void Update() => _controls.Track(Host.Input, Scene.Camera, Screens.FirstOpen() == this);

        public override bool ManageClick()
        {
            var input = Host.Input;
            if (_press.Answered(input, out bool taken)) return taken;
            var p = Scene.Camera.ScreenToWorldPoint(input.PointerPosition);
            if (CloseButton.Contains(p)) Close();
            else if (Corner.Contains(p)) Actions++;
            return _press.Answer(input, true);
        }
    }

    private static (HeroWorld W, KitShop Shop) World(int width = 1280, int height = 720, float scale = 1f)
    {
        UiSettings.Scale = scale;
        var w = new HeroWorld().Map(".....", "..H..", ".....");
        w.Camera.ScreenWidth = width;
        w.Camera.ScreenHeight = height;
        var shop = w.Host.CurrentScene.CreateObject("Shop").AddComponent(new KitShop());
        GlobalVars.Shop = shop;
        w.Host.Step();
        return (w, shop);
    }

    public override void Dispose()
    {
        UiSettings.Scale = 1f;
        base.Dispose();
    }

    private static Vector2 ScreenCentre(HeroWorld w, UiButton b) => w.Screen(new Vector3(b.Rect.WorldBounds.Center, 0));

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1024, 600, 0.8f)]
    [InlineData(2560, 1080, 1.2f)]
    public void AnEdgeAnchoredButtonStaysOnTheWindowsEdgeAtEverySizeAndScaleAndTakesItsPress(int width, int height, float scale)
    {
        var (w, shop) = World(width, height, scale);
        shop.Open();
        Assert.Equal(UiModal.OpenPause, GlobalVars.Pause);
        w.Host.Step();

        // 0.1 units in from the top-right corner, scaled with the UI: a unit is H/4 pixels at scale 1.
        float unit = height / 4f * scale;
        var b = shop.Corner.Rect.WorldBounds;
        var topRight = w.Camera.WorldToScreenPoint(new Vector3(b.Max.X, b.Max.Y, 0));
        Assert.Equal(width - 0.1f * unit, topRight.X, 1f);
        Assert.Equal(0.1f * unit, topRight.Y, 1f);
        Assert.Equal(0.5f * unit, b.Size.X * w.Camera.PixelsPerUnit, 1f);

        w.Host.Click(ScreenCentre(w, shop.Corner));
        Assert.Equal(1, shop.Actions);
        for (int k = 0; k < 10; k++) w.Host.Step();
        // The press frame closes it with the pause at 9; the stage's step counts it down from there.
        w.Host.Pointer(true, ScreenCentre(w, shop.CloseButton));
        w.Host.Step();
        Assert.False(shop.IsOpen());
        Assert.Equal(UiModal.ClosePause, GlobalVars.Pause);
    }

    [Fact]
    public void OnePressIsOneActionAndAPressFromOutsideNeverBecomesOne()
    {
        var (w, shop) = World();
        shop.Open();
        var at = ScreenCentre(w, shop.Corner);

        // Held for a second: the input component offers it again after each rest, the screen acts once.
        w.Host.Pointer(true, at);
        for (int k = 0; k < 30; k++) w.Host.Step();
        Assert.True(shop.Corner.Pressed);
        w.Host.Pointer(false, at);
        w.Host.Step();
        Assert.Equal(1, shop.Actions);
        Assert.True(shop.Corner.Hovered);

        // Pressed beside the button, then slid onto it: neither an action nor the pressed face.
        for (int k = 0; k < 10; k++) w.Host.Step();
        w.Host.Pointer(true, at + new Vector2(0, 200));
        w.Host.Step();
        for (int k = 0; k < 20; k++) { w.Host.Pointer(true, at); w.Host.Step(); }
        Assert.Equal(1, shop.Actions);
        Assert.False(shop.Corner.Pressed);
    }

    [Fact]
    public void AClosedScreensButtonsNeitherHoverNorTakePresses()
    {
        var (w, shop) = World();
        var at = ScreenCentre(w, shop.Corner);
        w.Host.Pointer(false, at);
        w.Host.Step();
        Assert.False(shop.Corner.Hovered);
        w.Host.Click(at);
        Assert.Equal(0, shop.Actions);
        // The press went on to the hero instead.
        Assert.NotEqual(Vector3.Zero, w.Hero.Destination);
    }
}
