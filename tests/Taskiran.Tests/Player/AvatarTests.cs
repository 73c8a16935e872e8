/*
 * Covers the avatar in battle: bullet hits and defence, defeat, the health bar and red overlay,
 * movement, the following camera and the choice of model. Playermovement keeps health, hasar and
 * olmekontrol in static fields, which outlive a scene and are reset when a battle starts. Tests
 * therefore load the scene and run a frame before they set health or hasar, except the one that
 * checks the reset itself. A hit is taken in the physics step, and the frame step then turns it
 * into what the screen shows.
 */
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Physics;
using Taskiran.Player;
using Taskiran.Tests.Battle;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Player;

public class AvatarTests
{
    private const float Frame = GameFixture.FrameTime;

    /// <summary>
    /// The frame run here lets the avatar reset its static state, so a test can set its own health
    /// afterwards without losing it.
    /// </summary>
    private static (GameFixture Game, Playermovement Avatar) AvatarScene(RecordingStore? store = null, float speed = 5)
    {
        var game = GameFixture.Start(store: store);
        Playermovement avatar = null!;
        game.LoadTestScene(rt => avatar = Sablonlar.Oyuncu(rt, speed: speed));
        game.Frames(1);
        return (game, avatar);
    }

    /// <summary>
    /// Placed right on the avatar, so the colliders overlap from the first physics step and the tag
    /// alone decides what the contact does.
    /// </summary>
    private static GameObject Bullet(GameFixture game, Playermovement avatar, string tag)
    {
        var b = game.Runtime.Create("bullet", null, tag);
        b.LocalPosition = avatar.GameObject.Position;
        b.AddComponent(Collider.Circle(0.2f));
        return b;
    }

    /// <summary>
    /// The loss goes by bands of defence and does not fall steadily: 10 at defence 1 and 10, 3 at
    /// 10.5, 5 at 11 and 20, and 0 at 20.5 and above in these cases. A bullet that costs nothing
    /// still disappears and still sets hasar.
    /// </summary>
    [Theory]
    [InlineData(1, 10, "enemy1bullet")]
    [InlineData(10, 10, "bossmermi")]
    [InlineData(10.5f, 3, "enemy1bullet")]
    [InlineData(11, 5, "bossmermi")]
    [InlineData(20, 5, "enemy1bullet")]
    [InlineData(20.5f, 0, "bossmermi")]
    [InlineData(27.5f, 0, "enemy1bullet")]
    public void An_enemy_bullet_costs_health_by_the_defence_and_always_goes(float defence, float lost, string tag)
    {
        var (game, avatar) = AvatarScene();
        // Defence is a static value that this scene leaves alone, as no anakarakter object is in
        // it to recompute it.
        anakarakter.savunma = defence;

        var bullet = Bullet(game, avatar, tag);
        Assert.True(game.RunUntil(() => bullet.IsDestroyed, 5));

        Assert.Equal(100 - lost, Playermovement.health);
        Assert.True(Playermovement.hasar);
        game.Frames(1);
        Assert.True(avatar.kirmizi!.ActiveSelf);
    }

    /// <summary>
    /// Same place and same collider as a bullet, so the tag makes the difference.
    /// </summary>
    [Fact]
    public void Objects_of_other_tags_touch_the_avatar_harmlessly()
    {
        var (game, avatar) = AvatarScene();
        var other = Bullet(game, avatar, "Enemy");
        game.Frames(5);

        Assert.False(other.IsDestroyed);
        Assert.Equal(100, Playermovement.health);
        Assert.False(Playermovement.hasar);
        Assert.False(avatar.kirmizi!.ActiveSelf);
    }

    [Fact]
    public void A_bullet_past_zero_health_shows_the_defeat_screen_holds_health_at_zero_and_ends_both_rewards()
    {
        // Both values start at 1, so the zeros read after the defeat must have been written by it.
        var (game, avatar) = AvatarScene(new RecordingStore().With("puanreklam2", 1).With("puanreklam3", 1));
        anakarakter.savunma = 1;
        // At defence 1 a hit costs 10, which would leave 4 - 10 = -6. The test expects that to be
        // held at 0.
        Playermovement.health = 4;
        Assert.False(avatar.kaybetmeekrani!.ActiveSelf);

        var bullet = Bullet(game, avatar, "enemy1bullet");
        // The hit lands in the physics step and the frame step of the same frame sees it.
        Assert.True(game.RunUntil(() => bullet.IsDestroyed, 5));

        Assert.True(avatar.kaybetmeekrani.ActiveSelf);
        Assert.Equal(0, Playermovement.health);
        Assert.True(Playermovement.olmekontrol);
        Assert.Equal(0, game.Store.GetFloat("puanreklam2"));
        Assert.Equal(0, game.Store.GetFloat("puanreklam3"));
        Assert.Equal(1, bolumsonugold.kontrols2);

        // kontrolkackere is checked after a further second, not on the frame of the defeat.
        game.RunSeconds(1);
        Assert.True(avatar.kontrolkackere);
        Assert.Equal(0, avatar.healthbar!.LocalScale.X);
    }

