using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Settings;
using Taskiran.Platform.Ui;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// Draws the on-screen sticks for touch only: shown while touch was the last input and hidden when the mouse, the
/// keys or a pad are used, or always or never as the player's setting says. Hidden sticks are only not drawn: they
/// stay active and take presses, and a pad's aim still passes through the shoot stick.
/// </summary>
internal sealed class StickDisplay : Behaviour
{
    public UiRect[] Sticks { get; set; } = [];

    public override void Update()
    {
        var shown = Shown(Runtime.Services.UserSettings.Sticks, Runtime.Input.LastDevice);
        foreach (var stick in Sticks) stick.Drawn = shown;
    }

    public static bool Shown(StickVisibility setting, InputDevice lastDevice) => setting switch
    {
        StickVisibility.Always => true,
        StickVisibility.Never => false,
        _ => lastDevice == InputDevice.Touch,
    };
}
