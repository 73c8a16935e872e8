namespace Taskiran.Desktop.Art;

/// <summary>What a look's cached picture is drawn as: the polygon traced round it, the disc it fills, or its whole square.</summary>
public enum SpriteShape
{
    /// <summary>Drawn only with the pen, so the polygon holding it is traced while it is painted (creatures, heroes, effects).</summary>
    Traced,

    /// <summary>A disc or the ellipse filling its rectangle (soft shadows, glows, particles).</summary>
    Round,

    /// <summary>Fills its rectangle, or draws past the pen (floors, walls, bars).</summary>
    Square,
}
