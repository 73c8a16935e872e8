using Taskiran.Platform.Objects;

namespace Taskiran;

/// <summary>Completed views of the plain rewarded advert.</summary>
public class reklamkayit : Behaviour
{
    public static float reklam;

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        Yuklereklam();
    }

    public static void Yuklereklam() => reklam = Depo.Oku("puanreklam");
    public static void Kaydetreklam() => Depo.Yaz("puanreklam", reklam);

    internal static void ResetStatics()
    {
        reklam = 0;
    }
}
