namespace Taskiran.Platform.Ui;

/// <summary>
/// A control that can hold the focus without being a button (a slider, a carousel) and may take the directional
/// steps itself while focused: a slider moves its value on left and right.
/// </summary>
public interface INavigationHandler
{
    /// <summary>True while the control takes the focus.</summary>
    bool CanFocus { get; }

    /// <summary>A step while focused, y up; true when the control used it, false to let the focus move.</summary>
    bool OnNavigate(int x, int y);
}
