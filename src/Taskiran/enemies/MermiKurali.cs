using System.Numerics;
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Platform.Objects;
using Taskiran.Player;

namespace Taskiran.Enemies;

/// <summary>
/// The one damage rule for the player's projectiles, the same for enemies, the boss and the stone: any projectile
/// tagged "mermi1" … "mermi5" takes exactly the character's attack; the tag only chooses the hit effect.
/// </summary>
public static class MermiKurali
{
    /// <summary>True for the tags of the player's projectiles.</summary>
    public static bool MermiMi(string tag) =>
        tag is Etiketler.Mermi1 or Etiketler.Mermi2 or Etiketler.Mermi3 or Etiketler.Mermi4 or Etiketler.Mermi5;

    /// <summary>The hit effect a projectile tag calls for among the receiver's five.</summary>
    public static Template? Etki(string tag, Template? effect2, Template? mermi2effect, Template? mermi3panteffect,
        Template? mermi4fizzeffect, Template? mermi5ninjaeffect) => tag switch
    {
        Etiketler.Mermi1 => effect2,
        Etiketler.Mermi2 => mermi2effect,
        Etiketler.Mermi3 => mermi3panteffect,
        Etiketler.Mermi4 => mermi4fizzeffect,
        Etiketler.Mermi5 => mermi5ninjaeffect,
        _ => null,
    };

    /// <summary>
    /// A projectile's hit on a receiver: the effect at the receiver, the attack off the health, the projectile gone,
    /// and a white flash. Returns the health left.
    /// </summary>
    public static float Vur(GameObject alan, GameObject mermi, float health, Template? etki)
    {
        var rt = alan.Runtime;
        if (etki != null) rt.Instantiate(etki, alan.Position);
        health -= anakarakter.saldiri;
        rt.Destroy(mermi);
        Parlama.Parlat(alan);
        return health;
    }

    /// <summary>
    /// A contact as enemies, the boss and the stone take it: a projectile of the player's hits (its effect chosen by
    /// its tag among the receiver's five) and the health falls; anything else passes. True when it was a hit.
    /// </summary>
    public static bool Isabet(GameObject alan, GameObject other, ref float health, Template? effect2,
        Template? mermi2effect, Template? mermi3panteffect, Template? mermi4fizzeffect, Template? mermi5ninjaeffect)
    {
        if (!MermiMi(other.Tag)) return false;
        var etki = Etki(other.Tag, effect2, mermi2effect, mermi3panteffect, mermi4fizzeffect, mermi5ninjaeffect);
        health = Vur(alan, other, health, etki);
        return true;
    }

    /// <summary>An enemy's health bar reads full at 100 points: its horizontal scale is health / 100.</summary>
    public static void Bar(GameObject? healthbar, float health)
    {
        if (healthbar == null) return;
        var s = healthbar.LocalScale;
        healthbar.LocalScale = new Vector3(health / 100, s.Y, s.Z);
    }
}
