namespace Taskiran.Reliability.Tests.Support;

/// <summary>A table of cases that makes a device node in its own folder; skipped with the reason where that is not allowed (it needs root).</summary>
public sealed class DeviceTheoryAttribute : TheoryAttribute
{
    public DeviceTheoryAttribute()
    {
        if (NonRegularFiles.DeviceMissing is { } why) Skip = why;
    }
}
