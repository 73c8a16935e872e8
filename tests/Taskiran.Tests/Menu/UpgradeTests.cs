/*
 * Checks the upgrade screens for characters and supports: what a step costs, what it saves, when
 * it is refused and how the popups open and close. Kur creates the stat records together with both
 * screens and runs one frame, after which the static values and labels are ready. The two data
 * tables name operations, store keys and labels as strings, and OnAdim walks each row from its
 * first step to the cap through Baglanti. The balance lives in the static gold.altin, loaded from
 * the store at the start, so tests seed it through the store before Kur and assign the field
 * afterwards.
 */
using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Menu;

public class UpgradeTests
{
    // Operation, the statistic's value / count / price keys, its value and price labels, first price, price growth,
    // the value label before and after ten steps.
    public static TheoryData<string, string, string, string, string, string, float, float, string, string> KarakterSatirlari()
    {
        var d = new TheoryData<string, string, string, string, string, string, float, float, string, string>();
        void Karakter(int n, float fiyat, float artis, string str0, string str10, string hiz0, string hiz10, string def0, string def10)
        {
            // Character 1's operations and keys carry no number, the others end in theirs:
            // arttirmastr for 1, arttirmastr3 for 3. The label names always contain the number.
            var ek = n == 1 ? "" : n.ToString();
            d.Add("arttirmastr" + ek, "puankarakterstr" + ek, "puankarakterstrsayma" + ek, "puankarakterstrgold" + ek,
                $"karakter{n}stryazdirma", $"karakter{n}strgoldyazdirma", fiyat, artis, str0, str10);
            // The price label really is spelled with sdlr. Names are looked up as written here, so
            // they must match the members letter for letter.
            d.Add("arttirmasldrhizi" + ek, "puankaraktersldrhizi" + ek, "puankaraktersldrhizisayma" + ek, "puankaraktersldrhizigold" + ek,
                $"karakter{n}sldrhiziyazdirma", $"karakter{n}sdlrhizigoldyazdirma", fiyat, artis, hiz0, hiz10);
            // The count key of defence is puankaraktersayma, without the word defans that its
            // value and price keys contain.
            d.Add("arttirmadefans" + ek, "puankarakterdefans" + ek, "puankaraktersayma" + ek, "puankarakterdefansgold" + ek,
                $"karakter{n}defansyazdirma", $"karakter{n}defansgoldyazdirma", fiyat, artis, def0, def10);
        }
        // The end labels are ten equal steps from the start: strength gains 300 a step here (200 +
        // 10 * 300 = 3200), speed 0.1 and defence 1. Strength gains 800, 1500, 3000 and 5000 a
        // step for characters 2 to 5, while the other two gains stay the same.
        Karakter(1, 4000, 4000, "200", "3200", "2.5", "3.5", "1", "11");
        Karakter(2, 8000, 8000, "500", "8500", "3.0", "4.0", "5", "15");
        Karakter(3, 12000, 12000, "1500", "16500", "3.5", "4.5", "10", "20");
        Karakter(4, 16000, 16000, "2000", "32000", "4.0", "5.0", "20", "30");
        // Character 5's first price is 20000, but its prices grow by 16000 like character 4's.
        Karakter(5, 20000, 16000, "3500", "53500", "4.5", "5.5", "25", "35");
        return d;
    }

    /// <summary>
    /// Three bonuses gain 5 a step, from 10 to 60; the fourth gains 1, from 10 to 20, and its price
    /// grows by 5000 instead of 10000. Labels are compared as exact text, so the differing spaces
    /// and the ".0" matter.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string, float, float, string, string> DestekSatirlari => new()
    {
        { "arttirmasupp1", "puansuppstr", "puansuppsayma", "puansuppgold", "support1str", "support1goldtext", 5000, 10000, "+%10", "+%60" },
        { "arttirmasupp2", "puansuppdefans", "puansuppsayma2", "puansuppgold2", "support2defans", "support2goldtext", 5000, 10000, "+% 10", "+% 60" },
        { "arttirmasupp3", "puansuppsldrhizi", "puansuppsayma3", "puansuppgold3", "support3sldrhizi", "support3goldtext", 5000, 10000, "+% 10.0", "+% 60.0" },
        { "arttirmasupp4", "puansuppozellikgold", "puansuppsayma4", "puansuppgold4", "support4ozellikgold", "support4goldtext", 5000, 5000, "+% 10", "+% 20" },
    };

