using Taskiran.Platform.Objects;

namespace Taskiran;

/// <summary>
/// Support 3's bonus (percentage added to the active character's attack speed, counted only while the support is owned), the gold price of its next
/// upgrade and the number of upgrades bought (0 to 10).
/// </summary>
public class support3 : Behaviour
{
    public static float suppsldrhizi;
    public static float suppgold3;
    public static float suppsayma3;

    /// <summary>Loads the record, then gives a fresh or lost bonus or price its starting value. The count starts at 0.</summary>
    public override void Start()
    {
        Yuklesuppsldrhizi();
        Yuklesuppgold3();
        Yuklesuppsayma3();

        if (suppsldrhizi <= 10)
        {
            suppsldrhizi = 10;
            Kaydetsuppsldrhizi();
        }
        if (suppgold3 <= 5000)
        {
            suppgold3 = 5000;
            Kaydetsuppgold3();
        }
    }

    public static void Yuklesuppsldrhizi() => suppsldrhizi = Depo.Oku("puansuppsldrhizi");
    public static void Kaydetsuppsldrhizi() => Depo.Yaz("puansuppsldrhizi", suppsldrhizi);

    public static void Yuklesuppgold3() => suppgold3 = Depo.Oku("puansuppgold3");
    public static void Kaydetsuppgold3() => Depo.Yaz("puansuppgold3", suppgold3);

    public static void Yuklesuppsayma3() => suppsayma3 = Depo.Oku("puansuppsayma3");
    public static void Kaydetsuppsayma3() => Depo.Yaz("puansuppsayma3", suppsayma3);

    internal static void ResetStatics()
    {
        suppsldrhizi = 0;
        suppgold3 = 0;
        suppsayma3 = 0;
    }
}
