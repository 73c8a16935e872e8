/*
 * Checks the conversions between the engine's coordinates and colours and those Raylib draws with.
 * The engine's y axis points up and the window's points down, so the world view and the interface
 * view both flip it, and rotations change sign. The view tests set a window size on a GameRuntime,
 * build a view from it and compare known points, mostly edges and corners, where a wrong scale or
 * a missing flip shows at once. The remaining tests cover clip rectangles and colour bytes, which
 * need no runtime.
 */
using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Rendering;
using Taskiran.Platform;
using Taskiran.Platform.Input;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Tests.Rendering;

public sealed class ViewMappingTests
{
    /// <summary>
    /// The world fills every window: a 16:9 window shows the camera's size above and below and 16 / 9 of it to each side;
    /// a narrower one the same width and more height, a wider one the same height and more width.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 17.778f, 10f)]
    [InlineData(1280, 720, 17.778f, 10f)]
    [InlineData(1280, 800, 17.778f, 11.111f)]
    [InlineData(1024, 768, 17.778f, 13.333f)]
    [InlineData(1000, 800, 17.778f, 14.222f)]
    [InlineData(2560, 1080, 23.704f, 10f)]
    public void The_world_spans_the_whole_window_and_sees_at_least_the_16_by_9_area(float w, float h, float halfWidth, float halfHeight)
    {
        var rt = new GameRuntime();
        rt.Screen.Size = new Vector2(w, h);
        var cam = rt.Create("cam");
        // A camera away from the origin makes the test notice a view that forgets to subtract the
        // camera's position.
        cam.LocalPosition = new System.Numerics.Vector3(3, -2, 0);
        var camera = cam.Add<Taskiran.Platform.Input.Camera2D>();
        camera.OrthographicSize = 10;

        var view = WorldView.For(rt.Screen, camera);

        // Half the width is 10 * 16 / 9 = 17.778 until the window is wider than 16:9. At 1000 by
        // 800 that width is kept and the half height becomes 17.778 / 1.25 = 14.222; at 2560 by
        // 1080 the height stays 10 and the half width grows to 23.704.
        Assert.Equal(halfWidth, camera.HalfExtents.X, 2);
        Assert.Equal(halfHeight, camera.HalfExtents.Y, 2);
        Assert.Equal(new Vector2(w / 2, h / 2), view.ToPixels(new Vector2(3, -2)));
        // The edges of the window are the edges of what the camera sees: the top is up, the right is right.
        Assert.Equal(0, view.ToPixels(new Vector2(3, -2 + halfHeight)).Y, 1);
        Assert.Equal(h, view.ToPixels(new Vector2(3, -2 - halfHeight)).Y, 1);
        Assert.Equal(w, view.ToPixels(new Vector2(3 + halfWidth, -2)).X, 1);
        Assert.Equal(0, view.ToPixels(new Vector2(3 - halfWidth, -2)).X, 1);
    }

    [Fact]
    public void The_view_agrees_with_the_engine_camera_conversion()
    {
        var rt = new GameRuntime();
        rt.Screen.Size = new Vector2(1000, 800);
        var cam = rt.Create("cam");
        cam.LocalPosition = new System.Numerics.Vector3(5, 1, 0);
        var camera = cam.Add<Taskiran.Platform.Input.Camera2D>();
        camera.OrthographicSize = 7;
        var view = WorldView.For(rt.Screen, camera);
        var world = new System.Numerics.Vector3(-2.5f, 4f, 0);

        var engine = camera.WorldToScreen(world);
        var pixels = view.ToPixels(new Vector2(world.X, world.Y));

        Assert.Equal(engine.X, pixels.X, 3);
        // The engine measures screen y from the bottom and Raylib from the top, so one is
        // subtracted from the window's height of 800.
        Assert.Equal(800 - engine.Y, pixels.Y, 3);
    }

    [Fact]
    public void Counter_clockwise_engine_turns_are_clockwise_negative_in_raylib() =>
        Assert.Equal(-90f, WorldView.ToRaylibRotation(90f));

    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1280, 800, 1728, 1080)]
    [InlineData(1024, 768, 1440, 1080)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(1000, 800, 1440, 1152)]
    public void The_design_space_covers_the_window_with_y_flipped(float w, float h, float designW, float designH)
    {
        var rt = new GameRuntime();
        rt.Screen.Size = new Vector2(w, h);
        var canvas = rt.Create("ui").Add<Canvas>();
        var view = new UiView(rt.Screen.Size, canvas);

        // The design height is 1080 and the width follows the window's shape, but not below 1440.
        // At 1000 by 800 the width would be 1350, so it is held at 1440 and the height grows to
        // 1440 / 1.25 = 1152.
        Assert.Equal(new Vector2(designW, designH), canvas.DesignSize);
        // A strip along the bottom of the design space is a strip along the bottom of the window, the full width.
        var r = view.ToPixels(new Vector2(0, 0), new Vector2(designW, 108));
        Assert.Equal(0, r.X, 2);
        Assert.Equal(w, r.Width, 2);
        Assert.Equal(h - r.Height, r.Y, 2);
        // At 1000 by 800 the strip is 108 * 800 / 1152 = 75 px high and starts at y = 725.
        Assert.Equal(108 * h / designH, r.Height, 2);
        var corner = view.PointToPixels(new Vector2(designW, designH));
        Assert.Equal(w, corner.X, 2);
        Assert.Equal(0, corner.Y, 2);
    }

    [Fact]
    public void Clip_rectangles_intersect_and_never_go_negative()
    {
        // The overlap runs from the larger left and top to the smaller right and bottom: 50 to 100
        // across and 80 to 100 down.
        var r = ScissorStack.Intersect(new Rectangle(0, 0, 100, 100), new Rectangle(50, 80, 100, 100));
        Assert.Equal((50f, 80f, 50f, 20f), (r.X, r.Y, r.Width, r.Height));

        // Rectangles that do not meet would give a width of 10 - 50 = -40; it must come out as 0,
        // so nothing is shown.
        var none = ScissorStack.Intersect(new Rectangle(0, 0, 10, 10), new Rectangle(50, 50, 10, 10));
        Assert.Equal((0f, 0f), (none.Width, none.Height));
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0)]
    [InlineData(1, 0.5f, 0, 1, 255, 128, 0)]
    [InlineData(2, -1, float.NaN, 0.5f, 255, 0, 0)]
    public void Engine_colours_become_bytes(float r, float g, float b, float a, int er, int eg, int eb)
    {
        // Channels are limited to 0 to 1 before scaling, and one that is not a number becomes 0.
        // Half gives 127.5, which rounds to 128.
        var c = Colors.ToRaylib(new Rgba(r, g, b, a));
        Assert.Equal((er, eg, eb), (c.R, c.G, c.B));
        Assert.Equal((byte)MathF.Round(Math.Clamp(a, 0, 1) * 255), c.A);
    }
}
