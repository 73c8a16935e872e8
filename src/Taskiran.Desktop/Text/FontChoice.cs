namespace Taskiran.Desktop.Text;

/// <summary>The font files chosen for the texts: a regular and a bold face (the same file when only one was found).</summary>
public sealed record FontChoice(string Regular, string Bold, string Source);
