using Taskiran.Platform.Objects;

namespace Taskiran;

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

    /// <summary>Loads the record, then gives a fresh or lost statistic or price its starting value. Counts start at 0.</summary>
    public override void Start()
    {
        Yuklekarakter1str5();
        Yuklekarakterstrgold15();
        Yuklekarakterstrsayma5();
        Yuklekarakter1sldrhizi5();
        Yuklekaraktersldrhizigold5();
        Yuklekarakterstrsaymasldrhizi5();
        Yuklekarakterdefans5();
        Yuklekarakterdefansgold5();
        Yuklekarakterdefanssayma5();
        gold.Yuklealtin();

        if (karakterstr5 <= 3500)
        {
            karakterstr5 = 3500;
            Kaydetkarakter1str5();
        }
        if (karakterstrgold5 <= 20000)
        {
            karakterstrgold5 = 20000;
            Kaydetkarakterstrgold15();
        }
        if (karaktersldrhizi5 <= 4.5f)
        {
            karaktersldrhizi5 = 4.5f;
            Kaydetkarakter1sldrhizi5();
        }
        if (karaktersldrhizigold5 <= 20000)
        {
            karaktersldrhizigold5 = 20000;
            Kaydetkaraktersldrhizigold5();
        }
        if (karakterdefans5 <= 25)
        {
            karakterdefans5 = 25;
            Kaydetkarakterdefans5();
        }
        if (karakterdefansgold5 <= 20000)
        {
            karakterdefansgold5 = 20000;
            Kaydetkarakterdefansgold5();
        }
    }

    public static void Yuklekarakter1str5() => karakterstr5 = Depo.Oku("puankarakterstr5");
    public static void Kaydetkarakter1str5() => Depo.Yaz("puankarakterstr5", karakterstr5);

    public static void Yuklekarakterstrgold15() => karakterstrgold5 = Depo.Oku("puankarakterstrgold5");
    public static void Kaydetkarakterstrgold15() => Depo.Yaz("puankarakterstrgold5", karakterstrgold5);

    public static void Yuklekarakterstrsayma5() => karakterstrsayma5 = Depo.Oku("puankarakterstrsayma5");
    public static void Kaydetkarakterstrsayma5() => Depo.Yaz("puankarakterstrsayma5", karakterstrsayma5);

    public static void Yuklekarakter1sldrhizi5() => karaktersldrhizi5 = Depo.Oku("puankaraktersldrhizi5");
    public static void Kaydetkarakter1sldrhizi5() => Depo.Yaz("puankaraktersldrhizi5", karaktersldrhizi5);

    public static void Yuklekaraktersldrhizigold5() => karaktersldrhizigold5 = Depo.Oku("puankaraktersldrhizigold5");
    public static void Kaydetkaraktersldrhizigold5() => Depo.Yaz("puankaraktersldrhizigold5", karaktersldrhizigold5);

    public static void Yuklekarakterstrsaymasldrhizi5() => karakterstrsldrhizisayma5 = Depo.Oku("puankaraktersldrhizisayma5");
    public static void Kaydetkarakterstrsaymasldrhizi5() => Depo.Yaz("puankaraktersldrhizisayma5", karakterstrsldrhizisayma5);

    public static void Yuklekarakterdefans5() => karakterdefans5 = Depo.Oku("puankarakterdefans5");
    public static void Kaydetkarakterdefans5() => Depo.Yaz("puankarakterdefans5", karakterdefans5);

    public static void Yuklekarakterdefansgold5() => karakterdefansgold5 = Depo.Oku("puankarakterdefansgold5");
    public static void Kaydetkarakterdefansgold5() => Depo.Yaz("puankarakterdefansgold5", karakterdefansgold5);

    public static void Yuklekarakterdefanssayma5() => karakterdefanssayma5 = Depo.Oku("puankaraktersayma5");
    public static void Kaydetkarakterdefanssayma5() => Depo.Yaz("puankaraktersayma5", karakterdefanssayma5);

    internal static void ResetStatics()
    {
        karakterstr5 = 0;
        karakterstrgold5 = 0;
        karakterstrsayma5 = 0;
        karaktersldrhizi5 = 0;
        karaktersldrhizigold5 = 0;
        karakterstrsldrhizisayma5 = 0;
        karakterdefans5 = 0;
        karakterdefansgold5 = 0;
        karakterdefanssayma5 = 0;
    }
}
