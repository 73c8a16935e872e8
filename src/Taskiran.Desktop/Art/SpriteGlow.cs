using Raylib_cs;

namespace Taskiran.Desktop.Art;

/// <summary>
/// A soft glow under a sprite that changes with its parameter (an enemy's wind-up): its radius in sprite sides and
/// its colour, or false when there is none. Drawn as a tinted soft disc, so the sprite's own picture stays the same.
/// </summary>
public delegate bool SpriteGlow(in SpriteDraw d, out float radius, out Color color);
