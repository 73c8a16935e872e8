using System.Reflection;

namespace Taskiran;

/// <summary>
/// Game-wide values are statics that outlive scenes. A new run (and every test) puts them back to their start-of-run
/// values: every class that holds statics declares <c>internal static void ResetStatics()</c>, found here by reflection.
/// </summary>
public static class OyunDurumu
{
    private static MethodInfo[]? _resets;

    public static void ResetAll()
    {
        _resets ??= typeof(OyunDurumu).Assembly.GetTypes()
            .Select(t => t.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes))
            .Where(m => m != null)
            .Cast<MethodInfo>()
            .OrderBy(m => m.DeclaringType!.FullName, StringComparer.Ordinal)
            .ToArray();
        foreach (var m in _resets) m.Invoke(null, null);
    }
}
