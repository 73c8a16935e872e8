/*
 * Drives keyboard and pad focus through the scripted input and checks which control holds it
 * afterwards. Most tests start from Grid.Build, which lays out the screen and the closed popup and
 * runs one frame; two build a small scene of their own. An input is set first and handled in the
 * frame run after it, so the focus is read only after that frame. Clicks are read from the world's
 * journal, where UiKit buttons write "name.Click". Design space has its origin at the lower left,
 * so a positive y moves up.
 */
using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Tests.Support;
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Tests.Ui;

/// <summary>The keyboard and pad focus: directions, scopes, popups, covered and hidden controls, sliders.</summary>
public class FocusTests
{
    /// <summary>
    /// A screen scope with a 3 × 2 grid of buttons (a1 a2 a3 on the upper row, b1 b2 b3 under it, b2 a little to the
    /// right so the rows are not perfect) and a popup over it with two buttons, closed at the start.
    /// </summary>
    private sealed class Grid
    {
        public TestWorld World = null!;
        public GameObject Screen = null!;
        public GameObject Popup = null!;
        public readonly Dictionary<string, Button> Buttons = new();

        public string? Focused => World.Runtime.Ui.FocusedObject?.Name;

        /// <summary>
        /// One step in a direction plus the frame that handles it; y = 1 is up, as from b1 to a1.
        /// </summary>
        public void Go(int x, int y)
        {
            World.Input.Navigate(x, y);
            World.Frame();
        }

        public static Grid Build(string? popupDefault = null, bool smallPopup = false)
        {
            var g = new Grid();
            // The build step runs while WithScene is still loading, before g.World is assigned, so
            // it has to use w.
            g.World = TestWorld.WithScene(w =>
            {
                var canvas = UiKit.Canvas(w);
                g.Screen = UiKit.Rect(w, "screen", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(1920, 1080), raycast: false).GameObject;
                g.Screen.Add<FocusScope>().Modal = false;
                foreach (var (name, x, y) in new[] { ("a1", 400f, 700f), ("a2", 900f, 700f), ("a3", 1400f, 700f), ("b1", 400f, 400f), ("b2", 960f, 420f), ("b3", 1400f, 400f) })
                    g.Buttons[name] = UiKit.Button(w, name, g.Screen, new Vector2(x, y), new Vector2(200, 100));
                // The small panel spans x 650 to 1300 and y 440 to 640. It holds both popup
                // buttons but leaves the centres of all six grid buttons open, so covering alone
                // cannot keep the focus off them.
                g.Popup = smallPopup
                    ? UiKit.Rect(w, "popup", canvas, Vector2.Zero, Vector2.Zero, new Vector2(650, 440), new Vector2(650, 200)).GameObject
                    : UiKit.Rect(w, "popup", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(1920, 1080)).GameObject;
                var scope = g.Popup.Add<FocusScope>();
                g.Buttons["yes"] = UiKit.Button(w, "yes", g.Popup, new Vector2(800, 540), new Vector2(200, 100));
                g.Buttons["no"] = UiKit.Button(w, "no", g.Popup, new Vector2(1100, 540), new Vector2(200, 100));
                if (popupDefault != null) scope.Default = g.Buttons[popupDefault].GameObject;
                g.Popup.SetActive(false);
            });
            // Lets the focus settle before a test reads it; the popup is closed by then, so a1
            // gets it.
            g.World.Frame();
            return g;
        }
    }

    [Fact]
    public void A_screen_opens_with_its_first_control_focused()
    {
        var g = Grid.Build();
        Assert.Equal("a1", g.Focused);
    }

    [Theory]
    [InlineData("a1", 1, 0, "a2")]
    [InlineData("a2", 1, 0, "a3")]
    [InlineData("a3", 1, 0, "a3")]
    [InlineData("a1", 0, -1, "b1")]
    [InlineData("b1", 0, 1, "a1")]
    [InlineData("a2", 0, -1, "b2")]
    [InlineData("b1", 1, 0, "b2")]
    [InlineData("b3", -1, 0, "b2")]
    [InlineData("a3", 0, -1, "b3")]
    [InlineData("b2", 0, 1, "a2")]
    [InlineData("b1", -1, 0, "b1")]
    public void A_direction_moves_to_the_nearest_control_that_way_and_stays_at_the_edge(string from, int x, int y, string expected)
    {
        var g = Grid.Build();
        g.World.Runtime.Ui.FocusedObject = g.Buttons[from].GameObject;
        g.Go(x, y);
        Assert.Equal(expected, g.Focused);
    }

