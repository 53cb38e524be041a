namespace Umbrafell;

/// <summary>
/// The names of the hero's animation states, built once and kept: the hero asks for the same few names every time it
/// turns, walks or strikes, and a frame must not make garbage.
/// </summary>
public static class HeroStateNames
{
    private const string Fast = "Fast", Attack = "Attack", Running = "Running", Shoot = "Shoot";

    private static readonly Dictionary<(string State, string Weapon, int AttNum), string> Completed = new();
    private static readonly Dictionary<string, string[]> Numbered = new(StringComparer.Ordinal);

    /// <summary>
    /// The state a requested one becomes with the weapon in hand: "Fast" is dropped (the fast attack plays the plain
    /// one, faster); an attack gets the sword's or staff's variant number, an axe's "0", or becomes a bow's shot.
    /// </summary>
    public static string Complete(string state, string weapon, int attNum)
    {
        var key = (state, weapon, attNum);
        lock (Completed)
        {
            if (Completed.TryGetValue(key, out var known)) return known;
            string name = state.Replace(Fast, "", StringComparison.Ordinal);
            if (name.Contains(Attack, StringComparison.Ordinal))
            {
                name = weapon switch
                {
                    "Sword" or "Staff" => name + attNum.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "Axe" => name + "0",
                    "Bow" => name.Replace(Attack, Shoot, StringComparison.Ordinal),
                    _ => name,
                };
            }
            Completed[key] = name;
            return name;
        }
    }

    /// <summary>Playback speed of a requested state: 3 for a fast attack, 1.5 for attacks and running, else 1; halved while slowed.</summary>
    public static float Speed(string state, bool slowed)
    {
        float speed = state.Contains(Fast, StringComparison.Ordinal) ? 3f
            : state.Contains(Attack, StringComparison.Ordinal) || state.Contains(Running, StringComparison.Ordinal) ? 1.5f
            : 1f;
        return slowed ? speed / 2 : speed;
    }

    /// <summary>A layer's state: the name followed by its appearance number ("StopSE" and 3 give "StopSE3").</summary>
    public static string WithNumber(string name, int number)
    {
        if (number < 0) return name + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lock (Numbered)
        {
            if (!Numbered.TryGetValue(name, out var names) || names.Length <= number)
            {
                var grown = new string[Math.Max(number + 1, 10)];
                names?.CopyTo(grown, 0);
                Numbered[name] = names = grown;
            }
            return names[number] ??= name + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
