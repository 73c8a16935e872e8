using Taskiran.Platform.Services;

namespace Taskiran.Platform.Store;

/// <summary>
/// The progress store kept in a JSON file. Reads and writes work on memory only; the file is rewritten atomically
/// (see <see cref="ProgressFileWriter"/>) when something changed, at most once per <see cref="WriteInterval"/>
/// seconds from <see cref="FlushIfDue"/> and at once on <see cref="Flush"/>. A failed write keeps everything in
/// memory, is logged once per run of failures and is tried again at the next due time; the game never stops for it.
/// </summary>
/// <remarks>
/// A file written by a later version of the game is left exactly as it is. Rather than run without saving, which
/// would silently lose the whole session, the store then saves to a side file "&lt;name&gt;.v1" next to it and
/// loads from that side file on the next start; the newer file is never read into, moved or overwritten.
/// Not thread-safe: like the rest of the game it is used from the main thread only.
/// </remarks>
public sealed class FileProgressStore : IProgressStore, IDisposable
{
    /// <summary>Seconds of real time between writes while values keep changing.</summary>
    public const double WriteInterval = 1.0;

    private readonly Dictionary<string, float> _values;
    private readonly ILog _log;
    private readonly ProgressFileFormat _format = new();
    private readonly ProgressFileWriter _writer;
    private readonly ProgressFileQuarantine _quarantine;
    private readonly IStoreFileSystem _files;
    private bool _dirty;
    private bool _failing;
    private bool _attempted;
    private double _lastAttempt;
    private double _lastSeenTime;
    private string? _lastRefusedKey;
    private long _lastRefusedBits;
    private string? _lastRefusal;

    public FileProgressStore(string path, ILog log, Func<DateTime>? clock = null)
        : this(path, log, clock, StoreFileSystem.Instance)
    {
    }

    internal FileProgressStore(string path, ILog log, Func<DateTime>? clock, IStoreFileSystem files)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(files);
        FilePath = Path.GetFullPath(path);
        _log = log;
        var quarantine = new ProgressFileQuarantine(files, clock ?? (() => TimeProvider.System.GetLocalNow().DateTime));
        _quarantine = quarantine;
        _files = files;
        _writer = new ProgressFileWriter(files, _format, quarantine, log);

        var loaded = new ProgressFileLoader(files, _format, quarantine).Load(FilePath);
        _values = loaded.Values;
        LoadedFrom = loaded.LoadedFrom;
        SavePath = loaded.SavePath;
        if (loaded.Message != null) _log.Warning(loaded.Message);
    }

    /// <summary>The file the store was asked to use.</summary>
    public string FilePath { get; }

    /// <summary>Where saves go: <see cref="FilePath"/>, or the side file when the real one is from a later version; null when nothing may be written.</summary>
    public string? SavePath { get; private set; }

    /// <summary>The file the progress was loaded from; null when the store started empty.</summary>
    public string? LoadedFrom { get; }

    /// <summary>Completed writes of the file.</summary>
    public int FileWrites { get; private set; }

    /// <summary>Writes that failed.</summary>
    public int FailedWrites { get; private set; }

    /// <summary>Why the latest write failed; null once a write succeeds again.</summary>
    public string? LastError { get; private set; }

    /// <summary>True while memory holds changes that are not yet on disk.</summary>
    public bool HasUnsavedChanges => _dirty;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>The default location of the progress file in the user's data folder.</summary>
    public static string DefaultPath() => ProgressStoreLocation.ForCurrentUser();

    public float GetFloat(string key) => _values.TryGetValue(key, out var value) ? value : 0f;

    public bool Contains(string key) => _values.ContainsKey(key);

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!float.IsFinite(value))
        {
            RefuseNonFinite(key, value);
            return;
        }
        // Compared bit for bit so that -0 replacing 0 is saved too: the file holds exactly what memory holds.
        if (_values.TryGetValue(key, out var old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
            return;
        _values[key] = value;
        _dirty = true;
    }

    public void FlushIfDue(double realTimeSeconds)
    {
        _lastSeenTime = realTimeSeconds;
        if (!_dirty) return;
        // A clock that went back (a new runtime reusing this store) counts as due.
        if (_attempted && realTimeSeconds >= _lastAttempt && realTimeSeconds - _lastAttempt < WriteInterval) return;
        Write();
    }

    public void Flush()
    {
        if (_dirty) Write();
    }

    public bool StartOver()
    {
        if (SavePath == null) return false;
        try
        {
            // The backup goes first: were the main file moved and the backup left, the next start would load it.
            foreach (var file in new[] { SavePath + ProgressFileLoader.BackupSuffix, SavePath })
                if (_files.Exists(file)) _log.Info($"Progress reset: '{file}' kept as '{_quarantine.MoveAside(file, "reset")}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not reset the progress: the old file could not be moved aside ({e.Message}); nothing was changed.");
            return false;
        }
        _values.Clear();
        _dirty = true;
        Write();
        return true;
    }

    public void Dispose()
    {
        Flush();
        _format.Dispose();
    }

    private void Write()
    {
        _attempted = true;
        _lastAttempt = _lastSeenTime;
        if (SavePath == null) return;
        try
        {
            _writer.Write(SavePath, _format.Serialize(_values).Span);
            FileWrites++;
            _dirty = false;
            LastError = null;
            if (_failing) _log.Info($"Progress saved to '{SavePath}' again after {FailedWrites} failed attempts.");
            _failing = false;
        }
        catch (NewerProgressFileException newer)
        {
            // A later version of the game wrote the file while we ran: leave it be and save beside it from now on.
            SavePath = newer.FilePath + ProgressFileLoader.SideSuffix;
            _log.Warning($"Progress file '{newer.FilePath}' changed while the game ran and {newer.Problem}; left it untouched, saving this session's progress to '{SavePath}' instead.");
            _attempted = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailedWrites++;
            LastError = e.Message;
            if (!_failing) _log.Error($"Could not save progress to '{SavePath}' ({e.Message}); keeping it in memory and trying again.");
            _failing = true;
        }
    }

    private void RefuseNonFinite(string key, float value)
    {
        // Cached so that a value gone bad every frame logs the same line without building a new string each time.
        var bits = ((long)BitConverter.SingleToInt32Bits(value) << 32) | (uint)BitConverter.SingleToInt32Bits(GetFloat(key));
        if (!ReferenceEquals(key, _lastRefusedKey) || bits != _lastRefusedBits || _lastRefusal == null)
        {
            _lastRefusedKey = key;
            _lastRefusedBits = bits;
            _lastRefusal = $"Refused to save '{key}': {value} is not a finite number; it keeps {GetFloat(key)}.";
        }
        _log.Error(_lastRefusal);
    }
}
