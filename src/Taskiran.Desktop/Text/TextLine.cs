namespace Taskiran.Desktop.Text;

/// <summary>One laid-out line: where it starts in the text, how many characters it takes and how wide it is.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
