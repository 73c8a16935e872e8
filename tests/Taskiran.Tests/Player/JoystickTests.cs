/*
 * Drives the on-screen joystick with scripted pointers and a pad, and checks its direction, its
 * knob and the shooter it switches. Load lays out a canvas with the stick, its knob, a Shooting
 * object and an avatar, and StickScene keeps what the tests touch. Input is set first and takes
 * effect on the next frame, so each step is followed by at least one. A pointer goes before the
 * pad, and a release brings stick and knob back to the centre.
 */
using System.Numerics;
using Taskiran.Platform.Input;
using Taskiran.Platform.Ui;
using Taskiran.Player;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Player;

public class JoystickTests
{
    private const float Side = 300;

    private sealed class StickScene
    {
        public Joystick Stick = null!;
        public UiRect Area = null!;
        public UiRect Knob = null!;
        public Shooting Shooter = null!;
        public ScriptedInput Input = null!;
        public GameFixture Game = null!;

        /// <summary>Screen point at a fraction of the stick's area (the headless screen is the design space, 1:1).</summary>
        public Vector2 At(float fx, float fy)
        {
            // Measures the laid-out area instead of assuming it, so one fraction means the same
            // spot for every pivot. Fractions outside 0 to 1 give points beyond the area.
            Area.CanvasRect(out var min, out var size);
            return min + new Vector2(fx, fy) * size;
        }
    }

    /// <summary>A stick in a corner of the screen with the given pivot (anchored at the same corner).</summary>
    private static StickScene Load(Vector2 pivot, bool shoot = false)
    {
        var s = new StickScene { Game = GameFixture.Start() };
        s.Game.LoadTestScene(rt =>
        {
            var canvas = rt.Create("canvas");
            canvas.Add<Canvas>();
            var stick = rt.Create("stick", canvas);
            // The inset points into the screen from whichever corner the pivot names, so the whole
            // stick stays visible.
            var inset = new Vector2(pivot.X == 1 ? -100 : 100, pivot.Y == 1 ? -100 : 100);
            s.Area = stick.Add<UiRect>().Place(pivot, pivot, inset, new Vector2(Side, Side));
            // Lets pointer presses reach the stick's area.
            s.Area.RaycastTarget = true;
            stick.Add<UiImage>();
            s.Stick = stick.Add<Joystick>();
            s.Stick.shoot = shoot;
            var knob = rt.Create("knob", stick);
            s.Knob = knob.Add<UiRect>().Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
            knob.Add<UiImage>();
            s.Shooter = rt.Create("shooter").Add<Shooting>();
            // The joystick depends on the avatar's health, and loading an avatar sets that to
            // full.
            Battle.Sablonlar.Oyuncu(rt);
        });
        s.Input = (ScriptedInput)s.Game.Runtime.Services.Input;
        s.Game.Frames(1);
        return s;
    }

