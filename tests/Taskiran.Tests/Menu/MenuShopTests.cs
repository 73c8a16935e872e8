/*
 * Exercises the menu's shop: buying, locks, popups, selection markers, advert rewards and the gold
 * display. Each test seeds a RecordingStore, starts a game on it and loads the scene through
 * MenuSahnesi.Kur, whose first frame brings the saved values into static fields such as
 * gold.altin. Buy operations change gold, flags and popups at once, while locks, markers and texts
 * are refreshed by the menu's next frame, so tests run frames before reading those. The statics
 * are shared by the whole game, and GameFixture.Start resets them, so anything a test sets by hand
 * must come after that call.
 */
using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Platform.Ui;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Menu;

public class MenuShopTests
{
    /// <summary>
    /// Field names on menu, looked up by reflection through Baglanti. A name that is not a public,
    /// linked GameObject field throws, so renaming a field there means renaming it here. The order
    /// also matters to the owned-items test, which compares sequences.
    /// </summary>
    private static readonly string[] Kilitler =
    [
        "satinalim1", "satinalim2", "satinalim3",
        "karaktersatinalim1", "karaktersatinalim2", "karaktersatinalim3", "karaktersatinalim4",
        "supportsatinalim1", "supportsatinalim2", "supportsatinalim3", "supportsatinalim4",
    ];

    /// <summary>
    /// The popups that must be shut once the scene has started, again as menu field names.
    /// </summary>
    private static readonly string[] Pencereler =
    [
        "yetersizpara", "watchad",
        "haritasatinalimuyari1", "haritasatinalimuyari2", "haritasatinalimuyari3",
        "satinalimuyari1", "satinalimuyari2", "satinalimuyari3", "satinalimuyari4",
        "supportsatinalimuyari1", "supportsatinalimuyari2", "supportsatinalimuyari3", "supportsatinalimuyari4",
    ];

    // Buy operation, price, owned flag's key, lock object, confirmation popup, popup open and close operations.
    public static TheoryData<string, float, string, string, string, string, string> Katalog => new()
    {
        { "harita2satinalma", 250000, "puanharitakayitiki", "satinalim1", "haritasatinalimuyari1", "haritaSatinAlmaKarakter1UyariAcma", "haritaSatinAlmaKarakter1UyariKapama" },
        { "harita3satinalma", 500000, "puanharitakayituc", "satinalim2", "haritasatinalimuyari2", "haritaSatinAlmaKarakter2UyariAcma", "haritaSatinAlmaKarakter2UyariKapama" },
        { "harita4satinalma", 750000, "puanharitakayitdort", "satinalim3", "haritasatinalimuyari3", "haritaSatinAlmaKarakter3UyariAcma", "haritaSatinAlmaKarakter3UyariKapama" },
        { "karakter2satinalma", 250000, "puankarakterkayit", "karaktersatinalim1", "satinalimuyari1", "SatinAlmaKarakter1UyariAcma", "SatinAlmaKarakter1UyariKapama" },
        { "karakter3satinalma", 500000, "puankarakterkayitiki", "karaktersatinalim2", "satinalimuyari2", "SatinAlmaKarakter2UyariAcma", "SatinAlmaKarakter2UyariKapama" },
        { "karakter4satinalma", 750000, "puankarakterkayituc", "karaktersatinalim3", "satinalimuyari3", "SatinAlmaKarakter3UyariAcma", "SatinAlmaKarakter3UyariKapama" },
        { "karakter5satinalma", 1000000, "puankarakterkayitdort", "karaktersatinalim4", "satinalimuyari4", "SatinAlmaKarakter4UyariAcma", "SatinAlmaKarakter4UyariKapama" },
        { "support1satinalma", 150000, "puansupportkayit", "supportsatinalim1", "supportsatinalimuyari1", "supportSatinAlmaKarakter1UyariAcma", "supportSatinAlmaKarakter1UyariKapama" },
        { "support2satinalma", 150000, "puansupportkayitiki", "supportsatinalim2", "supportsatinalimuyari2", "supportSatinAlmaKarakter2UyariAcma", "supportSatinAlmaKarakter2UyariKapama" },
        { "support3satinalma", 150000, "puansupportkayituc", "supportsatinalim3", "supportsatinalimuyari3", "supportSatinAlmaKarakter3UyariAcma", "supportSatinAlmaKarakter3UyariKapama" },
        { "support4satinalma", 50000, "puansupportkayitdort", "supportsatinalim4", "supportsatinalimuyari4", "supportSatinAlmaKarakter4UyariAcma", "supportSatinAlmaKarakter4UyariKapama" },
    };

