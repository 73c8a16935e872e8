/*
 * Shows five characters' statistics and the prices of their next steps, and holds the labels,
 * popups and sound that the upgrade and popup methods of this class use. Start loads every value,
 * price and step counter into the fields of the character classes and then closes the popups. From
 * then on those fields are the shared state: the arttirma methods change them, and Update copies
 * them to the labels each frame. The screen keeps no copy of the numbers, so there is nothing to
 * bring into line after an upgrade.
 */
using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Menu;

/// <summary>
/// The character upgrade screen: for each of the five characters the attack, attack speed and defence values and
/// the price of each statistic's next step, or "Max Upgrade" once its ten steps are bought.
/// </summary>
public partial class ozellik : Behaviour
{
    // Character 1: values, prices of the next step, upgrade popups.
    public Label? karakter1stryazdirma, karakter1sldrhiziyazdirma, karakter1defansyazdirma;
    /// <summary>
    /// The speed price label is spelled "sdlrhizi", unlike "sldrhizi" in the value label and the
    /// popup, and it is spelled so for all five characters; a search for one form misses the other.
    /// </summary>
    public Label? karakter1strgoldyazdirma, karakter1sdlrhizigoldyazdirma, karakter1defansgoldyazdirma;
    public GameObject? karakter1strupgrade, karakter1sldrhiziupgrade, karakter1defansupgrade;

    // Character 2: values, prices of the next step, upgrade popups.
    public Label? karakter2stryazdirma, karakter2sldrhiziyazdirma, karakter2defansyazdirma;
    public Label? karakter2strgoldyazdirma, karakter2sdlrhizigoldyazdirma, karakter2defansgoldyazdirma;
    public GameObject? karakter2strupgrade, karakter2sldrhiziupgrade, karakter2defansupgrade;

    // Character 3: values, prices of the next step, upgrade popups.
    public Label? karakter3stryazdirma, karakter3sldrhiziyazdirma, karakter3defansyazdirma;
    public Label? karakter3strgoldyazdirma, karakter3sdlrhizigoldyazdirma, karakter3defansgoldyazdirma;
    public GameObject? karakter3strupgrade, karakter3sldrhiziupgrade, karakter3defansupgrade;

    // Character 4: values, prices of the next step, upgrade popups.
    public Label? karakter4stryazdirma, karakter4sldrhiziyazdirma, karakter4defansyazdirma;
    public Label? karakter4strgoldyazdirma, karakter4sdlrhizigoldyazdirma, karakter4defansgoldyazdirma;
    public GameObject? karakter4strupgrade, karakter4sldrhiziupgrade, karakter4defansupgrade;

    // Character 5: values, prices of the next step, upgrade popups.
    public Label? karakter5stryazdirma, karakter5sldrhiziyazdirma, karakter5defansyazdirma;
    public Label? karakter5strgoldyazdirma, karakter5sdlrhizigoldyazdirma, karakter5defansgoldyazdirma;
    public GameObject? karakter5strupgrade, karakter5sldrhiziupgrade, karakter5defansupgrade;

    /// <summary>The upgrade sound.</summary>
    public AudioSource? seskaynak;
    /// <summary>
    /// Goes with seskaynak into each upgrade step, so all fifteen statistics share one sound.
    /// </summary>
    public AudioClip? gelistirmeses;

