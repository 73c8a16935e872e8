/*
 * Holds the fixed table that RaylibInputReader.ReadPad walks for each connected pad, turning every
 * held raylib button into one bit of the pad's button mask.
 */
using Raylib_cs;
using Taskiran.Platform.Input;

namespace Taskiran.Desktop.Input;

/// <summary>Raylib's pad buttons (by place: the right face's bottom button is A) to the game's pad button indices.</summary>
public static class PadButtonMap
{
    /// <summary>
    /// Row order does not matter, since the bits are ORed together: holding RightFaceDown and
    /// MiddleRight gives Bit(A) | Bit(Start). A button without a row never reaches that mask. LT
    /// and RT here are only held or not; ReadPad takes their travel from the trigger axes.
    /// </summary>
    public static (GamepadButton Button, int Index)[] All { get; } =
    [
        (GamepadButton.RightFaceDown, PadButtons.A),
        (GamepadButton.RightFaceRight, PadButtons.B),
        (GamepadButton.RightFaceLeft, PadButtons.X),
        (GamepadButton.RightFaceUp, PadButtons.Y),
        (GamepadButton.LeftTrigger1, PadButtons.LB),
        (GamepadButton.RightTrigger1, PadButtons.RB),
        (GamepadButton.LeftTrigger2, PadButtons.LT),
        (GamepadButton.RightTrigger2, PadButtons.RT),
        (GamepadButton.MiddleLeft, PadButtons.Back),
        (GamepadButton.MiddleRight, PadButtons.Start),
        (GamepadButton.Middle, PadButtons.Guide),
        (GamepadButton.LeftThumb, PadButtons.LS),
        (GamepadButton.RightThumb, PadButtons.RS),
        (GamepadButton.LeftFaceUp, PadButtons.DPadUp),
        (GamepadButton.LeftFaceDown, PadButtons.DPadDown),
        (GamepadButton.LeftFaceLeft, PadButtons.DPadLeft),
        (GamepadButton.LeftFaceRight, PadButtons.DPadRight),
    ];
}
