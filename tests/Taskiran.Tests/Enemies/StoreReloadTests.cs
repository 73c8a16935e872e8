/*
 * Checks DepoYukleme.Yukle, which copies saved values from the store into static fields, chosen by
 * the Yuklenecek member it is given. The Values table ties members to store keys and fields, and
 * both tests work from it: one reloads a single member and compares all the fields, the other
 * makes sure that no member but Yok is missing from the table.
 */
using Taskiran.Battle;
using Taskiran.Core;
using Taskiran.Enemies;
using Taskiran.Menu;
using Taskiran.Missions;
using Taskiran.Tests.Fixture;

namespace Taskiran.Tests.Enemies;

/// <summary>The start steps of enemies, the boss and the stone bring back exactly the values they name.</summary>
public class StoreReloadTests
{
    // Each value a start step may reload: what it names, its key and its field.
    private static readonly (Yuklenecek Deger, string Key, Func<float> Field)[] Values =
    [
        (Yuklenecek.Altin, "puanaltin", () => gold.altin),
        (Yuklenecek.Mod, "puanmod", () => oyunmodu.mod),
        (Yuklenecek.Harita, "puanharitasecim", () => HaritaSecme.haritasecim),
        (Yuklenecek.Reklam2, "puanreklam2", () => reklamkayit2.reklam2),
        (Yuklenecek.Reklam3, "puanreklam3", () => reklamkayit3.reklam3),
        (Yuklenecek.Seviye, "puanseviyelevel", () => seviye.seviyelevel),
        (Yuklenecek.MetinSeviye, "puanmetinseviyelevel", () => seviye.metinseviyelevel),
        (Yuklenecek.Saldirilar, "puankarakterstr", () => karakter1str.karakterstr),
        (Yuklenecek.Saldirilar, "puankarakterstr2", () => karakter2.karakterstr2),
        (Yuklenecek.Saldirilar, "puankarakterstr3", () => karakter3.karakterstr3),
        (Yuklenecek.Saldirilar, "puankarakterstr4", () => karakter4.karakterstr4),
        (Yuklenecek.Saldirilar, "puankarakterstr5", () => karakter5.karakterstr5),
        (Yuklenecek.Gorev1, "puangorev1yaratik", () => gorevler.gorev1yaratik),
        (Yuklenecek.Gorev2, "puangorev2yaratik", () => gorevler.gorev2yaratik),
        (Yuklenecek.Gorev3, "puangorev3yaratik", () => gorevler.gorev3yaratik),
        (Yuklenecek.Gorev4, "puangorev4yaratik", () => gorevler.gorev4yaratik),
    ];

    public static TheoryData<Yuklenecek> Each => new(Enum.GetValues<Yuklenecek>().Where(v => v != Yuklenecek.Yok));

    [Theory]
    [MemberData(nameof(Each))]
    public void A_reload_brings_back_its_own_values_and_leaves_the_others(Yuklenecek deger)
    {
        var store = new RecordingStore();
        GameFixture.Start(store: store);
        // Read after the game has started and before the store changes, so these are the values
        // that fields outside the reload must keep.
        var before = Values.Select(v => v.Field()).ToArray();
        // A different number per row, 700, 701 and so on, exposes a key that ends up in the wrong
        // field.
        for (var i = 0; i < Values.Length; i++) store.With(Values[i].Key, 700 + i);

        DepoYukleme.Yukle(deger);

        for (var i = 0; i < Values.Length; i++)
        {
            // One member can own several rows: Saldirilar has rows 7 to 11, so its reload must
            // bring back 707 to 711 together.
            var expected = Values[i].Deger == deger ? 700 + i : before[i];
            Assert.True(expected == Values[i].Field(), $"{Values[i].Key}: {Values[i].Field()}, expected {expected}");
        }
        // A reload only reads; saving anything back would show up here.
        Assert.Empty(store.Written);
    }

    /// <summary>
    /// Without a row, a new member would pass the reload test unproven, as that test would only see
    /// the other fields unchanged.
    /// </summary>
    [Fact]
    public void Every_value_that_can_be_reloaded_is_in_the_table()
    {
        var named = Enum.GetValues<Yuklenecek>().Where(v => v != Yuklenecek.Yok);
        Assert.All(named, v => Assert.Contains(Values, x => x.Deger == v));
    }
}
