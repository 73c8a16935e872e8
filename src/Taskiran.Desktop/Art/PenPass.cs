namespace Taskiran.Desktop.Art;

/// <summary>The two passes of a recipe: the dark contour first, then the colours over it.</summary>
public enum PenPass
{
    Outline,
    Fill,
}
