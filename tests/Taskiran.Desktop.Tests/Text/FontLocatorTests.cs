/*
 * Checks how a regular and a bold font file are chosen: a font asked for by path comes first, then
 * fontconfig's answers, then a search of font folders. A candidate counts only if it covers the
 * Turkish letters, so small synthetic fonts holding nothing but a character map can stand for real
 * ones. Tests marked SystemFontFact need DejaVu Sans on the machine and are skipped without it.
 * Each test has its own folder and log, and the choice's Source tells which stage supplied the
 * fonts.
 */
using Taskiran.Desktop.Text;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taskiran-fonts-").FullName;
    private readonly MemoryLog _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_folder, name);
        // Names may carry subfolders, such as "noto/NotoSans-Bold.ttf", and writing fails if the
        // parent folder is not there yet.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Answers from a function instead of running a process, and records each pattern so that a
    /// test can see what was asked.
    /// </summary>
    private sealed class FakeFontConfig(Func<string, string?> answer) : IFontConfig
    {
        public List<string> Asked { get; } = new();

        public string? Match(string pattern)
        {
            Asked.Add(pattern);
            return answer(pattern);
        }
    }

    [SystemFontFact]
    public void The_machine_s_folders_give_a_font_that_prints_Turkish()
    {
        // Passing null for fontconfig leaves the folders as the only source.
        var choice = new FontLocator(FontLocator.SystemFolders(), null).Find(null, _log);

        Assert.NotNull(choice);
        // Check returns null for a usable font and otherwise a reason, so null is the good result
        // here.
        Assert.Null(FontLocator.Check(choice.Regular));
        Assert.Null(FontLocator.Check(choice.Bold));
        Assert.Equal("font folders", choice.Source);
        Assert.Empty(_log.Lines);
    }

    [SystemFontFact]
    public void Fontconfig_answers_are_taken_when_they_print_Turkish()
    {
        var bold = Path.Combine(Path.GetDirectoryName(SystemFontFactAttribute.DejaVu!)!, "DejaVuSans-Bold.ttf");
        // Some machines have the regular face without the bold one. The fake then answers the bold
        // query with the regular file, which is why the test checks that bold was asked for but
        // not which file came back.
        var config = new FakeFontConfig(p => p.Contains("bold", StringComparison.Ordinal) && File.Exists(bold) ? bold : SystemFontFactAttribute.DejaVu);

        // The folder searched is empty, so the choice can only come from the fake.
        var choice = new FontLocator([_folder], config).Find(null, _log);

        Assert.NotNull(choice);
        Assert.Equal("fontconfig", choice.Source);
        Assert.Equal(SystemFontFactAttribute.DejaVu, choice.Regular);
        Assert.Contains(config.Asked, p => p.Contains("bold", StringComparison.Ordinal));
    }

    [Fact]
    public void Fontconfig_answers_that_cannot_print_Turkish_are_passed_over_for_the_folders()
    {
        // This file is both fontconfig's answer and a file in the searched folder, so it has to be
        // turned down at both stages.
        var latin = Write("latin.ttf", SyntheticFont.Format4(SyntheticFont.Latin1Ranges));
        var good = Write("fonts/DejaVuSans.ttf", SyntheticFont.Format4(SyntheticFont.TurkishRanges));
        var config = new FakeFontConfig(_ => latin);

        var choice = new FontLocator([_folder], config).Find(null, _log);

        Assert.NotNull(choice);
        Assert.Equal(good, choice.Regular);
        // No bold file exists, so the regular one serves for both faces.
        Assert.Equal(good, choice.Bold);
        Assert.Equal("font folders", choice.Source);
    }

    [Fact]
    public void Well_known_faces_win_over_other_files_and_bold_is_found_by_its_name()
    {
        // This font covers Turkish and its name sorts first, so picking the first usable file
        // would choose it over Noto Sans.
        Write("aaa-sans.ttf", SyntheticFont.Format4(SyntheticFont.TurkishRanges));
        var regular = Write("noto/NotoSans-Regular.ttf", SyntheticFont.Format4(SyntheticFont.TurkishRanges));
        var bold = Write("noto/NotoSans-Bold.ttf", SyntheticFont.Format12(SyntheticFont.TurkishRanges));
        // DejaVu Sans is a well-known name too, but this copy has only Latin-1. Coverage must
        // therefore be checked before a name can win.
        Write("dejavu/DejaVuSans.ttf", SyntheticFont.Format4(SyntheticFont.Latin1Ranges));

        var choice = new FontLocator([_folder], null).Find(null, _log);

        Assert.NotNull(choice);
        Assert.Equal(regular, choice.Regular);
        Assert.Equal(bold, choice.Bold);
    }

    [Fact]
    public void Any_font_that_prints_Turkish_serves_when_no_well_known_face_is_there()
    {
        Write("notes.txt", "hello"u8.ToArray());
        Write("broken.ttf", "not a font"u8.ToArray());
        Write("latin-sans.otf", SyntheticFont.Format4(SyntheticFont.Latin1Ranges));
        // The one usable font is two folders down, has a non-ASCII name and is wrapped in a
        // collection, so the search must recurse and accept .ttc files.
        var usable = Write("deep/er/Yazı.ttc", SyntheticFont.Collection(SyntheticFont.Format4(SyntheticFont.TurkishRanges)));

        var choice = new FontLocator([_folder], null).Find(null, _log);

        Assert.NotNull(choice);
        Assert.Equal(usable, choice.Regular);
    }

    [Fact]
    public void With_no_font_anywhere_there_is_no_choice_and_the_renderer_says_so_once()
    {
        // One folder does not exist and fontconfig answers null; neither may throw or log.
        var locator = new FontLocator([_folder, Path.Combine(_folder, "missing")], new FakeFontConfig(_ => null));

        Assert.Null(locator.Find(null, _log));
        Assert.Empty(_log.Lines);

        // Find has logged nothing up to here, so the single line checked below comes from creating
        // the renderer.
        using var text = TextRenderer.Create(null, _log, locator);

        Assert.Null(text.Choice);
        Assert.Equal("built-in font", text.FontDescription);
        var line = Assert.Single(_log.Lines);
        Assert.Contains("built-in font", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Pairs a requested file with a part of the reason expected in the log. The test never writes
    /// missing.ttf, which is what makes its row work.
    /// </summary>
    public static TheoryData<string, string> BadRequests => new()
    {
        { "missing.ttf", "no such file" },
        { "words.ttf", "not a TrueType or OpenType font" },
        { "latin.ttf", "lacks Turkish letters" },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public void A_font_asked_for_that_cannot_be_used_is_logged_and_the_search_goes_on(string file, string reason)
    {
        Write("words.ttf", "just some words, not glyphs"u8.ToArray());
        Write("latin.ttf", SyntheticFont.Format4(SyntheticFont.Latin1Ranges));
        // Only the "system" subfolder is searched, so the bad files in its parent are reached by
        // request alone. The fallback has a bold name and still becomes the regular face, since
        // nothing else is there.
        var fallback = Write("system/DejaVuSans-Bold.ttf", SyntheticFont.Format4(SyntheticFont.TurkishRanges));
        var requested = Path.Combine(_folder, file);

        var choice = new FontLocator([Path.Combine(_folder, "system")], null).Find(requested, _log);

        Assert.NotNull(choice);
        Assert.Equal(fallback, choice.Regular);
        var line = Assert.Single(_log.Lines);
        Assert.Contains(requested, line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_font_asked_for_that_prints_Turkish_is_used_for_both_faces_without_a_word()
    {
        var requested = Write("mine.otf", SyntheticFont.Format12(SyntheticFont.TurkishRanges));
        // The fake throws instead of answering null, so asking fontconfig although the requested
        // font is good does not pass unnoticed.
        var config = new FakeFontConfig(_ => throw new InvalidOperationException("fontconfig need not be asked"));

        var choice = new FontLocator([_folder], config).Find(requested, _log);

        // FontChoice compares by value, so this one line checks both faces and the source label.
        Assert.Equal(new FontChoice(requested, requested, "--font"), choice);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_fontconfig_tool_that_is_not_installed_gives_no_answer()
    {
        // The GUID makes a command name that no machine has, so the process cannot start. That
        // failure must turn into a null answer and not an exception.
        var config = new FontConfigProcess(TimeSpan.FromSeconds(2), "taskiran-no-such-fc-match-" + Guid.NewGuid().ToString("N"));

        Assert.Null(config.Match("sans:bold"));
    }

    [SystemFontFact]
    public void The_installed_fontconfig_names_an_existing_file()
    {
        var config = FontConfigProcess.ForThisMachine();
        Assert.NotNull(config);

        var file = config.Match("DejaVu Sans:bold");

        Assert.NotNull(file);
        Assert.True(File.Exists(file), file);
    }
}