    /// <summary>The stat records (which write their starting values on a fresh store) and the upgrade screens.</summary>
    private static (ozellik Karakterler, suppmenu Destekler) Kur(GameFixture game)
    {
        ozellik? o = null;
        suppmenu? s = null;
        game.LoadTestScene(rt =>
        {
            // The records supply the values, counts and prices that the screens show and charge,
            // so a scene with only the screens would have no starting values to test against.
            rt.Create("k1").Add<karakter1str>();
            rt.Create("k2").Add<karakter2>();
            rt.Create("k3").Add<karakter3>();
            rt.Create("k4").Add<karakter4>();
            rt.Create("k5").Add<karakter5>();
            rt.Create("s1").Add<support1>();
            rt.Create("s2").Add<support2>();
            rt.Create("s3").Add<support3>();
            rt.Create("s4").Add<support4>();
            o = Baglanti.Kur<ozellik>(rt);
            s = Baglanti.Kur<suppmenu>(rt);
        });
        game.Frames(1);
        return (o!, s!);
    }

    /// <summary>
    /// The lambda only picks which of the two screens receives the presses; the steps themselves
    /// are the same for characters and supports. No ownership flag is seeded, so a step must not
    /// depend on one.
    /// </summary>
    [Theory]
    [MemberData(nameof(KarakterSatirlari))]
    public void Each_character_statistic_takes_ten_steps_at_growing_prices_without_being_owned(
        string islem, string degerAnahtari, string sayacAnahtari, string fiyatAnahtari, string degerEtiketi, string fiyatEtiketi,
        float ilkFiyat, float fiyatArtisi, string ilkDeger, string sonDeger) =>
        OnAdim(k => k.Karakterler, islem, degerAnahtari, sayacAnahtari, fiyatAnahtari, degerEtiketi, fiyatEtiketi, ilkFiyat, fiyatArtisi, ilkDeger, sonDeger);

    [Theory]
    [MemberData(nameof(DestekSatirlari))]
    public void Each_support_bonus_takes_ten_steps_at_growing_prices_without_being_owned(
        string islem, string degerAnahtari, string sayacAnahtari, string fiyatAnahtari, string degerEtiketi, string fiyatEtiketi,
        float ilkFiyat, float fiyatArtisi, string ilkDeger, string sonDeger) =>
        OnAdim(k => k.Destekler, islem, degerAnahtari, sayacAnahtari, fiyatAnahtari, degerEtiketi, fiyatEtiketi, ilkFiyat, fiyatArtisi, ilkDeger, sonDeger);

