/*
 * Checks conversions between window pixels, canvas units and a rectangle's local units, which
 * count from its pivot. Each test builds a canvas with a few rectangles and compares the results
 * with hand-worked numbers; most set the window size after the scene is loaded, so the layout has
 * to follow the change. Expected screen points come from DesignSpace, which works them out
 * separately from the interface code. Hit tests run beside the conversions where both must agree
 * on what a point touches.
 */
using System.Numerics;
using Taskiran.Platform.Tests.Support;
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Tests.Ui;

public class UiConversionTests
{
    /// <summary>
    /// The shapes reach both branches of DesignSpace.Size: 1280 × 800 gives 1728 × 1080 units,
    /// while 800 × 1200 is too narrow and gives 1440 × 2160.
    /// </summary>
    public static TheoryData<float, float> Windows() => new()
    {
        { 1920, 1080 },
        { 1280, 720 },
        { 1280, 800 },
        { 2560, 1080 },
        { 800, 1200 },
        { 3840, 2160 },
    };

    /// <summary>
    /// Scaling by ratios such as 800 / 1080 leaves small float errors, so points may differ by less
    /// than a hundredth of a unit.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{what}: expected {expected}, got {actual}.");

    [Theory]
    [MemberData(nameof(Windows))]
    public void Screen_points_convert_to_points_relative_to_a_rects_pivot_at_every_window_size(float width, float height)
    {
        UiRect corner = null!, centre = null!, topRight = null!;
        var world = TestWorld.WithScene(w =>
        {
            var canvas = UiKit.Canvas(w);
            corner = UiKit.Rect(w, "corner", canvas, Vector2.Zero, Vector2.Zero, new Vector2(100, 50), new Vector2(200, 100));
            centre = UiKit.Rect(w, "centre", canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(40, -30), new Vector2(200, 100));
            topRight = UiKit.Rect(w, "topRight", canvas, Vector2.One, Vector2.One, new Vector2(-20, -20), new Vector2(300, 80));
        });
        var window = new Vector2(width, height);
        world.Runtime.Screen.Size = window;

        // The centre and the top right follow the design space's own size at this shape: anchors keep to their points.
        var d = DesignSpace.Size(window);
        // Each rectangle is tested at its pivot, where the local point is zero, and at other
        // points. The top right one has its pivot 20 units in from the corner; its lower-left
        // corner lies 300 and 80 further, at d - (320, 100), and is therefore (-300, -80) locally.
        var cases = new (UiRect Rect, Vector2 Design, Vector2 Local)[]
        {
            (corner, new Vector2(100, 50), Vector2.Zero),
            (corner, new Vector2(150, 75), new Vector2(50, 25)),
            (centre, d / 2 + new Vector2(40, -30), Vector2.Zero),
            (centre, d / 2 + new Vector2(140, 20), new Vector2(100, 50)),
            (centre, d / 2 + new Vector2(-60, -80), new Vector2(-100, -50)),
            (topRight, d - new Vector2(20, 20), Vector2.Zero),
            (topRight, d - new Vector2(320, 100), new Vector2(-300, -80)),
        };
        foreach (var (rect, design, local) in cases)
        {
            var what = $"{rect.GameObject.Name} at design {design}";
            Assert.True(rect.ScreenPointToLocal(DesignSpace.ToScreen(window, design), out var got), what);
            AssertNear(local, got, what);
        }
    }

