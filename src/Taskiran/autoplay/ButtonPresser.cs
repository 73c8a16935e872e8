using System.Numerics;
using Taskiran.Platform;
using Taskiran.Platform.Ui;

namespace Taskiran.Autoplay;

/// <summary>
/// Presses the buttons scenes mark with <see cref="AutoplayPress"/>: the topmost marked button that a press at its
/// centre would really reach, once it has been in view for its delay. It reads the interface only.
/// </summary>
internal sealed class ButtonPresser
{
    private const double Cooldown = 1.0;

    private readonly List<UiRect> _rects = new();
    private Button? _candidate;
    private double _since;
    private double _nextPress;

    /// <summary>The button to tap now and where, or false; <see cref="Pressed"/> once the tap has begun.</summary>
    public bool Due(GameRuntime rt, out Vector2 point)
    {
        point = default;
        var now = rt.Time.RealTime;
        var (button, at) = Topmost(rt);
        if (button != _candidate)
        {
            _candidate = button;
            _since = now;
        }
        if (button == null || now < _nextPress) return false;
        var delay = button.GameObject.Get<AutoplayPress>()?.Delay ?? 0;
        if (now - _since < delay) return false;
        point = at;
        return true;
    }

    public void Pressed(GameRuntime rt)
    {
        _nextPress = rt.Time.RealTime + Cooldown;
        _candidate = null;
    }

    private (Button?, Vector2) Topmost(GameRuntime rt)
    {
        // A copy: the hit test below refills the interface's own list.
        _rects.Clear();
        _rects.AddRange(rt.Ui.DrawOrder());
        for (var i = _rects.Count - 1; i >= 0; i--)
        {
            var rect = _rects[i];
            var o = rect.GameObject;
            if (o.Get<AutoplayPress>() == null) continue;
            var button = o.Get<Button>();
            if (button == null || !Reachable(rt, button, out var screen)) continue;
            return (button, screen);
        }
        return (null, default);
    }

    /// <summary>
    /// Whether a press at the centre of a shown, interactable button would reach it (nothing drawn over its centre
    /// takes the press first), and where that centre is on the screen.
    /// </summary>
    public static bool Reachable(GameRuntime rt, Button button, out Vector2 screen)
    {
        screen = default;
        var o = button.GameObject;
        var rect = o.Get<UiRect>();
        var canvas = rect?.Canvas;
        if (rect == null || !button.Interactable || canvas == null || !o.ActiveInHierarchy) return false;
        rect.CanvasRect(out var min, out var size);
        screen = canvas.CanvasToScreen(rt.Screen.Size, min + size * 0.5f);
        var hit = rt.Ui.HitTest(screen);
        return hit != null && Reaches(hit, button);
    }

    private static bool Reaches(UiRect hit, Button button)
    {
        for (var o = hit.GameObject; o != null; o = o.Parent)
        {
            var b = o.Get<Button>();
            if (b != null) return b == button;
        }
        return false;
    }
}
