using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>Game mode of the battle being started or fought: 1 normal, 2 stone, 0 before the first battle.</summary>
public class oyunmodu : Behaviour
{
    public static float mod;

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        Yuklemod();
    }

    public static void Yuklemod() => mod = Depo.Oku("puanmod");
    public static void Kaydetmod() => Depo.Yaz("puanmod", mod);

    internal static void ResetStatics()
    {
        mod = 0;
    }
}
