using Taskiran.Platform.Objects;

namespace Taskiran;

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

    /// <summary>Loads the record, then gives a fresh or lost statistic or price its starting value. Counts start at 0.</summary>
    public override void Start()
    {
        Yuklekarakter1str2();
        Yuklekarakterstrgold12();
        Yuklekarakterstrsayma2();
        Yuklekarakter1sldrhizi2();
        Yuklekaraktersldrhizigold2();
        Yuklekarakterstrsaymasldrhizi2();
        Yuklekarakterdefans2();
        Yuklekarakterdefansgold2();
        Yuklekarakterdefanssayma2();
        gold.Yuklealtin();

        if (karakterstr2 <= 500)
        {
            karakterstr2 = 500;
            Kaydetkarakter1str2();
        }
        if (karakterstrgold2 <= 8000)
        {
            karakterstrgold2 = 8000;
            Kaydetkarakterstrgold12();
        }
        if (karaktersldrhizi2 <= 3)
        {
            karaktersldrhizi2 = 3;
            Kaydetkarakter1sldrhizi2();
        }
        if (karaktersldrhizigold2 <= 8000)
        {
            karaktersldrhizigold2 = 8000;
            Kaydetkaraktersldrhizigold2();
        }
        if (karakterdefans2 <= 5)
        {
            karakterdefans2 = 5;
            Kaydetkarakterdefans2();
        }
        if (karakterdefansgold2 <= 8000)
        {
            karakterdefansgold2 = 8000;
            Kaydetkarakterdefansgold2();
        }
    }

    public static void Yuklekarakter1str2() => karakterstr2 = Depo.Oku("puankarakterstr2");
    public static void Kaydetkarakter1str2() => Depo.Yaz("puankarakterstr2", karakterstr2);

    public static void Yuklekarakterstrgold12() => karakterstrgold2 = Depo.Oku("puankarakterstrgold2");
    public static void Kaydetkarakterstrgold12() => Depo.Yaz("puankarakterstrgold2", karakterstrgold2);

    public static void Yuklekarakterstrsayma2() => karakterstrsayma2 = Depo.Oku("puankarakterstrsayma2");
    public static void Kaydetkarakterstrsayma2() => Depo.Yaz("puankarakterstrsayma2", karakterstrsayma2);

    public static void Yuklekarakter1sldrhizi2() => karaktersldrhizi2 = Depo.Oku("puankaraktersldrhizi2");
    public static void Kaydetkarakter1sldrhizi2() => Depo.Yaz("puankaraktersldrhizi2", karaktersldrhizi2);

    public static void Yuklekaraktersldrhizigold2() => karaktersldrhizigold2 = Depo.Oku("puankaraktersldrhizigold2");
    public static void Kaydetkaraktersldrhizigold2() => Depo.Yaz("puankaraktersldrhizigold2", karaktersldrhizigold2);

    public static void Yuklekarakterstrsaymasldrhizi2() => karakterstrsldrhizisayma2 = Depo.Oku("puankaraktersldrhizisayma2");
    public static void Kaydetkarakterstrsaymasldrhizi2() => Depo.Yaz("puankaraktersldrhizisayma2", karakterstrsldrhizisayma2);

    public static void Yuklekarakterdefans2() => karakterdefans2 = Depo.Oku("puankarakterdefans2");
    public static void Kaydetkarakterdefans2() => Depo.Yaz("puankarakterdefans2", karakterdefans2);

    public static void Yuklekarakterdefansgold2() => karakterdefansgold2 = Depo.Oku("puankarakterdefansgold2");
    public static void Kaydetkarakterdefansgold2() => Depo.Yaz("puankarakterdefansgold2", karakterdefansgold2);

    public static void Yuklekarakterdefanssayma2() => karakterdefanssayma2 = Depo.Oku("puankaraktersayma2");
    public static void Kaydetkarakterdefanssayma2() => Depo.Yaz("puankaraktersayma2", karakterdefanssayma2);

    internal static void ResetStatics()
    {
        karakterstr2 = 0;
        karakterstrgold2 = 0;
        karakterstrsayma2 = 0;
        karaktersldrhizi2 = 0;
        karaktersldrhizigold2 = 0;
        karakterstrsldrhizisayma2 = 0;
        karakterdefans2 = 0;
        karakterdefansgold2 = 0;
        karakterdefanssayma2 = 0;
    }
}
