using System.Text.RegularExpressions;

namespace Taskiran.Platform.Services;

/// <summary>A web address as the log may show it: without a user name or password ("user:pass@"), on one line, cut short.</summary>
public static partial class LinkText
{
    private const int MaxShown = 80;

    public static string ForLog(Uri uri) => ForLog(uri.IsAbsoluteUri ? uri.AbsoluteUri : uri.OriginalString);

    public static string ForLog(string? url)
    {
        if (url == null) return "(none)";
        var withoutCredentials = Credentials().Replace(url, "$1");
        var shown = withoutCredentials.Length > MaxShown ? withoutCredentials[..MaxShown] + "…" : withoutCredentials;
        return string.Create(shown.Length, shown, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++) span[i] = char.IsControl(source[i]) ? '?' : source[i];
        });
    }

    // scheme://user:password@host… → scheme://host…
    [GeneratedRegex(@"^([A-Za-z][A-Za-z0-9+.\-]*://)[^/?#]*@", RegexOptions.CultureInvariant)]
    private static partial Regex Credentials();
}
