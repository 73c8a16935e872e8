/*
 * Exercises EnemyFollow against a live player: the walk, the three-unit strike range, the pause
 * between strikes, the damage formula, and the static list of enemy bodies. Scene loads a player
 * at the origin and runs one frame; Enemy then adds creatures at chosen places. Tests set the
 * static anakarakter.savunma after Scene and before the frame that strikes, and read the outcome
 * from the static Playermovement.health, which starts at 100.
 */
using System.Numerics;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Player;
using Taskiran.Tests.Battle;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Enemies;

public class EnemyStrikeTests
{
    private const float Frame = GameFixture.FrameTime;

    private static (GameFixture Game, Playermovement Avatar) Scene()
    {
        var game = GameFixture.Start();
        Playermovement avatar = null!;
        game.LoadTestScene(rt => avatar = Sablonlar.Oyuncu(rt));
        game.Frames(1);
        return (game, avatar);
    }

    private static GameObject Enemy(GameFixture game, Vector3 at, float speed = 0, float damage = 10)
    {
        var e = game.Runtime.Instantiate(Sablonlar.Dusman(speed: speed, damage: damage), at);
        // Strikes fire an animator trigger, which the first test reads back, so each enemy gets an
        // animator here.
        e.Add<Animator>();
        return e;
    }

    [Fact]
    public void An_enemy_walks_straight_at_the_player_and_strikes_on_its_first_frame_inside_three_units()
    {
        var (game, _) = Scene();
        anakarakter.savunma = 1;
        var e = Enemy(game, new Vector3(6, 0, 2), speed: 3);

        game.Frames(1);
        // The enemy was placed at depth 2, and one frame puts it on the plane z = 0. The distance
        // it walks, 3 * Frame, is covered fully along x.
        Assert.Equal(0, e.Position.Z);
        Assert.Equal(6 - 3 * Frame, e.Position.X, 4);
        Assert.Equal(0, e.Position.Y, 5);

        while (e.Position.X > 3)
        {
            Assert.Equal(100, Playermovement.health);
            game.Frames(1);
        }
        // The frame that brought it inside walked; the next one strikes.
        Assert.Equal(100, Playermovement.health);
        var inside = e.Position.X;
        game.Frames(1);
        // Damage 10 less defence 1 takes 9. The position is unchanged, so a frame either walks or
        // strikes, not both.
        Assert.Equal(91, Playermovement.health);
        Assert.Equal(inside, e.Position.X);
        Assert.True(Playermovement.hasar);
        Assert.True(e.Get<Animator>()!.TriggerTime("enemyattack") > double.NegativeInfinity);
    }

    /// <summary>
    /// The countdown strikes on reaching 5, not 0. It starts at 5, which is why the first strike is
    /// immediate, and each strike sets it about a second higher.
    /// </summary>
    [Fact]
    public void In_range_the_next_strike_comes_just_over_a_second_later_and_the_countdown_pauses_out_of_range()
    {
        var (game, avatar) = Scene();
        anakarakter.savunma = 0;
        var strikes = new List<double>();
        var e = Enemy(game, new Vector3(2, 0, 0), damage: 1);
        var last = Playermovement.health;
        for (var i = 0; i < 150; i++)
        {
            game.Frames(1);
            if (Playermovement.health < last) strikes.Add(game.Runtime.Time.GameTimeExact);
            last = Playermovement.health;
        }
        Assert.Equal(3, strikes.Count);
        Assert.InRange(strikes[1] - strikes[0], 1, 1 + 2 * Frame);
        Assert.InRange(strikes[2] - strikes[1], 1, 1 + 2 * Frame);

        // Part of the countdown run, then the player steps away for a while and back: the rest runs on from there.
        avatar.GameObject.Position = new Vector3(-20, 0, 0);
        // What is left to wait is saniye - 5: a reading of 5.4 means a strike about 0.4 seconds
        // after the player returns, however long the absence was.
        var countdown = e.Get<EnemyFollow>()!.saniye;
        Assert.InRange(countdown, 5.2f, 5.8f);
        game.RunSeconds(3);
        Assert.Equal(countdown, e.Get<EnemyFollow>()!.saniye);
        avatar.GameObject.Position = Vector3.Zero;
        var back = game.Runtime.Time.GameTimeExact;
        Assert.True(game.RunUntil(() => Playermovement.health < last, 100));
        Assert.InRange(game.Runtime.Time.GameTimeExact - back, countdown - 5, countdown - 5 + 2 * Frame);
    }

    /// <summary>
    /// Both range checks are strict: beyond 3 walks, below 3 counts down and strikes. At exactly 3
    /// neither applies, so position, countdown and health stay as they began.
    /// </summary>
    [Fact]
    public void An_enemy_exactly_three_units_away_neither_walks_nor_counts_down()
    {
        var (game, _) = Scene();
        var e = Enemy(game, new Vector3(0, 3, 0), speed: 4);

        game.RunSeconds(3);

        Assert.Equal(new Vector3(0, 3, 0), e.Position);
        Assert.Equal(5, e.Get<EnemyFollow>()!.saniye);
        Assert.Equal(100, Playermovement.health);
    }

    /// <summary>
    /// The floor is 0.2 points, not a fifth of the damage: 10 against 10 costs 0.2, and so does 10
    /// against 30. A small difference above the floor is kept, as 5 - 4.5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(10, 8, 2)]
    [InlineData(10, 10, 0.2f)]
    [InlineData(10, 30, 0.2f)]
    [InlineData(10, 0, 10)]
    [InlineData(5, 4.5f, 0.5f)]
    public void A_strike_costs_damage_less_defence_and_never_less_than_a_fifth(float damage, float defence, float lost)
    {
        var (game, _) = Scene();
        anakarakter.savunma = defence;
        Enemy(game, new Vector3(1, 1, 0), damage: damage);

        game.Frames(1);

        Assert.Equal(100 - lost, Playermovement.health, 4);
    }

    [Fact]
    public void Once_the_player_is_dead_enemies_neither_walk_nor_strike()
    {
        var (game, _) = Scene();
        anakarakter.savunma = 0;
        var walker = Enemy(game, new Vector3(10, 0, 0), speed: 5);
        // This second enemy stands in range, so its first hit proves that strikes work before the
        // player dies.
        Enemy(game, new Vector3(1, 0, 0));
        game.Frames(1);
        Assert.Equal(90, Playermovement.health);

        // The death is noticed on the next frame, when olmekontrol goes up. The three seconds
        // after that would have allowed further strikes and, at speed 5, a long walk.
        Playermovement.health = 0;
        game.Frames(1);
        Assert.True(Playermovement.olmekontrol);
        var at = walker.Position;
        game.RunSeconds(3);

        Assert.Equal(at, walker.Position);
        Assert.Equal(0, Playermovement.health);
    }

    [Fact]
    public void Every_enemy_adds_its_body_to_the_shared_list_and_takes_it_out_when_gone()
    {
        var (game, _) = Scene();
        var a = Enemy(game, new Vector3(10, 0, 0));
        var b = Enemy(game, new Vector3(-10, 0, 0));
        Assert.Equal(2, EnemyFollow.enemyRBs!.Count);

        game.Runtime.Destroy(a);
        // The entry is checked after a frame has run, so that the destruction has taken effect.
        // The survivor must be the other enemy's body, not just any remaining entry.
        game.Frames(1);

        Assert.Single(EnemyFollow.enemyRBs);
        Assert.Same(b.Get<Platform.Physics.Body>(), EnemyFollow.enemyRBs[0]);
    }
}
