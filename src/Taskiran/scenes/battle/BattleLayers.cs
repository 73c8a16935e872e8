using Taskiran.Platform.Physics;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The battle's collision layers. Only the pairs that mean something are tested: the player's projectiles against
/// enemies and the stone, enemy bullets against the avatar, the gold stone against the avatar and the enemies.
/// </summary>
public static class BattleLayers
{
    public const int Avatar = 1;
    public const int Shots = 2;
    public const int Enemies = 3;
    public const int Stone = 4;
    public const int EnemyBullets = 5;
    public const int Pickups = 6;

    public static void Apply(CollisionLayers layers)
    {
        for (var i = 0; i < 32; i++) layers.Only(i);
        // Objects of other scenes that keep the default layer still meet each other.
        layers.Set(0, 0, true);
        layers.Set(Shots, Enemies, true);
        layers.Set(Shots, Stone, true);
        layers.Set(EnemyBullets, Avatar, true);
        layers.Set(Pickups, Avatar, true);
        layers.Set(Pickups, Enemies, true);
    }
}
