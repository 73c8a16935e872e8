using Taskiran.Ads;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Player;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.core;

/// <summary>
/// The game-wide values a replay takes down at a scene load and puts back before it plays: numbers, flags and counts
/// come back exactly; links to objects stay out (the scene sets them again); names this game does not hold are named.
/// </summary>
public class GameValuesTests
{
    [Fact]
    public void Values_taken_down_come_back_exactly_after_a_new_run_resets_them()
    {
        GameFixture.Start();
        gold.altin = 1234.567f;
        Gameplaymanager.oyunbitme = true;
        bolumsonugold.kontrols2 = -3;
        reklambasma.hangireklam = 2;
        anakarakter.saldiri = 1f / 3f;
        var taken = OyunDurumu.Values();

        GameFixture.Start();
        Assert.Equal(0f, anakarakter.saldiri);
        var unused = OyunDurumu.Restore(taken);

        Assert.Empty(unused);
        Assert.Equal((1234.567f, true, -3, 2, 1f / 3f),
            (gold.altin, Gameplaymanager.oyunbitme, bolumsonugold.kontrols2, reklambasma.hangireklam, anakarakter.saldiri));
    }

    [Fact]
    public void Links_to_objects_are_left_out_and_every_plain_value_of_a_class_with_statics_is_in()
    {
        GameFixture.Start();

        var names = OyunDurumu.Values().Keys.ToList();

        Assert.DoesNotContain("Gameplaymanager.instance", names);
        Assert.DoesNotContain("Enemyspawner.instance", names);
        Assert.Contains("gold.altin", names);
        Assert.Contains("Playermovement.health", names);
        Assert.Contains("reklambasma.hangireklam", names);
    }

    [Fact]
    public void A_name_this_game_does_not_hold_or_a_value_that_does_not_read_is_named_and_the_rest_is_put_back()
    {
        GameFixture.Start();

        var unused = OyunDurumu.Restore(new Dictionary<string, string>
        {
            ["gold.altin"] = "77",
            ["nosuch.value"] = "1",
            ["Gameplaymanager.oyunbitme"] = "perhaps",
        });

        Assert.Equal(["nosuch.value", "Gameplaymanager.oyunbitme"], unused);
        Assert.Equal(77f, gold.altin);
        Assert.False(Gameplaymanager.oyunbitme);
    }
}
