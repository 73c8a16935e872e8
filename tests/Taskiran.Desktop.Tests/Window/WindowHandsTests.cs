using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Taskiran.Desktop.Tests.Window;

/// <summary>
/// A battle in the real window, played with the X server's own pointer and keys: the mouse aims and its held button
/// fires until enemies fall and pay gold; a screenshot shows the cross-hair where the pointer is.
/// </summary>
[Collection(PlayerHandsCollection.Name)]
public sealed partial class WindowHandsTests
{
    private const int Width = 1280;
    private const int Height = 720;

    // Where the pointer rests for the screenshot, in the window.
    private static readonly (int X, int Y) Spot = (300, 420);

    // Only a bound on a broken run: the test waits for what the game writes, not for a time.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void In_the_window_the_mouse_aims_and_its_held_button_fires_until_enemies_pay_gold()
    {
        using var dir = new TempFolder();
        var store = dir.File("progress.json");
        var log = dir.File("taskiran.log");
        using var hand = XTest.Open();
        // A hardy, quick-firing character: the pointer sweeps blind, and the avatar stands still while it does.
        using var game = GameProcess.Start("--scene", "1", "--set", "puanmod=1", "--set", "puankarakterdefans=100",
            "--set", "puankaraktersldrhizi=10", "--store", store, "--mute", "--seed", "5", "--width", $"{Width}", "--height", $"{Height}");
        string shot;
        try
        {
            shot = Play(hand, game, store, log, dir.Path);
        }
        finally
        {
            // A failed run leaves neither the button held on the display nor the game running.
            hand.Button(1, down: false);
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        Assert.True(Gold(store) > 0);

        // The game has left: the screenshot is complete.
        var png = PngImage.Read(shot);
        Assert.True(HasCrosshairCentre(png, Spot.X, Spot.Y), "no cross-hair at the pointer in " + shot);
    }

    /// <summary>Holds the button while circling the avatar until gold is paid, takes an F12 screenshot, asks the game to stop.</summary>
    private static string Play(XTest hand, System.Diagnostics.Process game, string store, string log, string folder)
    {
        var (left, top) = WindowPlace(log, game);
        // The avatar starts in the middle of the view; the pointer circles it with the left button held.
        var deadline = DateTime.UtcNow + Patience;
        hand.MoveTo(left + Width / 2 + 260, top + Height / 2);
        hand.Button(1, down: true);
        var step = 0;
        while (Gold(store) <= 0 && DateTime.UtcNow < deadline && !game.HasExited)
        {
            var a = step++ * 0.06;
            hand.MoveTo(left + Width / 2 + (int)(260 * Math.Cos(a)), top + Height / 2 + (int)(260 * Math.Sin(a)));
            Thread.Sleep(15);
        }
        hand.Button(1, down: false);
        Assert.False(game.HasExited, "the game stopped by itself");
        Assert.True(Gold(store) > 0, "no enemy fell to the mouse's fire");

        // A screenshot (F12) taken with the pointer resting on the arena.
        hand.MoveTo(left + Spot.X, top + Spot.Y);
        hand.Tap("F12");
        var shot = WaitFor(() => Directory.GetFiles(folder, "taskiran-*.png").FirstOrDefault(f => new FileInfo(f).Length > 0), game);

        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        var r = GameProcess.Finish(game);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        return shot;
    }

    [WindowFact]
    public void F9_in_the_window_keeps_the_battle_since_its_load_as_a_replay_that_plays_to_the_state_it_was_kept_in()
    {
        using var dir = new TempFolder();
        var store = dir.File("progress.json");
        var log = dir.File("taskiran.log");
        using var hand = XTest.Open();
        using var game = GameProcess.Start("--autoplay", "--scene", "1", "--store", store, "--mute", "--seed", "6",
            "--width", $"{Width}", "--height", $"{Height}");
        Match kept;
        try
        {
            WindowPlace(log, game);
            hand.Tap("F9");
            kept = WaitFor(() => KeptLine().Match(ReadShared(log)) is { Success: true } m ? m : null, game);
            using (var stop = System.Diagnostics.Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
                stop.WaitForExit();
            var r = GameProcess.Finish(game);
            Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        var file = kept.Groups[1].Value;
        Assert.Equal(dir.Path, Path.GetDirectoryName(file));

        var replayed = GameProcess.RunHeadless("--headless", "--replay", file);

        Assert.True(replayed.ExitCode == 0, $"exit {replayed.ExitCode}: {replayed.StdErr}");
        Assert.Equal(kept.Groups[2].Value, Replays.ReplayFiles.DigestLine(replayed.StdOut));
    }

    [GeneratedRegex(@"Replay kept: (\S+) \(.*?; (state digest [0-9a-f]{16} at frame \d+ in scene \S+)\)\.")]
    private static partial Regex KeptLine();

    private static (int Left, int Top) WindowPlace(string log, System.Diagnostics.Process game)
    {
        var line = WaitFor(() => File.Exists(log) ? Place().Match(ReadShared(log)) is { Success: true } m ? m : null : null, game);
        return (int.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(line.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"The window is \d+x\d+ at \((-?\d+), (-?\d+)\)")]
    private static partial Regex Place();

    private static T WaitFor<T>(Func<T?> found, System.Diagnostics.Process game) where T : class
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (found() is { } value) return value;
            Assert.False(game.HasExited, "the game stopped by itself");
            Thread.Sleep(50);
        }
        throw new Xunit.Sdk.XunitException("The game never wrote what the test waits for.");
    }

    /// <summary>The gold balance in the progress file, 0 while there is none yet.</summary>
    private static float Gold(string store)
    {
        try
        {
            using var doc = JsonDocument.Parse(ReadShared(store));
            return doc.RootElement.GetProperty("values").TryGetProperty("puanaltin", out var gold) ? gold.GetSingle() : 0;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException)
        {
            return 0;
        }
    }

    private static string ReadShared(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>The cross-hair's centre is a small red dot: some pixel within two of the point is strongly red.</summary>
    private static bool HasCrosshairCentre(PngImage png, int x, int y)
    {
        for (var dy = -2; dy <= 2; dy++)
        for (var dx = -2; dx <= 2; dx++)
        {
            var (r, g, b) = png.Pixel(x + dx, y + dy);
            if (r > 200 && g < 140 && b < 120) return true;
        }
        return false;
    }
}
