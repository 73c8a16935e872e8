namespace Taskiran.Bench.Store;

/// <summary>A store-sized set of keys: the game keeps about ninety values, every key starting with "puan".</summary>
internal static class StoreKeys
{
    public const int Count = 90;

    public static string[] Make()
    {
        var keys = new string[Count];
        for (var i = 0; i < keys.Length; i++) keys[i] = $"puandeger{i}";
        return keys;
    }
}
