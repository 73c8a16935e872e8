using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>
/// Character 2's statistics: attack, attack speed and defence, each with the gold price of its next upgrade and the
/// number of upgrades bought (0 to 10).
/// </summary>
public class karakter2 : Behaviour
{
    public static float karakterstr2;
    public static float karakterstrgold2;
    public static float karakterstrsayma2;
    public static float karaktersldrhizi2;
    public static float karaktersldrhizigold2;
    public static float karakterstrsldrhizisayma2;
    public static float karakterdefans2;
    public static float karakterdefansgold2;
    public static float karakterdefanssayma2;

    // The fields in the order of the table's rows.
    private static readonly Kayit _kayit = new(
        KayitTablolari.Karakter(2),
        () => ref karakterstr2, () => ref karakterstrgold2, () => ref karakterstrsayma2,
        () => ref karaktersldrhizi2, () => ref karaktersldrhizigold2, () => ref karakterstrsldrhizisayma2,
        () => ref karakterdefans2, () => ref karakterdefansgold2, () => ref karakterdefanssayma2);

    /// <summary>Loads the record, then gives a fresh or lost statistic or price its starting value. Counts start at 0.</summary>
    public override void Start()
    {
        _kayit.HepsiniYukle();
        gold.Yuklealtin();
        _kayit.TabanaCek();
    }

    public static void Yuklekarakter1str2() => _kayit.Yukle(0);
    public static void Kaydetkarakter1str2() => _kayit.Kaydet(0);

    public static void Yuklekarakterstrgold12() => _kayit.Yukle(1);
    public static void Kaydetkarakterstrgold12() => _kayit.Kaydet(1);

    public static void Yuklekarakterstrsayma2() => _kayit.Yukle(2);
    public static void Kaydetkarakterstrsayma2() => _kayit.Kaydet(2);

    public static void Yuklekarakter1sldrhizi2() => _kayit.Yukle(3);
    public static void Kaydetkarakter1sldrhizi2() => _kayit.Kaydet(3);

    public static void Yuklekaraktersldrhizigold2() => _kayit.Yukle(4);
    public static void Kaydetkaraktersldrhizigold2() => _kayit.Kaydet(4);

    public static void Yuklekarakterstrsaymasldrhizi2() => _kayit.Yukle(5);
    public static void Kaydetkarakterstrsaymasldrhizi2() => _kayit.Kaydet(5);

    public static void Yuklekarakterdefans2() => _kayit.Yukle(6);
    public static void Kaydetkarakterdefans2() => _kayit.Kaydet(6);

    public static void Yuklekarakterdefansgold2() => _kayit.Yukle(7);
    public static void Kaydetkarakterdefansgold2() => _kayit.Kaydet(7);

    public static void Yuklekarakterdefanssayma2() => _kayit.Yukle(8);
    public static void Kaydetkarakterdefanssayma2() => _kayit.Kaydet(8);

    internal static void ResetStatics() => _kayit.Sifirla();
}
