/*
 * Opens and closes the upgrade popups through Pencere, with one pair of methods for each popup. An
 * open method touches only its own popup, so opening a second one does not close the first.
 * UstPencereyiKapat hands all fifteen to Pencere.IlkAcigiKapat and returns its answer; they are
 * listed from character 1 to 5 and, within a character, as attack, attack speed, defence. A new
 * popup has to join that list and also the closing calls in Start.
 */
using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>The upgrade popups of the fifteen statistics; an upgrade step leaves its popup open.</summary>
public partial class ozellik : Behaviour
{
    /// <summary>
    /// The attack popup's open method lacks the "str" that its field and its close method carry,
    /// and the same holds for the other four characters.
    /// </summary>
    public void karakter1upgradeac() => Pencere.Ac(karakter1strupgrade);
    public void karakter1strupgradekapa() => Pencere.Kapat(karakter1strupgrade);
    /// <summary>
    /// Nothing is filled in on opening, because Update rewrites the values and prices every frame
    /// whether a popup is open or not.
    /// </summary>
    public void karakter1sldrhiziUpgradeAc() => Pencere.Ac(karakter1sldrhiziupgrade);
    public void karakter1sldrhiziUpgradeKapa() => Pencere.Kapat(karakter1sldrhiziupgrade);
    public void karakter1defanUpgradeAc() => Pencere.Ac(karakter1defansupgrade);
    public void karakter1defanUpgradeKapa() => Pencere.Kapat(karakter1defansupgrade);

    public void karakter2upgradeac() => Pencere.Ac(karakter2strupgrade);
    public void karakter2strupgradekapa() => Pencere.Kapat(karakter2strupgrade);
    public void karakter2sldrhiziUpgradeAc() => Pencere.Ac(karakter2sldrhiziupgrade);
    public void karakter2sldrhiziUpgradeKapa() => Pencere.Kapat(karakter2sldrhiziupgrade);
    public void karakter2defanUpgradeAc() => Pencere.Ac(karakter2defansupgrade);
    public void karakter2defanUpgradeKapa() => Pencere.Kapat(karakter2defansupgrade);

    public void karakter3upgradeac() => Pencere.Ac(karakter3strupgrade);
    public void karakter3strupgradekapa() => Pencere.Kapat(karakter3strupgrade);
    public void karakter3sldrhiziUpgradeAc() => Pencere.Ac(karakter3sldrhiziupgrade);
    public void karakter3sldrhiziUpgradeKapa() => Pencere.Kapat(karakter3sldrhiziupgrade);
    public void karakter3defanUpgradeAc() => Pencere.Ac(karakter3defansupgrade);
    public void karakter3defanUpgradeKapa() => Pencere.Kapat(karakter3defansupgrade);

    public void karakter4upgradeac() => Pencere.Ac(karakter4strupgrade);
    public void karakter4strupgradekapa() => Pencere.Kapat(karakter4strupgrade);
    public void karakter4sldrhiziUpgradeAc() => Pencere.Ac(karakter4sldrhiziupgrade);
    public void karakter4sldrhiziUpgradeKapa() => Pencere.Kapat(karakter4sldrhiziupgrade);
    public void karakter4defanUpgradeAc() => Pencere.Ac(karakter4defansupgrade);
    public void karakter4defanUpgradeKapa() => Pencere.Kapat(karakter4defansupgrade);

    /// <summary>
    /// Character 5's popups stand last in the list of UstPencereyiKapat, after those of the
    /// characters with lower numbers.
    /// </summary>
    public void karakter5upgradeac() => Pencere.Ac(karakter5strupgrade);
    public void karakter5strupgradekapa() => Pencere.Kapat(karakter5strupgrade);
    public void karakter5sldrhiziUpgradeAc() => Pencere.Ac(karakter5sldrhiziupgrade);
    public void karakter5sldrhiziUpgradeKapa() => Pencere.Kapat(karakter5sldrhiziupgrade);
    public void karakter5defanUpgradeAc() => Pencere.Ac(karakter5defansupgrade);
    public void karakter5defanUpgradeKapa() => Pencere.Kapat(karakter5defansupgrade);

    /// <summary>Closes the open upgrade popup; false when none is open.</summary>
    internal bool UstPencereyiKapat() =>
        Pencere.IlkAcigiKapat(
            karakter1strupgrade, karakter1sldrhiziupgrade, karakter1defansupgrade,
            karakter2strupgrade, karakter2sldrhiziupgrade, karakter2defansupgrade,
            karakter3strupgrade, karakter3sldrhiziupgrade, karakter3defansupgrade,
            karakter4strupgrade, karakter4sldrhiziupgrade, karakter4defansupgrade,
            karakter5strupgrade, karakter5sldrhiziupgrade, karakter5defansupgrade);
}
