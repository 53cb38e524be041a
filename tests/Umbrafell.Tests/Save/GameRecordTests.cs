/*
 * Checks how progress held in the static GlobalVars reaches the per-slot game record and the
 * shared "Stats" record, and how it comes back. The tests set the statics, save, usually wipe them
 * with Reset, then load and compare. Since the state is static, the current slot and services
 * decide which file a call touches, and they must be set before the save or load that relies on
 * them.
 */
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Save;

public class GameRecordTests : GlobalStateTest
{
    [Fact]
    public void The_whole_game_save_writes_the_sound_settings_the_game_record_and_the_shared_record_then_flushes()
    {
        string settingsFile = Path.Combine(GlobalVars.Services.App.DataFolder, "settings.txt");
        var settings = new SettingsStore(settingsFile);
        // The settings store is replaced but App is kept, so the records still go to the same data
        // folder as the settings file.
        GlobalVars.Services = new EngineServices(new MemoryLog(), settings, GlobalVars.Services.App, new GameRandom(1));
        GlobalVars.Slot = 2;
        GlobalVars.Effects = false;
        GlobalVars.Classe = "Paladin";
        GlobalVars.MaxStage = 13;
        GlobalVars.Killed = 40;
        GlobalVars.TotalKilled = 400;
        GlobalVars.Achiev3 = true;

        GlobalVars.SaveGame();

        // The fallback of -1 is a value the save would not write for an on/off setting, so a key
        // that was left out shows up as a failure.
        Assert.Equal(0, settings.GetInt("Effects", -1));
        Assert.Equal(1, settings.GetInt("Music", -1));
        // A second store opened on the same path sees only what is on disk, which proves that the
        // save flushed and did not just change the first store.
        Assert.Equal(0, new SettingsStore(settingsFile).GetInt("Effects", -1));
        var game = (GameDatas)GlobalVars.DeserializeObject("2_Game")!;
        Assert.Equal(("Paladin", 13, 40), (game.Classe, game.MaxStage, game.Killed));
        var stats = (GlobalDatas)GlobalVars.DeserializeObject("Stats")!;
        Assert.Equal((400, true, false), (stats.TotalKilled, stats.Achiev3, stats.Achiev1));
    }

    [Fact]
    public void The_shared_record_is_read_when_the_game_starts_in_any_scene_and_its_totals_survive_the_first_save()
    {
        string folder = Path.Combine(Path.GetTempPath(), "umbrafell-tests", Guid.NewGuid().ToString("N"));
        GlobalVars.Services = EngineServices.ForTests(folder: folder);
        // The record is written directly, without setting the statics, so the 500 checked below
        // can only have come from the file.
        GlobalVars.SerializeObject(new GlobalDatas { TotalKilled = 500, Achiev2 = true }, "Stats");
        GlobalVars.Reset();

        // Straight into the game scene: a new game saves at once.
        var world = new Umbrafell.Tests.Stage.StageWorld(folder: folder).Start();
        // Loading must come before the new game's own save. In the other order that save would
        // overwrite 500 with the totals in memory.
        Assert.Equal((500, true), (GlobalVars.TotalKilled, GlobalVars.Achiev2));
        // One kill on top of the loaded total gives 500 + 1 = 501 in the saved record.
        GlobalVars.OnEnemyKilled();
        GlobalVars.SaveGame();
        var stats = (GlobalDatas)GlobalVars.DeserializeObject("Stats")!;
        Assert.Equal((501, true), (stats.TotalKilled, stats.Achiev2));
        Assert.DoesNotContain(world.Log.Lines, l => l.Contains("read before its first write", StringComparison.Ordinal));
    }

