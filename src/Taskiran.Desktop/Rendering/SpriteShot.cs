using System.Numerics;
using Raylib_cs;
using Taskiran.Desktop.Art;

namespace Taskiran.Desktop.Rendering;

/// <summary>
/// A sprite as it will be drawn this frame: the pictures it needs (its body, its ground shadow, the glow under it)
/// and what is done to them, with the plain recipe drawing (<see cref="Direct"/>) for a frame whose pictures are not
/// painted yet.
/// </summary>
public readonly record struct SpriteShot(
    SpriteRecipe Recipe,
    SpriteDraw Direct,
    LookKey Body,
    Vector2 Centre,
    Vector2 Scale,
    float Rotation,
    Color Tint,
    bool HasShadow,
    LookKey Shadow,
    Vector2 ShadowCentre,
    Vector2 ShadowSize,
    bool HasGlow,
    LookKey Glow,
    float GlowSide,
    Color GlowColor,
    bool Cacheable);
