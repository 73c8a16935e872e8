using System.Reflection;
using Taskiran.Platform;

namespace Taskiran.Bench.Battle;

/// <summary>
/// Finds the autoplay pilot once it exists (src/Taskiran/autoplay/): a public static method named Attach that takes
/// the runtime, on a public type of the game whose namespace ends in "autoplay". Looked up by reflection so that the
/// bench builds before the pilot is written; if the pilot lands under another shape, this is the one place to change.
/// </summary>
internal static class AutoplayHook
{
    public static MethodInfo? Find()
    {
        var game = typeof(GameSetup).Assembly;
        foreach (var type in game.GetExportedTypes())
        {
            if (type.Namespace == null || !type.Namespace.EndsWith("autoplay", StringComparison.OrdinalIgnoreCase)) continue;
            var attach = type.GetMethod("Attach", BindingFlags.Public | BindingFlags.Static, [typeof(GameRuntime)]);
            if (attach != null) return attach;
        }
        return null;
    }

    public static string Describe(MethodInfo? pilot) =>
        pilot == null ? "no autoplay pilot yet: the player stands still" : $"pilot {pilot.DeclaringType!.FullName}.{pilot.Name}";
}
