using Taskiran.Platform.Objects;

namespace Taskiran;

/// <summary>
/// Support 1's bonus (percentage added to the active character's attack, counted only while the support is owned), the gold price of its next
/// upgrade and the number of upgrades bought (0 to 10).
/// </summary>
public class support1 : Behaviour
{
    public static float suppstr;
    public static float suppgold;
    public static float suppsayma;

    /// <summary>Loads the record, then gives a fresh or lost bonus or price its starting value. The count starts at 0.</summary>
    public override void Start()
    {
        Yuklesuppstr();
        Yuklesuppgold();
        Yuklesuppsayma();

        if (suppstr <= 10)
        {
            suppstr = 10;
            Kaydetsuppstr();
        }
        if (suppgold <= 5000)
        {
            suppgold = 5000;
            Kaydetsuppgold();
        }
    }

    public static void Yuklesuppstr() => suppstr = Depo.Oku("puansuppstr");
    public static void Kaydetsuppstr() => Depo.Yaz("puansuppstr", suppstr);

    public static void Yuklesuppgold() => suppgold = Depo.Oku("puansuppgold");
    public static void Kaydetsuppgold() => Depo.Yaz("puansuppgold", suppgold);

    public static void Yuklesuppsayma() => suppsayma = Depo.Oku("puansuppsayma");
    public static void Kaydetsuppsayma() => Depo.Yaz("puansuppsayma", suppsayma);

    internal static void ResetStatics()
    {
        suppstr = 0;
        suppgold = 0;
        suppsayma = 0;
    }
}
