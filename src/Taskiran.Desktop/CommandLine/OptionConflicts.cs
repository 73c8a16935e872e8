/*
 * Looks for options that contradict --replay and returns a message for the first one found;
 * without a replay path every combination passes.
 */
namespace Taskiran.Desktop.CommandLine;

/// <summary>Options that each make sense alone but not together: the first such pair, as one line, or null.</summary>
public static class OptionConflicts
{
    /// <summary>
    /// Call this before DesktopApp.Replay, which sets SizeGiven itself and would then trip the
    /// window check.
    /// </summary>
    public static string? Find(LaunchOptions o)
    {
        if (o.ReplayPath == null) return null;
        if (o.RecordPath != null) return "--record and --replay do not go together (a replay is not recorded again)";
        // Order decides which single option is named: --seed together with --scene reports only
        // --seed.
        var given = o.StorePath != null ? "--store"
            : o.Seed != null ? "--seed"
            : o.Scene != null ? "--scene"
            : o.StoreSettings.Count > 0 ? "--set"
            : o.Autoplay ? "--autoplay"
            : null;
        if (given != null)
            return $"{given} does not go with --replay: a replay plays the recorded run as it was, from its own store, seed, scene and inputs";
        // Each text carries its own verb, so the shared ending reads "do not" or "does not".
        var window = o.SizeGiven ? "--width and --height do" : o.Fullscreen ? "--fullscreen does" : null;
        return window == null ? null : $"{window} not go with --replay: the replay's window takes the size of the screen it was recorded on";
    }
}
