using Taskiran.Desktop.CommandLine;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.Tests.CommandLine;

/// <summary>
/// On a store never started, the first launch writes its starting values (0 gold, no adverts) 0.1 s into the menu:
/// values given with --set must still stand after it, as a tester means them to.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FreshStoreSetTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gold_given_with_set_survives_the_first_launch(bool startedBefore)
    {
        var path = _folder.File("progress.json");
        if (startedBefore)
        {
            using var earlier = new FileProgressStore(path, new MemoryLog());
            earlier.SetFloat("puangiris", 1f);
            earlier.SetFloat("puanaltin", 10f);
        }
        var parsed = new CommandLineParser().Parse(["--headless", "--frames", "60", "--store", path, "--set", "puanaltin=5000", "--set", "puanreklam3=1", "--verbose"]);
        Assert.True(parsed.Ok, parsed.Error);
        var console = new StringWriter();

        Assert.Equal(ExitCodes.Ok, HeadlessApp.Run(parsed.Options!, console));

        using var after = new FileProgressStore(path, new MemoryLog());
        Assert.Equal(5000f, after.GetFloat("puanaltin"));
        Assert.Equal(1f, after.GetFloat("puanreklam3"));
        Assert.Equal(1f, after.GetFloat("puangiris"));
        Assert.Equal(!startedBefore, console.ToString().Contains("marks the first launch done", StringComparison.Ordinal));
    }
}
