namespace Taskiran.Core;

/// <summary>
/// Every key the game keeps in the progress store, in one place: the 37 keys of the game-wide values and the 57 of
/// the character and support stat records. The record classes read and write exactly these; no other key exists.
/// Tools that write the store from outside the game (a tester's start-up override) check their keys against it.
/// </summary>
public static class Anahtarlar
{
    /// <summary>The keys of the game-wide values, in the order of their record classes.</summary>
    public static IReadOnlyList<string> Degerler { get; } =
    [
        "puanaltin", "puanmod", "puanseviyelevel", "puanmetinseviyelevel", "puanrate", "puangiris", "puanbaskayit", "puandil",
        .. KayitTablolari.Reklamlar().Select(s => s.Anahtar),
        "puankarakterkayit", "puankarakterkayitiki", "puankarakterkayituc", "puankarakterkayitdort",
        "puanharitakayit", "puanharitakayitiki", "puanharitakayituc", "puanharitakayitdort",
        "puansupportkayit", "puansupportkayitiki", "puansupportkayituc", "puansupportkayitdort",
        "puankaraktersecim", "puanharitasecim",
        "puangorev1yaratik", "puangorev1maxoldurme", "puangorev1gold",
        "puangorev2yaratik", "puangorev2maxoldurme", "puangorev2gold",
        "puangorev3yaratik", "puangorev3maxoldurme", "puangorev3gold",
        "puangorev4yaratik", "puangorev4maxoldurme", "puangorev4gold",
    ];

    /// <summary>The keys of the stat records: nine per character (character 1 without a digit), three per support.</summary>
    public static IReadOnlyList<string> Statlar { get; } = [.. KayitTablolari.Statlar().Select(s => s.Anahtar)];

    /// <summary>All 94 keys.</summary>
    public static IReadOnlyList<string> Hepsi { get; } = [.. Degerler, .. Statlar];

    private static readonly HashSet<string> Kume = new(Hepsi, StringComparer.Ordinal);

    /// <summary>True for a key of the game (exact spelling; keys are lower case).</summary>
    public static bool Bilinen(string key) => Kume.Contains(key);
}
