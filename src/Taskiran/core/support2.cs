using Taskiran.Platform.Objects;

namespace Taskiran;

/// <summary>
/// Support 2's bonus (percentage added to the active character's defence, counted only while the support is owned), the gold price of its next
/// upgrade and the number of upgrades bought (0 to 10).
/// </summary>
public class support2 : Behaviour
{
    public static float suppdefans;
    public static float suppgold2;
    public static float suppsayma2;

    /// <summary>Loads the record, then gives a fresh or lost bonus or price its starting value. The count starts at 0.</summary>
    public override void Start()
    {
        Yuklesuppdefans();
        Yuklesuppgold2();
        Yuklesuppsayma2();

        if (suppdefans <= 10)
        {
            suppdefans = 10;
            Kaydetsuppdefans();
        }
        if (suppgold2 <= 5000)
        {
            suppgold2 = 5000;
            Kaydetsuppgold2();
        }
    }

    public static void Yuklesuppdefans() => suppdefans = Depo.Oku("puansuppdefans");
    public static void Kaydetsuppdefans() => Depo.Yaz("puansuppdefans", suppdefans);

    public static void Yuklesuppgold2() => suppgold2 = Depo.Oku("puansuppgold2");
    public static void Kaydetsuppgold2() => Depo.Yaz("puansuppgold2", suppgold2);

    public static void Yuklesuppsayma2() => suppsayma2 = Depo.Oku("puansuppsayma2");
    public static void Kaydetsuppsayma2() => Depo.Yaz("puansuppsayma2", suppsayma2);

    internal static void ResetStatics()
    {
        suppdefans = 0;
        suppgold2 = 0;
        suppsayma2 = 0;
    }
}
