using Taskiran.Platform.Files;
using Taskiran.Platform.Services;
using Taskiran.Platform.Settings;

namespace Taskiran.Desktop.Preferences;

/// <summary>
/// Keeps the player's settings in their file: loaded once at the start, written when they changed, at most once per
/// <see cref="WriteInterval"/> seconds, and once more at exit. Whatever is wrong with the file costs one log line and
/// leaves the defaults in use: something that is no regular file (a folder, a link, a pipe, a device) is left exactly
/// as it is and never written through, so the settings cannot be saved there this run; a damaged or unreadable file
/// is moved aside (or, when it cannot be moved, left in place and not written over). A write that fails keeps the
/// settings in memory, says so once and is tried again later.
/// </summary>
public sealed class PreferencesStore
{
    public const double WriteInterval = 1.0;

    private const int MaxSkippedNamed = 12;
    private const string CannotSave = "settings cannot be saved there";

    private readonly PreferencesFile _file;
    private readonly ILog _log;
    private int _savedVersion;
    private double _lastWrite = double.NegativeInfinity;
    private bool _failing;
    private bool _blocked;

    private PreferencesStore(PreferencesFile file, UserSettings settings, ILog log, bool blocked)
    {
        _file = file;
        _log = log;
        Settings = settings;
        _savedVersion = settings.Version;
        _blocked = blocked;
    }

    public UserSettings Settings { get; }

    /// <summary>Writes that reached the disk, for tests.</summary>
    public int Writes { get; private set; }

    public static PreferencesStore Open(string path, ILog log, Func<DateTime> now)
    {
        var file = new PreferencesFile(path);
        var settings = new UserSettings();
        var read = file.Read();
        var blocked = false;
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                break;
            case FileReadStatus.NotRegular:
                log.Warning($"Settings file '{file.Path}' is unusable ({read.Problem}); left it as it is and using the default settings; {CannotSave}.");
                blocked = true;
                break;
            case FileReadStatus.Read:
                var skipped = new List<string>();
                if (PreferencesFormat.TryRead(read.Bytes, settings, skipped, out var error))
                {
                    log.Info($"Settings loaded from '{file.Path}'.");
                    if (skipped.Count > 0) log.Warning($"Settings file '{file.Path}': {Names(skipped)} could not be used; the defaults stand for them.");
                    break;
                }
                settings = new UserSettings();
                blocked = !LeaveAside(file, log, now, "damaged", error!);
                break;
            default:
                blocked = !LeaveAside(file, log, now, read.Status == FileReadStatus.TooLarge ? "damaged" : "unreadable", read.Problem);
                break;
        }
        return new PreferencesStore(file, settings, log, blocked);
    }

    /// <summary>Moves a damaged or unreadable file aside with one line; false when it could not be moved (it then stays, never written over).</summary>
    private static bool LeaveAside(PreferencesFile file, ILog log, Func<DateTime> now, string state, string problem)
    {
        if (file.TryMoveAside(now(), out var moved, out var failure))
        {
            log.Warning($"Settings file '{file.Path}' is {state} ({problem}); moved it to '{moved}' and using the default settings.");
            return true;
        }
        log.Warning($"Settings file '{file.Path}' is {state} ({problem}) and could not be moved aside ({failure}); left it where it is and using the default settings; {CannotSave}.");
        return false;
    }

    private static string Names(List<string> skipped) => skipped.Count <= MaxSkippedNamed
        ? string.Join(", ", skipped)
        : string.Join(", ", skipped.Take(MaxSkippedNamed)) + $" and {skipped.Count - MaxSkippedNamed} more";

    /// <summary>Called once a frame: writes when the settings changed and the last write is old enough.</summary>
    public void SaveIfDue(double realTimeSeconds)
    {
        if (_blocked || Settings.Version == _savedVersion) return;
        if (realTimeSeconds >= _lastWrite && realTimeSeconds - _lastWrite < WriteInterval) return;
        _lastWrite = realTimeSeconds;
        Write();
    }

    /// <summary>Writes now when anything changed since the last write (exit).</summary>
    public void Flush()
    {
        if (!_blocked && Settings.Version != _savedVersion) Write();
    }

    private void Write()
    {
        // Something put in the file's place during the run is left alone as at the start.
        if (_file.InTheWay() is { } inTheWay)
        {
            _blocked = true;
            _log.Warning($"Settings file '{_file.Path}' is unusable ({inTheWay}); left it as it is; {CannotSave}.");
            return;
        }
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
            if (!_failing) _log.Error($"Could not save the settings to '{_file.Path}' ({e.Message.ReplaceLineEndings(" ")}); keeping them and trying again.");
            _failing = true;
        }
    }
}
