using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>First-launch flag: 0 until the first launch has written its starting values, then 1.</summary>
public class ilkgiris : Behaviour
{
    public static float ilkg;

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        Yuklegiris();
    }

    public static void Yuklegiris() => ilkg = Depo.Oku("puangiris");
    public static void Kaydetgiris() => Depo.Yaz("puangiris", ilkg);

    internal static void ResetStatics()
    {
        ilkg = 0;
    }
}
