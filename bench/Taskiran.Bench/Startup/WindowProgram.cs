using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Taskiran.Bench.Startup;

/// <summary>
/// A program that opens a window and reports "Start-up took N ms" on its error output (process start to the first
/// drawn frame): built once in Release into the bench's own folder, then started as often as wanted.
/// </summary>
internal sealed partial class WindowProgram(string name, string project, string[] arguments)
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    public string Name => name;

    private string? _executable;

    /// <summary>Builds the program; null when it built, else why not.</summary>
    public string? Build(string repo, string artifacts)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "build", Path.Combine(repo, project), "-c", "Release", "--artifacts-path", artifacts, "-nologo", "-v", "q" })
            info.ArgumentList.Add(a);
        using var build = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        var output = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        build.WaitForExit();
        if (build.ExitCode != 0)
            return $"{name} did not build (exit {build.ExitCode}): {FirstError(output.Result + errors.Result)}";
        var assembly = Path.GetFileNameWithoutExtension(project);
        var exe = Path.Combine(artifacts, "bin", assembly, "release", OperatingSystem.IsWindows() ? assembly + ".exe" : assembly);
        if (!File.Exists(exe)) return $"{name} built, but {exe} is not there";
        _executable = exe;
        return null;
    }

    /// <summary>Starts the program once in a fresh folder and returns the start-up it reported, in milliseconds.</summary>
    public double RunOnce(string folder)
    {
        var info = new ProcessStartInfo(_executable ?? throw new InvalidOperationException($"{name} is not built."))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        foreach (var a in arguments) info.ArgumentList.Add(a.Replace("{folder}", folder, StringComparison.Ordinal));
        using var run = Process.Start(info) ?? throw new InvalidOperationException($"{name} did not start.");
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(RunLimit))
        {
            run.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{name} was still running after {RunLimit.TotalSeconds:0} s.");
        }
        var text = output.Result + errors.Result;
        var m = StartupLine().Match(text);
        if (run.ExitCode != 0 || !m.Success)
            throw new InvalidOperationException($"{name} exited with {run.ExitCode} without reporting its start-up: {FirstError(text)}");
        return double.Parse(m.Groups[1].Value, NumberStyles.Float, CultureInfo.InvariantCulture);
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
