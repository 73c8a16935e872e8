using Taskiran.Platform.Services;
using Taskiran.Platform.Store;

namespace Taskiran.Reliability.Tests.Support;

/// <summary>Prepares progress files in a test folder as earlier runs of the game would have left them.</summary>
internal static class StoreFiles
{
    /// <summary>Leaves a backup holding <paramref name="older"/> gold and the file itself holding <paramref name="newer"/>.</summary>
    public static void SaveTwice(string path, float older, float newer)
    {
        foreach (var gold in new[] { older, newer })
        {
            using var store = new FileProgressStore(path, new MemoryLog());
            store.SetFloat("puanaltin", gold);
        }
    }

    /// <summary>What a start finds now, from a fresh store in this process.</summary>
    public static (string? From, float Gold) Peek(string path)
    {
        using var store = new FileProgressStore(path, new MemoryLog());
        return (store.LoadedFrom, store.GetFloat("puanaltin"));
    }
}
