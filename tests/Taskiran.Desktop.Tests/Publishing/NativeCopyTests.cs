using Taskiran.Desktop.Tests.Replays;
using Taskiran.Desktop.Tests.Window;

namespace Taskiran.Desktop.Tests.Publishing;

/// <summary>
/// The native copy plays the same game as the build the tests run: a battle recorded by one plays back in the other
/// to the same state, in both directions and both modes. Trimming that dropped a class the game finds by reflection
/// (the statics a new run puts back, the values a replay starts from, a behaviour's callbacks) would show here.
/// </summary>
public sealed class NativeCopyTests
{
    // A battle of level 1, its victory screen and the way back to the menu.
    private const int BattleFrames = 9000;

    [NativeTheory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void A_battle_recorded_by_one_build_replays_in_the_other_to_the_same_state(int mode, bool nativeRecords)
    {
        var native = NativeCopy.Executable;
        using var dir = new TempFolder();
        var file = dir.File("battle.replay");
        string[] record =
        [
            "--headless", "--autoplay", "--scene", "1", "--set", $"puanmod={mode}", "--seed", "5", "--store", dir.File("progress.json"),
            "--frames", $"{BattleFrames}", "--record", file,
        ];
        string[] replay = ["--headless", "--replay", file];

        var recorded = nativeRecords ? GameProcess.RunExecutable(native, record) : GameProcess.RunHeadless(record);
        Assert.True(recorded.ExitCode == 0, $"recording: exit {recorded.ExitCode}: {recorded.StdErr}");
        var replayed = nativeRecords ? GameProcess.RunHeadless(replay) : GameProcess.RunExecutable(native, replay);

        Assert.True(replayed.ExitCode == 0, $"replay: exit {replayed.ExitCode}: {replayed.StdErr}");
        Assert.Equal(ReplayFiles.DigestLine(recorded.StdOut), ReplayFiles.DigestLine(replayed.StdOut));
        Assert.Contains("the same state as the recording ended in", File.ReadAllText(file + ".log"), StringComparison.Ordinal);
    }
}
