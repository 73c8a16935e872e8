/*
 * Runs the progress store and its temporary-file writer against real files in a folder made fresh
 * for each test and removed by Dispose. Two tests put symbolic links to a victim file where a
 * write could land, then check that the victim's text and the links themselves are unchanged. The
 * other two look at what a normal write leaves behind: the shape of the temporary names, and the
 * Unix modes of created folders and files.
 */
using System.Runtime.Versioning;
using Taskiran.Platform.Files;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Reliability.Tests.Support;

namespace Taskiran.Reliability.Tests.Faults;

/// <summary>
/// In a folder others can write to, someone may plant links where the game is about to write, to have it overwrite a
/// file of their choosing. The temporary file of a save has a name nobody can guess and is created exclusively, never
/// through a link; what the game creates is readable by the player only.
/// </summary>
public sealed class PlantedLinkTests : IDisposable
{
    private const string VictimText = "someone else's file";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [LinuxFact]
    public void Links_planted_at_the_old_temporary_name_are_never_followed()
    {
        var victim = _folder.File("victim.txt");
        File.WriteAllText(victim, VictimText);
        File.CreateSymbolicLink(_folder.ProgressFile + ".tmp", victim);
        File.CreateSymbolicLink(_folder.ProgressFile + ".bak.tmp", victim);

        var log = new MemoryLog();
        // Each round opens a new store, and disposing it at the end of the round writes the value.
        // Round 1 finds no earlier file to keep; rounds 2 and 3 do, so the backup path is
        // exercised too.
        for (var i = 1; i <= 3; i++)
        {
            using var store = new FileProgressStore(_folder.ProgressFile, log);
            store.SetFloat("puanaltin", i);
        }

        Assert.Equal(VictimText, File.ReadAllText(victim));
        // The victim's text alone would not show a link that was deleted or replaced by a rename,
        // so the link's target is checked as well.
        Assert.Equal(victim, new FileInfo(_folder.ProgressFile + ".tmp").LinkTarget);
        Assert.True(StoreFiles.Peek(_folder.ProgressFile).Gold == 3f, string.Join(" | ", log.Lines) + " :: " + string.Join(",", Directory.GetFileSystemEntries(_folder.Path)));
    }

    [LinuxFact]
    public void A_link_planted_at_the_very_name_drawn_is_left_alone_and_another_name_drawn()
    {
        var victim = _folder.File("victim.txt");
        File.WriteAllText(victim, VictimText);
        var planted = _folder.ProgressFile + SafeFile.TemporaryInfix + "guessed";
        File.CreateSymbolicLink(planted, victim);
        // Dequeue hands out "guessed", which collides with the link, then "fresh". A third draw
        // would throw on the empty queue and fail the test.
        var names = new Queue<string>(["guessed", "fresh"]);

        var written = SafeFile.WriteTemporary(_folder.ProgressFile, "new bytes"u8, names.Dequeue);

        Assert.Equal(_folder.ProgressFile + SafeFile.TemporaryInfix + "fresh", written);
        Assert.Equal(VictimText, File.ReadAllText(victim));
        Assert.Equal(victim, new FileInfo(planted).LinkTarget);
        Assert.Equal("new bytes", File.ReadAllText(written));
    }

    [LinuxFact]
    public void Temporary_names_are_not_guessable()
    {
        // ToList runs the writes once; a lazy sequence would write 50 more files at each
        // enumeration below.
        var names = Enumerable.Range(0, 50).Select(_ => SafeFile.WriteTemporary(_folder.ProgressFile, "x"u8)).ToList();

        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(names, n => Assert.Matches(@"\.tmp-[0-9a-f]{16}$", n));
    }

    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void What_the_store_creates_is_the_players_alone()
    {
        var nested = _folder.File(Path.Combine("data", "taskiran", "progress.json"));

        // The second round is needed because the first save has no previous file to turn into a
        // backup.
        for (var i = 1; i <= 2; i++)
        {
            using var store = new FileProgressStore(nested, new MemoryLog());
            store.SetFloat("puanaltin", i);
        }

        // Compared for equality, mode 700 for folders and 600 for files, so one extra group or
        // other bit fails.
        var folderOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        Assert.Equal(folderOnly, File.GetUnixFileMode(_folder.File("data")));
        Assert.Equal(folderOnly, File.GetUnixFileMode(Path.GetDirectoryName(nested)!));
        foreach (var suffix in new[] { "", ".bak", FileProgressStore.LockSuffix })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(nested + suffix));
    }
}
