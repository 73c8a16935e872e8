using System.Text;
using Taskiran.Platform.Services;
using static Taskiran.Platform.Tests.Store.StoreFixtures;

namespace Taskiran.Platform.Tests.Store;

/// <summary>A damaged progress file is kept aside with a timestamp, the backup is used, and one log line says so.</summary>
public sealed class FileProgressStoreCorruptionTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Damages => new(Damage.Keys);

    private static readonly Dictionary<string, Func<byte[], byte[]>> Damage = new()
    {
        ["garbage"] = bytes => Enumerable.Range(0, bytes.Length).Select(i => (byte)(i * 37 + 11)).ToArray(),
        ["empty"] = _ => [],
        ["zero-filled"] = bytes => new byte[bytes.Length],
        ["truncated"] = bytes => bytes[..(bytes.Length * 2 / 3)],
        ["value digit changed"] = bytes => Replace(bytes, "200", "201"),
        ["checksum character changed"] = bytes => FlipChecksumCharacter(bytes),
        ["NaN value"] = bytes => Replace(bytes, "200", "NaN"),
        ["Infinity value"] = bytes => Replace(bytes, "200", "Infinity"),
        ["value too large for a float"] = bytes => Replace(bytes, "200", "1e39"),
        ["string value"] = bytes => Replace(bytes, "200", "\"200\""),
        ["not an object"] = _ => "[1, 2, 3]"u8.ToArray(),
        ["no format"] = bytes => Replace(bytes, "\"format\"", "\"formad\""),
        ["duplicate key"] = bytes => Replace(bytes, "\"puanaltin\": 200", "\"puanaltin\": 200, \"puanaltin\": 5"),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_and_the_backup_loaded(string damage)
    {
        SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);
        var damaged = Damage[damage](File.ReadAllBytes(_folder.ProgressFile));
        File.WriteAllBytes(_folder.ProgressFile, damaged);

        var store = Open(_folder.ProgressFile, _log);

        Assert.Equal(100f, store.GetFloat("puanaltin"));
        Assert.Equal(_folder.File("progress.json.bak"), store.LoadedFrom);
        Assert.Equal(["progress.json.bak", CorruptName, LockName], _folder.Names());
        Assert.Equal(damaged, File.ReadAllBytes(_folder.File(CorruptName)));
        Assert.Equal(1, _log.TotalWritten);
        Assert.Contains(CorruptName, _log.Lines[0], StringComparison.Ordinal);
        Assert.Contains("progress.json.bak", _log.Lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void With_the_backup_damaged_too_both_are_kept_and_progress_starts_empty()
    {
        SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);
        File.WriteAllText(_folder.ProgressFile, "not json");
        File.WriteAllBytes(_folder.File("progress.json.bak"), []);

        using var store = Open(_folder.ProgressFile, _log);

        Assert.Empty(store.Keys);
        Assert.Null(store.LoadedFrom);
        Assert.Equal(["progress.json.bak.corrupt-20250314-150926", CorruptName, LockName], _folder.Names());
        var line = Assert.Single(_log.Lines);
        Assert.Equal(1, _log.TotalWritten);
        Assert.Contains("empty", line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);

        store.SetFloat("puanaltin", 3f);
        store.Flush();
        Assert.Equal(3f, Open(_folder.ProgressFile, new MemoryLog()).GetFloat("puanaltin"));
    }

    [Fact]
    public void Damage_found_twice_in_the_same_second_never_overwrites_the_first_copy()
    {
        Save(_folder.ProgressFile, ("puanaltin", 1f));
        File.WriteAllText(_folder.ProgressFile, "first");
        _ = Open(_folder.ProgressFile, _log);
        File.WriteAllText(_folder.ProgressFile, "second");
        _ = Open(_folder.ProgressFile, _log);

        Assert.Equal("first", File.ReadAllText(_folder.File(CorruptName)));
        Assert.Equal("second", File.ReadAllText(_folder.File(CorruptName + "-2")));
    }

    [Fact]
    public void A_file_damaged_while_the_game_runs_is_kept_aside_before_the_next_save()
    {
        SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);
        using var store = Open(_folder.ProgressFile, _log);
        File.WriteAllText(_folder.ProgressFile, "scribbled over");

        store.SetFloat("puanaltin", 300f);
        store.Flush();

        Assert.Equal("scribbled over", File.ReadAllText(_folder.File(CorruptName)));
        Assert.Equal(100f, Open(_folder.File("progress.json.bak"), new MemoryLog()).GetFloat("puanaltin"));
        Assert.Equal(300f, Open(_folder.ProgressFile, new MemoryLog()).GetFloat("puanaltin"));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void An_unreadable_file_is_never_overwritten_and_no_longer_blocks_saving()
    {
        SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);
        var before = File.ReadAllBytes(_folder.ProgressFile);
        var files = new FaultyFileSystem { UnreadablePath = path => path == _folder.ProgressFile };

        using var store = Open(_folder.ProgressFile, _log, files);
        Assert.Equal(_folder.File("progress.json.bak"), store.LoadedFrom);
        Assert.Equal(1, _log.TotalWritten);
        Assert.Contains("could not be read", _log.Lines[0], StringComparison.Ordinal);
        store.SetFloat("puanaltin", 150f);
        store.Flush();

        // The file it could not read may still hold progress: kept aside untouched, and a new file saved in its place.
        Assert.Equal(1, store.FileWrites);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(before, File.ReadAllBytes(_folder.File("progress.json.unreadable-20250314-150926")));
        Assert.Equal(150f, Open(_folder.ProgressFile, new MemoryLog()).GetFloat("puanaltin"));
        Assert.Equal(2, _log.TotalWritten);
        Assert.Contains("moved it to", _log.Lines[1], StringComparison.Ordinal);
    }

    private static byte[] Replace(byte[] bytes, string from, string to)
    {
        var text = Encoding.UTF8.GetString(bytes);
        Assert.Contains(from, text, StringComparison.Ordinal);
        return Encoding.UTF8.GetBytes(text.Replace(from, to, StringComparison.Ordinal));
    }

    private static byte[] FlipChecksumCharacter(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        var at = Encoding.UTF8.GetString(bytes).IndexOf("\"checksum\": \"", StringComparison.Ordinal) + "\"checksum\": \"".Length;
        copy[at] = copy[at] == (byte)'0' ? (byte)'1' : (byte)'0';
        return copy;
    }
}
