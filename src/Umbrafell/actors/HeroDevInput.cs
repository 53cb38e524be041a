using System.Globalization;
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Scripted input for looking at the hero in the window, in the developer mode only (UMBRAFELL_DEV=1).
/// UMBRAFELL_DEV_CLASS picks the class of a new game. UMBRAFELL_DEV_CLICKS lists presses separated by ';', each
/// "WHAT@FRAME" (one frame) or "WHAT@FIRST-LAST" (held), frames counted from the scene's first. WHAT is a screen point
/// in pixels "x,y", a point relative to the hero in world units "w0.64,0.48", "enemy" (the nearest living enemy),
/// "item" (the nearest item on the floor) or "key:H" (a key by its name); "drop:0.9,-0.4" is no press but a killed
/// enemy's loot falling at that point relative to the hero, and "spawn:0.9,-0.4" an enemy of the stage appearing there.
/// </summary>
public sealed class HeroDevInput
{
    public const string ClicksVariable = "UMBRAFELL_DEV_CLICKS", ClassVariable = "UMBRAFELL_DEV_CLASS";

    private enum Kind { Screen, World, Enemy, Item, Key, Drop, Spawn }

    private readonly record struct Press(Kind Kind, Vector2 Point, Key Key, int First, int Last);

    private readonly List<Press> _presses = new();
    private int _frame;

    /// <summary>The script of the environment; its class choice is applied at once, before the hero is made.</summary>
    public static HeroDevInput FromEnvironment()
    {
        string? classe = Environment.GetEnvironmentVariable(ClassVariable);
        if (!string.IsNullOrEmpty(classe))
        {
            if (GlobalVars.IsHeroClass(classe)) GlobalVars.Classe = classe;
            else GlobalVars.Services.Log.Write($"Developer: {ClassVariable}=\"{classe}\" is not a hero class.");
        }
        return Parse(Environment.GetEnvironmentVariable(ClicksVariable) ?? "", GlobalVars.Services.Log);
    }

    public static HeroDevInput Parse(string script, ILog log)
    {
        var result = new HeroDevInput();
        foreach (var raw in script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (TryParse(raw, out var press)) result._presses.Add(press);
            else log.Write($"Developer: cannot read the scripted press \"{raw}\" (expected x,y@frame, w0.6,0.4@10-40, enemy@30, item@30, key:H@30 or drop:0.9,-0.4@5).");
        }
        return result;
    }

    private static bool TryParse(string s, out Press press)
    {
        press = default;
        int at = s.LastIndexOf('@');
        if (at <= 0) return false;
        string what = s[..at], when = s[(at + 1)..];
        int dash = when.IndexOf('-');
        if (!int.TryParse(dash < 0 ? when : when[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out int first)) return false;
        int last = first;
        if (dash >= 0 && (!int.TryParse(when[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out last) || last < first)) return false;

        if (what == "enemy") { press = new Press(Kind.Enemy, default, Key.None, first, last); return true; }
        if (what == "item") { press = new Press(Kind.Item, default, Key.None, first, last); return true; }
        if (what.StartsWith("key:", StringComparison.Ordinal))
        {
            if (!Enum.TryParse(what[4..], ignoreCase: true, out Key key) || key == Key.None) return false;
            press = new Press(Kind.Key, default, key, first, last);
            return true;
        }
        var kind = what.StartsWith("drop:", StringComparison.Ordinal) ? Kind.Drop
            : what.StartsWith("spawn:", StringComparison.Ordinal) ? Kind.Spawn
            : what.StartsWith('w') ? Kind.World : Kind.Screen;
        var parts = what[(kind == Kind.Drop ? 5 : kind == Kind.Spawn ? 6 : kind == Kind.World ? 1 : 0)..].Split(',');
        if (parts.Length != 2
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)) return false;
        press = new Press(kind, new Vector2(x, y), Key.None, first, last);
        return true;
    }

    /// <summary>Puts this frame's scripted presses into the input, over what the host read from the devices.</summary>
    public void Feed(Component owner, Input input)
    {
        _frame++;
        // The new game's hero is made in the first frame; the developer's skill points go on it in the second.
        if (_frame == 2 && GlobalVars.Sprite is { } hero) SkillDevLevels.Apply(hero);
        var camera = owner.Scene.Camera;
        foreach (var p in _presses)
        {
            if (_frame < p.First || _frame > p.Last) continue;
            switch (p.Kind)
            {
                case Kind.Key:
                    input.KeyPressed(p.Key);
                    break;
                case Kind.Screen:
                    input.BeginFrame(true, p.Point);
                    break;
                case Kind.Drop:
                    if (_frame == p.First) GlobalVars.Stage?.DropObject(new Vector3(p.Point, 0), 0, "");
                    break;
                case Kind.Spawn:
                    if (_frame == p.First) Spawn(new Vector3(p.Point, 0));
                    break;
                default:
                    if (WorldPoint(p) is { } w)
                    {
                        var screen = camera.WorldToScreenPoint(new Vector3(w, 0));
                        input.BeginFrame(true, new Vector2(screen.X, screen.Y));
                    }
                    break;
            }
        }
    }

    // An enemy of the stage's own kinds (the first of its table), standing where it appears.
    private static void Spawn(Vector3 at)
    {
        var stage = GlobalVars.Stage;
        var kinds = stage == null || (uint)stage.Type >= (uint)stage.Enemies.Length ? null : stage.Enemies[stage.Type];
        if (kinds == null || kinds.Length == 0)
        {
            GlobalVars.Services.Log.Write("Developer: this stage has no enemy kind to spawn.");
            return;
        }
        stage!.CreateEnemy(at, at, "Enemies/" + kinds[0]);
    }

    private static Vector2? WorldPoint(Press p)
    {
        if (p.Kind == Kind.World) return p.Point;
        var stage = GlobalVars.Stage;
        if (stage == null) return null;
        Vector2? best = null;
        float bestDistance = float.MaxValue;
        void Consider(Vector2 at)
        {
            if (at.Length() >= bestDistance) return;
            bestDistance = at.Length();
            best = at;
        }
        if (p.Kind == Kind.Enemy)
        {
            foreach (var e in stage.EnemyList)
                if (e != null && !e.Dead && !e.GameObject.IsDestroyed && e.GetComponent<BoxCollider>() is { } box) Consider(box.Bounds.Center);
        }
        else
        {
            foreach (var d in stage.DroppedList)
                if (d != null && d.Floor && !d.GameObject.IsDestroyed) Consider(d.GetBounds().Center);
        }
        return best;
    }
}
