/*
 * Fills SaveGame's hero step through Sprite, skipped while Sprite is null.
 */
namespace Umbrafell;

public static partial class GlobalVars
{
    static partial void SaveHero() => Sprite?.Save();
}
