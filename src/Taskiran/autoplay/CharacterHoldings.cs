/*
 * Maps the per-character static fields of the game onto one uniform shape, so that code can loop
 * over characters and statistics instead of naming each field. Values, Prices and Counts hold
 * delegates that read those statics at the moment they are called, so a purchase or upgrade shows
 * at the next call and nothing here needs refreshing. Steps and ShopPrices are plain numbers,
 * copied once when the type initializes. Every per-statistic array shares one index order, and the
 * character arrays are ordered by number, so character n sits at index n - 1.
 */
using Taskiran.Core;
using Taskiran.Menu;

namespace Taskiran.Autoplay;

/// <summary>
/// What the career pilot reads of one character, as the character screen shows it: ownership, the three values
/// (attack, attack speed, defence), the price and the count of each statistic's next step, and what a step adds.
/// </summary>
public sealed record CharacterHoldings(
    int Number,
    Func<bool> Owned,
    Func<float>[] Values,
    Func<float>[] Prices,
    Func<float>[] Counts,
    float[] Steps)
{
    /// <summary>
    /// Index into Values, Prices, Counts and Steps. CareerMenu.StepPopups lists its popups in the
    /// same order, so a reordering has to be made in both places.
    /// </summary>
    public const int Attack = 0;
    public const int Speed = 1;
    public const int Defence = 2;

    /// <summary>
    /// Each entry keeps attack, speed, defence order in all four arrays; a swapped pair would still
    /// compile and pair one statistic's price with another's value. Ownership of characters 2 to 5
    /// is a saved number that counts as owned from 2 upward.
    /// </summary>
    public static readonly CharacterHoldings[] All =
    [
        new(1, () => true,
            [() => karakter1str.karakterstr, () => karakter1str.karaktersldrhizi, () => karakter1str.karakterdefans],
            [() => karakter1str.karakterstrgold, () => karakter1str.karaktersldrhizigold, () => karakter1str.karakterdefansgold],
            [() => karakter1str.karakterstrsayma, () => karakter1str.karakterstrsldrhizisayma, () => karakter1str.karakterdefanssayma],
            [ozellik.Karakter1SaldiriArtisi, ozellik.HizArtisi, ozellik.DefansArtisi]),
        new(2, () => karaktersatinalma.karakterkayit >= 2,
            [() => karakter2.karakterstr2, () => karakter2.karaktersldrhizi2, () => karakter2.karakterdefans2],
            [() => karakter2.karakterstrgold2, () => karakter2.karaktersldrhizigold2, () => karakter2.karakterdefansgold2],
            [() => karakter2.karakterstrsayma2, () => karakter2.karakterstrsldrhizisayma2, () => karakter2.karakterdefanssayma2],
            [ozellik.Karakter2SaldiriArtisi, ozellik.HizArtisi, ozellik.DefansArtisi]),
        new(3, () => karaktersatinalma.karakterkayitiki >= 2,
            [() => karakter3.karakterstr3, () => karakter3.karaktersldrhizi3, () => karakter3.karakterdefans3],
            [() => karakter3.karakterstrgold3, () => karakter3.karaktersldrhizigold3, () => karakter3.karakterdefansgold3],
            [() => karakter3.karakterstrsayma3, () => karakter3.karakterstrsldrhizisayma3, () => karakter3.karakterdefanssayma3],
            [ozellik.Karakter3SaldiriArtisi, ozellik.HizArtisi, ozellik.DefansArtisi]),
        new(4, () => karaktersatinalma.karakterkayituc >= 2,
            [() => karakter4.karakterstr4, () => karakter4.karaktersldrhizi4, () => karakter4.karakterdefans4],
            [() => karakter4.karakterstrgold4, () => karakter4.karaktersldrhizigold4, () => karakter4.karakterdefansgold4],
            [() => karakter4.karakterstrsayma4, () => karakter4.karakterstrsldrhizisayma4, () => karakter4.karakterdefanssayma4],
            [ozellik.Karakter4SaldiriArtisi, ozellik.HizArtisi, ozellik.DefansArtisi]),
        new(5, () => karaktersatinalma.karakterkayitdort >= 2,
            [() => karakter5.karakterstr5, () => karakter5.karaktersldrhizi5, () => karakter5.karakterdefans5],
            [() => karakter5.karakterstrgold5, () => karakter5.karaktersldrhizigold5, () => karakter5.karakterdefansgold5],
            [() => karakter5.karakterstrsayma5, () => karakter5.karakterstrsldrhizisayma5, () => karakter5.karakterdefanssayma5],
            [ozellik.Karakter5SaldiriArtisi, ozellik.HizArtisi, ozellik.DefansArtisi]),
    ];

    /// <summary>The shop's price of each character; character 1 is owned from the start.</summary>
    public static readonly float[] ShopPrices = [0, menu.karakter2fiyat, menu.karakter3fiyat, menu.karakter4fiyat, menu.karakter5fiyat];

    /// <summary>
    /// True once all three step counts have reached UstSinir; ownership is not considered.
    /// </summary>
    public bool Finished()
    {
        // One count below the limit decides it: with two at UstSinir and the third at UstSinir -
        // 1, the result is false.
        foreach (var c in Counts)
            if (c() < GelistirmeAdimi.UstSinir) return false;
        return true;
    }
}
