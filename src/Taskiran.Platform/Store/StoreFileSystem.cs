namespace Taskiran.Platform.Store;

/// <summary>The real disk.</summary>
internal sealed class StoreFileSystem : IStoreFileSystem
{
    // Virus scanners and indexers on Windows hold files open for a moment; a rename then fails with a sharing error.
    private const int MoveAttemptsOnWindows = 5;
    private const int MoveRetryDelayMs = 15;

    public static StoreFileSystem Instance { get; } = new();

    public bool Exists(string path) => File.Exists(path);

    public long GetLength(string path) => new FileInfo(path).Length;

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteDurable(string path, ReadOnlySpan<byte> data)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(data);
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to, bool overwrite)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                File.Move(from, to, overwrite);
                return;
            }
            catch (IOException) when (OperatingSystem.IsWindows() && attempt < MoveAttemptsOnWindows && File.Exists(from))
            {
                // Windows only, after a sharing error: a short pause is the way to let the scanner let go.
#pragma warning disable RS0030
                Thread.Sleep(MoveRetryDelayMs);
#pragma warning restore RS0030
            }
        }
    }

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void SyncDirectory(string directory) => DirectorySync.TrySync(directory);
}