    [Fact]
    public void A_control_mostly_above_does_not_count_as_to_the_left_when_one_in_the_row_is_further()
    {
        var world = TestWorld.WithScene(w =>
        {
            var canvas = UiKit.Canvas(w);
            canvas.Add<FocusScope>();
            // Its centre is 15 to the left of "here" and 100 above it, and its left edge at 870 is
            // further left than the 900 of "here". It is also nearer than "far", which is 300 away
            // in the same row.
            UiKit.Button(w, "above", canvas, new Vector2(985, 600), new Vector2(230, 60));
            UiKit.Button(w, "far", canvas, new Vector2(700, 500), new Vector2(200, 60));
            UiKit.Button(w, "here", canvas, new Vector2(1000, 500), new Vector2(200, 60));
        });
        world.Frame();
        world.Runtime.Ui.FocusedObject = world.Runtime.Objects.First(o => o.Name == "here");
        world.Input.Navigate(-1, 0);
        world.Frame();
        Assert.Equal("far", world.Runtime.Ui.FocusedObject?.Name);
        // Up from there finds nothing within 45 degrees; from its own column it is one step.
        var path = new List<string?>();
        foreach (var (x, y) in new[] { (0, 1), (1, 0), (0, 1) })
        {
            world.Input.Navigate(x, y);
            world.Frame();
            path.Add(world.Runtime.Ui.FocusedObject?.Name);
        }
        // From "far", "above" is 285 to the right and only 100 up, so the first move changes
        // nothing; from "here" it is 15 to the left and 100 up, which counts as up.
        Assert.Equal(["far", "here", "above"], path);
    }

    [Fact]
    public void A_popup_holds_the_focus_from_its_default_and_gives_it_back_where_it_was_when_it_closes()
    {
        var g = Grid.Build(popupDefault: "no");
        // Moves from a1 to a2 and then down to b2, so the place to return to is not the first
        // control.
        g.Go(1, 0);
        g.Go(0, -1);
        Assert.Equal("b2", g.Focused);

        g.Popup.SetActive(true);
        g.World.Frame();
        Assert.Equal("no", g.Focused);
        // Nothing outside the popup can be reached, by direction or by Tab.
        g.Go(0, -1);
        // Both popup buttons are in one row, so up and down have no target inside.
        g.Go(0, 1);
        Assert.Equal("no", g.Focused);
        g.Go(-1, 0);
        Assert.Equal("yes", g.Focused);
        // Five steps over two controls go round more than once, so a step out of the popup at its
        // end would show.
        for (var i = 0; i < 5; i++)
        {
            g.World.Input.MoveFocus(1);
            g.World.Frame();
            Assert.Contains(g.Focused, new[] { "yes", "no" });
        }

        g.Popup.SetActive(false);
        g.World.Frame();
        Assert.Equal("b2", g.Focused);

        // Opened again it starts from its default, not from where the player left it.
        g.Popup.SetActive(true);
        g.World.Frame();
        Assert.Equal("no", g.Focused);
    }

    [Fact]
    public void A_panel_that_covers_only_part_of_the_screen_still_keeps_the_focus_inside()
    {
        var g = Grid.Build(smallPopup: true);
        g.Popup.SetActive(true);
        g.World.Frame();
        Assert.Equal("yes", g.Focused);
        // The grid buttons stay in view around the panel, b1 400 to the left among them, but none
        // may take the focus.
        foreach (var (x, y) in new[] { (0, 1), (0, -1), (-1, 0) })
        {
            g.Go(x, y);
            Assert.Equal("yes", g.Focused);
        }
        g.World.Input.MoveFocus(-1);
        g.World.Frame();
        Assert.Equal("no", g.Focused);
    }

