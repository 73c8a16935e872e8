using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>
/// Character 3's statistics: attack, attack speed and defence, each with the gold price of its next upgrade and the
/// number of upgrades bought (0 to 10).
/// </summary>
public class karakter3 : Behaviour
{
    public static float karakterstr3;
    public static float karakterstrgold3;
    public static float karakterstrsayma3;
    public static float karaktersldrhizi3;
    public static float karaktersldrhizigold3;
    public static float karakterstrsldrhizisayma3;
    public static float karakterdefans3;
    public static float karakterdefansgold3;
    public static float karakterdefanssayma3;

    // The fields in the order of the table's rows.
    private static readonly Kayit _kayit = new(
        KayitTablolari.Karakter(3),
        () => ref karakterstr3, () => ref karakterstrgold3, () => ref karakterstrsayma3,
        () => ref karaktersldrhizi3, () => ref karaktersldrhizigold3, () => ref karakterstrsldrhizisayma3,
        () => ref karakterdefans3, () => ref karakterdefansgold3, () => ref karakterdefanssayma3);

    /// <summary>Loads the record, then gives a fresh or lost statistic or price its starting value. Counts start at 0.</summary>
    public override void Start()
    {
        _kayit.HepsiniYukle();
        gold.Yuklealtin();
        _kayit.TabanaCek();
    }

    public static void Yuklekarakter1str3() => _kayit.Yukle(0);
    public static void Kaydetkarakter1str3() => _kayit.Kaydet(0);

    public static void Yuklekarakterstrgold13() => _kayit.Yukle(1);
    public static void Kaydetkarakterstrgold13() => _kayit.Kaydet(1);

    public static void Yuklekarakterstrsayma3() => _kayit.Yukle(2);
    public static void Kaydetkarakterstrsayma3() => _kayit.Kaydet(2);

    public static void Yuklekarakter1sldrhizi3() => _kayit.Yukle(3);
    public static void Kaydetkarakter1sldrhizi3() => _kayit.Kaydet(3);

    public static void Yuklekaraktersldrhizigold3() => _kayit.Yukle(4);
    public static void Kaydetkaraktersldrhizigold3() => _kayit.Kaydet(4);

    public static void Yuklekarakterstrsaymasldrhizi3() => _kayit.Yukle(5);
    public static void Kaydetkarakterstrsaymasldrhizi3() => _kayit.Kaydet(5);

    public static void Yuklekarakterdefans3() => _kayit.Yukle(6);
    public static void Kaydetkarakterdefans3() => _kayit.Kaydet(6);

    public static void Yuklekarakterdefansgold3() => _kayit.Yukle(7);
    public static void Kaydetkarakterdefansgold3() => _kayit.Kaydet(7);

    public static void Yuklekarakterdefanssayma3() => _kayit.Yukle(8);
    public static void Kaydetkarakterdefanssayma3() => _kayit.Kaydet(8);

    internal static void ResetStatics() => _kayit.Sifirla();
}
