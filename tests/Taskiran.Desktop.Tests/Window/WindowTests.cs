/*
 * Starts the game as a separate process through GameProcess and judges it from outside: by its
 * exit code, its console output, the screenshot it writes and the files it leaves behind. The
 * command line picks the scene, the window size, the number of frames and the store path. Tests
 * that leave files behind put the store in a TempFolder of their own and expect taskiran.log and
 * preferences.json beside it. Once a run has ended, its exit code is checked before its screenshot
 * or files are read, so a failed start shows up as an exit code and not as a missing file.
 */
using Taskiran.Desktop.Rendering;

namespace Taskiran.Desktop.Tests.Window;

/// <summary>The real executable in a real window under the X display.</summary>
public sealed class WindowTests
{
    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Gallery_screenshot_has_the_window_size_and_real_content(int width, int height)
    {
        using var dir = new TempFolder();
        var shot = dir.File("gallery.png");
        var r = GameProcess.Run("--scene", "gallery", "--frames", "60", "--screenshot", shot, "--width", $"{width}", "--height", $"{height}",
            "--store", dir.File("progress.json"), "--mute", "--seed", "7");

        // Assert.True is used and not Assert.Equal because its message can carry the game's error
        // output, which tells why the run failed.
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        var png = PngImage.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        // The size check alone would pass for a blank frame. A frame cleared to one colour counts
        // 1 here and fails.
        Assert.True(png.DistinctColours() >= 4, $"only {png.DistinctColours()} colours: the frame looks empty");
    }

    /// <summary>
    /// At 16:10, 4:3 and 21:9 the battle's world reaches every edge of the window: the lines along the four edges show
    /// the floor and the interface, never the empty frame's colour or a bar of one flat colour.
    /// </summary>
    [WindowTheory]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void A_window_of_any_shape_is_filled_to_its_edges_without_bars(int width, int height)
    {
        using var dir = new TempFolder();
        var shot = dir.File("shape.png");
        var r = GameProcess.Run("--scene", "1", "--set", "puanmod=2", "--frames", "30", "--screenshot", shot, "--width", $"{width}",
            "--height", $"{height}", "--store", dir.File("progress.json"), "--mute", "--seed", "5");

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        var png = PngImage.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        // Taken from the renderer's own constant, so the test follows a change of the background
        // colour.
        var empty = (Colors.Background.R, Colors.Background.G, Colors.Background.B);
        // Each entry maps an index along an edge to a pixel one in from the border. At 1280 x 800
        // the bottom line is y = 798 and the right line is x = 1278; the length is the width for
        // the horizontal edges and the height for the vertical ones.
        var edges = new (string Name, Func<int, (int X, int Y)> At, int Length)[]
        {
            ("top", i => (i, 1), width), ("bottom", i => (i, height - 2), width),
            ("left", i => (1, i), height), ("right", i => (width - 2, i), height),
        };
        foreach (var (name, at, length) in edges)
        {
            // A new set for each edge: one shared set would let a colourful edge hide a flat one.
            var colours = new HashSet<(byte, byte, byte)>();
            for (var i = 0; i < length; i++)
            {
                var (x, y) = at(i);
                var p = png.Pixel(x, y);
                // One background pixel is enough to fail, and the message gives its place.
                Assert.True(p != empty, $"the {name} edge shows the empty frame at {x},{y}");
                colours.Add(p);
            }
            // A bar painted in some colour other than the background passes the pixel check above,
            // so it has to be caught by counting colours.
            Assert.True(colours.Count >= 2, $"the {name} edge is a bar of one colour");
        }
    }

