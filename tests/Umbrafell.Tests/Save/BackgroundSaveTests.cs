using Umbrafell.Bot;
using Umbrafell.Engine;
using Umbrafell.Platform.Nrbf;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Save;

/// <summary>
/// Saves written on the background writer, as the desktop game runs: in order per key, read back as written while still
/// on their way, on the disk before the game leaves or is back on the title, and a disk that fails is one line in the
/// log while the game plays on with nothing it wrote lost.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BackgroundSaveTests : IDisposable
{
    private readonly GameSession _game = new(seed: 4);
    private readonly ManualResetEventSlim _gate = new(initialState: true);

    public BackgroundSaveTests() => GlobalVars.SavesInBackground = true;

    public void Dispose()
    {
        _gate.Set();
        _game.Dispose();
        _gate.Dispose();
    }

    private string FileOf(string key) => Path.Combine(_game.Folder, key + ".dat");

    // Holds the writer until Release: everything saved meanwhile is still on its way.
    private void Hold()
    {
        _gate.Reset();
        GlobalVars.SaveWriter!.Enqueue(Path.Combine(_game.Folder, "gate"), null, () => _gate.Wait());
    }

    private void Release() => _gate.Set();

    private static T OnDisk<T>(string path) where T : class => Assert.IsType<T>(NrbfReader.Read(File.ReadAllBytes(path), out _));

    [Fact]
    public void Writes_to_one_key_land_in_the_order_made_and_each_read_sees_the_last_one_made()
    {
        Hold();
        for (int n = 1; n <= 40; n++)
        {
            GlobalVars.SerializeObject(new GameDatas { MaxStage = n }, "0_Game");
            Assert.Equal(n, ((GameDatas)GlobalVars.DeserializeObject("0_Game")!).MaxStage);
        }
        Assert.False(File.Exists(FileOf("0_Game")));
        Assert.True(GlobalVars.HasRecord("0_Game"));

        // A deletion queued after them wins over them, and a write after it over the deletion.
        GlobalVars.DeleteSerialized("0_Game");
        Assert.Null(GlobalVars.DeserializeObject("0_Game"));
        Assert.False(GlobalVars.HasRecord("0_Game"));
        GlobalVars.SerializeObject(new GameDatas { MaxStage = 41 }, "0_Game");
        GlobalVars.SerializeObject(new GameDatas { MaxStage = 42 }, "0_Game");
        Assert.True(GlobalVars.SavesWaiting);

        Release();
        GlobalVars.FlushSaves();
        Assert.False(GlobalVars.SavesWaiting);
        Assert.Equal(42, OnDisk<GameDatas>(FileOf("0_Game")).MaxStage);
        Assert.Equal(41, OnDisk<GameDatas>(FileOf("0_Game") + ".bak").MaxStage);
        Assert.Equal(42, ((GameDatas)GlobalVars.DeserializeObject("0_Game")!).MaxStage);
        Assert.DoesNotContain(_game.Log.Recent, l => l.Contains("Save", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stage_change_while_the_disk_lags_builds_from_the_records_just_written_and_they_reach_the_disk()
    {
        _game.EnterGame("Archer");
        GlobalVars.FlushSaves();
        var hero = GlobalVars.Sprite!;
        Hold();
        hero.Gold = 4321;
        hero.NextStage();
        Assert.True(_game.Host.RunUntil(() => GlobalVars.CurrentStage == 1 && GlobalVars.Pause == 0, 120));
        hero.PreviousStage();
        Assert.True(_game.Host.RunUntil(() => GlobalVars.CurrentStage == 0 && GlobalVars.Pause == 0, 120));

        // Stage 1 was left and stage 0 entered again with none of it on the disk yet.
        Assert.False(File.Exists(FileOf("0_Stage_1")));
        Assert.Equal(4321, ((PlayerDatas)GlobalVars.DeserializeObject("0_Player")!).Gold);
        Assert.Contains("Stage: 0 Loaded", _game.Log.Recent);
        Assert.DoesNotContain(_game.Log.Recent, l => l.Contains("no record", StringComparison.Ordinal));

        Release();
        GlobalVars.FlushSaves();
        Assert.NotNull(OnDisk<StageDatas>(FileOf("0_Stage_1")));
        Assert.Equal(4321, OnDisk<PlayerDatas>(FileOf("0_Player")).Gold);
    }

    [Fact]
    public void Leaving_the_game_or_going_back_to_the_title_waits_for_the_saves_on_their_way()
    {
        _game.EnterGame("Paladin");
        Hold();
        GlobalVars.Sprite!.Gold = 55;
        GlobalVars.SaveGame();
        var release = Task.Delay(150).ContinueWith(_ => Release());
        _game.Host.LoadSceneNow(Scenes.Main);
        Assert.True(release.IsCompleted);
        Assert.Equal(55, OnDisk<PlayerDatas>(FileOf("0_Player")).Gold);

        // The way out of the process: the writer is turned off, after the last write is on the disk.
        Hold();
        GlobalVars.SerializeObject(new GameDatas { MaxStage = 9 }, "0_Game");
        release = Task.Delay(150).ContinueWith(_ => Release());
        GlobalVars.SavesInBackground = false;
        Assert.True(release.IsCompleted);
        Assert.Equal(9, OnDisk<GameDatas>(FileOf("0_Game")).MaxStage);
    }

    [Fact]
    public void A_disk_that_fails_is_one_line_the_game_plays_on_reads_what_it_wrote_and_writes_it_once_there_is_room()
    {
        using (var fault = DiskFault.Unwritable(_game.Folder))
        {
            _game.EnterGame("Archer");
            GlobalVars.Sprite!.Gold = 777;
            GlobalVars.SaveGame();
            _game.Host.RunFrames(20);
            GlobalVars.SaveGame();
            GlobalVars.FlushSaves();

            var line = Assert.Single(_game.Log.Recent, l => l.Contains("not written", StringComparison.Ordinal));
            Assert.Contains("Saves cannot be written in " + _game.Folder, line);
            _game.Host.RunFrames(20);
            Assert.NotNull(GlobalVars.Sprite);
            // Nothing written is lost: the game reads it back from memory.
            Assert.Equal(777, ((PlayerDatas)GlobalVars.DeserializeObject("0_Player")!).Gold);
            Assert.True(GlobalVars.HasRecord("0_Stage_0"));
        }

        // Room again: the next flush (the title, leaving) writes what failed.
        GlobalVars.FlushSaves();
        Assert.Contains("Saves are written again.", _game.Log.Recent);
        Assert.Equal(777, OnDisk<PlayerDatas>(FileOf("0_Player")).Gold);
        Assert.NotNull(OnDisk<StageDatas>(FileOf("0_Stage_0")));
        Assert.Single(_game.Log.Recent, l => l.Contains("not written", StringComparison.Ordinal));
    }
}

/// <summary>The engine's writer on its own: one job after another, and a job that throws stops nothing.</summary>
public sealed class FileWriteQueueTests
{
    [Fact]
    public void Jobs_run_one_at_a_time_in_order_and_a_throwing_job_is_one_line_in_the_log()
    {
        var log = new MemoryLog();
        var done = new List<int>();
        int running = 0, overlapped = 0;
        using (var queue = new FileWriteQueue(log))
        {
            for (int k = 0; k < 50; k++)
            {
                int n = k;
                queue.Enqueue("file" + (k % 3), new[] { (byte)k }, () =>
                {
                    if (Interlocked.Increment(ref running) > 1) Interlocked.Increment(ref overlapped);
                    try
                    {
                        if (n == 20) throw new InvalidOperationException("broken job");
                        lock (done) done.Add(n);
                    }
                    finally { Interlocked.Decrement(ref running); }
                });
            }
            // A job that changes no file runs after everything before it: "these are done".
            queue.Then(() => { lock (done) done.Add(-1); });
            // Until its last job has run, a file reads as that job left it.
            if (queue.TryGetPending("file1", out var last)) Assert.Equal(49, last![0]);
            Assert.True(queue.Drain(TimeSpan.FromSeconds(10)));
            Assert.False(queue.TryGetPending("file1", out _));
        }
        Assert.Equal(Enumerable.Range(0, 50).Where(n => n != 20).Append(-1), done);
        Assert.Equal(0, overlapped);
        Assert.Contains(log.Lines, l => l.Contains("file2") && l.Contains("broken job"));
    }
}
