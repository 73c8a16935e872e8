/*
 * Runs a FileLog against real files and checks what ends up on disk: folded repeats, the size cap,
 * levels, echoed lines and the raw first bytes. xUnit builds a new instance of the class for each
 * test, so each one gets its own temporary folder, which Dispose removes afterwards. Most tests
 * close the log in a using block before they read the file, because a pending repeat count is
 * written only when another line arrives or the log is disposed.
 */
using Taskiran.Platform.Services;

namespace Taskiran.Platform.Tests.Services;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. The folder and its "logs" subfolder do not exist yet, so a test
    /// that just opens a log also relies on FileLog creating them.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "taskiran-log-" + Guid.NewGuid().ToString("N"));

    private string LogPath => Path.Combine(_folder, "logs", "taskiran.log");

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which would hide the real failure of a test
        // that stopped before the folder was made.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A missing file counts as 0 bytes, so the range checks starting at 1 also prove that the file
    /// exists.
    /// </summary>
    private static long SizeOf(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    [Fact]
    public void A_line_written_every_frame_is_kept_once_with_a_count_when_another_line_arrives()
    {
        using (var log = new FileLog(LogPath))
        {
            // The first call writes the line and the other 99,999 are only counted. Written out in
            // full, the 19 characters and a line break would come to about 2 MB.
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
            // The number makes each line differ from the one before, so folding repeats cannot
            // keep the file small. At 11 characters or more a line, over 1 MB passes through a
            // 4,096-byte cap.
            for (var i = 0; i < 100_000; i++) log.Warning("wave " + i + " done");
            log.Warning("the last line");
        }

        var old = LogPath + ".old";
        Assert.InRange(SizeOf(LogPath), 1, cap);
        Assert.InRange(SizeOf(old), 1, cap);
        Assert.EndsWith(" the last line", File.ReadAllLines(LogPath)[^1]);
        // The ".log.old" file does not end in ".log", so only the current log may match.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(LogPath)!), f => f.EndsWith(".log", StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_reopened_on_a_full_file_starts_a_new_one_instead_of_growing_it()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        // 5,000 bytes is already over the 4,096 cap when the log opens. The old content must move
        // whole to ".old", leaving the new line alone in the file.
        File.WriteAllText(LogPath, new string('x', 5000));

        using (var log = new FileLog(LogPath, 4096)) log.Warning("fresh start");

        Assert.EndsWith(" fresh start", Assert.Single(File.ReadAllLines(LogPath)));
        Assert.Equal(5000, SizeOf(LogPath + ".old"));
    }

    [Fact]
    public void A_log_that_cannot_be_written_does_not_stop_the_game()
    {
        // A folder standing at the log's own path makes opening it as a file fail.
        Directory.CreateDirectory(LogPath);
        var echo = new StringWriter();

        using (var log = new FileLog(LogPath, echo: echo))
        {
            log.Warning("first");
            log.Warning("second");
        }

        // Looking for the second line shows that the echo goes on after the file has failed.
        Assert.Contains("second", echo.ToString());
    }

    [Theory]
    [InlineData(LogLevel.Warning, "warning|error")]
    [InlineData(LogLevel.Information, "info|warning|error")]
    public void Every_line_reaches_the_file_with_its_level_and_only_lines_at_the_echo_level_reach_the_console(LogLevel echoFrom, string echoed)
    {
        var console = new StringWriter();
        using (var log = new FileLog(LogPath, echo: console, echoFrom: echoFrom))
        {
            log.Info("Spawner: level 1");
            log.Warning("No audio device: the game runs without sound.");
            log.Error("Could not save progress.");
        }

        var lines = File.ReadAllLines(LogPath);
        // Two space-separated fields come before the level, so it is at index 2. The limit of 4
        // keeps the message, spaces included, in one last piece.
        Assert.Equal(["info", "warning", "error"], lines.Select(l => l.Split(' ', 4, StringSplitOptions.RemoveEmptyEntries)[2]));
        Assert.EndsWith(" Spawner: level 1", lines[0]);
        var shown = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(echoed.Split('|'), shown.Select(l => l.Split(' ', 4, StringSplitOptions.RemoveEmptyEntries)[2]));
    }

    [Fact]
    public void Each_line_is_on_disk_as_soon_as_it_is_written_and_the_file_has_no_byte_order_mark()
    {
        using var log = new FileLog(LogPath);
        log.Info("first");
        // The log is still open for writing, so the reader must share write access or Windows
        // refuses to open the file.
        using (var reader = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            var start = new byte[3];
            // Reading before the log is disposed proves that the line was not held back in a
            // buffer.
            Assert.Equal(3, reader.Read(start));
            Assert.NotEqual(new byte[] { 0xEF, 0xBB, 0xBF }, start);
        }
        log.Warning("second");

        using var text = new StreamReader(new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var lines = text.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" second", lines[1]);
    }

    [Fact]
    public void The_same_words_at_another_level_are_a_new_line_not_a_repeat()
    {
        using (var log = new FileLog(LogPath))
        {
            log.Info("save");
            log.Error("save");
        }

        Assert.Equal(2, File.ReadAllLines(LogPath).Length);
    }
}
