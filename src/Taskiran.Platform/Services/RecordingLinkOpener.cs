namespace Taskiran.Platform.Services;

/// <summary>Headless link opener: remembers the addresses it would have opened.</summary>
public sealed class RecordingLinkOpener(ILog log) : LinkOpenerBase(log)
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    protected override bool Launch(Uri uri)
    {
        _opened.Add(uri.OriginalString);
        return true;
    }
}
