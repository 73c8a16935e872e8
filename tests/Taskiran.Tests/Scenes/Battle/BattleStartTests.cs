/*
 * Checks what the battle looks like in its first frames for different saved games. Each test seeds
 * the store before opening the battle, runs one or two frames so that the scene's start-up has
 * happened, and then reads the store, the combat values and the active objects. Positions are
 * compared through Plane, which drops Z, so a difference in depth does not count.
 */
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Enemies;
using Taskiran.Platform.Objects;
using Taskiran.Player;

namespace Taskiran.Tests.Scenes.Battle;

/// <summary>The battle as the first scene of a run and what it shows for a saved game.</summary>
public class BattleStartTests
{
    [Fact]
    public void OnAStoreHoldingOnlyTheModeTheBattleGetsItsDefaultsAndItsFirstEnemy()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1)));
        p.Game.Frames(1);

        Assert.Equal(200, p.Store.GetFloat("puankarakterstr"));
        Assert.Equal(2.5f, p.Store.GetFloat("puankaraktersldrhizi"));
        Assert.Equal(1, p.Store.GetFloat("puankarakterdefans"));
        Assert.Equal(3500, p.Store.GetFloat("puankarakterstr5"));
        Assert.Equal(10, p.Store.GetFloat("puansuppozellikgold"));
        // The combat values must match the defaults just found in the store, which holds only if
        // those were written before anakarakter read them.
        Assert.Equal((200f, 1f, 2.5f, 0f), (anakarakter.saldiri, anakarakter.savunma, anakarakter.saldirihizi, anakarakter.goldkazanma));
        Assert.Equal(2.5f, p.Object("karakter1").Get<Shooting>()!.fireRate);

        var enemies = new List<GameObject>();
        p.Runtime.FindAllWithTag("Enemy", enemies);
        // Single fails on none as well as on two, so it also checks that one frame spawns exactly
        // one enemy.
        var enemy = Assert.Single(enemies);
        var player = p.Runtime.FindWithTag("Player")!;
        // Placed 18 units away; its first frame step has walked it a step closer.
        Assert.InRange(Vector2.Distance(Plane(enemy.Position), Plane(player.Position)), 17.9f, 18f);
        Assert.Equal(1f, p.Store.GetFloat("puanseviyelevel"));
    }

    [Fact]
    public void StoneModeShowsTheStonePanelAndPlacesTheStoneAtItsMarker()
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 2)));
        p.Game.Frames(2);

        Assert.False(p.Object("normallevelobj").ActiveSelf);
        Assert.True(p.Object("metinlevelobj").ActiveSelf);
        var stone = p.Behaviour<tas>();
        Assert.Equal(Plane(p.Object("taspozisyon").Position), Plane(stone.GameObject.Position));
        Assert.Equal(20000f, stone.maxhealth);
        Assert.Same(p.Object("stone.health").Get<Platform.Ui.Slider>(), stone.slider);
        Assert.Equal(20000f, stone.slider!.MaxValue);
        // The 37 entries are 36 creatures, three for each of twelve bands, and the goldtas
        // template at index 36.
        Assert.Equal(37, stone.enemies.Length);
        Assert.Null(p.Runtime.FindWithTag("Enemy"));
        Assert.Equal("Wave 1", p.Behaviour<Gameplaymanager>().metinwavewriter!.Text);
    }

    /// <summary>The chosen model, the selected map's scenery and the owned companions of the chosen character.</summary>
    [Theory]
    [InlineData(0, 0, new[] { 0f, 0, 0, 0 })]
    [InlineData(2, 1, new[] { 2f, 0, 2, 0 })]
    [InlineData(4, 3, new[] { 2f, 2, 2, 2 })]
    [InlineData(1, 4, new[] { 0f, 2, 0, 0 })]
    public void TheChosenCharacterSceneryAndCompanionsAreShown(int character, int map, float[] owned)
    {
        var p = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1), ("puankaraktersecim", character), ("puanharitasecim", map),
            ("puansupportkayit", owned[0]), ("puansupportkayitiki", owned[1]), ("puansupportkayituc", owned[2]),
            ("puansupportkayitdort", owned[3])));
        p.Game.Frames(1);

        // Saved choices count from zero and object names from one: character 2 must show karakter3
        // and hide the other four.
        for (var c = 0; c < 5; c++) Assert.Equal(c == character, p.Object("karakter" + (c + 1)).ActiveSelf);
        // Map 4 lies past the four harita objects, so that case expects none of them active;
        // floor.5 must be active whatever the map.
        for (var m = 0; m < 4; m++) Assert.Equal(m == map, p.Object("harita" + (m + 1)).ActiveSelf);
        Assert.True(p.Object("floor.5").ActiveInHierarchy);
        for (var s = 0; s < 4; s++)
        {
            // Character 0 uses the plain names, the others add their own number: companion 0 is
            // supp1 for character 0 and supp1_3 for character 2.
            var name = character == 0 ? "supp" + (s + 1) : "supp" + (s + 1) + "_" + (character + 1);
            // A stored 2 shows the companion and 0 hides it. Character 1 with { 0, 2, 0, 0 } shows
            // supp2_2 alone.
            Assert.Equal(owned[s] >= 2, p.Object(name).ActiveInHierarchy);
        }
        // The shooter the sticks find is the chosen model's, with its own projectile.
        Assert.Same(p.Object("karakter" + (character + 1)).Get<Shooting>(), p.Runtime.FindFirst<Shooting>());
        Assert.Equal("mermi" + (character + 1), p.Runtime.FindFirst<Shooting>()!.bullet!.Tag);
        Assert.Same(p.Object("karakter" + (character + 1)), p.Object("Main Camera").Get<CamFollow>()!.playerPos);
    }

    private static Vector2 Plane(Vector3 v) => new(v.X, v.Y);
}
