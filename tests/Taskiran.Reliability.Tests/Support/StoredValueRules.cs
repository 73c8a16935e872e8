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
        // Per character: attack, its price, attack speed, its price, defence, its price (the starting values).
        float[][] starts =
        [
            [200, 4000, 2.5f, 4000, 1, 4000],
            [500, 8000, 3, 8000, 5, 8000],
            [1500, 12000, 3.5f, 12000, 10, 12000],
            [2000, 16000, 4, 16000, 20, 16000],
            [3500, 20000, 4.5f, 20000, 25, 20000],
        ];
        string[] statKeys = ["puankarakterstr", "puankarakterstrgold", "puankaraktersldrhizi", "puankaraktersldrhizigold", "puankarakterdefans", "puankarakterdefansgold"];
        string[] countKeys = ["puankarakterstrsayma", "puankaraktersldrhizisayma", "puankaraktersayma"];
        var count = ValueRule.Between(0, 10, neverFalls: true);
        for (var n = 1; n <= 5; n++)
        {
            var digit = n == 1 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            for (var i = 0; i < statKeys.Length; i++) rules[statKeys[i] + digit] = ValueRule.AtLeast(starts[n - 1][i], neverFalls: true);
            foreach (var k in countKeys) rules[k + digit] = count;
        }
        string[][] supports =
        [
            ["puansuppstr", "puansuppgold", "puansuppsayma"],
            ["puansuppdefans", "puansuppgold2", "puansuppsayma2"],
            ["puansuppsldrhizi", "puansuppgold3", "puansuppsayma3"],
            ["puansuppozellikgold", "puansuppgold4", "puansuppsayma4"],
        ];
        foreach (var s in supports)
        {
            rules[s[0]] = ValueRule.AtLeast(10, neverFalls: true);
            rules[s[1]] = ValueRule.AtLeast(5000, neverFalls: true);
            rules[s[2]] = count;
        }
        return rules;
    }
}
