using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>
/// Character 5's statistics: attack, attack speed and defence, each with the gold price of its next upgrade and the
/// number of upgrades bought (0 to 10).
/// </summary>
public class karakter5 : Behaviour
{
    public static float karakterstr5;
    public static float karakterstrgold5;
    public static float karakterstrsayma5;
    public static float karaktersldrhizi5;
    public static float karaktersldrhizigold5;
    public static float karakterstrsldrhizisayma5;
    public static float karakterdefans5;
    public static float karakterdefansgold5;
    public static float karakterdefanssayma5;

    // The fields in the order of the table's rows.
    private static readonly Kayit _kayit = new(
        KayitTablolari.Karakter(5),
        () => ref karakterstr5, () => ref karakterstrgold5, () => ref karakterstrsayma5,
        () => ref karaktersldrhizi5, () => ref karaktersldrhizigold5, () => ref karakterstrsldrhizisayma5,
        () => ref karakterdefans5, () => ref karakterdefansgold5, () => ref karakterdefanssayma5);

    /// <summary>Loads the record, then gives a fresh or lost statistic or price its starting value. Counts start at 0.</summary>
    public override void Start()
    {
        _kayit.HepsiniYukle();
        gold.Yuklealtin();
        _kayit.TabanaCek();
    }

    public static void Yuklekarakter1str5() => _kayit.Yukle(0);
    public static void Kaydetkarakter1str5() => _kayit.Kaydet(0);

    public static void Yuklekarakterstrgold15() => _kayit.Yukle(1);
    public static void Kaydetkarakterstrgold15() => _kayit.Kaydet(1);

    public static void Yuklekarakterstrsayma5() => _kayit.Yukle(2);
    public static void Kaydetkarakterstrsayma5() => _kayit.Kaydet(2);

    public static void Yuklekarakter1sldrhizi5() => _kayit.Yukle(3);
    public static void Kaydetkarakter1sldrhizi5() => _kayit.Kaydet(3);

    public static void Yuklekaraktersldrhizigold5() => _kayit.Yukle(4);
    public static void Kaydetkaraktersldrhizigold5() => _kayit.Kaydet(4);

    public static void Yuklekarakterstrsaymasldrhizi5() => _kayit.Yukle(5);
    public static void Kaydetkarakterstrsaymasldrhizi5() => _kayit.Kaydet(5);

    public static void Yuklekarakterdefans5() => _kayit.Yukle(6);
    public static void Kaydetkarakterdefans5() => _kayit.Kaydet(6);

    public static void Yuklekarakterdefansgold5() => _kayit.Yukle(7);
    public static void Kaydetkarakterdefansgold5() => _kayit.Kaydet(7);

    public static void Yuklekarakterdefanssayma5() => _kayit.Yukle(8);
    public static void Kaydetkarakterdefanssayma5() => _kayit.Kaydet(8);

    internal static void ResetStatics() => _kayit.Sifirla();
}
