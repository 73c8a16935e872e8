namespace Taskiran.Reliability.Tests.Support;

/// <summary>A fresh folder per test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Path = Directory.CreateTempSubdirectory("taskiran-reliability-").FullName;

    public string Path { get; }

    public string ProgressFile => File("progress.json");

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Files whose name shows the store set them aside as damaged.</summary>
    public string[] CorruptFiles() => Directory.GetFiles(Path, "*.corrupt-*");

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
