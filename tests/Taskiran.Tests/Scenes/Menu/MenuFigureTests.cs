using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>
/// The menu shows one character figure and one name, whatever the stored selection: the chosen one for 0..4, and
/// for any other value the figure the scene starts with (the rule leaves the figures as they are), never two at once.
/// </summary>
public class MenuFigureTests
{
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(3f, 4)]
    [InlineData(4f, 5)]
    [InlineData(7f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(2.5f, 1)]
    [InlineData(5f, 1)]
    public void One_figure_and_one_name_are_shown_for_any_stored_selection(float selection, int shown)
    {
        var p = MenuPlayer.Open(new RecordingStore().With("puankaraktersecim", selection).With("puangiris", 1).With("puanbaskayit", 5));
        p.Game.RunSeconds(0.5f);

        var figures = Enumerable.Range(1, 5).Where(n => p.Shown("figure.karakter" + n)).ToList();
        Assert.Equal([shown], figures);
        Assert.Single(Enumerable.Range(1, 5), n => p.Shown($"figure.karakter{n}.name"));
    }
}
