using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>
/// Support 3's bonus (percentage added to the active character's attack speed, counted only while the support is owned), the gold price of its next
/// upgrade and the number of upgrades bought (0 to 10).
/// </summary>
public class support3 : Behaviour
{
    public static float suppsldrhizi;
    public static float suppgold3;
    public static float suppsayma3;

    // The fields in the order of the table's rows.
    private static readonly Kayit _kayit = new(
        KayitTablolari.Destek(3),
        () => ref suppsldrhizi, () => ref suppgold3, () => ref suppsayma3);

    /// <summary>Loads the record, then gives a fresh or lost bonus or price its starting value. The count starts at 0.</summary>
    public override void Start()
    {
        _kayit.HepsiniYukle();
        _kayit.TabanaCek();
    }

    public static void Yuklesuppsldrhizi() => _kayit.Yukle(0);
    public static void Kaydetsuppsldrhizi() => _kayit.Kaydet(0);

    public static void Yuklesuppgold3() => _kayit.Yukle(1);
    public static void Kaydetsuppgold3() => _kayit.Kaydet(1);

    public static void Yuklesuppsayma3() => _kayit.Yukle(2);
    public static void Kaydetsuppsayma3() => _kayit.Kaydet(2);

    internal static void ResetStatics() => _kayit.Sifirla();
}