    [Theory]
    [InlineData(1280, 800, 640, -1)]
    [InlineData(1280, 800, 640, 801)]
    [InlineData(2560, 1080, -1, 540)]
    [InlineData(2560, 1080, 2561, 540)]
    [InlineData(1920, 1080, -1, 540)]
    [InlineData(1920, 1080, 960, 1081)]
    public void A_point_off_the_window_does_not_convert_or_hit(float width, float height, float x, float y)
    {
        UiRect full = null!;
        var world = TestWorld.WithScene(w =>
        {
            var canvas = UiKit.Canvas(w);
            // The backdrop covers the whole canvas and takes raycasts, so a null hit can only come
            // from the point being outside the window.
            full = w.Create("backdrop", canvas).Add<UiRect>().Fill();
            full.RaycastTarget = true;
        });
        world.Runtime.Screen.Size = new Vector2(width, height);

        Assert.False(full.ScreenPointToLocal(new Vector2(x, y), out _));
        Assert.Null(world.Runtime.Ui.HitTest(new Vector2(x, y)));
    }

    /// <summary>The design space covers the whole window: points near every edge (where a 16:9 space left bars) convert and hit.</summary>
    [Theory]
    [InlineData(1280, 800, 640, 1)]
    [InlineData(1280, 800, 640, 20)]
    [InlineData(1280, 800, 640, 799)]
    [InlineData(1024, 768, 512, 10)]
    [InlineData(2560, 1080, 1, 540)]
    [InlineData(2560, 1080, 100, 540)]
    [InlineData(2560, 1080, 2500, 540)]
    [InlineData(1920, 1080, 0, 0)]
    [InlineData(1920, 1080, 1920, 1080)]
    public void A_point_anywhere_in_the_window_converts_and_hits(float width, float height, float x, float y)
    {
        UiRect full = null!;
        var world = TestWorld.WithScene(w =>
        {
            var canvas = UiKit.Canvas(w);
            full = w.Create("backdrop", canvas).Add<UiRect>().Fill();
            full.RaycastTarget = true;
        });
        world.Runtime.Screen.Size = new Vector2(width, height);

        // The window's edges count as inside: (0, 0) and (1920, 1080) both have to convert,
        // whereas one pixel beyond fails in the test above.
        Assert.True(full.ScreenPointToLocal(new Vector2(x, y), out var local));
        Assert.Same(full, world.Runtime.Ui.HitTest(new Vector2(x, y)));
        // The backdrop fills the design space, its pivot at the centre: the point's place in it follows the window.
        var d = DesignSpace.Size(new Vector2(width, height));
        // For example, (640, 1) in a 1280 × 800 window has 1728 × 1080 units, giving x = 864 - 864
        // = 0 and y = 1.35 - 540 = -538.65.
        Assert.Equal(x / width * d.X - d.X / 2, local.X, 1);
        Assert.Equal(y / height * d.Y - d.Y / 2, local.Y, 1);
    }

    /// <summary>
    /// A canvas laid out for 1920 units keeps that width in a narrower window and grows in height; its corners stay the
    /// window's corners (1024 × 768: 1920 × 1440 units, 0.533 pixels each). At 16:9 and wider it is the window's shape.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(1280, 800, 1920, 1200)]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(2560, 1080, 2560, 1080)]
    public void A_canvas_that_needs_more_width_keeps_it_and_grows_in_height(float width, float height, float designW, float designH)
    {
        UiRect topRight = null!;
        var world = TestWorld.WithScene(w =>
        {
            var canvas = UiKit.Canvas(w);
            // At 1024 × 768 a height of 1080 would give only 1440 units of width, so the minimum
            // applies and the height becomes 1920 / (4 / 3) = 1440.
            canvas.Require<Canvas>().MinWidth = 1920;
            topRight = UiKit.Rect(w, "topRight", canvas, Vector2.One, Vector2.One, new Vector2(-20, -20), new Vector2(300, 80));
        });
        world.Runtime.Screen.Size = new Vector2(width, height);

        var canvas = topRight.Canvas!;
        Assert.Equal(new Vector2(designW, designH), canvas.DesignSize);
        Assert.Equal(height / designH, canvas.ScaleFor(world.Runtime.Screen.Size), 4);
        // The pivot is the rectangle's upper-right corner, 20 units in from the canvas's on both
        // axes. Local (20, 20) therefore lies outside the rectangle, exactly on the canvas's
        // corner, and must land on the window's.
        var corner = canvas.CanvasToScreen(world.Runtime.Screen.Size, topRight.LocalToCanvas(new Vector2(20, 20)));
        Assert.Equal(width, corner.X, 1);
        Assert.Equal(height, corner.Y, 1);
    }

