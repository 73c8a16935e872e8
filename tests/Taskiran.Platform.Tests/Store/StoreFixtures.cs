using Taskiran.Platform.Services;
using Taskiran.Platform.Store;

namespace Taskiran.Platform.Tests.Store;

/// <summary>Small helpers shared by the store tests.</summary>
internal static class StoreFixtures
{
    public static readonly DateTime Now = new(2025, 3, 14, 15, 9, 26);

    public const string CorruptName = "progress.json.corrupt-20250314-150926";

    /// <summary>The file whose kernel lock keeps a second running game from writing the progress.</summary>
    public const string LockName = "progress.json.lock";

    public static FileProgressStore Open(string path, MemoryLog log, IStoreFileSystem? files = null) =>
        new(path, log, () => Now, files ?? new StoreFileSystem());

    /// <summary>Leaves a progress file holding these values, as a previous run would.</summary>
    public static void Save(string path, params (string Key, float Value)[] values)
    {
        using var store = Open(path, new MemoryLog());
        foreach (var (key, value) in values) store.SetFloat(key, value);
        store.Flush();
    }

    /// <summary>Leaves a progress file with <paramref name="older"/> in its backup and <paramref name="newer"/> in the file itself.</summary>
    public static void SaveTwice(string path, float older, float newer)
    {
        Save(path, ("puanaltin", older));
        Save(path, ("puanaltin", newer));
    }
}
