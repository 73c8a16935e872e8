namespace Taskiran.Bench;

/// <summary>One line of the results: a figure (or a plain note when nothing could be measured), its target and whether it was met.</summary>
internal sealed record BenchRow(string Section, string Name, string Unit, Summary? Value, string Target, Verdict Verdict, string Note = "");
