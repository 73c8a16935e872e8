using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>Sets the pen up for a recipe and runs its passes: shadow, contour, colours.</summary>
public static class SpriteRunner
{
    /// <summary>Largest sprite side drawn, in pixels; beyond it a bad size would only flood the screen.</summary>
    public const float MaxSide = 16384f;

    public static void Run(Pen pen, SpriteRecipe recipe, in SpriteDraw d)
    {
        var w = d.Size.X;
        var h = d.Size.Y;
        if (!(w > 0) || !(h > 0) || w > MaxSide || h > MaxSide) return;
        if (!float.IsFinite(d.Centre.X) || !float.IsFinite(d.Centre.Y)) return;
        var side = MathF.Min(w, h);
        var scale = recipe.Stretch ? d.Size : new Vector2(side, side);
        if (d.Shadow && !recipe.Stretch)
            Pen.GroundShadow(d.Centre + new Vector2(side * 0.05f, side * 0.1f), side * 0.4f, side * 0.3f, 0.42f);
        // A picture drawn large for the cache keeps the contour it has on screen.
        var pixel = PixelScale(d);
        var contour = Contour(side / pixel) * pixel;
        if (recipe.Outlined)
        {
            pen.Begin(d.Centre, scale, d.Rotation, d.Tint, d.Flash, contour, pixel);
            pen.Pass = PenPass.Outline;
            recipe.Draw(pen, d);
        }
        pen.Begin(d.Centre, scale, d.Rotation, d.Tint, d.Flash, contour, pixel);
        recipe.Draw(pen, d);
    }

    /// <summary>Drawn pixels per screen pixel, 1 … 8 (anything else counts as 1).</summary>
    public static float PixelScale(in SpriteDraw d) => d.PixelScale is >= 1f and <= 8f ? d.PixelScale : 1f;

    /// <summary>Contour width for a sprite side: about 2.5 px for a character at the design size, growing with it.</summary>
    public static float Contour(float side) => Math.Clamp(side * 0.032f, 1.25f, 7f);

    /// <summary>A world recipe drawn as a UI picture (menu figures, thumbnails) inside a rectangle.</summary>
    public static void RunInRect(Pen pen, SpriteRecipe recipe, string sprite, Rectangle rect, Color tint, UiLook look, float time)
    {
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var size = recipe.Stretch ? new Vector2(rect.Width, rect.Height) : new Vector2(MathF.Min(rect.Width, rect.Height));
        if (look == UiLook.Disabled) tint = Shade.Multiply(Shade.Grey(tint), new Color(150, 150, 150, 255));
        Run(pen, recipe, new SpriteDraw(sprite, centre, size, 0f, tint, 0f, 0, time, 0f, false, 0));
    }
}
