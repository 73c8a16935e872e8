/*
 * Plays the real game inside the test process through RecordedGame, keeps or records a run, and
 * feeds the resulting file to RecordedGame.Replay, whose exit code and printed digest line decide
 * the test. A digest taken from the live game matches only if it is read right after the frame the
 * recording ended in, so the tests count frames closely around a save. Live game and replay share
 * static values, and no test steps its live game again once a replay has run. Rewritten turns a
 * good file into one whose replay must differ.
 */
using Taskiran.Ads;
using Taskiran.Core;
using Taskiran.Desktop.Replays;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Settings;
using Taskiran.Scenes;
using Taskiran.Scenes.Battle;

namespace Taskiran.Desktop.Tests.Replays;

/// <summary>
/// The pause screen's "Save Replay" keeps the battle since it loaded as a replay file beside the progress file, by
/// mouse or keyboard, in English and Turkish; the file replays from that load to the state the game was in when it was
/// kept. The recordings' caps end them where they fill up, and still replay to there.
/// </summary>
[Collection(GameInProcessCollection.Name)]
public sealed class KeptReplayTests
{
    [Fact]
    public void Saved_with_the_mouse_on_the_pause_screen_the_battle_since_its_load_replays_to_the_state_it_was_kept_in()
    {
        using var game = RecordedGame.Battle(InterfaceLanguage.English);
        game.Frames(240);
        game.Press("Escape");
        Assert.True(game.Object("durdurmaekran").ActiveSelf, "the pause screen did not open");
        Assert.Equal("Save Replay", game.Caption("durdurmaekran.replay"));

        // Kept at the end of the frame the click ends in; the note under the button shows it on the next.
        game.Click("durdurmaekran.replay");
        // Click runs two frames, button down and button up, and the second is the one kept; one
        // more Frames call before this line would move the game past the saved state.
        var kept = game.Digest();
        game.Frames(1);

        var last = game.Run.Keeper.Last;
        Assert.True(last is { Saved: true }, last?.Problem);
        var file = game.Folder.File(last!.FileName!);
        Assert.Equal(ReplayKeepNote.Saved, game.Object("durdurmaekran.replay.note").Require<Platform.Ui.Label>().Text);
        Assert.Equal(last.FileName, game.Object("durdurmaekran.replay.file").Require<Platform.Ui.Label>().Text);
        Assert.Contains(game.Log.Lines, l => l.Contains("Replay kept: " + file, StringComparison.Ordinal));
        var contents = ReplayFiles.Read(file);
        Assert.Equal((true, "savas", 0L), (contents.Start.Kept, contents.Start.Scene, contents.Start.Point.FrameCount));
        Assert.Equal(kept.Hash, contents.End!.Value.Hash);

        var (exit, printed, said) = RecordedGame.Replay(file);

        Assert.True(exit == 0, said);
        Assert.Equal(kept.Line, printed);
    }

    [Fact]
    public void Saved_with_the_keys_in_Turkish_after_the_pilot_came_back_to_a_new_battle_the_replay_starts_at_that_load()
    {
        using var game = RecordedGame.Battle(InterfaceLanguage.Turkish, autoplay: true);
        // The pilot wins the first battle, goes back to the menu and starts the next one.
        game.Until(() => game.Runtime.SceneLoads >= 3 && game.Runtime.ActiveSceneName == "savas", 20_000);
        // Until checks its condition before each step, so it stops on the first frame that has the
        // third load (battle, menu, battle) active, and this is the frame number the recording
        // must start from.
        var loadedAt = game.Runtime.Time.FrameCount;
        game.Frames(300);
        game.Press("Escape");
        Assert.True(game.Object("durdurmaekran").ActiveSelf, "the pause screen did not open");
        for (var i = 0; i < 4 && game.Runtime.Ui.FocusedObject?.Name != "durdurmaekran.replay"; i++) game.Press("Tab");
        Assert.Equal("durdurmaekran.replay", game.Runtime.Ui.FocusedObject?.Name);
        Assert.Equal("Tekrarı Kaydet", game.Caption("durdurmaekran.replay"));

        // The press keeps it, at the end of that frame.
        game.Devices.HoldKey("Enter");
        game.Frames(1);
        var kept = game.Digest();
        game.Devices.ReleaseKey("Enter");
        game.Frames(1);

        var last = game.Run.Keeper.Last;
        Assert.True(last is { Saved: true }, last?.Problem);
        Assert.Equal("Tekrar, ilerleme dosyanın yanına kaydedildi.", game.Object("durdurmaekran.replay.note").Require<Platform.Ui.Label>().Text);
        var file = game.Folder.File(last!.FileName!);
        var contents = ReplayFiles.Read(file);
        Assert.Equal(("savas", true), (contents.Start.Scene, contents.Start.InFrame));
        Assert.Equal(loadedAt, contents.Start.Point.FrameCount);
        // The 300 frames, 2 for Escape, 2 for each Tab and 1 for Enter: with two Tabs the file
        // holds 307 frames, whatever the number of the frame the load came in.
        Assert.Equal(kept.FrameCount - loadedAt, contents.FrameCount);

        var (exit, printed, said) = RecordedGame.Replay(file);

        Assert.True(exit == 0, said);
        Assert.Equal(kept.Line, printed);
    }

