namespace Taskiran.Scenes.Battle;

/// <summary>
/// The battle's few things the HUD keeps an eye on — the boss, the stone, the gold stone — as they come and go, so the
/// pointers and bars find them at once instead of searching the scene every frame.
/// </summary>
public sealed class Sightings
{
    public Bosscan? Boss { get; set; }

    public tas? Stone { get; set; }

    public goldtas? GoldStone { get; set; }
}
