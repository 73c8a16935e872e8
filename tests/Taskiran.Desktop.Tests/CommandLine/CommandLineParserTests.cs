/*
 * Covers the command line from raw arguments to either a set of options or a one-line error. The
 * cases go through a small helper that builds a parser with the standard rules; only the last test
 * passes its own rule list. Good input is checked through Options, bad input through Ok and the
 * start of Error. Further tests cover which options exclude each other, above all with --replay,
 * and how hostile text is kept out of the message.
 */
using Taskiran.Desktop.CommandLine;

namespace Taskiran.Desktop.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// A new parser for each call, so no case can depend on what an earlier one parsed.
    /// </summary>
    private static ParseResult Parse(params string[] args) => new CommandLineParser().Parse(args);

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var o = Parse().Options!;

        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Null(o.StorePath);
        Assert.Null(o.Seed);
        Assert.Null(o.Scene);
        Assert.Null(o.Frames);
        // The flags are joined with "or", so this fails as soon as one of them is on by default.
        Assert.False(o.Mute || o.Fullscreen || o.Help);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Both spellings are mixed in one line, so a value taken from the next argument must not
        // throw off the option after it. The seed is negative to show that a leading dash in a
        // value is not read as an option.
        var o = Parse("--store", "/tmp/p.json", "--seed=-42", "--scene", "gallery", "--frames=60", "--screenshot", "shot.png",
            "--fullscreen", "--width", "1920", "--height=1080", "--mute", "--font", "/f/DejaVuSans.ttf").Options!;

        Assert.Equal("/tmp/p.json", o.StorePath);
        Assert.Equal(-42, o.Seed);
        Assert.Equal("gallery", o.Scene);
        Assert.Equal(60, o.Frames);
        Assert.Equal("shot.png", o.ScreenshotPath);
        Assert.True(o.Fullscreen);
        Assert.Equal((1920, 1080), (o.Width, o.Height));
        Assert.True(o.Mute);
        Assert.Equal("/f/DejaVuSans.ttf", o.FontPath);
    }

    [Fact]
    public void A_value_may_itself_start_with_dashes_when_given_after_the_equals_sign()
    {
        Assert.Equal("--odd", Parse("--scene=--odd").Options!.Scene);
    }

    /// <summary>
    /// The first string is the expected start of the error and the rest are the arguments. Names
    /// are case-sensitive, as --Seed shows, and a lone "--" is no end-of-options mark but an
    /// unexpected argument.
    /// </summary>
    [Theory]
    [InlineData("unknown option --bogus", "--bogus")]
    [InlineData("unknown option --Seed", "--Seed", "1")]
    [InlineData("option --seed needs a value", "--seed")]
    [InlineData("bad value for --seed: 'x1'", "--seed", "x1")]
    [InlineData("bad value for --frames: '0'", "--frames", "0")]
    [InlineData("bad value for --width: '99999'", "--width", "99999")]
    [InlineData("bad value for --height: '12.5'", "--height", "12.5")]
    [InlineData("bad value for --scene: ''", "--scene=")]
    [InlineData("option --mute takes no value", "--mute=yes")]
    [InlineData("unexpected argument 'gallery'", "gallery")]
    [InlineData("unexpected argument '--'", "--")]
    public void A_bad_argument_gives_one_line_naming_it(string expected, params string[] args)
    {
        var r = Parse(args);

        Assert.False(r.Ok);
        Assert.Null(r.Options);
        // Only the start is compared, which leaves the parser free to add a reason after the
        // quoted value.
        Assert.StartsWith(expected, r.Error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', r.Error!);
    }

    /// <summary>
    /// Each row is added after "--replay run.replay", so it shows one conflict at a time. Width and
    /// height share a message, which is why --width alone names both.
    /// </summary>
    [Theory]
    [InlineData("--record and --replay do not go together", "--record", "a.replay")]
    [InlineData("--store does not go with --replay", "--store", "p.json")]
    [InlineData("--seed does not go with --replay", "--seed", "3")]
    [InlineData("--scene does not go with --replay", "--scene", "1")]
    [InlineData("--set does not go with --replay", "--set", "puanaltin=5")]
    [InlineData("--autoplay does not go with --replay", "--autoplay")]
    [InlineData("--width and --height do not go with --replay", "--width", "800")]
    [InlineData("--fullscreen does not go with --replay", "--fullscreen")]
    public void A_replay_takes_nothing_its_recording_already_fixed_and_is_not_recorded_again(string expected, params string[] more)
    {
        var r = Parse(["--replay", "run.replay", .. more]);

        Assert.False(r.Ok);
        Assert.StartsWith(expected, r.Error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', r.Error!);
    }

    [Fact]
    public void Recording_and_replaying_take_a_file_each_and_a_replay_may_be_watched_in_a_window_or_cut_short()
    {
        var record = Parse("--record", "/tmp/run.replay", "--autoplay", "--seed", "3", "--scene", "1").Options!;
        // Headless, frames and verbose change how a replay is watched and not what was recorded,
        // so they are accepted beside it.
        var replay = Parse("--replay=/tmp/run.replay", "--headless", "--frames", "100", "--verbose").Options!;

        Assert.Equal(("/tmp/run.replay", null), (record.RecordPath, record.ReplayPath));
        Assert.Equal((null, "/tmp/run.replay", true, 100), (replay.RecordPath, replay.ReplayPath, replay.Headless, replay.Frames));
        // An empty path is a bad value, not a missing one: the argument is there but names no
        // file.
        Assert.StartsWith("bad value for --record", Parse("--record", "").Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Control_characters_in_a_bad_argument_are_not_echoed()
    {
        // The unknown name is quoted back in the error, so a raw newline would break the one-line
        // rule and the escape sequence would reach the terminal.
        var r = Parse("--x\n\u001b[2J");

        Assert.DoesNotContain('\n', r.Error!);
        Assert.DoesNotContain('\u001b', r.Error!);
    }

    [Fact]
    public void A_new_option_needs_only_a_table_entry()
    {
        // The standard rules are copied into a new list, leaving the shared one as it was. A
        // rule's function returns null when it accepts the value and the reason when it refuses,
        // which the parser turns into a "bad value" error.
        var rules = new List<OptionRule>(LaunchOptionRules.All)
        {
            new("--define", "KEY=VALUE", "override a setting", (o, v) => v.Contains('=') ? null : "expected KEY=VALUE"),
        };
        var parser = new CommandLineParser(rules);

        Assert.True(parser.Parse(["--define", "a=b", "--mute"]).Ok);
        Assert.StartsWith("bad value for --define", parser.Parse(["--define", "ab"]).Error, StringComparison.Ordinal);
        // The usage text is built from the same rules, so the added option shows up in it without
        // further work.
        Assert.Contains("--define KEY=VALUE", parser.Usage(), StringComparison.Ordinal);
    }
}
