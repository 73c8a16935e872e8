using Taskiran.Platform.Services;
using static Taskiran.Platform.Tests.Store.StoreFixtures;

namespace Taskiran.Platform.Tests.Store;

/// <summary>The program dying part way through a save must leave the old progress loadable.</summary>
public sealed class FileProgressStoreCrashTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Crashing at the rename that makes the old file the backup, or at the one that puts the new file in place.</summary>
    [Theory]
    [InlineData("progress.json.bak", "progress.json", 0)]
    [InlineData("progress.json", "progress.json.bak", 1)]
    public void A_crash_during_a_save_leaves_the_old_progress_loaded_next_time(string crashingRenameTo, string expectedSource, int expectedLines)
    {
        Save(_folder.ProgressFile, ("puanaltin", 500f));
        var files = new FaultyFileSystem { CrashAtMove = (_, to) => to == _folder.File(crashingRenameTo) };
        var dying = Open(_folder.ProgressFile, new MemoryLog(), files);
        dying.SetFloat("puanaltin", 900f);
        dying.Flush();
        Assert.True(files.Crashed);
        Assert.True(File.Exists(_folder.File("progress.json.tmp")));

        var restarted = Open(_folder.ProgressFile, _log);

        Assert.Equal(500f, restarted.GetFloat("puanaltin"));
        Assert.Equal(_folder.File(expectedSource), restarted.LoadedFrom);
        Assert.Equal(expectedLines, _log.TotalWritten);
        if (expectedLines > 0) Assert.Contains("missing", _log.Lines[0], StringComparison.Ordinal);
        Assert.DoesNotContain(_folder.Names(), name => name.Contains("corrupt", StringComparison.Ordinal));
    }

    [Fact]
    public void A_leftover_temporary_file_is_ignored_and_replaced_by_the_next_save()
    {
        Save(_folder.ProgressFile, ("puanaltin", 500f));
        File.WriteAllText(_folder.File("progress.json.tmp"), "{\"format\": 1, \"val");

        using var store = Open(_folder.ProgressFile, _log);
        Assert.Equal(500f, store.GetFloat("puanaltin"));
        store.SetFloat("puanaltin", 600f);
        store.Flush();

        Assert.Empty(_log.Lines);
        Assert.Equal(["progress.json", "progress.json.bak"], _folder.Names());
        Assert.Equal(600f, Open(_folder.ProgressFile, _log).GetFloat("puanaltin"));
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
