using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>
/// Support 4's bonus (kill-gold bonus in percent, counted only while the support is owned), the gold price of its next
/// upgrade and the number of upgrades bought (0 to 10).
/// </summary>
public class support4 : Behaviour
{
    public static float suppozellikgold;
    public static float suppgold4;
    public static float suppsayma4;

    // The fields in the order of the table's rows.
    private static readonly Kayit _kayit = new(
        KayitTablolari.Destek(4),
        () => ref suppozellikgold, () => ref suppgold4, () => ref suppsayma4);

    /// <summary>Loads the record, then gives a fresh or lost bonus or price its starting value. The count starts at 0.</summary>
    public override void Start()
    {
        _kayit.HepsiniYukle();
        _kayit.TabanaCek();
    }

    public static void Yuklesuppozellikgold() => _kayit.Yukle(0);
    public static void Kaydetsuppozellikgold() => _kayit.Kaydet(0);

    public static void Yuklesuppgold4() => _kayit.Yukle(1);
    public static void Kaydetsuppgold4() => _kayit.Kaydet(1);

    public static void Yuklesuppsayma4() => _kayit.Yukle(2);
    public static void Kaydetsuppsayma4() => _kayit.Kaydet(2);

    internal static void ResetStatics() => _kayit.Sifirla();
}
