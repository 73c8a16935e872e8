using Taskiran.Core;

namespace Taskiran.Reliability.Tests.Support;

/// <summary>
/// The range each of the game's 94 stored values may take under the game's rules: gold never below 0, owned flags
/// 0 or 2, upgrade counts 0 … 10, selections 0 … 4, levels 1 or more, mission targets never below their floors, stats
/// and prices never below their starting values, levels, stats, prices, counts and missions never lowered, and the two
/// keys the game only reads never written.
/// </summary>
internal static class StoredValueRules
{
    private static readonly Dictionary<string, ValueRule> Rules = Make();

    /// <summary>The rule of a key of the game, or null for a key the game does not have.</summary>
    public static ValueRule? For(string key) => Rules.GetValueOrDefault(key);

    public static IReadOnlyCollection<string> Keys => Rules.Keys;

    /// <summary>Why a write breaks the rules (or its key is not the game's), or null when it is allowed.</summary>
    public static string? Problem(string key, float value, float? previous)
    {
        var rule = For(key);
        if (rule == null) return "is not a key of the game";
        return rule.Problem(value, previous);
    }

    private static Dictionary<string, ValueRule> Make()
    {
        var owned = ValueRule.Values(0, 2);
        var flag = ValueRule.Values(0, 1);
        var rules = new Dictionary<string, ValueRule>(StringComparer.Ordinal)
        {
            ["puanaltin"] = ValueRule.AtLeast(0),
            ["puanmod"] = ValueRule.Values(1, 2),
            ["puanseviyelevel"] = ValueRule.AtLeast(1, whole: true, neverFalls: true),
            ["puanmetinseviyelevel"] = ValueRule.AtLeast(1, whole: true, neverFalls: true),
            ["puanrate"] = ValueRule.Values(0, 5),
            ["puangiris"] = flag,
            ["puanbaskayit"] = ValueRule.Values(1, 5),
            ["puandil"] = ValueRule.Untouched,
            ["puanreklam"] = ValueRule.AtLeast(0, whole: true),
            ["puanreklam2"] = flag,
            ["puanreklam3"] = flag,
            ["puanharitakayit"] = ValueRule.Untouched,
            ["puankaraktersecim"] = ValueRule.Between(0, 4),
            ["puanharitasecim"] = ValueRule.Between(0, 4),
        };
        foreach (var suffix in new[] { "", "iki", "uc", "dort" })
        {
            rules["puankarakterkayit" + suffix] = owned;
            rules["puansupportkayit" + suffix] = owned;
            if (suffix.Length > 0) rules["puanharitakayit" + suffix] = owned;
        }
        float[] targetFloors = [50, 1, 5, 1];
        for (var m = 1; m <= 4; m++)
        {
            rules[$"puangorev{m}yaratik"] = ValueRule.AtLeast(0, whole: true, neverFalls: true);
            rules[$"puangorev{m}maxoldurme"] = ValueRule.AtLeast(targetFloors[m - 1], whole: true, neverFalls: true);
            rules[$"puangorev{m}gold"] = ValueRule.AtLeast(5000, whole: true, neverFalls: true);
        }
        // Stats and prices never below their starting values (the records' floors), counts 0 … 10.
        var count = ValueRule.Between(0, 10, neverFalls: true);
        foreach (var row in KayitTablolari.Statlar())
            rules[row.Anahtar] = row.Taban is { } taban ? ValueRule.AtLeast(taban, neverFalls: true) : count;
        return rules;
    }
}
