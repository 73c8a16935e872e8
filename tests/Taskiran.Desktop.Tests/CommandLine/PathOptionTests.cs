/*
 * Tries paths on the real file system, first through the parser alone and then through the game as
 * its own process. The constructor lays out a temporary folder with a regular file, a folder and a
 * named pipe, and Dispose removes it after each case. Paths carry the mark {dir}, replaced in the
 * test because the folder's name is not known when the case tables are built. Refusals are checked
 * both for their message and for leaving the folder as it was.
 */
using System.Diagnostics;
using Taskiran.Desktop.CommandLine;
using Taskiran.Desktop.Tests.Window;

namespace Taskiran.Desktop.Tests.CommandLine;

/// <summary>
/// Every path the command line takes is checked against the real file system before anything runs: a file to write
/// must name a file, outside the system's own trees, in a folder that exists or can be made; a file to read must be
/// a regular file when it is there. A bad one is one line and exit code 2, and nothing is written anywhere.
/// </summary>
public sealed class PathOptionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// xUnit makes a new instance for each case, so each one starts from these same three entries.
    /// The pipe is made by the mkfifo command, which therefore has to be on the machine.
    /// </summary>
    public PathOptionTests()
    {
        File.WriteAllText(_folder.File("plain.txt"), "a regular file");
        Directory.CreateDirectory(_folder.File("existing"));
        using var mkfifo = Process.Start("mkfifo", [_folder.File("pipe")]);
        // The pipe must exist before a test lists the folder or parses its path, so the command is
        // waited for.
        mkfifo.WaitForExit();
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>The option, the path ({dir} is the test's folder) and the reason the error must give.</summary>
    public static TheoryData<string, string, string> Refused()
    {
        var cases = new TheoryData<string, string, string>();
        // Both options name a file to write and share the same refusals; --font names a file to
        // read and gets its own, shorter list below.
        foreach (var option in new[] { "--store", "--screenshot" })
        {
            cases.Add(option, "{dir}/existing", "it is a folder");
            cases.Add(option, "{dir}/existing/", "ends in a separator");
            cases.Add(option, "/", "ends in a separator");
            cases.Add(option, ".", "it is a folder");
            cases.Add(option, "/proc/self/progress.json", "lies under /proc");
            cases.Add(option, "/sys/progress.json", "lies under /sys");
            cases.Add(option, "/dev/null", "lies under /dev");
            // The ".." still leads back into /dev, so stepping through the path does not get round
            // the refusal.
            cases.Add(option, "/dev/shm/../shm/x.json", "lies under /dev");
            // A regular file stands where a folder would be needed, so the folder cannot be
            // created.
            cases.Add(option, "{dir}/plain.txt/progress.json", "its folder cannot be made");
            cases.Add(option, "{dir}/pipe", "it is a named pipe");
            cases.Add(option, "{dir}/new\nline.json", "control characters");
        }
        cases.Add("--font", "/proc/self/environ", "lies under /proc");
        cases.Add("--font", "{dir}/existing", "it is a folder");
        cases.Add("--font", "{dir}/pipe", "it is a named pipe");
        return cases;
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_path_that_cannot_be_the_games_file_is_a_bad_argument(string option, string path, string reason)
    {
        // Sorted, because the file system lists entries in no promised order and the two listings
        // are compared item by item.
        var before = Directory.GetFileSystemEntries(_folder.Path).Order(StringComparer.Ordinal).ToArray();

        var r = new CommandLineParser().Parse([option, path.Replace("{dir}", _folder.Path, StringComparison.Ordinal)]);

        Assert.False(r.Ok);
        Assert.StartsWith($"bad value for {option}: '", r.Error, StringComparison.Ordinal);
        Assert.Contains(reason, r.Error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', r.Error!);
        // Parsing can create folders for a good path, so a refused one must be shown to have left
        // none behind.
        Assert.Equal(before, Directory.GetFileSystemEntries(_folder.Path).Order(StringComparer.Ordinal).ToArray());
    }

    [Theory]
    [InlineData("--store", "{dir}/deeper/still/progress.json")]
    [InlineData("--screenshot", "{dir}/shots/one.png")]
    [InlineData("--font", "{dir}/nowhere/font.ttf")]
    [InlineData("--font", "{dir}/plain.txt")]
    public void A_good_path_is_taken_and_the_folder_of_a_file_to_write_is_made_for_the_player_only(string option, string path)
    {
        var full = path.Replace("{dir}", _folder.Path, StringComparison.Ordinal);

        var r = new CommandLineParser().Parse([option, full]);

        Assert.True(r.Ok, r.Error);
        var folder = Path.GetDirectoryName(full)!;
        // A font is only read, so no folder is made for it, and a path that does not exist is
        // still accepted here.
        if (option == "--font")
        {
            Assert.Equal(full, r.Options!.FontPath);
            return;
        }
        // Parse itself has made the folder by now; no game was started.
        Assert.True(Directory.Exists(folder));
        // Read, write and enter for the owner and nothing for group or others, mode 700. Windows
        // has no such mode bits, so the check is skipped there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    [Theory]
    [InlineData("/")]
    [InlineData("/proc/self/progress.json")]
    [InlineData("{dir}/plain.txt/progress.json")]
    public void The_game_given_such_a_store_exits_2_with_one_line_and_writes_nothing(string path)
    {
        var store = path.Replace("{dir}", _folder.Path, StringComparison.Ordinal);

        // Runs the real program, since the exit code and the error output can only be seen from
        // outside the process.
        var r = GameProcess.RunWithDisplay(null, "--store", store, "--headless", "--frames", "5");

        Assert.Equal(2, r.ExitCode);
        var line = Assert.Single(r.ErrLines);
        Assert.Contains("--store", line, StringComparison.Ordinal);
        // Adding ".tmp" to the store path "/" would give this very name, so a temporary file
        // written before the refusal would show up here or in the wider search below.
        Assert.False(File.Exists("/.tmp"));
        Assert.Empty(Directory.GetFiles("/", "*.tmp*"));
        // The three entries from the constructor, in ordinal order, and nothing more.
        Assert.Equal(["existing", "pipe", "plain.txt"], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
