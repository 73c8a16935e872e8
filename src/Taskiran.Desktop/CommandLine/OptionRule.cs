namespace Taskiran.Desktop.CommandLine;

/// <summary>
/// One command-line option: its name, the placeholder of its value (null for a switch), a help line, and how it
/// applies its value. <see cref="Apply"/> returns an error text describing a bad value, or null when it took it.
/// </summary>
public sealed record OptionRule(string Name, string? ValueName, string Help, Func<LaunchOptions, string, string?> Apply)
{
    public bool TakesValue => ValueName != null;

    /// <summary>A switch: no value, always accepted.</summary>
    public static OptionRule Switch(string name, string help, Action<LaunchOptions> set) =>
        new(name, null, help, (o, _) =>
        {
            set(o);
            return null;
        });
}
