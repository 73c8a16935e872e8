namespace Taskiran.Desktop.Services;

/// <summary>
/// Where the game keeps its files: the progress store, and beside it the log, the player's settings, screenshots and
/// kept replays. A replay runs on copies in a folder of its own and writes its log and screenshots beside the replay.
/// </summary>
public sealed class DataPaths(string storePath)
{
    public string StorePath { get; } = Path.GetFullPath(storePath);

    public string Folder => Path.GetDirectoryName(StorePath) ?? ".";

    public string LogPath => _logPath ?? Path.Combine(Folder, "taskiran.log");

    public string UserSettingsPath => Path.Combine(Folder, SettingsLoader.FileName);

    /// <summary>The player's own settings (sound, window, feel, controls, language), apart from the shipped configuration.</summary>
    public string PreferencesPath => Path.Combine(Folder, PreferencesFileName);

    public const string PreferencesFileName = "preferences.json";

    /// <summary>The settings file shipped with the executable.</summary>
    public static string ShippedSettingsPath => Path.Combine(AppContext.BaseDirectory, SettingsLoader.FileName);

    public string ScreenshotPath(DateTime now) => Path.Combine(_shotsFolder ?? Folder, $"taskiran-{now:yyyyMMdd-HHmmss-fff}.png");

    private string? _logPath;
    private string? _shotsFolder;

    /// <summary>A replay's files: the store and settings copies in <paramref name="workFolder"/>, the log and screenshots beside the replay.</summary>
    public static DataPaths ForReplay(string replayFile, string workFolder)
    {
        var full = Path.GetFullPath(replayFile);
        return new DataPaths(Path.Combine(workFolder, "progress.json"))
        {
            _logPath = full + ".log",
            _shotsFolder = Path.GetDirectoryName(full),
        };
    }
}
