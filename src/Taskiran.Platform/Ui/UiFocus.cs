using System.Numerics;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

/// <summary>
/// The keyboard and pad focus. Only a control that a player could press right now can hold it: shown, usable and not
/// covered by anything drawn over its centre. Tab walks the controls in draw order; a direction moves to the nearest
/// control that way. The topmost open <see cref="FocusScope"/> decides what is reachable (a modal one keeps the focus
/// inside) and what is focused when it opens; a scope that was covered gets its focus back when it is on top again.
/// </summary>
internal sealed class UiFocus
{
    private readonly UiSystem _ui;
    private readonly List<GameObject> _candidates = new();
    private readonly List<FocusScope> _scopes = new();
    private readonly Dictionary<FocusScope, GameObject?> _remembered = new();
    private readonly List<FocusScope> _forget = new();
    private FocusScope? _top;

    public UiFocus(UiSystem ui) => _ui = ui;

    public GameObject? Focused { get; set; }

    /// <summary>The scope on top after the last <see cref="Settle"/>.</summary>
    public FocusScope? Top => _top;

    public void Clear()
    {
        Focused = null;
        _top = null;
        _remembered.Clear();
    }

    /// <summary>Follows the scopes that opened or closed since the last call and keeps the focus on a usable control.</summary>
    public void Settle()
    {
        var top = FindTop();
        ForgetClosedScopes();
        if (top != _top)
        {
            if (_top != null && _top.GameObject.ActiveInHierarchy && !_top.IsMarkedForDestruction) _remembered[_top] = Focused;
            _top = top;
            if (top != null)
            {
                Focused = _remembered.Remove(top, out var back) && back != null && CanHold(back) ? back : DefaultOf(top);
                return;
            }
        }
        if (Focused != null && !CanHold(Focused)) Focused = _top == null ? null : DefaultOf(_top);
    }

    /// <summary>Tab (1) or Shift+Tab (−1): the next or previous reachable control in draw order, wrapping.</summary>
    public void Walk(int direction)
    {
        Gather();
        if (_candidates.Count == 0)
        {
            Focused = null;
            return;
        }
        var index = Focused == null ? -1 : _candidates.IndexOf(Focused);
        index = index < 0 ? (direction > 0 ? 0 : _candidates.Count - 1) : (index + direction + _candidates.Count) % _candidates.Count;
        Focused = _candidates[index];
    }

    /// <summary>A step in a direction (y up): the focused control may take it, otherwise the focus moves that way.</summary>
    public void Navigate(int x, int y)
    {
        if (Focused != null && Handler(Focused) is { } handler && handler.OnNavigate(x, y)) return;
        Gather();
        if (_candidates.Count == 0) return;
        if (Focused == null || !_candidates.Contains(Focused))
        {
            Focused = _top != null ? DefaultOf(_top) ?? _candidates[0] : _candidates[0];
            return;
        }
        var next = Nearest(Focused, new Vector2(x, y));
        if (next != null) Focused = next;
    }

    /// <summary>A pointer pressed a focusable control: the focus goes with it.</summary>
    public void Pressed(GameObject control)
    {
        if (IsFocusable(control)) Focused = control;
    }

    public bool CanHold(GameObject o) => IsFocusable(o) && InReach(o, TopModal()) && Uncovered(o);