    [Theory]
    [InlineData("pad")]
    [InlineData("touch")]
    public void Save_Replay_works_from_the_pad_and_by_touch_too(string device)
    {
        using var game = RecordedGame.Battle();
        game.Devices.ConnectPad();
        game.Frames(120);
        if (device == "pad")
        {
            game.PressPad(Platform.Input.PadButtons.Start);
            for (var i = 0; i < 4 && game.Runtime.Ui.FocusedObject?.Name != "durdurmaekran.replay"; i++)
                game.PressPad(Platform.Input.PadButtons.DPadDown);
            Assert.Equal("durdurmaekran.replay", game.Runtime.Ui.FocusedObject?.Name);
            game.PressPad(Platform.Input.PadButtons.A);
        }
        else
        {
            game.Tap("pause");
            Assert.True(game.Object("durdurmaekran").ActiveSelf, "the pause button did not open the pause screen");
            game.Tap("durdurmaekran.replay");
        }

        var last = game.Run.Keeper.Last;
        Assert.True(last is { Saved: true }, last?.Problem);
        var (exit, _, said) = RecordedGame.Replay(game.Folder.File(last!.FileName!));
        // No digest is compared here: a replay ending in another state than its file records gives
        // ExitCodes.ReplayDiffers, so exit code 0 already covers it.
        Assert.True(exit == 0, said);
    }

    [Fact]
    public void A_replay_kept_after_a_scene_load_begins_with_the_game_wide_values_the_run_had_at_that_load()
    {
        using var game = RecordedGame.Battle();
        game.Frames(60);
        // A value no scene sets at its start: the reward the next advert view grants, chosen before the load.
        reklambasma.hangireklam = 2;
        game.Runtime.LoadScene(GameSetup.BattleScene);
        game.Frames(120);
        // Keep only asks; the file is written at the end of the next frame, so the digest and
        // Keeper.Last are read after Frames(1).
        game.Run.Keeper.Keep();
        game.Frames(1);
        var kept = game.Digest();
        var file = game.Folder.File(game.Run.Keeper.Last!.FileName!);
        Assert.Equal("2", ReplayFiles.Read(file).Start.GameValues["reklambasma.hangireklam"]);

        // The replay runs in the same process, where the 2 set above could still be standing;
        // after this reset the value checked at the end has to come from the file's start.
        OyunDurumu.ResetAll();
        var (exit, printed, said) = RecordedGame.Replay(file);

        Assert.True(exit == 0, said);
        Assert.Equal(kept.Line, printed);
        Assert.Equal(2, reklambasma.hangireklam);
    }

