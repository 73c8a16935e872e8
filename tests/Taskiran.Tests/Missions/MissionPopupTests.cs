/*
 * Follows the popup that gorevkontrol shows when a mission's progress reaches its target.
 * LoadScene puts gorevler, the popup object and gorevkontrol into a scene; the tests then run game
 * time and compare the moment of hiding with the moment of showing. An announcement lasts five
 * seconds and is made once per mission in a scene, and loading the scene again makes it anew.
 */
using Taskiran.Missions;
using Taskiran.Platform.Objects;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Missions;

public class MissionPopupTests
{
    private const float Frame = GameFixture.FrameTime;

    // Missions at their starting values except the given progress.
    private static RecordingStore StartingMissions() => new RecordingStore()
        .With("puangorev1maxoldurme", 50).With("puangorev2maxoldurme", 1).With("puangorev3maxoldurme", 5).With("puangorev4maxoldurme", 1)
        .With("puangorev1gold", 5000).With("puangorev2gold", 5000).With("puangorev3gold", 5000).With("puangorev4gold", 5000);

    private static GameObject LoadScene(GameFixture game)
    {
        GameObject popup = null!;
        game.LoadTestScene(rt =>
        {
            rt.Create("gorevler").Add<gorevler>();
            popup = rt.Create("popup");
            rt.Create("gorevkontrol").Add<gorevkontrol>().kontrolcikma = popup;
        });
        return popup;
    }

    [Fact]
    public void The_popup_starts_hidden_while_no_mission_is_complete()
    {
        // One kill short of the target of 50, the closest progress that must stay silent.
        var game = GameFixture.Start(store: StartingMissions().With("puangorev1yaratik", 49));
        var popup = LoadScene(game);

        game.RunSeconds(2);

        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void A_mission_complete_at_the_start_shows_the_popup_for_five_seconds_once()
    {
        var game = GameFixture.Start(store: StartingMissions().With("puangorev1yaratik", 50));
        var popup = LoadScene(game);
        game.Frames(1);
        Assert.True(popup.ActiveSelf);
        var shownAt = game.Runtime.Time.GameTimeExact;

        // RunUntil gives up at its limit, so a popup that never hides fails here instead of
        // hanging the test.
        Assert.True(game.RunUntil(() => !popup.ActiveSelf, 400));
        // Showing and hiding happen on frames, so the measured time may miss five seconds by up to
        // one frame.
        Assert.InRange(game.Runtime.Time.GameTimeExact - shownAt, 5 - Frame, 5 + Frame);

        // Still complete, but announced already in this scene.
        game.RunSeconds(6);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void A_second_mission_completed_three_seconds_later_shares_the_remaining_two_seconds()
    {
        var game = GameFixture.Start(store: StartingMissions().With("puangorev1yaratik", 50));
        var popup = LoadScene(game);
        game.Frames(1);
        var shownAt = game.Runtime.Time.GameTimeExact;

        game.RunSeconds(3);
        // One kill completes mission 2, whose target is 1. It has to be saved as well as counted,
        // as a battle would do.
        gorevler.gorev2yaratik += 1;
        gorevler.Kaydetgorev2yaratik();
        game.Frames(1);
        Assert.True(popup.ActiveSelf);

        Assert.True(game.RunUntil(() => !popup.ActiveSelf, 400));
        // Measured from the first showing: the popup goes at 5 seconds, not at 3 + 5 = 8.
        Assert.InRange(game.Runtime.Time.GameTimeExact - shownAt, 5 - Frame, 5 + Frame);

        // The second announcement's own end passes without showing the popup again.
        game.RunSeconds(4);
        // The clock now stands near 5 + 4 = 9 seconds, past the second announcement's end at 8.
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void Every_start_of_the_scene_announces_a_complete_mission_again()
    {
        var game = GameFixture.Start(store: StartingMissions().With("puangorev3yaratik", 5));
        // Six seconds outlast the first announcement, so the popup found after reloading belongs
        // to the new scene.
        LoadScene(game);
        game.RunSeconds(6);

        var popup = LoadScene(game);
        game.Frames(1);

        Assert.True(popup.ActiveSelf);
    }
}