    /// <summary>
    /// Makes 5 × 9 = 45 loads, then closes 15 popups. The loads have to come before the first
    /// Update, which reads the fields without checking whether they were filled.
    /// </summary>
    public override void Start()
    {
        // Each statistic loads as a trio of value, price of the next step and step counter.
        // Leaving one out would keep whatever that static field held before, so the price shown
        // could disagree with the number of steps taken.
        karakter1str.Yuklekarakter1str();
        karakter1str.Yuklekarakterstrgold1();
        karakter1str.Yuklekarakterstrsayma();
        karakter1str.Yuklekarakter1sldrhizi();
        karakter1str.Yuklekaraktersldrhizigold();
        karakter1str.Yuklekarakterstrsaymasldrhizi();
        karakter1str.Yuklekarakterdefans();
        karakter1str.Yuklekarakterdefansgold();
        karakter1str.Yuklekarakterdefanssayma();

        // The load names follow the same pattern as the save names: Yuklekarakterstrgold12 belongs
        // to character 2's attack price and Yuklekarakter1sldrhizi2 to its attack speed.
        karakter2.Yuklekarakter1str2();
        karakter2.Yuklekarakterstrgold12();
        karakter2.Yuklekarakterstrsayma2();
        karakter2.Yuklekarakter1sldrhizi2();
        karakter2.Yuklekaraktersldrhizigold2();
        karakter2.Yuklekarakterstrsaymasldrhizi2();
        karakter2.Yuklekarakterdefans2();
        karakter2.Yuklekarakterdefansgold2();
        karakter2.Yuklekarakterdefanssayma2();

        karakter3.Yuklekarakter1str3();
        karakter3.Yuklekarakterstrgold13();
        karakter3.Yuklekarakterstrsayma3();
        karakter3.Yuklekarakter1sldrhizi3();
        karakter3.Yuklekaraktersldrhizigold3();
        karakter3.Yuklekarakterstrsaymasldrhizi3();
        karakter3.Yuklekarakterdefans3();
        karakter3.Yuklekarakterdefansgold3();
        karakter3.Yuklekarakterdefanssayma3();

        karakter4.Yuklekarakter1str4();
        karakter4.Yuklekarakterstrgold14();
        karakter4.Yuklekarakterstrsayma4();
        karakter4.Yuklekarakter1sldrhizi4();
        karakter4.Yuklekaraktersldrhizigold4();
        karakter4.Yuklekarakterstrsaymasldrhizi4();
        karakter4.Yuklekarakterdefans4();
        karakter4.Yuklekarakterdefansgold4();
        karakter4.Yuklekarakterdefanssayma4();

        // Nothing loaded for one character depends on another, so the order of the five blocks is
        // free, but each needs all nine of its calls.
        karakter5.Yuklekarakter1str5();
        karakter5.Yuklekarakterstrgold15();
        karakter5.Yuklekarakterstrsayma5();
        karakter5.Yuklekarakter1sldrhizi5();
        karakter5.Yuklekaraktersldrhizigold5();
        karakter5.Yuklekarakterstrsaymasldrhizi5();
        karakter5.Yuklekarakterdefans5();
        karakter5.Yuklekarakterdefansgold5();
        karakter5.Yuklekarakterdefanssayma5();

        // Closes every popup whatever state the scene gave it; one left out here could be showing
        // when the screen starts.
        Pencere.Kapat(karakter1strupgrade);
        Pencere.Kapat(karakter1sldrhiziupgrade);
        Pencere.Kapat(karakter1defansupgrade);
        Pencere.Kapat(karakter2strupgrade);
        Pencere.Kapat(karakter2sldrhiziupgrade);
        Pencere.Kapat(karakter2defansupgrade);
        Pencere.Kapat(karakter3strupgrade);
        Pencere.Kapat(karakter3sldrhiziupgrade);
        Pencere.Kapat(karakter3defansupgrade);
        Pencere.Kapat(karakter4strupgrade);
        Pencere.Kapat(karakter4sldrhiziupgrade);
        Pencere.Kapat(karakter4defansupgrade);
        Pencere.Kapat(karakter5strupgrade);
        Pencere.Kapat(karakter5sldrhiziupgrade);
        Pencere.Kapat(karakter5defansupgrade);
    }

