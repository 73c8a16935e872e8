using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Services;

/// <summary>
/// Builds the game's settings in three layers: the built-in defaults, the file shipped beside the executable, and
/// the player's own file beside the progress store. A bad file costs one log line and is ignored as a whole.
/// </summary>
public static class SettingsLoader
{
    public const string FileName = "taskiran.settings.json";

    public static GameSettings Load(string? shippedPath, string? userPath, ILog log)
    {
        var settings = new GameSettings(SettingsKeys.Defaults);
        Layer(settings, shippedPath, log, required: true);
        Layer(settings, userPath, log, required: false);
        return settings;
    }

    private static void Layer(GameSettings settings, string? path, ILog log, bool required)
    {
        if (path == null) return;
        if (!SettingsFile.TryRead(path, out var values, out var skipped, out var error, out var missing))
        {
            if (missing)
            {
                if (required) log.Warning($"Settings file {path} is missing; built-in defaults used.");
                return;
            }
            log.Warning($"Settings file {path} ignored ({error}); its values fall back to the defaults.");
            return;
        }
        foreach (var (k, v) in values) settings.Set(k, v);
        if (skipped.Count > 0)
            log.Warning($"Settings file {path}: ignored {skipped.Count} value(s) that are not text, numbers or true/false: {string.Join(", ", skipped)}.");
    }
}
