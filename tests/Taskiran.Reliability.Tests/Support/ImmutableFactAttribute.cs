namespace Taskiran.Reliability.Tests.Support;

/// <summary>A test that makes a file immutable (chattr +i, which needs root and a drive that has the flag); skipped with the reason elsewhere.</summary>
public sealed class ImmutableFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Missing = new(Probe);

    public ImmutableFactAttribute()
    {
        if (Missing.Value is { } why) Skip = why;
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "Immutable files are made on Linux only.";
        var folder = Directory.CreateTempSubdirectory("taskiran-immutable-probe-").FullName;
        var file = Path.Combine(folder, "probe");
        File.WriteAllText(file, "probe");
        try
        {
            return NonRegularFiles.TryMakeImmutable(file) ? null : "No file can be made immutable here (chattr +i needs root and a drive that keeps the flag).";
        }
        finally
        {
            NonRegularFiles.MakeMutable(file);
            Directory.Delete(folder, recursive: true);
        }
    }
}
