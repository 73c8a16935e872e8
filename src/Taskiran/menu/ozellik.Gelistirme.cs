/*
 * Applies one upgrade step to one statistic of one character, for attack, attack speed and defence
 * of five characters. Each method hands GelistirmeAdimi.Uygula the sound source and clip, then
 * three groups for value, step counter and price, each made of a field passed by reference and the
 * method that saves it. The fields belong to the character classes and not to this screen, so a
 * step is seen by whatever else reads them. No label is touched here: Update redraws the labels
 * from the same fields, and Start has to have loaded those fields before a step is applied.
 */
using Taskiran.Core;
using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>
/// The fifteen upgrade steps. Every step adds 0.1 to attack speed and 1 to defence; attack and the price growth
/// climb with the character, except that character 5's prices grow like character 4's.
/// </summary>
public partial class ozellik : Behaviour
{
    /// <summary>
    /// Attack gained by one step of character 1, so three applied steps give 3 × 300 = 900. The
    /// gains are internal while the price growths are private, so a changed gain can also reach
    /// other classes, whereas a changed price growth matters only in this class.
    /// </summary>
    internal const float Karakter1SaldiriArtisi = 300;
    /// <summary>
    /// Serves all three statistics of character 1, but each keeps its own price field: after two
    /// attack steps the next one costs 8000 more than the first did, while the prices of speed and
    /// defence have not moved.
    /// </summary>
    private const float Karakter1FiyatArtisi = 4000;
    internal const float Karakter2SaldiriArtisi = 800;
    private const float Karakter2FiyatArtisi = 8000;
    internal const float Karakter3SaldiriArtisi = 1500;
    private const float Karakter3FiyatArtisi = 12000;
    internal const float Karakter4SaldiriArtisi = 3000;
    private const float Karakter4FiyatArtisi = 16000;
    internal const float Karakter5SaldiriArtisi = 5000;
    /// <summary>
    /// Separate from Karakter4FiyatArtisi, so changing one of the two leaves the other character's
    /// prices alone.
    /// </summary>
    private const float Karakter5FiyatArtisi = 16000;
    /// <summary>
    /// Shared by the five attack speed methods, so a change moves every character at once. As a
    /// float, 0.1 is not exact, and sums of it should not be compared for equality.
    /// </summary>
    internal const float HizArtisi = 0.1f;
    internal const float DefansArtisi = 1;

