using System.Text;

namespace Taskiran.Platform.Services;

/// <summary>
/// The diagnostic log on disk. A line repeated back to back is written once, followed by a count when a different
/// line arrives; when the file passes <see cref="MaxBytes"/> it is moved to ".old" and a new one begun, so a line
/// written every frame can never fill a disk. Failures to write are swallowed: logging must not stop the game.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly string _path;
    private readonly TextWriter? _echo;
    private readonly object _gate = new();
    private string? _last;
    private int _repeats;
    private long _size;

    public FileLog(string path, long maxBytes = 1 << 20, TextWriter? echo = null)
    {
        _path = path;
        MaxBytes = maxBytes;
        _echo = echo;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            _size = File.Exists(path) ? new FileInfo(path).Length : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _size = 0;
        }
    }

    public long MaxBytes { get; }

    public string FilePath => _path;

    public void Warning(string message)
    {
        lock (_gate)
        {
            if (message == _last)
            {
                _repeats++;
                return;
            }
            FlushRepeats();
            _last = message;
            Append($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {message}");
        }
    }

    public void Dispose()
    {
        lock (_gate) FlushRepeats();
    }

    private void FlushRepeats()
    {
        if (_repeats > 0) Append($"  (the line above repeated {_repeats} more times)");
        _repeats = 0;
    }

    private void Append(string line)
    {
        _echo?.WriteLine(line);
        try
        {
            var bytes = Encoding.UTF8.GetByteCount(line) + 1;
            if (_size + bytes > MaxBytes && _size > 0)
            {
                File.Move(_path, _path + ".old", overwrite: true);
                _size = 0;
            }
            File.AppendAllText(_path, line + "\n", Encoding.UTF8);
            _size += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The log is best effort.
        }
    }
}
