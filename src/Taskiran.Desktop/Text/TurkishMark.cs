namespace Taskiran.Desktop.Text;

/// <summary>The marks the built-in font needs drawn by hand to show Turkish letters it does not have.</summary>
public enum TurkishMark
{
    None,
    Breve,
    Cedilla,
    DotAbove,
    Dotless,
}
