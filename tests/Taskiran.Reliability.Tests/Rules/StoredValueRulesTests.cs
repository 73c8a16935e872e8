/*
 * Tests the referee that judges each write to the progress store. The first table asks
 * StoredValueRules.Problem directly, covering unknown keys, ranges, allowed sets and whole
 * numbers. The second writes through RuleCheckingStore over an in-memory store, which looks up the
 * previous value itself, so it covers the rule that depends on history.
 */
using Taskiran.Platform.Store;
using Taskiran.Reliability.Tests.Support;

namespace Taskiran.Reliability.Tests.Rules;

/// <summary>The harness's referee: the writes the game's rules allow pass, and the ones they do not are caught with what they broke.</summary>
public sealed class StoredValueRulesTests
{
    /// <summary>
    /// Floors differ by key: mission 1's target starts at 50, so 49 breaks it, while mission 3's
    /// starts at 5, so 5 passes.
    /// </summary>
    [Theory]
    [InlineData("puanaltin", 0, null)]
    [InlineData("puanaltin", 1011.3f, null)]
    [InlineData("puankarakterkayituc", 2, null)]
    [InlineData("puansuppsayma3", 10, null)]
    [InlineData("puanharitasecim", 4, null)]
    [InlineData("puanmetinseviyelevel", 13, null)]
    [InlineData("puangorev3maxoldurme", 5, null)]
    [InlineData("puankarakterstr5", 3500, null)]
    [InlineData("puanaltin", -0.5f, "must be at least 0")]
    [InlineData("puansupportkayit", 1, "must be one of 0, 2")]
    [InlineData("puankaraktersayma4", 11, "must be at most 10")]
    [InlineData("puankarakterstrsayma", 2.5f, "must be a whole number")]
    [InlineData("puankaraktersecim", -1, "must be at least 0")]
    [InlineData("puanseviyelevel", 0, "must be at least 1")]
    [InlineData("puangorev1maxoldurme", 49, "must be at least 50")]
    [InlineData("puansuppgold2", 4999, "must be at least 5000")]
    [InlineData("puankaraktersldrhizi3", 3.4f, "must be at least 3.5")]
    [InlineData("puanmod", 0, "must be one of 1, 2")]
    [InlineData("puanaltin", float.NaN, "is not a finite number")]
    [InlineData("puandil", 1, "is never written")]
    [InlineData("puanharitakayit", 2, "is never written")]
    [InlineData("puanyok", 1, "is not a key of the game")]
    public void A_write_is_judged_by_the_rule_of_its_key(string key, float value, string? problem)
    {
        // With null as the previous value, no case here can fail for falling.
        var found = StoredValueRules.Problem(key, value, null);

        if (problem == null) Assert.Null(found);
        else Assert.StartsWith(problem, found, StringComparison.Ordinal);
    }

    /// <summary>
    /// Gold may drop from 500 to 100 because its rule has only a floor; 7 over 7 is no fall.
    /// </summary>
    [Theory]
    [InlineData("puangorev2yaratik", 7, 6, "never falls, but replaced 7")]
    [InlineData("puankarakterdefansgold", 9000, 8000, "never falls, but replaced 9000")]
    [InlineData("puansuppsayma", 3, 2, "never falls, but replaced 3")]
    [InlineData("puangorev2yaratik", 7, 7, null)]
    [InlineData("puanaltin", 500, 100, null)]
    public void Values_that_only_grow_are_caught_falling(string key, float before, float after, string? problem)
    {
        var store = new RuleCheckingStore(new MemoryProgressStore());
        // Seeding through Inner skips the check, so Broken can only hold the write under test.
        store.Inner.SetFloat(key, before);
        store.Context = "here";

        store.SetFloat(key, after);

        // A write that breaks a rule is recorded but still stored.
        Assert.Equal(after, store.GetFloat(key));
        // The first case must record exactly "puangorev2yaratik = 6 never falls, but replaced 7
        // (here)".
        if (problem == null) Assert.Empty(store.Broken);
        else Assert.Equal($"{key} = {after} {problem} (here)", Assert.Single(store.Broken));
    }
}
