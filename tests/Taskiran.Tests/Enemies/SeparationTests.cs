using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Tests.Battle;
using Taskiran.Tests.Fixture;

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

    [Fact]
    public void Enemies_on_one_spot_drift_apart_but_no_further_than_the_drift_limit()
    {
        var (game, _) = Scene();
        var enemies = new List<GameObject>();
        for (var i = 0; i < 4; i++)
            enemies.Add(game.Runtime.Instantiate(Sablonlar.Dusman(), new Vector3(10, 5, 0)));

        game.RunSeconds(3);

        for (var i = 0; i < enemies.Count; i++)
        {
            var drift = enemies[i].Get<EnemyFollow>()!.kayma;
            Assert.InRange(drift.Length(), 0.3f, EnemyFollow.AzamiKayma + 1e-4f);
            // Its chase position is where it was placed: it has no speed.
            Assert.Equal(10 + drift.X, enemies[i].Position.X, 4);
            Assert.Equal(5 + drift.Y, enemies[i].Position.Y, 4);
            for (var j = 0; j < i; j++)
                Assert.True(Vector3.Distance(enemies[i].Position, enemies[j].Position) > 0.3f);
        }
    }

    [Fact]
    public void A_lone_enemy_is_never_pushed()
    {
        var (game, _) = Scene();
        var e = game.Runtime.Instantiate(Sablonlar.Dusman(), new Vector3(7, -2, 0));

        game.RunSeconds(2);

        Assert.Equal(new Vector3(7, -2, 0), e.Position);
        Assert.Equal(Vector2.Zero, e.Get<EnemyFollow>()!.kayma);
    }

    [Fact]
    public void The_push_never_changes_the_strike_distance()
    {
        var (game, _) = Scene();
        // One enemy waits exactly on the ring; its neighbour pushes it about but its chase position stays put.
        var onRing = game.Runtime.Instantiate(Sablonlar.Dusman(), new Vector3(3, 0, 0));
        game.Runtime.Instantiate(Sablonlar.Dusman(), new Vector3(3.5f, 0, 0));

        game.RunSeconds(3);

        Assert.NotEqual(new Vector3(3, 0, 0), onRing.Position);
        Assert.Equal(5, onRing.Get<EnemyFollow>()!.saniye);
        Assert.Equal(100, Playermovement.health);
    }

    [Fact]
    public void Walking_enemies_arrive_and_strike_on_time_while_they_push_each_other()
    {
        var (game, _) = Scene();
        anakarakter.savunma = 0;
        for (var i = 0; i < 6; i++)
            game.Runtime.Instantiate(Sablonlar.Dusman(speed: 4, damage: 1), new Vector3(12, 0.1f * i, 0));

        // 9 units at 4 a second, then the first strikes: six strikes by 2.5 s.
        game.RunSeconds(2.5f);

        Assert.Equal(94, Playermovement.health, 3);
    }

    [Fact]
    public void The_neighbour_grid_finds_exactly_what_a_look_at_every_pair_finds()
    {
        var game = GameFixture.Start(seed: 7);
        var bodies = new List<Body>();
        game.LoadTestScene(rt =>
        {
            var r = new Random(7);
            for (var i = 0; i < 150; i++)
            {
                var o = rt.Create("e" + i);
                o.LocalPosition = new Vector3(r.NextSingle() * 30 - 15, r.NextSingle() * 30 - 15, 0);
                if (i % 10 == 0 && i > 0) o.LocalPosition = bodies[i - 1].GameObject.LocalPosition;
                bodies.Add(o.Add<Body>());
            }
        });
        var grid = new KomsuIzgarasi();
        grid.Kur(bodies, 2);

        foreach (var me in bodies)
        {
            var p = me.PlanePosition;
            var expected = Vector2.Zero;
            foreach (var other in bodies)
            {
                if (other == me) continue;
                var d = p - other.PlanePosition;
                var len = d.Length();
                if (len > 2) continue;
                expected += len > 0 ? d / len : KomsuIzgarasi.KendiYonu(me);
            }
            var found = grid.Itme(me, p, 2);
            Assert.Equal(expected.X, found.X, 4);
            Assert.Equal(expected.Y, found.Y, 4);
        }
    }
}
