using Taskiran.Platform.Store;

namespace Taskiran.StoreChild;

/// <summary>
/// The numbered states the child saves one after another. Every key of state n is a fixed function of n, so a loaded
/// store either is exactly one state or it is not a state at all: a mix of two saves, or a torn one, shows at once.
/// The values stay whole numbers below 2^24 so they are exact floats, and their lengths vary so the file's size does.
/// </summary>
public static class ProgressSequence
{
    public const string CounterKey = "puansira";

    private static readonly string[] Keys = MakeKeys();

    public static IReadOnlyList<string> AllKeys => Keys;

    public static float ValueOf(int keyIndex, int state) =>
        keyIndex == 0 ? state : (state * (2 * keyIndex + 1) + keyIndex * 7919) % (keyIndex % 3 == 0 ? 1_000_000 : 1000);

    public static void Write(IProgressStore store, int state)
    {
        for (var i = 0; i < Keys.Length; i++) store.SetFloat(Keys[i], ValueOf(i, state));
    }

    /// <summary>The state a store holds: 0 for an empty store, -1 when its values are not those of any single state.</summary>
    public static int StateOf(IProgressStore store)
    {
        if (store.Keys.Count == 0) return 0;
        var state = store.GetFloat(CounterKey);
        if (store.Keys.Count != Keys.Length || state < 1 || state != MathF.Floor(state)) return -1;
        var n = (int)state;
        for (var i = 0; i < Keys.Length; i++)
            if (!store.Contains(Keys[i]) || store.GetFloat(Keys[i]) != ValueOf(i, n)) return -1;
        return n;
    }

    private static string[] MakeKeys()
    {
        var keys = new string[24];
        keys[0] = CounterKey;
        for (var i = 1; i < keys.Length; i++) keys[i] = $"puandeger{i}";
        return keys;
    }
}
