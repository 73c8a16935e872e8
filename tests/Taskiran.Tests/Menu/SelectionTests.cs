/*
 * Checks how the stored choice of character, map and supports is loaded, changed and shown. Each
 * test seeds a RecordingStore, starts a game on it and runs one frame so the components read their
 * values. The selection tests then press a button and compare the static choice, the recorded
 * writes and the sounds, while the display tests change the store directly and run another frame.
 * Seeding with With does not count as a write, so Written holds what the game itself saved. The
 * support tests use the Satirlar table, whose row number equals the stored character choice.
 */
using Taskiran.Core;
using Taskiran.Menu;
using Taskiran.Platform.Objects;
using Taskiran.Player;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Menu;

public class SelectionTests
{
    /// <summary>
    /// The frame is needed because the component loads its values from the store when the scene
    /// starts; without it the tests would press buttons on unloaded state.
    /// </summary>
    private static T Kur<T>(GameFixture game) where T : Behaviour, new()
    {
        T? b = null;
        game.LoadTestScene(rt => b = Baglanti.Kur<T>(rt));
        game.Frames(1);
        return b!;
    }

    /// <summary>
    /// An empty flag name marks the character that needs no ownership; the others name the store
    /// key that must hold 2. The last number is the choice that is saved, one less than the
    /// character's number.
    /// </summary>
    [Theory]
    [InlineData("Karakter1", "", 0f)]
    [InlineData("Karakter2", "puankarakterkayit", 1f)]
    [InlineData("Karakter3", "puankarakterkayitiki", 2f)]
    [InlineData("Karakter4", "puankarakterkayituc", 3f)]
    [InlineData("Karakter5", "puankarakterkayitdort", 4f)]
    public void A_character_is_selected_only_once_owned(string islem, string bayrak, float deger)
    {
        foreach (var sahip in new[] { false, true })
        {
            // Without a flag there is no unowned case to build, so that round is skipped.
            if (bayrak.Length == 0 && !sahip) continue;
            // A selection that is neither this one nor a default, so a refusal shows as "unchanged".
            var store = new RecordingStore().With("puankaraktersecim", 9);
            // The unowned round stores 1 rather than leaving the key out, so a flag that is merely
            // present or non-zero must not count as owned.
            if (bayrak.Length > 0) store.With(bayrak, sahip ? 2 : 1);
            var game = GameFixture.Start(store: store);
            var k = Kur<KarakterSecme>(game);

            Baglanti.Bas(k, islem);

            if (!sahip)
            {
                // The 9 came from the store at the scene start, so this shows that the refusal
                // left the loaded value untouched.
                Assert.Equal(9f, KarakterSecme.karaktersecim);
                Assert.Empty(store.Written);
                Assert.Empty(MenuSahnesi.Ses(game).Played);
                continue;
            }
            Assert.Equal(deger, KarakterSecme.karaktersecim);
            // The list must hold this single pair: choosing saves the choice and does not write
            // the ownership flag back.
            Assert.Equal([("puankaraktersecim", deger)], store.Written);
            Assert.Equal([("tik", 3f, null)], MenuSahnesi.Ses(game).Played);
        }
    }

    [Theory]
    [InlineData("Harita1", "", 0f)]
    [InlineData("Harita2", "puanharitakayitiki", 1f)]
    [InlineData("Harita3", "puanharitakayituc", 2f)]
    [InlineData("Harita4", "puanharitakayitdort", 3f)]
    [InlineData("Harita5", "puanharitakayitdort", 4f)]
    public void A_map_is_selected_only_once_owned_and_map_5_comes_with_map_4(string islem, string bayrak, float deger)
    {
        foreach (var sahip in new[] { false, true })
        {
            if (bayrak.Length == 0 && !sahip) continue;
            var store = new RecordingStore().With("puanharitasecim", 9);
            // Here the unowned round stores 0. Maps 4 and 5 share one flag, so the same 2 opens
            // both, and they differ only in the saved choice, 3 or 4.
            if (bayrak.Length > 0) store.With(bayrak, sahip ? 2 : 0);
            var game = GameFixture.Start(store: store);
            var h = Kur<HaritaSecme>(game);

            Baglanti.Bas(h, islem);

            if (!sahip)
            {
                Assert.Equal(9f, HaritaSecme.haritasecim);
                Assert.Empty(store.Written);
                Assert.Empty(MenuSahnesi.Ses(game).Played);
                continue;
            }
            Assert.Equal(deger, HaritaSecme.haritasecim);
            Assert.Equal([("puanharitasecim", deger)], store.Written);
            Assert.Equal([("tik", 3f, null)], MenuSahnesi.Ses(game).Played);
        }
    }