    [Fact]
    public void A_replay_that_does_not_end_as_its_recording_did_says_from_where_it_differs_and_exits_5()
    {
        using var dir = new Window.TempFolder();
        var path = dir.File("run.replay");
        var file = RecordingFile.Create(path, RunRecorder.FileCap, new Platform.Services.MemoryLog(), out var problem);
        Assert.True(file != null, problem);
        using (var game = RecordedGame.Battle(autoplay: true, file: file))
        {
            game.Frames(900);
            // Ends the recording with an end mark, which Rewritten needs and the replay compares
            // its last state with.
            game.Run.Recorder.Finish("frames done");
        }
        file!.Dispose();
        // The same file with one more key press in frame 400: a pause the recorded game never had.
        var altered = dir.File("altered.replay");
        File.WriteAllBytes(altered, Rewritten(ReplayFiles.Read(path), 400, f => f.Input.PausePressed = true));

        var (same, _, sameSaid) = RecordedGame.Replay(path);
        var (exit, printed, said) = RecordedGame.Replay(altered);

        Assert.True(same == 0, sameSaid);
        Assert.Equal(ExitCodes.ReplayDiffers, exit);
        Assert.Matches("^state digest [0-9a-f]{16} at frame 900 in scene savas$", printed);
        var lines = said.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Frame index 400 is the 401st frame, so anything compared up to frame 400 still agrees;
        // the difference shows at a later mark in the file, here the one at frame 600.
        Assert.Contains(lines, l => l.Contains("differs from its recording by frame 600", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("NOT the state the recording ended in", StringComparison.Ordinal));
    }

    /// <summary>A replay file with the same start, marks and end as the one read, and one frame changed.</summary>
    private static byte[] Rewritten(ReplayContents contents, int frameIndex, Action<ReplayFrame> change)
    {
        var w = new ReplayWriter();
        var bytes = new List<byte>(w.Opening().ToArray());
        bytes.AddRange(w.Start(contents.Start).ToArray());
        var playback = new ReplayPlayback(contents);
        var frame = new ReplayFrame();
        var mark = 0;
        while (playback.Next(frame))
        {
            // Next has already counted the frame it filled, so index 0 is met when Played is 1 and
            // index 400 when it is 401.
            if (playback.Played == frameIndex + 1) change(frame);
            bytes.AddRange(w.Frame(frame).ToArray());
            // Several marks can follow one frame, and the cursor only moves forward, so this
            // relies on Marks being in the order of AfterFrames, with none before the first frame.
            for (; mark < contents.Marks.Count && contents.Marks[mark].AfterFrames == playback.Played; mark++)
            {
                var m = contents.Marks[mark];
                // The hash is copied from the recorded run and not worked out again, which is what
                // makes the changed frame show up as a difference in the replay.
                bytes.AddRange(w.Mark(m.Kind, new StateDigest(m.Hash, m.FrameCount, m.Scene), m.Note).ToArray());
            }
        }
        // The end is held apart from Marks and has to be written last; a recording that was cut
        // off has none, and this would throw.
        var end = contents.End!.Value;
        bytes.AddRange(w.Mark(ReplayRecordKind.End, new StateDigest(end.Hash, end.FrameCount, end.Scene), end.Note).ToArray());
        return [.. bytes];
    }

    [Fact]
    public void Once_the_memory_recording_reaches_its_cap_a_kept_replay_ends_there_and_replays_to_that_frame()
    {
        // Room for a few hundred of the pilot's frames past what a frame may take.
        using var game = RecordedGame.Battle(autoplay: true, rollingCap: (64 << 10) + 16_000);
        game.Frames(2000);
        Assert.Contains(game.Log.Lines, l => l.Contains("reached its cap", StringComparison.Ordinal));

        game.Run.Keeper.Keep();
        game.Frames(1);

        var file = game.Folder.File(game.Run.Keeper.Last!.FileName!);
        var contents = ReplayFiles.Read(file);
        var end = contents.End!.Value;
        // The cap is 65,536 + 16,000 bytes, with the first part left free for what one frame may
        // take, so about 16,000 bytes get filled: 100 to 1000 frames means roughly 160 down to 16
        // bytes a frame.
        Assert.InRange(contents.FrameCount, 100, 1000);
        Assert.Equal(contents.FrameCount, end.FrameCount);
        Assert.Contains("cap", end.Note, StringComparison.Ordinal);
        Assert.True(new FileInfo(file).Length <= (64 << 10) + 16_000, "the kept replay is larger than the cap");

        var (exit, printed, said) = RecordedGame.Replay(file);

        Assert.True(exit == 0, said);
        // Built from the end mark, since the live game is over a thousand frames further on; x16
        // pads the hash to 16 digits, so 255 would print as 00000000000000ff.
        Assert.Equal($"state digest {end.Hash:x16} at frame {end.FrameCount} in scene savas", printed);
    }

    [Fact]
    public void A_recording_file_that_reaches_its_cap_ends_there_the_game_plays_on_and_the_file_replays_to_its_end()
    {
        using var dir = new Window.TempFolder();
        var path = dir.File("capped.replay");
        var file = RecordingFile.Create(path, (64 << 10) + 40_000, new Platform.Services.MemoryLog(), out var problem);
        Assert.True(file != null, problem);
        using var game = RecordedGame.Battle(autoplay: true, file: file);

        game.Frames(3000);

        Assert.True(file!.Closed);
        Assert.Contains(game.Log.Lines, l => l.Contains("reached its cap", StringComparison.Ordinal));
        Assert.Equal(3000, game.Runtime.Time.FrameCount);
        var contents = ReplayFiles.Read(path);
        Assert.True(new FileInfo(path).Length <= (64 << 10) + 40_000);
        var end = contents.End!.Value;
        Assert.Equal(contents.FrameCount, end.FrameCount);
        // The upper bound matters most: 2999 or less shows that the cap ended the recording and
        // not the end of the run.
        Assert.InRange(end.FrameCount, 300, 2999);

        var (exit, printed, said) = RecordedGame.Replay(path);

        Assert.True(exit == 0, said);
        Assert.Equal($"state digest {end.Hash:x16} at frame {end.FrameCount} in scene savas", printed);
    }
}
