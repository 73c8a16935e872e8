namespace Taskiran.Desktop.Text;

/// <summary>Measures how wide a run of text is at a font size, in pixels.</summary>
public interface ITextMeasure
{
    float Width(ReadOnlySpan<char> text, float fontSize);
}
