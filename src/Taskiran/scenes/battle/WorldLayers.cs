/*
 * Gives the sprites of the battle their sorting numbers, where a higher number is drawn over a
 * lower one and the gaps leave room for layers in between.
 */
namespace Taskiran.Scenes.Battle;

/// <summary>Draw layers of the battle's world, bottom to top.</summary>
internal static class WorldLayers
{
    public const int Floor = -100;
    public const int Scenery = -90;
    public const int Props = -50;
    public const int Border = -40;
    public const int Splash = -10;
    public const int Pickups = 0;
    public const int Enemies = 10;
    public const int Boss = 12;
    /// <summary>
    /// Out of numeric order in this list: at 8 the stone is drawn over pickups (0) but under
    /// enemies (10) and the boss (12).
    /// </summary>
    public const int Stone = 8;
    public const int Avatar = 20;
    public const int Companions = 21;
    public const int Projectiles = 30;
    public const int Bullets = 31;
    public const int HitEffects = 40;
    public const int Bars = 50;
}
