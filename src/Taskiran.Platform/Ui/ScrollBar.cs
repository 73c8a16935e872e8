using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

/// <summary>A scroll bar value 0 … 1 (0 at the first entry, 1 at the last) with the visible fraction as the handle size.</summary>
public sealed class ScrollBar : Component
{
    private float _value;

    public float Value
    {
        get => _value;
        set => _value = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    public float HandleSize { get; set; } = 0.2f;
}
