/*
 * Checks how Rotationoffcharacter turns a model toward the shoot stick or, with the stick at rest,
 * toward the pointer. Rotation 0 points the model's up axis upward, so the wanted rotation is the
 * aim's angle minus 90 degrees. Some tests set the stick or the scripted input directly; those
 * using StartWithDevices go through simulated mouse and pad devices. Long runs let the gradual
 * turn settle, and single frames measure its rate.
 */
using System.Numerics;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Player;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Player;

public class AimTests
{
    private static (GameFixture Game, GameObject Gun, Joystick Stick) Load(float rotation = 0)
    {
        var game = GameFixture.Start();
        GameObject gun = null!;
        Joystick stick = null!;
        game.LoadTestScene(rt =>
        {
            rt.Create("camera").Add<Camera2D>();
            stick = rt.Create("shootstick").Add<Joystick>();
            gun = rt.Create("gun");
            gun.Add<Rotationoffcharacter>().shootjoystick = stick;
        });
        game.Frames(1);
        // Set after the first frame, because that frame may already turn the model toward the
        // pointer.
        gun.Rotation = rotation;
        return (game, gun, stick);
    }

    /// <summary>
    /// A stick pushed right has angle 0 and gives 0 - 90 = -90. The last case is deflected by 0.2
    /// and still turns the model fully, so the stick's length does not matter.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, -90)]
    [InlineData(-1, 0, 90)]
    [InlineData(0, -0.2f, -180)]
    public void The_shoot_stick_turns_the_model_so_its_up_axis_points_along_the_aim(float x, float y, float expected)
    {
        var (game, gun, stick) = Load();
        stick.InputDir = new Vector3(x, y, 0);

        game.RunSeconds(3);

        // Yaklas with a share of 1 goes all the way by the shorter side, so subtracting the
        // current rotation leaves the signed error. Comparing raw angles would fail where -180 and
        // 180 mean the same direction.
        var diff = Rotationoffcharacter.Yaklas(gun.Rotation, expected, 1) - gun.Rotation;
        Assert.InRange(diff, -0.01f, 0.01f);
    }

    [Fact]
    public void The_turn_covers_a_sixth_of_the_remaining_angle_per_frame_at_sixty_frames_the_short_way_round()
    {
        var (game, gun, stick) = Load(rotation: 170);
        // Aim at -170 degrees: the stick direction of -80 degrees plus the -90 offset.
        var a = -80 * MathF.PI / 180;
        stick.InputDir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);

        game.Frames(1);

        // From 170 to -170 the short way is 20 degrees across 180, so one frame ends at about
        // 173.33. The long way would turn back 340 degrees.
        Assert.Equal(170 + 20f / 6, gun.Rotation, 3);
    }

    [Fact]
    public void With_the_stick_at_rest_the_model_turns_toward_the_pointer()
    {
        var (game, gun, _) = Load();
        var input = (ScriptedInput)game.Runtime.Services.Input;
        // Straight left of the centre of the screen, where the camera looks at the model.
        input.MousePosition = new Vector2(200, 540);

        game.RunSeconds(3);

        // Left is 180 degrees, less the offset of 90.
        Assert.Equal(90, gun.Rotation, 1);
    }
    [Theory]
    [InlineData(5, 0, -90)]
    [InlineData(-3, 3, 45)]
    [InlineData(0, -6, 180)]
    public void The_model_turns_toward_the_mouse_cursors_place_in_the_world_at_the_sticks_rate(float dx, float dy, float expected)
    {
        var game = GameFixture.StartWithDevices();
        GameObject gun = null!;
        Camera2D camera = null!;
        game.LoadTestScene(rt =>
        {
            var cam = rt.Create("camera");
            // Camera and gun both stand away from the origin, so an aim that ignored either
            // position would miss the expected angle.
            cam.LocalPosition = new Vector3(2, 1, -10);
            camera = cam.Add<Camera2D>();
            gun = rt.Create("gun");
            gun.LocalPosition = new Vector3(-3, 0.5f, 0);
            gun.Add<Rotationoffcharacter>().shootjoystick = rt.Create("shootstick").Add<Joystick>();
        });
        game.Frames(1);
        var start = gun.Rotation;
        game.Devices.MoveMouseToScreen(camera.WorldToScreen(gun.Position + new Vector3(dx, dy, 0)));

        game.Frames(1);
        // The first frame may have turned the model, so the expected step is a sixth of what
        // remained from the rotation read just before the mouse moved.
        var remaining = Rotationoffcharacter.Yaklas(start, expected, 1) - start;
        Assert.Equal(start + remaining / 6, gun.Rotation, 2);

        game.RunSeconds(3);
        Assert.InRange(Rotationoffcharacter.Yaklas(gun.Rotation, expected, 1) - gun.Rotation, -0.05f, 0.05f);
    }

    [Fact]
    public void With_a_pad_in_use_letting_its_stick_go_keeps_the_aim_and_the_mouse_takes_it_back_when_it_moves()
    {
        var game = GameFixture.StartWithDevices();
        GameObject gun = null!;
        game.LoadTestScene(rt =>
        {
            rt.Create("camera").Add<Camera2D>();
            var stick = rt.Create("shootstick").Add<Joystick>();
            // The pad's right stick drives a joystick marked as the shoot stick.
            stick.shoot = true;
            gun = rt.Create("gun");
            gun.Add<Rotationoffcharacter>().shootjoystick = stick;
            // Loading the avatar restores its health; a joystick ignores its input while the
            // avatar is dead.
            Battle.Sablonlar.Oyuncu(rt);
        });
        var d = game.Devices;
        d.MoveMouse(new Vector2(1900, 540));
        game.RunSeconds(2);
        Assert.Equal(-90, gun.Rotation, 1);

        // The right stick pushed straight up (a pad's y points down), then let go.
        d.ConnectPad();
        d.PadSticks(0, Vector2.Zero, new Vector2(0, -1));
        game.RunSeconds(2);
        d.PadSticks(0, Vector2.Zero, Vector2.Zero);
        game.RunSeconds(2);
        // The mouse still rests at the right edge, which would pull the model back to -90. Staying
        // at 0 shows that the released pad keeps the aim.
        Assert.Equal(0, gun.Rotation, 1);

        // Movement of the mouse, not its position, hands the aim back.
        d.MoveMouse(new Vector2(20, 540));
        game.RunSeconds(2);
        Assert.Equal(90, gun.Rotation, 1);
    }
}
