using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

/// <summary>
/// Marks a screen, panel or popup for the keyboard and pad focus. When it becomes the topmost open scope its
/// <see cref="Default"/> control is focused (or its first focusable one); when a scope over it closes, the focus
/// comes back to where it was. While a <see cref="Modal"/> scope is on top the focus cannot leave it.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>The control focused when the scope opens; null for its first focusable control.</summary>
    public GameObject? Default { get; set; }

    /// <summary>True for popups and panels that hold the focus; false for screens, which share it with the HUD.</summary>
    public bool Modal { get; set; } = true;

    /// <summary>
    /// The button the back action (Esc, the pad's B) presses while this scope is on top; the press is then used up,
    /// so nothing under the scope goes back as well. Null leaves the back action to the scene.
    /// </summary>
    public Button? Back { get; set; }
}
