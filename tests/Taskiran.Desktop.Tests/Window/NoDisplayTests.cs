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

/// <summary>A fact that only means something on Linux (X displays); skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Only Linux looks for an X display before opening the window.";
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
    /// <summary>A display's socket answers only while a server listens on it; a file left in its place does not.</summary>
    [LinuxFact]
    public void A_socket_answers_while_something_listens_on_it_and_not_after()
    {
        using var dir = new TempFolder();
        var path = dir.File("X7");
        Assert.False(DisplayCheck.Answers(path));

        using (var server = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream,
                   System.Net.Sockets.ProtocolType.Unspecified))
        {
            server.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path));
            server.Listen(1);
            Assert.True(DisplayCheck.Answers(path));
        }

        // Something left at the socket's place that nobody answers on.
        File.WriteAllText(path, "");
        Assert.False(DisplayCheck.Answers(path));
    }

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
