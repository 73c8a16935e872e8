using System.Text.RegularExpressions;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;
using Taskiran.Reliability.Tests.Support;

namespace Taskiran.Reliability.Tests.Faults;

/// <summary>
/// Text that parses as JSON but is not a progress file of ours: an escape naming no character (a lone surrogate, which
/// used to throw at every start), a top-level key given twice. Any such file is damaged: moved aside, the backup loaded,
/// one line; and the game starts every time.
/// </summary>
public sealed class DamagedTextTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The damage, the text it replaces (a regular expression) and what it puts there.</summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        { "lone high surrogate in a key", "\"puanaltin\"", "\"puan\\ud800altin\"" },
        { "lone low surrogate in a key", "\"puanaltin\"", "\"puan\\udc00altin\"" },
        { "lone surrogate in the checksum", "\"checksum\": \"[0-9a-f]+\"", "\"checksum\": \"\\ud800\"" },
        { "the values given twice", "\"values\": \\{", "\"values\": {\"puanaltin\": 99999}, \"values\": {" },
        { "the format given twice", "\"format\": 1,", "\"format\": 1, \"format\": 1," },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_file_that_is_json_but_not_ours_is_moved_aside_and_the_backup_loaded(string damage, string pattern, string replacement)
    {
        StoreFiles.SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);
        var damaged = Damage(File.ReadAllText(_folder.ProgressFile), pattern, replacement);
        File.WriteAllText(_folder.ProgressFile, damaged);

        using (var store = new FileProgressStore(_folder.ProgressFile, _log))
        {
            Assert.Equal(100f, store.GetFloat("puanaltin"));
            Assert.Equal(_folder.ProgressFile + ".bak", store.LoadedFrom);
        }

        var aside = Assert.Single(_folder.CorruptFiles());
        Assert.Equal(damaged, File.ReadAllText(aside));
        var line = Assert.Single(_log.Lines);
        Assert.Contains("is damaged", line, StringComparison.Ordinal);
        Assert.True(damage.Contains("twice", StringComparison.Ordinal) == line.Contains("appears twice", StringComparison.Ordinal), line);
    }

    [Fact]
    public void With_both_files_broken_so_the_game_starts_empty_and_saves_again()
    {
        StoreFiles.SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);
        foreach (var path in new[] { _folder.ProgressFile, _folder.ProgressFile + ".bak" })
            File.WriteAllText(path, Damage(File.ReadAllText(path), "\"puanaltin\"", "\"puan\\ud800\""));

        using (var store = new FileProgressStore(_folder.ProgressFile, _log))
        {
            Assert.Empty(store.Keys);
            store.SetFloat("puanaltin", 7f);
        }

        Assert.Equal(2, _folder.CorruptFiles().Length);
        Assert.Equal(7f, StoreFiles.Peek(_folder.ProgressFile).Gold);
        Assert.Single(_log.Lines);
    }

    private static string Damage(string text, string pattern, string replacement)
    {
        var result = new Regex(pattern).Replace(text, replacement.Replace("$", "$$", StringComparison.Ordinal), 1);
        Assert.NotEqual(text, result);
        return result;
    }
}