    [Fact]
    public void Health_above_full_reads_full_after_the_next_frame_and_the_bar_follows_it()
    {
        var (game, avatar) = AvatarScene();
        // Health may be set above 100 between frames; the next frame cuts it back.
        Playermovement.health = 150;
        game.Frames(1);
        Assert.Equal(100, Playermovement.health);

        Playermovement.health = 40;
        game.Frames(1);
        // The bar's horizontal scale is health over 100, so 40 gives 0.4.
        Assert.Equal(0.4f, avatar.healthbar!.LocalScale.X, 5);
    }

    [Fact]
    public void The_red_overlay_shows_from_the_hit_until_about_three_tenths_of_a_second_after_it()
    {
        var (game, avatar) = AvatarScene();
        // Raising the flag by hand starts the overlay without a bullet, so the timing does not
        // depend on the physics step.
        Playermovement.hasar = true;
        game.Frames(1);
        var hitAt = game.Runtime.Time.GameTimeExact;
        Assert.True(avatar.kirmizi!.ActiveSelf);

        Assert.True(game.RunUntil(() => !avatar.kirmizi.ActiveSelf, 60));
        // The overlay changes on whole frames, hence the margin of one frame before and two after
        // 0.3 seconds.
        Assert.InRange(game.Runtime.Time.GameTimeExact - hitAt, 0.3 - Frame, 0.3 + 2 * Frame);
        Assert.False(Playermovement.hasar);
    }

    [Fact]
    public void The_battle_start_brings_the_avatar_back_to_full_health_at_normal_speed()
    {
        var game = GameFixture.Start();
        // The leftovers of a lost battle, with game time stopped. They are set before the scene
        // loads, because the start of the new battle has to clear them.
        Playermovement.health = 0;
        Playermovement.olmekontrol = true;
        Playermovement.hasar = true;
        game.Runtime.Time.TimeScale = 0;
        Playermovement avatar = null!;
        game.LoadTestScene(rt => avatar = Sablonlar.Oyuncu(rt));
        game.Frames(1);

        Assert.Equal(100, Playermovement.health);
        Assert.False(Playermovement.olmekontrol);
        Assert.False(Playermovement.hasar);
        Assert.False(avatar.kirmizi!.ActiveSelf);
        Assert.Equal(1, game.Runtime.Time.TimeScale);
        Assert.False(avatar.kaybetmeekrani!.ActiveSelf);
    }

    /// <summary>
    /// Deflections from 0.05 to 1 must give the same speed; the stick supplies the direction and
    /// its length is dropped.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(1, 0)]
    [InlineData(0.7f, 0.7f)]
    [InlineData(0, -0.05f)]
    [InlineData(-0.3f, 0.9f)]
    public void The_avatar_moves_at_full_speed_for_any_stick_deflection(float x, float y)
    {
        var (game, avatar) = AvatarScene(speed: 5);
        var stick = game.Runtime.Create("stick").Add<Joystick>();
        avatar.moveJoystick = stick;
        game.Frames(1);
        var from = avatar.GameObject.Position;

        stick.InputDir = new Vector3(x, y, 0);
        // Ten frames of 0.02 seconds make 0.2 seconds, so speed 5 covers exactly 1 unit.
        for (var i = 0; i < 10; i++) game.Runtime.Frame(0.02f);

        var moved = avatar.GameObject.Position - from;
        Assert.Equal(5 * 0.2f, new Vector2(moved.X, moved.Y).Length(), 4);
        Assert.Equal(MathF.Atan2(y, x), MathF.Atan2(moved.Y, moved.X), 4);
        Assert.Equal(1, avatar.moveVelocity.Length(), 5);
    }

    [Fact]
    public void The_axes_move_diagonally_at_the_speed_of_straight_and_the_stick_takes_over_when_pushed()
    {
        var game = GameFixture.Start();
        Playermovement avatar = null!;
        Animator anim = null!;
        game.LoadTestScene(rt =>
        {
            avatar = Sablonlar.Oyuncu(rt, speed: 4);
            anim = avatar.GameObject.Add<Animator>();
            avatar.moveJoystick = rt.Create("stick").Add<Joystick>();
        });
        game.Frames(1);
        var input = (Platform.Input.ScriptedInput)game.Runtime.Services.Input;

        // Both axes at 1 form a vector 1.41 long. Unless it is shortened to 1, the avatar would
        // cover 1.13 units instead of 4 * 0.2 = 0.8.
        input.Horizontal = 1;
        input.Vertical = 1;
        for (var i = 0; i < 10; i++) game.Runtime.Frame(0.02f);
        var p = avatar.GameObject.Position;
        Assert.Equal(0.8f, new Vector2(p.X, p.Y).Length(), 4);
        Assert.True(anim.GetBool("isRunning"));

        // The axes stay held at 1 while the stick points left. A move of the full 0.8 to the left
        // shows that the stick replaces them and is not added to them.
        avatar.moveJoystick!.InputDir = new Vector3(-0.2f, 0, 0);
        for (var i = 0; i < 10; i++) game.Runtime.Frame(0.02f);
        Assert.Equal(p.X - 0.8f, avatar.GameObject.Position.X, 4);

        // Both sources must rest before the running animation ends, as either one alone moves the
        // avatar.
        avatar.moveJoystick.InputDir = Vector3.Zero;
        input.Horizontal = 0;
        input.Vertical = 0;
        game.Runtime.Frame(0.02f);
        Assert.False(anim.GetBool("isRunning"));
        Assert.Equal(Vector2.Zero, avatar.moveVelocity);
    }

