using Taskiran.Platform.Objects;

namespace Taskiran.Core;

/// <summary>Owned flags of maps 2 to 4 (2 owned, 1 or less not). Map 1 is always owned: its slot is loaded but never written.</summary>
public class satinalimkayit : Behaviour
{
    public static float haritakayit;
    public static float haritakayitiki;
    public static float haritakayituc;
    public static float haritakayitdort;

    /// <summary>Brings the stored values into memory on the object's first frame.</summary>
    public override void Start()
    {
        Yukleharitakayit();
        Yukleharitakayitiki();
        Yukleharitakayituc();
        Yukleharitakayitdort();
    }

    public static void Yukleharitakayit() => haritakayit = Depo.Oku("puanharitakayit");

    public static void Yukleharitakayitiki() => haritakayitiki = Depo.Oku("puanharitakayitiki");
    public static void Kaydetharitakayitiki() => Depo.Yaz("puanharitakayitiki", haritakayitiki);

    public static void Yukleharitakayituc() => haritakayituc = Depo.Oku("puanharitakayituc");
    public static void Kaydetharitakayituc() => Depo.Yaz("puanharitakayituc", haritakayituc);

    public static void Yukleharitakayitdort() => haritakayitdort = Depo.Oku("puanharitakayitdort");
    public static void Kaydetharitakayitdort() => Depo.Yaz("puanharitakayitdort", haritakayitdort);

    internal static void ResetStatics()
    {
        haritakayit = 0;
        haritakayitiki = 0;
        haritakayituc = 0;
        haritakayitdort = 0;
    }
}