    [Fact]
    public void The_game_record_carries_the_slots_progress_and_loads_back_into_place()
    {
        GlobalVars.Slot = 1;
        (GlobalVars.Classe, GlobalVars.MaxStage) = ("Wizard", 24);
        (GlobalVars.Killed, GlobalVars.Boss, GlobalVars.Dead) = (1, 2, 3);
        (GlobalVars.Objects, GlobalVars.Chests, GlobalVars.Experience) = (4, 5, 6);
        GlobalVars.SaveGameDatas();
        // The snapshot is built from the statics, so it has to be taken before Reset clears them.
        var expected = GlobalVars.CreateGameDatas();

        GlobalVars.Reset();
        // The slot is chosen again after Reset because it picks the file to load, here "1_Game".
        GlobalVars.Slot = 1;
        GlobalVars.LoadGameDatas();

        RecordAssert.Equal(expected, GlobalVars.CreateGameDatas());
        // Both records above come from CreateGameDatas, so a member it left out would be missed on
        // both sides; these checks look at the statics themselves.
        Assert.Equal("Wizard", GlobalVars.Classe);
        Assert.Equal(24, GlobalVars.MaxStage);
    }

    [Fact]
    public void The_shared_record_carries_every_total_and_achievement_and_loads_back_into_place()
    {
        (GlobalVars.Achiev1, GlobalVars.Achiev4, GlobalVars.Achiev8) = (true, true, true);
        (GlobalVars.TotalKilled, GlobalVars.TotalBoss, GlobalVars.TotalDead, GlobalVars.TotalObjects) = (10, 20, 30, 40);
        (GlobalVars.TotalChests, GlobalVars.TotalGold, GlobalVars.ExpMax, GlobalVars.SpriteLvlMax) = (50, int.MaxValue, 70, 80);
        // The extreme TotalGold of int.MaxValue has to survive the trip unchanged.
        GlobalVars.SaveGlobalDatas();
        var expected = GlobalVars.CreateGlobalDatas();

        GlobalVars.Reset();
        GlobalVars.LoadGlobalDatas();

        RecordAssert.Equal(expected, GlobalVars.CreateGlobalDatas());
        Assert.True(GlobalVars.Achiev8);
        Assert.Equal(int.MaxValue, GlobalVars.TotalGold);
    }

    [Fact]
    public void Without_records_loading_changes_nothing()
    {
        GlobalVars.MaxStage = 9;
        GlobalVars.TotalGold = 9;
        GlobalVars.LoadGameDatas();
        GlobalVars.LoadGlobalDatas();
        // A missing record must leave the 9s alone and not replace them with the defaults of an
        // empty record.
        Assert.Equal((9, 9), (GlobalVars.MaxStage, GlobalVars.TotalGold));
        Assert.False(GlobalVars.Achiev1);
    }

    [Fact]
    public void A_game_record_without_a_class_keeps_the_chosen_class()
    {
        // MaxStage is set as well, so the test can tell a null class being skipped from the whole
        // record being ignored.
        GlobalVars.SerializeObject(new GameDatas { Classe = null, MaxStage = 3 }, "0_Game");
        GlobalVars.Classe = "Warrior";
        GlobalVars.LoadGameDatas();
        Assert.Equal(("Warrior", 3), (GlobalVars.Classe, GlobalVars.MaxStage));
    }

    [Fact]
    public void Each_slot_has_its_own_game_record_and_all_share_one_stats_record()
    {
        foreach (int slot in new[] { 0, 1, 2 })
        {
            GlobalVars.Slot = slot;
            GlobalVars.MaxStage = 10 + slot;
            GlobalVars.TotalKilled = 100 + slot;
            GlobalVars.SaveGame();
        }
        // The pattern leaves out the ".dat.bak" copy that repeated saves of "Stats" produce.
        var files = Directory.GetFiles(GlobalVars.Services.App.DataFolder, "*.dat").Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["0_Game.dat", "1_Game.dat", "2_Game.dat", "Stats.dat"], files);
        GlobalVars.Slot = 1;
        GlobalVars.LoadGameDatas();
        GlobalVars.LoadGlobalDatas();
        // 11 is slot 1's own 10 + 1, while 102 is the 100 + 2 of the last save, made in slot 2,
        // because the shared record is overwritten by each slot in turn.
        Assert.Equal((11, 102), (GlobalVars.MaxStage, GlobalVars.TotalKilled));
    }
}
