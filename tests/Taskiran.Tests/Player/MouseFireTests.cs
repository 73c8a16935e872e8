/*
 * Tests which desktop inputs make Shooting fire, and how fast, in a small scene run headless. Load
 * stores the combat values, builds the avatar, shooter, pause and a tiny HUD, then hands them back
 * in a Scene. The bullet template's callback writes the game time of each shot into Shots, so the
 * tests press, hold or release scripted input, step frames, and judge by the number and spacing of
 * those times. Firing also depends on the statics Gameplaymanager.oyunbitme and
 * Playermovement.health, which the last test sets directly.
 */
using System.Numerics;
using Taskiran.Battle;
using Taskiran.Platform.Input;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Player;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Player;

/// <summary>The desktop's ways to fire: the mouse held in the arena, the fire binding and auto-fire, beside the sticks' own rule.</summary>
public class MouseFireTests
{
    private const float Frame = GameFixture.FrameTime;

    // The headless screen is the design space, 1:1: a button at the top right, a panel at the top left, the arena elsewhere.
    private static readonly Vector2 Arena = new(1300, 500);
    private static readonly Vector2 OnPanel = new(200, 1000);
    private static readonly Vector2 OnButton = new(1800, 1000);

    private sealed class Scene
    {
        /// <summary>
        /// The null! fields are filled by Load before a test sees the scene; Shooter and Pause are
        /// set inside the scene callback, so they are null until LoadTestScene has run it.
        /// </summary>
        public GameFixture Game = null!;
        public Shooting Shooter = null!;
        public durdur Pause = null!;
        /// <summary>
        /// Game time in seconds of each bullet made, in firing order.
        /// </summary>
        public List<double> Shots = new();
        public ScriptedInput Input => (ScriptedInput)Game.Runtime.Services.Input;
    }

    private static Scene Load(float attackSpeed = 2.5f)
    {
        var s = new Scene();
        // The attack speed has to be in the store before the scene loads, because the shooter
        // takes its rate when the battle starts.
        s.Game = GameFixture.Start(store: new RecordingStore().With("puankaraktersldrhizi", attackSpeed).With("puankarakterstr", 200));
        s.Game.LoadTestScene(rt =>
        {
            Battle.Sablonlar.Oyuncu(rt);
            rt.Create("anakarakter").Add<anakarakter>();
            s.Shooter = rt.Create("shooter").Add<Shooting>();
            s.Shooter.bullet = new Template("bullet", _ => s.Shots.Add(rt.Time.GameTimeExact), "mermi1");
            s.Shooter.ses = s.Shooter.GameObject.Add<AudioSource>();
            s.Shooter.gun = new AudioClip("shot");
            s.Pause = rt.Create("durdur").Add<durdur>();
            var hud = rt.Create("hud");
            hud.Add<Canvas>();
            var panel = rt.Create("panel", hud);
            panel.Add<UiRect>().Place(Vector2.Zero, new Vector2(0.5f), OnPanel, new Vector2(300, 120)).RaycastTarget = true;
            // The panel and this rectangle are both raycast targets, but only this one carries a
            // Button; the press test rests on that difference.
            var button = rt.Create("pause", hud);
            button.Add<UiRect>().Place(Vector2.Zero, new Vector2(0.5f), OnButton, new Vector2(120, 120)).RaycastTarget = true;
            button.Add<Button>().OnClick(s.Pause.DurdurmaButon);
        });
        s.Game.Frames(1);
        return s;
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(6)]
    public void The_mouse_held_in_the_arena_fires_at_once_then_every_one_over_attack_speed_and_stops_on_release(float attackSpeed)
    {
        var s = Load(attackSpeed);
        s.Input.MouseDown(Arena);
        s.Game.Frames(1);
        Assert.Single(s.Shots);

        s.Game.RunSeconds(2);
        // A shot can only fall on a frame, so a gap may run up to one frame over the interval but
        // not under it. At 2.5 shots a second that is 0.4 s to 0.4 s plus a frame.
        for (var i = 1; i < s.Shots.Count; i++)
            Assert.InRange(s.Shots[i] - s.Shots[i - 1], 1 / attackSpeed - 1e-4, 1 / attackSpeed + Frame + 1e-4);
        // The first shot counts too: 2 seconds at 2.5 need at least 5 shots, and at 6 at least 12.
        Assert.True(s.Shots.Count >= 2 * attackSpeed, "shots: " + s.Shots.Count);

        s.Input.MouseUp();
        s.Game.Frames(1);
        // Counted after the release frame, so a shot made in that very frame does not fail the
        // test.
        var atRelease = s.Shots.Count;
        s.Game.RunSeconds(2);
        Assert.Equal(atRelease, s.Shots.Count);
    }