    /// <summary>
    /// The store lacks "puangiris", so this is the one test here that goes through the first
    /// launch. Character and map markers show a selection, so their first one is green; support
    /// markers show ownership, so all four are red.
    /// </summary>
    [Fact]
    public void A_fresh_store_shows_no_gold_the_first_items_selected_everything_locked_and_both_advert_rewards_available()
    {
        var store = new RecordingStore();
        var game = GameFixture.Start(store: store);
        var m = MenuSahnesi.Kur(game);
        // Kur has run only one frame; about twelve more at 1/60 second give the first-launch
        // routine time to finish and save its record.
        game.RunSeconds(0.2f);

        Assert.Equal("0", m.goldyazma!.Text);
        Assert.Equal(["marker.green", "marker.red", "marker.red", "marker.red", "marker.red"],
            new[] { m.yesil1, m.yesil2, m.yesil3, m.yesil4, m.yesil5 }.Select(i => i!.Sprite));
        Assert.Equal(["marker.green", "marker.red", "marker.red", "marker.red"],
            new[] { m.hyesil1, m.hyesil2, m.hyesil3, m.hyesil4 }.Select(i => i!.Sprite));
        Assert.All(new[] { m.syesil1, m.syesil2, m.syesil3, m.syesil4 }, i => Assert.Equal("marker.red", i!.Sprite));
        Assert.All(Kilitler, k => Assert.True(MenuSahnesi.Acik(m, k), k));
        Assert.Equal("OFF", m.reklamOnOff!.Text);
        Assert.Equal(new Rgba(1, 0, 0, 1), m.reklamOnOff.Color);
        Assert.True(m.gold10k!.ActiveSelf);
        // The menu's start also ran the first launch.
        Assert.Equal(1f, store.GetFloat("puangiris"));
    }

    [Fact]
    public void The_scene_start_closes_every_popup_and_lets_character_popups_open()
    {
        // Must come before the flag is set below, since starting a game puts the statics back to
        // their start values.
        var game = GameFixture.Start(store: MenuSahnesi.OyuncuDeposu());
        // Left on by the last visit (the credits or the not-enough screen), it must not outlive the scene.
        menu.karakterbuydancikma = true;
        var m = MenuSahnesi.Kur(game);

        Assert.All(Pencereler, p => Assert.False(MenuSahnesi.Acik(m, p), p));
        Assert.False(menu.karakterbuydancikma);
        m.SatinAlmaKarakter1UyariAcma();
        // While the flag is on, the menu shuts character popups on its next frame, so the popup
        // has to survive some frames to prove the flag is off.
        game.Frames(2);
        Assert.True(m.satinalimuyari1!.ActiveSelf);
    }

    /// <summary>
    /// Runs the whole purchase for each catalogue row, first refused and then accepted in the same
    /// scene. For the second map that is 249999 gold, refused, then 250000, which leaves 0 gold and
    /// an owned flag of 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Katalog))]
    public void Each_item_is_refused_one_gold_short_and_bought_with_exactly_its_price(
        string satinAl, float fiyat, string bayrakAnahtari, string kilit, string uyari, string ac, string kapa)
    {
        // Prices reach 1000000 at most, and a float holds whole numbers of that size exactly, so
        // one gold less and the exact asserts on the balance are reliable.
        var store = MenuSahnesi.OyuncuDeposu().With("puanaltin", fiyat - 1);
        var game = GameFixture.Start(store: store);
        var m = MenuSahnesi.Kur(game);
        var ses = MenuSahnesi.Ses(game);
        Baglanti.Bas(m, ac);
        Assert.True(MenuSahnesi.Acik(m, uyari));

        // One gold short: the not-enough popup opens over the confirmation popup and nothing else changes.
        Baglanti.Bas(m, satinAl);
        // Several frames show that the refusal is stable: the menu's per-frame work neither closes
        // the popup nor removes the lock.
        game.Frames(3);
        Assert.True(m.yetersizpara!.ActiveSelf);
        Assert.True(MenuSahnesi.Acik(m, uyari));
        Assert.True(MenuSahnesi.Acik(m, kilit));
        Assert.Equal(fiyat - 1, gold.altin);
        Assert.Empty(store.Written);
        Assert.Empty(ses.Played);
        // Closed by hand so that the later check on this popup proves the successful buy did not
        // open it again.
        m.YeterzizParaKapatma();
        Assert.False(m.yetersizpara.ActiveSelf);

        // Exactly the price: gold is saved before the flag, the popup closes, the buy sounds, the lock goes next frame.
        gold.altin += 1;
        Baglanti.Bas(m, satinAl);
        // The list comparison covers order and count: two writes, gold first. Values seeded with
        // With are not recorded, so they do not appear here.
        Assert.Equal([("puanaltin", 0f), (bayrakAnahtari, 2f)], store.Written);
        Assert.Equal(0f, gold.altin);
        Assert.False(MenuSahnesi.Acik(m, uyari));
        Assert.False(m.yetersizpara.ActiveSelf);
        Assert.Equal([("ses", 0.5f, null)], ses.Played);
        game.Frames(1);
        Assert.False(MenuSahnesi.Acik(m, kilit));

        // The pair's operations still open and close the popup once the item is owned.
        Baglanti.Bas(m, ac);
        Assert.True(MenuSahnesi.Acik(m, uyari));
        Baglanti.Bas(m, kapa);
        Assert.False(MenuSahnesi.Acik(m, uyari));
    }

