using Taskiran.Platform.Services;

namespace Taskiran.Platform.Tests.Services;

public class MemoryLogTests
{
    [Fact]
    public void Back_to_back_repeats_collapse_into_one_line_with_a_count()
    {
        var log = new MemoryLog();

        for (var i = 0; i < 1000; i++) log.Warning("spawn level 3");
        log.Warning("no audio device");
        log.Warning("spawn level 3");
        log.Warning("spawn level 3");

        Assert.Equal(["spawn level 3", "no audio device", "spawn level 3"], log.Lines);
        Assert.Equal([1000, 1, 2], Enumerable.Range(0, 3).Select(log.RepeatsOf));
        Assert.Equal(1003, log.TotalWritten);
        Assert.True(log.Contains("no audio device"));
    }

    [Fact]
    public void Clearing_forgets_lines_and_counts()
    {
        var log = new MemoryLog();
        log.Warning("a");
        log.Warning("a");

        log.Clear();
        log.Warning("a");

        Assert.Equal(["a"], log.Lines);
        Assert.Equal(1, log.RepeatsOf(0));
        Assert.Equal(1, log.TotalWritten);
    }
}
