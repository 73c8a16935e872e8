/*
 * Checks a stone apart from the make-up of its releases: the health and reward its level gives,
 * the damage of a hit, and what destruction pays, saves and clears away. Most tests fill a
 * RecordingStore, pass it to TasSahnesi.Load, lower the stone's health and compare fields and
 * saved values. The store has to be filled before loading, because the stone already has its
 * health and reward when Load returns.
 */
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Tests.Battle;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Enemies;

public class StoneTests
{
    private static RecordingStore Level(float level) => new RecordingStore().With("puanmetinseviyelevel", level);

    /// <summary>
    /// Neighbouring rows such as 20 and 21 or 50 and 51 sit on either side of a band's edge. The
    /// last three levels match no band and keep the 100 health and 77 gold that Load gives the
    /// template by default.
    /// </summary>
    [Theory]
    [InlineData(1, 15000, 20000)]
    [InlineData(2, 20000, 35000)]
    [InlineData(5, 50000, 100000)]
    [InlineData(6, 75000, 200000)]
    [InlineData(8, 75000, 200000)]
    [InlineData(20, 175000, 600000)]
    [InlineData(21, 200000, 750000)]
    [InlineData(50, 200000, 2000000)]
    [InlineData(51, 300000, 5000000)]
    [InlineData(999, 300000, 5000000)]
    [InlineData(1000, 77, 100)]
    [InlineData(5.5f, 77, 100)]
    [InlineData(0, 77, 100)]
    public void The_stone_level_sets_health_and_reward_and_a_level_outside_the_table_keeps_the_stones_own(
        float level, float gold, float health)
    {
        var s = TasSahnesi.Load(Level(level));

        Assert.Equal(health, s.Stone.health);
        Assert.Equal(health, s.Stone.maxhealth);
        Assert.Equal(gold, s.Stone.oldurmekazanc);
        Assert.Equal(health, s.Stone.slider!.MaxValue);
        Assert.Equal(health, s.Stone.slider.Value);
    }

    [Fact]
    public void Hits_take_the_attack_and_the_stone_wears_as_its_health_falls()
    {
        var s = TasSahnesi.Load(Level(1).With("puankarakterstr", 5000));

        s.Hit();
        s.Game.Frames(1);

        Assert.Equal(15000, s.Stone.health);
        Assert.Equal(15000, s.Stone.slider!.Value);
        // The wear is the share of health lost: 1 - 15000 / 20000 = 0.25.
        Assert.Equal(0.25f, s.Stone.GameObject.Get<Visual>()!.Param, 5);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    public void Destruction_pays_its_gold_with_the_bonus_whatever_the_map_or_double_gold(float map, float doubled)
    {
        // The level one reward of 15000 grows by 20 percent, the value under puansuppozellikgold,
        // to 18000; with the 500 already saved that makes 18500. Neither the map nor puanreklam2
        // at 1 changes the sum.
        var store = Level(1).With("puanharitasecim", map).With("puanreklam2", doubled).With("puanaltin", 500)
            .With("puansupportkayitdort", 2).With("puansuppozellikgold", 20).With("puangorev4yaratik", 3);
        var s = TasSahnesi.Load(store);

        // Health need not reach zero: 0.5 is low enough to break the stone.
        s.HealthTo(0.5f);

        Assert.True(s.Stone.GameObject.IsDestroyed);
        Assert.Equal(18500, store.GetFloat("puanaltin"));
        Assert.Equal(18000, bolumsonugold.bolumgold);
        Assert.Equal(4, store.GetFloat("puangorev4yaratik"));
        Assert.Equal(2, store.GetFloat("puanmetinseviyelevel"));
        Assert.Equal(2, seviye.metinseviyelevel);
        Assert.Equal(5, s.Battle.Yonetici.metinscore);
        Assert.Equal(0, store.GetFloat("puanreklam2"));
    }

    [Fact]
    public void Destruction_clears_both_advert_flags_and_saves_them_even_when_they_were_clear()
    {
        var store = Level(1);
        var s = TasSahnesi.Load(store);
        // Drops whatever loading wrote, so the asserts below can be met only by writes made at
        // destruction.
        store.Written.Clear();

        s.HealthTo(0);

        Assert.Contains(("puanreklam2", 0f), store.Written);
        Assert.Contains(("puanreklam3", 0f), store.Written);
    }

    [Fact]
    public void Destruction_wins_the_battle_once_the_stone_score_reaches_its_target()
    {
        var store = Level(1).With("puanmod", 2);
        var game = GameFixture.Start(store: store);
        // Load sets a target of 1000, which one stone cannot reach, so this scene is built by hand
        // with a target of 5, exactly the template's scorereward.
        var battle = new SavasSahnesi { TasHedefi = 5 }.Yukle(game);
        var stones = new TasSahnesi { Game = game, Battle = battle };
        game.Frames(1);
        var stone = game.Runtime.Instantiate(stones.Template(100, 77), new Vector3(0, 6, 0)).Get<tas>()!;
        game.Frames(1);

        stone.health = 0;
        game.Frames(2);

        Assert.True(Gameplaymanager.oyunbitme);
        // The win panel is waited for, since it need not open in the frame that ends the battle.
        Assert.True(game.RunUntil(() => battle.Kazanma.ActiveSelf, 400));
    }

    [Fact]
    public void Destruction_clears_the_enemies_already_there_and_the_creatures_its_last_hit_releases_stay()
    {
        var s = TasSahnesi.Load(Level(1));
        var before = s.Game.Runtime.Instantiate(Sablonlar.Dusman(), new Vector3(9, 9, 0));
        // Releases 1 … 10 but 6: 55 creatures, all on the field when the stone breaks.
        s.HealthTo(4001);
        Assert.Equal(55, s.Creatures().Count);
        var earlier = new List<GameObject>();
        // Taken before the last hit, so the list holds the enemy placed by hand and the 55
        // creatures, but none that the breaking stone releases.
        s.Game.Runtime.FindAllWithTag("Enemy", earlier);

        s.HealthTo(0.5f);

        Assert.True(before.IsDestroyed);
        Assert.All(earlier, e => Assert.True(e.IsDestroyed));
        // Releases 6 and 11 come after the clearing: 1 + 10 creatures stay.
        var after = new List<GameObject>();
        s.Game.Runtime.FindAllWithTag("Enemy", after);
        Assert.Equal(11, after.Count);
        // Creatures reads the record of placements, which keeps destroyed ones too: 55 + 11 = 66.
        Assert.Equal(66, s.Creatures().Count);
        Assert.All(s.Flags(), Assert.True);
    }
}
