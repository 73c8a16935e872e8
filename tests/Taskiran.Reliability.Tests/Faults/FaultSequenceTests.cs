using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Reliability.Tests.Support;
using Xunit.Abstractions;

namespace Taskiran.Reliability.Tests.Faults;

/// <summary>
/// Long random runs of play against one store: values set, saves, saves on a failing disk (torn, zeroed, flipped,
/// full, read-only), files damaged at rest, crashes and clean restarts, in any order. After every step the store is
/// compared with <see cref="StoreModel"/>: the values in memory, what is on disk, what was set aside, what a start
/// loads and how many log lines were written.
/// </summary>
public sealed class FaultSequenceTests
{
    // The store works on full paths; the disk is in memory, so any rooted path will do.
    private static readonly string ProgressPath = Path.GetFullPath(Path.Combine(Path.GetTempPath(), "taskiran-model", "progress.json"));

    private static readonly string[] Keys =
        ["puanaltin", "puanmod", "puanseviye", "puangorev1yaratik", "puangorev1maxoldurme", "puanreklam2", "puankarakterkayit", "puandil"];

    private readonly ITestOutputHelper _output;

    public FaultSequenceTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int>();
        for (var seed = 1; seed <= HarnessMode.Pick(12, 200); seed++) seeds.Add(seed);
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_faults_in_any_order_never_lose_a_value_or_a_good_file(int seed)
    {
        var steps = HarnessMode.Pick(400, 5000);
        var random = new Random(seed);
        var run = new Run(random);
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);

        for (var step = 0; step < steps; step++)
        {
            var action = run.Step();
            counts[action] = counts.GetValueOrDefault(action) + 1;
            run.Check($"seed {seed}, step {step} ({action})");
        }

        _output.WriteLine($"seed {seed}: " + string.Join(", ", counts.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key} {p.Value}")));
        Assert.True(run.Model.SetAside > 0, "A run this long should have damaged and set aside at least one file.");
    }

    /// <summary>One store on one disk, driven by random steps, with the model beside it.</summary>
    private sealed class Run
    {
        private readonly Random _random;
        private readonly InMemoryDisk _disk;
        private DateTime _now = new(2025, 3, 14, 15, 9, 26);
        private MemoryLog _log = new();
        private FileProgressStore _store;
        private int _loggedBefore;

        public Run(Random random)
        {
            _random = random;
            _disk = new InMemoryDisk(random);
            _store = Open();
        }

        public StoreModel Model { get; } = new();

        public string Step()
        {
            var roll = _random.Next(100);
            if (roll < 40) return Set();
            if (roll < 58) return Save();
            if (roll < 75) return FailingSave();
            if (roll < 86) return DamageAtRest();
            if (roll < 96) return Crash();
            return CleanRestart();
        }

        public void Check(string where)
        {
            foreach (var key in Keys)
                Assert.True(BitConverter.SingleToInt32Bits(Model.Memory.GetValueOrDefault(key)) == BitConverter.SingleToInt32Bits(_store.GetFloat(key)),
                    $"{where}: '{key}' holds {_store.GetFloat(key)} in memory, {Model.Memory.GetValueOrDefault(key)} expected");
            Assert.Equal(Model.Memory.Count, _store.Keys.Count);
            Assert.True(Model.Dirty == _store.HasUnsavedChanges, $"{where}: unsaved changes {_store.HasUnsavedChanges}, {Model.Dirty} expected; last error: {_store.LastError}; log: {string.Join(" | ", _log.Lines)}");
            Assert.True(Model.FileWrites == _store.FileWrites && Model.FailedWrites == _store.FailedWrites,
                $"{where}: {_store.FileWrites} writes and {_store.FailedWrites} failures, {Model.FileWrites} and {Model.FailedWrites} expected");
            Assert.True((Model.Main != null) == _disk.Exists(ProgressPath), $"{where}: the progress file should {(Model.Main != null ? "" : "not ")}exist");
            Assert.True((Model.Backup != null) == _disk.Exists(ProgressPath + ".bak"), $"{where}: the backup should {(Model.Backup != null ? "" : "not ")}exist");
            Assert.True(Model.SetAside == _disk.CorruptCount, $"{where}: {_disk.CorruptCount} files set aside, {Model.SetAside} expected");
            Assert.True(Model.LogLines == _loggedBefore + _log.TotalWritten,
                $"{where}: {_loggedBefore + _log.TotalWritten} log lines, {Model.LogLines} expected: {string.Join(" | ", _log.Lines)}");
        }

        private string Set()
        {
            var key = Keys[_random.Next(Keys.Length)];
            // Often the value it already has, as the game's every-frame floors write; sometimes -0, which must be kept too.
            var value = _random.Next(4) switch
            {
                0 => _store.GetFloat(key),
                1 => -0f,
                _ => _random.Next(1_000_000) / 4f,
            };
            _store.SetFloat(key, value);
            Model.Set(key, value);
            return "set";
        }

        private string Save()
        {
            _store.Flush();
            Model.SaveSucceeds();
            return "save";
        }

        private string FailingSave()
        {
            var fault = (WriteFault)_random.Next(Enum.GetValues<WriteFault>().Length);
            var attempts = 1 + _random.Next(3);
            _disk.Arm(fault, attempts);
            // A save with nothing new writes nothing, so the armed fault would wait for a later one: make a change.
            if (!Model.Dirty)
            {
                var key = Keys[_random.Next(Keys.Length)];
                var value = _store.GetFloat(key) + 1;
                _store.SetFloat(key, value);
                Model.Set(key, value);
            }
            for (var i = 0; i < attempts; i++)
            {
                _store.Flush();
                Model.SaveFails();
                Check($"during {fault} attempt {i + 1}");
            }
            return fault.ToString();
        }

        private string DamageAtRest()
        {
            var damage = (RestingDamage)_random.Next(Enum.GetValues<RestingDamage>().Length);
            var backup = _random.Next(3) == 0;
            var target = backup ? ProgressPath + ".bak" : ProgressPath;
            var file = backup ? Model.Backup : Model.Main;
            if (file is not { Intact: true }) return "damage of a missing or damaged file";
            _disk.Damage(target, damage);
            if (backup) Model.DamageBackup(damage == RestingDamage.Deleted);
            else Model.DamageMain(damage == RestingDamage.Deleted);
            return $"{damage} {(backup ? "backup" : "file")}";
        }

        private string Crash()
        {
            // The game dies: no final save, the store object is simply dropped.
            _store = Reopen();
            return "crash";
        }

        private string CleanRestart()
        {
            _store.Dispose();
            Model.SaveSucceeds();
            Check("after the final save");
            _store = Reopen();
            return "clean restart";
        }

        private FileProgressStore Reopen()
        {
            _loggedBefore += _log.TotalWritten;
            _log = new MemoryLog();
            var store = Open();
            Model.Restart();
            var expected = Model.LoadedFrom switch
            {
                "main" => ProgressPath,
                "backup" => ProgressPath + ".bak",
                _ => null,
            };
            Assert.Equal(expected, store.LoadedFrom);
            return store;
        }

        // Each look at the clock is a second later, so files set aside never collide on their time stamp.
        private FileProgressStore Open() => new(ProgressPath, _log, () => _now = _now.AddSeconds(1), _disk);
    }
}
