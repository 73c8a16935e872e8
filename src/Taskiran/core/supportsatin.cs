/*
 * Keeps the supports' ownership flags in static fields that any code can read without an instance,
 * with Depo holding the saved copy. Start copies all four from Depo, while saving is left to the
 * caller, one flag at a time.
 */
using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>Owned flags of supports 1 to 4 (2 owned, 1 or less not).</summary>
public class supportsatin : Behaviour
{
    public static float supportkayit;
    public static float supportkayitiki;
    public static float supportkayituc;
    public static float supportkayitdort;

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        Yuklesupportkayit();
        Yuklesupportkayitiki();
        Yuklesupportkayituc();
        Yuklesupportkayitdort();
    }

    /// <summary>
    /// Replaces whatever the field holds, so an unsaved change must be written first.
    /// </summary>
    public static void Yuklesupportkayit() => supportkayit = Depo.Oku("puansupportkayit");
    public static void Kaydetsupportkayit() => Depo.Yaz("puansupportkayit", supportkayit);

    public static void Yuklesupportkayitiki() => supportkayitiki = Depo.Oku("puansupportkayitiki");
    public static void Kaydetsupportkayitiki() => Depo.Yaz("puansupportkayitiki", supportkayitiki);

    public static void Yuklesupportkayituc() => supportkayituc = Depo.Oku("puansupportkayituc");
    public static void Kaydetsupportkayituc() => Depo.Yaz("puansupportkayituc", supportkayituc);

    public static void Yuklesupportkayitdort() => supportkayitdort = Depo.Oku("puansupportkayitdort");
    /// <summary>
    /// Writes this flag only; a change to several flags needs each one's own save.
    /// </summary>
    public static void Kaydetsupportkayitdort() => Depo.Yaz("puansupportkayitdort", supportkayitdort);

    /// <summary>
    /// Leaves Depo untouched, so a later load brings back the saved flags in place of these zeros.
    /// </summary>
    internal static void ResetStatics()
    {
        supportkayit = 0;
        supportkayitiki = 0;
        supportkayituc = 0;
        supportkayitdort = 0;
    }
}
