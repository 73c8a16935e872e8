using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>The game's art, drawn from shapes: every sprite name maps to a recipe.</summary>
public static class ArtKit
{
    /// <summary>Draws a world sprite. Unknown names draw a visible placeholder.</summary>
    public static void DrawSprite(in SpriteDraw d) =>
        Raylib.DrawCircleV(d.Centre, MathF.Max(2, MathF.Min(d.Size.X, d.Size.Y) * 0.5f), d.Tint);

    /// <summary>Draws a UI image filling a screen rectangle (pixels, y down); <paramref name="scale"/> is pixels per design unit.</summary>
    public static void DrawUi(string sprite, Rectangle rect, Color tint, UiLook look, float scale, float time) =>
        Raylib.DrawRectangleRec(rect, tint);

    /// <summary>Draws one particle of a style ("puff", "spark", "coin", "star") with its life fraction 0 … 1.</summary>
    public static void DrawParticle(string style, Vector2 centre, float size, Color color, float life01) =>
        Raylib.DrawCircleV(centre, size * 0.5f, color);

    /// <summary>Every sprite name with a recipe, for the gallery.</summary>
    public static IReadOnlyList<string> WorldSprites { get; } = Array.Empty<string>();

    public static IReadOnlyList<string> UiSprites { get; } = Array.Empty<string>();
}
