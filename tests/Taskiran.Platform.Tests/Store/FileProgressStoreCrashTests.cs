using System.Runtime.Versioning;
using Taskiran.Platform.Services;
using Taskiran.Platform.Tests.Support;
using static Taskiran.Platform.Tests.Store.StoreFixtures;

namespace Taskiran.Platform.Tests.Store;

/// <summary>The program dying part way through a save must leave the newest complete progress loadable.</summary>
public sealed class FileProgressStoreCrashTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Crashing at the rename that makes the old file the backup, or at the one that puts the new file in place: the
    /// temporary file is complete and checked, so it is the newest state and the next start loads it.
    /// </summary>
    [Theory]
    [InlineData("progress.json.bak", false)]
    [InlineData("progress.json", true)]
    public void A_crash_between_the_renames_loads_the_complete_temporary_file_next_time(string crashingRenameTo, bool mainMissing)
    {
        Save(_folder.ProgressFile, ("puanaltin", 500f));
        var files = new FaultyFileSystem { CrashAtMove = (_, to) => to == _folder.File(crashingRenameTo) };
        var dying = Open(_folder.ProgressFile, new MemoryLog(), files);
        dying.SetFloat("puanaltin", 900f);
        dying.Flush();
        Assert.True(files.Crashed);
        var temporary = Assert.Single(Temporaries());
        Assert.Equal(mainMissing, !File.Exists(_folder.ProgressFile));

        using (var restarted = Open(_folder.ProgressFile, _log))
        {
            Assert.Equal(900f, restarted.GetFloat("puanaltin"));
            Assert.Equal(temporary, restarted.LoadedFrom);
            var line = Assert.Single(_log.Lines);
            Assert.Contains("being saved when the game last stopped", line, StringComparison.Ordinal);
            Assert.Equal(mainMissing, line.Contains("is missing", StringComparison.Ordinal));
            // The recovered state still has to reach the file itself, and does with the next save.
            Assert.True(restarted.HasUnsavedChanges);
        }

        Assert.Equal(900f, Open(_folder.ProgressFile, new MemoryLog()).GetFloat("puanaltin"));
        Assert.Empty(Temporaries());
        Assert.DoesNotContain(_folder.Names(), name => name.Contains("corrupt", StringComparison.Ordinal));
    }

    /// <summary>A leftover temporary file that fails any check is never loaded: the last good save is.</summary>
    [UnixTheory]
    [UnsupportedOSPlatform("windows")]
    [InlineData("torn")]
    [InlineData("checksum broken")]
    [InlineData("readable by others")]
    [InlineData("a link to a good save")]
    public void A_leftover_temporary_file_that_fails_a_check_is_ignored(string leftover)
    {
        Save(_folder.ProgressFile, ("puanaltin", 500f));
        var good = _folder.File("elsewhere.json");
        Save(good, ("puanaltin", 900f));
        var temporary = _folder.File("progress.json.tmp-0123456789abcdef");
        var text = File.ReadAllText(good);
        switch (leftover)
        {
            case "torn":
                WritePrivate(temporary, text[..(text.Length / 2)]);
                break;
            case "checksum broken":
                WritePrivate(temporary, text.Replace("900", "901", StringComparison.Ordinal));
                break;
            case "readable by others":
                WritePrivate(temporary, text);
                File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                break;
            default:
                File.CreateSymbolicLink(temporary, good);
                break;
        }

        using var store = Open(_folder.ProgressFile, _log);

        Assert.Equal(500f, store.GetFloat("puanaltin"));
        Assert.Equal(_folder.ProgressFile, store.LoadedFrom);
        Assert.Empty(_log.Lines);
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void A_leftover_temporary_file_is_ignored_and_cleared_by_the_next_save()
    {
        Save(_folder.ProgressFile, ("puanaltin", 500f));
        WritePrivate(_folder.File("progress.json.tmp-0123456789abcdef"), "{\"format\": 1, \"val");
        // The name earlier versions used is nobody's temporary file now: never read, never written.
        File.WriteAllText(_folder.File("progress.json.tmp"), "{\"format\": 1, \"val");

        using var store = Open(_folder.ProgressFile, _log);
        Assert.Equal(500f, store.GetFloat("puanaltin"));
        store.SetFloat("puanaltin", 600f);
        store.Flush();

        Assert.Empty(_log.Lines);
        Assert.Equal(["progress.json", "progress.json.bak", LockName, "progress.json.tmp"], _folder.Names());
        Assert.Equal("{\"format\": 1, \"val", File.ReadAllText(_folder.File("progress.json.tmp")));
        Assert.Equal(600f, Open(_folder.ProgressFile, _log).GetFloat("puanaltin"));
    }

    private string[] Temporaries() => _folder.Names().Where(n => n.StartsWith("progress.json.tmp-", StringComparison.Ordinal)).Select(_folder.File).ToArray();

    [UnsupportedOSPlatform("windows")]
    private static void WritePrivate(string path, string text)
    {
        File.WriteAllText(path, text);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    [Fact]
    public void A_torn_write_is_caught_before_it_replaces_the_good_file()
    {
        Save(_folder.ProgressFile, ("puanaltin", 500f));
        var files = new FaultyFileSystem { Mangle = bytes => bytes[..(bytes.Length / 2)] };
        using var store = Open(_folder.ProgressFile, _log, files);

        store.SetFloat("puanaltin", 700f);
        store.Flush();

        Assert.Equal(0, store.FileWrites);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(500f, Open(_folder.ProgressFile, new MemoryLog()).GetFloat("puanaltin"));
        files.Mangle = null;
        store.Flush();
        Assert.Equal(700f, Open(_folder.ProgressFile, new MemoryLog()).GetFloat("puanaltin"));
    }
}
