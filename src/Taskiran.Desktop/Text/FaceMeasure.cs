namespace Taskiran.Desktop.Text;

/// <summary>The layout's measure for one face, with or without fixed-width digits.</summary>
public readonly struct FaceMeasure(FontFace face, bool monoDigits) : ITextMeasure
{
    public float Width(ReadOnlySpan<char> text, float fontSize) => GlyphRun.Width(face, text, fontSize, monoDigits);
}
