namespace Taskiran.Desktop.Art;

/// <summary>The state a UI image is drawn in: buttons show hover, pressed and disabled looks.</summary>
public enum UiLook
{
    Normal,
    Hover,
    Pressed,
    Disabled,
    Focused,
}
