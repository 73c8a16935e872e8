namespace Taskiran.Core;

/// <summary>
/// The keys and floors of the stat and advert records, one table per family: the record classes bind their named
/// fields to these rows, and the key list and the checks of stored values read them too.
/// </summary>
public static class KayitTablolari
{
    // A character's nine values in field order: attack, its price, its count, attack speed, its price, its count,
    // defence, its price, its count. Character 1's keys carry no digit; the defence count's key has no "defans".
    private static readonly string[] KarakterAnahtarlari =
    [
        "puankarakterstr", "puankarakterstrgold", "puankarakterstrsayma",
        "puankaraktersldrhizi", "puankaraktersldrhizigold", "puankaraktersldrhizisayma",
        "puankarakterdefans", "puankarakterdefansgold", "puankaraktersayma",
    ];

    // Per character, the floors of the same nine values (counts have none: they start at 0).
    private static readonly float?[][] KarakterTabanlari =
    [
        [200, 4000, null, 2.5f, 4000, null, 1, 4000, null],
        [500, 8000, null, 3, 8000, null, 5, 8000, null],
        [1500, 12000, null, 3.5f, 12000, null, 10, 12000, null],
        [2000, 16000, null, 4, 16000, null, 20, 16000, null],
        [3500, 20000, null, 4.5f, 20000, null, 25, 20000, null],
    ];

    // Per support: its bonus, the price of its next upgrade and its count, with their floors.
    private static readonly KayitSatiri[][] DestekSatirlari =
    [
        [new("puansuppstr", 10), new("puansuppgold", 5000), new("puansuppsayma", null)],
        [new("puansuppdefans", 10), new("puansuppgold2", 5000), new("puansuppsayma2", null)],
        [new("puansuppsldrhizi", 10), new("puansuppgold3", 5000), new("puansuppsayma3", null)],
        [new("puansuppozellikgold", 10), new("puansuppgold4", 5000), new("puansuppsayma4", null)],
    ];

    // The three advert records: plain views, double gold, the free support's views. No floors.
    private static readonly KayitSatiri[][] ReklamSatirlari =
    [
        [new("puanreklam", null)],
        [new("puanreklam2", null)],
        [new("puanreklam3", null)],
    ];

    public const int KarakterSayisi = 5;
    public const int DestekSayisi = 4;
    public const int ReklamSayisi = 3;

    /// <summary>The nine rows of character <paramref name="n"/> (1 to 5).</summary>
    public static IReadOnlyList<KayitSatiri> Karakter(int n)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(n, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(n, KarakterSayisi);
        var ek = n == 1 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var satirlar = new KayitSatiri[KarakterAnahtarlari.Length];
        for (var i = 0; i < satirlar.Length; i++) satirlar[i] = new(KarakterAnahtarlari[i] + ek, KarakterTabanlari[n - 1][i]);
        return satirlar;
    }

    /// <summary>The three rows of support <paramref name="n"/> (1 to 4).</summary>
    public static IReadOnlyList<KayitSatiri> Destek(int n) => DestekSatirlari[n - 1];

    /// <summary>The row of advert record <paramref name="n"/> (1 to 3).</summary>
    public static IReadOnlyList<KayitSatiri> Reklam(int n) => ReklamSatirlari[n - 1];

    /// <summary>Every row of the character and support records: characters 1 to 5, then supports 1 to 4.</summary>
    public static IEnumerable<KayitSatiri> Statlar()
    {
        for (var n = 1; n <= KarakterSayisi; n++)
            foreach (var s in Karakter(n)) yield return s;
        for (var n = 1; n <= DestekSayisi; n++)
            foreach (var s in Destek(n)) yield return s;
    }

    /// <summary>The rows of the advert records 1 to 3.</summary>
    public static IEnumerable<KayitSatiri> Reklamlar() => ReklamSatirlari.SelectMany(r => r);
}
