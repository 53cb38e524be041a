using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Umbrafell.Bot;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// Feeds damaged record files to the save reader through the game's own path (a file in the data folder, read by its
/// key, with its backup beside it now and then): no exception may escape, no file may take a second, and memory must
/// stay bounded. The worst files found are written out so they can join the tests' corpus.
/// Environment: UMBRAFELL_FUZZ_FILES (1,000,000), UMBRAFELL_FUZZ_SEED (1), UMBRAFELL_FUZZ_OUT (a folder for the worst files).
/// The server collector roughly doubles the rate: `DOTNET_gcServer=1 dotnet run -c Release --project bench/Umbrafell.Bench -- fuzz`.
/// </summary>
public sealed class FuzzBench : IBenchCase
{
    public string Name => "fuzz";
    public string About => "a million damaged record files through the save reader: escapes, slowest file, memory";

    private const int Worst = 4;
    private static readonly TimeSpan TooSlow = TimeSpan.FromSeconds(1);

    private sealed class Finding(string what, string key, byte[] bytes, double ms, long bytesAllocated)
    {
        public string What = what, Key = key;
        public byte[] Bytes = bytes;
        public byte[]? Backup;
        public FuzzMutator.Kind Kind;
        public int Size => Bytes.Length + (Backup?.Length ?? 0);
        public double Ms = ms;
        public long Allocated = bytesAllocated;
    }

