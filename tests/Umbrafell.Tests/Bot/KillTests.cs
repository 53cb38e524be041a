using Umbrafell.Bot;
using Xunit.Abstractions;

namespace Umbrafell.Tests.Bot;

/// <summary>
/// The real game saving in a loop is killed (SIGKILL) at twenty random moments, in four slots side by side; after each
/// kill it continues its slot, and every record comes back no older than the last save it had completed. The run of
/// two hundred kills is the benchmark "kill".
/// </summary>
public sealed class KillTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_slot_continues_after_twenty_kills_with_nothing_older_than_its_last_completed_save()
    {
        string folder = Path.Combine(Path.GetTempPath(), "umbrafell-kill", Guid.NewGuid().ToString("N"));
        try
        {
            var result = KillRun.Run(kills: 20, chains: 4, seed: 19, folder, output.WriteLine);
            output.WriteLine(result.ToString());
            Assert.True(result.Failures.Count == 0, string.Join("\n", result.Failures));
            Assert.Equal(20, result.Kills);
            Assert.Equal(0, result.Lost);
            // The kills really fell on a game that had saved and went on from it. How many saves fit before a kill
            // depends on how busy the machine is, so the bounds ask only that the loop ran in most runs.
            Assert.True(result.Continued >= 8, result.ToString());
            Assert.True(result.Saves >= 16, result.ToString());
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
