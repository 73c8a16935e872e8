/*
 * Runs CareerOptions.Parse on good and bad argument lists, and CareerCommand.Run on the bad ones,
 * with a temporary folder standing behind the paths. xUnit makes a new instance for each row, so
 * the constructor lays out a fresh folder before the row and Dispose removes it after. InFolder
 * puts that folder's path into the arguments, and Entries lists its content so that a refused path
 * can be shown to have left nothing behind.
 */
namespace Taskiran.Career.Tests;

/// <summary>
/// The report's command line: what it accepts, and one line with exit code 2 for what it does not. Paths go through
/// the game's own checks against the real file system; "{dir}" in a row is the test's own folder.
/// </summary>
public sealed class CareerOptionsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("taskiran-career-options-").FullName;

    /// <summary>
    /// Prepares the obstacles that the refused rows point at; the accepted rows use names that do
    /// not exist yet.
    /// </summary>
    public CareerOptionsTests()
    {
        // A file where a folder is wanted: paths to or below it cannot be made into folders.
        File.WriteAllText(Path.Combine(_dir, "plain.txt"), "a regular file");
        Directory.CreateDirectory(Path.Combine(_dir, "existing"));
        // A folder bearing the report file's name, so that --out {dir}/taken is refused for the
        // career.json inside it although the folder itself exists.
        Directory.CreateDirectory(Path.Combine(_dir, "taken", "career.json"));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Attribute arguments must be constants, so the real path can only be filled in when the test
    /// runs. Arguments without the mark pass unchanged.
    /// </summary>
    private string[] InFolder(string[] args) => args.Select(a => a.Replace("{dir}", _dir, StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// The empty row fixes the defaults: 10 hours, seed 1, all three profiles and career-report.
    /// Other rows show that 1000 hours is still accepted, 1e-2 is read as 0.01, a negative seed is
    /// fine, profile names ignore case and "all" means the three profiles.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 10.0, 1, "adverts,no-adverts,stone", "career-report")]
    [InlineData(new[] { "--hours", "2.5", "--seed", "-7" }, 2.5, -7, "adverts,no-adverts,stone", "career-report")]
    [InlineData(new[] { "--profile", "stone", "--out", "{dir}/x" }, 10.0, 1, "stone", "{dir}/x")]
    [InlineData(new[] { "--out", "{dir}/fresh/deeper/" }, 10.0, 1, "adverts,no-adverts,stone", "{dir}/fresh/deeper/")]
    [InlineData(new[] { "--profile", "adverts", "--result", "{dir}/new/adverts.json" }, 10.0, 1, "adverts", "career-report", "{dir}/new/adverts.json")]
    [InlineData(new[] { "--profile", "NO-ADVERTS", "--hours", "1000" }, 1000.0, 1, "no-adverts", "career-report")]
    [InlineData(new[] { "--profile", "all", "--hours", "1e-2" }, 0.01, 1, "adverts,no-adverts,stone", "career-report")]
    public void ItReadsWhatItIsGiven(string[] args, double hours, int seed, string profiles, string outDir, string? resultFile = null)
    {
        var o = CareerOptions.Parse(InFolder(args), out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        // Compares everything as one tuple. Paths must come back as given, including the trailing
        // separator of {dir}/fresh/deeper/, and profiles in the listed order.
        Assert.Equal((hours, seed, profiles, outDir.Replace("{dir}", _dir, StringComparison.Ordinal), resultFile?.Replace("{dir}", _dir, StringComparison.Ordinal)),
            (o.Hours, o.Seed, string.Join(",", o.Profiles.Select(p => p.Name)), o.OutDirectory, o.ResultFile));
        // The folders a path needs are there once it is read.
        if (outDir != "career-report") Assert.True(Directory.Exists(o.OutDirectory));
        // Only the parent folder is expected, such as {dir}/new for {dir}/new/adverts.json.
        if (o.ResultFile != null) Assert.True(Directory.Exists(Path.GetDirectoryName(o.ResultFile)));
    }

    /// <summary>
    /// Hours of 0 and 1001 are both refused, and 99999999999 does not fit an int seed. In
    /// "--profile --hours 2" the next option is not taken as the missing value. A lone --result
    /// fails because the default is three profiles. Rows without a reason pass an empty string,
    /// which any message contains.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--hours" }, "--hours needs a value")]
    [InlineData(new[] { "--hours", "0" }, "--hours wants")]
    [InlineData(new[] { "--hours", "-1" }, "--hours wants")]
    [InlineData(new[] { "--hours", "1001" }, "--hours wants")]
    [InlineData(new[] { "--hours", "NaN" }, "--hours wants")]
    [InlineData(new[] { "--hours", "ten" }, "--hours wants")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed wants")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed wants")]
    [InlineData(new[] { "--profile", "pro" }, "--profile wants")]
    [InlineData(new[] { "--profile", "--hours", "2" }, "--profile needs a value")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given twice")]
    [InlineData(new[] { "--fast" }, "unknown argument '--fast'")]
    [InlineData(new[] { "stone" }, "unknown argument 'stone'")]
    [InlineData(new[] { "--result", "r.json" }, "--result is for one profile only")]
    [InlineData(new[] { "--profile", "stone", "--result", "{dir}/existing" }, "bad value for --result: '", "(it is a folder, not a file)")]
    [InlineData(new[] { "--profile", "stone", "--result", "{dir}/existing/" }, "bad value for --result: '", "(it ends in a separator")]
    [InlineData(new[] { "--profile", "stone", "--result", "/proc/self/stone.json" }, "bad value for --result: '/proc/self/stone.json'", "lies under /proc")]
    [InlineData(new[] { "--profile", "stone", "--result", "/sys/stone.json" }, "bad value for --result: '/sys/stone.json'", "lies under /sys")]
    [InlineData(new[] { "--profile", "stone", "--result", "/dev/null" }, "bad value for --result: '/dev/null'", "lies under /dev")]
    [InlineData(new[] { "--profile", "stone", "--result", "{dir}/plain.txt/stone.json" }, "bad value for --result: '", "its folder cannot be made")]
    [InlineData(new[] { "--profile", "stone", "--result", "{dir}/new\nline.json" }, "bad value for --result: '", "control characters")]
    [InlineData(new[] { "--out", "/proc/report" }, "bad value for --out: '/proc/report'", "(its career.json: it lies under /proc")]
    [InlineData(new[] { "--out", "/sys/" }, "bad value for --out: '/sys/'", "lies under /sys")]
    [InlineData(new[] { "--out", "/dev/shm/report" }, "bad value for --out: '/dev/shm/report'", "lies under /dev")]
    [InlineData(new[] { "--out", "{dir}/plain.txt" }, "bad value for --out: '", "its folder cannot be made")]
    [InlineData(new[] { "--out", "{dir}/plain.txt/deeper" }, "bad value for --out: '", "its folder cannot be made")]
    [InlineData(new[] { "--out", "{dir}/taken" }, "bad value for --out: '", "(its career.json: it is a folder, not a file)")]
    [InlineData(new[] { "--out", " " }, "bad value for --out: ' ' (expected a folder)")]
    public void ABadArgumentGetsOneLineAndExitCodeTwo(string[] given, string says, string reason = "")
    {
        var args = InFolder(given);
        // Taken after the constructor's entries exist and before parsing, so a difference later
        // can only come from Parse.
        var before = Entries();
        Assert.Null(CareerOptions.Parse(args, out var error));
        // Only the start is compared, since the temporary path that follows the opening quote
        // differs on each run.
        Assert.StartsWith(says, error);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        // A path refused makes no folder and writes no file.
        Assert.Equal(before, Entries());

        // The same arguments now go through the whole command, with a writer in place of the
        // console to catch its output.
        var console = new StringWriter();
        Assert.Equal(CareerCommand.BadArguments, CareerCommand.Run(args, console));
        // Dropping empty pieces keeps the final line break from counting as a second line.
        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The line must repeat Parse's own message after "career: ". Single also proves that the
        // row with a line break in its path does not print it raw, which would give two lines.
        // TrimEnd removes what a Windows line ending leaves.
        Assert.Equal("career: " + error, Assert.Single(lines).TrimEnd('\r'));
    }

    /// <summary>
    /// Sorted because the file system promises no order, and two listings are compared item by
    /// item. It holds paths only, at every depth, so it notices entries added or removed but not
    /// changed content.
    /// </summary>
    private string[] Entries() =>
        Directory.GetFileSystemEntries(_dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
}
