using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>Pieces many recipes share: eyes that blink, angry brows, sparkles, a jagged bolt.</summary>
public static class Features
{
    /// <summary>Two eyes looking forward (up), centred on (x, y); <paramref name="blink"/> 1 shuts them.</summary>
    public static void Eyes(Pen p, float x, float y, float spacing, float r, float blink, Color pupil, bool white = true)
    {
        var open = MathF.Max(0.12f, 1f - blink);
        for (var side = -1; side <= 1; side += 2)
        {
            var ex = x + side * spacing * 0.5f;
            if (white)
            {
                p.Oval(ex, y, r, r * open, ArtPalette.White);
                p.Oval(ex, y - r * 0.25f * open, r * 0.58f, r * 0.58f * open, pupil);
                p.Spot(ex - r * 0.22f, y - r * 0.45f * open, r * 0.2f * open, ArtPalette.White);
            }
            else
            {
                p.Oval(ex, y, r, r * open, pupil);
            }
        }
    }

    /// <summary>Slanted brows over the eyes: the look of something that means harm.</summary>
    public static void Brows(Pen p, float x, float y, float spacing, float length, float width, Color c)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var ex = x + side * spacing * 0.5f;
            p.Line(ex - side * length * 0.5f, y + length * 0.28f, ex + side * length * 0.5f, y - length * 0.2f, width, c);
        }
    }

    /// <summary>A four-point twinkle that grows and fades with <paramref name="amount"/> 0 … 1.</summary>
    public static void Twinkle(Pen p, float x, float y, float size, float amount, Color c)
    {
        if (amount <= 0.02f) return;
        var s = size * amount;
        p.PatchStar(x, y, 4, s, s * 0.22f, 0f, Shade.Fade(c, amount));
    }

    /// <summary>A zig-zag bolt from (x1, y1) to (x2, y2) whose kinks move with <paramref name="seed"/>.</summary>
    public static void Bolt(Pen p, float x1, float y1, float x2, float y2, float jag, float width, int seed, Color c)
    {
        const int steps = 5;
        var from = new Vector2(x1, y1);
        var to = new Vector2(x2, y2);
        var dir = to - from;
        var normal = Vector2.Normalize(new Vector2(-dir.Y, dir.X) + new Vector2(1e-5f, 0));
        var prev = from;
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var next = from + dir * t;
            if (i < steps) next += normal * ArtHash.Signed(seed, i) * jag;
            p.Line(prev.X, prev.Y, next.X, next.Y, width, c);
            prev = next;
        }
    }

    /// <summary>A star burst of short rays around (x, y), from radius <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Rays(Pen p, float x, float y, int count, float from, float to, float width, float turnDegrees, Color c)
    {
        for (var i = 0; i < count; i++)
        {
            var a = (turnDegrees + i * 360f / count) * (MathF.PI / 180f);
            var cx = MathF.Cos(a);
            var sy = MathF.Sin(a);
            p.Line(x + cx * from, y + sy * from, x + cx * to, y + sy * to, width, c);
        }
    }
}
