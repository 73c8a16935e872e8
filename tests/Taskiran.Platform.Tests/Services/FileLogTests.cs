using Taskiran.Platform.Services;

namespace Taskiran.Platform.Tests.Services;

public sealed class FileLogTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "taskiran-log-" + Guid.NewGuid().ToString("N"));

    private string LogPath => Path.Combine(_folder, "logs", "taskiran.log");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static long SizeOf(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    [Fact]
    public void A_line_written_every_frame_is_kept_once_with_a_count_when_another_line_arrives()
    {
        using (var log = new FileLog(LogPath))
        {
            for (var i = 0; i < 100_000; i++) log.Warning("enemy has no target");
            log.Warning("battle over");
            log.Warning("battle over");
            log.Warning("back in the menu");
        }

        var lines = File.ReadAllLines(LogPath);
        Assert.True(SizeOf(LogPath) < 400, $"The log holds {SizeOf(LogPath)} bytes.");
        Assert.Equal(5, lines.Length);
        Assert.EndsWith(" enemy has no target", lines[0]);
        Assert.Equal("  (the line above repeated 99999 more times)", lines[1]);
        Assert.EndsWith(" battle over", lines[2]);
        Assert.Equal("  (the line above repeated 1 more times)", lines[3]);
        Assert.EndsWith(" back in the menu", lines[4]);
    }

    [Fact]
    public void Closing_the_log_writes_the_count_of_a_line_still_repeating()
    {
        using (var log = new FileLog(LogPath))
        {
            log.Warning("same");
            log.Warning("same");
            log.Warning("same");
        }

        Assert.Equal("  (the line above repeated 2 more times)", File.ReadAllLines(LogPath)[^1]);
    }

    [Fact]
    public void Many_different_lines_never_grow_the_file_past_its_cap_and_the_newest_lines_are_kept()
    {
        const int cap = 4096;
        using (var log = new FileLog(LogPath, cap))
        {
            for (var i = 0; i < 100_000; i++) log.Warning("wave " + i + " done");
            log.Warning("the last line");
        }

        var old = LogPath + ".old";
        Assert.InRange(SizeOf(LogPath), 1, cap);
        Assert.InRange(SizeOf(old), 1, cap);
        Assert.EndsWith(" the last line", File.ReadAllLines(LogPath)[^1]);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(LogPath)!), f => f.EndsWith(".log", StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_reopened_on_a_full_file_starts_a_new_one_instead_of_growing_it()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        File.WriteAllText(LogPath, new string('x', 5000));

        using (var log = new FileLog(LogPath, 4096)) log.Warning("fresh start");

        Assert.EndsWith(" fresh start", Assert.Single(File.ReadAllLines(LogPath)));
        Assert.Equal(5000, SizeOf(LogPath + ".old"));
    }

    [Fact]
    public void A_log_that_cannot_be_written_does_not_stop_the_game()
    {
        Directory.CreateDirectory(LogPath);
        var echo = new StringWriter();

        using (var log = new FileLog(LogPath, echo: echo))
        {
            log.Warning("first");
            log.Warning("second");
        }

        Assert.Contains("second", echo.ToString());
    }
}
