using Taskiran.Platform.Services;

namespace Taskiran.Platform.Tests.Services;

/// <summary>Addresses go into the log without the user name and password some carry ("user:pass@"), on one line.</summary>
public sealed class LinkTextTests
{
    [Theory]
    [InlineData("https://user:secret@example.com/store", "https://example.com/store")]
    [InlineData("https://token@example.com/", "https://example.com/")]
    [InlineData("http://a:b@c:d@example.com:8080/x?y=1", "http://example.com:8080/x?y=1")]
    [InlineData("ftp://admin:hunter2@files.example.com/", "ftp://files.example.com/")]
    [InlineData("https://example.com/path@with-at", "https://example.com/path@with-at")]
    [InlineData("https://example.com/?mail=a@b.c", "https://example.com/?mail=a@b.c")]
    [InlineData("https://example.com/store", "https://example.com/store")]
    public void The_log_shows_an_address_without_its_credentials(string url, string shown)
    {
        Assert.Equal(shown, LinkText.ForLog(url));
        // The opener logs the parsed address; where one can be parsed it comes out the same way.
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri)) Assert.Equal(new Uri(shown).AbsoluteUri, LinkText.ForLog(uri));
    }

    [Fact]
    public void A_refused_address_with_credentials_is_logged_without_them()
    {
        var log = new MemoryLog();
        var links = new RecordingLinkOpener(log);

        Assert.False(links.Open("ftp://admin:hunter2@files.example.com/"));

        var line = Assert.Single(log.Lines);
        Assert.DoesNotContain("hunter2", line, StringComparison.Ordinal);
        Assert.DoesNotContain("admin", line, StringComparison.Ordinal);
        Assert.Contains("files.example.com", line, StringComparison.Ordinal);
    }
}
