namespace Taskiran.Reliability.Tests.Faults;

/// <summary>
/// What the progress store promises, written down independently of how it keeps the promise: memory always holds
/// every value set; a save replaces the file and keeps the previous good one as the backup; a damaged file is never
/// deleted but set aside; a start loads the file if it is whole, else the backup if that is whole, else nothing; a
/// failing disk changes nothing on it; and every unusual event is one log line.
/// </summary>
internal sealed class StoreModel
{
    private readonly Dictionary<string, float> _memory = new(StringComparer.Ordinal);
    private bool _failing;

    public IReadOnlyDictionary<string, float> Memory => _memory;

    public bool Dirty { get; private set; }

    /// <summary>The progress file; null when there is none.</summary>
    public SavedFile? Main { get; private set; }

    public SavedFile? Backup { get; private set; }

    public int SetAside { get; private set; }

    public int LogLines { get; private set; }

    public int FileWrites { get; private set; }

    public int FailedWrites { get; private set; }

    /// <summary>Which file the last start loaded: "main", "backup" or null for empty progress.</summary>
    public string? LoadedFrom { get; private set; }

    public void Set(string key, float value)
    {
        // The store compares bit for bit, so writing the same bits again changes nothing.
        if (_memory.TryGetValue(key, out var old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value)) return;
        _memory[key] = value;
        Dirty = true;
    }

    /// <summary>A save attempt with a healthy disk.</summary>
    public void SaveSucceeds()
    {
        if (!Dirty) return;
        if (Main != null)
        {
            if (Main.Intact) Backup = Main;
            else
            {
                SetAside++;
                LogLines++;
            }
        }
        Main = new SavedFile(new Dictionary<string, float>(_memory, StringComparer.Ordinal), Intact: true);
        Dirty = false;
        FileWrites++;
        if (_failing) LogLines++;
        _failing = false;
    }

    /// <summary>A save attempt whose write of the temporary file goes wrong.</summary>
    public void SaveFails()
    {
        if (!Dirty) return;
        FailedWrites++;
        if (!_failing) LogLines++;
        _failing = true;
    }

    public void DamageMain(bool deleted) => Main = deleted ? null : Main!.Damaged();

    public void DamageBackup(bool deleted) => Backup = deleted ? null : Backup!.Damaged();

    /// <summary>A new start of the game on the same disk: what is unsaved is gone, and the files decide.</summary>
    public void Restart()
    {
        var unusual = false;
        _memory.Clear();
        LoadedFrom = null;
        if (Main is { Intact: true })
        {
            Load(Main.Values, "main");
        }
        else
        {
            if (Main != null)
            {
                SetAside++;
                Main = null;
                unusual = true;
            }
            else if (Backup != null)
            {
                unusual = true;
            }
            if (Backup is { Intact: true }) Load(Backup.Values, "backup");
            else if (Backup != null)
            {
                SetAside++;
                Backup = null;
                unusual = true;
            }
        }
        if (unusual) LogLines++;
        Dirty = false;
        _failing = false;
        FileWrites = 0;
        FailedWrites = 0;
    }

    private void Load(IReadOnlyDictionary<string, float> values, string from)
    {
        foreach (var (key, value) in values) _memory[key] = value;
        LoadedFrom = from;
    }
}
