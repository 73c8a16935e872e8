namespace Taskiran.Desktop.Art;

/// <summary>Where a look belongs when a frame is put together.</summary>
public enum SpriteRole
{
    /// <summary>Something that moves or changes: drawn from the sprite cache each frame.</summary>
    Actor,

    /// <summary>Still scenery under everything (floors, the arena's wall, props that do not move): painted once into the ground.</summary>
    Ground,

    /// <summary>Scenery with a life of its own (a torch, a lava pool): drawn like an actor, just over the ground.</summary>
    Scenery,
}
