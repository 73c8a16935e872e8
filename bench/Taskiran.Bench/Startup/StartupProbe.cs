using System.Diagnostics;
using System.Globalization;
using Taskiran.Platform;
using Taskiran.Scenes;

namespace Taskiran.Bench.Startup;

/// <summary>
/// The child side of the cold start-up measurement: a fresh process builds the runtime, installs the game, loads the
/// menu scene, runs its first frame, prints the milliseconds that took and exits. The parent times the whole process.
/// </summary>
internal static class StartupProbe
{
    public const string Argument = "--startup-probe";

    public static int Run()
    {
        var start = Stopwatch.GetTimestamp();
        var runtime = new GameRuntime(RuntimeServices.Headless(1));
        GameSetup.Install(runtime);
        if (!runtime.Scenes.TryGet(GameSetup.MenuSceneIndex, out _))
        {
            Console.WriteLine("missing");
            return 0;
        }
        runtime.LoadSceneNow(GameSetup.MenuSceneIndex);
        runtime.Frame(1f / 60f);
        Console.WriteLine(Stopwatch.GetElapsedTime(start).TotalMilliseconds.ToString("R", CultureInfo.InvariantCulture));
        return 0;
    }
}
