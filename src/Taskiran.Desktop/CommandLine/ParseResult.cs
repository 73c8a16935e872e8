namespace Taskiran.Desktop.CommandLine;

/// <summary>Parsed options, or the one-line error that names what was wrong.</summary>
public sealed record ParseResult(LaunchOptions? Options, string? Error)
{
    public bool Ok => Error == null;
}
