using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>
/// Character 4's statistics: attack, attack speed and defence, each with the gold price of its next upgrade and the
/// number of upgrades bought (0 to 10).
/// </summary>
public class karakter4 : Behaviour
{
    public static float karakterstr4;
    public static float karakterstrgold4;
    public static float karakterstrsayma4;
    public static float karaktersldrhizi4;
    public static float karaktersldrhizigold4;
    public static float karakterstrsldrhizisayma4;
    public static float karakterdefans4;
    public static float karakterdefansgold4;
    public static float karakterdefanssayma4;

    // The fields in the order of the table's rows.
    private static readonly Kayit _kayit = new(
        KayitTablolari.Karakter(4),
        () => ref karakterstr4, () => ref karakterstrgold4, () => ref karakterstrsayma4,
        () => ref karaktersldrhizi4, () => ref karaktersldrhizigold4, () => ref karakterstrsldrhizisayma4,
        () => ref karakterdefans4, () => ref karakterdefansgold4, () => ref karakterdefanssayma4);

    /// <summary>Loads the record, then gives a fresh or lost statistic or price its starting value. Counts start at 0.</summary>
    public override void Start()
    {
        _kayit.HepsiniYukle();
        gold.Yuklealtin();
        _kayit.TabanaCek();
    }

    public static void Yuklekarakter1str4() => _kayit.Yukle(0);
    public static void Kaydetkarakter1str4() => _kayit.Kaydet(0);

    public static void Yuklekarakterstrgold14() => _kayit.Yukle(1);
    public static void Kaydetkarakterstrgold14() => _kayit.Kaydet(1);

    public static void Yuklekarakterstrsayma4() => _kayit.Yukle(2);
    public static void Kaydetkarakterstrsayma4() => _kayit.Kaydet(2);

    public static void Yuklekarakter1sldrhizi4() => _kayit.Yukle(3);
    public static void Kaydetkarakter1sldrhizi4() => _kayit.Kaydet(3);

    public static void Yuklekaraktersldrhizigold4() => _kayit.Yukle(4);
    public static void Kaydetkaraktersldrhizigold4() => _kayit.Kaydet(4);

    public static void Yuklekarakterstrsaymasldrhizi4() => _kayit.Yukle(5);
    public static void Kaydetkarakterstrsaymasldrhizi4() => _kayit.Kaydet(5);

    public static void Yuklekarakterdefans4() => _kayit.Yukle(6);
    public static void Kaydetkarakterdefans4() => _kayit.Kaydet(6);

    public static void Yuklekarakterdefansgold4() => _kayit.Yukle(7);
    public static void Kaydetkarakterdefansgold4() => _kayit.Kaydet(7);

    public static void Yuklekarakterdefanssayma4() => _kayit.Yukle(8);
    public static void Kaydetkarakterdefanssayma4() => _kayit.Kaydet(8);

    internal static void ResetStatics() => _kayit.Sifirla();
}
