using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Text;

/// <summary>
/// Finds TrueType fonts that can print Turkish: the font asked for on the command line first, then fontconfig's
/// answers, then the usual font folders, well-known sans faces (DejaVu Sans, Noto Sans, Segoe UI, Arial, Liberation
/// Sans, Helvetica …) before any other. Every candidate's character map is checked before it is chosen.
/// </summary>
public sealed class FontLocator(IReadOnlyList<string> folders, IFontConfig? fontConfig)
{
    /// <summary>At most this many unknown font files are opened when no well-known face is found.</summary>
    public const int MaxUnknownFiles = 150;

    private const int MaxListedFiles = 20000;

    private static readonly string[] BoldPatterns = ["DejaVu Sans:bold", "Noto Sans:bold", "sans-serif:bold:lang=tr"];
    private static readonly string[] RegularPatterns = ["DejaVu Sans", "Noto Sans", "sans-serif:lang=tr"];

    private static readonly string[] BoldNames =
    [
        "dejavusans-bold.ttf", "notosans-bold.ttf", "segoeuib.ttf", "arialbd.ttf", "arial bold.ttf", "liberationsans-bold.ttf",
        "opensans-bold.ttf", "roboto-bold.ttf", "ubuntu-b.ttf", "freesansbold.ttf", "verdanab.ttf", "tahomabd.ttf",
    ];

    private static readonly string[] RegularNames =
    [
        "dejavusans.ttf", "notosans-regular.ttf", "segoeui.ttf", "arial.ttf", "liberationsans-regular.ttf", "opensans-regular.ttf",
        "roboto-regular.ttf", "ubuntu-r.ttf", "freesans.ttf", "verdana.ttf", "tahoma.ttf", "helvetica.ttc", "helveticaneue.ttc",
    ];

    /// <summary>The locator for the running system: its font folders and, on Linux, fontconfig.</summary>
    public static FontLocator ForThisMachine() => new(SystemFolders(), FontConfigProcess.ForThisMachine());

    /// <summary>The usual font folders of Linux, Windows and macOS that exist here.</summary>
    public static IReadOnlyList<string> SystemFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var list = new List<string>();
        if (OperatingSystem.IsWindows())
        {
            list.Add(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"));
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            if (local.Length > 0) list.Add(Path.Combine(local, "Microsoft", "Windows", "Fonts"));
        }
        else if (OperatingSystem.IsMacOS())
        {
            list.Add("/System/Library/Fonts");
            list.Add("/Library/Fonts");
            if (home.Length > 0) list.Add(Path.Combine(home, "Library", "Fonts"));
        }
        else
        {
            var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(dataHome)) list.Add(Path.Combine(dataHome, "fonts"));
            if (home.Length > 0)
            {
                list.Add(Path.Combine(home, ".local", "share", "fonts"));
                list.Add(Path.Combine(home, ".fonts"));
            }
            list.Add("/usr/share/fonts");
            list.Add("/usr/local/share/fonts");
        }
        return list.FindAll(Directory.Exists);
    }

    /// <summary>
    /// Chooses the fonts; null when none can print Turkish. A requested font that cannot be used is logged once and
    /// the search goes on without it.
    /// </summary>
    public FontChoice? Find(string? requested, ILog log)
    {
        if (!string.IsNullOrWhiteSpace(requested))
        {
            var problem = Check(requested);
            if (problem == null) return new FontChoice(requested, requested, "--font");
            log.Warning($"The font '{requested}' cannot be used ({problem}); looking for a system font instead.");
        }
        var bold = FromFontConfig(BoldPatterns);
        var regular = FromFontConfig(RegularPatterns);
        var source = "fontconfig";
        if (bold == null || regular == null)
        {
            var files = ListFontFiles();
            bold ??= ByName(files, BoldNames);
            regular ??= ByName(files, RegularNames);
            if (bold == null && regular == null) regular = AnyUsable(files);
            source = "font folders";
        }
        if (bold == null && regular == null) return null;
        return new FontChoice(regular ?? bold!, bold ?? regular!, source);
    }

    /// <summary>Why a font file cannot be used, or null when it can.</summary>
    public static string? Check(string path)
    {
        if (!File.Exists(path)) return "no such file";
        var cmap = TrueTypeCmap.Load(path);
        if (cmap == null) return "not a TrueType or OpenType font";
        return FontCoverage.IsEnough(cmap) ? null : "it lacks Turkish letters";
    }

    private string? FromFontConfig(string[] patterns)
    {
        if (fontConfig == null) return null;
        foreach (var pattern in patterns)
        {
            var file = fontConfig.Match(pattern);
            if (file != null && Check(file) == null) return file;
        }
        return null;
    }

    private List<string> ListFontFiles()
    {
        var files = new List<string>();
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                foreach (var file in Directory.EnumerateFiles(folder, "*", options))
                {
                    if (IsFontFile(file)) files.Add(file);
                    if (files.Count >= MaxListedFiles) return files;
                }
            }
            catch (IOException)
            {
                // A folder that vanishes or fails mid-listing just adds nothing more.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    private static bool IsFontFile(string file)
    {
        var ext = Path.GetExtension(file);
        return ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase)
            || ext.Equals(".ttc", StringComparison.OrdinalIgnoreCase);
    }

    private static string? ByName(List<string> files, string[] names)
    {
        foreach (var name in names)
        {
            foreach (var file in files)
            {
                if (Path.GetFileName(file).Equals(name, StringComparison.OrdinalIgnoreCase) && Check(file) == null) return file;
            }
        }
        return null;
    }

    /// <summary>Any font that can print Turkish, sans faces first.</summary>
    private static string? AnyUsable(List<string> files)
    {
        var opened = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var file in files)
            {
                var sans = Path.GetFileName(file).Contains("sans", StringComparison.OrdinalIgnoreCase);
                if (sans != (pass == 0)) continue;
                if (++opened > MaxUnknownFiles) return null;
                if (Check(file) == null) return file;
            }
        }
        return null;
    }
}
