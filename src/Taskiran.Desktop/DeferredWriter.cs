using System.Text;

namespace Taskiran.Desktop;

/// <summary>
/// A writer that asks for the one it writes to only when something is first written or flushed: the console takes
/// milliseconds to set up, and a start that writes nothing to it (the usual one) should not wait for that before
/// the window opens.
/// </summary>
public sealed class DeferredWriter(Func<TextWriter> open) : TextWriter
{
    private readonly Lazy<TextWriter> _inner = new(open, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>True once the writer behind has been asked for.</summary>
    public bool Opened => _inner.IsValueCreated;

    public override Encoding Encoding => _inner.Value.Encoding;

    public override void Write(char value) => _inner.Value.Write(value);

    public override void Write(string? value) => _inner.Value.Write(value);

    public override void Write(char[] buffer, int index, int count) => _inner.Value.Write(buffer, index, count);

    public override void WriteLine(string? value) => _inner.Value.WriteLine(value);

    public override void WriteLine() => _inner.Value.WriteLine();

    public override void Flush()
    {
        if (_inner.IsValueCreated) _inner.Value.Flush();
    }
}
