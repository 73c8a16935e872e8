/*
 * Checks that a replay file carries enough to reproduce a run, whichever way it was recorded. Each
 * test records an autoplayed battle with a fixed seed and frame count, takes the digest line from
 * the game's standard output, then starts new processes on the file and compares their digest
 * lines. The first test also looks at a screenshot of the windowed replay.
 */
using Taskiran.Desktop.Tests.Replays;

namespace Taskiran.Desktop.Tests.Window;

/// <summary>A run recorded in the real window plays back in a window and without one to the same state.</summary>
public sealed class ReplayWindowTests
{
    [WindowFact]
    public void A_run_recorded_in_the_window_replays_in_a_window_and_headless_to_the_same_digest()
    {
        using var dir = new TempFolder();
        var file = dir.File("window.replay");
        var shot = dir.File("replayed.png");

        var recorded = GameProcess.Run("--autoplay", "--scene", "1", "--frames", "240", "--mute", "--seed", "9", "--width", "1024", "--height", "640",
            "--store", dir.File("progress.json"), "--record", file);
        Assert.True(recorded.ExitCode == 0, $"exit {recorded.ExitCode}: {recorded.StdErr}");
        var digest = ReplayFiles.DigestLine(recorded.StdOut);
        // Pins the recording to its full length and expected scene, so that equal digests below
        // cannot come from runs that ended early.
        Assert.EndsWith("at frame 240 in scene savas", digest, StringComparison.Ordinal);
        // Shows that the file really came from a windowed run, which is the case under test.
        Assert.False(ReplayFiles.Read(file).Start.Headless);

        // Scene, seed, frame count and window size are not passed again: the replay has to take
        // them from the file.
        var windowed = GameProcess.Run("--replay", file, "--mute", "--screenshot", shot);
        var headless = GameProcess.RunHeadless("--headless", "--replay", file);

        Assert.True(windowed.ExitCode == 0, $"exit {windowed.ExitCode}: {windowed.StdErr}");
        Assert.True(headless.ExitCode == 0, $"exit {headless.ExitCode}: {headless.StdErr}");
        Assert.Equal(digest, ReplayFiles.DigestLine(windowed.StdOut));
        Assert.Equal(digest, ReplayFiles.DigestLine(headless.StdOut));
        // The replay's window takes the recorded screen's size, and shows the battle.
        var png = PngImage.Read(shot);
        Assert.Equal((1024, 640), (png.Width, png.Height));
        // Equal digests say nothing about drawing; a frame of one flat colour would count 1 here
        // and fail.
        Assert.True(png.DistinctColours() >= 4, $"only {png.DistinctColours()} colours: the replayed frame looks empty");
    }

    [WindowFact]
    public void A_run_recorded_without_a_window_replays_in_one_to_the_same_digest()
    {
        using var dir = new TempFolder();
        var file = dir.File("headless.replay");
        var recorded = GameProcess.RunHeadless("--headless", "--autoplay", "--scene", "1", "--frames", "600", "--seed", "4",
            "--store", dir.File("progress.json"), "--record", file);
        Assert.True(recorded.ExitCode == 0, $"exit {recorded.ExitCode}: {recorded.StdErr}");

        // Only this half needs a display, yet it is enough to make the whole test a WindowFact.
        var windowed = GameProcess.Run("--replay", file, "--mute");

        Assert.True(windowed.ExitCode == 0, $"exit {windowed.ExitCode}: {windowed.StdErr}");
        Assert.Equal(ReplayFiles.DigestLine(recorded.StdOut), ReplayFiles.DigestLine(windowed.StdOut));
    }
}
