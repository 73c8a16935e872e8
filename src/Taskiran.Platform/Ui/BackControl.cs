using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

/// <summary>
/// Marks the control that the back action (Esc, the pad's B) stands for on its screen or popup: the back arrow, a
/// close or cancel button. The drawing shows the pad's B beside it while a pad is in use.
/// </summary>
public sealed class BackControl : Component
{
}
