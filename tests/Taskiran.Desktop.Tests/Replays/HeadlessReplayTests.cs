using System.Globalization;
using Taskiran.Desktop.Replays;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Platform.Replays;

namespace Taskiran.Desktop.Tests.Replays;

/// <summary>
/// The real executable records autoplayed battles headless and plays them back to the same state; a recording whose
/// game was killed replays the frames it holds; a file that cannot be played gets one line and exit code 2.
/// </summary>
public sealed class HeadlessReplayTests
{
    // A battle of level 1, its victory screen and the way back to the menu: about 7500 frames for the pilot in either mode.
    private const int BattleFrames = 9000;

    // One the pilot wins both battles with in those frames (with some seeds the stone outlasts them).
    private const string Seed = "2";

    private static string[] Battle(TempFolder dir, int mode, string store, params string[] more) =>
    [
        "--headless", "--autoplay", "--scene", "1", "--set", $"puanmod={mode}", "--seed", Seed, "--store", dir.File(store), .. more,
    ];

    [Theory]
    [InlineData(1, "puanseviyelevel")]
    [InlineData(2, "puanmetinseviyelevel")]
    public void An_autoplayed_battle_of_each_mode_replays_headless_to_the_state_it_was_recorded_in(int mode, string levelKey)
    {
        using var dir = new TempFolder();
        var file = dir.File("battle.replay");

        var recorded = GameProcess.RunHeadless(Battle(dir, mode, "progress.json", "--frames", $"{BattleFrames}", "--record", file));
        Assert.True(recorded.ExitCode == 0, $"exit {recorded.ExitCode}: {recorded.StdErr}");
        var store = dir.File("progress.json");
        var progress = File.ReadAllBytes(store);
        // The pilot won the battle (the level went up) and the game went on to the menu and loaded another scene.
        Assert.Equal(2f, ReplayFiles.Value(store, levelKey));
        var contents = ReplayFiles.Read(file);
        Assert.Equal(BattleFrames, contents.FrameCount);
        Assert.Contains(contents.Marks, m => m.Kind == ReplayRecordKind.SceneLoad);

        var replayed = GameProcess.RunHeadless("--headless", "--replay", file);

        Assert.True(replayed.ExitCode == 0, $"exit {replayed.ExitCode}: {replayed.StdErr}");
        Assert.Equal(ReplayFiles.DigestLine(recorded.StdOut), ReplayFiles.DigestLine(replayed.StdOut));
        Assert.Contains("the same state as the recording ended in", File.ReadAllText(file + ".log"), StringComparison.Ordinal);
        // The replay played on a copy: the player's progress is as the recording left it.
        Assert.Equal(progress, File.ReadAllBytes(store));
    }

    [Fact]
    public void A_recording_whose_game_was_killed_replays_the_frames_it_holds_to_where_an_unbroken_run_stands_after_them()
    {
        using var dir = new TempFolder();
        var file = dir.File("killed.replay");
        using var game = GameProcess.StartHeadless(Battle(dir, 1, "killed/progress.json", "--frames", "1000000", "--record", file));
        ReplayContents? seen;
        try
        {
            // The file reads as a replay while it is being written; the game is killed once it holds a good part of a battle.
            while ((seen = ReplayFiles.TryRead(file)) == null || seen.FrameCount < 2000)
            {
                Assert.False(game.HasExited, "the game stopped by itself");
                Thread.Sleep(20);
            }
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }

        var contents = ReplayFiles.Read(file);
        Assert.Null(contents.End);
        var frames = contents.FrameCount;
        var replayed = GameProcess.RunHeadless("--headless", "--replay", file);
        var unbroken = GameProcess.RunHeadless(Battle(dir, 1, "unbroken/progress.json", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--record", dir.File("unbroken.replay")));

        Assert.True(replayed.ExitCode == 0, $"exit {replayed.ExitCode}: {replayed.StdErr}");
        Assert.Equal(frames, ReplayFiles.FrameOf(ReplayFiles.DigestLine(replayed.StdOut)));
        Assert.Equal(ReplayFiles.DigestLine(unbroken.StdOut), ReplayFiles.DigestLine(replayed.StdOut));
        Assert.Contains("cut off", File.ReadAllText(file + ".log"), StringComparison.Ordinal);
    }

    public static TheoryData<string, string> Unplayable() => new()
    {
        { "damaged in the middle", "damaged" },
        { "from another version", "recorded by version 0.0.1+elsewhere" },
        { "not a replay", "not a replay of this game" },
        { "a folder", "is a folder" },
        { "missing", "there is no replay file" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_replay_file_that_cannot_be_played_gets_one_line_and_exit_code_2(string kind, string said)
    {
        using var dir = new TempFolder();
        var file = dir.File("bad.replay");
        switch (kind)
        {
            case "damaged in the middle":
                var ok = GameProcess.RunHeadless(Battle(dir, 1, "progress.json", "--frames", "600", "--record", file));
                Assert.True(ok.ExitCode == 0, ok.StdErr);
                var bytes = File.ReadAllBytes(file);
                bytes[bytes.Length / 2] ^= 0x41;
                File.WriteAllBytes(file, bytes);
                break;
            case "from another version":
                File.WriteAllBytes(file, OtherVersion());
                break;
            case "not a replay":
                File.WriteAllText(file, "{\"format\":1,\"values\":{}}\n");
                break;
            case "a folder":
                Directory.CreateDirectory(file);
                break;
        }

        var r = GameProcess.RunHeadless("--headless", "--replay", file);

        Assert.Equal(ExitCodes.BadArguments, r.ExitCode);
        var line = Assert.Single(r.ErrLines);
        Assert.StartsWith("taskiran: ", line, StringComparison.Ordinal);
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.Equal("", r.StdOut);
    }

    [Theory]
    [InlineData("progress.json")]
    [InlineData("progress.json.bak")]
    [InlineData("progress.json.lock")]
    [InlineData("preferences.json")]
    [InlineData("taskiran.log")]
    public void A_recording_is_refused_where_it_would_overwrite_one_of_the_games_own_files(string name)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(name), "the player's own");

        var r = GameProcess.RunHeadless("--headless", "--frames", "10", "--store", dir.File("progress.json"), "--record", dir.File(name));

        Assert.Equal(ExitCodes.BadArguments, r.ExitCode);
        var line = Assert.Single(r.ErrLines);
        Assert.Contains("one of the game's own files", line, StringComparison.Ordinal);
        Assert.Equal("the player's own", File.ReadAllText(dir.File(name)));
    }

    /// <summary>A well-formed replay whose start names another version of the game.</summary>
    private static byte[] OtherVersion()
    {
        var w = new ReplayWriter();
        var bytes = new List<byte>(w.Opening().ToArray());
        bytes.AddRange(w.Start(new ReplayStart
        {
            Version = "0.0.1+elsewhere", Scene = "savas", Random = new Platform.Timing.GameRandom(1).State(),
        }).ToArray());
        Assert.NotEqual("0.0.1+elsewhere", GameVersion.Text);
        return [.. bytes];
    }
}
