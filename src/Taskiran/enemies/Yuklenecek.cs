namespace Taskiran.Enemies;

/// <summary>The stored values a start step brings back into memory, for <see cref="DepoYukleme"/>.</summary>
[Flags]
public enum Yuklenecek
{
    Yok = 0,

    /// <summary>The gold balance.</summary>
    Altin = 1 << 0,

    /// <summary>The game mode (1 normal, 2 stone).</summary>
    Mod = 1 << 1,

    /// <summary>The selected map.</summary>
    Harita = 1 << 2,

    /// <summary>The double-gold advert reward.</summary>
    Reklam2 = 1 << 3,

    /// <summary>The free support's advert views.</summary>
    Reklam3 = 1 << 4,

    /// <summary>The normal-mode level.</summary>
    Seviye = 1 << 5,

    /// <summary>The stone level.</summary>
    MetinSeviye = 1 << 6,

    /// <summary>The attack of each of the five characters.</summary>
    Saldirilar = 1 << 7,

    /// <summary>Mission 1's kill count.</summary>
    Gorev1 = 1 << 8,

    /// <summary>Mission 2's boss count.</summary>
    Gorev2 = 1 << 9,

    /// <summary>Mission 3's count.</summary>
    Gorev3 = 1 << 10,

    /// <summary>Mission 4's stone count.</summary>
    Gorev4 = 1 << 11,
}
