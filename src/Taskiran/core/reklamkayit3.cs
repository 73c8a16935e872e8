using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>Ten-thousand-gold advert reward: 1 taken, 0 still on offer.</summary>
public class reklamkayit3 : Behaviour
{
    public static float reklam3;

    // The field of the table's row.
    private static readonly Kayit _kayit = new(KayitTablolari.Reklam(3), () => ref reklam3);

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        _kayit.HepsiniYukle();
    }

    public static void Yuklereklam3() => _kayit.Yukle(0);
    public static void Kaydetreklam3() => _kayit.Kaydet(0);

    internal static void ResetStatics() => _kayit.Sifirla();
}
