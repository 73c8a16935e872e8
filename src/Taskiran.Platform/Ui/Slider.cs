using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

/// <summary>A horizontal bar with a value between <see cref="MinValue"/> and <see cref="MaxValue"/>. Interactive sliders follow a dragging pointer.</summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler, INavigationHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;

    public float MinValue
    {
        get => _min;
        set { _min = value; _value = Clamp(_value); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; _value = Clamp(_value); }
    }

    public float Value
    {
        get => _value;
        set => _value = Clamp(value);
    }

    /// <summary>The value as a fraction 0 … 1 of the range.</summary>
    public float Normalized => _max > _min ? (_value - _min) / (_max - _min) : 0f;

    public bool Interactable { get; set; }

    /// <summary>How far one step of the arrow keys or the D-pad moves the value; a tenth of the range unless set.</summary>
    public float Step { get; set; }

    /// <summary>Called after the player moved the value (pointer or steps), not when code sets it.</summary>
    public Action<float>? Changed { get; set; }

    public bool CanFocus => Interactable;

    public bool OnNavigate(int x, int y)
    {
        if (!Interactable || x == 0) return false;
        var step = Step > 0 ? Step : (_max - _min) / 10f;
        SetByPlayer(_value + x * step);
        return true;
    }

    public Rgba FillColor { get; set; } = Rgba.Hex("#4CD964");

    /// <summary>The track's colour: light enough to show on the game's dark panels.</summary>
    public Rgba BackColor { get; set; } = Rgba.Hex("#3A4160E6");

    /// <summary>Art-kit style of the bar ("bar", "bar.health", "bar.stone" …).</summary>
    public string Style { get; set; } = "bar";

    public void OnPointerDown(PointerEvent e) => Follow(e);

    public void OnDrag(PointerEvent e) => Follow(e);

    private void Follow(PointerEvent e)
    {
        if (!Interactable) return;
        var rect = GameObject.Get<UiRect>();
        if (rect == null || !rect.ScreenPointToLocal(e.Position, out var local)) return;
        var width = rect.RectSize.X;
        if (width <= 0) return;
        var t = Math.Clamp(local.X / width + rect.Pivot.X, 0f, 1f);
        SetByPlayer(_min + t * (_max - _min));
    }

    private void SetByPlayer(float value)
    {
        var before = _value;
        Value = value;
        if (_value != before) Changed?.Invoke(_value);
    }

    private float Clamp(float v) => _max >= _min ? Math.Clamp(v, _min, _max) : v;
}
