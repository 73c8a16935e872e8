using Taskiran.Platform.Settings;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.Rendering;

/// <summary>The notice shown while progress cannot be saved, in each interface language, one per reason.</summary>
public static class SaveNoticeTexts
{
    /// <summary>The notice for the problem in the language; null while saves succeed. Constant texts: drawing it allocates nothing.</summary>
    public static string? For(SaveProblem problem, InterfaceLanguage language) => language == InterfaceLanguage.Turkish
        ? problem switch
        {
            SaveProblem.None => null,
            SaveProblem.DiskFull => "İlerleme kaydedilemiyor: disk dolu",
            SaveProblem.NoPermission => "İlerleme kaydedilemiyor: yazma izni yok",
            SaveProblem.InUse => "İlerleme kaydedilemiyor: oyun başka bir pencerede açık",
            SaveProblem.Blocked => "İlerleme kaydedilemiyor: dosyası engellenmiş",
            _ => "İlerleme kaydedilemiyor: disk hatası",
        }
        : problem switch
        {
            SaveProblem.None => null,
            SaveProblem.DiskFull => "Progress cannot be saved: disk full",
            SaveProblem.NoPermission => "Progress cannot be saved: no permission to write",
            SaveProblem.InUse => "Progress cannot be saved: the game is open in another window",
            SaveProblem.Blocked => "Progress cannot be saved: its file is blocked",
            _ => "Progress cannot be saved: disk error",
        };
}
