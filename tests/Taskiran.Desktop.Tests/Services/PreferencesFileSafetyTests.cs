/*
 * Plants a bad settings file in a temporary folder, opens PreferencesStore on it, changes settings
 * and saves, then compares the disk, the write count and the log with what was there before. Plant
 * makes each kind of file, Describe takes a fingerprint of it, and Names lists what the folder
 * holds. Special files must keep their fingerprint and block saving, while damaged ones must turn
 * up under the aside name with the same inode. Cases that need extra rights depend on probes that
 * first try the operation in a folder of their own.
 */
using System.Diagnostics;
using System.Text;
using Taskiran.Desktop.Preferences;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Platform.Services;
using Taskiran.Platform.Settings;

namespace Taskiran.Desktop.Tests.Services;

/// <summary>
/// The player's settings file attacked from outside, through the real file system in a folder of its own. Something
/// that is no regular file (a pipe, a link, a device, a folder) is never opened, never renamed and never written
/// through; a regular file that does not parse is moved aside by a rename (never a copy). Either way the defaults are
/// in use and the log has one line.
/// </summary>
public sealed class PreferencesFileSafetyTests : IDisposable
{
    /// <summary>
    /// The suffix is the fixed clock below, written as year, month and day, a dash, then hours,
    /// minutes and seconds. The two must be changed together.
    /// </summary>
    private const string Aside = "preferences.json.damaged-20260304-050607";
    private static readonly DateTime Now = new(2026, 3, 4, 5, 6, 7);
    /// <summary>
    /// Only a store that hangs reaches this limit; WaitAsync then throws a TimeoutException, so the
    /// test fails instead of blocking the run.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);
    /// <summary>
    /// Lazy, so mknod is tried once per test process, when the cases are first listed.
    /// </summary>
    private static readonly Lazy<string?> DeviceMissing = new(ProbeDevice);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's folder
    /// or log.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string FilePath => _folder.File("preferences.json");

