using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.core;

public class FirstLaunchTests
{
    private static readonly string[] FirstLaunchKeys = ["puanaltin", "puanreklam", "puanreklam2", "puanreklam3", "puangiris"];

    // The menu scene's part that matters here: the records it loads and the menu's first-launch routine.
    // The routine uses nothing of the menu object, so a bare menu instance supplies it.
    private static void StartMenu(GameFixture game) =>
        game.LoadSceneWith(
            new gold(), new reklamkayit(), new reklamkayit2(), new reklamkayit3(), new ilkgiris(),
            new RoutineStarter { Routine = () => new menu().ilkgiriskontrol() });

    [Fact]
    public void Fresh_store_gets_its_starting_values_a_tenth_of_a_second_after_the_menu_starts()
    {
        var store = new RecordingStore();
        var game = GameFixture.Start(store: store);
        StartMenu(game);

        game.RunSeconds(0.05f);
        Assert.Empty(store.Written);

        game.RunSeconds(0.1f);
        Assert.Equal(FirstLaunchKeys, store.WrittenKeys());
        Assert.All(store.Written.Take(4), w => Assert.Equal(0f, w.Value));
        Assert.Equal(1f, store.GetFloat("puangiris"));
        Assert.Equal(1f, ilkgiris.ilkg);
    }

    [Fact]
    public void Later_launches_write_none_of_the_starting_values()
    {
        var store = new RecordingStore();
        var first = GameFixture.Start(store: store);
        StartMenu(first);
        first.RunSeconds(0.5f);
        Assert.Equal(FirstLaunchKeys.Length, store.Written.Count);

        // Coming back to the menu in the same run, then a new launch.
        StartMenu(first);
        first.RunSeconds(0.5f);
        var second = first.Relaunch();
        StartMenu(second);
        second.RunSeconds(0.5f);

        Assert.Equal(FirstLaunchKeys.Length, store.Written.Count);
    }

    [Fact]
    public void Gold_earned_before_survives_the_next_launch()
    {
        var store = new RecordingStore().With("puangiris", 1).With("puanaltin", 500).With("puanreklam", 3);
        var game = GameFixture.Start(store: store);
        StartMenu(game);
        game.RunSeconds(0.5f);

        Assert.Empty(store.Written);
        Assert.Equal(500f, store.GetFloat("puanaltin"));
        Assert.Equal(500f, gold.altin);
        Assert.Equal(3f, reklamkayit.reklam);
    }
}