    /// <summary>
    /// Value, counter and price go in by ref, so Uygula works on character 1's own fields and not
    /// on copies. Each save method must belong to the field just before it; one swapped for another
    /// of the same signature would still compile and pair a field with the wrong stored entry.
    /// </summary>
    public void arttirmastr() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter1str.karakterstr, Karakter1SaldiriArtisi, karakter1str.Kaydetkarakter1str,
            ref karakter1str.karakterstrsayma, karakter1str.Kaydetkarakterstrsayma,
            ref karakter1str.karakterstrgold, Karakter1FiyatArtisi, karakter1str.Kaydetkarakterstrgold1);

    /// <summary>
    /// The counter karakterstrsldrhizisayma starts like the attack counter karakterstrsayma but is
    /// a field of its own. Passing the attack counter here would make the two statistics use up
    /// each other's steps.
    /// </summary>
    public void arttirmasldrhizi() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter1str.karaktersldrhizi, HizArtisi, karakter1str.Kaydetkarakter1sldrhizi,
            ref karakter1str.karakterstrsldrhizisayma, karakter1str.Kaydetkarakterstrsaymasldrhizi,
            ref karakter1str.karaktersldrhizigold, Karakter1FiyatArtisi, karakter1str.Kaydetkaraktersldrhizigold);

    public void arttirmadefans() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter1str.karakterdefans, DefansArtisi, karakter1str.Kaydetkarakterdefans,
            ref karakter1str.karakterdefanssayma, karakter1str.Kaydetkarakterdefanssayma,
            ref karakter1str.karakterdefansgold, Karakter1FiyatArtisi, karakter1str.Kaydetkarakterdefansgold);

    /// <summary>
    /// The character number sits in the class name and at the end of the member names. Some save
    /// methods also keep a 1 inside: Kaydetkarakter1str2 goes with karakterstr2 and
    /// Kaydetkarakterstrgold12 with karakterstrgold2, so that 1 does not point to character 1.
    /// </summary>
    public void arttirmastr2() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter2.karakterstr2, Karakter2SaldiriArtisi, karakter2.Kaydetkarakter1str2,
            ref karakter2.karakterstrsayma2, karakter2.Kaydetkarakterstrsayma2,
            ref karakter2.karakterstrgold2, Karakter2FiyatArtisi, karakter2.Kaydetkarakterstrgold12);

    public void arttirmasldrhizi2() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter2.karaktersldrhizi2, HizArtisi, karakter2.Kaydetkarakter1sldrhizi2,
            ref karakter2.karakterstrsldrhizisayma2, karakter2.Kaydetkarakterstrsaymasldrhizi2,
            ref karakter2.karaktersldrhizigold2, Karakter2FiyatArtisi, karakter2.Kaydetkaraktersldrhizigold2);

    public void arttirmadefans2() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter2.karakterdefans2, DefansArtisi, karakter2.Kaydetkarakterdefans2,
            ref karakter2.karakterdefanssayma2, karakter2.Kaydetkarakterdefanssayma2,
            ref karakter2.karakterdefansgold2, Karakter2FiyatArtisi, karakter2.Kaydetkarakterdefansgold2);

    /// <summary>
    /// Compared with character 1, a step here gives five times the attack (1500 against 300) for
    /// three times the price growth (12000 against 4000).
    /// </summary>
    public void arttirmastr3() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter3.karakterstr3, Karakter3SaldiriArtisi, karakter3.Kaydetkarakter1str3,
            ref karakter3.karakterstrsayma3, karakter3.Kaydetkarakterstrsayma3,
            ref karakter3.karakterstrgold3, Karakter3FiyatArtisi, karakter3.Kaydetkarakterstrgold13);

    public void arttirmasldrhizi3() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter3.karaktersldrhizi3, HizArtisi, karakter3.Kaydetkarakter1sldrhizi3,
            ref karakter3.karakterstrsldrhizisayma3, karakter3.Kaydetkarakterstrsaymasldrhizi3,
            ref karakter3.karaktersldrhizigold3, Karakter3FiyatArtisi, karakter3.Kaydetkaraktersldrhizigold3);

    public void arttirmadefans3() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter3.karakterdefans3, DefansArtisi, karakter3.Kaydetkarakterdefans3,
            ref karakter3.karakterdefanssayma3, karakter3.Kaydetkarakterdefanssayma3,
            ref karakter3.karakterdefansgold3, Karakter3FiyatArtisi, karakter3.Kaydetkarakterdefansgold3);

    public void arttirmastr4() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter4.karakterstr4, Karakter4SaldiriArtisi, karakter4.Kaydetkarakter1str4,
            ref karakter4.karakterstrsayma4, karakter4.Kaydetkarakterstrsayma4,
            ref karakter4.karakterstrgold4, Karakter4FiyatArtisi, karakter4.Kaydetkarakterstrgold14);

    /// <summary>
    /// The gain is the same 0.1 as for character 1, although this price grows four times as fast,
    /// 16000 against 4000.
    /// </summary>
    public void arttirmasldrhizi4() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter4.karaktersldrhizi4, HizArtisi, karakter4.Kaydetkarakter1sldrhizi4,
            ref karakter4.karakterstrsldrhizisayma4, karakter4.Kaydetkarakterstrsaymasldrhizi4,
            ref karakter4.karaktersldrhizigold4, Karakter4FiyatArtisi, karakter4.Kaydetkaraktersldrhizigold4);

    public void arttirmadefans4() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter4.karakterdefans4, DefansArtisi, karakter4.Kaydetkarakterdefans4,
            ref karakter4.karakterdefanssayma4, karakter4.Kaydetkarakterdefanssayma4,
            ref karakter4.karakterdefansgold4, Karakter4FiyatArtisi, karakter4.Kaydetkarakterdefansgold4);

    /// <summary>
    /// Attack is the one statistic in which character 5 gains more per step than character 4, 5000
    /// against 3000.
    /// </summary>
    public void arttirmastr5() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter5.karakterstr5, Karakter5SaldiriArtisi, karakter5.Kaydetkarakter1str5,
            ref karakter5.karakterstrsayma5, karakter5.Kaydetkarakterstrsayma5,
            ref karakter5.karakterstrgold5, Karakter5FiyatArtisi, karakter5.Kaydetkarakterstrgold15);

    public void arttirmasldrhizi5() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter5.karaktersldrhizi5, HizArtisi, karakter5.Kaydetkarakter1sldrhizi5,
            ref karakter5.karakterstrsldrhizisayma5, karakter5.Kaydetkarakterstrsaymasldrhizi5,
            ref karakter5.karaktersldrhizigold5, Karakter5FiyatArtisi, karakter5.Kaydetkaraktersldrhizigold5);

    public void arttirmadefans5() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref karakter5.karakterdefans5, DefansArtisi, karakter5.Kaydetkarakterdefans5,
            ref karakter5.karakterdefanssayma5, karakter5.Kaydetkarakterdefanssayma5,
            ref karakter5.karakterdefansgold5, Karakter5FiyatArtisi, karakter5.Kaydetkarakterdefansgold5);
}
