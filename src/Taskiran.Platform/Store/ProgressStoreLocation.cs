namespace Taskiran.Platform.Store;

/// <summary>Where the progress file lives by default: the OS's per-user data folder for the game.</summary>
internal static class ProgressStoreLocation
{
    public const string FileName = "progress.json";

    public static string ForCurrentUser()
    {
        var platform = OperatingSystem.IsWindows() ? UserPlatform.Windows
            : OperatingSystem.IsMacOS() ? UserPlatform.MacOS
            : UserPlatform.Unix;
        return For(
            platform,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
    }

    /// <param name="environment">Reads an environment variable, null when unset.</param>
    /// <param name="home">The user's home folder, empty when unknown.</param>
    /// <param name="appData">The roaming application-data folder (Windows), empty when unknown.</param>
    public static string For(UserPlatform platform, Func<string, string?> environment, string home, string appData)
    {
        var folder = platform switch
        {
            UserPlatform.Windows => Path.Combine(NonEmptyOr(appData, Path.Combine(home, "AppData", "Roaming")), "Taskiran"),
            UserPlatform.MacOS => Path.Combine(home, "Library", "Application Support", "Taskiran"),
            _ => Path.Combine(XdgDataHome(environment, home), "taskiran"),
        };
        // No home at all (a bare service account): fall back to the folder the game runs from rather than a relative path.
        if (!Path.IsPathRooted(folder)) folder = Path.Combine(AppContext.BaseDirectory, folder);
        return Path.Combine(folder, FileName);
    }

    // XDG asks that a relative XDG_DATA_HOME be ignored.
    private static string XdgDataHome(Func<string, string?> environment, string home)
    {
        var xdg = environment("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
    }

    private static string NonEmptyOr(string value, string fallback) => string.IsNullOrEmpty(value) ? fallback : value;
}
