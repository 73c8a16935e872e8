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
    int Seed);
