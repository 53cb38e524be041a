using System.Globalization;
using System.Reflection;
using Umbrafell.Engine;
using Umbrafell.Platform.Nrbf;

namespace Umbrafell;

/// <summary>
/// Record files: each record lives in the private data folder as its key + ".dat", with the previous good
/// copy beside it as key + ".dat.bak". Files are replaced atomically, a damaged file falls back to its copy,
/// and nothing here ever throws at the caller: a failure is one line in the log.
/// </summary>
public static partial class GlobalVars
{
    public const string StatsKey = "Stats";
    public const string GameSubject = "_Game";
    public const string PlayerSubject = "_Player";
    public const string InventorySubject = "_Inventory";
    public const string QuestSubject = "_Quest";
    public const string BoxSubject = "_Box";
    public const string StageSubject = "_Stage_";

    /// <summary>The key of a slot's subject, for example 0 and "_Player" give "0_Player".</summary>
    public static string SlotKey(int slot, string subject) => slot.ToString(CultureInfo.InvariantCulture) + subject;

    /// <summary>The key of a slot's stage: 2 and 7 give "2_Stage_7", 2 and -3 give "2_Stage_-3".</summary>
    public static string StageKey(int slot, int stage) => SlotKey(slot, StageSubject) + stage.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes record <paramref name="o"/> under <paramref name="KeyName"/>. An object that is not
    /// of a serialisable class is not written. The bytes are made now, so they hold the state of this moment; with
    /// <see cref="SavesInBackground"/> on they reach the disk a little later, and reads see them meanwhile.</summary>
    public static void SerializeObject(object? o, string KeyName)
    {
        if (o == null) return;
        Type type = o.GetType();
        if (RecordSchema.Find(type) == null)
        {
            if (type.IsDefined(typeof(SerializableAttribute), inherit: false))
                Services.Log.Write($"Save \"{KeyName}\" not written: {type.Name} is not a record class.");
            return;
        }
        byte[] bytes = NrbfWriter.Serialize(o);
        string path = RecordPath(KeyName);
        ILog log = Services.Log;
        string folder = Services.App.DataFolder;
        Submit(path, bytes, () => WriteRecord(KeyName, path, bytes, log, folder));
    }

    private static void WriteRecord(string KeyName, string path, byte[] bytes, ILog log, string folder)
    {
        try
        {
            AtomicFile.Write(path, bytes, BackupPath(path));
            lock (SaveGate)
                if (Unwritten.Remove(path) && Unwritten.Count == 0) log.Write("Saves are written again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // An unwritable folder or a full disk fails file after file, save after save: said once, until every
            // record that failed has been written again. Meanwhile the game reads back what it wrote.
            lock (SaveGate)
            {
                if (Unwritten.Count == 0)
                    log.Write($"Save \"{KeyName}\" not written, the previous one is kept: {e.Message}. "
                        + $"Saves cannot be written in {folder}; the game goes on and tries again at each save.");
                Unwritten[path] = bytes;
            }
        }
    }

    /// <summary>The record stored under <paramref name="KeyName"/>, or null when there is none or it cannot be read.</summary>
    public static object? DeserializeObject(string KeyName)
    {
        string path = RecordPath(KeyName), backup = BackupPath(path);
        Type? expected = RecordClassOf(KeyName);
        string? problem;
        if (TryGetUnsaved(path, out byte[]? unsaved))
        {
            if (unsaved == null) return null;
            object? written = NrbfReader.Read(unsaved, out problem, expected);
            if (written == null) Services.Log.Write($"Save \"{KeyName}\" as written cannot be read back ({problem}).");
            return written;
        }
        bool hasFile = File.Exists(path), hasBackup = File.Exists(backup);
        if (!hasFile && !hasBackup) return null;

        problem = null;
        if (hasFile)
        {
            object? record = ReadRecordFile(path, expected, out problem);
            if (record != null) return record;
        }
        // Missing but backed up: a save was interrupted between its two renames.
        string why = hasFile ? $"is damaged ({problem})" : "is missing after an interrupted save";
        if (hasBackup)
        {
            object? copy = ReadRecordFile(backup, expected, out string? backupProblem);
            if (copy != null)
            {
                Services.Log.Write($"Save \"{KeyName}\" {why}; its previous copy was read instead.");
                return copy;
            }
            why += $" and so is its previous copy ({backupProblem})";
        }
        Services.Log.Write($"Save \"{KeyName}\" {why}; it reads as no record.");
        return null;
    }

    /// <summary>True when something is stored under <paramref name="KeyName"/>, readable or not (its file, its
    /// previous copy, or a write still on its way).</summary>
    public static bool HasRecord(string KeyName)
    {
        string path = RecordPath(KeyName);
        if (TryGetUnsaved(path, out byte[]? unsaved)) return unsaved != null;
        return File.Exists(path) || File.Exists(BackupPath(path));
    }

    /// <summary>Deletes the record under <paramref name="KeyName"/> and its previous copy, if they exist.</summary>
    public static void DeleteSerialized(string KeyName)
    {
        string path = RecordPath(KeyName);
        ILog log = Services.Log;
        Submit(path, null, () => DeleteRecord(KeyName, path, log));
    }

    private static void DeleteRecord(string KeyName, string path, ILog log)
    {
        lock (SaveGate) Unwritten.Remove(path);
        // The copy goes first: should the deletion stop halfway, no old copy is left to come back as the record.
        foreach (string file in new[] { BackupPath(path), path, AtomicFile.TempPath(path) })
        {
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Write($"Save \"{KeyName}\": could not delete {Path.GetFileName(file)}: {e.Message}");
            }
        }
    }

    internal static string RecordPath(string KeyName) => Path.Combine(Services.App.DataFolder, KeyName + ".dat");

    internal static string BackupPath(string recordPath) => recordPath + ".bak";

    /// <summary>
    /// The record class a key holds: "Stats" the shared record, a slot's subjects and stages their own. A file under
    /// the key holding any other class is damaged. Keys of no known form take any record class.
    /// </summary>
    internal static Type? RecordClassOf(string KeyName)
    {
        if (KeyName == StatsKey) return typeof(GlobalDatas);
        int digits = 0;
        while (digits < KeyName.Length && char.IsAsciiDigit(KeyName[digits])) digits++;
        if (digits == 0) return null;
        var subject = KeyName.AsSpan(digits);
        if (subject.SequenceEqual(GameSubject)) return typeof(GameDatas);
        if (subject.SequenceEqual(PlayerSubject)) return typeof(PlayerDatas);
        if (subject.SequenceEqual(InventorySubject) || subject.SequenceEqual(BoxSubject)) return typeof(InvDatas);
        if (subject.SequenceEqual(QuestSubject)) return typeof(QuestDatas);
        if (subject.StartsWith(StageSubject, StringComparison.Ordinal)) return typeof(StageDatas);
        return null;
    }

    private static object? ReadRecordFile(string path, Type? expected, out string? problem)
    {
        byte[] bytes;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (file.Length > NrbfReader.MaxPayloadBytes)
            {
                problem = NrbfReader.TooLarge(file.Length);
                return null;
            }
            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        return NrbfReader.Read(bytes, out problem, expected);
    }
}