    /// <summary>
    /// Ownership has to be tested before the balance, so both outcomes of a balance check are
    /// tried: twice the price, where a second charge would show, and no gold, where the not-enough
    /// popup would show.
    /// </summary>
    [Theory]
    [MemberData(nameof(Katalog))]
    public void Buying_an_owned_item_does_nothing_at_all(
        string satinAl, float fiyat, string bayrakAnahtari, string kilit, string uyari, string ac, string kapa)
    {
        // Each catalogue row supplies seven values, so the parameter has to exist although this
        // test never closes the popup.
        _ = kapa;
        foreach (var altin in new[] { fiyat * 2, 0f })
        {
            // A new store and game per balance keep the gold, sounds and writes of one pass out of
            // the next.
            var store = MenuSahnesi.OyuncuDeposu().With("puanaltin", altin).With(bayrakAnahtari, 2);
            var game = GameFixture.Start(store: store);
            var m = MenuSahnesi.Kur(game);
            // Opened first because a successful buy closes it; finding it still open shows that
            // the buy stopped before that step.
            Baglanti.Bas(m, ac);

            Baglanti.Bas(m, satinAl);
            game.Frames(2);

            Assert.Empty(store.Written);
            Assert.Empty(MenuSahnesi.Ses(game).Played);
            Assert.Equal(altin, gold.altin);
            Assert.False(m.yetersizpara!.ActiveSelf);
            Assert.True(MenuSahnesi.Acik(m, uyari));
            Assert.False(MenuSahnesi.Acik(m, kilit));
        }
    }

    /// <summary>
    /// 100 gold is below the cheapest price of 50000, so all three buys fail. They come from
    /// different groups and frames but share one popup, which is simply on or off and does not
    /// count the failures.
    /// </summary>
    [Fact]
    public void Repeated_failed_buys_open_the_same_popup_and_one_close_shuts_it()
    {
        var game = GameFixture.Start(store: MenuSahnesi.OyuncuDeposu().With("puanaltin", 100));
        var m = MenuSahnesi.Kur(game);

        m.karakter5satinalma();
        game.Frames(1);
        m.support4satinalma();
        m.harita2satinalma();
        game.Frames(5);
        Assert.True(m.yetersizpara!.ActiveSelf);

        m.YeterzizParaKapatma();
        // Waiting here would reveal a refusal that reopened the popup on a later frame.
        game.Frames(5);
        Assert.False(m.yetersizpara.ActiveSelf);
        Assert.Equal(100f, gold.altin);
    }

    /// <summary>
    /// The threshold is five or more, so 7 also earns the item and 4 does not.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(7f, true)]
    [InlineData(4f, false)]
    public void Five_plain_adverts_earn_support_4_on_the_next_frame_without_gold_or_sound(float reklam, bool kazanildi)
    {
        // Enough for the 50000 price, so a reward wrongly charged as a purchase would show as a
        // drop to 10000.
        var store = MenuSahnesi.OyuncuDeposu().With("puanaltin", 60000);
        var game = GameFixture.Start(store: store);
        var m = MenuSahnesi.Kur(game);
        // Left open to show that earning the item also closes its confirmation popup, as buying it
        // would.
        m.supportSatinAlmaKarakter4UyariAcma();

        // The advert reward counts in memory; the menu sees it on its next frame.
        reklamkayit.reklam = reklam;
        game.Frames(1);

        Assert.Equal(kazanildi ? 2f : 0f, supportsatin.supportkayitdort);
        // The reward is saved at once as the same owned flag a purchase writes, but with no gold
        // entry before it.
        Assert.Equal(kazanildi ? [("puansupportkayitdort", 2f)] : [], store.Written);
        Assert.Equal(!kazanildi, m.supportsatinalim4!.ActiveSelf);
        Assert.Equal(!kazanildi, m.supportsatinalimuyari4!.ActiveSelf);
        Assert.Equal(kazanildi ? "marker.green" : "marker.red", m.syesil4!.Sprite);
        Assert.Equal(60000f, gold.altin);
        Assert.Empty(MenuSahnesi.Ses(game).Played);

        // Once earned, buying it costs nothing and does nothing.
        m.support4satinalma();
        // When the item was not earned, this is an ordinary buy: 60000 - 50000 = 10000.
        Assert.Equal(kazanildi ? 60000f : 10000f, gold.altin);
    }

