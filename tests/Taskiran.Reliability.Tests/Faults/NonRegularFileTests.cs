using Taskiran.Platform.Files;
using Taskiran.Reliability.Tests.Support;

namespace Taskiran.Reliability.Tests.Faults;

/// <summary>
/// Something other than a regular file at the progress file's, the backup's or the old temporary file's path: a
/// named pipe, a link to the zero device, a folder, a device node. The game must start at once (no pipe blocks it,
/// no device fills its memory), load what it can, say so in one line, and never rename, replace or remove what it
/// found. Each case runs the store in a child process in a folder of its own.
/// </summary>
public sealed class NonRegularFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var target in new[] { "progress.json", "progress.json.bak", "progress.json.tmp" })
            foreach (var kind in new[] { "named pipe", "link to the zero device", "link to a good save", "folder" })
                cases.Add(target, kind);
        return cases;
    }

    public static TheoryData<string> DeviceTargets => new() { "progress.json", "progress.json.bak" };

    [LinuxTheory]
    [MemberData(nameof(Cases))]
    public void A_special_file_is_refused_with_one_line_and_left_exactly_as_it_was(string target, string kind)
    {
        StoreFiles.SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);
        var elsewhere = _folder.File("elsewhere.json");
        File.Copy(_folder.ProgressFile, elsewhere);
        var path = _folder.File(target);
        File.Delete(path);
        switch (kind)
        {
            case "named pipe":
                NonRegularFiles.MakePipe(path);
                break;
            case "link to the zero device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to a good save":
                File.CreateSymbolicLink(path, elsewhere);
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
        var planted = Describe(path);

        var run = ProbeRun.Of(_folder.ProgressFile, saves: 2);

        Assert.Equal(planted, Describe(path));
        Assert.Empty(_folder.CorruptFiles());
        if (target == "progress.json")
        {
            // The file itself is in the way: the backup loads, and nothing is saved over what is there.
            Assert.Equal((_folder.ProgressFile + ".bak", 100f), (run.Loaded, run.Gold));
            Assert.Equal(["failed Blocked", "failed Blocked"], run.Saves);
            Assert.Equal(2, run.Unsaved);
            Assert.Contains(run.Log, line => line.Contains($"'{path}' is {FileReadResult.Describe(KindOf(kind))}, not a regular file", StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal((_folder.ProgressFile, 200f), (run.Loaded, run.Gold));
            Assert.Equal(["saved", "saved"], run.Saves);
            Assert.Equal(0, run.Unsaved);
            Assert.Equal(202f, StoreFiles.Peek(_folder.ProgressFile).Gold);
        }
        // The backup's place taken: one line for it when saving; the old temporary name is nobody's business.
        var expectedLines = target == "progress.json.tmp" ? 0 : target == "progress.json" ? 3 : 1;
        Assert.True(run.Log.Count == expectedLines, string.Join(" | ", run.Log));
        Assert.Equal(200f, StoreFiles.Peek(elsewhere).Gold);
    }

    [DeviceTheory]
    [MemberData(nameof(DeviceTargets))]
    public void A_device_node_is_never_read_nor_renamed(string target)
    {
        StoreFiles.SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);
        var path = _folder.File(target);
        File.Delete(path);
        NonRegularFiles.MakeZeroDevice(path);

        var run = ProbeRun.Of(_folder.ProgressFile, saves: 1);

        Assert.Equal("c", Describe(path)[..1]);
        Assert.Empty(_folder.CorruptFiles());
        Assert.Contains(run.Log, line => line.Contains($"'{path}' is a device, not a regular file", StringComparison.Ordinal));
        if (target == "progress.json") Assert.Equal((_folder.ProgressFile + ".bak", 100f, "failed Blocked"), (run.Loaded, run.Gold, run.Saves[0]));
        else Assert.Equal((_folder.ProgressFile, 200f, "saved"), (run.Loaded, run.Gold, run.Saves[0]));
    }

    private static EntryKind KindOf(string kind) => kind switch
    {
        "named pipe" => EntryKind.NamedPipe,
        "folder" => EntryKind.Folder,
        _ => EntryKind.SymbolicLink,
    };

    /// <summary>What is at a path, in a form that shows any change: its type, its inode, and a link's target.</summary>
    private static string Describe(string path)
    {
        Assert.True(Command.Run("stat", ["-c", "%F %i %t:%T", path], out var output), output);
        var link = new FileInfo(path).LinkTarget;
        return (output.StartsWith("character", StringComparison.Ordinal) ? "c " : "") + output.Trim() + " " + link;
    }
}
