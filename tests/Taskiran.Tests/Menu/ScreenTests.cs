/*
 * Runs the menu screens in a headless test game and checks which screens are on after the scene
 * starts and after a button is pressed. Kur builds a scene with the script under test and runs one
 * frame, so its start logic has finished before a test changes anything. HepsiniAyarla then forces
 * the screens to a known state, a press is sent by method name through Baglanti.Bas, and Beklenen
 * compares the result with a pattern string. Table tests repeat this from all on and all off, so a
 * screen that merely happened to be right already is caught in the other round.
 */
using Taskiran.Menu;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Services;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Menu;

public class ScreenTests
{
    /// <summary>
    /// The order is part of the test data: character i of every eight-character pattern below
    /// belongs to name i here, so reordering the names means rewriting the patterns.
    /// </summary>
    private static readonly string[] Ekranlar =
        ["anaekran", "karakterekrani", "mapsekran", "supportsekran", "buyingscreen", "notenough", "credits", "bolumler"];

    /// <summary>
    /// The local is filled by the load callback, so the result is non-null only once LoadTestScene
    /// has run it. The frame lets the opening state settle before a caller sets the screens.
    /// </summary>
    private static MenuScript Kur(GameFixture game)
    {
        MenuScript? s = null;
        game.LoadTestScene(rt => s = Baglanti.Kur<MenuScript>(rt));
        game.Frames(1);
        return s!;
    }

    private static void HepsiniAyarla(Behaviour b, string[] alanlar, bool acik)
    {
        foreach (var a in alanlar) Baglanti.Nesne(b, a).SetActive(acik);
    }

