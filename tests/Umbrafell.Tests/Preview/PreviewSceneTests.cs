/*
 * Opens the enemy and hero preview scenes in a headless host and steps their choices for kind or
 * class, state, facing, aspect and weapon through their own buttons and keys. Open prepares the
 * scene, Press clicks a button where it is drawn, and EveryState walks all states in the four
 * facings. The choices wrap round, and the loops rely on it: after one full turn a choice is back
 * at its first entry, ready for the next loop. NoneMissing then checks that nothing was lacking on
 * the way, both in the preview's list and in the log.
 */
using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Heroes;
using Umbrafell.Engine;
using Umbrafell.Engine.MonoGame;
using Umbrafell.Tests.State;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Preview;

// The animation preview scenes, driven only through their own buttons and keys as a reviewer drives them.
public class PreviewSceneTests : GlobalStateTest
{
    /// <summary>
    /// Fonts are searched for once, on first use, and shared by the rows of the size test. The
    /// value is null when no font file is found.
    /// </summary>
    private static readonly Lazy<FontSet?> Fonts = new(() => FontFiles.Locate(null, new MemoryLog()) is { } files ? new FontSet(files) : null);

    public override void Dispose()
    {
        // The scale is static, so it goes back to 1 after each test, or a row of the size test
        // would change the layout of the tests after it.
        UiSettings.Scale = 1f;
        base.Dispose();
    }

    /// <summary>
    /// Configures the host before loading the scene, then runs one step before the preview is
    /// handed out. T must be the preview that the scene holds, as a search that finds nothing would
    /// return null.
    /// </summary>
    private static (HeadlessHost Host, T Preview) Open<T>(string scene, int width = 1280, int height = 720) where T : AnimationPreview
    {
        var host = new HeadlessHost(GlobalVars.Services, width, height);
        GameApp.Configure(host);
        host.LoadSceneNow(scene);
        host.Step();
        return (host, host.CurrentScene.FindComponent<T>()!);
    }

    private static void Press(HeadlessHost host, UiButton button)
    {
        // Goes from the button's place in the world to the screen and clicks there, so a button
        // that is covered or outside the window fails the test.
        var p = host.CurrentScene.Camera.WorldToScreenPoint(new Vector3(button.Rect.WorldBounds.Center, 0));
        host.Click(new Vector2(p.X, p.Y));
    }

    // Steps the state round once in each facing, SE, SW, NW and NE; returns the states the drawing played.
    private static HashSet<string> EveryState(HeadlessHost host, AnimationPreview preview, PreviewChoice state)
    {
        var played = new HashSet<string>(StringComparer.Ordinal);
        for (int facing = 0; facing < 4; facing++)
        {
            // Pressing Next as often as there are states comes back to the first one, so each
            // facing starts from the same state.
            for (int k = 0; k < state.Count; k++)
            {
                // Gives the animators time to take up the new choice before their state is read.
                host.RunFrames(2);
                played.Add(preview.Animators[0].CurrentState!);
                // Facings 1 and 3, SW and NE, are mirrored pictures with a negative X scale. They
                // play the same states as SE and NW, so four facings add only two names for a
                // faced state.
                Assert.Equal(facing % 2 == 1 ? -1 : 1, Math.Sign(preview.Animators[0].GameObject.LossyScale.X));
                Press(host, state.Next);
            }
            Press(host, preview.Facing.Next);
        }
        // Proves that the walk ended where it began, on which the callers' next round depends.
        Assert.Equal(0, state.Index);
        return played;
    }

