namespace Taskiran.Scenes;

/// <summary>
/// The names of the world's drawings, written once: the scenes give them to their objects and the desktop draws
/// each by its name (a name without a drawing shows the placeholder, so a test checks every name the scenes use).
/// </summary>
public static class SpriteNames
{
    public const string Boss = "boss";
    public const string Stone = "stone";
    public const string GoldStone = "goldstone";
    public const string PickupGlow = "pickup.glow";
    public const string PickupCoin = "pickup.coin";
    public const string ShotHalo = "shot.halo";
    public const string EnemyA = "enemy.a";
    public const string EnemyB = "enemy.b";
    public const string EnemyRare = "enemy.rare";
    public const string CreatureA = "creature.a";
    public const string CreatureB = "creature.b";
    public const string CreatureC = "creature.c";
    public const string BossRoundBullet = "bullet.boss.a";
    public const string BossHeavyBullet = "bullet.boss.b";
    public const string DeathEffect = "effect.death";
    public const string GoldEffect = "effect.gold";
    public const string Echo = "echo";
    public const string ArenaBorder = "arena.border";
    public const string WorldBar = "bar.world";
    public const string Shadow = "shadow";
    public const string PropTree = "prop.tree";
    public const string PropRock = "prop.rock";
    public const string PropCactus = "prop.cactus";
    public const string PropIce = "prop.ice";
    public const string PropCrystal = "prop.crystal";
    public const string PropLava = "prop.lava";
    public const string PropTorch = "prop.torch";

    private static readonly string[] Heroes = ["hero.1", "hero.2", "hero.3", "hero.4", "hero.5"];
    private static readonly string[] Companions = ["companion.1", "companion.2", "companion.3", "companion.4"];
    private static readonly string[] Projectiles = ["projectile.1", "projectile.2", "projectile.3", "projectile.4", "projectile.5"];
    private static readonly string[] HitEffects = ["effect.hit.1", "effect.hit.2", "effect.hit.3", "effect.hit.4", "effect.hit.5"];
    private static readonly string[] Floors = ["floor.1", "floor.2", "floor.3", "floor.4", "floor.5"];

    /// <summary>Character <paramref name="n"/>'s figure (1 to 5).</summary>
    public static string Hero(int n) => Heroes[n - 1];

    /// <summary>Companion <paramref name="n"/> (1 to 4).</summary>
    public static string Companion(int n) => Companions[n - 1];

    /// <summary>Character <paramref name="n"/>'s projectile (1 to 5).</summary>
    public static string Projectile(int n) => Projectiles[n - 1];

    /// <summary>The hit effect of character <paramref name="n"/>'s projectile (1 to 5).</summary>
    public static string HitEffect(int n) => HitEffects[n - 1];

    /// <summary>Map <paramref name="n"/>'s floor (1 to 5; 5 is the bare arena).</summary>
    public static string Floor(int n) => Floors[n - 1];
}
