/*
 * Turns the program's arguments into one object of settings, and holds the help text printed for
 * --help and after a mistake. Parse is the way in: it walks the arguments from left to right, and
 * a flag that needs a value takes the next argument through a local function that moves the same
 * index on. The first mistake ends the walk with a null result and a message, so a caller must
 * test for null before reading any setting. Scene names are stored as typed, and Program checks
 * them against the known scenes.
 */
using System.Globalization;

namespace Umbrafell.Desktop;

/// <summary>The executable's flags.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Starts as "Main", so a run without --scene has a scene to open. The private setters leave
    /// changes to this class, which makes them while parsing.
    /// </summary>
    public string Scene { get; private set; } = "Main";
    /// <summary>
    /// Null means the flag was not given. Parse refuses 0, so a number here is at least 1.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>
    /// Nullable because 0 and negative numbers are valid seeds: null is what tells Program to take
    /// one from the clock.
    /// </summary>
    public int? Seed { get; private set; }
    public bool Help { get; private set; }
    /// <summary>The window's size in pixels, when given.</summary>
    public (int Width, int Height)? Window { get; private set; }

    // The scene list comes from the game itself, so the help never names a scene that is not there.
    public static readonly string Usage =
        $"""
        Usage: Umbrafell.Desktop [options]

          --scene NAME       start in the named scene ({string.Join(", ", GameApp.SceneNames)},
                             or HostCheck, a test picture of what the renderer draws, or
                             {string.Join(" / ", GameApp.PreviewSceneNames)}, the enemies' and heroes' animations: the arrow
                             buttons or keys step through the kinds or classes and their states, Space pauses,
                             F steps one frame)
          --frames N         run N frames (30 a second), then exit
          --screenshot FILE  write the last frame drawn as a PNG file before exiting
          --seed N           fix the random seed, to replay what a bug report describes
          --window WxH       open the window at W x H pixels (e.g. 1920x1080)
          --help             show this text

        Environment:
          UMBRAFELL_DATA_DIR    folder for saves and the log umbrafell.log (default: the user's data folder)
          UMBRAFELL_CONFIG_DIR  folder for settings.txt (default: the user's config folder)
          UMBRAFELL_FONT        a TrueType font file to draw the text with (the "Font" setting does the same)

        Developer variables (for looking at the game and reporting bugs; off in normal play):
          UMBRAFELL_DEV=1       developer keys in the Game scene: F8 / F7 next / previous stage kind, the arrow keys
                                move the board one cell, F6 zooms out to the whole map and back, F5 opens a town
                                portal, F4 walks to the nearest closed chest, F3 springs the nearest chest's trap,
                                F2 writes the hero's cell to the log
          UMBRAFELL_DEV_STAGE=n a new game starts on stage n (with UMBRAFELL_DEV=1)
          UMBRAFELL_DEV_CELL=i,j the hero starts on that cell (with UMBRAFELL_DEV=1)
          UMBRAFELL_DEV_QUEST=k quest k accepted, the hero a few steps from its entrance (with UMBRAFELL_DEV=1)
          UMBRAFELL_DEV_ACHIEVEMENT=id  that achievement is earned at once, to look at its banner (with UMBRAFELL_DEV=1)
          UMBRAFELL_DEV_TRADE   trade screens at the start: "lang:fr", "gold:N", "level:N", "bag:N", "stash:N",
                                "hint:off", "open:Blacksmith" (or Healer, Box), "select:bag:N", "select:grid:N",
                                "select:worn", "video", separated by ',' (with UMBRAFELL_DEV=1)
          UMBRAFELL_DEV_VIDEO_FAIL=1  the sponsor's reel fails to load (with UMBRAFELL_DEV=1)
          UMBRAFELL_DEV_CLASS   the class of a new game: Warrior, Archer, Wizard, Paladin or Necro (with UMBRAFELL_DEV=1)
          UMBRAFELL_DEV_CLICKS  scripted presses "WHAT@FRAME" or "WHAT@FIRST-LAST" separated by ';', WHAT being a
                                screen point "x,y", a point near the hero "w0.6,0.4", "enemy", "item", "key:H",
                                "drop:x,y" (loot falls there) or "spawn:x,y" (an enemy appears there); the
                                preview scenes take screen points and keys ("key:Right@5")
          UMBRAFELL_DEV_SKILLS  points in the hero's eight skills, "3,3,3,3,3,3,3,3", with the level and mana to use them
          UMBRAFELL_DEV_HUD     HUD panels and bubbles shown at the start: "next", "dead", "choose", "tuto:N" (0-6),
                                "lang:fr" (en, fr, ru) for the HUD's language, "scale:1.5" for the UI scale,
                                several separated by ',' (with UMBRAFELL_DEV=1)
          UMBRAFELL_DEV_BAG     the bag and the hero at the start: "items:N", "level:L", "points:N", "skills:N",
                                "quest:N", "lang:fr" and "open:bag" (or skills, quests), separated by ',' (with UMBRAFELL_DEV=1)
          UMBRAFELL_DEV_SAVE_LOOP=1  crash-safety runs: the Game scene continues slot 0 (or starts it) and saves the whole
                                game every frame, printing "save-loop: saved N" (with UMBRAFELL_DEV=1)
          UMBRAFELL_DEV_MENU    menu screens as a screenshot should show them: "lang:fr", "scale:0.8", "class:Necro"
                                (the intro's class), "achieved:1+4" (earned achievements), and one "open:PANEL" of
                                settings, privacy, quit, delete (slot screen), pause or pause-settings (game scene),
                                several separated by ',' (with UMBRAFELL_DEV=1)
          UMBRAFELL_ART_DIR     the art tests also write their contact sheets into this folder

        Keys: F11 or Alt+Enter switches fullscreen.
        """;

    /// <summary>Parses the arguments; on a mistake, <paramref name="error"/> says what was wrong and the result is null.</summary>
    public static CommandLine? Parse(string[] args, out string? error)
    {
        var c = new CommandLine();
        error = null;
        // The index is shared with Value below, which steps over the argument it hands out. With
        // "--seed 7 --help" the loop body sees index 0, Value moves to 1, and the next round
        // starts at 2. A flag given twice keeps its last value.
        for (int k = 0; k < args.Length; k++)
        {
            string a = args[k];
            // Takes the next argument as the current flag's value, or returns null without moving
            // when there is none or it starts with "--". So "--scene --help" reports a missing
            // scene name instead of opening a scene called "--help", while "-5" has a single dash
            // and still passes as a seed.
            string? Value()
            {
                if (k + 1 < args.Length && !args[k + 1].StartsWith("--", StringComparison.Ordinal)) return args[++k];
                return null;
            }
            switch (a)
            {
                case "--help" or "-h" or "-?":
                    // Parsing goes on after this, so a mistake later in the line still gives an
                    // error instead of the help.
                    c.Help = true;
                    break;
                case "--scene":
                    // A missing value becomes an empty string, so one length test catches both
                    // that and an empty name typed in quotes.
                    c.Scene = Value() ?? "";
                    if (c.Scene.Length == 0) { error = "--scene needs a scene name."; return null; }
                    break;
                case "--frames":
                    // NumberStyles.None accepts digits alone: "+30", "-1" and " 30" fail, as does
                    // a number too big for an int. TryParse also returns false for null, so a
                    // missing value ends in the same message. "0" parses, and the second test
                    // refuses it.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                    { error = "--frames needs a whole number of frames above 0."; return null; }
                    c.Frames = n;
                    break;
                case "--screenshot":
                    c.Screenshot = Value();
                    if (string.IsNullOrEmpty(c.Screenshot)) { error = "--screenshot needs a file name."; return null; }
                    break;
                case "--seed":
                    // A leading sign is allowed here, unlike in the other numbers, because the
                    // start-up log prints the seed for replay and a seed taken from the clock can
                    // be negative.
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    { error = "--seed needs a whole number."; return null; }
                    c.Seed = seed;
                    break;
                case "--window":
                    // The split is on a lower-case x: "1920x1080" gives "1920" and "1080", while
                    // "1920X1080" stays in one piece and is refused. A missing value becomes an
                    // empty string, which is also one piece.
                    var size = (Value() ?? "").Split('x');
                    // The length test must stay first, since the later ones read both pieces. Both
                    // ends of the ranges are allowed: 320 to 16384 wide and 240 to 16384 high.
                    // Because the tests are joined by "or", getting past them means w and h were
                    // both parsed.
                    if (size.Length != 2 || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                        || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w < 320 || h < 240 || w > 16384 || h > 16384)
                    { error = "--window needs a size like 1280x720 (at least 320x240)."; return null; }
                    c.Window = (w, h);
                    break;
                default:
                    // Stray values end up here as well as misspelt flags: in "--frames 10 20" the
                    // 10 is consumed as the value, and 20 is then reported as an unknown option.
                    // Matching is case-sensitive, so "--Help" is refused too.
                    error = $"Unknown option \"{a}\".";
                    return null;
            }
        }
        return c;
    }
}