    private static INavigationHandler? Handler(GameObject o)
    {
        // By index: this runs every frame for the focused control, and a list enumerated as an interface allocates.
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is INavigationHandler h && components[i] is not Behaviour { Enabled: false }) return h;
        return null;
    }

    private static bool IsFocusable(GameObject o)
    {
        if (!o.IsAlive || !o.ActiveInHierarchy || o.Get<UiRect>() == null) return false;
        var button = o.Get<Button>();
        if (button != null) return button.Interactable;
        return Handler(o) is { CanFocus: true };
    }

    /// <summary>Inside the topmost modal scope, when one is open.</summary>
    private static bool InReach(GameObject o, FocusScope? modal) => modal == null || IsWithin(o, modal.GameObject);

    /// <summary>A press at the control's centre would reach it.</summary>
    private bool Uncovered(GameObject o)
    {
        var at = ScreenCentre(o);
        var hit = _ui.HitTest(at);
        return hit != null && (IsWithin(hit.GameObject, o) || IsWithin(o, hit.GameObject) && hit.GameObject.Get<Button>() == null);
    }

    private GameObject? DefaultOf(FocusScope scope)
    {
        if (scope.Default != null && CanHold(scope.Default)) return scope.Default;
        Gather();
        foreach (var c in _candidates)
            if (IsWithin(c, scope.GameObject)) return c;
        return _candidates.Count > 0 ? _candidates[0] : null;
    }

    /// <summary>Every control that can hold the focus now, in draw order.</summary>
    private void Gather()
    {
        _candidates.Clear();
        foreach (var r in _ui.DrawOrder())
            if (IsFocusable(r.GameObject)) _candidates.Add(r.GameObject);
        // The hit tests below walk the draw order again: filter after the walk.
        var modal = TopModal();
        for (var i = _candidates.Count - 1; i >= 0; i--)
            if (!InReach(_candidates[i], modal) || !Uncovered(_candidates[i])) _candidates.RemoveAt(i);
    }

    /// <summary>
    /// The reachable control nearest the focused one in the direction: it must lie ahead of it, in its row or column
    /// (their extents overlap across the direction) or within 45 degrees of the direction; one in line wins over one
    /// off to the side.
    /// </summary>
    private GameObject? Nearest(GameObject from, Vector2 direction)
    {
        var dir = Vector2.Normalize(direction);
        var across = new Vector2(-dir.Y, dir.X);
        ScreenRect(from, out var fMin, out var fMax);
        var fCentre = (fMin + fMax) / 2;
        GameObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == from) continue;
            ScreenRect(c, out var cMin, out var cMax);
            var delta = (cMin + cMax) / 2 - fCentre;
            var ahead = Vector2.Dot(delta, dir);
            if (ahead <= 1f) continue;
            var side = MathF.Abs(Vector2.Dot(delta, across));
            var inLine = Gap(fMin, fMax, cMin, cMax, across) <= 0;
            // Off the row (or column), a control counts only within 45 degrees of the direction.
            if (!inLine && ahead < side) continue;
            var score = ahead + (inLine ? 0 : side * 2f) + side * 0.25f;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    /// <summary>How far apart two rectangles lie across the direction; 0 when their extents overlap.</summary>
    private static float Gap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax, Vector2 across)
    {
        var useX = MathF.Abs(across.X) > 0.5f;
        var a0 = useX ? aMin.X : aMin.Y;
        var a1 = useX ? aMax.X : aMax.Y;
        var b0 = useX ? bMin.X : bMin.Y;
        var b1 = useX ? bMax.X : bMax.Y;
        return MathF.Max(0, MathF.Max(b0 - a1, a0 - b1));
    }

    private Vector2 ScreenCentre(GameObject o)
    {
        ScreenRect(o, out var min, out var max);
        return (min + max) / 2;
    }

    private void ScreenRect(GameObject o, out Vector2 min, out Vector2 max)
    {
        var rect = o.Get<UiRect>()!;
        rect.CanvasRect(out var cMin, out var size);
        var canvas = rect.Canvas;
        var screen = _ui.ScreenSize;
        min = canvas?.CanvasToScreen(screen, cMin) ?? cMin;
        max = canvas?.CanvasToScreen(screen, cMin + size) ?? cMin + size;
    }

    private FocusScope? FindTop()
    {
        CollectScopes();
        return _scopes.Count > 0 ? _scopes[^1] : null;
    }

    private FocusScope? TopModal()
    {
        CollectScopes();
        for (var i = _scopes.Count - 1; i >= 0; i--)
            if (_scopes[i].Modal) return _scopes[i];
        return null;
    }

    /// <summary>The open scopes in draw order (the last one is on top).</summary>
    private void CollectScopes()
    {
        _scopes.Clear();
        Canvas? canvas = null;
        foreach (var r in _ui.DrawOrder())
        {
            var c = r.Canvas;
            if (c != canvas)
            {
                canvas = c;
                if (c?.GameObject.Get<FocusScope>() is { } whole) _scopes.Add(whole);
            }
            var s = r.GameObject.Get<FocusScope>();
            if (s != null) _scopes.Add(s);
        }
    }

    private void ForgetClosedScopes()
    {
        _forget.Clear();
        foreach (var s in _remembered.Keys)
            if (s.IsMarkedForDestruction || !s.GameObject.IsAlive || !s.GameObject.ActiveInHierarchy) _forget.Add(s);
        foreach (var s in _forget) _remembered.Remove(s);
    }

    private static bool IsWithin(GameObject o, GameObject ancestor)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x == ancestor) return true;
        return false;
    }
}
