/*
 * Tests Shooting as the sticks drive it: the on-screen stick needs canShoot and a held pointer
 * together, while a pad's aim stick is enough alone. Load builds the scene with the wanted attack
 * speed in the store and runs one frame; Hold then sets both touch conditions. Bullets log their
 * game time in Shots through the template's callback, and the tests check the count, gaps, sound
 * and position. Some tests write the static combat values directly to change them in mid-battle.
 */
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Player;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Player;

public class ShooterTests
{
    private const float Frame = GameFixture.FrameTime;

    private sealed class ShooterScene
    {
        public GameFixture Game = null!;
        public Shooting Shooter = null!;
        public durdur Pause = null!;
        public List<double> Shots = new();
        public ScriptedInput Input => (ScriptedInput)Game.Runtime.Services.Input;
    }

    /// <summary>The avatar, the combat values, a shooter whose bullets note when they were made, and the pause.</summary>
    private static ShooterScene Load(float attackSpeed)
    {
        var s = new ShooterScene();
        s.Game = GameFixture.Start(store: new RecordingStore().With("puankaraktersldrhizi", attackSpeed).With("puankarakterstr", 200));
        s.Game.LoadTestScene(rt =>
        {
            Battle.Sablonlar.Oyuncu(rt);
            rt.Create("anakarakter").Add<anakarakter>();
            var o = rt.Create("shooter");
            // Off the origin, so a bullet made at a default position would be noticed.
            o.LocalPosition = new Vector3(1, 2, 0);
            s.Shooter = o.Add<Shooting>();
            s.Shooter.bullet = new Template("bullet", _ => s.Shots.Add(rt.Time.GameTimeExact), "mermi1");
            s.Shooter.ses = o.Add<AudioSource>();
            s.Shooter.gun = new AudioClip("shot");
            s.Pause = rt.Create("durdur").Add<durdur>();
        });
        s.Game.Frames(1);
        return s;
    }

    /// <summary>
    /// Both halves of the touch rule at once; either one alone fires nothing.
    /// </summary>
    private static void Hold(ShooterScene s)
    {
        s.Shooter.canShoot = true;
        s.Input.PointerDown(0, new Vector2(1500, 300));
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(2.75f)]
    [InlineData(6)]
    public void Held_it_fires_at_once_then_every_one_over_attack_speed_seconds(float attackSpeed)
    {
        var s = Load(attackSpeed);
        Hold(s);
        s.Game.RunSeconds(3);

        // One shot fewer than the full rate is allowed, as each gap may stretch by part of a
        // frame: 3 seconds at 6 need at least 17 shots.
        Assert.True(s.Shots.Count >= 3 * attackSpeed - 1, "shots: " + s.Shots.Count);
        for (var i = 1; i < s.Shots.Count; i++)
            Assert.InRange(s.Shots[i] - s.Shots[i - 1], 1 / attackSpeed - 1e-4, 1 / attackSpeed + Frame + 1e-4);
        var audio = (RecordingAudio)s.Game.Runtime.Audio;
        // One sound for each bullet, no more and no fewer.
        Assert.Equal(s.Shots.Count, audio.CountOf("shot"));
        Assert.Equal(0.2f, audio.Played[0].Volume);
    }

    [Fact]
    public void The_attack_speed_is_this_battles_and_is_read_only_when_the_battle_starts()
    {
        // A leftover static value of 1, which the load has to replace with the stored 4 before the
        // shooter reads it.
        anakarakter.saldirihizi = 1;
        var s = Load(4);
        Assert.Equal(4, s.Shooter.fireRate);

        // Raising the stat in mid-battle reaches anakarakter within a frame, but the shooter keeps
        // the rate of 4 it started with.
        karakter1str.karaktersldrhizi = 10;
        s.Game.Frames(1);
        Assert.Equal(10, anakarakter.saldirihizi);
        Assert.Equal(4, s.Shooter.fireRate);
    }

    [Fact]
    public void Holding_the_pointer_without_the_stick_or_the_stick_without_the_pointer_fires_nothing()
    {
        var s = Load(5);
        s.Input.PointerDown(0, new Vector2(1500, 300));
        s.Game.RunSeconds(1);
        Assert.Empty(s.Shots);

        // The pointer is lifted before canShoot is set, so the two conditions do not overlap until
        // the last step.
        s.Input.PointerUp(0);
        s.Shooter.canShoot = true;
        s.Game.RunSeconds(1);
        Assert.Empty(s.Shots);

        s.Input.PointerDown(0, new Vector2(1500, 300));
        s.Game.Frames(2);
        Assert.Single(s.Shots);
    }

    [Fact]
    public void Nothing_is_fired_while_paused_or_once_the_avatar_is_dead()
    {
        var s = Load(5);
        s.Pause.DurdurmaButon();
        s.Game.Frames(1);
        Hold(s);
        s.Game.Frames(120);
        Assert.Empty(s.Shots);

        s.Pause.DurdurmaButon();
        s.Game.Frames(2);
        Assert.Single(s.Shots);

        // The pointer and canShoot are still held, so zero health alone has to stop the fire.
        Playermovement.health = 0;
        s.Game.RunSeconds(2);
        Assert.Single(s.Shots);
    }

    [Fact]
    public void An_attack_speed_of_zero_fires_one_shot_and_no_more()
    {
        var s = Load(0);
        // Zero goes into the statics and the shooter as well as the store, so no other rate can
        // stand in for it. One over zero gives no finite interval: the first shot is free and a
        // second never falls due.
        karakter1str.karaktersldrhizi = 0;
        anakarakter.saldirihizi = 0;
        s.Shooter.fireRate = 0;
        Hold(s);

        s.Game.RunSeconds(3);

        Assert.Single(s.Shots);
    }

    [Fact]
    public void A_game_pads_right_stick_fires_without_the_pointer()
    {
        var s = Load(2.5f);
        // Neither canShoot nor the pointer is touched. At 2.5 a second the shots come at about 0,
        // 0.4 and 0.8 s, hence 3.
        s.Input.AimStick = new Vector2(0, 1);
        s.Game.RunSeconds(1);
        Assert.Equal(3, s.Shots.Count);

        s.Input.AimStick = Vector2.Zero;
        s.Game.RunSeconds(1);
        Assert.Equal(3, s.Shots.Count);
    }

    [Fact]
    public void The_bullet_is_made_at_the_shooter()
    {
        var s = Load(2.5f);
        var at = new List<Vector3>();
        // Replaces the template from Load before firing starts, so this test records positions and
        // Shots stays empty.
        s.Shooter.bullet = new Template("bullet", o => at.Add(o.Position), "mermi1");
        Hold(s);
        s.Game.Frames(2);

        Assert.Equal([new Vector3(1, 2, 0)], at);
    }
}
