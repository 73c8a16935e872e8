using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>The gold balance.</summary>
public class gold : Behaviour
{
    public static float altin;

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        Yuklealtin();
    }

    public static void Yuklealtin() => altin = Depo.Oku("puanaltin");
    public static void Kaydetaltin() => Depo.Yaz("puanaltin", altin);

    internal static void ResetStatics()
    {
        altin = 0;
    }
}
