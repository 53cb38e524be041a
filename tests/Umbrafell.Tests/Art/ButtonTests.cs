/*
 * Drives a Button with a simulated pointer and checks its clicks, feedback states and pictures.
 * Fixture loads a scene with one button and records its events, and Screen turns world points into
 * the screen points that the host expects. Pointer only sets the position and the press; the
 * button reacts in the following Step, so each stage of a gesture needs its own frame.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

public class ButtonTests
{
    /// <summary>
    /// Clicks is a function because a plain int in the tuple would be a copy frozen at zero; the
    /// function reads the counter that the handler raises.
    /// </summary>
    private static (HeadlessHost Host, Button Button, List<ButtonFeedback> States, Func<int> Clicks) Fixture()
    {
        var host = new HeadlessHost();
        Button? button = null;
        host.RegisterScene("T", scene =>
        {
            var o = scene.CreateObject("Button");
            o.LocalPosition = new Vector3(1f, 0.5f, 0);
            button = o.AddComponent<Button>();
            // Centred on (1, 0.5), this covers x from 0.5 to 1.5 and y from 0.3 to 0.7.
            button.HitSize = new Vector2(1f, 0.4f);
        });
        host.LoadSceneNow("T");
        int clicks = 0;
        var states = new List<ButtonFeedback>();
        // The scene callback has run by now, so button is set. Subscribing after the load means
        // the lists hold only what the test itself causes.
        button!.Clicked += () => clicks++;
        button.StateChanged += states.Add;
        return (host, button, states, () => clicks);
    }

    private static Vector2 Screen(HeadlessHost host, float x, float y)
    {
        var s = host.CurrentScene.Camera.WorldToScreenPoint(new Vector3(x, y, 0));
        return new Vector2(s.X, s.Y);
    }

    // Press and release: a click only when both happen inside, edges included.
    [Theory]
    [InlineData(1.0f, 0.5f, 1.0f, 0.5f, 1)]   // centre
    [InlineData(1.49f, 0.69f, 1.49f, 0.69f, 1)] // just inside a corner
    [InlineData(1.6f, 0.5f, 1.6f, 0.5f, 0)]   // just outside
    [InlineData(1.0f, 0.5f, 2.5f, 0.5f, 0)]   // pressed inside, released outside
    [InlineData(2.5f, 0.5f, 1.0f, 0.5f, 0)]   // pressed outside, released inside
    public void ClicksOnPressAndReleaseInside(float downX, float downY, float upX, float upY, int expected)
    {
        var (host, _, _, clicks) = Fixture();
        host.Pointer(true, Screen(host, downX, downY));
        host.Step();
        // The pointer moves while still held and gets a frame of its own, so the button sees the
        // drag before the release.
        host.Pointer(true, Screen(host, upX, upY));
        host.Step();
        host.Pointer(false, Screen(host, upX, upY));
        host.Step();
        Assert.Equal(expected, clicks());
    }

    // Hover when the pointer rests on it, pressed while held inside, back to hover after the click, normal when it leaves.
    [Fact]
    public void FeedbackFollowsThePointer()
    {
        var (host, button, states, clicks) = Fixture();
        host.Pointer(false, Screen(host, 1f, 0.5f)); host.Step();
        Assert.Equal(ButtonFeedback.Hover, button.State);
        host.Pointer(true, Screen(host, 1f, 0.5f)); host.Step();
        Assert.Equal(ButtonFeedback.Pressed, button.State);
        // Leaving while held shows normal but doesn't end the press: coming back inside shows
        // pressed again, and the release there still counts as a click.
        host.Pointer(true, Screen(host, 3f, 0.5f)); host.Step();
        Assert.Equal(ButtonFeedback.Normal, button.State);
        host.Pointer(true, Screen(host, 1f, 0.5f)); host.Step();
        Assert.Equal(ButtonFeedback.Pressed, button.State);
        host.Pointer(false, Screen(host, 1f, 0.5f)); host.Step();
        Assert.Equal(ButtonFeedback.Hover, button.State);
        Assert.Equal(1, clicks());
        host.Pointer(false, Screen(host, -2f, 0.5f)); host.Step();
        // Six steps, six entries: each step above changes the state once, and the starting state
        // isn't reported.
        Assert.Equal(new[] { ButtonFeedback.Hover, ButtonFeedback.Pressed, ButtonFeedback.Normal, ButtonFeedback.Pressed, ButtonFeedback.Hover, ButtonFeedback.Normal }, states);
    }

    [Fact]
    public void DisabledButtonIgnoresClicks()
    {
        var (host, button, _, clicks) = Fixture();
        button.Interactable = false;
        host.Click(Screen(host, 1f, 0.5f));
        Assert.Equal(0, clicks());
        // The pointer is over the button after the click, yet the state stays disabled and doesn't
        // turn to hover.
        Assert.Equal(ButtonFeedback.Disabled, button.State);
    }

    // Without a hit size the renderer's bounds are the area; the state sprites and tints go onto the renderer.
    [Fact]
    public void UsesRendererBoundsAndSwapsSprites()
    {
        var host = new HeadlessHost();
        var tex = new Texture(100, 50);
        // At 100 pixels per unit the picture is 1 × 0.5 units around the origin, so it reaches 0.5
        // sideways and 0.25 up. The touch at (0.45, 0.2) falls inside, the one at (0.55, 0)
        // outside.
        var normal = new SpriteAsset(tex, new RectInt(0, 0, 100, 50), new Vector2(0.5f, 0.5f), 100);
        var pressed = new SpriteAsset(tex, new RectInt(0, 0, 100, 50), new Vector2(0.5f, 0.5f), 100, "pressed");
        Button? button = null;
        SpriteRenderer? renderer = null;
        host.RegisterScene("T", scene =>
        {
            var o = scene.CreateObject("B");
            renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = normal;
            button = o.AddComponent<Button>();
            button.PressedSprite = pressed;
        });
        host.LoadSceneNow("T");
        int clicks = 0;
        button!.Clicked += () => clicks++;
        host.Pointer(true, Screen(host, 0.45f, 0.2f)); host.Step();
        Assert.Same(pressed, renderer!.Sprite);
        // The pressed state has its own sprite, so no tint is laid over it.
        Assert.Equal(Color.White, renderer.Color);
        host.Pointer(false, Screen(host, 0.45f, 0.2f)); host.Step();
        Assert.Same(normal, renderer.Sprite);
        // No hover sprite was given, so hover shows the normal picture and is marked by the tint
        // alone.
        Assert.Equal(button.HoverTint, renderer.Color);
        host.Click(Screen(host, 0.55f, 0f));
        // The one click is the press and release above; the click outside adds none.
        Assert.Equal(1, clicks);
    }
}
