/*
 * Builds a MenuWorld for each menu scene and for the game scene, opens their panels and questions,
 * and measures what is laid out. One pair of tests compares world bounds with the camera's view;
 * the other runs the real font over the text boxes and looks for truncated text. Faults are
 * collected in a list and asserted once at the end, so a single run reports several broken
 * screens. SlotFolder supplies the saves that give the slot screen something to show.
 */
using Umbrafell.Engine;
using Umbrafell.Engine.MonoGame;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Menus;

// Every menu screen and panel stays inside the window at every size and UI scale, and every label fits its box in the
// three languages, measured with the font the window draws with.
public class MenuLayoutTests : MenuTest
{
    /// <summary>
    /// Loaded on first use and shared by the language cases. It holds null when no font file is
    /// located, which lets the label test fail with a readable message instead of an exception from
    /// a static initializer.
    /// </summary>
    private static readonly Lazy<FontSet?> Fonts = new(() =>
        FontFiles.Locate(null, new MemoryLog()) is { } files ? new FontSet(files) : null);

    /// <summary>
    /// The game scene is left out because the loops look for a MenuScreen and its canvas in each of
    /// these; the label test appends it and handles it separately.
    /// </summary>
    public static readonly string[] MenuScenes =
        { Scenes.Main, Scenes.LoadSlot, Scenes.Perso, Scenes.Intro, Scenes.End, Scenes.Achievements, Scenes.MoreGames };

    /// <summary>
    /// Prepares one folder with two kinds of slot: slot 0 holds a level 150 Paladin, and slot 1
    /// holds three bytes where a record should be.
    /// </summary>
    private static string SlotFolder()
    {
        string folder = MenuWorld.NewFolder();
        var spells = new List<int> { 1, 2, 3, 4, 5, 6, 7, 8 };
        // Seeding comes before the raw write below: NewFolder only names a path, and
        // File.WriteAllBytes fails when the directory does not exist yet.
        MenuWorld.Seed(folder,
            (new PlayerDatas { Class = "Paladin", Level = 150, Spells = spells }, GlobalVars.SlotKey(0, GlobalVars.PlayerSubject)),
            (new GameDatas { Classe = "Paladin", MaxStage = 124 }, GlobalVars.SlotKey(0, GlobalVars.GameSubject)));
        File.WriteAllBytes(MenuWorld.RecordFile(folder, GlobalVars.SlotKey(1, GlobalVars.PlayerSubject)), new byte[] { 1, 2, 3 });
        return folder;
    }

    // Everything laid out under the screen's root: what is shown, and the hidden panels once opened.
    private static IEnumerable<UiRect> Shown(GameObject root) =>
        root.GetComponentsInChildren<UiRect>(includeInactive: false).Where(r => r.GameObject != root);

    /// <summary>
    /// Compares each shown rectangle with the camera's view in world units and adds a line to the
    /// list for each one outside. The margin of 0.01 absorbs rounding, so a control placed exactly
    /// on the window's edge passes.
    /// </summary>
    private static void InView(MenuWorld w, GameObject root, string what, List<string> faults)
    {
        var view = w.Camera.ViewBounds;
        foreach (var rect in Shown(root))
        {
            var b = rect.WorldBounds;
            if (b.Min.X < view.Min.X - 0.01f || b.Min.Y < view.Min.Y - 0.01f || b.Max.X > view.Max.X + 0.01f || b.Max.Y > view.Max.Y + 0.01f)
                faults.Add($"{what}: {rect.GameObject.PathFromRoot} at {b.Min}–{b.Max} outside {view.Min}–{view.Max}");
        }
    }

