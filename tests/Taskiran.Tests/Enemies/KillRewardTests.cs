/*
 * Checks Enemyhealth: how a hit takes health, when an enemy counts as dead, and what a kill pays,
 * saves and shows. Store seeds the saved values, Battle loads a scene from them, Enemy adds a
 * creature whose effects record themselves, and Hit drops a projectile on it and runs until that
 * is used up. The store must be complete before Battle runs, since the game starts from it. Gold
 * goes through the static gold.altin and bolumsonugold.bolumgold as well as the store, so tests
 * compare the three.
 */
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Tests.Battle;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Enemies;

public class KillRewardTests
{
    private const float Frame = GameFixture.FrameTime;

    /// <summary>The first character with the given attack, and the gold support owned at 20 %.</summary>
    private static RecordingStore Store(float mode, float map = 0, float doubled = 0, float attack = 100) => new RecordingStore()
        .With("puanmod", mode).With("puanharitasecim", map).With("puanreklam2", doubled)
        .With("puanaltin", 1000).With("puangorev1yaratik", 7)
        .With("puankarakterstr", attack).With("puansupportkayitdort", 2).With("puansuppozellikgold", 20);

    private static (GameFixture Game, SavasSahnesi Scene) Battle(RecordingStore store)
    {
        var game = GameFixture.Start(store: store);
        // Targets of 1000 stay out of reach of the 3 points a kill gives, so no wave completes and
        // clears the field or the score mid-test.
        var s = new SavasSahnesi { Hedefler = [1000, 1000, 1000, 1000], TasHedefi = 1000 }.Yukle(game);
        game.Frames(1);
        return (game, s);
    }

    /// <summary>An enemy far from the player, with effects that leave a trace of where they were made.</summary>
    private static (GameObject Enemy, List<(string Name, Vector3 At)> Made) Enemy(GameFixture game, float health = 100)
    {
        var made = new List<(string, Vector3)>();
        // Each marker notes its name and position while being built, so the list survives the
        // effect object itself.
        Template Mark(string n) => new(n, o => made.Add((n, o.Position)));
        var t = new Template("enemy", o =>
        {
            o.AddComponent(Platform.Physics.Collider.Circle(0.5f));
            o.Add<Visual>();
            var h = o.Add<Enemyhealth>();
            (h.health, h.scorereward, h.oldurmekazanc) = (health, 3, 10);
            (h.effect2, h.mermi2effect, h.mermi3panteffect, h.mermi4fizzeffect, h.mermi5ninjaeffect) =
                (Mark("effect2"), Mark("mermi2effect"), Mark("mermi3panteffect"), Mark("mermi4fizzeffect"), Mark("mermi5ninjaeffect"));
            (h.blood, h.goldefekt, h.ses2) = (Mark("blood"), Mark("goldefekt"), new AudioClip("death"));
            h.healthbar = game.Runtime.Create("bar", o);
        }, "Enemy");
        return (game.Runtime.Instantiate(t, new Vector3(8, 4, 0)), made);
    }

    private static void Hit(GameFixture game, GameObject target, string tag = "mermi1")
    {
        var shot = Sablonlar.Mermi(game.Runtime, target, tag);
        Assert.True(game.RunUntil(() => shot.IsDestroyed, 5));
    }

    /// <summary>
    /// B is 10 plus the 20 % support, 12. Map 0 doubles B to 24. Maps 1 to 3 add 5, 7.5 or 10 to B,
    /// and the flag doubles that extra alone: 12 + 10 = 22 on map 1, not 34. Map 4 pays nothing,
    /// and neither does a flag that is neither 0 nor 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 12)]
    [InlineData(0, 1, 24)]
    [InlineData(1, 0, 17)]
    [InlineData(1, 1, 22)]
    [InlineData(2, 0, 19.5f)]
    [InlineData(2, 1, 27)]
    [InlineData(3, 0, 22)]
    [InlineData(3, 1, 32)]
    [InlineData(4, 0, 0)]
    [InlineData(4, 1, 0)]
    [InlineData(0, 0.5f, 0)]
    public void A_kill_pays_gold_by_the_map_and_the_double_gold_flag_and_saves_it_at_once(float map, float doubled, float paid)
    {
        var store = Store(1, map, doubled);
        var (game, _) = Battle(store);
        // Health 0.5 is already below the living minimum of 1, so the enemy dies on its first
        // frame without a shot.
        Enemy(game, health: 0.5f);
        // Drops the writes made while loading, so that the single write counted below belongs to
        // the kill.
        store.Written.Clear();

        game.Frames(1);

        Assert.Equal(1000 + paid, gold.altin);
        Assert.Equal(1000 + paid, store.GetFloat("puanaltin"));
        Assert.Equal(paid, bolumsonugold.bolumgold);
        Assert.Equal(8, store.GetFloat("puangorev1yaratik"));
        Assert.Equal(1, store.WritesOf("puanaltin"));
    }

