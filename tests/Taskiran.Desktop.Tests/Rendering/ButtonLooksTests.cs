/*
 * Checks which look a button gets when several of its states hold at once: each row after the
 * first adds a stronger state while the weaker ones stay set, so only precedence can decide.
 */
using Taskiran.Desktop.Art;
using Taskiran.Desktop.Rendering;

namespace Taskiran.Desktop.Tests.Rendering;

public sealed class ButtonLooksTests
{
    [Theory]
    [InlineData(true, false, false, false, UiLook.Normal)]
    [InlineData(true, false, false, true, UiLook.Hover)]
    [InlineData(true, false, true, true, UiLook.Focused)]
    [InlineData(true, true, true, true, UiLook.Pressed)]
    [InlineData(false, true, true, true, UiLook.Disabled)]
    public void Disabled_wins_over_pressed_over_focus_over_hover(bool interactable, bool pressed, bool focused, bool hovered, UiLook expected) =>
        Assert.Equal(expected, ButtonLooks.For(interactable, pressed, focused, hovered));
}
