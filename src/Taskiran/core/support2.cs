using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>
/// Support 2's bonus (percentage added to the active character's defence, counted only while the support is owned), the gold price of its next
/// upgrade and the number of upgrades bought (0 to 10).
/// </summary>
public class support2 : Behaviour
{
    public static float suppdefans;
    public static float suppgold2;
    public static float suppsayma2;

    // The fields in the order of the table's rows.
    private static readonly Kayit _kayit = new(
        KayitTablolari.Destek(2),
        () => ref suppdefans, () => ref suppgold2, () => ref suppsayma2);

    /// <summary>Loads the record, then gives a fresh or lost bonus or price its starting value. The count starts at 0.</summary>
    public override void Start()
    {
        _kayit.HepsiniYukle();
        _kayit.TabanaCek();
    }

    public static void Yuklesuppdefans() => _kayit.Yukle(0);
    public static void Kaydetsuppdefans() => _kayit.Kaydet(0);

    public static void Yuklesuppgold2() => _kayit.Yukle(1);
    public static void Kaydetsuppgold2() => _kayit.Kaydet(1);

    public static void Yuklesuppsayma2() => _kayit.Yukle(2);
    public static void Kaydetsuppsayma2() => _kayit.Kaydet(2);

    internal static void ResetStatics() => _kayit.Sifirla();
}