    /// <summary>
    /// Each axis maps as twice the fraction minus one, whatever the pivot: 0.1 gives -0.8 and 0.75
    /// gives 0.5. The pair (0.5, 0.8) is shorter than 1 and so comes through unscaled.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Mapping => new()
    {
        // pivot x, pivot y, fraction across x, y, expected direction x, y
        { 0, 0, 0.5f, 0.5f, 0, 0 },
        { 0, 0, 1, 0.5f, 1, 0 },
        { 0, 0, 0.75f, 0.25f, 0.5f, -0.5f },
        { 0, 0, 0.1f, 0.5f, -0.8f, 0 },
        { 1, 1, 0.5f, 0.5f, 0, 0 },
        { 1, 1, 0.25f, 0.5f, -0.5f, 0 },
        { 1, 1, 0.75f, 0.9f, 0.5f, 0.8f },
        { 1, 0, 0.5f, 0.75f, 0, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Mapping))]
    public void A_press_maps_the_stick_area_onto_minus_one_to_one_for_corner_pivots(float px, float py, float fx, float fy, float dx, float dy)
    {
        var s = Load(new Vector2(px, py));

        s.Input.PointerDown(0, s.At(fx, fy));
        s.Game.Frames(1);

        Assert.Equal(dx, s.Stick.InputDir.X, 4);
        Assert.Equal(dy, s.Stick.InputDir.Y, 4);
        Assert.Equal(0, s.Stick.InputDir.Z);
        // The knob travels Side / 2.5 = 120 units at full deflection, so a direction of 0.5 moves
        // it by 60.
        Assert.Equal(dx * Side / 2.5f, s.Knob.AnchoredPosition.X, 3);
        Assert.Equal(dy * Side / 2.5f, s.Knob.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// The corner (1, 1) maps to a direction 1.41 long and is shortened to about 0.71 on each axis.
    /// The angle must survive the shortening.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5f)]
    [InlineData(1, 1)]
    [InlineData(-0.3f, -0.2f)]
    public void A_stick_pushed_past_its_area_gives_length_one_and_the_knob_stops_on_the_rim(float fx, float fy)
    {
        var s = Load(Vector2.Zero);
        // The press has to land inside the area to take hold of the stick; the drag may then leave
        // it.
        s.Input.PointerDown(0, s.At(0.5f, 0.5f));
        s.Game.Frames(1);

        s.Input.PointerMove(0, s.At(fx, fy));
        s.Game.Frames(1);

        var dir = new Vector2(s.Stick.InputDir.X, s.Stick.InputDir.Y);
        Assert.Equal(1, dir.Length(), 4);
        Assert.Equal(MathF.Atan2(fy - 0.5f, fx - 0.5f), MathF.Atan2(dir.Y, dir.X), 4);
        Assert.Equal(Side / 2.5f, s.Knob.AnchoredPosition.Length(), 3);
    }

    [Fact]
    public void Releasing_recentres_and_the_shoot_stick_switches_the_shooter_while_held()
    {
        var s = Load(Vector2.Zero, shoot: true);
        s.Input.PointerDown(0, s.At(0.9f, 0.5f));
        s.Game.Frames(1);
        Assert.True(s.Shooter.canShoot);

        s.Input.PointerUp(0);
        s.Game.Frames(1);

        Assert.False(s.Shooter.canShoot);
        Assert.Equal(Vector3.Zero, s.Stick.InputDir);
        Assert.Equal(Vector2.Zero, s.Knob.AnchoredPosition);
    }

    [Fact]
    public void A_dead_avatar_ignores_the_stick_but_a_release_still_recentres_it()
    {
        var s = Load(Vector2.Zero);
        s.Input.PointerDown(0, s.At(0.9f, 0.5f));
        s.Game.Frames(1);
        // Set after the press, so the stick is already held when the avatar dies.
        Playermovement.health = 0;
        s.Game.Frames(1);

        s.Input.PointerMove(0, s.At(0.5f, 0.9f));
        s.Game.Frames(1);
        // The ignored move would have brought X to 0. The old 0.8 remains until the release.
        Assert.Equal(0.8f, s.Stick.InputDir.X, 4);

        s.Input.PointerUp(0);
        s.Game.Frames(1);
        Assert.Equal(Vector3.Zero, s.Stick.InputDir);
    }

    [Fact]
    public void A_game_pads_right_stick_steers_the_shoot_stick_while_no_pointer_holds_it()
    {
        var s = Load(Vector2.Zero, shoot: true);

        // The pad's direction is taken as it is: a length of 0.5 is not stretched to 1.
        s.Input.AimStick = new Vector2(0.3f, -0.4f);
        s.Game.Frames(1);
        Assert.Equal(new Vector3(0.3f, -0.4f, 0), s.Stick.InputDir);
        Assert.True(s.Stick.KolTutuyor);

        s.Input.PointerDown(0, s.At(0.5f, 0.9f));
        s.Game.Frames(1);
        // The pad is still pushed to -0.4, so 0.8 shows the pointer overriding it.
        Assert.Equal(0.8f, s.Stick.InputDir.Y, 4);

        s.Input.PointerUp(0);
        // The pad is let go together with the pointer; otherwise it would steer the stick again as
        // soon as the pointer was gone.
        s.Input.AimStick = Vector2.Zero;
        s.Game.Frames(2);
        Assert.Equal(Vector3.Zero, s.Stick.InputDir);
        Assert.Equal(Vector2.Zero, s.Knob.AnchoredPosition);
    }
}