    [Theory]
    [InlineData(0f, "OFF", true)]
    [InlineData(1f, "ON", false)]
    public void The_advert_indicators_follow_the_advert_values(float deger, string yazi, bool teklifGorunur)
    {
        var game = GameFixture.Start(store: MenuSahnesi.OyuncuDeposu().With("puanreklam2", deger).With("puanreklam3", deger));
        // The shared scene lacks these two behaviours, which bring the saved advert values into
        // reklam2 and reklam3.
        var m = MenuSahnesi.Kur(game, rt =>
        {
            rt.Create("reklamkayit2").Add<reklamkayit2>();
            rt.Create("reklamkayit3").Add<reklamkayit3>();
        });
        // They are added after the menu, so a second frame lets the menu act on their values
        // whatever the order within the first.
        game.Frames(1);

        Assert.Equal(yazi, m.reklamOnOff!.Text);
        Assert.Equal(deger >= 1 ? new Rgba(0, 1, 0, 1) : new Rgba(1, 0, 0, 1), m.reklamOnOff.Color);
        Assert.Equal(teklifGorunur, m.gold10k!.ActiveSelf);

        // A value strictly between the thresholds leaves both as they were.
        reklamkayit2.reklam2 = 0.5f;
        reklamkayit3.reklam3 = 0.5f;
        // The same 0.5 gives OFF after a start at 0 and ON after a start at 1, so the display
        // depends on what it showed before and cannot be worked out from the value alone.
        game.Frames(1);
        Assert.Equal(yazi, m.reklamOnOff.Text);
        Assert.Equal(teklifGorunur, m.gold10k.ActiveSelf);
    }

    /// <summary>
    /// Saved selections count from 0 while marker names count from 1: character 2 lights yesil3 and
    /// map 1 lights hyesil2. Checking the full set also catches a second marker left green.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, "yesil3", "hyesil2")]
    [InlineData(4f, 3f, "yesil5", "hyesil4")]
    public void Markers_show_the_selected_character_and_map(float karakter, float harita, string yesilKarakter, string yesilHarita)
    {
        var game = GameFixture.Start(store: MenuSahnesi.OyuncuDeposu().With("puankaraktersecim", karakter).With("puanharitasecim", harita));
        var m = MenuSahnesi.Kur(game);

        foreach (var n in new[] { "yesil1", "yesil2", "yesil3", "yesil4", "yesil5" })
            Assert.Equal(n == yesilKarakter ? "marker.green" : "marker.red", Baglanti.Resim(m, n).Sprite);
        foreach (var n in new[] { "hyesil1", "hyesil2", "hyesil3", "hyesil4" })
            Assert.Equal(n == yesilHarita ? "marker.green" : "marker.red", Baglanti.Resim(m, n).Sprite);
    }

    /// <summary>
    /// There are four map markers, for 0 to 3, so 4 matches none; 1.5 lies between two values. The
    /// scene starts with map 2 and character 1, so hyesil3 and yesil2 are green beforehand and must
    /// stay so.
    /// </summary>
    [Theory]
    [InlineData(4f)]
    [InlineData(1.5f)]
    public void A_selection_without_a_marker_leaves_the_markers_as_they_were(float secim)
    {
        var game = GameFixture.Start(store: MenuSahnesi.OyuncuDeposu().With("puanharitasecim", 2).With("puankaraktersecim", 1));
        var m = MenuSahnesi.Kur(game);

        HaritaSecme.haritasecim = secim;
        // 4 is a real choice among the five characters, so that row keeps character 1 and only the
        // map goes out of range.
        KarakterSecme.karaktersecim = secim == 4 ? 1 : secim;
        game.Frames(2);

        Assert.Equal(["marker.red", "marker.red", "marker.green", "marker.red"],
            new[] { m.hyesil1, m.hyesil2, m.hyesil3, m.hyesil4 }.Select(i => i!.Sprite));
        Assert.Equal("marker.green", m.yesil2!.Sprite);
    }

