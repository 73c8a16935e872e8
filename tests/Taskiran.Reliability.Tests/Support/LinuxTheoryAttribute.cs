namespace Taskiran.Reliability.Tests.Support;

/// <summary>A table of cases on named pipes, links and file modes; skipped where the system is not Linux.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Named pipes, links and the careful file layer's checks are tested on Linux.";
    }
}
