using System.Numerics;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// What the camera shows, in the world and on the HUD's canvas: the view's centre and half extents in world units and
/// the canvas's design size, which spans the same window.
/// </summary>
public readonly struct ViewFrame(Vector3 camera, Vector2 half, Vector2 design)
{
    public Vector2 Centre { get; } = new(camera.X, camera.Y);

    public Vector2 Half { get; } = half;

    public Vector2 Design { get; } = design;

    /// <summary>Where a world point shows on the canvas (it may lie off the canvas).</summary>
    public Vector2 ToCanvas(Vector3 world)
    {
        var n = (new Vector2(world.X, world.Y) - Centre) / (2 * Half) + new Vector2(0.5f);
        return n * Design;
    }

    /// <summary>How far outside the view a world point lies (0 or less: inside), in world units along the nearer axis.</summary>
    public float DistancePastEdge(Vector3 world)
    {
        var d = Vector2.Abs(new Vector2(world.X, world.Y) - Centre) - Half;
        return MathF.Max(d.X, d.Y);
    }

    /// <summary>
    /// True when a world point shows in the open part of the window: inside it and below a band of
    /// <paramref name="topBand"/> design units along its top (where the HUD's panels are).
    /// </summary>
    public bool InSight(Vector3 world, float topBand)
    {
        var p = ToCanvas(world);
        return p.X >= 0 && p.Y >= 0 && p.X <= Design.X && p.Y <= Design.Y - topBand;
    }

    /// <summary>
    /// The point of the canvas, inside a frame inset by <paramref name="side"/> (left, right, bottom) and
    /// <paramref name="top"/>, where the line from the canvas's centre to the world point leaves that frame, and the
    /// line's direction in degrees (counter-clockwise from the right).
    /// </summary>
    public Vector2 OnEdge(Vector3 world, float side, float top, out float degrees)
    {
        var centre = Design / 2;
        var dir = ToCanvas(world) - centre;
        degrees = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        var min = new Vector2(side, side);
        var max = new Vector2(Design.X - side, Design.Y - top);
        var t = float.MaxValue;
        if (dir.X > 0) t = MathF.Min(t, (max.X - centre.X) / dir.X);
        if (dir.X < 0) t = MathF.Min(t, (min.X - centre.X) / dir.X);
        if (dir.Y > 0) t = MathF.Min(t, (max.Y - centre.Y) / dir.Y);
        if (dir.Y < 0) t = MathF.Min(t, (min.Y - centre.Y) / dir.Y);
        if (t == float.MaxValue) return centre;
        return Vector2.Clamp(centre + dir * MathF.Max(0, t), min, max);
    }
}