    /// <summary>What is planted, what the log line must say, and whether it is special (left alone) or damaged (moved aside).</summary>
    public static TheoryData<string, string, bool> Hostile()
    {
        var cases = new TheoryData<string, string, bool>
        {
            { "named pipe", "it is a named pipe, not a regular file", true },
            { "link to the zero device", "it is a symbolic link, not a regular file", true },
            { "folder", "it is a folder, not a regular file", true },
            { "lone surrogate in a value", "lone surrogate", false },
            { "lone surrogate in a key", "lone surrogate", false },
            { "oversize", "larger than 64 KiB", false },
            { "truncated JSON", "not valid JSON", false },
            { "not UTF-8", "not valid UTF-8", false },
            { "duplicate key", "the key 'masterVolume' appears twice", false },
            { "duplicate key in a control", "the key 'key' appears twice", false },
        };
        // Device nodes need root: the row is there only where one can be made in the test's folder.
        if (DeviceMissing.Value == null) cases.Add("character device", "it is a device, not a regular file", true);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task A_hostile_settings_file_leaves_the_defaults_in_use_with_one_line(string kind, string reason, bool special)
    {
        // The pipes and stat used below are Unix tools; on Windows the test ends here and counts
        // as passed.
        if (OperatingSystem.IsWindows()) return;
        Plant(FilePath, kind);
        // The fingerprint must be taken before the store opens, since it is the proof that the
        // same file was later left alone or renamed.
        var planted = Describe(FilePath);
        // Special files are not read here either: a pipe with no writer would block, the zero
        // device never ends and a folder cannot be read as bytes.
        var bytes = special ? null : File.ReadAllBytes(FilePath);

        // A store that opened the pipe or read the device would never come back by itself.
        var store = await Task.Run(() => PreferencesStore.Open(FilePath, _log, () => Now)).WaitAsync(Limit);
        var s = store.Settings;
        // Many of the planted files hold "tr" and a volume of 0.3 before or around their fault, so
        // plain defaults show that nothing was taken from a file that failed part way.
        Assert.Equal((1f, 0.6f, InterfaceLanguage.English, false, "Space"),
            (s.MasterVolume, s.MusicVolume, s.Language, s.Fullscreen, s.Controls.Key(ControlAction.Fire)));
        // Two changes go through both ways of saving, the timed one and the forced one. Neither
        // may write over a special file, and together they may not add a second log line.
        s.Language = InterfaceLanguage.Turkish;
        s.MarkChanged();
        store.SaveIfDue(5);
        s.MusicVolume = 0.1f;
        s.MarkChanged();
        store.Flush();

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, _log.Levels[0]);
        Assert.Contains($"'{FilePath}'", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        if (special)
        {
            Assert.Contains("settings cannot be saved there", line, StringComparison.Ordinal);
            Assert.Equal(planted, Describe(FilePath));
            Assert.Equal(["preferences.json"], Names());
            Assert.Equal(0, store.Writes);
        }
        else
        {
            // Renamed, not copied: the same file (inode) under the new name, byte for byte, and the new settings beside it.
            Assert.Contains($"moved it to '{_folder.File(Aside)}'", line, StringComparison.Ordinal);
            // Names sorts by ordinal, which puts the shorter name before the longer one that
            // starts with it.
            Assert.Equal(["preferences.json", Aside], Names());
            // An equal inode proves the rename, because a copy would get a new one; the byte
            // comparison below proves the content was not touched.
            Assert.Equal(planted, Describe(_folder.File(Aside)));
            Assert.Equal(bytes, File.ReadAllBytes(_folder.File(Aside)));
            // Reopened with a log of its own, so this check adds nothing to the log examined
            // above.
            var again = PreferencesStore.Open(FilePath, new MemoryLog(), () => Now).Settings;
            Assert.Equal((InterfaceLanguage.Turkish, 0.1f), (again.Language, again.MusicVolume));
        }
    }

    [Fact]
    public void Settings_are_written_readable_by_the_player_only_in_folders_of_their_own()
    {
        if (OperatingSystem.IsWindows()) return;
        // Neither folder exists yet, so the store has to create both levels, and the mode of each
        // is checked.
        var path = _folder.File("new/deeper/preferences.json");
        var store = PreferencesStore.Open(path, _log, () => Now);
        store.Settings.AutoFire = true;
        store.Settings.MarkChanged();
        store.Flush();

        Assert.Equal(1, store.Writes);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        const UnixFileMode folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        Assert.Equal((folder, folder), (File.GetUnixFileMode(_folder.File("new")), File.GetUnixFileMode(_folder.File("new/deeper"))));
        // The exact listing also shows that saving leaves no temporary file beside the settings.
        Assert.Equal(["preferences.json"], Directory.GetFileSystemEntries(_folder.File("new/deeper")).Select(Path.GetFileName));
        Assert.True(PreferencesStore.Open(path, _log, () => Now).Settings.AutoFire);
        // Two opens and one save give a single information line and no warning.
        Assert.Equal([LogLevel.Information], _log.Levels);
    }

    [Fact]
    public void A_special_file_put_in_the_place_during_the_run_is_not_written_through()
    {
        if (OperatingSystem.IsWindows()) return;
        // The first save succeeds on an ordinary path, so the store already regards the place as
        // usable when the pipe appears. Checking the file only at opening would not pass this
        // test.
        var store = PreferencesStore.Open(FilePath, _log, () => Now);
        store.Settings.AutoFire = true;
        store.Settings.MarkChanged();
        store.Flush();
        File.Delete(FilePath);
        Run("mkfifo", FilePath);
        var planted = Describe(FilePath);

        // Each round makes a real change and forces a save. The count stays at the 1 from before
        // the pipe, and three refusals give one log line, not three.
        for (var i = 0; i < 3; i++)
        {
            store.Settings.MusicVolume = i / 10f;
            store.Settings.MarkChanged();
            store.Flush();
        }

        Assert.Equal(planted, Describe(FilePath));
        Assert.Equal(1, store.Writes);
        Assert.Equal(["preferences.json"], Names());
        var line = Assert.Single(_log.Lines);
        Assert.Contains("it is a named pipe, not a regular file", line, StringComparison.Ordinal);
        Assert.Contains("settings cannot be saved there", line, StringComparison.Ordinal);
    }

    [ImmutableFact]
    public void A_damaged_file_that_cannot_be_moved_is_left_in_place_and_never_copied()
    {
        const string damaged = "{\"language\": \"tr\", ";
        File.WriteAllText(FilePath, damaged);
        // The flag must be set before the store opens, because it is what makes the rename fail.
        Assert.True(ImmutableFactAttribute.TryMakeImmutable(FilePath));
        try
        {
            var store = PreferencesStore.Open(FilePath, _log, () => Now);
            Assert.Equal(InterfaceLanguage.English, store.Settings.Language);
            // Five forced saves must neither replace the damaged file nor repeat the warning.
            for (var i = 0; i < 5; i++)
            {
                store.Settings.MusicVolume = i / 10f;
                store.Settings.MarkChanged();
                store.Flush();
            }

            Assert.Equal(0, store.Writes);
            Assert.Equal(["preferences.json"], Names());
            Assert.Equal(damaged, File.ReadAllText(FilePath));
            var line = Assert.Single(_log.Lines);
            Assert.Contains("could not be moved aside", line, StringComparison.Ordinal);
            Assert.Contains("settings cannot be saved there", line, StringComparison.Ordinal);
        }
        finally
        {
            // The flag has to go even when an assertion fails, since Dispose runs after this and
            // could not delete an immutable file.
            ImmutableFactAttribute.MakeMutable(FilePath);
        }
    }

    /// <summary>
    /// The kinds are matched by their exact text with the rows of Hostile, so a new row needs a
    /// case here; an unmatched one throws.
    /// </summary>
    private static void Plant(string path, string kind)
    {
        switch (kind)
        {
            case "named pipe":
                Run("mkfifo", path);
                break;
            case "link to the zero device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "character device":
                // Same device arguments as in ProbeDevice, so the row exists only where this
                // command has been seen to work.
                Run("mknod", "-m", "600", path, "c", "1", "5");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "lone surrogate in a value":
                // In a raw string the backslash is kept, so the file holds the JSON escape as
                // plain ASCII. It is valid UTF-8, and the lone surrogate appears only when the
                // JSON text is unescaped.
                File.WriteAllText(path, """{ "language": "tr", "masterVolume": 0.3, "controls": { "Fire": { "key": "F\ud800", "secondKey": "", "pad": "RB" } } }""");
                break;
            case "lone surrogate in a key":
                File.WriteAllText(path, """{ "language": "tr", "masterVolume": 0.3, "bad\udc00key": 1 }""");
                break;
            case "oversize":
                // The padding alone is as long as the cap, so the text around it pushes the file
                // over. The JSON is otherwise well formed, which leaves size as the only reason to
                // refuse it.
                File.WriteAllText(path, "{\"language\": \"tr\", \"pad\": \"" + new string('x', (int)PreferencesFile.MaxBytes) + "\"}");
                break;
            case "truncated JSON":
                File.WriteAllText(path, """{ "language": "tr", "masterVolume": 0.3, "controls": { "Fire": { "key": "F" """);
                break;
            case "not UTF-8":
                // 0xC3 opens a two-byte UTF-8 sequence whose second byte must lie between 0x80 and
                // 0xBF; 0x28 does not, so decoding fails inside a JSON string that is otherwise
                // complete.
                File.WriteAllBytes(path, [.. Encoding.UTF8.GetBytes("{ \"language\": \"tr\", \"masterVolume\": 0.3, \"x\": \""), 0xC3, 0x28, .. "\" }"u8]);
                break;
            case "duplicate key":
                File.WriteAllText(path, """{ "masterVolume": 0.3, "language": "tr", "masterVolume": 0.4 }""");
                break;
            case "duplicate key in a control":
                // The repeated key sits two levels down, so looking for duplicates only among the
                // top-level keys would miss it.
                File.WriteAllText(path, """{ "language": "tr", "controls": { "Fire": { "key": "F", "secondKey": "", "pad": "RB", "key": "G" } } }""");
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// The file system promises no order, so the names are sorted before they are compared with a
    /// fixed list.
    /// </summary>
    private string[] Names() => Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    /// <summary>What is at a path in a form that shows any change: its type, its inode, a device's numbers and a link's target.</summary>
    private static string Describe(string path) => Run("stat", "-c", "%F %i %t:%T", path).Trim() + " " + new FileInfo(path).LinkTarget;

    /// <summary>
    /// Runs a tool and returns its standard output followed by its error output. A non-zero exit
    /// code fails the calling test with the command and that text, so a file that could not be
    /// planted is not mistaken for a store's result.
    /// </summary>
    private static string Run(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {output}");
        return output;
    }

    /// <summary>
    /// Null means a device node can be made; otherwise the text says why not. Unlike Run, a failing
    /// mknod is an expected answer here and not a test failure.
    /// </summary>
    private static string? ProbeDevice()
    {
        if (!OperatingSystem.IsLinux()) return "Device nodes are made on Linux only.";
        var folder = Directory.CreateTempSubdirectory("taskiran-device-probe-").FullName;
        try
        {
            var info = new ProcessStartInfo("mknod", ["-m", "600", Path.Combine(folder, "zero"), "c", "1", "5"])
            {
                UseShellExecute = false,
                RedirectStandardError = true,
            };
            using var process = Process.Start(info)!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"No device node can be made here ({error.Trim()}); it needs root.";
        }
        finally
        {
            // Runs after the result is worked out and removes the node together with its folder.
            Directory.Delete(folder, recursive: true);
        }
    }
}
