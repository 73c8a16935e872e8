/*
 * Presses Esc in a small menu scene and checks which open popup or screen gives way. Kur wires the
 * shop, the screens and the two upgrade menus to one GeriTusu behaviour, and the Sahne it returns
 * carries them through a test. Each test opens things through the menus' own operations or by
 * switching objects, then calls Esc, which runs one frame so that the result can be asserted at
 * once. A single press closes a single thing, and popups go before screens.
 */
using Taskiran.Menu;
using Taskiran.Platform.Input;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Menu;

public class BackKeyTests
{
    private sealed record Sahne(GameFixture Game, menu Magaza, MenuScript Ekranlar, ozellik Ozellik, suppmenu Destek)
    {
        public void Esc()
        {
            ((ScriptedInput)Game.Runtime.Services.Input).PressBack();
            Game.Frames(1);
        }

        /// <summary>
        /// Counts plays of "ses2", the sound heard when Esc changes screen; closing a popup leaves
        /// the count alone.
        /// </summary>
        public int Tiklar => MenuSahnesi.Ses(Game).CountOf("ses2");
    }

    private static Sahne Kur()
    {
        var game = GameFixture.Start(store: MenuSahnesi.OyuncuDeposu());
        MenuScript? s = null;
        ozellik? o = null;
        suppmenu? d = null;
        var m = MenuSahnesi.Kur(game, rt =>
        {
            s = Baglanti.Kur<MenuScript>(rt);
            o = Baglanti.Kur<ozellik>(rt);
            d = Baglanti.Kur<suppmenu>(rt);
        });
        // Created after the menus because its four links need the finished behaviours; the extra
        // frame runs its start step before any key is pressed.
        var geri = game.Runtime.Create("geri").Add<GeriTusu>();
        geri.magaza = m;
        geri.ekranlar = s;
        geri.ozellikler = o;
        geri.destekler = d;
        game.Frames(1);
        return new Sahne(game, m, s!, o!, d!);
    }

    [Fact]
    public void Esc_closes_the_not_enough_popup_then_the_confirmation_behind_it_then_returns_to_the_main_screen()
    {
        var s = Kur();
        s.Ekranlar.KarakterEkraniButon();
        s.Magaza.SatinAlmaKarakter1UyariAcma();
        s.Magaza.karakter2satinalma();
        // Taken after the setup, so only sounds caused by the Esc presses below are counted.
        var tiklar = s.Tiklar;

        s.Esc();
        Assert.False(s.Magaza.yetersizpara!.ActiveSelf);
        Assert.True(s.Magaza.satinalimuyari1!.ActiveSelf);

        s.Esc();
        Assert.False(s.Magaza.satinalimuyari1.ActiveSelf);
        Assert.True(s.Ekranlar.karakterekrani!.ActiveSelf);
        Assert.Equal(tiklar, s.Tiklar);

        s.Esc();
        Assert.True(s.Ekranlar.anaekran!.ActiveSelf);
        Assert.False(s.Ekranlar.karakterekrani.ActiveSelf);
        Assert.Equal(tiklar + 1, s.Tiklar);

        // On the main screen with nothing open there is nothing to go back from.
        s.Esc();
        Assert.True(s.Ekranlar.anaekran.ActiveSelf);
        Assert.Equal(tiklar + 1, s.Tiklar);
    }

    [Fact]
    public void Esc_closes_the_advert_offer_and_the_upgrade_popups_one_at_a_time()
    {
        // The popups close in the order they were opened here, advert offer first, so Esc follows
        // a fixed priority and not last opened, first closed.
        var s = Kur();
        s.Ekranlar.SuppsButon();
        s.Magaza.WatchAdAcma();
        s.Ozellik.karakter4sldrhiziUpgradeAc();
        s.Destek.UpgradeAcSupport2();

        s.Esc();
        Assert.False(s.Magaza.watchad!.ActiveSelf);
        Assert.True(s.Ozellik.karakter4sldrhiziupgrade!.ActiveSelf);
        s.Esc();
        Assert.False(s.Ozellik.karakter4sldrhiziupgrade.ActiveSelf);
        Assert.True(s.Destek.support2upgrade!.ActiveSelf);
        s.Esc();
        Assert.False(s.Destek.support2upgrade.ActiveSelf);
        Assert.True(s.Ekranlar.supportsekran!.ActiveSelf);
    }

    [Theory]
    [InlineData("bolumler")]
    [InlineData("notenough")]
    public void From_the_level_and_not_enough_screens_Esc_goes_back_the_way_that_also_hides_them(string ekran)
    {
        var s = Kur();
        Baglanti.Nesne(s.Ekranlar, ekran).SetActive(true);
        s.Ekranlar.anaekran!.SetActive(false);

        s.Esc();

        Assert.False(s.Ekranlar.bolumler!.ActiveSelf);
        Assert.False(s.Ekranlar.notenough!.ActiveSelf);
        Assert.True(s.Ekranlar.anaekran.ActiveSelf);
    }

    [Fact]
    public void A_popup_left_open_on_a_hidden_screen_is_not_the_one_Esc_closes()
    {
        var s = Kur();
        // Baglanti makes each object without a parent. Under the supports screen the popup is
        // hidden along with it, while its own ActiveSelf stays true, which the last assert relies
        // on.
        s.Magaza.supportsatinalimuyari3!.SetParent(s.Ekranlar.supportsekran);
        s.Ekranlar.SuppsButon();
        s.Magaza.supportSatinAlmaKarakter3UyariAcma();
        s.Ekranlar.MapsButon();

        s.Esc();

        Assert.True(s.Ekranlar.anaekran!.ActiveSelf);
        Assert.False(s.Ekranlar.mapsekran!.ActiveSelf);
        Assert.True(s.Magaza.supportsatinalimuyari3.ActiveSelf);
    }
}