    public void Run()
    {
        long files = Env("UMBRAFELL_FUZZ_FILES", 1_000_000);
        int seed = (int)Env("UMBRAFELL_FUZZ_SEED", 1);
        string output = Environment.GetEnvironmentVariable("UMBRAFELL_FUZZ_OUT") is { Length: > 0 } o ? o
            : Path.Combine(Path.GetTempPath(), "umbrafell-fuzz-worst");
        var seeds = FuzzSeeds.Make();
        Console.WriteLine($"{seeds.Count} real files: {string.Join(", ", seeds.Select(s => $"{s.Key} {s.Bytes.Length:N0} B"))}");

        // Files live on a memory-backed folder where there is one, so the run measures the reader, not the disk.
        string root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        string folder = Path.Combine(root, "umbrafell-fuzz-" + Environment.ProcessId);
        var log = new BotLog();
        GlobalVars.Reset();
        GlobalVars.Services = new EngineServices(log, new SettingsStore(), new HeadlessAppEnvironment(folder), new GameRandom(seed));

        int workers = Math.Max(1, Environment.ProcessorCount - 1);
        long next = 0, records = 0, refused = 0;
        var escaped = new ConcurrentBag<Finding>();
        var slowest = new List<Finding>();
        var hungriest = new List<Finding>();
        var amplifying = new List<Finding>();   // most allocated for their size, among the slot's own files
        var slowestSlot = new List<Finding>();  // slowest of the slot's own files
        var hungriestSlot = new List<Finding>();
        // The slowest small file of each kind of damage, so the corpus holds every kind.
        var byKind = Enum.GetValues<FuzzMutator.Kind>().ToDictionary(k => k, _ => new List<Finding>());
        var bundles = seeds.Where(s => s.Key == BundleKey).ToList();
        var slotFiles = seeds.Where(s => s.Key != BundleKey).ToList();
        var kinds = new ConcurrentDictionary<FuzzMutator.Kind, long>();
        long peakHeap = 0, peakWorkingSet = 0;
        var clock = Stopwatch.StartNew();

        void Keep(List<Finding> list, Finding f, Func<Finding, double> by)
        {
            lock (list)
            {
                if (list.Count == Worst && by(list[^1]) >= by(f)) return;
                list.Add(f);
                list.Sort((a, b) => by(b).CompareTo(by(a)));
                if (list.Count > Worst) list.RemoveAt(Worst);
            }
        }

        void Work(int w)
        {
            var mutator = new FuzzMutator(seed * 7919 + w, seeds.Select(s => s.Bytes).ToList());
            var rng = mutator.Random;
            var done = new List<FuzzMutator.Kind>(4);
            var sw = new Stopwatch();
            string slot = (10 + w).ToString(CultureInfo.InvariantCulture);
            while (true)
            {
                long n = Interlocked.Increment(ref next);
                if (n > files) return;
                // The whole-slot bundle is what an import reads, rarely and large: one file in a hundred.
                var src = bundles.Count > 0 && rng.Next(100) == 0 ? bundles[rng.Next(bundles.Count)] : slotFiles[rng.Next(slotFiles.Count)];
                // The shared record has one key for the whole folder: only the first worker reads it under that key.
                string key = src.Key == GlobalVars.StatsKey ? (w == 0 ? src.Key : slot + "_Shared")
                    : char.IsAsciiDigit(src.Key[0]) ? slot + src.Key[src.Key.IndexOf('_')..] : slot + "_" + src.Key;
                byte[] bytes = mutator.Mutate(src.Bytes, done);
                var kind = done[0];
                foreach (var k in done) kinds.AddOrUpdate(k, 1, static (_, c) => c + 1);
                string path = GlobalVars.RecordPath(key), backup = GlobalVars.BackupPath(path);
                File.WriteAllBytes(path, bytes);
                // One in eight also has a damaged backup to fall back on, one in sixteen only the backup.
                int withBackup = rng.Next(16);
                byte[]? backupBytes = withBackup < 2 ? mutator.Mutate(src.Bytes, done) : null;
                if (backupBytes != null) File.WriteAllBytes(backup, backupBytes);
                else if (File.Exists(backup)) File.Delete(backup);
                if (withBackup == 0) { File.Delete(path); bytes = []; }

                long before = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                object? record = null;
                try { record = GlobalVars.DeserializeObject(key); }
                catch (Exception e)
                {
                    escaped.Add(new Finding($"escaped {e.GetType().Name}: {e.Message}", key, bytes, sw.Elapsed.TotalMilliseconds, 0) { Backup = backupBytes });
                }
                sw.Stop();
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (record != null) Interlocked.Increment(ref records);
                else Interlocked.Increment(ref refused);
                var f = new Finding("", key, bytes, sw.Elapsed.TotalMilliseconds, allocated) { Backup = backupBytes };
                Keep(slowest, f, x => x.Ms);
                Keep(hungriest, f, x => x.Allocated);
                if (src.Key != BundleKey)
                {
                    Keep(amplifying, f, Ratio);
                    Keep(slowestSlot, f, x => x.Ms);
                    Keep(hungriestSlot, f, x => x.Allocated);
                    if (f.Size <= KindSample) Keep(byKind[f.Kind = kind], f, x => x.Ms);
                }
                if ((n & 0x3FFF) == 0)
                {
                    long heap = GC.GetTotalMemory(false), ws = Environment.WorkingSet;
                    InterlockedMax(ref peakHeap, heap);
                    InterlockedMax(ref peakWorkingSet, ws);
                    if ((n & 0x1FFFF) == 0) Console.WriteLine($"  {n:N0} files, {clock.Elapsed.TotalSeconds:F0} s, heap {heap >> 20} MB, working set {ws >> 20} MB");
                }
            }
        }

        var threads = Enumerable.Range(0, workers).Select(w => new Thread(() => Work(w), 16 << 20) { IsBackground = true }).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        clock.Stop();
        long total = Math.Min(files, next);
        // Times under fourteen busy threads and their collections say little about one file: the slowest are timed
        // again, alone, and that is the time reported.
        foreach (var f in slowest.Concat(hungriest).Concat(slowestSlot).Distinct()) f.Ms = TimeAlone(f);
        slowest.Sort((a, b) => b.Ms.CompareTo(a.Ms));
        slowestSlot.Sort((a, b) => b.Ms.CompareTo(a.Ms));

        Console.WriteLine($"files: {total:N0} in {clock.Elapsed.TotalSeconds:F1} s on {workers} threads ({total / clock.Elapsed.TotalSeconds:N0} a second)");
        Console.WriteLine($"read as a record: {records:N0}, read as no record: {refused:N0}, log lines: {log.Count:N0}");
        Console.WriteLine($"damage done: {string.Join(", ", kinds.OrderBy(k => k.Key).Select(k => $"{k.Key} {k.Value:N0}"))}");
        Console.WriteLine($"exceptions escaped: {escaped.Count}");
        foreach (var e in escaped.Take(10)) Console.WriteLine($"  {e.What} ({e.Key}, {e.Bytes.Length} B)");
        Console.WriteLine($"slowest files: {string.Join(", ", slowest.Select(s => $"{s.Ms:F1} ms ({s.Key}, {s.Bytes.Length:N0} B)"))}");
        Console.WriteLine($"most allocated by one file: {string.Join(", ", hungriest.Select(s => $"{s.Allocated / 1024.0:N0} KB ({s.Key}, {s.Bytes.Length:N0} B)"))}");
        Console.WriteLine($"slowest slot files: {string.Join(", ", slowestSlot.Select(s => $"{s.Ms:F1} ms ({s.Key}, {s.Size:N0} B)"))}");
        Console.WriteLine($"most allocated by one slot file: {string.Join(", ", hungriestSlot.Select(s => $"{s.Allocated / 1024.0:N0} KB ({s.Key}, {s.Size:N0} B)"))}");
        Console.WriteLine($"most allocated for their size (slot files): {string.Join(", ", amplifying.Select(s => $"{Ratio(s):F0}x ({s.Key}, {s.Size:N0} B)"))}");
        Console.WriteLine($"over {TooSlow.TotalSeconds:F0} s, timed alone: {slowest.Count(s => s.Ms > TooSlow.TotalMilliseconds)}");
        Console.WriteLine($"peak managed heap {peakHeap >> 20} MB, peak working set {peakWorkingSet >> 20} MB");

        Directory.CreateDirectory(output);
        int kept = 0;
        void Write(string label, IEnumerable<Finding> list)
        {
            int k = 0;
            foreach (var f in list)
            {
                string name = Path.Combine(output, $"{StoredKey(f.Key)}.{label}{k++}.dat");
                if (f.Bytes.Length > 0 || f.Backup == null) File.WriteAllBytes(name, f.Bytes);
                if (f.Backup != null) File.WriteAllBytes(name + ".bak", f.Backup);
            }
            kept += k;
        }
        Write("slow", slowestSlot.Where(f => f.Size < SmallFile));
        Write("alloc", hungriestSlot.Where(f => f.Size < SmallFile));
        Write("ratio", amplifying.Where(f => f.Size < SmallFile));
        foreach (var (kind, list) in byKind) Write(kind.ToString().ToLowerInvariant(), list.Take(1));
        Write("escape", escaped.Take(20));
        Console.WriteLine($"{kept} worst files written to {output}");
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        GlobalVars.Reset();
    }