    /// <summary>
    /// There is no shortcut for a choice that is already active: on an empty store the first
    /// character is pressed twice, and both presses must write and sound.
    /// </summary>
    [Fact]
    public void Selecting_the_selected_character_again_clicks_and_saves_again()
    {
        var store = new RecordingStore();
        var game = GameFixture.Start(store: store);
        var k = Kur<KarakterSecme>(game);

        k.Karakter1();
        k.Karakter1();

        Assert.Equal(2, store.WritesOf("puankaraktersecim"));
        Assert.Equal(2, MenuSahnesi.Ses(game).CountOf("tik"));
    }

    [Fact]
    public void The_selection_classes_load_their_values_when_the_scene_starts()
    {
        // The numbers are loaded as they stand, including the 7, which is neither of the flag
        // values used above. Loading must not write anything back, which the last check confirms.
        var store = new RecordingStore()
            .With("puankaraktersecim", 3).With("puankarakterkayituc", 2)
            .With("puanharitasecim", 2).With("puanharitakayit", 7).With("puanharitakayituc", 2);
        var game = GameFixture.Start(store: store);
        game.LoadTestScene(rt =>
        {
            Baglanti.Kur<KarakterSecme>(rt);
            Baglanti.Kur<HaritaSecme>(rt);
        });
        game.Frames(1);

        Assert.Equal((3f, 2f), (KarakterSecme.karaktersecim, karaktersatinalma.karakterkayituc));
        Assert.Equal((2f, 7f, 2f), (HaritaSecme.haritasecim, satinalimkayit.haritakayit, satinalimkayit.haritakayituc));
        Assert.Empty(store.Written);
    }

    [Fact]
    public void The_menu_figure_follows_the_stored_selection_every_frame()
    {
        var game = GameFixture.Start();
        var f = Kur<menukaraktersecme>(game);
        // Array position equals the stored choice, so a choice of 3 must light the fourth figure.
        // On an empty store the first one shows, as for a choice of 0.
        GameObject[] figurler = [f.karakter1!, f.karakter2!, f.karakter3!, f.karakter4!, f.karakter5!];
        Assert.Equal([true, false, false, false, false], figurler.Select(o => o.ActiveSelf));

        // The store is changed directly, without a selection button, so the figure can only follow
        // if the component reads the store again during the next frame.
        game.Store.SetFloat("puankaraktersecim", 3);
        game.Frames(1);
        Assert.Equal([false, false, false, true, false], figurler.Select(o => o.ActiveSelf));

        // A value that names no character leaves the figures as they are.
        game.Store.SetFloat("puankaraktersecim", 2.5f);
        game.Frames(1);
        Assert.Equal([false, false, false, true, false], figurler.Select(o => o.ActiveSelf));
    }

    /// <summary>
    /// The row is the character choice from 0 to 4 and the column is the support. Row 0 has plain
    /// names and row n has the suffix _(n+1), so choice 4 uses supp1_5 to supp4_5.
    /// </summary>
    private static readonly string[][] Satirlar =
    [
        ["supp1", "supp2", "supp3", "supp4"],
        ["supp1_2", "supp2_2", "supp3_2", "supp4_2"],
        ["supp1_3", "supp2_3", "supp3_3", "supp4_3"],
        ["supp1_4", "supp2_4", "supp3_4", "supp4_4"],
        ["supp1_5", "supp2_5", "supp3_5", "supp4_5"],
    ];

