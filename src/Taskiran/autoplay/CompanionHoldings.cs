/*
 * Gives the shopping code one table of companions: the delegates read ownership, bonus, price and
 * count afresh on each call, while step and shop price are copied once, when the table is built.
 */
using Taskiran.Core;
using Taskiran.Menu;

namespace Taskiran.Autoplay;

/// <summary>What the career pilot reads of one companion: ownership, its bonus in percent, and its next step's price, count and size.</summary>
public sealed record CompanionHoldings(int Number, Func<bool> Owned, Func<float> Bonus, Func<float> Price, Func<float> Count, float Step, float ShopPrice)
{
    /// <summary>
    /// Keep each entry at index Number - 1: Strength.Of picks bonuses by position (0 attack, 1
    /// defence, 2 speed, 3 gold), while WithCompanion goes by Number. Owned needs a saved value of
    /// at least 2, so 1 still counts as not owned.
    /// </summary>
    public static readonly CompanionHoldings[] All =
    [
        new(1, () => supportsatin.supportkayit >= 2, () => support1.suppstr, () => support1.suppgold, () => support1.suppsayma,
            suppmenu.YuzdeArtisi, menu.support1fiyat),
        new(2, () => supportsatin.supportkayitiki >= 2, () => support2.suppdefans, () => support2.suppgold2, () => support2.suppsayma2,
            suppmenu.YuzdeArtisi, menu.support2fiyat),
        new(3, () => supportsatin.supportkayituc >= 2, () => support3.suppsldrhizi, () => support3.suppgold3, () => support3.suppsayma3,
            suppmenu.YuzdeArtisi, menu.support3fiyat),
        new(4, () => supportsatin.supportkayitdort >= 2, () => support4.suppozellikgold, () => support4.suppgold4, () => support4.suppsayma4,
            suppmenu.AltinArtisi, menu.support4fiyat),
    ];
}
