using Umbrafell.Bot;

namespace Umbrafell.Tests.Bot;

/// <summary>
/// The real game started on a damaged settings file or over an unwritable data folder: it plays its frames and ends
/// normally, and says what is wrong in one clear line.
/// </summary>
public sealed class DesktopFaultTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "umbrafell-faults", Guid.NewGuid().ToString("N"));
    private readonly XServer _x = XServer.Start();

    public void Dispose()
    {
        _x.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private GameProcess Play(string data, string config)
    {
        var game = GameProcess.Start(_x, data, config, ["--scene", "Game", "--frames", "45", "--seed", "3"]);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end: " + game.Errors);
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {game.Errors}");
        return game;
    }

    [Fact]
    public void A_settings_file_of_garbage_is_one_line_in_the_log()
    {
        string data = Path.Combine(_folder, "data"), config = Path.Combine(_folder, "config");
        Directory.CreateDirectory(config);
        var garbage = new byte[50_000];
        new Random(5).NextBytes(garbage);
        File.WriteAllBytes(Path.Combine(config, "settings.txt"), garbage);

        using var game = Play(data, config);
        var log = File.ReadAllLines(Path.Combine(data, "umbrafell.log"));
        Assert.Single(log, l => l.Contains("settings.txt", StringComparison.Ordinal) && l.Contains("not understood", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains(" failed: ", StringComparison.Ordinal));
        // The next save wrote a clean settings file over it.
        Assert.StartsWith("Effects=i:", File.ReadAllText(Path.Combine(config, "settings.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void An_unwritable_data_folder_is_one_line_and_the_game_plays_on()
    {
        string data = Path.Combine(_folder, "data"), config = Path.Combine(_folder, "config");
        using var fault = DiskFault.Unwritable(data);
        using var game = Play(data, config);
        // The log itself cannot be written there: its lines come out on the terminal.
        var errors = game.Errors.Split('\n');
        Assert.Single(errors, l => l.Contains("Saves cannot be written", StringComparison.Ordinal));
        Assert.Single(errors, l => l.Contains("log", StringComparison.Ordinal) && l.Contains("cannot be written", StringComparison.Ordinal));
        Assert.DoesNotContain(errors, l => l.Contains(" failed: ", StringComparison.Ordinal) || l.Contains("Unhandled", StringComparison.Ordinal));
    }
}
