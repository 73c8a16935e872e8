/*
 * Checks how Camera2D turns the window's size into a visible area of the world, and how points
 * convert in both directions. For each window shape a camera is placed off the origin, its half
 * extents are compared with worked values, and the corners and the centre are sent to the world
 * and back.
 */
using System.Numerics;
using Taskiran.Platform.Input;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Input;

public sealed class CameraViewTests
{
    /// <summary>
    /// A camera of size 9 at (2, -1): the window's corners are the corners of what it sees, and that area is never
    /// smaller than the 16:9 one (16 × 9 half extents) in either direction.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 16, 9)]
    [InlineData(1280, 800, 16, 10)]
    [InlineData(1024, 768, 16, 12)]
    [InlineData(2560, 1080, 21.333f, 9)]
    [InlineData(900, 1600, 16, 28.444f)]
    public void The_window_shows_at_least_the_16_by_9_area_and_its_corners_are_the_views_corners(float width, float height, float halfW, float halfH)
    {
        Camera2D camera = null!;
        var world = TestWorld.WithScene(w =>
        {
            var o = w.Runtime.Create("camera");
            o.LocalPosition = new Vector3(2, -1, -10);
            camera = o.Add<Camera2D>();
            camera.OrthographicSize = 9;
        });
        // Set after the camera was made, so the camera has to follow the current screen size.
        world.Runtime.Screen.Size = new Vector2(width, height);

        // A window wider than 16:9 keeps the half height 9 and widens: 9 x 2560 / 1080 = 21.333. A
        // narrower one keeps the half width 16 and grows taller: 16 x 768 / 1024 = 12.
        Assert.Equal(halfW, camera.HalfExtents.X, 2);
        Assert.Equal(halfH, camera.HalfExtents.Y, 2);
        // Screen positions count from the lower left, so (0, 0) belongs to the lowest x and y of
        // the view.
        var corners = new (Vector2 Screen, Vector2 World)[]
        {
            (Vector2.Zero, new Vector2(2 - halfW, -1 - halfH)),
            (new Vector2(width, height), new Vector2(2 + halfW, -1 + halfH)),
            (new Vector2(width / 2, height / 2), new Vector2(2, -1)),
        };
        foreach (var (screen, expected) in corners)
        {
            var w = camera.ScreenToWorld(screen);
            Assert.Equal(expected.X, w.X, 2);
            Assert.Equal(expected.Y, w.Y, 2);
            var back = camera.WorldToScreen(w);
            // Looser than the world check, since a small world error grows with the scale: at 1920
            // x 1080 one unit is 60 pixels.
            Assert.Equal(screen.X, back.X, 1);
            Assert.Equal(screen.Y, back.Y, 1);
        }
    }
}
