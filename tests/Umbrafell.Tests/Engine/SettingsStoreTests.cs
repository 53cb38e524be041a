/*
 * Checks that settings reach the disk and come back through a second store opened on the same
 * path, which stands for a restart. Values change in memory first and are written by Save, so the
 * tests reopen the store to see what was really stored. Damaged files and failed writes must end
 * in defaults or kept values plus a single log line, read from a shared in-memory log. The last
 * test drives the underlying atomic file write directly.
 */
using System.Text;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// The random part gives each test instance its own directory. It is not created here: Save has
    /// to create it, and tests that write the file by hand create it first.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "umbrafell-tests", "settings-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();
    private string File_ => Path.Combine(_dir, "settings.txt");

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a directory that is already missing
        // does not fail the test.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private SettingsStore Open() => new(File_, _log);

    /// <summary>
    /// Keys and values hold the characters the file format itself uses: the equals sign, line
    /// breaks, backslashes and the i: and s: type marks. Without escaping, "a=b" would be split at
    /// the wrong place on reading.
    /// </summary>
    public static IEnumerable<object[]> Texts() => new[]
    {
        new object[] { "Language", "fr" },
        new object[] { "a=b", "x=y=z" },
        new object[] { "multi\nline", "first\nsecond\r\nthird\r" },
        new object[] { "Язык", "Русский текст, ёжик" },
        new object[] { "back\\slash", "ends with \\" },
        new object[] { "escapes", "\\n is not a newline, \\e is not =" },
        new object[] { "empty", "" },
        new object[] { "", "empty key" },
        new object[] { "accents", "é à ç œ" },
        new object[] { "i:7", "s:looks like a type" },
        new object[] { " spaced ", "\ttabbed\t" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void AnyTextSurvivesARestart(string key, string value)
    {
        var s = Open();
        s.SetString(key, value);
        // A second entry beside the text shows whether an unescaped line break or separator spills
        // into its neighbour.
        s.SetInt("Effects", -42);
        s.Save();

        var again = Open();
        Assert.True(again.HasKey(key));
        Assert.Equal(value, again.GetString(key));
        Assert.Equal(-42, again.GetInt("Effects"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void DeletionsAndTypesSurviveARestart()
    {
        var s = Open();
        s.SetInt("Music", 1);
        s.SetInt("Sound", 0);
        s.SetString("Language", "ru");
        s.Save();
        s.DeleteKey("Sound");
        // The lowest int has no positive counterpart, so parsing the digits first and negating
        // afterwards would overflow.
        s.SetInt("Music", int.MinValue);
        s.Save();

        var again = Open();
        Assert.False(again.HasKey("Sound"));
        Assert.Equal(int.MinValue, again.GetInt("Music"));
        Assert.Equal(5, again.GetInt("Language", 5)); // a string is not an int
        Assert.Equal("dflt", again.GetString("Music", "dflt"));

        again.DeleteAll();
        again.Save();
        Assert.False(Open().HasKey("Language"));
    }

    [Fact]
    public void ALeftoverTemporaryFileFromAnInterruptedWriteIsIgnoredAndReplaced()
    {
        var s = Open();
        s.SetString("Language", "fr");
        s.Save();
        File.WriteAllText(File_ + ".tmp", "Language=s:half wri");

        var again = Open();
        Assert.Equal("fr", again.GetString("Language"));
        again.SetString("Language", "en");
        again.Save();
        Assert.Equal("en", Open().GetString("Language"));
        Assert.False(File.Exists(File_ + ".tmp"));
    }

    [Fact]
    public void AFailingWriteLeavesThePreviousFileAndSaysSo()
    {
        var s = Open();
        s.SetString("Language", "fr");
        s.Save();
        var before = File.ReadAllBytes(File_);
        // A directory holding the temporary name makes creating that file fail without touching
        // permissions or the real settings file.
        Directory.CreateDirectory(File_ + ".tmp"); // the temporary file cannot be created

        s.SetString("Language", "ru");
        s.Save();

        Assert.Equal(before, File.ReadAllBytes(File_));
        // The failed save keeps the new value in memory, while a store opened from disk still sees
        // the old one.
        Assert.Equal("ru", s.GetString("Language"));
        Assert.Equal("fr", Open().GetString("Language"));
        Assert.Contains(_log.Lines, l => l.Contains("Settings could not be saved"));
        // Every later save that fails the same way is not one more line.
        s.Save();
        s.Save();
        Assert.Single(_log.Lines, l => l.Contains("Settings could not be saved"));

        // With the obstacle gone, Save must write "ru" although nothing was set since the failure,
        // so a failed save may not mark the store as saved.
        Directory.Delete(File_ + ".tmp");
        s.Save();
        Assert.Equal("ru", Open().GetString("Language"));
    }

    [Fact]
    public void MalformedLinesAreSkippedWithOneLogLineAndTheRestIsRead()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(File_, "Music=i:1\ngarbage\nEffects=i:notanumber\nLanguage=s:fr\n\n", Encoding.UTF8);

        var s = Open();
        Assert.Equal(1, s.GetInt("Music"));
        Assert.Equal("fr", s.GetString("Language"));
        Assert.False(s.HasKey("Effects"));
        var line = Assert.Single(_log.Lines);
        Assert.Contains("line 2 (\"garbage\") and 1 more not understood", line);
    }

    [Fact]
    public void AFileOfGarbageIsOneLogLineAndTheDefaults()
    {
        Directory.CreateDirectory(_dir);
        var rng = new Random(3);
        var garbage = new byte[200_000];
        rng.NextBytes(garbage);
        File.WriteAllBytes(File_, garbage);
        var s = Open();
        Assert.Equal(7, s.GetInt("Music", 7));
        Assert.Single(_log.Lines);
        // The random bytes may hold very long lines, so the quoted sample has to be cut short; the
        // text is passed along to show it on failure.
        Assert.True(_log.Lines[0].Length < 300, _log.Lines[0]);

        // Far too large for a settings file: not even read.
        _log.Clear();
        File.WriteAllBytes(File_, new byte[SettingsStore.MaxFileBytes + 1]);
        Assert.False(Open().HasKey("Music"));
        Assert.Contains("not a settings file", Assert.Single(_log.Lines));
    }

    [Fact]
    public void AtomicWriteKeepsABackupAndAFailureLeavesTheTargetUntouched()
    {
        string path = Path.Combine(_dir, "sub", "data.dat");
        // The first write finds no directory and no earlier file to back up; the second moves
        // "one" to the backup before "two" takes its place.
        AtomicFile.Write(path, "one"u8, path + ".bak");
        AtomicFile.Write(path, "two"u8, path + ".bak");
        Assert.Equal("two", File.ReadAllText(path));
        Assert.Equal("one", File.ReadAllText(path + ".bak"));

        Directory.CreateDirectory(path + ".tmp");
        Assert.ThrowsAny<Exception>(() => AtomicFile.Write(path, "three"u8));
        Assert.Equal("two", File.ReadAllText(path));
    }
}
