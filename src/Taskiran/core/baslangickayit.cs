using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>Tutorial state: 1 pending, above 2 finished.</summary>
public class baslangickayit : Behaviour
{
    public static float baskayit;

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        Yuklebaskayit();
    }

    public static void Yuklebaskayit() => baskayit = Depo.Oku("puanbaskayit");
    public static void Kaydetbaskayit() => Depo.Yaz("puanbaskayit", baskayit);

    internal static void ResetStatics()
    {
        baskayit = 0;
    }
}