    /// <summary>
    /// Supports 1 and 3 are owned with 2, support 2 holds 1 and support 4 has no entry, so the
    /// chosen row must read on, off, on, off.
    /// </summary>
    private static RecordingStore DestekDeposu(float karakter) => new RecordingStore()
        .With("puankaraktersecim", karakter)
        .With("puansupportkayit", 2).With("puansupportkayitiki", 1).With("puansupportkayituc", 2);

    private static void SatirlariAyarla(Behaviour b, bool acik)
    {
        foreach (var satir in Satirlar)
            foreach (var a in satir) Baglanti.Nesne(b, a).SetActive(acik);
    }

    /// <summary>
    /// Reads the live state in column order, so results compare directly with four-element lists.
    /// </summary>
    private static bool[] Satir(Behaviour b, int karakter) => Satirlar[karakter].Select(a => Baglanti.Nesne(b, a).ActiveSelf).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void At_battle_start_the_chosen_characters_owned_companions_show_and_other_rows_stay(int karakter)
    {
        foreach (var onceki in new[] { true, false })
        {
            var game = GameFixture.Start(store: DestekDeposu(karakter));
            suppbaslama? s = null;
            game.LoadTestScene(rt =>
            {
                s = Baglanti.Kur<suppbaslama>(rt);
                // Set before the first frame, because the component does its work at the scene
                // start. The chosen row must then override this state while the other four keep
                // it.
                SatirlariAyarla(s, onceki);
            });
            game.Frames(1);

            Assert.Equal([true, false, true, false], Satir(s!, karakter));
            for (var diger = 0; diger < 5; diger++)
                if (diger != karakter) Assert.All(Satir(s!, diger), a => Assert.Equal(onceki, a));
        }
    }

    [Fact]
    public void In_battle_the_companions_move_with_a_new_choice_and_show_a_newly_owned_support()
    {
        var game = GameFixture.Start(store: DestekDeposu(0));
        baslangicsuppsecme? s = null;
        game.LoadTestScene(rt =>
        {
            s = Baglanti.Kur<baslangicsuppsecme>(rt);
            SatirlariAyarla(s, false);
        });
        game.Frames(1);
        Assert.Equal([true, false, true, false], Satir(s!, 0));

        // Both keys change between two frames, so a single frame has to pick up the new row and
        // the new support together.
        game.Store.SetFloat("puankaraktersecim", 4);
        game.Store.SetFloat("puansupportkayitdort", 2);
        game.Frames(1);
        Assert.Equal([true, false, true, true], Satir(s!, 4));
        // The former row is not hidden when the choice moves away; it keeps the state it had when
        // it was last the chosen one.
        Assert.Equal([true, false, true, false], Satir(s!, 0));

        // A choice outside the five characters touches no row.
        game.Store.SetFloat("puankaraktersecim", 5);
        // Taking support 1 away makes the check meaningful: if any row were still refreshed, its
        // first companion would go off, yet rows 0 and 4 must both keep it on.
        game.Store.SetFloat("puansupportkayit", 0);
        game.Frames(1);
        Assert.Equal([true, false, true, true], Satir(s!, 4));
        Assert.Equal([true, false, true, false], Satir(s!, 0));
    }

    [Fact]
    public void With_no_support_owned_the_chosen_characters_companions_are_all_hidden()
    {
        var game = GameFixture.Start(store: new RecordingStore().With("puankaraktersecim", 2));
        suppbaslama? s = null;
        game.LoadTestScene(rt =>
        {
            s = Baglanti.Kur<suppbaslama>(rt);
            // Starting with everything on shows that missing support keys hide the companions
            // actively rather than leaving them as they were.
            SatirlariAyarla(s, true);
        });
        game.Frames(1);

        Assert.Equal([false, false, false, false], Satir(s!, 2));
    }
}
