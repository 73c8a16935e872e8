/*
 * Describes each companion's upgradable bonus as a StatLinks, which ties a caption and icon to
 * live readers of the static support1 to support4 values, to the actions of suppmenu, and to
 * setters that store the built labels and popup back in suppmenu. SupportScreen turns each entry
 * into a row and a popup.
 */
using Taskiran.Core;
using Taskiran.Menu;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The four companion bonuses of the support screen, each one statistic with ten upgrade steps, written as their
/// value labels write them ("+%" and the number).
/// </summary>
internal static class SupportStats
{
    /// <summary>
    /// Returns new objects on each call, in the order of MenuCatalogue's support arrays. The first
    /// three take their step from YuzdeArtisi, the fourth from AltinArtisi. Format "f1" gives the
    /// third one decimal, so 2 reads as 2.0 where "G" would write 2.
    /// </summary>
    public static StatLinks[] Of(suppmenu s) =>
    [
        new(MenuCatalogue.SupportEffects[0], MenuCatalogue.SupportIcons[0], () => support1.suppgold, () => support1.suppsayma,
            s.arttirmasupp1, s.UpgradeAcSupport1, s.UpgradeKapaSupport1,
            l => s.support1str = l, l => s.support1goldtext = l, p => s.support1upgrade = p)
        { Value = () => support1.suppstr, Step = suppmenu.YuzdeArtisi, Prefix = "+%", Format = "G" },
        new(MenuCatalogue.SupportEffects[1], MenuCatalogue.SupportIcons[1], () => support2.suppgold2, () => support2.suppsayma2,
            s.arttirmasupp2, s.UpgradeAcSupport2, s.UpgradeKapaSupport2,
            l => s.support2defans = l, l => s.support2goldtext = l, p => s.support2upgrade = p)
        { Value = () => support2.suppdefans, Step = suppmenu.YuzdeArtisi, Prefix = "+% ", Format = "G" },
        new(MenuCatalogue.SupportEffects[2], MenuCatalogue.SupportIcons[2], () => support3.suppgold3, () => support3.suppsayma3,
            s.arttirmasupp3, s.UpgradeAcSupport3, s.UpgradeKapaSupport3,
            l => s.support3sldrhizi = l, l => s.support3goldtext = l, p => s.support3upgrade = p)
        { Value = () => support3.suppsldrhizi, Step = suppmenu.YuzdeArtisi, Prefix = "+% ", Format = "f1" },
        new(MenuCatalogue.SupportEffects[3], MenuCatalogue.SupportIcons[3], () => support4.suppgold4, () => support4.suppsayma4,
            s.arttirmasupp4, s.UpgradeAcSupport4, s.UpgradeKapaSupport4,
            l => s.support4ozellikgold = l, l => s.support4goldtext = l, p => s.support4upgrade = p)
        { Value = () => support4.suppozellikgold, Step = suppmenu.AltinArtisi, Prefix = "+% ", Format = "G" },
    ];
}
