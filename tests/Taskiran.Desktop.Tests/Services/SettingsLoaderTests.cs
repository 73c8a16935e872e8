/*
 * Checks how settings are layered: built-in defaults lie at the bottom, the shipped file goes over
 * them and the user's file over that. The tests write small JSON files into a temporary folder,
 * load them through SettingsLoader and compare both the values read back and the lines left in the
 * memory log. The log matters as much as the values, because a rejected file or value must be
 * reported while normal cases stay silent. xUnit builds a new instance for each test case, so
 * folder and log start empty each time.
 */
using Taskiran.Desktop.Services;
using Taskiran.Platform.Services;

namespace Taskiran.Desktop.Tests.Services;

public sealed class SettingsLoaderTests : IDisposable
{
    /// <summary>
    /// The GUID keeps test runs that overlap on one machine out of each other's folders; Dispose
    /// deletes the whole tree.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "taskiran-settings-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();

    public SettingsLoaderTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Write(string name, string text)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void The_user_file_overrides_the_shipped_file_which_overrides_the_defaults()
    {
        var shipped = Write("shipped.json", """{ "links.store": "https://shipped.example/store", "audio.volume": 0.5 }""");
        // Volume is in both files, so 0.25 must beat 0.5. The store link is only in the shipped
        // file, and extra.key is in no other layer, which shows that unknown keys are kept too.
        var user = Write("user.json", """{ "audio.volume": 0.25, "extra.key": true }""");

        var s = SettingsLoader.Load(shipped, user, _log);

        Assert.Equal("https://shipped.example/store", s.Get(SettingsKeys.LinksStore));
        Assert.Equal("0.25", s.Get(SettingsKeys.AudioVolume));
        // Settings are read back as text, so the JSON literal true comes out as "true" and the
        // number as "0.25".
        Assert.Equal("true", s.Get("extra.key"));
        Assert.Equal(SettingsKeys.Defaults[SettingsKeys.AdsAppId], s.Get(SettingsKeys.AdsAppId));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The rows cover bad syntax, valid JSON whose root is an array or a string, and an empty file.
    /// Each must leave the shipped 0.5 in force.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just text\"")]
    [InlineData("")]
    public void A_broken_user_file_logs_one_line_and_changes_nothing(string text)
    {
        var shipped = Write("shipped.json", """{ "audio.volume": 0.5 }""");
        var user = Write("user.json", text);

        var s = SettingsLoader.Load(shipped, user, _log);

        Assert.Equal("0.5", s.Get(SettingsKeys.AudioVolume));
        var line = Assert.Single(_log.Lines);
        Assert.Contains(user, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Values_that_are_not_scalars_are_skipped_and_named_while_the_rest_is_kept()
    {
        // Two bad values sit around a good one, so the test sees that reading goes on after a skip
        // and that both names share a single log line.
        var user = Write("user.json", """{ "audio.volume": [1], "links.social": "https://s.example/", "video.screenShake": { "on": 1 } }""");

        var s = SettingsLoader.Load(null, user, _log);

        Assert.Equal("https://s.example/", s.Get(SettingsKeys.LinksSocial));
        Assert.Equal(SettingsKeys.Defaults[SettingsKeys.AudioVolume], s.Get(SettingsKeys.AudioVolume));
        var line = Assert.Single(_log.Lines);
        Assert.Contains("audio.volume", line, StringComparison.Ordinal);
        Assert.Contains("video.screenShake", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_shipped_file_is_logged_but_a_missing_user_file_is_normal()
    {
        var s = SettingsLoader.Load(Path.Combine(_dir, "none.json"), Path.Combine(_dir, "nouser.json"), _log);

        Assert.Equal(SettingsKeys.Defaults[SettingsKeys.LinksPrivacy], s.Get(SettingsKeys.LinksPrivacy));
        Assert.Contains("none.json", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void An_oversized_file_is_refused_without_reading_it_all()
    {
        // The text is well-formed JSON a few bytes over MaxBytes, so size is the only ground for
        // refusing it.
        var user = Write("user.json", "{\"a\":\"" + new string('x', (int)SettingsFile.MaxBytes) + "\"}");

        var s = SettingsLoader.Load(null, user, _log);

        Assert.Equal("", s.Get("a"));
        Assert.Contains("larger than", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_file_beside_the_executable_gives_every_key_its_default()
    {
        var path = Path.Combine(AppContext.BaseDirectory, SettingsLoader.FileName);
        Assert.True(SettingsFile.TryRead(path, out var values, out var skipped, out var error), error);

        Assert.Empty(skipped);
        // Both sides are sorted by key because the sequences are compared in order, and the order
        // of keys in the file does not matter.
        Assert.Equal(SettingsKeys.Defaults.OrderBy(p => p.Key), values.OrderBy(p => p.Key));
        foreach (var key in new[] { SettingsKeys.LinksStore, SettingsKeys.LinksPrivacy, SettingsKeys.LinksSocial, SettingsKeys.LinksLicense1,
                     SettingsKeys.LinksLicense2, SettingsKeys.LinksLicense3 })
            Assert.True(LinkPolicy.IsAllowed(values[key], out var uri) && uri!.Scheme == "https", key);
    }

    /// <summary>
    /// Both ends of the range count as valid, as the row with 1 shows. NaN has a row of its own
    /// because it parses as a float yet is neither below 0 nor above 1. The 0.8 is the default
    /// volume, so these rows must change together with it.
    /// </summary>
    [Theory]
    [InlineData("0.3", 0.3f, false)]
    [InlineData("1", 1f, false)]
    [InlineData("1.5", 0.8f, true)]
    [InlineData("-0.1", 0.8f, true)]
    [InlineData("NaN", 0.8f, true)]
    [InlineData("loud", 0.8f, true)]
    public void Numbers_outside_their_range_fall_back_to_the_default_with_a_log_line(string text, float expected, bool logged)
    {
        var s = new GameSettings();
        s.Set(SettingsKeys.AudioVolume, text);

        var v = SettingsValues.Number(s, SettingsKeys.AudioVolume, 0f, 1f, _log);

        Assert.Equal(expected, v, 5);
        Assert.Equal(logged ? 1 : 0, _log.Lines.Count);
    }
}
