using System.Globalization;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Preferences;

/// <summary>
/// Every file operation of the player's settings file, and nothing else: read it (a regular file only, under a size
/// cap), write it atomically (a temporary file, flushed to the disk, renamed over the old one) and move a damaged
/// one aside (never deleted). Kept in one place so a hardened file layer can take it over as a whole.
/// </summary>
public sealed class PreferencesFile(string path)
{
    public const long MaxBytes = 64 * 1024;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>The file's bytes; null when there is none; a reason when it exists but cannot be used.</summary>
    public byte[]? Read(out string? problem)
    {
        problem = null;
        try
        {
            var info = new FileInfo(Path);
            if (Directory.Exists(Path))
            {
                problem = "it is a folder, not a file";
                return null;
            }
            if (!info.Exists) return null;
            if (info.LinkTarget != null || (info.Attributes & (FileAttributes.Device | FileAttributes.ReparsePoint)) != 0)
            {
                problem = "it is a link or a special file, not a regular file";
                return null;
            }
            // Pipes, devices and the like report no size, and opening one could wait for ever: an empty size is
            // never opened. A settings file the game wrote is never empty.
            if (info.Length == 0)
            {
                problem = "it is empty or not a regular file";
                return null;
            }
            if (info.Length > MaxBytes)
            {
                problem = $"it is larger than {MaxBytes / 1024} KiB";
                return null;
            }
            using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[MaxBytes + 1];
            var length = 0;
            int read;
            while ((read = stream.Read(buffer, length, buffer.Length - length)) > 0)
            {
                length += read;
                if (length > MaxBytes)
                {
                    problem = $"it is larger than {MaxBytes / 1024} KiB";
                    return null;
                }
            }
            return buffer.AsSpan(0, length).ToArray();
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Writes the whole file or leaves the old one: temporary file, flush to the disk, rename.</summary>
    public void Write(ReadOnlySpan<byte> content)
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temporary = Path + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>Moves the file aside as "&lt;name&gt;.damaged-&lt;time&gt;"; returns the new name, or null when it could not be moved.</summary>
    public string? MoveAside(DateTime now, ILog log)
    {
        var target = $"{Path}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (var n = 2; (File.Exists(target) || Directory.Exists(target)) && n < 100; n++)
            target = $"{Path}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{n}";
        try
        {
            if (Directory.Exists(Path)) Directory.Move(Path, target);
            else File.Move(Path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings file '{Path}' could not be moved aside ({e.Message}).");
            return null;
        }
    }
}
