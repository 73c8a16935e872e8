using Taskiran.Platform.Objects;

namespace Taskiran;

/// <summary>
/// Support 4's bonus (kill-gold bonus in percent, counted only while the support is owned), the gold price of its next
/// upgrade and the number of upgrades bought (0 to 10).
/// </summary>
public class support4 : Behaviour
{
    public static float suppozellikgold;
    public static float suppgold4;
    public static float suppsayma4;

    /// <summary>Loads the record, then gives a fresh or lost bonus or price its starting value. The count starts at 0.</summary>
    public override void Start()
    {
        Yuklesuppozellikgold();
        Yuklesuppgold4();
        Yuklesuppsayma4();

        if (suppozellikgold <= 10)
        {
            suppozellikgold = 10;
            Kaydetsuppozellikgold();
        }
        if (suppgold4 <= 5000)
        {
            suppgold4 = 5000;
            Kaydetsuppgold4();
        }
    }

    public static void Yuklesuppozellikgold() => suppozellikgold = Depo.Oku("puansuppozellikgold");
    public static void Kaydetsuppozellikgold() => Depo.Yaz("puansuppozellikgold", suppozellikgold);

    public static void Yuklesuppgold4() => suppgold4 = Depo.Oku("puansuppgold4");
    public static void Kaydetsuppgold4() => Depo.Yaz("puansuppgold4", suppgold4);

    public static void Yuklesuppsayma4() => suppsayma4 = Depo.Oku("puansuppsayma4");
    public static void Kaydetsuppsayma4() => Depo.Yaz("puansuppsayma4", suppsayma4);

    internal static void ResetStatics()
    {
        suppozellikgold = 0;
        suppgold4 = 0;
        suppsayma4 = 0;
    }
}
