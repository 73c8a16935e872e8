/*
 * Follows choices from the menu into the battle scene, where the behaviours holding the models,
 * maps and companions show which objects are active. Everything passes through the store: it is
 * seeded with ownership, the menu adds the selection, and the battle reads the result. The second
 * test measures the delay between the start button and the scene change.
 */
using Taskiran.Menu;
using Taskiran.Player;
using Taskiran.Scenes;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>What is chosen in the menu is what the battle shows; the start button leads there a second later.</summary>
public class MenuToBattleTests
{
    [Fact]
    public void TheChosenCharacterMapAndOwnedCompanionsAppearInTheBattle()
    {
        // A value of 2 marks an item as bought. The keys are offset for characters:
        // puankarakterkayitiki unlocks character 3.
        var p = MenuPlayer.Open(MenuPlayer.Returning(
            ("puankarakterkayitiki", 2), ("puanharitakayitiki", 2), ("puansupportkayit", 2), ("puansupportkayituc", 2)));
        p.Press("nav.characters");
        p.Press("character3.select");
        p.Press("karakterekrani.back");
        p.Press("nav.maps");
        p.Press("map2.select");
        p.Press("mapsekran.back");
        p.Press("start.normal");

        Assert.True(p.Game.RunUntil(() => p.Runtime.ActiveSceneName == GameSetup.BattleScene, 90));
        p.Game.Frames(2);

        var models = p.Behaviour<BaslangicKarakter>();
        // The full row is compared, so a second model left active fails as surely as a missing
        // one.
        Assert.Equal([false, false, true, false, false],
            new[] { models.karakter1, models.karakter2, models.karakter3, models.karakter4, models.karakter5 }.Select(o => o!.ActiveSelf));
        var maps = p.Behaviour<baslangicharita>();
        Assert.Equal([false, true, false, false], new[] { maps.harita1, maps.harita2, maps.harita3, maps.harita4 }.Select(o => o!.ActiveSelf));
        var companions = p.Behaviour<suppbaslama>();
        Assert.Equal([true, false, true, false],
            new[] { companions.supp1_3, companions.supp2_3, companions.supp3_3, companions.supp4_3 }.Select(o => o!.ActiveInHierarchy));
    }

    [Fact]
    public void TheStartButtonLoadsTheBattleOneSecondLater()
    {
        var p = MenuPlayer.Open(MenuPlayer.Returning());
        p.Press("start.normal");
        // Press runs two more frames after the release, so the clock is read slightly after the
        // click; the range of 0.9 to 1.1 absorbs that.
        var pressedAt = p.Runtime.Time.GameTimeExact;
        Assert.True(p.Game.RunUntil(() => p.Runtime.ActiveSceneName == GameSetup.BattleScene, 120));
        Assert.InRange(p.Runtime.Time.GameTimeExact - pressedAt, 0.9, 1.1);
        Assert.Equal(1, p.Store.GetFloat("puanmod"));
    }
}