    /// <summary>
    /// Runs one statistic through its whole life: refused when one gold short, first step, ninth
    /// step, tenth step, then refused at the cap. Each phase relies on the count and balance left
    /// by the one before, so the order cannot be changed.
    /// </summary>
    private static void OnAdim(
        Func<(ozellik Karakterler, suppmenu Destekler), Platform.Objects.Behaviour> ekran,
        string islem, string degerAnahtari, string sayacAnahtari, string fiyatAnahtari, string degerEtiketi, string fiyatEtiketi,
        float ilkFiyat, float fiyatArtisi, string ilkDeger, string sonDeger)
    {
        // One less than the first price, for example 3999 for a price of 4000, so the first press
        // meets the closest failing balance.
        var store = new RecordingStore().With("puanaltin", ilkFiyat - 1);
        var game = GameFixture.Start(store: store);
        var b = ekran(Kur(game));
        var ses = MenuSahnesi.Ses(game);
        var deger = Baglanti.Etiket(b, degerEtiketi);
        var fiyat = Baglanti.Etiket(b, fiyatEtiketi);
        Assert.Equal(ilkDeger, deger.Text);
        Assert.Equal(ilkFiyat.ToString(), fiyat.Text);

        // One gold short: silently nothing.
        store.Written.Clear();
        Baglanti.Bas(b, islem);
        Assert.Empty(store.Written);
        Assert.Empty(ses.Played);

        // Exactly the gold for all ten steps; each step sounds first, then saves gold, value, count and price.
        var toplam = 10 * ilkFiyat + 45 * fiyatArtisi;
        // The ten prices are first + i * growth for i from 0 to 9, and those i add up to 45. With
        // 4000 and 4000 that is 40000 + 180000 = 220000. Setting the static field is enough,
        // because a step pays from it.
        gold.altin = toplam;
        Baglanti.Bas(b, islem);
        // The refused press wrote nothing, so these four keys in this order are the complete
        // record of one successful step.
        Assert.Equal(["puanaltin", degerAnahtari, sayacAnahtari, fiyatAnahtari], store.WrittenKeys());
        Assert.Equal(toplam - ilkFiyat, store.GetFloat("puanaltin"));
        Assert.Equal([("gelistirmeses", 0.5f, null)], ses.Played);
        game.Frames(1);
        Assert.Equal((ilkFiyat + fiyatArtisi).ToString(), fiyat.Text);

        // One step is already done, so the eight presses for i = 1 to 8 bring the count to nine.
        // With 4000 and 4000 the label then reads 40000, the price of the tenth step.
        for (var i = 1; i < 9; i++) Baglanti.Bas(b, islem);
        game.Frames(1);
        Assert.Equal(9f, store.GetFloat(sayacAnahtari));
        Assert.Equal((ilkFiyat + 9 * fiyatArtisi).ToString(), fiyat.Text);

        Baglanti.Bas(b, islem);
        game.Frames(1);
        // Reaching exactly zero proves that the ten charged prices add up to the total, with no
        // step charged at the grown price that follows it.
        Assert.Equal(0f, gold.altin);
        Assert.Equal(10f, store.GetFloat(sayacAnahtari));
        Assert.Equal(sonDeger, deger.Text);
        Assert.Equal("Max Upgrade", fiyat.Text);
        // The price grows once more after the last step, but it is never shown or charged.
        Assert.Equal(ilkFiyat + 10 * fiyatArtisi, store.GetFloat(fiyatAnahtari));

        // Capped: even with plenty of gold nothing changes.
        gold.altin = 1e9f;
        store.Written.Clear();
        ses.Clear();
        Baglanti.Bas(b, islem);
        Assert.Empty(store.Written);
        Assert.Empty(ses.Played);
    }

    [Fact]
    public void Ten_attack_speed_steps_from_2_5_drift_below_3_5_and_still_read_3_5()
    {
        // Ten steps cost 220000, so the gold never limits this test.
        var game = GameFixture.Start(store: new RecordingStore().With("puanaltin", 1e7f));
        var (o, _) = Kur(game);

        for (var i = 0; i < 10; i++) o.arttirmasldrhizi();
        game.Frames(1);

        // A tenth has no exact binary form, so repeated float additions end slightly under 3.5.
        // The value matches to five decimals and the label rounds it away, so comparing this
        // number exactly with 3.5 would fail.
        Assert.True(karakter1str.karaktersldrhizi < 3.5f);
        Assert.Equal(3.5f, karakter1str.karaktersldrhizi, 5);
        Assert.Equal("3.5", o.karakter1sldrhiziyazdirma!.Text);
    }

    [Fact]
    public void At_nine_steps_one_more_is_allowed_and_then_the_price_reads_Max_Upgrade()
    {
        // The seeded numbers fit nine steps of character 3's defence: value 10 + 9 = 19 and price
        // 12000 + 9 * 12000 = 120000. Existing entries must survive the start, which the first
        // label check shows.
        var store = new RecordingStore().With("puanaltin", 50000)
            .With("puankarakterdefans3", 19).With("puankarakterdefansgold3", 120000).With("puankaraktersayma3", 9);
        var game = GameFixture.Start(store: store);
        var (o, _) = Kur(game);
        Assert.Equal("120000", o.karakter3defansgoldyazdirma!.Text);

        // 50000 gold is too little for the tenth step: nothing happens.
        o.arttirmadefans3();
        Assert.Equal(9f, karakter3.karakterdefanssayma3);

        // A balance equal to the price is enough, and paying it leaves zero.
        gold.altin = 120000;
        o.arttirmadefans3();
        game.Frames(1);
        Assert.Equal(0f, gold.altin);
        Assert.Equal("20", o.karakter3defansyazdirma!.Text);
        Assert.Equal("Max Upgrade", o.karakter3defansgoldyazdirma.Text);
    }

