using Taskiran.Platform.Files;
using Taskiran.Platform.Services;

namespace Taskiran.Platform.Store;

/// <summary>
/// The progress store kept in a JSON file. Reads and writes work on memory only, on the main thread. When something
/// changed, at most once per <see cref="WriteInterval"/> seconds from <see cref="FlushIfDue"/> and at once on
/// <see cref="Flush"/> (a scene change), the frame hands a copy of the values to the writer thread, which does all
/// the file work (see <see cref="ProgressFileWriter"/>): the frame never waits for a disk. <see cref="Dispose"/>
/// (exit) waits for the last write. A failed write keeps everything in memory, is logged once per run of failures,
/// shows in <see cref="Problem"/> for the player's notice and is tried again at the next due time.
/// </summary>
/// <remarks>
/// While the game runs it holds a kernel lock on "&lt;name&gt;.lock"; a second running game on the same file loads the
/// progress but never writes it, and says so. A file written by a later version of the game is left exactly as it
/// is: the store then saves to a side file "&lt;name&gt;.v1" next to it and loads from that side file on the next
/// start. Not thread-safe: like the rest of the game it is used from one thread at a time.
/// </remarks>
public sealed class FileProgressStore : IProgressStore, IProgressSaveStatus, IDisposable
{
    /// <summary>Seconds of real time between writes while values keep changing.</summary>
    public const double WriteInterval = 1.0;

    public const string LockSuffix = ".lock";

    private readonly Dictionary<string, float> _values;
    private readonly ILog _log;
    private readonly Func<string, bool>? _isKnownKey;
    private readonly ProgressFileFormat _format = new();
    private readonly IProgressSaver _saver;
    private readonly IDisposable? _lock;
    private readonly IStoreFileSystem _files;
    private readonly ProgressFileQuarantine _quarantine;
    private readonly Stack<SaveJob> _spareJobs = new();
    private int _unknownKeys;
    private long _changes;
    private long _savedChanges;
    private bool _inFlight;
    private bool _flushAsked;
    private bool _failing;
    private bool _attempted;
    private bool _disposed;
    private bool _toldUnknownCap;
    private double _lastAttempt;
    private double _lastSeenTime;
    private string? _lastRefusedKey;
    private long _lastRefusedBits;
    private string? _lastRefusal;

    public FileProgressStore(string path, ILog log, Func<DateTime>? clock = null)
        : this(path, log, new ProgressStoreOptions { Clock = clock })
    {
    }

    public FileProgressStore(string path, ILog log, ProgressStoreOptions options)
        : this(path, log, options?.Clock, StoreFileSystem.Instance, onWriterThread: true, options?.IsKnownKey)
    {
    }

