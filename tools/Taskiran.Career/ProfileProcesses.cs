using System.Diagnostics;
using System.Globalization;
using Taskiran.Autoplay;

namespace Taskiran.Career;

/// <summary>
/// Runs several profiles side by side, each in a child process of this same program (the game's values are
/// game-wide, so two careers cannot share a process). A child reports each battle on a line of its own output
/// ("progress battles hours level") and hands its career back in a result file.
/// </summary>
internal static class ProfileProcesses
{
    public const string ProgressPrefix = "progress ";

    public static IReadOnlyList<CareerResult> Run(CareerOptions options, string workDirectory, Action<CareerProgress> progress, TextWriter console)
    {
        Directory.CreateDirectory(workDirectory);
        var children = new List<(CareerProfile Profile, Process Process, string Result)>();
        foreach (var profile in options.Profiles)
        {
            var result = Path.Combine(workDirectory, profile.Name + ".json");
            File.Delete(result);
            var start = Command();
            foreach (var a in new[]
                     {
                         "--profile", profile.Name, "--hours", options.Hours.ToString("R", CultureInfo.InvariantCulture),
                         "--seed", options.Seed.ToString(CultureInfo.InvariantCulture), "--result", result,
                     })
                start.ArgumentList.Add(a);
            var process = new Process { StartInfo = start };
            var name = profile.Name;
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is { } line && TryParseProgress(name, line, out var p)) progress(p);
            };
            process.ErrorDataReceived += (_, e) =>
            {
                if (!string.IsNullOrEmpty(e.Data)) lock (console) console.WriteLine($"{name}: {e.Data}");
            };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            children.Add((profile, process, result));
        }
        try
        {
            var results = new List<CareerResult>();
            foreach (var (profile, process, result) in children)
            {
                process.WaitForExit();
                if (process.ExitCode != 0 || !File.Exists(result))
                    throw new InvalidOperationException($"the career of {profile.Name} stopped with exit code {process.ExitCode}");
                results.AddRange(CareerReport.Read(result));
            }
            return results;
        }
        finally
        {
            // One career failed: the others' report would be incomplete, so they stop too.
            foreach (var (_, process, _) in children)
            {
                if (!process.HasExited) process.Kill();
                process.Dispose();
            }
        }
    }

    public static string ProgressLine(CareerProgress p) =>
        string.Create(CultureInfo.InvariantCulture, $"{ProgressPrefix}{p.Battles} {p.Hours:R} {p.Level}");

    public static bool TryParseProgress(string profile, string line, out CareerProgress progress)
    {
        progress = default;
        if (!line.StartsWith(ProgressPrefix, StringComparison.Ordinal)) return false;
        var parts = line[ProgressPrefix.Length..].Split(' ');
        if (parts.Length != 3 ||
            !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var battles) ||
            !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) ||
            !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            return false;
        progress = new CareerProgress(profile, battles, hours, level);
        return true;
    }

    /// <summary>This program again: its own executable beside its assembly, or the .NET host with the assembly.</summary>
    private static ProcessStartInfo Command()
    {
        var assembly = typeof(ProfileProcesses).Assembly.Location;
        var executable = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        var host = File.Exists(executable) ? executable : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (host != executable) start.ArgumentList.Add(assembly);
        return start;
    }
}
