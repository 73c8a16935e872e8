using Taskiran.Platform.Services;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.Services;

/// <summary>Opens the progress store the desktop game uses: the file store, at the per-user default unless a path is given.</summary>
public static class StoreFactory
{
    public static string DefaultPath() => FileProgressStore.DefaultPath();

    public static IProgressStore Open(string path, ILog log) => new FileProgressStore(path, log);
}
