namespace Taskiran.Desktop.Services;

/// <summary>Where the game keeps its files: the progress store, and beside it the log, the player's settings and screenshots.</summary>
public sealed class DataPaths(string storePath)
{
    public string StorePath { get; } = Path.GetFullPath(storePath);

    public string Folder => Path.GetDirectoryName(StorePath) ?? ".";

    public string LogPath => Path.Combine(Folder, "taskiran.log");

    public string UserSettingsPath => Path.Combine(Folder, SettingsLoader.FileName);

    /// <summary>The player's own settings (sound, window, feel, controls, language), apart from the shipped configuration.</summary>
    public string PreferencesPath => Path.Combine(Folder, PreferencesFileName);

    public const string PreferencesFileName = "preferences.json";

    /// <summary>The settings file shipped with the executable.</summary>
    public static string ShippedSettingsPath => Path.Combine(AppContext.BaseDirectory, SettingsLoader.FileName);

    public string ScreenshotPath(DateTime now) => Path.Combine(Folder, $"taskiran-{now:yyyyMMdd-HHmmss-fff}.png");
}
