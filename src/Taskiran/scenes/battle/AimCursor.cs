using Taskiran.Battle;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;
using Taskiran.Player;

namespace Taskiran.Scenes.Battle;

/// <summary>
/// The mouse pointer is a cross-hair over the arena while the battle is in play and the mouse and keys are in use;
/// over a control (the pause button, a stick), on a screen over the battle (paused, won, lost) and with a pad or
/// touch it is the system's own.
/// </summary>
internal sealed class AimCursor : Behaviour
{
    public override void Update()
    {
        Runtime.Ui.PointerLook = Aiming() ? PointerLook.Crosshair : PointerLook.Arrow;
    }

    private bool Aiming()
    {
        var input = Runtime.Input;
        if (Playermovement.health <= 0 || Gameplaymanager.oyunbitme || Runtime.Time.TimeScale <= 0) return false;
        if (input.LastDevice is not (InputDevice.Mouse or InputDevice.Keyboard)) return false;
        return !Runtime.Ui.IsOverControl(input.PrimaryPosition);
    }
}
