/*
 * Turns the argument list into a LaunchOptions or a one-line error. Parse walks the arguments in
 * order, finds each name in the rule table and lets the rule check and store the value;
 * OptionConflicts then looks at the finished set. The result holds either options or an error, and
 * Usage prints from the same table.
 */
using System.Text;

namespace Taskiran.Desktop.CommandLine;

/// <summary>
/// Reads "--name value", "--name=value" and switches against a table of <see cref="OptionRule"/>. The first
/// problem stops the parse with one line naming the option and what was wrong with it.
/// </summary>
public sealed class CommandLineParser(IReadOnlyList<OptionRule> rules)
{
    public CommandLineParser() : this(LaunchOptionRules.All) { }

    public IReadOnlyList<OptionRule> Rules => rules;

    public ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // A bare "--" has length 2 and is refused too.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                return Fail($"unexpected argument '{Shown(arg)}' (options start with --; see --help)");
            // Only the first = splits, so --set=a=b gives the name --set and the value a=b.
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            var name = eq < 0 ? arg : arg[..eq];
            var rule = Find(name);
            if (rule == null) return Fail($"unknown option {Shown(name)} (see --help)");
            string value;
            if (!rule.TakesValue)
            {
                // Even an empty value counts here: --mute= is refused.
                if (eq >= 0) return Fail($"option {name} takes no value");
                value = "";
            }
            else if (eq >= 0)
            {
                value = arg[(eq + 1)..];
            }
            else if (i + 1 < args.Count)
            {
                // Taken whatever it looks like, so --seed -5 works; ++i keeps the loop from
                // reading it again as an option.
                value = args[++i];
            }
            else
            {
                return Fail($"option {name} needs a value: {name} {rule.ValueName}");
            }
            var error = rule.Apply(options, value);
            if (error != null) return Fail($"bad value for {name}: '{Shown(value)}' ({error})");
        }
        // Checked after the loop because options may come in any order.
        var conflict = OptionConflicts.Find(options);
        return conflict == null ? new ParseResult(options, null) : Fail(conflict);
    }

    /// <summary>The help text: usage and one line per option.</summary>
    public string Usage()
    {
        var sb = new StringBuilder();
        sb.AppendLine("Taşkıran — a top-down arena shooter.");
        sb.AppendLine("usage: Taskiran.Desktop [options]");
        var width = 0;
        // A first pass finds the widest left column so the help texts line up.
        foreach (var s in rules) width = Math.Max(width, Left(s).Length);
        foreach (var s in rules) sb.Append("  ").Append(Left(s).PadRight(width + 2)).AppendLine(s.Help);
        return sb.ToString();
    }

    private static string Left(OptionRule s) => s.TakesValue ? $"{s.Name} {s.ValueName}" : s.Name;

    private OptionRule? Find(string name)
    {
        foreach (var s in rules)
            if (s.Name == name) return s;
        return null;
    }

    private static ParseResult Fail(string error) => new(null, error);

    // Keeps the error on one printable line whatever was typed.
    private static string Shown(string text) => PrintableText.Of(text);
}
