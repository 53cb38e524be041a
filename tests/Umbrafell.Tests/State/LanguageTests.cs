/*
 * Checks how the game's language is chosen, stored and reloaded, using a real settings file in a
 * temporary folder. Start imitates a launch by resetting GlobalVars and opening a new store on
 * that file, so calling it twice in a test carries over only what reached the disk. StoredOnDisk
 * reads the file through a separate store, which tells a flushed value from one held in memory.
 */
using Umbrafell.Engine;

namespace Umbrafell.Tests.State;

public class LanguageTests : GlobalStateTest
{
    /// <summary>
    /// The random name keeps each test instance away from settings left by another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "umbrafell-tests", Guid.NewGuid().ToString("N"));
    private string SettingsFile => Path.Combine(_folder, "settings.txt");

    /// <summary>A start of the game: a settings store read from the file, on a device with the given language.</summary>
    private void Start(string deviceLanguage)
    {
        GlobalVars.Reset();
        GlobalVars.Services = new EngineServices(new MemoryLog(), new SettingsStore(SettingsFile),
            new HeadlessAppEnvironment(_folder, deviceLanguage), new GameRandom(1));
    }

    private string? StoredOnDisk() => new SettingsStore(SettingsFile) is var s && s.HasKey("Language") ? s.GetString("Language") : null;

    public override void Dispose()
    {
        base.Dispose();
        // A test that never wrote the folder ends up here too, since DirectoryNotFoundException is
        // an IOException.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Region and letter case are ignored (fr-CA gives fr, RU gives ru); an unsupported or empty
    /// device language gives en.
    /// </summary>
    [Theory]
    [InlineData("fr", "fr")]
    [InlineData("ru", "ru")]
    [InlineData("en", "en")]
    [InlineData("de", "en")]
    [InlineData("fr-CA", "fr")]
    [InlineData("RU", "ru")]
    [InlineData("", "en")]
    public void First_start_takes_the_device_language_and_flushes_it(string device, string expected)
    {
        Start(device);
        GlobalVars.InitLanguage();
        Assert.Equal(expected, GlobalVars.Language);
        Assert.Equal(expected, StoredOnDisk());
    }

    [Fact]
    public void The_stored_language_wins_over_a_changed_device()
    {
        Start("ru");
        GlobalVars.InitLanguage();
        // The second launch is on a French device, but the file already holds ru from the first.
        Start("fr");
        GlobalVars.InitLanguage();
        Assert.Equal("ru", GlobalVars.Language);
    }

    [Fact]
    public void A_stored_unknown_code_is_kept_as_it_is_and_reads_english()
    {
        Start("fr");
        GlobalVars.Services.Settings.SetString("Language", "de");
        GlobalVars.InitLanguage();
        Assert.Equal("de", GlobalVars.Language);
        // The unknown code stays in Language, and only the text lookup falls back to English.
        Assert.Equal("New Game", GlobalVars.SetText(2));
    }

    [Fact]
    public void A_language_button_stores_and_flushes_at_once()
    {
        Start("en");
        GlobalVars.InitLanguage();
        GlobalVars.SetLanguage("fr");
        Assert.Equal("fr", GlobalVars.Language);
        Assert.Equal("fr", StoredOnDisk());
        Assert.Equal("Niveau 12 requis", GlobalVars.SetText(80, "12"));
    }

    [Fact]
    public void Pause_menu_load_takes_a_stored_code_and_leaves_the_language_alone_without_one()
    {
        Start("ru");
        // Set in memory only, so the failed load below must neither replace it with the device's
        // ru nor write it to disk.
        GlobalVars.Language = "fr";
        Assert.False(GlobalVars.LoadStoredLanguage());
        Assert.Equal("fr", GlobalVars.Language);
        Assert.Null(StoredOnDisk());

        GlobalVars.Services.Settings.SetString("Language", "ru");
        Assert.True(GlobalVars.LoadStoredLanguage());
        Assert.Equal("ru", GlobalVars.Language);
    }
}