    /// <param name="onWriterThread">False for tests that step the store: the file work then runs inside Flush itself.</param>
    internal FileProgressStore(string path, ILog log, Func<DateTime>? clock, IStoreFileSystem files, bool onWriterThread = false,
        Func<string, bool>? isKnownKey = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(files);
        FilePath = Path.GetFullPath(path);
        _log = log;
        _isKnownKey = isKnownKey;
        var quarantine = new ProgressFileQuarantine(files, clock ?? (() => TimeProvider.System.GetLocalNow().DateTime));
        _files = files;
        _quarantine = quarantine;
        var writer = new ProgressFileWriter(files, new ProgressFileFormat(), quarantine);
        _saver = onWriterThread ? new BackgroundSaver(writer.Save) : new InlineSaver(writer.Save);

        _lock = TakeLock(files, out var heldElsewhere);
        var loaded = new ProgressFileLoader(files, _format, quarantine).Load(FilePath, readOnly: heldElsewhere);
        _values = loaded.Values;
        LoadedFrom = loaded.LoadedFrom;
        SavePath = loaded.SavePath;
        if (heldElsewhere)
        {
            Problem = SaveProblem.InUse;
            _log.Warning($"Progress file '{FilePath}' is in use by another running copy of the game: this one loads it but will not save progress.");
        }
        if (loaded.Message != null) _log.Warning(loaded.Message);
        DropUnknownKeysBeyondCap();
        // A save cut short before its renames was loaded from its temporary file: it still has to reach the file itself.
        if (loaded.FromTemporary && SavePath != null) _changes = 1;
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

    public SaveProblem Problem { get; private set; }

    /// <summary>A copy of the values is with the writer thread and its outcome not yet taken back.</summary>
    public bool IsWriting => _inFlight;

    public long UnsavedChanges => _changes - _savedChanges;

    /// <summary>True while memory holds changes that no completed write holds yet.</summary>
    public bool HasUnsavedChanges => _changes != _savedChanges;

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
            Refuse(key, value, $"{value} is not a finite number");
            return;
        }
        if (_values.TryGetValue(key, out var old))
        {
            // Compared bit for bit so that -0 replacing 0 is saved too: the file holds exactly what memory holds.
            if (BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value)) return;
        }
        else if (!IsKnown(key))
        {
            if (_unknownKeys >= ProgressFileLimits.MaxUnknownKeys || key.Length > ProgressFileLimits.MaxUnknownKeyLength)
            {
                RefuseUnknown(key);
                return;
            }
            _unknownKeys++;
        }
        _values[key] = value;
        _changes++;
    }

    public void FlushIfDue(double realTimeSeconds)
    {
        _lastSeenTime = realTimeSeconds;
        TakeFinished();
        if (_inFlight || !HasUnsavedChanges) return;
        // A clock that went back (a new runtime reusing this store) counts as due.
        if (!_flushAsked && _attempted && realTimeSeconds >= _lastAttempt && realTimeSeconds - _lastAttempt < WriteInterval) return;
        HandOver();
    }

    /// <summary>Queues a write of everything changed (scene change) without waiting for it.</summary>
    public void Flush()
    {
        TakeFinished();
        if (!HasUnsavedChanges) return;
        if (_inFlight)
        {
            // The write under way holds an older copy: the next frame hands over the rest.
            _flushAsked = true;
            return;
        }
        HandOver();
    }

    /// <summary>Waits until every write asked for is done and its outcome taken in (exit, and tests).</summary>
    public void WaitForWrites()
    {
        while (true)
        {
            _saver.WaitUntilIdle();
            TakeFinished();
            if (_inFlight) continue;
            if (!_flushAsked || !HasUnsavedChanges) return;
            HandOver();
        }
    }

    /// <summary>
    /// The player's reset of all progress: the file and its backup are kept aside as "&lt;name&gt;.reset-&lt;time&gt;",
    /// never deleted, and every value is forgotten, as on a first launch; the empty progress is then saved as any save
    /// is. The only store operation that waits for the writer thread (a reset is confirmed twice by the player): the
    /// files must be still before they are moved.
    /// </summary>
    public bool StartOver()
    {
        if (SavePath == null) return false;
        WaitForWrites();
        // The backup goes first: were the main file moved and the backup left, the next start would load it.
        foreach (var file in new[] { SavePath + ProgressFileLoader.BackupSuffix, SavePath })
        {
            if (_files.KindOf(file) != EntryKind.RegularFile) continue;
            if (!_quarantine.TryMoveAside(file, "reset", out var moved, out var problem))
            {
                _log.Error($"Could not reset the progress: the old file could not be moved aside ({problem}); nothing was changed.");
                return false;
            }
            _log.Info($"Progress reset: '{file}' kept as '{moved}'.");
        }
        _values.Clear();
        _unknownKeys = 0;
        _changes++;
        HandOver();
        return true;
    }

    public void Dispose()
    {
        if (_disposed) return;
        Flush();
        WaitForWrites();
        _disposed = true;
        if (UnsavedChanges > 0)
            _log.Error($"{UnsavedChanges} change(s) to progress were not saved ({Describe(Problem)}); '{FilePath}' keeps the last good save.");
        _saver.Dispose();
        _lock?.Dispose();
        _format.Dispose();
    }

    private bool IsKnown(string key) => _isKnownKey == null || _isKnownKey(key);

    private IDisposable? TakeLock(IStoreFileSystem files, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var folder = Path.GetDirectoryName(FilePath);
        try
        {
            // The folder is made now rather than at the first save, so that the lock can be taken from the start.
            if (!string.IsNullOrEmpty(folder) && files.KindOf(folder) == EntryKind.Missing) files.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"The folder of '{FilePath}' could not be made ({e.Message}); running without a lock on it.");
            return null;
        }
        var held = files.TryLock(FilePath + LockSuffix, out heldElsewhere, out var problem);
        if (held == null && problem != null) _log.Info($"Progress file '{FilePath}' could not be locked ({problem}); running without a lock on it.");
        return held;
    }

    private void HandOver()
    {
        _attempted = true;
        _lastAttempt = _lastSeenTime;
        _flushAsked = false;
        if (SavePath == null) return;
        var job = _spareJobs.Count > 0 ? _spareJobs.Pop() : new SaveJob();
        job.Reset(SavePath, _changes);
        job.Values.Clear();
        foreach (var pair in _values) job.Values.Add(pair);
        _inFlight = true;
        _saver.Start(job);
        TakeFinished();
    }

    private void TakeFinished()
    {
        while (_saver.TryTakeFinished(out var job))
        {
            _inFlight = false;
            Apply(job!);
            _spareJobs.Push(job!);
        }
    }

    private void Apply(SaveJob job)
    {
        foreach (var warning in job.Warnings) _log.Warning(warning);
        switch (job.Outcome)
        {
            case SaveOutcome.Saved:
                FileWrites++;
                _savedChanges = Math.Max(_savedChanges, job.Changes);
                LastError = null;
                Problem = SaveProblem.None;
                if (_failing) _log.Info($"Progress saved to '{job.Path}' again after {FailedWrites} failed attempts.");
                _failing = false;
                break;
            case SaveOutcome.Newer:
                // A later version of the game wrote the file while we ran: leave it be and save beside it from now on.
                SavePath = job.NewerFile + ProgressFileLoader.SideSuffix;
                _log.Warning($"Progress file '{job.NewerFile}' changed while the game ran and {job.NewerProblem}; left it untouched, saving this session's progress to '{SavePath}' instead.");
                _attempted = false;
                break;
            default:
                FailedWrites++;
                LastError = job.Error;
                Problem = job.Problem;
                if (!_failing) _log.Error($"Could not save progress to '{job.Path}' ({job.Error}); keeping it in memory and trying again.");
                _failing = true;
                break;
        }
    }

    private void DropUnknownKeysBeyondCap()
    {
        var unknown = new List<string>();
        foreach (var key in _values.Keys)
            if (!IsKnown(key)) unknown.Add(key);
        unknown.Sort(StringComparer.Ordinal);
        var dropped = 0;
        foreach (var key in unknown)
        {
            if (_unknownKeys < ProgressFileLimits.MaxUnknownKeys && key.Length <= ProgressFileLimits.MaxUnknownKeyLength)
            {
                _unknownKeys++;
                continue;
            }
            _values.Remove(key);
            dropped++;
        }
        if (dropped == 0) return;
        _log.Warning($"Progress from '{LoadedFrom}' held {unknown.Count} keys the game does not know; kept {_unknownKeys} and dropped {dropped}, "
            + $"so that the file stays within what the game reads back (at most {ProgressFileLimits.MaxUnknownKeys} such keys of up to {ProgressFileLimits.MaxUnknownKeyLength} characters).");
        // The file still holds them until the next save: make sure one comes.
        if (SavePath != null) _changes++;
    }

    private static string Describe(SaveProblem problem) => problem switch
    {
        SaveProblem.DiskFull => "the disk is full",
        SaveProblem.NoPermission => "no permission to write there",
        SaveProblem.InUse => "another running copy of the game holds the file",
        SaveProblem.Blocked => "something at the progress file's place cannot be replaced",
        SaveProblem.None => "the last save had not finished",
        _ => "the disk reported an error",
    };

    private void Refuse(string key, float value, string why)
    {
        // Cached so that a value gone bad every frame logs the same line without building a new string each time.
        var bits = ((long)BitConverter.SingleToInt32Bits(value) << 32) | (uint)BitConverter.SingleToInt32Bits(GetFloat(key));
        if (!ReferenceEquals(key, _lastRefusedKey) || bits != _lastRefusedBits || _lastRefusal == null)
        {
            _lastRefusedKey = key;
            _lastRefusedBits = bits;
            _lastRefusal = $"Refused to save '{Shorten(key)}': {why}; it keeps {GetFloat(key)}.";
        }
        _log.Error(_lastRefusal);
    }

    private void RefuseUnknown(string key)
    {
        if (_toldUnknownCap) return;
        _toldUnknownCap = true;
        _log.Warning($"Refused to keep '{Shorten(key)}': it is not a key of the game, and the progress file keeps at most "
            + $"{ProgressFileLimits.MaxUnknownKeys} such keys of up to {ProgressFileLimits.MaxUnknownKeyLength} characters; later ones are not kept either.");
    }

    private static string Shorten(string key) => key.Length > 40 ? key[..40] + "…" : key;
}
