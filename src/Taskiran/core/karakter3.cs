using Taskiran.Platform.Objects;

namespace Taskiran;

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

    /// <summary>Loads the record, then gives a fresh or lost statistic or price its starting value. Counts start at 0.</summary>
    public override void Start()
    {
        Yuklekarakter1str3();
        Yuklekarakterstrgold13();
        Yuklekarakterstrsayma3();
        Yuklekarakter1sldrhizi3();
        Yuklekaraktersldrhizigold3();
        Yuklekarakterstrsaymasldrhizi3();
        Yuklekarakterdefans3();
        Yuklekarakterdefansgold3();
        Yuklekarakterdefanssayma3();
        gold.Yuklealtin();

        if (karakterstr3 <= 1500)
        {
            karakterstr3 = 1500;
            Kaydetkarakter1str3();
        }
        if (karakterstrgold3 <= 12000)
        {
            karakterstrgold3 = 12000;
            Kaydetkarakterstrgold13();
        }
        if (karaktersldrhizi3 <= 3.5f)
        {
            karaktersldrhizi3 = 3.5f;
            Kaydetkarakter1sldrhizi3();
        }
        if (karaktersldrhizigold3 <= 12000)
        {
            karaktersldrhizigold3 = 12000;
            Kaydetkaraktersldrhizigold3();
        }
        if (karakterdefans3 <= 10)
        {
            karakterdefans3 = 10;
            Kaydetkarakterdefans3();
        }
        if (karakterdefansgold3 <= 12000)
        {
            karakterdefansgold3 = 12000;
            Kaydetkarakterdefansgold3();
        }
    }

    public static void Yuklekarakter1str3() => karakterstr3 = Depo.Oku("puankarakterstr3");
    public static void Kaydetkarakter1str3() => Depo.Yaz("puankarakterstr3", karakterstr3);

    public static void Yuklekarakterstrgold13() => karakterstrgold3 = Depo.Oku("puankarakterstrgold3");
    public static void Kaydetkarakterstrgold13() => Depo.Yaz("puankarakterstrgold3", karakterstrgold3);

    public static void Yuklekarakterstrsayma3() => karakterstrsayma3 = Depo.Oku("puankarakterstrsayma3");
    public static void Kaydetkarakterstrsayma3() => Depo.Yaz("puankarakterstrsayma3", karakterstrsayma3);

    public static void Yuklekarakter1sldrhizi3() => karaktersldrhizi3 = Depo.Oku("puankaraktersldrhizi3");
    public static void Kaydetkarakter1sldrhizi3() => Depo.Yaz("puankaraktersldrhizi3", karaktersldrhizi3);

    public static void Yuklekaraktersldrhizigold3() => karaktersldrhizigold3 = Depo.Oku("puankaraktersldrhizigold3");
    public static void Kaydetkaraktersldrhizigold3() => Depo.Yaz("puankaraktersldrhizigold3", karaktersldrhizigold3);

    public static void Yuklekarakterstrsaymasldrhizi3() => karakterstrsldrhizisayma3 = Depo.Oku("puankaraktersldrhizisayma3");
    public static void Kaydetkarakterstrsaymasldrhizi3() => Depo.Yaz("puankaraktersldrhizisayma3", karakterstrsldrhizisayma3);

    public static void Yuklekarakterdefans3() => karakterdefans3 = Depo.Oku("puankarakterdefans3");
    public static void Kaydetkarakterdefans3() => Depo.Yaz("puankarakterdefans3", karakterdefans3);

    public static void Yuklekarakterdefansgold3() => karakterdefansgold3 = Depo.Oku("puankarakterdefansgold3");
    public static void Kaydetkarakterdefansgold3() => Depo.Yaz("puankarakterdefansgold3", karakterdefansgold3);

    public static void Yuklekarakterdefanssayma3() => karakterdefanssayma3 = Depo.Oku("puankaraktersayma3");
    public static void Kaydetkarakterdefanssayma3() => Depo.Yaz("puankaraktersayma3", karakterdefanssayma3);

    internal static void ResetStatics()
    {
        karakterstr3 = 0;
        karakterstrgold3 = 0;
        karakterstrsayma3 = 0;
        karaktersldrhizi3 = 0;
        karaktersldrhizigold3 = 0;
        karakterstrsldrhizisayma3 = 0;
        karakterdefans3 = 0;
        karakterdefansgold3 = 0;
        karakterdefanssayma3 = 0;
    }
}