    [Fact]
    public void Submit_presses_the_focused_button_and_nothing_when_the_focus_has_gone()
    {
        var g = Grid.Build();
        g.Go(1, 0);
        g.World.Input.PressSubmit();
        g.World.Frame();
        Assert.Equal(["a2.Click"], g.World.Journal);

        // Hiding the screen leaves no active control, as the popup is closed too, so the second
        // submit must add no click.
        g.Screen.SetActive(false);
        g.World.Frame();
        Assert.Null(g.Focused);
        g.World.Input.PressSubmit();
        g.World.Frame();
        Assert.Equal(["a2.Click"], g.World.Journal);
    }

    [Fact]
    public void Hidden_disabled_and_covered_controls_are_skipped_and_lose_the_focus()
    {
        var g = Grid.Build();
        var world = g.World;
        g.Buttons["a2"].Interactable = false;
        g.Buttons["b2"].GameObject.SetActive(false);
        // A panel drawn over a3 (it takes the pointer there, so a press could not reach a3).
        UiKit.Rect(world, "cover", world.Runtime.Ui.Canvases[0].GameObject, Vector2.Zero, new Vector2(0.5f), new Vector2(1400, 700), new Vector2(300, 200));
        // Each control drops out for a different reason: a2 is disabled, b2 inactive and a3 under
        // the 300 × 200 panel. That leaves a1, b1 and b3.
        world.Frame();

        var seen = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            world.Input.MoveFocus(1);
            world.Frame();
            seen.Add(g.Focused);
        }
        // The focus starts on a1, so the third step shows the wrap from the last control to the
        // first.
        Assert.Equal(["b1", "b3", "a1", "b1"], seen);

        g.Go(1, 0);
        Assert.Equal("b3", g.Focused);
        g.Buttons["b3"].GameObject.SetActive(false);
        world.Frame();
        // With b3 hidden the focus falls back to the first usable control, not to b1 where it came
        // from.
        Assert.Equal("a1", g.Focused);
    }

    [Fact]
    public void A_press_takes_the_focus_to_the_pressed_control()
    {
        var g = Grid.Build();
        // Tap takes window coordinates, so the centre of b3 is converted first. It runs two
        // frames, one for the press and one for the release.
        g.World.Tap(DesignSpace.ToScreen(g.World.Runtime.Screen.Size, new Vector2(1400, 400)));
        Assert.Equal("b3", g.Focused);
        Assert.Equal(["b3.Click"], g.World.Journal);
    }

    [Fact]
    public void A_focused_slider_takes_left_and_right_as_steps_and_lets_up_and_down_move_the_focus()
    {
        Slider slider = null!;
        var changes = new List<float>();
        var world = TestWorld.WithScene(w =>
        {
            var canvas = UiKit.Canvas(w);
            canvas.Add<FocusScope>();
            var rect = UiKit.Rect(w, "volume", canvas, Vector2.Zero, new Vector2(0.5f), new Vector2(960, 600), new Vector2(400, 40));
            slider = rect.GameObject.Add<Slider>();
            slider.Interactable = true;
            slider.Value = 0.5f;
            // Hooked up after the value is set, so the starting 0.5 is not in the list.
            slider.Changed = changes.Add;
            UiKit.Button(w, "close", canvas, new Vector2(960, 300), new Vector2(200, 100));
        });
        world.Frame();
        Assert.Equal("volume", world.Runtime.Ui.FocusedObject?.Name);

        foreach (var (x, y) in new[] { (1, 0), (1, 0), (-1, 0), (1, 0), (1, 0), (1, 0), (1, 0), (1, 0), (1, 0) })
        {
            world.Input.Navigate(x, y);
            world.Frame();
        }
        Assert.Equal(1f, slider.Value, 4);
        // Nine moves give seven changes: the last two push against the upper end at 1 and report
        // nothing. Rounding hides the float error of adding steps of 0.1.
        Assert.Equal([0.6f, 0.7f, 0.6f, 0.7f, 0.8f, 0.9f, 1f], changes.Select(c => MathF.Round(c, 4)));

        world.Input.Navigate(0, -1);
        world.Frame();
        Assert.Equal("close", world.Runtime.Ui.FocusedObject?.Name);
        Assert.Equal(1f, slider.Value, 4);
    }
}
