/*
 * Checks sliders, scroll views, keyboard focus and hover by playing input into a scene and reading
 * the widget's state afterwards. The scene callback hands its widgets out through captured
 * variables, which is why they start as null! and are used once WithScene has returned. Tests that
 * resize the window do so before any input and convert design positions with DesignSpace.ToScreen,
 * so the expected values stay in design units.
 */
using System.Numerics;
using Taskiran.Platform.Tests.Support;
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Tests.Ui;

public class WidgetTests
{
    /// <summary>An interactive slider 400 wide centred at (960, 540), running from 10 to 20.</summary>
    private static (TestWorld World, Slider Slider) SliderWorld(bool interactable = true)
    {
        Slider slider = null!;
        var world = TestWorld.WithScene(w =>
        {
            var rect = UiKit.Rect(w, "volume", UiKit.Canvas(w), Vector2.Zero, new Vector2(0.5f), new Vector2(960, 540), new Vector2(400, 40));
            slider = rect.GameObject.Add<Slider>();
            slider.MinValue = 10;
            slider.MaxValue = 20;
            slider.Interactable = interactable;
        });
        return (world, slider);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    public void A_slider_follows_the_pointer_that_pressed_it_and_stays_within_its_range(float width, float height)
    {
        var (world, slider) = SliderWorld();
        var window = new Vector2(width, height);
        world.Runtime.Screen.Size = window;
        // The slider spans x 760 to 1160, so a design x maps to 10 + 10 * (x - 760) / 400: 860
        // gives 12.5 and 1060 gives 17.5.
        Vector2 At(float x) => DesignSpace.ToScreen(window, new Vector2(x, 540));

        world.Press(At(860));
        Assert.Equal(12.5f, slider.Value, 3);
        // The pointer is now far above or below the 40-unit-high slider, yet the value must still
        // follow its x, because the press on the slider holds the pointer.
        world.MoveTo(At(1060) + new Vector2(0, 300));
        Assert.Equal(17.5f, slider.Value, 3);
        world.MoveTo(At(1500));
        Assert.Equal(20f, slider.Value);
        world.MoveTo(At(0));
        Assert.Equal(10f, slider.Value);
        world.Release();
        Assert.Equal(0f, slider.Normalized);
    }

    [Fact]
    public void A_slider_that_only_shows_a_value_ignores_the_pointer()
    {
        var (world, slider) = SliderWorld(interactable: false);
        slider.Value = 15;

        // A usable slider would go to 11 here and to 18.5 after the move, so an unchanged 15 shows
        // that both were ignored.
        world.Press(new Vector2(800, 540));
        world.MoveTo(new Vector2(1100, 540));
        world.Release();

        Assert.Equal(15f, slider.Value);
    }

    [Theory]
    [InlineData(1920, 1080, 400, 0.25f)]
    [InlineData(1280, 720, 400, 0.375f)]
    [InlineData(1920, 1080, -3000, 0f)]
    [InlineData(1920, 1080, 3000, 1f)]
    public void Dragging_a_scroll_view_moves_its_bar_by_design_units_and_lays_the_entries_out(float width, float height, float dragLeftPixels, float expectedValue)
    {
        ScrollView view = null!;
        ScrollBar bar = null!;
        var world = TestWorld.WithScene(w =>
        {
            var rect = UiKit.Rect(w, "carousel", UiKit.Canvas(w), Vector2.Zero, new Vector2(0.5f), new Vector2(960, 540), new Vector2(1600, 400));
            var content = w.Create("content", rect.GameObject);
            content.Add<UiRect>();
            for (var i = 0; i < 5; i++) w.Create("level" + i, content).Add<UiRect>();
            // Created without a parent, so the bar is tied to the view just by the ScrollBar
            // reference set below.
            bar = w.Create("bar").Add<ScrollBar>();
            view = rect.GameObject.Add<ScrollView>();
            view.Content = content;
            view.ScrollBar = bar;
        });
        world.Runtime.Screen.Size = new Vector2(width, height);
        var start = DesignSpace.ToScreen(new Vector2(width, height), new Vector2(960, 540));

        world.Press(start);
        // A positive amount drags left, which raises the bar value. The amount is in pixels: at
        // 1280 by 720, 400 pixels are 600 design units, and 600 / 1600 gives 0.375. The 3000-pixel
        // drags overshoot and must stop at 0 and 1.
        world.MoveTo(start - new Vector2(dragLeftPixels, 0));
        world.Release();

        Assert.Equal(expectedValue, bar.Value, 3);
        // One entry out of five.
        Assert.Equal(0.2f, bar.HandleSize, 3);
        var content = view.Content!;
        // Entries sit 400 apart and the full travel is 4 * 400 = 1600, so at a value of 0.25 entry
        // 2 is at 800 - 400 = 400.
        for (var i = 0; i < 5; i++)
            Assert.Equal(i * 400 - expectedValue * 1600, content.GetChild(i).Require<UiRect>().AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_keyboard_moves_focus_among_usable_buttons_in_draw_order_and_submits_the_focused_one()
    {
        var world = TestWorld.WithScene(w =>
        {
            var canvas = UiKit.Canvas(w);
            UiKit.Button(w, "play", canvas, new Vector2(500, 500), new Vector2(100, 100));
            UiKit.Button(w, "locked", canvas, new Vector2(700, 500), new Vector2(100, 100)).Interactable = false;
            UiKit.Button(w, "shop", canvas, new Vector2(900, 500), new Vector2(100, 100));
        });
        var ui = world.Runtime.Ui;

        // Nothing has focus yet, so the first step forward lands on the first button; the next
        // skips "locked", and the third wraps from "shop" back to "play".
        world.Input.MoveFocus(1);
        world.Frame();
        Assert.Equal("play", ui.Focused?.GameObject.Name);
        world.Input.MoveFocus(1);
        world.Frame();
        Assert.Equal("shop", ui.Focused?.GameObject.Name);
        world.Input.MoveFocus(1);
        world.Frame();
        Assert.Equal("play", ui.Focused?.GameObject.Name);
        // Both inputs fall in one frame, and the move must count first: focus wraps back from
        // "play" to "shop", and the submit then clicks "shop".
        world.Input.MoveFocus(-1);
        world.Input.PressSubmit();
        world.Frame();

        Assert.Equal(["shop.Click"], world.Journal);
    }

    [Fact]
    public void A_button_under_the_mouse_shows_hovered_until_the_mouse_leaves()
    {
        Button button = null!;
        var world = TestWorld.WithScene(w => button = UiKit.Button(w, "play", UiKit.Canvas(w), new Vector2(500, 500), new Vector2(100, 100)));

        // No button is pressed, so hover has to come from the position alone; the target spans 450
        // to 550 on both axes, and the second position lies beyond it in x.
        world.Input.MousePosition = new Vector2(520, 480);
        world.Frame();
        Assert.True(button.IsHovered);

        world.Input.MousePosition = new Vector2(800, 480);
        world.Frame();
        Assert.False(button.IsHovered);
    }
}
