using System.Diagnostics;
using System.Globalization;
using Taskiran.Platform;
using Taskiran.Scenes;

namespace Taskiran.Bench.Startup;

/// <summary>
/// Start-up: a cold start (a new process up to the end of the menu scene's first frame, timed from outside, and the
/// in-process part of it timed from inside) and, in this warm process, loading each scene and running its first
/// frame. Reports "not available yet" for a scene that is not registered.
/// </summary>
internal static class StartupBench
{
    private const string Section = "start-up";

    public static void Run(ResultTable table, BenchSettings settings)
    {
        var runs = settings.Quick ? 2 : 7;
        if (!Registered(GameSetup.MenuSceneIndex))
        {
            table.Add(new BenchRow(Section, "cold start to the menu's first frame", "ms", null, "", Verdict.NotAvailable,
                $"the menu scene \"{GameSetup.MenuScene}\" (build index {GameSetup.MenuSceneIndex}) is not registered by GameSetup.Install yet"));
        }
        else
        {
            ColdStart(table, runs);
            table.Add(new BenchRow(Section, "menu scene load and first frame, warm", "ms", WarmLoad(GameSetup.MenuSceneIndex, runs), "", Verdict.None));
        }

        if (!Registered(GameSetup.BattleSceneIndex))
        {
            table.Add(new BenchRow(Section, "battle scene load and first frame", "ms", null, "", Verdict.NotAvailable,
                $"the battle scene (build index {GameSetup.BattleSceneIndex}) is not registered by GameSetup.Install yet"));
            return;
        }
        table.Add(new BenchRow(Section, "battle scene load and first frame, warm", "ms", WarmLoad(GameSetup.BattleSceneIndex, runs), "", Verdict.None));
    }

    private static bool Registered(int index)
    {
        var runtime = new GameRuntime(RuntimeServices.Headless(1));
        GameSetup.Install(runtime);
        return runtime.Scenes.TryGet(index, out _);
    }

    private static void ColdStart(ResultTable table, int runs)
    {
        var whole = new List<double>();
        var inside = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            using var child = Process.Start(ProbeStartInfo()) ?? throw new InvalidOperationException("The start-up probe did not start.");
            var line = child.StandardOutput.ReadLine();
            child.WaitForExit();
            whole.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (child.ExitCode != 0 || !double.TryParse(line, NumberStyles.Float, CultureInfo.InvariantCulture, out var ms))
                throw new InvalidOperationException($"The start-up probe failed (exit code {child.ExitCode}, said '{line}').");
            inside.Add(ms);
        }
        table.Add(new BenchRow(Section, "cold start to the menu's first frame, whole process", "ms", Summary.Of(whole), "", Verdict.None,
            "a new headless process: runtime start, assembly loading and compiling included; no window"));
        table.Add(new BenchRow(Section, "cold start to the menu's first frame, inside the process", "ms", Summary.Of(inside), "", Verdict.None));
    }

    private static ProcessStartInfo ProbeStartInfo()
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("Cannot tell which program is running.");
        var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started through "dotnet Taskiran.Bench.dll" the host needs the assembly; the apphost does not.
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(typeof(StartupProbe).Assembly.Location);
        info.ArgumentList.Add(StartupProbe.Argument);
        return info;
    }

    private static Summary WarmLoad(int index, int runs)
    {
        var times = new List<double>();
        for (var i = 0; i <= runs; i++)
        {
            var runtime = new GameRuntime(RuntimeServices.Headless(1));
            GameSetup.Install(runtime);
            var start = Stopwatch.GetTimestamp();
            runtime.LoadSceneNow(index);
            runtime.Frame(1f / 60f);
            // The first load in this process compiles the scene's code; it is not a warm figure.
            if (i > 0) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return Summary.Of(times);
    }
}
