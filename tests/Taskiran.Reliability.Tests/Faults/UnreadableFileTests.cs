using Taskiran.Reliability.Tests.Support;

namespace Taskiran.Reliability.Tests.Faults;

/// <summary>
/// A progress file the player cannot read (its mode taken away) used to make every save of the run fail, because
/// keeping the backup read the file first. Now the backup loads, the unreadable file is kept aside untouched, and
/// saving goes on. Run as an unprivileged user, for whom the permission bites.
/// </summary>
public sealed class UnreadableFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [OtherUserFact]
    public void An_unreadable_progress_file_is_kept_aside_and_no_longer_blocks_saving()
    {
        var folder = _folder.File("player");
        Directory.CreateDirectory(folder);
        var progress = Path.Combine(folder, "progress.json");
        StoreFiles.SaveTwice(progress, older: 100f, newer: 200f);
        var before = File.ReadAllBytes(progress);
        if (OtherUser.IsRoot)
        {
            Command.Must("chmod", "755", _folder.Path);
            Command.Must("chown", "-R", $"{OtherUser.Uid}:{OtherUser.Gid}", folder);
        }
        Command.Must("chmod", "000", progress);

        var run = ProbeRun.Of(progress, saves: 2, OtherUser.Prefix);

        Assert.Equal((progress + ".bak", 100f), (run.Loaded, run.Gold));
        Assert.Equal(["saved", "saved"], run.Saves);
        Assert.Equal(0, run.Unsaved);
        var aside = Assert.Single(Directory.GetFiles(folder, "progress.json.unreadable-*"));
        Command.Must("chmod", "600", aside);
        Assert.Equal(before, File.ReadAllBytes(aside));
        Assert.Equal(102f, StoreFiles.Peek(progress).Gold);
        Assert.Contains("could not be read", run.Log[0], StringComparison.Ordinal);
        Assert.Contains("moved it to", run.Log[1], StringComparison.Ordinal);
        Assert.Equal(2, run.Log.Count);
    }
}
