using Taskiran.Platform.Objects;

namespace Taskiran;

/// <summary>Ten-thousand-gold advert reward: 1 taken, 0 still on offer.</summary>
public class reklamkayit3 : Behaviour
{
    public static float reklam3;

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        Yuklereklam3();
    }

    public static void Yuklereklam3() => reklam3 = Depo.Oku("puanreklam3");
    public static void Kaydetreklam3() => Depo.Yaz("puanreklam3", reklam3);

    internal static void ResetStatics()
    {
        reklam3 = 0;
    }
}
