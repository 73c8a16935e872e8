/*
 * Tests what the player is told when progress cannot be saved, and how a screenshot is written
 * when its name is already a symbolic link. The notice texts are checked by calling
 * SaveNoticeTexts directly; the bar, the error output and the files are checked by running the
 * game in temporary folders. For the shared-store case one game is kept running in the background:
 * WaitForLine holds the test until it is up, and Stop ends it and requires a normal exit.
 */
using System.Diagnostics;
using Taskiran.Desktop.Rendering;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Store;


namespace Taskiran.Desktop.Tests.Window;

/// <summary>
/// While progress cannot be saved, the game shows so in a small bar near the top, in the interface language, and
/// leaving says how many changes were not saved; the screenshot the game writes never goes through a planted link.
/// </summary>
public sealed class SaveNoticeWindowTests
{
    [Theory]
    [InlineData(SaveProblem.DiskFull, InterfaceLanguage.English, "Progress cannot be saved: disk full")]
    [InlineData(SaveProblem.DiskFull, InterfaceLanguage.Turkish, "İlerleme kaydedilemiyor: disk dolu")]
    [InlineData(SaveProblem.InUse, InterfaceLanguage.English, "Progress cannot be saved: the game is open in another window")]
    [InlineData(SaveProblem.InUse, InterfaceLanguage.Turkish, "İlerleme kaydedilemiyor: oyun başka bir pencerede açık")]
    public void The_notice_names_the_reason_in_the_interface_language(SaveProblem problem, InterfaceLanguage language, string expected)
    {
        Assert.Equal(expected, SaveNoticeTexts.For(problem, language));
    }

    [Fact]
    public void Every_reason_has_a_notice_in_both_languages_and_saving_well_has_none()
    {
        // Walking the enum values means that a newly added reason or language is tested without a
        // change here.
        foreach (var language in Enum.GetValues<InterfaceLanguage>())
        {
            Assert.Null(SaveNoticeTexts.For(SaveProblem.None, language));
            var texts = Enum.GetValues<SaveProblem>().Where(p => p != SaveProblem.None).Select(p => SaveNoticeTexts.For(p, language)).ToList();
            Assert.All(texts, t => Assert.StartsWith(language == InterfaceLanguage.Turkish ? "İlerleme kaydedilemiyor: " : "Progress cannot be saved: ", t));
            // No two reasons may share a text: a duplicate would make the distinct count smaller
            // than the full count.
            Assert.Equal(texts.Count, texts.Distinct(StringComparer.Ordinal).Count());
        }
    }

    /// <summary>
    /// Three games take part: the first holds the store, the second is started on the same store,
    /// and the third, with a store of its own, shows what a run looks like when saving works.
    /// </summary>
    [WindowFact]
    public void A_second_game_on_the_same_progress_shows_the_notice_writes_nothing_and_says_what_was_not_saved()
    {
        using var dir = new TempFolder();
        var store = dir.File("progress.json");
        var log = dir.File("taskiran.log");
        using var first = GameProcess.Start("--scene", "gallery", "--store", store, "--mute");
        // Without this wait the second game could reach the store before the first, and the roles
        // would be swapped.
        WaitForLine(log, "Start-up took", first);
        var blocked = dir.File("blocked.png");
        var fine = dir.File("fine.png");

        // The odd value 777 is a marker: it is searched for in the store file at the end to tell
        // whether this game wrote there.
        var second = GameProcess.Run("--store", store, "--frames", "90", "--screenshot", blocked, "--mute", "--set", "puanaltin=777");
        var elsewhere = GameProcess.Run("--store", Path.Combine(dir.Path, "good", "progress.json"), "--frames", "90", "--screenshot", fine, "--mute");
        // The first game has to outlive both runs above, and it is stopped before the checks so
        // that a failed one does not leave it running.
        Stop(first);

        Assert.True(second.ExitCode == 0 && elsewhere.ExitCode == 0, $"exit {second.ExitCode} / {elsewhere.ExitCode}: {second.StdErr} {elsewhere.StdErr}");
        // The bar sits at 232 to 278 of the 1080 design rows: at 720 pixels high, about rows 155 to 185.
        var withNotice = PngImage.Read(blocked).Pixel(640, 158);
        // The same point is read in both pictures, about three rows below the bar's upper edge, so
        // the bar is what should make the difference.
        var without = PngImage.Read(fine).Pixel(640, 158);
        Assert.True(IsNoticeRed(withNotice), $"no notice bar near the top: {withNotice}");
        Assert.False(IsNoticeRed(without), $"a notice bar where saving works: {without}");
        Assert.Contains(second.ErrLines, l => l.Contains("in use by another running copy of the game", StringComparison.Ordinal));
        Assert.Contains(second.ErrLines, l => l.Contains("change(s) to progress were not saved", StringComparison.Ordinal));
        Assert.DoesNotContain(elsewhere.ErrLines, l => l.Contains("not saved", StringComparison.Ordinal));
        // Read only after all three games have ended, so no later save can change the outcome.
        Assert.DoesNotContain("777", File.ReadAllText(store), StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_screenshot_never_writes_through_a_link_planted_at_its_name()
    {
        using var dir = new TempFolder();
        var victim = dir.File("victim.txt");
        File.WriteAllText(victim, "someone else's file");
        var shot = dir.File("shot.png");
        // The link bears the very name the game is told to write, so simply opening that path for
        // writing would overwrite the victim's text.
        File.CreateSymbolicLink(shot, victim);

        var r = GameProcess.Run("--scene", "gallery", "--store", dir.File("progress.json"), "--frames", "5", "--screenshot", shot, "--mute");

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        Assert.Equal("someone else's file", File.ReadAllText(victim));
        // LinkTarget is null for an ordinary file: the link itself must have been replaced, not
        // merely left unfollowed.
        Assert.Null(new FileInfo(shot).LinkTarget);
        // Read throws on anything that is not a PNG, so this also proves that a real picture was
        // written.
        Assert.True(PngImage.Read(shot).Width > 0);
    }

    /// <summary>
    /// Accepts dark reds: (120, 20, 30) passes, while white fails on green and blue, and black
    /// fails on red.
    /// </summary>
    private static bool IsNoticeRed((byte R, byte G, byte B) p) => p.R > 90 && p.G < 60 && p.B < 70;

    /// <summary>Waits for the game to report the line in its log; fails if it stops first or takes a minute.</summary>
    private static void WaitForLine(string log, string line, Process game)
    {
        var deadline = DateTime.UtcNow.AddMinutes(1);
        while (!(File.Exists(log) && File.ReadAllText(log).Contains(line, StringComparison.Ordinal)))
        {
            // A game that has ended will log nothing more, so its exit code and output are
            // reported at once instead of after the full minute.
            if (game.HasExited)
            {
                var finished = GameProcess.Finish(game);
                Assert.Fail($"the first game stopped by itself (exit {finished.ExitCode}): {finished.StdErr} {finished.StdOut}");
            }
            Assert.True(DateTime.UtcNow < deadline, $"the first game did not log '{line}' within a minute");
            // Serves as the pause between polls, but returns early if the game exits.
            game.WaitForExit(50);
        }
    }

    private static void Stop(Process game)
    {
        // SIGTERM lets the game shut down by itself, whereas Process.Kill would end it at once and
        // the exit code 0 expected below could not be reached.
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        Assert.Equal(0, GameProcess.Finish(game).ExitCode);
    }
}
