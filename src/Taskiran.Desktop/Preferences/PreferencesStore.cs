using Taskiran.Platform.Services;
using Taskiran.Platform.Settings;

namespace Taskiran.Desktop.Preferences;

/// <summary>
/// Keeps the player's settings in their file: loaded once at the start (a damaged file is moved aside with one log
/// line and the defaults are used), written when they changed, at most once per <see cref="WriteInterval"/> seconds,
/// and once more at exit. A write that fails keeps the settings in memory, says so once and is tried again later.
/// </summary>
public sealed class PreferencesStore
{
    public const double WriteInterval = 1.0;

    private readonly PreferencesFile _file;
    private readonly ILog _log;
    private int _savedVersion;
    private double _lastWrite = double.NegativeInfinity;
    private bool _failing;

    private PreferencesStore(PreferencesFile file, UserSettings settings, ILog log)
    {
        _file = file;
        _log = log;
        Settings = settings;
        _savedVersion = settings.Version;
    }

    public UserSettings Settings { get; }

    /// <summary>Writes that reached the disk, for tests.</summary>
    public int Writes { get; private set; }

    public static PreferencesStore Open(string path, ILog log, Func<DateTime> now)
    {
        var file = new PreferencesFile(path);
        var settings = new UserSettings();
        var bytes = file.Read(out var problem);
        if (bytes == null && problem != null)
        {
            LeaveAside(file, log, now, problem);
        }
        else if (bytes != null)
        {
            var skipped = new List<string>();
            if (!PreferencesFormat.TryRead(bytes, settings, skipped, out var error))
            {
                settings = new UserSettings();
                LeaveAside(file, log, now, error!);
            }
            else
            {
                log.Info($"Settings loaded from '{file.Path}'.");
                if (skipped.Count > 0)
                    log.Warning($"Settings file '{file.Path}': {string.Join(", ", skipped)} could not be used; the defaults stand for them.");
            }
        }
        return new PreferencesStore(file, settings, log);
    }

    private static void LeaveAside(PreferencesFile file, ILog log, Func<DateTime> now, string problem)
    {
        var aside = file.MoveAside(now(), log);
        log.Warning(aside == null
            ? $"Settings file '{file.Path}' is unusable ({problem}); using the default settings."
            : $"Settings file '{file.Path}' is unusable ({problem}); moved it to '{aside}' and using the default settings.");
    }

    /// <summary>Called once a frame: writes when the settings changed and the last write is old enough.</summary>
    public void SaveIfDue(double realTimeSeconds)
    {
        if (Settings.Version == _savedVersion) return;
        if (realTimeSeconds >= _lastWrite && realTimeSeconds - _lastWrite < WriteInterval) return;
        _lastWrite = realTimeSeconds;
        Write();
    }

    /// <summary>Writes now when anything changed since the last write (exit).</summary>
    public void Flush()
    {
        if (Settings.Version != _savedVersion) Write();
    }

    private void Write()
    {
        var version = Settings.Version;
        try
        {
            _file.Write(PreferencesFormat.Write(Settings));
            _savedVersion = version;
            Writes++;
            if (_failing) _log.Info($"Settings saved to '{_file.Path}' again.");
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing) _log.Error($"Could not save the settings to '{_file.Path}' ({e.Message}); keeping them and trying again.");
            _failing = true;
        }
    }
}
