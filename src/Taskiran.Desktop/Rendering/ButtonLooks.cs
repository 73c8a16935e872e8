using Taskiran.Desktop.Art;
using Taskiran.Platform.Ui;

namespace Taskiran.Desktop.Rendering;

/// <summary>Which look a button shows: disabled over pressed over keyboard focus over hover.</summary>
public static class ButtonLooks
{
    public static UiLook For(bool interactable, bool pressed, bool focused, bool hovered)
    {
        if (!interactable) return UiLook.Disabled;
        if (pressed) return UiLook.Pressed;
        if (focused) return UiLook.Focused;
        return hovered ? UiLook.Hover : UiLook.Normal;
    }

    public static UiLook For(Button button, Button? focused) =>
        For(button.Interactable, button.IsPressed, ReferenceEquals(button, focused), button.IsHovered);
}
