/*
 * Checks that the map choice saved under puanharitasecim decides which of four scenery objects is
 * active once the battle scene has run its first frame.
 */
using Taskiran.Menu;
using Taskiran.Platform.Objects;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Battle;

public class MapSceneryTests
{
    /// <summary>
    /// Selections 0, 1 and 3 leave just the scenery at that index active, and 4 turns all four off.
    /// 9 matches no map, so the flags stay as built: true, false, true, true.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, false, false, false })]
    [InlineData(1, new[] { false, true, false, false })]
    [InlineData(3, new[] { false, false, false, true })]
    [InlineData(4, new[] { false, false, false, false })]
    [InlineData(9, new[] { true, false, true, true })]
    public void The_battle_shows_the_selected_maps_scenery_and_the_fifth_map_shows_none(float map, bool[] shown)
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanharitasecim", map));
        var scenery = new GameObject[4];
        game.LoadTestScene(rt =>
        {
            for (var i = 0; i < 4; i++) scenery[i] = rt.Create("harita" + (i + 1));
            // Built with the second scenery hidden, so "left as it was" differs from "all shown".
            scenery[1].SetActive(false);
            var b = rt.Create("baslangicharita").Add<baslangicharita>();
            (b.harita1, b.harita2, b.harita3, b.harita4) = (scenery[0], scenery[1], scenery[2], scenery[3]);
        });

        game.Frames(1);

        Assert.Equal(shown, scenery.Select(o => o.ActiveSelf).ToArray());
    }
}
