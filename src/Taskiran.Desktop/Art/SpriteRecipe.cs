namespace Taskiran.Desktop.Art;

/// <summary>
/// A world sprite's recipe: <see cref="Outlined"/> recipes run an outline pass before the fill pass (living things,
/// pick-ups, props); flat ones (floors, effects, bars) draw once. <see cref="Stretch"/> recipes fill their whole size
/// (floors, borders, bars) instead of a square of the smaller side.
/// </summary>
public sealed record SpriteRecipe(SpriteDrawing Draw, bool Outlined = true, bool Stretch = false);
