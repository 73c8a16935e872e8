namespace Taskiran.Desktop.Audio;

/// <summary>
/// A cheap look for sound hardware before the audio library opens a device. On Linux a machine with no sound card
/// and no sound server would otherwise fill the terminal with the sound library's complaints; everywhere else (and
/// whenever there is any sign of sound) the device is simply tried.
/// </summary>
public static class AudioDevices
{
    public static bool SeemAbsent() => OperatingSystem.IsLinux() && SeemAbsentOnLinux(File.Exists, File.ReadAllText, Environment.GetEnvironmentVariable);

    public static bool SeemAbsentOnLinux(Func<string, bool> exists, Func<string, string> read, Func<string, string?> env)
    {
        if (!string.IsNullOrEmpty(env("PULSE_SERVER")) || !string.IsNullOrEmpty(env("PIPEWIRE_REMOTE"))) return false;
        var runtimeDir = env("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeDir)
            && (exists(Path.Combine(runtimeDir, "pulse", "native")) || exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return false;
        const string cards = "/proc/asound/cards";
        if (!exists(cards)) return true;
        try
        {
            return read(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
