using System.Diagnostics;

namespace Taskiran.Desktop.Tests.Window;

/// <summary>Runs the built game executable with arguments and collects its exit code and output.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string StdOut, string StdErr)
    {
        public string[] ErrLines => StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static Result Run(params string[] args)
    {
        using var p = Start(args);
        return Finish(p, args);
    }

    /// <summary>Starts the game without waiting; <see cref="Finish"/> collects it.</summary>
    public static Process Start(params string[] args)
    {
        if (!Display.Available)
            Assert.Fail($"TASKIRAN_REQUIRE_DISPLAY=1 but no X display is usable (DISPLAY='{Display.Name}').");
        return StartWith(null, args);
    }

    /// <summary>Runs the game without a window (--headless runs need no display), waiting for it to exit.</summary>
    public static Result RunHeadless(params string[] args)
    {
        using var p = StartHeadless(args);
        return Finish(p, args);
    }

    /// <summary>Starts the game without a window, not waiting; <see cref="Finish"/> collects it.</summary>
    public static Process StartHeadless(params string[] args) => StartWith(null, args);

    /// <summary>Runs the game with the X display variable replaced (null removes it), whatever display the tests have.</summary>
    public static Result RunWithDisplay(string? display, params string[] args)
    {
        using var p = StartWith(display ?? "", args);
        return Finish(p, args);
    }

    /// <summary>Runs another build of the game, a program of its own (the published copy), waiting for it to exit.</summary>
    public static Result RunExecutable(string executable, params string[] args)
    {
        using var p = Launch(executable, [], null, args);
        return Finish(p, args);
    }

    private static Process StartWith(string? display, string[] args) => Launch(DotnetHost(), [GameDll()], display, args);

    private static Process Launch(string program, string[] first, string? display, string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (display != null)
        {
            if (display.Length == 0) info.Environment.Remove("DISPLAY");
            else info.Environment["DISPLAY"] = display;
        }
        foreach (var a in first.Concat(args)) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("The game process did not start.");
    }

    public static Result Finish(Process p, params string[] args)
    {
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {Timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The dotnet host that runs the tests, so that a build started from them uses the same SDK.</summary>
    internal static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }

    /// <summary>
    /// The game's entry assembly: beside the tests when the build copied a runnable one here, otherwise the
    /// Taskiran.Desktop build output next to the test project's (artifacts layout or the usual bin folders).
    /// </summary>
    public static string GameDll()
    {
        const string dll = "Taskiran.Desktop.dll";
        const string config = "Taskiran.Desktop.runtimeconfig.json";
        var here = AppContext.BaseDirectory;
        if (File.Exists(Path.Combine(here, dll)) && File.Exists(Path.Combine(here, config))) return Path.Combine(here, dll);
        var dir = new DirectoryInfo(here);
        // artifacts: bin/Taskiran.Desktop.Tests/<config>/ → bin/Taskiran.Desktop/<config>/
        if (dir.Parent?.Name == "Taskiran.Desktop.Tests" && dir.Parent.Parent != null)
        {
            var sibling = Path.Combine(dir.Parent.Parent.FullName, "Taskiran.Desktop", dir.Name, dll);
            if (File.Exists(sibling)) return sibling;
        }
        // tests/Taskiran.Desktop.Tests/bin/<Config>/<tfm>/ → src/Taskiran.Desktop/bin/<Config>/<tfm>/
        var candidate = Path.Combine(RepositoryRoot(), "src", "Taskiran.Desktop", "bin", dir.Parent?.Name ?? "Debug", dir.Name, dll);
        if (File.Exists(candidate)) return candidate;
        throw new FileNotFoundException($"Could not find a runnable {dll} near {here}.");
    }

    /// <summary>The repository the tests were built from: the nearest folder above them that holds Taskiran.slnx.</summary>
    internal static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Taskiran.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException($"No Taskiran.slnx above {AppContext.BaseDirectory}.");
    }
}
