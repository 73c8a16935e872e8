/*
 * Checks how a web address reaches the system's link opener. LinkCommand.For is only asked for its
 * start information, per system, and SystemLinkOpener is only given addresses it must refuse, so
 * no test here opens a browser.
 */
using System.Runtime.InteropServices;
using Taskiran.Desktop.Services;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Tests.Services;

public sealed class LinkCommandTests
{
    public static TheoryData<string, string, string[]> Systems => new()
    {
        { "LINUX", "xdg-open", [] },
        { "OSX", "open", [] },
        { "WINDOWS", "rundll32.exe", ["url.dll,FileProtocolHandler"] },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void The_address_is_one_argument_that_no_shell_reads(string system, string program, string[] before)
    {
        // The ampersand and semicolon would end a command if a shell read them; here they must
        // arrive inside the last argument, with %20 still escaped.
        var uri = new Uri("https://example.com/a?b=1&c=2;rm%20-rf");

        var info = LinkCommand.For(uri, OSPlatform.Create(system));

        Assert.Equal(program, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal("", info.Arguments);
        Assert.Equal([.. before, uri.AbsoluteUri], info.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://example.com/ space")]
    [InlineData("")]
    public void The_system_opener_refuses_what_is_not_a_web_address_without_starting_anything(string url)
    {
        var log = new MemoryLog();

        // A refusal returns false and logs exactly one line, for the empty text too.
        Assert.False(new SystemLinkOpener(log).Open(url));
        Assert.Contains("Refused", Assert.Single(log.Lines), StringComparison.Ordinal);
    }
}