    /// <summary>
    /// Each case pairs a command line with the text its error must contain. A bad option or option
    /// value is reported by the option's name, an unknown scene by the value given, and the last
    /// case has an option with its value left out.
    /// </summary>
    [WindowTheory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--width 5", "--width")]
    [InlineData("--scene nosuchscene", "nosuchscene")]
    [InlineData("--seed", "--seed")]
    public void A_bad_command_line_exits_2_with_one_line_naming_the_problem(string args, string named)
    {
        // The split turns "--frames abc" into two arguments, so a case here cannot hold an
        // argument that itself contains a space.
        var r = GameProcess.Run(args.Split(' '));

        Assert.Equal(2, r.ExitCode);
        // Single fails on no line as well as on two, so a stack trace after the message would
        // break the test.
        var line = Assert.Single(r.ErrLines);
        Assert.Contains(named, line, StringComparison.Ordinal);
        Assert.Equal("", r.StdOut);
    }

    /// <summary>
    /// Three runs share one folder, and their order matters: the first creates the settings file,
    /// the second must obey it, and the third starts from a broken one.
    /// </summary>
    [WindowFact]
    public void The_window_size_and_the_settings_survive_a_restart_and_a_damaged_settings_file_leaves_the_defaults()
    {
        using var dir = new TempFolder();
        var store = dir.File("progress.json");
        // This path is not passed to the game; the test relies on the settings being kept next to
        // the store file.
        var preferences = dir.File("preferences.json");

        // A first run in a window of another size: the size is remembered in the player's settings file.
        var first = GameProcess.Run("--scene", "basla", "--frames", "20", "--width", "900", "--height", "560", "--store", store, "--mute");
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.StdErr}");
        // A plain text match, so it depends on the space the game writes after the colon in its
        // JSON.
        Assert.Contains("\"width\": 900", File.ReadAllText(preferences), StringComparison.Ordinal);

        // The player's Turkish choice is in the file as the settings screen writes it; the next start opens at the
        // remembered size with it and keeps it.
        File.WriteAllText(preferences, File.ReadAllText(preferences).Replace("\"language\": \"en\"", "\"language\": \"tr\"", StringComparison.Ordinal));
        var shot = dir.File("again.png");
        // No width or height is passed, so 900 x 560 can come only from the file of the first run.
        var second = GameProcess.Run("--scene", "basla", "--frames", "20", "--screenshot", shot, "--store", store, "--mute");
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.StdErr}");
        var png = PngImage.Read(shot);
        Assert.Equal((900, 560), (png.Width, png.Height));
        // The replacement above changes nothing if the file does not hold "en" in that exact form,
        // so this check also fails when the first run saved something else.
        Assert.Contains("\"language\": \"tr\"", File.ReadAllText(preferences), StringComparison.Ordinal);