    private static void NoneMissing(AnimationPreview preview)
    {
        Assert.Empty(preview.Missing);
        // A picture, an animation set or an event receiver that cannot be found leaves a line in
        // the log without stopping the preview, so the log has to be searched as well.
        var log = (MemoryLog)GlobalVars.Services.Log;
        Assert.DoesNotContain(log.Lines, l => l.Contains("not found", StringComparison.Ordinal) || l.Contains("no animation set", StringComparison.Ordinal)
            || l.Contains("no receiver", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryEnemyKindPlaysEveryStateInEveryFacingWithoutItsBehaviour()
    {
        var (host, preview) = Open<EnemyPreview>(EnemyPreview.SceneName);
        var kind = preview.Choices[0];
        var state = preview.Choices[1];
        for (int k = 0; k < EnemyKinds.All.Length; k++)
        {
            var row = EnemyKinds.All[k];
            Assert.Equal(row.Kind, preview.Kind.Kind);
            Assert.StartsWith(row.Kind, preview.Title);
            var body = preview.Animators[0].GameObject;
            // With no EnemyManager on the body, only the preview moves it and no enemy behaviour
            // can change the state being checked.
            Assert.Null(body.GetComponent<EnemyManager>());
            var played = EveryState(host, preview, state);
            // Four faced states in two facings and the fall; the fire breath too where the kind breathes fire.
            Assert.Equal(state.Count * 2 - 1, played.Count);
            Press(host, kind.Next);
        }
        Assert.Equal(0, kind.Index);
        NoneMissing(preview);
    }

    [Fact]
    public void EveryHeroClassPlaysEveryStateAndWearsEveryAspectAndWeapon()
    {
        var (host, preview) = Open<HeroPreview>(HeroPreview.SceneName);
        var classe = preview.Choices[0];
        var state = preview.Choices[1];
        var aspect = preview.Choices.Single(c => c.Caption == "Aspect");
        var weapon = preview.Choices.Single(c => c.Caption == "Weapon");
        foreach (var name in GlobalVars.HeroClasses)
        {
            Assert.Equal(name, preview.Classe);
            EveryState(host, preview, state);
            Press(host, classe.Next);
        }

        // The chest layer is dressed at each aspect as the bag would dress it; the weapon hand holds each weapon type.
        for (int a = 0; a < HeroAspects.Count; a++)
        {
            // The class choice has gone full circle and stands at Warrior again. Aspects count
            // from 0 and set names from 1, so aspect 0 wears Chest1.
            Assert.Equal("Animation/Warrior/Chest" + (a + 1), preview.Animators[0].Set!.Name);
            Press(host, aspect.Next);
        }
        var weaponSets = new HashSet<string>();
        for (int w = 0; w < HeroPreview.Weapons.Length; w++)
        {
            EveryState(host, preview, state);
            // Collected in a set, so two weapon types sharing one animation set would leave the
            // count below short of the number of weapons.
            weaponSets.Add(preview.Animators.Single(x => x.GameObject.Name == "Right").Set!.Name);
            Press(host, weapon.Next);
        }
        Assert.Equal(HeroPreview.Weapons.Length, weaponSets.Count);
        NoneMissing(preview);
    }

    // The panel, its buttons and the heading stay in the window, the drawing right of the panel, at every size and UI scale.
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1024, 600, 1.5f)]
    [InlineData(2560, 1080, 1.2f)]
    [InlineData(800, 600, 0.8f)]
    public void TheControlsAndTheDrawingShareTheWindowAtEverySize(int width, int height, float scale)
    {
        // Set before the scene is opened, so that the panel and heading are laid out at this scale
        // from the start.
        UiSettings.Scale = scale;
        var (host, preview) = Open<HeroPreview>(HeroPreview.SceneName, width, height);
        var scene = host.CurrentScene;
        var fonts = Fonts.Value;
        Assert.True(fonts != null, "No TrueType font is installed (scripts/setup.sh installs DejaVu Sans).");
        // Text is measured with a real font from here on, since the fit of the labels is what is
        // being tested.
        host.UseTextMeasurer(new FontTextMeasurer(fonts!, () => scene.Camera));
        // The widest heading and line: the last aspect, no weapon, paused.
        Press(host, preview.Choices.Single(c => c.Caption == "Aspect").Previous);
        // Each choice stands at its first entry, so one step back wraps to its last.
        Press(host, preview.Choices.Single(c => c.Caption == "Weapon").Previous);
        Press(host, preview.PauseButton);
        foreach (var box in scene.Find("PreviewUI")!.GetComponentsInChildren<TextBox>())
        {
            // Drops the fit worked out earlier, so the text is fitted again with the font and not
            // with the measurer used before it.
            box.Invalidate();
            Assert.True(box.Fitted.Kind != TextFitKind.Truncated, $"{box.GameObject.PathFromRoot}: \"{box.Text}\" → \"{box.Fitted.Text}\"");
        }

        var view = scene.Camera.ViewBounds;
        var panel = scene.Find("PreviewUI/Controls")!.GetComponent<UiRect>()!.WorldBounds;
        var header = scene.Find("PreviewUI/Header")!.GetComponent<UiRect>()!.WorldBounds;
        foreach (var b in new[] { panel, header })
        {
            Assert.True(b.Min.X >= view.Min.X && b.Max.X <= view.Max.X && b.Min.Y >= view.Min.Y && b.Max.Y <= view.Max.Y, $"{b.Min}..{b.Max} leaves {view.Min}..{view.Max}");
        }
        Assert.True(header.Min.X >= panel.Max.X, "the heading overlaps the panel");
        var feet = preview.Animators[0].GameObject.Position;
        // Keeps the feet at least 0.3 units clear of the panel and of the right edge. It is the
        // foot point that is tested, not the outline of the drawing.
        Assert.InRange(feet.X, panel.Max.X + 0.3f, view.Max.X - 0.3f);
        Assert.InRange(feet.Y, view.Min.Y, header.Min.Y);

        // The picture is for looking at and is written only when the variable is set; no check
        // depends on it.
        string? dir = Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR");
        if (dir != null) SceneSnapshot.WritePng(scene, Path.Combine(dir, $"hero-preview-{width}x{height}.png"));
    }

    [Fact]
    public void PauseHoldsTheFrameTheStepMovesItByOneAndTheKeysStepKindAndState()
    {
        var (host, preview) = Open<EnemyPreview>(EnemyPreview.SceneName);
        host.PressKey(Key.Right);
        Assert.Equal(EnemyKinds.All[1].Kind, preview.Kind.Kind);
        // Two steps down go past walking to the attack, the third state; the step back further on
        // lands on walking again.
        host.PressKey(Key.Down);
        host.PressKey(Key.Down);
        Assert.Equal("AttackSE", preview.Animators[0].CurrentState);
        // The blow reaches the preview, not a behaviour.
        Assert.True(host.RunUntil(() => preview.Info.Contains("Strike", StringComparison.Ordinal), 30), preview.Info);

        Press(host, preview.PauseButton);
        Assert.True(preview.Paused);
        // A state can still be chosen while paused. The drawing changes to it, but its frame then
        // stays put.
        Press(host, preview.Choices[1].Previous);
        Assert.Equal("WalkingSE", preview.Animators[0].CurrentState);
        int frame = preview.Animators[0].CurrentFrame;
        host.RunFrames(20);
        Assert.Equal(frame, preview.Animators[0].CurrentFrame);
        Press(host, preview.StepButton);
        Assert.Equal(frame + 1, preview.Animators[0].CurrentFrame);
        // The text counts frames from 1 and CurrentFrame from 0. If the held frame was 0, the step
        // moves to 1 and the text says frame 2.
        Assert.Contains("frame " + (frame + 2), preview.Info);
        host.PressKey(Key.Space);
        Assert.False(preview.Paused);
        // The second kind is showing, so the first press goes to the first kind and the second
        // wraps round to the last.
        host.PressKey(Key.Left);
        host.PressKey(Key.Left);
        Assert.Equal(EnemyKinds.All[^1].Kind, preview.Kind.Kind);
    }
}
