using System.Numerics;
using Taskiran.Platform.Input;
using Taskiran.Platform.Objects;

namespace Taskiran.Platform.Ui;

/// <summary>
/// Delivers pointer events to the user interface. A pointer going down hits the topmost raycast target under it
/// (in draw order: canvases by sort order, then depth first in child order) and the event bubbles up to the first
/// object with a handler; drag and up go to the objects that took the down. A button clicks when the pointer comes
/// up over the same button it went down on.
/// </summary>
public sealed class UiSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly Dictionary<int, PressState> _presses = new();
    private readonly List<UiRect> _drawOrder = new();
    private Button? _hovered;
    private readonly UiFocus _focus;
    private bool _mousePressOffControls;

    private sealed class PressState
    {
        public IDragHandler? Drag;
        public IPointerUpHandler? Up;
        public Button? Button;
    }

    internal UiSystem(GameRuntime runtime)
    {
        _runtime = runtime;
        _focus = new UiFocus(this);
    }

    internal System.Numerics.Vector2 ScreenSize => _runtime.Screen.Size;

    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>
    /// The mouse's button is held and its press landed on no control (no button, stick, slider or scroll view; a
    /// plain panel does not count): the press belongs to the world behind the interface. Touches never count.
    /// </summary>
    public bool MouseHeldOffControls { get; private set; }

    /// <summary>The pointer's look over the window, chosen by the scene each frame; the arrow unless a scene asks.</summary>
    public PointerLook PointerLook { get; set; }

    /// <summary>The button the keyboard and pad focus is on, if the focus is on a button (Enter / pad A clicks it).</summary>
    public Button? Focused
    {
        get => _focus.Focused?.Get<Button>();
        set => _focus.Focused = value?.GameObject;
    }

    /// <summary>
    /// The control the keyboard and pad focus is on: a button, a slider, a carousel. Tab / Shift+Tab walk the
    /// controls, directions move to the nearest one, a pointer press takes the focus to what it pressed.
    /// </summary>
    public GameObject? FocusedObject
    {
        get => _focus.Focused;
        set => _focus.Focused = value;
    }

    /// <summary>The interface language's table, which every label's text goes through; none leaves the texts as written.</summary>
    public ITextTable? Texts { get; set; }

    /// <summary>The topmost open focus scope (the popup or screen the focus belongs to), if any.</summary>
    public FocusScope? TopScope => _focus.Top;

    /// <summary>True when a press at the control's centre would reach it and it is usable: the focus may sit there.</summary>
    public bool CanFocus(GameObject control) => _focus.CanHold(control);

    /// <summary>
    /// Follows the scopes that opened or closed and keeps the focus on a control a player could press; the runtime
    /// calls it before the frame's events and again at the end of the frame, so the drawing sees where it is.
    /// </summary>
    public void SettleFocus() => _focus.Settle();

    internal void Register(Canvas c)
    {
        _canvases.Add(c);
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    internal void Clear()
    {
        _canvases.Clear();
        _presses.Clear();
        _hovered = null;
        _focus.Clear();
        _mousePressOffControls = false;
        MouseHeldOffControls = false;
        PointerLook = PointerLook.Arrow;
    }

    /// <summary>Processes this frame's pointers; called once a frame after the input snapshot is taken.</summary>
    internal void Process(InputSnapshot input)
    {
        _focus.Settle();
        UpdateHover(input);
        var mouseHeld = false;
        foreach (var p in input.Pointers)
        {
            var e = new PointerEvent(p.Id, p.Position, p.Delta);
            mouseHeld |= !p.Touch && p.Phase != PointerPhase.Up;
            switch (p.Phase)
            {
                case PointerPhase.Down:
                    if (!p.Touch) _mousePressOffControls = !IsOverControl(p.Position);
                    PointerDown(e);
                    break;
                case PointerPhase.Held:
                    if (_presses.TryGetValue(p.Id, out var held) && held.Drag is Component dc && Alive(dc))
                        held.Drag.OnDrag(e);
                    break;
                case PointerPhase.Up:
                    PointerUp(e);
                    break;
            }
        }
        if (!mouseHeld) _mousePressOffControls = false;
        MouseHeldOffControls = mouseHeld && _mousePressOffControls;
        if (input.BackPressed && _focus.Top is { Back: { } back } && _focus.CanHold(back.GameObject))
        {
            // The back that closes a popup is spent: Esc, which also pauses, does not pause or resume as well.
            input.BackPressed = false;
            input.PausePressed = false;
            back.Click();
        }
        if (input.FocusMove != 0) _focus.Walk(input.FocusMove);
        if (input.NavigateX != 0 || input.NavigateY != 0) _focus.Navigate(input.NavigateX, input.NavigateY);
        if (input.SubmitPressed && Focused is { } focused && _focus.CanHold(focused.GameObject)) focused.Click();
    }

    private void PointerDown(PointerEvent e)
    {
        var hit = HitTest(e.Position);
        var state = new PressState();
        _presses[e.PointerId] = state;
        if (hit == null) return;
        var down = Bubble<IPointerDownHandler>(hit.GameObject);
        state.Drag = Bubble<IDragHandler>(hit.GameObject);
        state.Up = Bubble<IPointerUpHandler>(hit.GameObject);
        state.Button = BubbleButton(hit.GameObject);
        if (state.Button != null)
        {
            if (state.Button.Interactable) state.Button.IsPressed = true;
            else state.Button = null;
        }
        if (state.Button != null) _focus.Pressed(state.Button.GameObject);
        else if (Bubble<INavigationHandler>(hit.GameObject) is Component control) _focus.Pressed(control.GameObject);
        down?.OnPointerDown(e);
    }

    private void PointerUp(PointerEvent e)
    {
        if (!_presses.Remove(e.PointerId, out var state)) return;
        if (state.Up is Component uc && Alive(uc)) state.Up.OnPointerUp(e);
        var button = state.Button;
        if (button == null) return;
        button.IsPressed = false;
        if (!Alive(button)) return;
        var hit = HitTest(e.Position);
        if (hit != null && BubbleButton(hit.GameObject) == button) button.Click();
    }

    private void UpdateHover(InputSnapshot input)
    {
        var hit = HitTest(input.PrimaryPosition);
        var button = hit == null ? null : BubbleButton(hit.GameObject);
        if (_hovered != null && _hovered != button) _hovered.IsHovered = false;
        _hovered = button;
        if (button != null) button.IsHovered = true;
    }

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public UiRect? HitTest(Vector2 screenPoint)
    {
        UiRect? top = null;
        foreach (var rect in DrawOrder())
        {
            if (!rect.RaycastTarget) continue;
            var canvas = rect.Canvas;
            if (canvas == null || !canvas.ScreenToCanvas(_runtime.Screen.Size, screenPoint, out var cp)) continue;
            if (rect.ContainsCanvasPoint(cp)) top = rect;
        }
        return top;
    }

    /// <summary>True when the topmost target under a screen point is a control: a button, or something that takes presses itself (a stick, a slider, a scroll view).</summary>
    public bool IsOverControl(Vector2 screenPoint)
    {
        var hit = HitTest(screenPoint);
        for (var x = hit?.GameObject; x != null; x = x.Parent)
        {
            if (x.Get<Button>() != null) return true;
            // Asked every frame: an index loop, no enumerator.
            var components = x.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is IPointerDownHandler or IDragHandler or IPointerUpHandler && c is not Behaviour { Enabled: false }) return true;
            }
            if (x.Get<Canvas>() != null) break;
        }
        return false;
    }

    /// <summary>Every active UI rectangle in draw order (reused list: read it before the next call).</summary>
    public List<UiRect> DrawOrder()
    {
        _drawOrder.Clear();
        SortCanvases();
        foreach (var c in _canvases)
            if (c.GameObject.ActiveInHierarchy && !c.IsMarkedForDestruction) Collect(c.GameObject);
        return _drawOrder;
    }

    private void Collect(GameObject o)
    {
        if (!o.ActiveSelf || o.IsMarkedForDestruction) return;
        var r = o.Get<UiRect>();
        if (r != null) _drawOrder.Add(r);
        for (var i = 0; i < o.ChildCount; i++) Collect(o.GetChild(i));
    }

    private void SortCanvases()
    {
        _canvases.Sort((a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.GameObject.CreationIndex.CompareTo(b.GameObject.CreationIndex));
    }

    private static T? Bubble<T>(GameObject o) where T : class
    {
        for (var x = o; x != null; x = x.Parent)
        {
            for (var i = 0; i < x.Components.Count; i++)
                if (x.Components[i] is T t && x.Components[i] is not Behaviour { Enabled: false }) return t;
            if (x.Get<Canvas>() != null) break;
        }
        return null;
    }

    private static Button? BubbleButton(GameObject o)
    {
        for (var x = o; x != null; x = x.Parent)
        {
            var b = x.Get<Button>();
            if (b != null) return b;
            // A stick or a slider under a button takes the press itself.
            if (x.Get<IPointerDownHandler>() != null) return null;
            if (x.Get<Canvas>() != null) break;
        }
        return null;
    }

    private static bool Alive(Component c) => !c.IsMarkedForDestruction && c.GameObject.ActiveInHierarchy;
}
