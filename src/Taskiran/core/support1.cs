using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>
/// Support 1's bonus (percentage added to the active character's attack, counted only while the support is owned), the gold price of its next
/// upgrade and the number of upgrades bought (0 to 10).
/// </summary>
public class support1 : Behaviour
{
    public static float suppstr;
    public static float suppgold;
    public static float suppsayma;

    // The fields in the order of the table's rows.
    private static readonly Kayit _kayit = new(
        KayitTablolari.Destek(1),
        () => ref suppstr, () => ref suppgold, () => ref suppsayma);

    /// <summary>Loads the record, then gives a fresh or lost bonus or price its starting value. The count starts at 0.</summary>
    public override void Start()
    {
        _kayit.HepsiniYukle();
        _kayit.TabanaCek();
    }

    public static void Yuklesuppstr() => _kayit.Yukle(0);
    public static void Kaydetsuppstr() => _kayit.Kaydet(0);

    public static void Yuklesuppgold() => _kayit.Yukle(1);
    public static void Kaydetsuppgold() => _kayit.Kaydet(1);

    public static void Yuklesuppsayma() => _kayit.Yukle(2);
    public static void Kaydetsuppsayma() => _kayit.Kaydet(2);

    internal static void ResetStatics() => _kayit.Sifirla();
}
