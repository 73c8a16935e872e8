namespace Taskiran.Desktop.Text;

/// <summary>What a best-fit size depends on, so a label that does not change is not fitted again every frame.</summary>
public readonly record struct FitKey(string Text, float FontSize, float MinSize, float Width, float Height, bool Wrap, bool MonoDigits, bool Bold);