    [Theory]
    [InlineData("arena", true)]
    [InlineData("panel", true)]
    [InlineData("button", false)]
    public void A_press_on_a_panel_fires_and_a_press_on_a_control_does_not(string where, bool fires)
    {
        var s = Load();
        s.Input.MouseDown(where switch { "arena" => Arena, "panel" => OnPanel, _ => OnButton });
        s.Game.RunSeconds(1);
        // Dragged off the control into the arena, the press still belongs to the control.
        s.Input.PointerMove(0, Arena);
        s.Game.RunSeconds(1);

        Assert.Equal(fires, s.Shots.Count > 0);
    }

    /// <summary>
    /// The stick's canShoot flag is left unset, so a touch must not get the mouse's right to fire
    /// by being held alone.
    /// </summary>
    [Fact]
    public void A_finger_held_in_the_arena_fires_nothing()
    {
        var s = Load();
        s.Input.Device = InputDevice.Touch;
        s.Input.PointerDown(0, Arena);
        s.Game.RunSeconds(2);
        Assert.Empty(s.Shots);
    }

    [Fact]
    public void The_fire_binding_fires_while_held_and_stops_when_let_go()
    {
        var s = Load();
        s.Input.FireHeld = true;
        s.Game.RunSeconds(1);
        // At the default 2.5 the shots fall at about 0, 0.4 and 0.8 s; the fourth, due at 1.2 s,
        // would show in the next second if letting go did not stop it.
        Assert.Equal(3, s.Shots.Count);

        s.Input.FireHeld = false;
        s.Game.RunSeconds(1);
        Assert.Equal(3, s.Shots.Count);
    }

    [Theory]
    [InlineData(InputDevice.Mouse, true)]
    [InlineData(InputDevice.Keyboard, true)]
    [InlineData(InputDevice.Pad, false)]
    [InlineData(InputDevice.Touch, false)]
    public void Auto_fire_fires_with_nothing_pressed_while_the_mouse_and_keys_are_in_use(InputDevice device, bool fires)
    {
        var s = Load();
        s.Input.Device = device;
        s.Game.RunSeconds(1);
        // An idle second first, so shots counted later can be put down to auto-fire and not to the
        // device.
        Assert.Empty(s.Shots);

        s.Game.Settings.AutoFire = true;
        s.Game.RunSeconds(1);
        Assert.Equal(fires ? 3 : 0, s.Shots.Count);
    }

    [Fact]
    public void No_way_of_firing_fires_while_paused_once_dead_or_the_desktops_once_the_victory_is_declared()
    {
        var s = Load();
        s.Pause.DurdurmaButon();
        // The pause gets a frame to take hold before any input is pressed.
        s.Game.Frames(1);
        s.Input.MouseDown(Arena);
        s.Input.FireHeld = true;
        s.Game.Settings.AutoFire = true;
        s.Game.Frames(120);
        Assert.Empty(s.Shots);

        s.Pause.DurdurmaButon();
        s.Game.Frames(2);
        // Three ways of firing are active at once, yet two frames give one shot: they share one
        // interval instead of each adding its own.
        Assert.Single(s.Shots);

        Gameplaymanager.oyunbitme = true;
        s.Game.RunSeconds(2);
        Assert.Single(s.Shots);

        // The victory flag is cleared so that zero health is the one thing left holding fire, with
        // the inputs still held.
        Gameplaymanager.oyunbitme = false;
        Playermovement.health = 0;
        s.Game.RunSeconds(2);
        Assert.Single(s.Shots);
    }
}
