/*
 * Fills SaveGame's stage step, before the bag, skipped while Stage is null.
 */
namespace Umbrafell;

public static partial class GlobalVars
{
    static partial void SaveCurrentStage() => Stage?.Save();
}