    public static TheoryData<string, string, string> OzellikPencereleri()
    {
        // Each row holds the opening operation, the closing operation and the popup's name, 5 * 3
        // + 4 = 19 rows in all. The spelling and letter case differ between the groups and must
        // stay as they are, since the names are looked up.
        var d = new TheoryData<string, string, string>();
        for (var n = 1; n <= 5; n++)
        {
            d.Add($"karakter{n}upgradeac", $"karakter{n}strupgradekapa", $"karakter{n}strupgrade");
            d.Add($"karakter{n}sldrhiziUpgradeAc", $"karakter{n}sldrhiziUpgradeKapa", $"karakter{n}sldrhiziupgrade");
            d.Add($"karakter{n}defanUpgradeAc", $"karakter{n}defanUpgradeKapa", $"karakter{n}defansupgrade");
        }
        for (var n = 1; n <= 4; n++) d.Add($"UpgradeAcSupport{n}", $"UpgradeKapaSupport{n}", $"support{n}upgrade");
        return d;
    }

    [Theory]
    [MemberData(nameof(OzellikPencereleri))]
    public void Each_upgrade_popup_starts_closed_opens_and_closes_with_its_pair(string ac, string kapa, string pencere)
    {
        var game = GameFixture.Start();
        ozellik? o = null;
        suppmenu? s = null;
        game.LoadTestScene(rt =>
        {
            o = Baglanti.Kur<ozellik>(rt);
            s = Baglanti.Kur<suppmenu>(rt);
            // The popup is switched on before the first frame, so finding it closed afterwards is
            // the work of the start logic.
            Baglanti.Nesne(pencere.StartsWith("support") ? s : o, pencere).SetActive(true);
        });
        game.Frames(1);
        // The popup's prefix decides which screen owns it. The cast gives both branches a common
        // type, which var needs here.
        var b = pencere.StartsWith("support") ? (Platform.Objects.Behaviour)s! : o!;
        var p = Baglanti.Nesne(b, pencere);
        Assert.False(p.ActiveSelf);

        Baglanti.Bas(b, ac);
        // The frame after opening checks that nothing running per frame closes the popup again.
        game.Frames(1);
        Assert.True(p.ActiveSelf);
        Baglanti.Bas(b, kapa);
        Assert.False(p.ActiveSelf);
    }

    [Fact]
    public void A_step_leaves_its_popup_open()
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanaltin", 1e6f));
        var (o, s) = Kur(game);
        o.karakter2upgradeac();
        s.UpgradeAcSupport3();

        // The two steps cost 8000 and 5000, so 987000 gold remains, which also proves that both
        // purchases took place while the popups were open.
        o.arttirmastr2();
        s.arttirmasupp3();
        game.Frames(1);

        Assert.True(o.karakter2strupgrade!.ActiveSelf);
        Assert.True(s.support3upgrade!.ActiveSelf);
        Assert.Equal(1e6f - 8000 - 5000, gold.altin);
    }

    /// <summary>
    /// The rows sit on both limits: gold equal to the price passes and one less fails, and a count
    /// of 9 passes while 10 fails however much gold there is.
    /// </summary>
    [Theory]
    [InlineData(4000f, 0f, true)]
    [InlineData(3999f, 0f, false)]
    [InlineData(1e6f, 9f, true)]
    [InlineData(1e6f, 10f, false)]
    public void The_upgrade_poll_helper_agrees_with_what_a_step_does(float altin, float sayac, bool yapilir)
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puanaltin", altin).With("puankarakterstrsayma", sayac));
        var (o, _) = Kur(game);
        // Asked before the step, because a successful step changes both the count and the price
        // that the helper is given.
        Assert.Equal(yapilir, GelistirmeAdimi.YapilabilirMi(karakter1str.karakterstrgold, karakter1str.karakterstrsayma));

        o.arttirmastr();

        Assert.Equal(yapilir ? sayac + 1 : sayac, karakter1str.karakterstrsayma);
    }
}
