/*
 * Follows --set from the command line to the store: CommandLineParser turns the arguments into
 * StoreSetting entries, and StoreOverrides.Apply writes those entries. A parse that succeeds
 * carries the entries in Options, in the order given. One that is refused has null Options and
 * puts its reason in Error. The tests of Apply use an in-memory store and log, so both the values
 * written and the line logged can be read back.
 */
using Taskiran.Core;
using Taskiran.Desktop.CommandLine;
using Taskiran.Platform.Services;
using Taskiran.Platform.Store;

namespace Taskiran.Desktop.Tests.CommandLine;

/// <summary>--set KEY=VALUE: a tester's values for the progress store, checked against the game's keys.</summary>
public sealed class StoreOverridesTests
{
    private static ParseResult Parse(params string[] args) => new CommandLineParser().Parse(args);

    [Fact]
    public void Repeated_sets_are_kept_in_order_in_both_spellings()
    {
        // Spaces around the key and the value are dropped and an exponent is read, so " puanaltin
        // = 1.5e4 " gives 15000. The second puanaltin stays an entry of its own instead of
        // replacing the first.
        var o = Parse("--set", "puanmod=2", "--set=puanmetinseviyelevel=12", "--set", " puanaltin = 1.5e4 ", "--set", "puanaltin=-3").Options!;

        Assert.Equal(
            [new StoreSetting("puanmod", 2), new StoreSetting("puanmetinseviyelevel", 12), new StoreSetting("puanaltin", 15000),
                new StoreSetting("puanaltin", -3)],
            o.StoreSettings);
    }

    [Fact]
    public void Without_set_there_is_nothing_to_write()
    {
        Assert.Empty(Parse("--mute").Options!.StoreSettings);
    }

    /// <summary>
    /// Infinity and NaN read as numbers, so they get the finite message. 1e39 joins them because it
    /// is beyond the largest float, about 3.4e38. Keys match by exact case.
    /// </summary>
    [Theory]
    [InlineData("puanaltin", "expected KEY=VALUE")]
    [InlineData("=5", "expected KEY=VALUE")]
    [InlineData("", "expected KEY=VALUE")]
    [InlineData("altin=5", "'altin' is not a key of the game")]
    [InlineData("PUANALTIN=5", "'PUANALTIN' is not a key of the game")]
    [InlineData("puanyok=5", "'puanyok' is not a key of the game")]
    [InlineData("puanaltin=", "the value of puanaltin must be a number")]
    [InlineData("puanaltin=5,5", "the value of puanaltin must be a number")]
    [InlineData("puanaltin=0x10", "the value of puanaltin must be a number")]
    [InlineData("puanaltin=NaN", "the value of puanaltin must be a finite number")]
    [InlineData("puanaltin=-Infinity", "the value of puanaltin must be a finite number")]
    [InlineData("puanaltin=1e39", "the value of puanaltin must be a finite number")]
    public void A_bad_setting_stops_the_parse_with_one_line_naming_it(string value, string reason)
    {
        // The good puanmod=2 comes first, so null Options below means one bad setting discards the
        // whole parse.
        var r = Parse("--set", "puanmod=2", "--set", value);

        Assert.False(r.Ok);
        Assert.Null(r.Options);
        Assert.StartsWith("bad value for --set: '", r.Error, StringComparison.Ordinal);
        Assert.Contains(reason, r.Error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', r.Error!);
    }

    [Fact]
    public void Every_key_of_the_game_is_taken()
    {
        // The key is also the assertion's message, so a failure names the key that was refused.
        foreach (var key in Anahtarlar.Hepsi)
            Assert.True(Parse("--set", key + "=1").Ok, key);
    }

    [Fact]
    public void The_values_go_into_the_store_in_order_with_one_log_line()
    {
        var store = new MemoryProgressStore();
        store.SetFloat("puanseviyelevel", 7);
        var log = new MemoryLog();
        // puanaltin is set twice: the store must end with 2.75, while the log line lists both
        // writes. puanseviyelevel is not named here and must keep its 7.
        var o = Parse("--set", "puanaltin=500", "--set", "puanmod=2", "--set", "puanaltin=2.75").Options!;

        StoreOverrides.Apply(o.StoreSettings, store, log);

        Assert.Equal(2.75f, store.GetFloat("puanaltin"));
        Assert.Equal(2, store.GetFloat("puanmod"));
        Assert.Equal(7, store.GetFloat("puanseviyelevel"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("puanaltin=500, puanmod=2, puanaltin=2.75", line, StringComparison.Ordinal);
    }

    [Fact]
    public void No_settings_write_nothing_and_say_nothing()
    {
        var store = new MemoryProgressStore();
        var log = new MemoryLog();

        StoreOverrides.Apply([], store, log);

        Assert.Empty(store.Keys);
        Assert.Empty(log.Lines);
    }
}
