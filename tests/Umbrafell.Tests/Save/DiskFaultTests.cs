using Umbrafell.Bot;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Save;

/// <summary>
/// A game whose data folder cannot be written, or whose disk is full, plays on: one clear line in the log says why,
/// however many saves fail, the saves it had stay as they were, and once there is room again the saves go through.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DiskFaultTests
{
    private static readonly string[] SlotKeys = ["Stats", "0_Game", "0_Stage_0", "0_Inventory", "0_Player", "0_Quest", "0_Box"];

    private static List<string> NotWritten(GameSession game) =>
        game.Log.Recent.Where(l => l.Contains("not written", StringComparison.Ordinal)).ToList();

    [Fact]
    public void An_unwritable_data_folder_is_one_line_in_the_log_and_the_game_plays_on()
    {
        using var game = new GameSession(seed: 4);
        using var fault = DiskFault.Unwritable(game.Folder);
        game.EnterGame("Archer");
        game.Host.RunFrames(30);
        GlobalVars.SaveGame();
        GlobalVars.SaveGame();

        var line = Assert.Single(NotWritten(game));
        Assert.Contains("Saves cannot be written in " + game.Folder, line);
        Assert.NotNull(GlobalVars.Sprite);
        Assert.Equal(0, GlobalVars.CurrentStage);
    }

    [Fact]
    public void A_full_disk_keeps_the_saves_it_had_says_so_once_and_saves_again_once_there_is_room()
    {
        using var game = new GameSession(seed: 4);
        game.EnterGame("Paladin");
        GlobalVars.Sprite!.Gold = 111;
        GlobalVars.SaveGame();
        var kept = SlotKeys.Where(k => File.Exists(Path.Combine(game.Folder, k + ".dat")))
            .ToDictionary(k => k, k => File.ReadAllBytes(Path.Combine(game.Folder, k + ".dat")));

        using (var fault = DiskFault.Full(game.Folder, SlotKeys))
        {
            // The mounted disk hides the old files; the stand-in keeps them in view.
            bool mounted = !fault.How.Contains("/dev/full", StringComparison.Ordinal);
            GlobalVars.Sprite.Gold = 222;
            GlobalVars.SaveGame();
            game.Host.RunFrames(30);
            if (mounted) GlobalVars.SaveGame();
            var line = Assert.Single(NotWritten(game));
            Assert.Contains("Saves cannot be written", line);
            if (!mounted)
                foreach (var (key, bytes) in kept) Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(game.Folder, key + ".dat")));

            fault.Free();
            GlobalVars.Sprite.Gold = 333;
            GlobalVars.SaveGame();
            Assert.Contains("Saves are written again.", game.Log.Recent);
            Assert.Equal(333, ((PlayerDatas)GlobalVars.DeserializeObject("0_Player")!).Gold);
        }
        Assert.Single(NotWritten(game));
    }
}
