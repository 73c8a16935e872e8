namespace Taskiran.Desktop.Tests.Window;

/// <summary>The executable on a Linux machine without a usable display: it must say so and stop, not crash.</summary>
public sealed class NoDisplayTests
{
    [LinuxTheory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":57", "':57' cannot be opened")]
    public void Without_a_display_the_game_logs_why_and_exits_1(string? display, string reason)
    {
        using var dir = new TempFolder();
        var r = GameProcess.RunWithDisplay(display, "--scene", "gallery", "--frames", "3", "--store", dir.File("progress.json"), "--mute");

        Assert.Equal(ExitCodes.StartFailed, r.ExitCode);
        var line = Assert.Single(File.ReadAllLines(dir.File("taskiran.log")), l => l.Contains("No window could be opened", StringComparison.Ordinal));
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }
}

/// <summary>A theory that only means something on Linux (X displays); skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Only Linux looks for an X display before opening the window.";
    }
}

public sealed class DisplayNameTests
{
    [Theory]
    [InlineData(":0", "/tmp/.X11-unix/X0")]
    [InlineData(":99.0", "/tmp/.X11-unix/X99")]
    [InlineData("unix:12", "/tmp/.X11-unix/X12")]
    [InlineData("remote.example:0", null)]
    [InlineData("localhost:10.0", null)]
    [InlineData("nonsense", null)]
    [InlineData(":x", null)]
    public void Only_local_displays_are_checked_on_their_socket(string display, string? socket) =>
        Assert.Equal(socket, DisplayCheck.LocalSocketPath(display));
}
