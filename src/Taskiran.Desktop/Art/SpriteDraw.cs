using System.Numerics;
using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// One world sprite to draw, in screen pixels (y down, raylib's convention): centre, size after scale, rotation in
/// degrees clockwise on screen, tint, the recipe's parameter and variant, the time for idle motion, and a white
/// flash amount 0 … 1.
/// </summary>
public readonly record struct SpriteDraw(
    string Sprite,
    Vector2 Centre,
    Vector2 Size,
    float Rotation,
    Color Tint,
    float Param,
    int Variant,
    float Time,
    float Flash,
    bool Shadow,
    int Seed)
{
    /// <summary>How far shut the eyes are, 0 … 1, when the picture is drawn for the sprite cache; null: from the time.</summary>
    public float? Blink { get; init; }

    /// <summary>
    /// Pixels drawn per screen pixel: 2 when the picture is drawn large to be shrunk into the sprite cache. Contours,
    /// thin lines and pattern cells keep their on-screen widths.
    /// </summary>
    public float PixelScale { get; init; } = 1f;

    /// <summary>The part of the target worth drawing, in the same pixels (floors draw only the cells inside it); null: the screen.</summary>
    public Rectangle? Clip { get; init; }
}
