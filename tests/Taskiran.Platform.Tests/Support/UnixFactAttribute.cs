namespace Taskiran.Platform.Tests.Support;

/// <summary>A test of file modes, links or special files, which Windows does not have: skipped there.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Needs file modes and symbolic links of a Unix system.";
    }
}
