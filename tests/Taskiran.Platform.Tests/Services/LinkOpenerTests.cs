using Taskiran.Platform.Services;

namespace Taskiran.Platform.Tests.Services;

public class LinkOpenerTests
{
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(document.cookie)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("file://C:/Windows/system32/calc.exe")]
    [InlineData("/home/oyuncu/notes.txt")]
    [InlineData("privacy.html")]
    [InlineData("www.example.com")]
    [InlineData("//example.com/page")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("ms-settings:privacy")]
    [InlineData("https://exa mple.com")]
    [InlineData("https://example.com/a b")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/\nrm -rf")]
    [InlineData("https://example.com\r\n")]
    [InlineData("https://example.com/\tx")]
    [InlineData("http://")]
    [InlineData("https:///no-host")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void Anything_but_an_absolute_http_or_https_address_is_refused_and_logged_once(string? url)
    {
        var log = new MemoryLog();
        var links = new RecordingLinkOpener(log);

        Assert.False(links.Open(url!));

        Assert.Empty(links.Opened);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("Refused to open a link", line);
        Assert.DoesNotContain(line, char.IsControl);
    }

    [Fact]
    public void A_very_long_address_is_refused_and_the_log_line_stays_short()
    {
        var log = new MemoryLog();
        var links = new RecordingLinkOpener(log);

        Assert.False(links.Open("https://example.com/" + new string('a', 5000)));

        Assert.True(Assert.Single(log.Lines).Length < 300);
    }

    [Theory]
    [InlineData("http://example.com")]
    [InlineData("https://example.com/")]
    [InlineData("https://play.google.com/store/apps/details?id=com.example.taskiran&hl=tr")]
    [InlineData("https://www.example.com:8443/gizlilik-politikası#bölüm")]
    [InlineData("HTTPS://EXAMPLE.COM/Page")]
    public void Absolute_http_and_https_addresses_are_opened_as_given(string url)
    {
        var log = new MemoryLog();
        var links = new RecordingLinkOpener(log);

        Assert.True(links.Open(url));

        Assert.Equal([url], links.Opened);
        Assert.Empty(log.Lines);
    }
}
