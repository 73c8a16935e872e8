namespace Taskiran.Platform.Tests.Support;

/// <summary>A table of cases on file modes, links or special files, which Windows does not have: skipped there.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Needs file modes and symbolic links of a Unix system.";
    }
}
