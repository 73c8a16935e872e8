using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>Completed views of the plain rewarded advert.</summary>
public class reklamkayit : Behaviour
{
    public static float reklam;

    // The field of the table's row.
    private static readonly Kayit _kayit = new(KayitTablolari.Reklam(1), () => ref reklam);

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        _kayit.HepsiniYukle();
    }

    public static void Yuklereklam() => _kayit.Yukle(0);
    public static void Kaydetreklam() => _kayit.Kaydet(0);

    internal static void ResetStatics() => _kayit.Sifirla();
}
