/*
 * Ties the character screen to the upgrade rules through a table of five characters by three
 * statistics. Each entry joins functions that read the live values of karakter1str or karakter2 to
 * karakter5, methods of the given ozellik that act on the upgrade and its popup, and setters that
 * put the widgets into its fields once they exist. CharacterScreen asks for the table once, then
 * passes each entry to StatRow for the row on the card and to UpgradePopup for the popup. No value
 * is calculated or stored here; the entries only say where to read and what to call.
 */
using Taskiran.Core;
using Taskiran.Menu;
using static Taskiran.Scenes.Menu.StatNames;

namespace Taskiran.Scenes.Menu;

/// <summary>
/// The fifteen statistics of the character screen: attack, attack speed and defence of each character, with the value
/// each step adds (attack speed written with one decimal, the others plain).
/// </summary>
internal static class CharacterStats
{
    /// <summary>
    /// Makes a new table at each call, bound to the given object. The first index is the character
    /// minus one, the second the statistic: [2][1] is the attack speed of character 3, read from
    /// karaktersldrhizi3 and written with "f1". Attack has a step of its own for each character,
    /// while speed and defence share HizArtisi and DefansArtisi. Keep the order attack, speed,
    /// defence, since CharacterScreen names popups by it. When editing an entry, check that its
    /// getters, methods and setters all carry the same character number; those of character 1 put
    /// it elsewhere or leave it out.
    /// </summary>
    public static StatLinks[][] Of(ozellik o) =>
    [
        [
            new(Attack, AttackIcon, () => karakter1str.karakterstrgold, () => karakter1str.karakterstrsayma,
                o.arttirmastr, o.karakter1upgradeac, o.karakter1strupgradekapa,
                l => o.karakter1stryazdirma = l, l => o.karakter1strgoldyazdirma = l, p => o.karakter1strupgrade = p)
            { Value = () => karakter1str.karakterstr, Step = ozellik.Karakter1SaldiriArtisi, Format = "G" },
            new(Speed, SpeedIcon, () => karakter1str.karaktersldrhizigold, () => karakter1str.karakterstrsldrhizisayma,
                o.arttirmasldrhizi, o.karakter1sldrhiziUpgradeAc, o.karakter1sldrhiziUpgradeKapa,
                l => o.karakter1sldrhiziyazdirma = l, l => o.karakter1sdlrhizigoldyazdirma = l, p => o.karakter1sldrhiziupgrade = p)
            { Value = () => karakter1str.karaktersldrhizi, Step = ozellik.HizArtisi, Format = "f1" },
            new(Defence, DefenceIcon, () => karakter1str.karakterdefansgold, () => karakter1str.karakterdefanssayma,
                o.arttirmadefans, o.karakter1defanUpgradeAc, o.karakter1defanUpgradeKapa,
                l => o.karakter1defansyazdirma = l, l => o.karakter1defansgoldyazdirma = l, p => o.karakter1defansupgrade = p)
            { Value = () => karakter1str.karakterdefans, Step = ozellik.DefansArtisi, Format = "G" },
        ],
        [
            new(Attack, AttackIcon, () => karakter2.karakterstrgold2, () => karakter2.karakterstrsayma2,
                o.arttirmastr2, o.karakter2upgradeac, o.karakter2strupgradekapa,
                l => o.karakter2stryazdirma = l, l => o.karakter2strgoldyazdirma = l, p => o.karakter2strupgrade = p)
            { Value = () => karakter2.karakterstr2, Step = ozellik.Karakter2SaldiriArtisi, Format = "G" },
            new(Speed, SpeedIcon, () => karakter2.karaktersldrhizigold2, () => karakter2.karakterstrsldrhizisayma2,
                o.arttirmasldrhizi2, o.karakter2sldrhiziUpgradeAc, o.karakter2sldrhiziUpgradeKapa,
                l => o.karakter2sldrhiziyazdirma = l, l => o.karakter2sdlrhizigoldyazdirma = l, p => o.karakter2sldrhiziupgrade = p)
            { Value = () => karakter2.karaktersldrhizi2, Step = ozellik.HizArtisi, Format = "f1" },
            new(Defence, DefenceIcon, () => karakter2.karakterdefansgold2, () => karakter2.karakterdefanssayma2,
                o.arttirmadefans2, o.karakter2defanUpgradeAc, o.karakter2defanUpgradeKapa,
                l => o.karakter2defansyazdirma = l, l => o.karakter2defansgoldyazdirma = l, p => o.karakter2defansupgrade = p)
            { Value = () => karakter2.karakterdefans2, Step = ozellik.DefansArtisi, Format = "G" },
        ],
        [
            new(Attack, AttackIcon, () => karakter3.karakterstrgold3, () => karakter3.karakterstrsayma3,
                o.arttirmastr3, o.karakter3upgradeac, o.karakter3strupgradekapa,
                l => o.karakter3stryazdirma = l, l => o.karakter3strgoldyazdirma = l, p => o.karakter3strupgrade = p)
            { Value = () => karakter3.karakterstr3, Step = ozellik.Karakter3SaldiriArtisi, Format = "G" },
            new(Speed, SpeedIcon, () => karakter3.karaktersldrhizigold3, () => karakter3.karakterstrsldrhizisayma3,
                o.arttirmasldrhizi3, o.karakter3sldrhiziUpgradeAc, o.karakter3sldrhiziUpgradeKapa,
                l => o.karakter3sldrhiziyazdirma = l, l => o.karakter3sdlrhizigoldyazdirma = l, p => o.karakter3sldrhiziupgrade = p)
            { Value = () => karakter3.karaktersldrhizi3, Step = ozellik.HizArtisi, Format = "f1" },
            new(Defence, DefenceIcon, () => karakter3.karakterdefansgold3, () => karakter3.karakterdefanssayma3,
                o.arttirmadefans3, o.karakter3defanUpgradeAc, o.karakter3defanUpgradeKapa,
                l => o.karakter3defansyazdirma = l, l => o.karakter3defansgoldyazdirma = l, p => o.karakter3defansupgrade = p)
            { Value = () => karakter3.karakterdefans3, Step = ozellik.DefansArtisi, Format = "G" },
        ],
        [
            new(Attack, AttackIcon, () => karakter4.karakterstrgold4, () => karakter4.karakterstrsayma4,
                o.arttirmastr4, o.karakter4upgradeac, o.karakter4strupgradekapa,
                l => o.karakter4stryazdirma = l, l => o.karakter4strgoldyazdirma = l, p => o.karakter4strupgrade = p)
            { Value = () => karakter4.karakterstr4, Step = ozellik.Karakter4SaldiriArtisi, Format = "G" },
            new(Speed, SpeedIcon, () => karakter4.karaktersldrhizigold4, () => karakter4.karakterstrsldrhizisayma4,
                o.arttirmasldrhizi4, o.karakter4sldrhiziUpgradeAc, o.karakter4sldrhiziUpgradeKapa,
                l => o.karakter4sldrhiziyazdirma = l, l => o.karakter4sdlrhizigoldyazdirma = l, p => o.karakter4sldrhiziupgrade = p)
            { Value = () => karakter4.karaktersldrhizi4, Step = ozellik.HizArtisi, Format = "f1" },
            new(Defence, DefenceIcon, () => karakter4.karakterdefansgold4, () => karakter4.karakterdefanssayma4,
                o.arttirmadefans4, o.karakter4defanUpgradeAc, o.karakter4defanUpgradeKapa,
                l => o.karakter4defansyazdirma = l, l => o.karakter4defansgoldyazdirma = l, p => o.karakter4defansupgrade = p)
            { Value = () => karakter4.karakterdefans4, Step = ozellik.DefansArtisi, Format = "G" },
        ],
        [
            new(Attack, AttackIcon, () => karakter5.karakterstrgold5, () => karakter5.karakterstrsayma5,
                o.arttirmastr5, o.karakter5upgradeac, o.karakter5strupgradekapa,
                l => o.karakter5stryazdirma = l, l => o.karakter5strgoldyazdirma = l, p => o.karakter5strupgrade = p)
            { Value = () => karakter5.karakterstr5, Step = ozellik.Karakter5SaldiriArtisi, Format = "G" },
            new(Speed, SpeedIcon, () => karakter5.karaktersldrhizigold5, () => karakter5.karakterstrsldrhizisayma5,
                o.arttirmasldrhizi5, o.karakter5sldrhiziUpgradeAc, o.karakter5sldrhiziUpgradeKapa,
                l => o.karakter5sldrhiziyazdirma = l, l => o.karakter5sdlrhizigoldyazdirma = l, p => o.karakter5sldrhiziupgrade = p)
            { Value = () => karakter5.karaktersldrhizi5, Step = ozellik.HizArtisi, Format = "f1" },
            new(Defence, DefenceIcon, () => karakter5.karakterdefansgold5, () => karakter5.karakterdefanssayma5,
                o.arttirmadefans5, o.karakter5defanUpgradeAc, o.karakter5defanUpgradeKapa,
                l => o.karakter5defansyazdirma = l, l => o.karakter5defansgoldyazdirma = l, p => o.karakter5defansupgrade = p)
            { Value = () => karakter5.karakterdefans5, Step = ozellik.DefansArtisi, Format = "G" },
        ],
    ];
}
