/*
 * Checks the boss's walking, firing rhythm and wind-up, the flight of its bullets, and what its
 * death pays and saves. The firing tests use Load, which puts one boss at the origin and replaces
 * its two bullet templates with recorders, so a volley becomes a list of 1s and 2s. PlayerTo then
 * moves the avatar across the firing distance of 5 between runs of frames. The bullet and death
 * tests build their own scenes, the latter a full battle with a seeded store.
 */
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Enemies;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Player;
using Taskiran.Tests.Battle;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Enemies;

public class BossTests
{
    private const float Frame = GameFixture.FrameTime;

    /// <summary>
    /// Filled in stages by Load: Avatar is set while the test scene loads and Boss afterwards, so
    /// none of the fields may be used before Load returns.
    /// </summary>
    private sealed class BossScene
    {
        public GameFixture Game = null!;
        public Playermovement Avatar = null!;
        public GameObject Boss = null!;
        public readonly List<int> Shots = new();

        public void PlayerTo(float x) => Avatar.GameObject.Position = new Vector3(x, 0, 0);
    }

    /// <summary>A boss at the origin with firing distance 5 and a tick every second; the player starts at x.</summary>
    private static BossScene Load(float playerX, float speed = 0)
    {
        var s = new BossScene { Game = GameFixture.Start() };
        s.Game.LoadTestScene(rt => s.Avatar = Sablonlar.Oyuncu(rt, new Vector2(playerX, 0)));
        var t = new Template("boss", o =>
        {
            o.Add<Visual>();
            var b = o.Add<Boss>();
            (b.speed, b.distance, b.bullettime) = (speed, 5, 1);
            // The recorders note a shot when the template is built, so Shots holds the firing
            // order without a real bullet in the scene.
            b.bulletobject = new Template("first", _ => s.Shots.Add(1));
            b.bulletobject2 = new Template("second", _ => s.Shots.Add(2));
            b.bulletpos = s.Game.Runtime.Create("muzzle", o);
        }, "Enemy");
        // Must follow the scene load, since the boss acts on the player's position from its first
        // frame.
        s.Boss = s.Game.Runtime.Instantiate(t, Vector3.Zero);
        return s;
    }

    /// <summary>
    /// Starts at 8, outside the distance of 5, because a boss created in range does not engage. Of
    /// the eight shots in 8.5 seconds the sixth is of the second kind; that one restarts kackez,
    /// and the two after it bring it to 2.
    /// </summary>
    [Fact]
    public void An_engaged_boss_fires_five_of_the_first_kind_then_one_of_the_second_a_second_apart()
    {
        var s = Load(playerX: 8);
        s.Game.RunSeconds(1.5f);
        s.PlayerTo(4);

        s.Game.RunSeconds(8.5f);

        Assert.Equal([1, 1, 1, 1, 1, 2, 1, 1], s.Shots);
        Assert.InRange(s.Boss.Get<Boss>()!.kackez, 2, 2);
    }

