namespace Taskiran.Desktop.Art;

/// <summary>
/// A world sprite's recipe: <see cref="Outlined"/> recipes run an outline pass before the fill pass (living things,
/// pick-ups, props); flat ones (floors, effects, bars) draw once. <see cref="Stretch"/> recipes fill their whole size
/// (floors, borders, bars) instead of a square of the smaller side. <see cref="Motion"/> says how its pictures are
/// cached and animated, <see cref="Role"/> where it goes in a frame, <see cref="Underglow"/> what glows beneath it.
/// </summary>
public sealed record SpriteRecipe(SpriteDrawing Draw, bool Outlined = true, bool Stretch = false)
{
    public SpriteMotion Motion { get; init; } = SpriteMotion.Still;

    public SpriteRole Role { get; init; } = SpriteRole.Actor;

    /// <summary>What its cached picture is drawn as; a test holds every traced look inside its polygon.</summary>
    public SpriteShape Shape { get; init; } = SpriteShape.Traced;

    /// <summary>The look covers its whole rectangle with solid colour (a floor), so nothing under it shows.</summary>
    public bool Opaque { get; init; }

    public SpriteGlow? Underglow { get; init; }

    /// <summary>Set when the look is a faint copy of another one (a trail): drawn as that look's picture, faded.</summary>
    public SpriteEcho? Echo { get; init; }
}
