using Taskiran.Platform.Objects;

namespace Taskiran;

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

    /// <summary>Loads the record, then gives a fresh or lost statistic or price its starting value. Counts start at 0.</summary>
    public override void Start()
    {
        Yuklekarakter1str();
        Yuklekarakterstrgold1();
        Yuklekarakterstrsayma();
        Yuklekarakter1sldrhizi();
        Yuklekaraktersldrhizigold();
        Yuklekarakterstrsaymasldrhizi();
        Yuklekarakterdefans();
        Yuklekarakterdefansgold();
        Yuklekarakterdefanssayma();
        gold.Yuklealtin();

        if (karakterstr <= 200)
        {
            karakterstr = 200;
            Kaydetkarakter1str();
        }
        if (karakterstrgold <= 4000)
        {
            karakterstrgold = 4000;
            Kaydetkarakterstrgold1();
        }
        if (karaktersldrhizi <= 2.5f)
        {
            karaktersldrhizi = 2.5f;
            Kaydetkarakter1sldrhizi();
        }
        if (karaktersldrhizigold <= 4000)
        {
            karaktersldrhizigold = 4000;
            Kaydetkaraktersldrhizigold();
        }
        if (karakterdefans <= 1)
        {
            karakterdefans = 1;
            Kaydetkarakterdefans();
        }
        if (karakterdefansgold <= 4000)
        {
            karakterdefansgold = 4000;
            Kaydetkarakterdefansgold();
        }
    }

    public static void Yuklekarakter1str() => karakterstr = Depo.Oku("puankarakterstr");
    public static void Kaydetkarakter1str() => Depo.Yaz("puankarakterstr", karakterstr);

    public static void Yuklekarakterstrgold1() => karakterstrgold = Depo.Oku("puankarakterstrgold");
    public static void Kaydetkarakterstrgold1() => Depo.Yaz("puankarakterstrgold", karakterstrgold);

    public static void Yuklekarakterstrsayma() => karakterstrsayma = Depo.Oku("puankarakterstrsayma");
    public static void Kaydetkarakterstrsayma() => Depo.Yaz("puankarakterstrsayma", karakterstrsayma);

    public static void Yuklekarakter1sldrhizi() => karaktersldrhizi = Depo.Oku("puankaraktersldrhizi");
    public static void Kaydetkarakter1sldrhizi() => Depo.Yaz("puankaraktersldrhizi", karaktersldrhizi);

    public static void Yuklekaraktersldrhizigold() => karaktersldrhizigold = Depo.Oku("puankaraktersldrhizigold");
    public static void Kaydetkaraktersldrhizigold() => Depo.Yaz("puankaraktersldrhizigold", karaktersldrhizigold);

    public static void Yuklekarakterstrsaymasldrhizi() => karakterstrsldrhizisayma = Depo.Oku("puankaraktersldrhizisayma");
    public static void Kaydetkarakterstrsaymasldrhizi() => Depo.Yaz("puankaraktersldrhizisayma", karakterstrsldrhizisayma);

    public static void Yuklekarakterdefans() => karakterdefans = Depo.Oku("puankarakterdefans");
    public static void Kaydetkarakterdefans() => Depo.Yaz("puankarakterdefans", karakterdefans);

    public static void Yuklekarakterdefansgold() => karakterdefansgold = Depo.Oku("puankarakterdefansgold");
    public static void Kaydetkarakterdefansgold() => Depo.Yaz("puankarakterdefansgold", karakterdefansgold);

    public static void Yuklekarakterdefanssayma() => karakterdefanssayma = Depo.Oku("puankaraktersayma");
    public static void Kaydetkarakterdefanssayma() => Depo.Yaz("puankaraktersayma", karakterdefanssayma);

    internal static void ResetStatics()
    {
        karakterstr = 0;
        karakterstrgold = 0;
        karakterstrsayma = 0;
        karaktersldrhizi = 0;
        karaktersldrhizigold = 0;
        karakterstrsldrhizisayma = 0;
        karakterdefans = 0;
        karakterdefansgold = 0;
        karakterdefanssayma = 0;
    }
}
