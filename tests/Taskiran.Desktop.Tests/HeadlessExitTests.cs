/*
 * Runs HeadlessApp on a scene holding one Fault, which throws either while the scene is built or
 * in a later frame, and checks how the failure is reported. The console is a StringWriter and the
 * store path lies in a temporary folder, where the log file is then read. The two cases differ in
 * AtFrame, which decides whether Awake or Update throws.
 */
using Taskiran.Desktop.CommandLine;
using Taskiran.Desktop.Tests.CommandLine;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Platform;
using Taskiran.Platform.Objects;

namespace Taskiran.Desktop.Tests;

/// <summary>How a run that fails tells its starter: its exit code, one line on the console, the trace in the log file.</summary>
[Collection(GameStatics.Name)]
public sealed class HeadlessExitTests
{
    /// <summary>Throws from its frame step once the scene has run <see cref="AtFrame"/> frames (0: while the scene is built).</summary>
    private sealed class Fault : Behaviour
    {
        public int AtFrame;
        private int _frames;

        public override void Awake()
        {
            if (AtFrame == 0) throw new InvalidOperationException("the scene could not be built");
        }

        public override void Update()
        {
            // Counting starts at 1, so 10 throws in the tenth Update and 0 never matches here. The
            // line break in the message must reach the console as a space, to keep the report on
            // one line.
            if (++_frames == AtFrame) throw new InvalidOperationException("a rule broke\nin the middle of the battle");
        }
    }

    [Theory]
    [InlineData(0, ExitCodes.StartFailed, "the scene could not be built")]
    [InlineData(10, ExitCodes.Crashed, "a rule broke in the middle of the battle")]
    public void A_failure_exits_with_its_own_code_one_console_line_and_the_trace_in_the_log(int atFrame, int code, string said)
    {
        using var dir = new TempFolder();
        var console = new StringWriter();
        var options = new LaunchOptions { Headless = true, Frames = 60, Scene = "faulty", StorePath = dir.File("progress.json") };

        // AtFrame is set in the initializer, before AddComponent receives the object, so Awake
        // already sees it.
        void Faulty(SceneRegistry scenes) => scenes.Register("faulty", 0, r => r.Create("fault").AddComponent(new Fault { AtFrame = atFrame }));

        var exit = HeadlessApp.Run(options, console, runtime => Faulty(runtime.Scenes), () =>
        {
            var scenes = new SceneRegistry();
            Faulty(scenes);
            return scenes;
        });

        Assert.Equal(code, exit);
        var line = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(" error ", line, StringComparison.Ordinal);
        Assert.Contains(said, line, StringComparison.Ordinal);
        // The type's name is not in either message, so finding it shows that the log holds the
        // trace.
        Assert.Contains(nameof(Fault), File.ReadAllText(dir.File("taskiran.log")), StringComparison.Ordinal);
    }
}
