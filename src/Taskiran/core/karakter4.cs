using Taskiran.Platform.Objects;

namespace Taskiran;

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

    /// <summary>Loads the record, then gives a fresh or lost statistic or price its starting value. Counts start at 0.</summary>
    public override void Start()
    {
        Yuklekarakter1str4();
        Yuklekarakterstrgold14();
        Yuklekarakterstrsayma4();
        Yuklekarakter1sldrhizi4();
        Yuklekaraktersldrhizigold4();
        Yuklekarakterstrsaymasldrhizi4();
        Yuklekarakterdefans4();
        Yuklekarakterdefansgold4();
        Yuklekarakterdefanssayma4();
        gold.Yuklealtin();

        if (karakterstr4 <= 2000)
        {
            karakterstr4 = 2000;
            Kaydetkarakter1str4();
        }
        if (karakterstrgold4 <= 16000)
        {
            karakterstrgold4 = 16000;
            Kaydetkarakterstrgold14();
        }
        if (karaktersldrhizi4 <= 4)
        {
            karaktersldrhizi4 = 4;
            Kaydetkarakter1sldrhizi4();
        }
        if (karaktersldrhizigold4 <= 16000)
        {
            karaktersldrhizigold4 = 16000;
            Kaydetkaraktersldrhizigold4();
        }
        if (karakterdefans4 <= 20)
        {
            karakterdefans4 = 20;
            Kaydetkarakterdefans4();
        }
        if (karakterdefansgold4 <= 16000)
        {
            karakterdefansgold4 = 16000;
            Kaydetkarakterdefansgold4();
        }
    }

    public static void Yuklekarakter1str4() => karakterstr4 = Depo.Oku("puankarakterstr4");
    public static void Kaydetkarakter1str4() => Depo.Yaz("puankarakterstr4", karakterstr4);

    public static void Yuklekarakterstrgold14() => karakterstrgold4 = Depo.Oku("puankarakterstrgold4");
    public static void Kaydetkarakterstrgold14() => Depo.Yaz("puankarakterstrgold4", karakterstrgold4);

    public static void Yuklekarakterstrsayma4() => karakterstrsayma4 = Depo.Oku("puankarakterstrsayma4");
    public static void Kaydetkarakterstrsayma4() => Depo.Yaz("puankarakterstrsayma4", karakterstrsayma4);

    public static void Yuklekarakter1sldrhizi4() => karaktersldrhizi4 = Depo.Oku("puankaraktersldrhizi4");
    public static void Kaydetkarakter1sldrhizi4() => Depo.Yaz("puankaraktersldrhizi4", karaktersldrhizi4);

    public static void Yuklekaraktersldrhizigold4() => karaktersldrhizigold4 = Depo.Oku("puankaraktersldrhizigold4");
    public static void Kaydetkaraktersldrhizigold4() => Depo.Yaz("puankaraktersldrhizigold4", karaktersldrhizigold4);

    public static void Yuklekarakterstrsaymasldrhizi4() => karakterstrsldrhizisayma4 = Depo.Oku("puankaraktersldrhizisayma4");
    public static void Kaydetkarakterstrsaymasldrhizi4() => Depo.Yaz("puankaraktersldrhizisayma4", karakterstrsldrhizisayma4);

    public static void Yuklekarakterdefans4() => karakterdefans4 = Depo.Oku("puankarakterdefans4");
    public static void Kaydetkarakterdefans4() => Depo.Yaz("puankarakterdefans4", karakterdefans4);

    public static void Yuklekarakterdefansgold4() => karakterdefansgold4 = Depo.Oku("puankarakterdefansgold4");
    public static void Kaydetkarakterdefansgold4() => Depo.Yaz("puankarakterdefansgold4", karakterdefansgold4);

    public static void Yuklekarakterdefanssayma4() => karakterdefanssayma4 = Depo.Oku("puankaraktersayma4");
    public static void Kaydetkarakterdefanssayma4() => Depo.Yaz("puankaraktersayma4", karakterdefanssayma4);

    internal static void ResetStatics()
    {
        karakterstr4 = 0;
        karakterstrgold4 = 0;
        karakterstrsayma4 = 0;
        karaktersldrhizi4 = 0;
        karaktersldrhizigold4 = 0;
        karakterstrsldrhizisayma4 = 0;
        karakterdefans4 = 0;
        karakterdefansgold4 = 0;
        karakterdefanssayma4 = 0;
    }
}
