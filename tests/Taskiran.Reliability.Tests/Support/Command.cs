using System.Diagnostics;

namespace Taskiran.Reliability.Tests.Support;

/// <summary>Runs a system tool (mkfifo, mknod, chown, chattr, mount) and tells whether it worked.</summary>
internal static class Command
{
    public static bool Run(string program, params string[] arguments) => Run(program, arguments, out _);

    public static bool Run(string program, string[] arguments, out string output)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(info);
            if (process == null)
            {
                output = "";
                return false;
            }
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEnd();
            process.WaitForExit();
            output = stdout.Result + stderr;
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            output = e.Message;
            return false;
        }
    }

    /// <summary>Runs the tool and fails the test with its output when it does not work.</summary>
    public static void Must(string program, params string[] arguments)
    {
        if (!Run(program, arguments, out var output)) Assert.Fail($"{program} {string.Join(' ', arguments)} failed: {output}");
    }
}
