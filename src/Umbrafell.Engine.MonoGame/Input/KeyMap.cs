using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Umbrafell.Engine.MonoGame;

/// <summary>MonoGame's keys to the engine's. Keys the game does not know map to <see cref="Key.None"/>.</summary>
internal static class KeyMap
{
    private static readonly Key[] Table = Build();

    public static Key ToEngine(Keys key) => (uint)key < (uint)Table.Length ? Table[(int)key] : Key.None;

    private static Key[] Build()
    {
        var table = new Key[256];
        // Same names on both sides for letters, digits, function keys, arrows and modifiers.
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && Enum.TryParse<Keys>(key.ToString(), out var xna) && (int)xna < table.Length) table[(int)xna] = key;
        table[(int)Keys.Back] = Key.Backspace;
        // The keypad's digits work like the number row (skill slots).
        for (int d = 0; d <= 9; d++) table[(int)Keys.NumPad0 + d] = Key.D0 + d;
        return table;
    }
}
