using Taskiran.Platform.Objects;

namespace Taskiran;

/// <summary>Double-gold advert reward: 1 active for the current battle, 0 not.</summary>
public class reklamkayit2 : Behaviour
{
    public static float reklam2;

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        Yuklereklam2();
    }

    public static void Yuklereklam2() => reklam2 = Depo.Oku("puanreklam2");
    public static void Kaydetreklam2() => Depo.Yaz("puanreklam2", reklam2);

    internal static void ResetStatics()
    {
        reklam2 = 0;
    }
}
