using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Desktop.CommandLine;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.Tests.CommandLine;

/// <summary>
/// An unknown --scene is a bad argument, refused from the names of the scenes alone: no runtime is built for it, so
/// the game's values and its store stay as they were and nothing is written.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SceneCheckTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        OyunDurumu.ResetAll();
        Depo.Store = new MemoryProgressStore();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unknown_scene_is_refused_before_the_game_is_set_up(bool headless)
    {
        var store = new MemoryProgressStore();
        Depo.Store = store;
        gold.altin = 1234;
        seviye.seviyelevel = 9;
        string[] args = ["--scene", "nowhere", "--frames", "5", "--store", _folder.File("progress.json")];
        var parsed = new CommandLineParser().Parse(headless ? [.. args, "--headless"] : args);
        Assert.True(parsed.Ok, parsed.Error);
        var console = new StringWriter();

        var exit = headless ? HeadlessApp.Run(parsed.Options!, console) : DesktopApp.Run(parsed.Options!, console, TextWriter.Null);

        Assert.Equal(ExitCodes.BadArguments, exit);
        Assert.Contains("unknown scene 'nowhere'", console.ToString(), StringComparison.Ordinal);
        Assert.Same(store, Depo.Store);
        Assert.Equal(1234f, gold.altin);
        Assert.Equal(9f, seviye.seviyelevel);
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
    }
}
