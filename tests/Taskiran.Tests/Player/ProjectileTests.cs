/*
 * Tests the flight of a Shurikendamage projectile and the trail of copies left by EchoEffect. The
 * projectile starts at the object named FirePoint, flies toward the one named Dir and is destroyed
 * a fixed time later, so the tests place those two objects, add the component and step frames.
 * Later tests swap, destroy or leave out the muzzle to check that a remembered one is not used
 * when it no longer applies.
 */
using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Player;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Player;

public class ProjectileTests
{
    private const float Frame = GameFixture.FrameTime;

    /// <summary>
    /// Returns before any frame has run, so the caller's first Frames call is the projectile's
    /// first frame.
    /// </summary>
    private static (GameFixture Game, GameObject Shot) Fire(Vector3 muzzle, Vector3 aim)
    {
        var game = GameFixture.Start();
        GameObject shot = null!;
        game.LoadTestScene(rt =>
        {
            rt.Create("FirePoint").LocalPosition = muzzle;
            rt.Create("Dir").LocalPosition = aim;
            shot = rt.Create("shot", null, "mermi1");
            // Placed far from both points, so a correct position can only have come from the
            // muzzle.
            shot.LocalPosition = new Vector3(50, 50, 0);
            shot.Add<Shurikendamage>();
        });
        return (game, shot);
    }

    [Fact]
    public void A_projectile_starts_at_the_muzzle_and_flies_twenty_units_a_second_toward_the_aim_point()
    {
        var (game, shot) = Fire(new Vector3(1, 1, 0.5f), new Vector3(11, 1, 0));

        game.Frames(1);
        // The first frame already moves the shot, by one frame's worth of 20 units a second. The
        // muzzle's depth of 0.5 is dropped: the shot flies at Z 0.
        Assert.Equal(1 + 20 * Frame, shot.Position.X, 4);
        Assert.Equal(0, shot.Position.Z);

        game.Frames(14);
        // Frames 1 and 14 make 15 in all, each adding the same step along X; Y must not drift
        // because both points lie at 1.
        Assert.Equal(1 + 20 * 15 * Frame, shot.Position.X, 3);
        Assert.Equal(1, shot.Position.Y, 5);
    }

    [Fact]
    public void A_projectile_rests_on_the_aim_point_and_is_gone_0_8_seconds_after_its_first_frame()
    {
        // The aim point is 5 units away (3, 4, 5), which takes 0.25 s at 20 units a second. By 0.5
        // s the shot has long arrived, and the exact comparison shows it does not overshoot.
        var (game, shot) = Fire(Vector3.Zero, new Vector3(3, 4, 0));
        game.Frames(1);
        var firstFrame = game.Runtime.Time.GameTimeExact;

        game.RunSeconds(0.5f);
        Assert.Equal(new Vector3(3, 4, 0), shot.Position);

        Assert.True(game.RunUntil(() => shot.IsDestroyed, 60));
        Assert.InRange(game.Runtime.Time.GameTimeExact - firstFrame, 0.8 - Frame, 0.8 + Frame);
    }

    /// <summary>The muzzle is looked up once, yet every shot still starts where a search by name would find it now.</summary>
    [Fact]
    public void Each_shot_starts_at_the_muzzle_of_the_model_shown_when_it_is_fired()
    {
        var game = GameFixture.Start();
        GameObject first = null!, second = null!;
        game.LoadTestScene(rt =>
        {
            first = rt.Create("karakter1");
            rt.Create("FirePoint", first).LocalPosition = new Vector3(1, 0, 0);
            rt.Create("Dir", first).LocalPosition = new Vector3(1, 10, 0);
            second = rt.Create("karakter2");
            rt.Create("FirePoint", second).LocalPosition = new Vector3(-5, 0, 0);
            rt.Create("Dir", second).LocalPosition = new Vector3(-5, 10, 0);
            // The second model starts hidden, so its FirePoint must be passed over although it
            // bears the same name.
            second.SetActive(false);
        });
        // The position is read after a frame of flight, but each Dir lies straight above its
        // FirePoint, so X still equals the muzzle's.
        Vector3 Shot()
        {
            var shot = game.Runtime.Create("shot", null, "mermi1");
            shot.Add<Shurikendamage>();
            game.Frames(1);
            return shot.Position;
        }

        Assert.Equal(1, Shot().X, 5);
        first.SetActive(false);
        second.SetActive(true);
        Assert.Equal(-5, Shot().X, 5);
        // Destroying the model takes the last used muzzle with it; the next shot has to find the
        // first model's again.
        game.Runtime.Destroy(second);
        game.Frames(1);
        first.SetActive(true);
        Assert.Equal(1, Shot().X, 5);

        // Loading another scene replaces both models, so a muzzle kept from the old scene would
        // give 1 here instead of 7.
        game.LoadTestScene(rt =>
        {
            rt.Create("FirePoint").LocalPosition = new Vector3(7, 0, 0);
            rt.Create("Dir").LocalPosition = new Vector3(7, 10, 0);
        });
        Assert.Equal(7, Shot().X, 5);
    }

    [Fact]
    public void Without_a_muzzle_the_shots_are_dropped_and_the_log_says_why_once_per_battle()
    {
        var game = GameFixture.Start();
        var shots = new List<GameObject>();
        void Shoot() => shots.Add(game.Runtime.Create("shot", null, "mermi1").Add<Shurikendamage>().GameObject);
        var log = (Platform.Services.MemoryLog)game.Runtime.Log;
        game.LoadTestScene(_ => { });
        // Three shots fail for the same reason but may write one line between them.
        for (var i = 0; i < 3; i++)
        {
            Shoot();
            game.Frames(2);
        }

        Assert.All(shots, s => Assert.True(s.IsDestroyed));
        Assert.Single(log.Lines);
        Assert.Equal(1, log.TotalWritten);

        // A new scene counts as a new battle, so the warning is due once more and the total goes
        // from 1 to 2.
        game.LoadTestScene(_ => { });
        Shoot();
        game.Frames(2);
        Assert.Equal(2, log.TotalWritten);
    }

    [Fact]
    public void The_echo_leaves_a_copy_on_the_first_frame_and_then_one_every_interval_each_gone_half_a_second_later()
    {
        var game = GameFixture.Start();
        var copies = new List<(GameObject Copy, double At)>();
        game.LoadTestScene(rt =>
        {
            var e = rt.Create("shot").Add<EchoEffect>();
            // The callback keeps each copy with its birth time, from which the gaps and ages below
            // are worked out.
            e.echo = new Template("echo", o => copies.Add((o, rt.Time.GameTimeExact)));
            e.startTimeBtwSpawns = 0.1f;
        });

        game.Frames(1);
        Assert.Single(copies);
        game.RunSeconds(1);

        // The frame that makes a copy does not count down, so the gap is the interval plus up to two frames.
        Assert.True(copies.Count >= 7);
        for (var i = 1; i < copies.Count; i++)
            Assert.InRange(copies[i].At - copies[i - 1].At, 0.1, 0.1 + 2 * Frame + 1e-6);
        foreach (var (copy, at) in copies)
        {
            var age = game.Runtime.Time.GameTimeExact - at;
            // A copy 0.3 s old must still live and one 0.7 s old must be gone. Ages within 0.0001
            // of half a second are skipped, since rounding decides which side they fall on.
            if (Math.Abs(age - 0.5) > 1e-4) Assert.Equal(age > 0.5, copy.IsDestroyed);
        }
    }
}