    [Fact]
    public void Leaving_the_range_starts_the_count_over()
    {
        var s = Load(playerX: 8);
        s.Game.RunSeconds(1.5f);
        s.PlayerTo(4);
        s.Game.RunSeconds(3.2f);
        Assert.Equal([1, 1, 1], s.Shots);

        // Two frames out of range are enough to drop the count of three. Had it been kept, the
        // second kind would have come as the third shot after the return; it comes as the sixth,
        // ninth in the whole list.
        s.PlayerTo(9);
        s.Game.Frames(2);
        s.PlayerTo(4);
        s.Game.RunSeconds(5.5f);

        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1, 2], s.Shots);
    }

    /// <summary>
    /// Being in range is not enough to engage: the boss has to see the player outside first. Until
    /// then isinRange stays false, even at distance 3.
    /// </summary>
    [Fact]
    public void A_boss_created_in_range_stands_without_firing_until_the_player_has_left_once()
    {
        var s = Load(playerX: 3);
        s.Game.RunSeconds(4);
        Assert.Empty(s.Shots);
        Assert.False(s.Boss.Get<Boss>()!.isinRange);

        s.PlayerTo(6);
        s.Game.RunSeconds(0.5f);
        s.PlayerTo(3);
        s.Game.RunSeconds(2);

        Assert.NotEmpty(s.Shots);
    }

    [Fact]
    public void The_boss_walks_until_the_player_is_within_range_and_winds_up_between_shots()
    {
        var s = Load(playerX: 10, speed: 2);
        s.Game.Frames(1);
        Assert.Equal(2 * Frame, s.Boss.Position.X, 4);

        Assert.True(s.Game.RunUntil(() => s.Boss.Get<Boss>()!.isinRange, 400));
        var stoppedAt = s.Boss.Position;
        // The boss stops on the first frame that finds it within 5, so it may overshoot by up to
        // one step; the lower bound of 4.9 leaves room for that.
        Assert.InRange(10 - stoppedAt.X, 4.9f, 5);
        var visual = s.Boss.Get<Visual>()!;
        // Collects the visual's parameter over many frames, since a single reading could not show
        // that it both rises above 0.9 and falls back below 0.1.
        var windUp = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            s.Game.Frames(1);
            windUp.Add(visual.Param);
        }
        Assert.Equal(stoppedAt, s.Boss.Position);
        Assert.Contains(windUp, w => w > 0.9f);
        Assert.Contains(windUp, w => w < 0.1f);

        // Losing the player resets the wind-up to exactly 0 on the next frame instead of leaving
        // it part way.
        s.PlayerTo(20);
        s.Game.Frames(1);
        Assert.Equal(0, visual.Param);
    }

    [Theory]
    [InlineData(typeof(Bossbullet))]
    [InlineData(typeof(bossattack))]
    public void A_boss_bullet_flies_straight_at_where_the_player_stood_and_is_gone_after_three_seconds(Type kind)
    {
        var game = GameFixture.Start();
        Playermovement avatar = null!;
        game.LoadTestScene(rt => avatar = Sablonlar.Oyuncu(rt, new Vector2(3, 4)));
        game.Frames(1);
        var bullet = game.Runtime.Create("bullet", null, "bossmermi");
        var b = (BossMermisi)Activator.CreateInstance(kind)!;
        // Set before the component is attached, so the speed is in place when the bullet works out
        // its velocity.
        b.speed = 10;
        bullet.AddComponent(b);
        game.Frames(1);
        var born = game.Runtime.Time.GameTimeExact;

        // The player at (3, 4) is 5 away, so the direction is (0.6, 0.8), and a speed of 10 gives
        // (6, 8).
        Assert.Equal(new Vector2(6, 8), b.velocity);
        Assert.Equal(b.velocity, bullet.Get<Body>()!.Velocity);
        // Moving the player to the far side after launch shows that the aim is taken once. Ten
        // steps of 0.02 make 0.2 seconds, hence 1.2 and 1.6 along the old line.
        avatar.GameObject.Position = new Vector3(-50, 0, 0);
        var from = bullet.Position;
        for (var i = 0; i < 10; i++) game.Runtime.Frame(0.02f);
        Assert.Equal(1.2f, bullet.Position.X - from.X, 3);
        Assert.Equal(1.6f, bullet.Position.Y - from.Y, 3);

        Assert.True(game.RunUntil(() => bullet.IsDestroyed, 400));
        Assert.InRange(game.Runtime.Time.GameTimeExact - born, 3 - 2 * Frame, 3 + Frame);
    }

    /// <summary>
    /// Mode 1 raises the level from 6 to 7, the boss count from 2 to 3 and the score by 1. Mode 2
    /// leaves these as they were but pays the same gold and clears the same two flags.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 3, 1)]
    [InlineData(2, 6, 2, 0)]
    public void The_bosss_death_pays_and_in_normal_mode_alone_raises_the_level_and_counts_the_boss(
        float mode, float level, float bosses, int score)
    {
        // An attack of 500 against 400 health lets one shot kill. The reward of 10 with the 20 %
        // support makes B = 12.
        var store = new RecordingStore().With("puanmod", mode).With("puanseviyelevel", 6).With("puangorev2yaratik", 2)
            .With("puangorev1yaratik", 9).With("puanreklam2", 1).With("puanreklam3", 1).With("puanaltin", 100)
            .With("puankarakterstr", 500).With("puansupportkayitdort", 2).With("puansuppozellikgold", 20);
        var game = GameFixture.Start(store: store);
        var s = new SavasSahnesi { Hedefler = [1000, 1000, 1000, 1000], TasHedefi = 1000 }.Yukle(game);
        game.Frames(1);
        var boss = game.Runtime.Instantiate(new Template("boss", o =>
        {
            o.AddComponent(Collider.Circle(1));
            var c = o.Add<Bosscan>();
            (c.health, c.scorereward, c.oldurmekazanc) = (400, 1, 10);
        }, "Enemy"), new Vector3(6, 0, 0));
        game.Frames(1);

        var shot = Sablonlar.Mermi(game.Runtime, boss);
        Assert.True(game.RunUntil(() => shot.IsDestroyed, 5));
        game.Frames(1);

        Assert.True(boss.IsDestroyed);
        // The first map with double gold: B + B = 24, paid before the flags are cleared.
        Assert.Equal(124, store.GetFloat("puanaltin"));
        Assert.Equal(24, bolumsonugold.bolumgold);
        Assert.Equal(level, store.GetFloat("puanseviyelevel"));
        Assert.Equal(level, seviye.seviyelevel);
        Assert.Equal(bosses, store.GetFloat("puangorev2yaratik"));
        // A boss is not counted as an ordinary kill, so the mission one counter stays at 9 in both
        // modes.
        Assert.Equal(9, store.GetFloat("puangorev1yaratik"));
        // Adding both counts lets one expected number serve both modes: the reward would show up
        // in whichever count it went to.
        Assert.Equal(score, s.Yonetici.score + s.Yonetici.metinscore);
        Assert.Equal(0, store.GetFloat("puanreklam2"));
        Assert.Equal(0, store.GetFloat("puanreklam3"));
    }
}