    /// <summary>One character per screen in <see cref="Ekranlar"/> order: 1 on, 0 off, '-' unchanged.</summary>
    private static void Beklenen(Behaviour b, string[] alanlar, string beklenen, bool onceki)
    {
        // The pattern must be at least as long as the name list; a shorter one throws an index
        // error, while extra characters are ignored.
        for (var i = 0; i < alanlar.Length; i++)
        {
            // Any character other than '1' and '-' expects off. With "01000-0-" and onceki true,
            // karakterekrani, notenough and bolumler must be on and the other five off.
            var olmali = beklenen[i] == '-' ? onceki : beklenen[i] == '1';
            Assert.True(olmali == Baglanti.Nesne(b, alanlar[i]).ActiveSelf, $"{alanlar[i]} should be {(olmali ? "on" : "off")}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menu_opens_on_the_main_screen_silently_leaving_the_level_screen_alone(bool onceki)
    {
        var game = GameFixture.Start();
        MenuScript? s = null;
        game.LoadTestScene(rt =>
        {
            s = Baglanti.Kur<MenuScript>(rt);
            // Set before the first frame, so the main screen pattern can only come from the start
            // logic overriding this state; bolumler must come through as it was set.
            HepsiniAyarla(s, Ekranlar, onceki);
        });
        game.Frames(1);

        Beklenen(s!, Ekranlar, "1000000-", onceki);
        Assert.Empty(MenuSahnesi.Ses(game).Played);
    }

    [Theory]
    // Operation, screens in the order anaekran karakterekrani mapsekran supportsekran buyingscreen notenough credits bolumler,
    // and the character-popup switch afterwards ('-' unchanged).
    [InlineData("KarakterEkraniButon", "01000-0-", '0')]
    [InlineData("AnaEkranButon", "10000-0-", '-')]
    [InlineData("MapsButon", "00100-0-", '-')]
    [InlineData("SuppsButon", "00010-0-", '-')]
    [InlineData("BuyButon", "00001-0-", '-')]
    [InlineData("NotEnoughBuy", "0000100-", '1')]
    [InlineData("CreditsButton", "0000001-", '1')]
    [InlineData("BackBolumler", "10000000", '-')]
    public void Each_screen_button_clicks_once_and_switches_the_screens_of_its_row(string islem, string beklenen, char anahtar)
    {
        foreach (var onceki in new[] { true, false })
        {
            var game = GameFixture.Start();
            var s = Kur(game);
            // This has to follow Kur, because the first frame switches the screens itself and
            // would overwrite a state set earlier.
            HepsiniAyarla(s, Ekranlar, onceki);
            // The switch is static, so each round gives it a defined value; '-' rows then expect
            // exactly that value back.
            menu.karakterbuydancikma = onceki;

            Baglanti.Bas(s, islem);

            Beklenen(s, Ekranlar, beklenen, onceki);
            Assert.Equal(anahtar == '-' ? onceki : anahtar == '1', menu.karakterbuydancikma);
            // The list covers the whole run since the scene loaded, so it also shows that starting
            // the menu added no sound of its own.
            Assert.Equal([("ses2", 0.5f, null)], MenuSahnesi.Ses(game).Played);
        }
    }

    [Fact]
    public void After_NotEnoughBuy_the_character_popups_open_again_only_once_the_character_screen_is_entered()
    {
        var game = GameFixture.Start(store: MenuSahnesi.OyuncuDeposu());
        MenuScript? s = null;
        var m = MenuSahnesi.Kur(game, rt => s = Baglanti.Kur<MenuScript>(rt));

        // This turns the character-popup switch on, as the table above shows, and while it is on
        // the two opening calls below have no visible effect.
        s!.NotEnoughBuy();
        m.SatinAlmaKarakter1UyariAcma();
        m.SatinAlmaKarakter3UyariAcma();
        game.Frames(1);
        Assert.False(m.satinalimuyari1!.ActiveSelf);
        Assert.False(m.satinalimuyari3!.ActiveSelf);

        // Entering the character screen turns the switch off again, so the same call now opens the
        // popup, and it must still be open three frames later.
        s.KarakterEkraniButon();
        m.SatinAlmaKarakter1UyariAcma();
        game.Frames(3);
        Assert.True(m.satinalimuyari1.ActiveSelf);
    }

    [Theory]
    [InlineData("PrivacyPolicy", "links.privacy")]
    [InlineData("Stagram", "links.social")]
    [InlineData("RateUs", "links.store")]
    [InlineData("license1", "links.license1")]
    [InlineData("license2", "links.license2")]
    [InlineData("license3", "links.license3")]
    public void Each_link_opens_its_configured_page_and_changes_nothing_else(string islem, string ayar)
    {
        var game = GameFixture.Start();
        // The address contains its own settings key, so an operation that read another link's key
        // would open a different address and fail.
        game.Runtime.Services.Settings.Set(ayar, "https://example.org/" + ayar);
        MenuScript? s = null;
        license? l = null;
        game.LoadTestScene(rt =>
        {
            s = Baglanti.Kur<MenuScript>(rt);
            l = Baglanti.Kur<license>(rt);
        });
        game.Frames(1);
        HepsiniAyarla(s!, Ekranlar, true);

        // The license operations live on their own component, so the name's prefix picks the
        // object that receives the press.
        Baglanti.Bas(islem.StartsWith("license") ? l! : s!, islem);

        Assert.Equal(["https://example.org/" + ayar], ((RecordingLinkOpener)game.Runtime.Links).Opened);
        Assert.Empty(MenuSahnesi.Ses(game).Played);
        // Eight dashes with onceki true require each screen to be still on.
        Beklenen(s!, Ekranlar, "--------", true);
    }

    [Fact]
    public void A_link_without_an_address_opens_nothing_and_says_so_once()
    {
        var game = GameFixture.Start();
        var s = Kur(game);

        s.RateUs();

        Assert.Empty(((RecordingLinkOpener)game.Runtime.Links).Opened);
        // The log is counted from the start of the game, so the scene start must add no line
        // either.
        Assert.Single(((MemoryLog)game.Runtime.Log).Lines);
    }

    [Theory]
    // ekran, missionsahne, bolumler after the scene start and after each operation, starting from all on and all off.
    [InlineData("", "010")]
    [InlineData("Ac", "10-")]
    [InlineData("BolumlerAc", "-01")]
    public void The_loading_screen_mission_panel_and_level_screen_switch_by_their_table(string islem, string beklenen)
    {
        // The patterns of this test follow this shorter list, not Ekranlar.
        string[] alanlar = ["ekran", "missionsahne", "bolumler"];
        foreach (var onceki in new[] { true, false })
        {
            var game = GameFixture.Start();
            yklnyrmenu? y = null;
            game.LoadTestScene(rt =>
            {
                y = Baglanti.Kur<yklnyrmenu>(rt);
                HepsiniAyarla(y, alanlar, onceki);
            });
            game.Frames(1);
            // An empty operation name checks only the scene start: "010" means just missionsahne
            // is on, whatever the state before.
            if (islem.Length == 0)
            {
                Beklenen(y!, alanlar, beklenen, onceki);
                continue;
            }
            // The start has already switched all three objects, so the known state is set again
            // before the press; otherwise '-' would compare with the wrong value.
            HepsiniAyarla(y!, alanlar, onceki);
            Baglanti.Bas(y!, islem);
            Beklenen(y!, alanlar, beklenen, onceki);
        }
    }

    [Fact]
    public void The_second_loading_screen_starts_hidden_and_stays_once_shown()
    {
        var game = GameFixture.Start();
        ykleniyor? y = null;
        game.LoadTestScene(rt => y = Baglanti.Kur<ykleniyor>(rt));
        game.Frames(1);
        Assert.False(y!.ekran!.ActiveSelf);

        y.Ac();
        game.Frames(3);
        Assert.True(y.ekran.ActiveSelf);
    }
}
