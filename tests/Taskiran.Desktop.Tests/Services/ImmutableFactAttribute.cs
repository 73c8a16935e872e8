using System.Diagnostics;

namespace Taskiran.Desktop.Tests.Services;

/// <summary>A test that makes a file immutable (chattr +i, which needs root and a drive that keeps the flag); skipped with the reason elsewhere.</summary>
public sealed class ImmutableFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Missing = new(Probe);

    public ImmutableFactAttribute()
    {
        if (Missing.Value is { } why) Skip = why;
    }

    /// <summary>Not even root may rename, replace or remove an immutable file; false when the drive does not allow it.</summary>
    public static bool TryMakeImmutable(string path) => Chattr("+i", path);

    public static void MakeMutable(string path) => Chattr("-i", path);

    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { UseShellExecute = false, RedirectStandardError = true })!;
            _ = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "Immutable files are made on Linux only.";
        var folder = Directory.CreateTempSubdirectory("taskiran-immutable-probe-").FullName;
        var file = Path.Combine(folder, "probe");
        File.WriteAllText(file, "probe");
        try
        {
            return TryMakeImmutable(file) ? null : "No file can be made immutable here (chattr +i needs root and a drive that keeps the flag).";
        }
        finally
        {
            MakeMutable(file);
            Directory.Delete(folder, recursive: true);
        }
    }
}
