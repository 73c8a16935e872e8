using System.Numerics;
using Taskiran.Battle;
using Taskiran.Enemies;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Player;
using Taskiran.Tests.Battle;
using Taskiran.Tests.Fixture;
using Taskiran.Tests.Scenes.Battle;

namespace Taskiran.Tests.Enemies;

public class SeparationTests
{
    private static (GameFixture Game, Playermovement Avatar) Scene()
    {
        var game = GameFixture.Start();
        Playermovement avatar = null!;
        game.LoadTestScene(rt => avatar = Sablonlar.Oyuncu(rt));
        game.Frames(1);
        return (game, avatar);
    }

    private static Vector2 Plane(GameObject o) => new(o.Position.X, o.Position.Y);

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(12)]
    public void Enemies_on_one_spot_spread_until_their_bodies_no_longer_overlap_then_stand(int count)
    {
        var (game, _) = Scene();
        var spot = new Vector2(10, 5);
        var enemies = new List<GameObject>();
        for (var i = 0; i < count; i++)
            enemies.Add(game.Runtime.Instantiate(Sablonlar.Dusman(), new Vector3(spot, 0)));

        game.RunSeconds(4);
        var settled = enemies.Select(Plane).ToList();
        game.RunSeconds(1);

        for (var i = 0; i < count; i++)
        {
            // Radius-0.5 bodies: touching at 1 unit apart; a heap of twelve fits within three radii of the spot.
            for (var j = 0; j < i; j++)
                Assert.InRange(Vector2.Distance(Plane(enemies[i]), Plane(enemies[j])), 0.97f, float.MaxValue);
            Assert.InRange(Vector2.Distance(Plane(enemies[i]), spot), 0f, 1.5f + count / 8f);
            Assert.True(Vector2.Distance(settled[i], Plane(enemies[i])) < 0.02f, "a crowd that is apart stands still");
            Assert.Equal(0, enemies[i].Position.Z);
        }
    }

    [Fact]
    public void A_lone_enemy_is_never_pushed()
    {
        var (game, _) = Scene();
        var e = game.Runtime.Instantiate(Sablonlar.Dusman(), new Vector3(7, -2, 0));

        game.RunSeconds(2);

        Assert.Equal(new Vector3(7, -2, 0), e.Position);
    }

    [Fact]
    public void An_enemy_in_range_stands_its_ground_while_the_walker_overlapping_it_gives_way()
    {
        var (game, _) = Scene();
        anakarakter.savunma = 0;
        // One waits exactly on the ring, where it neither walks nor strikes; one stands inside it and strikes.
        var onRing = game.Runtime.Instantiate(Sablonlar.Dusman(damage: 1), new Vector3(3, 0, 0));
        var inside = game.Runtime.Instantiate(Sablonlar.Dusman(damage: 1), new Vector3(0, -2.5f, 0));
        var walker = game.Runtime.Instantiate(Sablonlar.Dusman(damage: 1), new Vector3(3.5f, 0, 0));
        var walkerInside = game.Runtime.Instantiate(Sablonlar.Dusman(damage: 1), new Vector3(0.3f, -3.2f, 0));

        game.RunSeconds(3);

        Assert.Equal(new Vector3(3, 0, 0), onRing.Position);
        Assert.Equal(5, onRing.Get<EnemyFollow>()!.saniye);
        Assert.Equal(new Vector3(0, -2.5f, 0), inside.Position);
        Assert.True(Vector2.Distance(Plane(walker), Plane(onRing)) >= 0.97f);
        Assert.True(Vector2.Distance(Plane(walkerInside), Plane(inside)) >= 0.97f);
        // The walker pushed out of range strikes no more than the one standing on the ring.
        Assert.Equal(5, walker.Get<EnemyFollow>()!.saniye);
        Assert.Equal(97, Playermovement.health, 3);
    }

    [Fact]
    public void While_the_game_is_paused_a_heap_of_enemies_stays_as_it_is()
    {
        var (game, _) = Scene();
        var enemies = Enumerable.Range(0, 4).Select(_ => game.Runtime.Instantiate(Sablonlar.Dusman(), new Vector3(9, 0, 0))).ToList();
        game.Runtime.Time.TimeScale = 0;

        // Game time stands still: frames, not seconds.
        game.Frames(60);

        Assert.All(enemies, e => Assert.Equal(new Vector3(9, 0, 0), e.Position));
        game.Runtime.Time.TimeScale = 1;
        game.RunSeconds(1);
        Assert.Equal(4, enemies.Select(e => e.Position).Distinct().Count());
    }

    [Fact]
    public void Walking_enemies_that_start_in_a_heap_arrive_side_by_side_the_first_on_time()
    {
        var (game, _) = Scene();
        anakarakter.savunma = 0;
        for (var i = 0; i < 6; i++)
            game.Runtime.Instantiate(Sablonlar.Dusman(speed: 4, damage: 1), new Vector3(12, 0.1f * i, 0));

        // 9 units at 4 a second take 2.25 s; the push from the heap sends the first a little ahead, never behind.
        Assert.True(game.RunUntil(() => Playermovement.health < 100, 200));
        Assert.InRange(game.Runtime.Time.GameTimeExact, 2.0, 2.25 + 2.5 * GameFixture.FrameTime);
        // The others have to find room beside it first, which takes them about a second more.
        game.RunSeconds(1.5f);

        Assert.Equal(94, Playermovement.health, 3);
    }

    /// <summary>
    /// The battle's own enemies in a crowd of 160 closing in on an avatar that stands still: every strike comes from
    /// within 3 units of it, measured from where the striker is drawn, and the crowd keeps its bodies apart, each with
    /// no more others near it than bodies kept apart can have, however deep it stands.
    /// </summary>
    [Fact]
    public void A_crowd_of_the_battles_enemies_closing_in_strikes_only_from_within_three_units_and_keeps_apart()
    {
        var battle = BattlePlayer.Open(BattlePlayer.StoreWith(("puanmod", 1), ("puanseviyelevel", 1), ("puankarakterdefans", 1000)));
        var rt = battle.Runtime;
        battle.Game.Frames(1);
        Gameplaymanager.instance!.spawn = false;
        var kinds = Enemyspawner.instance!.enemies!;
        var avatar = rt.FindWithTag("Player")!;
        var centre = Plane(avatar);
        var random = new Random(5);
        for (var i = 0; i < 160; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (8 + 10 * random.NextSingle());
            rt.Instantiate(kinds[i % 2], new Vector3(at, 0));
        }
        battle.Game.Frames(1);
        var crowd = rt.Objects.Where(o => o.IsAlive && o.Get<EnemyFollow>() != null).Select(o => o.Get<EnemyFollow>()!).ToList();
        var countdowns = crowd.Select(e => e.saniye).ToArray();
        var strikes = 0;

        for (var frame = 0; frame < 60 * 15; frame++)
        {
            Playermovement.health = Playermovement.TamSaglik;
            battle.Game.Frames(1);
            for (var i = 0; i < crowd.Count; i++)
            {
                var now = crowd[i].saniye;
                // A strike puts the countdown at 6 from below 5, in the frame it strikes.
                if (now == 6 && countdowns[i] != 6)
                {
                    strikes++;
                    Assert.InRange(Vector2.Distance(Plane(crowd[i].GameObject), Plane(avatar)), 0f, 3f);
                }
                countdowns[i] = now;
            }
        }

        Assert.Equal(centre, Plane(avatar));
        Assert.True(strikes > 100, $"the crowd should have reached the avatar: {strikes} strikes");
        var bodies = crowd.Select(e => (At: Plane(e.GameObject), Radius: e.GameObject.Get<Collider>()!.WorldRadius)).ToList();
        for (var i = 0; i < bodies.Count; i++)
        {
            var closest = float.MaxValue;
            var near = 0;
            for (var j = 0; j < bodies.Count; j++)
            {
                if (i == j) continue;
                var d = Vector2.Distance(bodies[i].At, bodies[j].At);
                closest = MathF.Min(closest, d / (bodies[i].Radius + bodies[j].Radius));
                if (d <= 2) near++;
            }
            // Walkers leave every overlap; one that steps into range overlapping another stands there as it is.
            Assert.InRange(closest, 0.75f, float.MaxValue);
            // Discs a unit apart: 18 at most within 2 units of one of them.
            Assert.InRange(near, 0, 18);
        }
    }
}
