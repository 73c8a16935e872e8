using Taskiran.Desktop.Services;
using Taskiran.Platform.Replays;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.Replays;

/// <summary>
/// The temporary folder a replay plays in: a copy of the recorded store and of the recorded player's settings, so
/// the replay never touches the player's own files. It is removed when the replay ends.
/// </summary>
internal sealed class ReplayFolder : IDisposable
{
    private ReplayFolder(string path, DataPaths paths)
    {
        Path = path;
        Paths = paths;
    }

    public string Path { get; }

    public DataPaths Paths { get; }

    public static ReplayFolder Create(string replayFile, ReplayStart start)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "taskiran-replay-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(path);
        var folder = new ReplayFolder(path, DataPaths.ForReplay(replayFile, path));
        if (start.UserSettings.Length > 0) File.WriteAllText(folder.Paths.PreferencesPath, start.UserSettings);
        return folder;
    }

    /// <summary>The store the replay plays on, filled with the recorded values.</summary>
    public IProgressStore OpenStore(ReplayStart start, ILog log)
    {
        var store = StoreFactory.Open(Paths.StorePath, log);
        foreach (var (key, value) in start.Store.OrderBy(p => p.Key, StringComparer.Ordinal)) store.SetFloat(key, value);
        store.Flush();
        return store;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A copy left in the temporary folder harms nothing.
        }
    }
}
