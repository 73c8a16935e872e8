using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Rendering;
using Taskiran.Platform;
using Taskiran.Platform.Input;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Tests.Rendering;

public sealed class ViewMappingTests
{
    [Theory]
    [InlineData(1920, 1080, 0, 0)]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(1000, 800, 0, 118.75f)]
    [InlineData(2560, 1080, 320, 0)]
    public void The_camera_sees_its_position_at_the_viewport_centre_and_up_is_up(float w, float h, float barX, float barY)
    {
        var view = new WorldView(new Vector2(w, h), new Vector2(3, -2), 10);

        Assert.Equal(new Vector2(w / 2, h / 2), view.ToPixels(new Vector2(3, -2)));
        var (x, y, vw, vh) = view.ViewportRect;
        Assert.Equal(barX, x, 2);
        Assert.Equal(barY, y, 2);
        Assert.Equal(16f / 9f, vw / vh, 3);
        // Ten units above the camera is the top edge of the viewport; right is right.
        Assert.Equal(barY, view.ToPixels(new Vector2(3, 8)).Y, 3);
        Assert.True(view.ToPixels(new Vector2(4, -2)).X > w / 2);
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
        Assert.Equal(800 - engine.Y, pixels.Y, 3);
    }

    [Fact]
    public void Counter_clockwise_engine_turns_are_clockwise_negative_in_raylib() =>
        Assert.Equal(-90f, WorldView.ToRaylibRotation(90f));

    [Fact]
    public void A_design_rectangle_maps_to_pixels_with_y_flipped_and_the_letterbox_offset()
    {
        var view = new UiView(new Vector2(1000, 800), 1000 / 1920f, new Vector2(0, 118.75f));

        var r = view.ToPixels(new Vector2(0, 0), new Vector2(1920, 108));

        Assert.Equal(0, r.X, 3);
        Assert.Equal(800 - 118.75f - 56.25f, r.Y, 3);
        Assert.Equal(1000, r.Width, 3);
        Assert.Equal(56.25f, r.Height, 3);
        var corner = view.PointToPixels(new Vector2(1920, 1080));
        Assert.Equal(1000, corner.X, 2);
        Assert.Equal(118.75f, corner.Y, 2);
    }

    [Fact]
    public void Clip_rectangles_intersect_and_never_go_negative()
    {
        var r = ScissorStack.Intersect(new Rectangle(0, 0, 100, 100), new Rectangle(50, 80, 100, 100));
        Assert.Equal((50f, 80f, 50f, 20f), (r.X, r.Y, r.Width, r.Height));

        var none = ScissorStack.Intersect(new Rectangle(0, 0, 10, 10), new Rectangle(50, 50, 10, 10));
        Assert.Equal((0f, 0f), (none.Width, none.Height));
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0)]
    [InlineData(1, 0.5f, 0, 1, 255, 128, 0)]
    [InlineData(2, -1, float.NaN, 0.5f, 255, 0, 0)]
    public void Engine_colours_become_bytes(float r, float g, float b, float a, int er, int eg, int eb)
    {
        var c = Colors.ToRaylib(new Rgba(r, g, b, a));
        Assert.Equal((er, eg, eb), (c.R, c.G, c.B));
        Assert.Equal((byte)MathF.Round(Math.Clamp(a, 0, 1) * 255), c.A);
    }
}
