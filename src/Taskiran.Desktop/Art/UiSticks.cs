/*
 * Draws a touch stick as two separate sprites, the base and the knob. Each fits a circle to the
 * shorter side of its rectangle and sizes its parts as fractions of that radius, painting from
 * back to front. The tint's alpha fades every part.
 */
using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>The on-screen sticks: a see-through base with a ring and four direction marks, and a solid knob.</summary>
public static class UiSticks
{
    public static void Register(SpriteBook<UiDrawing> book)
    {
        book.Add("stick.base", Base);
        book.Add("stick.knob", Knob);
    }

    private static void Base(Rectangle r, Color tint, UiLook look, float s, float time)
    {
        var c = UiShapes.Centre(r);
        var radius = MathF.Min(r.Width, r.Height) / 2;
        var alpha = tint.A / 255f;
        Raylib.DrawCircleV(c, radius, Shade.Alpha(ArtPalette.Shadow, 0.32f * alpha));
        // At least 2 screen pixels, which takes over from the 5% when the radius is under 40
        // screen pixels.
        var ring = MathF.Max(UiShapes.Px(2f), radius * 0.05f);
        Raylib.DrawRing(c, radius - ring, radius, 0, 360, 48, Shade.Alpha(Shade.Multiply(ArtPalette.White, tint), 0.45f * alpha));
        Raylib.DrawRing(c, radius * 0.55f - ring * 0.5f, radius * 0.55f, 0, 360, 40, Shade.Alpha(ArtPalette.White, 0.12f * alpha));
        // Chevrons toward the four directions.
        Span<Vector2> tri = stackalloc Vector2[3];
        for (var k = 0; k < 4; k++)
        {
            // Screen y grows downwards, so k = 0, 1, 2, 3 points right, down, left, up.
            var a = k * MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            // With radius 100 the tip lies 86 from the centre and the chevron's back edge 74, 20
            // wide, all inside the outer ring.
            var tip = c + dir * radius * 0.86f;
            tri[0] = tip;
            tri[1] = tip - dir * radius * 0.12f + side * radius * 0.1f;
            tri[2] = tip - dir * radius * 0.12f - side * radius * 0.1f;
            Pen.Fan(tri, Shade.Alpha(ArtPalette.White, 0.5f * alpha));
        }
    }

    private static void Knob(Rectangle r, Color tint, UiLook look, float s, float time)
    {
        var c = UiShapes.Centre(r);
        var radius = MathF.Min(r.Width, r.Height) / 2;
        var alpha = tint.A / 255f;
        var pressed = look == UiLook.Pressed;
        Raylib.DrawCircleV(c + new Vector2(0, radius * 0.1f), radius, Shade.Alpha(ArtPalette.Shadow, 0.35f * alpha));
        Raylib.DrawCircleV(c, radius, Shade.Fade(ArtPalette.Ink, alpha * 0.9f));
        // Only Pressed changes the face, to a darker one; every other look shares the light
        // colour.
        var face = Shade.Multiply(pressed ? new Color(210, 220, 240, 235) : new Color(240, 244, 255, 235), tint);
        // The face is smaller than the ink disc beneath, which leaves a dark rim of 7% of the
        // radius, or 2 screen pixels if that is more.
        Raylib.DrawCircleV(c, radius - MathF.Max(UiShapes.Px(2f), radius * 0.07f), face);
        Raylib.DrawRing(c, radius * 0.5f, radius * 0.6f, 0, 360, 36, Shade.Alpha(ArtPalette.SteelDeep, 0.6f * alpha));
        Raylib.DrawCircleV(c - new Vector2(radius * 0.3f, radius * 0.3f), radius * 0.18f, Shade.Alpha(ArtPalette.White, 0.8f * alpha));
    }
}
