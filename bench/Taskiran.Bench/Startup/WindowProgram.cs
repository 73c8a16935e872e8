using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Taskiran.Bench.Startup;

/// <summary>
/// A program that opens a window and reports "Start-up took N ms" (process start to the first drawn frame): published
/// once into the bench run's own folder, then started as often as wanted.
/// </summary>
internal sealed partial class WindowProgram(string name, string project, string[] arguments)
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    public string Name => name;

    private string? _executable;

    /// <summary>
    /// Publishes the program as a player's copy is made: Release, for this machine, which both projects make one native
    /// program compiled ahead. Null when it built, else why not.
    /// </summary>
    public string? Build(string repo, string artifacts)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        var output = Path.Combine(artifacts, Path.GetFileNameWithoutExtension(project));
        foreach (var a in new[]
                 {
                     "publish", Path.Combine(repo, project), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
                     "--artifacts-path", artifacts, "-o", output, "-nologo", "-v", "q",
                 })
            info.ArgumentList.Add(a);
        using var build = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        var said = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        build.WaitForExit();
        if (build.ExitCode != 0)
            return $"{name} did not build (exit {build.ExitCode}): {FirstError(said.Result + errors.Result)}";
        var assembly = Path.GetFileNameWithoutExtension(project);
        var exe = Path.Combine(output, OperatingSystem.IsWindows() ? assembly + ".exe" : assembly);
        if (!File.Exists(exe)) return $"{name} built, but {exe} is not there";
        _executable = exe;
        return null;
    }

    /// <summary>Starts the program once in a fresh folder and returns the start-up it reported, in milliseconds.</summary>
    public double RunOnce(string folder, string[] more)
    {
        var text = Run(folder, more, _ => false);
        var m = StartupLine().Match(text);
        if (!m.Success) throw new InvalidOperationException($"{name} exited without reporting its start-up: {FirstError(text)}");
        return double.Parse(m.Groups[1].Value, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Starts the program in the folder with more arguments and collects what it writes until it exits or
    /// <paramref name="enough"/> says so of a line (then it is stopped); returns all it wrote.
    /// </summary>
    public string Run(string folder, string[] more, Func<string, bool> enough)
    {
        var info = new ProcessStartInfo(_executable ?? throw new InvalidOperationException($"{name} is not built."))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        foreach (var a in arguments.Concat(more)) info.ArgumentList.Add(a.Replace("{folder}", folder, StringComparison.Ordinal));
        using var run = new Process { StartInfo = info };
        var text = new StringBuilder();
        using var done = new ManualResetEventSlim();
        void Take(string? line)
        {
            if (line == null) return;
            bool stop;
            lock (text)
            {
                text.AppendLine(line);
                stop = enough(line);
            }
            if (stop) done.Set();
        }
        run.OutputDataReceived += (_, e) => Take(e.Data);
        run.ErrorDataReceived += (_, e) => Take(e.Data);
        run.EnableRaisingEvents = true;
        run.Exited += (_, _) => done.Set();
        if (!run.Start()) throw new InvalidOperationException($"{name} did not start.");
        run.BeginOutputReadLine();
        run.BeginErrorReadLine();
        var finished = done.Wait(RunLimit);
        if (!run.HasExited)
        {
            run.Kill(entireProcessTree: true);
            run.WaitForExit();
            if (!finished) throw new InvalidOperationException($"{name} was still running after {RunLimit.TotalSeconds:0} s.");
        }
        else
        {
            run.WaitForExit();
            if (run.ExitCode != 0) throw new InvalidOperationException($"{name} exited with {run.ExitCode}: {FirstError(text.ToString())}");
        }
        lock (text) return text.ToString();
    }

    private static string FirstError(string text)
    {
        foreach (var line in text.Split('\n'))
            if (line.Contains("error", StringComparison.OrdinalIgnoreCase)) return line.Trim();
        var trimmed = text.Trim();
        return trimmed.Length > 200 ? trimmed[..200] + "…" : trimmed;
    }

    [GeneratedRegex(@"Start-up took (\d+(?:\.\d+)?) ms")]
    private static partial Regex StartupLine();
}
