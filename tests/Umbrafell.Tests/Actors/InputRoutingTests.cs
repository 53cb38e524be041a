/*
 * Checks who receives a touch, the Escape key, a loss of focus or a scripted press. World adds a
 * shop and a pause menu that count their calls, and publishes both in GlobalVars in place of the
 * real screens. The tests then drive the host's input, step frames and compare the counters, the
 * hero's Destination and the input's Delay. Between two presses they let nine frames pass, so that
 * the rest after a handled input runs out. The script test runs no host frames and feeds the input
 * by hand.
 */
using System.Collections;
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Actors;

// The order in which the touch and the keys reach the screens, through screens that plug into the input.
public class InputRoutingTests : GlobalStateTest
{
    /// <summary>
    /// IInputScreen is listed again so that calls through the interface reach the IsOpen declared
    /// here; code holding a plain Shop would still get the base method, because "new" hides it and
    /// doesn't override it. The empty Awake, Start and Update keep the shop's own start-up from
    /// running.
    /// </summary>
    private sealed class FakeShop : Shop, IInputScreen
    {
        public new bool Opened;
        public bool TakesTouch = true;
        public int Touches, Closes;
        protected override void Awake() { }
        protected override void Start() { }
        protected override void Update() { }
        public new bool IsOpen() => Opened;
        public override bool ManageClick() { Touches++; return TakesTouch; }
        public override void Close() { Closes++; Opened = false; }
    }

    private sealed class FakePause : PauseMenu, IPauseScreen
    {
        public int Opens, TitleSequences;
        public override bool IsOpen() => Opened;
        public override bool ManageClick() => true;
        public override void Close() => Opened = false;
        public override void Open() { Opens++; Opened = true; }
        /// <summary>
        /// An iterator body runs only when it is advanced, so the counter proves that the sequence
        /// was started and not merely requested.
        /// </summary>
        public override IEnumerator MainMenu() { TitleSequences++; yield break; }
    }

    private static (HeroWorld W, FakeShop Shop, FakePause Pause) World()
    {
        var w = new HeroWorld().Map(".....", "..H..", ".....");
        var shop = w.Host.CurrentScene.CreateObject("Shop").AddComponent(new FakeShop());
        var pause = w.Host.CurrentScene.CreateObject("PauseMenu").AddComponent(new FakePause());
        GlobalVars.Shop = shop;
        GlobalVars.PauseMenu = pause;
        return (w, shop, pause);
    }

    [Fact]
    public void AnOpenScreenOwnsTheTouchWhetherItUsesItOrNot()
    {
        var (w, shop, _) = World();
        shop.Opened = true;
        w.Host.Pointer(true, w.Screen(new Vector3(1, 0, 0)));
        w.Host.Step();
        Assert.Equal((1, 1), (shop.Touches, w.Input.Delay));
        Assert.Equal(Vector3.Zero, w.Hero.Destination);

        // Unused by the screen, the touch still goes nowhere else, and no rest follows.
        for (int k = 0; k < 9; k++) w.Host.Step();
        shop.TakesTouch = false;
        w.Host.Step();
        Assert.Equal((2, 0), (shop.Touches, w.Input.Delay));
        Assert.Equal(Vector3.Zero, w.Hero.Destination);
    }

    [Fact]
    public void BackClosesTheOpenScreenThenOpensThePauseMenuThenLeavesForTheTitle()
    {
        var (w, shop, pause) = World();
        shop.Opened = true;
        // Ten makes the two effects distinguishable: closing a screen takes one off, 10 to 9,
        // while leaving for the title sets zero.
        GlobalVars.Pause = 10;
        w.Host.PressKey(Key.Escape);
        Assert.Equal((1, 9), (shop.Closes, GlobalVars.Pause));

        for (int k = 0; k < 9; k++) w.Host.Step();
        w.Host.PressKey(Key.Escape);
        Assert.Equal(1, pause.Opens);

        for (int k = 0; k < 9; k++) w.Host.Step();
        GlobalVars.Pause = 10;
        // The pause menu opened by the previous press is still open, so this press asks it for the
        // title.
        w.Host.PressKey(Key.Escape);
        Assert.Equal((1, 0), (pause.TitleSequences, GlobalVars.Pause));
    }

    [Fact]
    public void LosingTheFocusPausesTheGameUnlessATradeScreenIsOpen()
    {
        var (w, shop, pause) = World();
        shop.Opened = true;
        w.Host.Input.SetFocus(false);
        w.Host.Step();
        Assert.Equal(0, pause.Opens);
        // The focus has to come back for a frame, so that the next SetFocus(false) is a new loss.
        w.Host.Input.SetFocus(true);
        w.Host.Step();
        shop.Opened = false;
        w.Host.Input.SetFocus(false);
        w.Host.Step();
        Assert.Equal(1, pause.Opens);
    }

    [Fact]
    public void TheDeveloperScriptPressesWhereAndWhenItSays()
    {
        var log = new MemoryLog();
        // Two of the four entries are malformed: one names no known action, the other has no frame
        // number. Each adds a line to the log, and parsing doesn't throw.
        HeroDevInput.Parse("w0.6,0.4@3-4; nonsense@2; key:H@5; enemy@x", log);
        Assert.Equal(2, log.Lines.Count);

        var w = new HeroWorld().Map(".....", "..H..", ".....");
        var script = HeroDevInput.Parse("w0.6,0.4@3-4;key:H@5", log);
        var input = w.Host.Input;
        var held = new List<bool>();
        for (int frame = 1; frame <= 5; frame++)
        {
            // The real pointer is reported as up in each frame, so a held pointer can come only
            // from the script. Frames count from 1, and the range 3-4 includes both ends.
            input.BeginFrame(false, Vector2.Zero);
            script.Feed(w.Input, input);
            held.Add(input.PointerHeld);
            if (frame == 3)
            {
                var p = w.Camera.ScreenToWorldPoint(input.PointerPosition);
                Assert.True(Vector2.Distance(new Vector2(0.6f, 0.4f), p) < 1e-3f);
            }
            if (frame == 5) Assert.True(input.GetKeyDown(Key.H));
            input.EndFrame();
        }
        Assert.Equal(new[] { false, false, true, true, false }, held);
    }
}
