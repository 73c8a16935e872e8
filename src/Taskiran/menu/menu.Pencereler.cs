/*
 * Opens and closes the shop's popups by switching scene objects through Pencere, which skips an
 * empty link. Opening checks neither gold nor ownership; SatinAl decides that when the buy is
 * confirmed, and closes the confirmation popup itself on success. GeriTusu calls UstPencereyiKapat
 * on Esc and goes on to the screens only when it returns false, so a popup missing from that
 * ordered list would stay open while the screen changes.
 */
using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>The menu's popups: each confirmation popup, the advert offer and the not-enough-gold popup.</summary>
public partial class menu : Behaviour
{
    /// <summary>
    /// Despite Karakter in the names, these three pairs drive the map popups, numbered one below
    /// the map: popup 1 confirms map 2, sold by harita2satinalma.
    /// </summary>
    public void haritaSatinAlmaKarakter1UyariAcma() => Pencere.Ac(haritasatinalimuyari1);
    public void haritaSatinAlmaKarakter1UyariKapama() => Pencere.Kapat(haritasatinalimuyari1);
    public void haritaSatinAlmaKarakter2UyariAcma() => Pencere.Ac(haritasatinalimuyari2);
    public void haritaSatinAlmaKarakter2UyariKapama() => Pencere.Kapat(haritasatinalimuyari2);
    public void haritaSatinAlmaKarakter3UyariAcma() => Pencere.Ac(haritasatinalimuyari3);
    public void haritaSatinAlmaKarakter3UyariKapama() => Pencere.Kapat(haritasatinalimuyari3);

    /// <summary>
    /// While karakterbuydancikma is true, Update shuts these four again, so an opening does not
    /// last until KarakterEkraniButon clears the flag.
    /// </summary>
    public void SatinAlmaKarakter1UyariAcma() => Pencere.Ac(satinalimuyari1);
    public void SatinAlmaKarakter1UyariKapama() => Pencere.Kapat(satinalimuyari1);
    public void SatinAlmaKarakter2UyariAcma() => Pencere.Ac(satinalimuyari2);
    public void SatinAlmaKarakter2UyariKapama() => Pencere.Kapat(satinalimuyari2);
    public void SatinAlmaKarakter3UyariAcma() => Pencere.Ac(satinalimuyari3);
    public void SatinAlmaKarakter3UyariKapama() => Pencere.Kapat(satinalimuyari3);
    public void SatinAlmaKarakter4UyariAcma() => Pencere.Ac(satinalimuyari4);
    public void SatinAlmaKarakter4UyariKapama() => Pencere.Kapat(satinalimuyari4);

    /// <summary>
    /// Support popups carry their item's own number: popup 1 confirms support 1.
    /// </summary>
    public void supportSatinAlmaKarakter1UyariAcma() => Pencere.Ac(supportsatinalimuyari1);
    public void supportSatinAlmaKarakter1UyariKapama() => Pencere.Kapat(supportsatinalimuyari1);
    public void supportSatinAlmaKarakter2UyariAcma() => Pencere.Ac(supportsatinalimuyari2);
    public void supportSatinAlmaKarakter2UyariKapama() => Pencere.Kapat(supportsatinalimuyari2);
    public void supportSatinAlmaKarakter3UyariAcma() => Pencere.Ac(supportsatinalimuyari3);
    public void supportSatinAlmaKarakter3UyariKapama() => Pencere.Kapat(supportsatinalimuyari3);
    public void supportSatinAlmaKarakter4UyariAcma() => Pencere.Ac(supportsatinalimuyari4);
    public void supportSatinAlmaKarakter4UyariKapama() => Pencere.Kapat(supportsatinalimuyari4);

    /// <summary>
    /// Esc closes this offer before any confirmation popup, but after yetersizpara.
    /// </summary>
    public void WatchAdAcma() => Pencere.Ac(watchad);
    public void WatchAdKapama() => Pencere.Kapat(watchad);

    /// <summary>Closes the not-enough-gold popup; only a failed buy opens it.</summary>
    public void YeterzizParaKapatma() => Pencere.Kapat(yetersizpara);

    /// <summary>Closes the popup on top (the not-enough popup sits over the confirmation popups); false when none is open.</summary>
    internal bool UstPencereyiKapat() =>
        Pencere.IlkAcigiKapat(
            yetersizpara, watchad,
            haritasatinalimuyari1, haritasatinalimuyari2, haritasatinalimuyari3,
            satinalimuyari1, satinalimuyari2, satinalimuyari3, satinalimuyari4,
            supportsatinalimuyari1, supportsatinalimuyari2, supportsatinalimuyari3, supportsatinalimuyari4);
}
