using System.ComponentModel;
using System.Diagnostics;

namespace Taskiran.Desktop.Text;

/// <summary>
/// fontconfig through its <c>fc-match</c> tool (another tool name only for tests). A missing tool, a slow answer (over the timeout) or an empty one all
/// give no answer; the caller then searches the font folders itself.
/// </summary>
public sealed class FontConfigProcess(TimeSpan timeout, string tool = "fc-match") : IFontConfig
{
    public static FontConfigProcess? ForThisMachine() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? new FontConfigProcess(TimeSpan.FromSeconds(2)) : null;

    public string? Match(string pattern)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            // Drained so a chatty tool cannot block on a full pipe.
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            if (process.ExitCode != 0 || !output.Wait(timeout)) return null;
            var file = output.Result.Trim();
            return file.Length > 0 ? file : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
