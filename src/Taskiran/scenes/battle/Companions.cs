/*
 * Creates the floating helpers and links them to the two switch behaviours. Place runs once per
 * character model and stores its four objects in the context's table, by character and then slot;
 * Switches later copies that table into the named fields. Place must have run for all five
 * characters first, because a slot filled afterwards would not reach the switches.
 */
using System.Numerics;
using Taskiran.Platform.Objects;
using Taskiran.Player;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The companions: four small floating helpers beside each character model (20 objects, <c>supp1</c> …
/// <c>supp4_5</c>); <see cref="suppbaslama"/> and <see cref="baslangicsuppsecme"/> show the owned ones of the chosen
/// character.
/// </summary>
internal static class Companions
{
    private const float Size = 0.72f;

    /// <summary>
    /// Offsets from the model's centre: slots 1 and 2 sit left and right above it, 3 and 4 left and
    /// right below.
    /// </summary>
    private static readonly Vector3[] Places =
    [
        new(-1.1f, 0.65f, 0), new(1.1f, 0.65f, 0), new(-1.15f, -0.6f, 0), new(1.15f, -0.6f, 0),
    ];

    public static void Place(BattleContext b, GameObject model, int character)
    {
        for (var s = 1; s <= 4; s++)
        {
            // Character 1 has no suffix: slot 3 is "supp3" for character 1 and "supp3_4" for
            // character 4.
            var name = character == 1 ? "supp" + s : "supp" + s + "_" + character;
            var o = b.Rt.Create(name, model);
            o.LocalPosition = Places[s - 1];
            var look = Look.Sprite(o, SpriteNames.Companion(s), Size, WorldLayers.Companions, shadow: true);
            look.KeepUpright = true;
            var bob = o.Add<Bob>();
            // Phase and frequency differ by slot, so the helpers do not bob in step; the frequency
            // runs from 0.78 for slot 1 to 1.02 for slot 4.
            bob.Phase = s * 1.7f + character;
            bob.Frequency = 0.7f + s * 0.08f;
            b.Companions[character - 1][s - 1] = o;
        }
    }

    /// <summary>The two switches, each with the twenty links.</summary>
    public static void Switches(BattleContext b)
    {
        var once = b.Rt.Create("suppbaslama").Add<suppbaslama>();
        var always = b.Rt.Create("baslangicsuppsecme").Add<baslangicsuppsecme>();
        var c = b.Companions;
        (once.supp1, once.supp2, once.supp3, once.supp4) = Row(c[0]);
        (once.supp1_2, once.supp2_2, once.supp3_2, once.supp4_2) = Row(c[1]);
        (once.supp1_3, once.supp2_3, once.supp3_3, once.supp4_3) = Row(c[2]);
        (once.supp1_4, once.supp2_4, once.supp3_4, once.supp4_4) = Row(c[3]);
        (once.supp1_5, once.supp2_5, once.supp3_5, once.supp4_5) = Row(c[4]);
        (always.supp1, always.supp2, always.supp3, always.supp4) = Row(c[0]);
        (always.supp1_2, always.supp2_2, always.supp3_2, always.supp4_2) = Row(c[1]);
        (always.supp1_3, always.supp2_3, always.supp3_3, always.supp4_3) = Row(c[2]);
        (always.supp1_4, always.supp2_4, always.supp3_4, always.supp4_4) = Row(c[3]);
        (always.supp1_5, always.supp2_5, always.supp3_5, always.supp4_5) = Row(c[4]);
    }

    /// <summary>
    /// Needs at least four entries; a shorter row throws.
    /// </summary>
    private static (GameObject, GameObject, GameObject, GameObject) Row(GameObject[] r) => (r[0], r[1], r[2], r[3]);
}
