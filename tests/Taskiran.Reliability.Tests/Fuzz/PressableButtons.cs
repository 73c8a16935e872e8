using System.Numerics;
using Taskiran.Platform;
using Taskiran.Platform.Ui;

namespace Taskiran.Reliability.Tests.Fuzz;

/// <summary>The buttons a press at their centre would reach right now, with that centre in screen pixels.</summary>
internal sealed class PressableButtons
{
    private readonly List<UiRect> _rects = new();

    public List<(Button Button, Vector2 At)> Now { get; } = new();

    public void Refresh(GameRuntime rt)
    {
        Now.Clear();
        // A copy: the hit test below refills the interface's own list.
        _rects.Clear();
        _rects.AddRange(rt.Ui.DrawOrder());
        foreach (var rect in _rects)
        {
            var button = rect.GameObject.Get<Button>();
            var canvas = rect.Canvas;
            if (button == null || canvas == null || !button.Interactable || !rect.GameObject.ActiveInHierarchy) continue;
            rect.CanvasRect(out var min, out var size);
            var at = canvas.CanvasToScreen(rt.Screen.Size, min + size * 0.5f);
            var hit = rt.Ui.HitTest(at);
            if (hit != null && Reaches(hit, button)) Now.Add((button, at));
        }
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
