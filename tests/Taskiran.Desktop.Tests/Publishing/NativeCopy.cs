using System.Diagnostics;
using System.Runtime.InteropServices;
using Taskiran.Desktop.Tests.Window;

namespace Taskiran.Desktop.Tests.Publishing;

/// <summary>
/// The copy a player is given: the game published for this machine as one native program (the way the README says to
/// make it), once per test run, into a folder of its own. Publishing needs the system's C toolchain; without one the
/// tests that need the copy are skipped, unless TASKIRAN_REQUIRE_NATIVE=1 (CI), where they fail instead.
/// </summary>
public static class NativeCopy
{
    private static readonly TimeSpan PublishLimit = TimeSpan.FromMinutes(15);
    private static readonly Lazy<string> Built = new(Publish);

    public static bool Required => Environment.GetEnvironmentVariable("TASKIRAN_REQUIRE_NATIVE") == "1";

    /// <summary>Whether this machine can publish natively: clang on the path (Linux, macOS).</summary>
    public static bool ToolchainFound =>
        !OperatingSystem.IsWindows() && (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(d => File.Exists(Path.Combine(d, "clang")));

    /// <summary>The published executable; the first call publishes it (a minute or so) and fails the test if that fails.</summary>
    public static string Executable => Built.Value;

    private static string Publish()
    {
        var repo = GameProcess.RepositoryRoot();
        // Beside the tests' own build, made afresh each run: the game's projects build into it rather than into their
        // own folders, so the build the tests run is never touched.
        var folder = Path.Combine(AppContext.BaseDirectory, "native-copy");
        TryDelete(folder);
        var output = Path.Combine(folder, "out");
        var info = new ProcessStartInfo(GameProcess.DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
                 {
                     "publish", Path.Combine(repo, "src", "Taskiran.Desktop", "Taskiran.Desktop.csproj"), "-c", "Release",
                     "-r", RuntimeInformation.RuntimeIdentifier, "-o", output, "--artifacts-path", Path.Combine(folder, "artifacts"), "-nologo",
                 })
            info.ArgumentList.Add(a);
        using var publish = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        var said = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEndAsync();
        if (!publish.WaitForExit(PublishLimit))
        {
            publish.Kill(entireProcessTree: true);
            Assert.Fail($"Publishing the native copy did not finish within {PublishLimit.TotalMinutes} minutes.");
        }
        var text = said.Result + errors.Result;
        // The build's own files (a few hundred megabytes) are not needed once the copy is made.
        TryDelete(Path.Combine(folder, "artifacts"));
        Assert.True(publish.ExitCode == 0, $"Publishing the native copy failed (exit {publish.ExitCode}):\n{Tail(text)}");
        var exe = Path.Combine(output, OperatingSystem.IsWindows() ? "Taskiran.Desktop.exe" : "Taskiran.Desktop");
        Assert.True(File.Exists(exe), $"Publishing said it succeeded, but {exe} is not there.");
        Assert.False(File.Exists(Path.Combine(output, "Taskiran.Desktop.dll")), "The published copy still carries the game as an assembly for a JIT.");
        return exe;
    }

    private static string Tail(string text)
    {
        var lines = text.Split('\n');
        return string.Join('\n', lines.Skip(Math.Max(0, lines.Length - 30)));
    }

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is the system's to clear.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }
}

/// <summary>A test of the published native copy: skipped without a C toolchain, unless CI requires it.</summary>
public sealed class NativeTheoryAttribute : TheoryAttribute
{
    public NativeTheoryAttribute()
    {
        if (!NativeCopy.ToolchainFound && !NativeCopy.Required)
            Skip = "No C toolchain (clang) to publish the native copy with; install clang to run this test. .ci/run does.";
    }
}
