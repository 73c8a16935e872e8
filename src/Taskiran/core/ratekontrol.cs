using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>The rating prompt: 0 not yet answered, 5 answered.</summary>
public class ratekontrol : Behaviour
{
    public static float rate;

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        Yuklerate();
    }

    public static void Yuklerate() => rate = Depo.Oku("puanrate");
    public static void Kaydetrate() => Depo.Yaz("puanrate", rate);

    internal static void ResetStatics()
    {
        rate = 0;
    }
}
