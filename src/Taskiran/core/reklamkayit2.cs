using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>Double-gold advert reward: 1 active for the current battle, 0 not.</summary>
public class reklamkayit2 : Behaviour
{
    public static float reklam2;

    // The field of the table's row.
    private static readonly Kayit _kayit = new(KayitTablolari.Reklam(2), () => ref reklam2);

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        _kayit.HepsiniYukle();
    }

    public static void Yuklereklam2() => _kayit.Yukle(0);
    public static void Kaydetreklam2() => _kayit.Kaydet(0);

    internal static void ResetStatics() => _kayit.Sifirla();
}
