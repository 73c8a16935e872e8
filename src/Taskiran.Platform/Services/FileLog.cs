using System.Text;
using Taskiran.Platform.Files;

namespace Taskiran.Platform.Services;

/// <summary>
/// The diagnostic log on disk. The file stays open for the whole run and each line is flushed as it is written, so a
/// crash loses nothing already logged. A line repeated back to back is written once, followed by a count when a
/// different line arrives; when the file passes <see cref="MaxBytes"/> it is moved to ".old" and a new one begun, so a
/// line written every frame can never fill a disk. Lines at <see cref="EchoFrom"/> or above are also echoed (the
/// console, for warnings and errors). The file is opened the careful way: never through a link planted at its name,
/// only when it is a regular file, created readable by the user only. Failures to write are swallowed: logging must
/// not stop the game; a log file that cannot be opened is said once on the echo.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly string _path;
    private readonly TextWriter? _echo;
    private readonly TimeProvider _clock;
    private readonly object _gate = new();
    private FileStream? _file;
    private string? _last;
    private LogLevel _lastLevel;
    private int _repeats;
    private bool _disposed;
    private string? _openProblem;

    public FileLog(string path, long maxBytes = 1 << 20, TextWriter? echo = null, LogLevel echoFrom = LogLevel.Warning,
        TimeProvider? clock = null)
    {
        _path = path;
        MaxBytes = maxBytes;
        _echo = echo;
        EchoFrom = echoFrom;
        _clock = clock ?? TimeProvider.System;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) SafeFile.CreateFolder(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Opening the file below fails too, and the log carries on without a file.
        }
        _file = Open();
        if (_file == null && _openProblem != null)
            _echo?.WriteLine($"The log file '{_path}' cannot be used ({_openProblem}); the log goes to the console only.");
    }

    public long MaxBytes { get; }

    /// <summary>The lowest level that is echoed as well as written to the file.</summary>
    public LogLevel EchoFrom { get; }

    public string FilePath => _path;

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (message == _last && level == _lastLevel)
            {
                _repeats++;
                return;
            }
            FlushRepeats();
            _last = message;
            _lastLevel = level;
            Append(level, $"{_clock.GetLocalNow():yyyy-MM-dd HH:mm:ss} {Tag(level)} {message}");
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            FlushRepeats();
            _disposed = true;
            _file?.Dispose();
            _file = null;
        }
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Information => "info   ",
        LogLevel.Warning => "warning",
        _ => "error  ",
    };

    private void FlushRepeats()
    {
        if (_repeats > 0) Append(_lastLevel, $"  (the line above repeated {_repeats} more times)");
        _repeats = 0;
    }

    private void Append(LogLevel level, string line)
    {
        if (level >= EchoFrom) _echo?.WriteLine(line);
        if (_file == null || _disposed) return;
        try
        {
            var bytes = Utf8.GetBytes(line + "\n");
            if (_file.Length + bytes.Length > MaxBytes && _file.Length > 0)
            {
                _file.Dispose();
                _file = null;
                SafeFile.Rename(_path, _path + ".old", replace: true);
                _file = Open();
                if (_file == null) return;
            }
            _file.Write(bytes);
            _file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The log is best effort.
        }
    }

    private FileStream? Open()
    {
        try
        {
            var file = SafeFile.OpenAppend(_path, out _openProblem);
            // A file left full by an earlier run starts over instead of growing past the cap.
            if (file == null || file.Length < MaxBytes) return file;
            file.Dispose();
            SafeFile.Rename(_path, _path + ".old", replace: true);
            return SafeFile.OpenAppend(_path, out _openProblem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _openProblem = e.Message;
            return null;
        }
    }
}
