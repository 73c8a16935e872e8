using System.Runtime.Versioning;
using Taskiran.Platform.Services;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Services;

/// <summary>
/// The log file is opened the careful way: a link planted at its name (to make the game write into a file of someone
/// else's choosing) is never followed, a pipe never blocks the start, and a log the game creates is the player's alone.
/// The game then logs to the console only, and says so once.
/// </summary>
public sealed class FileLogPlantedFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taskiran-log-planted-").FullName;

    private string LogPath => Path.Combine(_folder, "taskiran.log");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [UnixTheory]
    [UnsupportedOSPlatform("windows")]
    [InlineData("a link to another file")]
    [InlineData("a link to nowhere yet")]
    [InlineData("a named pipe")]
    public async Task Something_planted_at_the_log_is_never_written_through(string planted)
    {
        var victim = Path.Combine(_folder, "victim.txt");
        if (planted != "a link to nowhere yet") File.WriteAllText(victim, "someone else's file");
        if (planted == "a named pipe")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [LogPath]);
            await mkfifo.WaitForExitAsync();
        }
        else File.CreateSymbolicLink(LogPath, victim);
        var console = new StringWriter();

        await Task.Run(() =>
        {
            using var log = new FileLog(LogPath, echo: console, echoFrom: LogLevel.Error);
            log.Warning("a line for the log");
        }).WaitAsync(TimeSpan.FromMinutes(1));

        if (planted == "a link to nowhere yet") Assert.False(File.Exists(victim));
        else if (planted == "a link to another file") Assert.Equal("someone else's file", File.ReadAllText(victim));
        Assert.Contains("cannot be used", console.ToString(), StringComparison.Ordinal);
        Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void A_new_log_is_the_players_alone()
    {
        using (var log = new FileLog(LogPath)) log.Warning("a line");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(LogPath));
    }
}
