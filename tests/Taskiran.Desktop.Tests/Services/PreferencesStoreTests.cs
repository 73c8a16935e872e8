/*
 * Takes PreferencesStore through its ordinary life on a real file: open, change, save and open
 * again. Open always uses the same path, log and fixed clock, so a second call within a test acts
 * as a restart of the game. Changes count only after MarkChanged, and reach the disk through
 * SaveIfDue, which is given the time in seconds, or through Flush. The remaining tests write the
 * file by hand first and check which values are kept, what is logged and where the file ends up.
 */
using Taskiran.Desktop.Preferences;
using Taskiran.Desktop.Tests.Window;
using Taskiran.Platform.Services;
using Taskiran.Platform.Settings;

namespace Taskiran.Desktop.Tests.Services;

/// <summary>The player's settings file: every value through a restart, damaged and special files, and when it is written.</summary>
public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// Fixed so that the name of a file moved aside can be written out in full in the tests.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 5, 6, 7);
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string FilePath => _folder.File("preferences.json");

    /// <summary>
    /// Pairs levels and lines by position, which relies on the log adding one of each per entry.
    /// </summary>
    private IEnumerable<(LogLevel Level, string Message)> Entries => _log.Levels.Zip(_log.Lines);

    private PreferencesStore Open() => PreferencesStore.Open(FilePath, _log, () => Now);

    private string[] Names() => Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void Every_setting_survives_a_restart()
    {
        var first = Open();
        var s = first.Settings;
        s.MasterVolume = 0.25f;
        s.MusicVolume = 0f;
        s.EffectsVolume = 0.75f;
        s.Fullscreen = true;
        s.Vsync = false;
        s.ScreenShake = false;
        s.DamageNumbers = false;
        s.Sticks = StickVisibility.Never;
        s.AutoFire = true;
        s.Language = InterfaceLanguage.Turkish;
        s.Window = new WindowPlacement(-40, 30, 1600, 900);
        s.Controls.SetKey(ControlAction.Fire, "F");
        s.Controls.SetSecondKey(ControlAction.MoveUp, "I");
        s.Controls.SetPadButton(ControlAction.Confirm, "X");
        s.MarkChanged();
        first.Flush();

        // A new store on the same path, so these values can only come from the file or the
        // defaults.
        var again = Open().Settings;

        Assert.Equal(
            (0.25f, 0f, 0.75f, true, false, false, false, StickVisibility.Never, true, InterfaceLanguage.Turkish, new WindowPlacement(-40, 30, 1600, 900)),
            (again.MasterVolume, again.MusicVolume, again.EffectsVolume, again.Fullscreen, again.Vsync, again.ScreenShake, again.DamageNumbers,
                again.Sticks, again.AutoFire, again.Language, again.Window));
        // The last key was not set above: changing some controls must leave the others on their
        // usual binding.
        Assert.Equal(("F", "I", "X", "S"), (again.Controls.Key(ControlAction.Fire), again.Controls.SecondKey(ControlAction.MoveUp),
            again.Controls.PadButton(ControlAction.Confirm), again.Controls.Key(ControlAction.MoveDown)));
        Assert.DoesNotContain(Entries, e => e.Level != LogLevel.Information);
    }

    /// <summary>
    /// The second and third rows are valid JSON whose root is not an object. In the last row C#
    /// turns the escape into a real NUL character, so the file itself holds that byte.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "{ \"masterVolume\": 0.5,", "not valid JSON" },
        { "[1, 2, 3]", "not a JSON object" },
        { "\"English\"", "not a JSON object" },
        { "", "it is empty" },
        { "{\u0000}", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_with_one_line_and_the_defaults_are_used(string content, string reason)
    {
        File.WriteAllText(FilePath, content);

        var settings = Open().Settings;

        Assert.Equal((1f, 0.6f, InterfaceLanguage.English, false), (settings.MasterVolume, settings.MusicVolume, settings.Language, settings.Fullscreen));
        // The settings file is gone from its old name, and opening alone does not write a new one.
        Assert.Equal(["preferences.json.damaged-20260304-050607"], Names());
        Assert.Equal(content, File.ReadAllText(_folder.File("preferences.json.damaged-20260304-050607")));
        var warning = Assert.Single(Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(reason, warning.Message);
    }

    [Fact]
    public void A_file_over_the_size_cap_is_left_aside()
    {
        // The padding alone equals the cap, so the file is just over it; the language it asks for
        // must not be used.
        File.WriteAllText(FilePath, "{\"language\": \"tr\", \"pad\": \"" + new string('x', (int)PreferencesFile.MaxBytes) + "\"}");
        Assert.Equal(InterfaceLanguage.English, Open().Settings.Language);
        Assert.Contains(Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("larger than", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_of_the_wrong_kind_or_range_keep_their_defaults_and_are_named_once_while_the_rest_is_used()
    {
        // Each bad entry fails in its own way: a volume above 1, text where a boolean belongs, an
        // unknown word, a window of 10 by 10, an unknown control and an unknown key. Good entries
        // stand between them to show that reading goes on.
        File.WriteAllText(FilePath, """
            { "masterVolume": 1.5, "musicVolume": 0.2, "fullscreen": "yes", "sticks": "sometimes", "language": "tr",
              "window": { "x": 0, "y": 0, "width": 10, "height": 10 }, "controls": { "Jump": { "key": "J", "secondKey": "", "pad": "A" } },
              "effectsVolume": 0.4, "future": 3 }
            """);

        var s = Open().Settings;

        Assert.Equal((1f, 0.2f, 0.4f, false, StickVisibility.Auto, InterfaceLanguage.Turkish, (WindowPlacement?)null),
            (s.MasterVolume, s.MusicVolume, s.EffectsVolume, s.Fullscreen, s.Sticks, s.Language, s.Window));
        Assert.Equal("Space", s.Controls.Key(ControlAction.Fire));
        var warning = Assert.Single(Entries, e => e.Level == LogLevel.Warning);
        // Cuts the list of names out of the message, between the first colon and "could not". The
        // names must come in file order, without the three good entries.
        Assert.Equal("masterVolume, fullscreen, sticks, window, controls, future".Split(", "),
            warning.Message.Split(": ")[1].Split(" could not")[0].Split(", "));
        // Bad values alone do not make a file damaged, so it is not moved aside.
        Assert.Equal(["preferences.json"], Names());
    }

    [Fact]
    public void Changes_are_written_at_most_once_a_second_and_once_more_at_exit()
    {
        var store = Open();
        // With nothing marked as changed, a due save writes nothing and creates no file.
        store.SaveIfDue(0);
        Assert.Equal(0, store.Writes);
        Assert.False(File.Exists(FilePath));

        store.Settings.MusicVolume = 0.1f;
        store.Settings.MarkChanged();
        store.SaveIfDue(0.5);
        Assert.Equal(1, store.Writes);
        store.Settings.MusicVolume = 0.2f;
        store.Settings.MarkChanged();
        // The last write was at 0.5, so 0.9 and 1.4 are too early. At 1.5 a full second has passed
        // and the waiting change is written; at 3 nothing is waiting.
        store.SaveIfDue(0.9);
        store.SaveIfDue(1.4);
        Assert.Equal(1, store.Writes);
        store.SaveIfDue(1.5);
        Assert.Equal(2, store.Writes);
        store.SaveIfDue(3);
        Assert.Equal(2, store.Writes);

        store.Settings.MusicVolume = 0.3f;
        store.Settings.MarkChanged();
        // Flush takes no time and does not wait for the second to pass, so the last change before
        // exit is kept.
        store.Flush();
        Assert.Equal(3, store.Writes);
        Assert.Equal(0.3f, Open().Settings.MusicVolume);
        // Only the file itself: no temporary file is left behind.
        Assert.Equal(["preferences.json"], Names());
    }
}
