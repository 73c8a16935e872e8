/*
 * Shows four support bonuses with the prices of their next steps and applies upgrades to them.
 * Start loads value, price and counter of each support into the static fields of support1 to
 * support4 and closes the popups. The arttirmasupp methods pass those fields by reference to
 * GelistirmeAdimi.Uygula with their save methods, and Update writes the fields to the labels every
 * frame, so an upgrade shows without a refresh call. The popup methods change only what is
 * visible, never a bonus or a price.
 */
using Taskiran.Core;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Menu;

/// <summary>
/// The support upgrade screen: each support's percentage bonus and the price of its next step, or "Max Upgrade"
/// once its ten steps are bought. Supports 1 to 3 climb by 5 for 10000 more each step, support 4 by 1 for 5000 more.
/// </summary>
public class suppmenu : Behaviour
{
    /// <summary>
    /// Percentage points gained per step by supports 1 to 3, so two applied steps add 10.
    /// </summary>
    internal const float YuzdeArtisi = 5;
    /// <summary>
    /// Added to the price at each step: the third step of support 1, 2 or 3 costs 20000 more than
    /// its first.
    /// </summary>
    private const float YuzdeFiyatArtisi = 10000;
    /// <summary>
    /// Used by support 4 alone, whose gain and price growth are kept apart from those of the other
    /// three.
    /// </summary>
    internal const float AltinArtisi = 1;
    private const float AltinFiyatArtisi = 5000;

    public Label? support1str, support1goldtext;
    public Label? support2defans, support2goldtext;
    public Label? support3sldrhizi, support3goldtext;
    public Label? support4ozellikgold, support4goldtext;
    public GameObject? support1upgrade, support2upgrade, support3upgrade, support4upgrade;

    /// <summary>The upgrade sound.</summary>
    public AudioSource? seskaynak;
    public AudioClip? gelistirmeses;

    public override void Start()
    {
        // Each support loads value, price and counter. Support 1's members carry no number, while
        // the price and counter members of the others end in theirs, as in suppgold2 and
        // suppsayma2.
        support1.Yuklesuppstr();
        support1.Yuklesuppgold();
        support1.Yuklesuppsayma();
        support2.Yuklesuppdefans();
        support2.Yuklesuppgold2();
        support2.Yuklesuppsayma2();
        support3.Yuklesuppsldrhizi();
        support3.Yuklesuppgold3();
        support3.Yuklesuppsayma3();
        support4.Yuklesuppozellikgold();
        support4.Yuklesuppgold4();
        support4.Yuklesuppsayma4();

        // Runs after the loads and puts all four popups in the closed state, whatever the scene
        // had set.
        Pencere.Kapat(support1upgrade);
        Pencere.Kapat(support2upgrade);
        Pencere.Kapat(support3upgrade);
        Pencere.Kapat(support4upgrade);
    }

    /// <summary>The prefixes differ on purpose: no space after "+%" for support 1, one space for the others.</summary>
    public override void Update()
    {
        // A bonus of 10 reads "+%10" here and "+% 10" for supports 2 and 4.
        support1str?.SetComposite("+%", support1.suppstr, "G", "");
        support2defans?.SetComposite("+% ", support2.suppdefans, "G", "");
        // Support 3 is the one bonus shown with a fixed decimal, so 10 reads "+% 10.0", although
        // it grows by whole fives like supports 1 and 2.
        support3sldrhizi?.SetComposite("+% ", support3.suppsldrhizi, "f1", "");
        support4ozellikgold?.SetComposite("+% ", support4.suppozellikgold, "G", "");

        // The counter goes along with the price because the label changes to "Max Upgrade" by
        // steps taken, not by the amount of the price.
        GelistirmeAdimi.FiyatYaz(support1goldtext, support1.suppgold, support1.suppsayma);
        GelistirmeAdimi.FiyatYaz(support2goldtext, support2.suppgold2, support2.suppsayma2);
        GelistirmeAdimi.FiyatYaz(support3goldtext, support3.suppgold3, support3.suppsayma3);
        GelistirmeAdimi.FiyatYaz(support4goldtext, support4.suppgold4, support4.suppsayma4);
    }

    /// <summary>
    /// The ref arguments let Uygula change support1's own fields. Each save method must match the
    /// field before it, or the changed field and the stored entry drift apart.
    /// </summary>
    public void arttirmasupp1() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref support1.suppstr, YuzdeArtisi, support1.Kaydetsuppstr,
            ref support1.suppsayma, support1.Kaydetsuppsayma,
            ref support1.suppgold, YuzdeFiyatArtisi, support1.Kaydetsuppgold);

    public void arttirmasupp2() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref support2.suppdefans, YuzdeArtisi, support2.Kaydetsuppdefans,
            ref support2.suppsayma2, support2.Kaydetsuppsayma2,
            ref support2.suppgold2, YuzdeFiyatArtisi, support2.Kaydetsuppgold2);

    public void arttirmasupp3() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref support3.suppsldrhizi, YuzdeArtisi, support3.Kaydetsuppsldrhizi,
            ref support3.suppsayma3, support3.Kaydetsuppsayma3,
            ref support3.suppgold3, YuzdeFiyatArtisi, support3.Kaydetsuppgold3);

    /// <summary>
    /// Differs from the other three in both amounts: a step adds 1 and not 5, and raises the price
    /// by 5000 and not 10000.
    /// </summary>
    public void arttirmasupp4() =>
        GelistirmeAdimi.Uygula(seskaynak, gelistirmeses,
            ref support4.suppozellikgold, AltinArtisi, support4.Kaydetsuppozellikgold,
            ref support4.suppsayma4, support4.Kaydetsuppsayma4,
            ref support4.suppgold4, AltinFiyatArtisi, support4.Kaydetsuppgold4);

    /// <summary>
    /// Opening one popup leaves the others as they are, so more than one can be open;
    /// UstPencereyiKapat lists them from support 1 to support 4.
    /// </summary>
    public void UpgradeAcSupport1() => Pencere.Ac(support1upgrade);
    public void UpgradeKapaSupport1() => Pencere.Kapat(support1upgrade);
    public void UpgradeAcSupport2() => Pencere.Ac(support2upgrade);
    public void UpgradeKapaSupport2() => Pencere.Kapat(support2upgrade);
    public void UpgradeAcSupport3() => Pencere.Ac(support3upgrade);
    public void UpgradeKapaSupport3() => Pencere.Kapat(support3upgrade);
    public void UpgradeAcSupport4() => Pencere.Ac(support4upgrade);
    public void UpgradeKapaSupport4() => Pencere.Kapat(support4upgrade);

    /// <summary>Closes the open upgrade popup; false when none is open.</summary>
    internal bool UstPencereyiKapat() =>
        Pencere.IlkAcigiKapat(support1upgrade, support2upgrade, support3upgrade, support4upgrade);
}
