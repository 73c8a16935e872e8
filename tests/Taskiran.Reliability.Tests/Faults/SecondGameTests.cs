using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Reliability.Tests.KillNine;
using Taskiran.Reliability.Tests.Support;

namespace Taskiran.Reliability.Tests.Faults;

/// <summary>
/// Two running games on one progress file: the first holds a kernel lock on it; the second loads the progress, says
/// in one line that it will not save, and never writes, so the first one's saves are never overwritten. The lock
/// dies with its process: a game killed outright leaves nothing that keeps the next one from saving.
/// </summary>
public sealed class SecondGameTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [LinuxFact]
    public void A_second_game_beside_a_running_one_loads_but_never_writes()
    {
        StoreFiles.SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);
        using var first = StoreChildProcess.Start(["hold", _folder.ProgressFile], keepInputOpen: true);
        Assert.True(first.WaitUntilReady(Limit), "The first game did not open its store.");
        var before = File.ReadAllBytes(_folder.ProgressFile);

        var log = new MemoryLog();
        using (var second = new FileProgressStore(_folder.ProgressFile, log))
        {
            Assert.Equal(200f, second.GetFloat("puanaltin"));
            Assert.Equal(SaveProblem.InUse, second.Problem);
            second.SetFloat("puanaltin", 999f);
            second.Flush();
            second.WaitForWrites();
            Assert.Equal(0, second.FileWrites);
            Assert.Equal(1, second.UnsavedChanges);
        }

        Assert.Equal(before, File.ReadAllBytes(_folder.ProgressFile));
        Assert.Equal(2, log.TotalWritten);
        Assert.Contains("in use by another running copy of the game", log.Lines[0], StringComparison.Ordinal);
        Assert.Contains("1 change(s) to progress were not saved", log.Lines[1], StringComparison.Ordinal);
        Assert.True(first.CloseInputAndWait(Limit), "The first game did not leave.");
    }

    [LinuxFact]
    public void A_game_started_while_this_one_runs_reports_it_cannot_save()
    {
        StoreFiles.SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);
        using var running = new FileProgressStore(_folder.ProgressFile, new MemoryLog());

        var second = ProbeRun.Of(_folder.ProgressFile, saves: 2);

        Assert.Equal((_folder.ProgressFile, 200f), (second.Loaded, second.Gold));
        Assert.Equal(["failed InUse", "failed InUse"], second.Saves);
        Assert.Equal(2, second.Unsaved);
        Assert.Equal(200f, StoreFiles.Peek(_folder.ProgressFile).Gold);
    }

    [LinuxFact]
    public void A_game_killed_outright_leaves_no_lock_behind()
    {
        using (var killed = StoreChildProcess.Start(["hold", _folder.ProgressFile], keepInputOpen: true))
        {
            Assert.True(killed.WaitUntilReady(Limit), "The first game did not open its store.");
            killed.KillAndCollect();
        }
        Assert.True(File.Exists(_folder.ProgressFile + FileProgressStore.LockSuffix));

        var next = ProbeRun.Of(_folder.ProgressFile, saves: 1);

        Assert.Equal(["saved"], next.Saves);
        Assert.Empty(next.Log);
    }
}
