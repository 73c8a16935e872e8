using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

/// <summary>
/// A button: fires its listeners when a pointer that went down over it comes up over it. It shows hover, pressed
/// and disabled looks through <see cref="IsHovered"/>, <see cref="IsPressed"/> and <see cref="Interactable"/>.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = new();

    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Real time of the last click, for a short press animation.</summary>
    public double LastClickRealTime { get; internal set; } = double.NegativeInfinity;

    public Button OnClick(Action listener)
    {
        _listeners.Add(listener);
        return this;
    }

    public int ListenerCount => _listeners.Count;

    /// <summary>Fires the listeners as a click would (keyboard activation, tests).</summary>
    public void Click()
    {
        if (!Interactable || !GameObject.ActiveInHierarchy) return;
        LastClickRealTime = Runtime.Time.RealTime;
        for (var i = 0; i < _listeners.Count; i++) _listeners[i]();
    }
}
