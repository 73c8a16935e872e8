/*
 * Saves values through one store and reads them back through another, so each result must have
 * travelled through the file and not through memory. Around that round trip the tests check the
 * JSON layout, the start without a file, the backup left by each save, and the refusal of values
 * or paths the store cannot use. The helpers in StoreFixtures open the stores with a fixed clock.
 */
using System.Text.Json;
using Taskiran.Platform.Services;
using static Taskiran.Platform.Tests.Store.StoreFixtures;

namespace Taskiran.Platform.Tests.Store;

public sealed class FileProgressStoreRoundTripTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// These sit at the edges of float text conversion: the smallest and largest magnitudes, both
    /// zeros, 3.499999 just below 3.5, and 16777216 = 2^24, above which not every whole number fits
    /// in a float.
    /// </summary>
    public static TheoryData<float> AwkwardFloats => new()
    {
        0.1f, 1e-7f, 3.4999990f, 3.5f, 16777216f, 123456.79f, 1e30f, float.MaxValue, -float.MaxValue,
        float.Epsilon, -0f, 0f, -2.5f, 1f / 3f,
    };

    [Theory]
    [MemberData(nameof(AwkwardFloats))]
    public void Floats_come_back_bit_for_bit(float value)
    {
        Save(_folder.ProgressFile, ("puanx", value));

        var reloaded = Open(_folder.ProgressFile, _log);

        // Compares bits because 0f and -0f are equal as floats, so a lost sign would go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reloaded.GetFloat("puanx")));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Many_keys_including_non_ascii_ones_survive_a_restart()
    {
        // The quoted key needs escaping in JSON, and the Turkish letters test the text encoding.
        var values = new (string, float)[] { ("puanaltin", 500f), ("puanseviyelevel", 7f), ("puanşğüİıç", 2f), ("puan\"quoted\"", -1.25f) };
        Save(_folder.ProgressFile, values);

        var reloaded = Open(_folder.ProgressFile, _log);

        Assert.Equal(values.Length, reloaded.Keys.Count);
        foreach (var (key, value) in values) Assert.Equal(value, reloaded.GetFloat(key));
        // An unknown key reads as 0, so only Contains can tell it from a stored zero.
        Assert.Equal(0f, reloaded.GetFloat("puanyok"));
        Assert.False(reloaded.Contains("puanyok"));
        Assert.Equal(_folder.ProgressFile, reloaded.LoadedFrom);
    }

    [Fact]
    public void The_file_is_json_with_format_checksum_and_shortest_float_text()
    {
        Save(_folder.ProgressFile, ("puanaltin", 500f), ("puanx", 0.1f));

        var text = File.ReadAllText(_folder.ProgressFile);
        using var json = JsonDocument.Parse(text);

        Assert.Equal(1, json.RootElement.GetProperty("format").GetInt32());
        // 64 lower-case hex digits stand for 256 bits.
        Assert.Matches("^[0-9a-f]{64}$", json.RootElement.GetProperty("checksum").GetString());
        Assert.Equal(500f, json.RootElement.GetProperty("values").GetProperty("puanaltin").GetSingle());
        Assert.Contains("\"puanx\": 0.1", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_starts_empty_without_a_log_line_and_creates_its_folder_on_first_save()
    {
        // Neither "deeper" nor "still" exists yet, so the save has to create both levels.
        var path = Path.Combine(_folder.Path, "deeper", "still", "progress.json");

        using var store = Open(path, _log);
        Assert.Empty(store.Keys);
        Assert.Null(store.LoadedFrom);
        store.SetFloat("puanaltin", 5f);
        store.Flush();

        Assert.Equal(5f, Open(path, _log).GetFloat("puanaltin"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Each_save_keeps_the_previous_good_file_as_backup()
    {
        SaveTwice(_folder.ProgressFile, older: 100f, newer: 200f);

        Assert.Equal(["progress.json", "progress.json.bak", LockName], _folder.Names());
        // Moving the backup to a name of its own lets it open as a main file. It also takes it
        // away from progress.json, so the 200 below can only come from the main file.
        File.Move(_folder.File("progress.json.bak"), _folder.File("old.json"));
        Assert.Equal(100f, Open(_folder.File("old.json"), _log).GetFloat("puanaltin"));
        Assert.Equal(200f, Open(_folder.ProgressFile, _log).GetFloat("puanaltin"));
    }

    /// <summary>
    /// JSON has no number literal for NaN or the infinities, so such a value must be stopped before
    /// it reaches the file.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_value_is_refused_with_one_line_and_never_reaches_the_disk(float bad)
    {
        Save(_folder.ProgressFile, ("puanaltin", 500f));
        using var store = Open(_folder.ProgressFile, _log);

        // One call aims at an existing key and one at a new key: the first must keep its 500, the
        // second must not appear, and each refusal logs a line.
        store.SetFloat("puanaltin", bad);
        store.SetFloat("puanyeni", bad);
        store.Flush();

        Assert.Equal(500f, store.GetFloat("puanaltin"));
        Assert.False(store.Contains("puanyeni"));
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(0, store.FileWrites);
        Assert.Equal(2, _log.TotalWritten);
        Assert.Contains("puanaltin", _log.Lines[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void A_missing_path_is_an_argument_error(string? path)
    {
        // ThrowsAny also accepts subclasses, so ArgumentNullException passes for the null row.
        Assert.ThrowsAny<ArgumentException>(() => new Taskiran.Platform.Store.FileProgressStore(path!, _log));
    }
}
