namespace Taskiran.Desktop.Art;

/// <summary>Draws one sprite with the pen; <see cref="SpriteRecipe"/> says how the pen is set up for it.</summary>
public delegate void SpriteDrawing(Pen pen, in SpriteDraw d);
