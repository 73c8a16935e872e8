using Taskiran.Core;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.Services;

/// <summary>
/// Opens the progress store the desktop game uses: the file store, at the per-user default unless a path is given,
/// knowing the game's own keys so that keys it does not know are kept only up to the store's cap.
/// </summary>
public static class StoreFactory
{
    public static string DefaultPath() => FileProgressStore.DefaultPath();

    public static FileProgressStore Open(string path, ILog log) =>
        new(path, log, new ProgressStoreOptions { IsKnownKey = Anahtarlar.Bilinen });
}
