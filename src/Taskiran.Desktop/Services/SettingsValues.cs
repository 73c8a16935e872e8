using System.Globalization;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Services;

/// <summary>Numbers read from the settings, checked against a range; a bad value logs once and uses the default.</summary>
public static class SettingsValues
{
    public static float Number(GameSettings settings, string key, float min, float max, ILog log)
    {
        var fallback = float.Parse(SettingsKeys.Defaults[key], CultureInfo.InvariantCulture);
        var text = settings.Get(key, SettingsKeys.Defaults[key]);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= min && v <= max)
            return v;
        log.Warning($"Setting {key} = '{text}' is not a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}; using {SettingsKeys.Defaults[key]}.");
        return fallback;
    }
}
