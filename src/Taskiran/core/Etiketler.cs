namespace Taskiran.Core;

/// <summary>
/// The tags of the battle's objects, written once: the scenes give them and the behaviours find and tell objects
/// apart by them. An object without a tag has the empty one.
/// </summary>
public static class Etiketler
{
    public const string Yok = "";

    /// <summary>The avatar (and the stone's sound of a gold drop reaching it).</summary>
    public const string Oyuncu = "Player";

    /// <summary>Wave enemies, the boss and the stone's creatures.</summary>
    public const string Dusman = "Enemy";

    /// <summary>The boss's round bullet.</summary>
    public const string BossYuvarlakMermi = "enemy1bullet";

    /// <summary>The boss's heavy bullet.</summary>
    public const string BossAgirMermi = "bossmermi";

    public const string Mermi1 = "mermi1";
    public const string Mermi2 = "mermi2";
    public const string Mermi3 = "mermi3";
    public const string Mermi4 = "mermi4";
    public const string Mermi5 = "mermi5";

    /// <summary>The five characters' projectiles, in character order.</summary>
    public static IReadOnlyList<string> Mermiler { get; } = [Mermi1, Mermi2, Mermi3, Mermi4, Mermi5];

    /// <summary>Every tag the game gives.</summary>
    public static IReadOnlyList<string> Hepsi { get; } = [Yok, Oyuncu, Dusman, BossYuvarlakMermi, BossAgirMermi, .. Mermiler];

    /// <summary>The projectile tag of character <paramref name="n"/> (1 to 5).</summary>
    public static string Mermi(int n) => Mermiler[n - 1];
}