    /// <summary>
    /// A 400 × 200 panel at the centre scaled by 2 holds a 50 × 50 child anchored at the panel's lower-left corner,
    /// 10 right and 20 up, itself scaled by 0.5: in a 16:9 window the child covers design points (580, 380) to (630, 430).
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(2560, 1080)]
    public void Nested_rects_convert_through_every_scale_above_them(float width, float height)
    {
        UiRect child = null!;
        var world = TestWorld.WithScene(w =>
        {
            var canvas = UiKit.Canvas(w);
            // The panel takes no raycasts, so a point beside the child but still over the panel
            // hits nothing.
            var panel = UiKit.Rect(w, "panel", canvas, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200), raycast: false);
            // Scaling about the central pivot makes the panel 800 × 400 units, with its lower-left
            // corner at (960 - 400, 540 - 200) = (560, 340). The child's offset doubles to (20,
            // 40), which puts it at (580, 380).
            panel.GameObject.LocalScale = new Vector3(2, 2, 1);
            child = UiKit.Rect(w, "child", panel.GameObject, Vector2.Zero, Vector2.Zero, new Vector2(10, 20), new Vector2(50, 50));
            // The child's 0.5 and the panel's 2 cancel out, so its 50 units stay 50 on the canvas,
            // though its offset is still doubled. Leaving out either scale would show in the size.
            child.GameObject.LocalScale = new Vector3(0.5f, 0.5f, 1);
        });
        var window = new Vector2(width, height);
        world.Runtime.Screen.Size = window;

        // At another shape the panel's centre moves with the design space's: every point moves with it.
        var o = DesignSpace.Size(window) / 2 - new Vector2(960, 540);
        // The offset is zero at 16:9, (-96, 0) at 1280 × 800 and (320, 0) at 2560 × 1080.
        child.CanvasRect(out var min, out var size);
        AssertNear(new Vector2(580, 380) + o, min, "child's lower-left corner");
        AssertNear(new Vector2(50, 50), size, "child's size on the canvas");
        Assert.True(child.ScreenPointToLocal(DesignSpace.ToScreen(window, new Vector2(605, 405) + o), out var middle));
        AssertNear(new Vector2(25, 25), middle, "child's middle");
        AssertNear(new Vector2(630, 430) + o, child.LocalToCanvas(new Vector2(50, 50)), "child's upper-right corner");
        // The child's right edge is at x = 630, so 628 is just inside and 632 just outside.
        Assert.Same(child, world.Runtime.Ui.HitTest(DesignSpace.ToScreen(window, new Vector2(628, 428) + o)));
        Assert.Null(world.Runtime.Ui.HitTest(DesignSpace.ToScreen(window, new Vector2(632, 428) + o)));
    }

    [Fact]
    public void A_stretched_rect_follows_its_parent_less_the_inset()
    {
        UiRect filled = null!;
        // No window size is set here; the numbers below rest on a canvas of 1920 × 1080 units. An
        // inset of 10 on every side leaves 1900 × 1060.
        TestWorld.WithScene(w => filled = w.Create("filled", UiKit.Canvas(w)).Add<UiRect>().Fill(10));

        Assert.Equal(new Vector2(1900, 1060), filled.RectSize);
        // The pivot is at the centre, so the corners lie half the size away, at (-950, -530) and
        // (950, 530). The two checks run the conversion in opposite directions.
        AssertNear(new Vector2(-950, -530), filled.CanvasToLocal(new Vector2(10, 10)), "lower-left corner");
        AssertNear(new Vector2(1910, 1070), filled.LocalToCanvas(new Vector2(950, 530)), "upper-right corner");
    }
}
