namespace Taskiran.Bench.Store;

/// <summary>A temporary folder for one measurement, removed afterwards.</summary>
internal sealed class BenchFolder : IDisposable
{
    public BenchFolder() => Path = Directory.CreateTempSubdirectory("taskiran-bench-").FullName;

    public string Path { get; }

    public string ProgressFile => System.IO.Path.Combine(Path, "progress.json");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
