/*
 * Remembers the enclosing clips, since raylib holds only one scissor rectangle at a time, so that
 * Pop can bring the outer one back.
 */
using Raylib_cs;

namespace Taskiran.Desktop.Rendering;

/// <summary>Nested clipping rectangles (raylib pixels): each one pushed is cut to the one below it.</summary>
public sealed class ScissorStack
{
    private readonly List<Rectangle> _stack = new();

    public int Depth => _stack.Count;

    /// <summary>The clip in force, or null when nothing is clipped.</summary>
    public Rectangle? Top => _stack.Count > 0 ? _stack[^1] : null;

    public void Push(Rectangle r)
    {
        // Entries are stored already cut, so intersecting with the top alone respects every clip
        // below it.
        if (_stack.Count > 0) r = Intersect(_stack[^1], r);
        _stack.Add(r);
        Apply(r);
    }

    public void Pop()
    {
        if (_stack.Count == 0) return;
        _stack.RemoveAt(_stack.Count - 1);
        Raylib.EndScissorMode();
        // Ending scissor mode turns clipping off entirely, so the outer clip must be begun again.
        if (_stack.Count > 0) Apply(_stack[^1]);
    }

    public void Clear()
    {
        if (_stack.Count > 0) Raylib.EndScissorMode();
        _stack.Clear();
    }

    public static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        // Rectangles that do not overlap get size zero, not negative: spans 0 to 10 and 30 to 40
        // give max(0, 10 - 30) = 0.
        return new Rectangle(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }

    private static void Apply(Rectangle r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
}
