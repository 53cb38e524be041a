/*
 * Runs the configured game's "Main" scene in a headless host as one continuous sequence: stepping
 * frames, reading the greeting, then clicking the button. Each stage relies on the scene state
 * left by the one before.
 */
using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

public class MainSceneTests
{
    // The placeholder title scene fades in, animates its torches, greets in three languages, and its button clicks.
    [Fact]
    public void MainSceneFadesInAnimatesAndClicks()
    {
        var host = new HeadlessHost();
        GameApp.Configure(host);
        host.LoadSceneNow("Main");
        var scene = host.CurrentScene;
        Assert.Equal(2f, scene.Camera.OrthographicSize);
        var fading = scene.FindComponent<Fading>()!;
        var flame = scene.Find("Pillar/Flame")!.GetComponent<SpriteRenderer>()!;
        var seen = new HashSet<SpriteAsset?>();
        // Stepping singly lets the flame's sprite be sampled after every frame; the fade must also
        // reach exactly 0 within these 45 steps.
        for (int k = 0; k < 45; k++) { host.Step(); seen.Add(flame.Sprite); }
        Assert.Equal(0f, fading.alpha);
        // The set counts distinct sprites, so a frozen flame gives 1 however long it runs.
        Assert.True(seen.Count >= PlaceholderArt.FlameFrames / 2, $"only {seen.Count} flame frames shown");

        var greeting = scene.Find("Panel/Greeting")!.GetComponent<TextLabel>()!;
        Assert.Contains("Добро пожаловать", greeting.Text);
        Assert.Contains("héros", greeting.Text);
        Assert.True(greeting.FontSize >= 0.08f);

        var button = scene.Find("Button")!;
        // The click takes screen coordinates, so the button's world position is projected through
        // the camera.
        var screen = scene.Camera.WorldToScreenPoint(button.Position);
        host.Click(new Vector2(screen.X, screen.Y));
        Assert.Contains("UiClick", host.SilentAudio.Played);

        string? dir = Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR");
        if (dir != null)
        {
            // Stepping once after this pointer update lets the scene process it before the
            // snapshot.
            host.Pointer(false, new Vector2(screen.X, screen.Y));
            host.Step();
            SceneSnapshot.WritePng(scene, Path.Combine(dir, "main-scene.png"));
        }
    }
}
