using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>
/// Character 1's statistics: attack, attack speed and defence, each with the gold price of its next upgrade and the
/// number of upgrades bought (0 to 10).
/// </summary>
public class karakter1str : Behaviour
{
    public static float karakterstr;
    public static float karakterstrgold;
    public static float karakterstrsayma;
    public static float karaktersldrhizi;
    public static float karaktersldrhizigold;
    public static float karakterstrsldrhizisayma;
    public static float karakterdefans;
    public static float karakterdefansgold;
    public static float karakterdefanssayma;

    // The fields in the order of the table's rows.
    private static readonly Kayit _kayit = new(
        KayitTablolari.Karakter(1),
        () => ref karakterstr, () => ref karakterstrgold, () => ref karakterstrsayma,
        () => ref karaktersldrhizi, () => ref karaktersldrhizigold, () => ref karakterstrsldrhizisayma,
        () => ref karakterdefans, () => ref karakterdefansgold, () => ref karakterdefanssayma);

    /// <summary>Loads the record, then gives a fresh or lost statistic or price its starting value. Counts start at 0.</summary>
    public override void Start()
    {
        _kayit.HepsiniYukle();
        gold.Yuklealtin();
        _kayit.TabanaCek();
    }

    public static void Yuklekarakter1str() => _kayit.Yukle(0);
    public static void Kaydetkarakter1str() => _kayit.Kaydet(0);

    public static void Yuklekarakterstrgold1() => _kayit.Yukle(1);
    public static void Kaydetkarakterstrgold1() => _kayit.Kaydet(1);

    public static void Yuklekarakterstrsayma() => _kayit.Yukle(2);
    public static void Kaydetkarakterstrsayma() => _kayit.Kaydet(2);

    public static void Yuklekarakter1sldrhizi() => _kayit.Yukle(3);
    public static void Kaydetkarakter1sldrhizi() => _kayit.Kaydet(3);

    public static void Yuklekaraktersldrhizigold() => _kayit.Yukle(4);
    public static void Kaydetkaraktersldrhizigold() => _kayit.Kaydet(4);

    public static void Yuklekarakterstrsaymasldrhizi() => _kayit.Yukle(5);
    public static void Kaydetkarakterstrsaymasldrhizi() => _kayit.Kaydet(5);

    public static void Yuklekarakterdefans() => _kayit.Yukle(6);
    public static void Kaydetkarakterdefans() => _kayit.Kaydet(6);

    public static void Yuklekarakterdefansgold() => _kayit.Yukle(7);
    public static void Kaydetkarakterdefansgold() => _kayit.Kaydet(7);

    public static void Yuklekarakterdefanssayma() => _kayit.Yukle(8);
    public static void Kaydetkarakterdefanssayma() => _kayit.Kaydet(8);

    internal static void ResetStatics() => _kayit.Sifirla();
}
