using System.Security.Cryptography;

namespace Taskiran.Platform.Files;

/// <summary>
/// Reading and writing the game's own files so that nothing put at their paths from outside can hang, exhaust or
/// trick the game. Reading takes regular files only, never follows a link, never blocks on a named pipe, and stops at
/// a size cap while reading. Writing goes through a new temporary file beside the target, with an unpredictable name,
/// created exclusively (so never through a planted link), readable by the user only (0600) and forced to the disk,
/// then renamed over the target (never copied); folders it creates are 0700.
/// </summary>
public static class SafeFile
{
    /// <summary>The infix of temporary files: "progress.json.tmp-3f9c…".</summary>
    public const string TemporaryInfix = ".tmp-";

    private const int NameAttempts = 16;

    internal static IFileLayer Layer { get; } = OperatingSystem.IsLinux() && LinuxNative.Supported ? new LinuxFileLayer() : new PortableFileLayer();

    /// <summary>What is at the path, without following a link.</summary>
    public static EntryKind KindOf(string path) => Layer.KindOf(path);

    /// <summary>
    /// The bytes of the regular file at <paramref name="path"/>, or why there are none: missing, not a regular file
    /// (never opened for reading), larger than <paramref name="maxBytes"/> (reading stops there) or unreadable.
    /// </summary>
    public static FileReadResult Read(string path, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxBytes, Array.MaxLength - 1L);
        return Layer.Read(path, maxBytes);
    }

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="contents"/> so that a crash at any moment leaves
    /// either the old file or the new one: a temporary file, flushed to disk, renamed over the target, the folder
    /// flushed. Throws IOException or UnauthorizedAccessException; a temporary file is never left behind by a failure.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> contents)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) CreateFolder(folder);
        var temporary = WriteTemporary(full, contents);
        try
        {
            Layer.Rename(temporary, full, replace: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        if (!string.IsNullOrEmpty(folder)) Layer.SyncFolder(folder);
    }

    /// <summary>
    /// Writes <paramref name="contents"/> to a new file beside <paramref name="path"/> named "&lt;name&gt;.tmp-&lt;random&gt;",
    /// created exclusively with mode 0600 and flushed to disk; returns its path. The caller renames it into place.
    /// </summary>
    public static string WriteTemporary(string path, ReadOnlySpan<byte> contents) => WriteTemporary(path, contents, RandomSuffix);

    internal static string WriteTemporary(string path, ReadOnlySpan<byte> contents, Func<string> suffixes)
    {
        for (var attempt = 1; ; attempt++)
        {
            var temporary = path + TemporaryInfix + suffixes();
            try
            {
                Layer.CreateNew(temporary, contents);
                return temporary;
            }
            catch (IOException e) when (attempt < NameAttempts && Layer.KindOf(temporary) != EntryKind.Missing && !FileErrors.IsDiskFull(e))
            {
                // Something already has that name (planted, or a leftover): it is not touched; another name is drawn.
            }
        }
    }

    /// <summary>The temporary files <see cref="WriteTemporary"/> may have left beside <paramref name="path"/> (a crash), by name.</summary>
    public static IReadOnlyList<string> Temporaries(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder)) return [];
        try
        {
            var found = Directory.GetFiles(folder, Path.GetFileName(path) + TemporaryInfix + "*");
            Array.Sort(found, StringComparer.Ordinal);
            return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>A regular file of the user's own, readable and writable by the user only (0600), not a link; asked without opening it.</summary>
    public static bool IsPrivateFile(string path) => Layer.IsPrivateFile(path);

    /// <summary>Renames within a folder; never copies. With <paramref name="replace"/> false, an existing target makes it fail.</summary>
    public static void Rename(string from, string to, bool replace) => Layer.Rename(from, to, replace);

    /// <summary>Removes a file (or a link itself, never what it points to).</summary>
    public static void Delete(string path) => Layer.Delete(path);

    /// <summary>Creates a folder and its missing parents, each readable by the user only (0700 where the system has modes).</summary>
    public static void CreateFolder(string folder) => Layer.CreateFolder(folder);

    /// <summary>Best effort: makes renames inside the folder survive a power cut. Never throws.</summary>
    public static void SyncFolder(string folder) => Layer.SyncFolder(folder);

    /// <summary>Opens a regular file to append to (created 0600), never through a link; null with the reason otherwise.</summary>
    public static FileStream? OpenAppend(string path, out string? problem) => Layer.OpenAppend(path, out problem);

    private static string RandomSuffix() => RandomNumberGenerator.GetHexString(16, lowercase: true);

    private static void TryDelete(string path)
    {
        try
        {
            Layer.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind under a name nothing else uses; the progress store clears its own after its next save.
        }
    }
}
