using Taskiran.Enemies;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The battle's few things the HUD keeps an eye on — the boss, the stone, the gold stone — as they come and go, so the
/// pointers and bars find them at once instead of searching the scene every frame.
/// </summary>
public sealed class Sightings
{
    /// <summary>The object of a sighting while it is in play (alive and shown), else null.</summary>
    public static Platform.Objects.GameObject? InPlay(Platform.Objects.Behaviour? b) =>
        b != null && b.GameObject.IsAlive && b.GameObject.ActiveInHierarchy ? b.GameObject : null;

    public Bosscan? Boss { get; set; }

    public tas? Stone { get; set; }

    public goldtas? GoldStone { get; set; }
}
