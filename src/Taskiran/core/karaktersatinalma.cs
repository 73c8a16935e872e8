/*
 * Holds four ownership flags in static fields, each paired with its own key in Depo. Start loads
 * all four, and from then on each flag is reloaded or saved separately through its own pair of
 * methods.
 */
using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>Owned flags of characters 2 to 5 (2 owned, 1 or less not).</summary>
public class karaktersatinalma : Behaviour
{
    public static float karakterkayit;
    public static float karakterkayitiki;
    public static float karakterkayituc;
    public static float karakterkayitdort;

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        // Each load overwrites the static field, so a flag changed in memory but not yet saved is
        // lost here.
        Yuklekarakterkayit();
        Yuklekarakterkayitiki();
        Yuklekarakterkayituc();
        Yuklekarakterkayitdort();
    }

    public static void Yuklekarakterkayit() => karakterkayit = Depo.Oku("puankarakterkayit");
    /// <summary>
    /// Setting the field alone stores nothing; this must follow the change, under the same key the
    /// load reads.
    /// </summary>
    public static void Kaydetkarakterkayit() => Depo.Yaz("puankarakterkayit", karakterkayit);

    public static void Yuklekarakterkayitiki() => karakterkayitiki = Depo.Oku("puankarakterkayitiki");
    public static void Kaydetkarakterkayitiki() => Depo.Yaz("puankarakterkayitiki", karakterkayitiki);

    public static void Yuklekarakterkayituc() => karakterkayituc = Depo.Oku("puankarakterkayituc");
    public static void Kaydetkarakterkayituc() => Depo.Yaz("puankarakterkayituc", karakterkayituc);

    public static void Yuklekarakterkayitdort() => karakterkayitdort = Depo.Oku("puankarakterkayitdort");
    public static void Kaydetkarakterkayitdort() => Depo.Yaz("puankarakterkayitdort", karakterkayitdort);

    /// <summary>
    /// Clears memory only; Depo keeps its values, and 0 counts as not owned until the next load.
    /// </summary>
    internal static void ResetStatics()
    {
        karakterkayit = 0;
        karakterkayitiki = 0;
        karakterkayituc = 0;
        karakterkayitdort = 0;
    }
}