    /// <summary>
    /// A flag of 2 means owned. The first support is saved as 1, which does not count: its lock
    /// stays and its marker is red.
    /// </summary>
    [Fact]
    public void Owned_items_lose_their_locks_and_owned_supports_turn_green()
    {
        var game = GameFixture.Start(store: MenuSahnesi.OyuncuDeposu()
            .With("puanharitakayituc", 2).With("puankarakterkayitdort", 2).With("puansupportkayitiki", 2).With("puansupportkayit", 1));
        var m = MenuSahnesi.Kur(game);

        // Both this filter and Except keep the order of Kilitler, so the two sequences can be
        // compared directly.
        var acik = Kilitler.Where(k => MenuSahnesi.Acik(m, k)).ToArray();
        Assert.Equal(Kilitler.Except(["satinalim2", "karaktersatinalim4", "supportsatinalim2"]), acik);
        Assert.Equal(["marker.red", "marker.green", "marker.red", "marker.red"],
            new[] { m.syesil1, m.syesil2, m.syesil3, m.syesil4 }.Select(i => i!.Sprite));
    }

    [Fact]
    public void The_balance_is_shown_whole_without_grouping_and_paraver_adds_100000_saved()
    {
        var store = MenuSahnesi.OyuncuDeposu().With("puanaltin", 1234567.4f);
        var game = GameFixture.Start(store: store);
        var m = MenuSahnesi.Kur(game);
        Assert.Equal("1234567", m.goldyazma!.Text);

        m.paraver();
        game.Frames(1);

        // Floats near this size are 0.125 apart, so 1234567.4 is held as 1234567.375. Adding
        // 100000 keeps that fraction, and 1334567.4f rounds to the same value, so exact equality
        // holds.
        Assert.Equal([("puanaltin", 1334567.4f)], store.Written);
        Assert.Equal("1334567", m.goldyazma.Text);
    }

    /// <summary>
    /// One popup of each kind is opened before the flag goes on, so a single frame shows which
    /// kinds it closes.
    /// </summary>
    [Fact]
    public void While_leaving_for_the_buying_screen_the_character_popups_cannot_stay_open()
    {
        var game = GameFixture.Start(store: MenuSahnesi.OyuncuDeposu());
        var m = MenuSahnesi.Kur(game);
        m.SatinAlmaKarakter2UyariAcma();
        m.supportSatinAlmaKarakter1UyariAcma();
        m.WatchAdAcma();

        menu.karakterbuydancikma = true;
        game.Frames(1);
        Assert.False(m.satinalimuyari2!.ActiveSelf);
        // The open operation is not blocked by the flag; the popup is shut again by the frame that
        // follows.
        m.SatinAlmaKarakter4UyariAcma();
        game.Frames(1);
        Assert.False(m.satinalimuyari4!.ActiveSelf);

        // Only the character popups are affected.
        Assert.True(m.supportsatinalimuyari1!.ActiveSelf);
        Assert.True(m.watchad!.ActiveSelf);
        m.WatchAdKapama();
        Assert.False(m.watchad.ActiveSelf);
    }

    /// <summary>
    /// The helper takes the price and the flag and compares the price with the current gold. It
    /// says yes from exactly the price upward and for flags up to 1, so 900000 gold with a flag of
    /// 1.5 or 2 is still a no.
    /// </summary>
    [Theory]
    [InlineData(250000f, 0f, true)]
    [InlineData(250000f, 1f, true)]
    [InlineData(249999f, 0f, false)]
    [InlineData(900000f, 1.5f, false)]
    [InlineData(900000f, 2f, false)]
    public void The_shops_poll_helper_agrees_with_what_a_buy_does(float altin, float bayrak, bool alinir)
    {
        var store = MenuSahnesi.OyuncuDeposu().With("puanaltin", altin).With("puankarakterkayit", bayrak);
        var game = GameFixture.Start(store: store);
        var m = MenuSahnesi.Kur(game);
        // Asked before the buy, because a successful buy changes both the gold and the flag it
        // judges.
        Assert.Equal(alinir, menu.AlinabilirMi(menu.karakter2fiyat, karaktersatinalma.karakterkayit));

        m.karakter2satinalma();

        Assert.Equal(alinir ? 2f : bayrak, karaktersatinalma.karakterkayit);
        Assert.Equal(alinir ? altin - 250000 : altin, gold.altin);
        // A flag strictly between not owned and owned is neither: no buy and no popup.
        Assert.Equal(!alinir && bayrak <= 1, m.yetersizpara!.ActiveSelf);
    }
}
