namespace Taskiran.Desktop.CommandLine;

/// <summary>One <c>--set KEY=VALUE</c>: a value a tester writes into the progress store before the first scene starts.</summary>
public readonly record struct StoreSetting(string Key, float Value);