    /// <summary>
    /// At speed 50, two seconds would carry the avatar about 70 units along each axis, far beyond
    /// the border at 20 and 11. The exact comparison shows it held on the border in both axes.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 20, 11)]
    [InlineData(-1, -1, -20, -11)]
    public void The_avatar_stops_at_the_arena_border(float h, float v, float x, float y)
    {
        var (game, avatar) = AvatarScene(speed: 50);
        var input = (Platform.Input.ScriptedInput)game.Runtime.Services.Input;
        input.Horizontal = h;
        input.Vertical = v;

        game.RunSeconds(2);

        Assert.Equal(new Vector3(x, y, 0), avatar.GameObject.Position);
    }

    /// <summary>
    /// A stored choice counts from 0, so 1 follows karakter2. The camera centre stays within 4.5
    /// across and 3 up or down: a model at (10, -10) leaves it at (4.5, -3), and its depth of -10
    /// is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 2, 1)]
    [InlineData(1, 10, -10, 4.5f, -3)]
    [InlineData(4, -30, 8, -4.5f, 3)]
    public void The_camera_follows_the_chosen_model_inside_its_bounds(float choice, float mx, float my, float cx, float cy)
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puankaraktersecim", choice));
        GameObject cam = null!;
        var models = new GameObject[5];
        game.LoadTestScene(rt =>
        {
            for (var i = 0; i < 5; i++)
            {
                models[i] = rt.Create("karakter" + (i + 1));
                models[i].LocalPosition = new Vector3(-1, -1, 0);
            }
            // The other four stay at (-1, -1), so following the wrong model would give a different
            // camera position.
            models[(int)choice].LocalPosition = new Vector3(mx, my, 0);
            cam = rt.Create("camera");
            cam.LocalPosition = new Vector3(0, 0, -10);
            var f = cam.Add<CamFollow>();
            (f.karakter1, f.karakter2, f.karakter3, f.karakter4, f.karakter5) = (models[0], models[1], models[2], models[3], models[4]);
        });
        game.Frames(1);

        Assert.Equal(new Vector3(cx, cy, -10), cam.Position);
    }

    [Fact]
    public void A_selection_outside_the_five_leaves_the_camera_where_it_is()
    {
        // No model belongs to 7. Falling back to karakter1 would move the camera to (3, 3).
        var game = GameFixture.Start(store: new RecordingStore().With("puankaraktersecim", 7));
        GameObject cam = null!;
        game.LoadTestScene(rt =>
        {
            var model = rt.Create("karakter1");
            model.LocalPosition = new Vector3(3, 3, 0);
            cam = rt.Create("camera");
            cam.LocalPosition = new Vector3(1, 2, -10);
            cam.Add<CamFollow>().karakter1 = model;
        });
        game.Frames(3);

        Assert.Equal(new Vector3(1, 2, -10), cam.Position);
    }

    /// <summary>
    /// 5 is the first value past the last model and must leave every model's state alone.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_battle_shows_only_the_chosen_model(float choice)
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puankaraktersecim", choice));
        var models = new GameObject[5];
        game.LoadTestScene(rt =>
        {
            for (var i = 0; i < 5; i++) models[i] = rt.Create("karakter" + (i + 1));
            // Built with the third model hidden, so "left as it was" differs from "all shown".
            models[2].SetActive(false);
            var b = rt.Create("BaslangicKarakter").Add<BaslangicKarakter>();
            (b.karakter1, b.karakter2, b.karakter3, b.karakter4, b.karakter5) = (models[0], models[1], models[2], models[3], models[4]);
        });
        game.Frames(1);

        // For choice 5 the third model stays hidden and the rest stay shown. Choice 2 has to
        // switch that hidden model on, which proves that the component shows as well as hides.
        for (var i = 0; i < 5; i++)
            Assert.Equal(choice == 5 ? i != 2 : i == (int)choice, models[i].ActiveSelf);
    }
}