    private const string BundleKey = "Bundle";
    private const int SmallFile = 256 << 10, KindSample = 32 << 10;

    // Per kilobyte at least, so an empty file's few hundred bytes of refusal do not top the list.
    private static double Ratio(Finding f) => f.Allocated / (double)Math.Max(1024, f.Size);

    private static double TimeAlone(Finding f)
    {
        string path = GlobalVars.RecordPath(f.Key);
        string backup = GlobalVars.BackupPath(path);
        if (f.Backup != null) File.WriteAllBytes(backup, f.Backup);
        else File.Delete(backup);
        if (f.Bytes.Length > 0 || f.Backup == null) File.WriteAllBytes(path, f.Bytes);
        else File.Delete(path);
        GC.Collect();
        var sw = Stopwatch.StartNew();
        try { GlobalVars.DeserializeObject(f.Key); } catch (Exception) { }
        return sw.Elapsed.TotalMilliseconds;
    }

    // Back to the slot-0 key the file was made under, so the tests read it under a key of its kind.
    private static string StoredKey(string key)
    {
        if (key.EndsWith("_Shared", StringComparison.Ordinal)) return GlobalVars.StatsKey;
        int cut = key.IndexOf('_');
        return cut > 0 && char.IsAsciiDigit(key[0]) ? "0" + key[cut..] : key;
    }

    private static void InterlockedMax(ref long target, long value)
    {
        long seen;
        while (value > (seen = Interlocked.Read(ref target)) && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }

    private static long Env(string name, long fallback) =>
        long.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) && v > 0 ? v : fallback;
}
