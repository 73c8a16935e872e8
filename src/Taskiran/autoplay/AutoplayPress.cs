using Taskiran.Platform.Objects;

namespace Taskiran.Autoplay;

/// <summary>
/// Marks a button the autoplay pilot presses, as a player would, once it has been on top of the screen for
/// <see cref="Delay"/> seconds: the victory and defeat buttons of the battle, the start button of the menu. Scenes
/// put it on the object that carries the <see cref="Platform.Ui.Button"/>.
/// </summary>
public sealed class AutoplayPress : Component
{
    /// <summary>Seconds (real time) the button stays in view before the pilot presses it.</summary>
    public float Delay = 1.5f;
}
