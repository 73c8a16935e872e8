namespace Taskiran.Platform.Services;

/// <summary>Checks each address against <see cref="LinkPolicy"/>, logs refusals, and hands allowed ones to <see cref="Launch"/>.</summary>
public abstract class LinkOpenerBase(ILog log) : ILinkOpener
{
    protected ILog Log { get; } = log;

    public bool Open(string url)
    {
        if (!LinkPolicy.IsAllowed(url, out var uri))
        {
            Log.Warning("Refused to open a link that is not an http or https address: " + LinkText.ForLog(url));
            return false;
        }
        return Launch(uri!);
    }

    protected abstract bool Launch(Uri uri);
}
