using Taskiran.Platform.Files;
using Taskiran.Platform.Store;

namespace Taskiran.Platform.Tests.Store;

/// <summary>The real disk with faults switched on by the test: failing or torn writes, failing reads, a crash at a chosen rename.</summary>
internal sealed class FaultyFileSystem : IStoreFileSystem
{
    private readonly IStoreFileSystem _disk = new StoreFileSystem();

    /// <summary>Thrown by every write while set (full disk, read-only folder).</summary>
    public Exception? WriteFault { get; set; }

    /// <summary>Changes the bytes that reach the disk, as a torn or garbled write would.</summary>
    public Func<byte[], byte[]>? Mangle { get; set; }

    /// <summary>Reads of paths matching this fail with an access error.</summary>
    public Func<string, bool>? UnreadablePath { get; set; }

    /// <summary>The program "dies" at the first rename matching (from, to): it throws and every later call throws too.</summary>
    public Func<string, string, bool>? CrashAtMove { get; set; }

    /// <summary>Thrown by every rename while set.</summary>
    public Exception? MoveFault { get; set; }

    public bool Crashed { get; private set; }

    public int DurableWrites { get; private set; }

    public EntryKind KindOf(string path) => Alive(() => _disk.KindOf(path));

    public FileReadResult Read(string path, long maxBytes)
    {
        CheckAlive();
        if (UnreadablePath?.Invoke(path) == true && _disk.KindOf(path) == EntryKind.RegularFile)
            return FileReadResult.Unreadable($"Access to the path '{path}' is denied.");
        return _disk.Read(path, maxBytes);
    }

    public bool IsPrivateFile(string path) => Alive(() => _disk.IsPrivateFile(path));

    public string WriteTemporary(string path, ReadOnlySpan<byte> data)
    {
        CheckAlive();
        if (WriteFault != null) throw WriteFault;
        var bytes = data.ToArray();
        var temporary = _disk.WriteTemporary(path, Mangle == null ? bytes : Mangle(bytes));
        DurableWrites++;
        return temporary;
    }

    public IReadOnlyList<string> Temporaries(string path) => Alive(() => _disk.Temporaries(path));

    public void Rename(string from, string to, bool replace)
    {
        CheckAlive();
        if (MoveFault != null) throw MoveFault;
        if (CrashAtMove?.Invoke(from, to) == true)
        {
            Crashed = true;
            throw new IOException("simulated crash");
        }
        _disk.Rename(from, to, replace);
    }

    public void Delete(string path)
    {
        CheckAlive();
        _disk.Delete(path);
    }

    public void CreateDirectory(string path)
    {
        CheckAlive();
        if (WriteFault != null) throw WriteFault;
        _disk.CreateDirectory(path);
    }

    public void SyncDirectory(string directory)
    {
        if (!Crashed) _disk.SyncDirectory(directory);
    }

    public IDisposable? TryLock(string lockFile, out bool heldElsewhere, out string? problem) =>
        _disk.TryLock(lockFile, out heldElsewhere, out problem);

    private T Alive<T>(Func<T> action)
    {
        CheckAlive();
        return action();
    }

    private void CheckAlive()
    {
        if (Crashed) throw new IOException("simulated crash: the program is gone");
    }
}
