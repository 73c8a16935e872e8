namespace Taskiran.Bench;

/// <summary>
/// The bench run's own temporary folder (built programs, progress files), made on first use and removed when the run
/// ends, so that two benches running at once never share a file.
/// </summary>
internal static class BenchTemp
{
    private static string? _root;
    private static int _made;

    public static string Root => _root ??= Directory.CreateTempSubdirectory("taskiran-bench-").FullName;

    /// <summary>A new, empty folder inside the run's folder.</summary>
    public static string NewFolder(string name) => Directory.CreateDirectory(Path.Combine(Root, $"{name}-{++_made}")).FullName;

    public static void Remove()
    {
        if (_root == null) return;
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
        _root = null;
    }
}