    /// <summary>
    /// Death is health below 1, not at or below 0: an enemy with 0.99 left is gone, one with 1
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0.99f, false)]
    public void Health_of_exactly_one_is_alive(float health, bool alive)
    {
        var (game, _) = Battle(Store(1));
        var (enemy, _) = Enemy(game, health);

        game.Frames(2);

        Assert.Equal(alive, !enemy.IsDestroyed);
    }

    [Theory]
    [InlineData("mermi1", "effect2")]
    [InlineData("mermi2", "mermi2effect")]
    [InlineData("mermi3", "mermi3panteffect")]
    [InlineData("mermi4", "mermi4fizzeffect")]
    [InlineData("mermi5", "mermi5ninjaeffect")]
    public void Every_projectile_takes_exactly_the_attack_and_shows_its_own_effect(string tag, string effect)
    {
        var (game, _) = Battle(Store(1, attack: 30));
        var (enemy, made) = Enemy(game, 100);
        game.Frames(1);

        Hit(game, enemy, tag);

        var h = enemy.Get<Enemyhealth>()!;
        Assert.Equal(70, h.health);
        // The whole list is compared, so a second effect, or blood from an enemy that is still
        // alive, would fail here.
        Assert.Equal([(effect, enemy.Position)], made);
        // The bar's width is the share of starting health left: 70 of 100 gives 0.7.
        Assert.Equal(0.7f, h.healthbar!.LocalScale.X, 5);
        Assert.True(enemy.Get<Visual>()!.FlashUntil > game.Runtime.Time.GameTimeExact);
    }

    [Fact]
    public void Objects_of_other_tags_neither_hurt_the_enemy_nor_go()
    {
        var (game, _) = Battle(Store(1));
        var (enemy, made) = Enemy(game, 100);
        var other = Sablonlar.Mermi(game.Runtime, enemy, "enemy1bullet");

        game.Frames(5);

        Assert.False(other.IsDestroyed);
        Assert.Equal(100, enemy.Get<Enemyhealth>()!.health);
        Assert.Empty(made);
    }

    [Fact]
    public void A_death_in_normal_mode_pays_score_and_shows_its_effects_with_the_gold_flag_for_half_a_second()
    {
        var (game, s) = Battle(Store(1));
        var (enemy, made) = Enemy(game, 100);
        var at = enemy.Position;
        game.Frames(1);

        Hit(game, enemy);

        // The enemy may still be waiting for removal when the shot is gone, so either state is
        // accepted.
        Assert.True(enemy.IsMarkedForDestruction || enemy.IsDestroyed);
        Assert.Equal(3, s.Yonetici.score);
        // The hit effect is in the list too, hence a search rather than a full comparison. The
        // gold effect appears half a unit above the enemy.
        Assert.Contains(("blood", at), made);
        Assert.Contains(("goldefekt", at + new Vector3(0, 0.5f, 0)), made);
        var audio = (RecordingAudio)game.Runtime.Audio;
        Assert.Equal(at, audio.Played.Single(p => p.Clip == "death").Position);
        Assert.True(Enemyhealth.goldkazanma);
        var blood = game.Runtime.Find("blood")!;

        // The extra frame covers rounding up to a whole frame. The flag falls after half a second
        // while the blood object lives longer, so the two run on separate timers.
        game.RunSeconds(0.5f + Frame);
        Assert.False(Enemyhealth.goldkazanma);
        Assert.False(blood.IsDestroyed);
        Assert.True(game.RunUntil(() => blood.IsDestroyed, 100));
    }

    /// <summary>
    /// Mode 2 withholds the creature's 3 points from both counts, but gold (1000 + 12) and the kill
    /// counter (7 to 8) move as in normal mode.
    /// </summary>
    [Fact]
    public void A_creatures_death_in_stone_mode_pays_gold_and_mission_one_but_no_score()
    {
        var store = Store(2);
        var (game, s) = Battle(store);
        var (enemy, _) = Enemy(game, 100);
        game.Frames(1);

        Hit(game, enemy);

        Assert.Equal(0, s.Yonetici.metinscore);
        Assert.Equal(0, s.Yonetici.score);
        Assert.Equal(1012, store.GetFloat("puanaltin"));
        Assert.Equal(12, bolumsonugold.bolumgold);
        Assert.Equal(8, store.GetFloat("puangorev1yaratik"));
    }

    [Fact]
    public void Every_kill_is_saved_so_quitting_mid_battle_keeps_its_gold()
    {
        var store = Store(1, map: 3);
        var (game, _) = Battle(store);
        for (var i = 0; i < 4; i++)
        {
            var (enemy, _) = Enemy(game, 100);
            game.Frames(1);
            Hit(game, enemy);
            game.Frames(1);
            // On map 3 each kill pays 12 + 10 = 22, so the store must read 1022, 1044, 1066 and
            // 1088. Checking inside the loop shows that the balance is written per kill, not at
            // the end of the battle.
            Assert.Equal(1000 + 22 * (i + 1), store.GetFloat("puanaltin"));
        }
        Assert.Equal(11, store.GetFloat("puangorev1yaratik"));
    }
}
