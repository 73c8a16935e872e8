namespace Taskiran.Bench.Store;

/// <summary>A temporary folder for one measurement inside the bench run's own folder, removed afterwards.</summary>
internal sealed class BenchFolder : IDisposable
{
    public BenchFolder() => Path = BenchTemp.NewFolder("store");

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
            // A leftover temporary folder is harmless; the run's folder goes at the end.
        }
    }
}
