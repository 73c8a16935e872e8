using Taskiran.Platform.Settings;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.Rendering;

/// <summary>The notice shown while progress cannot be saved, in each interface language, one per reason.</summary>
public static class SaveNoticeTexts
{
    private static readonly Dictionary<SaveProblem, string> English = new()
    {
        [SaveProblem.DiskFull] = "Progress cannot be saved: disk full",
        [SaveProblem.NoPermission] = "Progress cannot be saved: no permission to write",
        [SaveProblem.InUse] = "Progress cannot be saved: the game is open in another window",
        [SaveProblem.Blocked] = "Progress cannot be saved: its file is blocked",
        [SaveProblem.Other] = "Progress cannot be saved: disk error",
    };

    private static readonly Dictionary<SaveProblem, string> Turkish = new()
    {
        [SaveProblem.DiskFull] = "İlerleme kaydedilemiyor: disk dolu",
        [SaveProblem.NoPermission] = "İlerleme kaydedilemiyor: yazma izni yok",
        [SaveProblem.InUse] = "İlerleme kaydedilemiyor: oyun başka bir pencerede açık",
        [SaveProblem.Blocked] = "İlerleme kaydedilemiyor: dosyası engellenmiş",
        [SaveProblem.Other] = "İlerleme kaydedilemiyor: disk hatası",
    };

    /// <summary>The notice for the problem in the language; null while saves succeed.</summary>
    public static string? For(SaveProblem problem, InterfaceLanguage language) =>
        problem == SaveProblem.None ? null : (language == InterfaceLanguage.Turkish ? Turkish : English)[problem];
}
