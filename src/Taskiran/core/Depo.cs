using Taskiran.Platform.Store;

namespace Taskiran.Core;

/// <summary>
/// The progress store as the record classes see it: read a float by key (absent keys read 0) and write one.
/// The game installs the runtime's store here at start-up.
/// </summary>
public static class Depo
{
    public static IProgressStore Store { get; set; } = new MemoryProgressStore();

    public static float Oku(string key) => Store.GetFloat(key);

    public static void Yaz(string key, float value) => Store.SetFloat(key, value);
}