    /// <summary>
    /// Redraws every label each frame, so the upgrade methods need no refresh call. It loads
    /// nothing, so a change made only in the stored data stays unseen until the fields are loaded
    /// again.
    /// </summary>
    public override void Update()
    {
        Degerleri(karakter1stryazdirma, karakter1str.karakterstr, karakter1sldrhiziyazdirma, karakter1str.karaktersldrhizi, karakter1defansyazdirma, karakter1str.karakterdefans);
        // Label, price and counter must come from the same statistic. The counter is what lets
        // FiyatYaz tell a price from "Max Upgrade", so another statistic's counter would switch
        // this label at the wrong time.
        GelistirmeAdimi.FiyatYaz(karakter1strgoldyazdirma, karakter1str.karakterstrgold, karakter1str.karakterstrsayma);
        GelistirmeAdimi.FiyatYaz(karakter1sdlrhizigoldyazdirma, karakter1str.karaktersldrhizigold, karakter1str.karakterstrsldrhizisayma);
        GelistirmeAdimi.FiyatYaz(karakter1defansgoldyazdirma, karakter1str.karakterdefansgold, karakter1str.karakterdefanssayma);

        // Degerleri takes label and value in turn: attack, attack speed, defence. The labels share
        // one type and the values another, so a mixed-up pair would compile and show one
        // statistic's number in another's place.
        Degerleri(karakter2stryazdirma, karakter2.karakterstr2, karakter2sldrhiziyazdirma, karakter2.karaktersldrhizi2, karakter2defansyazdirma, karakter2.karakterdefans2);
        GelistirmeAdimi.FiyatYaz(karakter2strgoldyazdirma, karakter2.karakterstrgold2, karakter2.karakterstrsayma2);
        GelistirmeAdimi.FiyatYaz(karakter2sdlrhizigoldyazdirma, karakter2.karaktersldrhizigold2, karakter2.karakterstrsldrhizisayma2);
        GelistirmeAdimi.FiyatYaz(karakter2defansgoldyazdirma, karakter2.karakterdefansgold2, karakter2.karakterdefanssayma2);

        Degerleri(karakter3stryazdirma, karakter3.karakterstr3, karakter3sldrhiziyazdirma, karakter3.karaktersldrhizi3, karakter3defansyazdirma, karakter3.karakterdefans3);
        GelistirmeAdimi.FiyatYaz(karakter3strgoldyazdirma, karakter3.karakterstrgold3, karakter3.karakterstrsayma3);
        GelistirmeAdimi.FiyatYaz(karakter3sdlrhizigoldyazdirma, karakter3.karaktersldrhizigold3, karakter3.karakterstrsldrhizisayma3);
        GelistirmeAdimi.FiyatYaz(karakter3defansgoldyazdirma, karakter3.karakterdefansgold3, karakter3.karakterdefanssayma3);

        Degerleri(karakter4stryazdirma, karakter4.karakterstr4, karakter4sldrhiziyazdirma, karakter4.karaktersldrhizi4, karakter4defansyazdirma, karakter4.karakterdefans4);
        GelistirmeAdimi.FiyatYaz(karakter4strgoldyazdirma, karakter4.karakterstrgold4, karakter4.karakterstrsayma4);
        GelistirmeAdimi.FiyatYaz(karakter4sdlrhizigoldyazdirma, karakter4.karaktersldrhizigold4, karakter4.karakterstrsldrhizisayma4);
        GelistirmeAdimi.FiyatYaz(karakter4defansgoldyazdirma, karakter4.karakterdefansgold4, karakter4.karakterdefanssayma4);

        // With this block the pass has written 5 × 6 = 30 labels. A further character would need
        // such a block, nine loads and three popup closings in Start, and its popups in
        // UstPencereyiKapat.
        Degerleri(karakter5stryazdirma, karakter5.karakterstr5, karakter5sldrhiziyazdirma, karakter5.karaktersldrhizi5, karakter5defansyazdirma, karakter5.karakterdefans5);
        GelistirmeAdimi.FiyatYaz(karakter5strgoldyazdirma, karakter5.karakterstrgold5, karakter5.karakterstrsayma5);
        GelistirmeAdimi.FiyatYaz(karakter5sdlrhizigoldyazdirma, karakter5.karaktersldrhizigold5, karakter5.karakterstrsldrhizisayma5);
        GelistirmeAdimi.FiyatYaz(karakter5defansgoldyazdirma, karakter5.karakterdefansgold5, karakter5.karakterdefanssayma5);
    }

    /// <summary>Attack and defence as plain numbers, attack speed with one decimal (which hides the float drift of its 0.1 steps).</summary>
    private static void Degerleri(Label? saldiri, float saldiriDegeri, Label? hiz, float hizDegeri, Label? defans, float defansDegeri)
    {
        // "G" adds no fixed decimals, so 900 stays 900. A null label skips only its own line, and
        // the other two are still written.
        saldiri?.SetNumber(saldiriDegeri, "G");
        // One fixed decimal turns 1.2999999 into 1.3 and also shows a whole 2 as 2.0. Only the
        // text is rounded; the field keeps its value.
        hiz?.SetNumber(hizDegeri, "f1");
        defans?.SetNumber(defansDegeri, "G");
    }
}