    [Theory]
    [InlineData(1024, 600, 1.5f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(2560, 1080, 0.8f)]
    [InlineData(1280, 1024, 1.5f)]
    [InlineData(1280, 1024, 0.8f)]
    public void EveryScreenAndPanelStaysInsideTheWindow(int width, int height, float scale)
    {
        string folder = SlotFolder();
        var faults = new List<string>();
        foreach (var scene in MenuScenes)
        {
            // The state is process-wide, so each scene starts from a reset. The scale is set
            // before the world is built, because the constructor already loads the scene and runs
            // a frame.
            GlobalVars.Reset();
            UiSettings.Scale = scale;
            var w = new MenuWorld(scene, folder, width: width, height: height);
            var screen = w.Screen<MenuScreen>();
            var canvas = w.Scene.Find(MenuScreen.CanvasName)!;
            InView(w, canvas, $"{scene} {width}x{height} ×{scale}", faults);
            // Each panel of the screen, opened in turn.
            foreach (var settings in canvas.GetComponentsInChildren<SettingsPanel>())
            {
                // A frame runs between opening and measuring, so the bounds are read after the
                // panel has had a step to be laid out. Closing it again keeps it out of the next
                // panel's measurement.
                settings.Open();
                w.Host.Step();
                InView(w, canvas, $"{scene} settings {width}x{height} ×{scale}", faults);
                settings.Close();
            }
            if (screen is MainMenu title)
            {
                // The privacy panel is not closed afterwards; the next scene is a new world, so
                // nothing carries over.
                title.ShowPrivacy();
                w.Host.Step();
                InView(w, canvas, $"privacy {width}x{height} ×{scale}", faults);
            }
            if (screen is SlotMenu slots)
            {
                slots.AskEraseAll();
                w.Host.Step();
                InView(w, canvas, $"erase {width}x{height} ×{scale}", faults);
            }
        }
        // The message stops at 20 faults, since one wrong anchor can push many children outside at
        // once.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Theory]
    [InlineData(1024, 600, 1.5f)]
    [InlineData(1280, 1024, 0.8f)]
    public void ThePauseMenuAndItsSettingsStayInsideTheWindow(int width, int height, float scale)
    {
        UiSettings.Scale = scale;
        var w = new MenuWorld(Scenes.Game, width: width, height: height);
        // The scene runs a few frames before its pause menu is taken from GlobalVars.
        w.Host.RunFrames(3);
        var pause = GlobalVars.PauseMenu!;
        pause.Open();
        w.Host.Step();
        var faults = new List<string>();
        var root = pause.GameObject.Find("PauseUI")!;
        InView(w, root, "pause", faults);
        // Opened on top of the pause menu, so this second pass measures both together under the
        // same root.
        pause.Settings.Open();
        w.Host.Step();
        InView(w, root, "pause settings", faults);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void EveryMenuLabelFitsItsBoxWithTheRealFont(string language)
    {
        var fonts = Fonts.Value;
        // A missing font fails the test rather than skipping it, as the widths would otherwise go
        // unchecked.
        Assert.True(fonts != null, "No TrueType font with Latin and Cyrillic letters is installed (scripts/setup.sh installs DejaVu Sans).");
        string folder = SlotFolder();
        var faults = new List<string>();
        // Only a Truncated fit is a fault; the other kinds of fit are accepted. The message gives
        // the full text and what was left of it.
        void Check(IEnumerable<TextBox> boxes, string what)
        {
            foreach (var b in boxes)
                if (b.Fitted.Kind == TextFitKind.Truncated) faults.Add($"{what} {b.GameObject.PathFromRoot}: \"{b.Text}\" → \"{b.Fitted.Text}\"");
        }
        foreach (var scene in MenuScenes.Append(Scenes.Game))
        {
            GlobalVars.Reset();
            // The language goes in through the settings file, which MenuWorld opens from the same
            // path. It must be saved before the world is built, or the screens would be written in
            // the device language.
            var store = new SettingsStore(MenuWorld.SettingsPath(folder));
            store.SetString("Language", language);
            store.Save();
            // The measurer is passed as a factory because it needs the host, which the constructor
            // creates. The camera is looked up at each call, so it follows the host's current
            // scene.
            var w = new MenuWorld(scene, folder, measurer: h => new FontTextMeasurer(fonts!, () => h.CurrentScene.Camera));
            if (scene == Scenes.Game)
            {
                var pause = GlobalVars.PauseMenu!;
                pause.Open();
                pause.Settings.Open();
                w.Host.Step();
                Check(pause.GameObject.GetComponentsInChildren<TextBox>(), scene);
                continue;
            }
            var screen = w.Screen<MenuScreen>();
            // Gathered once and checked again after each change below: the same boxes receive the
            // new texts.
            var boxes = w.Scene.Find(MenuScreen.CanvasName)!.GetComponentsInChildren<TextBox>();
            Check(boxes, scene);
            // The texts that change while the screen is shown, at their longest.
            if (screen is PersoMenu perso)
                for (int k = 0; k < 5; k++)
                {
                    perso.ButtonL();
                    Check(boxes, scene + " " + GlobalVars.Classe);
                }
            if (screen is SlotMenu slots)
            {
                // Slot 0 is the one with a valid record. The second question is asked straight
                // over the first, with a check after each.
                slots.AskDelete(0);
                Check(boxes, "delete");
                slots.AskEraseAll();
                Check(boxes, "erase all");
            }
            foreach (var settings in w.Scene.Find(MenuScreen.CanvasName)!.GetComponentsInChildren<SettingsPanel>())
            {
                settings.Open();
                foreach (var hint in new[] { TextIds.KeyRefused, TextIds.PressAKey })
                {
                    // The hint is written directly instead of by pressing keys, which keeps the
                    // check on the width of the text alone.
                    var box = settings.Body.Find("Keys/Hint")!.GetComponent<TextBox>()!;
                    box.Text = GlobalVars.SetText(hint, hint == TextIds.PressAKey ? "Esc" : "");
                    Check(new[] { box }, "hint");
                }
                var moved = settings.Body.Find("Keys/Hint")!.GetComponent<TextBox>()!;
                // This text takes an action's name as its argument, so its length depends on the
                // language twice over.
                moved.Text = GlobalVars.SetText(TextIds.KeyMoved, SettingsPanel.ActionName(GameAction.ManaPotion));
                Check(new[] { moved }, "moved");
            }
            if (screen is Intro intro)
                foreach (var classe in SlotSummary.ClassNames)
                {
                    // UpdateTexts takes no argument, so the class has to be in GlobalVars before
                    // the call.
                    GlobalVars.Classe = classe;
                    intro.UpdateTexts();
                    Check(boxes, "intro " + classe);
                }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(30)));
    }
}