        // A damaged file is set aside with one line in the log and the defaults are used: the default window size.
        File.WriteAllText(preferences, "{ \"window\": ");
        var third = GameProcess.Run("--scene", "basla", "--frames", "20", "--screenshot", shot, "--store", store, "--mute");
        Assert.True(third.ExitCode == 0, $"exit {third.ExitCode}: {third.StdErr}");
        // The third run wrote to the same path as the second, so the image has to be read again.
        png = PngImage.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // The damaged file is kept under a new name. The pattern leaves the end of that name open
        // and demands one such file.
        Assert.Single(Directory.GetFiles(dir.Path, "preferences.json.damaged-*"));
        // With a filter, Single allows other lines on the console but requires exactly one that
        // names the settings file.
        var warning = Assert.Single(third.ErrLines, l => l.Contains("preferences.json", StringComparison.Ordinal));
        Assert.Contains("using the default settings", warning, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_fresh_store_folder_gets_the_store_and_log_files_on_exit()
    {
        using var dir = new TempFolder();
        // The folder "new" is not created here, so the run passes only if the game makes it.
        var store = Path.Combine(dir.Path, "new", "progress.json");
        var r = GameProcess.Run("--scene", "gallery", "--frames", "5", "--store", store, "--mute");

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        Assert.True(File.Exists(store), "the store file was not written");
        Assert.Contains("gallery.visits", File.ReadAllText(store), StringComparison.Ordinal);
        var log = File.ReadAllText(Path.Combine(dir.Path, "new", "taskiran.log"));
        Assert.Contains("Start-up took", log, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_termination_request_while_running_leaves_cleanly_with_the_progress_saved()
    {
        using var dir = new TempFolder();
        var store = dir.File("progress.json");
        var log = dir.File("taskiran.log");
        // No frame count is given, so the run does not end by itself at a chosen frame and is
        // still going when the signal comes.
        using var p = GameProcess.Start("--scene", "gallery", "--store", store, "--mute");
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // Waits for the start-up line so that the signal meets a running game. File.Exists comes
        // first because reading a missing file throws. The loop also ends after 60 seconds without
        // failing; the checks below then decide.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Start-up took", StringComparison.Ordinal)) && DateTime.UtcNow < deadline)
            Thread.Sleep(100);
        // Tells a game that ended early apart from one that handled the signal badly.
        Assert.False(p.HasExited, "the game stopped by itself");

        // Process.Kill would end the game at once on Unix, with no chance to save, so the polite
        // signal is sent with the kill command.
        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        var r = GameProcess.Finish(p);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        Assert.Contains("asked to stop", File.ReadAllText(log), StringComparison.Ordinal);
        Assert.True(File.Exists(store));
    }

    [WindowFact]
    public void Fullscreen_covers_the_screen_instead_of_the_asked_size()
    {
        using var dir = new TempFolder();
        var shot = dir.File("full.png");
        var r = GameProcess.Run("--scene", "gallery", "--frames", "10", "--screenshot", shot, "--width", "800", "--height", "600",
            "--fullscreen", "--store", dir.File("progress.json"), "--mute");

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        var png = PngImage.Read(shot);
        // The screen size is not known here, so both sides only have to exceed the asked 800 x
        // 600. The test therefore needs a display larger than that.
        Assert.True(png.Width > 800 && png.Height > 600, $"{png.Width}x{png.Height}");
    }

    [WindowFact]
    public void An_unusable_font_is_logged_and_the_game_still_draws_its_texts()
    {
        using var dir = new TempFolder();
        var shot = dir.File("font.png");
        // The font path points into the new temporary folder, where no such file exists.
        var r = GameProcess.Run("--scene", "gallery-text", "--frames", "3", "--screenshot", shot, "--font", dir.File("missing.ttf"),
            "--store", dir.File("progress.json"), "--mute");

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        Assert.Contains("missing.ttf", File.ReadAllText(dir.File("taskiran.log")), StringComparison.Ordinal);
        // More than a blank frame must be drawn although the font could not be loaded.
        Assert.True(PngImage.Read(shot).DistinctColours() >= 4);
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_is_logged_once_and_fails_the_run()
    {
        using var dir = new TempFolder();
        // A name longer than any file system takes: the path itself is fine, writing it is not. (A path through a
        // regular file is refused before the game starts: see the path option tests.)
        var r = GameProcess.Run("--scene", "gallery", "--frames", "3", "--screenshot", dir.File(new string('s', 300) + ".png"),
            "--store", dir.File("progress.json"), "--mute");

        Assert.Equal(Taskiran.Desktop.ExitCodes.ScreenshotFailed, r.ExitCode);
        // The name has 304 characters with its extension, while common file systems stop at 255
        // bytes. The log is read as lines so that the next check can count them: a message
        // repeated in each of the 3 frames would fail it.
        var log = File.ReadAllLines(dir.File("taskiran.log"));
        Assert.Single(log, l => l.Contains("Screenshot could not be written", StringComparison.Ordinal));
        // The failed screenshot changes the exit code but must not stop the store from being
        // written.
        Assert.True(File.Exists(dir.File("progress.json")), "the progress was not saved");
    }

    [WindowFact]
    public void Help_lists_every_option_and_exits_0()
    {
        var r = GameProcess.Run("--help");

        Assert.Equal(0, r.ExitCode);
        // Walks the program's own rule table, so an option added there must appear in the help
        // without a change to this test.
        foreach (var rule in Taskiran.Desktop.CommandLine.LaunchOptionRules.All) Assert.Contains(rule.Name, r.StdOut, StringComparison.Ordinal);
        Assert.Contains("4 stopped on an error during play", r.StdOut, StringComparison.Ordinal);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_normal_run_keeps_information_lines_in_the_log_file_and_verbose_shows_them_on_the_console(bool verbose)
    {
        using var dir = new TempFolder();
        string[] args = ["--frames", "30", "--store", dir.File("progress.json"), "--mute", "--seed", "3"];
        // Both cases run with the same arguments apart from --verbose, so a difference on the
        // console comes from that switch.
        var r = GameProcess.Run(verbose ? [.. args, "--verbose"] : args);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        var logged = File.ReadAllText(dir.File("taskiran.log"));
        Assert.Contains(" info    Starting ", logged, StringComparison.Ordinal);
        // The number repeats the --frames value above; change both together.
        Assert.Contains(" info    Leaving after 30 frames", logged, StringComparison.Ordinal);
        // The log file must hold the information lines in both cases; only the error stream
        // differs.
        if (verbose) Assert.Contains(r.ErrLines, l => l.Contains(" info    Starting ", StringComparison.Ordinal));
        else Assert.DoesNotContain(r.ErrLines, l => l.Contains(" info ", StringComparison.Ordinal));
    }
}
