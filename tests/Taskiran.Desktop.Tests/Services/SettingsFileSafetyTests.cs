using System.Diagnostics;
using Taskiran.Desktop.Services;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Tests.Services;

/// <summary>
/// The settings override beside the progress file (and the shipped file) read the careful way: a named pipe never
/// blocks the start, a link to the zero device never fills memory, a folder is no file, and JSON with an escape that
/// names no character is a broken file like any other. Each costs one line and falls back to the layer below.
/// </summary>
public sealed class SettingsFileSafetyTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);

    private readonly string _dir = Directory.CreateTempSubdirectory("taskiran-settings-safety-").FullName;
    private readonly MemoryLog _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var layer in new[] { "user", "shipped" })
            foreach (var kind in new[] { "named pipe", "link to the zero device", "folder", "lone surrogate in a value", "lone surrogate in a key" })
                cases.Add(layer, kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_settings_file_that_is_no_good_file_falls_back_with_one_line(string layer, string kind)
    {
        var shipped = Path.Combine(_dir, "shipped.json");
        var user = Path.Combine(_dir, SettingsLoader.FileName);
        File.WriteAllText(shipped, """{ "audio.volume": 0.5 }""");
        File.WriteAllText(user, """{ "audio.volume": 0.25 }""");
        var broken = layer == "user" ? user : shipped;
        Plant(broken, kind);

        var settings = await Task.Run(() => SettingsLoader.Load(shipped, user, _log)).WaitAsync(Limit);

        Assert.Equal(layer == "user" ? "0.5" : "0.25", settings.Get(SettingsKeys.AudioVolume));
        var line = Assert.Single(_log.Lines);
        Assert.Contains(broken, line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
    }

    private static void Plant(string path, string kind)
    {
        switch (kind)
        {
            case "named pipe":
                File.Delete(path);
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                Assert.True(File.Exists(path));
                break;
            case "link to the zero device":
                File.Delete(path);
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case "lone surrogate in a value":
                File.WriteAllText(path, """{ "audio.volume": 0.1, "links.store": "https://example.com/\ud800" }""");
                break;
            default:
                File.WriteAllText(path, """{ "audio.volume": 0.1, "bad\udc00key": 1 }""");
                break;
        }
    }
}
