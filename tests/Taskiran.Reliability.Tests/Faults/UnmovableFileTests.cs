using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Reliability.Tests.Support;

namespace Taskiran.Reliability.Tests.Faults;

/// <summary>
/// A damaged progress file that can be read but not moved: another user's file in a shared folder with the sticky
/// bit, or an immutable file. It used to be copied aside at every save, hundreds of copies a minute. Now it is moved
/// by renaming only, tried once per run, and left where it is when that fails, with the log saying progress cannot
/// be saved there; the game keeps running and keeps everything in memory.
/// </summary>
public sealed class UnmovableFileTests : IDisposable
{
    private const int Saves = 20;
    private const string Damaged = "{\"format\": 1, \"values\": {\"puanaltin\": 5";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SharedFolderFact]
    public void Another_users_damaged_file_in_a_shared_folder_is_never_copied()
    {
        var shared = _folder.File("shared");
        Directory.CreateDirectory(shared);
        var progress = Path.Combine(shared, "progress.json");
        File.WriteAllText(progress, Damaged);
        // The folder is everyone's, with the sticky bit: only a file's owner may rename it. The file is root's.
        Command.Must("chmod", "755", _folder.Path);
        Command.Must("chmod", "1777", shared);
        Command.Must("chmod", "644", progress);

        var run = ProbeRun.Of(progress, Saves, OtherUser.Prefix);

        Assert.Equal(("none", 0f), (run.Loaded, run.Gold));
        Assert.All(run.Saves, s => Assert.Equal("failed Blocked", s));
        Assert.Equal(Saves, run.Unsaved);
        Assert.Equal(Damaged, File.ReadAllText(progress));
        Assert.Equal(["progress.json", "progress.json.lock"], Names(shared));
        Assert.Contains("could not be moved aside", run.Log[0], StringComparison.Ordinal);
        Assert.Contains("progress cannot be saved there", run.Log[1], StringComparison.Ordinal);
        Assert.Contains($"{Saves} change(s) to progress were not saved", run.Log[2], StringComparison.Ordinal);
        Assert.Equal(3, run.Log.Count);
    }

    [ImmutableFact]
    public void An_immutable_damaged_file_is_never_copied()
    {
        File.WriteAllText(_folder.ProgressFile, Damaged);
        Assert.True(NonRegularFiles.TryMakeImmutable(_folder.ProgressFile));
        var log = new MemoryLog();
        try
        {
            using (var store = new FileProgressStore(_folder.ProgressFile, log))
            {
                for (var i = 1; i <= Saves; i++)
                {
                    store.SetFloat("puanaltin", i);
                    store.Flush();
                    store.WaitForWrites();
                }
                Assert.Equal(SaveProblem.Blocked, store.Problem);
                Assert.Equal(0, store.FileWrites);
            }
            Assert.Equal(["progress.json", "progress.json.lock"], Names(_folder.Path));
            Assert.Equal(3, log.TotalWritten);
            Assert.Contains("progress cannot be saved there", log.Lines[1], StringComparison.Ordinal);
        }
        finally
        {
            NonRegularFiles.MakeMutable(_folder.ProgressFile);
        }
    }

    private static string[] Names(string folder) =>
        Directory.GetFileSystemEntries(folder).Select(p => Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray();
}
