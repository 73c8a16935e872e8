using System.Diagnostics;
using System.Runtime.InteropServices;
using Taskiran.StoreChild;

namespace Taskiran.Reliability.Tests.KillNine;

/// <summary>
/// One run of the child program that saves numbered states through the progress store. Its output is collected as it
/// comes; after <see cref="KillAndCollect"/> every line it printed before dying has been read.
/// </summary>
internal sealed class StoreChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly List<string> _errors = new();
    private readonly ManualResetEventSlim _ready = new();

    private StoreChildProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (_lines) _lines.Add(e.Data);
            if (e.Data.StartsWith("ready ", StringComparison.Ordinal)) _ready.Set();
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (_errors) _errors.Add(e.Data);
        };
    }

    public static StoreChildProcess Start(string progressFile)
    {
        var info = StartInfo();
        info.ArgumentList.Add(progressFile);
        var process = Process.Start(info) ?? throw new InvalidOperationException("The store child did not start.");
        var child = new StoreChildProcess(process);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return child;
    }

    public int Id => _process.Id;

    /// <summary>Waits until the child has loaded the store; false if it died or took longer than the timeout.</summary>
    public bool WaitUntilReady(TimeSpan timeout) => _ready.Wait(timeout);

    /// <summary>Kills the child at once (SIGKILL on Unix, TerminateProcess on Windows) and returns what it printed.</summary>
    public ChildReport KillAndCollect()
    {
        try
        {
            _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had already exited: nothing to kill, its output still counts.
        }
        _process.WaitForExit();
        lock (_lines)
        lock (_errors)
            return ChildReport.From(_lines, _errors, _process.ExitCode);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }
        _process.Dispose();
        _ready.Dispose();
    }

    private static ProcessStartInfo StartInfo()
    {
        var assembly = typeof(ProgressSequence).Assembly.Location;
        var apphost = Path.ChangeExtension(assembly, RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? ".exe" : null);
        var info = File.Exists(apphost) ? new ProcessStartInfo(apphost) : new ProcessStartInfo(DotnetHost());
        if (!File.Exists(apphost)) info.ArgumentList.Add(assembly);
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        return info;
    }

    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        // The runtime lives in <dotnet root>/shared/Microsoft.NETCore.App/<version>/.
        var root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var host = Path.Combine(root, RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "dotnet.exe" : "dotnet");
        return File.Exists(host) ? host : "dotnet";
    }
}
