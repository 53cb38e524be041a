namespace Umbrafell;

/// <summary>Clearing a slot's files, and the external game folder.</summary>
public static partial class GlobalVars
{
    /// <summary>Before a new game in <paramref name="slot"/>: its stages -10 to 49, bag, hero, quest and game record go.
    /// The stash stays; the new game's first whole-game save writes its empty stash over it.</summary>
    public static void ClearSlotForNewGame(int slot) =>
        DeleteSlotFiles(slot, lastStage: 49, InventorySubject, PlayerSubject, QuestSubject, GameSubject);

    /// <summary>Deletes everything of <paramref name="slot"/>: its stages -10 to 99, bag, hero, quest, game record and stash.</summary>
    public static void DeleteSlot(int slot) =>
        DeleteSlotFiles(slot, lastStage: 99, InventorySubject, PlayerSubject, QuestSubject, GameSubject, BoxSubject);

    private static void DeleteSlotFiles(int slot, int lastStage, params string[] subjects)
    {
        for (int n = -10; n <= lastStage; n++) DeleteSerialized(StageKey(slot, n));
        foreach (string subject in subjects) DeleteSerialized(SlotKey(slot, subject));
    }

    /// <summary>The storage roots tried on Android, in order.</summary>
    internal static readonly string[] AndroidStorageRoots =
        ["/storage", "/sdcard", "/storage/emulated/0", "/mnt/sdcard", "/storage/sdcard0", "/storage/sdcard1"];

    /// <summary>Prepares the external game folder and returns its path: on Android the "Umbrafell" folder of the
    /// first storage root that exists and takes it; everywhere else, and failing that, the private data folder.</summary>
    public static string GetAndroidInternalFilesDir() =>
        (OperatingSystem.IsAndroid() ? PrepareExternalFolder(AndroidStorageRoots) : null) ?? Services.App.DataFolder;

    internal static string? PrepareExternalFolder(IEnumerable<string> roots)
    {
        foreach (string root in roots)
        {
            if (!Directory.Exists(root)) continue;
            try
            {
                string folder = Path.Combine(root, "Umbrafell");
                Directory.CreateDirectory(folder);
                return folder;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Services.Log.Write($"External folder under {root} unusable: {e.Message}");
            }
        }
        return null;
    }
}
