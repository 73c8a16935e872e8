namespace Taskiran.Reliability.Tests.Support;

/// <summary>A test on named pipes, links and file modes; skipped where the system is not Linux.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Named pipes, links and the careful file layer's checks are tested on Linux.";
    }
}
