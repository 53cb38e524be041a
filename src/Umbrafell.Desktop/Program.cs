/*
 * Starts the game and turns the way it ends into an exit code. Main works in an order where each
 * stage needs the ones before it: arguments, folders, log, settings, services, font, display,
 * window, scenes, run. Mistakes in the arguments are reported on the terminal before the log
 * exists; later start-up failures go through Fail, which writes to both. Once the window is open,
 * the host lives in a using block, so it is disposed however the run ends.
 */
using Umbrafell.Engine;
using Umbrafell.Engine.MonoGame;

namespace Umbrafell.Desktop;

public static class Program
{
    /// <summary>
    /// 0 is returned for --help, and a run that ends without an exception returns the host's own
    /// code.
    /// </summary>
    public const int ExitUsage = 2, ExitNoFont = 3, ExitFailed = 1;

    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine($"Umbrafell: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitUsage;
        }
        // Comes before the scene check, so "--help --scene Nope" still prints the help. It goes to
        // standard output with code 0, while a mistake prints the same text to the error stream.
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        // Checked before any window opens; again once the host knows its scenes.
        if (Array.IndexOf(GameApp.SceneNames, options.Scene) < 0 && Array.IndexOf(GameApp.PreviewSceneNames, options.Scene) < 0
            && options.Scene != HostCheckScene.Name)
            return UnknownScene(options.Scene);

        string dataFolder = FolderFromEnvironment("UMBRAFELL_DATA_DIR") ?? AppFolders.DataFolder();
        string configFolder = FolderFromEnvironment("UMBRAFELL_CONFIG_DIR") ?? AppFolders.ConfigFolder();
        var log = new FileLog(Path.Combine(dataFolder, "umbrafell.log"));
        // Only null is replaced, so "--seed 0" stays 0. The seed is logged on the next line either
        // way, so a run started without the flag can be repeated.
        int seed = options.Seed ?? Environment.TickCount;
        log.Write($"Umbrafell starting: scene {options.Scene}, random seed {seed} (replay with --seed {seed}), data {dataFolder}, config {configFolder}.");
        AlsaMessages.RouteTo(log);
        var settings = new SettingsStore(Path.Combine(configFolder, "settings.txt"), log);
        var services = new EngineServices(log, settings, new DesktopAppEnvironment(log, dataFolder), new GameRandom(seed));

        // UMBRAFELL_FONT comes before the "Font" setting. The settings must already be loaded at
        // this point, which is why the font is looked up after the services are built.
        var fonts = FontFiles.Locate(Environment.GetEnvironmentVariable("UMBRAFELL_FONT") ?? NullIfEmpty(settings.GetString("Font")), log);
        if (fonts == null)
        {
            const string message = "Umbrafell: no TrueType font with Latin and Cyrillic letters was found. Install DejaVu Sans "
                + "(Debian/Ubuntu: sudo apt-get install fonts-dejavu-core) or set UMBRAFELL_FONT to a .ttf file.";
            return Fail(log, message, ExitNoFont);
        }
        log.Write($"Text font: {fonts.Regular}{(fonts.Bold != null ? $", bold {fonts.Bold}" : "")}.");

        // Without a display the window system quietly renders off-screen into a buffer of its own size: refuse instead.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            const string message = "Umbrafell: no display to open the window on (DISPLAY is not set). Start it from a desktop session, or under xvfb-run.";
            return Fail(log, message, ExitFailed);
        }

        // Declared outside the try so the using block below can own it. The try covers just the
        // opening of the window, which keeps its message from being given for errors in the game
        // itself.
        MonoGameHost host;
        try
        {
            var window = options.Window is { } size ? new MonoGameHostOptions { Width = size.Width, Height = size.Height } : null;
            host = new MonoGameHost(services, fonts, window);
        }
        catch (Exception e)
        {
            string message = $"Umbrafell: the game window could not be opened ({e.GetType().Name}: {e.Message}).";
            return Fail(log, message, ExitFailed);
        }
        using (host)
        {
            // Must come before the HasScene test below, which asks the host about the scenes
            // registered by then.
            GameApp.Configure(host);
            // Saves go to the disk beside the game, so a stage change never waits for it; drained before leaving.
            GlobalVars.SavesInBackground = true;
            HostCheckScene.Register(host);
            string scene = options.Scene;
            // The save loop replaces whatever scene was asked for with "Game".
            if (SaveLoop.IsOn)
            {
                SaveLoop.Attach(host);
                scene = "Game";
            }
            if (!host.HasScene(scene)) return UnknownScene(scene);
            host.FrameLimit = options.Frames;
            host.ScreenshotPath = options.Screenshot;
            try
            {
                // Loaded inside the try, so an error while building the first scene is logged like
                // one during the run.
                host.LoadSceneNow(scene);
                int code = host.Run();
                log.Write($"Umbrafell stopped after {host.FramesRun} frames.");
                return code;
            }
            catch (Exception e)
            {
                // The log gets the whole exception with its stack trace, the terminal just the
                // message and where to find the rest.
                log.Write($"Umbrafell stopped on an error: {e}");
                Console.Error.WriteLine($"Umbrafell stopped on an error: {e.Message} (details in {log.FilePath})");
                return ExitFailed;
            }
            finally
            {
                // Runs after a normal return and after an error alike, and before the enclosing
                // using block disposes the host.
                GlobalVars.SavesInBackground = false;
            }
        }
    }

    // Start-up failures go both to the log, for bug reports, and to the terminal that started the game.
    private static int Fail(ILog log, string message, int code)
    {
        log.Write(message);
        Console.Error.WriteLine(message);
        return code;
    }

    /// <summary>
    /// Takes no log, because Main first calls it before the log is created.
    /// </summary>
    private static int UnknownScene(string name)
    {
        Console.Error.WriteLine($"Umbrafell: there is no scene named \"{name}\".");
        Console.Error.WriteLine(CommandLine.Usage);
        return ExitUsage;
    }

    /// <summary>
    /// An unset, empty or blank variable gives null, so the caller's ?? picks the default folder. A
    /// relative path is resolved against the current directory: "saves" started from /home/me
    /// becomes /home/me/saves.
    /// </summary>
    private static string? FolderFromEnvironment(string name)
    {
        string? v = Environment.GetEnvironmentVariable(name);
        return string.IsNullOrWhiteSpace(v) ? null : Path.GetFullPath(v);
    }

    /// <summary>
    /// Lets an empty setting count as no choice, since ?? and null tests do not react to an empty
    /// string.
    /// </summary>
    private static string? NullIfEmpty(string s) => s.Length == 0 ? null : s;
}
