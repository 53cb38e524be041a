using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>What the keyboard can do in the game scene; each action has one key, which the player may change.</summary>
public enum GameAction
{
    Back, Bag, Skills, LifePotion, ManaPotion,
    Skill1, Skill2, Skill3, Skill4, Skill5, Skill6, Skill7, Skill8,
}

/// <summary>
/// The keys of the game's actions, kept in the settings store by key name under "Key" + the action's name ("KeyBag" =
/// "I"). Escape always means back and can be given to no action; a key given to a second action leaves the first one
/// unbound. The input component asks <see cref="Pressed"/>, which allocates nothing.
/// </summary>
public static class KeyBindings
{
    public const string KeyPrefix = "Key";

    public static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    private static readonly Key[] Defaults =
    {
        Key.P, Key.I, Key.C, Key.H, Key.M,
        Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8,
    };

    private static readonly string[] StoreKeys = Actions.Select(a => KeyPrefix + a).ToArray();
    private static readonly Dictionary<string, Key> ByName = Enum.GetValues<Key>().ToDictionary(k => k.ToString(), StringComparer.Ordinal);
    private static readonly Key[] Bound = (Key[])Defaults.Clone();

    /// <summary>The key of an action; <see cref="Key.None"/> when it has none.</summary>
    public static Key Get(GameAction action) => Bound[(int)action];

    public static Key DefaultOf(GameAction action) => Defaults[(int)action];

    /// <summary>The settings store's key of an action.</summary>
    public static string StoreKey(GameAction action) => StoreKeys[(int)action];

    /// <summary>Whether the action's key went down this frame.</summary>
    public static bool Pressed(Input input, GameAction action)
    {
        var key = Bound[(int)action];
        return key != Key.None && input.GetKeyDown(key);
    }

    /// <summary>Keys no action may take: Escape (back and cancel), F11 (fullscreen) and no key at all.</summary>
    public static bool IsBindable(Key key) => key is not (Key.None or Key.Escape or Key.F11);

    /// <summary>
    /// Gives <paramref name="key"/> to <paramref name="action"/>. The action that had the key before, if any, is left
    /// unbound and returned. Keys that cannot be bound change nothing.
    /// </summary>
    public static GameAction? Bind(GameAction action, Key key)
    {
        if (!IsBindable(key)) return null;
        GameAction? moved = null;
        for (int k = 0; k < Bound.Length; k++)
        {
            if (k == (int)action || Bound[k] != key) continue;
            Bound[k] = Key.None;
            moved = (GameAction)k;
        }
        Bound[(int)action] = key;
        return moved;
    }

    public static void Reset() => Array.Copy(Defaults, Bound, Defaults.Length);

    /// <summary>Reads the stored keys; a missing, unknown or doubled one keeps its default (or none) with a line in the log.</summary>
    public static void Load(ISettingsStore settings, ILog log)
    {
        Reset();
        var taken = new HashSet<Key>();
        var stored = new Key?[Bound.Length];
        for (int k = 0; k < Bound.Length; k++)
        {
            string storeKey = StoreKeys[k];
            if (!settings.HasKey(storeKey)) continue;
            string name = settings.GetString(storeKey);
            if (ByName.TryGetValue(name, out var key) && (IsBindable(key) || key == Key.None) && (key == Key.None || taken.Add(key)))
                stored[k] = key;
            else log.Write($"Settings: \"{storeKey}\" = \"{name}\" is not a key the game can use; its default stays.");
        }
        // Defaults not taken by a stored key stay; a default someone else now holds leaves its action unbound.
        for (int k = 0; k < Bound.Length; k++)
            Bound[k] = stored[k] ?? (taken.Contains(Defaults[k]) ? Key.None : Defaults[k]);
    }

    public static void Save(ISettingsStore settings)
    {
        for (int k = 0; k < Bound.Length; k++) settings.SetString(StoreKeys[k], Bound[k].ToString());
    }

    /// <summary>How a key is written on the screen: "1" for the number row's 1, "Esc", "Left Shift", "—" for none.</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.None => "—",
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        Key.Backspace => "⌫",
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.LeftAlt => "L-Alt",
        Key.RightAlt => "R-Alt",
        Key.LeftShift => "L-Shift",
        Key.RightShift => "R-Shift",
        Key.LeftControl => "L-Ctrl",
        Key.RightControl => "R-Ctrl",
        _ => key.ToString(),
    };
}
