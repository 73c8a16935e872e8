/*
 * Keeps the progress, target and reward of four missions in static fields and moves each of them
 * to and from Depo under its own key. A Yukle method overwrites the field with the stored value,
 * and a Kaydet method writes the field back. Changing a field stores nothing by itself, so a
 * change must be followed by its Kaydet call or the next load replaces it. Being static, the
 * fields are shared by the whole program and outlive any single gorevler object.
 */
using Taskiran.Core;
using Taskiran.Platform.Objects;

namespace Taskiran.Missions;

/// <summary>The saved missions: per mission its progress, its target and its reward in gold.</summary>
public partial class gorevler : Behaviour
{
    /// <summary>
    /// A float counts whole numbers exactly up to 16777216; beyond that, adding 1 no longer changes
    /// it.
    /// </summary>
    public static float gorev1yaratik;
    public static float gorev1maxoldurme;
    public static float gorev1gold;
    public static float gorev2yaratik;
    public static float gorev2maxoldurme;
    public static float gorev2gold;
    public static float gorev3yaratik;
    public static float gorev3maxoldurme;
    public static float gorev3gold;
    public static float gorev4yaratik;
    public static float gorev4maxoldurme;
    public static float gorev4gold;

    /// <summary>
    /// The key is "puan" followed by the field name, and load and save must use the same one.
    /// Renaming a key in both places would still cut off values already stored under the old name.
    /// </summary>
    public static void Yuklegorev1yaratik() => gorev1yaratik = Depo.Oku("puangorev1yaratik");
    public static void Kaydetgorev1yaratik() => Depo.Yaz("puangorev1yaratik", gorev1yaratik);

    public static void Yuklegorev1maxoldurme() => gorev1maxoldurme = Depo.Oku("puangorev1maxoldurme");
    public static void Kaydetgorev1maxoldurme() => Depo.Yaz("puangorev1maxoldurme", gorev1maxoldurme);

    public static void Yuklegorev1gold() => gorev1gold = Depo.Oku("puangorev1gold");
    public static void Kaydetgorev1gold() => Depo.Yaz("puangorev1gold", gorev1gold);

    public static void Yuklegorev2yaratik() => gorev2yaratik = Depo.Oku("puangorev2yaratik");
    public static void Kaydetgorev2yaratik() => Depo.Yaz("puangorev2yaratik", gorev2yaratik);

    public static void Yuklegorev2maxoldurme() => gorev2maxoldurme = Depo.Oku("puangorev2maxoldurme");
    public static void Kaydetgorev2maxoldurme() => Depo.Yaz("puangorev2maxoldurme", gorev2maxoldurme);

    public static void Yuklegorev2gold() => gorev2gold = Depo.Oku("puangorev2gold");
    public static void Kaydetgorev2gold() => Depo.Yaz("puangorev2gold", gorev2gold);

    public static void Yuklegorev3yaratik() => gorev3yaratik = Depo.Oku("puangorev3yaratik");
    public static void Kaydetgorev3yaratik() => Depo.Yaz("puangorev3yaratik", gorev3yaratik);

    public static void Yuklegorev3maxoldurme() => gorev3maxoldurme = Depo.Oku("puangorev3maxoldurme");
    public static void Kaydetgorev3maxoldurme() => Depo.Yaz("puangorev3maxoldurme", gorev3maxoldurme);

    public static void Yuklegorev3gold() => gorev3gold = Depo.Oku("puangorev3gold");
    public static void Kaydetgorev3gold() => Depo.Yaz("puangorev3gold", gorev3gold);

    public static void Yuklegorev4yaratik() => gorev4yaratik = Depo.Oku("puangorev4yaratik");
    public static void Kaydetgorev4yaratik() => Depo.Yaz("puangorev4yaratik", gorev4yaratik);

    public static void Yuklegorev4maxoldurme() => gorev4maxoldurme = Depo.Oku("puangorev4maxoldurme");
    public static void Kaydetgorev4maxoldurme() => Depo.Yaz("puangorev4maxoldurme", gorev4maxoldurme);

    public static void Yuklegorev4gold() => gorev4gold = Depo.Oku("puangorev4gold");
    public static void Kaydetgorev4gold() => Depo.Yaz("puangorev4gold", gorev4gold);

    /// <summary>
    /// Clears the fields in memory only; the entries in Depo stay. Until the matching Yukle method
    /// has run again, a Kaydet call would write 0 over a stored value.
    /// </summary>
    internal static void ResetStatics()
    {
        gorev1yaratik = 0;
        gorev1maxoldurme = 0;
        gorev1gold = 0;
        gorev2yaratik = 0;
        gorev2maxoldurme = 0;
        gorev2gold = 0;
        gorev3yaratik = 0;
        gorev3maxoldurme = 0;
        gorev3gold = 0;
        gorev4yaratik = 0;
        gorev4maxoldurme = 0;
        gorev4gold = 0;
        // Called last, so code behind this hook already finds the twelve fields above at 0.
        ResetOtherStatics();
    }

    /// <summary>The class's other parts put their own statics back here.</summary>
    static partial void ResetOtherStatics();
}
