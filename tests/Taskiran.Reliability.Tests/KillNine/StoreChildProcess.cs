using System.Diagnostics;
using System.Runtime.InteropServices;
using Taskiran.StoreChild;

namespace Taskiran.Reliability.Tests.KillNine;

/// <summary>
/// One run of the child program that works on a progress file (see its Program.cs for the modes). Its output is
/// collected as it comes; the parent can wait for what the child reports (ready, a number of saves, its exit), never
/// for a length of time. After <see cref="KillAndCollect"/> or <see cref="WaitForExit"/> every printed line has been read.
/// </summary>
internal sealed class StoreChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly List<string> _errors = new();
    private readonly object _gate = new();
    private bool _ready;
    private int _saves;
    private bool _outputEnded;

    private StoreChildProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) =>
        {
            lock (_gate)
            {
                if (e.Data == null) _outputEnded = true;
                else
                {
                    _lines.Add(e.Data);
                    if (e.Data.StartsWith("ready ", StringComparison.Ordinal) || e.Data == "holding") _ready = true;
                    if (e.Data.StartsWith("saved", StringComparison.Ordinal)) _saves++;
                }
                Monitor.PulseAll(_gate);
            }
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (_errors) _errors.Add(e.Data);
        };
    }

    /// <summary>The save loop of the kill test on <paramref name="progressFile"/>; it saves until killed or its input closes.</summary>
    public static StoreChildProcess Start(string progressFile) => Start([progressFile], keepInputOpen: true);

    /// <summary>Starts the child with these arguments, as the given user when <paramref name="runAs"/> is given (a command prefix).</summary>
    public static StoreChildProcess Start(IReadOnlyList<string> arguments, IReadOnlyList<string>? runAs = null, bool keepInputOpen = false)
    {
        var (program, leading) = Program();
        ProcessStartInfo info;
        if (runAs is { Count: > 0 })
        {
            info = new ProcessStartInfo(runAs[0]);
            foreach (var a in runAs.Skip(1)) info.ArgumentList.Add(a);
            info.ArgumentList.Add(program);
        }
        else
        {
            info = new ProcessStartInfo(program);
        }
        foreach (var a in leading) info.ArgumentList.Add(a);
        foreach (var a in arguments) info.ArgumentList.Add(a);
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.RedirectStandardInput = keepInputOpen;
        var process = System.Diagnostics.Process.Start(info) ?? throw new InvalidOperationException("The store child did not start.");
        var child = new StoreChildProcess(process);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return child;
    }

    public int Id => _process.Id;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate) return _lines.ToList();
        }
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_errors) return _errors.ToList();
        }
    }

    /// <summary>Waits until the child has loaded the store; false if it died or took longer than the timeout.</summary>
    public bool WaitUntilReady(TimeSpan timeout) => WaitFor(() => _ready, timeout);

    /// <summary>Waits until the child has reported this many saves; false if it stopped first or took longer than the timeout.</summary>
    public bool WaitForSaves(int count, TimeSpan timeout) => WaitFor(() => _saves >= count, timeout);

    /// <summary>Closes the child's input (a holding child then leaves) and waits for it to end; false if it did not within the timeout.</summary>
    public bool CloseInputAndWait(TimeSpan timeout)
    {
        _process.StandardInput.Close();
        return WaitForExit(timeout);
    }

    /// <summary>Waits for the child to end by itself and for all its output; false (and the child killed) when it did not within the timeout.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (_process.WaitForExit(timeout))
        {
            _process.WaitForExit();
            return true;
        }
        _process.Kill();
        _process.WaitForExit();
        return false;
    }

    public int ExitCode => _process.ExitCode;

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
        lock (_gate)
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
    }

    private bool WaitFor(Func<bool> condition, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (!condition())
            {
                var left = until - DateTime.UtcNow;
                if (_outputEnded || left <= TimeSpan.Zero) return false;
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }

    private static (string Program, string[] Leading) Program()
    {
        var assembly = typeof(ProgressSequence).Assembly.Location;
        var apphost = Path.ChangeExtension(assembly, RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? ".exe" : null);
        return File.Exists(apphost) ? (apphost, []) : (DotnetHost(), [assembly]);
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
