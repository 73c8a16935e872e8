using System.Numerics;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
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
        gun.Rotation = rotation;
        return (game, gun, stick);
    }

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

        Assert.Equal(90, gun.Rotation, 1);
    }
}
