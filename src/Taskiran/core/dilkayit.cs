using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>Tutorial language: 1 Turkish, 0 English. Chosen in memory only, so it is never saved.</summary>
public class dilkayit : Behaviour
{
    public static float dil;

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        Yukledil();
    }

    public static void Yukledil() => dil = Depo.Oku("puandil");

    internal static void ResetStatics()
    {
        dil = 0;
    }
}
