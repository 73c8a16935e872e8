namespace Taskiran.Desktop.Text;

/// <summary>Asks the system's font configuration which file serves a font pattern ("sans:bold").</summary>
public interface IFontConfig
{
    /// <summary>The font file for the pattern, or null when there is no answer.</summary>
    string? Match(string pattern);
}
